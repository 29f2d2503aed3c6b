/*
 * Checks where `ReChara` puts a fallen soldier, on which floor, and when it refuses to bring one
 * back. The tests share one path: build a `SoldierArena`, place a soldier, run one step so that it
 * starts up, set what the case needs, call `ReChara` and read the soldier's fields. Where a draw
 * is random, a test repeats it over seeds or calls and checks a range or the set of outcomes. A
 * refusal shows in the soldier's flags, its active state and an unmoved position.
 */
using System.Numerics;

namespace Minagiri.Tests.Soldiers;

public class RespawnTests
{
    // stage, side, town region -> the box the respawn point falls in (x, z either order) and its floor height
    [Theory]
    [InlineData(StageNumbers.Gym, 0, 0, -53f, -45f, 77.77f, 119f, -3.799f)]
    [InlineData(StageNumbers.Gym, 2, 0, -62f, -53f, 77.77f, 119f, -3.799f)]
    [InlineData(StageNumbers.School, 1, 0, -29.7f, -9.9f, 1.38f, 12.6f, 64.4f)]
    [InlineData(StageNumbers.School, 2, 0, -29.7f, -9.9f, 1.38f, 12.6f, 60.53f)]
    [InlineData(StageNumbers.Office, 1, 0, 22f, 46f, -15f, 18f, -4.51f)]       // morale 200 pushes the near ends by 6
    [InlineData(StageNumbers.Office, 2, 0, 53f, 77f, -15f, 46f, -4.51f)]
    [InlineData(StageNumbers.Town, 1, 3, -30f, 22f, 63f, 108f, -4.6f)]          // town regions follow the leader
    [InlineData(StageNumbers.Town, 2, 7, -85f, 63f, -67f, -20f, -4.6f)]
    [InlineData(StageNumbers.Office, 4, 0, 0f, 0f, 0f, 0f, -4.6f)]             // no row: the last point, on the default floor
    [InlineData(StageNumbers.Town, 0, 9, 0f, 0f, 0f, 0f, -4.6f)]
    public void A_respawn_draws_its_point_from_the_stage_and_side(int stage, int team, int region,
        float xMin, float xMax, float zMin, float zMax, float y)
    {
        for (int seed = 0; seed < 20; seed++)
        {
            // The seed changes the draw, so twenty arenas test the box itself and not one lucky
            // point.
            var arena = new SoldierArena(stage, 3, seed: seed);
            arena.Director.stage3Mode = region;
            // (500, 500) lies outside the expected boxes, so a point inside one can only come from
            // `ReChara`. In the rows with 0 to 0 the range is a single value and the soldier must
            // stand at exactly x = 0, z = 0.
            var s = arena.Soldier(team, 3, new Vector3(500f, 0f, 500f));
            arena.Step();

            s.ReChara();

            Assert.InRange(s.x, xMin, xMax);
            Assert.InRange(s.z, zMin, zMax);
            Assert.Equal(y, s.StageYpos);
            Assert.Equal(new Vector3(s.x, s.StageYpos, s.z), s.transform.position);
            Assert.Equal(s.maxhp, s.hp);
        }
    }

    [Fact]
    public void A_pick_between_boxes_chooses_the_floor_and_is_remembered()
    {
        var seen = new HashSet<(int, float)>();
        for (int seed = 0; seed < 30; seed++)
        {
            var arena = new SoldierArena(StageNumbers.Pool, 3, seed: seed);
            var s = arena.Soldier(Sides.Taichi, 3, Vector3.Zero);
            arena.Step();
            s.ReChara();
            // The set keeps distinct pairs, so thirty seeds shrink to two entries. Both picks must
            // turn up, and a pick paired with the other's floor, such as (0, -4.6), would add a
            // third entry and fail.
            seen.Add((s.ee, s.StageYpos));
        }
        Assert.Equal(new HashSet<(int, float)> { (0, -2.85f), (1, -4.6f) }, seen);
    }

    [Fact]
    public void On_the_jonson_stage_a_side_comes_back_only_in_a_territory_it_holds()
    {
        var arena = new SoldierArena(StageNumbers.Jonson, 3);
        arena.Director.Area[9] = Sides.Aoi;
        arena.Director.Area[16] = Sides.Aoi;
        var s = arena.Soldier(Sides.Aoi, 3, Vector3.Zero);
        arena.Step();

        for (int i = 0; i < 20; i++)
        {
            s.ReChara();
            // Box and floor are tested together, so a point of one territory on the floor of the
            // other fails.
            bool toilet = s.StageYpos == -0.66f && s.x is >= -22f and <= -21f && s.z is >= 108f and <= 112f;
            bool hall = s.StageYpos == -4.6f && s.x is >= -4f and <= 4f && s.z is >= 152f and <= 154f;
            Assert.True(toilet || hall, $"({s.x}, {s.StageYpos}, {s.z})");
            // The same soldier comes back twenty times and the count stays 2, so it must not pile
            // up between calls. The held areas are numbered in index order: area 9 gets 1 and area
            // 16 gets 2.
            Assert.Equal(2, s.co);
            Assert.Equal((1, 2), (s.c[9], s.c[16]));
        }
    }

    [Fact]
    public void On_the_jonson_stage_a_side_without_territory_stays_down_where_it_fell()
    {
        var arena = new SoldierArena(StageNumbers.Jonson, 3);
        var s = arena.Soldier(Sides.Aoi, 3, new Vector3(7f, 0f, 7f));
        arena.Step();
        // The soldier is put down after the step because starting up refills its hit points.
        s.Death = true;
        s.hp = 0;

        s.ReChara();

        Assert.True(s.Death);
        Assert.Equal(0, s.hp);
        Assert.Equal(new Vector3(7f, 0f, 7f), s.transform.position);
        // Staying down is not vanishing: the soldier is still dead, but `sibou` stays unset.
        Assert.False(s.sibou);
    }

    // side, JonsonKieruNo, captains standing -> vanishes
    [Theory]
    [InlineData(Sides.Aoi, 0, 0, true)]
    [InlineData(Sides.Aoi, 0, 1, false)]
    [InlineData(Sides.Jonson, 1, 6, false)]
    [InlineData(Sides.Jonson, 1, 5, true)]
    [InlineData(Sides.Jonson, 2, 9, false)]
    [InlineData(Sides.Jonson, 2, 8, true)]
    [InlineData(Sides.Jonson, 0, 0, false)]
    [InlineData(Sides.Animals, 0, 0, false)]
    public void An_army_without_captains_stops_coming_back(int team, int kieru, int captains, bool vanishes)
    {
        var arena = new SoldierArena(StageNumbers.Office, 3);
        var s = arena.Soldier(team, 3, Vector3.Zero, setUp: h => h.JonsonKieruNo = kieru);
        arena.Step();
        // Both armies get the same count so that one column serves either side. This has to follow
        // the constructor, which sets the counts to 1. With `JonsonKieruNo` 1 the limit falls
        // between 5 and 6 captains, with 2 between 8 and 9.
        arena.Director.AoiSinei = captains;
        arena.Director.JonsonSinei = captains;

        s.ReChara();

        Assert.Equal(vanishes, s.sibou);
        Assert.Equal(!vanishes, s.gameObject.activeSelf);
    }

    [Fact]
    public void A_jonson_soldier_numbered_above_9_never_vanishes()
    {
        var arena = new SoldierArena(StageNumbers.Office, 3);
        // With the same `JonsonKieruNo`, number 3 already vanishes at five captains, so the number
        // is what keeps this soldier.
        var s = arena.Soldier(Sides.Jonson, 19, Vector3.Zero, setUp: h => h.JonsonKieruNo = 1);
        arena.Step();
        arena.Director.JonsonSinei = 0;

        s.ReChara();

        Assert.False(s.sibou);
    }

    [Fact]
    public void The_speech_audience_leaves_the_town_instead_of_coming_back()
    {
        var arena = new SoldierArena(StageNumbers.Town, 3);
        var s = arena.Soldier(Sides.Aoi, 3, new Vector3(1f, 0f, 1f), setUp: h => h.kouchou = true);
        arena.Step();

        s.ReChara();

        Assert.False(s.gameObject.activeSelf);
        // The object is switched off as for a vanished army, but without `sibou` and without a
        // move to a respawn point.
        Assert.False(s.sibou);
        Assert.Equal(new Vector3(1f, 0f, 1f), s.transform.position);
    }
}
