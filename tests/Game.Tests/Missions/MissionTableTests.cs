/*
 * Checks the mission table as data, without starting a game. It compares the rows with the key
 * catalogue and pins the order, group sizes and paid states that the missions check and the other
 * mission tests build on.
 */
using Minagiri.Progress;

namespace Minagiri.Tests.Missions;

/// <summary>The mission table's shape: numbered 1 to 120, every flag of the record once, counters that exist.</summary>
public class MissionTableTests
{
    [Fact]
    public void Rows_run_from_1_to_120_in_three_groups()
    {
        Assert.Equal(Enumerable.Range(1, 120), MissionTable.All.Select(m => m.No));
        // The groups cover rows 1 to 21, 22 to 105 and 106 to 120, the same bounds that
        // MissionArena.GroupOf uses, so the two must change together.
        Assert.Equal((21, 84, 15), (MissionTable.Always.Length, MissionTable.InAdventure.Length, MissionTable.InBattle.Length));
        Assert.All(MissionTable.InBattle, m => Assert.Equal(MissionTest.BattleKo, m.Test));
        Assert.DoesNotContain(MissionTable.Always, m => m.Test is not MissionTest.Counter);
    }

    [Fact]
    public void Every_mission_and_deed_flag_of_the_record_is_one_row()
    {
        var record = KeyCatalogue.All.Where(k => k.Group is nameof(MissionFlags) or nameof(QuestFlags)).Select(k => k.Name);
        // Both lists are sorted first, so order does not matter, but a missing, extra or repeated
        // flag fails.
        Assert.Equal(record.Order(StringComparer.Ordinal), MissionTable.All.Select(m => m.Flag).Order(StringComparer.Ordinal));
        Assert.All(MissionTable.All.Where(m => m.Test == MissionTest.Deed), m => Assert.Contains(m.Flag, KeyCatalogue.All
            .Where(k => k.Group == nameof(QuestFlags)).Select(k => k.Name)));
    }

    [Fact]
    public void Counters_and_unlocks_are_int_keys_of_the_record()
    {
        // OfType drops the nulls of rows that have no counter or no unlock key.
        foreach (var key in MissionTable.All.Select(m => m.Counter).Concat(MissionTable.All.Select(m => m.Reward.UnlockKey)).OfType<string>())
        {
            Assert.True(KeyCatalogue.TryGetType(key, out var type), key);
            Assert.Equal(KeyType.Int, type);
        }
    }

    [Fact]
    public void The_adventure_knock_out_thresholds_rise_so_the_check_may_stop_at_the_first_not_reached()
    {
        // Takes everything from the first knock-out row to the end of the group, so the next check
        // also proves that no other kind of row stands among or after them.
        var thresholds = MissionTable.InAdventure.SkipWhile(m => m.Test != MissionTest.AdventureKo).ToArray();
        Assert.All(thresholds, m => Assert.Equal(MissionTest.AdventureKo, m.Test));
        Assert.Equal([10, 50, 100, 200, 500, 1000, 2000, 5000], thresholds.Select(m => m.Threshold));
        Assert.Equal([1, 1, 1, 1, 1, 2, 2, 2], thresholds.Select(m => m.PaidState));
    }

    [Fact]
    public void Only_the_principal_in_the_hoop_stays_up()
    {
        Assert.Equal([QuestFlags.baskekoucho], MissionTable.All.Where(m => m.StaysUp).Select(m => m.Flag));
    }
}
