using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Ui;

/// <summary>
/// The status sheet (<c>StatusText</c>) in the right column of the settings page: the leader's stats,
/// the won bonuses and the deed counters, in a list that scrolls under a finger or the mouse wheel; and
/// the page's close button, which is the settings button's toggle again.
/// </summary>
public static class StatusSheetPage
{
    public const string Close = ControlNames.SettingClose;
    const int FontSize = 30;
    /// <summary>The sheet's lines, the empty one before the deed counters included.</summary>
    const int Lines = 41;

    internal static void Build(Transform settingBox, camera director)
    {
        var heading = UiFactory.Label(settingBox, "StatusHeading", new Vector2(1f, 1f), new Vector2(-430f, -20f), new Vector2(440f, 90f),
            "ステータス", 56, MenuStyles.Gold);
        heading.rectTransform.pivot = new Vector2(0.5f, 1f);
        heading.shadowColor = MenuStyles.Shadow;

        var list = UiFactory.ScrollView(settingBox, "StatusView", new Vector2(1f, 0f), new Vector2(-30f, 140f), new Vector2(620f, 690f));
        list.GetComponent<Image>()!.color = Color.Hex(0x0B0F1C, 0.7f);
        var text = UiFactory.Label(list.content!.transform, "StatusText", Vector2.Zero, Vector2.Zero,
            new Vector2(0f, TextLayout.BlockHeight(Lines, FontSize, 1f) + 8f), "", FontSize, Color.white, TextAnchor.UpperLeft);
        text.wrap = false;
        list.content.GetComponent<VerticalLayout>()!.paddingSide = 16f;
        director.StatusText = text;

        var close = UiFactory.Button(settingBox, Close, new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(160f, 76f), "閉じる",
            MenuStyles.Menu with { button = Color.Hex(0xB3202E) });
        close.onClick.AddListener(director.Set);
    }
}
