/*
 * Times the town's three loading stages (parse, cached read, scene build) and reports each median
 * against 100 ms. The town parsed once up front gives the part count and feeds the builds, so
 * parsing stays out of the build figure.
 */
using Minagiri.Platform;
using Minagiri.Content.Town;

namespace Minagiri.Bench;

/// <summary>Parsing and expanding content/ into the town's boxes, reading them back from the cache, and making the scene objects.</summary>
public sealed class TownBench : IBenchmark
{
    public string Name => "town";

    public void Run(BenchContext context)
    {
        int runs = context.Quick ? 3 : 10;
        var town = TownLoader.Load(TownLoader.ContentDirectory);
        double load = BenchContext.MedianMillis(1, runs, () => TownLoader.Load(TownLoader.ContentDirectory));
        context.Report.Figure("town.parse", load, "ms", load / 100.0, $"of 100 ms ({town.Parts.Count} parts)");
        double cached = BenchContext.MedianMillis(1, runs, () => TownLoader.LoadCached(TownLoader.ContentDirectory));
        context.Report.Figure("town.cached", cached, "ms", cached / 100.0, "of 100 ms");
        double build = BenchContext.MedianMillis(1, runs, () =>
        {
            // Each run needs a fresh engine, or towns would pile up in one scene; its creation and
            // disposal are timed too.
            using var engine = new Engine(new EngineOptions());
            TownBuilder.Build(engine.Scene, town);
        });
        context.Report.Figure("town.build", build, "ms", build / 100.0, "of 100 ms");
    }
}
