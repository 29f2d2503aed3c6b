/*
 * Builds a fixed cast of posed characters once and draws it on request. The static Entries
 * property runs Lineup when the type is initialised, so looks, poses and root matrices are settled
 * before Build can read them, and Build only replays that list through CharacterRig at the time it
 * is given. Two helpers supply look and pose pairs that Row spaces evenly, while Animals chooses
 * and places its own entries because their widths differ. The rows sit at falling z, so each
 * stands behind the one before it for a viewer on the +z side.
 */
using System.Numerics;

namespace Minagiri.Desktop.Characters;

/// <summary>
/// A lineup for looking at the characters in one picture, facing +z, centred on x = 0 with the feet on
/// y = 0. Front row: the three leaders in the five costumes and the swimsuit, then the six hair styles.
/// Middle row: soldiers of every side with their weapons, a captain, a giant, the jonson figure, a ghost,
/// each in a different pose. Back row: the animals (wild and tamed) and the car.
/// </summary>
public static class CharacterGallery
{
    /// <summary>
    /// Metres between neighbours in the two humanoid rows; the animals use their own widths
    /// instead.
    /// </summary>
    const float Spacing = 1.1f;

    /// <summary>Who stands where in the lineup.</summary>
    public static IReadOnlyList<GalleryEntry> Entries { get; } = Lineup();

    /// <param name="time">The normalised time every entry is posed at; vary it to watch the lineup move.</param>
    public static void Build(PartBuffer output, float time = 0.3f)
    {
        // The anchors that Build returns are dropped, since nothing is attached to gallery
        // figures. A time that is not finite is posed as 0 by the rig.
        foreach (var e in Entries) CharacterRig.Build(e.Look, e.Pose, time, e.Root, output);
    }

    static List<GalleryEntry> Lineup()
    {
        var all = new List<GalleryEntry>();
        Row(all, Leaders(), 0f);
        Row(all, Fighters(), -3f);
        Animals(all, -7.5f);
        return all;
    }

    static (CharacterLook Look, CharacterPose Pose)[] Leaders()
    {
        // Passing true picks the leader's shade, which differs from the one that side's soldiers
        // get below.
        var honoka = CharacterLook.DefaultHairColor(Faction.Honoka, true);
        var taichi = CharacterLook.DefaultHairColor(Faction.Taichi, true);
        var aoi = CharacterLook.DefaultHairColor(Faction.Aoi, true);
        var row = new List<(CharacterLook, CharacterPose)>
        {
            (CharacterLook.Leader(Faction.Honoka, 1, 0, honoka), CharacterPose.Idle),
            (CharacterLook.Leader(Faction.Taichi, 1, 0, taichi), CharacterPose.Idle),
            (CharacterLook.Leader(Faction.Aoi, 1, 0, aoi), CharacterPose.Idle),
            (CharacterLook.Leader(Faction.Honoka, 2, 0, honoka), CharacterPose.Walk),
            (CharacterLook.Leader(Faction.Taichi, 2, 0, taichi), CharacterPose.Run),
            (CharacterLook.Leader(Faction.Aoi, 3, 0, aoi), CharacterPose.Cheer),
            (CharacterLook.Leader(Faction.Taichi, 3, 0, taichi), CharacterPose.Idle),
            (CharacterLook.Leader(Faction.Honoka, 4, 0, honoka), CharacterPose.Musou),
            (CharacterLook.Leader(Faction.Taichi, 4, 0, taichi), CharacterPose.Attack1),
            (CharacterLook.Leader(Faction.Aoi, 5, 0, aoi), CharacterPose.Idle),
            (CharacterLook.Leader(Faction.Taichi, 5, 0, taichi), CharacterPose.Bow),
            (CharacterLook.Leader(Faction.Honoka, (int)Costume.Swimsuit, 0, honoka), CharacterPose.Idle),
            (CharacterLook.Leader(Faction.Taichi, (int)Costume.Swimsuit, 0, taichi), CharacterPose.Carry),
        };
        // Hair numbers 0 to 5 pass through ToHair unchanged, while anything higher would fall back
        // to the costume's own hair. Even numbers go to Honoka and odd ones to Aoi, both girls,
        // each with her own side's colour.
        for (int hair = 0; hair <= 5; hair++)
            row.Add((CharacterLook.Leader(hair % 2 == 0 ? Faction.Honoka : Faction.Aoi, 1, hair, hair % 2 == 0 ? honoka : aoi), CharacterPose.Idle));
        // Repeats the spiky style on Taichi, the one leader who is not a girl.
        row.Add((CharacterLook.Leader(Faction.Taichi, 1, (int)HairStyle.Spiky, taichi), CharacterPose.Idle));
        return row.ToArray();
    }

    static (CharacterLook Look, CharacterPose Pose)[] Fighters()
    {
        CharacterLook Soldier(Faction side, int heiNo, int hairNo = 0) =>
            CharacterLook.Soldier(side, heiNo, hairNo, CharacterLook.DefaultHairColor(side, false));
        // CharacterLook is a struct, so this is a separate copy. Its scale must be set before it
        // goes into the array below, which copies it again.
        var giant = Soldier(Faction.Honoka, 6);
        giant.Scale = CharacterLook.GiantScale;
        return new[]
        {
            (Soldier(Faction.Taichi, 0), CharacterPose.Attack2),
            (Soldier(Faction.Taichi, 5), CharacterPose.WeaponSwing),
            (Soldier(Faction.Taichi, 7), CharacterPose.GunAim),
            (Soldier(Faction.Honoka, 2, 2), CharacterPose.Grab),
            (Soldier(Faction.Honoka, 3, 3), CharacterPose.Walk),
            (Soldier(Faction.Honoka, 4, 1), CharacterPose.GunFire),
            (Soldier(Faction.Aoi, 6, 5), CharacterPose.Attack3),
            (Soldier(Faction.Aoi, 9), CharacterPose.Throw),
            (Soldier(Faction.Aoi, 1, 4), CharacterPose.Flinch),
            (Soldier(Faction.Jonson, 8), CharacterPose.Run),
            (Soldier(Faction.Honoka, 10), CharacterPose.Idle),
            (Soldier(Faction.Taichi, 10), CharacterPose.Idle),
            (Soldier(Faction.Aoi, 10), CharacterPose.Idle),
            (giant, CharacterPose.Idle),
            (CharacterLook.Jonson(Faction.Jonson), CharacterPose.Walk),
            (CharacterLook.Ghost(), CharacterPose.Idle),
            (Soldier(Faction.Taichi, 1), CharacterPose.Sit),
            (Soldier(Faction.Honoka, 0), CharacterPose.Bath),
            (Soldier(Faction.Aoi, 2), CharacterPose.Kiss),
            (Soldier(Faction.Taichi, 3), CharacterPose.KnockDown),
            (Soldier(Faction.Honoka, 5), CharacterPose.GetUp),
            (Soldier(Faction.Aoi, 0), CharacterPose.Jump),
        };
    }

    static void Row(List<GalleryEntry> all, (CharacterLook Look, CharacterPose Pose)[] entries, float z)
    {
        // Half the span between the first and last figure, so the row is centred on x = 0. The 20
        // leaders have 19 gaps and start at -0.5 * 1.1 * 19 = -10.45.
        float x = -0.5f * Spacing * (entries.Length - 1);
        foreach (var (look, pose) in entries)
        {
            all.Add(new GalleryEntry(look, pose, Matrix4x4.CreateTranslation(x, 0f, z)));
            x += Spacing;
        }
    }

    static void Animals(List<GalleryEntry> all, float z)
    {
        // Width is the stretch of x reserved for each entry once it is turned side-on; it only
        // affects placement, not the size drawn.
        var herd = new (CharacterKind Kind, Faction Side, CharacterPose Pose, float Width)[]
        {
            (CharacterKind.Elephant, Faction.Wild, CharacterPose.Walk, 4.8f),
            (CharacterKind.Elephant, Faction.Honoka, CharacterPose.Attack1, 4.8f),
            (CharacterKind.Bear, Faction.Wild, CharacterPose.Idle, 2.6f),
            (CharacterKind.Bear, Faction.Aoi, CharacterPose.Attack1, 2.6f),
            (CharacterKind.Rhino, Faction.Wild, CharacterPose.Run, 3.4f),
            (CharacterKind.Tiger, Faction.Wild, CharacterPose.Walk, 2.8f),
            (CharacterKind.Tiger, Faction.Taichi, CharacterPose.Attack1, 2.8f),
            (CharacterKind.Tiger, Faction.Wild, CharacterPose.Down, 2.8f),
            (CharacterKind.Car, Faction.Wild, CharacterPose.Run, 4.6f),
            (CharacterKind.Car, Faction.Aoi, CharacterPose.Idle, 4.6f),
        };
        // The widths add up to 35.8, so the row's left edge lies at x = -17.9.
        float total = 0f;
        foreach (var a in herd) total += a.Width;
        float x = -0.5f * total;
        // Side-on, so the gaits show.
        var turn = Matrix4x4.CreateRotationY(MathF.PI / 2f);
        foreach (var (kind, side, pose, width) in herd)
        {
            // Here x is the left edge of the slot, so half the width is added to reach its middle:
            // the first elephant stands at -17.9 + 2.4 = -15.5. The turn comes first in the
            // product so that each animal rotates about its own origin, from +z to +x; the other
            // order would swing its position around the world's y axis.
            all.Add(new GalleryEntry(CharacterLook.Animal(kind, side), pose, turn * Matrix4x4.CreateTranslation(x + width * 0.5f, 0f, z)));
            x += width;
        }
    }
}

/// <summary>One character of the gallery: how it looks, what it does and where it stands.</summary>
public readonly record struct GalleryEntry(CharacterLook Look, CharacterPose Pose, Matrix4x4 Root);
