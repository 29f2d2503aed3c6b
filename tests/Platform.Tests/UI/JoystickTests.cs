/*
 * Checks how a joystick turns a finger's offset from the ring's centre into two axes, how its knob
 * moves, and when it takes or lets go of a finger. Make builds a fresh stick for each case, and
 * the drags leave the finger down so that the axes can be read while it is held.
 */
using System.Numerics;
using Minagiri.Platform.Input;
using Minagiri.Platform.UI;

namespace Minagiri.Tests.UI;

public class JoystickTests
{
    // A ring of diameter 200 centred at (300, 300).
    static (UiFixture f, Joystick stick) Make()
    {
        var f = new UiFixture();
        var stick = f.Live(UiFactory.Joystick(f.Root, "stick", Vector2.Zero, new(200, 200), 200));
        f.Step();
        return (f, stick);
    }

    [Theory]
    [InlineData(350, 300, 0.5f, 0f)]
    [InlineData(300, 250, 0f, -0.5f)]
    [InlineData(600, 300, 1f, 0f)]         // far outside the ring: full tilt, no more
    [InlineData(400, 400, 0.7071f, 0.7071f)]
    public void The_axes_follow_the_finger_within_the_ring(float x, float y, float h, float v)
    {
        var (f, stick) = Make();
        f.Drag(new(300, 300), new(x, y), lift: false);
        // The offset is divided by the radius of 100, so 50 gives 0.5. At (400, 400) the offset is
        // about 141 long and is shortened to 1, which leaves 0.7071 on each axis.
        Assert.Equal(h, stick.Horizontal, 3);
        Assert.Equal(v, stick.Vertical, 3);
        Assert.True(stick.Direction.Length() <= 1.0001f);
    }

    [Fact]
    public void The_knob_follows_the_finger_and_springs_back_on_release()
    {
        var (f, stick) = Make();
        f.Drag(new(300, 300), new(400, 300), lift: false);
        var knob = stick.handle!;
        f.Ui.Refresh(); // as the window does before drawing
        Assert.Equal(new Vector2(360, 300), knob.screenRect.center); // travel is 0.6 of the radius
        f.Touch(0, new(400, 300), TouchPhase.Ended);
        f.Step();
        Assert.Equal((0f, 0f), (stick.Horizontal, stick.Vertical));
        f.Ui.Refresh();
        Assert.Equal(new Vector2(300, 300), knob.screenRect.center);
    }

    [Fact]
    public void A_finger_coming_down_outside_the_ring_does_not_grab_it()
    {
        var (f, stick) = Make();
        // Each axis is 95 from the centre, within the box, but the distance is about 134, beyond
        // the radius of 100.
        f.Drag(new(205, 205), new(300, 300), lift: false); // the ring's bounding box, but outside the circle
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void Keyboard_axes_add_to_the_finger_and_clamp()
    {
        var (f, stick) = Make();
        f.Engine.Input.keyStick = new Vector2(1f, 0.25f);
        Assert.Equal(new Vector2(1f, 0.25f), stick.Direction);
        // The offset (100, 50) is about 111.8 long and shortens to (0.8944, 0.4472). Adding the
        // keys takes the horizontal past 1, where it is clamped; the vertical, about 0.697, is
        // kept as it is, so each axis is clamped by itself.
        f.Drag(new(300, 300), new(400, 350), lift: false);
        Assert.Equal(1f, stick.Horizontal);
        Assert.Equal(0.25f + 0.4472f, stick.Vertical, 3);
    }

    [Fact]
    public void Hiding_the_stick_while_held_lets_go()
    {
        var (f, stick) = Make();
        f.Drag(new(300, 300), new(380, 300), lift: false);
        stick.gameObject.SetActive(false);
        // The finger never lifts, so this frame with the stick hidden has to end the hold;
        // otherwise the tilt would be back once the stick is shown.
        f.Step();
        stick.gameObject.SetActive(true);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }
}
