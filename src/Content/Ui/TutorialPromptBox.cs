using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Ui;

/// <summary>
/// The tutorial's prompts over every other screen: the menu's prompt box (its text and its "next"
/// control) with its pointing hand, and the battle's prompt line with its own hand. All start hidden;
/// the director's lessons show them.
/// </summary>
public static class TutorialPromptBox
{
    const int SortingOrder = 15;
    static readonly Vector2 BoxSize = new(1180f, 230f), BattleSize = new(1180f, 170f), NextSize = new(180f, 72f);

    internal static GameObject Build(Scene scene, camera director)
    {
        var canvas = UiFactory.Canvas(scene, "TutorialCanvas", SortingOrder);
        var root = canvas.transform;
        MenuBox(root, director);
        BattleLine(root, director);
        director.tapp = PointingHand.Build(root, "tapp", swipe: 140f);
        director.musoutapp = PointingHand.Build(root, "musoutapp", swipe: 200f);
        return canvas.gameObject;
    }

    /// <summary>The box stands on the screen's upper place until a lesson moves it.</summary>
    static void MenuBox(Transform root, camera director)
    {
        var box = UiFactory.Panel(root, "TurtoBox", new Vector2(0.5f, 0.75f), Vector2.Zero, BoxSize, MenuStyles.Banner);
        var text = UiFactory.Label(box.transform, "TurtoText", new Vector2(0f, 0.5f), new Vector2(28f, 0f),
            new Vector2(BoxSize.X - NextSize.X - 72f, BoxSize.Y - 28f), "", 34, Color.white, TextAnchor.MiddleLeft);
        Fit(text);
        var next = UiFactory.Button(box.transform, ControlNames.TurtoADD, new Vector2(1f, 0f), new Vector2(-20f, 20f), NextSize, "次へ", MenuStyles.Start);
        next.onClick.AddListener(director.TurtoADD);
        box.gameObject.SetActive(false);
        director.TurtoBox = box.gameObject;
        director.TurtoText = text;
        director.TurtoADDBt = next.gameObject;
    }

    /// <summary>The battle's prompt sits above the middle of the view, clear of the stick and buttons below and the gauges on top.</summary>
    static void BattleLine(Transform root, camera director)
    {
        var line = UiFactory.Panel(root, "MusouTurto", new Vector2(0.5f, 0.66f), Vector2.Zero, BattleSize, MenuStyles.Banner);
        var text = UiFactory.Label(line.transform, "Text", new Vector2(0.5f), Vector2.Zero, BattleSize - new Vector2(48f, 24f),
            "", 34, Color.white);
        Fit(text);
        line.GetComponent<Image>()!.raycastTarget = false;
        line.gameObject.SetActive(false);
        director.MusouTurto = line.gameObject;
        director.MusouTurtoText = text;
    }

    static void Fit(Text text)
    {
        text.shadowColor = MenuStyles.Shadow;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 18;
        text.resizeTextMaxSize = 34;
        text.raycastTarget = false;
    }
}
