namespace Minagiri.Desktop.Characters;

/// <summary>
/// What a character is doing, as the renderer reads it from the animator. Idle, Walk, Run, GunAim, Down,
/// Sit, Bath, Cheer, Fall and Carry loop (normalised time wraps); the others play once over 0..1 and
/// hold their last frame.
/// </summary>
public enum PoseKind : byte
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
