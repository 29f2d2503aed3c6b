/*
 * Times one engine frame for four crowd sizes, each first with physics threading off and then with
 * it on. Run has Build assemble a fresh scene of floor, loose boxes and walkers, steps it through
 * BenchContext.MedianMillis and reports the figure under a name carrying the size and mode. During
 * those frames each Walker steers its own rigidbody, so bodies keep meeting while the clock runs.
 */
using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Bench;

/// <summary>
/// A crowd under physics: N capsules walking (their velocity set every step, each with a trigger hit
/// volume like a soldier's) among 300 loose boxes on a floor, with contacts and trigger reports. One
/// figure per crowd size, single-threaded (tests, replays) and multi-threaded (the window).
/// </summary>
public sealed class PhysicsBench : IBenchmark
{
    const int Boxes = 300;
    static readonly int[] Crowds = { 100, 300, 600, 1000 };

    public string Name => "physics";

    public void Run(BenchContext context)
    {
        int frames = context.Quick ? 60 : 300;
        foreach (bool threads in new[] { false, true })
            foreach (int n in Crowds)
            {
                // Declared inside the loop, so one engine is disposed before the next is built and
                // no crowd carries over into another's timing.
                using var engine = Build(n, threads);
                double ms = BenchContext.MedianMillis(120, frames, () => engine.Frame(GameTime.FixedStep));
                context.Report.FrameCost($"physics.walk{n}{(threads ? ".threads" : "")}", ms);
            }
    }

    static Engine Build(int walkers, bool threads)
    {
        // Seeding with the crowd size gives both threading modes the same starting layout, so
        // their figures compare like with like.
        var engine = new Engine(new EngineOptions { Seed = walkers });
        var physics = PhysicsSystem.Of(engine);
        physics.MultiThreaded = threads;
        var scene = engine.Scene;
        var random = engine.Random;
        // Half the side of the square, growing with the root of the body count to hold density
        // steady: 100 walkers and 300 boxes give 20 × 1.6 = 32, about 10 square metres per body.
        float half = MathF.Sqrt(walkers + Boxes) * 1.6f;

        var floor = scene.Build("floor");
        // Half the floor's thickness below zero, which puts its top at height 0, where the
        // walkers' capsules begin.
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(2f * half + 20f, 1f, 2f * half + 20f);
        scene.Add(floor);

        for (int i = 0; i < Boxes; i++)
        {
            var box = scene.Build("box");
            box.transform.position = new Vector3(random.Range(-half, half), random.Range(0.5f, 3f), random.Range(-half, half));
            box.AddComponent<BoxCollider>();
            box.AddComponent<Rigidbody>().mass = 5f;
            scene.Add(box);
        }

        for (int i = 0; i < walkers; i++)
        {
            var o = scene.Build("walker");
            o.layer = Layers.SoldierBody;
            o.transform.position = new Vector3(random.Range(-half, half), 0f, random.Range(-half, half));
            var cap = o.AddComponent<CapsuleCollider>();
            cap.radius = 0.35f;
            cap.height = 1.8f;
            cap.center = new Vector3(0f, 0.9f, 0f);
            var rb = o.AddComponent<Rigidbody>();
            rb.freezeRotation = true;
            rb.friction = 0f;
            rb.mass = 70f;
            var hit = scene.Build("hit", o.transform);
            hit.layer = Layers.SoldierBody;
            var volume = hit.AddComponent<SphereCollider>();
            volume.isTrigger = true;
            volume.radius = 0.6f;
            volume.center = new Vector3(0f, 1f, 0.4f);
            o.AddComponent<Walker>().Area = half;
            scene.Add(o);
        }
        return engine;
    }

    /// <summary>Walks towards a point in the area and picks another every 31 steps, as soldiers re-target.</summary>
    sealed class Walker : Behaviour
    {
        public float Area;
        Rigidbody body = null!;
        Vector3 target;
        int ticks;

        protected override void Start() => body = GetComponent<Rigidbody>()!;

        protected override void FixedUpdate()
        {
            // The first step has ticks at 0, so a target is chosen before it is used.
            if (ticks++ % 31 == 0) target = new Vector3(Random.Range(-Area, Area), 0f, Random.Range(-Area, Area));
            var to = target - transform.position;
            to.Y = 0f;
            // Within 0.1 m of the target the walker stops, which also avoids normalising a zero
            // vector into NaN.
            var v = to.LengthSquared() > 0.01f ? Vector3.Normalize(to) * 3f : Vector3.Zero;
            // The vertical speed is passed through so that steering does not cancel falling.
            body.velocity = new Vector3(v.X, body.velocity.Y, v.Z);
        }
    }
}
