using System.Numerics;

namespace Minagiri.Content.Town;

/// <summary>Where a kit's local coordinates land in the world: an origin and a turn about y (degrees,
/// positive turns +z toward +x).</summary>
readonly record struct Frame(Vector3 Origin, float Yaw)
{
    public static Frame World => new(Vector3.Zero, 0f);

    public Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw * (MathF.PI / 180f));

    public Vector3 Apply(Vector3 local) => Yaw == 0f ? Origin + local : Origin + Vector3.Transform(local, Rotation);

    public Frame Then(Vector3 at, float yaw) => new(Apply(at), Yaw + yaw);
}
