/*
 * Runs the headless game under seeded random events and checks that it keeps its invariants,
 * reaches the expected screens and can be replayed. MonkeyRun either starts its own game or drives
 * one a test has prepared, and returns a report of frames, reloads, checks and pressed controls.
 * The assertions on that report guard against a run that passes only because it did little. A
 * broken invariant comes out as a MonkeyFailureException carrying the seed and event index needed
 * to repeat it.
 */
using Minagiri.Platform;
using Minagiri.Content.Testing;

namespace Minagiri.Tests.Reliability;

public class MonkeyTests
{
    [Fact]
    public void Twenty_thousand_random_events_leave_the_game_running_within_its_bounds()
    {
        var report = MonkeyRun.Run(seed: 20240611, events: 20_000);

        Assert.Equal(20_000, report.Events);
        Assert.True(report.Reloads > 0, "the run never loaded the scene again");
        // The first start is checked too, so with each load checked the count exceeds the reloads.
        Assert.True(report.StartupsChecked > report.Reloads, "a scene load went unchecked");
        Assert.True(report.MoraleChecks > 0, "the run never reached a battle's periodic tick");
        string[] reached =
        [
            ControlNames.SettingButton, ControlNames.gamestrat,
            // The town's map, opened and closed again.
            ControlNames.MapBt, ControlNames.MapExit,
            // The screens the settings panel and the adverts open: pause, credits, quit box, advert card.
            PauseScreen.Toggle, PauseScreen.Resume, MenuBoxes.CreditsClose, MenuBoxes.QuitNo, HouseAdCard.CloseControl,
            // Growth: the power-up screen with its tabs and bars, the costume list, the status sheet.
            ControlNames.powerup, ControlNames.ClothChangeBt, PowerUpScreen.HairTab, PowerUpScreen.StatsTab, PowerUpScreen.Close,
            CostumeList.Close, StatusSheetPage.Close, "AtPlus", "c2ok",
        ];
        var missed = reached.Where(c => !report.PressedControls.Contains(c)).ToArray();
        Assert.True(missed.Length == 0, "the run never pressed " + string.Join(", ", missed));
    }

    [Fact]
    public void Let_loose_in_the_town_the_monkey_goes_shopping_and_crafts()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(Minagiri.Progress.Tutorial.play, 446);
        using var game = HeadlessGame.Start(store, seed: 17);
        // The stage is set before the click so that the run begins in the town.
        game.Director.StageNo = StageNumbers.Town;
        game.Click(ControlNames.gamestrat);

        var report = new MonkeyRun(game, seed: 17, visitChance: 0.2f).Run(2_000);

        // A walk into a shopkeeper opens the shop, and any of its buttons closes it again.
        Assert.True(report.PressedControls.Any(c => ShopPanel.Controls.Contains(c)),
            "the run never used the shop; it pressed " + string.Join(", ", report.PressedControls.Order()));
        // A walk into a building piece lifts it, and the craft button it brings up gets tapped.
        Assert.True(report.PressedControls.Contains(ControlNames.CraftBt),
            "the run never entered craft mode; it pressed " + string.Join(", ", report.PressedControls.Order()));
    }

    [Fact]
    public void A_fault_ends_the_run_naming_the_seed_and_the_event()
    {
        var store = new MemoryKeyValueStore();
        using var game = HeadlessGame.Start(store);
        var run = new MonkeyRun(game, seed: 5);
        // Written after the game has started, so the fault is already there when the first event
        // is checked, hence index 0.
        store.SetInt("bug", -1);

        var failure = Assert.Throws<MonkeyFailureException>(() => run.Run(100));

        Assert.Equal(5, failure.Seed);
        Assert.Equal(0, failure.EventIndex);
        Assert.IsType<InvariantBrokenException>(failure.InnerException);
        Assert.StartsWith("monkey seed 5, event 0 (", failure.Message);
    }

    [Fact]
    public void The_same_seed_plays_the_same_run_to_the_same_store()
    {
        var (first, firstStore) = Replay(seed: 11, events: 2_000);
        var (second, secondStore) = Replay(seed: 11, events: 2_000);

        Assert.Equal(first.Frames, second.Frames);
        Assert.Equal(first.Reloads, second.Reloads);
        // Sorted because only which controls were pressed is compared, not their order.
        Assert.Equal(first.PressedControls.OrderBy(n => n), second.PressedControls.OrderBy(n => n));
        Assert.NotEmpty(firstStore.Contents);
        // Writes counts overwrites too, so two runs that end with equal contents after a different
        // number of writes still fail.
        Assert.Equal(firstStore.Writes, secondStore.Writes);
        Assert.Equal(firstStore.Contents, secondStore.Contents);
    }

    static (MonkeyReport, RecordingStore) Replay(int seed, long events)
    {
        var store = new RecordingStore();
        using var game = HeadlessGame.Start(store, seed);
        // The run finishes before the game is disposed, and the store outlives the game for the
        // caller to compare.
        return (new MonkeyRun(game, seed).Run(events), store);
    }
}
