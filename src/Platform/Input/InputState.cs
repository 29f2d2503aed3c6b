using System.Numerics;

namespace Minagiri.Platform.Input;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public struct Touch
{
    public int fingerId;
    /// <summary>Screen pixels, origin at the bottom-left.</summary>
    public Vector2 position;
    public Vector2 deltaPosition;
    public TouchPhase phase;
}

/// <summary>
/// This frame's pointer and stick state, filled by the window (mouse as finger 0, keyboard and pad as the
/// stick) or by the test host. Touches that ended are dropped after the frame; the others become stationary.
/// </summary>
public sealed class InputState
{
    readonly List<Touch> touches = new(4);

    public int touchCount => touches.Count;
    public Touch GetTouch(int index) => touches[index];

    /// <summary>The primary mouse button went up this frame.</summary>
    public bool mouseReleased { get; set; }

    /// <summary>Where a mouse hovers, in screen pixels from the bottom-left; null on a touch screen or off the window.
    /// While finger 0 is down the mouse is that finger, so the hover is ignored.</summary>
    public Vector2? pointerPosition { get; set; }

    /// <summary>Mouse-wheel notches this frame, positive away from the player (scrolls a list towards its top).</summary>
    public float scrollDelta { get; set; }

    /// <summary>Stick axes from the keyboard or a gamepad, each −1..1; the on-screen joystick adds its own.</summary>
    public Vector2 keyStick { get; set; }

    /// <summary>A desktop look this frame: pixels the mouse moved with its right button held (or the pad's right
    /// stick's worth), x to the right and y up. Touches turn the camera their own way; this is the mouse's.</summary>
    public Vector2 lookDelta { get; set; }

    /// <summary>The right mouse button (or the right stick) is turning the camera this frame.</summary>
    public bool lookHeld { get; set; }

    public void SetTouch(int fingerId, Vector2 position, TouchPhase phase)
    {
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].fingerId != fingerId) continue;
            var t = touches[i];
            t.deltaPosition = position - t.position;
            t.position = position;
            t.phase = phase;
            touches[i] = t;
            return;
        }
        touches.Add(new Touch { fingerId = fingerId, position = position, phase = phase });
    }

    internal void EndFrame()
    {
        for (int i = touches.Count - 1; i >= 0; i--)
        {
            var t = touches[i];
            if (t.phase is TouchPhase.Ended or TouchPhase.Canceled) { touches.RemoveAt(i); continue; }
            t.phase = TouchPhase.Stationary;
            t.deltaPosition = Vector2.Zero;
            touches[i] = t;
        }
        mouseReleased = false;
        scrollDelta = 0f;
        lookDelta = Vector2.Zero;
        lookHeld = false;
    }
}
