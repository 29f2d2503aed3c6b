using Minagiri.StoreWriter;

namespace Minagiri.Bench;

/// <summary>
/// Kills the game (headless, in a child process) with SIGKILL at random moments, reopening its save after
/// each kill: every write it acknowledged must still be there. Reports the trials and the writes lost.
/// </summary>
public sealed class CrashDurabilityBench : IBenchmark
{
    public string Name => "crash";

    public void Run(BenchContext context)
    {
        int trials = context.Quick ? 10 : 100;
        var dir = Directory.CreateTempSubdirectory("minagiri-crash-bench-").FullName;
        try
        {
            var report = new CrashTrials(Path.Combine(dir, "progress.db"), seed: 1).Run(trials);
            context.Report.Line($"crash.durability: kill trials: {report.Trials}, losses: {report.Losses} " +
                                $"({report.AcknowledgedWrites} acknowledged writes checked, {report.KilledDuringStart} kills during start-up, " +
                                $"{report.Problems.Count} other problems)");
            foreach (var write in report.LostWrites.Take(20)) context.Report.Line("crash.lost: " + write);
            foreach (var problem in report.Problems) context.Report.Line("crash.problem: " + problem);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
