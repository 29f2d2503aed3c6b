/*
 * Starts the game on a prepared record, enters the town and opens the quest board with its HUD
 * button. The tests read the four board texts, check how the panel halts time, scroll the list by
 * wheel and by drag, and look at which controls a tap can reach. The board shows stored values, so
 * keys are written before the start, and what the town pays on opening is already in them.
 */
using Minagiri.Platform;
using Minagiri.Platform.UI;
using Minagiri.Progress;

namespace Minagiri.Tests.Missions;

/// <summary>The quest board as the player opens it from the town, in the game's own scene.</summary>
public class QuestBoardTests
{
    /// <summary>
    /// The record is complete before Start, with the tutorial finished, and the stage is set before
    /// the start button is clicked. The two steps then let the town open and run its missions
    /// check, which also fills the next-quest line.
    /// </summary>
    static HeadlessGame InTown(params (string Key, int Value)[] keys)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(Tutorial.play, TutorialStep.Finished);
        foreach (var (key, value) in keys) store.SetInt(key, value);
        var game = HeadlessGame.Start(store);
        game.Director.StageNo = StageNumbers.Town;
        game.Click(ControlNames.gamestrat);
        game.Step(2);
        return game;
    }

    // The four texts are separate, so one that does not end its last line cannot run into the next.
    static string Board(camera d) => string.Join('\n', d.QuestText!.text, d.QuestText1!.text, d.QuestText2!.text, d.QuestText3!.text);

    /// <summary>
    /// A quest line begins with its value as an ASCII digit. Header, blank lines and closing notes
    /// are dropped, and so would be a line starting with a full-width digit.
    /// </summary>
    static string[] BoardLines(camera d) =>
        [.. Board(d).Split('\n').Where(line => line.Length > 0 && char.IsAsciiDigit(line[0]))];

    [Fact]
    public void The_quest_button_opens_the_board_over_the_halted_town_and_its_way_back_lets_time_run()
    {
        using var game = InTown();
        var d = game.Director;
        Assert.Equal("次のクエスト アドベンチャーモードで１０人撃破する", d.NextQuest!.text);
        game.Click(ControlNames.QuestBt);

        Assert.True(d.settingswithch);
        Assert.Equal(0f, game.Engine.Time.timeScale);
        Assert.True(d.SettingBar!.activeSelf);
        Assert.True(d.QuestBox!.activeSelf);
        // The bar is shared by several pages, so opening the quest page must leave the settings,
        // warp and erase-all pages hidden.
        Assert.False(d.settingBox!.activeSelf || d.WarpBox!.activeSelf || d.AllKesuBox!.activeSelf);

        game.Click(ControlNames.QuestBack);
        Assert.False(d.settingswithch);
        Assert.Equal(1f, game.Engine.Time.timeScale);
        Assert.False(d.SettingBar.activeSelf);
    }

    [Fact]
    public void A_fresh_record_shows_zero_on_all_166_lines_under_the_header()
    {
        using var game = InTown();
        game.Click(ControlNames.QuestBt);
        var d = game.Director;
        // The first quest follows the header directly, and its trailing space is part of the text,
        // so it has to be kept here too.
        Assert.StartsWith(QuestBoardLines.Header + "0- アドベンチャーモードで１０人撃破 Clash Lv+1 \n", d.QuestText!.text);
        var lines = BoardLines(d);
        Assert.Equal(166, lines.Length);
        Assert.All(lines, line => Assert.StartsWith("0- ", line));
        Assert.EndsWith("いずれかを+4獲得できます", d.QuestText3!.text);
    }

    [Fact]
    public void Each_line_shows_the_value_its_key_holds_as_it_stands_at_the_opening()
    {
        // Four keys with different values show that each line prints its own key's number and not
        // a mere done mark.
        using var game = InTown((StageResults.Twinextreme, 3), (StageResults.ONwinextreme, 2), (QuestFlags.hosii3, QuestFlags.Achieved),
            (StageResults.TEXP, 1));
        game.Click(ControlNames.QuestBt);
        var lines = BoardLines(game.Director);
        Assert.Contains("3- 体育館ステージEXTREMEモード クリア GOLD +30000", lines);
        Assert.Contains("2- 温泉ステージEXTREMEモード クリア 攻撃力+10%", lines);
        Assert.Contains("1- 体育館EXTREMEパーフェクトクリア 武器耐久+50%", lines);
        // The town's opening paid the achieved deed, so it reads 2 by the time the board opens.
        Assert.Contains("2- ほのかにスクール水着を着てもらう GOLD +5000", lines);
        Assert.Contains("0- アドベンチャーモードで１０人撃破 Clash Lv+1 ", lines);
    }

    [Fact]
    public void The_board_is_a_list_the_wheel_and_a_drag_scroll_and_it_opens_at_its_top()
    {
        using var game = InTown();
        var d = game.Director;
        game.Click(ControlNames.QuestBt);
        game.Step();
        var list = d.QuestBox!.GetComponentInChildren<ScrollView>()!;
        // Every line stands in the list, far taller than its window.
        Assert.True(list.maxScroll > 4000f, $"the list scrolls only {list.maxScroll}");
        var centre = list.viewport!.screenRect.center;

        game.Engine.Input.pointerPosition = centre;
        game.Engine.Input.scrollDelta = -3f;
        game.Step();
        // A wheel delta of -3 moves the list down by three times its sensitivity, starting from
        // offset 0.
        Assert.Equal(3f * list.scrollSensitivity, list.scrollOffset, 3);

        game.Touch(0, centre.X, centre.Y, Platform.Input.TouchPhase.Began);
        game.Step();
        // Raising the finger by 300 carries the list further down. The check below asks for only
        // 200 of that on top of the wheel's share, so it does not depend on the exact drag
        // distance.
        game.Touch(0, centre.X, centre.Y + 300f, Platform.Input.TouchPhase.Moved);
        game.Step();
        game.Touch(0, centre.X, centre.Y + 300f, Platform.Input.TouchPhase.Ended);
        game.Step();
        Assert.True(list.scrollOffset > 3f * list.scrollSensitivity + 200f, $"the drag left the list at {list.scrollOffset}");

        game.Click(ControlNames.QuestBack);
        game.Click(ControlNames.QuestBt);
        // The list was left scrolled when the board closed, so 0 here shows that opening resets
        // it.
        Assert.Equal(0f, list.scrollOffset);
    }

    [Fact]
    public void Random_taps_can_reach_the_board_and_leave_it_in_the_town()
    {
        using var game = InTown();
        var ui = game.Engine.RequireSystem<UiSystem>();
        // What a tap could press right now is what the monkey picks from.
        string[] Tappable()
        {
            var visible = new List<Component>();
            ui.GetVisibleControls(visible);
            return [.. visible.Select(c => c.gameObject.name)];
        }
        Assert.Contains(ControlNames.QuestBt, Tappable());
        game.Click(ControlNames.QuestBt);
        Assert.Contains(ControlNames.QuestBack, Tappable());
        // While the board is up its own button must be out of reach, so a random run has to leave
        // by the way back.
        Assert.DoesNotContain(ControlNames.QuestBt, Tappable());
    }
}
