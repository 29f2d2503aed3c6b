using Minagiri.Progress;
using Minagiri.Tests.Battles;
using static Minagiri.Tests.Missions.MissionArena;

namespace Minagiri.Tests.Missions;

/// <summary>
/// Every row of the mission table, each on a veteran's record where all the other missions are paid:
/// where its condition just holds it pays its reward once, and once only; one short of it, nothing.
/// </summary>
public class MissionTableWalkTests
{
    public static TheoryData<int> Rows()
    {
        var rows = new TheoryData<int>();
        foreach (var m in MissionTable.All) rows.Add(m.No);
        return rows;
    }

    static Mission Row(int no) => MissionTable.All.Single(m => m.No == no);

    /// <summary>The row's own context with every other mission paid, its flag unpaid, and its condition <paramref name="holding"/> or one short.</summary>
    static BattleArena Arranged(Mission m, bool holding)
    {
        int shortBy = holding ? 0 : 1;
        var arena = In(GroupOf(m), easy: m.Test == MissionTest.BattleKo ? m.Easy : 4);
        AllPaid(arena.Store);
        arena.Store.SetInt(m.Flag, 0);
        switch (m.Test)
        {
            case MissionTest.Counter:
                arena.Store.SetInt(m.Counter!, m.Threshold - shortBy);
                // A crafting-slot mission pays only while a slot is left to give: 38 is the last such.
                if (m.IemaxAtMost != Mission.NoSlotLimit) arena.Store.SetInt(Layout.IEMAX, m.IemaxAtMost);
                break;
            case MissionTest.Deed:
                arena.Store.SetInt(m.Flag, holding ? QuestFlags.Achieved : QuestFlags.NotAchieved);
                break;
            case MissionTest.AdventureKo or MissionTest.BattleKo:
                arena.Director.KO = m.Threshold - shortBy;
                break;
        }
        return arena;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_mission_whose_condition_just_holds_pays_once(int no)
    {
        var m = Row(no);
        var arena = Arranged(m, holding: true);
        var before = Purse.Of(arena);

        arena.Director.MissionClear();

        Assert.Equal(before.After(m), Purse.Of(arena));
        Assert.Equal(m.PaidState, arena.Store.GetInt(m.Flag, 0));
        Assert.True(arena.Director.MissionText!.activeSelf);
        Assert.Equal(m.Announcement, BattleArena.TextIn(arena.Director.MissionText));

        var paid = Purse.Of(arena);
        arena.Director.MissionText.SetActive(false);
        arena.Director.MissionClear();

        Assert.Equal(paid, Purse.Of(arena));
        Assert.Equal(m.PaidState, arena.Store.GetInt(m.Flag, 0));
        Assert.False(arena.Director.MissionText.activeSelf);
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_mission_one_short_of_its_condition_pays_nothing(int no)
    {
        var m = Row(no);
        var arena = Arranged(m, holding: false);
        int flag = arena.Store.GetInt(m.Flag, 0);
        var before = Purse.Of(arena);

        arena.Director.MissionClear();

        Assert.Equal(before, Purse.Of(arena));
        Assert.Equal(flag, arena.Store.GetInt(m.Flag, 0));
        Assert.False(arena.Director.MissionText!.activeSelf);
    }
}
