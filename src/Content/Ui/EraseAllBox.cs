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
    static readonly Vector2 BoxSize = new(1100f, 560f);

    static readonly UiStyle Style = UiStyle.Default with
    {
        panel = Color.Hex(0x0E1424, 0.94f),
        panelOutline = Color.Hex(0xE8452C, 0.9f),
        button = Color.Hex(0x2F6FDE),
    };

    /// <summary>Adds the button to the settings page, in the corner the grid gives it, and the box, hidden, to the settings panel.</summary>
    internal static void Build(Scene scene, camera director)
    {
        ButtonGrid.TryGetCell(ControlNames.AllKesu, out var cell);
        var open = UiGrid.Button(director.settingBox!.transform, ControlNames.AllKesu, cell.X, cell.Y, new Vector2(320f, 90f), "クラフト全消去",
            MenuStyles.Start);
        open.onClick.AddListener(director.AllkKesuBoxShow);
        scene.Add(open.gameObject);
        scene.Add(Box(director.SettingBar!.transform, director));
    }

    static GameObject Box(Transform settingBar, camera director)
    {
        var box = UiFactory.Panel(settingBar, "AllKesuBox", Vector2.Zero, Vector2.Zero, BoxSize, Style);
        UiGrid.Centre(box.rectTransform, 10f, 10f);
        box.outlineWidth = 4f;
        var b = box.transform;
        UiFactory.Label(b, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(1000f, 80f), "クラフト全消去", 56, MenuStyles.Gold)
            .shadowColor = MenuStyles.Shadow;
        UiFactory.Label(b, "Question", new Vector2(0.5f), new Vector2(0f, 30f), new Vector2(1000f, 200f),
            "クラフトで置いた物を全て元の場所に戻しますか？\nステータス、EXP、Gold、ミッションはそのまま残ります。", 38, Color.white);
        var ok = UiFactory.Button(b, ControlNames.AllKesuOk, new Vector2(0.5f, 0f), new Vector2(-230f, 50f), new Vector2(380f, 110f), "全て消去する", MenuStyles.Start);
        ok.GetComponent<UiRect>()!.pivot = new Vector2(0.5f, 0f);
        ok.onClick.AddListener(director.AllKesuOk);
        var back = UiFactory.Button(b, ControlNames.AllKesuNo, new Vector2(0.5f, 0f), new Vector2(230f, 50f), new Vector2(380f, 110f), "やめる", Style);
        back.GetComponent<UiRect>()!.pivot = new Vector2(0.5f, 0f);
        back.onClick.AddListener(director.AllKesuNo);
        box.gameObject.SetActive(false);
        director.AllKesuBox = box.gameObject;
        return box.gameObject;
    }
}
