using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Content.Testing;

/// <summary>
/// Walks the leader to a place the way a player steers her: the stick pushed along the navigation
/// mesh's route (round walls, through doors, up stairs), read through the camera's yaw; and when she
/// pushes but does not get anywhere (a step, a bench, a soldier standing in the way), a hop and a few
/// steps to the side before heading on. The autopilot and the scripted tests share it.
/// </summary>
public sealed class Walker
{
    /// <summary>A route corner this near counts as reached.</summary>
    const float CornerReached = 0.7f;
    /// <summary>Frames of pushing without moving before she hops, and of stepping aside after it.</summary>
    const int StuckFrames = 40, SidestepFrames = 24;
    const float StillSquared = 0.0004f;

    readonly List<Vector3> route = new(32), corners = new(32);
    Vector3 lastPosition;
    int stillFrames, sidestepFrames;
    /// <summary>Which side she steps to: it changes every time, so a second try goes round the other way.</summary>
    float side = 1f;

    /// <summary>
    /// The length of the walk on foot from <paramref name="from"/> to <paramref name="to"/>, its corners
    /// kept in <paramref name="into"/>; infinite when the mesh has no way there.
    /// </summary>
    public static float PathLength(NavMesh? mesh, Vector3 from, Vector3 to, List<Vector3> into)
    {
        if (mesh == null || mesh.FindPath(from, to, into) != NavPathStatus.Complete) return float.PositiveInfinity;
        float length = 0f;
        for (int i = 1; i < into.Count; i++) length += Vector3.Distance(into[i - 1], into[i]);
        return length;
    }

    /// <summary>Plans the walk from where she stands to <paramref name="to"/>; without a way there she heads straight for it.</summary>
    public void PlanTo(Engine engine, Vector3 from, Vector3 to)
    {
        if (float.IsFinite(PathLength(NavigationSystem.Of(engine).Mesh, from, to, corners))) Follow(corners);
        else HeadStraight();
    }

    /// <summary>Takes <paramref name="path"/>, found from where she stands, as the route to walk.</summary>
    public void Follow(List<Vector3> path)
    {
        route.Clear();
        // The first corner is where she stands.
        for (int i = 1; i < path.Count; i++) route.Add(path[i]);
    }

    /// <summary>Forgets the route: she heads straight for the goal.</summary>
    public void HeadStraight() => route.Clear();

    /// <summary>The stick that walks her from <paramref name="at"/> on towards <paramref name="goal"/>: the next corner still ahead, or the goal itself.</summary>
    public Vector2 StickFor(camera director, Vector3 at, Vector3 goal)
    {
        var heading = goal - at;
        while (route.Count > 1)
        {
            var d = route[0] - at;
            d.Y = 0f;
            if (d.Length() > CornerReached) { heading = d; break; }
            route.RemoveAt(0);
        }
        heading.Y = 0f;
        if (sidestepFrames > 0)
        {
            sidestepFrames--;
            heading = new Vector3(-heading.Z, 0f, heading.X) * side;
        }
        return heading.LengthSquared() < 1e-6f ? Vector2.Zero : StickToward(director, heading);
    }

    /// <summary>
    /// Whether she has pushed without moving long enough that a hop is due, the stick then stepping her
    /// aside for a moment; call once a frame while walking.
    /// </summary>
    public bool Stuck(Vector3 at, bool pushing)
    {
        stillFrames = pushing && Vector3.DistanceSquared(at, lastPosition) < StillSquared ? stillFrames + 1 : 0;
        lastPosition = at;
        if (stillFrames < StuckFrames) return false;
        stillFrames = 0;
        sidestepFrames = SidestepFrames;
        side = -side;
        return true;
    }

    /// <summary>The stick is read relative to the camera: forward is up on the stick, right is right.</summary>
    public static Vector2 StickToward(camera director, Vector3 worldDirection)
    {
        var cam = director.transform;
        var forward = cam.forward; forward.Y = 0f;
        var right = cam.right; right.Y = 0f;
        if (forward.LengthSquared() < 1e-6f || right.LengthSquared() < 1e-6f) return Vector2.Zero;
        var d = Vector3.Normalize(worldDirection);
        var stick = new Vector2(Vector3.Dot(d, Vector3.Normalize(right)), Vector3.Dot(d, Vector3.Normalize(forward)));
        return stick.LengthSquared() > 1e-6f ? Vector2.Normalize(stick) : Vector2.Zero;
    }
}
