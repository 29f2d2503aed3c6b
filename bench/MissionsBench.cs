using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri.Bench;

/// <summary>
/// The missions check in the town, where it runs after every knock-out, on a veteran's record: every
/// counter one short of its last mission and everything below it paid, 4999 knock-outs, every deed paid.
/// So each call reads the whole table and pays nothing, as almost every call in a long game does.
/// </summary>
public sealed class MissionsBench : IBenchmark
{
    const double LimitMicros = 20.0;
    const int CallsPerSample = 1000;

    /// <summary>The tutorial step of a player who finished it, so the menu's start leads to the town.</summary>
    const int TutorialFinished = 446;

    public string Name => "missions";

    public void Run(BenchContext context)
    {
        using var game = HeadlessGame.Start(Veteran());
        var director = game.Director;
        director.StageNo = StageNumbers.Town;
        director.play(0);
        director.KO = 4999;
        director.MissionClear();
        if (director.StageNo != StageNumbers.Town || director.gamestance != 2)
            throw new InvalidOperationException("the benchmark did not reach the town");

        int runs = context.Quick ? 20 : 200;
        double ms = BenchContext.MedianMillis(5, runs, () =>
        {
            for (int i = 0; i < CallsPerSample; i++) director.MissionClear();
        });
        double micros = ms * 1000.0 / CallsPerSample;
        context.Report.Figure("missions.check", micros, "µs", micros / LimitMicros, "of the 20 µs limit");

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < CallsPerSample; i++) director.MissionClear();
        double bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)CallsPerSample;
        context.Report.Line($"missions.check.allocated: {bytes:F1} bytes per call");
        if (bytes > 0) throw new InvalidOperationException($"the missions check allocated {bytes:F1} bytes per call");
    }

    static MemoryKeyValueStore Veteran()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(Tutorial.play, TutorialFinished);
        foreach (var m in MissionTable.All)
        {
            if (m.Counter is { } counter)
            {
                int last = MissionTable.All.Where(r => r.Counter == counter).Max(r => r.Threshold);
                store.SetInt(counter, last - 1);
                if (m.Threshold < last) store.SetInt(m.Flag, m.PaidState);
            }
            else if (m.Test == MissionTest.Deed || m.Threshold < 5000) store.SetInt(m.Flag, m.PaidState);
        }
        store.SetInt(ActivityCounters.AdvKOcount, 4999);
        return store;
    }
}
