using Minagiri.Desktop.Input;
using Minagiri.Desktop.Rendering;
using Minagiri.Desktop.UI;
using Minagiri.Platform;
using Minagiri.Platform.Ads;
using Minagiri.Platform.UI;

namespace Minagiri.Desktop;

/// <summary>The window's input source and draw layers, wired to one engine.</summary>
public sealed class DesktopLayers
{
    public required IReadOnlyList<IDrawLayer> Draw { get; init; }
    public required Action<Engine> PollInput { get; init; }
    /// <summary>Where the window's loop keeps its frame times, for the performance overlay.</summary>
    public required FrameTimings Timings { get; init; }
    /// <summary>The input source's own connection to the window system, closed with the window.</summary>
    public required IDisposable Input { get; init; }

    public static DesktopLayers Create(Engine engine)
    {
        var scene = new SceneRenderer();
        var timings = new FrameTimings();
        var overlay = new PerformanceOverlay(timings, scene, SoldierRegistry.EnemyTag);
        var input = new DesktopInput(() => TogglePause(engine), () => PauseOnFocusLoss(engine), () => ToggleMap(engine), onOverlay: overlay.Toggle);
        return new DesktopLayers
        {
            // The scene clears the frame and paints the sky; the UI goes on top, the overlay over all.
            Draw = new IDrawLayer[] { scene, new UiRenderer(), overlay },
            PollInput = input.Poll,
            Timings = timings,
            Input = input,
        };
    }

    /// <summary>
    /// Esc: closes the pause screen when it is open, otherwise presses the battle's pause button (which is only
    /// there in play). An advert on screen holds the game already and has its own close control.
    /// </summary>
    internal static void TogglePause(Engine engine)
    {
        var ui = engine.GetSystem<UiSystem>();
        if (ui == null || AdvertOnScreen(engine) || ui.Press(PauseScreen.Resume)) return;
        ui.Press(HudMenuButtons.Pause);
    }

    /// <summary>Leaving the window in play pauses it, as the pause button does; on the menu there is no pause button to press.</summary>
    internal static void PauseOnFocusLoss(Engine engine)
    {
        if (!AdvertOnScreen(engine)) engine.GetSystem<UiSystem>()?.Press(HudMenuButtons.Pause);
    }

    static bool AdvertOnScreen(Engine engine) => engine.GetSystem<IAdNetwork>() is HouseAdNetwork { Showing: not null };

    /// <summary>The map key closes the open map, or else opens it where the town shows its map button.</summary>
    static void ToggleMap(Engine engine)
    {
        var ui = engine.GetSystem<UiSystem>();
        if (ui != null && !ui.Press(ControlNames.MapExit)) ui.Press(ControlNames.MapBt);
    }
}
