/*
 * Checks MissionClear, the call that tests missions against the record and the director, pays
 * rewards, sets flags and shows an announcement. Each test takes an arena from MissionArena.In,
 * with 1000 gold and 500 EXP, seeds counters, flags or knock-outs, calls MissionClear and reads
 * the results back. Balances live both in the store and on the director, and several tests compare
 * the two. When one call pays several missions, the text left on show is that of the last one
 * paid.
 */
using Minagiri.Progress;
using Minagiri.Tests.Battles;
using static Minagiri.Tests.Missions.MissionArena;

namespace Minagiri.Tests.Missions;

/// <summary>The missions check's groups, paid states, announcements and closing steps.</summary>
[Collection(AllocationCounting.Name)]
public class MissionRulesTests
{
    static string? Announcement(BattleArena arena) => BattleArena.TextIn(arena.Director.MissionText);

    /// <summary>
    /// One bug pays 50 gold, so the balance goes from 1000 to 1050 in all three contexts.
    /// </summary>
    [Theory]
    [InlineData(Where.Menu)]
    [InlineData(Where.Battle)]
    [InlineData(Where.Adventure)]
    public void Group_a_is_checked_everywhere(Where where)
    {
        var arena = In(where);
        arena.Store.SetInt(ActivityCounters.bug, 1);
        arena.Director.MissionClear();
        Assert.Equal(1, arena.Store.GetInt(MissionFlags.bug1, 0));
        Assert.Equal(1050, arena.Store.GetInt(Stats.GOLD, 0));
    }

    /// <summary>
    /// An adventure mission met elsewhere is neither paid nor lost: its deed flag stays at Achieved
    /// and its counter stays in the store until a check runs in the adventure.
    /// </summary>
    [Theory]
    [InlineData(Where.Menu)]
    [InlineData(Where.Battle)]
    public void Group_b_waits_for_the_adventure(Where where)
    {
        var arena = In(where, ko: 300);
        arena.Store.SetInt(QuestFlags.hosii1, QuestFlags.Achieved);
        arena.Store.SetInt(ActivityCounters.onsenhairu, 1);
        arena.Director.MissionClear();
        Assert.Equal(QuestFlags.Achieved, arena.Store.GetInt(QuestFlags.hosii1, 0));
        Assert.Equal(0, arena.Store.GetInt(MissionFlags.onsen1, 0));
        Assert.Equal(0, arena.Store.GetInt(MissionFlags.KocountADV10, 0));

        // The next call in the right context pays what waited.
        In(Where.Adventure, ko: 0, arena: arena).Director.MissionClear();
        Assert.Equal(QuestFlags.Paid, arena.Store.GetInt(QuestFlags.hosii1, 0));
        Assert.Equal(1, arena.Store.GetInt(MissionFlags.onsen1, 0));
        Assert.Equal(1000 + 100 + 1000, arena.Store.GetInt(Stats.GOLD, 0));
    }

    /// <summary>
    /// The rows take each condition away in turn: the wrong context with 50 knock-outs, then the
    /// right one with 49. The adventure row does reach the thresholds of 10 and 50 there, but those
    /// pay Clash, so EXP still reads 500.
    /// </summary>
    [Theory]
    [InlineData(Where.Menu, 50, false)]
    [InlineData(Where.Adventure, 50, false)]
    [InlineData(Where.Battle, 49, false)]
    [InlineData(Where.Battle, 50, true)]
    public void Group_c_is_checked_only_in_a_battle_of_fifty_knock_outs(Where where, int ko, bool paid)
    {
        var arena = In(where, ko: ko, easy: 3);
        arena.Director.MissionClear();
        Assert.Equal(paid ? 1 : 0, arena.Store.GetInt(MissionFlags.KocountE50, 0));
        Assert.Equal(paid ? 600 : 500, arena.Store.GetInt(Stats.EXP, 0));
        Assert.Equal(paid ? 600 : 500, arena.Director.exp);
    }

    /// <summary>
    /// Difficulty 6 has a row of its own, while 7, 9 and 11 all lead to the one EX50 flag, so 7 is
    /// already extreme.
    /// </summary>
    [Theory]
    [InlineData(6, MissionFlags.KocountV50)]
    [InlineData(7, MissionFlags.KocountEX50)]
    [InlineData(9, MissionFlags.KocountEX50)]
    [InlineData(11, MissionFlags.KocountEX50)]
    public void Battle_difficulties_above_seven_count_as_extreme(int easy, string flag)
    {
        var arena = In(Where.Battle, ko: 50, easy: easy);
        arena.Director.MissionClear();
        Assert.Equal(1, arena.Store.GetInt(flag, 0));
        // Counts the other battle rows with a flag set, so a difficulty that matched two rows at
        // once would fail.
        int others = MissionTable.InBattle.Count(m => m.Flag != flag && arena.Store.GetInt(m.Flag, 0) != 0);
        Assert.Equal(0, others);
    }

    /// <summary>
    /// 1200 reaches 10, 50, 100, 200, 500 and 1000 but not 2000. The first five pay Clash, 13 in
    /// all, and the sixth pays 2000 gold. Its flag reads 2 because that is the row's paid state,
    /// and its text stays because it is paid last.
    /// </summary>
    [Fact]
    public void Twelve_hundred_adventure_knock_outs_pay_the_six_thresholds_reached()
    {
        var arena = In(Where.Adventure, ko: 1200);
        arena.Director.MissionClear();
        Assert.Equal(1 + 2 + 2 + 3 + 5, arena.Store.GetInt(Stats.Clash, 0));
        Assert.Equal(1000 + 2000, arena.Store.GetInt(Stats.GOLD, 0));
        Assert.Equal(1000 + 2000, arena.Director.Gold);
        Assert.Equal([1, 1, 1, 1, 1, 2, 0, 0], AdventureKoFlags(arena));
        Assert.Equal("アドベンチャーモードで１０００人撃破達成！\n2000GOLD獲得！", Announcement(arena));
    }

    /// <summary>
    /// Reads the flags in table order, which is also rising threshold order, so the position in the
    /// array tells which threshold was paid.
    /// </summary>
    static int[] AdventureKoFlags(BattleArena arena) =>
        [.. MissionTable.InAdventure.Where(m => m.Test == MissionTest.AdventureKo).Select(m => arena.Store.GetInt(m.Flag, 0))];

    /// <summary>
    /// The check must not take this mark for a mission still to be paid, or the 2000 gold would be
    /// given here. The five lower thresholds are paid in the same call, but in Clash, so the gold
    /// stays at 1000.
    /// </summary>
    [Fact]
    public void An_old_unpaid_mark_on_a_thousand_knock_outs_is_left_to_start_up()
    {
        var arena = In(Where.Adventure, ko: 1000);
        arena.Store.SetInt(MissionFlags.KocountADV1000, Compensation.Unpaid);
        arena.Director.MissionClear();
        Assert.Equal(Compensation.Unpaid, arena.Store.GetInt(MissionFlags.KocountADV1000, 0));
        Assert.Equal(1000, arena.Store.GetInt(Stats.GOLD, 0));
    }

    /// <summary>
    /// Only the middle state pays: hosii20 adds 50000 to the starting 1000 and moves on to Paid.
    /// The third row shows that a paid deed gives nothing on a later check.
    /// </summary>
    [Theory]
    [InlineData(QuestFlags.NotAchieved, QuestFlags.NotAchieved, 1000)]
    [InlineData(QuestFlags.Achieved, QuestFlags.Paid, 51000)]
    [InlineData(QuestFlags.Paid, QuestFlags.Paid, 1000)]
    public void A_deed_is_paid_only_from_achieved_and_then_reads_paid(int state, int after, int gold)
    {
        var arena = In(Where.Adventure);
        arena.Store.SetInt(QuestFlags.hosii20, state);
        arena.Director.MissionClear();
        Assert.Equal(after, arena.Store.GetInt(QuestFlags.hosii20, 0));
        Assert.Equal(gold, arena.Store.GetInt(Stats.GOLD, 0));
        Assert.Equal(gold, arena.Director.Gold);
    }

    /// <summary>
    /// Seven passes the marks at 1 and 5 but not the one at 10, so 50 and 150 gold are paid in one
    /// call. Both messages go to the same text, and the later one replaces the first.
    /// </summary>
    [Fact]
    public void Seven_bugs_pay_two_missions_and_the_last_message_stays()
    {
        var arena = In(Where.Menu);
        arena.Store.SetInt(ActivityCounters.bug, 7);
        arena.Director.MissionClear();
        Assert.Equal(1000 + 50 + 150, arena.Store.GetInt(Stats.GOLD, 0));
        Assert.Equal(1000 + 50 + 150, arena.Director.Gold);
        Assert.Equal((1, 1, 0), (arena.Store.GetInt(MissionFlags.bug1, 0), arena.Store.GetInt(MissionFlags.bug5, 0),
            arena.Store.GetInt(MissionFlags.bug10, 0)));
        Assert.Equal("５回バグる達成！\n150Gold獲得！", Announcement(arena));
    }

    /// <summary>
    /// One throw leaves both the Clash level and the text untouched, which is why the expected
    /// message is empty.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "")]
    [InlineData(2, 2, "2回物を投げる達成！\nClash Lv 2上昇!")]
    public void The_first_throw_mission_needs_two_throws(int throws, int clash, string message)
    {
        var arena = In(Where.Menu);
        arena.Store.SetInt(ActivityCounters.nageru, throws);
        arena.Director.MissionClear();
        Assert.Equal(clash, arena.Store.GetInt(Stats.Clash, 0));
        Assert.Equal(message, Announcement(arena));
    }

    /// <summary>
    /// With 38 slots the tenth car knock-out gives the 39th. At 39 nothing is left to give, and the
    /// flag must stay 0 as well: the mission is skipped, not marked as paid without a reward.
    /// </summary>
    [Theory]
    [InlineData(38, 1, 39)]
    [InlineData(39, 0, 39)]
    public void A_crafting_slot_is_paid_only_while_one_is_left_to_give(int slots, int flag, int slotsAfter)
    {
        var arena = In(Where.Adventure);
        // The two earlier car missions are marked paid beforehand, so they cannot pay in this
        // call.
        arena.Store.SetInt(MissionFlags.carKO1, 1);
        arena.Store.SetInt(MissionFlags.carKO5, 1);
        arena.Store.SetInt(ActivityCounters.carKO, 10);
        arena.Store.SetInt(Layout.IEMAX, slots);
        arena.Director.MissionClear();
        Assert.Equal(flag, arena.Store.GetInt(MissionFlags.carKO10, 0));
        Assert.Equal(slotsAfter, arena.Store.GetInt(Layout.IEMAX, 1));
    }

    /// <summary>
    /// IEMAX is never stored here, so the payment has to start from the default of 1 and write 2.
    /// Counting from 0 would write 1 and the player would gain nothing.
    /// </summary>
    [Fact]
    public void A_crafting_slot_counts_from_the_one_a_fresh_record_has()
    {
        var arena = In(Where.Adventure);
        arena.Store.SetInt(ActivityCounters.zouKO, 10);
        arena.Director.MissionClear();
        Assert.Equal(2, arena.Store.GetInt(Layout.IEMAX, 1));
        Assert.Equal("野生のゾウを10回撃破達成！\n最大クラフト数+1獲得！", Announcement(arena));
    }

    [Theory]
    [InlineData(ActivityCounters.onsenhairu, 1, "温泉に入る達成！\n1000GOLD獲得！")]
    [InlineData(ActivityCounters.taichoKO, 1, "親衛隊長を１人撃破達成！\n50EXP獲得！")]
    [InlineData(ActivityCounters.Syugyo, 50, "修行を５０回達成！\n野生のサイを獲得！")]
    [InlineData(ActivityCounters.jonson, 1, "ジョンソンを１人撃破達成！\nClash Lv 2上昇!")]
    [InlineData(ActivityCounters.kiss, 20, "２０回キスをする達成！\nチョコを獲得!")]
    public void Announcements_name_the_amount_and_its_kind(string counter, int count, string message)
    {
        var arena = In(Where.Adventure);
        AllPaid(arena.Store);
        // Only the row with this counter and this exact threshold is opened again. Lower
        // thresholds of the same counter, such as those below 20 kisses, stay paid and cannot put
        // up a message of their own.
        foreach (var m in MissionTable.All.Where(m => m.Counter == counter && m.Threshold == count)) arena.Store.SetInt(m.Flag, 0);
        arena.Store.SetInt(counter, count);
        arena.Director.MissionClear();
        Assert.Equal(message, Announcement(arena));
    }

    /// <summary>
    /// The record is otherwise fresh and the knock-outs are 0, so the one achieved deed is the only
    /// source of a message.
    /// </summary>
    [Theory]
    [InlineData(QuestFlags.hosii25, "ルナティックたいちを倒す達成！\n50000GOLD+???獲得！")]
    [InlineData(QuestFlags.sotu1, "卒業生が全員卒業証書をもらう達成！\n500Gold獲得！")]
    [InlineData(QuestFlags.hosii26, "女子風呂のほのかにタオルを渡す達成！\nClash Lv 11上昇!")]
    [InlineData(QuestFlags.baskekoucho, "バスケのリングに校長先生を入れる達成！\n無双攻撃力+48獲得！")]
    public void Deed_announcements(string flag, string message)
    {
        var arena = In(Where.Adventure);
        arena.Store.SetInt(flag, QuestFlags.Achieved);
        arena.Director.MissionClear();
        Assert.Equal(message, Announcement(arena));
    }

    [Fact]
    public void An_announcement_goes_down_after_four_seconds()
    {
        var arena = In(Where.Menu);
        arena.Store.SetInt(ActivityCounters.bug, 1);
        arena.Director.MissionClear();
        Assert.True(arena.Director.MissionText!.activeSelf);
        // The two waits stand on either side of four seconds: just under 3.9 the text is still up,
        // and 0.2 later, just under 4.1, it is down. The two frames taken off leave room for
        // rounding to whole frames.
        arena.Wait(3.9f - 2 * BattleArena.Frame);
        Assert.True(arena.Director.MissionText.activeSelf);
        arena.Wait(0.2f);
        Assert.False(arena.Director.MissionText.activeSelf);
    }

    /// <summary>
    /// This row is marked to stay up, so ten seconds do not hide it. The first kiss then pays a
    /// normal mission, whose own four-second hiding takes down the text they share.
    /// </summary>
    [Fact]
    public void The_principal_in_the_hoop_stays_up_until_a_later_announcement_goes_down()
    {
        var arena = In(Where.Adventure);
        arena.Store.SetInt(QuestFlags.baskekoucho, QuestFlags.Achieved);
        arena.Director.MissionClear();
        Assert.Equal(48, arena.Store.GetInt(Bonuses.MusouHit, 0));
        arena.Wait(10f);
        Assert.True(arena.Director.MissionText!.activeSelf);

        arena.Store.SetInt(ActivityCounters.kiss, 1);
        arena.Director.MissionClear();
        arena.Wait(4f);
        Assert.False(arena.Director.MissionText.activeSelf);
    }

    /// <summary>
    /// Clash 150 and Special 130 must reach the leader as stored, and Guard is the stored 7 plus
    /// the ADDGU bonus of 10, so 17.
    /// </summary>
    [Fact]
    public void The_leader_takes_the_stored_fighting_values_unclamped_its_guard_bonus_kept_and_the_balance_line_follows()
    {
        var arena = In(Where.Battle);
        arena.Store.SetInt(Stats.Clash, 150);
        arena.Store.SetFloat(Stats.ATSpeed, 1.5f);
        arena.Store.SetInt(Stats.Guard, 7);
        arena.Store.SetInt(Bonuses.ADDGU, 10);
        arena.Store.SetInt(Stats.Special, 130);
        // This mission pays 50 EXP during the call, so a balance line reading 550 shows that it is
        // written after the payment.
        arena.Store.SetInt(ActivityCounters.taichoKO, 1);
        arena.Director.MissionClear();

        var leader = arena.LeaderOf(arena.Director.targetObj);
        Assert.Equal((150, 1.5f, 7 + 10, 130), (leader.ClashLv, leader.atspeed, leader.Guard, leader.SpecialDEF));
        foreach (var animator in new[] { leader.anim, leader.manim })
        {
            // Both attack speeds add a fixed amount to the stored 1.5, giving 2.3 and 2.6, on each
            // of the leader's two animators.
            Assert.Equal(1.5f + 0.8f, animator.GetFloat(LeaderParameters.At1Speed), 5);
            Assert.Equal(1.5f + 1.1f, animator.GetFloat(LeaderParameters.At2Speed), 5);
        }
        Assert.Equal("EXP 550    Gold 1000    Clash Lv 150", arena.Director.ADVexpgold!.text);
    }

    [Fact]
    public void Paying_nothing_builds_nothing()
    {
        // Twelve knock-outs reach the first threshold only. The first call pays it and the second
        // goes once through the path that pays nothing, so neither the payment nor any first-use
        // cost falls inside the count.
        var arena = In(Where.Adventure, ko: 12);
        arena.Director.MissionClear();
        arena.Director.MissionClear();
        // This counter adds up what the thread has allocated and does not drop on a collection, so
        // a difference of 0 over 100 calls means that none of them allocated.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) arena.Director.MissionClear();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
