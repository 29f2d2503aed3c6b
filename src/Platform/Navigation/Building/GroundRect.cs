using System.Runtime.CompilerServices;

namespace Minagiri.Platform;

/// <summary>An oriented rectangle on the ground plane, read row by row while rasterising.</summary>
internal readonly struct GroundRect
{
    readonly float cx, cz, rx, rz, fx, fz, hx, hz;

    public GroundRect(float centerX, float centerZ, float halfX, float halfZ, float yawDegrees)
    {
        float yaw = yawDegrees * Rotations.Deg2Rad;
        float c = MathF.Cos(yaw), s = MathF.Sin(yaw);
        cx = centerX; cz = centerZ; hx = halfX; hz = halfZ;
        // Yaw turns local +z (forward) to (sin, cos) and local +x (right) to (cos, −sin).
        rx = c; rz = -s; fx = s; fz = c;
    }

    public float MinX => cx - Reach(rx, fx);
    public float MaxX => cx + Reach(rx, fx);
    public float MinZ => cz - Reach(rz, fz);
    public float MaxZ => cz + Reach(rz, fz);

    float Reach(float r, float f) => hx * MathF.Abs(r) + hz * MathF.Abs(f);

    /// <summary>Position along the local forward axis, −halfZ at the back edge and +halfZ at the front.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Along(float x, float z) => (x - cx) * fx + (z - cz) * fz;

    public float ForwardX => fx;

    /// <summary>The x range the rectangle covers on the row at <paramref name="z"/>; false when the row misses it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool RowSpan(float z, out float x0, out float x1)
    {
        float dz = z - cz;
        x0 = float.NegativeInfinity;
        x1 = float.PositiveInfinity;
        return Clip(rx, dz * rz, hx, ref x0, ref x1) && Clip(fx, dz * fz, hz, ref x0, ref x1);
    }

    // Narrows [x0, x1] to the x where |(x − cx)·a + b| ≤ h.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    bool Clip(float a, float b, float h, ref float x0, ref float x1)
    {
        if (MathF.Abs(a) < 1e-7f) return MathF.Abs(b) <= h;
        float lo = (-h - b) / a, hi = (h - b) / a;
        if (lo > hi) (lo, hi) = (hi, lo);
        x0 = MathF.Max(x0, cx + lo);
        x1 = MathF.Min(x1, cx + hi);
        return x0 <= x1;
    }
}
