namespace Minagiri.Platform;

/// <summary>
/// Behaviours whose Start is still to come, in the order they came into the scene. One that is not
/// active and enabled when its turn comes steps out of the queue and comes back, in its old place,
/// when its object is switched on or it is enabled; so the hundreds of hit-point bars waiting hidden
/// under a crowd cost nothing per frame, and Starts still run in the order they would if the waiting
/// ones had been looked at every frame. One that wakes during a pass starts in that pass when its
/// place is still ahead, as it would have been met there.
/// </summary>
internal sealed class StartQueue
{
    struct Entry
    {
        public long Order;
        public Behaviour? Behaviour;
    }

    readonly List<Entry> queue = new();
    long enlisted;
    /// <summary>During a pass: the entry being started and the end of those the pass takes (later arrivals wait).</summary>
    int cursor = -1, end;

    public void Enlist(Behaviour b)
    {
        b.StartOrder = enlisted++;
        b.StartQueued = true;
        queue.Add(new Entry { Order = b.StartOrder, Behaviour = b });
    }

    /// <summary>A waiting behaviour may be able to start now; it goes back to its place.</summary>
    public void Wake(Behaviour b)
    {
        if (b.StartOrder < 0 || b.Started || b.StartQueued || b.gameObject.IsDestroyed) return;
        b.StartQueued = true;
        int at = PlaceOf(b.StartOrder);
        queue.Insert(at, new Entry { Order = b.StartOrder, Behaviour = b });
        if (cursor < 0) return;
        if (at <= cursor) cursor++;
        if (at <= end) end++;
    }

    /// <summary>Starts every queued behaviour that is active and enabled; the rest step out until they wake.</summary>
    public void Run(Action<Behaviour> start)
    {
        end = queue.Count;
        for (cursor = 0; cursor < end; cursor++)
        {
            var b = queue[cursor].Behaviour;
            if (b == null) continue;
            queue[cursor] = new Entry { Order = queue[cursor].Order };
            b.StartQueued = false;
            if (b.gameObject.IsDestroyed || b.Started || !b.isActiveAndEnabled) continue;
            b.Started = true;
            start(b);
        }
        cursor = -1;
        queue.RemoveAll(static e => e.Behaviour == null);
    }

    public void RemoveDestroyed() => queue.RemoveAll(static e => e.Behaviour is { } b && b.gameObject.IsDestroyed);

    /// <summary>The first place whose order is above <paramref name="order"/>.</summary>
    int PlaceOf(long order)
    {
        int lo = 0, hi = queue.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (queue[mid].Order <= order) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}
