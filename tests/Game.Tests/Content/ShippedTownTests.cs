using System.Numerics;
using Minagiri.Content.Town;

namespace Minagiri.Tests.Content;

/// <summary>The real content/: it loads strictly, every rule of <see cref="TownCheck"/> holds, and the
/// building rules that only this town has hold too.</summary>
public class ShippedTownTests
{
    [Fact]
    public void The_shipped_town_passes_every_content_check()
    {
        var town = TownLoader.Load(TownLoader.ContentDirectory);
        var problems = TownCheck.All(town);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// A leader who fell out of the floating classroom stage would land on the ground at −4.6, above the
    /// fall repair's −6, in a town the school battle has hidden: from inside, every way out is closed.
    /// </summary>
    [Theory]
    [InlineData(-32, 61, 1.5)]     // west stairwell, lower
    [InlineData(-25, 61, 5)]       // C1 lower
    [InlineData(-14, 65, 5)]       // C2 upper
    [InlineData(-3, 65, 5)]        // C3 upper
    [InlineData(4, 63.5, 2)]       // east stairwell, mid landing
    [InlineData(-20, 61, 11)]      // corridor lower
    [InlineData(0, 65, 11.5)]      // corridor upper
    public void The_classroom_stage_is_closed_in_every_direction(float x, float y, float z)
    {
        var town = TownLoader.Shipped;
        var from = new Vector3(x, y, z);
        Assert.Equal("StageSchool", town.RootName(TownGeometry.FloorUnder(town, from, 3)!.Value.Part));
        for (int dx = -2; dx <= 2; dx++)
            for (int dy = -2; dy <= 2; dy++)
                for (int dz = -2; dz <= 2; dz++)
                {
                    if (dx == 0 && dy == 0 && dz == 0) continue;
                    var to = from + Vector3.Normalize(new Vector3(dx, dy, dz)) * 60f;
                    var wall = TownGeometry.Blocking(town, from, to, p => town.RootName(p) == "StageSchool");
                    Assert.True(wall != null, $"from {from} toward {to - from} nothing of the stage is in the way");
                }
    }

    [Theory]
    [InlineData("StairTowerE")]
    [InlineData("StairTowerW")]
    public void Each_stair_tower_lands_on_2F_inside_an_area_of_the_1F_furniture_switch(string tower)
    {
        var town = TownLoader.Shipped;
        int node = town.FindNode(tower);
        var top = Assert.Single(town.Parts, p => p.Node == node && p.Kind == PartKind.Step && p.Walkable && p.Top > -1 && p.Top < 0);
        var landing = new Vector3(top.Position.X, top.Top, top.Position.Z);
        var gakko = town.Places.Switches.Single(s => s.Name == "GakkoSwithch");
        Assert.Contains(gakko.Areas, a => a.Contains(landing));
    }
}
