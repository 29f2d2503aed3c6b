/*
 * Checks how many reinforcements each army gets, of which kind and where they appear. Battle
 * prepares a director with known captains, morale and base count; a test changes the values it
 * cares about, calls ReinforcementTick by hand and reads the counters or the positions of the
 * cloned templates. The spawn point lives in shared director fields, x, StageYpos and z, which
 * keep their last values when no box is drawn. Tests of random draws fix a seed and accept a
 * range.
 */
using System.Numerics;
using Minagiri.Progress;

namespace Minagiri.Tests.Battles;

public class SpawnerTests
{
    /// <summary>
    /// The values are set after InBattle so that they are the ones the ticks see. They give each
    /// army a budget of 10 + 2 * 5 + 200 / 100 = 22, far more than a single tick uses.
    /// </summary>
    static BattleArena Battle(int stageNo, int easy = 3, int seed = 1)
    {
        var arena = new BattleArena(seed);
        arena.InBattle(stageNo, easy, Sides.Honoka);
        var d = arena.Director;
        d.StageNoNinzuu = 10;
        d.HonSinei = d.TaiSinei = d.AoiSinei = 5;
        d.HonokaSiki = d.TaichiSiki = d.AoiSiki = 200;
        return arena;
    }

    /// <summary>
    /// Finds spawned soldiers by the "(Clone)" suffix that instantiating adds to a template's name.
    /// Positions come grouped by template, not in order of spawning.
    /// </summary>
    static List<Vector3> ClonesOf(BattleArena arena, params string[] templates)
    {
        var at = new List<Vector3>();
        foreach (var t in templates)
            foreach (var o in arena.Named(t + "(Clone)")) at.Add(o.transform.position);
        return at;
    }

    /// <summary>
    /// One tick is enough to clamp all four morale values, Jonson's included: 899 falls to 800, -3
    /// rises to 0, and the bounds themselves stay.
    /// </summary>
    [Theory]
    [InlineData(899, 800)]
    [InlineData(800, 800)]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(450, 450)]
    public void Morale_is_kept_within_0_to_800(int morale, int kept)
    {
        var arena = Battle(StageNumbers.Office);
        var d = arena.Director;
        d.HonokaSiki = d.TaichiSiki = d.AoiSiki = d.JonsonSiki = morale;
        d.ReinforcementTick();
        Assert.Equal([kept, kept, kept, kept], new[] { d.HonokaSiki, d.TaichiSiki, d.AoiSiki, d.JonsonSiki });
    }

    /// <summary>
    /// With at least one captain the rows follow base + 2 * captains + morale / 100, rounded down:
    /// 10 + 10 + 1 = 21 at morale 199, and -2 + 2 + 1 = 1 for a negative base. Zero or fewer
    /// captains give 0 whatever the rest.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 200, 22)]
    [InlineData(10, 5, 199, 21)]
    [InlineData(10, 1, 800, 20)]
    [InlineData(-2, 1, 100, 1)]
    [InlineData(10, 0, 800, 0)]
    [InlineData(10, -1, 800, 0)]
    public void Budget_grows_with_captains_and_morale(int baseCount, int captains, int morale, int budget) =>
        Assert.Equal(budget, camera.SpawnBudget(baseCount, captains, morale));

    [Fact]
    public void Each_tick_brings_one_soldier_per_army_until_its_budget_is_spent()
    {
        var arena = Battle(StageNumbers.School);
        var d = arena.Director;
        d.StageNoNinzuu = 0;
        d.HonSinei = 1;      // budget 2 + 2 = 4
        d.TaiSinei = 2;      // 4 + 2 = 6
        d.AoiSinei = 0;      // no captains: nothing, whatever the morale
        d.AoiSiki = 800;
        // Ten ticks exceed the largest budget, 6, so it is the budget and not the number of ticks
        // that stops each army.
        for (int tick = 0; tick < 10; tick++) d.ReinforcementTick();
        arena.Step();
        Assert.Equal(4, d.HonokaCount);
        Assert.Equal(6, d.TaichiCount);
        Assert.Equal(0, d.AoiCount);
        Assert.Equal(4, ClonesOf(arena, "hon1", "hon2", "hon3").Count);
        Assert.Equal(6, ClonesOf(arena, "tai1", "tai2", "tai3").Count);
    }

    [Fact]
    public void One_tick_spawns_at_most_one_per_army()
    {
        var arena = Battle(StageNumbers.Office);
        arena.Director.ReinforcementTick();
        Assert.Equal([1, 1, 1], new[] { arena.Director.HonokaCount, arena.Director.TaichiCount, arena.Director.AoiCount });
    }

    /// <summary>
    /// Difficulty 3 draws from templates 1 and 2, difficulty 7 from 1 to 5. The base of 1000 keeps
    /// the budget from running out within 120 ticks, and the search goes on to 6 so that a stray
    /// hon6 would fail the test.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1, 2 })]
    [InlineData(7, new[] { 1, 2, 3, 4, 5 })]
    public void Kinds_follow_the_battle_difficulty(int easy, int[] templates)
    {
        var arena = Battle(StageNumbers.Office, easy);
        var d = arena.Director;
        d.StageNoNinzuu = 1000;
        for (int tick = 0; tick < 120; tick++) d.ReinforcementTick();
        var seen = new SortedSet<int>();
        for (int n = 1; n <= 6; n++)
            if (arena.CountNamed("hon" + n + "(Clone)") > 0) seen.Add(n);
        Assert.Equal(templates, seen);
    }

    /// <summary>
    /// Kind -1 stands apart and gives template 6. Kinds 0 and 1 share template 1, 2 to 5 keep their
    /// number, and 6 to 10 start again at 1, so 7 gives 2 and 10 gives 5.
    /// </summary>
    [Theory]
    [InlineData(-1, 6)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 5)]
    [InlineData(6, 1)]
    [InlineData(7, 2)]
    [InlineData(9, 4)]
    [InlineData(10, 5)]
    public void Kind_picks_the_template(int ee, int template) =>
        Assert.Equal(template, SpawnTemplates.Number(ee));

    [Fact]
    public void Office_boxes_widen_with_morale()
    {
        var arena = Battle(StageNumbers.Office, seed: 7);
        var d = arena.Director;
        d.StageNoNinzuu = 1000;
        d.HonokaSiki = 800;
        for (int tick = 0; tick < 200; tick++) d.ReinforcementTick();
        var at = ClonesOf(arena, "hon1", "hon2", "hon3");
        Assert.Equal(200, at.Count);
        Assert.All(at, p =>
        {
            Assert.InRange(p.X, 22f, 64f);
            Assert.InRange(p.Z, -15f, 36f);
            Assert.Equal(-4.6f, p.Y);
        });
        // The range checks above would also pass for a box that never widened. These two need at
        // least one soldier in the outer strip on each axis.
        Assert.Contains(at, p => p.X > 60f);
        Assert.Contains(at, p => p.Z > 32f);
    }

    [Fact]
    public void Half_of_the_hot_spring_bathers_are_the_strong_kind_from_the_baths()
    {
        var arena = Battle(StageNumbers.HotSpring, easy: 7, seed: 3);
        var d = arena.Director;
        d.StageNoNinzuu = 1000;
        for (int tick = 0; tick < 400; tick++) d.ReinforcementTick();
        var strong = ClonesOf(arena, "hon6");
        // An even chance over 400 draws expects 200 with a standard deviation of 10, so this range
        // allows four deviations either way.
        Assert.InRange(strong.Count, 160, 240);
        Assert.All(strong, p =>
        {
            Assert.InRange(p.X, 69.5f, 73.3f);
            Assert.InRange(p.Z, 188.8f, 192.5f);
            Assert.Equal(-4.56f, p.Y);
        });
        // The two kinds must add up to 400, one per tick, and their X ranges do not overlap, so a
        // bather drawn from the wrong box fails.
        var others = ClonesOf(arena, "hon1", "hon2", "hon3", "hon4", "hon5");
        Assert.Equal(400 - strong.Count, others.Count);
        Assert.All(others, p => Assert.InRange(p.X, 93f, 105f));
    }

    /// <summary>
    /// The leader's Clash must exceed 70, since 70 itself brings none. The total is 300 in both
    /// rows, 100 ticks for three armies, so strong bathers take the place of ordinary ones and do
    /// not add to them.
    /// </summary>
    [Theory]
    [InlineData(70, false)]
    [InlineData(71, true)]
    public void Town_hot_spring_brings_strong_bathers_only_to_a_strong_leader(int clash, bool strong)
    {
        var arena = Battle(StageNumbers.Town, seed: 5);
        var d = arena.Director;
        arena.Store.SetInt(Stats.Clash, clash);
        d.stage3Mode = 10;
        d.StageNoNinzuu = 200;
        for (int tick = 0; tick < 100; tick++) d.ReinforcementTick();
        Assert.Equal(strong, ClonesOf(arena, "hon6", "tai6", "aoi6").Count > 0);
        Assert.Equal(300, d.HonokaCount + d.TaichiCount + d.AoiCount);
    }

    /// <summary>
    /// Only Honoka's animal depends on the difficulty here, ZOU at 7 and SAI at 6; TIGER and BEAR
    /// come in both rows.
    /// </summary>
    [Theory]
    [InlineData(7, "ZOU")]
    [InlineData(6, "SAI")]
    public void Beast_areas_bring_animals(int easy, string honokasAnimal)
    {
        var arena = Battle(StageNumbers.Town, easy);
        var d = arena.Director;
        d.stage3Mode = TownRegions.BeastArea2;
        d.StageNoNinzuu = 13;
        d.ReinforcementTick();
        Assert.Equal(1, arena.CountNamed(honokasAnimal + "(Clone)"));
        Assert.Equal(1, arena.CountNamed("TIGER(Clone)"));
        Assert.Equal(1, arena.CountNamed("BEAR(Clone)"));
        // Despite its name, this holds the position of whichever animal the row expects, so SAI is
        // held to the same bounds.
        var elephant = arena.Named(honokasAnimal + "(Clone)")[0].transform.position;
        Assert.InRange(elephant.X, -85f, 63f);
        Assert.InRange(elephant.Z, -67f, -20f);
    }

    /// <summary>
    /// In the town the base count alone is the limit: with no captains SpawnBudget would give 0,
    /// yet each army reaches 2 and stays there through five ticks.
    /// </summary>
    [Fact]
    public void Town_spawns_up_to_its_base_whatever_the_captains_and_none_at_night()
    {
        var arena = Battle(StageNumbers.Town);
        var d = arena.Director;
        d.stage3Mode = 3;
        d.HonSinei = d.TaiSinei = d.AoiSinei = 0;
        d.StageNoNinzuu = 2;
        for (int tick = 0; tick < 5; tick++) d.ReinforcementTick();
        Assert.Equal([2, 2, 2], new[] { d.HonokaCount, d.TaichiCount, d.AoiCount });

        // This arena keeps the five captains and morale of 200, which would allow 12 soldiers
        // under SpawnBudget, so the zero base is what stops the spawn.
        var night = Battle(StageNumbers.Town);
        night.Director.stage3Mode = 3;
        night.Director.StageNoNinzuu = 0;
        night.Director.ReinforcementTick();
        Assert.Equal(0, night.Director.HonokaCount);
    }

    /// <summary>
    /// Region 8 has no spawn box, so the tick leaves x, StageYpos and z as set here and uses them
    /// as the spawn point.
    /// </summary>
    [Fact]
    public void A_town_region_without_boxes_reuses_the_last_position()
    {
        var arena = Battle(StageNumbers.Town);
        var d = arena.Director;
        d.StageNoNinzuu = 10;
        d.stage3Mode = 8;
        d.x = 12.5f;
        d.StageYpos = -1f;
        d.z = 40f;
        d.ReinforcementTick();
        Assert.All(ClonesOf(arena, "hon1", "hon2", "hon3", "hon4", "hon5"), p => Assert.Equal(new Vector3(12.5f, -1f, 40f), p));
    }

    [Fact]
    public void An_army_holding_one_territory_always_spawns_there()
    {
        var arena = Battle(StageNumbers.Jonson, seed: 11);
        var d = arena.Director;
        d.StageNoNinzuu = 1000;
        // Jonson first takes every territory, so the one assigned next is the only one Honoka can
        // draw. The other armies get no captains, which leaves co and c describing Honoka.
        Array.Fill(d.Area, Sides.Jonson);
        d.Area[16] = Sides.Honoka;
        d.TaiSinei = d.AoiSinei = 0;
        for (int tick = 0; tick < 30; tick++) d.ReinforcementTick();
        var at = ClonesOf(arena, "hon1", "hon2", "hon3");
        Assert.Equal(30, at.Count);
        Assert.All(at, p =>
        {
            Assert.InRange(p.X, -4f, 4f);
            Assert.InRange(p.Z, 152f, 154f);
        });
        Assert.Equal(1, d.co);
        Assert.Equal(1, d.c[16]);
    }

    /// <summary>
    /// co counts the army's territories and c gives each its place in area order: area 3 becomes 1
    /// and area 10 becomes 2.
    /// </summary>
    [Fact]
    public void Territories_are_numbered_in_area_order_and_drawn_evenly()
    {
        var arena = Battle(StageNumbers.Jonson, seed: 2);
        var d = arena.Director;
        d.StageNoNinzuu = 1000;
        Array.Fill(d.Area, Sides.Jonson);
        d.Area[3] = d.Area[10] = Sides.Taichi;
        d.HonSinei = d.AoiSinei = 0;
        for (int tick = 0; tick < 200; tick++) d.ReinforcementTick();
        Assert.Equal((2, 1, 2), (d.co, d.c[3], d.c[10]));
        var at = ClonesOf(arena, "tai1", "tai2", "tai3");
        // Each territory has its own fixed floor height, so Y tells which was drawn. The sum of
        // 200 rules out other heights, and an even draw expects about 100 in the hall.
        int hall = at.Count(p => p.Y == -4.6f), roof = at.Count(p => p.Y == 3.4f);
        Assert.Equal(200, hall + roof);
        Assert.InRange(hall, 70, 130);
    }

    /// <summary>
    /// Captains, not territories, decide whether an army spawns. With nothing to draw from, Aoi's
    /// soldier appears at the preset point and still counts.
    /// </summary>
    [Fact]
    public void An_army_holding_no_territory_still_spawns_at_the_last_position()
    {
        var arena = Battle(StageNumbers.Jonson);
        var d = arena.Director;
        Array.Fill(d.Area, Sides.Jonson);
        d.x = 1f;
        d.StageYpos = 2f;
        d.z = 3f;
        d.ReinforcementTick();
        Assert.Equal(new Vector3(1f, 2f, 3f), ClonesOf(arena, "aoi1", "aoi2", "aoi3")[0]);
        Assert.Equal(1, d.AoiCount);
    }
}
