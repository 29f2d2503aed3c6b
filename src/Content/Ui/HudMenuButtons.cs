using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Ui;

/// <summary>
/// The battle controls' two buttons in the top-right corner: the pause screen in the corner, and under it the
/// settings panel (where quitting is), clear of the morale bars.
/// </summary>
public static class HudMenuButtons
{
    /// <summary>The window's Esc, the pad's Start and a lost focus press the pause button.</summary>
    public const string Settings = ControlNames.HudSettingBt, Pause = ControlNames.PauseButton;

    static readonly UiStyle Style = UiStyle.Default with { button = Color.Hex(0x141A2A, 0.8f) };

    /// <summary>Adds the two buttons to the battle controls <paramref name="controls"/>, which are live already.</summary>
    public static void Build(Transform controls, camera director)
    {
        var scene = controls.gameObject.Scene;
        var pause = UiGrid.Button(controls, Pause, 18.6f, 18f, new Vector2(190f, 90f), "ポーズ", Style);
        pause.onClick.AddListener(director.PauseBt);
        pause.GetComponent<Image>()!.keepsLabelsClear = true;
        scene.Add(pause.gameObject);
        var settings = UiGrid.Button(controls, Settings, 18.6f, 16.2f, new Vector2(190f, 90f), "設定", Style);
        settings.onClick.AddListener(director.Set);
        settings.GetComponent<Image>()!.keepsLabelsClear = true;
        scene.Add(settings.gameObject);
    }
}
