using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Tests.Leader;

public class CameraIndoorsTests
{
    const float Eyes = 1.6f;

    static float Pitch(Vector3 f) => -MathF.Asin(f.Y) * Rotations.Rad2Deg;

    static void MouseLook(HeadlessGame game, float dx, float dy)
    {
        var input = game.Engine.Input;
        input.lookHeld = true;
        input.lookDelta = new Vector2(dx, dy);
        game.Step();
        input.lookHeld = false;
        input.lookDelta = Vector2.Zero;
    }

    static GameObject Slab(LeaderArena arena, Vector3 centre, Vector3 size)
    {
        var layers = arena.Game.Engine.RequireSystem<PhysicsSystem>().Layers;
        var slab = arena.Scene.Build("slab");
        slab.layer = layers.NameToLayer(Layers.FieldName);
        slab.transform.position = centre;
        slab.AddComponent<BoxCollider>().size = size;
        arena.Scene.Add(slab);
        return slab;
    }

    /// <summary>A ceiling of the given height over the whole arena, with its underside there.</summary>
    static GameObject Ceiling(LeaderArena arena, float height) =>
        Slab(arena, new Vector3(0f, height + 0.1f, 0f), new Vector3(40f, 0.2f, 40f));

    [Theory]
    // ceiling height, the pitch the player looks down at, the least distance kept, the pitch seen at most
    [InlineData(3.9f, 60f, 3.9f, 30f)]   // a classroom: the view tips flatter, the distance stays
    [InlineData(3.9f, 20f, 3.9f, 20f)]   // a classroom, looked along: nothing to change
    [InlineData(2.4f, 45f, 1.5f, 13f)]   // a low passage: flat and near, never in the ceiling
    public void Under_a_ceiling_the_camera_keeps_below_it_looking_at_her_eyes(float height, float pitch, float leastDistance, float highestPitch)
    {
        using var arena = new LeaderArena();
        Ceiling(arena, height);
        MouseLook(arena.Game, 0f, -4000f);
        MouseLook(arena.Game, 0f, (70f - pitch) / 0.25f);
        arena.Step(3);

        var cam = arena.Director.transform;
        var eyes = arena.Leader.transform.position + new Vector3(0f, Eyes, 0f);
        Assert.InRange(cam.position.Y, eyes.Y - 0.01f, height - 0.4f);
        Assert.InRange(Vector3.Distance(cam.position, eyes), leastDistance, 4.05f);
        Assert.InRange(Pitch(cam.forward), 0f, highestPitch + 0.5f);
        Assert.True(Vector3.Dot(cam.forward, Vector3.Normalize(eyes - cam.position)) > 0.999f);
    }

    [Fact]
    public void Out_from_under_the_ceiling_the_view_the_player_chose_comes_back()
    {
        using var arena = new LeaderArena();
        var ceiling = Ceiling(arena, 3.2f);
        MouseLook(arena.Game, 0f, -4000f);
        MouseLook(arena.Game, 0f, 10f / 0.25f);
        arena.Step(3);
        Assert.True(Pitch(arena.Director.transform.forward) < 30f);

        arena.Scene.Destroy(ceiling);
        arena.Step(3);
        Assert.Equal(60f, Pitch(arena.Director.transform.forward), 1);
        Assert.Equal(4f, Vector3.Distance(arena.Director.transform.position, arena.Director.lookAt), 1);
    }

    [Fact]
    public void With_her_back_to_a_wall_and_the_camera_turned_towards_it_the_camera_looks_down_from_above_her()
    {
        using var arena = new LeaderArena();
        Slab(arena, new Vector3(0f, 2f, -0.45f), new Vector3(10f, 4f, 0.2f));
        Ceiling(arena, 3.6f);
        arena.Step(3);
        var cam = arena.Director.transform;
        var eyes = arena.Director.lookAt;
        Assert.InRange(Vector3.Distance(cam.position, eyes), 1.3f, 4.05f);
        Assert.InRange(cam.position.Y, eyes.Y + 1f, 3.6f - 0.4f);
        Assert.InRange(cam.position.Z, -0.3f, 0.5f);
        // The orbit still looks the way the player left it, once she steps away from the wall.
        arena.Leader.transform.position = new Vector3(0f, 0f, 5f);
        arena.Step(3);
        Assert.Equal(0f, Pitch(cam.forward), 1);
    }

    [Fact]
    public void A_wall_behind_her_brings_the_camera_in_at_the_height_of_her_eyes()
    {
        using var arena = new LeaderArena();
        Slab(arena, new Vector3(0f, 2f, -1.5f), new Vector3(10f, 4f, 0.2f));
        arena.Step(3);
        var cam = arena.Director.transform;
        Assert.InRange(cam.position.Z, -1.4f, 0f);
        float eyes = arena.Leader.transform.position.Y + Eyes;
        Assert.True(cam.position.Y >= eyes - 0.01f, $"the camera sank to {cam.position.Y}, her eyes are at {eyes}");
    }

    /// <summary>
    /// The real school, as a newcomer's first battle starts in its upper corridor: the camera turned all the
    /// way round her, steeply and flat, in the middle of the corridor and once she has run into a wall;
    /// never in the ceiling, behind a wall or in her head.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, -1f)]
    [InlineData(-1f, 0f)]
    public void In_the_school_corridor_the_camera_stays_under_the_ceiling_with_her_in_sight(float runH, float runV)
    {
        using var game = HeadlessGame.Start(new MemoryKeyValueStore());
        game.Click(ControlNames.gamestrat);
        game.Step(30);
        game.SetStick(runH, runV);
        game.Step(120);
        game.SetStick(0f, 0f);

        var d = game.Director;
        var physics = PhysicsSystem.Of(game.Engine);
        int walls = physics.Layers.GetMask(Layers.FieldName, Layers.PropsName);
        var touching = new List<Collider>();
        for (int turn = 0; turn < 360; turn += 30)
        {
            MouseLook(game, 30f / 0.25f, turn % 60 == 0 ? -4000f : 4000f);
            MouseLook(game, 0f, turn % 60 == 0 ? 0f : -30f / 0.25f);
            game.Step(2);
            var cam = d.transform.position;
            Assert.True(physics.Raycast(d.lookAt, Vector3.UnitY, out var ceiling, 5f, walls), "the corridor has a ceiling");
            Assert.True(cam.Y < ceiling.point.Y - 0.4f, $"turned {turn}: the camera at {cam.Y} is in the ceiling at {ceiling.point.Y}");
            Assert.False(physics.Linecast(cam, d.lookAt, walls), $"turned {turn}: a wall stands between the camera at {cam} and her");
            Assert.True(physics.OverlapSphere(cam, 0.12f, touching, walls) == 0, $"turned {turn}: the camera at {cam} touches {(touching.Count > 0 ? touching[0].name : "")}");
            float reach = Vector3.Distance(cam, d.lookAt);
            Assert.True(reach is > 0.9f and < 4.05f, $"turned {turn}: the camera at {cam} stands {reach} from her eyes");
        }
    }
}
