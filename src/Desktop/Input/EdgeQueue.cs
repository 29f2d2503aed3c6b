namespace Minagiri.Desktop.Input;

/// <summary>What a button did in one frame, as the game is told it.</summary>
public enum ButtonChange { None, Pressed, Released }

/// <summary>
/// One button's presses and releases in the order they happened, handed to the game one change per frame.
/// A press and a release that both fall between two frames (a quick click, a touchpad tap, a tapped key)
/// become a frame with the button down and then a frame with it up, so the game still sees the tap.
/// </summary>
public sealed class EdgeQueue
{
    readonly Queue<bool> edges = new(4);

    /// <summary>The state the game has been told: down after a delivered press until the delivered release.</summary>
    public bool Down { get; private set; }

    /// <summary>Changes waiting for later frames.</summary>
    public int Pending => edges.Count;

    public void Press() => edges.Enqueue(true);
    public void Release() => edges.Enqueue(false);

    /// <summary>The change to deliver this frame: the oldest queued edge that changes the state, if any.</summary>
    public ButtonChange Next()
    {
        while (edges.Count > 0)
        {
            bool down = edges.Dequeue();
            if (down == Down) continue;
            Down = down;
            return down ? ButtonChange.Pressed : ButtonChange.Released;
        }
        return ButtonChange.None;
    }

    /// <summary>Forgets the queue and lets the button go (the window lost the pointer).</summary>
    public void Clear()
    {
        edges.Clear();
        Down = false;
    }
}
