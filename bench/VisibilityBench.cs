using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Bench;

/// <summary>
/// The end-of-frame visibility pass for a full battle: 600 soldiers of 20 renderers each, spread over the
/// town around a camera, with or without a window. The soldiers' off-screen behaviour depends on it.
/// </summary>
public sealed class VisibilityBench : IBenchmark
{
    const double LimitMs = 0.3;

    public string Name => "render.visibility";

    public void Run(BenchContext context)
    {
        var engine = new Engine(new EngineOptions { Seed = 1, ScreenWidth = 1280, ScreenHeight = 720 });
        var scene = engine.Scene;
        var cam = scene.Build("Main Camera");
        cam.tag = Camera.MainCameraTag;
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 62f;
        camera.farClipPlane = 20f;
        cam.transform.position = new Vector3(0f, 3f, -6f);
        scene.Add(cam);

        var random = new GameRandom(7);
        for (int s = 0; s < 600; s++)
        {
            var soldier = scene.Build("soldier");
            soldier.transform.position = new Vector3(random.Range(-60f, 60f), 0f, random.Range(-60f, 60f));
            soldier.transform.eulerAngles = new Vector3(0f, random.Range(0f, 360f), 0f);
            soldier.AddComponent<CharacterRenderer>();
            for (int k = 1; k < 20; k++)
            {
                var part = scene.Build("part", soldier.transform);
                part.transform.localPosition = new Vector3(0f, 0.08f * k, 0f);
                part.transform.localScale = new Vector3(0.3f);
                part.AddComponent<MeshRenderer>().mesh = MeshKind.Capsule;
            }
            scene.Add(soldier);
        }

        var world = RenderWorld.Of(engine);
        // A long warm-up, so the measured passes run the fully optimised code, not the first tier.
        int runs = context.Quick ? 100 : 1000;
        double ms = BenchContext.MedianMillis(context.Quick ? 300 : 1000, runs, world.EndFrame);
        context.Report.Figure("render.visibility.12000", ms, "ms", ms / LimitMs, "of the 0.3 ms limit");
    }
}
