using Minagiri.Platform;
using Raylib_cs;

namespace Minagiri.Desktop;

/// <summary>The window's input source and draw layers, wired to one engine.</summary>
public sealed class DesktopLayers
{
    public required IReadOnlyList<IDrawLayer> Draw { get; init; }
    public required Action<Engine> PollInput { get; init; }

    public static DesktopLayers Create(Engine engine) => new()
    {
        Draw = new IDrawLayer[] { new ClearLayer() },
        PollInput = static _ => { },
    };

    sealed class ClearLayer : IDrawLayer
    {
        public void Draw(Engine engine, int width, int height) => Raylib.ClearBackground(new Color(40, 44, 52, 255));
        public void Dispose() { }
    }
}
