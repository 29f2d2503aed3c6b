namespace Minagiri.Platform;

// How a step spends its time. The step is cut at every transition it takes: the old state plays up to
// the moment the transition became possible (its events up to and including that moment fire), the
// new state starts from 0 and gets the rest of the step. Any-state transitions are tried first, then
// the state's own in order; conditions are fixed during a step, so a conditions-only transition is
// taken at the start of the step or of the state, and an exit-time one at the moment its clip gets there.
public sealed partial class AnimatorMachine
{
    /// <summary>Transitions one step may take; a ring of states that all leave at once stops here for the frame.</summary>
    public const int MaxTransitionsPerStep = 8;

    AnimationEvent[] fired = new AnimationEvent[8];
    int firedCount;

    /// <summary>The events the last <see cref="Advance"/> passed, in the order they happened.</summary>
    public ReadOnlySpan<AnimationEvent> FiredEvents => fired.AsSpan(0, firedCount);

    /// <summary>
    /// Moves the machine on by <paramref name="deltaTime"/> seconds (already scaled by the animator's
    /// speed). A step of 0 or less changes nothing at all: no transition, no event.
    /// </summary>
    public void Advance(float deltaTime)
    {
        firedCount = 0;
        if (!(deltaTime > 0f)) return;

        double remaining = deltaTime;
        double fadeSeconds = deltaTime;
        int budget = MaxTransitionsPerStep;
        while (true)
        {
            var state = current;
            double rate = SpeedOf(state) / state.Length;
            double start = time;
            double end = start + remaining * rate;
            AnimatorTransition? taken = null;
            if (budget > 0)
            {
                taken = FindTransition(state, start, end, out double at);
                if (taken != null) end = at;
            }

            // A state left at the very moment it was entered never played, so none of its events fire.
            if (!(taken != null && entering && end == start)) FireEvents(state, start, end, entering);
            entering = false;
            time = end;
            if (taken == null) break;

            if (rate > 0) remaining = Math.Max(0.0, remaining - (end - start) / rate);
            Take(taken);
            budget--;
            if (taken.Duration > 0f) fadeSeconds = remaining;
        }
        AdvanceFade(fadeSeconds);
    }

    AnimatorTransition? FindTransition(AnimatorState state, double start, double end, out double at)
    {
        at = start;
        var any = controller.AnyStateArray;
        for (int i = 0; i < any.Length; i++)
        {
            var t = any[i];
            if (t.To == state && !t.CanTransitionToSelf) continue;
            if (ConditionsHold(t)) return t;
        }

        AnimatorTransition? best = null;
        double bestAt = double.MaxValue;
        var own = state.TransitionArray;
        for (int i = 0; i < own.Length; i++)
        {
            var t = own[i];
            if (!ConditionsHold(t)) continue;
            double when = start;
            if (t.HasExitTime && !ExitMoment(state.Loop, t.ExitTime, start, end, entering, out when)) continue;
            if (when < bestAt)
            {
                best = t;
                bestAt = when;
                if (when == start) break;
            }
        }
        at = bestAt;
        return best;
    }

    /// <summary>
    /// The first moment in the step at which an exit time lets the transition go. A one-shot clip lets
    /// it go at any time from the exit time on; a looping clip only as it passes the exit time of a loop.
    /// </summary>
    static bool ExitMoment(bool loop, float exitTime, double start, double end, bool startIncluded, out double when)
    {
        if (!loop)
        {
            when = Math.Max(start, exitTime);
            return when <= end;
        }
        double k = Math.Max(0.0, Math.Ceiling(start - exitTime));
        when = exitTime + k;
        if (when < start || (when == start && !startIncluded)) when += 1.0;
        return when <= end;
    }

    bool ConditionsHold(AnimatorTransition t)
    {
        var cs = t.ConditionArray;
        for (int i = 0; i < cs.Length; i++)
        {
            var c = cs[i];
            int p = c.ParameterIndex;
            bool ok = c.Mode switch
            {
                AnimatorConditionMode.Greater => (c.OnFloat ? floats[p] : ints[p]) > c.Threshold,
                AnimatorConditionMode.Less => (c.OnFloat ? floats[p] : ints[p]) < c.Threshold,
                AnimatorConditionMode.Equal => ints[p] == (int)c.Threshold,
                AnimatorConditionMode.NotEqual => ints[p] != (int)c.Threshold,
                AnimatorConditionMode.False => ints[p] == 0,
                _ => ints[p] != 0, // True, Trigger
            };
            if (!ok) return false;
        }
        return true;
    }

    void Take(AnimatorTransition t)
    {
        // Only the transition that is taken uses up its triggers; one that is merely tried keeps them waiting.
        var cs = t.ConditionArray;
        for (int i = 0; i < cs.Length; i++)
            if (cs[i].Mode == AnimatorConditionMode.Trigger) ints[cs[i].ParameterIndex] = 0;

        if (t.Duration > 0f)
        {
            previous = current;
            previousTime = time;
            fadeDuration = t.Duration;
            fadeElapsed = 0f;
        }
        else
        {
            previous = null;
        }
        current = t.To;
        time = 0;
        entering = true;
    }

    void AdvanceFade(double seconds)
    {
        if (previous == null) return;
        fadeElapsed += (float)seconds;
        if (fadeElapsed >= fadeDuration) { previous = null; return; }
        previousTime += seconds * SpeedOf(previous) / previous.Length;
    }

    /// <summary>Collects the events whose moments lie in [start, end] (start only when just entered), a looping clip's once per loop.</summary>
    void FireEvents(AnimatorState state, double start, double end, bool startIncluded)
    {
        var events = state.EventArray;
        if (events.Length == 0) return;
        if (!state.Loop)
        {
            for (int i = 0; i < events.Length; i++)
            {
                double p = events[i].normalizedTime;
                if (p > end) break;
                if (p > start || (startIncluded && p == start)) Collect(events[i]);
            }
            return;
        }
        // An event at 1 of one loop lies where the next loop starts, so the loop before start's is looked at too.
        long first = Math.Max(0L, (long)Math.Floor(start) - 1);
        long last = (long)Math.Floor(end);
        for (long k = first; k <= last; k++)
        {
            for (int i = 0; i < events.Length; i++)
            {
                double p = k + (double)events[i].normalizedTime;
                if (p > end) break;
                if (p > start || (startIncluded && p == start)) Collect(events[i]);
            }
        }
    }

    void Collect(AnimationEvent e)
    {
        if (firedCount == fired.Length) Array.Resize(ref fired, fired.Length * 2);
        fired[firedCount++] = e;
    }
}
