using System.Diagnostics;

namespace Minagiri.Bench;

/// <summary>One measurement family; reports lines through the context.</summary>
public interface IBenchmark
{
    string Name { get; }
    void Run(BenchContext context);
}

public sealed record BenchContext(bool Quick, BenchReport Report)
{
    /// <summary>Median of the per-call milliseconds of <paramref name="body"/> over <paramref name="runs"/> calls after a warm-up.</summary>
    public static double MedianMillis(int warmup, int runs, Action body)
    {
        for (int i = 0; i < warmup; i++) body();
        var samples = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            long start = Stopwatch.GetTimestamp();
            body();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(samples);
        return samples[runs / 2];
    }
}

/// <summary>Prints one line per figure: `name: value unit (ratio)`.</summary>
public sealed class BenchReport(TextWriter output)
{
    public const double FrameBudgetMs = 1000.0 / 60.0;

    public void Figure(string name, double value, string unit, double ratio, string ratioLabel) =>
        output.WriteLine($"{name}: {value:F3} {unit} ({ratio:F3} {ratioLabel})");

    /// <summary>A result that is a count rather than a measurement, as one line of its own.</summary>
    public void Line(string text) => output.WriteLine(text);

    /// <summary>A per-frame cost, with its share of the 16.7 ms frame budget.</summary>
    public void FrameCost(string name, double millis) => Figure(name, millis, "ms", millis / FrameBudgetMs, "of frame budget");
}

public static class BenchRegistry
{
    /// <summary>Every benchmark, in the order ./bench runs them.</summary>
    public static readonly IBenchmark[] All =
    {
        new StartupBench(),
        new OfficeBattleBench(),
        new TownBench(),
        new TownAdventureBench(),
        new SoldierCrowdBench(),
        new SoundBankBench(),
        new MissionsBench(),
        new PhysicsBench(),
        new CrashDurabilityBench(),
        new NavigationBench(),
        new CarveBench(),
        new VisibilityBench(),
        new CrowdDrawBench(),
        new MonkeyBench(),
        new SoakBench(),
    };
}
