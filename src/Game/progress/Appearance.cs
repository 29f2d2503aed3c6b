namespace Minagiri.Progress;

/// <summary>Costumes, hair styles and hair colours of the leaders and of their soldiers.</summary>
public static class Appearance
{
    [IntKey] public const string NowClothNo = "NowClothNo";
    [IntKey] public const string Cloth1 = "Cloth1";
    [IntKey] public const string Cloth2 = "Cloth2";
    [IntKey] public const string Cloth3 = "Cloth3";
    [IntKey] public const string Cloth4 = "Cloth4";
    [IntKey] public const string Cloth5 = "Cloth5";
    [IntKey] public const string HairH = "HairH";
    [IntKey] public const string HairT = "HairT";
    [IntKey] public const string HairA = "HairA";

    [FloatKey] public const string R = "R";
    [FloatKey] public const string G = "G";
    [FloatKey] public const string B = "B";
    [FloatKey] public const string PTR1 = "PTR1";
    [FloatKey] public const string PTG1 = "PTG1";
    [FloatKey] public const string PTB1 = "PTB1";
    [FloatKey] public const string aoiR = "aoiR";
    [FloatKey] public const string aoiG = "aoiG";
    [FloatKey] public const string aoiB = "aoiB";
    [FloatKey] public const string TR1h = "TR1h";
    [FloatKey] public const string TG1h = "TG1h";
    [FloatKey] public const string TB1h = "TB1h";
    [FloatKey] public const string TR1t = "TR1t";
    [FloatKey] public const string TG1t = "TG1t";
    [FloatKey] public const string TB1t = "TB1t";
    [FloatKey] public const string AR1h = "AR1h";
    [FloatKey] public const string AG1h = "AG1h";
    [FloatKey] public const string AB1h = "AB1h";

    public const int NowClothNoDefault = 1;

    /// <summary>Costume 1 is owned on a fresh record only because its reads default to 1.</summary>
    public const int Cloth1Default = 1;

    public const int ClothCount = 5;

    public static readonly HairColourKeys HonokaHair = new(R, G, B, 0.8f, 0.3f, 0.3f);
    public static readonly HairColourKeys TaichiHair = new(PTR1, PTG1, PTB1, 0.6f, 0.3f, 0.3f);
    public static readonly HairColourKeys AoiHair = new(aoiR, aoiG, aoiB, 0.3f, 0.3f, 0.9f);
    public static readonly HairColourKeys HonokaSoldiersHair = new(TR1h, TG1h, TB1h, 1.0f, 0.3f, 0.3f);
    public static readonly HairColourKeys TaichiSoldiersHair = new(TR1t, TG1t, TB1t, 0.7f, 0.5f, 0.3f);
    public static readonly HairColourKeys AoiSoldiersHair = new(AR1h, AG1h, AB1h, 0.3f, 0.3f, 1.0f);

    static readonly string[] Cloths = [Cloth1, Cloth2, Cloth3, Cloth4, Cloth5];

    // Carousel entries run from -1 (aoi) to 4 (aoi's soldiers); the hair-colour routines take the same number.
    static readonly HairColourKeys[] HairByCarouselEntry =
        [AoiHair, HonokaHair, TaichiHair, HonokaSoldiersHair, TaichiSoldiersHair, AoiSoldiersHair];

    // Indexed by faction: 0 taichi, 1 honoka, 2 aoi.
    static readonly HairColourKeys[] HairByTeam = [TaichiHair, HonokaHair, AoiHair];
    static readonly string[] HairStyleByTeam = [HairT, HairH, HairA];

    /// <summary>The ownership key of costume 1 to 5.</summary>
    public static string Cloth(int costume) =>
        costume is >= 1 and <= ClothCount
            ? Cloths[costume - 1]
            : throw new ArgumentOutOfRangeException(nameof(costume), costume, "costumes are numbered 1 to 5");

    /// <summary>The default every ownership read of that costume supplies.</summary>
    public static int ClothDefault(int costume) => Cloth(costume) == Cloth1 ? Cloth1Default : 0;

    /// <summary>The colour keys of a carousel entry (the power-up screen's <c>SettingCharaNo</c>), or null
    /// for a number outside -1..4, where each routine has its own fallback colour.</summary>
    public static HairColourKeys? HairColourOfCarouselEntry(int entry) =>
        entry is >= -1 and <= 4 ? HairByCarouselEntry[entry + 1] : null;

    /// <summary>The colour keys of the leader of faction 0, 1 or 2, or null for any other faction.</summary>
    public static HairColourKeys? HairColourOfTeam(int team) =>
        team is >= 0 and <= 2 ? HairByTeam[team] : null;

    /// <summary>The hair-style key of the leader of faction 0, 1 or 2.</summary>
    public static string HairStyleOfTeam(int team) =>
        team is >= 0 and <= 2
            ? HairStyleByTeam[team]
            : throw new ArgumentOutOfRangeException(nameof(team), team, "only the three leaders store a hair style");
}
