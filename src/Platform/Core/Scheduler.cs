using System.Collections;

namespace Minagiri.Platform;

/// <summary>Yielded from a routine: resume after this many seconds of game time.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => this.seconds = seconds;
    public readonly float seconds;
}

/// <summary>A running iterator routine; ends when its iterator does, or when its object is destroyed or deactivated.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator body) { Owner = owner; Body = body; }
    internal readonly Behaviour Owner;
    internal readonly IEnumerator Body;
    internal double ResumeAt;
    internal int LastFrame = -1;
    public bool IsFinished { get; internal set; }
}

/// <summary>
/// Delayed calls and routines, both on game time. A delayed call is never cancelled: it runs when it
/// comes due even if its behaviour was disabled meanwhile, and is dropped only when its object was
/// destroyed. Calls due at the same moment run in the order they were made.
/// </summary>
public sealed class Scheduler
{
    readonly struct Entry(Behaviour? owner, Action? call, GameObject? destroyTarget, long order)
    {
        public readonly Behaviour? Owner = owner;
        public readonly Action? Call = call;
        public readonly GameObject? DestroyTarget = destroyTarget;
        public readonly long Order = order;
    }

    readonly PriorityQueue<Entry, (double due, long order)> queue = new();
    readonly List<Routine> routines = new();
    readonly GameTime time;
    readonly Action<Exception, object?> report;
    long nextOrder;

    internal Scheduler(GameTime time, Action<Exception, object?> report)
    {
        this.time = time;
        this.report = report;
    }

    public int PendingCalls => queue.Count;
    public int RunningRoutines => routines.Count;

    internal void Schedule(Behaviour owner, Action call, float seconds)
    {
        long order = nextOrder++;
        queue.Enqueue(new Entry(owner, call, null, order), (time.timeAsDouble + Math.Max(0f, seconds), order));
    }

    internal void ScheduleDestroy(GameObject target, float seconds)
    {
        long order = nextOrder++;
        queue.Enqueue(new Entry(null, null, target, order), (time.timeAsDouble + Math.Max(0f, seconds), order));
    }

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        // Like the engines the game was written for, a routine runs up to its first yield at once.
        if (Advance(r)) routines.Add(r);
        return r;
    }

    /// <summary>Runs every delayed call and routine step that is due at the current game time.</summary>
    internal void RunDue()
    {
        double now = time.timeAsDouble;
        long limit = nextOrder; // calls made while running wait for the next frame
        while (queue.TryPeek(out var e, out var key) && key.due <= now && key.order < limit)
        {
            queue.Dequeue();
            if (e.DestroyTarget != null)
            {
                if (!e.DestroyTarget.IsDestroyed) e.DestroyTarget.Scene.Destroy(e.DestroyTarget);
                continue;
            }
            if (e.Owner!.gameObject.IsDestroyed) continue;
            try { e.Call!(); }
            catch (Exception ex) { report(ex, e.Owner); }
        }

        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.IsFinished) continue;
            var owner = r.Owner.gameObject;
            if (owner.IsDestroyed || !owner.activeInHierarchy)
            {
                r.IsFinished = true;
                continue;
            }
            if (r.ResumeAt > now || r.LastFrame == time.frameCount) continue;
            if (!Advance(r)) r.IsFinished = true;
        }
        routines.RemoveAll(static r => r.IsFinished);
    }

    bool Advance(Routine r)
    {
        bool more;
        r.LastFrame = time.frameCount;
        try { more = r.Body.MoveNext(); }
        catch (Exception ex) { report(ex, r.Owner); more = false; }
        if (!more) { r.IsFinished = true; return false; }
        r.ResumeAt = r.Body.Current is WaitForSeconds w ? time.timeAsDouble + w.seconds : time.timeAsDouble;
        return true;
    }

    /// <summary>Stops the routines of an object that left the hierarchy (deactivated or destroyed).</summary>
    internal void StopRoutinesOf(GameObject o)
    {
        for (int i = 0; i < routines.Count; i++)
            if (routines[i].Owner.gameObject == o) routines[i].IsFinished = true;
    }
}
