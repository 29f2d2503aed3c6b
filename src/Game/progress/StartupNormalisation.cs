using Minagiri.Platform;

namespace Minagiri.Progress;

/// <summary>
/// The repairs start-up makes to the record. The director runs them at their own places in its
/// start-up, in this order: compensation, tutorial resume and first start, Gold cap, Jump repair, and
/// the settings-hint step at the very end. Each writes only when it changes a value.
/// </summary>
public static class StartupNormalisation
{
    const int GoldCap = 500000;
    const int JumpRepairAbove = 164;
    const int JumpRepaired = 160;

    /// <summary>
    /// Pays every old unpaid mark of <see cref="Compensation.Grants"/>: adds its Gold to the stored
    /// GOLD and writes the flag paid. Returns the grants paid, in order, for the director to add to its
    /// working Gold and announce.
    /// </summary>
    public static IReadOnlyList<CompensationGrant> GrantCompensation(IKeyValueStore store)
    {
        var paid = new List<CompensationGrant>();
        foreach (var grant in Compensation.Grants)
        {
            if (store.GetInt(grant.Flag, 0) != Compensation.Unpaid) continue;
            store.SetInt(grant.Flag, Compensation.Paid);
            // Saturate: a hand-edited save near the integer limit must not wrap to a debt before the cap applies.
            store.SetInt(Stats.GOLD, (int)Math.Min(int.MaxValue, (long)store.GetInt(Stats.GOLD, 0) + grant.Gold));
            paid.Add(grant);
        }
        return paid;
    }

    /// <summary>
    /// Rewrites a tutorial step in 300..409 as 400 and returns the step, before the first-start mark:
    /// the director shows the tutorial box when this is 0 or 400.
    /// </summary>
    public static int ResumeTutorial(IKeyValueStore store)
    {
        int step = store.GetInt(Tutorial.play, 0);
        if (step is < TutorialStep.BeforeBattle or > TutorialStep.ResumesAtMenuLast) return step;
        store.SetInt(Tutorial.play, TutorialStep.PowerUp);
        return TutorialStep.PowerUp;
    }

    /// <summary>Marks the very first start: a tutorial step of 0 becomes 1.</summary>
    public static void MarkFirstStart(IKeyValueStore store)
    {
        if (store.GetInt(Tutorial.play, 0) == TutorialStep.NeverStarted) store.SetInt(Tutorial.play, TutorialStep.Welcome);
    }

    /// <summary>Caps the stored GOLD at 500000 and returns the Gold the director starts with.</summary>
    public static int CapGold(IKeyValueStore store)
    {
        int gold = store.GetInt(Stats.GOLD, 0);
        if (gold < GoldCap) return gold;
        if (gold != GoldCap) store.SetInt(Stats.GOLD, GoldCap);
        return GoldCap;
    }

    /// <summary>A Jump above 164 goes back to 160 (not to 164).</summary>
    public static void RepairJump(IKeyValueStore store)
    {
        if (store.GetInt(Stats.Jump, 0) > JumpRepairAbove) store.SetInt(Stats.Jump, JumpRepaired);
    }

    /// <summary>The last step of start-up: tutorial step 444 becomes 445.</summary>
    public static void AdvanceSettingsHint(IKeyValueStore store)
    {
        if (store.GetInt(Tutorial.play, 0) == TutorialStep.SettingsHintPending) store.SetInt(Tutorial.play, TutorialStep.SettingsHint);
    }
}
