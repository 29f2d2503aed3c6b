/*
 * Checks the soldier's attack timer: the threshold it must pass, the value it restarts from, and
 * the case where no tick happens. The threshold is tested as a pure function. The other tests get
 * a soldier from ReadySoldier, whose next frame is due to act, then step the arena and read the
 * timer and attack strength back.
 */
using System.Numerics;

namespace Minagiri.Tests.Soldiers;

public class AttackTimerTests
{
    /// <summary>
    /// The rows fit 400 − morale / 5 − attack rate: 500 and 100 give 400 − 100 − 100 = 200, and 800
    /// and 240 give 400 − 160 − 240 = 0.
    /// </summary>
    [Theory]
    [InlineData(500, 100, 200f)]
    [InlineData(0, 10, 390f)]
    [InlineData(800, 240, 0f)]
    public void The_timer_threshold_falls_with_morale_and_attack_rate(int siki, int heiSiki, float threshold) =>
        Assert.Equal(threshold, HumanSc.AttackThreshold(siki, heiSiki));

    /// <summary>A soldier ready at its target, with the side's morale at 500 and an attack rate of 100.</summary>
    static (SoldierArena, HumanSc) ReadySoldier(int time, int easyValue = 0)
    {
        var arena = new SoldierArena(StageNumbers.Office, easy: 3);
        var s = arena.Soldier(Sides.Aoi, 0, Vector3.Zero);
        var enemy = arena.Soldier(Sides.Taichi, 0, new Vector3(1f, 0f, 0f));
        // This first frame has to run before the fields below are set, so that the values under
        // test are not the ones the soldier starts with.
        arena.Step();
        arena.Director.AoiSiki = 500;
        s.siki = 500;
        s.HeiSiki = 100;
        s.BaseAtPoint = 10;
        s.EasyValue = easyValue;
        s.stance = 0;
        s.time = time;
        s.target = enemy.gameObject;
        SoldierArena.ActNextFrame(s, retarget: false);
        return (arena, s);
    }

    [Fact]
    public void A_tick_comes_only_once_the_timer_passes_the_threshold()
    {
        var (arena, s) = ReadySoldier(time: 199);
        arena.Step();
        Assert.Equal(200, s.time);       // 200 is not past 400 − 100 − 100
        Assert.Equal(10, s.AtPoint);

        SoldierArena.ActNextFrame(s, retarget: false);
        arena.Step();
        Assert.Equal(15, s.AtPoint);     // the tick: base attack plus morale / 100
        Assert.InRange(s.time, -300, 599);
    }

    [Fact]
    public void The_timer_restarts_between_the_floor_and_600()
    {
        int lowest = int.MaxValue, highest = int.MinValue;
        for (int seed = 0; seed < 200; seed++)
        {
            var (arena, s) = ReadySoldier(time: 1000, easyValue: 240);
            // Seeding after the set-up frame makes the restart draw depend on the seed alone.
            arena.Engine.Random.SetSeed(seed);
            arena.Step();
            lowest = Math.Min(lowest, s.time);
            highest = Math.Max(highest, s.time);
        }
        // The lower bound fits a floor of EasyValue − 300, here 240 − 300 = −60; 200 draws are
        // enough to come near both ends.
        Assert.InRange(lowest, -60, -40);
        Assert.InRange(highest, 580, 599);
    }

    [Fact]
    public void A_target_soldier_that_is_down_is_dropped_without_a_tick()
    {
        var (arena, s) = ReadySoldier(time: 1000);
        s.target!.GetComponent<HumanSc>()!.hp = 0;

        arena.Step();

        Assert.Null(s.target);
        Assert.Equal(1001, s.time);
    }
}
