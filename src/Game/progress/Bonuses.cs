namespace Minagiri.Progress;

/// <summary>Permanent bonuses won by stage clears and missions; read with default 0 and only ever raised.</summary>
public static class Bonuses
{
    [IntKey] public const string ADDAT = "ADDAT";
    [IntKey] public const string ADDHP = "ADDHP";
    [IntKey] public const string ADDGU = "ADDGU";
    [IntKey] public const string ADDBUKI = "ADDBUKI";
    [IntKey] public const string ADDITEM = "ADDITEM";
    [IntKey] public const string MusouHit = "MusouHit";
    [IntKey] public const string LastHit = "LastHit";
    [IntKey] public const string MobADDAT = "MobADDAT";
    [IntKey] public const string MobADDHP = "MobADDHP";
}
