using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.Input;
using Minagiri.Platform.UI;
using Minagiri.Progress;

namespace Minagiri.Content.Testing;

/// <summary>
/// How the autopilot follows the first run's lessons as a new player would: it reads the stored step
/// and does what the prompt asks, through the controls, the stick and a finger on the screen, and
/// nothing more; in the tutorial battle it leaves the fighting to the autopilot only once the last
/// lesson has sent the player after the enemy captain.
/// </summary>
internal sealed class TourGuide
{
    /// <summary>Frames a prompt is read before the guide acts on it.</summary>
    const int ReadFrames = 45;
    /// <summary>The look drag: frames of the finger's travel, and how far it travels across the screen.</summary>
    const int DragFrames = 12;
    const float DragShare = 0.1f;
    const int RetargetFrames = 30;

    int readFrames, dragFrame, lastStep = -1, frames;
    bool settingsOpened;
    readonly Walker walker = new();
    readonly List<joy> items = new();
    GameObject? desk;

    public static int StepOf(camera director) => director.Store.GetInt(Tutorial.play, 0);

    /// <summary>Whether the battle's last lesson has sent the player after the captains: the autopilot then fights captains only.</summary>
    public static bool AfterTheCaptain(camera director) =>
        !director.MusouTurtoRiall && StepOf(director) == TutorialStep.BattleLast;

    /// <summary>On the front menu: presses what the lesson asks for; false once the tour's menu part is over.</summary>
    public bool OnMenu(camera director, UiSystem ui)
    {
        int step = StepOf(director);
        if (settingsOpened)
        {
            // The last hint opened the settings: a look at them, then closed again with the same button.
            if (!Read(step)) return true;
            if (director.settingswithch) ui.Press(ControlNames.SettingButton);
            settingsOpened = false;
            return true;
        }
        if (!TutorialSteps.TryFind(step, LessonPlace.Menu, out _)) return false;
        if (!Read(step)) return true;
        settingsOpened = step == TutorialStep.SettingsHint;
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
    /// In the tutorial battle, while a lesson's prompt is up: does what it asks (drag the view, push the
    /// stick, attack, walk to a desk and lift it, put it down) and holds still otherwise; true while it
    /// owns the frame.
    /// </summary>
    public bool InBattle(camera director, UiSystem ui, Engine engine, player leader)
    {
        frames++;
        int step = StepOf(director);
        // The look lesson moves on mid-drag: the finger still has to leave the screen.
        if (dragFrame > 0 && step != TutorialStep.Look) EndDrag(engine);
        if (director.MusouTurtoRiall || !TutorialSteps.TryFind(step, LessonPlace.Battle, out var lesson) || !lesson.PromptShown) return false;
        engine.Input.keyStick = Vector2.Zero;
        if (step == TutorialStep.Look)
        {
            Drag(engine);
            return true;
        }
        if (!Read(step)) return true;
        switch (step)
        {
            case TutorialStep.Move:
                engine.Input.keyStick = new Vector2(0f, 1f);
                break;
            case TutorialStep.Attack or TutorialStep.Leader:
                ui.Press(ControlNames.AtBt);
                break;
            case TutorialStep.Lift:
                WalkToDesk(director, ui, engine, leader);
                break;
            case TutorialStep.PutDown when leader.ItemGet:
                ui.Press(ControlNames.ItemBt);
                break;
        }
        return true;
    }

    /// <summary>The lifting lesson: to the nearest desk, and Get once the item button offers it.</summary>
    void WalkToDesk(camera director, UiSystem ui, Engine engine, player leader)
    {
        if (leader.GetItem != null && leader.ItemBt.activeInHierarchy)
        {
            ui.Press(ControlNames.ItemBt);
            return;
        }
        var at = leader.transform.position;
        if (frames % RetargetFrames == 0 || !desk.Exists() || !desk!.activeInHierarchy)
        {
            desk = NearestLiftable(leader);
            if (desk != null) walker.PlanTo(engine, at, desk.transform.position);
        }
        if (desk == null) return;
        // The desk is offered once she walks into it, so she walks right up to it.
        engine.Input.keyStick = walker.StickFor(director, at, desk.transform.position);
        if (walker.Stuck(at, pushing: true)) ui.Press(ControlNames.JumpBt);
    }

    /// <summary>The liftable item nearest the leader.</summary>
    GameObject? NearestLiftable(player leader)
    {
        items.Clear();
        items.AddRange(leader.Scene.FindAll<joy>());
        var from = leader.transform.position;
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var item in items)
        {
            if (item.lv > leader.ClashLv || !item.gameObject.activeInHierarchy || item.transform.parent == leader.Hand.transform) continue;
            float d = Vector3.DistanceSquared(from, item.transform.position);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = item.gameObject;
        }
        return best;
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
