using System.Numerics;
using Minagiri.Content.Testing;
using Minagiri.Platform;
using Minagiri.Platform.Input;
using Minagiri.Platform.UI;
using Minagiri.Progress;

namespace Minagiri.Tests.Lessons;

/// <summary>
/// The guided first run played through the controls, the stick and the finger: at every step the prompt
/// reads the step's text, the hand's tip rests against the control it names without covering it or any
/// other control, and the prompt box leaves that control uncovered.
/// </summary>
public class TourTests
{
    /// <summary>Frames of one tap of the resting hand, over which it must keep clear of every control.</summary>
    static readonly int TapFrames = (int)MathF.Ceiling(PointingHand.CycleSeconds * 60f);

    static int Step(HeadlessGame game) => game.Store.GetInt(Tutorial.play, 0);

    static Lesson LessonOf(HeadlessGame game, LessonPlace place)
    {
        Assert.True(TutorialSteps.TryFind(Step(game), place, out var lesson), $"step {Step(game)} has a {place} lesson");
        return lesson;
    }

    /// <summary>
    /// Checks the prompt of the current step: its text, and where its hand points: against
    /// <paramref name="control"/>, or at the place of the screen the lesson names when it has no control.
    /// </summary>
    static void ShowsLesson(HeadlessGame game, LessonPlace place, GameObject? control = null)
    {
        // One frame puts the prompt up, the next lays it out where the director moved it.
        game.Step(2);
        var d = game.Director;
        var lesson = LessonOf(game, place);
        var (box, text, hand) = place == LessonPlace.Menu ? (d.TurtoBox!, d.TurtoText!, d.tapp!) : (d.MusouTurto!, d.MusouTurtoText!, d.musoutapp!);
        Assert.True(box.activeInHierarchy, $"the prompt of step {lesson.Step} shows");
        Assert.Equal(lesson.Text, text.text);
        Assert.Equal(lesson.Hand != LessonHand.Hidden, hand.activeInHierarchy);
        if (lesson.Hand == LessonHand.Hidden) return;

        var screen = game.Engine.Screen;
        var tip = hand.GetComponent<UiRect>()!.position;
        if (control == null)
        {
            // The carousel's character stands on the left; the view is dragged on the right half.
            Assert.Equal(lesson.Anchor == LessonAnchor.Carousel, tip.X < screen.width / 2f);
            return;
        }

        var target = control.GetComponent<UiRect>()!.screenRect;
        bool aboveOrBelow = tip.X >= target.x && tip.X <= target.xMax && MathF.Min(MathF.Abs(tip.Y - target.yMax), MathF.Abs(tip.Y - target.y)) < 20f;
        bool beside = tip.Y >= target.y && tip.Y <= target.yMax && MathF.Min(MathF.Abs(tip.X - target.x), MathF.Abs(tip.X - target.xMax)) < 20f;
        Assert.True(aboveOrBelow || beside, $"step {lesson.Step}: the hand's tip {tip} rests against {control.name} {target}");
        var boxRect = box.GetComponent<UiRect>()!.screenRect;
        if (control != d.TurtoADDBt) Assert.True(Covered(boxRect, target) == 0f, $"step {lesson.Step}: the prompt {boxRect} leaves {control.name} {target} uncovered");

        var glyph = hand.transform.GetChild(0).GetComponent<UiRect>()!;
        var controls = new List<Component>();
        for (int frame = 0; frame < TapFrames; frame++)
        {
            controls.Clear();
            // The visible controls are listed after the layout has caught up with the frame, as the picture is drawn.
            game.Engine.RequireSystem<UiSystem>().GetVisibleControls(controls);
            var g = glyph.screenRect;
            Assert.True(g.x >= 0f && g.y >= 0f && g.xMax <= screen.width && g.yMax <= screen.height, $"step {lesson.Step}: the hand {g} stays on the screen");
            Assert.True(Covered(g, target) == 0f, $"step {lesson.Step}: the hand {g} leaves {control.name} {target} uncovered");
            // Where the prompt, drawn over the menu, already hides part of a control, the hand over the prompt hides nothing more.
            foreach (var other in controls)
            {
                var overlap = g.Intersect(other.GetComponent<UiRect>()!.screenRect);
                Assert.True(Covered(overlap, overlap) == Covered(overlap, boxRect), $"step {lesson.Step}: the hand {g} covers {other.name}");
            }
            game.Step();
        }
    }

    /// <summary>At <paramref name="step"/>, checks its lesson and presses the control it asks for.</summary>
    static void Follow(HeadlessGame game, int step, LessonPlace place, GameObject? pointsAt, string press)
    {
        Assert.Equal(step, Step(game));
        ShowsLesson(game, place, pointsAt);
        game.Click(press);
    }

    static float Covered(PixelRect a, PixelRect b)
    {
        var overlap = a.Intersect(b);
        return overlap.width * overlap.height;
    }

    static void Swipe(HeadlessGame game, float fromX, float toX, float y)
    {
        game.Touch(0, fromX, y, TouchPhase.Began);
        game.Step();
        game.Touch(0, toX, y, TouchPhase.Moved);
        game.Step();
        game.Touch(0, toX, y, TouchPhase.Ended);
        game.Step();
    }

    /// <summary>Walks the leader with the stick to <paramref name="goal"/>'s place until <paramref name="arrived"/> holds, hopping where she sticks.</summary>
    static void WalkTo(HeadlessGame game, player leader, Func<Vector3> goal, Func<bool> arrived, int frames, Action? onTheWay = null)
    {
        var walker = new Walker();
        for (int n = 0; n < frames && !arrived(); n++)
        {
            var at = leader.transform.position;
            if (n % 30 == 0) walker.PlanTo(game.Engine, at, goal());
            var stick = walker.StickFor(game.Director, at, goal());
            game.SetStick(stick.X, stick.Y);
            if (walker.Stuck(at, pushing: true)) game.Click(ControlNames.JumpBt);
            onTheWay?.Invoke();
            game.Step();
        }
        game.SetStick(0f, 0f);
        Assert.True(arrived(), $"step {Step(game)}: the leader did not get there in {frames} frames");
    }

    static T Nearest<T>(HeadlessGame game, player leader, Func<T, bool> which) where T : Behaviour =>
        game.FindAll<T>().Where(which).MinBy(b => Vector3.Distance(b.transform.position, leader.transform.position))
        ?? throw new InvalidOperationException($"no {typeof(T).Name} to walk to");

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    public void A_fresh_record_is_led_through_the_whole_tour_to_its_end(int width, int height)
    {
        var store = new MemoryKeyValueStore();
        using (var game = HeadlessGame.Start(store, seed: 4, screenWidth: width, screenHeight: height))
        {
            var d = game.Director;
            Follow(game, TutorialStep.Welcome, LessonPlace.Menu, d.TurtoADDBt, ControlNames.TurtoADD);

            Assert.Equal(TutorialStep.Carousel, Step(game));
            ShowsLesson(game, LessonPlace.Menu);
            Assert.True(d.tapp!.GetComponent<Animator>()!.GetBool(HandMotion.Slide));
            // A swipe across the character turns the carousel, which is this lesson's way on.
            Swipe(game, width * 0.3f, width * 0.2f, height * 0.5f);

            Assert.Equal(TutorialStep.GameStart, Step(game));
            // Having looked at the next leader, the player swipes back to the first: the step holds.
            Swipe(game, width * 0.2f, width * 0.3f, height * 0.5f);
            Follow(game, TutorialStep.GameStart, LessonPlace.Menu, d.gamestrat, ControlNames.gamestrat);

            Assert.Equal(TutorialStep.Look, Step(game));
            Assert.Equal(2, store.GetInt(Settings.Easy, 0));
            ShowsLesson(game, LessonPlace.Battle);
            Assert.True(d.musoutapp!.GetComponent<Animator>()!.GetBool(HandMotion.LookSlide));
            Swipe(game, width * 0.7f, width * 0.75f, height * 0.6f);

            Assert.Equal(TutorialStep.Move, Step(game));
            var leader = d.targetObj!.GetComponent<player>()!;
            ShowsLesson(game, LessonPlace.Battle, leader.JoyBt);
            game.SetStick(0f, 1f);
            game.Step(5);
            game.SetStick(0f, 0f);

            Follow(game, TutorialStep.Attack, LessonPlace.Battle, leader.AtBt, ControlNames.AtBt);

            Assert.Equal(TutorialStep.Lift, Step(game));
            ShowsLesson(game, LessonPlace.Battle);
            var desk = Nearest<joy>(game, leader, j => j.lv <= leader.ClashLv);
            WalkTo(game, leader, () => desk.transform.position, () => leader.GetItem != null && leader.ItemBt.activeInHierarchy, 900);
            game.Click(ControlNames.ItemBt);

            Follow(game, TutorialStep.PutDown, LessonPlace.Battle, leader.AtBt, ControlNames.ItemBt);
            Follow(game, TutorialStep.Leader, LessonPlace.Battle, leader.AtBt, ControlNames.AtBt);
            game.Step();
            Assert.Equal(TutorialStep.BattleLast, Step(game));
            Assert.False(d.MusouTurto!.activeInHierarchy);
            Assert.False(d.musoutapp!.activeInHierarchy);

            // After the enemy captain in the corridor: the first captain to fall wins the tutorial battle.
            var mesh = NavigationSystem.Of(game.Engine).Mesh;
            var path = new List<Vector3>();
            var captain = game.FindAll<HumanSc>().Where(s => s.gameObject.activeInHierarchy && s.HeiNo == HumanSc.CaptainHeiNo && s.hp >= 1 && s.team != leader.team)
                .MinBy(s => Walker.PathLength(mesh, leader.transform.position, s.transform.position, path))!;
            int frame = 0;
            WalkTo(game, leader, () => captain.transform.position, () => Step(game) == TutorialStep.PowerUp, 60 * 60, () =>
            {
                if (++frame % 9 == 0 && Vector3.Distance(captain.transform.position, leader.transform.position) < 4f) game.Click(ControlNames.AtBt);
            });
            Assert.EndsWith("勝利", d.WinBoxSlide!.GetComponentInChildren<Text>(true)!.text);
            game.Step(60 * 5);
            Assert.True(d.WinBox!.activeInHierarchy);
            game.Click(ControlNames.WinOk);
            game.Step();

            d = game.Director;
            Assert.False(d.MusouTurtoRiall);
            Follow(game, TutorialStep.PowerUp, LessonPlace.Menu, d.powerup, ControlNames.powerup);
            Assert.Equal((TutorialSteps.EasyAfterTutorial, TutorialSteps.EasyAfterTutorial), (d.Easy, store.GetInt(Settings.Easy, 0)));
            Follow(game, TutorialStep.PowerUpScreen, LessonPlace.Menu, d.TurtoADDBt, ControlNames.TurtoADD);
            Assert.False(d.CharaSetting!.activeInHierarchy);
            Follow(game, TutorialStep.Stage, LessonPlace.Menu, d.stageselect, ControlNames.stageselect);
            Follow(game, TutorialStep.Difficulty, LessonPlace.Menu, d.NowEasyBt, "NowEasyBt");
            Follow(game, TutorialStep.DifficultyButton, LessonPlace.Menu, d.easybar, "EASY");
            Follow(game, TutorialStep.LastMenu, LessonPlace.Menu, d.TurtoADDBt, ControlNames.TurtoADD);
            game.Step();

            Assert.Equal(TutorialStep.SettingsHintPending, Step(game));
            Assert.False(d.TurtoBox!.activeInHierarchy);
            Assert.False(d.tapp!.activeInHierarchy);
            Assert.Equal(0, game.Engine.ErrorCount);
        }

        // The player quits, and the next start gives the last hint.
        using var next = HeadlessGame.Start(store, seed: 4, screenWidth: width, screenHeight: height);
        Assert.Equal(TutorialStep.SettingsHint, Step(next));
        ShowsLesson(next, LessonPlace.Menu, next.Director.SettingButton);
        next.Click(ControlNames.SettingButton);
        next.Step();
        Assert.Equal(TutorialStep.Finished, Step(next));
        Assert.False(next.Director.TurtoBox!.activeInHierarchy);
        Assert.False(next.Director.tapp!.activeInHierarchy);
        Assert.Equal(TutorialSteps.EasyAfterTutorial, store.GetInt(Settings.Easy, 0));
        Assert.Equal(0, next.Engine.ErrorCount);
    }

    [Theory]
    [InlineData(ControlNames.SettingButton, 1280, 720)]
    [InlineData(ControlNames.TurtoADD, 1280, 720)]
    [InlineData(ControlNames.SettingButton, 1920, 1080)]
    [InlineData(ControlNames.SettingButton, 800, 600)]
    [InlineData(ControlNames.SettingButton, 2400, 1080)]
    public void The_next_start_gives_the_settings_hint_once_and_either_control_ends_the_tour(string control, int width, int height)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(Tutorial.play, TutorialStep.SettingsHintPending);
        using var game = HeadlessGame.Start(store, screenWidth: width, screenHeight: height);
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
