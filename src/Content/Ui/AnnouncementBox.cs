using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Ui;

/// <summary>
/// The announcement box (<c>MissionText</c>) on a canvas of its own above the menu and the battle
/// controls, so it shows in every mode. It stands hidden until something is announced.
/// </summary>
internal static class AnnouncementBox
{
    public static GameObject Build(Scene scene, camera director)
    {
        var canvas = UiFactory.Canvas(scene, "AnnouncementCanvas", sortingOrder: 10);
        var box = UiFactory.Panel(canvas.transform, ControlNames.MissionText, Vector2.Zero, Vector2.Zero, new Vector2(1200f, 240f), MenuStyles.Banner);
        // Above the middle, where the leader stands in a battle, and just under the battle banner.
        UiGrid.Centre(box.rectTransform, 10f, 13f);
        box.outlineWidth = 4f;
        box.gameObject.AddComponent<BuutonTransform>();
        var text = UiFactory.Label(box.transform, "Text", new Vector2(0.5f), Vector2.Zero, new Vector2(1140f, 210f), "", 46, Color.white);
        text.shadowColor = MenuStyles.Shadow;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 24;
        text.resizeTextMaxSize = 46;
        box.gameObject.SetActive(false);
        director.MissionText = box.gameObject;
        return canvas.gameObject;
    }
}
