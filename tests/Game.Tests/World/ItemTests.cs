/*
 * Checks how a scene item behaves from start-up until something knocks it loose, in an arena built
 * by hand. The start-up tests add an item, let the arena step so that the item's own start code
 * runs, and read the fields it filled in. The contact tests call the collision handler directly
 * through Hit, so an outcome depends on the striking body's layer and the leader's state, not on
 * simulated physics. Results are read from the item, the leader, the sound sources and the arena's
 * Store, which is why each case builds its own arena.
 */
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Progress;
using Minagiri.Tests.Battles;

namespace Minagiri.Tests.World;

public class ItemStartupTests
{
    [Theory]
    [InlineData("desk", 9, 50, 0, 15)]        // (9 + 1) × 1.5
    [InlineData("desk", 20, 0, 0, 21)]
    [InlineData("Tiger1", 100, 50, 3, 130)]   // animals take the soldiers' stamina points, not the weapon bonus
    [InlineData("bear1", 200, 0, 0, 200)]
    [InlineData("car1", 99, 10, 5, 110)]      // the car is not an animal here: (99 + 1) × 1.1
    public void Durability_is_scaled_once_at_start_up(string name, int sceneHp, int weaponBonus, int staminaPoints, int expected)
    {
        var arena = new BattleArena();
        // Both bonuses go into the store before the item is built, because arena.Item steps the
        // scene and the scaling happens in that step.
        arena.Store.SetInt(Bonuses.ADDBUKI, weaponBonus);
        arena.Store.SetInt(SoldierPoints.MobHpPt, staminaPoints);
        var item = arena.Item(name, hp: sceneHp);
        Assert.Equal(expected, item.hp);
        // Further frames must not scale again: a second pass would take the first desk from 15 to
        // (15 + 1) × 1.5 = 24.
        arena.Step(5);
        Assert.Equal(expected, item.hp);
    }

    [Theory]
    [InlineData(1.6f, 2.7f, -0.2f, 4)]
    [InlineData(-1.6f, 0f, 0f, -1)]
    [InlineData(10f, -4.6f, 3.5f, 8)]
    public void The_fingerprint_is_the_start_positions_sum_truncated_toward_zero(float x, float y, float z, int ix)
    {
        var arena = new BattleArena();
        var item = arena.Item("desk", at3: new Vector3(x, y, z));
        // The sums are 4.1, -1.6 and 8.9. Flooring would give -2 for the second and rounding would
        // give 9 for the third, so only a plain int cast fits.
        Assert.Equal(ix, item.ix);
        Assert.Equal((x, y, z), (item.cx, item.cy, item.cz));
    }

    [Fact]
    public void Items_start_fixed_at_their_pose_with_the_director_and_their_root()
    {
        var arena = new BattleArena();
        var o = arena.Scene.Build("chair", arena.Director.StageOffice!.transform);
        o.transform.eulerAngles = new Vector3(0f, 90f, 0f);
        // Starts out movable, so the kinematic body seen after the step can only come from the
        // item's start-up.
        o.AddComponent<Rigidbody>().isKinematic = false;
        o.AddComponent<BoxCollider>();
        var item = o.AddComponent<TouchableItem>();
        arena.Scene.Add(o);
        arena.Step();
        Assert.True(item.rb!.isKinematic);
        Assert.Same(arena.Director, item.ca);
        Assert.Same(arena.Director.StageOffice.transform, item.tra);
        Assert.Equal(90f, item.ry, 3);
    }

    [Fact]
    public void The_towns_items_stand_fixed_and_fingerprinted_in_the_real_scene()
    {
        using var game = HeadlessGame.Start();
        game.Step();
        var items = game.FindAll<joy>();
        // Assert.All passes on an empty list, so this keeps the test from succeeding when no items
        // are found.
        Assert.NotEmpty(items);
        Assert.All(items, i =>
        {
            Assert.True(i.rb!.isKinematic, i.name);
            Assert.Equal((int)(i.cx + i.cy + i.cz), i.ix);
        });
    }
}

public class ItemContactTests
{
    /// <summary>
    /// Layers for arena.Body. The bodies are otherwise alike, so the layer alone tells the item
    /// what struck it.
    /// </summary>
    const int Thrown = 17, Strike = 11, Hoop = 28, SafetyFloor = 31;

    static BattleArena Arena(int clash = 20, int stage = StageNumbers.Office)
    {
        var arena = new BattleArena();
        arena.InBattle(stage, 4, Sides.Honoka);
        arena.LeaderOf(arena.Director.honoka).ClashLv = clash;
        return arena;
    }

    [Theory]
    // item layer, item lv, leader Clash Lv, what strikes it, comes loose, pops
    [InlineData(0, 20, 20, "thrown", true, true)]
    [InlineData(0, 20, 19, "thrown", false, false)]
    [InlineData(14, 20, 20, "thrown", true, false)]     // a fitting struck by a throw comes loose silently
    [InlineData(14, 20, 20, "walk", true, true)]        // and opens to the leader walking into it
    [InlineData(14, 20, 19, "walk", false, false)]
    [InlineData(0, 20, 20, "walk", false, false)]       // an ordinary item does not mind being walked into
    [InlineData(0, 20, 20, "attack", true, true)]
    [InlineData(0, 20, 20, "ride", true, true)]
    [InlineData(0, 21, 20, "attack", false, false)]
    [InlineData(0, 20, 20, "strike", true, false)]
    [InlineData(0, 21, 20, "strike", false, false)]
    public void A_fixed_item_comes_loose_only_to_a_strong_enough_leader(int layer, int lv, int clash, string by, bool loose, bool pops)
    {
        var arena = Arena(clash);
        var d = arena.Director;
        // A silent source stands in the director's Audio, so isPlaying afterwards shows whether
        // this contact made it pop.
        d.Audio = arena.Sound("popa");
        var leader = arena.LeaderOf(d.honoka);
        var item = arena.Item("desk", layer: layer, lv: lv, at: 7);
        leader.wepoHp = 100;
        switch (by)
        {
            case "thrown": item.Hit(arena.Body(Thrown)); break;
            case "strike": item.Hit(arena.Body(Strike)); break;
            case "walk": item.Hit(d.honoka!); break;
            // The leader's flags are set before Hit, since the handler reads them during the call.
            case "attack": leader.atlock = true; item.Hit(d.honoka!); break;
            case "ride": leader.AnimalMode = true; item.Hit(d.honoka!); break;
        }
        Assert.Equal(!loose, item.rb!.isKinematic);
        Assert.Equal(pops, d.Audio.isPlaying);
        // Knocking an item loose while riding costs the weapon the item's at value, 100 - 7 = 93.
        // The other contacts leave it at 100.
        Assert.Equal(by == "ride" && loose ? 93 : 100, leader.wepoHp);

        // Loose, it is cleared away ten seconds later.
        arena.Wait(10f);
        Assert.Equal(!loose, item.gameObject.activeSelf);
    }

    [Fact]
    public void A_loose_item_the_leader_has_in_hand_is_not_cleared_away()
    {
        var arena = Arena();
        var item = arena.Item("desk", lv: 0);
        item.Hit(arena.Body(Thrown));
        // Taken in hand after the hit but before the ten seconds are up, so holding it during the
        // wait is enough to keep it.
        arena.LeaderOf(arena.Director.honoka).GetItem = item.gameObject;
        arena.Wait(10f);
        Assert.True(item.gameObject.activeSelf);
    }

    [Fact]
    public void A_jonson_figure_knocked_loose_stops_its_pose_and_is_counted()
    {
        var arena = Arena();
        var item = arena.Item("jonson(Clone)", lv: 0);
        // The Animator is added once the item has already started, so the item must look for it at
        // the moment of contact.
        var pose = item.gameObject.AddComponent<Animator>();
        item.Hit(arena.Body(Strike));
        Assert.False(pose.enabled);
        Assert.Equal(1, arena.Store.GetInt(ActivityCounters.jonson, 0));
    }

    [Fact]
    public void Balls_through_a_hoop_score_each_time_and_the_principal_once()
    {
        var arena = Arena();
        arena.Director.rappa = arena.Sound("rappa");
        var ball = arena.Item("ball", "バスケットボール");
        var hoop = arena.Body(Hoop);
        ball.Hit(hoop);
        ball.Hit(hoop);
        Assert.Equal(2, arena.Store.GetInt(ActivityCounters.baske, 0));
        Assert.True(arena.Director.rappa.isPlaying);

        var principal = arena.Item("kouchou", "校長先生");
        principal.Hit(hoop);
        Assert.Equal(1, arena.Store.GetInt(QuestFlags.baskekoucho, 0));
        // Silenced by hand so that a second fanfare would show. The count staying at 2 also proves
        // the principal is not scored as a ball.
        arena.Director.rappa.Stop();
        principal.Hit(hoop);
        Assert.False(arena.Director.rappa.isPlaying);
        Assert.Equal(2, arena.Store.GetInt(ActivityCounters.baske, 0));
    }

    [Fact]
    public void An_item_on_the_safety_floor_is_put_back_at_height_minus_4()
    {
        var arena = Arena();
        var item = arena.Item("desk", at3: new Vector3(3f, -9.5f, 7f));
        item.Hit(arena.Body(SafetyFloor));
        // Read straight after the contact, with no step between: only the height changes, from
        // -9.5 to -4, while x and z are kept.
        Assert.Equal(new Vector3(3f, -4f, 7f), item.transform.position);
    }
}
