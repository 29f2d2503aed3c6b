using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri;

/// <summary>
/// The battle's heads-up display on the battle canvas: the three armies' morale bars along the top,
/// the battle banner under them and the knock-out counter by the stick. Places are cells of the
/// 20 × 20 screen grid in the canvas's 1920 × 1080 reference units.
/// </summary>
public static class BattleHud
{
    public const float MoraleMax = 800f;

    static readonly Color TaichiColour = Color.Hex(0x3C8CF0), HonokaColour = Color.Hex(0xF06CA8), AoiColour = Color.Hex(0x3CC8A0);
    static readonly Color Shadow = Color.Hex(0x000000, 0.6f);

    /// <summary>Builds the bars, the banner and the counter under <paramref name="battleCanvas"/> and hands them to the director.</summary>
    public static void Build(Transform battleCanvas, camera director)
    {
        director.TaichiSikiSli = MoraleBar(battleCanvas, "TaichiSikiSli", "TaichiSlider", "たいち軍 士気", 3f, TaichiColour);
        director.HonokaSikiSli = MoraleBar(battleCanvas, "HonokaSikiSli", "HonokaSlider", "ほのか軍 士気", 9f, HonokaColour);
        director.AoiSikiSli = MoraleBar(battleCanvas, "AoiSikiSli", "AoiSlider", "あおい軍 士気", 15f, AoiColour);
        director.InfoT = Banner(battleCanvas);
        (director.KOcount, director.koanim) = KoCounter(battleCanvas);
    }

    /// <summary>An army's morale bar: a group holding its caption and a read-only slider of 0 to 800.</summary>
    static GameObject MoraleBar(Transform parent, string name, string sliderName, string caption, float column, Color colour)
    {
        var bar = UiFactory.Group(parent, name, Vector2.Zero, Vector2.Zero, new Vector2(460f, 84f));
        Centre(bar, column, 18.5f);
        var label = UiFactory.Label(bar.transform, "Caption", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(460f, 38f), caption, 28, Color.white);
        label.shadowColor = Shadow;
        UiFactory.Gauge(bar.transform, sliderName, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(440f, 40f), colour, MoraleMax);
        return bar.gameObject;
    }

    /// <summary>The banner: a tinted panel the reports colour, with its text inside; it stands hidden until a report.</summary>
    static GameObject Banner(Transform parent)
    {
        var panel = UiFactory.Image(parent, "InfoT", Vector2.Zero, Vector2.Zero, new Vector2(1240f, 110f), Color.clear, UiSprite.RoundedRect);
        Centre(panel.rectTransform, 10f, 17f);
        panel.cornerRadius = 30f;
        panel.raycastTarget = false;
        var text = UiFactory.Label(panel.transform, "Text", new Vector2(0.5f), Vector2.Zero, new Vector2(1200f, 96f), "", 44, Color.white);
        text.shadowColor = Shadow;
        text.wrap = false;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 20;
        text.resizeTextMaxSize = 44;
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    static (Text, Animator) KoCounter(Transform parent)
    {
        var text = UiFactory.Label(parent, "KOcount", Vector2.Zero, Vector2.Zero, new Vector2(360f, 90f), "0 KO", 64, Color.Hex(0xFFE14A));
        Centre(text.rectTransform, 7f, 4.5f);
        text.shadowColor = Shadow;
        var animator = text.gameObject.AddComponent<Animator>();
        animator.controller = BattleHudMotion.PopController;
        text.gameObject.AddComponent<HudPop>();
        return (text, animator);
    }

    /// <summary>Centres an element on grid cell (<paramref name="x"/>, <paramref name="y"/>), anchored to the bottom-left.</summary>
    internal static void Centre(UiRect rect, float x, float y)
    {
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.pivot = new Vector2(0.5f);
        rect.anchoredPosition = new Vector2(x * 1920f / 20f, y * 1080f / 20f);
    }
}
