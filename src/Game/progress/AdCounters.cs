namespace Minagiri.Progress;

/// <summary>Rewarded-video bookkeeping.</summary>
public static class AdCounters
{
    /// <summary>Rewarded videos watched since <see cref="ADDTIME"/>'s day began.</summary>
    [IntKey] public const string ADDCOUNT = "ADDCOUNT";

    /// <summary>Day of the month the count began on; only the day is kept, so the same day of a later
    /// month continues the old count.</summary>
    [IntKey] public const string ADDTIME = "ADDTIME";

    /// <summary>Written 0 at every start of the advertising controller and never read.</summary>
    [IntKey] public const string RunCount = "RunCount";
}
