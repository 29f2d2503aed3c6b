using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Ui;

/// <summary>
/// The settings panel (<c>SettingBar</c>) with its settings page (<c>settingBox</c>): music and effect
/// levels, frame rate, button size, extra soldiers, how long defeated soldiers lie, and the rendering
/// resolution, in its left column; the status sheet takes the right one. It has a canvas of its own above
/// the menu and the battle controls; start-up closes it.
/// </summary>
internal static class SettingsPage
{
    public static readonly Vector2 PageSize = new(1800f, 960f);
    /// <summary>Where the settings column's centre sits from the page's.</summary>
    const float Column = -300f;
    // The rows leave the page's foot to the row of buttons (SettingsButtonRow).
    const float RowHeight = 92f, FirstRowY = 270f;

    /// <summary>Extra soldiers per army: a desktop draws crowds far larger than the phone's twenty.</summary>
    public const float MostExtraSoldiers = 300f;

    public static GameObject Build(Scene scene, camera director)
    {
        var canvas = UiFactory.Canvas(scene, "SettingCanvas", sortingOrder: 20);
        var bar = UiFactory.Image(canvas.transform, "SettingBar", new Vector2(0.5f), Vector2.Zero, Vector2.Zero, Color.Hex(0x000000, 0.55f));
        bar.rectTransform.Stretch();
        var group = UiGrid.Group(bar.transform, ControlNames.Setting, 10f, 10f, PageSize);
        var page = UiFactory.Panel(group.transform, "settingBox", new Vector2(0.5f), Vector2.Zero, PageSize);
        var p = page.transform;
        var heading = UiFactory.Label(p, "Heading", new Vector2(0.5f, 1f), new Vector2(Column, -20f), new Vector2(1200f, 90f),
            "セッティング", 64, MenuStyles.Gold);
        heading.shadowColor = MenuStyles.Shadow;

        director.bgms = Row(p, 0, "BGM", "bgms", -80f, 0f, director.SetBGM);
        director.seSli = Row(p, 1, "効果音", "seSli", -80f, 0f, director.SetSE);
        director.FPSSli = Row(p, 2, "FPS", "FPSSli", 20f, 60f, director.QualitySlider);
        director.BtSizeSli = Row(p, 3, "ボタンの大きさ", "BtSizeSli", 0f, 0.5f, director.ButtonSizeSlider);
        director.NinzuuSli = Row(p, 4, "兵士の追加人数", "NinzuuSli", 0f, MostExtraSoldiers, director.NinzuuSlider);
        director.HitoDeathSli = Row(p, 5, "倒れた兵士が消えるまで", "HitoDeathSli", 1f, 15f, _ => director.DeathTimee());
        Resolutions(p, director);
        CameraFollowSwitch(p, director);
        StatusSheetPage.Build(p, director);

        director.SettingBar = bar.gameObject;
        director.settingBox = page.gameObject;
        return canvas.gameObject;
    }

    static Slider Row(Transform page, int row, string label, string name, float min, float max, Action<float> handler)
    {
        float y = FirstRowY - row * RowHeight;
        UiFactory.Label(page, label + "Label", new Vector2(0.5f), new Vector2(Column - 330f, y), new Vector2(520f, 80f), label, 42, Color.white,
            TextAnchor.MiddleRight);
        var slider = UiFactory.Slider(page, name, new Vector2(0.5f), new Vector2(Column + 250f, y), new Vector2(500f, 64f), min, max, false);
        slider.onValueChanged.AddListener(handler);
        return slider;
    }

    /// <summary>The rendering resolution: 60 %, 80 % or all of the screen's own.</summary>
    static void Resolutions(Transform page, camera director)
    {
        float y = FirstRowY - 6 * RowHeight - 20f;
        UiFactory.Label(page, "KaizouLabel", new Vector2(0.5f), new Vector2(Column - 330f, y), new Vector2(520f, 80f), "解像度", 42, Color.white,
            TextAnchor.MiddleRight);
        director.Kaizou1 = Resolution(page, "Kaizou1", "60%", 0, y, () => director.Kaizou(2));
        director.Kaizou2 = Resolution(page, "Kaizou2", "80%", 1, y, () => director.Kaizou(1));
        director.Kaizou3 = Resolution(page, "Kaizou3", "100%", 2, y, () => director.Kaizou(0));
    }

    /// <summary>The desktop camera's easing behind the running leader, on or off; the label says which.</summary>
    static void CameraFollowSwitch(Transform page, camera director)
    {
        // Beside the heading, clear of the status sheet's own heading on the right.
        var b = UiFactory.Button(page, "CameraFollowBt", new Vector2(0.5f, 1f), new Vector2(130f, -65f), new Vector2(340f, 80f), "",
            MenuStyles.Choice);
        var label = b.GetComponentInChildren<Text>()!;
        label.fontSize = 30;
        void Show() => label.text = director.CameraFollow ? "カメラ自動追従 ON" : "カメラ自動追従 OFF";
        b.onClick.AddListener(() =>
        {
            director.CameraFollowBtPush();
            Show();
        });
        Show();
    }

    static Image Resolution(Transform page, string name, string label, int column, float y, Action choose)
    {
        var b = UiFactory.Button(page, name, new Vector2(0.5f), new Vector2(Column + 60f + column * 190f, y), new Vector2(170f, 90f), label,
            MenuStyles.Choice);
        b.onClick.AddListener(choose);
        return b.GetComponent<Image>()!;
    }
}
