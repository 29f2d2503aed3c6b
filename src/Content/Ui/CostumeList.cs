/*
 * Lays out the costume screen and wires its input to the director, keeping no state of its own
 * beyond fixed styles. Build takes the power-up screen's grid place and size, then calls EntryOf
 * for each costume number and stores the captions and buy buttons it returns in the director's
 * fields. From then on, pointer and click events go straight to ClothScrollEnabled and the
 * director's methods. Build leaves the group active, so hiding it is up to other code.
 */
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Ui;

/// <summary>
/// The costume list (<c>ClothView</c>) in the power-up screen's place: one entry per costume with its
/// caption and, for costumes 2 to 5, a buy button (<c>c2ok</c> … <c>c5ok</c>). Pointing at an entry
/// dresses the leaders in it; the list scrolls under a finger or the mouse wheel.
/// </summary>
public static class CostumeList
{
    public const string Close = "ClothViewExit";
    const float EntryHeight = 250f;

    static readonly UiStyle Screen = MenuStyles.Menu with { panel = Color.Hex(0x0E1424, 0.98f) };
    static readonly UiStyle Entry = MenuStyles.Menu with { panel = Color.Hex(0x1C2A4A, 0.95f) };
    static readonly UiStyle Buy = MenuStyles.Start;
    static readonly UiStyle CloseStyle = MenuStyles.Menu with { button = Color.Hex(0xB3202E) };

    internal static GameObject Build(Transform menu, camera director)
    {
        var size = PowerUpScreen.Size;
        var group = UiGrid.Group(menu, ControlNames.ClothView, PowerUpScreen.GridX, PowerUpScreen.GridY, size);
        var panel = UiFactory.Panel(group.transform, "ClothViewPanel", new Vector2(0.5f), Vector2.Zero, size, Screen);
        panel.outlineColor = MenuStyles.Gold.WithAlpha(0.6f);
        var p = panel.transform;
        var title = UiFactory.Label(p, "Title", new Vector2(0.5f), new Vector2(-120f, 455f), new Vector2(520f, 76f), "コスチューム", 48, MenuStyles.Gold);
        title.shadowColor = MenuStyles.Shadow;
        var close = UiFactory.Button(p, Close, new Vector2(0.5f), new Vector2(300f, 455f), new Vector2(150f, 76f), "閉じる", CloseStyle);
        close.onClick.AddListener(director.CharaSettingExit);

        var list = UiFactory.ScrollView(p, "ClothScroll", new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(780f, 960f), Screen);
        // The panel behind already paints the background, so the list's own is made clear.
        list.GetComponent<Image>()!.color = Color.clear;
        var content = list.content!.transform;
        // Both arrays are indexed by costume number less one, so costume 3 sits at index 2. The
        // table's range must stay within 1 to 5, or the loop runs off the end.
        Text[] captions = new Text[5];
        GameObject?[] buyButtons = new GameObject?[5];
        for (int no = CostumeTable.First; no <= CostumeTable.Last; no++)
            (captions[no - 1], buyButtons[no - 1]) = EntryOf(content, director, no);

        (director.cloth1, director.cloth2, director.cloth3, director.cloth4, director.cloth5) =
            (captions[0], captions[1], captions[2], captions[3], captions[4]);
        (director.c2ok, director.c3ok, director.c4ok, director.c5ok) = (buyButtons[1], buyButtons[2], buyButtons[3], buyButtons[4]);
        director.ClothView = group.gameObject;
        return group.gameObject;
    }

    /// <summary>
    /// Costume numbers count from 1. Buy is null for the first costume, which has no button.
    /// </summary>
    static (Text Caption, GameObject? Buy) EntryOf(Transform content, camera director, int no)
    {
        var entry = UiFactory.Panel(content, "Cloth" + no + "Entry", Vector2.Zero, Vector2.Zero, new Vector2(0f, EntryHeight), Entry);
        entry.cornerRadius = 18f;
        entry.gameObject.AddComponent<PointerEvents>();
        var tryOn = entry.gameObject.AddComponent<ClothScrollEnabled>();
        tryOn.no = no;
        tryOn.ca = director;
        // Reads the director's fon now, so it must be set before Build runs.
        tryOn.se = director.fon;
        entry.gameObject.GetComponent<PointerEvents>()!.onPointerEnter.AddListener(tryOn.OnPointerEnter);

        var costume = CostumeTable.Of(no);
        // Only the first costume is captioned as owned here. A later purchase shows only once the
        // text is set again through the director's reference.
        var caption = UiFactory.Label(entry.transform, "cloth" + no, new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(470f, EntryHeight - 16f),
            CostumeTable.Caption(costume, owned: no == CostumeTable.First), 28, Color.white, TextAnchor.MiddleLeft);
        // With the pivot on the left edge, the 24 offset is a margin and the caption spans 24 to
        // 494.
        caption.rectTransform.pivot = new Vector2(0f, 0.5f);
        caption.resizeTextForBestFit = true;
        caption.resizeTextMinSize = 14;
        caption.resizeTextMaxSize = 28;
        caption.wrap = false;
        if (no == CostumeTable.First) return (caption, null);

        var buy = UiFactory.Button(entry.transform, "c" + no + "ok", new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(200f, 100f), "購入", Buy);
        buy.GetComponent<UiRect>()!.pivot = new Vector2(1f, 0.5f);
        // The last arm serves costume 5, as the first has already returned. A sixth costume would
        // need its own arm, or its button would buy the fifth.
        buy.onClick.AddListener(no switch
        {
            2 => () => director.BuyCloth2(0),
            3 => () => director.BuyCloth3(0),
            4 => () => director.BuyCloth4(0),
            _ => () => director.BuyCloth5(0),
        });
        return (caption, buy.gameObject);
    }
}
