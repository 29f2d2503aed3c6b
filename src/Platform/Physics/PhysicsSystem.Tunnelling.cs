using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Minagiri.Platform;

// Level geometry holds a moving body whatever shoved it. A kinematic body cannot be pushed back, so one
// that presses a dynamic body against a wall wins every contact the solver weighs against the wall's, and
// a pile of them, or a contact the solver fires off at tens of metres a second, carries the dynamic body
// through geometry thinner than the step it makes (a leader wedged by soldiers against a wall 0.2 m
// thick, or knocked through a floor). After each step the core of a moving body's first solid shape, half
// its size, is swept along the way the body went; where it meets level geometry the body stops there and
// keeps no speed into it. The outer half is left to the contacts, which push it back out gently.
public sealed partial class PhysicsSystem
{
    /// <summary>The share of a shape's size the sweep keeps: a body may sink this far less than its size into geometry before it is held.</summary>
    const float CoreShare = 0.5f;
    /// <summary>A step shorter than this is a body at rest or sliding along its contacts; nothing to sweep.</summary>
    const float SmallestSweep = 1e-3f;
    /// <summary>How far short of the surface a stopped core is left, in metres.</summary>
    const float Skin = 0.01f;

    DynamicTree.SweepCastFilterPre? geometryPre;
    // Unlike a query's, this sweep counts geometry its core already touches: that is a body still being pushed in.
    static readonly DynamicTree.SweepCastFilterPost geometryPost = static _ => true;
    int sweptLayer;

    bool IsGeometryFor(IDynamicTreeProxy p) => p is ColliderShape { IsStatic: true, Solid: true } s && matrix.Collides(sweptLayer, s.Layer);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void KeepOutOfGeometry(PhysicsBody b)
    {
        var native = b.Native;
        if (b.Rigidbody!.isKinematic || !native.IsActive) return;
        var shape = FirstSolidShape(native.Shapes);
        if (shape == null) return;
        JVector start = b.PositionBeforeStep;
        JVector way = native.Position - start;
        if (way.LengthSquared() < SmallestSweep * SmallestSweep) return;

        sweptLayer = shape.Layer;
        geometryPre ??= IsGeometryFor;
        Quaternion q = native.Orientation;
        JVector centre = start + (JVector)Vector3.Transform(shape.LocalOffset, q);
        JQuaternion turn = q * shape.LocalRotation;
        var tree = world.DynamicTree;
        JVector into;
        float lambda;
        bool hit = shape.Kind switch
        {
            PrimitiveKind.Capsule => tree.SweepCastCapsule(shape.Radius * CoreShare, shape.HalfLength,
                turn, centre, way, 1f, geometryPre, geometryPost, out _, out _, out _, out into, out lambda),
            PrimitiveKind.Box => tree.SweepCastBox((JVector)(shape.HalfExtents * CoreShare), turn, centre, way, 1f,
                geometryPre, geometryPost, out _, out _, out _, out into, out lambda),
            PrimitiveKind.Sphere => tree.SweepCastSphere(shape.Radius * CoreShare, centre, way, 1f, geometryPre, geometryPost,
                out _, out _, out _, out into, out lambda),
            _ => Unswept(out into, out lambda),
        };
        // A core overlapping geometry already has no way out to tell; the contacts deal with it.
        if (!hit || into.LengthSquared() < 0.5f) return;
        // The core stops a hair short, so the next step's sweep starts clear of the surface and sees it again.
        lambda = MathF.Max(0f, lambda - Skin / way.Length());
        // The rest of the way slides along the surface; a core already touching it only slides.
        JVector rest = way * (1f - lambda);
        float deeper = JVector.Dot(rest, into);
        native.Position = start + way * lambda + (deeper > 0f ? rest - into * deeper : rest);
        JVector v = native.Velocity;
        float towards = JVector.Dot(v, into);
        if (towards > 0f) native.Velocity = v - into * towards;
    }

    /// <summary>A shape the sweeps have no primitive for is left to the contacts.</summary>
    static bool Unswept(out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = 0f;
        return false;
    }

    static ColliderShape? FirstSolidShape(Jitter2.DataStructures.ReadOnlyList<Jitter2.Collision.Shapes.RigidBodyShape> shapes)
    {
        for (int i = 0; i < shapes.Count; i++)
            if (shapes[i] is ColliderShape { Solid: true } s) return s;
        return null;
    }
}
