using Minagiri.Platform;

namespace Minagiri;

/// <summary>
/// The live soldiers of the scene, and each frame's lists of them by side. Every soldier re-targets
/// every 31 frames by walking the sides it fights, so the lists are rebuilt at most once a frame (a
/// summoned animal changes side after it came into the scene) instead of every soldier asking the
/// scene for the tagged objects and their behaviours.
/// </summary>
public sealed class SoldierRegistry : IFrameSystem
{
    public const string EnemyTag = "Enemy";
    public const string MainCameraTag = "MainCamera";
    const int SideCount = Sides.Jonson + 1;

    readonly List<HumanSc> live = new();
    readonly List<HumanSc>[] bySide = new List<HumanSc>[SideCount];
    readonly Engine engine;
    int builtFrame = -1;
    int joined;
    camera? director;

    SoldierRegistry(Engine engine)
    {
        this.engine = engine;
        for (int i = 0; i < SideCount; i++) bySide[i] = new List<HumanSc>();
    }

    /// <summary>The engine's registry, added on first use.</summary>
    public static SoldierRegistry Of(Engine engine)
    {
        var r = engine.GetSystem<SoldierRegistry>();
        if (r == null)
        {
            r = new SoldierRegistry(engine);
            engine.AddSystem(r);
        }
        return r;
    }

    /// <summary>The director on the main camera of the current scene, or null before it is there.</summary>
    public camera? Director
    {
        get
        {
            if (director.Exists()) return director;
            director = null;
            var cameras = engine.Scene.Tags.All(MainCameraTag);
            for (int i = 0; i < cameras.Count && director == null; i++) director = cameras[i].GetComponent<camera>();
            return director;
        }
    }

    /// <summary>Soldiers on objects active in the scene, in the order they came in.</summary>
    public IReadOnlyList<HumanSc> Live => live;

    /// <summary>This frame's soldiers of one side that carry the "Enemy" tag, as the targeting sees them.</summary>
    public IReadOnlyList<HumanSc> OfSide(int side)
    {
        if (builtFrame != engine.Time.frameCount) Rebuild();
        return bySide[side];
    }

    /// <summary>Soldiers ever registered; staggers their re-targeting over the 31-frame cycle.</summary>
    internal int Join(HumanSc soldier)
    {
        live.Add(soldier);
        builtFrame = -1;
        return joined++;
    }

    internal void Leave(HumanSc soldier)
    {
        live.Remove(soldier);
        builtFrame = -1;
    }

    void Rebuild()
    {
        for (int i = 0; i < SideCount; i++) bySide[i].Clear();
        for (int i = 0; i < live.Count; i++)
        {
            var s = live[i];
            if ((uint)s.team < SideCount && s.gameObject.CompareTag(EnemyTag)) bySide[s.team].Add(s);
        }
        builtFrame = engine.Time.frameCount;
    }

    public void SceneUnloading()
    {
        live.Clear();
        for (int i = 0; i < SideCount; i++) bySide[i].Clear();
        builtFrame = -1;
        director = null;
    }
}
