namespace Minagiri.Progress;

/// <summary>One start-up grant: the flag it settles, the Gold it pays and the announcement's message.</summary>
public sealed record CompensationGrant(string Flag, int Gold, string Message)
{
    /// <summary>What the announcement shows: the message, the amount, then "GOLD獲得！".</summary>
    public string Announcement => Message + Gold + Compensation.GoldSuffix;
}

/// <summary>
/// An earlier release marked the adventure's 1000, 2000 and 5000 knock-out missions with 1 without
/// paying their Gold. Start-up pays each such 1 and writes 2, the value the missions check now writes
/// itself. The flags belong to <see cref="MissionFlags"/>; this group adds no key of its own.
/// </summary>
public static class Compensation
{
    public const string Apology = "バグの補填です、ご迷惑おかけしました\n";
    public const string GoldSuffix = "GOLD獲得！";

    /// <summary>The flag value an unpaid old mark holds.</summary>
    public const int Unpaid = 1;

    /// <summary>The flag value once the Gold was paid.</summary>
    public const int Paid = 2;

    /// <summary>Checked and paid in this order.</summary>
    public static readonly IReadOnlyList<CompensationGrant> Grants =
    [
        new(MissionFlags.KocountADV1000, 2000, Apology + "アドベンチャーモードで1000人撃破達成！\n"),
        new(MissionFlags.KocountADV2000, 5000, Apology + "アドベンチャーモードで2000人撃破達成！\n"),
        new(MissionFlags.KocountADV5000, 20000, Apology + "アドベンチャーモードで5000人撃破達成！\n"),
    ];
}
