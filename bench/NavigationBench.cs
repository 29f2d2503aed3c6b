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

        // Soldiers go from room to street to room on every storey.
        var spots = new List<Vector3>(town.Rooms);
        var random = new GameRandom(11);
        while (spots.Count < town.Rooms.Count + 400)
        {
            var p = new Vector3(random.Range(-95f, 115f), NavigationTown.Ground, random.Range(-72f, 222f));
            if (mesh.SamplePosition(p, 1f, out var hit)) spots.Add(hit);
        }
        int s = 0;
        double typical = BenchContext.MedianMillis(3000, 2000, () =>
        {
            mesh.FindPath(spots[s % spots.Count], spots[(s * 7 + 3) % spots.Count], corners);
            s++;
        });
        context.Report.Figure("navigation.path.random-spots", typical, "ms", typical / 0.2, "of the 0.2 ms limit");

        int frames = context.Quick ? 93 : 310;
        // One crowd first, unmeasured, so every crowd below runs on fully compiled code.
        using (var warm = new NavigationCrowd(mesh, spots, 300, 4)) warm.Measure(context.Quick ? 200 : 600, 1);
        double at300 = 0;
        foreach (int n in new[] { 100, 300, 600, 1000 })
        {
            using var crowd = new NavigationCrowd(mesh, spots, n, 5);
            var (ms, bytes) = crowd.Measure(62, frames);
            context.Report.FrameCost($"navigation.crowd.{n}", ms);
            context.Report.Figure($"navigation.crowd.{n}.allocated", bytes, "bytes/frame", bytes, "bytes");
            if (n == 300)
            {
                at300 = ms;
                context.Report.Figure("navigation.crowd.300.limit", ms, "ms", ms / 1.0, "of the 1.0 ms limit");
            }
            if (n == 600) context.Report.Figure("navigation.crowd.600-vs-300", ms / at300, "x", ms / at300 / 2.2, "of the 2.2 limit");
        }

        // The same crowds with their soldier bodies under physics: the figure the crowd target is set on.
        double bodies300 = 0;
        foreach (int n in new[] { 100, 300, 600, 1000 })
        {
            using var crowd = new NavigationCrowd(mesh, spots, n, 5, bodies: true);
            var (ms, bytes) = crowd.Measure(62, frames);
            context.Report.FrameCost($"navigation.crowd.bodies.{n}", ms);
            context.Report.Figure($"navigation.crowd.bodies.{n}.allocated", bytes, "bytes/frame", bytes, "bytes");
            if (n == 300)
            {
                bodies300 = ms;
                context.Report.Figure("navigation.crowd.bodies.300.limit", ms, "ms", ms / 1.0, "of the 1.0 ms limit");
            }
            if (n == 600) context.Report.Figure("navigation.crowd.bodies.600-vs-300", ms / bodies300, "x", ms / bodies300 / 2.2, "of the 2.2 limit");
        }
    }
}
