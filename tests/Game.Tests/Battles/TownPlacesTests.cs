using System.Numerics;
using Minagiri.Town;

namespace Minagiri.Tests.Battles;

/// <summary>
/// The battle set-up, the warp page and the reinforcements put people only at places the town names,
/// so the content checks (every place on the floor of its room, in its zone) cover them all.
/// </summary>
public class TownPlacesTests
{
    static TownPlaces Places => TownLoader.Shipped.Places;

    static readonly string[] StageNames = ["jonson", "onsen", "gym", "office", "school", "pool", "adventure"];
    static readonly string[] LeaderNames = ["taichi", "honoka", "aoi"];

    public static TheoryData<int> Stages => new() { -3, -2, -1, 0, 1, 2, 3 };

    [Theory]
    [MemberData(nameof(Stages))]
    public void Leaders_start_and_the_rack_stands_at_named_places(int stageNo)
    {
        string stage = StageNames[stageNo + 3];
        for (int side = 0; side < 3; side++)
        {
            string name = stageNo == StageNumbers.Town ? "start/adventure" : $"start/{stage}/{LeaderNames[side]}";
            Assert.Equal(Places.Point(name).At, LeaderStartPositions.For(stageNo, side));
        }
        Assert.Equal(Places.Point($"WeponsTransform/{stage}").At, StageBuildTable.For(stageNo).WeaponRack);
    }

    [Fact]
    public void The_tutorial_battle_starts_at_named_places()
    {
        for (int side = 0; side < 3; side++)
            Assert.Equal(Places.Point($"start/tutorial/{LeaderNames[side]}").At, LeaderStartPositions.ForTutorial(side));
        Assert.Equal(Places.Point("WeponsTransform/school").At, StageBuildTable.Tutorial.WeaponRack);
    }

    [Theory]
    [InlineData(0)] [InlineData(1)] [InlineData(3)] [InlineData(4)] [InlineData(5)] [InlineData(6)] [InlineData(7)]
    [InlineData(8)] [InlineData(9)] [InlineData(10)] [InlineData(11)] [InlineData(12)] [InlineData(13)] [InlineData(15)]
    public void Warps_land_at_named_places(int a)
    {
        var arena = new BattleArena();
        arena.InBattle(StageNumbers.Town, 4, Sides.Honoka);
        arena.Director.WarpTransform(a);
        Assert.Equal(Places.Point($"warp/{a}").At, arena.Director.honoka!.transform.position);
    }

    public static TheoryData<int, string> BattleBoxes()
    {
        var data = new TheoryData<int, string>();
        foreach (var (stageNo, stage) in new[] { (-2, "onsen"), (-1, "gym"), (0, "office"), (1, "school"), (2, "pool") })
            for (int side = 0; side < 3; side++) data.Add(stageNo, $"spawn/{stage}/{LeaderNames[side]}");
        return data;
    }

    [Theory]
    [MemberData(nameof(BattleBoxes))]
    public void Battle_reinforcements_come_in_named_boxes(int stageNo, string place)
    {
        int side = Array.IndexOf(LeaderNames, place[(place.LastIndexOf('/') + 1)..]);
        AssertBoxes(place, BattleSpawnBoxes.For(stageNo, side)!);
    }

    public static TheoryData<int, int, string> TownBoxes()
    {
        var data = new TheoryData<int, int, string>();
        foreach (int region in new[] { 0, 3, 4, 5, 6, 7, 12, 13 })
            for (int side = 0; side < 3; side++) data.Add(region, side, $"spawn/adventure/{region}");
        foreach (int region in new[] { 1, 2, 10 })
            for (int side = 0; side < 3; side++) data.Add(region, side, $"spawn/adventure/{region}/{LeaderNames[side]}");
        return data;
    }

    [Theory]
    [MemberData(nameof(TownBoxes))]
    public void Town_reinforcements_come_in_named_boxes(int region, int side, string place) =>
        AssertBoxes(place, TownSpawnBoxes.For(region, side)!);

    [Fact]
    public void Territories_are_the_named_areas()
    {
        for (int area = 1; area <= TerritorySpawnBoxes.Count; area++)
            AssertBox(Places.Box($"area/{area}"), TerritorySpawnBoxes.For(area));
    }

    /// <summary>A single box has the place's name; alternatives add the draw that picks them ("/1" the first, then "/2", "/0" the last).</summary>
    static void AssertBoxes(string place, ReinforcementRule rule)
    {
        if (rule.Boxes.Count == 1)
        {
            AssertBox(Places.Box(place), rule.Boxes[0]);
            return;
        }
        for (int draw = 0; draw < rule.Boxes.Count; draw++)
            AssertBox(Places.Box($"{place}/{draw}"), rule.Pick(draw));
    }

    static void AssertBox(PlaceBox place, ReinforcementBox box)
    {
        Assert.Equal(place.X, new Vector2(box.X.A, box.X.B));
        Assert.Equal(place.Z, new Vector2(box.Z.A, box.Z.B));
        Assert.Equal((place.IntX, place.IntZ), (box.X.Whole, box.Z.Whole));
        Assert.Equal((place.GrowX, place.GrowZ), (new Vector2(box.X.MoraleShift, 0f), new Vector2(box.Z.MoraleShift, 0f)));
        Assert.Equal(place.Y, box.Height);
    }
}
