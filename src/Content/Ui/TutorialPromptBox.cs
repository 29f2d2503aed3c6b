using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Ui;

/// <summary>
/// The tutorial's prompts: the menu's prompt box (its text and its "next" control) with its pointing
/// hand on top of the front menu, and the battle's prompt line with its own hand on top of the battle's
/// controls, so each goes with its screen. All start hidden; the director's lessons show them.
/// </summary>
public static class TutorialPromptBox
{
    static readonly Vector2 BoxSize = new(1180f, 230f), BattleSize = new(1180f, 170f), NextSize = new(180f, 72f);

    /// <summary>Builds the prompts as the last children of the menu's and the battle's canvases, drawn over their controls.</summary>
    internal static void Build(Scene scene, Transform menu, Transform battle, camera director)
    {
        MenuBox(menu, director);
        director.tapp = PointingHand.Build(menu, "tapp", swipe: 140f);
        BattleLine(battle, director);
        director.musoutapp = PointingHand.Build(battle, "musoutapp", swipe: 200f);
        foreach (var built in new[] { director.TurtoBox!, director.tapp, director.MusouTurto!, director.musoutapp }) scene.Add(built);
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
