using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Tests;

/// <summary>A dynamic body caught between kinematic ones and thin level geometry: held bodies win, but never by shoving it through.</summary>
public class SqueezeTests
{
    /// <summary>A leader-like capsule (radius 0.3, height 1.6, 10 kg, upright, no friction) with its feet at <paramref name="feet"/>.</summary>
    static GameObject Leader(PhysicsScene s, Vector3 feet)
    {
        var o = s.Scene.Build("leader");
        o.transform.position = feet;
        var cap = o.AddComponent<CapsuleCollider>();
        cap.radius = 0.3f;
        cap.height = 1.6f;
        cap.center = new Vector3(0f, 0.8f, 0f);
        var rb = o.AddComponent<Rigidbody>();
        rb.mass = 10f;
        rb.freezeRotation = true;
        rb.friction = 0f;
        s.Scene.Add(o);
        return o;
    }

    static void Wall(PhysicsScene s)
    {
        // A 0.2 m wall whose near face is at z 0; the leader stands on the +z side.
        var o = s.Scene.Build("wall");
        o.transform.position = new Vector3(0f, 2f, -0.1f);
        o.AddComponent<BoxCollider>().size = new Vector3(20f, 4f, 0.2f);
        s.Scene.Add(o);
    }

    [Theory]
    [InlineData(1, 0.15f)]
    [InlineData(3, 0.15f)]
    [InlineData(5, 0.05f)]
    public void A_crowd_pressing_her_on_a_thin_wall_never_puts_her_through(int soldiers, float overlapStep)
    {
        var s = new PhysicsScene();
        s.Floor();
        Wall(s);
        var leader = Leader(s, new Vector3(0f, 0f, 0.31f));
        var crowd = new GameObject[soldiers];
        for (int i = 0; i < soldiers; i++) crowd[i] = s.Soldier(new Vector3(0.4f * (i - soldiers / 2), 0f, 1.5f), "soldier" + i);
        s.Step(10);

        float nearest = float.MaxValue;
        // The soldiers walk into her and stand where she is, as agents that do not see her do.
        for (int f = 0; f < 600; f++)
        {
            for (int i = 0; i < soldiers; i++)
            {
                var p = crowd[i].transform.position;
                float stop = 0.35f + overlapStep * (i % 2);
                if (p.Z > stop) crowd[i].transform.position = p with { Z = MathF.Max(stop, p.Z - 0.03f) };
            }
            s.Step();
            nearest = MathF.Min(nearest, leader.transform.position.Z);
        }
        Assert.True(nearest > 0f, $"the leader went into the wall to z {nearest}");
        Assert.InRange(leader.transform.position.Y, -0.05f, 0.05f);
    }

    [Theory]
    [InlineData(0f, -1f, 30f)]
    [InlineData(0f, -1f, 60f)]
    [InlineData(-1f, 0f, 40f)]
    public void A_blow_that_fires_her_at_thin_geometry_stops_her_at_it(float down, float back, float speed)
    {
        // Towards the wall (back) or down through a floor 0.2 m thick (down), faster than the wall is thick per step.
        var s = new PhysicsScene();
        var thin = s.Scene.Build("thin floor");
        thin.transform.position = new Vector3(0f, -0.1f, 0f);
        thin.AddComponent<BoxCollider>().size = new Vector3(20f, 0.2f, 20f);
        s.Scene.Add(thin);
        Wall(s);
        var leader = Leader(s, new Vector3(0f, 0f, 1f));
        s.Step(5);
        leader.GetComponent<Rigidbody>()!.velocity = new Vector3(0f, down, back) * speed;
        s.Step(30);

        var p = leader.transform.position;
        Assert.True(p.Z > 0f, $"she went through the wall to z {p.Z}");
        Assert.True(p.Y > -0.2f, $"she went through the floor to y {p.Y}");
    }
}
