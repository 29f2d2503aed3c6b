/*
 * Checks what happens when a volume touches a soldier: leader strikes, thrown items, soldiers'
 * weapons, and the leader's body when it brings a wanted item. Volume builds a trigger on a chosen
 * layer, and the layer together with the parent decides which reaction is expected. Most tests
 * step the arena once so the soldier is set up, call Touch directly instead of moving bodies
 * together, and wait for the delayed effects. Quest prepares the item tests, which read their
 * results from the store and from the leader's durability.
 */
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri.Tests.Soldiers;

public class ContactTests
{
    /// <summary>A volume on <paramref name="layer"/>, made live under <paramref name="parent"/>.</summary>
    static BoxCollider Volume(SoldierArena arena, int layer, Transform? parent = null, string name = "volume")
    {
        // The layer and trigger flag are set while the object is only built, so it is complete
        // when Scene.Add makes it live. The parent matters: a strike or weapon is hung under its
        // owner, while a thrown item has none.
        var o = arena.Scene.Build(name, parent);
        o.layer = layer;
        var v = o.AddComponent<BoxCollider>();
        v.isTrigger = true;
        arena.Scene.Add(o);
        return v;
    }

    [Fact]
    public void The_leaders_knock_down_adds_the_bonuses_and_the_soldier_gets_up_after_1_5_s()
    {
        var arena = new SoldierArena(StageNumbers.Office, 3, leaderTeam: Sides.Honoka);
        arena.Store.SetInt(Bonuses.LastHit, 8);
        arena.Store.SetInt(Bonuses.MusouHit, 20);
        arena.Leader.AtPoint = 10;
        arena.Leader.MusouLock = true;
        var s = arena.Soldier<TouchableSoldier>(Sides.Aoi, 6, Vector3.Zero);
        arena.Step();
        // Hit points are read after the first frame, because that frame can still change them from
        // their starting value.
        int hp = s.hp;

        s.Touch(Volume(arena, Layers.KnockDownStrike, arena.Leader.transform));

        // One strike costs 8 + 20 + 10 = 38 hit points: both stored bonuses plus the leader's own
        // attack strength.
        Assert.Equal(hp - 8 - 20 - 10, s.hp);
        Assert.True(s.DownLock);
        Assert.Equal(0, arena.Leader.musou);   // in musou the gauge does not grow
        arena.Wait(1.5f);
        Assert.False(s.DownLock);
        Assert.False(s.animlock);
        Assert.Equal(1, s.stance);
    }

    [Fact]
    public void A_regular_attack_feeds_the_gauge_and_credits_the_knock_out()
    {
        var arena = new SoldierArena(StageNumbers.Office, 3, leaderTeam: Sides.Honoka);
        // An attack strength of 1000 makes this single touch a knock-out, so gauge, count and
        // morale can be checked together.
        arena.Leader.AtPoint = 1000;
        arena.Leader.MusouADD = 5;
        var s = arena.Soldier<TouchableSoldier>(Sides.Aoi, 6, Vector3.Zero);
        arena.Step();

        s.Touch(Volume(arena, Layers.LeaderAttack, arena.Leader.transform));

        Assert.Equal(35, arena.Leader.musou);
        Assert.True(s.Death);
        Assert.Equal(1, arena.Director.KO);
        // Honoka's morale is the starting 200 plus the 3 that a rank-and-file knock-out brings.
        Assert.Equal(203, arena.Director.HonokaSiki);
    }

    [Fact]
    public void Thrown_items_spare_the_leaders_side_in_battle()
    {
        var arena = new SoldierArena(StageNumbers.Office, 3, leaderTeam: Sides.Honoka);
        arena.Leader.AtPoint = 10;
        var own = arena.Soldier<TouchableSoldier>(Sides.Honoka, 6, Vector3.Zero);
        var foe = arena.Soldier<TouchableSoldier>(Sides.Aoi, 6, Vector3.One);
        arena.Step();
        // The item has no parent, so nothing links it to the leader, yet the enemy still loses the
        // leader's attack strength of 10. One item touches both soldiers, which leaves their side
        // as the only difference.
        var item = Volume(arena, Layers.Thrown, name: "desk");

        own.Touch(item);
        foe.Touch(item);

        Assert.Equal(own.maxhp, own.hp);
        Assert.Equal(foe.maxhp - 10, foe.hp);
        Assert.True(foe.DownLock);
    }

    // stage, attacker side, victim side -> hurt
    [Theory]
    [InlineData(StageNumbers.Jonson, Sides.Honoka, Sides.Taichi, false)]
    [InlineData(StageNumbers.Jonson, Sides.Honoka, Sides.Jonson, true)]
    [InlineData(StageNumbers.Jonson, Sides.Animals, Sides.Jonson, false)]
    [InlineData(StageNumbers.Office, Sides.Honoka, Sides.Taichi, true)]
    [InlineData(StageNumbers.Office, Sides.Honoka, Sides.Honoka, false)]
    public void A_weapon_hurts_only_an_enemy(int stage, int attackerSide, int victimSide, bool hurt)
    {
        // Who counts as an enemy depends on the stage. In the Jonson stage Honoka's weapon spares
        // Taichi and the animals' weapon spares Jonson; in the office Honoka does hurt Taichi.
        var arena = new SoldierArena(stage, 3);
        var attacker = arena.Soldier(attackerSide, 3, new Vector3(1f, 0f, 0f));
        var victim = arena.Soldier<TouchableSoldier>(victimSide, 6, Vector3.Zero);
        arena.Step();
        // The strength is set after the first frame and stands for the attacker's, not the
        // leader's: the victim must lose exactly 25.
        attacker.AtPoint = 25;
        var weapon = Volume(arena, Layers.SoldierWeapon, attacker.transform, "katana");

        victim.Touch(weapon);

        Assert.Equal(hurt ? victim.maxhp - 25 : victim.maxhp, victim.hp);
        Assert.Equal(hurt, victim.animlock);
    }

    [Fact]
    public void A_bather_hit_by_the_leaders_gun_stops_bathing_and_fights()
    {
        var arena = new SoldierArena(StageNumbers.Town, 3);
        // The bathing flag and hit points are set before the soldier goes live, so its first frame
        // already sees a bather and AdvMode is on after it.
        var s = arena.Soldier(Sides.Aoi, 50, Vector3.Zero, setUp: h => { h.OnsenMode = true; h.hp = h.maxhp = 500; });
        arena.Step();
        Assert.True(s.AdvMode);

        s.GunDamegeHit(10, Sides.Taichi);     // another soldier's shot does not wake a named character
        Assert.True(s.OnsenMode);

        s.GunDamage(10);
        Assert.False(s.OnsenMode);
        Assert.False(s.AdvMode);
        // Both shots cost hit points, 500 − 10 − 10 = 480, although only the leader's ends the
        // bathing.
        Assert.Equal(480, s.hp);
    }

    /// <summary>
    /// Sets up a handover: a Taichi leader holding an item named held, with durability 1000, and a
    /// Honoka character whose wish is wants. Passing the same name twice gives a match, different
    /// names a refusal.
    /// </summary>
    static (SoldierArena, TouchableSoldier, joy) Quest(string wants, string held)
    {
        var arena = new SoldierArena(StageNumbers.Town, 3, leaderTeam: Sides.Taichi);
        var item = arena.Scene.Build("item").AddComponent<joy>();
        item.Name = held;
        arena.Scene.Add(item.gameObject);
        arena.Leader.GetItem = item.gameObject;
        arena.Leader.ItemGet = true;
        arena.Leader.wepoHp = 1000;
        var s = arena.Soldier<TouchableSoldier>(Sides.Honoka, 50, Vector3.Zero, "HONOKA", h => { h.Hosii = wants; h.hp = 100; });
        arena.Step();
        return (arena, s, item);
    }

    [Theory]
    [InlineData("フォルダ", QuestFlags.hosii1, 200)]
    [InlineData("りんご", QuestFlags.hosii4, 1000)]      // the apple is not used up
    public void Handing_over_the_wanted_item_sets_its_quest_flag(string item, string flag, int durability)
    {
        // The folder uses up 800 of the 1000 durability and leaves 200; the apple leaves all 1000.
        var (arena, s, _) = Quest(item, item);

        s.Touch(Volume(arena, Layers.LeaderBody, arena.Leader.transform));

        // Achieved, and the missions check that follows pays it at once.
        Assert.Equal(QuestFlags.Paid, arena.Store.GetInt(flag, 0));
        Assert.Equal(durability, arena.Leader.wepoHp);
    }

    [Fact]
    public void Something_else_than_the_wanted_item_changes_nothing()
    {
        var (arena, s, _) = Quest("りんご", "黒板");

        s.Touch(Volume(arena, Layers.LeaderBody, arena.Leader.transform));

        // Neither of the two flags may be set, and the unchanged durability shows that the refused
        // item was not used up either.
        Assert.Equal(0, arena.Store.GetInt(QuestFlags.hosii4, 0));
        Assert.Equal(0, arena.Store.GetInt(QuestFlags.hosii6, 0));
        Assert.Equal(1000, arena.Leader.wepoHp);
    }

    [Fact]
    public void A_swimsuit_makes_the_character_change_into_it_two_seconds_later()
    {
        var (arena, s, _) = Quest(WantedItems.HonokaSwimsuit, WantedItems.HonokaSwimsuit);
        // The change of clothes creates a clone of this template, so it must be in place before
        // the touch.
        arena.Director.hon3 = SoldierArena.Template("hon3");

        s.Touch(Volume(arena, Layers.LeaderBody, arena.Leader.transform));

        // Each use costs 800, so the durability ends at −600; it is not held at zero.
        Assert.Equal(1000 - 1600, arena.Leader.wepoHp);    // once for the flag, once for the swimsuit
        arena.Wait(2f);
        // The character is replaced, not altered: its object is destroyed and a clone takes its
        // place, so after this wait s refers to a removed soldier.
        Assert.True(s.gameObject.IsDestroyed);
        Assert.Equal(1, arena.CountNamed("hon3(Clone)"));
    }

    [Fact]
    public void The_last_graduate_takes_the_diploma_and_walks_back_with_it()
    {
        var arena = new SoldierArena(StageNumbers.Town, 3);
        var diploma = arena.Scene.Create("diploma");
        var s = arena.Soldier<TouchableSoldier>(Sides.Aoi, 3, Vector3.Zero, setUp: h =>
        {
            h.SotugyoMode = 2;
            h.SotugyoNo = 32;
            h.Sotugyosyousyo = diploma;
        });
        arena.Step();
        // The diploma must be hidden after the first frame; otherwise its being visible after the
        // touch would prove nothing.
        Assert.False(diploma.activeSelf);
        var stand = Volume(arena, Layers.Item, name: "sotu");
        // The stand is set apart by its layer, name and tag together. It is moved away from the
        // origin so that the soldier's jump to its position can be seen.
        stand.gameObject.tag = "isu";
        stand.transform.position = new Vector3(4f, 0f, 2f);

        s.Touch(stand);

        Assert.Equal(3, s.SotugyoMode);
        Assert.True(diploma.activeSelf);
        Assert.Equal(new Vector3(4f, 0f, 2f), s.transform.position);
        // The touch moves the mode from 2 to 3 at once; the step to 4 needs this wait, and by then
        // the quest flag is paid as well.
        arena.Wait(2f);
        Assert.Equal(4, s.SotugyoMode);
        Assert.Equal(QuestFlags.Paid, arena.Store.GetInt(QuestFlags.sotu1, 0));
    }
}
