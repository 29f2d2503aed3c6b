using System.Diagnostics;
using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Bench;

/// <summary>
/// Soldiers in the bench town that behave like the game's: each re-targets every 31 frames, on its
/// own frame of the 31 (so the crowd's path searches spread over the frames), and walks between.
/// With bodies, each also carries what a soldier carries in a battle: a kinematic capsule body on the
/// soldiers' layer that follows its agent, and a reach trigger in front of it that is switched on for
/// the swing of each attack only, as the soldiers' attack clips do (a fifth of the time here).
/// </summary>
public sealed class NavigationCrowd : IDisposable
{
    readonly Engine engine;

    public NavigationCrowd(NavMesh mesh, IReadOnlyList<Vector3> spots, int soldiers, int seed, bool bodies = false)
    {
        engine = new Engine(new EngineOptions { Seed = seed });
        NavigationSystem.Of(engine).SetMesh(mesh);
        var random = new GameRandom(seed);
        for (int i = 0; i < soldiers; i++)
        {
            var home = spots[random.Range(0, spots.Count)];
            var near = new List<Vector3>();
            foreach (var s in spots)
                if (Vector3.Distance(s, home) < 60f) near.Add(s);
            var o = engine.Scene.Build("soldier");
            o.transform.position = home;
            o.AddComponent<NavMeshAgent>();
            var soldier = o.AddComponent<Soldier>();
            if (bodies) AddBody(o);
            soldier.Targets = near.ToArray();
            soldier.Phase = i % 31;
            soldier.Next = random.Range(0, near.Count);
            engine.Scene.Add(o);
        }
    }


    void AddBody(GameObject o)
    {
        o.layer = Layers.SoldierBody;
        o.AddComponent<Rigidbody>().isKinematic = true;
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.radius = 0.35f;
        capsule.height = 1.7f;
        capsule.center = new Vector3(0, 0.85f, 0);
        var reach = engine.Scene.Build("AttackHani", o.transform);
        reach.layer = Layers.KnockDownStrike;
        reach.transform.localPosition = new Vector3(0, 1f, 0.6f);
        var sphere = reach.AddComponent<SphereCollider>();
        sphere.radius = 0.4f;
        sphere.isTrigger = true;
        sphere.enabled = false;
        o.GetComponent<Soldier>()!.Reach = sphere;
    }

    public void Frame() => engine.Frame(GameTime.FixedStep);

    public NavigationSystem Navigation => NavigationSystem.Of(engine);

    /// <summary>Median milliseconds of a frame, and the bytes allocated per frame.</summary>
    public (double Millis, double Bytes) Measure(int warmup, int frames)
    {
        for (int i = 0; i < warmup; i++) Frame();
        var samples = new double[frames];
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Frame();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        double perFrame = (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)frames;
        Array.Sort(samples);
        return (samples[frames / 2], perFrame);
    }

    public void Dispose() => engine.Dispose();

    sealed class Soldier : Behaviour
    {
        public Vector3[] Targets = Array.Empty<Vector3>();
        public int Phase, Next;
        public SphereCollider? Reach;
        NavMeshAgent agent = null!;

        const int AttackCycle = 90, SwingFrames = 18;

        protected override void Awake() => agent = GetComponent<NavMeshAgent>()!;

        protected override void Update()
        {
            if (Reach != null) Reach.enabled = (Time.frameCount + Phase * 3) % AttackCycle < SwingFrames;
            if ((Time.frameCount + Phase) % 31 != 0) return;
            agent.SetDestination(Targets[Next]);
            Next = (Next + 7) % Targets.Length;
        }
    }
}
