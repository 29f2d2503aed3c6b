/*
 * Checks the director's frame timer, which paces a periodic block. The timer rises by one a frame
 * in play and returns to 0 on passing its limit, 60 normally or 40 on the adventure map. It holds
 * still on the menu, behind overlays and while paused.
 */
namespace Minagiri.Tests.Director;

public class FrameUpdateTests
{
    [Theory]
    [InlineData(1, 60, 60)]
    [InlineData(1, 61, 0)]
    [InlineData(1, 65, 4)]
    [InlineData(3, 40, 40)]
    [InlineData(3, 41, 0)]
    [InlineData(3, 82, 0)]
    public void In_play_the_periodic_block_comes_round_every_61st_frame_and_every_41st_on_the_adventure_map(int stage, int frames, int timer)
    {
        using var game = MenuFixture.Start();
        var d = game.Director;
        d.gamestance = stage == 3 ? 2 : 0;
        d.StageNo = stage;

        game.Step(frames);

        Assert.Equal(timer, d.timer);
    }

    [Theory]
    [InlineData(1, false, false)]
    [InlineData(0, true, false)]
    [InlineData(0, true, true)]
    [InlineData(0, false, true)]
    public void The_periodic_block_stands_still_on_the_menu_behind_overlays_and_behind_the_pause_screen(int mode, bool overlay, bool paused)
    {
        using var game = MenuFixture.Start();
        var d = game.Director;
        d.gamestance = mode;
        d.settingswithch = overlay;
        d.PauseSwitch = paused;

        // Thirty frames stay below both limits, so a timer that ran would read 30 and not a
        // misleading 0.
        game.Step(30);

        Assert.Equal(0, d.timer);
    }
}
