using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Ui;

/// <summary>
/// The erase-all box (<c>AllKesuBox</c>), a page of the settings panel asking whether every crafted
/// piece should go back to where the town had it, and the settings page's button that opens it.
/// </summary>
public static class EraseAllBox
{
    public const string OpenButton = ControlNames.AllKesu, Confirm = ControlNames.AllKesuOk, Back = ControlNames.AllKesuNo;

    static readonly Vector2 BoxSize = new(1100f, 560f);

    static readonly UiStyle Style = UiStyle.Default with
    {
        panel = Color.Hex(0x0E1424, 0.94f),
        panelOutline = Color.Hex(0xE8452C, 0.9f),
        button = Color.Hex(0x2F6FDE),
    };

    /// <summary>The box under <paramref name="settingBar"/>, hidden, and its button in the top-left corner of the settings page.</summary>
    internal static GameObject Build(Transform settingBar, camera director)
    {
        var open = UiFactory.Button(director.settingBox!.transform, OpenButton, new Vector2(0f, 1f), new Vector2(30f, -30f),
            new Vector2(300f, 80f), "クラフト全消去", MenuStyles.Start);
        open.GetComponent<UiRect>()!.pivot = new Vector2(0f, 1f);
        open.onClick.AddListener(director.AllkKesuBoxShow);

        var box = UiFactory.Panel(settingBar, "AllKesuBox", Vector2.Zero, Vector2.Zero, BoxSize, Style);
        UiGrid.Centre(box.rectTransform, 10f, 10f);
        box.outlineWidth = 4f;
        var b = box.transform;
        UiFactory.Label(b, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(1000f, 80f), "クラフト全消去", 56, MenuStyles.Gold)
            .shadowColor = MenuStyles.Shadow;
        UiFactory.Label(b, "Question", new Vector2(0.5f), new Vector2(0f, 30f), new Vector2(1000f, 200f),
            "クラフトで置いた物を全て元の場所に戻しますか？\nステータス、EXP、Gold、ミッションはそのまま残ります。", 38, Color.white);
        var ok = UiFactory.Button(b, Confirm, new Vector2(0.5f, 0f), new Vector2(-230f, 50f), new Vector2(380f, 110f), "全て消去する", MenuStyles.Start);
        ok.GetComponent<UiRect>()!.pivot = new Vector2(0.5f, 0f);
        ok.onClick.AddListener(director.AllKesuOk);
        var back = UiFactory.Button(b, Back, new Vector2(0.5f, 0f), new Vector2(230f, 50f), new Vector2(380f, 110f), "やめる", Style);
        back.GetComponent<UiRect>()!.pivot = new Vector2(0.5f, 0f);
        back.onClick.AddListener(director.AllKesuNo);
        box.gameObject.SetActive(false);
        director.AllKesuBox = box.gameObject;
        return box.gameObject;
    }
}
