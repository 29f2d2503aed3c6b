/*
 * Advances an AnimatorMachine by hand and gathers its events; Steps repeats the logging Step, and
 * the shorter Step hands it a fresh list.
 */
using Minagiri.Platform;

namespace Minagiri.Tests;

/// <summary>Steps a bare machine and writes down the events it passes, as "name@state".</summary>
internal static class MachineRun
{
    public static int Hash(string name) => Animator.StringToHash(name);

    public static List<string> Steps(AnimatorMachine m, float seconds, float step)
    {
        var log = new List<string>();
        // Rounded, since a quotient just under 30 would otherwise be cut to 29 steps.
        int n = (int)Math.Round(seconds / step);
        for (int i = 0; i < n; i++) Step(m, step, log);
        return log;
    }

    public static void Step(AnimatorMachine m, float dt, List<string> log)
    {
        m.Advance(dt);
        foreach (var e in m.FiredEvents) log.Add($"{e.name}@{e.state.Name}");
    }

    public static List<string> Step(AnimatorMachine m, float dt)
    {
        var log = new List<string>();
        Step(m, dt, log);
        return log;
    }
}
