using System.Diagnostics;
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Content.Town;

namespace Minagiri.Bench;

/// <summary>
/// Two armies of the game's soldiers fighting in an open arena, in view of the main camera: agents on a
/// flat navigation mesh, solid bodies and weapon volumes in the physics, a small animator whose swing
/// switches the weapon on and off, and one captain per army that cannot fall, so the rank and file keep
/// coming back. The arena grows with the crowd, so every size fights at the same density and the
/// figures show how the cost grows with the number of soldiers, not with how tightly they are packed.
/// </summary>
public sealed class SoldierCrowd : IDisposable
{
    /// <summary>No stage of the game: no rooms to hide in and no spawn boxes, so soldiers come back where they fell.</summary>
    const int ArenaStage = 4;
    /// <summary>The height at which a soldier without a spawn box comes back.</summary>
    const float Floor = -4.6f;
    const float Width = 45f;
    /// <summary>Metres of arena depth per soldier: 300 soldiers fight on 45 × 45.</summary>
    const float DepthPerSoldier = 0.15f;
    readonly Engine engine;

    public SoldierCrowd(int soldiers, int seed)
    {
        engine = GameBoot.CreateEngine(new EngineOptions { Seed = seed });
        var scene = engine.Scene;
        float depth = DepthPerSoldier * soldiers;
        NavigationSystem.Of(engine).SetMesh(NavMeshBuilder.Build([WalkableSurface.Floor(0f, Width, 0f, depth, Floor)], []));
        var physics = PhysicsSystem.Of(engine);
        physics.IgnoreLayerCollision(Layers.SoldierBody, Layers.SoldierBody);
        physics.IgnoreLayerCollision(Layers.SoldierWeapon, Layers.SoldierWeapon);

        var director = Director(scene, depth);
        // The leader of the third army watches from a corner; the two armies fight each other.
        var leader = scene.Build("honoka");
        leader.tag = "Player";
        leader.layer = Layers.LeaderBody;
        leader.transform.position = new Vector3(Width + 30f, Floor, depth + 30f);
        leader.AddComponent<player>().team = Sides.Honoka;
        scene.Add(leader);
        director.targetObj = leader;

        var controller = SoldierController();
        var random = new GameRandom(seed);
        // One captain per army at the back of its half, then the rank and file of all ten kinds,
        // taichi's army in the west half and aoi's in the east.
        var captains = new[]
        {
            Soldier(scene, controller, Sides.Taichi, 10, new Vector3(1f, Floor, depth / 2f), Post(scene, 1f, depth / 2f)),
            Soldier(scene, controller, Sides.Aoi, 10, new Vector3(Width - 1f, Floor, depth / 2f), Post(scene, Width - 1f, depth / 2f)),
        };
        for (int i = 2; i < soldiers; i++)
        {
            int team = i % 2 == 0 ? Sides.Taichi : Sides.Aoi;
            float x = team == Sides.Taichi ? random.Range(0.5f, Width / 2f) : random.Range(Width / 2f, Width - 0.5f);
            Soldier(scene, controller, team, (i / 2) % 10, new Vector3(x, Floor, random.Range(0.5f, depth - 0.5f)), null);
        }
        engine.Frame(GameTime.FixedStep);
        foreach (var captain in captains) captain.hp = int.MaxValue / 2;
    }

    static camera Director(Scene scene, float depth)
    {
        var main = scene.Build("Main Camera");
        main.tag = SoldierRegistry.MainCameraTag;
        // Above the arena's middle, looking straight down, high enough to see all of it.
        float height = Math.Max(depth, Width) + 10f;
        main.transform.SetPositionAndRotation(new Vector3(Width / 2f, Floor + height, depth / 2f), Rotations.Euler(90f, 0f, 0f));
        main.AddComponent<Camera>().farClipPlane = 2f * height;
        var d = main.AddComponent<camera>();
        d.Places = TownLoader.Shipped.Fixed;
        scene.Add(main);
        d.gamestance = 0;
        d.StageNo = ArenaStage;
        d.Easy = 5;
        d.PlayerNowTeam = Sides.Honoka;
        d.DeathTime = 5f;
        d.TaichiSiki = d.HonokaSiki = d.AoiSiki = 300;
        d.TaiSinei = d.AoiSinei = d.HonSinei = 1;
        return d;
    }

    static GameObject Post(Scene scene, float x, float z)
    {
        var post = scene.Build("post");
        post.transform.position = new Vector3(x, Floor, z);
        scene.Add(post);
        return post;
    }

    static HumanSc Soldier(Scene scene, AnimatorController controller, int team, int heiNo, Vector3 at, GameObject? post)
    {
        var root = scene.Build("hei");
        root.tag = SoldierRegistry.EnemyTag;
        root.layer = Layers.SoldierBody;
        root.transform.position = at;
        root.AddComponent<Rigidbody>().isKinematic = true;
        // A solid body on a kinematic rigidbody: the weapon volumes are the only triggers, so the
        // physics only looks for overlaps around the few swings in progress, not around every soldier.
        var body = root.AddComponent<CapsuleCollider>();
        body.radius = 0.4f;
        body.height = 1.8f;
        body.center = new Vector3(0f, 0.9f, 0f);
        root.AddComponent<NavMeshAgent>();
        var anim = root.AddComponent<Animator>();
        anim.controller = controller;
        var look = root.AddComponent<CharacterRenderer>();

        var weaponObject = scene.Build("buki", root.transform);
        weaponObject.layer = Layers.SoldierWeapon;
        var weapon = weaponObject.AddComponent<BoxCollider>();
        weapon.isTrigger = true;
        weapon.size = new Vector3(0.3f, 0.3f, 0.9f);
        weapon.center = new Vector3(0f, 1f, 0.6f);
        weapon.enabled = false;

        var s = root.AddComponent<HumanSc>();
        s.team = team;
        s.HeiNo = heiNo;
        s.ren = look;
        s.TaichoObj = post;
        anim.On("AttackOn", () => weapon.enabled = true);
        anim.On("AttackOff", () => weapon.enabled = false);
        anim.On("damege", s.damege);
        scene.Add(root);
        return s;
    }

    /// <summary>Idle, walk, the swing (its weapon live from 0.25 to 0.55 s), the flinch and lying down.</summary>
    static AnimatorController SoldierController()
    {
        var c = new AnimatorController("bench soldier");
        foreach (var flag in new[] { "wait", "walk", "Await", "Awalk", "onsen", "down", "gun", "sotugyo" }) c.AddBool(flag);
        foreach (var trigger in new[] { "at", "head", "ero", "kiss", "sit", "dam", "sia", "siaExit" }) c.AddTrigger(trigger);
        c.AddState("idle", 1f, loop: true);
        c.AddState("walk", 1f, loop: true);
        c.AddState("at", 0.8f).AddEventAtSeconds(0.25f, "AttackOn").AddEventAtSeconds(0.55f, "AttackOff");
        c.AddState("dam", 0.5f).AddEvent(1f, "damege");
        c.AddState("down", 1f);
        c.AddTransition("idle", "walk").WhenTrue("walk");
        c.AddTransition("walk", "idle").WhenFalse("walk");
        c.AddAnyStateTransition("at").WhenTrigger("at");
        c.AddTransition("at", "idle").AtExitTime();
        c.AddAnyStateTransition("dam").WhenTrigger("dam");
        c.AddTransition("dam", "idle").AtExitTime();
        c.AddAnyStateTransition("down").WhenTrue("down");
        c.AddTransition("down", "idle").WhenFalse("down");
        return c;
    }

    /// <summary>Median milliseconds of a frame after a warm-up, and the bytes allocated per frame.</summary>
    public (double Millis, double Bytes) Measure(int warmup, int frames)
    {
        for (int i = 0; i < warmup; i++) engine.Frame(GameTime.FixedStep);
        var samples = new double[frames];
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            engine.Frame(GameTime.FixedStep);
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        double perFrame = (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)frames;
        Array.Sort(samples);
        return (samples[frames / 2], perFrame);
    }

    public void Dispose() => engine.Dispose();
}
