using static Minagiri.Progress.StageResults;
using Minagiri.Progress;

namespace Minagiri;

/// <summary>
/// Rewards for winning a stage at a difficulty without losing one of the player's own captains, paid
/// once. The pool starts its armies with four captains, the other stages with five.
/// </summary>
public static class PerfectClearRewards
{
    static readonly StageReward[] Rows =
    [
        new(PVP, "プールステージ\nVERY HARDモード パーフェクトクリア達成！\n兵士の攻撃力+5%獲得！", RewardWording.Message, Bonuses.MobADDAT, 5),
        new(PEP, "プールステージ\nEXTREMEモード パーフェクトクリア達成！\n兵士の攻撃力+10%獲得！", RewardWording.Message, Bonuses.MobADDAT, 10),
        new(GVP, "学校ステージ\nVERY HARDモード パーフェクトクリア達成！\n兵士のスタミナ+5%獲得！", RewardWording.Message, Bonuses.MobADDHP, 5),
        new(GEP, "学校ステージ\nEXTREMEモード パーフェクトクリア達成！\n兵士のスタミナ+10%獲得！", RewardWording.Message, Bonuses.MobADDHP, 10),
        new(OVP, "オフィスステージ\nVERY HARDモード パーフェクトクリア達成！\nスタミナ+5%獲得！", RewardWording.Message, Bonuses.ADDHP, 5),
        new(OEP, "オフィスステージ\nEXTREMEモード パーフェクトクリア達成！\nスタミナ+10%獲得！", RewardWording.Message, Bonuses.ADDHP, 10),
        new(TEP, "体育館ステージ\nEASYモード パーフェクトクリア達成！\nアイテムドロップ+10%獲得！", RewardWording.Message, Bonuses.ADDITEM, 10),
        new(TNP, "体育館ステージ\nNORMALモード パーフェクトクリア達成！\n武器耐久+10%獲得！", RewardWording.Message, Bonuses.ADDBUKI, 10),
        new(THP, "体育館ステージ\nHARDモード パーフェクトクリア達成！\nガード+10%獲得！", RewardWording.Message, Bonuses.ADDGU, 10),
        new(TVP, "体育館ステージ\nVERY HARDモード パーフェクトクリア達成！\nガード+15%獲得！", RewardWording.Message, Bonuses.ADDGU, 15),
        new(TEXP, "体育館ステージ\nEXTREMEモード パーフェクトクリア達成！\n武器耐久+50%獲得！", RewardWording.Message, Bonuses.ADDBUKI, 50),
        new(ONEP, "温泉ステージ\nEASYモード パーフェクトクリア達成！\n武器耐久+20%獲得！", RewardWording.Message, Bonuses.ADDBUKI, 20),
        new(ONNP, "温泉ステージ\nNORMALモード パーフェクトクリア達成！\n攻撃力+5%獲得！", RewardWording.Message, Bonuses.ADDAT, 5),
        new(ONHP, "温泉ステージ\nHARDモード パーフェクトクリア達成！\n攻撃力+10%獲得！", RewardWording.Message, Bonuses.ADDAT, 10),
        new(ONVP, "温泉ステージ\nVERY HARDモード パーフェクトクリア達成！\n攻撃力+20%獲得！", RewardWording.Message, Bonuses.ADDAT, 20),
        new(ONEXP, "温泉ステージ\nEXTREMEモード パーフェクトクリア達成！\n攻撃力+50%獲得！", RewardWording.Message, Bonuses.ADDAT, 50),
    ];

    /// <summary>Captains the player's army must still have standing for a perfect clear of the stage.</summary>
    public static int CaptainsNeeded(int stageNo) => stageNo == StageNumbers.Pool ? 4 : 5;

    /// <summary>The perfect clear of a stage at a battle difficulty, or null where none is offered.</summary>
    public static StageReward? For(int stageNo, int battleDifficulty)
    {
        var key = PerfectClearFlag(stageNo, battleDifficulty);
        if (key == null) return null;
        foreach (var row in Rows)
            if (row.Key == key) return row;
        return null;
    }
}
