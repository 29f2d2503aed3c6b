using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Minagiri.Platform;

// Casts and overlaps that were asked to include triggers test them here, one by one from the list of
// triggers (they are few, and not in the engine's tree), the same way the tree tests its shapes.
public sealed partial class PhysicsSystem
{
    /// <summary>The nearest trigger in the mask the ray enters closer than <paramref name="limit"/>, which it then becomes.</summary>
    bool RayTriggers(Vector3 origin, Vector3 dir, ref float limit, out ColliderShape? hit, out JVector normal)
    {
        hit = null;
        normal = default;
        JVector o = origin, d = dir;
        var triggers = shapes.Triggers;
        for (int i = 0; i < triggers.Count; i++)
        {
            var s = triggers[i].Shape!;
            if (!InMask(s) || !s.WorldBox().RayIntersect(o, d, out float enter) || enter >= limit) continue;
            var body = s.BuiltFor.Native;
            if (!NarrowPhase.RayCast(s, body.Orientation, body.Position, o, d, out float lambda, out var n) || !(lambda > 0f) || lambda >= limit) continue;
            limit = lambda;
            hit = s;
            normal = n;
        }
        return hit != null;
    }

    /// <summary>Like <see cref="RayTriggers"/> for a ball of <paramref name="radius"/>; the point is on the trigger, the normal into it.</summary>
    bool SweepTriggers(float radius, Vector3 origin, Vector3 dir, ref float limit, out ColliderShape? hit, out JVector point, out JVector normal)
    {
        hit = null;
        point = normal = default;
        JVector o = origin, d = dir, grow = new JVector(radius);
        var ball = new BallSupport(radius);
        var triggers = shapes.Triggers;
        for (int i = 0; i < triggers.Count; i++)
        {
            var s = triggers[i].Shape!;
            if (!InMask(s)) continue;
            var box = s.WorldBox();
            if (!new JBoundingBox(box.Min - grow, box.Max + grow).RayIntersect(o, d, out float enter) || enter >= limit) continue;
            var body = s.BuiltFor.Native;
            if (!NarrowPhase.Sweep(ball, s, JQuaternion.Identity, body.Orientation, o, body.Position, d, JVector.Zero,
                    out _, out var onTrigger, out var n, out float lambda) || !(lambda > 0f) || lambda >= limit) continue;
            limit = lambda;
            hit = s;
            point = onTrigger;
            normal = n;
        }
        return hit != null;
    }

    void OverlapTriggers(in ShapeOverlap.Placed ball, List<Collider> results)
    {
        var extent = new Vector3(ball.Radius);
        var box = new JBoundingBox(ball.Center - extent, ball.Center + extent);
        var triggers = shapes.Triggers;
        for (int i = 0; i < triggers.Count; i++)
        {
            var s = triggers[i].Shape!;
            if (InMask(s) && !JBoundingBox.Disjoint(s.WorldBox(), box) && Touches(ball, s)) results.Add(s.Owner);
        }
    }

    static bool Touches(in ShapeOverlap.Placed ball, ColliderShape s)
    {
        if (ShapeOverlap.TryFormula(ball, ShapeOverlap.Place(s), out bool overlap)) return overlap;
        var body = s.BuiltFor.Native;
        return NarrowPhase.Overlap(new BallSupport(ball.Radius), s, JQuaternion.Identity, body.Orientation, (JVector)ball.Center, body.Position);
    }
}
