namespace Minagiri.Bench;

/// <summary>How long the headless game takes to stand up its scene and front menu.</summary>
public sealed class StartupBench : IBenchmark
{
    public string Name => "startup";

    public void Run(BenchContext context)
    {
        int runs = context.Quick ? 5 : 20;
        double ms = BenchContext.MedianMillis(2, runs, () => { using var g = HeadlessGame.Start(); });
        context.Report.Figure("startup.headless", ms, "ms", ms / 1000.0, "of the 1 s limit");
    }
}
