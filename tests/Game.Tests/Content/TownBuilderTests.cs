/*
 * Builds towns into scene objects and checks the result from two sides. The first two tests parse
 * a small inline town with TownFixture, hand it to TownBuilder.Build with a fresh engine's scene,
 * and look the objects up by name. The last one starts the headless game and compares its scene
 * with the names and parents in TownRequirements.Shipped.
 */
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Content.Town;

namespace Minagiri.Tests.Content;

/// <summary>The town's scene objects: named as in the data, under their roots, in their starting state.</summary>
public class TownBuilderTests
{
    [Fact]
    public void Nodes_and_parts_become_objects_under_their_roots_at_their_poses_and_layers()
    {
        var town = TownFixture.Parse("""
              - group:
                  name: Props
                  active: false
                  parts:
                    - box: {name: desk, kind: prop, at: [3, 0.4, 2], size: [1, 0.8, 0.6], yaw: 90}
              - box: {name: SHOP, kind: volume, layer: shop, x: [0, 1], y: [0, 2], z: [0, 1]}
            """);
        using var engine = new Engine(new EngineOptions { RethrowErrors = true });
        var objects = TownBuilder.Build(engine.Scene, town);

        // Props and desk start hidden, so they need the lookup that includes inactive objects;
        // SHOP further down is active and the plain Find reaches it.
        var root = engine.Scene.FindIncludingInactive("StageTest")!;
        Assert.Null(root.transform.parent);
        Assert.True(root.activeInHierarchy);
        var props = engine.Scene.FindIncludingInactive("Props")!;
        Assert.Same(root.transform, props.transform.parent);
        Assert.False(props.activeSelf);

        var desk = engine.Scene.FindIncludingInactive("desk")!;
        Assert.Same(props.transform, desk.transform.parent);
        Assert.False(desk.activeInHierarchy);
        Assert.Equal(Layers.Props, desk.layer);
        Assert.Equal(new Vector3(3, 0.4f, 2), desk.transform.position);
        Assert.Equal(90f, desk.transform.eulerAngles.Y, 2);

        // Parts keep the data's order and a group is not a part itself: desk is part 0 and SHOP
        // part 1.
        var shop = engine.Scene.Find("SHOP")!;
        Assert.Equal((Layers.Shop, root.transform), (shop.layer, shop.transform.parent!));
        Assert.Same(shop, objects.Parts[1]);
        Assert.Equal(town.Nodes.Count, objects.Nodes.Count);
    }

    [Theory]
    [InlineData("box", MeshKind.Cube)]
    [InlineData("ball", MeshKind.Sphere)]
    [InlineData("post", MeshKind.Cylinder)]
    [InlineData("wheel", MeshKind.Cylinder)]
    public void A_shaped_box_is_drawn_as_its_shape_filling_the_box_s_ranges(string shape, MeshKind mesh)
    {
        var town = TownFixture.Parse($"  - box: {{name: it, kind: decal, shape: {shape}, x: [0, 0.2], y: [0, 0.6], z: [1, 1.6], yaw: 90}}\n");
        using var engine = new Engine(new EngineOptions { RethrowErrors = true });
        TownBuilder.Build(engine.Scene, town);

        var it = engine.Scene.Find("it")!;
        Assert.Equal(mesh, it.GetComponent<MeshRenderer>()!.mesh);
        // The unit mesh's extent along each world axis, once turned: a wheel's axle lies across the
        // box's x (turned by the yaw to world z), its round face upright.
        var m = Matrix4x4.CreateScale(it.transform.localScale) * Matrix4x4.CreateFromQuaternion(it.transform.rotation);
        // Vectors are rows here, so row n of the matrix is where local axis n ends up, and the
        // absolute sum down a column is the full width along that world axis. The box is 0.2 × 0.6
        // × 0.6 before turning; a yaw of 90 swaps x and z, giving 0.6, 0.6, 0.2. The turn is about
        // the box's own centre, which stays at (0.1, 0.3, 1.3).
        var extent = new Vector3(
            MathF.Abs(m.M11) + MathF.Abs(m.M21) + MathF.Abs(m.M31),
            MathF.Abs(m.M12) + MathF.Abs(m.M22) + MathF.Abs(m.M32),
            MathF.Abs(m.M13) + MathF.Abs(m.M23) + MathF.Abs(m.M33));
        Assert.Equal(0.6f, extent.X, 3);
        Assert.Equal(0.6f, extent.Y, 3);
        Assert.Equal(0.2f, extent.Z, 3);
        Assert.Equal(new Vector3(0.1f, 0.3f, 1.3f), it.transform.position);
    }

    [Fact]
    public void The_game_scene_stands_the_town_with_every_stage_root_and_building_part_active_and_names_the_field_layer()
    {
        using var game = HeadlessGame.Start();
        foreach (var (name, parent) in TownRequirements.Shipped.Nodes)
        {
            var o = game.Find(name);
            Assert.True(o != null, $"no {name} in the scene");
            // A root has no parent transform, which reads as the empty string that the
            // requirements use for a top-level node.
            Assert.Equal(parent, o!.transform.parent?.gameObject.name ?? "");
            Assert.True(o.activeInHierarchy, $"{name} starts inactive");
        }
        Assert.Equal(Layers.Shop, game.Find("SHOP")!.layer);
        Assert.Equal(Layers.Field, PhysicsSystem.Of(game.Engine).Layers.NameToLayer(Layers.FieldName));
    }
}
