/*
 * Checks the throwers' grab, which replaces the ordinary strike when the target is within reach.
 * ThrowerAtLeader puts the soldier one frame before its attack tick, so a single step starts the
 * grab, and waiting shows how it ends. In battle the leader is hurt, in the calm town it is kissed
 * and healed. The last test turns to the other side of a grab, calling Siawase on a soldier to see
 * how a deadly throw delays its removal.
 */
using System.Numerics;
using Minagiri.Progress;

namespace Minagiri.Tests.Soldiers;

public class GrabTests
{
    /// <summary>A thrower of aoi's army ready at the leader, its attack tick due on the next frame.</summary>
    static (SoldierArena, HumanSc) ThrowerAtLeader(int stage, int heiNo = 2, string name = "hei")
    {
        var arena = new SoldierArena(stage, 3, leaderTeam: Sides.Honoka);
        arena.Leader.hp = 500;
        arena.Leader.Def = 5;
        arena.Leader.transform.position = new Vector3(0.5f, 0f, 0f);
        var s = arena.Soldier(Sides.Aoi, heiNo, Vector3.Zero, name, h => h.hp = h.maxhp = 300);
        // The set-up frame comes first and the state afterwards, so target, distance, stance and
        // timer are still as written when the tested frame begins.
        arena.Step();
        s.target = arena.Leader.gameObject;
        s.dispos2 = 0.5f;
        s.stance = 1;
        s.time = 1000;
        SoldierArena.ActNextFrame(s, retarget: false);
        return (arena, s);
    }

    [Fact]
    public void A_thrower_grabs_the_leader_in_battle_and_lets_go_after_1_2_s()
    {
        var (arena, s) = ThrowerAtLeader(StageNumbers.Office);
        s.transform.position = new Vector3(0f, 0f, 0f);
        // The strength is worked out before the step from base attack plus morale / 100, the same
        // sum as for an ordinary tick.
        int at = s.BaseAtPoint + s.siki / 100;

        arena.Step();

        Assert.True(arena.Leader.SiawaseLock);
        // The leader's defence of 5 is taken off the damage, so it loses at − 5.
        Assert.Equal(500 + 5 - at, arena.Leader.hp);
        // The leader is moved onto the thrower, not the other way round.
        Assert.Equal(s.transform.position, arena.Leader.transform.position);
        Assert.Equal(1, arena.Store.GetInt(ActivityCounters.siawase, 0));
        Assert.True(s.Muteki);
        Assert.Equal(2, s.stance);

        arena.Wait(1.2f);
        Assert.False(s.Muteki);
        Assert.Null(s.target);
        Assert.Equal(1, s.stance);
    }

    [Theory]
    [InlineData(true, false, false, 0.5f)]
    [InlineData(false, true, false, 0.5f)]
    [InlineData(false, false, true, 0.5f)]
    [InlineData(false, false, false, 1.5f)]
    public void The_leader_is_not_grabbed_when_caught_in_musou_riding_or_out_of_reach(bool caught, bool musou, bool riding, float reach)
    {
        // Each row changes one condition from the grab that works: the first three set one leader
        // state at the reach of 0.5, the last only raises the reach to 1.5.
        var (arena, s) = ThrowerAtLeader(StageNumbers.Office);
        arena.Leader.SiawaseLock = caught;
        arena.Leader.MusouLock = musou;
        arena.Leader.AnimalMode = riding;
        s.dispos2 = reach;

        arena.Step();

        Assert.Equal(500, arena.Leader.hp);
        Assert.False(s.Muteki);
    }

    [Fact]
    public void A_calm_town_thrower_kisses_the_leader_instead()
    {
        var (arena, s) = ThrowerAtLeader(StageNumbers.Town, heiNo: 50, name: "erohonokaP");

        arena.Step();

        // The kiss gives 50 hit points, 500 + 50, and the thrower ends 0.39 away from the leader
        // instead of in the same place.
        Assert.Equal(550, arena.Leader.hp);
        Assert.Equal(1, arena.Store.GetInt(ActivityCounters.kiss, 0));
        Assert.Equal(0.39f, Vector3.Distance(s.transform.position, arena.Leader.transform.position), 3);
        arena.Wait(4f);
        Assert.False(s.Muteki);
        Assert.InRange(s.time, -400, -390);   // the next kiss comes much later
    }

    [Fact]
    public void A_thrown_soldier_that_runs_out_of_hit_points_stays_down_and_is_removed()
    {
        var arena = new SoldierArena(StageNumbers.Office, 3);
        arena.Director.DeathTime = 1f;
        var s = arena.Soldier(Sides.Taichi, 19, Vector3.Zero);
        arena.Step();
        int taichi = arena.Director.TaichiSiki, aoi = arena.Director.AoiSiki;

        // Damage equal to the remaining hit points makes the throw deadly, and the side passed in
        // is the one that gains the 3 morale.
        s.Siawase(s.hp, Sides.Aoi);

        Assert.True(s.Muteki);
        Assert.True(s.Death);
        Assert.Equal((taichi - 3, aoi + 3), (arena.Director.TaichiSiki, arena.Director.AoiSiki));
        arena.Wait(2f);
        // After two seconds the soldier is still there although the down time is only one: the
        // throw takes its own time on top. It is gone by the third second.
        Assert.False(s.gameObject.IsDestroyed);
        arena.Wait(1f);
        Assert.True(s.gameObject.IsDestroyed);
    }
}
