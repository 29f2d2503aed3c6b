namespace Minagiri.Progress;

/// <summary>Points bought with EXP for the leader's soldiers; default 0 everywhere.</summary>
public static class SoldierPoints
{
    [IntKey] public const string MobAttackPt = "MobAttackPt";
    [IntKey] public const string MobHpPt = "MobHpPt";
    [IntKey] public const string MobMoralePt = "MobMoralePt";
}
