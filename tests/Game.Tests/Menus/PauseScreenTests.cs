/*
 * Drives the pause screen through its buttons and checks what it hides, what it restores and
 * whether game time moves. Each test starts its own game, in a battle or on the front menu, and
 * reads the outcome from the director's flags, the visibility of its objects and the engine's time
 * scale. The later tests pause over something already in progress, such as a won battle, the warp
 * page or the settings panel, and check that resuming returns to that state and not simply to a
 * running battle.
 */
using static Minagiri.Tests.Menus.MenuGames;

namespace Minagiri.Tests.Menus;

public class PauseScreenTests
{
    [Fact]
    public void The_pause_button_freezes_the_battle_under_the_screen_with_the_controls_hidden()
    {
        using var game = Battle();
        var d = game.Director;

        game.Click(HudMenuButtons.Pause);
        // Read after the click, so the 30 frames that follow must add nothing at all to the game
        // clock.
        float frozenAt = game.Engine.Time.time;
        game.Step(30);

        Assert.True(d.PauseSwitch);
        Assert.True(Shown(d.pause) && Shown(d.ooff) && !Shown(d.oon));
        Assert.False(Shown(d.Canvas0) || Shown(d.Canvas00));
        Assert.Equal((0f, frozenAt), (game.Engine.Time.timeScale, game.Engine.Time.time));
    }

    [Fact]
    public void The_toggle_lets_the_battle_run_behind_and_a_second_press_freezes_it_again()
    {
        using var game = Battle();
        var d = game.Director;
        game.Click(HudMenuButtons.Pause);

        // The screen opens frozen, so the first press sets time running and the second stops it
        // again.
        game.Click(PauseScreen.Toggle);
        float runningFrom = game.Engine.Time.time;
        game.Step(30);
        Assert.True(d.pauseOnOff && Shown(d.oon) && !Shown(d.ooff));
        Assert.True(game.Engine.Time.time > runningFrom, "the battle stood still behind the running pause screen");
        // The battle controls stay hidden even while the battle runs behind the screen.
        Assert.False(Shown(d.Canvas00));

        game.Click(PauseScreen.Toggle);
        Assert.False(d.pauseOnOff);
        Assert.True(Shown(d.ooff) && !Shown(d.oon));
        Assert.Equal(0f, game.Engine.Time.timeScale);
    }

    [Fact]
    public void Closing_the_screen_brings_the_battle_controls_back_and_time_runs()
    {
        using var game = Battle();
        var d = game.Director;
        game.Click(HudMenuButtons.Pause);

        game.Click(PauseScreen.Resume);

        Assert.False(d.PauseSwitch || Shown(d.pause));
        Assert.True(Shown(d.Canvas0) && Shown(d.Canvas00));
        Assert.Equal(1f, game.Engine.Time.timeScale);
    }

    [Fact]
    public void Paused_and_resumed_over_a_won_battle_the_result_box_still_comes()
    {
        using var game = Battle();
        var d = game.Director;
        d.Victory(d.PlayerNowTeam);

        game.Click(HudMenuButtons.Pause);
        game.Click(PauseScreen.Resume);
        // Five seconds at 60 frames a second, since the result box comes some time after the
        // victory.
        game.Step(5 * 60);

        Assert.True(Shown(d.WinBox));
    }

    [Fact]
    public void Paused_over_the_warp_page_the_page_comes_back_alone_and_halted()
    {
        using var game = Battle();
        var d = game.Director;
        d.WarpBtPush();

        game.Click(HudMenuButtons.Pause);
        game.Click(PauseScreen.Resume);

        Assert.True(Shown(d.WarpBox));
        Assert.False(Shown(d.settingBox));
        // Resuming must not set the scale to 1 here as it does over a plain battle, because the
        // warp page holds the game still.
        Assert.Equal(0f, game.Engine.Time.timeScale);
    }

    [Fact]
    public void Paused_from_the_settings_page_of_the_menu_the_screen_hides_the_menu_and_closes_back_onto_the_halted_panel()
    {
        using var game = Menu();
        var d = game.Director;
        game.Click(ControlNames.SettingButton);

        game.Click(SettingsButtonRow.Pause);
        // The panel that held the pressed button is hidden too, though its open flag must be set
        // again after resuming.
        Assert.False(Shown(d.Canvas1) || Shown(d.settingBox));
        Assert.True(Shown(d.pause));

        game.Click(PauseScreen.Resume);
        Assert.True(Shown(d.Canvas1) && Shown(d.settingBox) && d.settingswithch);
        // The panel halts the game while it is open, as it did before the pause.
        Assert.Equal(0f, game.Engine.Time.timeScale);
    }
}
