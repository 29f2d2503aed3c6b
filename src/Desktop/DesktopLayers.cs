using Minagiri.Desktop.Rendering;
using Minagiri.Platform;

namespace Minagiri.Desktop;

/// <summary>The window's input source and draw layers, wired to one engine.</summary>
public sealed class DesktopLayers
{
    public required IReadOnlyList<IDrawLayer> Draw { get; init; }
    public required Action<Engine> PollInput { get; init; }

    public static DesktopLayers Create(Engine engine) => new()
    {
        Draw = new IDrawLayer[] { new SceneRenderer() },
        PollInput = static _ => { },
    };
}
