using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.Collision;

namespace Minagiri.Platform;

/// <summary>
/// Overlap of two shapes where they stand now. Balls, capsules and boxes against balls and capsules are
/// settled by formula (a distance between a point or a segment and another), which is many times
/// cheaper than the engine's general convex test; a crowd's reach triggers meet mostly those. Box
/// against box or capsule, and anything else, goes to the engine.
/// </summary>
internal static class ShapeOverlap
{
    /// <summary>A primitive placed in the world: a ball, a capsule (a segment with a radius) or a box.</summary>
    public readonly struct Placed(PrimitiveKind kind, Vector3 center, Quaternion rotation, Vector3 halfSegment, float radius, Vector3 halfExtents)
    {
        public readonly PrimitiveKind Kind = kind;
        public readonly Vector3 Center = center;
        public readonly Quaternion Rotation = rotation;
        /// <summary>From the centre to one end of a capsule's segment.</summary>
        public readonly Vector3 HalfSegment = halfSegment;
        public readonly float Radius = radius;
        public readonly Vector3 HalfExtents = halfExtents;

        public static Placed Ball(Vector3 center, float radius) =>
            new(PrimitiveKind.Sphere, center, Quaternion.Identity, default, radius, default);
    }

    /// <summary>The shape's primitive where its body stands now.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Placed Place(ColliderShape s)
    {
        var body = s.BuiltFor.Native;
        Quaternion q = body.Orientation;
        var rotation = q * s.LocalRotation;
        var center = (Vector3)body.Position + Vector3.Transform(s.LocalOffset, q);
        var half = s.Kind == PrimitiveKind.Capsule ? Vector3.Transform(new Vector3(0f, s.HalfLength, 0f), rotation) : default;
        return new Placed(s.Kind, center, rotation, half, s.Radius, s.HalfExtents);
    }

    /// <summary>True when the two shapes overlap; <paramref name="pa"/> and <paramref name="pb"/> are their placed primitives.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool Test(ColliderShape a, in Placed pa, ColliderShape b, in Placed pb)
    {
        if (TryFormula(pa, pb, out bool overlap)) return overlap;
        var ba = a.BuiltFor.Native;
        var bb = b.BuiltFor.Native;
        return NarrowPhase.Overlap(a, b, ba.Orientation, bb.Orientation, ba.Position, bb.Position);
    }

    /// <summary>Settles the pair by formula when both kinds allow it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool TryFormula(in Placed a, in Placed b, out bool overlap)
    {
        overlap = false;
        if (a.Kind == PrimitiveKind.Other || b.Kind == PrimitiveKind.Other) return false;
        // Order the pair so that a box, if any, comes first and a ball last.
        if (Rank(a.Kind) < Rank(b.Kind)) return TryFormula(b, a, out overlap);
        switch (a.Kind, b.Kind)
        {
            case (PrimitiveKind.Sphere, PrimitiveKind.Sphere):
                overlap = Within(Vector3.DistanceSquared(a.Center, b.Center), a.Radius + b.Radius);
                return true;
            case (PrimitiveKind.Capsule, PrimitiveKind.Sphere):
                overlap = Within(Vector3.DistanceSquared(ClosestOnSegment(a.Center, a.HalfSegment, b.Center), b.Center), a.Radius + b.Radius);
                return true;
            case (PrimitiveKind.Capsule, PrimitiveKind.Capsule):
                overlap = Within(SegmentDistanceSquared(a.Center, a.HalfSegment, b.Center, b.HalfSegment), a.Radius + b.Radius);
                return true;
            case (PrimitiveKind.Box, PrimitiveKind.Sphere):
                overlap = Within(BoxDistanceSquared(a, b.Center), b.Radius);
                return true;
            default:
                return false;
        }
    }

    static int Rank(PrimitiveKind k) => k switch { PrimitiveKind.Box => 2, PrimitiveKind.Capsule => 1, _ => 0 };

    static bool Within(float distanceSquared, float reach) => distanceSquared < reach * reach;

    static Vector3 ClosestOnSegment(Vector3 center, Vector3 half, Vector3 p)
    {
        float lengthSquared = half.LengthSquared();
        if (lengthSquared < 1e-12f) return center;
        float t = Math.Clamp(Vector3.Dot(p - center, half) / lengthSquared, -1f, 1f);
        return center + half * t;
    }

    /// <summary>Squared distance between the segments c1 ± h1 and c2 ± h2 (closest points by the usual clamped line parameters).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float SegmentDistanceSquared(Vector3 c1, Vector3 h1, Vector3 c2, Vector3 h2)
    {
        var p1 = c1 - h1;
        var p2 = c2 - h2;
        var d1 = h1 * 2f;
        var d2 = h2 * 2f;
        var r = p1 - p2;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float s, t;
        const float Tiny = 1e-12f;
        if (a <= Tiny && e <= Tiny) return r.LengthSquared();
        if (a <= Tiny)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Tiny)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = a * e - b * b;
                s = denominator > Tiny ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        return Vector3.DistanceSquared(p1 + d1 * s, p2 + d2 * t);
    }

    static float BoxDistanceSquared(in Placed box, Vector3 p)
    {
        var local = Vector3.Transform(p - box.Center, Quaternion.Conjugate(box.Rotation));
        var outside = Vector3.Max(Vector3.Abs(local) - box.HalfExtents, Vector3.Zero);
        return outside.LengthSquared();
    }
}
