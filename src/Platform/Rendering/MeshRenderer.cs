using System.Numerics;

namespace Minagiri.Platform;

/// <summary>
/// Draws one of the world's unit shapes (<see cref="MeshKind"/>) at its object's transform in the colour
/// and shader of its first material. <see cref="isVisible"/> says whether any enabled camera saw its
/// bounds this frame; it is worked out at the end of every frame, with or without a window, because
/// soldiers behave differently off screen.
/// </summary>
public class MeshRenderer : Component, IRenderListMember
{
    Material[]? sharedMats;
    bool ownsMaterials;
    Bounds? customBounds;

    int IRenderListMember.ListIndex { get; set; } = -1;

    /// <summary>Hidden by a level-of-detail group at the camera's current distance.</summary>
    internal bool LodHidden;

    /// <summary>Content always gives its renderers materials, so the plain white one is only made when asked for.</summary>
    Material[] Mats => sharedMats ??= new[] { new Material(ShaderIds.Standard, Color.white, "Default") };

    MeshKind meshValue = MeshKind.Cube;

    /// <summary>The object's transform, held here so the visibility pass reaches it in one step.</summary>
    internal Transform? Frame;

    /// <summary>The bounding sphere of <see cref="localBounds"/>, kept for the visibility pass.</summary>
    internal Vector3 LocalCentre;
    internal float LocalRadius = DefaultBounds(MeshKind.Cube).extents.Length();

    public MeshKind mesh
    {
        get => meshValue;
        set
        {
            meshValue = value;
            Resphere();
        }
    }

    /// <summary>A switched-off renderer draws nothing and is never visible; its object keeps running.</summary>
    public bool enabled = true;

    /// <summary>Lays a soft dark disc on the ground under the renderer (characters and loose items).</summary>
    public bool castsBlobShadow;

    /// <summary>Switched on and not hidden by a level-of-detail group: what the window draws when it is in view.</summary>
    public bool isShown => enabled && !LodHidden;

    /// <summary>Seen by a camera at the end of the last frame (see the class summary).</summary>
    public bool isVisible { get; internal set; }

    /// <summary>The box of the shape in its own space; the unit cube for the primitives, a standing figure for characters.</summary>
    public Bounds localBounds
    {
        get => customBounds ?? DefaultBounds(meshValue);
        set
        {
            customBounds = value;
            Resphere();
        }
    }

    void Resphere()
    {
        var b = localBounds;
        LocalCentre = b.center;
        LocalRadius = b.extents.Length();
    }

    /// <summary>The shape's box in the world, from the transform as it is now.</summary>
    public Bounds bounds => localBounds.Transformed(transform.localToWorldMatrix);

    public static Bounds DefaultBounds(MeshKind kind) => kind switch
    {
        MeshKind.Plane => new Bounds(Vector3.Zero, new Vector3(1f, 0f, 1f)),
        MeshKind.Character => new Bounds(new Vector3(0f, 0.85f, 0f), new Vector3(0.8f, 1.7f, 0.8f)),
        _ => new Bounds(Vector3.Zero, Vector3.One),
    };

    /// <summary>The first shared material; setting it shares the given one again.</summary>
    public Material sharedMaterial
    {
        get => Mats[0];
        set => sharedMaterials = new[] { value };
    }

    /// <summary>The materials as they are shared with other renderers.</summary>
    public Material[] sharedMaterials
    {
        get => Mats;
        set
        {
            if (value.Length == 0) throw new ArgumentException("a renderer needs at least one material", nameof(value));
            sharedMats = value;
            ownsMaterials = false;
        }
    }

    /// <summary>This renderer's own copy of its first material, made on first use; changing it changes no other renderer.</summary>
    public Material material
    {
        get => materials[0];
        set
        {
            sharedMats = new[] { value };
            ownsMaterials = true;
        }
    }

    /// <summary>This renderer's own copies of all its materials, made on first use.</summary>
    public Material[] materials
    {
        get
        {
            if (!ownsMaterials)
            {
                var shared = Mats;
                var own = new Material[shared.Length];
                for (int i = 0; i < own.Length; i++) own[i] = new Material(shared[i]);
                sharedMats = own;
                ownsMaterials = true;
            }
            return Mats;
        }
        set
        {
            sharedMaterials = value;
            ownsMaterials = true;
        }
    }

    internal override void OnAttached() => Frame = gameObject.transform;

    internal override void OnLiveChanged(bool isLive)
    {
        RenderWorld.Of(Engine).SetLive(this, isLive);
        if (!isLive) isVisible = false;
    }
}
