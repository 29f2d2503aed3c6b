using System.Numerics;

namespace Minagiri.Platform;

/// <summary>The agent's path: asking for one, following it, and what is left of it.</summary>
public sealed partial class NavMeshAgent
{
    /// <summary>After this many frames of being held back by a wall, the agent looks for a new way.</summary>
    const int StuckFrames = 10;

    // Room for a path across the town, so re-pathing does not grow the lists.
    readonly List<Vector3> corners = new(48);
    readonly List<float> cornersLeft = new(48);   // path length from each corner to the end
    int nextCorner;
    float pathSpeed;
    int stuck;
    Vector3 requested;
    Vector3 heading;
    bool pushed;

    public bool hasPath { get; private set; }
    public NavPathStatus pathStatus { get; private set; } = NavPathStatus.Invalid;

    /// <summary>Velocity of the last step, separation pushes included.</summary>
    public Vector3 velocity { get; private set; }

    /// <summary>The end of the current path (the requested point moved onto the mesh), or the point last asked for.</summary>
    public Vector3 destination
    {
        get => hasPath ? corners[^1] : requested;
        set => SetDestination(value);
    }

    /// <summary>Length of the path still to walk; 0 without a path.</summary>
    public float remainingDistance => hasPath ? Horizontal(Position, corners[nextCorner]) + cornersLeft[nextCorner] : 0f;

    /// <summary>
    /// Finds a path to <paramref name="target"/> and starts along it. A target a little off the mesh
    /// is moved onto it; one that cannot be reached gives a path to the nearest point that can
    /// (<see cref="pathStatus"/> Partial). False, with no path, when the agent is not on the mesh or
    /// the target is far from it.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        requested = target;
        TakeUpOutsideMove();
        var mesh = Mesh;
        if (!Active || mesh == null || Polygon < 0)
        {
            ClearPath();
            return false;
        }
        var status = mesh.FindPath(Polygon, Position, target, corners);
        if (status == NavPathStatus.Invalid)
        {
            ClearPath();
            return false;
        }
        pathStatus = status;
        hasPath = true;
        nextCorner = corners.Count > 1 ? 1 : 0;
        stuck = 0;
        cornersLeft.Clear();
        for (int i = 0; i < corners.Count; i++) cornersLeft.Add(0f);
        for (int i = corners.Count - 2; i >= 0; i--) cornersLeft[i] = cornersLeft[i + 1] + Horizontal(corners[i], corners[i + 1]);
        return true;
    }

    /// <summary>Drops the path; the agent stands where it is.</summary>
    public void ResetPath() => ClearPath();

    /// <summary>Puts the agent at <paramref name="point"/> (moved onto the mesh) without walking, dropping its path. False when the point is off the mesh.</summary>
    public bool Warp(Vector3 point)
    {
        var mesh = Mesh;
        if (!Active || mesh == null || !mesh.TryPlace(point, out int polygon, out var placed)) return false;
        ClearPath();
        Polygon = polygon;
        Position = placed;
        WriteTransform();
        return true;
    }

    void ClearPath()
    {
        hasPath = false;
        corners.Clear();
        cornersLeft.Clear();
        nextCorner = 0;
        pathSpeed = 0f;
        velocity = Vector3.Zero;
        heading = Vector3.Zero;
    }

    /// <summary>True when what is left of the path passes over the obstacle's footprint.</summary>
    bool PathMeets(NavMesh mesh, NavObstacle obstacle)
    {
        var from = Position;
        for (int i = nextCorner; i < corners.Count; i++)
        {
            if (mesh.Meets(obstacle, from, corners[i])) return true;
            from = corners[i];
        }
        return false;
    }

    static float Horizontal(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X, dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>First half of the agent's frame: walk along the path. Separation and the write to the object follow.</summary>
    internal void Walk(NavMesh mesh, float dt)
    {
        TakeUpOutsideMove();
        FrameStart = Position;
        heading = Vector3.Zero;
        bool crowded = pushed;
        pushed = false;
        if (!hasPath || Polygon < 0) return;

        float left = remainingDistance;
        // Others already stand where this agent would stop: a radius short is there, or the crowd would jostle for the spot for ever.
        if (crowded && left <= stoppingDistance + radius)
        {
            ClearPath();
            return;
        }
        float wanted = isStopped || left <= stoppingDistance ? 0f : speed;
        // Brake so as to come to rest exactly at the stopping point: v² = 2·a·d.
        wanted = MathF.Min(wanted, MathF.Sqrt(2f * acceleration * MathF.Max(0f, left - stoppingDistance)));
        pathSpeed = wanted > pathSpeed ? MathF.Min(wanted, pathSpeed + acceleration * dt) : MathF.Max(wanted, pathSpeed - acceleration * dt);

        float step = pathSpeed * dt;
        bool heldBack = false;
        while (step > 1e-6f && nextCorner < corners.Count)
        {
            var corner = corners[nextCorner];
            float d = Horizontal(Position, corner);
            var to = d <= step ? corner : Position + (corner - Position) * (step / d);
            var from = Position;
            Polygon = mesh.MoveAlongSurface(Polygon, from, to, out Position, out bool blocked);
            if (blocked)
            {
                heldBack = true;
                break;
            }
            if (d > step) break;
            step -= d;
            nextCorner++;
        }
        heading = Position - FrameStart;
        if (nextCorner >= corners.Count)
        {
            ClearPath();
            return;
        }
        stuck = heldBack ? stuck + 1 : 0;
        if (stuck >= StuckFrames) SetDestination(corners[^1]);
    }

    /// <summary>Where the agent stood when this frame's walk began.</summary>
    internal Vector3 FrameStart;

    /// <summary>Moves the agent by a separation push, over the mesh.</summary>
    internal void Push(NavMesh mesh, Vector3 delta)
    {
        pushed = true;
        Polygon = mesh.MoveAlongSurface(Polygon, Position, Position + delta, out Position, out _);
    }

    /// <summary>Last part of the agent's frame: velocity, the write to the object and the turn towards the walk.</summary>
    internal void Finish(float dt)
    {
        velocity = (Position - FrameStart) / dt;
        WriteTransform();
        if (!updateRotation || heading.X * heading.X + heading.Z * heading.Z < 1e-10f) return;
        var forward = transform.forward;
        float current = MathF.Atan2(forward.X, forward.Z) * Rotations.Rad2Deg;
        float wanted = MathF.Atan2(heading.X, heading.Z) * Rotations.Rad2Deg;
        float turn = Rotations.DeltaAngle(current, wanted);
        float most = angularSpeed * dt;
        transform.rotation = Rotations.Euler(0f, current + Math.Clamp(turn, -most, most), 0f);
    }
}
