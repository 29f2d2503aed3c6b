/*
 * Exercises the settings panel, from a battle or from the front menu, and the boxes reached from
 * it: quitting, credits, the age question and the button size slider. Opening the panel sets the
 * time scale to 0 and closing it sets it back to 1. A box that takes the panel's place must hand
 * back to it with its open flag still set. Outcomes are read from the director, and from the store
 * where a choice is or is not kept.
 */
using Minagiri.Progress;
using static Minagiri.Tests.Menus.MenuGames;

namespace Minagiri.Tests.Menus;

public class SettingsMenuTests
{
    [Fact]
    public void The_settings_button_opens_the_panel_over_a_halted_game_and_its_close_button_lets_it_run()
    {
        using var game = Battle();
        var d = game.Director;

        game.Click(HudMenuButtons.Settings);
        Assert.True(d.settingswithch && Shown(d.SettingBar) && Shown(d.settingBox));
        Assert.Equal(0f, game.Engine.Time.timeScale);

        game.Click(SettingsButtonRow.Close);
        Assert.False(d.settingswithch || Shown(d.SettingBar));
        Assert.Equal(1f, game.Engine.Time.timeScale);
    }

    [Fact]
    public void Opening_the_panel_at_the_settings_hint_finishes_the_tutorial()
    {
        var store = new Minagiri.Platform.MemoryKeyValueStore();
        using var game = Menu(store);
        // Written after the menu has started, because Menu stores 446 itself and would overwrite
        // an earlier value.
        store.SetInt(Tutorial.play, 445);
        // Shown by hand so that finding it hidden at the end proves the click did it.
        game.Director.tapp?.SetActive(true);

        game.Click(ControlNames.SettingButton);

        Assert.Equal(446, store.GetInt(Tutorial.play, 0));
        Assert.False(Shown(game.Director.tapp));
    }

    [Fact]
    public void Quit_on_the_menu_only_closes_the_settings_panel()
    {
        using var game = Menu();
        var d = game.Director;
        game.Click(ControlNames.SettingButton);

        game.Click(SettingsButtonRow.Quit);

        // With no battle to lose, the quit box is skipped and the panel simply closes.
        Assert.False(Shown(d.QuitBox) || Shown(d.SettingBar) || d.settingswithch);
    }

    [Fact]
    public void Quit_in_a_battle_asks_first_and_no_goes_back_to_the_panel()
    {
        using var game = Battle();
        var d = game.Director;
        game.Click(HudMenuButtons.Settings);

        game.Click(SettingsButtonRow.Quit);
        Assert.True(Shown(d.QuitBox));
        Assert.False(Shown(d.SettingBar));

        game.Click(MenuBoxes.QuitNo);
        Assert.False(Shown(d.QuitBox));
        Assert.True(Shown(d.SettingBar) && d.settingswithch);
        // Still 0, the battle's value; the front menu reached by answering yes has 1.
        Assert.Equal(0, d.gamestance);
    }

    [Fact]
    public void Quit_yes_returns_to_the_front_menu_with_time_running()
    {
        using var game = Battle();
        // Quitting replaces the director, so the old one is kept only for comparison and later
        // checks read game.Director afresh.
        var before = game.Director;
        game.Click(HudMenuButtons.Settings);
        game.Click(SettingsButtonRow.Quit);

        game.Click(MenuBoxes.QuitYes);
        game.Step(2);

        Assert.NotSame(before, game.Director);
        Assert.Equal(1, game.Director.gamestance);
        Assert.Equal(1f, game.Engine.Time.timeScale);
        Assert.True(Shown(game.Director.Canvas1));
    }

    [Fact]
    public void The_credits_open_and_close()
    {
        using var game = Menu();
        var d = game.Director;
        game.Click(ControlNames.SettingButton);

        game.Click(SettingsButtonRow.Credits);
        Assert.True(Shown(d.credit));
        game.Click(MenuBoxes.CreditsClose);
        Assert.False(Shown(d.credit));
        // The panel is still open underneath once the credits are gone.
        Assert.True(Shown(d.SettingBar));
    }

    [Theory]
    [InlineData(MenuBoxes.AgeYes)]
    [InlineData(MenuBoxes.AgeNo)]
    public void The_age_question_takes_the_panels_place_and_either_answer_brings_it_back_keeping_nothing(string answer)
    {
        using var game = Menu();
        var d = game.Director;
        game.Click(ControlNames.SettingButton);

        game.Click(SettingsButtonRow.Age);
        Assert.True(Shown(d.AgeQuestion));
        Assert.False(Shown(d.SettingBar));

        game.Click(answer);
        Assert.False(Shown(d.AgeQuestion));
        Assert.True(Shown(d.SettingBar) && d.settingswithch);
        Assert.Equal(0f, game.Engine.Time.timeScale);
        // The fallback of -1 comes back when no age is stored, so neither answer may have written
        // one, not even a 0.
        Assert.Equal(-1, game.Store.GetInt(Settings.age, -1));
    }

    [Fact]
    public void The_button_size_slider_grows_the_leaders_stick_and_four_buttons_at_once()
    {
        using var game = Battle();
        var d = game.Director;
        var leader = d.targetObj!.GetComponent<player>()!;
        game.Click(HudMenuButtons.Settings);

        // The expected 1.2 is the grid scale 0.9 plus the slider's 0.3, applied alike to all five
        // controls.
        game.SetSlider("BtSizeSli", 0.3f);

        // 1920 × 1080: cells of 96 × 54 pixels give the grid scale min(0.9, 0.9) = 0.9.
        foreach (var control in new[] { leader.AtBt, leader.HakBt, leader.ItemBt, leader.JumpBt, leader.JoyBt })
            Assert.Equal(1.2f, control.transform.localScale.X, 4);
        // The store keeps the slider's own value, not the resulting scale of 1.2.
        Assert.Equal(0.3f, game.Store.GetFloat(Settings.BtSize, 0f));
    }
}
