using System.Diagnostics;
using Minagiri.Platform;
using Minagiri.Progress;
using Minagiri.Content.Testing;

namespace Minagiri.Bench;

/// <summary>
/// A ten-minute outing in the town, headless, entered from the front menu: the town tour of the
/// autopilot warps the leader through every region in turn while the spawner brings the
/// reinforcements of each and the day turns to night and back. The leader is kept standing (the bench
/// measures the town, not how long the leader survives its animals). Figures: the median and the 99th
/// percentile frame as shares of the frame budget (the target for the 99th is an eighth of a frame),
/// and the bytes the director's town blocks (regions, day and night, switches, fall check, cheers,
/// announcement) allocate per frame, which must be none.
/// </summary>
public sealed class TownAdventureBench : IBenchmark
{
    const int TownPresses = 2;   // school → pool → town

    public string Name => "town.adventure";

    public void Run(BenchContext context)
    {
        int frames = (context.Quick ? 2 : 10) * 3600;
        var store = new MemoryKeyValueStore();
        store.SetInt(Tutorial.play, 446);
        using var game = HeadlessGame.Start(store, seed: 12);
        for (int i = 0; i < TownPresses; i++) game.Click(ControlNames.stageselect);
        game.Click(ControlNames.gamestrat);
        game.Step();
        var d = game.Director;
        if (d.gamestance != 2) throw new InvalidOperationException($"the game-start control opened mode {d.gamestance}, not the town");
        AutoPilot.Create(game.Engine.Scene, townTour: true);
        var leader = d.targetObj!.GetComponent<player>()!;

        var samples = new double[frames];
        var regions = new HashSet<int>();
        float lowest = float.MaxValue;
        int mostSoldiers = 0;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < frames; f++)
        {
            leader.hp = leader.maxhp;
            long start = Stopwatch.GetTimestamp();
            game.Step();
            samples[f] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            regions.Add(d.stage3Mode);
            lowest = MathF.Min(lowest, d.L);
            if (f % 60 == 0) mostSoldiers = Math.Max(mostSoldiers, game.Engine.Scene.Tags.CountActive("Enemy"));
        }
        double perFrame = (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)frames;
        if (d.gamestance != 2) throw new InvalidOperationException("the outing ended before the bench did");
        Array.Sort(samples);
        double median = samples[frames / 2], p99 = samples[(int)(frames * 0.99)];

        var report = context.Report;
        report.FrameCost("town.adventure.median", median);
        report.FrameCost("town.adventure.p99", p99);
        report.Figure("town.adventure.p99.target", p99, "ms", p99 / (BenchReport.FrameBudgetMs / 8), "of the eighth-of-a-frame target");
        report.Figure("town.adventure.regions", regions.Count(r => r >= 0), "regions", regions.Count(r => r >= 0) / 14.0, "of the 14 visited");
        int spawned = d.HonokaCount + d.TaichiCount + d.AoiCount;
        report.Figure("town.adventure.reinforcements", spawned, "soldiers", spawned / (3.0 * 18), "of three armies' day base");
        report.Figure("town.adventure.standing", mostSoldiers, "soldiers", mostSoldiers / 100.0, "of 100, most on the field at once");
        report.Figure("town.adventure.night", lowest, "L", lowest <= 8 ? 1 : 0, "nights fallen");
        report.Figure("town.adventure.alloc", perFrame, "B/frame", perFrame / 1024.0, "KiB per frame, whole game");
        double entry = RegionEntryMillis(d, leader);
        report.FrameCost("town.adventure.region-entry", entry);
        double blocks = DirectorBlockBytes(d);
        report.Figure("town.adventure.blocks.alloc", blocks, "B/frame", blocks, "bytes per frame of the director's town blocks");
    }

    /// <summary>The median cost of walking into a region: its name, and its stage roots and populations switched.</summary>
    static double RegionEntryMillis(camera d, player leader)
    {
        var zones = new[] { new System.Numerics.Vector3(50f, -4.52f, 22f), new System.Numerics.Vector3(-8f, -4.6f, 92f) };
        var samples = new double[40];
        for (int i = 0; i < samples.Length; i++)
        {
            leader.transform.position = zones[i % 2];
            long start = Stopwatch.GetTimestamp();
            d.RegionTitles();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(samples);
        return samples[samples.Length / 2];
    }

    /// <summary>Bytes the director's town blocks allocate per frame, over a thousand frames' worth of calls.</summary>
    static double DirectorBlockBytes(camera d)
    {
        const int Calls = 1000;
        for (int i = 0; i < 10; i++) Blocks(d);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Calls; i++) Blocks(d);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Calls;
    }

    static void Blocks(camera d)
    {
        d.RoomSwitches();
        d.FallRepair();
        d.GraduationCheers();
        d.DayStep();
        d.RegionTitles();
        d.AnnouncementCountdown();
    }
}
