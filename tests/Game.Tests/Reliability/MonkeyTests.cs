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
        Assert.True(report.SliderMoves > 0, "the run never reached a slider");
        Assert.Contains(FrontMenu.SettingsButton, report.PressedControls);
    }
}
