/*
 * Builds the engine's box from a size times the world scale; setting a different size marks the
 * current shape stale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Minagiri.Platform;

/// <summary>A box of <see cref="size"/> (full side lengths) around <see cref="Collider.center"/>.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 sizeValue = Vector3.One;

    public Vector3 size
    {
        get => sizeValue;
        set { if (sizeValue != value) { sizeValue = value; SizeChanged(); } }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        // Mirrored scales count as positive and flat sides get the minimum: size (2, 0, 1) at
        // scale (-1, 1, 1) gives (2, 0.0001, 1).
        var s = Vector3.Max(Vector3.Abs(sizeValue * scale), new Vector3(MinimumExtent));
        return new BoxShape(s.X, s.Y, s.Z);
    }
}
