using System.Diagnostics;
using Minagiri.Content.Testing;
using Minagiri.Desktop.Audio;
using Minagiri.Platform;
using Raylib_cs;

namespace Minagiri.Desktop;

/// <summary>Something the window draws every frame, in order (the 3D scene first, the UI on top).</summary>
public interface IDrawLayer : IDisposable
{
    void Draw(Engine engine, int width, int height);
}

/// <summary>
/// The window: poll input into the engine, step the game by the frame's real time, draw. One plain loop.
/// </summary>
public static class DesktopGame
{
    public const int StartWidth = 1280, StartHeight = 720;

    public static int Run(LaunchOptions options, string storePath, GameSettings settings)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            // Raylib crashes without a display instead of failing; ./play starts a virtual one.
            Console.Error.WriteLine("minagiri: no display (DISPLAY is unset); start the game with ./play");
            return 1;
        }

        var log = new StandardErrorLog();
        // The tour plays on a save of its own in memory: the player's progress is neither read nor touched.
        using var save = options.TourFolder != null
            ? new SaveOpening(ScreenshotTour.Save(), SaveCondition.Opened, storePath, null, null)
            : SaveOpener.Open(storePath, TimeProvider.System, log);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(StartWidth, StartHeight, "ミナギリ");
        Raylib.SetExitKey(KeyboardKey.Null);
        bool capturing = options.ScreenshotPath != null || options.Frames != null || options.TourFolder != null;
        Raylib.SetTargetFPS(capturing ? 0 : 60);

        using var engine = GameBoot.CreateEngine(new EngineOptions
        {
            Store = save.Store,
            StartupNotice = save.Notice,
            AllowedUrls = settings.WebAddresses,
            UrlOpener = new XdgUrlOpener(log),
            // The adverts are the game's own, served without a connection, so their network is always there.
            NetworkReachable = true,
            Seed = Environment.TickCount,
            ScreenWidth = Raylib.GetScreenWidth(),
            ScreenHeight = Raylib.GetScreenHeight(),
            Log = log,
        });
        // The window steps physics on a few worker threads; tests stay single-threaded so runs replay exactly.
        PhysicsSystem.Of(engine).MultiThreaded = true;
        AudioSystem.Of(engine).Backend = RaylibAudioBackend.Create(engine.Log, AudioSystem.Of(engine).Sounds);
        var layers = DesktopLayers.Create(engine);
        if (options.Demo)
        {
            Demo.DemoScene.Register(engine);
            engine.Scenes.LoadNow(Demo.DemoScene.Name);
        }
        else
        {
            GameBoot.Launch(engine, settings);
            if (options.TourFolder != null)
            {
                new ScreenshotTour(engine, layers, options.TourFolder).Run();
                foreach (var layer in layers.Draw) layer.Dispose();
                layers.Input.Dispose();
                Raylib.CloseWindow();
                return 0;
            }
            if (options.Autoplay) AutoPilot.Create(engine.Scene, options.AutoplayTown);
        }

        int exitCode = 0;
        int lastFrame = options.Frames ?? (options.ScreenshotPath != null ? 120 : int.MaxValue);
        var frameTimes = options.ReportFrames ? new List<double>(Math.Min(lastFrame, 100_000)) : null;
        var soldiersAlive = options.ReportFrames ? new List<int>(Math.Min(lastFrame, 100_000)) : null;
        var clock = Stopwatch.StartNew();
        double previous = 0;

        for (int frame = 1; frame <= lastFrame && !Raylib.WindowShouldClose() && !engine.App.QuitRequested; frame++)
        {
            double now = clock.Elapsed.TotalSeconds;
            // A screenshot run steps in fixed frames, so the picture is the same on every machine.
            float dt = capturing ? GameTime.FixedStep : (float)(now - previous);
            previous = now;

            if (Raylib.IsWindowResized()) engine.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            layers.PollInput(engine);
            engine.Frame(dt);
            double simulated = clock.Elapsed.TotalSeconds;

            Raylib.BeginDrawing();
            int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            foreach (var layer in layers.Draw) layer.Draw(engine, w, h);
            double drawn = clock.Elapsed.TotalSeconds;
            if (frame == lastFrame && options.ScreenshotPath != null && !TrySaveScreenshot(options.ScreenshotPath)) exitCode = 1;
            Raylib.EndDrawing();

            double frameMs = (clock.Elapsed.TotalSeconds - now) * 1000.0;
            layers.Timings.Record(frameMs, (simulated - now) * 1000.0, (drawn - simulated) * 1000.0);
            frameTimes?.Add(frameMs);
            soldiersAlive?.Add(engine.Scene.Tags.CountActive(SoldierRegistry.EnemyTag));
        }

        foreach (var layer in layers.Draw) layer.Dispose();
        layers.Input.Dispose();
        Raylib.CloseWindow();
        if (frameTimes != null) FrameReport.Print(frameTimes, soldiersAlive!);
        return exitCode;
    }

    /// <summary>The path was checked before the window opened; a disk that fills up meanwhile still only fails the run.</summary>
    static bool TrySaveScreenshot(string path)
    {
        try
        {
            Screenshot.Save(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"minagiri: {e.Message}");
            return false;
        }
    }
}
