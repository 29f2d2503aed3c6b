using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;
using Minagiri.Progress;

namespace Minagiri;

// The tutorial's prompts: every frame the front menu and the tutorial battle re-apply the lesson of the
// stored step (its box, its text, the pointing hand and what the hand points at), so whatever another
// screen did to them, the prompt the player sees always matches the step.
public partial class camera
{
    /// <summary>How far the hand's tip keeps from the edge of the control it points at, in pixels at 1080 lines.</summary>
    const float HandGap = 6f;

    /// <summary>The menu lessons, each frame on the front menu.</summary>
    void MenuLessons()
    {
        int step = Store.GetInt(Tutorial.play, 0);
        if (!TutorialSteps.TryFind(step, LessonPlace.Menu, out var lesson)) return;
        if (step == TutorialStep.PowerUp && Easy != TutorialSteps.EasyAfterTutorial)
        {
            // The tutorial battle's own difficulty gives way to EASY for the player's first own choice.
            Easy = TutorialSteps.EasyAfterTutorial;
            Store.SetInt(Settings.Easy, Easy);
        }
        ShowLesson(lesson, TurtoBox, TurtoText, tapp);
        if (lesson.Then != 0) Store.SetInt(Tutorial.play, lesson.Then);
        if (!lesson.PromptShown) return;
        PlaceBox(lesson.Box);
        // A page that only a control of the menu turns on offers no "next".
        BattleUi.Show(TurtoADDBt, TutorialSteps.NextTurnsPage(step));
    }

    /// <summary>The in-battle lessons, each frame of the tutorial battle while they are on.</summary>
    void BattleLessons()
    {
        int step = Store.GetInt(Tutorial.play, 0);
        if (!TutorialSteps.TryFind(step, LessonPlace.Battle, out var lesson)) return;
        ShowLesson(lesson, MusouTurto, MusouTurtoText, musoutapp);
        if (lesson.Then != 0) Store.SetInt(Tutorial.play, lesson.Then);
    }

    /// <summary>
    /// The prompt box's "next" control: the pages of the welcome and of the last menu lessons turn on, and
    /// on the power-up screen's page the screen closes and the stage lesson follows.
    /// </summary>
    public void TurtoADD()
    {
        int step = Store.GetInt(Tutorial.play, 0);
        if (step != TutorialStep.PowerUpScreen && TutorialSteps.NextTurnsPage(step)) Store.SetInt(Tutorial.play, ++step);
        if (step == TutorialStep.Finished)
        {
            // The last hint has no lesson after it to take its prompt down.
            Hide(TurtoBox);
            Hide(tapp);
        }
        if (step != TutorialStep.PowerUpScreen) return;
        Store.SetInt(Tutorial.play, TutorialStep.Stage);
        CharaSettingExit();
    }

    void ShowLesson(in Lesson lesson, GameObject? box, Text? text, GameObject? hand)
    {
        BattleUi.Show(box, lesson.PromptShown);
        if (text != null && lesson.Text != null && !ReferenceEquals(text.text, lesson.Text)) text.text = lesson.Text;
        bool handShown = lesson.PromptShown && lesson.Hand != LessonHand.Hidden;
        BattleUi.Show(hand, handShown);
        if (!handShown || hand == null) return;
        var motion = hand.GetComponent<Animator>();
        motion?.SetBool(HandMotion.Slide, lesson.Hand == LessonHand.Sliding);
        motion?.SetBool(HandMotion.LookSlide, lesson.Hand == LessonHand.LookSliding);
        motion?.SetBool(HandMotion.Wait, lesson.Hand == LessonHand.Resting);
        PointHand(hand, lesson);
    }

    /// <summary>Moves the prompt box to the upper or lower place of the 20 × 20 screen grid.</summary>
    void PlaceBox(LessonBox place)
    {
        if (place == LessonBox.AsPlaced) return;
        var rect = TurtoBox?.GetComponent<UiRect>();
        if (rect == null) return;
        int cellX = Engine.Screen.width / 20, cellY = Engine.Screen.height / 20;
        var at = new Vector2(cellX * 10, cellY * (place == LessonBox.Upper ? 15 : 4));
        if (rect.position != at) rect.position = at;
    }

    /// <summary>Puts the hand's tip against the control on the lesson's side, the hand's glyph hanging from its tip clear of the control.</summary>
    void PointHand(GameObject hand, in Lesson lesson)
    {
        var rect = hand.GetComponent<UiRect>();
        if (rect == null) return;
        float gap = HandGap * Engine.Screen.height / 1080f;
        Vector2 tip;
        if (AnchorRect(lesson.Anchor) is { } target)
        {
            var r = target.screenRect;
            tip = lesson.From switch
            {
                HandSide.Above => new Vector2(r.center.X, r.yMax + gap),
                HandSide.Left => new Vector2(r.x - gap, r.center.Y),
                _ => new Vector2(r.xMax + gap, r.center.Y),
            };
        }
        else
        {
            tip = AnchorPoint(lesson.Anchor);
        }
        if (HandGlyph(hand) is { } glyph) Aim(glyph, lesson.From);
        if (rect.position != tip) rect.position = tip;
    }

    /// <summary>Turns the glyph to point from <paramref name="side"/>: the arrow's head at the tip, its length away from the control.</summary>
    static void Aim(Image glyph, HandSide side)
    {
        var (sprite, pivot) = side switch
        {
            HandSide.Above => (UiSprite.ArrowDown, new Vector2(0.5f, 0f)),
            HandSide.Left => (UiSprite.ArrowRight, new Vector2(1f, 0.5f)),
            _ => (UiSprite.ArrowLeft, new Vector2(0f, 0.5f)),
        };
        if (glyph.sprite != sprite) glyph.sprite = sprite;
        var r = glyph.rectTransform;
        if (r.pivot != pivot) r.pivot = pivot;
        // The arrow keeps its shape turned on its side: its length lies along the way it points.
        bool sideways = side is HandSide.Left or HandSide.Right;
        if (sideways != r.sizeDelta.X > r.sizeDelta.Y) r.sizeDelta = new Vector2(r.sizeDelta.Y, r.sizeDelta.X);
    }

    /// <summary>The control the hand points at, when the lesson names one.</summary>
    UiRect? AnchorRect(LessonAnchor anchor)
    {
        var leader = anchor is LessonAnchor.Stick or LessonAnchor.Attack && targetObj.Exists() ? targetObj!.GetComponent<player>() : null;
        var o = anchor switch
        {
            LessonAnchor.NextControl => TurtoADDBt,
            LessonAnchor.GameStart => gamestrat,
            LessonAnchor.PowerUp => powerup,
            LessonAnchor.StageSelect => stageselect,
            LessonAnchor.DifficultyBar => NowEasyBt is { activeInHierarchy: true } ? NowEasyBt : easybar,
            LessonAnchor.Settings => SettingButton,
            LessonAnchor.Stick => leader?.JoyBt,
            LessonAnchor.Attack => leader?.AtBt,
            _ => null,
        };
        return o?.GetComponent<UiRect>();
    }

    /// <summary>The places a lesson points at that are no control: the carousel's character and the look half of the screen.</summary>
    Vector2 AnchorPoint(LessonAnchor anchor)
    {
        float cellX = Engine.Screen.width / 20f, cellY = Engine.Screen.height / 20f;
        return anchor == LessonAnchor.Carousel ? new Vector2(cellX * 5f, cellY * 9f) : new Vector2(cellX * 15f, cellY * 9f);
    }

    static Image? HandGlyph(GameObject hand) =>
        hand.transform.childCount > 0 ? hand.transform.GetChild(0).GetComponent<Image>() : null;
}
