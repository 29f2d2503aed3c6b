using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Tests;

// Jitter's worker pool is shared by the whole process and every world's step pauses it when done, so a
// multi-threaded step must never overlap another world's step: these tests run alone, after the rest.
[CollectionDefinition(nameof(ThreadedStepTests), DisableParallelization = true)]
public sealed class ThreadedStepCollection;

[Collection(nameof(ThreadedStepTests))]
public class ThreadedStepTests
{
    [Fact]
    public void Stepping_on_worker_threads_settles_boxes_and_reports_contacts()
    {
        var s = new PhysicsScene();
        s.Physics.MultiThreaded = true;
        s.Floor();
        var boxes = new List<GameObject>();
        for (int i = 0; i < 30; i++) boxes.Add(s.Box(new Vector3(i % 6 * 1.5f, 1f + i / 6, i / 6 * 1.5f), "box" + i));
        var log = PhysicsScene.Log(boxes[0]);

        s.Seconds(3f);

        foreach (var b in boxes) Assert.InRange(b.transform.position.Y, 0.47f, 0.5f);
        Assert.Equal(new[] { "enter:floor" }, log.Events);
    }
}
