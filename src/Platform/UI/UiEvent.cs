namespace Minagiri.Platform.UI;

/// <summary>The handlers bound to a control, run in the order they were added.</summary>
public sealed class UiEvent
{
    readonly List<Action> handlers = new(1);

    public int listenerCount => handlers.Count;

    public void AddListener(Action handler) => handlers.Add(handler);
    public void RemoveListener(Action handler) => handlers.Remove(handler);
    public void RemoveAllListeners() => handlers.Clear();

    public void Invoke()
    {
        // Handlers added while running wait for the next time.
        int count = handlers.Count;
        for (int i = 0; i < count && i < handlers.Count; i++) handlers[i]();
    }
}

/// <summary>The handlers bound to a control that reports a value (a slider's number, a toggle's state).</summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> handlers = new(1);

    public int listenerCount => handlers.Count;

    public void AddListener(Action<T> handler) => handlers.Add(handler);
    public void RemoveListener(Action<T> handler) => handlers.Remove(handler);
    public void RemoveAllListeners() => handlers.Clear();

    public void Invoke(T value)
    {
        int count = handlers.Count;
        for (int i = 0; i < count && i < handlers.Count; i++) handlers[i](value);
    }
}
