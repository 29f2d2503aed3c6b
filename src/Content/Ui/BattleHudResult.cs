using Minagiri.Content.Audio;
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Ui;

/// <summary>
/// The result of a battle on a canvas of its own above the battle controls: the sliding title
/// (<c>WinBoxSlide</c>, coloured by the outcome), the result box with its report and confirm button,
/// the review prompt, and the two result tunes. All stand hidden until a battle ends.
/// </summary>
public static class BattleHudResult
{
    /// <summary>Above the battle controls, under the announcement box.</summary>
    public const int SortingOrder = 8;

    static readonly UiStyle Box = MenuStyles.Banner with { button = Color.Hex(0xE8452C) };

    public static GameObject Build(Scene scene, camera director)
    {
        var canvas = UiFactory.Canvas(scene, "ResultCanvas", SortingOrder);
        director.WinBoxSlide = Slide(canvas.transform);
        (director.WinBox, director.WinText) = ResultBox(canvas.transform, director);
        director.review = ReviewPrompt(canvas.transform, director);
        director.ShainingStar = Tune(canvas.gameObject, "ShainingStar");
        director.LoserBGM = Tune(canvas.gameObject, "LoserBGM");
        return canvas.gameObject;
    }

    static GameObject Slide(Transform parent)
    {
        var strip = UiFactory.Image(parent, "WinBoxSlide", Vector2.Zero, Vector2.Zero, new Vector2(1920f, 150f), Color.Hex(0x1E3A8A));
        UiGrid.Centre(strip.rectTransform, 10f, 17.2f);
        strip.raycastTarget = false;
        var title = UiFactory.Label(strip.transform, "Text", new Vector2(0.5f), Vector2.Zero, new Vector2(1800f, 140f), "", 96, Color.white);
        title.shadowColor = MenuStyles.Shadow;
        strip.gameObject.AddComponent<HudSlideIn>();
        strip.gameObject.SetActive(false);
        return strip.gameObject;
    }

    static (GameObject, Text) ResultBox(Transform parent, camera director)
    {
        var size = new Vector2(1000f, 620f);
        var group = UiGrid.Group(parent, ControlNames.Kekka, 10f, 10f, size);
        var box = UiFactory.Panel(group.transform, "WinBox", new Vector2(0.5f), Vector2.Zero, size, Box);
        var report = UiFactory.Label(box.transform, "WinText", new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(920f, 430f),
            "", 44, Color.white, TextAnchor.UpperCenter);
        report.lineSpacing = 1.1f;
        var ok = UiFactory.Button(box.transform, ControlNames.WinOk, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(360f, 110f), "OK", Box);
        ok.onClick.AddListener(director.WinOk);
        box.gameObject.SetActive(false);
        return (box.gameObject, report);
    }

    /// <summary>Asks for a store review after a hard-won victory; either answer stops it asking, "yes" opens the review page.</summary>
    static GameObject ReviewPrompt(Transform parent, camera director)
    {
        var box = UiFactory.Panel(parent, "review", Vector2.Zero, Vector2.Zero, new Vector2(760f, 300f), Box);
        UiGrid.Centre(box.rectTransform, 15.5f, 13.5f);
        UiFactory.Label(box.transform, "Text", new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(700f, 150f),
            "ゲームを楽しんでいただけましたか？\nレビューで応援してください！", 36, Color.white);
        var no = UiFactory.Button(box.transform, ControlNames.reviewNoo, new Vector2(0.5f, 0f), new Vector2(-150f, 28f), new Vector2(260f, 90f), "いいえ", Box);
        no.onClick.AddListener(director.reviewNoo);
        var yes = UiFactory.Button(box.transform, ControlNames.ReviewGames, new Vector2(0.5f, 0f), new Vector2(150f, 28f), new Vector2(260f, 90f), "レビューする", Box);
        yes.onClick.AddListener(director.ReviewGames);
        box.gameObject.SetActive(false);
        return box.gameObject;
    }

    static AudioSource Tune(GameObject owner, string clip)
    {
        var source = owner.Scene.Build(clip, owner.transform).AddComponent<AudioSource>();
        source.clip = GameSounds.Bank[clip];
        source.loop = true;
        source.outputGroup = MixerGroup.BGM;
        return source;
    }
}
