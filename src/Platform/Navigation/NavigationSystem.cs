using System.Numerics;

namespace Minagiri.Platform;

/// <summary>
/// Holds the level's navigation mesh and walks every live agent after Update by the scaled frame
/// time, so a time scale of 0 (the pause overlays) freezes the crowd where it stands. Each frame
/// every agent first walks its path, then crowded agents are pushed a little apart, then the
/// results are written to their objects. Agents join as their objects come live; the first agent
/// an engine sees adds this system to it. The mesh stays through scene loads until
/// <see cref="SetMesh"/> gives another.
/// </summary>
public sealed class NavigationSystem : IFrameSystem
{
    readonly List<NavMeshAgent?> agents = new();
    readonly AgentSeparation separation = new();
    // The mesh as the level gave it and the obstacles cut into it since, by owner; a removal cuts the
    // rest again from the level's mesh.
    readonly List<(object Owner, NavObstacle Obstacle)> carves = new();
    NavMesh? levelMesh;
    bool hasGaps;

    /// <summary>The engine's navigation system, added on first use.</summary>
    public static NavigationSystem Of(Engine engine)
    {
        var s = engine.GetSystem<NavigationSystem>();
        if (s == null)
        {
            s = new NavigationSystem();
            engine.AddSystem(s);
        }
        return s;
    }

    public NavMesh? Mesh { get; private set; }

    /// <summary>Live agents, enabled or not.</summary>
    public int Count { get; private set; }

    /// <summary>Share of the overlap between two agents undone per second; 0 lets agents pass through each other.</summary>
    public float SeparationStrength { get; set; } = 8f;

    /// <summary>
    /// Gives the level's mesh; every agent is placed on it afresh (or off it) where it stands, without a
    /// path. Carving is made ready here, with the loading, so the first piece placed costs no more than the next.
    /// </summary>
    public void SetMesh(NavMesh? mesh)
    {
        levelMesh = mesh;
        carves.Clear();
        Mesh = mesh;
        if (mesh != null) WarmUpCarving(mesh);
        for (int i = 0; i < agents.Count; i++)
            if (agents[i] is { } a) a.MeshChanged();
    }

    /// <summary>Cuts <paramref name="obstacle"/> out of the mesh for <paramref name="owner"/>, in place of any cut it had; walking agents find their ways anew.</summary>
    public void Carve(object owner, NavObstacle obstacle)
    {
        int i = IndexOf(owner);
        if (i >= 0)
        {
            carves[i] = (owner, obstacle);
            Recut(obstacle);
            return;
        }
        carves.Add((owner, obstacle));
        if (Mesh != null) Replace(Mesh.Carved(obstacle), obstacle);
    }

    /// <summary>Gives back the ground <paramref name="owner"/>'s cut took.</summary>
    public void Uncarve(object owner)
    {
        int i = IndexOf(owner);
        if (i < 0) return;
        carves.RemoveAt(i);
        Recut(null);
    }

    /// <summary>
    /// Cuts a thin post out of the level's first polygon and gives the ground back at once: the carving
    /// code is compiled now, with the loading, and not in the frame the first piece is placed.
    /// </summary>
    void WarmUpCarving(NavMesh mesh)
    {
        if (mesh.PolygonCount == 0) return;
        var foot = mesh.GetPolygon(0).Center;
        float half = mesh.Settings.AgentHeight * 0.5f;
        Carve(this, new NavObstacle(foot + new Vector3(0f, half, 0f), new Vector3(0.05f, half, 0.05f)));
        Uncarve(this);
    }

    int IndexOf(object owner)
    {
        for (int i = 0; i < carves.Count; i++)
            if (carves[i].Owner == owner) return i;
        return -1;
    }

    void Recut(NavObstacle? cut)
    {
        var mesh = levelMesh;
        if (mesh == null) return;
        foreach (var (_, obstacle) in carves) mesh = mesh.Carved(obstacle);
        Replace(mesh, cut);
    }

    void Replace(NavMesh mesh, NavObstacle? cut)
    {
        if (mesh == Mesh) return;
        Mesh = mesh;
        for (int i = 0; i < agents.Count; i++)
            if (agents[i] is { } a) a.MeshCarved(cut);
    }

    internal void Register(NavMeshAgent a)
    {
        if (a.SystemIndex >= 0) return;
        a.SystemIndex = agents.Count;
        agents.Add(a);
        Count++;
    }

    internal void Unregister(NavMeshAgent a)
    {
        int i = a.SystemIndex;
        if (i < 0) return;
        // Leave a gap, closed before the next walk, so a removal during the walk keeps it intact.
        agents[i] = null;
        a.SystemIndex = -1;
        hasGaps = true;
        Count--;
    }

    public void AfterUpdate(float dt)
    {
        var mesh = Mesh;
        if (!(dt > 0f) || mesh == null) return;
        if (hasGaps) Compact();
        int n = agents.Count;
        for (int i = 0; i < n; i++)
            if (Walking(agents[i])) agents[i]!.Walk(mesh, dt);
        separation.Apply(agents, n, mesh, dt * SeparationStrength);
        for (int i = 0; i < n; i++)
            if (Walking(agents[i])) agents[i]!.Finish(dt);
    }

    internal static bool Walking(NavMeshAgent? a) => a is { enabled: true, Polygon: >= 0 };

    void Compact()
    {
        int kept = 0;
        for (int i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            if (a == null) continue;
            a.SystemIndex = kept;
            agents[kept++] = a;
        }
        agents.RemoveRange(kept, agents.Count - kept);
        hasGaps = false;
    }
}
