using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri;

/// <summary>
/// The boxes the settings panel opens over everything else: the pause screen, the credits, the quit
/// confirmation and the age question, on a canvas above the panel; and the line that says a web page
/// could not be opened, above them all. Each stands hidden until its button opens it.
/// </summary>
public static class MenuBoxes
{
    /// <summary>Above the settings panel (20), so the boxes it opens come in front of it.</summary>
    public const int SortingOrder = 30;

    public const string QuitYes = ControlNames.QuitOk, QuitNo = ControlNames.QuitNo, CreditsClose = ControlNames.creditOff, AgeYes = ControlNames.AgeYes,
        AgeNo = ControlNames.AgeNo;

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

    static Image Panel(Transform root, string name, Vector2 size)
    {
        var box = UiFactory.Panel(root, name, new Vector2(0.5f), Vector2.Zero, size, Box);
        box.outlineWidth = 3f;
        box.gameObject.SetActive(false);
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
        var box = Panel(root, "credit", new Vector2(1100f, 820f));
        var title = UiFactory.Label(box.transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(1000f, 80f),
            "クレジット", 56, MenuStyles.Gold);
        title.shadowColor = MenuStyles.Shadow;
        var t = Words(box.transform, CreditsText.Lines, new Vector2(1000f, 540f), 38);
        t.rectTransform.anchoredPosition = new Vector2(0f, -130f);
        Button(box.transform, CreditsClose, "閉じる", 0f, director.creditttOff, Box);
        return box.gameObject;
    }

    static GameObject Quit(Transform root, camera director)
    {
        var box = Panel(root, "QuitBox", new Vector2(900f, 420f));
        Words(box.transform, "バトルをやめてメニューに戻りますか？\nこのバトルの結果は残りません", new Vector2(840f, 200f), 42);
        Button(box.transform, QuitYes, "はい", -180f, director.QuitOk, Warning);
        Button(box.transform, QuitNo, "いいえ", 180f, director.QuitNo, Box);
        return box.gameObject;
    }

    static GameObject Age(Transform root, camera director)
    {
        var box = Panel(root, "AgeQuestion", new Vector2(900f, 420f));
        Words(box.transform, "年齢確認\n\nあなたは16歳以上ですか？", new Vector2(840f, 220f), 42);
        Button(box.transform, AgeYes, "はい", -180f, director.AgeAnswer, Box);
        Button(box.transform, AgeNo, "いいえ", 180f, director.AgeAnswer, Box);
        return box.gameObject;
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
