/*
 * Keeps a box as centre and half size, derives corners and full size on demand, and can re-box
 * itself under a matrix.
 */
using System.Numerics;

namespace Minagiri.Platform;

/// <summary>An axis-aligned box by its centre and half size.</summary>
public struct Bounds
{
    public Vector3 center;
    public Vector3 extents;

    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        extents = size * 0.5f;
    }

    public readonly Vector3 size => extents * 2f;
    public readonly Vector3 min => center - extents;
    public readonly Vector3 max => center + extents;

    /// <summary>
    /// Points on a face count as inside; a negative extent contains nothing.
    /// </summary>
    public readonly bool Contains(Vector3 p) =>
        MathF.Abs(p.X - center.X) <= extents.X && MathF.Abs(p.Y - center.Y) <= extents.Y && MathF.Abs(p.Z - center.Z) <= extents.Z;

    /// <summary>The world box of this local box under a scale-rotate-translate matrix (row-vector convention).</summary>
    public readonly Bounds Transformed(in Matrix4x4 m)
    {
        var c = Vector3.Transform(center, m);
        // Absolute values before summing reach the farthest corner whatever the rotation's signs:
        // a unit cube turned 45° about y gets x extent 0.354 + 0.354 ≈ 0.707.
        var ax = Vector3.Abs(new Vector3(m.M11, m.M12, m.M13) * extents.X);
        var ay = Vector3.Abs(new Vector3(m.M21, m.M22, m.M23) * extents.Y);
        var az = Vector3.Abs(new Vector3(m.M31, m.M32, m.M33) * extents.Z);
        // Fields are set directly because the constructor takes a full size and would halve these
        // extents.
        return new Bounds { center = c, extents = ax + ay + az };
    }

    public override readonly string ToString() => $"Center: {center}, Extents: {extents}";
}
