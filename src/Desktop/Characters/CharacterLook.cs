using System.Numerics;

namespace Minagiri.Desktop.Characters;

/// <summary>
/// Everything that decides how a character looks, independent of what it is doing. A plain value: the
/// renderer keeps one per character and passes it to <see cref="CharacterRig.Build"/> every frame.
/// A zero <see cref="Scale"/> counts as 1 and a costume outside 1..6 as the blazer, as the game treats
/// costume numbers below 1.
/// </summary>
public struct CharacterLook
{
    /// <summary>The size a soldier grows to when the giant-making gun hits it.</summary>
    public const float GiantScale = 1.78f;

    public CharacterKind Kind;
    public Faction Faction;
    public Costume Costume;
    public HairStyle Hair;
    public Vector3 HairColor;
    public Vector3 SkinColor;
    public bool IsGirl;
    public bool IsCaptain;
    public float Scale;
    public HeldWeapon Weapon;

    public static readonly Vector3 FairSkin = new(1.00f, 0.86f, 0.74f);
    public static readonly Vector3 WarmSkin = new(0.96f, 0.78f, 0.62f);
    public static readonly Vector3 TanSkin = new(0.80f, 0.60f, 0.45f);

    /// <summary>One of the three leaders in costume <paramref name="clothNo"/> (<c>NowClothNo</c>) with hair
    /// number <paramref name="hairNo"/>; hair numbers above 5 fall back to the costume's own hair.</summary>
    public static CharacterLook Leader(Faction team, int clothNo, int hairNo, Vector3 hairColor) => new()
    {
        Kind = CharacterKind.Leader,
        Faction = team,
        Costume = ToCostume(clothNo),
        Hair = ToHair(hairNo),
        HairColor = hairColor,
        SkinColor = team == Faction.Taichi ? WarmSkin : FairSkin,
        IsGirl = team != Faction.Taichi,
        Scale = 1f,
    };

    /// <summary>The look of a soldier record: side, soldier number <c>HeiNo</c> and hair number
    /// <c>HairNo</c>. Numbers 20 to 24 are the animals and the car; 10 is a captain.</summary>
    public static CharacterLook Soldier(Faction team, int heiNo, int hairNo, Vector3 hairColor, bool giant = false)
    {
        var kind = SoldierRoster.KindOf(heiNo);
        if (kind != CharacterKind.Soldier) return Animal(kind, team, giant);
        return new CharacterLook
        {
            Kind = CharacterKind.Soldier,
            Faction = team,
            Costume = Costume.Blazer,
            Hair = ToHair(hairNo),
            HairColor = hairColor,
            SkinColor = SoldierRoster.SkinOf(heiNo),
            IsGirl = SoldierRoster.IsGirl(team, heiNo),
            IsCaptain = heiNo == 10,
            Scale = giant ? GiantScale : 1f,
            Weapon = SoldierRoster.WeaponOf(heiNo),
        };
    }

    /// <summary>An elephant, bear, rhino, tiger or car; <see cref="Faction.Wild"/> for the untamed ones.</summary>
    public static CharacterLook Animal(CharacterKind kind, Faction team, bool giant = false) => new()
    {
        Kind = kind,
        Faction = team,
        Costume = Costume.Blazer,
        HairColor = Vector3.One,
        SkinColor = FairSkin,
        Scale = giant ? GiantScale : 1f,
    };

    /// <summary>The jonson figure, fighting for <paramref name="team"/> (the leader's side when summoned).</summary>
    public static CharacterLook Jonson(Faction team) => new()
    {
        Kind = CharacterKind.JonsonFigure,
        Faction = team,
        Costume = Costume.Blazer,
        HairColor = new Vector3(0.12f, 0.10f, 0.09f),
        SkinColor = WarmSkin,
        Scale = 1f,
    };

    /// <summary>A ghost of the school at night: long black hair, a white robe, no legs.</summary>
    public static CharacterLook Ghost(Faction team = Faction.Wild) => new()
    {
        Kind = CharacterKind.Ghost,
        Faction = team,
        Costume = Costume.Blazer,
        Hair = HairStyle.Long,
        HairColor = new Vector3(0.06f, 0.06f, 0.08f),
        SkinColor = new Vector3(0.86f, 0.92f, 0.96f),
        IsGirl = true,
        Scale = 1f,
    };

    /// <summary>The hair colour a model shows until the player edits it, by side (leaders and their soldiers differ).</summary>
    public static Vector3 DefaultHairColor(Faction team, bool leader) => team switch
    {
        Faction.Taichi => leader ? new Vector3(0.6f, 0.3f, 0.3f) : new Vector3(0.7f, 0.5f, 0.3f),
        Faction.Honoka => leader ? new Vector3(0.8f, 0.3f, 0.3f) : new Vector3(1.0f, 0.3f, 0.3f),
        Faction.Aoi => leader ? new Vector3(0.3f, 0.3f, 0.9f) : new Vector3(0.3f, 0.3f, 1.0f),
        Faction.Jonson => new Vector3(0.12f, 0.10f, 0.09f),
        _ => Vector3.One,
    };

    static Costume ToCostume(int clothNo) => clothNo is >= 1 and <= 6 ? (Costume)clothNo : Costume.Blazer;

    static HairStyle ToHair(int hairNo) => hairNo is >= 0 and <= 5 ? (HairStyle)hairNo : HairStyle.Own;
}
