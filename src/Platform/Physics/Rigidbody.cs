using System.Numerics;

namespace Minagiri.Platform;

/// <summary>
/// Makes its object a moving body. A dynamic body moves under gravity, forces and contacts and writes its
/// pose to the transform after every physics step; setting the transform (or <see cref="position"/>)
/// teleports it. A kinematic body follows its transform each step, shoving dynamic bodies aside but never
/// shoved itself, and gets no contacts with level geometry or other kinematic bodies. The colliders on
/// this object and on children without a rigidbody of their own make up the body; its centre of mass is
/// their volume-weighted centre (triggers don't count).
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>Friction of a new body; the engine takes the larger of the two bodies' values at a contact.</summary>
    public const float DefaultFriction = 0.2f;

    float massValue = 1f;
    float dragValue;
    float angularDragValue = 0.05f;
    float frictionValue = DefaultFriction;
    bool kinematic;
    bool gravity = true;
    bool detect = true;
    RigidbodyConstraints constraintsValue;
    // Velocities given while the body is out of the world (before its first step, or inactive).
    Vector3 idleVelocity, idleAngularVelocity;

    internal PhysicsSystem? System;
    internal PhysicsBody? Body;
    /// <summary>The body kept while the object is switched off.</summary>
    internal PhysicsBody? Resting;
    internal bool Live, Queued;
    /// <summary>Forces and impulses of this frame, as a change of velocity for the next step.</summary>
    internal Vector3 PendingVelocityChange;
    internal bool HasMovePosition, HasMoveRotation;
    internal Vector3 MovePositionTarget;
    internal Quaternion MoveRotationTarget = Quaternion.Identity;

    public float mass
    {
        get => massValue;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "mass must be positive");
            massValue = value;
            Body?.ApplyMass();
        }
    }

    /// <summary>Linear drag per second: the velocity loses drag × dt of itself every step.</summary>
    public float drag
    {
        get => dragValue;
        set { dragValue = MathF.Max(0f, value); Body?.ApplySettings(); }
    }

    public float angularDrag
    {
        get => angularDragValue;
        set { angularDragValue = MathF.Max(0f, value); Body?.ApplySettings(); }
    }

    public float friction
    {
        get => frictionValue;
        set { frictionValue = MathF.Max(0f, value); Body?.ApplySettings(); }
    }

    public bool isKinematic
    {
        get => kinematic;
        set { if (kinematic != value) { kinematic = value; Body?.ApplySettings(); } }
    }

    public bool useGravity
    {
        get => gravity;
        set { if (gravity != value) { gravity = value; Body?.ApplySettings(); } }
    }

    public RigidbodyConstraints constraints
    {
        get => constraintsValue;
        set { if (constraintsValue != value) { constraintsValue = value; Body?.ApplySettings(); } }
    }

    /// <summary>Locks all three rotation axes (an upright character capsule).</summary>
    public bool freezeRotation
    {
        get => (constraintsValue & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => constraints = value
            ? constraintsValue | RigidbodyConstraints.FreezeRotation
            : constraintsValue & ~RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>Off: the body's colliders neither collide nor trigger (casts still find them).</summary>
    public bool detectCollisions
    {
        get => detect;
        set { if (detect != value) { detect = value; Body?.ShapesChanged(); } }
    }

    /// <summary>Metres per second. Setting it on a kinematic body does nothing: it moves with its transform.</summary>
    public Vector3 velocity
    {
        get => Body != null ? Body.Velocity : idleVelocity;
        set { if (Body != null) Body.SetVelocity(value); else idleVelocity = value; }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 angularVelocity
    {
        get => Body != null ? Body.AngularVelocity : idleAngularVelocity;
        set { if (Body != null) Body.SetAngularVelocity(value); else idleAngularVelocity = value; }
    }

    /// <summary>The body's position (its object's origin). Setting it moves the object there at once.</summary>
    public Vector3 position
    {
        get => Body != null ? Body.AnchorPosition : transform.position;
        set { transform.position = value; Body?.PlaceAtAnchor(); }
    }

    public Quaternion rotation
    {
        get => Body != null ? Body.AnchorRotation : transform.rotation;
        set { transform.rotation = value; Body?.PlaceAtAnchor(); }
    }

    /// <summary>Pushes the body during the next physics step (see <see cref="ForceMode"/>); kinematic bodies ignore it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (kinematic) return;
        PendingVelocityChange += mode switch
        {
            ForceMode.Force => force * (GameTime.FixedStep / massValue),
            ForceMode.Acceleration => force * GameTime.FixedStep,
            ForceMode.Impulse => force / massValue,
            _ => force,
        };
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>A force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, rotation), mode);

    /// <summary>Moves the body there during the next step: a kinematic body sweeps there and shoves what is in the way, a dynamic one jumps.</summary>
    public void MovePosition(Vector3 target)
    {
        HasMovePosition = true;
        MovePositionTarget = target;
    }

    public void MoveRotation(Quaternion target)
    {
        HasMoveRotation = true;
        MoveRotationTarget = Quaternion.Normalize(target);
    }

    public void Sleep() => Body?.SetAwake(false);
    public void WakeUp() => Body?.SetAwake(true);
    public bool IsSleeping() => Body != null && !Body.IsAwake;

    internal override void OnLiveChanged(bool live)
    {
        if (live == Live) return;
        System ??= PhysicsSystem.Of(Engine);
        Live = live;
        System.RigidbodyChanged(this);
    }

    // A body kept for a switched-off object goes when the object does.
    internal override void OnDestroyed()
    {
        if (Resting != null) System!.RigidbodyChanged(this);
    }

    /// <summary>Hands over the velocities given while out of the world.</summary>
    internal void TakeIdleVelocities(out Vector3 linear, out Vector3 angular)
    {
        linear = idleVelocity;
        angular = idleAngularVelocity;
        idleVelocity = idleAngularVelocity = Vector3.Zero;
    }

    /// <summary>The body left the world: whatever was pending goes with it.</summary>
    internal void ForgetMotion()
    {
        PendingVelocityChange = Vector3.Zero;
        HasMovePosition = HasMoveRotation = false;
        idleVelocity = idleAngularVelocity = Vector3.Zero;
    }
}
