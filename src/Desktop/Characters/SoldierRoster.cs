using System.Numerics;

namespace Minagiri.Desktop.Characters;

/// <summary>What each soldier number looks like, in the rig's terms, from the game's <see cref="SoldierTraits"/>;
/// the skin is the window's own choice, by number.</summary>
static class SoldierRoster
{
    static readonly Vector3[] Skins = { CharacterLook.FairSkin, CharacterLook.WarmSkin, CharacterLook.TanSkin };

    public static CharacterKind KindOf(int heiNo) => SoldierTraits.Of(heiNo).Body switch
    {
        SoldierBody.Elephant => CharacterKind.Elephant,
        SoldierBody.Bear => CharacterKind.Bear,
        SoldierBody.Rhino => CharacterKind.Rhino,
        SoldierBody.Tiger => CharacterKind.Tiger,
        SoldierBody.Car => CharacterKind.Car,
        _ => CharacterKind.Soldier,
    };

    public static HeldWeapon WeaponOf(int heiNo) => HeldWeaponNames.FromItemName(SoldierTraits.Of(heiNo).Weapon);

    public static Vector3 SkinOf(int heiNo) => Skins[(heiNo & 0x7fffffff) % Skins.Length];

    public static bool IsGirl(Faction team, int heiNo) => SoldierTraits.Of(heiNo).IsGirlOn((int)team);
}
