using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Minagiri.Platform;

/// <summary>The primitives the overlap tests know by formula; anything else goes through the engine's general test.</summary>
internal enum PrimitiveKind : byte { Other, Sphere, Capsule, Box }

/// <summary>
/// The shape of one collider, placed in its body's frame. It carries a snapshot of what the collision
/// filter and the queries need (layer, trigger, detection), taken when the shape is built and rebuilt on
/// every change, so the filter never touches game objects from the solver's worker threads. It also
/// keeps the primitive's own measures and place, for overlap tests without the engine. A solid shape is
/// on its engine body; a trigger's is not (the engine would only track it to discard its pairs), so a
/// trigger stands wherever its body stands and comes and goes without the engine knowing.
/// </summary>
internal sealed class ColliderShape : TransformedShape
{
    public readonly Collider Owner;
    public int Layer;
    public bool IsTrigger;
    /// <summary>False while the owning body has collision detection switched off.</summary>
    public bool Detects;
    /// <summary>Level geometry: a collider with no rigidbody.</summary>
    public bool IsStatic;
    /// <summary>The body and the build of it the shape was placed for (the centre of mass may move with each build).</summary>
    public PhysicsBody BuiltFor = null!;
    public int Build;
    /// <summary>The world scale and the collider's measures (<see cref="Collider.SizeVersion"/>) the primitive was made for.</summary>
    public Vector3 Scale;
    public int SizeVersion;

    public readonly PrimitiveKind Kind;
    /// <summary>Sphere and capsule radius.</summary>
    public readonly float Radius;
    /// <summary>Half the capsule's straight part, along the primitive's local y.</summary>
    public readonly float HalfLength;
    public readonly Vector3 HalfExtents;
    /// <summary>The primitive's place in the body's frame.</summary>
    public Vector3 LocalOffset { get; private set; }
    public Quaternion LocalRotation { get; private set; }

    public ColliderShape(RigidBodyShape primitive, Vector3 offset, Quaternion rotation, Collider owner)
        : base(primitive, offset, JMatrix.CreateFromQuaternion(rotation))
    {
        Owner = owner;
        LocalOffset = offset;
        LocalRotation = rotation;
        switch (primitive)
        {
            case SphereShape sphere:
                Kind = PrimitiveKind.Sphere;
                Radius = sphere.Radius;
                break;
            case CapsuleShape capsule:
                Kind = PrimitiveKind.Capsule;
                Radius = capsule.Radius;
                HalfLength = capsule.Length * 0.5f;
                break;
            case BoxShape box:
                Kind = PrimitiveKind.Box;
                HalfExtents = (Vector3)box.Size * 0.5f;
                break;
        }
    }

    /// <summary>The primitive still fits the collider: same scale, measures unchanged, and the shape is on no engine body.</summary>
    public bool MadeFor(Collider c) => Scale == c.BuiltScale && SizeVersion == c.SizeVersion && RigidBody == null;

    /// <summary>Takes part in contacts (pushes and gets pushed).</summary>
    public bool Solid => Detects && !IsTrigger;

    /// <summary>Places a trigger's shape anew on its body (the engine does not hold it, so it can simply move).</summary>
    public void MoveTo(Vector3 offset, Quaternion rotation)
    {
        LocalOffset = offset;
        LocalRotation = rotation;
        Translation = offset;
        Transformation = JMatrix.CreateFromQuaternion(rotation);
    }

    /// <summary>The world box where the body stands now (for a trigger, which the engine does not keep up to date).</summary>
    public JBoundingBox WorldBox()
    {
        var body = BuiltFor.Native;
        CalculateBoundingBox(body.Orientation, body.Position, out var box);
        return box;
    }

    /// <summary>
    /// The world box straight from the primitive's measures: the engine's general way turns the placement
    /// matrix back into a rotation for every moving shape every step. (While the base constructor runs,
    /// Kind is still Other, so the first box comes the general way.)
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        if (Kind == PrimitiveKind.Other)
        {
            base.CalculateBoundingBox(orientation, position, out box);
            return;
        }
        Quaternion q = orientation;
        var center = (Vector3)position + Vector3.Transform(LocalOffset, q);
        var extent = Kind switch
        {
            PrimitiveKind.Sphere => new Vector3(Radius),
            PrimitiveKind.Capsule => Vector3.Abs(Vector3.Transform(new Vector3(0f, HalfLength, 0f), q * LocalRotation)) + new Vector3(Radius),
            _ => RotatedExtent(q * LocalRotation, HalfExtents),
        };
        box = new JBoundingBox(center - extent, center + extent);
    }

    /// <summary>Half size of the world box around a box of half extents h turned by r.</summary>
    static Vector3 RotatedExtent(Quaternion r, Vector3 h)
    {
        // Row i is where the box's axis i points.
        var m = Matrix4x4.CreateFromQuaternion(r);
        return new Vector3(
            MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
            MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
            MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
    }
}
