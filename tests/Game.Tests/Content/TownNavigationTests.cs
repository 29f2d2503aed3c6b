/*
 * Builds navigation meshes from the shipped town and checks which places can be reached from one
 * another, by comparing the mesh island under each. One test uses the mesh of the whole town and
 * expects two islands, the ground and the floating stage. The other rebuilds the mesh from a
 * single stage root's parts and expects one island for that stage's places.
 */
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Content.Town;

namespace Minagiri.Tests.Content;

/// <summary>The shipped town's navigation mesh: no doorway, stair top or threshold leaves a gap.</summary>
public class TownNavigationTests
{
    static readonly Lazy<NavMesh> wholeTown = new(() => TownNavigation.Build(TownLoader.Shipped));

    /// <summary>
    /// The start prefixes end in a slash to cover the leader names below them, while the carousel
    /// and rack places are matched whole. A place added to the floating stage must be added here,
    /// or it will be expected on the ground island.
    /// </summary>
    static bool OnTheFloatingStage(string place) =>
        place.StartsWith("start/school/") || place.StartsWith("start/tutorial/") || place is "carousel/school" or "WeponsTransform/school";

    [Fact]
    public void Every_place_of_the_town_is_one_walk_apart_except_the_floating_classroom_stage()
    {
        var mesh = wholeTown.Value;
        var town = TownLoader.Shipped;
        int Island(PlacePoint p)
        {
            int polygon = mesh.FindPolygon(p.At);
            Assert.True(polygon >= 0 && mesh.IsOnMesh(p.At), $"{p.Name} at {p.At} is off the navigation mesh");
            return mesh.IslandOf(polygon);
        }
        int ground = Island(town.Places.Point("start/adventure"));
        int stage = Island(town.Places.Point("start/school/taichi"));
        // Without this the loop below would also pass on a town where the stage and the ground had
        // become joined.
        Assert.NotEqual(ground, stage);
        foreach (var p in town.Places.Points)
            Assert.True(Island(p) == (OnTheFloatingStage(p.Name) ? stage : ground), $"{p.Name} is cut off from the rest of its level");
    }

    /// <summary>In a battle only the stage's root is shown: its own floors must join every start, its rack and its spawn boxes.</summary>
    [Theory]
    [InlineData("StageOffice", "office")]
    [InlineData("StageSchool", "school")]
    [InlineData("StagePool", "pool")]
    [InlineData("StageTaiiku", "gym")]
    [InlineData("StageOnsen", "onsen")]
    [InlineData("StageGakko", "jonson")]
    public void A_battle_stage_is_walkable_on_its_own_from_every_start_to_its_rack_and_spawn_boxes(string root, string stage)
    {
        var town = TownLoader.Shipped;
        // Only the parts are filtered. Nodes and places stay whole, so the kept parts still find
        // their nodes and the places can be looked up as before.
        var own = new TownLayout(town.Nodes, town.Parts.Where(p => town.RootName(p) == root).ToList(), town.Places);
        var mesh = TownNavigation.Build(own);
        var spots = new List<(string Name, Vector3 At)>();
        foreach (var p in town.Places.Points)
            if (p.Name.StartsWith($"start/{stage}/") || p.Name == $"WeponsTransform/{stage}") spots.Add((p.Name, p.At));
        string boxes = stage == "jonson" ? "area/" : $"spawn/{stage}/";
        foreach (var b in town.Places.Boxes)
            if (b.Name.StartsWith(boxes)) spots.Add((b.Name, b.Centre(0)));
        // Five is three leader starts, one rack and at least one box. The check stops a mistyped
        // prefix from passing with nothing to test.
        Assert.True(spots.Count >= 5, $"only {spots.Count} places found for {stage}");

        int island = -1;
        foreach (var (name, at) in spots)
        {
            Assert.True(mesh.SamplePosition(at, 1.0f, out var hit), $"{name} at {at} has no navigation mesh within 1 m");
            int here = mesh.IslandOf(mesh.FindPolygon(hit));
            // The first spot sets the island that the later ones must share; -1 means none has
            // been set yet.
            if (island < 0) island = here;
            Assert.True(here == island, $"{name} cannot be walked to from {spots[0].Name} on {root} alone");
        }
    }
}
