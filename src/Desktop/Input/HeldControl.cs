using Minagiri.Platform.UI;

namespace Minagiri.Desktop.Input;

/// <summary>
/// One control held for as long as its key (or pad button) is down: the key's press puts a finger on the
/// control, its release lifts it. The edges go through an <see cref="EdgeQueue"/>, so a key tapped within
/// one frame still holds the control for a frame.
/// </summary>
public sealed class HeldControl(string control)
{
    readonly EdgeQueue queue = new();
    bool holding;

    /// <summary>This frame's key: <paramref name="pressed"/> since the last frame, <paramref name="down"/> now.</summary>
    public void Feed(UiSystem ui, bool pressed, bool down)
    {
        if (pressed) queue.Press();
        // A key tapped within one frame was pressed and is already up: its release waits for the next frame.
        if (!down) queue.Release();
        switch (queue.Next())
        {
            case ButtonChange.Pressed:
                holding = ui.Hold(control);
                break;
            case ButtonChange.Released when holding:
                ui.Release(control);
                holding = false;
                break;
        }
    }
}
