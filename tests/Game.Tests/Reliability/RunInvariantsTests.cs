/*
 * Tests the RunInvariants checks from both sides: values outside a bound must throw
 * InvariantBrokenException, and values on it must pass. CheckRecord is given only a store,
 * CheckMorale only a director and CheckStartupGold both, so the last two need a started headless
 * game. Where a check is expected to pass, the bare call is the test, since an exception would
 * fail it.
 */
using Minagiri.Platform;
using Minagiri.Content.Testing;

namespace Minagiri.Tests.Reliability;

public class RunInvariantsTests
{
    [Theory]
    [InlineData("bug", -1)]
    [InlineData("EXP", -5)]
    [InlineData("GOLD", -1)]
    [InlineData("Owineasy", -2)]
    [InlineData("ix39", -1)]
    [InlineData("IEMAX", 40)]
    public void A_record_outside_its_bounds_is_caught_by_name(string key, int value)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(key, value);

        var broken = Assert.Throws<InvariantBrokenException>(() => RunInvariants.CheckRecord(store));

        // The quotes make sure the message names the whole key, not a longer one that contains it.
        Assert.Contains($"'{key}'", broken.Message);
    }

    [Fact]
    public void The_record_bounds_allow_the_last_slot_and_levels_below_zero_decibels()
    {
        var store = new MemoryKeyValueStore();
        // 39 is the highest IEMAX accepted; 40 is rejected in the cases above.
        store.SetInt("IEMAX", 39);
        store.SetInt("jonson", 0);
        store.SetFloat("bgm", -30f);
        store.SetFloat("se", -80f);

        RunInvariants.CheckRecord(store);
    }

    [Fact]
    public void Every_integer_key_of_the_record_is_checked_and_no_float()
    {
        Assert.Equal(285, RunInvariants.CheckedIntKeys.Count);
        Assert.Contains("Jonson", RunInvariants.CheckedIntKeys);
        // Jonson and jonson differ only in case and are checked as separate keys.
        Assert.Contains("jonson", RunInvariants.CheckedIntKeys);
        Assert.DoesNotContain("bgm", RunInvariants.CheckedIntKeys);
    }

    [Theory]
    [InlineData(nameof(camera.HonokaSiki), -1)]
    [InlineData(nameof(camera.TaichiSiki), 801)]
    [InlineData(nameof(camera.AoiSiki), 5000)]
    [InlineData(nameof(camera.JonsonSiki), -800)]
    public void Morale_outside_its_range_is_caught_by_side(string side, int value)
    {
        using var game = HeadlessGame.Start();
        // No frame runs between setting the value and the check, because the periodic tick clamps
        // morale and would hide it.
        SetMorale(game.Director, side, value);

        var broken = Assert.Throws<InvariantBrokenException>(() => RunInvariants.CheckMorale(game.Director));

        Assert.Contains(side, broken.Message);
    }

    [Fact]
    public void Morale_at_either_end_of_its_range_holds()
    {
        using var game = HeadlessGame.Start();
        var d = game.Director;
        d.HonokaSiki = 0;
        d.TaichiSiki = 800;
        d.AoiSiki = 400;
        d.JonsonSiki = 800;

        RunInvariants.CheckMorale(d);
    }

    [Fact]
    public void A_start_over_an_old_record_with_too_much_gold_and_an_unpaid_grant_starts_at_the_cap()
    {
        var store = new MemoryKeyValueStore();
        // The grant of 20000 lifts 499000 to 519000, and the cap then brings it to 500000; capping
        // first would leave 519000.
        store.SetInt("GOLD", 499_000);
        store.SetInt("KocountADV5000", 1);
        using var game = HeadlessGame.Start(store);

        RunInvariants.CheckStartupGold(game.Director, store);
        Assert.Equal(500_000, game.Director.Gold);
    }

    [Fact]
    public void A_director_holding_more_gold_than_the_cap_is_caught()
    {
        using var game = HeadlessGame.Start();
        game.Director.Gold = 500_001;

        Assert.Throws<InvariantBrokenException>(() => RunInvariants.CheckStartupGold(game.Director, game.Store));
    }

    static void SetMorale(camera d, string side, int value)
    {
        switch (side)
        {
            case nameof(camera.HonokaSiki): d.HonokaSiki = value; break;
            case nameof(camera.TaichiSiki): d.TaichiSiki = value; break;
            case nameof(camera.AoiSiki): d.AoiSiki = value; break;
            case nameof(camera.JonsonSiki): d.JonsonSiki = value; break;
        }
    }
}
