using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Ui;

/// <summary>
/// The boxes the settings panel opens over everything else: the pause screen, the credits, the quit
/// confirmation and the age question, on a canvas above the panel; and the line that says a web page
/// could not be opened, above them all. Each stands hidden until its button opens it.
/// </summary>
public static class MenuBoxes
{
    /// <summary>Above the settings panel (20), so the boxes it opens come in front of it.</summary>
    public const int SortingOrder = 30;

    public const string QuitYes = ControlNames.QuitOk, QuitNo = ControlNames.QuitNo, CreditsClose = ControlNames.creditOff,
        AgeYes = ControlNames.AgeYes, AgeNo = ControlNames.AgeNo;

    static readonly UiStyle Box = MenuStyles.Banner with { button = Color.Hex(0x2F6FDE) };
    static readonly UiStyle Warning = Box with { button = Color.Hex(0xE8452C) };

    internal static GameObject Build(Scene scene, camera director)
    {
        var canvas = UiFactory.Canvas(scene, "MenuBoxCanvas", SortingOrder);
        var root = canvas.transform;
        PauseScreen.Build(root, director);
        director.credit = Credits(root, director);
        director.QuitBox = Quit(root, director);
        director.AgeQuestion = Age(root, director);
        director.LinkNotice = LinkNotice(root);
        return canvas.gameObject;
    }

    static readonly UiStyle Solid = Box with { panel = Color.Hex(0x0E1424) };

    /// <summary>A box on a dimmed backdrop that takes every touch, so nothing behind it can be pressed while it is open.</summary>
    static Image Panel(Transform root, string name, Vector2 size)
    {
        var backdrop = UiFactory.Image(root, name, new Vector2(0.5f), Vector2.Zero, Vector2.Zero, Color.Hex(0x000000, 0.5f));
        backdrop.rectTransform.Stretch();
        backdrop.gameObject.SetActive(false);
        var box = UiFactory.Panel(backdrop.transform, "Box", new Vector2(0.5f), Vector2.Zero, size, Solid);
        box.outlineWidth = 3f;
        return box;
    }

    static void Button(Transform box, string name, string label, float x, Action handler, UiStyle style)
    {
        var b = UiFactory.Button(box, name, new Vector2(0.5f, 0f), new Vector2(x, 40f), new Vector2(300f, 100f), label, style);
        b.onClick.AddListener(handler);
    }

    static Text Words(Transform box, string words, Vector2 size, int fontSize)
    {
        var t = UiFactory.Label(box, "Text", new Vector2(0.5f, 1f), new Vector2(0f, -40f), size, words, fontSize, Color.white,
            TextAnchor.UpperCenter);
        t.shadowColor = MenuStyles.Shadow;
        t.lineSpacing = 1.15f;
        return t;
    }

    static GameObject Credits(Transform root, camera director)
    {
        var box = Panel(root, "credit", new Vector2(1100f, 900f));
        var title = UiFactory.Label(box.transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(1000f, 80f),
            "クレジット", 56, MenuStyles.Gold);
        title.shadowColor = MenuStyles.Shadow;
        var t = Words(box.transform, CreditsText.Lines, new Vector2(1000f, 600f), 36);
        t.rectTransform.anchoredPosition = new Vector2(0f, -120f);
        Button(box.transform, CreditsClose, "閉じる", 0f, director.creditttOff, Box);
        return box.transform.parent!.gameObject;
    }

    static GameObject Quit(Transform root, camera director) =>
        Question(root, "QuitBox", "プレイをやめて\nメニューに戻りますか？", (QuitYes, director.QuitOk, Warning), (QuitNo, director.QuitNo));

    static GameObject Age(Transform root, camera director) =>
        Question(root, "AgeQuestion", "年齢確認\n\nあなたは16歳以上ですか？", (AgeYes, director.AgeAnswer, Box), (AgeNo, director.AgeAnswer));

    /// <summary>A question with "はい" on the left and "いいえ" on the right.</summary>
    static GameObject Question(Transform root, string name, string words, (string Name, Action Handler, UiStyle Style) yes,
                               (string Name, Action Handler) no)
    {
        var box = Panel(root, name, new Vector2(900f, 420f));
        Words(box.transform, words, new Vector2(840f, 220f), 42);
        Button(box.transform, yes.Name, "はい", -180f, yes.Handler, yes.Style);
        Button(box.transform, no.Name, "いいえ", 180f, no.Handler, Box);
        return box.transform.parent!.gameObject;
    }

    static GameObject LinkNotice(Transform root)
    {
        var notice = UiFactory.Panel(root, "LinkNotice", new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(1100f, 110f), Warning);
        var t = UiFactory.Label(notice.transform, "Text", new Vector2(0.5f), Vector2.Zero, new Vector2(1060f, 100f),
            "ブラウザを開けませんでした。\nこのパソコンでウェブページを開く方法が見つかりません", 34, Color.white);
        t.shadowColor = MenuStyles.Shadow;
        notice.raycastTarget = false;
        notice.gameObject.SetActive(false);
        return notice.gameObject;
    }
}
