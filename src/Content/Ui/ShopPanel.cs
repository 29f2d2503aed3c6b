using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Ui;

/// <summary>
/// The town's shop panel (<c>JonsonShop</c>) on a canvas above the play controls: fourteen buttons on
/// seven places, the jonson's page or the colonel's showing at a time, and the way out, which buys
/// nothing (the leader kicks on leaving). Each button carries its catalogue number.
/// </summary>
public static class ShopPanel
{
    public const string Close = "JonsonShopExit";

    static readonly Vector2 Size = new(1500f, 760f);
    static readonly Vector2 ButtonSize = new(330f, 150f);

    static readonly UiStyle Shop = MenuStyles.Menu with { panel = Color.Hex(0x1B1208, 0.94f), panelOutline = MenuStyles.Gold };
    static readonly UiStyle Wares = Shop with { button = Color.Hex(0xC0661E) };

    /// <summary>Both pages' buttons by slot: the object name and the catalogue number it buys.</summary>
    static readonly (string Name, int Number)[][] Pages =
    [
        [("JonsonAxe", 1), ("JonsonGun", 2), ("JonsonAK", 3), ("JonsonClashLv", 5), ("JonsonGuard", 7), ("JonsonAtspeed", 6), ("JonsonDef", 8)],
        [("JonsonShotGun", 10), ("JonsonKatana", 9), ("JonsonRocket", 12), ("JonsonLarge", 11), ("JonsonBear", 13), ("JonsonTiger", 14),
         ("JonsonJump", 15)],
    ];

    /// <summary>Every control of the panel: the fourteen buttons and the way out.</summary>
    public static IReadOnlyList<string> Controls { get; } = [.. Pages.SelectMany(p => p.Select(b => b.Name)), Close];

    public static GameObject Build(Scene scene, camera director)
    {
        var canvas = UiFactory.Canvas(scene, "ShopCanvas", sortingOrder: 15);
        var panel = UiFactory.Panel(canvas.transform, "JonsonShop", Vector2.Zero, Vector2.Zero, Size, Shop);
        UiGrid.Centre(panel.rectTransform, 10f, 10f);
        panel.outlineWidth = 3f;
        panel.gameObject.AddComponent<BuutonTransform>();
        var title = UiFactory.Label(panel.transform, "ShopTitle", new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(1000f, 80f),
            "ショップ", 56, MenuStyles.Gold);
        title.shadowColor = MenuStyles.Shadow;

        var buttons = new Dictionary<string, GameObject>();
        foreach (var page in Pages)
        {
            for (int slot = 0; slot < page.Length; slot++)
            {
                var (name, number) = page[slot];
                var at = slot < 4 ? new Vector2(-540f + 360f * slot, 110f) : new Vector2(-360f + 360f * (slot - 4), -80f);
                var button = UiFactory.Button(panel.transform, name, new Vector2(0.5f), at, ButtonSize, "", Wares);
                button.onClick.AddListener(() => director.BuyWepon(number));
                buttons[name] = button.gameObject;
            }
        }
        var close = UiFactory.Button(panel.transform, Close, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(300f, 90f), "閉じる", Shop);
        close.onClick.AddListener(() => director.BuyWepon(0));

        (director.JonsonAxe, director.JonsonGun, director.JonsonAK, director.JonsonClashLv) =
            (buttons["JonsonAxe"], buttons["JonsonGun"], buttons["JonsonAK"], buttons["JonsonClashLv"]);
        (director.JonsonAtspeed, director.JonsonDef, director.JonsonGuard) = (buttons["JonsonAtspeed"], buttons["JonsonDef"], buttons["JonsonGuard"]);
        (director.JonsonKatana, director.JonsonShotGun, director.JonsonRocket, director.JonsonLarge) =
            (buttons["JonsonKatana"], buttons["JonsonShotGun"], buttons["JonsonRocket"], buttons["JonsonLarge"]);
        (director.JonsonBear, director.JonsonTiger, director.JonsonJump) = (buttons["JonsonBear"], buttons["JonsonTiger"], buttons["JonsonJump"]);
        panel.gameObject.SetActive(false);
        director.JonsonShop = panel.gameObject;
        return canvas.gameObject;
    }
}
