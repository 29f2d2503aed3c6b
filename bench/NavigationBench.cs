using System.Diagnostics;
using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Bench;

/// <summary>Building the town's navigation mesh, path queries across it, and crowds of walking soldiers.</summary>
public sealed class NavigationBench : IBenchmark
{
    public string Name => "navigation";

    public void Run(BenchContext context)
    {
        var town = new NavigationTown();
        // The game builds its mesh once while loading, before anything is warm: that first build counts most.
        long start = Stopwatch.GetTimestamp();
        var mesh = NavMeshBuilder.Build(town.Surfaces, town.Obstacles);
        double first = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        context.Report.Figure("navigation.build.town.first", first, "ms", first / 150.0, "of the 150 ms limit");
        double build = BenchContext.MedianMillis(1, context.Quick ? 3 : 9, () => mesh = NavMeshBuilder.Build(town.Surfaces, town.Obstacles));
        context.Report.Figure("navigation.build.town", build, "ms", build / 150.0, "of the 150 ms limit");
        context.Report.Figure("navigation.mesh.polygons", mesh.PolygonCount, "polygons", mesh.PolygonCount / (double)(town.Surfaces.Count), "per surface");

        var corners = new List<Vector3>();
        var status = mesh.FindPath(town.FarStart, town.FarEnd, corners);
        if (status != NavPathStatus.Complete) throw new InvalidOperationException($"the path across the town is {status}");
        // Paths are asked every frame, so they are measured warm (after the tiered compiler has settled).
        double path = BenchContext.MedianMillis(3000, context.Quick ? 200 : 2000, () => mesh.FindPath(town.FarStart, town.FarEnd, corners));
        context.Report.Figure("navigation.path.across-town", path, "ms", path / 0.2, "of the 0.2 ms limit");
    }
}
