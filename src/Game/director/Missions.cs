using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

// The missions check: after any counter or deed flag changed, and after every knock-out, the
// mission table is walked in its order and every mission now due is paid once and announced; then the
// adventure's next-quest line is refreshed and the bought fighting values are copied onto the leader.
// It runs after every knock-out, so a call that pays nothing allocates nothing.
public partial class camera
{
    /// <summary>The battle knock-outs from which the difficulty missions (group C) are checked at all.</summary>
    const int BattleMissionsFromKo = 50;

    const int BattleMode = 0;

    static readonly int At1SpeedId = Animator.StringToHash(LeaderParameters.At1Speed);
    static readonly int At2SpeedId = Animator.StringToHash(LeaderParameters.At2Speed);

    /// <summary>The missions check, run right after a counter or deed flag changed in the store.</summary>
    public void MissionClear()
    {
        PayDue(MissionTable.Always);
        if (StageNo == StageNumbers.Town) PayDue(MissionTable.InAdventure);
        if (gamestance == BattleMode && KO >= BattleMissionsFromKo) PayDue(MissionTable.InBattle);
        if (StageNo == StageNumbers.Town) NextQuestRefresh();
        CopyFightingValuesOntoLeader();
        ShowBalanceLine();
    }

    void PayDue(Mission[] rows)
    {
        var store = Store;
        for (int i = 0; i < rows.Length; i++)
        {
            var m = rows[i];
            // The adventure's knock-out thresholds rise down the table: below one, none further on holds.
            if (m.Test == MissionTest.AdventureKo && KO < m.Threshold) return;
            if (IsDue(m, store)) Pay(m);
        }
    }

    bool IsDue(Mission m, IKeyValueStore store)
    {
        int flag = store.GetInt(m.Flag, 0);
        return m.Test switch
        {
            MissionTest.Counter => flag == 0 && store.GetInt(m.Counter!, 0) >= m.Threshold
                                   && (m.IemaxAtMost == Mission.NoSlotLimit || store.GetInt(Layout.IEMAX, Layout.IEMAXDefault) <= m.IemaxAtMost),
            MissionTest.Deed => flag == QuestFlags.Achieved,
            MissionTest.AdventureKo => flag == 0 && KO >= m.Threshold,
            MissionTest.BattleKo => flag == 0 && KO >= m.Threshold && m.AtDifficulty(Easy),
            _ => false,
        };
    }

    /// <summary>Stores the paid state, applies the reward (balances and store alike) and announces it.</summary>
    void Pay(Mission m)
    {
        Store.SetInt(m.Flag, m.PaidState);
        var reward = m.Reward;
        switch (reward.Kind)
        {
            case MissionRewardKind.Gold:
                Gold += reward.Amount;
                AddStored(Stats.GOLD, reward.Amount);
                break;
            case MissionRewardKind.Exp:
                exp += reward.Amount;
                AddStored(Stats.EXP, reward.Amount);
                break;
            case MissionRewardKind.Clash:
                AddStored(Stats.Clash, reward.Amount);
                break;
            case MissionRewardKind.Unlock:
                Store.SetInt(reward.UnlockKey!, 1);
                break;
            case MissionRewardKind.CraftSlot:
                Store.SetInt(Layout.IEMAX, Store.GetInt(Layout.IEMAX, Layout.IEMAXDefault) + 1);
                break;
            case MissionRewardKind.MusouBonus:
                AddStored(Bonuses.MusouHit, reward.Amount);
                break;
        }
        if (m.StaysUp) ShowAnnouncement(m.Announcement);
        else Announce(m.Announcement);
    }

    /// <summary>The leader takes the stored Clash level, attack speed, guard and special defence as they are now, unclamped.</summary>
    void CopyFightingValuesOntoLeader()
    {
        if (Leader is not { } leader) return;
        var store = Store;
        leader.ClashLv = store.GetInt(Stats.Clash, 0);
        leader.atspeed = store.GetFloat(Stats.ATSpeed, 0f);
        SetAttackSpeedIds(leader.anim, leader.atspeed);
        SetAttackSpeedIds(leader.manim, leader.atspeed);
        // With the clears' guard bonus, as the leader started with it: without, the first knock-out would take it away.
        leader.Guard = player.GuardOf(store);
        leader.SpecialDEF = store.GetInt(Stats.Special, 0);
    }

    static void SetAttackSpeedIds(Animator? animator, float atSpeed)
    {
        if (animator == null) return;
        animator.SetFloat(At1SpeedId, atSpeed + LeaderStatistics.At1SpeedBase);
        animator.SetFloat(At2SpeedId, atSpeed + LeaderStatistics.At2SpeedBase);
    }
}
