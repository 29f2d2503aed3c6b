using Minagiri.Content.Testing;

namespace Minagiri.Tests.Reliability;

public class SoakRunTests
{
    [Fact]
    public void A_short_soak_plays_its_game_time_with_a_load_every_interval_and_measures_both_ends()
    {
        const int Minute = 3600;

        var report = SoakRun.Run(frames: 2 * Minute, reloadEveryFrames: Minute / 2);

        Assert.InRange(report.Frames, 2 * Minute, 2 * Minute + 300);
        // The warm-up load, one per half minute after it, and the closing one.
        Assert.InRange(report.Reloads, 4, 5);
        Assert.True(report.StartBytes > 0 && report.EndBytes > 0);
        // Its taps reach the screens over play: pause, credits, the quit box and the advert card.
        foreach (var control in new[] { PauseScreen.Toggle, PauseScreen.Resume, MenuBoxes.CreditsClose, MenuBoxes.QuitNo,
                     HouseAdCard.CloseControl })
            Assert.Contains(control, report.PressedControls);
    }
}

public class SoakTownTests
{
    [Fact]
    public void Past_the_tutorial_the_soak_turns_the_stage_round_into_the_town_and_opens_its_map()
    {
        var store = new Platform.MemoryKeyValueStore();
        store.SetInt(Minagiri.Progress.Tutorial.play, 446);
        using var game = HeadlessGame.Start(store, seed: 9);
        var report = new SoakRun(game, seed: 9, reloadEveryFrames: 1800).Run(frames: 6 * 3600);
        Assert.Contains(ControlNames.MapBt, report.PressedControls);
    }
}
