using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Minagiri.Platform;

/// <summary>
/// One engine body and the colliders it is made of: a <see cref="Platform.Rigidbody"/>'s body, or a
/// single piece of level geometry (one static body per collider, which the engine keeps cheaply).
/// The engine puts a body's origin at its centre of mass, so the shapes are placed around that centre
/// and the object's own origin sits <see cref="CenterOfMass"/> away from the body's.
/// </summary>
internal sealed partial class PhysicsBody
{
    /// <summary>A kinematic body asked to move further than this in one step jumps instead of sweeping (and shoving) everything on the way.</summary>
    const float KinematicJump = 1f;

    public readonly JBody Native;
    public readonly Rigidbody? Rigidbody;
    public readonly Transform Anchor;
    public readonly List<Collider> Colliders = new(2);
    /// <summary>Centre of mass in the anchor's axes, world units.</summary>
    public Vector3 CenterOfMass;
    /// <summary>Velocity as the step began, for the relative velocity of new contacts.</summary>
    public Vector3 VelocityBeforeStep;
    public bool ShapesDirty;
    /// <summary>Position in the system's list of its kind, for removal without a search.</summary>
    public int Index;

    readonly PhysicsSystem system;
    Vector3 recordedPosition;
    Quaternion recordedRotation;
    bool writeBack;

    public PhysicsBody(PhysicsSystem system, World world, Transform anchor, Rigidbody? rigidbody)
    {
        this.system = system;
        Anchor = anchor;
        Rigidbody = rigidbody;
        Native = world.CreateRigidBody();
        if (rigidbody == null)
        {
            Native.MotionType = MotionType.Static;
            PlaceAtAnchor();
        }
        else Wake();
    }

    /// <summary>Takes the rigidbody's settings, mass and the velocities it was given while out of the world, where its object stands.</summary>
    public void Wake()
    {
        var rb = Rigidbody!;
        ApplySettings();
        ApplyMass();
        rb.TakeIdleVelocities(out var v, out var w);
        if (!rb.isKinematic)
        {
            Native.Velocity = v;
            Native.AngularVelocity = w;
        }
        CenterOfMass = Vector3.Zero;
        PlaceAtAnchor();
    }

    /// <summary>Its object was switched off and its colliders have left: the body waits, fixed and shapeless, until the object is back.</summary>
    public void Rest() => Native.MotionType = MotionType.Static;

    public bool IsStatic => Rigidbody == null;
    public bool IsAwake => Native.IsActive;
    public Vector3 Velocity => Native.Velocity;
    public Vector3 AngularVelocity => Native.AngularVelocity;
    public Quaternion AnchorRotation => Native.Orientation;
    public Vector3 AnchorPosition => (Vector3)Native.Position - Vector3.Transform(CenterOfMass, (Quaternion)Native.Orientation);

    public void SetVelocity(Vector3 v)
    {
        if (Rigidbody!.isKinematic) return;
        Native.Velocity = v;
        if (v != Vector3.Zero) Native.SetActivationState(true);
    }

    public void SetAngularVelocity(Vector3 w)
    {
        if (Rigidbody!.isKinematic) return;
        Native.AngularVelocity = w;
        if (w != Vector3.Zero) Native.SetActivationState(true);
    }

    public void SetAwake(bool awake) => Native.SetActivationState(awake);

    public void ShapesChanged() => system.BodyShapesChanged(this);

    /// <summary>Motion type, gravity, drag, locked axes and friction from the rigidbody.</summary>
    public void ApplySettings()
    {
        var rb = Rigidbody!;
        var motion = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (Native.MotionType != motion)
        {
            Native.MotionType = motion;
            // A body let go starts at rest: the follow velocity of its kinematic days was never its own.
            Native.Velocity = JVector.Zero;
            Native.AngularVelocity = JVector.Zero;
            if (motion == MotionType.Dynamic) MovingPairs.BecameDynamic(Native);
        }
        Native.AffectedByGravity = rb.useGravity;
        Native.Damping = (Math.Clamp(rb.drag * GameTime.FixedStep, 0f, 1f), Math.Clamp(rb.angularDrag * GameTime.FixedStep, 0f, 1f));
        Native.AllowedMotion = AllowedAxes(rb.constraints);
        Native.Friction = rb.friction;
        Native.SetActivationState(true);
    }

    static MotionAxes AllowedAxes(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    /// <summary>The rigidbody's mass, with the inertia of its solid shapes (uniform density) scaled to it.</summary>
    public void ApplyMass()
    {
        float mass = Rigidbody!.mass;
        var inertia = new JSymmetricMatrix(0, 0, 0, 0, 0, 0);
        float volume = 0f;
        var shapes = Native.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            if (shapes[i] is not ColliderShape { IsTrigger: false } s) continue;
            s.CalculateMassInertia(out var part, out _, out float m);
            inertia += part;
            volume += m;
        }
        // A body of triggers only (or none) turns like a half-metre ball.
        inertia = volume > 0f ? inertia * (mass / volume) : JSymmetricMatrix.CreateScale(0.1f * mass, 0.1f * mass, 0.1f * mass);
        Native.SetMassInertia(inertia, mass);
    }

    /// <summary>Puts the body where its object is now, keeping its velocity.</summary>
    public void PlaceAtAnchor()
    {
        var q = Anchor.rotation;
        var p = Anchor.position;
        Native.Position = p + Vector3.Transform(CenterOfMass, q);
        Native.Orientation = q;
        recordedPosition = p;
        recordedRotation = q;
        if (Rigidbody != null) Native.SetActivationState(true);
    }

    /// <summary>Level geometry follows its object when the content moves it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FollowAnchor()
    {
        if (Anchor.position != recordedPosition || Anchor.rotation != recordedRotation) PlaceAtAnchor();
    }

    /// <summary>
    /// Before a step: a kinematic body gets the velocity that takes it to its transform (or its
    /// <see cref="Rigidbody.MovePosition"/> target) in one step; a dynamic body jumps to a transform the
    /// game moved and takes this frame's forces.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void BeforeStep(float dt)
    {
        var rb = Rigidbody!;
        bool moveAsked = rb.HasMovePosition || rb.HasMoveRotation;
        if (rb.isKinematic)
        {
            var p = rb.HasMovePosition ? rb.MovePositionTarget : Anchor.position;
            var q = rb.HasMoveRotation ? rb.MoveRotationTarget : Anchor.rotation;
            // One that fell asleep at rest where it is still asked to be needs nothing (a soldier standing in line).
            if (Native.IsActive || p != recordedPosition || q != recordedRotation) Follow(p, q, dt);
            writeBack = moveAsked;
        }
        else
        {
            if (moveAsked)
            {
                var q = rb.HasMoveRotation ? rb.MoveRotationTarget : (Quaternion)Native.Orientation;
                var p = rb.HasMovePosition ? rb.MovePositionTarget : AnchorPosition;
                Native.Position = p + Vector3.Transform(CenterOfMass, q);
                Native.Orientation = q;
                Native.SetActivationState(true);
            }
            else if (Anchor.position != recordedPosition || Anchor.rotation != recordedRotation) PlaceAtAnchor();
            if (rb.PendingVelocityChange != Vector3.Zero)
            {
                Native.Velocity += rb.PendingVelocityChange;
                Native.SetActivationState(true);
            }
            writeBack = true;
        }
        rb.PendingVelocityChange = Vector3.Zero;
        rb.HasMovePosition = rb.HasMoveRotation = false;
        VelocityBeforeStep = Native.Velocity;
    }

    /// <summary>Sets a kinematic body moving so that it stands at its object's pose p, q after the step.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Follow(Vector3 p, Quaternion q, float dt)
    {
        recordedPosition = p;
        recordedRotation = q;
        var target = p + Vector3.Transform(CenterOfMass, q);
        var delta = target - (Vector3)Native.Position;
        if (delta.LengthSquared() > KinematicJump * KinematicJump)
        {
            Native.Position = target;
            Native.Orientation = q;
            Native.Velocity = JVector.Zero;
            Native.AngularVelocity = JVector.Zero;
            return;
        }
        // The engine's setters wake a kinematic body given a velocity other than zero.
        Native.Velocity = delta / dt;
        Native.AngularVelocity = TurnRate(Native.Orientation, q, dt);
    }

    /// <summary>After a step: the object takes the body's pose (awake dynamic bodies, and kinematic ones moved by MovePosition).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AfterStep()
    {
        if (!writeBack) return;
        writeBack = false;
        if (!Rigidbody!.isKinematic && !Native.IsActive) return;
        Quaternion q = Native.Orientation;
        Anchor.SetPositionAndRotation((Vector3)Native.Position - Vector3.Transform(CenterOfMass, q), q);
        recordedPosition = Anchor.position;
        recordedRotation = Anchor.rotation;
    }

    /// <summary>World angular velocity that turns <paramref name="from"/> into <paramref name="to"/> in dt, the short way round.</summary>
    static Vector3 TurnRate(Quaternion from, Quaternion to, float dt)
    {
        var d = to * Quaternion.Conjugate(from);
        if (d.W < 0f) d = Quaternion.Negate(d);
        var axis = new Vector3(d.X, d.Y, d.Z);
        float s = axis.Length();
        if (s < 1e-7f) return Vector3.Zero;
        return axis * (2f * MathF.Atan2(s, d.W) / (s * dt));
    }
}
