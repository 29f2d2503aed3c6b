using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Ui;

/// <summary>
/// The town's part of the display, on the gauges canvas: the balance line (EXP, Gold, Clash Lv), the
/// next-quest line, the warp and map buttons and the region announcement, each on its cell of the
/// button grid; and the warp page among the settings panel's pages. The buttons hang on the balance
/// line, so they come and go with the town.
/// </summary>
public static class BattleHudTown
{
    /// <summary>The button that opens the town map; the window's M key presses it.</summary>
    public const string MapButton = ControlNames.MapBt;

    static readonly UiStyle Page = UiStyle.Default with
    {
        panel = Color.Hex(0x0E1424, 0.9f),
        button = Color.Hex(0x2F6FDE),
    };

    static readonly UiStyle Times = Page with { button = Color.Hex(0xE0A21B) };

    /// <summary>The warp page's destinations as (button label, argument of <see cref="camera.WarpTransform"/>), in reading order.</summary>
    public static readonly (string Label, int Argument)[] Destinations =
    [
        ("オフィス", 1), ("住宅街", 0), ("住宅街東", 3), ("校庭", 4),
        ("学校屋上", 6), ("東棟１F", 12), ("西棟２F", 13), ("プール", 7),
        ("体育館", 5), ("卒業式", 15), ("温泉", 10), ("資材置き場", 11),
        ("猛獣エリア１", 8), ("猛獣エリア２", 9),
    ];

    public static readonly (string Label, int Argument)[] TimesOfDay = [("朝", 20), ("昼", 23), ("夕方", 21), ("夜", 22)];

    /// <summary>The town's lines and the warp button, part of the battle information group.</summary>
    internal static void BuildLines(Transform parent, camera director)
    {
        var balance = Line(parent, ControlNames.ADVexpgold, 5.5f, new Vector2(900f, 60f));
        balance.gameObject.SetActive(false);
        director.ADVexpgold = balance;
        // Ends short of the pause button in the corner, the line shrinking its letters to fit.
        var quest = Line(parent, ControlNames.NextQuest, 13.4f, new Vector2(780f, 60f));
        quest.enabled = false;
        director.NextQuest = quest;
        var warp = UiGrid.Button(balance.transform, ControlNames.WarpBt, 18.6f, 14f, new Vector2(150f, 110f), "ワープ", Page);
        warp.onClick.AddListener(director.WarpBtPush);
        var map = UiGrid.Button(balance.transform, MapButton, 18.6f, 10.5f, new Vector2(150f, 110f), "マップ", Page);
        map.onClick.AddListener(director.MapOn);
        director.Anaunsu = Announcement(parent);
    }

    /// <summary>The region's name, large in the upper middle of the screen while it is announced.</summary>
    static Text Announcement(Transform parent)
    {
        var text = UiFactory.Label(parent, ControlNames.Anaunsu, Vector2.Zero, Vector2.Zero, new Vector2(1400f, 200f), "", 64, Color.white);
        UiGrid.Centre(text.rectTransform, 10f, 12f);
        text.gameObject.AddComponent<BuutonTransform>();
        text.shadowColor = MenuStyles.Shadow;
        text.enabled = false;
        return text;
    }

    static Text Line(Transform parent, string name, float column, Vector2 size)
    {
        var text = UiFactory.Label(parent, name, Vector2.Zero, Vector2.Zero, size, "", 34, Color.white);
        UiGrid.Centre(text.rectTransform, column, 18.8f);
        text.gameObject.AddComponent<BuutonTransform>();
        text.shadowColor = MenuStyles.Shadow;
        text.wrap = false;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 18;
        text.resizeTextMaxSize = 34;
        return text;
    }

    /// <summary>The warp page under <paramref name="settingBar"/>: a button per landmark, one per time of day, and the way back. Not yet live.</summary>
    public static GameObject BuildWarpPage(Transform settingBar, camera director)
    {
        var page = UiFactory.Panel(settingBar, "WarpBox", Vector2.Zero, Vector2.Zero, new Vector2(1500f, 860f), Page);
        UiGrid.Centre(page.rectTransform, 10f, 10f);
        UiFactory.Label(page.transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(1400f, 70f), "ワープ", 48, Color.white);
        for (int n = 0; n < Destinations.Length; n++)
        {
            var (label, argument) = Destinations[n];
            var at = new Vector2(-540f + 360f * (n % 4), 250f - 130f * (n / 4));
            var button = UiFactory.Button(page.transform, "Warp" + argument, new Vector2(0.5f), at, new Vector2(330f, 110f), label, Page);
            button.onClick.AddListener(() => director.WarpTransform(argument));
        }
        for (int n = 0; n < TimesOfDay.Length; n++)
        {
            var (label, argument) = TimesOfDay[n];
            var button = UiFactory.Button(page.transform, "Warp" + argument, new Vector2(0.5f), new Vector2(-540f + 360f * n, -290f),
                new Vector2(330f, 100f), label, Times);
            button.onClick.AddListener(() => director.WarpTransform(argument));
        }
        var back = UiFactory.Button(page.transform, "WaepCansel", new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(300f, 70f), "戻る", Page);
        back.onClick.AddListener(director.WaepCansel);
        page.gameObject.SetActive(false);
        director.WarpBox = page.gameObject;
        return page.gameObject;
    }
}
