namespace Minagiri;

/// <summary>What a mission waits for.</summary>
public enum MissionTest
{
    /// <summary>Flag 0 and a stored counter at or above the threshold.</summary>
    Counter,
    /// <summary>Flag exactly 1: whoever saw the deed wrote it.</summary>
    Deed,
    /// <summary>Flag 0 and the director's adventure knock-out total <c>KO</c> at or above the threshold.</summary>
    AdventureKo,
    /// <summary>Flag 0, the battle's <c>KO</c> at or above the threshold and the battle difficulty <c>Easy</c> the row's.</summary>
    BattleKo,
}

/// <summary>The six kinds of mission reward.</summary>
public enum MissionRewardKind { Gold, Exp, Clash, Unlock, CraftSlot, MusouBonus }

/// <summary>A mission's reward: its kind, its amount, the unlock key of an unlock, the announcement's ending after the amount.</summary>
public readonly record struct MissionReward(MissionRewardKind Kind, int Amount = 0, string? UnlockKey = null, string Suffix = "");

/// <summary>
/// One row of the mission table: its row number, its flag key, the test and its operands,
/// the reward, the message (the whole text, or the prefix the amount follows), the flag's paid value,
/// and whether the announcement stays up instead of going down after 4 seconds.
/// </summary>
public sealed record Mission(int No, string Flag, MissionTest Test, string? Counter, int Threshold, int Easy,
                             int IemaxAtMost, MissionReward Reward, string Message, int PaidState, bool StaysUp)
{
    /// <summary>The battle difficulty that stands for EXTREME: it and every value above it.</summary>
    public const int Extreme = 7;

    /// <summary>The <see cref="IemaxAtMost"/> of a row that does not look at the crafting slots.</summary>
    public const int NoSlotLimit = int.MaxValue;

    /// <summary>The text the announcement shows, built once with the table.</summary>
    public string Announcement { get; } = Reward.Kind switch
    {
        MissionRewardKind.Gold or MissionRewardKind.Exp or MissionRewardKind.Clash => Message + Reward.Amount + Reward.Suffix,
        _ => Message,
    };

    /// <summary>Whether battle difficulty <paramref name="easy"/> is this row's: its own value, or any from 7 up for EXTREME.</summary>
    public bool AtDifficulty(int easy) => Easy == Extreme ? easy >= Extreme : easy == Easy;
}
