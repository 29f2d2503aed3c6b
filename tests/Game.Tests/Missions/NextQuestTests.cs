/*
 * Sets up a record, runs MissionClear and reads the line it leaves on the HUD. The line names the
 * first rule in NextQuestRules whose key reads 0. It is chosen after payment, so a mission paid by
 * the same call already counts as done. With no rule left, or outside the adventure, the text is
 * not touched.
 */
using Minagiri.Progress;
using Minagiri.Tests.Battles;
using static Minagiri.Tests.Missions.MissionArena;

namespace Minagiri.Tests.Missions;

/// <summary>The next-quest line of the adventure HUD, refreshed at the end of each missions check there.</summary>
public class NextQuestTests
{
    static string Line(BattleArena arena) => arena.Director.NextQuest!.text;

    [Fact]
    public void A_fresh_record_is_sent_to_its_first_ten_knock_outs()
    {
        var arena = In(Where.Adventure);
        arena.Director.MissionClear();
        Assert.Equal("次のクエスト アドベンチャーモードで１０人撃破する", Line(arena));
    }

    /// <summary>
    /// Ten knock-outs pay the first quest in this very call, so the line already names the throwing
    /// quest instead.
    /// </summary>
    [Fact]
    public void The_line_is_chosen_after_the_missions_are_paid()
    {
        var arena = In(Where.Adventure, ko: 10);
        arena.Director.MissionClear();
        Assert.Equal(1, arena.Store.GetInt(MissionFlags.KocountADV10, 0));
        Assert.Equal("次のクエスト 2回物を投げる", Line(arena));
    }

    /// <summary>
    /// With the first 9, 30 or 50 keys set, rule 10, 31 or 51 is the first to read 0; 51 is the
    /// last of the list.
    /// </summary>
    [Theory]
    [InlineData(9, "次のクエスト 校庭前のほのかにオフィスにあるピンクのフォルダを渡す")]
    [InlineData(30, "次のクエスト オフィスにいるたいちに水槽を渡す")]
    [InlineData(50, "次のクエスト 女子風呂のほのかにタオルを渡す")]
    public void The_first_rule_whose_key_reads_zero_names_the_quest(int done, string line)
    {
        var arena = In(Where.Adventure);
        foreach (var rule in NextQuestRules.InOrder.Take(done)) arena.Store.SetInt(rule.Key, 1);
        // Done quests further down the list do not matter.
        arena.Store.SetInt(QuestFlags.hosii20, QuestFlags.Paid);
        arena.Director.MissionClear();
        Assert.Equal(line, Line(arena));
    }

    /// <summary>
    /// With nine rules done the line would name the folder quest. Its deed is achieved and paid
    /// within the call, so the line moves on to the hundred knock-outs.
    /// </summary>
    [Fact]
    public void An_achieved_deed_is_paid_first_and_so_counts_as_done()
    {
        var arena = In(Where.Adventure);
        foreach (var rule in NextQuestRules.InOrder.Take(9)) arena.Store.SetInt(rule.Key, 1);
        arena.Store.SetInt(QuestFlags.hosii1, QuestFlags.Achieved);
        arena.Director.MissionClear();
        Assert.Equal("次のクエスト アドベンチャーモードで１００人撃破する", Line(arena));
    }

    [Fact]
    public void With_every_quest_of_the_list_done_the_line_keeps_its_text()
    {
        var arena = In(Where.Adventure);
        // The first call writes a text that the second, finding no key at 0, has to leave alone.
        arena.Director.MissionClear();
        foreach (var rule in NextQuestRules.InOrder) arena.Store.SetInt(rule.Key, 2);
        arena.Director.MissionClear();
        Assert.Equal("次のクエスト アドベンチャーモードで１０人撃破する", Line(arena));
    }

    [Theory]
    [InlineData(Where.Menu)]
    [InlineData(Where.Battle)]
    public void Outside_the_adventure_the_line_keeps_its_text(Where where)
    {
        var arena = In(where);
        arena.Director.NextQuest!.text = "次のクエスト 2回物を投げる";
        arena.Director.MissionClear();
        Assert.Equal("次のクエスト 2回物を投げる", Line(arena));
    }

    [Fact]
    public void Every_rule_reads_a_mission_or_deed_flag_of_the_table()
    {
        var flags = MissionTable.All.Select(m => m.Flag).ToHashSet();
        Assert.Equal(Enumerable.Range(1, 51), NextQuestRules.InOrder.Select(r => r.No));
        // A key outside the table would not be set by any payment, and the line would stay stuck
        // on that rule.
        Assert.All(NextQuestRules.InOrder, r => Assert.Contains(r.Key, flags));
        Assert.All(NextQuestRules.InOrder, r => Assert.StartsWith("次のクエスト ", r.Text));
    }
}
