using System.Numerics;

namespace Minagiri.Desktop.Characters;

/// <summary>
/// The four unit shapes every character is made of. All four fit the unit cube centred on the origin,
/// so a part's world box is always the image of [-0.5, 0.5]³ under its matrix.
/// <list type="bullet">
/// <item><see cref="Box"/>: a 1 × 1 × 1 cube centred on the origin.</item>
/// <item><see cref="Sphere"/>: diameter 1 at the origin (non-uniform scale makes an ellipsoid).</item>
/// <item><see cref="Capsule"/>: along local Y, centred on the origin. The X and Z scales are its diameter
/// (always equal) and the Y scale its whole length, caps included (never less than the diameter). Draw it
/// with round caps from <see cref="Part.GetCapsule"/>; a unit capsule mesh of height 1 and diameter 1
/// stretched by the matrix gives an ellipsoid of the same extent, which is acceptable from far away.</item>
/// <item><see cref="Flare"/>: along local Y, a base of diameter 1 at the bottom narrowing towards the top,
/// the world's frustum: skirts, hakama and coat tails that widen to the hem.</item>
/// </list>
/// </summary>
public enum ShapeKind : byte { Box, Capsule, Sphere, Flare, Count }

/// <summary>One drawn piece of a character: a unit shape, its world matrix (System.Numerics row-vector
/// convention: scale, rotation and translation in one, translation in M41..M43) and its RGBA colour.</summary>
public struct Part
{
    public ShapeKind Shape;
    public Matrix4x4 World;
    public Vector4 Color;

    /// <summary>The capsule as a segment between its two cap centres and a radius, in world units.</summary>
    public readonly void GetCapsule(out Vector3 a, out Vector3 b, out float radius)
    {
        var axisX = new Vector3(World.M11, World.M12, World.M13);
        var axisY = new Vector3(World.M21, World.M22, World.M23);
        var centre = World.Translation;
        radius = axisX.Length() * 0.5f;
        float length = axisY.Length();
        float half = MathF.Max(length * 0.5f - radius, 0f);
        var dir = length > 1e-9f ? axisY / length : Vector3.UnitY;
        a = centre - dir * half;
        b = centre + dir * half;
    }

    /// <summary>Grows <paramref name="min"/> and <paramref name="max"/> to hold the part: exact for the
    /// box, the ellipsoid and the round-capped capsule, the flare's box for the flare.</summary>
    public readonly void Encapsulate(ref Vector3 min, ref Vector3 max)
    {
        Vector3 lo, hi;
        if (Shape == ShapeKind.Capsule)
        {
            GetCapsule(out var a, out var b, out float r);
            lo = Vector3.Min(a, b) - new Vector3(r);
            hi = Vector3.Max(a, b) + new Vector3(r);
        }
        else
        {
            var x = new Vector3(World.M11, World.M12, World.M13);
            var y = new Vector3(World.M21, World.M22, World.M23);
            var z = new Vector3(World.M31, World.M32, World.M33);
            // Half extent along each world axis: the box (and the flare inside it) sums its turned half axes,
            // the ellipsoid takes their length.
            var extent = Shape != ShapeKind.Sphere
                ? 0.5f * (Vector3.Abs(x) + Vector3.Abs(y) + Vector3.Abs(z))
                : 0.5f * Vector3.SquareRoot(x * x + y * y + z * z);
            lo = World.Translation - extent;
            hi = World.Translation + extent;
        }
        min = Vector3.Min(min, lo);
        max = Vector3.Max(max, hi);
    }
}
