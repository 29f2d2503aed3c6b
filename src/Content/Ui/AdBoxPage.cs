using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Ui;

/// <summary>
/// The advert box (<c>LookADBox</c>), a page of the settings panel: the offer's text (<c>ShopADText</c>),
/// the OK that plays the video and the way back; and the front menu's two advert buttons, training and a
/// plain video.
/// </summary>
public static class AdBoxPage
{
    public const string Watch = ControlNames.LookADDOK, Back = ControlNames.AdCancel, Training = ControlNames.SyugyoBt,
        PlainVideo = ControlNames.WatchAdBt;

    static readonly UiStyle Page = MenuStyles.Banner with { button = Color.Hex(0x2F6FDE) };

    /// <summary>The page under <paramref name="settingBar"/>, hidden; not yet live.</summary>
    internal static void Build(Transform settingBar, camera director)
    {
        var page = UiFactory.Panel(settingBar, "LookADBox", Vector2.Zero, Vector2.Zero, new Vector2(1100f, 640f), Page);
        UiGrid.Centre(page.rectTransform, 10f, 10f);
        page.outlineWidth = 3f;
        var text = UiFactory.Label(page.transform, "ShopADText", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(1000f, 400f),
            "", 44, Color.white, TextAnchor.UpperCenter);
        text.shadowColor = MenuStyles.Shadow;
        text.lineSpacing = 1.15f;
        var ok = UiFactory.Button(page.transform, Watch, new Vector2(0.5f, 0f), new Vector2(-190f, 40f), new Vector2(340f, 110f), "動画を見る",
            MenuStyles.Start);
        ok.onClick.AddListener(director.LookADDOK);
        var back = UiFactory.Button(page.transform, Back, new Vector2(0.5f, 0f), new Vector2(190f, 40f), new Vector2(340f, 110f), "やめる", Page);
        back.onClick.AddListener(director.WaepCansel);
        page.gameObject.SetActive(false);
        director.LookADBox = page.gameObject;
        director.ShopADText = text;
    }

    /// <summary>The front menu's training offer and plain video, in the right-hand column under the settings button.</summary>
    internal static void BuildMenuButtons(Transform menu, camera director)
    {
        var training = ColumnButton(menu, Training, "修行（動画）");
        training.onClick.AddListener(() => director.LookADD(1));
        var plain = ColumnButton(menu, PlainVideo, "動画を見る");
        plain.onClick.AddListener(director.watchAds);
        // They stand where the power-up screen and the costume list open: they step aside with the menu.
        if (menu.gameObject.GetComponent<MenuScreenCover>() is { } cover)
        {
            cover.AlsoCovers(training.gameObject);
            cover.AlsoCovers(plain.gameObject);
        }
    }

    /// <summary>A button of the right-hand column, on its cell of the screen grid.</summary>
    static Button ColumnButton(Transform menu, string name, string label)
    {
        ButtonGrid.TryGetCell(name, out var cell);
        return UiGrid.Button(menu, name, cell.X, cell.Y, new Vector2(220f, 90f), label, MenuStyles.Menu);
    }
}
