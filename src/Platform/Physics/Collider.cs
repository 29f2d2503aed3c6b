using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Minagiri.Platform;

/// <summary>
/// A collision shape on an object. With a <see cref="Rigidbody"/> on the object or one of its parents it is
/// part of that body; without one it is fixed level geometry that still follows its transform if moved.
/// A trigger reports overlaps (OnTriggerEnter/Exit) instead of pushing back. Changes to the shape, the
/// trigger flag, the switch, the object's layer or its scale take effect before the next physics step or
/// query.
/// </summary>
public abstract class Collider : Component
{
    bool trigger;
    bool enabledValue = true;
    Vector3 centerValue;
    Action<GameObject>? layerChanged;

    /// <summary>A trigger never pushes; it reports what enters and leaves it.</summary>
    public bool isTrigger
    {
        get => trigger;
        set { if (trigger != value) { trigger = value; ShapeChanged(); } }
    }

    /// <summary>A switched-off collider is out of the world: no contacts, no queries. Switching a trigger is cheap: its shape waits aside.</summary>
    public bool enabled
    {
        get => enabledValue;
        set
        {
            if (enabledValue == value) return;
            enabledValue = value;
            if (Live) System!.ColliderChanged(this);
        }
    }

    /// <summary>Offset of the shape from the object's origin, in the object's own axes and scale.</summary>
    public Vector3 center
    {
        get => centerValue;
        set { if (centerValue != value) { centerValue = value; ShapeChanged(); } }
    }

    /// <summary>The body this collider is part of; null for level geometry or while switched off.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            System?.Sync();
            return Body?.Rigidbody;
        }
    }

    // ---- bookkeeping of the physics system ----

    internal PhysicsSystem? System;
    internal PhysicsBody? Body;
    internal ColliderShape? Shape;
    /// <summary>Number given by the physics system on first sight; orders contact pairs the same way every run.</summary>
    internal int Id;
    internal bool Live, Queued;
    /// <summary>Contact and trigger pairs this collider is in, so forgetting a collider skips the pair tables when 0.</summary>
    internal int PairCount;
    /// <summary>Pose and scale the current shape was built for, relative to the body's object.</summary>
    internal Vector3 BuiltScale, BuiltOffset;
    internal Quaternion BuiltRotation = Quaternion.Identity;
    /// <summary>Something the shape is made from changed (size, trigger flag, layer) since it was built.</summary>
    internal bool ShapeStale;
    /// <summary>A switched-off trigger's shape, built and kept aside so that switching it on costs nothing.</summary>
    internal ColliderShape? Parked;
    /// <summary>
    /// The shape this collider last had in the world, kept when it was taken off: lifting an item, putting it
    /// down or switching its object off and on rebuilds the shape, and one of the same size is used again.
    /// </summary>
    internal ColliderShape? Spare;
    /// <summary>Counts changes of the collider's own measures; a kept shape fits only the measures it was made for.</summary>
    internal int SizeVersion;
    /// <summary>The body a switched-off trigger waits on.</summary>
    internal PhysicsBody? WaitsOn;
    /// <summary>Place in the world's list of triggers; -1 when not in it.</summary>
    internal int TriggerSlot = -1;

    internal override void OnLiveChanged(bool live)
    {
        if (live == Live) return;
        System ??= PhysicsSystem.Of(Engine);
        Live = live;
        layerChanged ??= _ => ShapeChanged();
        if (live) gameObject.LayerChanged += layerChanged;
        else gameObject.LayerChanged -= layerChanged;
        System.ColliderChanged(this);
    }

    /// <summary>The collider's own measures changed: a shape kept from before no longer fits.</summary>
    protected void SizeChanged()
    {
        SizeVersion++;
        ShapeChanged();
    }

    protected void ShapeChanged()
    {
        ShapeStale = true;
        if (Live) System!.ColliderChanged(this);
    }

    /// <summary>The shape at this world scale, centred on its own origin, in the engine's shape axes.</summary>
    internal abstract RigidBodyShape CreatePrimitive(Vector3 scale);

    /// <summary>Turn from the engine shape's axes to the collider's (a capsule along x or z).</summary>
    internal virtual Quaternion PrimitiveRotation => Quaternion.Identity;

    /// <summary>Smallest extent a shape is built with, so a zero size never reaches the engine.</summary>
    internal const float MinimumExtent = 1e-4f;
}
