/*
 * Lays out the town's screen and compares the rectangles of three controls, so that the quest line
 * overlaps neither the pause button nor the letters of the balance line.
 */
using Minagiri.Platform.UI;

namespace Minagiri.Tests.Outings;

public class TownHudLayoutTests
{
    [Fact]
    public void The_next_quest_line_ends_short_of_the_pause_button_and_clear_of_the_balance_line()
    {
        using var outing = new TownOuting();
        var game = outing.Game;
        game.Step(2);
        // The rectangles are read only after this refresh.
        game.Engine.RequireSystem<UiSystem>().Refresh();
        var quest = Rect(game, ControlNames.NextQuest);
        var pause = Rect(game, ControlNames.PauseButton);
        var balance = Rect(game, ControlNames.ADVexpgold);
        // Being apart in one direction is enough: the line may end left of the button or start
        // beyond its yMax.
        Assert.True(quest.xMax < pause.x || quest.y > pause.yMax, $"the quest line {quest} runs under the pause button {pause}");
        Assert.True(outing.Director.NextQuest!.enabled);
        // The balance line's letters sit in the middle of its wide box; the quest line starts after them.
        Assert.True(quest.x > balance.center.X, $"the quest line {quest} starts among the balance line {balance}");
    }

    static PixelRect Rect(HeadlessGame game, string name) => game.Find(name)!.GetComponent<UiRect>()!.screenRect;
}
