using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.Input;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Testing;

/// <summary>Managed memory at the two ends of a soak, after full collections, and the controls it tapped.</summary>
public sealed record SoakReport(long Frames, int Reloads, bool Played, long StartBytes, long EndBytes,
                               IReadOnlyCollection<string> PressedControls)
{
    public double GrowthPercent => (EndBytes - StartBytes) * 100.0 / StartBytes;
}

/// <summary>
/// Plays the game headless for a stretch of game time the way a long session would: on the front menu it
/// now and then watches the plain video, and tries GAME START and, where that takes it into play, walks
/// the leader about, turns the camera and taps the controls on screen; where it does not, it swipes the
/// carousel and works the menus. A fresh scene load comes every few minutes, as leaving and entering a stage does. Memory is measured after the first
/// load cycle has warmed everything up and again at the end, each time just after a load, so both
/// measurements see the same scene.
/// </summary>
public sealed class SoakRun
{
    const int BeatFrames = 120, SettleFrames = 60;
    const float VideoChance = 0.5f;
    /// <summary>Long enough for a house video to play to its end.</summary>
    const int VideoFrames = 6 * 60;

    readonly GameRandom random;
    readonly WatchedGame watch;
    readonly UiSystem ui;
    readonly List<Component> visible = new(64);
    readonly HashSet<string> pressed = new(StringComparer.Ordinal);
    readonly int reloadEvery;
    long lastReload;
    int reloads;
    bool played;

    public SoakRun(HeadlessGame game, int seed, int reloadEveryFrames)
    {
        random = new GameRandom(seed);
        watch = new WatchedGame(game);
        ui = game.Engine.RequireSystem<UiSystem>();
        reloadEvery = reloadEveryFrames;
    }

    public static SoakReport Run(long frames, int reloadEveryFrames, int seed = 1)
    {
        using var game = HeadlessGame.Start(seed: seed);
        return new SoakRun(game, seed, reloadEveryFrames).Run(frames);
    }

    HeadlessGame Game => watch.Game;

    public SoakReport Run(long frames)
    {
        PlayUntil(reloadEvery);
        ReloadAndSettle();
        long start = MeasureBytes();
        PlayUntil(frames - SettleFrames);
        ReloadAndSettle();
        long end = MeasureBytes();
        return new SoakReport(watch.Frames, reloads, played, start, end, pressed);
    }

    static long MeasureBytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(true);
    }

    void PlayUntil(long frame)
    {
        while (watch.Frames < frame)
        {
            if (watch.Frames - lastReload >= reloadEvery) ReloadAndSettle();
            else if (watch.Director.gamestance == 1) MenuBeat();
            else PlayBeat();
        }
    }

    void ReloadAndSettle()
    {
        // Every gesture has lifted its finger by now; only the stick stays held.
        Game.SetStick(0f, 0f);
        watch.Reload();
        reloads++;
        watch.Step(SettleFrames);
        lastReload = watch.Frames;
    }


    /// <summary>
    /// GAME START, after turning the stage button round a few times (so the soak plays the town as well
    /// as the battles), when it leads somewhere; otherwise a carousel swipe and a tap on a menu control.
    /// </summary>
    void MenuBeat()
    {
        // Now and then the player watches the menu's plain video first, and closes it once it has played.
        if (random.value < VideoChance && ui.Press(ControlNames.WatchAdBt))
        {
            watch.Step(VideoFrames);
            TapSomething();
            watch.Step();
            return;
        }
        var director = watch.Director;
        for (int turns = random.Range(0, 4); turns > 0; turns--) ui.Press(ControlNames.stageselect);
        if (ui.Press(ControlNames.gamestrat))
        {
            watch.Step();
            if (watch.Director == director && director.gamestance != 1)
            {
                played = true;
                return;
            }
        }
        float y = Game.Engine.Screen.height * 0.5f, w = Game.Engine.Screen.width;
        Gesture(new Vector2(w * 0.3f, y), new Vector2(w * (random.value < 0.5f ? 0.1f : 0.5f), y), 20);
        TapSomething();
        watch.Step(BeatFrames);
    }

    /// <summary>Walks in a turning direction, drags the camera on the right half and taps what is on screen.</summary>
    void PlayBeat()
    {
        float angle = random.Range(0f, MathF.Tau);
        Game.SetStick(MathF.Cos(angle), MathF.Sin(angle));
        float w = Game.Engine.Screen.width, h = Game.Engine.Screen.height;
        var from = new Vector2(w * 0.75f, h * 0.5f);
        Gesture(from, from + random.insideUnitCircle * 200f, 30);
        for (int n = 0; n < 4; n++)
        {
            TapSomething();
            watch.Step(BeatFrames / 4);
        }
    }

    void Gesture(Vector2 from, Vector2 to, int frames)
    {
        Game.Touch(0, from.X, from.Y, TouchPhase.Began);
        watch.Step();
        for (int n = 1; n <= frames; n++)
        {
            var p = Vector2.Lerp(from, to, n / (float)frames);
            Game.Touch(0, p.X, p.Y, TouchPhase.Moved);
            watch.Step();
        }
        Game.Touch(0, to.X, to.Y, TouchPhase.Ended);
        watch.Step();
    }

    void TapSomething()
    {
        visible.Clear();
        ui.GetVisibleControls(visible);
        if (visible.Count == 0) return;
        var control = RandomTaps.Pick(visible, pressed, random);
        if (control is Slider slider) ui.SetSlider(slider.gameObject.name, random.Range(slider.minValue, slider.maxValue));
        else if (ui.Press(control.gameObject.name)) pressed.Add(control.gameObject.name);
    }
}
