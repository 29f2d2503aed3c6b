using System.Numerics;

namespace Minagiri.Platform;

/// <summary>
/// A rectangle soldiers can walk on: a flat floor, or a ramp or stair flight that climbs
/// <see cref="Rise"/> metres from its back edge (local −z) to its front edge (local +z).
/// <see cref="Center"/> is the middle of the walking surface, so a ramp's ends stand at
/// Center.Y ∓ Rise / 2. <see cref="HalfSize"/> is half the width (local x) and half the length (local z).
/// </summary>
public readonly record struct WalkableSurface(Vector3 Center, Vector2 HalfSize, float Yaw = 0f, float Rise = 0f)
{
    /// <summary>A flat floor covering x <paramref name="minX"/>..<paramref name="maxX"/>, z <paramref name="minZ"/>..<paramref name="maxZ"/> at height <paramref name="y"/>.</summary>
    public static WalkableSurface Floor(float minX, float maxX, float minZ, float maxZ, float y) =>
        new(new Vector3((minX + maxX) * 0.5f, y, (minZ + maxZ) * 0.5f),
            new Vector2(MathF.Abs(maxX - minX) * 0.5f, MathF.Abs(maxZ - minZ) * 0.5f));

    /// <summary>A straight ramp or stair flight from the middle of its <paramref name="bottom"/> edge to the middle of its <paramref name="top"/> edge.</summary>
    public static WalkableSurface Ramp(Vector3 bottom, Vector3 top, float width)
    {
        float dx = top.X - bottom.X, dz = top.Z - bottom.Z;
        float length = MathF.Sqrt(dx * dx + dz * dz);
        if (length < 1e-4f) throw new ArgumentException("a ramp needs a horizontal length", nameof(top));
        return new WalkableSurface(
            (bottom + top) * 0.5f,
            new Vector2(width * 0.5f, length * 0.5f),
            MathF.Atan2(dx, dz) * Rotations.Rad2Deg,
            top.Y - bottom.Y);
    }

    /// <summary>Degrees between the surface and the horizontal.</summary>
    public float SlopeDegrees => HalfSize.Y <= 0f ? 0f : MathF.Atan2(MathF.Abs(Rise), 2f * HalfSize.Y) * Rotations.Rad2Deg;
}
