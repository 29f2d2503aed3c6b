using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Ui;

/// <summary>
/// The battle's information on the gauges canvas: the three armies' morale bars along the top, the
/// battle banner under them and the knock-out counter by the stick, each in a group laid out on its
/// cell of the button grid; and the town's lines (<see cref="BattleHudTown"/>).
/// </summary>
public static class BattleInfoHud
{
    public const float MoraleMax = 800f;

    // The sides' own colours, as their soldiers wear them: たいち green, ほのか red, あおい blue.
    static readonly Color TaichiColour = Color.Hex(0x4CB050), HonokaColour = Color.Hex(0xE04848), AoiColour = Color.Hex(0x4A7DE0);

    /// <summary>A school army's colour by its side number (0 taichi, 1 honoka, 2 aoi); white for any other.</summary>
    public static Color SideColour(int team) => team switch
    {
        0 => TaichiColour,
        1 => HonokaColour,
        2 => AoiColour,
        _ => Color.white,
    };

    /// <summary>
    /// Builds the bars, the banner and the counter in a group under <paramref name="battleCanvas"/> and
    /// hands them to the director. The group is not live yet: add it to the scene.
    /// </summary>
    public static GameObject Build(Transform battleCanvas, camera director)
    {
        var info = UiFactory.Group(battleCanvas, "BattleInfo", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        info.Stretch();
        var root = info.transform;
        director.TaichiSikiSli = MoraleBar(root, ControlNames.TaichiSlider, "TaichiSikiSli", "たいち軍 士気", 3f, TaichiColour);
        director.HonokaSikiSli = MoraleBar(root, ControlNames.HonokaSlider, "HonokaSikiSli", "ほのか軍 士気", 9f, HonokaColour);
        director.AoiSikiSli = MoraleBar(root, ControlNames.AoiSlider, "AoiSikiSli", "あおい軍 士気", 15f, AoiColour);
        director.InfoT = Banner(root);
        (director.KOcount, director.koanim) = KoCounter(root);
        BattleHudTown.BuildLines(root, director);
        CaptainPointer.Build(root, director);
        return info.gameObject;
    }

    /// <summary>An army's morale bar: its caption over a read-only slider of 0 to 800.</summary>
    static GameObject MoraleBar(Transform parent, string cell, string name, string caption, float column, Color colour)
    {
        var size = new Vector2(460f, 84f);
        var group = UiGrid.Group(parent, cell, column, 18.5f, size);
        var bar = UiFactory.Group(group.transform, name, new Vector2(0.5f), Vector2.Zero, size);
        // A dark plate under the caption, so it reads over a white wall or the sky as well as over a dark floor.
        var plate = UiFactory.Image(bar.transform, "CaptionPlate", new Vector2(0.5f, 1f), new Vector2(0f, 1f), new Vector2(230f, 40f),
            Color.Hex(0x101018, 0.62f), UiSprite.RoundedRect);
        plate.cornerRadius = 14f;
        plate.raycastTarget = false;
        var label = UiFactory.Label(bar.transform, "Caption", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(460f, 38f), caption, 30, Color.white);
        label.shadowColor = MenuStyles.Shadow;
        UiFactory.Gauge(bar.transform, "Slider", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(440f, 40f), colour, MoraleMax);
        return bar.gameObject;
    }

    /// <summary>The banner: a tinted panel the reports colour, with its text inside; it stands hidden until a report.</summary>
    static GameObject Banner(Transform parent)
    {
        var size = new Vector2(1240f, 110f);
        var group = UiGrid.Group(parent, ControlNames.Info, 10f, 17f, size);
        var panel = UiFactory.Image(group.transform, "InfoT", new Vector2(0.5f), Vector2.Zero, size, Color.clear, UiSprite.RoundedRect);
        panel.cornerRadius = 30f;
        panel.raycastTarget = false;
        var text = UiFactory.Label(panel.transform, "Text", new Vector2(0.5f), Vector2.Zero, new Vector2(1200f, 96f), "", 44, Color.white);
        text.shadowColor = MenuStyles.Shadow;
        text.wrap = false;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 20;
        text.resizeTextMaxSize = 44;
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    /// <summary>The counter, which pops at every knock-out (its animator's trigger "ko").</summary>
    static (Text, Animator) KoCounter(Transform parent)
    {
        var size = new Vector2(360f, 90f);
        var group = UiGrid.Group(parent, ControlNames.Kocount, 7f, 4.5f, size);
        var text = UiFactory.Label(group.transform, "KOcount", new Vector2(0.5f), Vector2.Zero, size, "0 KO", 64, MenuStyles.Gold);
        text.shadowColor = MenuStyles.Shadow;
        var animator = text.gameObject.AddComponent<Animator>();
        animator.controller = BattleHudMotion.PopController;
        text.gameObject.AddComponent<HudPop>();
        return (text, animator);
    }
}
