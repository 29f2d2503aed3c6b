namespace Minagiri.Progress;

/// <summary>
/// Leader statistics and currencies. The power-up screen presets some of its bars with other defaults
/// than start-up uses, so a never-written key shows differently there; each site keeps its own default.
/// </summary>
public static class Stats
{
    [IntKey] public const string EXP = "EXP";
    [IntKey] public const string GOLD = "GOLD";
    [IntKey] public const string AttackPt = "AttackPt";
    [IntKey] public const string HpPt = "HpPt";
    [IntKey] public const string SpeedPt = "SpeedPt";
    [IntKey] public const string MusouPt = "MusouPt";
    [IntKey] public const string DefPt = "DefPt";
    [IntKey] public const string ComboLv = "ComboLv";
    [IntKey] public const string Jump = "Jump";
    [FloatKey] public const string walkspeed = "walkspeed";
    [IntKey] public const string Clash = "Clash";
    [FloatKey] public const string ATSpeed = "ATSpeed";
    [IntKey] public const string Guard = "Guard";
    [IntKey] public const string Special = "Special";

    /// <summary>Start-up's default for <see cref="AttackPt"/>; this is the leader's real attack on a fresh record.</summary>
    public const int AttackPtAtStartUp = 24;

    /// <summary>The power-up screen's attack bar preset when nothing was bought yet.</summary>
    public const int AttackPtBarPreset = 20;

    /// <summary>Start-up's default for <see cref="HpPt"/>, which the status panel shares.</summary>
    public const int HpPtAtStartUp = 650;

    /// <summary>The power-up screen's stamina bar preset when nothing was bought yet.</summary>
    public const int HpPtBarPreset = 500;

    /// <summary>Start-up's default for <see cref="DefPt"/>.</summary>
    public const int DefPtAtStartUp = 1;

    /// <summary>The power-up screen's defence bar preset when nothing was bought yet.</summary>
    public const int DefPtBarPreset = 0;

    public const int SpeedPtDefault = 30;
    public const int ComboLvDefault = 1;
    public const float walkspeedDefault = 3f;
}
