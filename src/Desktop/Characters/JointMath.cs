using System.Numerics;

namespace Minagiri.Desktop.Characters;

/// <summary>Joint rotations from keyed angles (degrees), and placing a child joint in its parent.</summary>
static class JointMath
{
    const float Deg = MathF.PI / 180f;

    /// <summary>Roll, then pitch, then yaw: the engine's Euler order, used for the trunk and the head.</summary>
    public static Matrix4x4 Trunk(float pitch, float yaw, float roll) =>
        Matrix4x4.CreateFromYawPitchRoll(yaw * Deg, pitch * Deg, roll * Deg);

    /// <summary>
    /// A limb hanging down its -y: first swung out from the body, then forward, then across the front.
    /// <paramref name="side"/> is +1 for the right limb and −1 for the left, so the same values mirror.
    /// </summary>
    public static Matrix4x4 Limb(float fwd, float @out, float yaw, float side)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * @out * Deg);
        q = Quaternion.Concatenate(q, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -fwd * Deg));
        if (yaw != 0f) q = Quaternion.Concatenate(q, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -side * yaw * Deg));
        return Matrix4x4.CreateFromQuaternion(q);
    }

    /// <summary>A hinge about the joint's x axis; positive tips the child's -y towards -z.</summary>
    public static Matrix4x4 Hinge(float degrees) => Matrix4x4.CreateRotationX(degrees * Deg);

    /// <summary>The child's world matrix: its rotation, placed at <paramref name="offset"/> along the parent's axes.</summary>
    public static Matrix4x4 Child(in Matrix4x4 parent, Vector3 offset, Matrix4x4 rotation)
    {
        rotation.M41 = offset.X;
        rotation.M42 = offset.Y;
        rotation.M43 = offset.Z;
        return rotation * parent;
    }
}
