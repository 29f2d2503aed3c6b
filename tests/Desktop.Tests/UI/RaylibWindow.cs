using Raylib_cs;

namespace Minagiri.Tests.UI;

/// <summary>
/// One hidden raylib window for every test that draws: raylib has a single global window, so those tests
/// share it and never run in parallel.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    public RaylibWindow()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("drawing tests need a display: run them with ./test, which starts a virtual one");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 180, "minagiri tests");
    }

    public void Dispose() => Raylib.CloseWindow();
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RaylibWindowCollection : ICollectionFixture<RaylibWindow>
{
    public const string Name = "raylib window";
}
