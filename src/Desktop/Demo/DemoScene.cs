/*
 * Builds a fixed picture of a battle: the renderer's demo world with a HUD laid over it. Register
 * only ties the scene's name to Build; the work happens when DesktopGame loads that name, so
 * registering has to come first. Build then fills the world and adds the canvas made by Hud, which
 * uses Gauge and Morale for its labelled bars. The values shown are constants set once during the
 * build.
 */
using System.Numerics;
using Minagiri.Desktop.Rendering;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Desktop.Demo;

/// <summary>
/// The showcase scene of `--demo`: the renderer's schoolyard brawl under a battle HUD (gauges, morale
/// bars, the KO counter, the on-screen stick and the action buttons), for looking at the engine's
/// drawing without playing.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Register(Engine engine) => engine.Scenes.Register(Name, Build);

    static void Build(Scene scene)
    {
        RenderDemo.Build(scene);
        scene.Add(Hud(scene));
    }

    /// <summary>
    /// Returns just the canvas object, since the panels, labels and buttons are already parented
    /// under its transform.
    /// </summary>
    static GameObject Hud(Scene scene)
    {
        var canvas = UiFactory.Canvas(scene, "Canvas0");
        var t = canvas.transform;
        // Anchors are fractions of the parent with y pointing up, so offsets from a top corner
        // need a negative y, and those from a right corner a negative x, to stay inside.
        Vector2 topLeft = new(0f, 1f), topRight = new(1f, 1f), bottomLeft = new(0f, 0f), bottomRight = new(1f, 0f);

        var status = UiFactory.Panel(t, "StatusBox", topLeft, new Vector2(24, -24), new Vector2(560, 150));
        UiFactory.Label(status.transform, "NameText", topLeft, new Vector2(24, -12), new Vector2(300, 44), "ほのか", 34,
            Color.white, TextAnchor.MiddleLeft);
        Gauge(status.transform, "HPgauge", new Vector2(24, -64), Color.Hex(0x59D95C), 0.82f, "体力");
        Gauge(status.transform, "MusouGauge", new Vector2(24, -104), Color.Hex(0xF2B233), 0.55f, "無双");

        var morale = UiFactory.Panel(t, "MoraleBox", topRight, new Vector2(-24, -24), new Vector2(460, 190));
        Morale(morale.transform, "HonokaSikiSli", "ほのか軍", -20, Color.Hex(0xE04848), 0.7f);
        Morale(morale.transform, "TaichiSikiSli", "たいち軍", -74, Color.Hex(0x4CB050), 0.45f);
        Morale(morale.transform, "AoiSikiSli", "あおい軍", -128, Color.Hex(0x4A7DE0), 0.6f);

        UiFactory.Label(t, "KOcount", new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(420, 80), "128 人撃破", 56,
            Color.Hex(0xFFE066));

        UiFactory.Joystick(t, "joystick", bottomLeft, new Vector2(70, 70), 300f);
        // ControlMap ties J, K, L and Space to these same ControlNames, so the names, not the
        // captions, link a button to its key.
        UiFactory.Button(t, ControlNames.AtBt, bottomRight, new Vector2(-230, 80), new Vector2(190, 190), "攻撃", sprite: UiSprite.Circle);
        UiFactory.Button(t, ControlNames.HakBt, bottomRight, new Vector2(-60, 250), new Vector2(150, 150), "無双", sprite: UiSprite.Circle);
        UiFactory.Button(t, ControlNames.ItemBt, bottomRight, new Vector2(-420, 60), new Vector2(140, 140), "持つ", sprite: UiSprite.Circle);
        UiFactory.Button(t, ControlNames.JumpBt, bottomRight, new Vector2(-60, 60), new Vector2(150, 150), "ジャンプ", sprite: UiSprite.Circle);
        return canvas.gameObject;
    }

    static void Gauge(Transform parent, string name, Vector2 offset, Color fill, float value, string label)
    {
        UiFactory.Label(parent, name + "Label", new Vector2(0f, 1f), offset, new Vector2(80, 30), label, 24, Color.white,
            TextAnchor.MiddleLeft);
        // Starting 90 to the right clears the 80-wide label with a gap of 10.
        var g = UiFactory.Gauge(parent, name, new Vector2(0f, 1f), offset + new Vector2(90, 0), new Vector2(420, 28), fill, 1f);
        g.value = value;
    }

    /// <summary>
    /// The value is a fraction from 0 to 1, scaled to the bar's range of 800: 0.7 becomes 560.
    /// Callers space y by 54 to keep the rows apart.
    /// </summary>
    static void Morale(Transform parent, string name, string side, float y, Color fill, float value)
    {
        UiFactory.Label(parent, name + "Label", new Vector2(0f, 1f), new Vector2(20, y), new Vector2(130, 40), side, 26,
            Color.white, TextAnchor.MiddleLeft);
        // The bar is 28 high beside a 40-high label, so moving it down by 6, half the difference,
        // centres it on the text.
        var g = UiFactory.Gauge(parent, name, new Vector2(0f, 1f), new Vector2(150, y - 6), new Vector2(280, 28), fill, 800f);
        g.value = value * 800f;
    }
}
