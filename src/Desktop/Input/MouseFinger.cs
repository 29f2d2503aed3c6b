using System.Numerics;
using Minagiri.Platform.Input;

namespace Minagiri.Desktop.Input;

/// <summary>
/// The primary mouse button as finger 0: its queued presses and releases become the touch's phases, one
/// change a frame, so a click that began and ended between two frames is a frame of Began and then a
/// frame of Ended, which the UI takes for a tap.
/// </summary>
public sealed class MouseFinger
{
    public readonly EdgeQueue Button = new();
    Vector2 last;

    /// <summary>Writes this frame's finger 0 into the input, the pointer at <paramref name="p"/> (pixels from the bottom-left).</summary>
    public void Feed(InputState input, Vector2 p)
    {
        input.mouseReleased = false;
        switch (Button.Next())
        {
            case ButtonChange.Pressed:
                input.SetTouch(0, p, TouchPhase.Began);
                break;
            case ButtonChange.Released:
                input.SetTouch(0, p, TouchPhase.Ended);
                input.mouseReleased = true;
                break;
            default:
                if (Button.Down) input.SetTouch(0, p, p != last ? TouchPhase.Moved : TouchPhase.Stationary);
                break;
        }
        last = p;
    }
}
