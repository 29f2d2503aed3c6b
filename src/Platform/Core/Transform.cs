/*
 * Holds a tree of poses in which each node stores a local position, rotation and scale and derives
 * its world pose from its parent. The local setters store the value and call MarkDirty, which
 * flags the node and its descendants; reading a world value calls Refresh, which brings the
 * ancestors up to date first. World setters convert the given value into the parent's space and
 * pass it to the local ones. SetParent changes the links on both sides and can rewrite the local
 * values so that the object stays where it is in the world.
 */
using System.Numerics;

namespace Minagiri.Platform;

public enum Space { Self, World }

/// <summary>
/// Position, rotation and scale relative to a parent. World values are cached and recomputed lazily
/// when this transform or an ancestor moved, so reading a soldier's position many times a frame is cheap.
/// Scale composes per axis (no shear), which is all the game's content uses.
/// </summary>
public sealed class Transform : Component
{
    readonly List<Transform> children = new();
    Transform? parentValue;
    Vector3 localPos;
    Quaternion localRot = Quaternion.Identity;
    Vector3 localScaleValue = Vector3.One;

    Vector3 worldPos;
    Quaternion worldRot = Quaternion.Identity;
    Vector3 worldScale = Vector3.One;
    /// <summary>
    /// While this is set, every descendant is dirty too; MarkDirty relies on that to stop early. It
    /// may start false because the identity world values above already match the local defaults.
    /// </summary>
    bool dirty;

    internal Transform(GameObject owner) => gameObject = owner;

    /// <summary>Set whenever the world pose changes; consumers (physics, renderer) may clear it.</summary>
    public bool hasChanged { get; set; } = true;

    internal List<Transform> ChildList => children;
    public Transform? parent { get => parentValue; set => SetParent(value, true); }
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    /// <summary>
    /// This is the live list, not a copy, so reparenting a child while enumerating it breaks the
    /// enumeration.
    /// </summary>
    public IReadOnlyList<Transform> Children => children;

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentValue != null) t = t.parentValue;
            return t;
        }
    }

    public Vector3 localPosition
    {
        get => localPos;
        set { localPos = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => localRot;
        // Normalised so that repeated multiplication, as in Rotate, does not let the length drift
        // from 1.
        set { localRot = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set { localScaleValue = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        // Angles are not stored but derived from the quaternion, so a read can give a different
        // triple from the one set, for the same rotation.
        get => Rotations.ToEuler(localRot);
        set => localRotation = Rotations.Euler(value);
    }

    public Vector3 position
    {
        get { Refresh(); return worldPos; }
        set => localPosition = parentValue == null ? value : parentValue.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get { Refresh(); return worldRot; }
        set => localRotation = parentValue == null ? value : Quaternion.Inverse(parentValue.rotation) * value;
    }

    /// <summary>World rotation as Euler degrees, each reported in [0, 360).</summary>
    public Vector3 eulerAngles
    {
        get => Rotations.ToEuler(rotation);
        set => rotation = Rotations.Euler(value);
    }

    public Vector3 lossyScale { get { Refresh(); return worldScale; } }

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = Rotations.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public void SetPositionAndRotation(Vector3 p, Quaternion q)
    {
        // Without a parent, local and world are the same, so both values are stored directly with
        // a single MarkDirty.
        if (parentValue == null) { localPos = p; localRot = Quaternion.Normalize(q); MarkDirty(); return; }
        position = p;
        rotation = q;
    }

    public Vector3 TransformPoint(Vector3 p)
    {
        Refresh();
        return worldPos + Vector3.Transform(p * worldScale, worldRot);
    }

    public Vector3 InverseTransformPoint(Vector3 p)
    {
        Refresh();
        // Undoes TransformPoint in reverse order: translation, rotation, then scale. The division
        // is per axis, so no axis of the world scale may be zero.
        return Vector3.Transform(p - worldPos, Quaternion.Inverse(worldRot)) / worldScale;
    }

    /// <summary>
    /// Directions are only rotated; position and scale play no part, so the length is kept.
    /// </summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - position;
        // A target within about a millionth of a unit gives no usable direction, so the rotation
        // is left as it was.
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = Rotations.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var q = Rotations.Euler(eulers);
        // The right-hand factor acts first: q on the right turns about the object's own axes, q on
        // the left about the world's.
        if (relativeTo == Space.Self) localRotation = localRot * q;
        else rotation = q * rotation;
    }

    public void Rotate(float x, float y, float z) => Rotate(new Vector3(x, y, z));

    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Rotations.Deg2Rad);
        if (relativeTo == Space.Self) localRotation = localRot * q;
        else rotation = q * rotation;
    }

    /// <summary>Turns this transform about <paramref name="axis"/> through <paramref name="point"/>, moving and rotating it.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Rotations.Deg2Rad);
        // Turns the offset from the point: 90 degrees about +y through the origin takes (0, 0, 2)
        // to (2, 0, 0).
        position = point + Vector3.Transform(position - point, q);
        rotation = q * rotation;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentValue) return;
        // Checked before any link changes, so a throw leaves the tree intact. A cycle would make
        // the walks up through the parents endless.
        for (var p = newParent; p != null; p = p.parentValue)
            if (p == this) throw new InvalidOperationException("a transform cannot be its own ancestor");

        Vector3 wp = default, ws = default;
        Quaternion wr = default;
        // Must be read before relinking, because Refresh works through the current parent.
        if (worldPositionStays) { wp = position; wr = rotation; ws = lossyScale; }

        parentValue?.children.Remove(this);
        parentValue = newParent;
        newParent?.children.Add(this);

        if (worldPositionStays)
        {
            if (newParent == null) { localPos = wp; localRot = wr; localScaleValue = ws; }
            else
            {
                // The inverse of what Refresh computes: a world scale of 2 under a parent of world
                // scale 4 becomes a local scale of 0.5.
                localPos = newParent.InverseTransformPoint(wp);
                localRot = Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * wr);
                localScaleValue = ws / newParent.lossyScale;
            }
        }
        MarkDirty();
        gameObject.RefreshActiveInHierarchy();
    }

    /// <summary>The direct child with this name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        // Takes the first match at each level and never backtracks: for "a/b" with two children
        // named "a", only the first is searched for "b".
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.gameObject.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var t = this; t != null; t = t.parentValue)
            if (t == other) return true;
        return false;
    }

    void MarkDirty()
    {
        // The descendants are already dirty, so the walk ends here, but hasChanged is set again
        // since a consumer may have cleared it meanwhile.
        if (dirty) { hasChanged = true; return; }
        dirty = true;
        hasChanged = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    void Refresh()
    {
        if (!dirty) return;
        if (parentValue == null)
        {
            worldPos = localPos;
            worldRot = localRot;
            worldScale = localScaleValue;
        }
        else
        {
            // The parent comes first because the lines below read its cached fields directly; the
            // recursion ends at the first clean ancestor or the root.
            parentValue.Refresh();
            worldRot = Quaternion.Normalize(parentValue.worldRot * localRot);
            worldScale = parentValue.worldScale * localScaleValue;
            // The parent's scale stretches the offset before its rotation turns it: local (1, 0,
            // 0) under an unrotated parent at (10, 0, 0) with scale 2 lands at (12, 0, 0).
            worldPos = parentValue.worldPos + Vector3.Transform(localPos * parentValue.worldScale, parentValue.worldRot);
        }
        dirty = false;
    }

    /// <summary>The world matrix (scale, then rotation, then translation) in System.Numerics row-vector form.</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            Refresh();
            return Matrix4x4.CreateScale(worldScale) * Matrix4x4.CreateFromQuaternion(worldRot) * Matrix4x4.CreateTranslation(worldPos);
        }
    }
}
