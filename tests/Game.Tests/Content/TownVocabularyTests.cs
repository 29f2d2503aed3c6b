using System.Numerics;
using Minagiri.Content.Town;

namespace Minagiri.Tests.Content;

/// <summary>How each word of the content vocabulary expands into boxes.</summary>
public class TownVocabularyTests
{
    static TownPart Only(TownLayout town) => Assert.Single(town.Parts);

    static float? FloorHeight(TownLayout town, float x, float y, float z, float drop = 3f) =>
        TownGeometry.FloorUnder(town, new Vector3(x, y, z), drop)?.Height;

    [Theory]
    [InlineData("floor", PartKind.Floor, 9, true, PartBody.Solid, true)]
    [InlineData("wall", PartKind.Wall, 9, false, PartBody.Solid, true)]
    [InlineData("ceiling", PartKind.Ceiling, 9, false, PartBody.Solid, true)]
    [InlineData("prop", PartKind.Prop, 13, false, PartBody.Solid, true)]
    [InlineData("decal", PartKind.Decal, 9, false, PartBody.None, true)]
    [InlineData("lamp", PartKind.Lamp, 9, false, PartBody.None, true)]
    [InlineData("glass", PartKind.Glass, 9, false, PartBody.Solid, true)]
    public void A_box_kind_sets_its_layer_walking_and_body(string kind, PartKind part, int layer, bool walk, PartBody body, bool visible)
    {
        var p = Only(TownFixture.Parse($"  - box: {{kind: {kind}, x: [1, 3], y: [0, 1], z: [2, 6]}}\n"));
        Assert.Equal((part, layer, walk, body, visible), (p.Kind, p.Layer, p.Walkable, p.Body, p.Visible));
        Assert.Equal(new Vector3(2, 0.5f, 4), p.Position);
        Assert.Equal(new Vector3(2, 1, 4), p.Size);
    }

    [Fact]
    public void A_volume_is_an_unseen_trigger_on_its_layer_and_overrides_apply()
    {
        var town = TownFixture.Parse("""
              - box: {name: SHOP, kind: volume, layer: shop, at: [0, 1, 0], size: [2, 2, 2]}
              - box: {kind: wall, walk: true, visible: false, layer: safety, color: red, x: [0, 1], y: [0, 1], z: [0, 1]}
            """);
        var shop = town.Parts[0];
        Assert.Equal(("SHOP", PartBody.Trigger, false, 20), (shop.Name, shop.Body, shop.Visible, shop.Layer));
        var wall = town.Parts[1];
        Assert.Equal((true, false, 31, new Vector4(1, 0, 0, 1)), (wall.Walkable, wall.Visible, wall.Layer, wall.Color));
    }

    [Fact]
    public void A_turned_box_turns_about_its_centre()
    {
        var p = Only(TownFixture.Parse("  - box: {at: [5, 0.5, 5], size: [4, 1, 1], yaw: 90}\n"));
        Assert.Equal(new Vector3(5, 0.5f, 5), p.Position);
        Assert.True(TownGeometry.Contains(p, new Vector3(5, 0.5f, 6.8f)), "a 4 m box turned 90° reaches 2 m along z");
        Assert.False(TownGeometry.Contains(p, new Vector3(6.8f, 0.5f, 5)));
    }

    [Fact]
    public void A_wall_keeps_a_gap_at_its_door_and_a_pane_in_its_window()
    {
        var town = TownFixture.Parse("  - wall: {x: [0, 10], y: [0, 3], z: [0, 0.2], doors: [[2, 4]], windows: [[6, 8, 1, 2]]}\n");
        TownPart? At(float x, float y) => TownGeometry.SolidAt(town, new Vector3(x, y, 0.1f));
        Assert.Null(At(3, 1));                               // through the door
        Assert.Equal(PartKind.Wall, At(3, 2.6f)?.Kind);      // lintel over it
        Assert.Equal(PartKind.Wall, At(7, 0.5f)?.Kind);      // under the window
        Assert.Equal(PartKind.Glass, At(7, 1.5f)?.Kind);     // the pane
        Assert.Equal(PartKind.Wall, At(7, 2.5f)?.Kind);      // over the window
        Assert.Equal(PartKind.Wall, At(1, 1)?.Kind);
        Assert.Equal(PartKind.Wall, At(9, 1)?.Kind);
    }

    [Fact]
    public void A_room_stands_walls_on_the_listed_sides_inside_its_footprint()
    {
        var town = TownFixture.Parse("  - room: {name: R, x: [0, 10], z: [0, 8], floor: 1, height: 3, walls: ns, doors: {n: [[4, 6]]}, ceiling: true}\n");
        bool Solid(float x, float y, float z) => TownGeometry.SolidAt(town, new Vector3(x, y, z)) != null;
        Assert.True(Solid(2, 2, 7.9f));    // north wall
        Assert.False(Solid(5, 2, 7.9f));   // its door
        Assert.True(Solid(2, 2, 0.1f));    // south wall
        Assert.False(Solid(0.1f, 2, 4));   // no west wall
        Assert.True(Solid(5, 4.1f, 4));    // ceiling
        var floor = TownGeometry.FloorUnder(town, new Vector3(5, 1.2f, 4), 1f);
        Assert.Equal(1f, floor?.Height);
        Assert.True(town.IsWithin(floor!.Value.Part, "R"));
    }

    [Fact]
    public void A_slab_covers_its_area_once_except_for_holes_and_sinks_its_patches()
    {
        var town = TownFixture.Parse("""
              - slab:
                  name: S
                  x: [0, 10]
                  z: [0, 10]
                  top: 0
                  bottom: -0.5
                  patches:
                    - {x: [2, 4], z: [2, 4], hole: true}
                    - {name: Mat, x: [6, 8], z: [6, 8], sink: 0.1, color: red}
                    - {x: [3, 7], z: [0, 1], walk: false}
            """);
        Assert.Null(FloorHeight(town, 3, 0.2f, 3, 0.4f));
        Assert.Equal(-0.1f, FloorHeight(town, 7, 0.2f, 7)!.Value, 3);
        Assert.Equal(0f, FloorHeight(town, 1, 0.2f, 9)!.Value, 3);
        Assert.Null(FloorHeight(town, 5, 0.2f, 0.5f, 0.4f));
        var mat = town.Parts.Single(p => p.Name == "Mat");
        Assert.Equal(new Vector4(1, 0, 0, 1), mat.Color);

        float area = 0;
        foreach (var p in town.Parts) area += p.Size.X * p.Size.Z;
        Assert.Equal(96f, area, 3);
        for (int i = 0; i < town.Parts.Count; i++)
            for (int j = i + 1; j < town.Parts.Count; j++)
                Assert.False(Overlap(town.Parts[i], town.Parts[j]), $"parts {i} and {j} overlap");
    }

    static bool Overlap(TownPart a, TownPart b) =>
        MathF.Abs(a.Position.X - b.Position.X) * 2 < a.Size.X + b.Size.X - 1e-3f
        && MathF.Abs(a.Position.Z - b.Position.Z) * 2 < a.Size.Z + b.Size.Z - 1e-3f;

    [Theory]
    [InlineData("+x", 0.1f, 3.9f, 1f)]
    [InlineData("-x", 3.9f, 0.1f, 1f)]
    [InlineData("+z", 2f, 2f, 0.1f)]
    [InlineData("-z", 2f, 2f, 1.9f)]
    public void A_ramp_rises_toward_its_up_side(string up, float lowX, float highX, float z)
    {
        var town = TownFixture.Parse($"  - ramp: {{x: [0, 4], z: [0, 2], y: [0, 1], up: \"{up}\"}}\n");
        bool alongX = up.EndsWith('x');
        float lowAt = alongX ? FloorHeight(town, lowX, 2, 1)!.Value : FloorHeight(town, 2, 2, z)!.Value;
        float highAt = alongX ? FloorHeight(town, highX, 2, 1)!.Value : FloorHeight(town, 2, 2, 2 - z)!.Value;
        float expectedLow = alongX ? 0.025f : 0.05f;
        Assert.Equal(expectedLow, lowAt, 2);
        Assert.Equal(1 - expectedLow, highAt, 2);
        var (bottom, top, width) = TownGeometry.SlopeEnds(town.Parts[0]);
        Assert.Equal((0f, 1f), (MathF.Round(bottom.Y, 3), MathF.Round(top.Y, 3)));
        Assert.Equal(alongX ? 2f : 4f, width, 3);
    }

    [Theory]
    [InlineData("+z")]
    [InlineData("-z")]
    [InlineData("+x")]
    [InlineData("-x")]
    public void Stairs_climb_in_steps_under_a_walkable_slope_through_their_nosings(string up)
    {
        var town = TownFixture.Parse($"  - stairs: {{x: [0, 3], z: [0, 3], y: [0, 1.8], up: \"{up}\", steps: 10}}\n");
        var steps = town.Parts.Where(p => p.Kind == PartKind.Step).ToList();
        Assert.Equal(10, steps.Count);
        Assert.Equal(1, steps.Count(s => s.Walkable));
        var slope = Assert.Single(town.Parts, p => p.Kind == PartKind.Ramp);
        Assert.True(slope.Walkable && !slope.Visible && slope.Body == PartBody.Solid);

        // Walking the centre line from the low end, the surface is never below a step and never a riser above it.
        for (int i = 0; i < 10; i++)
        {
            float u = (i + 0.5f) * 0.3f;
            var p = up switch { "+z" => new Vector3(1.5f, 3, u), "-z" => new Vector3(1.5f, 3, 3 - u), "+x" => new Vector3(u, 3, 1.5f), _ => new Vector3(3 - u, 3, 1.5f) };
            float surface = TownGeometry.FloorUnder(town, p, 4)!.Value.Height;
            float step = (i + 1) * 0.18f;
            Assert.InRange(surface, step - 1e-3f, step + 0.18f + 1e-3f);
        }
    }

    [Fact]
    public void A_kit_is_placed_at_its_origin_turned_and_a_group_repeats_on_a_grid()
    {
        var town = TownFixture.Parse("""
              - use: {kit: post, at: [10, 0, 0], yaw: 90}
              - group:
                  name: Row
                  repeat: {count: [3, 2], step: [5, 4]}
                  parts:
                    - use: {kit: post, at: [0, 0, 0]}
            """, kits: """
              post:
                - box: {kind: prop, x: [1, 2], y: [0, 1], z: [-0.5, 0.5]}
            """);
        var turned = town.Parts[0];
        Assert.Equal(10f, turned.Position.X, 3);
        Assert.Equal(-1.5f, turned.Position.Z, 3);
        var copies = town.Parts.Skip(1).Select(p => (MathF.Round(p.Position.X, 3), MathF.Round(p.Position.Z, 3))).ToList();
        Assert.Equal(new[] { (1.5f, 0f), (6.5f, 0f), (11.5f, 0f), (1.5f, 4f), (6.5f, 4f), (11.5f, 4f) }, copies);
        Assert.Equal("StageTest", town.RootName(town.Parts[3]));
    }

    [Fact]
    public void Groups_rooms_and_named_slabs_become_nodes_with_their_starting_state()
    {
        var town = TownFixture.Parse("""
              - group:
                  name: Props
                  active: false
                  parts:
                    - room: {name: Inner, x: [0, 2], z: [0, 2], floor: 0, walls: ""}
              - slab: {name: Yard, x: [0, 5], z: [0, 5], top: 0}
            """);
        Assert.Equal(new[] { "StageTest", "Props", "Inner", "Yard" }, town.Nodes.Select(n => n.Name));
        Assert.False(town.StartsActive(town.FindNode("Inner")));
        Assert.True(town.StartsActive(town.FindNode("Yard")));
        var floor = town.Parts.First(p => p.Node == town.FindNode("Inner"));
        Assert.True(town.IsWithin(floor, "Props") && town.IsWithin(floor, "StageTest") && !town.IsWithin(floor, "Yard"));
    }
}
