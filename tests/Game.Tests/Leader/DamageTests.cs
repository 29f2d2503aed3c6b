/*
 * Checks what hits do to the leader: gunfire, soldiers' strikes, knock-downs and grabs, and how
 * defence, guard, a vest or a mount changes them. Gunfire and grabs are called directly, while
 * strikes go through a volume whose layer, name and owner decide the kind of hit and its damage.
 * SiawaseLock covers both knock-downs and grabs, ganimlock marks a body taken over by a reaction,
 * and f counts hits for the guard. Since attackers stand far off at (20, 0, 20), the strike volume
 * alone reaches the leader.
 */
using System.Numerics;
using Minagiri.Platform.UI;
using Minagiri.Progress;

namespace Minagiri.Tests.Leader;

public class DamageTests
{
    /// <summary>
    /// Damage is the shot less both defences, never under 1: 10 − 3 − 4 = 3, and 10 − 20 is lifted
    /// to 1. The gauge gains 30 plus the bonus whatever the damage, so a bonus of 25 gives 55.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 4, 0, 3)]
    [InlineData(10, 20, 0, 0, 1)]
    [InlineData(10, 0, 0, 25, 10)]
    public void Gunfire_is_cut_by_both_defences_down_to_one_and_always_feeds_the_gauge(int shot, int def, int special, int musouAdd, int taken)
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        (l.hp, l.Def, l.SpecialDEF, l.MusouADD, l.musou) = (500, def, special, musouAdd, 0);
        l.GunDamegeHit(shot);
        Assert.Equal(500 - taken, l.hp);
        Assert.Equal(musouAdd + 30, l.musou);
        Assert.Equal(500 - taken, arena.Director.HpSli.value);
    }

    [Fact]
    public void The_vest_takes_its_protection_off_each_shot_and_its_last_point_swallows_a_whole_shot()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        (l.hp, l.Def, l.SpecialDEF) = (500, 0, 0);
        // For a vest the attack value is its protection: a shot of 20 less 5 costs 15, taking 500
        // to 485.
        var vest = arena.Hold("Vest", HeldItems.BulletVest, attack: 5, durability: 2, displayName: "防弾チョッキ");
        vest.GetComponent<joy>()!.lv = 3;

        l.GunDamegeHit(20);
        Assert.Equal(485, l.hp);
        Assert.Equal(1, l.wepoHp);
        // Durability is held twice, in the leader's wepoHp and in the item's own hp, and both must
        // fall together.
        Assert.Equal(1, vest.GetComponent<joy>()!.hp);
        Assert.Equal("防弾チョッキ\n防弾力　5\n耐久力　1\nClash Lv　3", arena.Director.ItemInfo.GetComponentInChildren<Text>()!.text);
        Assert.False(l.ganimlock);

        l.GunDamegeHit(20);
        arena.Step();
        Assert.Equal(485, l.hp);
        Assert.True(vest.IsDestroyed);
        Assert.Equal(HeldItems.Nothing, l.wepo);
        // The vest's 5 stays in wepoAt after it breaks, but AtPoint is back at the base, so the
        // attack has to be read from AtPoint.
        Assert.Equal(5, l.wepoAt);
        Assert.Equal(l.BaseAtpoint, l.AtPoint);
        Assert.False(l.ItemBt.activeSelf);
    }

    /// <summary>
    /// The counts fit 16 − guard / 5 in whole numbers: 40 gives 16 − 8 = 8, 79 gives 16 − 15 = 1,
    /// and 80 gives none. Even at guard 0 one hit in seventeen does not flinch.
    /// </summary>
    [Theory]
    [InlineData(0, 16)]
    [InlineData(40, 8)]
    [InlineData(79, 1)]
    [InlineData(80, 0)]
    public void Guard_decides_which_hits_of_every_seventeen_flinch(int guard, int flinches)
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        l.Guard = guard;
        l.hp = 100000;
        l.maxhp = 100000;
        int seen = 0;
        for (int i = 0; i < 17; i++)
        {
            // The flinch lock is cleared before each shot, otherwise a flinch left from an earlier
            // shot would be counted again.
            l.ganimlock = false;
            l.GunDamegeHit(1);
            if (l.ganimlock) seen++;
        }
        Assert.Equal(flinches, seen);
        Assert.Equal(0, l.f);
    }

    [Fact]
    public void The_flinch_counter_is_shared_by_gunfire_and_strikes()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        (l.hp, l.maxhp) = (100000, 100000);
        var attacker = arena.Soldier(team: 0, attack: 5, new Vector3(20f, 0f, 20f));
        var strike = arena.BlowVolume(attacker.gameObject, Layers.SoldierWeapon, "weapon");
        l.GunDamegeHit(1);
        l.GunDamegeHit(1);
        arena.Strike(strike);
        // Three hits reach 15, which fits a step of 5 per hit on a cycle of 17. Such steps pass
        // through all seventeen values before returning to 0, as the guard test expects.
        Assert.Equal(15, l.f);
    }

    [Fact]
    public void A_strike_is_cut_by_defence_without_a_floor_so_a_stronger_defence_heals()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        (l.hp, l.maxhp, l.Def, l.musou) = (500, 650, 12, 0);
        var attacker = arena.Soldier(team: 0, attack: 10, new Vector3(20f, 0f, 20f));
        arena.Strike(arena.BlowVolume(attacker.gameObject, Layers.SoldierWeapon, "weapon"));
        // The strike costs 10 − 12 = −2, so hp rises to 502; gunfire would have taken 1. The gauge
        // gains 10 here, less than the 30 a shot brings.
        Assert.Equal(502, l.hp);
        Assert.Equal(10, l.musou);

        l.hp = 649;
        arena.Strike(arena.BlowVolume(attacker.gameObject, Layers.SoldierWeapon, "weapon2"));
        // Healing stops at maxhp: 649 + 2 would be 651.
        Assert.Equal(650, l.hp);
    }

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(1, 0, true)]
    [InlineData(-3, 0, false)]
    [InlineData(-3, 4, true)]
    public void Only_enemies_hurt_and_on_the_jonson_stage_only_the_jonson_side(int stage, int attackerTeam, bool hurts)
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        // The stage is part of the rule: team 0 hurts on stage 1 but not on stage −3, where team 4
        // does.
        arena.Director.StageNo = stage;
        l.hp = 500;
        var attacker = arena.Soldier(attackerTeam, attack: 30, new Vector3(20f, 0f, 20f));
        arena.Strike(arena.BlowVolume(attacker.gameObject, Layers.SoldierWeapon, "weapon"));
        Assert.Equal(hurts, l.hp < 500);
    }

    [Fact]
    public void A_reach_volume_knocks_the_leader_down_for_two_seconds()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        (l.hp, l.Def) = (500, 0);
        var attacker = arena.Soldier(team: 2, attack: 40, new Vector3(20f, 0f, 20f));
        // With this volume name the damage is the attacker's own 40. A knock-down always floors
        // the leader and leaves the guard counter f untouched.
        arena.Strike(arena.BlowVolume(attacker.gameObject, Layers.KnockDownStrike, "AttackHani"));
        Assert.Equal(460, l.hp);
        Assert.True(l.SiawaseLock);
        Assert.True(l.ganimlock);
        Assert.True(l.anim.GetBool(LeaderParameters.Down));
        Assert.Equal(0, l.f);

        arena.Wait(2f);
        // SiawaseLock ends with the two seconds, but ganimlock lasts until the get-up clip has
        // finished, so the leader can be hit again before it can act.
        Assert.False(l.SiawaseLock);
        Assert.False(l.anim.GetBool(LeaderParameters.Down));
        // The get-up clip hands the body back.
        arena.Wait(1.5f);
        Assert.False(l.ganimlock);
    }

    [Fact]
    public void Any_other_knock_down_strike_volume_hits_for_five_hundred_whoever_sent_it()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        (l.hp, l.maxhp, l.Def) = (800, 1000, 50);
        arena.Strike(arena.BlowVolume(null, Layers.KnockDownStrike, "blast"));
        // The fixed 500 ignores the defence of 50 and needs no attacker: 800 − 500 = 300.
        Assert.Equal(300, l.hp);
        Assert.True(l.SiawaseLock);
    }

    [Fact]
    public void A_knock_down_that_empties_the_stamina_loses_when_the_lock_ends()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        l.hp = 400;
        arena.Strike(arena.BlowVolume(null, Layers.KnockDownStrike, "blast"));
        // 400 − 500 leaves no stamina, yet the loss waits for the knock-down to end, so play must
        // still be running here.
        Assert.False(arena.Director.settingswithch);
        arena.Wait(2f);
        Assert.True(arena.Director.settingswithch);
    }

    [Fact]
    public void Musou_and_a_grab_shut_out_hits()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        l.hp = 500;
        l.MusouLock = true;
        l.GunDamegeHit(50);
        arena.Strike(arena.BlowVolume(null, Layers.KnockDownStrike, "blast"));
        // The locks are swapped so that each is shown to keep hits out by itself.
        l.MusouLock = false;
        l.SiawaseLock = true;
        l.GunDamegeHit(50);
        Assert.Equal(500, l.hp);
    }

    [Fact]
    public void A_grab_costs_its_damage_less_both_defences_and_holds_for_two_seconds()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        (l.hp, l.Def) = (500, 5);
        // The grab's missions check gives the leader the stored special defence before the damage is taken.
        arena.Store.SetInt(Stats.Special, 10);
        l.SpecialDEF = 3;
        l.Siawase(100);
        // The stored 10 counts and the 3 set above does not: 100 − 5 − 10 = 85, leaving 415.
        Assert.Equal(415, l.hp);
        Assert.True(l.SiawaseLock);
        Assert.Equal(1, arena.Store.GetInt("siawase", 0));
        // Waiting 1.9 and then 0.2 seconds brackets the two-second hold from both sides.
        arena.Wait(1.9f);
        Assert.True(l.SiawaseLock);
        arena.Wait(0.2f);
        Assert.False(l.SiawaseLock);
    }

    [Theory]
    [InlineData(false, 550, 1)]
    [InlineData(true, 500, 0)]
    public void The_town_kiss_heals_a_leader_standing_still_and_misses_a_moving_one(bool moving, int hp, int kisses)
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        l.hp = 500;
        l.maxhp = 650;
        if (moving) arena.Game.SetStick(1f, 0f);
        // The kiss comes through the same method as a grab, told apart by its amount. It heals 50,
        // from 500 to 550, and holds the leader; a leader moved by the stick gets no healing, no
        // count and no lock.
        l.Siawase(player.KissAmount);
        Assert.Equal(hp, l.hp);
        Assert.Equal(kisses, arena.Store.GetInt("kiss", 0));
        Assert.Equal(!moving, l.SiawaseLock);
    }

    [Fact]
    public void The_musou_attack_ignores_a_grab()
    {
        using var arena = new LeaderArena();
        arena.Leader.MusouLock = true;
        arena.Leader.hp = 500;
        arena.Leader.Siawase(100);
        Assert.Equal(500, arena.Leader.hp);
        Assert.False(arena.Leader.SiawaseLock);
    }

    [Fact]
    public void A_riding_leader_wears_the_mount_instead_of_flinching_and_a_worn_mount_throws_it_off()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        (l.hp, l.maxhp, l.Def, l.SpecialDEF, l.Guard) = (500, 650, 0, 0, 0);
        var bear = arena.Hold("bear1", HeldItems.BearMount, durability: 12);
        l.AnimalMode = true;
        l.bear.SetActive(true);
        l.GunDamegeHit(10);
        // The shot comes off the mount's durability, 12 − 10 = 2. The next one exceeds what is
        // left, which destroys the mount and ends AnimalMode.
        Assert.Equal(2, l.wepoHp);
        Assert.False(l.ganimlock);
        Assert.Equal(0, l.f);

        l.GunDamegeHit(10);
        arena.Step();
        Assert.True(bear.IsDestroyed);
        Assert.False(l.AnimalMode);
        Assert.False(l.bear.activeSelf);
    }

    [Fact]
    public void Negative_wear_mends()
    {
        using var arena = new LeaderArena();
        var item = arena.Hold("mop", HeldItems.Melee, durability: 3);
        // Wear is subtracted, so −4 adds: 3 + 4 = 7, again in both the leader's and the item's
        // count.
        arena.Leader.AnimalHpDamage(-4);
        Assert.Equal(7, arena.Leader.wepoHp);
        Assert.Equal(7, item.GetComponent<joy>()!.hp);
    }
}
