using Minagiri.Platform;
using Minagiri.Testing;

namespace Minagiri.Tests.Reliability;

public class MonkeyTests
{
    [Fact]
    public void Twenty_thousand_random_events_leave_the_game_running_within_its_bounds()
    {
        var report = MonkeyRun.Run(seed: 20240611, events: 20_000);

        Assert.Equal(20_000, report.Events);
        Assert.True(report.Reloads > 0, "the run never loaded the scene again");
        Assert.True(report.StartupsChecked > report.Reloads, "a scene load went unchecked");
        Assert.True(report.MoraleChecks > 0, "the run never reached a battle's periodic tick");
        Assert.Contains(FrontMenu.SettingsButton, report.PressedControls);
        Assert.Contains(FrontMenu.GameStartButton, report.PressedControls);
        string[] growth = [FrontMenu.PowerUpButton, FrontMenu.CostumeButton, PowerUpScreen.HairTab, PowerUpScreen.StatsTab, PowerUpScreen.Close,
                           CostumeList.Close, StatusSheetPage.Close, "AtPlus"];
        var missed = growth.Where(c => !report.PressedControls.Contains(c)).ToArray();
        Assert.True(missed.Length == 0, "the run never pressed " + string.Join(", ", missed));
        // A walk into a shopkeeper opens the shop, and any of its buttons closes it again.
        Assert.True(report.PressedControls.Any(c => ShopPanel.Controls.Contains(c)),
            "the run never used the shop; it pressed " + string.Join(", ", report.PressedControls.Order()));
    }

    [Fact]
    public void A_fault_ends_the_run_naming_the_seed_and_the_event()
    {
        var store = new MemoryKeyValueStore();
        using var game = HeadlessGame.Start(store);
        var run = new MonkeyRun(game, seed: 5);
        store.SetInt("bug", -1);

        var failure = Assert.Throws<MonkeyFailure>(() => run.Run(100));

        Assert.Equal(5, failure.Seed);
        Assert.Equal(0, failure.EventIndex);
        Assert.IsType<InvariantBroken>(failure.InnerException);
        Assert.StartsWith("monkey seed 5, event 0 (", failure.Message);
    }

    [Fact]
    public void The_same_seed_plays_the_same_run()
    {
        var first = MonkeyRun.Run(seed: 11, events: 2_000);
        var second = MonkeyRun.Run(seed: 11, events: 2_000);

        Assert.Equal(first.Frames, second.Frames);
        Assert.Equal(first.Reloads, second.Reloads);
        Assert.Equal(first.PressedControls.OrderBy(n => n), second.PressedControls.OrderBy(n => n));
    }
}
