namespace Minagiri.Bench;

/// <summary>
/// Frame cost of a battle: 100, 300 and 600 soldiers fighting in the open, in view. The crowd must
/// cost at most 2.1 ms a frame at 300, and doubling it to 600 at most 2.2 times as much (each
/// soldier's target search walks its enemies, but only on one frame in 31).
/// </summary>
public sealed class SoldierCrowdBench : IBenchmark
{
    const double Target300Ms = 2.1, RatioLimit = 2.2;
    const int Seed = 7;

    public string Name => "soldiers";

    public void Run(BenchContext context)
    {
        int warmup = context.Quick ? 120 : 300, frames = context.Quick ? 120 : 300, windows = context.Quick ? 2 : 3;
        // A first battle runs long enough for the runtime to finish compiling every path of the fight
        // at full optimisation, so the first size measured does not pay for it.
        using (var first = new SoldierCrowd(300, Seed)) first.Measure(context.Quick ? 300 : 900, 1);

        var report = context.Report;
        double ms300 = 0;
        foreach (int count in new[] { 100, 300, 600 })
        {
            using var crowd = new SoldierCrowd(count, Seed);
            // The quietest of a few windows of the same battle: other work on the machine only ever adds.
            var (ms, bytes) = crowd.Measure(warmup, frames);
            for (int w = 1; w < windows; w++)
            {
                var next = crowd.Measure(0, frames);
                if (next.Millis < ms) (ms, bytes) = next;
            }
            report.FrameCost($"soldiers.crowd{count}", ms);
            report.Figure($"soldiers.crowd{count}.alloc", bytes, "bytes/frame", bytes / count, "bytes per soldier");
            if (count == 300)
            {
                ms300 = ms;
                report.Figure("soldiers.crowd300.target", ms, "ms", ms / Target300Ms, "of the 2.1 ms target");
            }
            else if (count == 600)
            {
                double ratio = ms / ms300;
                report.Figure("soldiers.ratio600to300", ratio, "x", ratio / RatioLimit, "of the 2.2 limit");
            }
        }
    }
}
