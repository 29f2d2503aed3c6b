using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Ui;

/// <summary>
/// Keeps the end of a battle readable. Once the result title or box stands, nothing of the battle is left
/// under them: the stick and buttons, the gauges, the morale bars, the knock-out counter, the captain
/// pointer and the battle banner (whose captain report would sit on the title) go away for good, since
/// the visit ends with the result. A reward announcement
/// that comes with the result moves from the middle, where the result box stands, to the freed strip
/// below it, made low enough to fit there.
/// </summary>
public sealed class ResultDeclutter : Behaviour
{
    /// <summary>The announcement's place and height while the result box stands (the box reaches down to about 230 of 1080).</summary>
    static readonly Vector2 AnnouncementBelowResult = new(960f, 118f);
    const float AnnouncementHeightBelowResult = 200f;

    public camera director = null!;
    bool cleared;

    public static void Attach(GameObject resultCanvas, camera director) =>
        resultCanvas.AddComponent<ResultDeclutter>().director = director;

    protected override void LateUpdate()
    {
        var d = director;
        bool result = d.WinBox is { activeSelf: true } || d.WinBoxSlide is { activeSelf: true };
        if (!result) return;
        if (!cleared)
        {
            d.Canvas00?.SetActive(false);
            d.Canvas0?.SetActive(false);
            MoveAnnouncement(d.MissionText);
            cleared = true;
        }
        // Play may show them again (a captain falling as the battle ends); they stay down.
        if (d.Canvas0 is { activeSelf: true }) d.Canvas0.SetActive(false);
        if (d.Canvas00 is { activeSelf: true }) d.Canvas00.SetActive(false);
    }

    static void MoveAnnouncement(GameObject? box)
    {
        var rect = box?.GetComponent<UiRect>();
        if (rect == null) return;
        rect.anchoredPosition = AnnouncementBelowResult;
        rect.sizeDelta = new Vector2(rect.sizeDelta.X, AnnouncementHeightBelowResult);
        if (box!.GetComponentInChildren<Text>(true) is { } text)
            text.rectTransform.sizeDelta = new Vector2(text.rectTransform.sizeDelta.X, AnnouncementHeightBelowResult - 40f);
    }
}
