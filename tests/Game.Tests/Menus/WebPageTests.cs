/*
 * Clicks through the menu and battle scenes with a FakeOpener in place of a browser, then compares
 * the addresses it was handed with those in the shipped settings. The review case also checks the
 * record, and the case without a browser checks the notice shown instead.
 */
using Minagiri.Progress;
using Minagiri.Content.Testing;
using static Minagiri.Tests.Menus.MenuGames;

namespace Minagiri.Tests.Menus;

public class WebPageTests
{
    static readonly WebLinks Links = GameSettings.Shipped.WebLinks;

    [Fact]
    public void The_settings_links_open_the_build_pages_in_the_browser()
    {
        var opener = new FakeOpener();
        using var game = Menu(opener: opener);
        game.Click(ControlNames.SettingButton);

        game.Click(SettingsButtonRow.Privacy);
        game.Click(SettingsButtonRow.OtherGames);

        Assert.Equal(new[] { Links.PrivacyPolicy, Links.OtherGames }, opener.Handed);
        Assert.False(Shown(game.Director.LinkNotice));
    }

    [Fact]
    public void Yes_to_the_review_prompt_stops_it_asking_and_opens_the_review_page()
    {
        var opener = new FakeOpener();
        using var game = Battle(opener: opener);
        var d = game.Director;
        // The prompt is raised by hand, so the test needs none of the conditions under which the
        // game would show it.
        d.review!.SetActive(true);

        game.Click("ReviewGames");

        Assert.Equal(1, game.Store.GetInt(Tutorial.Review, 0));
        Assert.False(Shown(d.review));
        Assert.Equal(new[] { Links.Review }, opener.Handed);
    }

    [Fact]
    public void Without_a_browser_the_game_says_so_and_plays_on()
    {
        using var game = Menu(opener: new FakeOpener(browser: false));
        var d = game.Director;
        game.Click(ControlNames.SettingButton);

        game.Click(SettingsButtonRow.OtherGames);
        Assert.True(Shown(d.LinkNotice));

        game.Click(SettingsButtonRow.Close);
        // After 300 steps with the panel closed the notice must be gone, and a time scale of 1
        // shows the game was not left halted.
        game.Step(5 * 60);
        Assert.False(Shown(d.LinkNotice));
        Assert.Equal(1f, game.Engine.Time.timeScale);
    }

    [Fact]
    public void Random_play_hands_the_opener_nothing_but_the_build_addresses()
    {
        var opener = new FakeOpener();
        using var game = Menu(opener: opener);

        new MonkeyRun(game, seed: 21).Run(4000);

        // Assert.All passes on an empty list, so this first proves that the run did press a link.
        Assert.NotEmpty(opener.Handed);
        Assert.All(opener.Handed, url => Assert.Contains(url, GameSettings.Shipped.WebAddresses));
    }
}
