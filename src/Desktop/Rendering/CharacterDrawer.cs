using System.Numerics;
using Minagiri.Desktop.Characters;
using Minagiri.Platform;

namespace Minagiri.Desktop.Rendering;

/// <summary>
/// Poses each visible character with the rig and sorts its parts into the frame's shape batches, so a
/// whole crowd costs three draw calls (boxes, capsules, spheres) however many soldiers it has.
/// </summary>
sealed class CharacterDrawer
{
    readonly PartBuffer parts = new(256);

    /// <summary>How many characters the last frame posed.</summary>
    public int Posed { get; private set; }

    public void BeginFrame() => Posed = 0;

    /// <param name="detail">How finely its round parts are cut, from how tall it shows.</param>
    /// <param name="fade">Drawn screen-door see-through (it stands between the camera and the leader, or is her, too near).</param>
    public void Add(CharacterRenderer renderer, Detail detail, BatchSet batches, bool fade = false)
    {
        var source = renderer.poseSource;
        var look = source != null ? Looks.From(source.Appearance) : Looks.Plain;
        var pose = source != null ? source.Pose : CharacterPose.Idle;
        float time = source?.PoseTime ?? 0f;

        parts.Clear();
        CharacterRig.Build(look, pose, time, renderer.transform.localToWorldMatrix, parts);
        var built = parts.Parts;
        for (int i = 0; i < built.Length; i++)
        {
            ref readonly var p = ref built[i];
            var color = p.Color;
            if (fade) color.W = -SeeThrough.Kept;
            batches.Add(Looks.ToMesh(p.Shape), detail, ShadeMode.Standard, color.W is >= 0f and < 0.999f, p.World, color);
        }
        Posed++;
    }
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
        _ => MeshKind.Cube,
    };
}
