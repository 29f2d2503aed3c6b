using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Ui;

/// <summary>
/// The quest board (<c>QuestBox</c>), a page of the settings panel: its four long texts one under the
/// other in a list that the wheel and a drag scroll, with a scrollbar to show where the reader is; and
/// the town's quest button that opens it, hung on the balance line beside the warp button so it comes
/// and goes with the town.
/// </summary>
public static class QuestPage
{
    static readonly Vector2 PageSize = new(1700f, 1000f);
    const int FontSize = 30;

    static readonly UiStyle Style = UiStyle.Default with
    {
        panel = Color.Hex(0x0E1424, 0.94f),
        button = Color.Hex(0x2F6FDE),
        fill = Color.Hex(0xFFC94A),
    };

    /// <summary>Adds the quest button to the town's balance line and the board, hidden, to the settings panel.</summary>
    internal static void Build(Scene scene, camera director)
    {
        ButtonGrid.TryGetCell(ControlNames.QuestBt, out var cell);
        var open = UiGrid.Button(director.ADVexpgold!.transform, ControlNames.QuestBt, cell.X, cell.Y, new Vector2(150f, 110f), "クエスト", Style);
        open.onClick.AddListener(director.QuestBoxShow);
        scene.Add(open.gameObject);
        scene.Add(Board(director.SettingBar!.transform, director));
    }

    static GameObject Board(Transform settingBar, camera director)
    {
        var page = UiFactory.Panel(settingBar, "QuestBox", Vector2.Zero, Vector2.Zero, PageSize, Style);
        UiGrid.Centre(page.rectTransform, 10f, 10f);
        var p = page.transform;
        UiFactory.Label(p, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(1600f, 70f), "クエスト", 52, MenuStyles.Gold)
            .shadowColor = MenuStyles.Shadow;
        var list = UiFactory.ScrollView(p, ControlNames.QuestScroll, new Vector2(0.5f), new Vector2(0f, 0f), new Vector2(1640f, 780f), Style);
        list.GetComponent<Image>()!.color = Color.Hex(0x070A12, 0.9f);
        UiFactory.Scrollbar(list, 22f, Style);
        list.scrollSensitivity = 3f * FontSize * TextLayout.LineHeightFactor;
        var layout = list.content!.GetComponent<VerticalLayout>()!;
        layout.paddingTop = layout.paddingBottom = 16f;
        layout.paddingSide = 24f;
        // A text's last line is only as tall as its letters: the gap makes the next text's first line follow at the usual line step.
        layout.spacing = FontSize * (TextLayout.LineHeightFactor - 1f);
        director.QuestText = Lines(list, "QuestText");
        director.QuestText1 = Lines(list, "QuestText1");
        director.QuestText2 = Lines(list, "QuestText2");
        director.QuestText3 = Lines(list, "QuestText3");

        var back = UiFactory.Button(p, ControlNames.QuestBack, new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(300f, 76f), "戻る", Style);
        back.GetComponent<UiRect>()!.pivot = new Vector2(0.5f, 0f);
        back.onClick.AddListener(director.WaepCansel);
        page.gameObject.SetActive(false);
        director.QuestBox = page.gameObject;
        return page.gameObject;
    }

    static Text Lines(ScrollView list, string name)
    {
        var text = UiFactory.Label(list.content!.transform, name, Vector2.Zero, Vector2.Zero, new Vector2(0f, FontSize), "", FontSize,
            Color.white, TextAnchor.UpperLeft);
        text.wrap = false;
        text.heightFromLines = true;
        return text;
    }
}
