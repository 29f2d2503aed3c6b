using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Minagiri.Platform;

// Ray, line and sphere casts and sphere overlaps against the world as it is now (the scene's latest
// changes included). Like the engines the content was made for, a cast ignores colliders it starts
// inside, and skips triggers unless asked; the engine's tree holds the solid shapes, and asked-for
// triggers are tested from the list of them. Nothing here allocates.
public sealed partial class PhysicsSystem
{
    readonly DynamicTree.RayCastFilterPre rayPre;
    readonly DynamicTree.RayCastFilterPost rayPost;
    readonly DynamicTree.SweepCastFilterPre sweepPre;
    readonly DynamicTree.SweepCastFilterPost sweepPost;
    readonly List<IDynamicTreeProxy> queryHits = new();
    int queryMask;

    bool AcceptsProxy(IDynamicTreeProxy p) => p is ColliderShape s && InMask(s);

    bool InMask(ColliderShape s) => (queryMask & (1 << s.Layer)) != 0;

    /// <summary>The first collider on the ray within <paramref name="maxDistance"/> whose layer is in the mask.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
                        int layerMask = AllLayers, bool includeTriggers = false)
    {
        hit = default;
        if (!Normalize(direction, out var dir) || !(maxDistance > 0f)) return false;
        Sync();
        queryMask = layerMask;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? world.DynamicTree.RayCast(origin, dir, rayPre, rayPost, out var proxy, out var normal, out float lambda)
            : world.DynamicTree.RayCast(origin, dir, maxDistance, rayPre, rayPost, out proxy, out normal, out lambda);
        var first = found ? (ColliderShape)proxy! : null;
        if (!found) lambda = maxDistance;
        if (includeTriggers && RayTriggers(origin, dir, ref lambda, out var trigger, out var triggerNormal))
        {
            first = trigger;
            normal = triggerNormal;
        }
        if (first == null) return false;
        hit = new RaycastHit(first.Owner, origin + dir * lambda, normal, lambda);
        return true;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
                        int layerMask = AllLayers, bool includeTriggers = false) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, includeTriggers);

    /// <summary>The first collider between two points (a wall between the camera and its target).</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = AllLayers, bool includeTriggers = false)
    {
        var d = end - start;
        return Raycast(start, d, out hit, d.Length(), layerMask, includeTriggers);
    }

    public bool Linecast(Vector3 start, Vector3 end, int layerMask = AllLayers, bool includeTriggers = false) =>
        Linecast(start, end, out _, layerMask, includeTriggers);

    /// <summary>
    /// Sweeps a ball of <paramref name="radius"/> along the ray: the first collider it would touch, where it
    /// touches, and how far the centre travelled.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
                           int layerMask = AllLayers, bool includeTriggers = false)
    {
        hit = default;
        if (!Normalize(direction, out var dir) || !(maxDistance > 0f) || !(radius > 0f)) return false;
        Sync();
        queryMask = layerMask;
        JVector o = origin, d = dir;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? world.DynamicTree.SweepCastSphere(radius, o, d, sweepPre, sweepPost, out var proxy, out _, out var pointOnHit, out var normal, out float lambda)
            : world.DynamicTree.SweepCastSphere(radius, o, d, maxDistance, sweepPre, sweepPost, out proxy, out _, out pointOnHit, out normal, out lambda);
        var first = found ? (ColliderShape)proxy! : null;
        if (!found) lambda = maxDistance;
        if (includeTriggers && SweepTriggers(radius, origin, dir, ref lambda, out var trigger, out var triggerPoint, out var triggerNormal))
        {
            first = trigger;
            pointOnHit = triggerPoint;
            normal = triggerNormal;
        }
        if (first == null) return false;
        // The engine's sweep normal points from the swept ball into the collider.
        hit = new RaycastHit(first.Owner, pointOnHit, -(Vector3)normal, lambda);
        return true;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider touching the ball; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool includeTriggers = false)
    {
        results.Clear();
        if (!(radius > 0f)) return 0;
        Sync();
        queryMask = layerMask;
        var ball = ShapeOverlap.Placed.Ball(center, radius);
        var extent = new Vector3(radius);
        queryHits.Clear();
        world.DynamicTree.Query(queryHits, new JBoundingBox(center - extent, center + extent));
        for (int i = 0; i < queryHits.Count; i++)
            if (AcceptsProxy(queryHits[i]) && Touches(ball, (ColliderShape)queryHits[i])) results.Add(((ColliderShape)queryHits[i]).Owner);
        queryHits.Clear();
        if (includeTriggers) OverlapTriggers(ball, results);
        return results.Count;
    }

    static bool Normalize(Vector3 v, out Vector3 unit)
    {
        float len = v.Length();
        unit = len > 0f && float.IsFinite(len) ? v / len : default;
        return len > 0f && float.IsFinite(len);
    }

    /// <summary>A ball as a support function, for overlap tests without a body.</summary>
    readonly struct BallSupport(float radius) : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result)
        {
            float len = direction.Length();
            result = len > 1e-12f ? direction * (radius / len) : new JVector(radius, 0f, 0f);
        }
        public void GetCenter(out JVector point) => point = JVector.Zero;
    }
}
