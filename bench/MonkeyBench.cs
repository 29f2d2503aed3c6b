/*
 * Runs the monkey test once from a fixed seed and turns either outcome, a normal return or a
 * MonkeyFailureException, into report lines, so such a failure does not leave Run as an exception.
 */
using System.Diagnostics;
using Minagiri.Content.Testing;

namespace Minagiri.Bench;

/// <summary>A million random player events through the headless game (a hundred thousand with --quick); any fault ends it.</summary>
public sealed class MonkeyBench : IBenchmark
{
    const int Seed = 7;

    public string Name => "monkey";

    public void Run(BenchContext context)
    {
        long events = context.Quick ? 100_000 : 1_000_000;
        long start = Stopwatch.GetTimestamp();
        try
        {
            var report = MonkeyRun.Run(Seed, events);
            var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
            // The zero can be a literal because this line is reached only when MonkeyRun.Run
            // returned without throwing.
            context.Report.Line($"monkey events: {report.Events}, exceptions: 0");
            context.Report.Line($"monkey.detail: seed {Seed}, {report.Frames} frames, {report.Reloads} reloads, " +
                                $"{report.StartupsChecked} start-ups and {report.MoraleChecks} morale ticks checked, " +
                                $"{report.PressedControls.Count} controls pressed, {report.SliderMoves} slider moves, {seconds:F1} s");
        }
        catch (MonkeyFailureException failure)
        {
            // Same form as the success line, with the failure's event index in place of the total.
            context.Report.Line($"monkey events: {failure.EventIndex}, exceptions: 1");
            context.Report.Line("monkey.failure: " + failure.Message);
            // The inner exception's full text is preferred; without one, the failure's own text is
            // printed.
            context.Report.Line(failure.InnerException?.ToString() ?? failure.ToString());
        }
    }
}
