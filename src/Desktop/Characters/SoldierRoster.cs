using System.Numerics;

namespace Minagiri.Desktop.Characters;

/// <summary>What each soldier number looks like: its body kind, what it carries, its skin and whether the
/// side fields a girl for it. Gunners (4 and 7) carry guns, the thrower (2) is always a girl, and honoka's
/// and aoi's sides field girls for the numbers that can wear hair styles (0 to 6).</summary>
static class SoldierRoster
{
    static readonly HeldWeapon[] Weapons =
    {
        HeldWeapon.None, HeldWeapon.None, HeldWeapon.None, HeldWeapon.Mop, HeldWeapon.HandGun,
        HeldWeapon.Katana, HeldWeapon.Axe, HeldWeapon.AK, HeldWeapon.Katana, HeldWeapon.Axe,
        HeldWeapon.Katana,
    };

    static readonly Vector3[] Skins = { CharacterLook.FairSkin, CharacterLook.WarmSkin, CharacterLook.TanSkin };

    public static CharacterKind KindOf(int heiNo) => heiNo switch
    {
        20 => CharacterKind.Elephant,
        21 => CharacterKind.Bear,
        22 => CharacterKind.Rhino,
        23 => CharacterKind.Tiger,
        24 => CharacterKind.Car,
        _ => CharacterKind.Soldier,
    };

    public static HeldWeapon WeaponOf(int heiNo) =>
        heiNo >= 0 && heiNo < Weapons.Length ? Weapons[heiNo] : heiNo == 19 ? HeldWeapon.Axe : HeldWeapon.None;

    public static Vector3 SkinOf(int heiNo) => Skins[(heiNo & 0x7fffffff) % Skins.Length];

    public static bool IsGirl(Faction team, int heiNo) =>
        heiNo == 2 || ((team == Faction.Honoka || team == Faction.Aoi) && heiNo is >= 0 and <= 6);
}
