/*
 * Checks the repairs made to saved progress at start-up, each run against an in-memory store. A
 * test writes integer keys, calls a StartupNormalisation method, then reads the store back,
 * because the methods change the store itself and some also return the result. The steps depend on
 * order: the tutorial resume has to see 0 before the first start writes 1, and the gold cap comes
 * after the compensation, which can push gold past it.
 */
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri.Tests.Progress;

public sealed class StartupNormalisationTests
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no key carries over from another case.
    /// </summary>
    readonly MemoryKeyValueStore store = new();

    [Theory]
    [InlineData(600000, 500000)]
    [InlineData(500000, 500000)]
    [InlineData(499999, 499999)]
    [InlineData(0, 0)]
    public void Gold_is_capped_at_500000(int stored, int expected)
    {
        store.SetInt("GOLD", stored);
        Assert.Equal(expected, StartupNormalisation.CapGold(store));
        // The cap is written back as well as returned; reading with -1 tells a missing key from a
        // stored 0.
        Assert.Equal(expected, store.GetInt("GOLD", -1));
    }

    [Theory]
    [InlineData(165, 160)]
    [InlineData(400, 160)]
    [InlineData(164, 164)]
    [InlineData(10, 10)]
    public void Jump_above_164_goes_back_to_160(int stored, int expected)
    {
        // The trigger and the reset value differ: 165 drops to 160, while 164 stays as it is.
        store.SetInt("Jump", stored);
        StartupNormalisation.RepairJump(store);
        Assert.Equal(expected, store.GetInt("Jump", -1));
    }

    [Theory]
    [InlineData(305, 400)]
    [InlineData(300, 400)]
    [InlineData(409, 400)]
    [InlineData(299, 299)]
    [InlineData(410, 410)]
    [InlineData(446, 446)]
    public void A_tutorial_left_in_300_to_409_resumes_at_400(int stored, int expected)
    {
        store.SetInt("play", stored);
        Assert.Equal(expected, StartupNormalisation.ResumeTutorial(store));
        Assert.Equal(expected, store.GetInt("play", -1));
    }

    [Fact]
    public void The_first_start_marks_step_1_after_the_resume_saw_0()
    {
        Assert.Equal(0, StartupNormalisation.ResumeTutorial(store));
        StartupNormalisation.MarkFirstStart(store);
        Assert.Equal(1, store.GetInt("play", 0));

        // A tutorial under way must survive a later start: 400 stays 400 and is not put back to 1.
        store.SetInt("play", 400);
        StartupNormalisation.MarkFirstStart(store);
        Assert.Equal(400, store.GetInt("play", 0));
    }

    [Theory]
    [InlineData(444, 445)]
    [InlineData(443, 443)]
    [InlineData(445, 445)]
    public void The_settings_hint_step_moves_on_at_the_end_of_start_up(int stored, int expected)
    {
        store.SetInt("play", stored);
        StartupNormalisation.AdvanceSettingsHint(store);
        Assert.Equal(expected, store.GetInt("play", -1));
    }

    [Fact]
    public void An_unpaid_1000_ko_mark_pays_2000_gold_once()
    {
        store.SetInt("KocountADV1000", 1);
        store.SetInt("GOLD", 300);

        var paid = StartupNormalisation.GrantCompensation(store);

        var grant = Assert.Single(paid);
        Assert.Equal(2000, grant.Gold);
        Assert.Equal("KocountADV1000", grant.Flag);
        Assert.Equal("バグの補填です、ご迷惑おかけしました\nアドベンチャーモードで1000人撃破達成！\n2000GOLD獲得！", grant.Announcement);
        Assert.Equal(2, store.GetInt("KocountADV1000", 0));
        Assert.Equal(2300, store.GetInt("GOLD", 0));

        // The mark went from 1 to 2 when it paid, so a second call finds nothing owed.
        Assert.Empty(StartupNormalisation.GrantCompensation(store));
        Assert.Equal(2300, store.GetInt("GOLD", 0));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void Marks_other_than_1_pay_nothing(int value)
    {
        store.SetInt("KocountADV1000", value);
        Assert.Empty(StartupNormalisation.GrantCompensation(store));
        Assert.Equal(value, store.GetInt("KocountADV1000", -1));
        Assert.Equal(0, store.GetInt("GOLD", 0));
    }

    [Fact]
    public void All_three_marks_pay_in_order_and_the_cap_applies_after()
    {
        store.SetInt("KocountADV1000", 1);
        store.SetInt("KocountADV2000", 1);
        store.SetInt("KocountADV5000", 1);
        store.SetInt("GOLD", 490000);

        var paid = StartupNormalisation.GrantCompensation(store);

        Assert.Equal([2000, 5000, 20000], paid.Select(g => g.Gold));
        Assert.Equal("バグの補填です、ご迷惑おかけしました\nアドベンチャーモードで5000人撃破達成！\n", paid[2].Message);
        // 490000 + 2000 + 5000 + 20000 = 517000: the grants do not cap, so CapGold has to follow
        // them.
        Assert.Equal(517000, store.GetInt("GOLD", 0));
        Assert.Equal(500000, StartupNormalisation.CapGold(store));
        Assert.All(new[] { "KocountADV1000", "KocountADV2000", "KocountADV5000" }, k => Assert.Equal(2, store.GetInt(k, 0)));
    }

    [Fact]
    public void A_grant_on_a_save_near_the_integer_limit_does_not_wrap_to_a_debt()
    {
        store.SetInt("KocountADV5000", 1);
        store.SetInt("GOLD", int.MaxValue - 100);

        StartupNormalisation.GrantCompensation(store);

        // Adding 20000 to int.MaxValue - 100 would overflow to a negative number, so the sum stops
        // at int.MaxValue, which CapGold then lowers.
        Assert.Equal(int.MaxValue, store.GetInt("GOLD", 0));
        Assert.Equal(500000, StartupNormalisation.CapGold(store));
    }
}
