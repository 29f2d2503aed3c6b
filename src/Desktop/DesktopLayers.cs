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
    public static readonly ControlKeys ActionControls = new(ControlNames.AtBt, ControlNames.HakBt, ControlNames.ItemBt, ControlNames.JumpBt);
    public const string PauseControl = ControlNames.PauseButton;

    public required IReadOnlyList<IDrawLayer> Draw { get; init; }
    public required Action<Engine> PollInput { get; init; }

    public static DesktopLayers Create(Engine engine)
    {
        var input = new DesktopInput(ActionControls, () => engine.GetSystem<UiSystem>()?.Press(PauseControl));
        return new DesktopLayers
        {
            // The scene clears the frame and paints the sky; the UI goes on top.
            Draw = new IDrawLayer[] { new SceneRenderer(), new UiRenderer() },
            PollInput = input.Poll,
        };
    }
}
