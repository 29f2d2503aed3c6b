namespace Minagiri;

/// <summary>The body a soldier number is drawn with: a person, or one of the animals or the car.</summary>
public enum SoldierBody : byte
{
    Human,
    Elephant,
    Bear,
    Rhino,
    Tiger,
    Car,
}

/// <summary>Whether the sides field a girl for a soldier number.</summary>
public enum SoldierGirl : byte
{
    Never,
    /// <summary>On honoka's and aoi's sides; taichi's fields a boy.</summary>
    OnHonokaAndAoi,
    Always,
}

/// <summary>
/// What a soldier number is, wherever it matters: to the fight (gunner, armed, reach), to how it is
/// built (animal) and to how the window draws it (body, girl, weapon).
/// </summary>
/// <param name="Gunner">Shoots along a line of fire instead of swinging.</param>
/// <param name="Armed">Carries a melee weapon and swings it.</param>
/// <param name="Animal">One of the animals or the car: no weapon volume, a reach volume instead.</param>
/// <param name="Reach">Knocks the leader down rather than makes it flinch (a reach volume).</param>
/// <param name="Weapon">The object name of what it carries ("katana", "AK"...), or null for bare hands.</param>
public readonly record struct SoldierTraits(
    bool Gunner = false, bool Armed = false, bool Animal = false, bool Reach = false,
    SoldierGirl Girl = SoldierGirl.Never, SoldierBody Body = SoldierBody.Human, string? Weapon = null)
{
    /// <summary>Rows by soldier number; numbers without a row (the named characters, 50) have no traits.</summary>
    static readonly SoldierTraits[] Table = Build();

    static SoldierTraits[] Build()
    {
        var t = new SoldierTraits[25];
        t[0] = new(Girl: SoldierGirl.OnHonokaAndAoi);
        t[1] = new(Girl: SoldierGirl.OnHonokaAndAoi);
        t[2] = new(Girl: SoldierGirl.Always); // the thrower
        t[3] = new(Armed: true, Girl: SoldierGirl.OnHonokaAndAoi, Weapon: "mop");
        t[4] = new(Gunner: true, Girl: SoldierGirl.OnHonokaAndAoi, Weapon: "HandGun");
        t[5] = new(Armed: true, Girl: SoldierGirl.OnHonokaAndAoi, Weapon: "katana");
        t[6] = new(Armed: true, Girl: SoldierGirl.OnHonokaAndAoi, Weapon: "axe");
        t[7] = new(Gunner: true, Weapon: "AK");
        t[8] = new(Armed: true, Weapon: "katana");
        t[9] = new(Armed: true, Weapon: "axe");
        t[10] = new(Armed: true, Weapon: "katana"); // the captain
        t[19] = new(Armed: true, Reach: true, Weapon: "axe"); // the strong single fighter
        t[20] = new(Animal: true, Reach: true, Body: SoldierBody.Elephant);
        t[21] = new(Animal: true, Reach: true, Body: SoldierBody.Bear);
        t[22] = new(Animal: true, Reach: true, Body: SoldierBody.Rhino);
        t[23] = new(Animal: true, Reach: true, Body: SoldierBody.Tiger);
        t[24] = new(Animal: true, Reach: true, Body: SoldierBody.Car);
        return t;
    }

    /// <summary>The traits of soldier number <paramref name="heiNo"/>.</summary>
    public static SoldierTraits Of(int heiNo) => (uint)heiNo < (uint)Table.Length ? Table[heiNo] : default;

    /// <summary>Whether a soldier of this number fighting for <paramref name="team"/> is a girl.</summary>
    public bool IsGirlOn(int team) =>
        Girl == SoldierGirl.Always || (Girl == SoldierGirl.OnHonokaAndAoi && team is Sides.Honoka or Sides.Aoi);
}
