using System.Numerics;

namespace Minagiri;

/// <summary>Strict bounds on a position; an open side is infinite.</summary>
public readonly record struct PlaceBounds(float XMin, float XMax, float YMin, float YMax, float ZMin, float ZMax)
{
    public bool Contains(Vector3 p) =>
        p.X > XMin && p.X < XMax && p.Y > YMin && p.Y < YMax && p.Z > ZMin && p.Z < ZMax;

    /// <summary>The bounds both hold in, or null when they share no volume.</summary>
    public PlaceBounds? Intersect(PlaceBounds o)
    {
        var b = new PlaceBounds(MathF.Max(XMin, o.XMin), MathF.Min(XMax, o.XMax), MathF.Max(YMin, o.YMin),
            MathF.Min(YMax, o.YMax), MathF.Max(ZMin, o.ZMin), MathF.Min(ZMax, o.ZMax));
        return b.XMin < b.XMax && b.YMin < b.YMax && b.ZMin < b.ZMax ? b : null;
    }

    /// <summary>True when any of <paramref name="areas"/> holds the position.</summary>
    public static bool AnyContains(IReadOnlyList<PlaceBounds> areas, Vector3 p)
    {
        for (int i = 0; i < areas.Count; i++)
            if (areas[i].Contains(p)) return true;
        return false;
    }
}
