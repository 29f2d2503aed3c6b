namespace Minagiri.Desktop.Characters;

/// <summary>Which body a character is built with.</summary>
public enum CharacterKind : byte
{
    Leader,
    Soldier,
    Elephant,
    Bear,
    Rhino,
    Tiger,
    Car,
    JonsonFigure,
    Ghost,
}

/// <summary>The side a character fights for; the numbers are the game's <c>team</c> values.</summary>
public enum Faction : byte
{
    Taichi = Sides.Taichi,
    Honoka = Sides.Honoka,
    Aoi = Sides.Aoi,
    Wild = Sides.Animals,
    Jonson = Sides.Jonson,
}

/// <summary>What a humanoid wears. 1 to 5 are the leaders' costumes by their <c>NowClothNo</c>; the
/// swimsuit is the pool and hot-spring outfit.</summary>
public enum Costume : byte
{
    Blazer = 1,
    GymClothes = 2,
    SummerUniform = 3,
    MusouWear = 4,
    CaptainUniform = 5,
    Swimsuit = 6,
}

/// <summary>Hair styles by the game's hair number. <see cref="Own"/> is the costume's own hair: a short
/// crop on boys and a bob on girls.</summary>
public enum HairStyle : byte
{
    Own = 0,
    Long = 1,
    TwinTails = 2,
    Ponytail = 3,
    Spiky = 4,
    Bun = 5,
}

/// <summary>What a humanoid holds in its right hand.</summary>
public enum HeldWeapon : byte
{
    None,
    Katana,
    Axe,
    Mop,
    HandGun,
    AK,
    Shotgun,
    Rocket,
    LargeGun,
}
