/*
 * Drives a headless game to the two moments that may bring an interstitial, confirming a result
 * and quitting a battle, then checks what the ad network showed and that the game is back on the
 * menu. Three tests hand Menu a ScriptedAdNetwork and read its counters; the last calls Menu
 * without one and takes the HouseAdNetwork from the engine. Scripted ad events wait in a queue
 * until a frame delivers them, so the game is stepped after the clicks and before the checks.
 */
using Minagiri.Platform.Ads;
using Minagiri.Progress;
using static Minagiri.Tests.Ads.AdGames;

namespace Minagiri.Tests.Ads;

public class InterstitialTests
{
    /// <summary>
    /// Opens the win box directly instead of fighting for it, so only the confirming click is under
    /// test.
    /// </summary>
    static void ConfirmResult(HeadlessGame game)
    {
        game.Director.WinBox!.SetActive(true);
        game.Click(ControlNames.WinOk);
        game.Step(2);
    }

    [Theory]
    [InlineData(446, 1)]
    [InlineData(410, 0)]
    public void Confirming_a_result_shows_an_interstitial_once_the_tutorial_is_past_step_410(int step, int shown)
    {
        var network = new ScriptedAdNetwork();
        using var game = Menu(network);
        game.Store.SetInt(Tutorial.play, step);

        ConfirmResult(game);

        Assert.Equal(shown, network.InterstitialsShown);
        Assert.Equal(1, game.Director.gamestance);
    }

    [Fact]
    public void Quitting_shows_an_interstitial_about_half_the_time_and_always_reaches_the_menu()
    {
        var network = new ScriptedAdNetwork();
        using var game = Menu(network);
        const int quits = 40;
        for (int n = 0; n < quits; n++)
        {
            game.Click(ControlNames.gamestrat);
            game.Step();
            game.Click(HudMenuButtons.Settings);
            game.Click(SettingsButtonRow.Quit);
            game.Click(MenuBoxes.QuitYes);
            game.Step(2);
            Assert.Equal(1, game.Director.gamestance);
        }
        // Of 40 quits, 10 to 30 may show an advert, which leaves ten on either side of the
        // expected 20.
        Assert.InRange(network.InterstitialsShown, quits / 4, quits * 3 / 4);
    }

    [Fact]
    public void A_failed_interstitial_is_made_again_and_none_shows_until_one_loads()
    {
        var network = new ScriptedAdNetwork { LoadFails = true };
        using var game = Menu(network);

        ConfirmResult(game);
        Assert.Equal(0, network.InterstitialsShown);

        network.LoadFails = false;
        // Gives the game frames to replace the failed interstitial and load the new one, which now
        // succeeds.
        game.Step(3);
        ConfirmResult(game);
        Assert.Equal(1, network.InterstitialsShown);
    }

    [Fact]
    public void The_house_interstitial_stays_over_the_fresh_menu_and_closes_only_after_its_wait()
    {
        using var game = Menu();
        var house = (HouseAdNetwork)game.Engine.RequireSystem<IAdNetwork>();
        game.Step(60);

        ConfirmResult(game);
        Assert.Equal(HouseAdKind.Interstitial, house.Showing!.Kind);
        Assert.True(game.Find("AdCard")!.activeInHierarchy);

        // Click throws while the control cannot be used, which proves that the wait is enforced.
        Assert.Throws<InvalidOperationException>(() => game.Click(HouseAdCard.CloseControl));
        game.Step((int)(HouseAdNetwork.InterstitialWait * 60) + 5);
        game.Click(HouseAdCard.CloseControl);
        game.Step();
        Assert.Null(house.Showing);
        Assert.Equal(1, game.Director.gamestance);
    }
}
