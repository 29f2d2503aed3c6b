using System.Numerics;
using Minagiri.Platform;
using Minagiri.Content.Town;

namespace Minagiri.Tests.Soldiers;

/// <summary>
/// A bare engine with the director on the main camera, a leader and the soldiers a test places, in
/// the battle state. Frames are headless 1/60 s.
/// </summary>
internal sealed class SoldierArena
{
    public const float Frame = 1f / 60f;

    public SoldierArena(int stage = StageNumbers.Office, int easy = 3, int leaderTeam = Sides.Honoka, int seed = 1,
                        IKeyValueStore? store = null)
    {
        Engine = new Engine(new EngineOptions { Seed = seed, RethrowErrors = true, Store = store });
        var main = Scene.Build("Main Camera");
        main.tag = SoldierRegistry.MainCameraTag;
        Director = main.AddComponent<camera>();
        Director.Places = TownLoader.Shipped.Fixed;
        Scene.Add(main);

        // The real leader with its battle controls, held in place: there is no floor here.
        var body = LeaderPrefab.Build(Scene, "honoka", leaderTeam, Director, LeaderHud.Build(Scene, Director));
        body.transform.position = new Vector3(0f, 0f, -50f);
        Leader = body.GetComponent<player>()!;
        Leader.rb.isKinematic = true;
        // Blows here are counted against a leader without defence.
        Leader.Def = 0;
        Scene.Add(body);

        // The director's start-up leaves it on the front menu; the battle state goes on top of that.
        Engine.Frame(Frame);
        Director.targetObj = body;
        Director.gamestance = stage == StageNumbers.Town ? 2 : 0;
        Director.StageNo = stage;
        Director.Easy = easy;
        Director.PlayerNowTeam = leaderTeam;
        Director.DeathTime = 5f;
        Director.TaichiSiki = Director.HonokaSiki = Director.AoiSiki = Director.JonsonSiki = 200;
        Director.TaiSinei = Director.HonSinei = Director.AoiSinei = Director.JonsonSinei = 1;
        // The arena's fighters are the test's own: every army's reinforcement budget is spent already.
        Director.HonokaCount = Director.TaichiCount = Director.AoiCount = 10_000;
    }

    public Engine Engine { get; }
    public Scene Scene => Engine.Scene;
    public camera Director { get; }
    public player Leader { get; }
    public IKeyValueStore Store => Engine.Store;

    /// <summary>A soldier object as the scene would hold it: tagged, on the soldier layer, with its number and side.</summary>
    public HumanSc Soldier(int team, int heiNo, Vector3 position, string name = "hei", Action<HumanSc>? setUp = null) =>
        Soldier<HumanSc>(team, heiNo, position, name, setUp);

    public T Soldier<T>(int team, int heiNo, Vector3 position, string name = "hei", Action<T>? setUp = null)
        where T : HumanSc, new()
    {
        var o = Scene.Build(name);
        o.tag = SoldierRegistry.EnemyTag;
        o.layer = Layers.SoldierBody;
        o.transform.position = position;
        var s = o.AddComponent<T>();
        s.team = team;
        s.HeiNo = heiNo;
        setUp?.Invoke(s);
        Scene.Add(o);
        return s;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Frame(Frame);
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of game time.</summary>
    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / Frame) + 1);

    /// <summary>
    /// Lets an unseen soldier act on the next frame (it acts on one in 31) and makes that frame its
    /// re-targeting frame.
    /// </summary>
    public static void ActNextFrame(HumanSc s, bool retarget)
    {
        s.tttt = 30;
        s.ttime = retarget ? 31 : 0;
    }

    /// <summary>A template that builds a plain named object, standing in for a drop or an effect.</summary>
    public static Prefab Template(string name) => new(name, scene => scene.Build(name));

    public int CountNamed(string name)
    {
        int n = 0;
        foreach (var o in Scene.Objects)
            if (o.name == name) n++;
        return n;
    }
}

/// <summary>A soldier whose contact handler a test can call, as the physics does when a volume enters it.</summary>
internal sealed class TouchableSoldier : HumanSc
{
    public void Touch(Collider volume) => OnTriggerEnter(volume);
}
