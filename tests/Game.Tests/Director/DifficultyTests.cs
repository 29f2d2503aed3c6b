/*
 * Checks how the battle difficulty is chosen, stored and labelled. Clicking the current-difficulty
 * button hides it and uncovers a bar of choices; a choice writes the level to the director and the
 * record, then brings the button back with its new label. The banner names the difficulty after a
 * choice, but the stage after start-up.
 */
using Minagiri.Platform.UI;
using Minagiri.Progress;

namespace Minagiri.Tests.Director;

public class DifficultyTests
{
    [Theory]
    [InlineData("EASY", 3)]
    [InlineData("NORMAL", 4)]
    [InlineData("HARD", 5)]
    [InlineData("VERY HARD", 6)]
    [InlineData("EXTREME", 7)]
    public void A_choice_on_the_uncovered_bar_stores_the_difficulty_and_shows_it(string choice, int easy)
    {
        using var game = MenuFixture.Start();
        var d = game.Director;

        game.Click("NowEasyBt");
        Assert.False(d.NowEasyBt!.activeSelf);
        game.Click(choice);

        Assert.Equal(easy, d.Easy);
        Assert.Equal(easy, game.Store.GetInt(Settings.Easy, 0));
        Assert.True(d.NowEasyBt.activeSelf);
        Assert.Equal(choice, d.NowEasyBt.GetComponentInChildren<Text>()!.text);
        Assert.Equal("難易度 " + choice, d.TitleText!.text);
    }

    [Theory]
    [InlineData(7, "EXTREME")]
    [InlineData(11, "EXTREME")]
    [InlineData(4, "NORMAL")]
    public void The_stored_difficulty_labels_the_button_while_the_banner_names_the_stage(int stored, string label)
    {
        using var game = MenuFixture.Start((Settings.Easy, stored));

        Assert.Equal(stored, game.Director.Easy);
        Assert.Equal(label, game.Director.NowEasyBt!.GetComponentInChildren<Text>()!.text);
        Assert.Equal("無双モード\u3000学校", game.Director.TitleText!.text);
    }

    [Fact]
    public void The_tutorial_battles_difficulty_leaves_the_labels_and_shows_the_stage()
    {
        using var game = MenuFixture.Start();
        var d = game.Director;

        // Level 2 is stored, but the button keeps the EASY of the fresh record's level 3.
        d.EasySlider(2);

        Assert.Equal(2, game.Store.GetInt(Settings.Easy, 0));
        Assert.Equal("EASY", d.NowEasyBt!.GetComponentInChildren<Text>()!.text);
        Assert.Equal("無双モード\u3000学校", d.TitleText!.text);
    }

    [Fact]
    public void The_difficulty_lessons_move_on_with_the_button_and_then_a_choice()
    {
        using var game = MenuFixture.Start();
        // Set after the start, because start-up would send step 403 back to 400.
        game.Store.SetInt(Tutorial.play, 403);

        game.Click("NowEasyBt");
        Assert.Equal(404, game.Store.GetInt(Tutorial.play, 0));
        game.Click("EASY");
        Assert.Equal(405, game.Store.GetInt(Tutorial.play, 0));
        game.Click("NowEasyBt");
        game.Click("HARD");
        // Once at 405, using the same two controls again must not move the lesson.
        Assert.Equal(405, game.Store.GetInt(Tutorial.play, 0));
    }
}
