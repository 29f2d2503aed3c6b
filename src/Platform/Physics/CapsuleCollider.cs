using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Minagiri.Platform;

/// <summary>
/// A capsule around <see cref="Collider.center"/>: <see cref="height"/> is the whole length, caps included,
/// along <see cref="direction"/> (0 x, 1 y, 2 z). The height scales with that axis, the radius with the
/// larger of the two others. A height under twice the radius makes a ball.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    float radiusValue = 0.5f;
    float heightValue = 2f;
    int directionValue = 1;

    public float radius
    {
        get => radiusValue;
        set { if (radiusValue != value) { radiusValue = value; SizeChanged(); } }
    }

    public float height
    {
        get => heightValue;
        set { if (heightValue != value) { heightValue = value; SizeChanged(); } }
    }

    public int direction
    {
        get => directionValue;
        set
        {
            if ((uint)value > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "capsule direction is 0 (x), 1 (y) or 2 (z)");
            if (directionValue != value) { directionValue = value; SizeChanged(); }
        }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        var a = Vector3.Abs(scale);
        float along = directionValue == 0 ? a.X : directionValue == 1 ? a.Y : a.Z;
        float across = directionValue == 0 ? MathF.Max(a.Y, a.Z) : directionValue == 1 ? MathF.Max(a.X, a.Z) : MathF.Max(a.X, a.Y);
        float r = MathF.Max(MathF.Abs(radiusValue) * across, MinimumExtent);
        // The engine's capsule takes the length of the straight part only.
        float straight = MathF.Max(MathF.Abs(heightValue) * along - 2f * r, MinimumExtent);
        return new CapsuleShape(r, straight);
    }

    // The engine's capsule lies along its local y.
    internal override Quaternion PrimitiveRotation => directionValue switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
        _ => Quaternion.Identity,
    };
}
