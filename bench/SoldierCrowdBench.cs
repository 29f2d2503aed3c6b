namespace Minagiri.Bench;

/// <summary>
/// Frame cost of a battle: 100, 300 and 600 soldiers fighting in the open, in view. The crowd must
/// cost at most 2.1 ms a frame at 300, and doubling it to 600 at most 2.2 times as much (the targeting
/// scans, which grow with the square of the crowd, are spread over 31 frames).
/// </summary>
public sealed class SoldierCrowdBench : IBenchmark
{
    const double Target300Ms = 2.1, RatioLimit = 2.2;

    public string Name => "soldiers";

    public void Run(BenchContext context)
    {
        int warmup = context.Quick ? 120 : 300, frames = context.Quick ? 120 : 600;
        var report = context.Report;
        double ms300 = 0;
        foreach (int count in new[] { 100, 300, 600 })
        {
            using var crowd = new SoldierCrowd(count, seed: 7);
            var (ms, bytes) = crowd.Measure(warmup, frames);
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
