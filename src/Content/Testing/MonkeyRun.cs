using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.Input;
using Minagiri.Platform.UI;
using Minagiri.Content.Stages;
using Minagiri.Progress;

namespace Minagiri.Content.Testing;

/// <summary>What a monkey run did, for the report and for tests that the run reached the game.</summary>
public sealed record MonkeyReport(long Events, long Frames, int Reloads, int StartupsChecked, int MoraleChecks,
                                  int SliderMoves, IReadOnlyCollection<string> PressedControls);

/// <summary>
/// Drives the real game with random player input from a seed: fingers going down, sliding and lifting
/// anywhere on the screen, swipes, stick moves, taps on whatever control is on screen at that moment,
/// slider drags, idle frames and now and then a fresh scene load (sometimes over a record an older
/// release left). Whatever the game shows, the monkey finds it through the UI, so new screens and
/// controls are covered as they appear. After every event the record's bounds are checked, after every
/// frame the director's (see <see cref="WatchedGame"/>); the first fault ends the run as a
/// <see cref="MonkeyFailureException"/> that names the seed and the event.
/// </summary>
public sealed partial class MonkeyRun
{
    enum Act { Frames, FingerDown, FingerSlide, FingerUp, Swipe, Stick, Press, Slider, Reload }

    // Relative weights of the events; the rare reload keeps most of the run inside one visit.
    static readonly (Act Act, int Weight)[] Mix =
    [
        (Act.Frames, 200), (Act.FingerDown, 90), (Act.FingerSlide, 120), (Act.FingerUp, 80), (Act.Swipe, 60),
        (Act.Stick, 80), (Act.Press, 300), (Act.Slider, 60), (Act.Reload, 3),
    ];

    const int MaxIdleFrames = 30, MaxSwipeFrames = 12, Fingers = 2;
    static readonly int TotalWeight = SumWeights();

    readonly int seed;
    readonly GameRandom random, visits;
    readonly WatchedGame watch;
    readonly UiSystem ui;
    readonly List<Component> visible = new(64);
    readonly List<Slider> sliders = new(16);
    readonly HashSet<string> pressed = new(StringComparer.Ordinal);
    readonly bool[] down = new bool[Fingers];
    readonly Vector2[] at = new Vector2[Fingers];
    int reloads, sliderMoves;

    /// <param name="visitChance">How often, after an event in the town, the player goes shopping.</param>
    public MonkeyRun(HeadlessGame game, int seed, float visitChance = DefaultVisitChance)
    {
        this.seed = seed;
        this.visitChance = visitChance;
        random = new GameRandom(seed);
        visits = new GameRandom(~seed);
        watch = new WatchedGame(game);
        ui = game.Engine.RequireSystem<UiSystem>();
    }

    /// <summary>Starts a game on a fresh record and runs <paramref name="events"/> events on it.</summary>
    public static MonkeyReport Run(int seed, long events)
    {
        using var game = HeadlessGame.Start(seed: seed);
        return new MonkeyRun(game, seed).Run(events);
    }

    HeadlessGame Game => watch.Game;

    public MonkeyReport Run(long events)
    {
        for (long i = 0; i < events; i++)
        {
            var act = Pick();
            try
            {
                Do(act);
                if (visits.value < visitChance) Visit();
                RunInvariants.CheckRecord(Game.Store);
            }
            catch (Exception ex)
            {
                throw new MonkeyFailureException(seed, i, act.ToString(), ex);
            }
        }
        return new MonkeyReport(events, watch.Frames, reloads, watch.StartupsChecked, watch.MoraleChecks,
                                sliderMoves, pressed);
    }

    static int SumWeights()
    {
        int sum = 0;
        foreach (var (_, weight) in Mix) sum += weight;
        return sum;
    }

    Act Pick()
    {
        int roll = random.Range(0, TotalWeight);
        foreach (var (act, weight) in Mix)
        {
            if (roll < weight) return act;
            roll -= weight;
        }
        throw new InvalidOperationException("the event weights do not add up");
    }

    void Do(Act act)
    {
        switch (act)
        {
            case Act.Frames: watch.Step(random.Range(1, MaxIdleFrames + 1)); return;
            case Act.FingerDown: FingerDown(); break;
            case Act.FingerSlide: FingerSlide(); break;
            case Act.FingerUp: FingerUp(); break;
            case Act.Swipe: Swipe(); return;
            case Act.Stick: Stick(); break;
            case Act.Press: Press(); break;
            case Act.Slider: MoveSlider(); break;
            case Act.Reload: Reload(); break;
        }
        // Input takes effect on the next frame, and a handler's consequences show there.
        watch.Step();
    }

    Vector2 AnyPoint() =>
        new(random.Range(0f, Game.Engine.Screen.width), random.Range(0f, Game.Engine.Screen.height));

    void FingerDown()
    {
        int finger = random.Range(0, Fingers);
        if (down[finger])
        {
            FingerSlide();
            return;
        }
        down[finger] = true;
        at[finger] = AnyPoint();
        Game.Touch(finger, at[finger].X, at[finger].Y, TouchPhase.Began);
    }

    void FingerSlide()
    {
        int finger = random.Range(0, Fingers);
        if (!down[finger])
        {
            FingerDown();
            return;
        }
        // Mostly the short slides of a drag, sometimes a jump across the screen.
        at[finger] = random.value < 0.8f ? at[finger] + random.insideUnitCircle * 80f : AnyPoint();
        Game.Touch(finger, at[finger].X, at[finger].Y, TouchPhase.Moved);
    }

    void FingerUp()
    {
        int finger = random.Range(0, Fingers);
        if (!down[finger]) return;
        down[finger] = false;
        Game.Touch(finger, at[finger].X, at[finger].Y, random.value < 0.9f ? TouchPhase.Ended : TouchPhase.Canceled);
    }

    /// <summary>A whole gesture on a free finger: down, a straight slide over a few frames, up.</summary>
    void Swipe()
    {
        int finger = down[0] ? 1 : 0;
        if (down[finger])
        {
            watch.Step();
            return;
        }
        Vector2 from = AnyPoint(), to = AnyPoint();
        int frames = random.Range(2, MaxSwipeFrames + 1);
        Game.Touch(finger, from.X, from.Y, TouchPhase.Began);
        watch.Step();
        for (int n = 1; n <= frames; n++)
        {
            var p = Vector2.Lerp(from, to, n / (float)frames);
            Game.Touch(finger, p.X, p.Y, TouchPhase.Moved);
            watch.Step();
        }
        Game.Touch(finger, to.X, to.Y, TouchPhase.Ended);
        watch.Step();
    }

    void Stick()
    {
        if (random.value < 0.2f) Game.SetStick(0f, 0f);
        else Game.SetStick(random.Range(-1f, 1f), random.Range(-1f, 1f));
    }

    const int VisitFrames = 400;
    public const float DefaultVisitChance = 0.015f;
    readonly float visitChance;
    readonly List<joy> targets = new(16);

    /// <summary>
    /// In the town, a walk up to one of the shopkeepers, as a player goes shopping, or now and then a
    /// building trip (see <see cref="GoBuilding"/>). Its draws come from a stream of their own, so the
    /// run's other events stay what the seed made them.
    /// </summary>
    void Visit()
    {
        var director = Game.Director;
        var leader = director.targetObj?.GetComponent<player>();
        if (director.gamestance != 2 || leader == null) return;
        if (visits.value < BuildingShare)
        {
            GoBuilding(director, leader);
            return;
        }
        targets.Clear();
        foreach (var item in Game.FindAll<joy>())
            if (Shopkeepers.IsShopkeeper(item)) targets.Add(item);
        if (targets.Count == 0) return;
        var keeper = targets[visits.Range(0, targets.Count)].transform;
        for (int n = 0; n < VisitFrames && director.JonsonShop is { activeSelf: false } && Game.Director == director; n++)
        {
            var to = keeper.position - leader.transform.position;
            to.Y = 0f;
            Game.Engine.Input.keyStick = Walker.StickToward(director, to);
            watch.Step();
        }
        Game.SetStick(0f, 0f);
        watch.Step();
    }

    /// <summary>Taps one of the controls a player could tap right now; a slider among them is dragged instead.</summary>
    void Press()
    {
        // As on screen, a tap reaches a freshly loaded scene only after its start-up has run.
        Game.Engine.RunPendingStarts();
        visible.Clear();
        ui.GetVisibleControls(visible);
        if (visible.Count == 0) return;
        var control = RandomTaps.Pick(visible, pressed, random);
        if (control is Slider slider)
        {
            Drag(slider);
            return;
        }
        if (ui.Press(control.gameObject.name)) pressed.Add(control.gameObject.name);
    }

    void MoveSlider()
    {
        Game.Engine.RunPendingStarts();
        visible.Clear();
        ui.GetVisibleControls(visible);
        sliders.Clear();
        foreach (var c in visible)
        {
            if (c is Slider s) sliders.Add(s);
        }
        if (sliders.Count > 0) Drag(sliders[random.Range(0, sliders.Count)]);
    }

    void Drag(Slider slider)
    {
        // Now and then past either end, as a value typed by the host could be.
        float span = slider.maxValue - slider.minValue;
        float value = random.Range(slider.minValue - span * 0.1f, slider.maxValue + span * 0.1f);
        if (ui.SetSlider(slider.gameObject.name, value)) sliderMoves++;
    }

    /// <summary>A fresh visit of the scene; one in four over a record an older release could have left.</summary>
    void Reload()
    {
        if (random.value < 0.25f) OldRelease();
        watch.Reload();
        reloads++;
    }

    void OldRelease()
    {
        var store = Game.Store;
        store.SetInt(Stats.GOLD, random.Range(0, 1_000_000));
        foreach (var grant in Compensation.Grants)
        {
            if (random.value < 0.3f) store.SetInt(grant.Flag, Compensation.Unpaid);
        }
    }
}
