/*
 * Builds the upgrade and hair panel of the front menu and hands its live parts to the director.
 * Build lays out the tabs, then Leaders and Soldiers fill two bar boxes inside one stats group,
 * and Hair fills a box beside that group. Presses and slider moves go straight to director
 * handlers, and the director reaches the bars and boxes through the fields set here. Prices, saved
 * values and tab switching are not handled in this class. The leaders' box is the one left showing
 * at first.
 */
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Ui;

/// <summary>
/// The power-up screen (<c>CharaSetting</c>) on the right of the front menu, beside the carousel: the
/// stats tab with the leader's bars (<c>MainSliderBox</c>) or the soldiers' (<c>MobSliderBox</c>), each
/// bought with its − and + controls, and the hair tab (<c>HairSettingBox</c>) with the colour bars, the
/// hair styles and the soldiers' hair switch.
/// </summary>
public static class PowerUpScreen
{
    public const string StatsTab = "CharaSettingBt", HairTab = "HairBt", Close = "CharaSettingExit";
    public const string MobHairButton = "MobHairBt";

    /// <summary>Both menu screens share this size and place on the right, clear of GAME START.</summary>
    internal static readonly Vector2 Size = new(820f, 1160f);
    public const float GridX = 15.9f, GridY = 10f;

    /// <summary>
    /// Row centres run down from 362 in steps of 82, measured from the panel's centre: row 0 is at
    /// 362 and row 10 at 362 - 820 = -458, still inside the lower edge at -580. A further row or a
    /// taller step has to fit that limit.
    /// </summary>
    const float RowHeight = 82f, FirstRowY = 362f;
    /// <summary>
    /// Horizontal places from the panel's centre. With 72-wide step buttons, − covers -96 to -24,
    /// the bar -10 to 280 and + 294 to 366, so 14 units separate the bar from each button. Widening
    /// one part means moving its neighbours.
    /// </summary>
    const float CaptionLeft = -390f, CaptionWidth = 290f, MinusX = -60f, SliderX = 135f, SliderWidth = 290f, PlusX = 330f;
    static readonly Vector2 StepButton = new(72f, 68f);

    static readonly UiStyle Screen = MenuStyles.Menu with { panel = Color.Hex(0x0E1424, 0.98f) };
    /// <summary>
    /// Plus and Minus copy Screen, so they must stay below it: static fields are initialised in the
    /// order they are written.
    /// </summary>
    static readonly UiStyle Plus = Screen with { button = Color.Hex(0x2FA84F) };
    static readonly UiStyle Minus = Screen with { button = Color.Hex(0xB3202E) };

    /// <summary>The + and − controls of a bought bar: the director's handler and the step that makes the charge the shown price.</summary>
    readonly record struct Bought(string Name, Action<float> Press, int Step);

    internal static GameObject Build(Transform menu, camera director)
    {
        var group = UiGrid.Group(menu, ControlNames.CharaSetting, GridX, GridY, Size);
        var panel = UiFactory.Panel(group.transform, "CharaSettingPanel", new Vector2(0.5f), Vector2.Zero, Size, Screen);
        panel.outlineColor = MenuStyles.Gold.WithAlpha(0.6f);
        var p = panel.transform;
        Tab(p, StatsTab, "ステータス", -250f, director.CharaSettingBtPush);
        Tab(p, HairTab, "髪型・髪色", 20f, director.HairBtPush);
        var close = UiFactory.Button(p, Close, new Vector2(0.5f), new Vector2(300f, 455f), new Vector2(150f, 76f), "閉じる", Minus);
        close.onClick.AddListener(director.CharaSettingExit);

        var stats = UiFactory.Group(p, "CharaSettingBox", new Vector2(0.5f), Vector2.Zero, Size);
        // Both boxes go under the stats group, so hiding that group hides either set of bars,
        // while the hair box hangs from the panel and has to be switched separately.
        Leaders(stats.transform, director);
        Soldiers(stats.transform, director);
        Hair(p, director);

        director.CharaSetting = group.gameObject;
        director.CharaSettingBox = stats.gameObject;
        return group.gameObject;
    }

    static void Tab(Transform p, string name, string label, float x, Action push)
    {
        var tab = UiFactory.Button(p, name, new Vector2(0.5f), new Vector2(x, 455f), new Vector2(250f, 76f), label, Screen);
        tab.onClick.AddListener(push);
    }

    static void Leaders(Transform stats, camera d)
    {
        var box = UiFactory.Group(stats, "MainSliderBox", new Vector2(0.5f), Vector2.Zero, Size);
        var b = box.transform;
        // Each bought bar's range is a whole number of its steps, so stepping from the minimum
        // lands exactly on the maximum: attack (176 - 20) / 4 = 39 presses, health (6125 - 500) /
        // 125 = 45. Keep this when changing a range or a step.
        d.atSli = Row(b, 0, "atSli", 20f, 176f, new("At", d.CharaAttackSlider, 4));
        d.hpSli = Row(b, 1, "hpSli", 500f, 6125f, new("Hp", d.CharaHpSlider, 125));
        d.speedSli = Row(b, 2, "speedSli", 26f, 62f, new("Speed", d.CharaSpeedSlider, 2));
        d.musouSli = Row(b, 3, "musouSli", 0f, 102f, new("Musou", d.CharaMusouSlider, 2));
        d.defSli = Row(b, 4, "defSli", 0f, 41f, new("Def", d.CharaDeflider, 1));
        d.ComboSli = Row(b, 5, "ComboSli", 1f, 3f, new("Combo", d.CharaCombolider, 1));
        d.JumpSli = Row(b, 6, "JumpSli", 0f, 170f, new("Jump", d.CharaJumpSlider, 10));
        // Passing null makes a display-only row: a grey bar with no − or + beside it.
        d.AtspeedSli = Row(b, 7, "AtspeedSli", 0f, 1f, null);
        d.GuardSli = Row(b, 8, "GuardSli", 0f, 72f, null);
        d.ClashLvSli = Row(b, 9, "ClashLvSli", 0f, 110f, null);
        d.SpecialDefSli = Row(b, 10, "SpecialDefSli", 0f, 100f, null);
        d.MainSliderBox = box.gameObject;
    }

    static void Soldiers(Transform stats, camera d)
    {
        var box = UiFactory.Group(stats, "MobSliderBox", new Vector2(0.5f), Vector2.Zero, Size);
        var b = box.transform;
        d.MobatSli = Row(b, 0, "MobatSli", 0f, 31f, new("MobAt", d.MobCharaAttackSlider, 1));
        d.MobhpSli = Row(b, 1, "MobhpSli", 0f, 41f, new("MobHp", d.MobCharaHpSlider, 1));
        d.MobmoraleSli = Row(b, 2, "MobmoraleSli", 0f, 345f, new("MobMorale", d.MobCharaMoraleSlider, 15));
        // The note sits 20 units below where a fourth row would be centred: 362 - 246 - 20 = 96.
        // Adding a soldier row means moving it.
        UiFactory.Label(b, "MobNote", new Vector2(0.5f), new Vector2(0f, FirstRowY - 3 * RowHeight - 20f), new Vector2(760f, 80f),
            "兵士の強化はその勢力の兵士全員に効きます", 28, MenuStyles.Gold);
        // The soldiers' rows take the same places as the leaders', so showing both boxes together
        // would overlap them.
        box.gameObject.SetActive(false);
        d.MobSliderBox = box.gameObject;
    }

    /// <summary>A bar row: its caption (the bar's child text) on the left and, for a bought stat, − and + beside the bar.</summary>
    static Slider Row(Transform box, int row, string name, float min, float max, Bought? bought)
    {
        float y = FirstRowY - row * RowHeight;
        var bar = UiFactory.Gauge(box, name, new Vector2(0.5f), new Vector2(SliderX, y), new Vector2(SliderWidth, 40f),
            bought == null ? Color.Hex(0x8A93A8) : MenuStyles.Gold, max);
        // The gauge is created with its upper limit only, so the lower one is set afterwards;
        // attack, for example, starts at 20 rather than 0.
        bar.minValue = min;
        // The caption is a child of the bar, so its offset counts from the bar's left edge at 135
        // - 145 = -10. Subtracting that from -390 gives -380, which puts it back at -390 in the
        // panel.
        var caption = UiFactory.Label(bar.transform, "Text", new Vector2(0f, 0.5f), new Vector2(CaptionLeft - (SliderX - SliderWidth / 2f), 0f),
            new Vector2(CaptionWidth, RowHeight - 8f), "", 30, Color.white, TextAnchor.MiddleLeft);
        // With wrapping off, a long caption shrinks from 30 towards 14 to stay on one line.
        caption.resizeTextForBestFit = true;
        caption.resizeTextMinSize = 14;
        caption.resizeTextMaxSize = 30;
        caption.wrap = false;
        if (bought is { } b)
        {
            // The two buttons share one handler and differ only in sign: health sends -125 or
            // +125. The bar is not moved here; that is left to the handler.
            StepControl(box, b.Name + "Minus", MinusX, y, "−", Minus).onClick.AddListener(() => b.Press(-b.Step));
            StepControl(box, b.Name + "Plus", PlusX, y, "+", Plus).onClick.AddListener(() => b.Press(b.Step));
        }
        return bar;
    }

    static Button StepControl(Transform box, string name, float x, float y, string sign, UiStyle style)
    {
        var control = UiFactory.Button(box, name, new Vector2(0.5f), new Vector2(x, y), StepButton, sign, style);
        var label = control.GetComponentInChildren<Text>()!;
        // Both sizes are raised together, because under best fit the maximum would otherwise still
        // cap the sign below 48.
        label.fontSize = label.resizeTextMaxSize = 48;
        return control;
    }

    static void Hair(Transform p, camera d)
    {
        var box = UiFactory.Group(p, "HairSettingBox", new Vector2(0.5f), Vector2.Zero, Size);
        var b = box.transform;
        Heading(b, "HairColourHeading", "髪の色", 370f);
        d.RedSli = ColourBar(b, "RedSli", "赤", 290f, Color.Hex(0xE04848), d.SetRed);
        d.GreenSli = ColourBar(b, "GreenSli", "緑", 205f, Color.Hex(0x3FB950), d.SetGreen);
        d.BlueSli = ColourBar(b, "BlueSli", "青", 120f, Color.Hex(0x3F7FE0), d.SetBlue);

        Heading(b, "HairStyleHeading", "髪型", 20f);
        string[] styles = ["なし", "髪型１", "髪型２", "髪型３", "髪型４", "髪型５"];
        for (int n = 0; n < styles.Length; n++)
        {
            // Each handler needs its own copy: a for loop has a single n, so handlers capturing it
            // would all pass 6 after the loop ends.
            int style = n;
            var at = new Vector2(-250f + 250f * (n % 3), -70f - 100f * (n / 3));
            var button = UiFactory.Button(b, "HairStyle" + n, new Vector2(0.5f), at, new Vector2(230f, 84f), styles[n], Screen);
            button.onClick.AddListener(() => d.HairStyleChange(style));
        }

        var locked = UiFactory.Panel(b, "hairenabletext", new Vector2(0.5f), new Vector2(0f, -300f), new Vector2(740f, 110f), MenuStyles.Banner);
        UiFactory.Label(locked.transform, "Text", new Vector2(0.5f), Vector2.Zero, new Vector2(700f, 100f), "", 32, Color.white)
            .resizeTextForBestFit = true;
        locked.gameObject.SetActive(false);
        d.hairenabletext = locked.gameObject;

        UiFactory.Label(b, "MobHairLabel", new Vector2(0.5f), new Vector2(-150f, -430f), new Vector2(460f, 80f), "兵士の髪型をランダムに", 32,
            Color.white, TextAnchor.MiddleRight);
        var toggle = UiFactory.Button(b, MobHairButton, new Vector2(0.5f), new Vector2(230f, -430f), new Vector2(200f, 80f), "OFF", Screen);
        toggle.onClick.AddListener(d.MobHairStyleEnabled);
        // The director keeps the button's own label, which starts as "OFF", so the switch's state
        // can be shown by rewriting that text.
        d.MobHairEnabled = toggle.GetComponentInChildren<Text>();

        box.gameObject.SetActive(false);
        d.HairSettingBox = box.gameObject;
    }

    static void Heading(Transform box, string name, string words, float y)
    {
        var heading = UiFactory.Label(box, name, new Vector2(0.5f), new Vector2(0f, y), new Vector2(760f, 70f), words, 40, MenuStyles.Gold);
        heading.shadowColor = MenuStyles.Shadow;
    }

    static Slider ColourBar(Transform box, string name, string label, float y, Color fill, Action<float> handler)
    {
        UiFactory.Label(box, name + "Label", new Vector2(0.5f), new Vector2(-330f, y), new Vector2(100f, 70f), label, 36, Color.white);
        var style = Screen with { fill = fill };
        var slider = UiFactory.Slider(box, name, new Vector2(0.5f), new Vector2(60f, y), new Vector2(560f, 60f), 0f, 1f, false, style);
        // The handler is attached once the slider has its 0 to 1 range, so creating the bar does
        // not call it; later changes pass the new value on as a fraction.
        slider.onValueChanged.AddListener(handler);
        return slider;
    }
}
