using Minagiri.Platform;
using Minagiri.Platform.Input;
using Minagiri.Platform.UI;
using Minagiri.Progress;

namespace Minagiri.Tests.Lessons;

/// <summary>
/// The guided first run played through the controls, the stick and the finger: at every step the prompt
/// reads the step's text, the hand's tip rests against the control it names and the prompt box leaves
/// that control uncovered.
/// </summary>
public class TourTests
{
    static int Step(HeadlessGame game) => game.Store.GetInt(Tutorial.play, 0);

    static Lesson LessonOf(HeadlessGame game, LessonPlace place)
    {
        Assert.True(TutorialSteps.TryFind(Step(game), place, out var lesson), $"step {Step(game)} has a {place} lesson");
        return lesson;
    }

    /// <summary>Checks the prompt of the current step after a frame; <paramref name="control"/> is what the hand must point at, if anything.</summary>
    static void ShowsLesson(HeadlessGame game, LessonPlace place, GameObject? control)
    {
        // One frame puts the prompt up, the next lays it out where the director moved it.
        game.Step(2);
        var d = game.Director;
        var lesson = LessonOf(game, place);
        var (box, text, hand) = place == LessonPlace.Menu ? (d.TurtoBox!, d.TurtoText!, d.tapp!) : (d.MusouTurto!, d.MusouTurtoText!, d.musoutapp!);
        Assert.True(box.activeInHierarchy, $"the prompt of step {lesson.Step} shows");
        Assert.Equal(lesson.Text, text.text);
        Assert.Equal(control != null, hand.activeInHierarchy);
        if (control == null) return;

        var target = control.GetComponent<UiRect>()!.screenRect;
        var tip = hand.GetComponent<UiRect>()!.position;
        var glyph = hand.transform.GetChild(0).GetComponent<UiRect>()!.screenRect;
        Assert.InRange(tip.X, target.x, target.xMax);
        float gap = MathF.Min(MathF.Abs(tip.Y - target.yMax), MathF.Abs(tip.Y - target.y));
        Assert.True(gap < 20f, $"step {lesson.Step}: the hand's tip {tip} rests against {control.name} {target}");
        Assert.True(glyph.y >= 0f && glyph.yMax <= game.Engine.Screen.height, $"step {lesson.Step}: the hand {glyph} stays on the screen");
        if (control != d.TurtoADDBt)
        {
            var covered = box.GetComponent<UiRect>()!.screenRect.Intersect(target);
            Assert.True(covered.width * covered.height == 0f, $"step {lesson.Step}: the prompt {box.GetComponent<UiRect>()!.screenRect} leaves {control.name} {target} uncovered");
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_fresh_record_is_taught_the_menu_and_the_first_battle_lessons(int width, int height)
    {
        using var game = HeadlessGame.Start(new MemoryKeyValueStore(), screenWidth: width, screenHeight: height);
        var d = game.Director;
        Assert.Equal(TutorialStep.Welcome, Step(game));
        ShowsLesson(game, LessonPlace.Menu, d.TurtoADDBt);

        game.Click(ControlNames.TurtoADD);
        Assert.Equal(TutorialStep.Carousel, Step(game));
        game.Step();
        Assert.True(d.tapp!.GetComponent<Animator>()!.GetBool(HandMotion.Slide));
        // A swipe across the character turns the carousel, which is this lesson's way on.
        float y = height * 0.5f;
        game.Touch(0, width * 0.3f, y, TouchPhase.Began);
        game.Step();
        game.Touch(0, width * 0.2f, y, TouchPhase.Moved);
        game.Step();
        game.Touch(0, width * 0.2f, y, TouchPhase.Ended);
        game.Step();
        Assert.Equal(TutorialStep.GameStart, Step(game));
        ShowsLesson(game, LessonPlace.Menu, d.gamestrat);

        game.Click(ControlNames.gamestrat);
        Assert.Equal(TutorialStep.Look, Step(game));
        game.Step();
        Assert.True(d.musoutapp!.GetComponent<Animator>()!.GetBool(HandMotion.LookSlide));

        game.Touch(0, width * 0.7f, height * 0.6f, TouchPhase.Began);
        game.Step();
        game.Touch(0, width * 0.75f, height * 0.6f, TouchPhase.Moved);
        game.Step();
        game.Touch(0, width * 0.75f, height * 0.6f, TouchPhase.Ended);
        game.Step();
        Assert.Equal(302, Step(game));
        var leader = d.targetObj!.GetComponent<player>()!;
        ShowsLesson(game, LessonPlace.Battle, leader.JoyBt);

        game.SetStick(0f, 1f);
        game.Step(20);
        game.SetStick(0f, 0f);
        Assert.Equal(303, Step(game));
        ShowsLesson(game, LessonPlace.Battle, leader.AtBt);

        game.Click(ControlNames.AtBt);
        Assert.Equal(304, Step(game));
        ShowsLesson(game, LessonPlace.Battle, null);
        Assert.Equal(0, game.Engine.ErrorCount);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void After_the_tutorial_battle_the_menu_lessons_lead_through_power_up_stage_and_difficulty(int width, int height)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(Tutorial.play, TutorialStep.PowerUp);
        store.SetInt(Settings.Easy, 2);
        using var game = HeadlessGame.Start(store, screenWidth: width, screenHeight: height);
        var d = game.Director;
        ShowsLesson(game, LessonPlace.Menu, d.powerup);
        Assert.Equal((3, 3), (d.Easy, store.GetInt(Settings.Easy, 0)));

        game.Click(ControlNames.powerup);
        Assert.Equal(TutorialStep.PowerUpScreen, Step(game));
        ShowsLesson(game, LessonPlace.Menu, d.TurtoADDBt);

        game.Click(ControlNames.TurtoADD);
        Assert.Equal(TutorialStep.Stage, Step(game));
        Assert.False(d.CharaSetting!.activeInHierarchy);
        ShowsLesson(game, LessonPlace.Menu, d.stageselect);

        game.Click(ControlNames.stageselect);
        Assert.Equal(403, Step(game));
        ShowsLesson(game, LessonPlace.Menu, d.NowEasyBt);

        game.Click("NowEasyBt");
        Assert.Equal(404, Step(game));
        ShowsLesson(game, LessonPlace.Menu, d.easybar);

        game.Click("EASY");
        Assert.Equal(TutorialStep.LastMenu, Step(game));
        ShowsLesson(game, LessonPlace.Menu, d.TurtoADDBt);

        game.Click(ControlNames.TurtoADD);
        game.Step();
        Assert.Equal(TutorialStep.SettingsHintPending, Step(game));
        Assert.False(d.TurtoBox!.activeInHierarchy);
        Assert.False(d.tapp!.activeInHierarchy);
        Assert.Equal(0, game.Engine.ErrorCount);
    }

    [Theory]
    [InlineData(ControlNames.SettingButton)]
    [InlineData(ControlNames.TurtoADD)]
    public void The_next_start_gives_the_settings_hint_once_and_either_control_ends_the_tour(string control)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(Tutorial.play, TutorialStep.SettingsHintPending);
        using var game = HeadlessGame.Start(store, screenWidth: 1280, screenHeight: 720);
        Assert.Equal(TutorialStep.SettingsHint, Step(game));
        ShowsLesson(game, LessonPlace.Menu, game.Director.SettingButton);

        game.Click(control);
        game.Step();
        Assert.Equal(TutorialStep.Finished, Step(game));
        Assert.False(game.Director.TurtoBox!.activeInHierarchy);
    }

    [Theory]
    [InlineData(2, 2, true)]      // the welcome pages resume where they were, without the battle lessons
    [InlineData(305, 400, false)] // quit in the battle lessons: the menu lessons follow
    [InlineData(0, 1, false)]     // a fresh record gets the whole tour
    public void A_tour_quit_half_way_resumes_on_the_next_start(int stored, int resumed, bool battleLessonsOff)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(Tutorial.play, stored);
        using var game = HeadlessGame.Start(store);
        game.Step();
        Assert.Equal(resumed, Step(game));
        Assert.Equal(battleLessonsOff, game.Director.MusouTurtoRiall);
        Assert.True(game.Director.TurtoBox!.activeInHierarchy);
    }
}
