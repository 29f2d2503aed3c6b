namespace Minagiri.Platform;

/// <summary>
/// The behaviours one frame phase calls (Start, FixedUpdate, Update or LateUpdate), in the order they
/// came into the scene. One found switched off when its turn comes steps out of the roster and comes
/// back, in its old place, when its object is switched on or it is enabled; so the hundreds of
/// hit-point bars and pooled soldiers waiting hidden in a crowd are not looked at every frame, and the
/// calls still run in the order they would if every waiting one had been looked at and passed over.
/// One that wakes during a pass is called in that pass when its place is still ahead, as it would have
/// been met there; behaviours that arrive during a pass wait for the next.
/// </summary>
internal sealed class BehaviourRoster(BehaviourRoster.Phase phase)
{
    public enum Phase : byte { Start = 1, FixedUpdate = 2, Update = 4, LateUpdate = 8 }

    struct Entry
    {
        public long Order;
        public Behaviour? Behaviour;
    }

    readonly List<Entry> roster = new();
    readonly byte mark = (byte)phase;
    /// <summary>During a pass: the entry being called and the end of those the pass takes.</summary>
    int cursor = -1, end;
    bool hasGaps;

    public void Enlist(Behaviour b)
    {
        b.Rostered |= mark;
        roster.Add(new Entry { Order = b.ArrivalOrder, Behaviour = b });
    }

    /// <summary>A behaviour that stepped out may be able to run now; it goes back to its place.</summary>
    public void Wake(Behaviour b)
    {
        if ((b.Rostered & mark) != 0 || b.ArrivalOrder < 0 || b.gameObject.IsDestroyed) return;
        if (phase == Phase.Start && b.Started) return;
        b.Rostered |= mark;
        int at = PlaceOf(b.ArrivalOrder);
        roster.Insert(at, new Entry { Order = b.ArrivalOrder, Behaviour = b });
        if (cursor < 0) return;
        if (at <= cursor) cursor++;
        if (at <= end) end++;
    }

    /// <summary>
    /// Calls <paramref name="call"/> for every behaviour of the roster that is active and enabled (for the
    /// update phases, also started); a Start is called once and leaves the roster.
    /// </summary>
    public void Run(Action<Behaviour> call)
    {
        end = roster.Count;
        for (cursor = 0; cursor < end; cursor++)
        {
            var b = roster[cursor].Behaviour;
            if (b == null) continue;
            if (!b.isActiveAndEnabled || (phase == Phase.Start && b.Started))
            {
                StepOut(b);
                continue;
            }
            if (phase == Phase.Start)
            {
                StepOut(b);
                b.Started = true;
            }
            else if (!b.Started) continue;
            call(b);
        }
        cursor = -1;
        if (hasGaps) roster.RemoveAll(static e => e.Behaviour == null);
        hasGaps = false;
    }

    public void RemoveDestroyed() => roster.RemoveAll(static e => e.Behaviour is { } b && b.gameObject.IsDestroyed);

    /// <summary>Empties its place (kept with its order, so places found during the pass stay right).</summary>
    void StepOut(Behaviour b)
    {
        roster[cursor] = new Entry { Order = roster[cursor].Order };
        b.Rostered &= (byte)~mark;
        hasGaps = true;
    }

    /// <summary>The first place whose order is above <paramref name="order"/>.</summary>
    int PlaceOf(long order)
    {
        int lo = 0, hi = roster.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (roster[mid].Order <= order) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}
