using static Minagiri.Progress.StageResults;
using Minagiri.Progress;

namespace Minagiri;

/// <summary>How a reward's announcement ends: Gold and EXP rewards name the amount.</summary>
public enum RewardWording
{
    /// <summary>The message says it all.</summary>
    Message,
    /// <summary>The message, the amount, "Gold獲得！".</summary>
    Gold,
    /// <summary>The message, the amount, "EXP獲得！".</summary>
    Exp,
}

/// <summary>A reward paid once: the key it is recorded under, what is announced, and the stored bonus raised by an amount.</summary>
public sealed record StageReward(string Key, string Message, RewardWording Wording, string RewardKey, int Amount)
{
    /// <summary>The announcement as shown.</summary>
    public string Announcement => Wording switch
    {
        RewardWording.Gold => Message + Amount + "Gold獲得！",
        RewardWording.Exp => Message + Amount + "EXP獲得！",
        _ => Message,
    };
}

/// <summary>
/// The rewards of a stage's first clear at each difficulty, in the order a victory pays them: the
/// jonson stage, the hot spring, the gym, the office, the school, the pool. A victory pays every
/// counter that reads 1, however it came to read 1.
/// </summary>
public static class FirstClearRewards
{
    static string Cleared(string stage, int column) => stage + "ステージ\n" + ResultLabels.Difficulty(column) + "モード クリア達成！\n";

    /// <summary>Five rows of one stage whose reward is Gold or EXP only.</summary>
    static IEnumerable<StageReward> Paid(string stage, string[] counters, RewardWording wording, string rewardKey, int[] amounts)
    {
        for (int i = 0; i < counters.Length; i++) yield return new(counters[i], Cleared(stage, i), wording, rewardKey, amounts[i]);
    }

    static readonly int[] ExpAmounts = [100, 200, 400, 600, 1000];

    public static readonly IReadOnlyList<StageReward> InOrder =
    [
        new(Jwineasy, "ジョンソンステージ\nEASYモード クリア達成！\nダウン攻撃力+20獲得！", RewardWording.Message, Bonuses.LastHit, 20),
        new(Jwinnormal, "ジョンソンステージ\nNORMALモード クリア達成！\nダウン攻撃力+40獲得！", RewardWording.Message, Bonuses.LastHit, 40),
        new(Jwinhard, "ジョンソンステージ\nHARDモード クリア達成！\n無双攻撃力+50獲得！", RewardWording.Message, Bonuses.MusouHit, 50),
        new(Jwinveryhard, "ジョンソンステージ\nVERY HARDモード クリア達成！\n兵士のスタミナ+10%獲得！", RewardWording.Message, Bonuses.MobADDHP, 10),
        new(Jwinextreme, "ジョンソンステージ\nEXTREMEモード クリア達成！\n\n兵士のスタミナ+25%獲得！", RewardWording.Message, Bonuses.MobADDHP, 25),
        new(ONwineasy, Cleared("温泉", 0), RewardWording.Gold, Stats.GOLD, 15000),
        new(ONwinnormal, Cleared("温泉", 1), RewardWording.Gold, Stats.GOLD, 25000),
        new(ONwinhard, Cleared("温泉", 2), RewardWording.Gold, Stats.GOLD, 35000),
        new(ONwinveryhard, Cleared("温泉", 3) + "攻撃力+5%獲得！", RewardWording.Message, Bonuses.ADDAT, 5),
        new(ONwinextreme, Cleared("温泉", 4) + "攻撃力+10%獲得！", RewardWording.Message, Bonuses.ADDAT, 10),
        .. Paid("体育館", [Twineasy, Twinnormal, Twinhard, Twinveryhard, Twinextreme], RewardWording.Gold, Stats.GOLD,
                [3000, 5000, 10000, 20000, 30000]),
        .. Paid("オフィス", [Owineasy, Owinnormal, Owinhard, Owinveryhard, Owinextreme], RewardWording.Exp, Stats.EXP, ExpAmounts),
        .. Paid("学校", [Swineasy, Swinnormal, Swinhard, Swinveryhard, Swinextreme], RewardWording.Exp, Stats.EXP, ExpAmounts),
        .. Paid("プール", [Pwineasy, Pwinnormal, Pwinhard, Pwinveryhard, Pwinextreme], RewardWording.Exp, Stats.EXP, ExpAmounts),
    ];
}
