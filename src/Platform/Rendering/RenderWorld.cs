using System.Numerics;

namespace Minagiri.Platform;

/// <summary>
/// Everything drawable that is live in the engine: renderers, cameras, lights, particle effects,
/// level-of-detail groups and floating texts, plus the engine's <see cref="RenderSettings"/>. After
/// Update it advances the particles by the scaled frame time; at the end of every frame it switches
/// the detail levels and works out which renderers each enabled camera sees. That runs headless too,
/// so soldiers that act differently off screen do the same in a test as in the window.
/// The first drawable an engine sees adds this system to it.
/// </summary>
public sealed class RenderWorld : IFrameSystem
{
    Frustum[] frustums = new Frustum[2];
    uint nextSeed = 1;

    /// <summary>The engine's render world, added on first use.</summary>
    public static RenderWorld Of(Engine engine)
    {
        var w = engine.GetSystem<RenderWorld>();
        if (w == null)
        {
            w = new RenderWorld();
            engine.AddSystem(w);
        }
        return w;
    }

    public RenderSettings settings { get; } = new();

    public RenderList<MeshRenderer> Renderers { get; } = new();
    public RenderList<Camera> Cameras { get; } = new();
    public RenderList<Light> Lights { get; } = new();
    public RenderList<ParticleSystem> Particles { get; } = new();
    public RenderList<LODGroup> LodGroups { get; } = new();
    public RenderList<FloatingText> Texts { get; } = new();

    /// <summary>How many renderers were visible at the end of the last frame.</summary>
    public int VisibleCount { get; private set; }

    /// <summary>The camera the window draws through: the enabled one tagged "MainCamera" of lowest depth, else the enabled one of lowest depth.</summary>
    public Camera? mainCamera
    {
        get
        {
            Camera? best = null;
            bool bestTagged = false;
            for (int i = 0; i < Cameras.Count; i++)
            {
                var c = Cameras[i];
                if (!c.enabled) continue;
                bool tagged = c.CompareTag(Camera.MainCameraTag);
                if (best == null || (tagged && !bestTagged) || (tagged == bestTagged && c.depth < best.depth))
                {
                    best = c;
                    bestTagged = tagged;
                }
            }
            return best;
        }
    }

    /// <summary>The sun: the first enabled light, or none.</summary>
    public Light? sun
    {
        get
        {
            for (int i = 0; i < Lights.Count; i++)
                if (Lights[i].enabled) return Lights[i];
            return null;
        }
    }

    /// <summary>Joins or leaves the lists; true when that changed anything.</summary>
    internal bool SetLive<T>(T member, bool live) where T : class
    {
        var list = ListOf(member);
        int before = ((IRenderListMember)member).ListIndex;
        if (live) list.Add(member);
        else list.Remove(member);
        return (before >= 0) != live;
    }

    RenderList<T> ListOf<T>(T member) where T : class => member switch
    {
        MeshRenderer => (RenderList<T>)(object)Renderers,
        Camera => (RenderList<T>)(object)Cameras,
        Light => (RenderList<T>)(object)Lights,
        ParticleSystem p => (RenderList<T>)(object)ParticlesSeeding(p),
        LODGroup => (RenderList<T>)(object)LodGroups,
        FloatingText => (RenderList<T>)(object)Texts,
        _ => throw new ArgumentException($"{typeof(T).Name} is not drawn", nameof(member)),
    };

    RenderList<ParticleSystem> ParticlesSeeding(ParticleSystem p)
    {
        p.AssignSeed(nextSeed++);
        return Particles;
    }

    public void AfterUpdate(float dt)
    {
        for (int i = 0; i < Particles.Count; i++) Particles[i].Advance(dt);
    }

    public void EndFrame()
    {
        SwitchDetailLevels();
        UpdateVisibility();
    }

    void SwitchDetailLevels()
    {
        var cam = mainCamera;
        Vector3 eye = cam != null ? cam.transform.position : default;
        for (int i = 0; i < LodGroups.Count; i++)
        {
            var g = LodGroups[i];
            g.Switch(cam != null ? Vector3.Distance(eye, g.transform.position) : null);
        }
    }

    void UpdateVisibility()
    {
        int n = 0;
        for (int i = 0; i < Cameras.Count; i++)
        {
            var c = Cameras[i];
            if (!c.enabled) continue;
            if (n == frustums.Length) Array.Resize(ref frustums, n * 2);
            frustums[n++] = c.frustum;
        }

        int visible = 0;
        var renderers = Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            bool seen = false;
            if (r.isShown && n > 0)
            {
                GetSphere(r, out var centre, out float radius);
                seen = frustums[0].Intersects(centre, radius);
                for (int k = 1; k < n && !seen; k++) seen = frustums[k].Intersects(centre, radius);
            }
            // Most renderers keep their answer from frame to frame; reading is cheaper than writing to every one.
            if (r.isVisible != seen) r.isVisible = seen;
            if (seen) visible++;
        }
        VisibleCount = visible;
    }

    /// <summary>
    /// A sphere round the renderer's world box: its local bounding sphere grown by the largest scale. A bit
    /// loose for long thin shapes, but cheap to find and to test, which is what a crowd needs.
    /// </summary>
    public static void GetSphere(MeshRenderer r, out Vector3 centre, out float radius)
    {
        var t = r.Frame ?? r.transform;
        var s = t.lossyScale;
        radius = r.LocalRadius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        centre = r.LocalCentre == Vector3.Zero ? t.position : t.TransformPoint(r.LocalCentre);
    }
}
