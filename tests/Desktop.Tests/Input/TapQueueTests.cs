/*
 * Checks that mouse button edges arriving faster than frames still reach the game one at a time.
 * The first test feeds a MouseFinger into the engine's input before each engine frame, so a press
 * and a release queued together take two frames to become one click on a UI button. The second
 * reads an EdgeQueue directly, without an engine.
 */
using System.Numerics;
using Minagiri.Desktop.Input;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Tests.Input;

public class TapQueueTests
{
    [Fact]
    public void A_press_and_release_within_one_frame_is_delivered_as_one_tap()
    {
        using var engine = new Engine(new EngineOptions { Seed = 1, RethrowErrors = true, ScreenWidth = 1280, ScreenHeight = 720 });
        var ui = new UiSystem(engine);
        engine.AddSystem(ui);
        var canvas = UiFactory.Canvas(engine.Scene, "Canvas");
        canvas.scaleMode = CanvasScaleMode.ConstantPixelSize;
        engine.Scene.Add(canvas.gameObject);
        var button = UiFactory.Button(canvas.transform, ControlNames.playbt, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 100), "GAME START");
        engine.Scene.Add(button.gameObject);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        var finger = new MouseFinger();
        // The point has to land on the button, or the pressed state asserted below could not be
        // reached.
        var at = new Vector2(150, 150);
        // Both edges arrive between two frames, as a quick click or a touchpad tap does.
        finger.Button.Press();
        finger.Button.Release();
        finger.Feed(engine.Input, at);
        engine.Frame(1f / 60f);
        // Only the press has been handed out so far; the release is still queued, and a click
        // needs both.
        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Pressed, button.currentState);

        finger.Feed(engine.Input, at);
        Assert.True(engine.Input.mouseReleased);
        engine.Frame(1f / 60f);
        Assert.Equal(1, clicks);

        // Further frames with nothing queued: a count still at 1 shows that the tap is not
        // delivered again.
        for (int i = 0; i < 5; i++)
        {
            finger.Feed(engine.Input, at);
            engine.Frame(1f / 60f);
        }
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Edges_are_handed_out_one_change_a_frame_in_order_and_repeats_are_dropped()
    {
        var q = new EdgeQueue();
        q.Press(); q.Release(); q.Press(); q.Release();
        Assert.Equal(ButtonChange.Pressed, q.Next());
        Assert.Equal(ButtonChange.Released, q.Next());
        Assert.Equal(ButtonChange.Pressed, q.Next());
        Assert.Equal(ButtonChange.Released, q.Next());
        // Four edges went in and four came out, so the queue now answers None instead of failing.
        Assert.Equal(ButtonChange.None, q.Next());

        // A held button reports its release every frame it is up: only the first counts.
        q.Press();
        Assert.Equal(ButtonChange.Pressed, q.Next());
        Assert.Equal(ButtonChange.None, q.Next());
        q.Release(); q.Release();
        Assert.Equal(ButtonChange.Released, q.Next());
        Assert.Equal(ButtonChange.None, q.Next());
        Assert.False(q.Down);
    }
}
