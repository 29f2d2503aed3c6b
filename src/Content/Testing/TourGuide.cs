using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.Input;
using Minagiri.Platform.UI;
using Minagiri.Progress;

namespace Minagiri.Content.Testing;

/// <summary>
/// How the autopilot follows the first run's lessons as a new player would: it reads the stored step
/// and does what the prompt asks, through the controls, the stick and a finger on the screen. Steps it
/// does not press for (moving, attacking, fighting the captain) it leaves to the autopilot's fighting.
/// </summary>
internal sealed class TourGuide
{
    /// <summary>Frames a prompt is read before the guide acts on it.</summary>
    const int ReadFrames = 45;
    /// <summary>The look drag: frames of the finger's travel, and how far it travels across the screen.</summary>
    const int DragFrames = 12;
    const float DragShare = 0.1f;

    int readFrames, dragFrame, lastStep = -1;

    public static int StepOf(camera director) => director.Store.GetInt(Tutorial.play, 0);

    /// <summary>On the front menu: presses what the lesson asks for; false once the tour's menu part is over.</summary>
    public bool OnMenu(camera director, UiSystem ui)
    {
        int step = StepOf(director);
        if (!TutorialSteps.TryFind(step, LessonPlace.Menu, out _)) return false;
        if (!Read(step)) return true;
        string? control = step switch
        {
            TutorialStep.GameStart => ControlNames.gamestrat,
            TutorialStep.PowerUp => ControlNames.powerup,
            TutorialStep.Stage => ControlNames.stageselect,
            TutorialStep.Difficulty => "NowEasyBt",
            TutorialStep.DifficultyButton => FrontMenuChoice,
            TutorialStep.SettingsHint => ControlNames.SettingButton,
            _ when TutorialSteps.NextTurnsPage(step) => ControlNames.TurtoADD,
            _ => null,
        };
        if (control != null) ui.Press(control);
        return true;
    }

    /// <summary>The difficulty the lesson asks for: EASY, the bar's first choice.</summary>
    const string FrontMenuChoice = "EASY";

    /// <summary>
    /// In the tutorial battle: drags a finger over the look half for the look lesson and presses the item
    /// button for the lifting lessons; true while it owns the frame.
    /// </summary>
    public bool InBattle(camera director, UiSystem ui, Engine engine, player leader)
    {
        int step = StepOf(director);
        // The look lesson moves on mid-drag: the finger still has to leave the screen.
        if (dragFrame > 0 && step != TutorialStep.Look) EndDrag(engine);
        if (director.MusouTurtoRiall || !TutorialSteps.TryFind(step, LessonPlace.Battle, out _)) return false;
        if (step == TutorialStep.Look)
        {
            engine.Input.keyStick = Vector2.Zero;
            Drag(engine);
            return true;
        }
        if (!Read(step)) return true;
        // Holding the desk: put it down, as the lesson offers.
        if (step == TutorialStep.PutDown && leader.ItemGet) ui.Press(ControlNames.ItemBt);
        else if (step == TutorialStep.Lift && leader.GetItem != null && leader.ItemBt.activeInHierarchy) ui.Press(ControlNames.ItemBt);
        return false;
    }

    /// <summary>Whether the lesson of <paramref name="step"/> has been on screen long enough to have been read.</summary>
    bool Read(int step)
    {
        if (step != lastStep)
        {
            lastStep = step;
            readFrames = 0;
        }
        return ++readFrames >= ReadFrames;
    }

    void EndDrag(Engine engine)
    {
        engine.Input.SetTouch(0, new Vector2(engine.Screen.width * (0.7f + DragShare), engine.Screen.height * 0.6f), TouchPhase.Ended);
        dragFrame = 0;
    }

    void Drag(Engine engine)
    {
        float w = engine.Screen.width, h = engine.Screen.height;
        var start = new Vector2(w * 0.7f, h * 0.6f);
        var at = start + new Vector2(w * DragShare * Math.Min(dragFrame, DragFrames) / DragFrames, 0f);
        var phase = dragFrame == 0 ? TouchPhase.Began : dragFrame < DragFrames ? TouchPhase.Moved : TouchPhase.Ended;
        engine.Input.SetTouch(0, at, phase);
        dragFrame = phase == TouchPhase.Ended ? 0 : dragFrame + 1;
    }
}
