using System.Numerics;
using Minagiri.Desktop.Characters;
using Minagiri.Platform;

namespace Minagiri.Desktop.Rendering;

/// <summary>
/// Draws each visible character at the level its size on screen calls for (<see cref="CharacterLod"/>):
/// near ones posed in full and far ones as a dozen merged pieces, both sorted into the frame's shape
/// batches (a whole crowd costs a draw call per shape, boxes, capsules, spheres and flares, however many
/// soldiers it has), and the farthest as pictures on quads, one more draw call for all of them.
/// </summary>
sealed class CharacterDrawer : IDisposable
{
    readonly PartBuffer parts = new(256);
    readonly CharacterLod lod = new();
    readonly ImpostorCrowd impostors;

    public CharacterDrawer(Shapes shapes) => impostors = new ImpostorCrowd(shapes);

    /// <summary>How many characters the last frame posed, at any level.</summary>
    public int Posed { get; private set; }

    /// <summary>How many of them were pictures.</summary>
    public int Pictured => impostors.Count;

    public void BeginFrame()
    {
        Posed = 0;
        lod.BeginFrame();
        impostors.BeginFrame();
    }

    /// <param name="pixelsTall">How tall it shows on screen, which picks its level.</param>
    /// <param name="detail">How finely the full body's round parts are cut.</param>
    /// <param name="fade">Drawn screen-door see-through (it stands between the camera and the leader, or is her, too near); never a picture then.</param>
    public void Add(CharacterRenderer renderer, float pixelsTall, Detail detail, Vector3 eye, BatchSet batches, bool fade = false)
    {
        var source = renderer.poseSource;
        var look = source != null ? Looks.From(source.Appearance) : Looks.Plain;
        var pose = source != null ? source.Pose : CharacterPose.Idle;
        float time = source?.PoseTime ?? 0f;
        var world = renderer.transform.localToWorldMatrix;
        Posed++;

        var level = lod.Choose(renderer, pixelsTall, !fade && ImpostorCrowd.Qualifies(look, pose, time));
        if (level == CharacterLevel.Impostor && impostors.TryAdd(look, pose, time, world, eye)) return;

        parts.Clear();
        bool full = level == CharacterLevel.Full;
        if (full) CharacterRig.Build(look, pose, time, world, parts);
        else CharacterRig.BuildLow(look, pose, time, world, parts);
        var built = parts.Parts;
        for (int i = 0; i < built.Length; i++)
        {
            ref readonly var p = ref built[i];
            var color = p.Color;
            if (fade) color.W = -SeeThrough.Kept;
            var cut = full ? (IsSmall(p.World) ? Coarser(detail) : detail) : IsLarge(p.World) ? Detail.Coarse : Detail.Far;
            batches.Add(Looks.ToMesh(p.Shape), cut, ShadeMode.Rimmed, color.W is >= 0f and < 0.999f, p.World, color);
        }
    }

    // Cut as crudely as the far body's limbs, its trunk, hips and skirt turn into diamonds: parts this
    // broad keep one level finer, which costs no more vertices than the blocks they were. A head and its
    // hair, a little narrower, stay crude.
    const float LargePartSquared = 0.295f * 0.295f;

    static bool IsLarge(in Matrix4x4 m) => m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13 >= LargePartSquared;

    // Eyes, thumbs, locks of fringe, the neck, a collar or a bow span a few pixels even on a body drawn in
    // full: one level cruder reads the same and spares most of their vertices.
    const float SmallPartSquared = 0.18f * 0.18f;

    static bool IsSmall(in Matrix4x4 m) =>
        m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13 < SmallPartSquared
        && m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23 < SmallPartSquared
        && m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33 < SmallPartSquared;

    static Detail Coarser(Detail d) => d == Detail.Far ? d : d - 1;

    /// <summary>The far crowd's quads, among the solid things: after the batches' solid pass, before the see-through.</summary>
    public void DrawPictures(in FrameLighting lighting) => impostors.Draw(lighting);

    public void Dispose() => impostors.Dispose();
}

/// <summary>The game's appearance numbers in the rig's terms.</summary>
static class Looks
{
    public static readonly CharacterLook Plain = From(new CharacterAppearance { role = CharacterRole.Soldier, hairColor = Minagiri.Platform.Color.black });

    public static CharacterLook From(in CharacterAppearance a)
    {
        var side = a.team is >= 0 and <= (int)Faction.Jonson ? (Faction)a.team : Faction.Wild;
        var hair = a.hairColor.rgb;
        var look = a.role switch
        {
            CharacterRole.Leader => CharacterLook.Leader(side, a.number, a.hairNo, hair),
            CharacterRole.Jonson => CharacterLook.Jonson(side),
            CharacterRole.Ghost => CharacterLook.Ghost(side),
            _ => CharacterLook.Soldier(side, a.number, a.hairNo, hair),
        };
        // Size comes from the object's transform, so a giant is not grown twice.
        look.Scale = 1f;
        if (a.heldItem != null) look.Weapon = HeldWeaponNames.FromItemName(a.heldItem);
        return look;
    }

    /// <summary>The game's poses and the rig's are the same list in the same order (a test holds them together).</summary>

    public static MeshKind ToMesh(ShapeKind shape) => shape switch
    {
        ShapeKind.Capsule => MeshKind.Capsule,
        ShapeKind.Sphere => MeshKind.Sphere,
        ShapeKind.Flare => MeshKind.Frustum,
        _ => MeshKind.Cube,
    };
}
