using System.Diagnostics;
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri.Bench;

/// <summary>
/// A whole office battle at EXTREME, headless, from GAME START to the five-minute mark: the frame cost
/// of the real game (spawner, soldiers, leader, physics, navigation, animation, director) with the
/// armies grown past the extra-soldier setting to about 100, 300 and 600 fighters. The leader is kept
/// standing (the bench measures the crowd, not how long a leader survives EXTREME); if the armies
/// settle the battle among themselves earlier, the figure is the last minute before its end. The
/// figure per size is the median frame of that last minute.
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
            var (median, live, knockOuts, fought) = Battle(extra, minutes * 3600);
            context.Report.FrameCost($"battle.office.extreme.{label}", median);
            context.Report.Figure($"battle.office.extreme.{label}.minutes", fought, "min", fought / minutes, "of the battle asked");
            context.Report.Figure($"battle.office.extreme.{label}.fighters", live, "fighters", live / double.Parse(label), "of the size asked");
            context.Report.Figure($"battle.office.extreme.{label}.knockouts", knockOuts, "KO", knockOuts / Math.Max(fought, 1e-6), "per minute");
            if (label == "300")
            {
                at300 = median;
                context.Report.Figure("battle.office.extreme.300.limit", median, "ms", median / 2.1, "of the 2.1 ms limit");
            }
            if (label == "600") context.Report.Figure("battle.office.extreme.600-vs-300", median / at300, "x", median / at300 / 2.2, "of the 2.2 limit");
        }
    }

    static (double MedianMs, int Live, int KnockOuts, double Minutes) Battle(float extraSoldiers, int frames)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(Tutorial.play, 446);
        store.SetInt(Settings.Easy, Extreme);
        using var game = HeadlessGame.Start(store, seed: 11);
        for (int i = 0; i < OfficePresses; i++) { game.Click(ControlNames.stageselect); game.Step(); }
        if (game.Director.StageNo != 0) throw new InvalidOperationException($"the stage button stopped at {game.Director.StageNo}, not the office");
        game.Click(ControlNames.gamestrat);
        game.Step();
        // The settings slider stops at a few extra soldiers; the bench grows the armies past it.
        game.Director.StageNoNinzuu += (int)extraSoldiers;
        var leader = game.Director.targetObj!.GetComponent<player>()!;

        int window = Math.Min(3600, frames / 2);
        var ring = new double[window];
        int f = 0, live = 0;
        for (; f < frames && game.Director.gamestance == 0 && !game.Director.settingswithch; f++)
        {
            leader.hp = leader.maxhp;
            long start = Stopwatch.GetTimestamp();
            game.Step();
            ring[f % window] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            live = game.Engine.Scene.Tags.CountActive("Enemy");
        }
        var samples = ring.Take(Math.Min(f, window)).ToArray();
        Array.Sort(samples);
        return (samples[samples.Length / 2], live, game.Director.KO, f / 3600.0);
    }
}
