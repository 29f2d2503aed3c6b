using System.Diagnostics;
using System.Numerics;
using Minagiri.Desktop.Characters;
using Minagiri.Desktop.Rendering;
using Minagiri.Content.Testing;
using Minagiri.Platform;
using Raylib_cs;
using Camera = Minagiri.Platform.Camera;
using Color = Minagiri.Platform.Color;
using Material = Minagiri.Platform.Material;

namespace Minagiri.Bench;

/// <summary>
/// A thousand posed characters drawn in one 1280×720 frame, the renderer's way (one instanced draw call
/// per shape) against one draw call per part with the same shader, and the whole scene renderer on the
/// same crowd (posing included). Needs a display; ./benchmark starts a virtual one when there is none.
/// </summary>
public sealed class CrowdDrawBench : IBenchmark
{
    const int Width = 1280, Height = 720, Crowd = 1000;

    public string Name => "render.crowd";

    public void Run(BenchContext context)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("render.crowd: skipped, it needs a display (run it with ./benchmark)");
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(Width, Height, "minagiri bench");
        Raylib.SetTargetFPS(0);
        try
        {
            Measure(context);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    static void Measure(BenchContext context)
    {
        var engine = new Engine(new EngineOptions { Seed = 1, ScreenWidth = Width, ScreenHeight = Height });
        var camera = Crowded(engine.Scene);
        var view = new SceneView(camera, Width, Height);
        Atmosphere.Compute(RenderWorld.Of(engine), view, 0f, out var lighting, out _);

        var parts = new PartBuffer(Crowd * 32);
        var batches = new BatchSet();
        var world = RenderWorld.Of(engine);
        for (int i = 0; i < world.Renderers.Count; i++)
            if (world.Renderers[i] is CharacterRenderer c)
            {
                var source = c.poseSource!;
                CharacterRig.Build(Looks.From(source.Appearance), source.Pose, source.PoseTime, c.transform.localToWorldMatrix, parts);
            }
        foreach (ref readonly var p in parts.Parts)
            batches.Add(Looks.ToMesh(p.Shape), Detail.Coarse, ShadeMode.Standard, false, p.World, p.Color);

        using var shapes = new Shapes();
        using var instanced = new LitShader();
        using var single = new LitShader(instanced: false);
        // The warm-up also lets the renderer draw the far crowd's pictures of every look, one look a frame.
        int warmup = context.Quick ? 50 : 60, runs = context.Quick ? 10 : 40;

        double batched = BenchContext.MedianMillis(warmup, runs, () => Frame(view, () =>
        {
            instanced.SetFrame(lighting);
            batches.Draw(shapes, instanced);
        }));
        double oneByOne = BenchContext.MedianMillis(warmup, runs, () => Frame(view, () =>
        {
            single.SetFrame(lighting);
            OneByOne(parts, shapes, single);
        }));
        using var renderer = new SceneRenderer();
        double full = BenchContext.MedianMillis(warmup, runs, () =>
        {
            Raylib.BeginDrawing();
            renderer.Draw(engine, Width, Height);
            Raylib.EndDrawing();
        });

        context.Report.Figure("render.crowd.parts", parts.Count, "parts", parts.Count / (double)Crowd, "parts per character");
        context.Report.FrameCost("render.crowd.instanced", batched);
        context.Report.Figure("render.crowd.one-by-one", oneByOne, "ms", oneByOne / batched, "times the instanced frame");
        context.Report.FrameCost("render.crowd.scene-renderer", full);

        var battle = new Engine(new EngineOptions { Seed = 1, ScreenWidth = Width, ScreenHeight = Height });
        Battle(battle.Scene);
        double fight = BenchContext.MedianMillis(warmup, runs, () =>
        {
            Raylib.BeginDrawing();
            renderer.Draw(battle, Width, Height);
            Raylib.EndDrawing();
        });
        context.Report.Figure("render.battle.characters", renderer.LastFrame.Characters, "characters", renderer.LastFrame.Instances, "shapes drawn");
        context.Report.FrameCost("render.battle.scene-renderer", fight);

        Office(context, renderer, warmup, runs);
    }

    /// <summary>
    /// The real thing: an office battle of 600 live soldiers through the leader's camera, the leader
    /// driven into the fight by the autopilot as in ./play --autoplay. The battle steps between the
    /// frames measured, which time the drawing alone.
    /// </summary>
    static void Office(BenchContext context, SceneRenderer renderer, int warmup, int runs)
    {
        // A hundred bodies stand in the leader's view when she is in the fight; fewer means she is not
        // (she has been seen pushed out under the office floor), and the frame would measure an empty view.
        const int Size = 600, IntoTheFight = 600, InTheFight = 40;
        using var office = OfficeBattle.For(Size, Width, Height);
        office.FillTo(Size);
        AutoPilot.Create(office.Game.Engine.Scene);
        for (int i = 0; i < IntoTheFight; i++) office.Step();

        var samples = new double[runs];
        int fewest = int.MaxValue, fewestDrawn = int.MaxValue;
        for (int i = -warmup; i < runs; i++)
        {
            office.Step();
            fewest = Math.Min(fewest, office.Live);
            long start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            renderer.Draw(office.Game.Engine, Width, Height);
            Raylib.EndDrawing();
            if (i < 0) continue;
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            fewestDrawn = Math.Min(fewestDrawn, renderer.LastFrame.Characters);
        }
        if (fewest < Size * OfficeBattle.Reached)
            throw new InvalidOperationException($"render.battle.600: the armies fell to {fewest} soldiers while drawn");
        if (fewestDrawn < InTheFight)
            throw new InvalidOperationException(
                $"render.battle.600: the leader's camera saw only {fewestDrawn} characters; she stands at {office.Game.Director.targetObj!.transform.position}, not in the fight");
        Array.Sort(samples);
        var last = renderer.LastFrame;
        context.Report.Figure("render.battle.600.live", fewest, "soldiers", fewest / (double)Size, "of the 600 asked (fewest while drawn)");
        context.Report.Figure("render.battle.600.drawn", last.Characters, "characters", last.Pictured / (double)Math.Max(last.Characters, 1), "of them as pictures");
        context.Report.Line($"render.battle.600.work: {last.Vertices} vertices in {last.DrawCalls} draw calls, {last.Instances} shapes, {last.Particles} particles");
        context.Report.FrameCost("render.battle.600", samples[runs / 2]);
    }

    static void Frame(SceneView view, Action draw)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(150, 180, 210, 255));
        view.Begin();
        draw();
        SceneView.End();
        Raylib.EndDrawing();
    }

    /// <summary>The baseline: every part its own DrawMesh, sorted by shape so the shader changes twice.</summary>
    static void OneByOne(PartBuffer parts, Shapes shapes, LitShader shader)
    {
        foreach (var shape in new[] { ShapeKind.Box, ShapeKind.Capsule, ShapeKind.Sphere })
        {
            var kind = Looks.ToMesh(shape);
            var mesh = shapes.Get(kind, Detail.Coarse);
            var material = shader.For(ShadeMode.Standard, kind == MeshKind.Capsule);
            foreach (ref readonly var p in parts.Parts)
            {
                if (p.Shape != shape) continue;
                unsafe
                {
                    material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(
                        (byte)(p.Color.X * 255f), (byte)(p.Color.Y * 255f), (byte)(p.Color.Z * 255f), (byte)255);
                }
                Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(p.World));
            }
        }
    }

    /// <summary>Forty columns by twenty-five rows of walking soldiers of the three sides, seen from above and behind.</summary>
    static Camera Crowded(Scene scene)
    {
        var cam = scene.Build("Main Camera");
        cam.tag = Camera.MainCameraTag;
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        camera.farClipPlane = 120f;
        cam.transform.position = new Vector3(0f, 22f, -26f);
        cam.transform.LookAt(new Vector3(0f, 0f, 14f));
        scene.Add(cam);
        var sun = scene.Build("directional");
        sun.AddComponent<Light>().intensity = 2f;
        sun.transform.eulerAngles = new Vector3(45f, 30f, 0f);
        scene.Add(sun);

        var poses = new[] { CharacterPose.Walk, CharacterPose.Run, CharacterPose.Attack1, CharacterPose.Idle };
        for (int i = 0; i < Crowd; i++)
        {
            var o = scene.Build("soldier");
            o.transform.position = new Vector3((i % 40 - 19.5f) * 1.1f, 0f, i / 40 * 1.2f);
            var r = o.AddComponent<CharacterRenderer>();
            r.poseSource = new Standing(new CharacterAppearance { role = CharacterRole.Soldier, team = i % 3, number = i % 10, hairNo = i % 6 },
                poses[i % poses.Length], (i % 17) / 17f);
            scene.Add(o);
        }
        return camera;
    }

    /// <summary>
    /// A battle as the leader's camera sees it: a few metres behind and above her, far clip 20 m in the
    /// fog, with 480 soldiers of the three sides scattered over the 44 m square around her on a plain floor.
    /// </summary>
    static void Battle(Scene scene)
    {
        var cam = scene.Build("Main Camera");
        cam.tag = Camera.MainCameraTag;
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 62f;
        camera.farClipPlane = 20f;
        cam.transform.position = new Vector3(0f, 4.5f, -6f);
        cam.transform.LookAt(new Vector3(0f, 0.8f, 2f));
        scene.Add(cam);
        var sun = scene.Build("directional");
        sun.AddComponent<Light>().intensity = 2f;
        sun.transform.eulerAngles = new Vector3(45f, 30f, 0f);
        scene.Add(sun);

        var ground = scene.Build("ground");
        ground.transform.localScale = new Vector3(60f, 1f, 60f);
        var floor = ground.AddComponent<MeshRenderer>();
        floor.mesh = MeshKind.Plane;
        floor.sharedMaterial = new Material(ShaderIds.Standard, new Color(0.75f, 0.72f, 0.66f));
        scene.Add(ground);

        var poses = new[] { CharacterPose.Walk, CharacterPose.Run, CharacterPose.Attack1, CharacterPose.Idle };
        var random = new GameRandom(7);
        for (int i = 0; i < 480; i++)
        {
            var o = scene.Build("soldier");
            o.transform.position = new Vector3(random.Range(-22f, 22f), 0f, random.Range(-22f, 22f));
            var r = o.AddComponent<CharacterRenderer>();
            r.poseSource = new Standing(new CharacterAppearance { role = CharacterRole.Soldier, team = i % 3, number = i % 10, hairNo = i % 6 },
                poses[i % poses.Length], (i % 17) / 17f);
            scene.Add(o);
        }
    }

    sealed class Standing(CharacterAppearance look, CharacterPose pose, float time) : ICharacterPoseSource
    {
        public CharacterAppearance Appearance => look;
        public CharacterPose Pose => pose;
        public float PoseTime => time;
    }
}
