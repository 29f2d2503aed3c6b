using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Minagiri.Platform;

/// <summary>
/// The engine shape of one collider, placed in its body's frame. It carries a snapshot of what the
/// collision filter and the queries need (layer, trigger, detection), taken when the shape is built and
/// rebuilt on every change, so the filter never touches game objects from the solver's worker threads.
/// </summary>
internal sealed class ColliderShape(RigidBodyShape primitive, in JVector offset, in JMatrix orientation, Collider owner)
    : TransformedShape(primitive, offset, orientation)
{
    public readonly Collider Owner = owner;
    public int Layer;
    public bool IsTrigger;
    /// <summary>False while the owning body has collision detection switched off.</summary>
    public bool Detects;
    /// <summary>Level geometry: a collider with no rigidbody.</summary>
    public bool IsStatic;

    /// <summary>Takes part in contacts (pushes and gets pushed).</summary>
    public bool Solid => Detects && !IsTrigger;
}
