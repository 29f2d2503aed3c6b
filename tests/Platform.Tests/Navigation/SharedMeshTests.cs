/*
 * Checks that one mesh can be searched from several threads at once without the answers changing.
 * The same 400 queries are answered first one after another, then by parallel workers, and the
 * results are compared query by query.
 */
using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Tests;

public class SharedMeshTests
{
    [Fact]
    public void Games_on_parallel_threads_can_search_one_mesh_and_get_the_same_answers()
    {
        var floors = new[] { WalkableSurface.Floor(0, 60, 0, 60, 0) };
        var walls = new[]
        {
            NavObstacle.FromBounds(new Vector3(20, 0, 0), new Vector3(21, 3, 45)),
            NavObstacle.FromBounds(new Vector3(40, 0, 15), new Vector3(41, 3, 60)),
        };
        var mesh = NavMeshBuilder.Build(floors, walls);
        // The fixed seed repeats the same queries on each run, and they are all drawn before any
        // worker starts, so the generator is not shared between threads.
        var random = new GameRandom(9);
        var queries = Enumerable.Range(0, 400)
            .Select(_ => (from: new Vector3(random.Range(1f, 59f), 0, random.Range(1f, 59f)),
                          to: new Vector3(random.Range(1f, 59f), 0, random.Range(1f, 59f))))
            .ToArray();
        // Each call fills its own list, which leaves the mesh as the only thing the workers search
        // in common. The sampled point goes in as the last entry, so both queries are compared at
        // once.
        Vector3[] Answer(int i)
        {
            var corners = new List<Vector3>();
            mesh.FindPath(queries[i].from, queries[i].to, corners);
            mesh.SamplePosition(queries[i].to, 2f, out var near);
            corners.Add(near);
            return corners.ToArray();
        }
        var serial = Enumerable.Range(0, queries.Length).Select(Answer).ToArray();

        var parallel = new Vector3[queries.Length][];
        Parallel.For(0, 8, new ParallelOptions { MaxDegreeOfParallelism = 8 }, worker =>
        {
            // Worker w answers queries w, w + 8, w + 16 and so on, 50 each, so no two workers
            // write the same slot. Later rounds overwrite earlier ones, and the last answer is the
            // one compared.
            for (int round = 0; round < 5; round++)
                for (int i = worker; i < queries.Length; i += 8) parallel[i] = Answer(i);
        });

        for (int i = 0; i < queries.Length; i++) Assert.Equal(serial[i], parallel[i]);
    }
}
