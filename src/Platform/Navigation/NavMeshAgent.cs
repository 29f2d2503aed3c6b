using System.Numerics;

namespace Minagiri.Platform;

/// <summary>
/// Walks its object over the navigation mesh: give it a destination and the
/// <see cref="NavigationSystem"/> moves it along the path after every Update, at most
/// <see cref="speed"/>, speeding up and braking with <see cref="acceleration"/>, turning towards
/// where it goes and keeping to the floor it stands on. While it walks, its object's position
/// belongs to it; a position written from outside (a respawn, a throw) is taken up as where the
/// agent now stands.
/// </summary>
public sealed partial class NavMeshAgent : Component
{
    NavigationSystem? system;
    bool live, enabledValue = true;

    /// <summary>Slot in the navigation system's list while live, −1 otherwise.</summary>
    internal int SystemIndex = -1;

    /// <summary>The polygon stood on; −1 while off the mesh.</summary>
    internal int Polygon = -1;

    /// <summary>Where the agent stands on the mesh (its object follows when <see cref="updatePosition"/> is on).</summary>
    internal Vector3 Position;

    /// <summary>The object's position as last written or seen, to notice moves made from outside.</summary>
    Vector3 written;

    public float speed { get; set; } = 3.5f;

    /// <summary>Degrees per second the agent turns towards where it walks.</summary>
    public float angularSpeed { get; set; } = 120f;

    /// <summary>Metres per second squared, speeding up and braking alike.</summary>
    public float acceleration { get; set; } = 8f;

    /// <summary>The agent stops this far (along the path) before its destination.</summary>
    public float stoppingDistance { get; set; }

    /// <summary>How much room the agent keeps from other agents.</summary>
    public float radius { get; set; } = 0.35f;

    /// <summary>Write the walked position to the object; off, the agent only works out <see cref="nextPosition"/>.</summary>
    public bool updatePosition { get; set; } = true;

    /// <summary>Turn the object towards where it walks.</summary>
    public bool updateRotation { get; set; } = true;

    /// <summary>A stopped agent keeps its path but brakes to a halt; clearing it walks on.</summary>
    public bool isStopped { get; set; }

    /// <summary>Paths are found at once, so a path is never pending.</summary>
    public bool pathPending => false;

    /// <summary>
    /// A disabled agent lets go of its object: no path, not on the mesh, nothing moved. Enabling
    /// it starts it afresh, not stopped, placed on the mesh where its object now stands.
    /// </summary>
    public bool enabled
    {
        get => enabledValue;
        set
        {
            if (enabledValue == value) return;
            enabledValue = value;
            if (value)
            {
                isStopped = false;
                Bind();
            }
            else Unbind();
        }
    }

    /// <summary>True while the agent stands on the mesh (placed there when it came live, was enabled or warped).</summary>
    public bool isOnNavMesh
    {
        get
        {
            TakeUpOutsideMove();
            return Polygon >= 0;
        }
    }

    /// <summary>The simulated position; setting it moves the agent over the mesh towards the point.</summary>
    public Vector3 nextPosition
    {
        get => Polygon >= 0 ? Position : transform.position;
        set
        {
            var mesh = Mesh;
            if (mesh == null || Polygon < 0) return;
            Polygon = mesh.MoveAlongSurface(Polygon, Position, value, out Position, out _);
            WriteTransform();
        }
    }

    NavMesh? Mesh => system?.Mesh;
    bool Active => live && enabledValue;

    /// <summary>Places the agent on the mesh at its object's position; off the mesh when nothing is near enough.</summary>
    void Bind()
    {
        ClearPath();
        Polygon = -1;
        var mesh = Mesh;
        if (!Active || mesh == null) return;
        var at = transform.position;
        written = at;
        if (!mesh.TryPlace(at, out Polygon, out Position)) return;
        WriteTransform();
    }

    void Unbind()
    {
        ClearPath();
        Polygon = -1;
    }

    /// <summary>Re-places the agent when its mesh changes.</summary>
    internal void MeshChanged() => Bind();

    /// <summary>
    /// The mesh was cut (<paramref name="cut"/>) or given ground back (null): the agent is placed again
    /// where it stands and keeps its path, unless the path runs through the cut, when it seeks its way
    /// to the same destination.
    /// </summary>
    internal void MeshCarved(NavObstacle? cut)
    {
        var mesh = Mesh;
        if (!Active || mesh == null) return;
        var at = transform.position;
        written = at;
        if (!mesh.TryPlace(at, out Polygon, out Position))
        {
            ClearPath();
            return;
        }
        WriteTransform();
        if (hasPath && cut is { } c && PathMeets(mesh, c)) SetDestination(requested);
    }

    /// <summary>Further than this, a move made from outside counts as a jump to elsewhere, and the path is sought afresh.</summary>
    const float JumpDistance = 1f;

    /// <summary>
    /// When something else moved the object, the agent stands where it was put. A nudge keeps the
    /// path; a jump to elsewhere seeks a new one to the same destination.
    /// </summary>
    void TakeUpOutsideMove()
    {
        var mesh = Mesh;
        if (!Active || !updatePosition || mesh == null) return;
        var at = transform.position;
        float moved2 = Vector3.DistanceSquared(at, written);
        if (moved2 < 1e-8f) return;
        written = at;
        if (!mesh.TryPlace(at, out int polygon, out var placed))
        {
            Unbind();
            return;
        }
        Polygon = polygon;
        Position = placed;
        WriteTransform();
        if (hasPath && moved2 > JumpDistance * JumpDistance) SetDestination(corners[^1]);
    }

    void WriteTransform()
    {
        if (!updatePosition || Vector3.DistanceSquared(Position, written) < 1e-12f) return;
        transform.position = Position;
        written = transform.position;
    }

    internal override void OnLiveChanged(bool isLive)
    {
        if (live == isLive) return;
        live = isLive;
        if (isLive)
        {
            system ??= NavigationSystem.Of(Engine);
            system.Register(this);
            if (enabledValue) Bind();
        }
        else
        {
            system?.Unregister(this);
            Unbind();
        }
    }
}
