using Minagiri.Desktop.Input;
using Minagiri.Desktop.Rendering;
using Minagiri.Desktop.UI;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Desktop;

/// <summary>The window's input source and draw layers, wired to one engine.</summary>
public sealed class DesktopLayers
{
    public required IReadOnlyList<IDrawLayer> Draw { get; init; }
    public required Action<Engine> PollInput { get; init; }
    /// <summary>The input source's own connection to the window system, closed with the window.</summary>
    public required IDisposable Input { get; init; }

    public static DesktopLayers Create(Engine engine)
    {
        var input = new DesktopInput(() => engine.GetSystem<UiSystem>()?.Press(ControlMap.PauseControl));
        return new DesktopLayers
        {
            // The scene clears the frame and paints the sky; the UI goes on top.
            Draw = new IDrawLayer[] { new SceneRenderer(), new UiRenderer() },
            PollInput = input.Poll,
            Input = input,
        };
    }
}
