/*
 * Plays a long headless session through SoakRun, with periodic reloads, and prints its memory
 * growth and wall-clock time as plain report lines.
 */
using System.Diagnostics;
using Minagiri.Content.Testing;

namespace Minagiri.Bench;

/// <summary>An hour of game time headless (five minutes with --quick); managed memory after warm-up and at the end.</summary>
public sealed class SoakBench : IBenchmark
{
    const int FramesPerMinute = 60 * 60;

    public string Name => "soak";

    public void Run(BenchContext context)
    {
        int minutes = context.Quick ? 5 : 60;
        // In frames, like the run length: quick mode reloads every 3600 of 18000 frames, the full
        // run every 10800 of 216000.
        int reloadEvery = (context.Quick ? 1 : 3) * FramesPerMinute;
        long start = Stopwatch.GetTimestamp();
        var report = SoakRun.Run((long)minutes * FramesPerMinute, reloadEvery);
        // Real time for the whole SoakRun call, unlike the game minutes asked for.
        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        const double MB = 1024.0 * 1024.0;
        context.Report.Line($"soak: {minutes} min game time, memory start {report.StartBytes / MB:F2} MB, " +
                            $"end {report.EndBytes / MB:F2} MB, growth {report.GrowthPercent:F2} %");
        context.Report.Line($"soak.detail: {report.Frames} frames, {report.Reloads} reloads, " +
                            $"{(report.Played ? "played" : "GAME START led nowhere yet: menus only")}, {seconds:F1} s");
    }
}
