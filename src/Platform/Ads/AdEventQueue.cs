using System.Collections.Concurrent;

namespace Minagiri.Platform.Ads;

/// <summary>
/// Carries an ad network's events to the game thread: a network posts them from wherever it runs, and
/// the frame loop delivers them, in the order they were posted. An event posted while others are being
/// delivered waits for the next frame, as a callback from the network would.
/// </summary>
public sealed class AdEventQueue
{
    readonly ConcurrentQueue<Action> pending = new();

    public void Post(Action handler) => pending.Enqueue(handler);

    public int Count => pending.Count;

    /// <summary>Runs the events that were waiting; called on the game thread.</summary>
    public void Deliver()
    {
        for (int n = pending.Count; n > 0 && pending.TryDequeue(out var handler); n--) handler();
    }
}
