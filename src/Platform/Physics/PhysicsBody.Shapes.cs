using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Minagiri.Platform;

// The body's shapes: built from its colliders, checked against their transforms every step, and
// switched on and off. Every shape on the engine body is the Shape of one of the solid Colliders; a
// collider that leaves takes its shape off at once. Triggers stay off the engine body and add no mass,
// so one can come and go without the others being rebuilt; a switched-off trigger waits in Standby with
// its shape built (a soldier's reach, on for each swing only), and switching it on just lists it again.
internal sealed partial class PhysicsBody
{
    /// <summary>Child colliders that moved less than this against their body keep their shape; it hides float noise as the body moves.</summary>
    const float ChildDrift = 1e-4f;

    /// <summary>Switched-off triggers of this body, each with a shape kept in <see cref="Collider.Parked"/>.</summary>
    public readonly List<Collider> Standby = new();

    /// <summary>Counts the rebuilds: a kept shape fits only the build it was placed for.</summary>
    int builds;

    /// <summary>Builds every collider's shape anew from the current transforms; also re-snapshots layers and flags.</summary>
    public void RebuildShapes(ShapeRegistry registry, List<RigidBodyShape> scratch)
    {
        builds++;
        for (int i = 0; i < Colliders.Count; i++) TakeOff(Colliders[i], registry);

        Vector3 weighted = Vector3.Zero;
        float volume = 0f;
        for (int i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            var primitive = Measure(c);
            scratch.Add(primitive);
            if (Rigidbody != null && !c.isTrigger)
            {
                primitive.CalculateMassInertia(out _, out _, out float m);
                weighted += c.BuiltOffset * m;
                volume += m;
            }
        }
        CenterOfMass = volume > 0f ? weighted / volume : Vector3.Zero;

        for (int i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            var shape = Place(c, scratch[i]);
            if (!shape.IsTrigger) Native.AddShape(shape, MassInertiaUpdateMode.Preserve);
            registry.Add(shape);
            c.Shape = shape;
            c.Parked = null;
        }
        scratch.Clear();
        for (int i = 0; i < Standby.Count; i++) Standby[i].Parked = Place(Standby[i], Measure(Standby[i]));
        if (Rigidbody != null) ApplyMass();
        PlaceAtAnchor();
        ShapesDirty = false;
    }

    /// <summary>Puts a trigger joining this (built) body on it, re-using its kept shape when that still fits.</summary>
    public void AttachTrigger(Collider c, ShapeRegistry registry)
    {
        var shape = Fresh(c) ? c.Parked! : Place(c, Measure(c));
        c.Parked = null;
        c.Spare = null;
        registry.Add(shape);
        c.Shape = shape;
    }

    /// <summary>
    /// Takes a leaving collider and its shape off the body; a trigger's shape is kept on the collider.
    /// True when the body must be rebuilt (a solid part left).
    /// </summary>
    public bool Release(Collider c, ShapeRegistry registry)
    {
        Colliders.Remove(c);
        var shape = c.Shape;
        if (shape == null) return true;
        TakeOff(c, registry);
        if (!shape.IsTrigger) return true;
        c.Parked = shape;
        return false;
    }

    /// <summary>A switched-off trigger waits here with its shape built (by the coming rebuild, if one is due).</summary>
    public void Wait(Collider c)
    {
        if (c.WaitsOn != this)
        {
            Standby.Add(c);
            c.WaitsOn = this;
        }
        if (!ShapesDirty && !Fresh(c)) c.Parked = Place(c, Measure(c));
    }

    public void StopWaiting(Collider c)
    {
        Standby.Remove(c);
        c.WaitsOn = null;
    }

    /// <summary>The collider's kept shape was placed for this build, and nothing it was made from has changed.</summary>
    bool Fresh(Collider c) => c.Parked is { } p && p.BuiltFor == this && p.Build == builds && !c.ShapeStale && Fits(c);

    void TakeOff(Collider c, ShapeRegistry registry)
    {
        var shape = c.Shape;
        if (shape == null) return;
        registry.Remove(shape);
        if (!shape.IsTrigger) Native.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        c.Shape = null;
        c.Spare = shape;
    }

    /// <summary>
    /// The collider's primitive at its current scale (the kept shape's, when that was made for the same
    /// measures); records the pose it is built for, relative to the anchor.
    /// </summary>
    RigidBodyShape Measure(Collider c)
    {
        c.BuiltScale = c.transform.lossyScale;
        MeasurePlace(c);
        if (c.Spare is { } spare && spare.MadeFor(c)) return spare.OriginalShape;
        c.Spare = null;
        return c.CreatePrimitive(c.BuiltScale);
    }

    void MeasurePlace(Collider c)
    {
        var t = c.transform;
        Quaternion inverse = Quaternion.Conjugate(Anchor.rotation);
        c.BuiltOffset = Vector3.Transform(t.TransformPoint(c.center) - Anchor.position, inverse);
        c.BuiltRotation = Quaternion.Normalize(inverse * t.rotation);
    }

    /// <summary>The collider's shape, placed around the current centre of mass: the kept one when its primitive was measured from it.</summary>
    ColliderShape Place(Collider c, RigidBodyShape primitive)
    {
        c.ShapeStale = false;
        var offset = c.BuiltOffset - CenterOfMass;
        var rotation = c.BuiltRotation * c.PrimitiveRotation;
        var shape = c.Spare is { } spare && spare.OriginalShape == primitive
            ? spare
            : new ColliderShape(primitive, offset, rotation, c);
        c.Spare = null;
        shape.MoveTo(offset, rotation);
        shape.Layer = c.gameObject.layer;
        shape.IsTrigger = c.isTrigger;
        shape.Detects = Rigidbody?.detectCollisions ?? true;
        shape.IsStatic = Rigidbody == null;
        shape.BuiltFor = this;
        shape.Build = builds;
        shape.Scale = c.BuiltScale;
        shape.SizeVersion = c.SizeVersion;
        return shape;
    }

    /// <summary>
    /// True when a collider's scale, or a solid child collider's place on the body, changed since its shape
    /// was built. A trigger child that moved (an attack volume swept by its clip) is moved along here: it
    /// adds no mass, so nothing else changes.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool ShapesOutOfDate()
    {
        for (int i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            if (Fits(c)) continue;
            if (!c.isTrigger || c.transform.lossyScale != c.BuiltScale) return true;
            MeasurePlace(c);
            c.Shape!.MoveTo(c.BuiltOffset - CenterOfMass, c.BuiltRotation * c.PrimitiveRotation);
        }
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool Fits(Collider c)
    {
        var t = c.transform;
        if (t.lossyScale != c.BuiltScale) return false;
        if (t == Anchor) return true;
        var inverse = Quaternion.Conjugate(Anchor.rotation);
        var offset = Vector3.Transform(t.TransformPoint(c.center) - Anchor.position, inverse);
        if (Vector3.DistanceSquared(offset, c.BuiltOffset) > ChildDrift * ChildDrift) return false;
        return MathF.Abs(Quaternion.Dot(inverse * t.rotation, c.BuiltRotation)) >= 1f - ChildDrift;
    }
}
