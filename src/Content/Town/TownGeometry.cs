using System.Numerics;

namespace Minagiri.Content.Town;

/// <summary>Ray and point queries against the town's boxes, for content checks and for tools that drop a
/// point onto the floor beneath it. A plain scan: fine for checks, not meant for per-frame use.</summary>
public static class TownGeometry
{
    const float Seam = 1e-4f;

    /// <summary>The walkable part whose surface a body standing at p would land on: the first walkable top
    /// met going down from <paramref name="above"/> over p to <paramref name="drop"/> below it.</summary>
    public static (TownPart Part, float Height)? FloorUnder(TownLayout town, Vector3 p, float drop, float above = 0.005f)
    {
        var origin = p + new Vector3(0, above, 0);
        TownPart? best = null;
        float bestT = drop + above;
        foreach (var part in town.Parts)
        {
            if (!part.Walkable || part.Body != PartBody.Solid) continue;
            if (RayHit(part, origin, -Vector3.UnitY, bestT) is float t && t < bestT)
            {
                bestT = t;
                best = part;
            }
        }
        return best == null ? null : (best, origin.Y - bestT);
    }

    /// <summary>The first solid part that holds the point, if any.</summary>
    public static TownPart? SolidAt(TownLayout town, Vector3 p, Func<TownPart, bool>? which = null)
    {
        foreach (var part in town.Parts)
            if (part.Body == PartBody.Solid && (which == null || which(part)) && Contains(part, p)) return part;
        return null;
    }

    /// <summary>The first solid part the segment from a to b passes through, if any.</summary>
    public static TownPart? Blocking(TownLayout town, Vector3 a, Vector3 b, Func<TownPart, bool>? which = null)
    {
        var d = b - a;
        float length = d.Length();
        if (length <= 0f) return SolidAt(town, a, which);
        d /= length;
        foreach (var part in town.Parts)
            if (part.Body == PartBody.Solid && (which == null || which(part)) && RayHit(part, a, d, length) != null) return part;
        return null;
    }

    /// <summary>
    /// The walking surface of a sloped part as a navigation ramp takes it: the middle of its low edge,
    /// the middle of its high edge, and its width. A level part gives its two ends along local z.
    /// </summary>
    public static (Vector3 Bottom, Vector3 Top, float Width) SlopeEnds(TownPart part)
    {
        var up = Vector3.Transform(Vector3.UnitY, part.Rotation);
        var along = Vector3.Transform(Vector3.UnitZ, part.Rotation);
        var surface = part.Position + up * (part.Size.Y * 0.5f);
        var a = surface - along * (part.Size.Z * 0.5f);
        var b = surface + along * (part.Size.Z * 0.5f);
        return a.Y <= b.Y ? (a, b, part.Size.X) : (b, a, part.Size.X);
    }

    public static bool Contains(TownPart part, Vector3 p)
    {
        var local = Vector3.Transform(p - part.Position, Quaternion.Conjugate(part.Rotation));
        var h = part.Size * 0.5f;
        return MathF.Abs(local.X) < h.X && MathF.Abs(local.Y) < h.Y && MathF.Abs(local.Z) < h.Z;
    }

    /// <summary>Distance along a unit ray to where it enters the box (0 when it starts inside), or null.</summary>
    public static float? RayHit(TownPart part, Vector3 origin, Vector3 direction, float maxDistance)
    {
        var inv = Quaternion.Conjugate(part.Rotation);
        var o = Vector3.Transform(origin - part.Position, inv);
        var d = Vector3.Transform(direction, inv);
        var h = part.Size * 0.5f;
        float tMin = 0f, tMax = maxDistance;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            float da = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            float ha = axis == 0 ? h.X : axis == 1 ? h.Y : h.Z;
            if (MathF.Abs(da) < 1e-9f)
            {
                // A ray along a face counts as touching it, so a point on the seam of two boxes hits both.
                if (oa < -ha - Seam || oa > ha + Seam) return null;
                continue;
            }
            float t0 = (-ha - oa) / da, t1 = (ha - oa) / da;
            if (t0 > t1) (t0, t1) = (t1, t0);
            tMin = MathF.Max(tMin, t0);
            tMax = MathF.Min(tMax, t1);
            if (tMin > tMax) return null;
        }
        return tMin;
    }
}
