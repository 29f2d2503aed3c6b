using System.Numerics;

namespace Minagiri.Platform;

/// <summary>
/// The six planes of a perspective view, each with its normal pointing into the volume. A value type,
/// built once per camera per frame, so the visibility pass allocates nothing.
/// </summary>
public readonly struct Frustum
{
    readonly Vector4 near, far, left, right, bottom, top;
    // A sphere round the whole volume: most of a town lies outside it, and one distance settles those.
    readonly Vector3 hullCentre;
    readonly float hullRadius;

    Frustum(Vector4 near, Vector4 far, Vector4 left, Vector4 right, Vector4 bottom, Vector4 top, Vector3 hullCentre, float hullRadius)
    {
        this.hullCentre = hullCentre;
        this.hullRadius = hullRadius;
        this.near = near;
        this.far = far;
        this.left = left;
        this.right = right;
        this.bottom = bottom;
        this.top = top;
    }

    /// <param name="fieldOfView">Vertical, in degrees.</param>
    public static Frustum FromView(Vector3 eye, Quaternion rotation, float fieldOfView, float aspect, float nearClip, float farClip)
    {
        var f = Vector3.Transform(Vector3.UnitZ, rotation);
        var r = Vector3.Transform(Vector3.UnitX, rotation);
        var u = Vector3.Transform(Vector3.UnitY, rotation);
        float tanY = MathF.Tan(Math.Clamp(fieldOfView, 0.01f, 179.9f) * 0.5f * Rotations.Deg2Rad);
        float tanX = tanY * aspect;
        // Side planes pass through the eye; their inward normals lean from the side axis towards forward.
        return new Frustum(
            Plane(f, eye + f * nearClip),
            Plane(-f, eye + f * farClip),
            Plane(Vector3.Normalize(r + f * tanX), eye),
            Plane(Vector3.Normalize(-r + f * tanX), eye),
            Plane(Vector3.Normalize(u + f * tanY), eye),
            Plane(Vector3.Normalize(-u + f * tanY), eye),
            eye + f * (farClip * 0.5f),
            farClip * MathF.Sqrt(tanX * tanX + tanY * tanY + 0.25f));
    }

    static Vector4 Plane(Vector3 normal, Vector3 point) => new(normal, -Vector3.Dot(normal, point));

    static float Distance(in Vector4 p, Vector3 x) => p.X * x.X + p.Y * x.Y + p.Z * x.Z + p.W;

    /// <summary>True when any part of the sphere may be inside (a sphere near a corner can pass while just outside).</summary>
    public bool Intersects(Vector3 center, float radius)
    {
        float reach = hullRadius + radius;
        if (Vector3.DistanceSquared(center, hullCentre) > reach * reach) return false;
        // Non-short-circuit ands: near the view the answers are a coin toss, and a wrong guess costs more than the sums.
        float n = -radius;
        return (Distance(near, center) >= n) & (Distance(far, center) >= n)
            & (Distance(left, center) >= n) & (Distance(right, center) >= n)
            & (Distance(bottom, center) >= n) & (Distance(top, center) >= n);
    }

    public bool Contains(Vector3 point) => Intersects(point, 0f);
}
