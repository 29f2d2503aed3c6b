/*
 * Drives the desktop's pause key and focus-loss handling against a headless game and reads the
 * result from the director's PauseSwitch, its pause screen and the time scale. Battle supplies a
 * game that has already been clicked past the menu, and each test disposes of the game it gets.
 */
using Minagiri.Desktop;
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri.Tests;

public class PauseKeysTests
{
    static HeadlessGame Battle()
    {
        var store = new MemoryKeyValueStore();
        // The value has to be in the store before Start receives it.
        store.SetInt(Tutorial.play, 446);
        var game = HeadlessGame.Start(store);
        game.Click(ControlNames.gamestrat);
        game.Step();
        return game;
    }

    [Fact]
    public void Esc_pauses_a_battle_and_closes_the_pause_screen_again()
    {
        using var game = Battle();

        DesktopLayers.TogglePause(game.Engine);
        Assert.True(game.Director.PauseSwitch && game.Director.pause!.activeSelf);

        DesktopLayers.TogglePause(game.Engine);
        Assert.False(game.Director.PauseSwitch || game.Director.pause!.activeSelf);
        // Closing the screen must also set time running at normal speed again.
        Assert.Equal(1f, game.Engine.Time.timeScale);
    }

    [Fact]
    public void Neither_key_nor_focus_pauses_under_an_advert_which_holds_the_game_itself()
    {
        using var game = Battle();
        game.Step(60); // the first video has loaded
        game.Director.watchAds();
        game.Step();

        DesktopLayers.TogglePause(game.Engine);
        DesktopLayers.PauseOnFocusLoss(game.Engine);

        // The advert must still be showing at this point; otherwise an unset PauseSwitch would
        // prove nothing about adverts.
        Assert.NotNull(((Minagiri.Platform.Ads.HouseAdNetwork)game.Engine.GetSystem<Minagiri.Platform.Ads.IAdNetwork>()!).Showing);
        Assert.False(game.Director.PauseSwitch);
    }

    [Fact]
    public void Losing_the_focus_pauses_play_but_leaves_the_menu_and_an_open_pause_screen_alone()
    {
        using var menu = HeadlessGame.Start();
        DesktopLayers.PauseOnFocusLoss(menu.Engine);
        Assert.False(menu.Director.PauseSwitch);

        using var game = Battle();
        DesktopLayers.PauseOnFocusLoss(game.Engine);
        Assert.True(game.Director.PauseSwitch);
        // A second focus loss must not act as a toggle: the screen opened by the first one stays
        // open.
        DesktopLayers.PauseOnFocusLoss(game.Engine);
        Assert.True(game.Director.PauseSwitch && game.Director.pause!.activeSelf);
    }
}
