using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2;
using JThreadPool = Jitter2.Parallelization.ThreadPool;

namespace Minagiri.Platform;

/// <summary>
/// The rigid-body world of one engine, stepped once per fixed step (never at time scale 0). A step:
/// apply what the game changed (new, moved, switched or removed colliders and bodies), set kinematic
/// bodies moving towards their transforms, step the engine, write dynamic poses back to the transforms,
/// then find which contacts and trigger overlaps began or ended and call the hooks, on the game thread,
/// after the engine's step. Single-threaded unless <see cref="MultiThreaded"/> is set, so a seed replays
/// the same; nothing here allocates per step once the tables have grown.
/// </summary>
public sealed partial class PhysicsSystem : IFrameSystem, IDisposable
{
    /// <summary>A query mask that takes every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>Solver threads for <see cref="MultiThreaded"/>: four give most of the gain and leave the other cores to the software rasteriser.</summary>
    const int WorkerThreads = 4;

    readonly Engine engine;
    readonly World world;
    readonly CollisionMatrix matrix = new();
    readonly ContactEvents events;
    readonly ContactTracker contacts = new();
    readonly TriggerTracker overlaps = new();
    bool multiThreaded;

    PhysicsSystem(Engine engine)
    {
        this.engine = engine;
        events = new ContactEvents(engine);
        world = new World
        {
            Gravity = new Vector3(0f, -9.81f, 0f),
            ThreadModel = World.ThreadModelType.Regular,
            BroadPhaseFilter = matrix,
        };
        world.DynamicTree.Filter = MovingPairs.MayTouch;
        rayPre = AcceptsProxy;
        rayPost = static r => r.Lambda > 0f;
        sweepPre = AcceptsProxy;
        sweepPost = static r => r.Lambda > 0f;
    }

    /// <summary>The engine's physics, added on first use.</summary>
    public static PhysicsSystem Of(Engine engine)
    {
        var s = engine.GetSystem<PhysicsSystem>();
        if (s == null)
        {
            s = new PhysicsSystem(engine);
            engine.AddSystem(s);
        }
        return s;
    }

    public Vector3 Gravity
    {
        get => world.Gravity;
        set => world.Gravity = value;
    }

    /// <summary>
    /// Steps on worker threads (the window turns this on). Always the Regular thread model: the
    /// Persistent one keeps its workers spinning between steps and starves the software rasteriser.
    /// Results may then differ from run to run.
    /// </summary>
    public bool MultiThreaded
    {
        get => multiThreaded;
        set
        {
            if (value && !multiThreaded) JThreadPool.Instance.ChangeThreadCount(Math.Min(WorkerThreads, Environment.ProcessorCount));
            multiThreaded = value;
        }
    }

    /// <summary>Names of the collision layers of this engine.</summary>
    public LayerNames Layers { get; } = new();

    /// <summary>Live moving bodies and pieces of level geometry in the world.</summary>
    public int BodyCount => moving.Count + fixedBodies.Count;

    /// <summary>Bodies the engine holds, resting ones of switched-off objects included.</summary>
    internal int EngineBodyCount => world.RigidBodies.Count;

    /// <summary>Stops (or, with ignore false, restarts) contacts and trigger reports between two layers, both ways.</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if (!matrix.Set(layer1, layer2, !ignore)) return;
        // Contacts that formed under the old rule would otherwise hold until the bodies part.
        for (int i = 0; i < moving.Count; i++) BodyShapesChanged(moving[i]);
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        if ((uint)layer1 >= LayerNames.Count) throw new ArgumentOutOfRangeException(nameof(layer1), layer1, "layers are 0..31");
        if ((uint)layer2 >= LayerNames.Count) throw new ArgumentOutOfRangeException(nameof(layer2), layer2, "layers are 0..31");
        return !matrix.Collides(layer1, layer2);
    }

    // This and the per-body and per-shape work it calls are compiled fully optimised from the first call
    // (the attribute on each): left to tiered compilation they run as first-tier code, several times
    // slower, through the first seconds of a battle, which is when a crowd is spawned and most at work.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FixedStep(float dt)
    {
        Sync();
        for (int i = 0; i < fixedBodies.Count; i++)
        {
            var b = fixedBodies[i];
            b.FollowAnchor();
            if (b.ShapesOutOfDate()) BodyShapesChanged(b);
        }
        for (int i = 0; i < moving.Count; i++)
            if (moving[i].ShapesOutOfDate()) BodyShapesChanged(moving[i]);
        Sync();

        for (int i = 0; i < moving.Count; i++) moving[i].BeforeStep(dt);
        world.Step(dt, multiThreaded);
        for (int i = 0; i < moving.Count; i++) moving[i].AfterStep();

        contacts.Update(world, shapes, events);
        overlaps.Update(world, shapes.Triggers, matrix, events);
        events.Dispatch();
    }

    public void SceneUnloading() => Clear();

    public void Dispose() => world.Dispose();
}
