using Minagiri.Desktop.Input;
using Minagiri.Desktop.Rendering;
using Minagiri.Desktop.UI;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Desktop;

/// <summary>The window's input source and draw layers, wired to one engine.</summary>
public sealed class DesktopLayers
{
    /// <summary>The battle controls the action keys press (J, K, L, Space), and the pause control Esc presses.</summary>
    public static readonly ControlKeys ActionControls = new("AtBt", "HakBt", "ItemBt", "JumpBt");
    public const string PauseControl = "PauseBt";

    public required IReadOnlyList<IDrawLayer> Draw { get; init; }
    public required Action<Engine> PollInput { get; init; }
    /// <summary>Where the window's loop keeps its frame times, for the performance overlay.</summary>
    public required FrameTimings Timings { get; init; }

    public static DesktopLayers Create(Engine engine)
    {
        var scene = new SceneRenderer();
        var timings = new FrameTimings();
        var overlay = new PerformanceOverlay(timings, scene, SoldierRegistry.EnemyTag);
        var input = new DesktopInput(ActionControls, () => engine.GetSystem<UiSystem>()?.Press(PauseControl), overlay.Toggle);
        return new DesktopLayers
        {
            // The scene clears the frame and paints the sky; the UI goes on top, the overlay over all.
            Draw = new IDrawLayer[] { scene, new UiRenderer(), overlay },
            PollInput = input.Poll,
            Timings = timings,
        };
    }
}
