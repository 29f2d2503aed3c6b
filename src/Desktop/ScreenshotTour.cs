using Minagiri.Content.Testing;
using Minagiri.Platform;
using Minagiri.Platform.UI;
using Minagiri.Progress;
using Raylib_cs;

namespace Minagiri.Desktop;

/// <summary>
/// `--screenshot-tour DIR`: a fixed walk through the game that saves a picture at each stop, to look the
/// game over in one go: the first run's lessons, the front menu of every stage, a battle of every stage
/// 20 seconds in (fought by the autopilot), a result screen, and the town's street, school grounds and hot
/// spring, the leader lifting, throwing, bathing, sitting and riding, and building with the crafted pieces.
/// It plays on a save of its own, kept in memory, with every stage open, the lessons done and room for three pieces.
/// </summary>
public sealed partial class ScreenshotTour(Engine engine, DesktopLayers layers, string folder)
{
    const float BattleSeconds = 20f, LongestBattleSeconds = 400f, SettleSeconds = 1.5f, TownSeconds = 3f, ResultPoll = 0.25f;
    /// <summary>The pieces the crafting scenes place, all allowed at once.</summary>
    const int CraftedPieces = 3;

    static readonly (int Stage, string Name)[] Battles =
    [
        (StageNumbers.School, "school"), (StageNumbers.Pool, "pool"), (StageNumbers.Office, "office"),
        (StageNumbers.Gym, "gym"), (StageNumbers.HotSpring, "onsen"),
    ];

    /// <summary>Warp page destinations: the residential street (住宅街), the school grounds, the hot spring's forecourt.</summary>
    static readonly (int Warp, string Name)[] TownStops = [(0, "street"), (4, "schoolyard"), (10, "onsen")];

    /// <summary>The save the tour plays on: a player who has every stage open and has seen every lesson.</summary>
    public static IKeyValueStore Save()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(Stats.Clash, 99);
        store.SetInt(Tutorial.play, TutorialStep.Finished);
        store.SetInt(Layout.IEMAX, CraftedPieces);
        return store;
    }

    public void Run()
    {
        Directory.CreateDirectory(folder);
        Lessons();
        Menus();
        bool resultTaken = false;
        foreach (var (stage, name) in Battles)
        {
            StartBattle(stage);
            var pilot = AutoPilot.Create(engine.Scene);
            Play(BattleSeconds);
            Shot($"battle-{name}");
            if (!resultTaken) resultTaken = FightToTheResult();
            engine.Scene.Destroy(pilot);
            // The pilot outlives scene loads; a frame lets the destruction land before the next load.
            engine.Frame(GameTime.FixedStep);
        }
        BattleInteractions();
        Town();
        TownInteractions();
        Crafting();
    }

    void Menus()
    {
        var seen = new HashSet<int>();
        while (seen.Add(Director.StageNo))
        {
            Play(SettleSeconds);
            Shot($"menu-{MenuName(Director.StageNo)}");
            Press(ControlNames.stageselect);
        }
    }

    /// <summary>Runs the battle on until its result box stands, and saves it; false if it did not end in time.</summary>
    bool FightToTheResult()
    {
        for (float t = 0f; t < LongestBattleSeconds; t += ResultPoll)
        {
            Play(ResultPoll);
            if (Director.WinBox is not { activeSelf: true }) continue;
            // The autopilot confirms the result a few seconds after the battle ends; the box stands by then.
            Play(ResultPoll);
            Shot("result");
            return true;
        }
        return false;
    }

    void Town()
    {
        StartMenu();
        while (Director.StageNo != StageNumbers.Town) Press(ControlNames.stageselect);
        Press(ControlNames.gamestrat);
        foreach (var (warp, name) in TownStops)
        {
            Director.WarpTransform(warp);
            Play(TownSeconds);
            Shot($"town-{name}");
        }
    }

    void StartBattle(int stage)
    {
        StartMenu();
        while (Director.StageNo != stage) Press(ControlNames.stageselect);
        Press(ControlNames.gamestrat);
    }

    /// <summary>A fresh visit: the scene loaded anew, standing at the front menu.</summary>
    void StartMenu()
    {
        engine.Scenes.LoadNow(GameBoot.MainScene);
        engine.Frame(GameTime.FixedStep);
    }

    camera Director => engine.Scene.FindIncludingInactive(SampleScene.DirectorObject)?.GetComponent<camera>()
        ?? throw new InvalidOperationException("the scene has no director");

    void Press(string control)
    {
        engine.RunPendingStarts();
        if (!engine.RequireSystem<UiSystem>().Press(control))
            throw new InvalidOperationException($"the tour found no control '{control}' to press");
    }

    /// <summary>Steps the game without drawing (a battle's 20 seconds take a moment, not 20 seconds).</summary>
    void Play(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / GameTime.FixedStep);
        for (int i = 0; i < frames; i++)
        {
            engine.Frame(GameTime.FixedStep);
            if (i % 30 == 0) Raylib.PollInputEvents();
        }
    }

    void Shot(string name)
    {
        Raylib.BeginDrawing();
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        foreach (var layer in layers.Draw) layer.Draw(engine, w, h);
        Screenshot.Save(Path.Combine(folder, name + ".png"));
        Raylib.EndDrawing();
        Console.Out.WriteLine($"screenshot tour: {name}.png");
    }

    static string MenuName(int stage) => stage switch
    {
        StageNumbers.Town => "town",
        _ => Array.Find(Battles, b => b.Stage == stage).Name ?? stage.ToString(),
    };
}
