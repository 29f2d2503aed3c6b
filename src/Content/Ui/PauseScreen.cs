/*
 * Builds the pause overlay under the given root and leaves it hidden. Build stacks two full-screen
 * alternatives, one dimmed for a frozen game and one clear for a running one, each topped by a
 * Badge, then puts the toggle and resume buttons over both. It hands the three objects to the
 * director, whose handlers the buttons call; nothing here stops or restarts the game itself.
 */
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Ui;

/// <summary>
/// The pause screen (<c>pause</c>): a banner saying whether the game stands frozen (<c>ooff</c>, which
/// also dims the view) or runs on behind (<c>oon</c>), the toggle between the two and the way back.
/// </summary>
public static class PauseScreen
{
    public const string Toggle = ControlNames.PauseOn, Resume = ControlNames.PauseBtExit;

    static readonly UiStyle Style = MenuStyles.Banner with { button = Color.Hex(0x2F6FDE) };

    public static void Build(Transform root, camera director)
    {
        var screen = UiFactory.Group(root, "pause", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        screen.Stretch();
        var s = screen.transform;

        var frozen = UiFactory.Image(s, "ooff", new Vector2(0.5f), Vector2.Zero, Vector2.Zero, Color.Hex(0x000000, 0.45f));
        frozen.rectTransform.Stretch();
        frozen.raycastTarget = false;
        Badge(frozen.transform, "ポーズ中", "ゲームは止まっています", Color.Hex(0xE8452C));
        var running = UiFactory.Group(s, "oon", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        running.Stretch();
        Badge(running.transform, "ポーズ中", "ゲームは動いています（操作はできません）", Color.Hex(0x2FA84F));

        var toggle = UiFactory.Button(s, Toggle, new Vector2(1f, 0f), new Vector2(-420f, 60f), new Vector2(360f, 110f), "止める／動かす", Style);
        toggle.onClick.AddListener(director.PauseOn);
        var resume = UiFactory.Button(s, Resume, new Vector2(1f, 0f), new Vector2(-40f, 60f), new Vector2(340f, 110f), "再開", MenuStyles.Start);
        resume.onClick.AddListener(director.PauseBtExit);
        // With the pivot on the anchored corner, the offsets measure to each button's right edge:
        // resume covers 40 to 380 units in from the right and toggle 420 to 780, leaving a gap of
        // 40.
        foreach (var b in new[] { toggle, resume }) b.GetComponent<UiRect>()!.pivot = new Vector2(1f, 0f);

        // Neither banner is switched off here, only the root, so which of the two shows is decided
        // through these director fields.
        director.pause = screen.gameObject;
        director.ooff = frozen.gameObject;
        director.oon = running.gameObject;
        screen.gameObject.SetActive(false);
    }

    static void Badge(Transform parent, string title, string line, Color colour)
    {
        var badge = UiFactory.Panel(parent, "Badge", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(900f, 170f), MenuStyles.Banner);
        badge.outlineColor = colour;
        badge.outlineWidth = 5f;
        badge.raycastTarget = false;
        var t = UiFactory.Label(badge.transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(860f, 90f), title, 72, colour);
        t.shadowColor = MenuStyles.Shadow;
        UiFactory.Label(badge.transform, "Line", new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(860f, 56f), line, 34, Color.white);
    }
}
