/*
 * Drives buttons and toggles through UiFixture, either with simulated fingers or by name through
 * f.Ui, and checks which control reacts and in which frame. A touch sent with f.Touch is followed
 * by a frame, while Input.SetTouch only queues it until f.Step runs one; tests that need several
 * phases in one frame, or a failure at a known call, use the second. f.Button gives back the
 * control with a record of its clicks, so a test can also show that a tap did not arrive.
 */
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.Input;
using Minagiri.Platform.UI;

namespace Minagiri.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// Lies 50 beyond (100, 100) on both axes, on a button placed there.
    /// </summary>
    static readonly Vector2 Inside = new(150, 150);

    [Fact]
    public void A_tap_inside_clicks_once_and_the_handler_runs_before_the_frame_updates()
    {
        var f = new UiFixture();
        var (button, clicks) = f.Button("start", 100, 100);
        var journal = new List<string>();
        // The listener and the probe write to the same list, so its order shows which of them ran
        // first.
        button.onClick.AddListener(() => journal.Add("click"));
        var probe = f.Engine.Scene.Create("probe").AddComponent<UpdateProbe>();
        probe.Journal = journal;

        f.Touch(0, Inside, TouchPhase.Began);
        Assert.Equal(0, clicks.Count);
        Assert.Equal(SelectionState.Pressed, button.currentState);
        // Drops the update logged while the finger came down, leaving only the entries of the
        // frame in which it lifts.
        journal.Clear();
        f.Touch(0, Inside, TouchPhase.Ended);

        Assert.Equal(1, clicks.Count);
        Assert.Equal(new[] { "click", "update" }, journal);
        f.Step();
        Assert.Equal(SelectionState.Normal, button.currentState);
    }

    [Theory]
    [InlineData(150, 150, 600, 600, 0)]  // dragged off before lifting
    [InlineData(600, 600, 150, 150, 0)]  // came down elsewhere, lifted on it
    [InlineData(150, 150, 290, 190, 1)]  // moved but stayed inside
    public void Only_a_finger_that_comes_down_and_lifts_on_the_button_clicks_it(float x0, float y0, float x1, float y1, int expected)
    {
        var f = new UiFixture();
        var (_, clicks) = f.Button("b", 100, 100);
        f.Drag(new(x0, y0), new(x1, y1));
        Assert.Equal(expected, clicks.Count);
    }

    [Fact]
    public void Down_and_up_within_one_frame_is_still_a_tap()
    {
        var f = new UiFixture();
        var (_, clicks) = f.Button("b", 100, 100);
        // No frame runs between these two calls, so the second phase must not replace the first,
        // or the press would be lost and no click would follow.
        f.Engine.Input.SetTouch(0, Inside, TouchPhase.Began);
        f.Engine.Input.SetTouch(0, Inside, TouchPhase.Ended);
        f.Step();
        Assert.Equal(1, clicks.Count);
    }

    public static TheoryData<string> Unreachable => new() { "inactive", "parent inactive", "not interactable" };

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void A_hidden_or_disabled_button_ignores_taps_and_presses(string how)
    {
        var f = new UiFixture();
        // A parent that can be switched off while the button's own active flag stays on.
        var group = f.Live(UiFactory.Group(f.Root, "group", Vector2.Zero, Vector2.Zero, new(1280, 720)));
        var (button, clicks) = f.Button("b", 100, 100, group.transform);
        switch (how)
        {
            case "inactive": button.gameObject.SetActive(false); break;
            case "parent inactive": group.gameObject.SetActive(false); break;
            case "not interactable": button.interactable = false; break;
        }

        f.Tap(Inside);

        // Pressing by name must be refused as a tap is, or scripted play could use controls that a
        // player can't.
        Assert.False(f.Ui.Press("b"));
        Assert.False(f.Ui.Hold("b"));
        Assert.Equal(0, clicks.Count);
        Assert.Null(f.Ui.ControlAt(Inside));
    }

    [Fact]
    public void Press_by_name_clicks_the_active_control_and_reports_a_missing_one()
    {
        var f = new UiFixture();
        var (_, clicks) = f.Button("attack", 100, 100);
        Assert.True(f.Ui.Press("attack"));
        Assert.False(f.Ui.Press("NoSuchButton"));
        Assert.Equal(1, clicks.Count);
    }

    public static TheoryData<string, string> Overlaps => new()
    {
        { "later sibling", "top" },
        { "higher canvas", "top" },
        { "lower canvas made later", "bottom" },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void The_topmost_of_overlapping_controls_takes_the_tap(string arrangement, string winner)
    {
        var f = new UiFixture();
        // The parent of the button named "top". On the canvas of order -5 that button loses
        // although it was made last: canvas order comes before order of creation.
        var front = arrangement switch
        {
            "higher canvas" => f.AddCanvas("front", 5).transform,
            "lower canvas made later" => f.AddCanvas("back", -5).transform,
            _ => f.Root,
        };
        var (bottom, bottomClicks) = f.Button("bottom", 100, 100);
        var (top, topClicks) = f.Button("top", 150, 120, front);

        // Lies on both buttons, which start at (100, 100) and (150, 120).
        f.Tap(new(200, 160));

        var expectedWinner = winner == "top" ? top : bottom;
        // Both counts are compared, so a tap that reached the winner and also went through to the
        // other button would fail.
        Assert.Equal(winner == "top" ? (0, 1) : (1, 0), (bottomClicks.Count, topClicks.Count));
        Assert.Same(expectedWinner, f.Ui.ControlAt(new(200, 160)));
    }

    [Fact]
    public void A_panel_over_a_button_blocks_it_but_a_label_over_it_does_not()
    {
        var f = new UiFixture();
        var (_, clicks) = f.Button("b", 100, 100);
        // Covers the point tapped, yet lets the tap through because a label is no raycast target,
        // as the last assertion confirms.
        var label = f.Live(UiFactory.Label(f.Root, "caption", Vector2.Zero, new(100, 100), new(200, 100), "かくにん", 30, Color.white));
        f.Tap(Inside);
        Assert.Equal(1, clicks.Count);

        // Covers the whole screen and takes the tap without being a control itself: the count
        // stays at 1 and ControlAt gives null.
        f.Live(UiFactory.Panel(f.Root, "QuitBox", Vector2.Zero, Vector2.Zero, new(1280, 720)));
        f.Tap(Inside);
        Assert.Equal(1, clicks.Count);
        Assert.Null(f.Ui.ControlAt(Inside));
        Assert.False(label.raycastTarget);
    }

    [Fact]
    public void Hold_buttons_report_down_and_up_and_two_fingers_work_at_once()
    {
        var f = new UiFixture();
        var (craftUp, _) = f.Button("CraftUpBt", 100, 100);
        var (jump, jumps) = f.Button("jump", 600, 100);
        var events = craftUp.gameObject.AddComponent<PointerEvents>();
        var journal = new List<string>();
        events.onPointerDown.AddListener(() => journal.Add("down"));
        events.onPointerUp.AddListener(() => journal.Add("up"));

        f.Touch(0, Inside, TouchPhase.Began);
        // Finger 0 is still down on the first button, so this tap must neither release it nor be
        // ignored because of it.
        f.Tap(new(650, 150), finger: 1);
        Assert.Equal(new[] { "down" }, journal);
        Assert.Equal(1, jumps.Count);

        f.Touch(0, Inside, TouchPhase.Ended);
        Assert.Equal(new[] { "down", "up" }, journal);
    }

    [Fact]
    public void Hold_and_release_by_name_press_like_a_finger_kept_down()
    {
        var f = new UiFixture();
        var (button, clicks) = f.Button("attack", 100, 100);
        Assert.True(f.Ui.Hold("attack"));
        Assert.Equal(SelectionState.Pressed, button.currentState);
        Assert.Equal(0, clicks.Count);
        Assert.True(f.Ui.Release("attack"));
        // The first release ended the hold and made the click, so nothing is held any more: this
        // one returns false and the count stays at 1.
        Assert.False(f.Ui.Release("attack"));
        Assert.Equal((1, SelectionState.Normal), (clicks.Count, button.currentState));
    }

    [Fact]
    public void A_toggle_flips_on_each_tap_and_reports_its_new_state()
    {
        var f = new UiFixture();
        var toggle = f.Live(UiFactory.Toggle(f.Root, "MobHair", Vector2.Zero, new(100, 100), new(300, 60), "ON", isOn: false));
        var seen = new List<bool>();
        toggle.onValueChanged.AddListener(seen.Add);

        f.Tap(new(130, 130));
        f.Tap(new(130, 130));
        // The two taps went from off to on and back to off, so this sets the value it already has
        // and must raise no third event.
        toggle.isOn = false;

        Assert.Equal(new[] { true, false }, seen);
        Assert.False(toggle.graphic!.enabled);
    }

    [Fact]
    public void A_throwing_handler_is_reported_as_the_controls_fault()
    {
        var f = new UiFixture();
        var (button, _) = f.Button("broken", 100, 100);
        button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        f.Touch(0, Inside, TouchPhase.Began);
        // Queued without a frame, so that the handler throws inside the f.Step call that
        // Assert.Throws watches.
        f.Engine.Input.SetTouch(0, Inside, TouchPhase.Ended);
        var ex = Assert.Throws<BehaviourException>(() => f.Step());
        // The control's name must be in the message, since "boom" alone wouldn't say which button
        // failed.
        Assert.Contains("broken", ex.Message);
    }

    [Fact]
    public void Visible_controls_are_those_a_tap_at_their_centre_would_reach()
    {
        var f = new UiFixture();
        f.Button("open", 100, 100);
        f.Button("covered", 600, 100);
        var (hidden, _) = f.Button("hidden", 900, 100);
        hidden.gameObject.SetActive(false);
        f.Button("offscreen", 5000, 100);
        // Spans x from 550 to 950 and y from 50 to 350, and so hides the button at (600, 100) but
        // not the one at (100, 100). The other two drop out for being inactive and off the screen.
        f.Live(UiFactory.Image(f.Root, "cover", Vector2.Zero, new(550, 50), new(400, 300), Color.black));

        var visible = new List<Component>();
        f.Ui.GetVisibleControls(visible);

        Assert.Equal(new[] { "open" }, visible.Select(c => c.name));
    }

    sealed class UpdateProbe : Behaviour
    {
        public List<string> Journal = new();
        protected internal override void Update() => Journal.Add("update");
    }
}
