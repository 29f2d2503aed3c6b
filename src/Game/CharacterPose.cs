using Minagiri.Platform;

namespace Minagiri;

/// <summary>Which body plan a character is drawn with; the numbers in <see cref="CharacterAppearance"/> say the rest.</summary>
public enum CharacterRole : byte
{
    /// <summary>One of the three leaders; <see cref="CharacterAppearance.number"/> is the costume (<c>NowClothNo</c>).</summary>
    Leader,
    /// <summary>A soldier record; <see cref="CharacterAppearance.number"/> is its <c>HeiNo</c> (20 to 24 are the animals and the car).</summary>
    Soldier,
    /// <summary>The jonson figure.</summary>
    Jonson,
    /// <summary>A ghost of the school at night.</summary>
    Ghost,
}

/// <summary>What a character is doing, as the game reads it off its animator. Idle, Walk, Run, GunAim,
/// Down, Sit, Bath, Cheer, Fall and Carry loop; the others play once and hold their last frame.</summary>
public enum CharacterPose : byte
{
    Idle,
    Walk,
    Run,
    Attack1,
    Attack2,
    Attack3,
    WeaponSwing,
    Throw,
    GunAim,
    GunFire,
    Musou,
    Flinch,
    KnockDown,
    Down,
    GetUp,
    Grab,
    Kiss,
    Sit,
    Bath,
    Bow,
    Cheer,
    Jump,
    Fall,
    Carry,
}

/// <summary>
/// How a character looks, in the game's own numbers, so the game can fill it straight from its records.
/// Its size comes from the renderer's transform (a giant soldier is a scaled object).
/// </summary>
public struct CharacterAppearance
{
    public CharacterRole role;
    /// <summary>The side: 0 taichi, 1 honoka, 2 aoi, 3 wild, 4 jonson.</summary>
    public int team;
    /// <summary>Leaders: the costume number; soldiers: the soldier number; otherwise unused.</summary>
    public int number;
    /// <summary>The hair style number; 0 is the costume's own hair.</summary>
    public int hairNo;
    public Color hairColor;
    /// <summary>The name of the held item's object ("katana", "AK(Clone)"...), or null when the hands are empty.</summary>
    public string? heldItem;
}

/// <summary>
/// What the window needs to pose one character each frame. The game implements it on its leader and
/// soldier behaviours (or a small adapter beside them) and hands it to a <see cref="CharacterRenderer"/>.
/// Read once per drawn character per frame, so it should only return fields it already holds.
/// </summary>
public interface ICharacterPoseSource
{
    CharacterAppearance Appearance { get; }
    CharacterPose Pose { get; }
    /// <summary>How far through the pose's clip the character is: 0..1, looping poses wrap.</summary>
    float PoseTime { get; }
}
