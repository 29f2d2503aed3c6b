using System.Diagnostics;
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri.Bench;

/// <summary>
/// A whole office battle at EXTREME, headless, from GAME START to the five-minute mark, fought by the
/// autopilot: the frame cost of the real game (spawner, soldiers, leader, physics, navigation,
/// animation, director) with the armies grown by the extra-soldier setting to about 100, 300 and 600
/// fighters on the field. The figure per size is the median frame of the last minute, when the armies
/// have reached their size.
/// </summary>
public sealed class OfficeBattleBench : IBenchmark
{
    const int OfficePresses = 3;   // school → pool → adventure → office
    const int Extreme = 7;

    public string Name => "battle";

    public void Run(BenchContext context)
    {
        int minutes = context.Quick ? 2 : 5;
        double at300 = 0;
        foreach (var (label, extra) in new[] { ("100", 24f), ("300", 90f), ("600", 190f) })
        {
            var (median, live, knockOuts) = Battle(extra, minutes * 3600);
            context.Report.FrameCost($"battle.office.extreme.{label}", median);
            context.Report.Figure($"battle.office.extreme.{label}.fighters", live, "fighters", live / double.Parse(label), "of the size asked");
            context.Report.Figure($"battle.office.extreme.{label}.knockouts", knockOuts, "KO", knockOuts / (double)minutes, "per minute");
            if (label == "300")
            {
                at300 = median;
                context.Report.Figure("battle.office.extreme.300.limit", median, "ms", median / 2.1, "of the 2.1 ms limit");
            }
            if (label == "600") context.Report.Figure("battle.office.extreme.600-vs-300", median / at300, "x", median / at300 / 2.2, "of the 2.2 limit");
        }
    }

    static (double MedianMs, int Live, int KnockOuts) Battle(float extraSoldiers, int frames)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(Tutorial.play, 446);
        store.SetInt(Settings.Easy, Extreme);
        using var game = HeadlessGame.Start(store, seed: 11);
        for (int i = 0; i < OfficePresses; i++) { game.Click("stageselect"); game.Step(); }
        if (game.Director.StageNo != 0) throw new InvalidOperationException($"the stage button stopped at {game.Director.StageNo}, not the office");
        game.Click("gamestrat");
        game.Step();
        // The settings slider stops at a few extra soldiers; the bench grows the armies past it.
        game.Director.StageNoNinzuu += (int)extraSoldiers;
        AutoPilot.Create(game.Engine.Scene);

        int lastMinute = Math.Min(3600, frames / 2);
        var samples = new double[lastMinute];
        for (int f = 0; f < frames; f++)
        {
            long start = Stopwatch.GetTimestamp();
            game.Step();
            if (f >= frames - lastMinute) samples[f - (frames - lastMinute)] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        if (game.Director.gamestance != 0 || game.Director.StageNo != 0)
            throw new InvalidOperationException("the office battle ended before the five-minute mark");
        Array.Sort(samples);
        return (samples[lastMinute / 2], game.Engine.Scene.Tags.CountActive("Enemy"), game.Director.KO);
    }
}
