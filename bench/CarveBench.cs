using System.Diagnostics;
using System.Numerics;
using System.Runtime;
using Minagiri.Content.Town;
using Minagiri.Platform;

namespace Minagiri.Bench;

/// <summary>
/// Cutting one placed building piece (a wall 2 m long) into the shipped town's navigation mesh: the level
/// load, which makes carving ready; the first cut after it, the player's first placement of a visit; the
/// cut when warm; and the whole frame a cut happens in, with a crowd of soldiers walking who must find their
/// ways anew. Fails when the first wall does not cut the mesh, so the first figure is always a real cut.
/// </summary>
public sealed class CarveBench : IBenchmark
{
    public string Name => "carve";

    const double LimitMs = 2.0;

    public void Run(BenchContext context)
    {
        var mesh = TownDressing.Navigation;
        var spots = new List<Vector3>();
        var random = new GameRandom(5);
        while (spots.Count < 300)
        {
            var p = new Vector3(random.Range(-95f, 115f), NavigationTown.Ground, random.Range(-72f, 222f));
            if (mesh.SamplePosition(p, 1f, out var hit)) spots.Add(hit);
        }
        var walls = spots.Select(s => new NavObstacle(s + new Vector3(0f, 1f, 0f), new Vector3(1f, 1f, 0.08f))).ToArray();

        // Nothing has cut the mesh in this bench before the load, so the load's share of the work is seen.
        using (var visit = new Engine(new EngineOptions { Seed = 5 }))
        {
            var navigation = NavigationSystem.Of(visit);
            long start = Stopwatch.GetTimestamp();
            navigation.SetMesh(mesh);
            double load = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            context.Report.FrameCost("carve.load", load);

            long compiled = JitInfo.GetCompiledMethodCount();
            start = Stopwatch.GetTimestamp();
            navigation.Carve(walls, walls[0]);
            double first = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            compiled = JitInfo.GetCompiledMethodCount() - compiled;
            if (ReferenceEquals(navigation.Mesh, mesh)) throw new InvalidOperationException($"the first wall, at {walls[0].Center}, did not cut the town's mesh");
            context.Report.Figure("carve.piece.first", first, "ms", first / LimitMs, "of the 2 ms limit");
            context.Report.Figure("carve.piece.first.compiled", compiled, "methods", compiled, "compiled during the cut");
        }

        int k = 1;
        double warm = BenchContext.MedianMillis(20, context.Quick ? 50 : 250, () => mesh.Carved(walls[k++ % walls.Length]));
        context.Report.Figure("carve.piece", warm, "ms", warm / LimitMs, "of the 2 ms limit");
        context.Report.Figure("carve.mesh.polygons", mesh.PolygonCount, "polygons", 1, "town");

        // The frame of the cut, with 300 soldiers walking: every walking soldier seeks its way again.
        using var crowd = new NavigationCrowd(mesh, spots, 300, 5);
        crowd.Measure(62, 31);
        var frames = new double[context.Quick ? 9 : 31];
        for (int i = 0; i < frames.Length; i++)
        {
            var owner = new object();
            long t = Stopwatch.GetTimestamp();
            crowd.Navigation.Carve(owner, walls[i]);
            crowd.Frame();
            frames[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            crowd.Navigation.Uncarve(owner);
            crowd.Frame();
        }
        Array.Sort(frames);
        context.Report.FrameCost("carve.frame.crowd.300", frames[frames.Length / 2]);
        context.Report.FrameCost("carve.frame.crowd.300.worst", frames[^1]);
    }
}
