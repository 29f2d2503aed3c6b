using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Desktop.Rendering;

/// <summary>
/// Keeps the leader in sight: what stands between the camera and her is drawn screen-door see-through
/// (a share of its pixels left out in a fixed pattern, so it needs no sorting), and so is she when the
/// camera has come closer to her than about a metre, as in a narrow corridor, and any soldier right at the
/// camera in a crowd. Only in play: the menu's
/// carousel is looked at, not through.
/// </summary>
sealed class SeeThrough
{
    /// <summary>Nearer than this to her chest, the camera sees through the leader herself.</summary>
    const float NearLeader = 1.1f;
    /// <summary>A character whose outline comes nearer the camera than this is seen through, wherever it stands.</summary>
    const float NearLens = 1f;
    /// <summary>The share of a see-through thing's pixels still drawn; the shader reads it from a negative alpha.</summary>
    public const float Kept = 0.35f;
    static readonly Vector3 Chest = new(0f, 1.0f, 0f), Head = new(0f, 1.55f, 0f), Knees = new(0f, 0.5f, 0f);

    Vector3 eye, chest, head, knees;
    Transform? leader;
    bool leaderNear;
    float leaderDistance;

    /// <summary>Finds this frame's leader behind the main camera; false when there is none to keep in sight.</summary>
    public bool Begin(Camera camera, Vector3 eyeAt)
    {
        leader = null;
        var director = camera.GetComponent<camera>();
        if (director == null || director.gamestance == 1 || director.targetObj is not { activeInHierarchy: true } target) return false;
        leader = target.transform;
        eye = eyeAt;
        var feet = leader.position;
        chest = feet + Chest;
        head = feet + Head;
        knees = feet + Knees;
        leaderDistance = Vector3.Distance(eye, chest);
        leaderNear = leaderDistance < NearLeader;
        return true;
    }

    /// <summary>Whether this renderer, whose bounding sphere is given, is drawn see-through this frame.</summary>
    public bool Fades(MeshRenderer r, Vector3 centre, float radius)
    {
        if (leader == null) return false;
        if (r.transform.root == leader) return leaderNear;
        // In a crowd or a doorway, a soldier at the lens would fill the picture with one sleeve; one nearer
        // the camera than she is stands in the way of the view of her.
        if (r is CharacterRenderer && Vector3.DistanceSquared(centre, eye) < MathF.Min(Sq(radius + NearLens), Sq(leaderDistance))) return true;
        if (!NearSegment(centre, radius, chest) && !NearSegment(centre, radius, head) && !NearSegment(centre, radius, knees)) return false;
        var b = r.bounds;
        return Crosses(b, chest) || Crosses(b, head) || Crosses(b, knees);
    }

    bool NearSegment(Vector3 centre, float radius, Vector3 to)
    {
        var d = to - eye;
        float t = Math.Clamp(Vector3.Dot(centre - eye, d) / Math.Max(d.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector3.DistanceSquared(eye + d * t, centre) <= radius * radius;
    }

    /// <summary>The line from the eye to <paramref name="to"/> passes through the box (slab test).</summary>
    bool Crosses(in Bounds b, Vector3 to)
    {
        var d = to - eye;
        float enter = 0f, leave = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = Component(eye, axis), dir = Component(d, axis);
            float lo = Component(b.min, axis), hi = Component(b.max, axis);
            if (MathF.Abs(dir) < 1e-6f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float t0 = (lo - o) / dir, t1 = (hi - o) / dir;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter > leave) return false;
        }
        return true;
    }

    static float Sq(float x) => x * x;

    static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
