using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;
using Minagiri.Content.Town;

namespace Minagiri.Tests.Battles;

/// <summary>
/// The director on the main camera with the battle controls and display, the three leaders, the
/// carousel models, bare stage roots and plain soldier templates, and stand-ins for the front menu's
/// screens, without the town. Headless frames are 1/60 s. The director's start-up has run once the
/// arena is built, so it stands on the front menu.
/// </summary>
internal sealed class BattleArena
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// Pass a store to begin with saved progress or to look at it afterwards; without one the arena
    /// gets an empty store in memory. The seed and the fixed clock keep runs repeatable.
    /// </summary>
    public BattleArena(int seed = 1, IKeyValueStore? store = null)
    {
        Engine = GameBoot.CreateEngine(new EngineOptions
        {
            Seed = seed, RethrowErrors = true, Store = store ?? new MemoryKeyValueStore(), Clock = new FixedClock(1),
        });
        // Only built at this point. It joins the scene at the end of the constructor, when the
        // director's fields are filled.
        var main = Scene.Build("Main Camera");
        main.tag = Camera.MainCameraTag;
        Director = main.AddComponent<camera>();
        Director.ca = main.AddComponent<Camera>();
        Director.Places = TownLoader.Shipped.Fixed;
        // Must come before the next lines and the leaders: the battle display hangs on Canvas0,
        // which nothing else here sets, and each leader is built with these controls.
        var controls = LeaderHud.Build(Scene, Director);
        Scene.Add(BattleInfoHud.Build(Director.Canvas0!.transform, Director));
        Scene.Add(BattleHudResult.Build(Scene, Director));

        // Stand-ins for the front menu's screens.
        var menu = UiFactory.Canvas(Scene, "Canvas1");
        Director.Canvas1 = menu.gameObject;
        Director.MissionText = Panel(menu.transform, ControlNames.MissionText);
        Director.NameText = UiFactory.Label(menu.transform, "NameText", Vector2.Zero, Vector2.Zero, new Vector2(300f, 60f), "", 30, Color.white);
        Director.hackBt = Panel(menu.transform, "hackBt");
        Director.Title = Panel(menu.transform, "Title");
        // Finds the label that Panel puts inside each box; true includes inactive objects in the
        // search.
        Director.TitleText = Director.Title.GetComponentInChildren<Text>(true);
        var settings = UiFactory.Group(menu.transform, "SettingBar", Vector2.Zero, Vector2.Zero, new Vector2(1920f, 1080f));
        Director.SettingBar = settings.gameObject;
        Director.settingBox = Panel(settings.transform, "settingBox");
        Director.LookADBox = Panel(settings.transform, "LookADBox");
        Director.QuestBox = Panel(settings.transform, "QuestBox");
        Director.AllKesuBox = Panel(settings.transform, "AllKesuBox");
        BattleHudTown.BuildWarpPage(settings.transform, Director);
        // Added after its children are attached, so the whole menu enters the scene together.
        Scene.Add(menu.gameObject);

        Director.honoka = Leader("honoka", Sides.Honoka, controls);
        Director.taichi = Leader("taichi", Sides.Taichi, controls);
        Director.aoi = Leader("aoi", Sides.Aoi, controls);
        Director.Dhon1 = Plain("Dhon1");
        Director.Dtai1 = Plain("Dtai1");
        Director.Daoi1 = Plain("Daoi1");
        // A default target for the start-up frame; InBattle replaces it with the leader of the
        // chosen team.
        Director.targetObj = Director.honoka;

        // Stage roots are empty objects. They give the director something to switch on and off,
        // but hold no floor, walls or scenery.
        Director.StageOffice = Plain("StageOffice");
        Director.StageSchool = Plain("StageSchool");
        Director.StagePool = Plain("StagePool");
        Director.StageTaiiku = Plain("StageTaiiku");
        Director.StageMati = Plain("StageMati");
        Director.StageOnsen = Plain("StageOnsen");
        Director.StageSizai = Plain("StageSizai");
        Director.StageGakko = Plain("StageGakko");
        Director.Out_Onsen = Plain("Out_Onsen");
        Director.Out_Taiiku = Plain("Out_Taiiku");
        Director.Taicho_Gakko = Plain("Taicho_Gakko");
        Director.Taicho_Onsen = Plain("Taicho_Onsen");
        Director.Taiiku_Taicho = Plain("Taiiku_Taicho");
        Director.WeponsTransform = Plain("WeponsTransform");

        // These are prefabs and not scene objects: nothing named hon1 exists until one is
        // instantiated, so CountNamed can count what was spawned.
        Director.hon1 = Template("hon1"); Director.hon2 = Template("hon2"); Director.hon3 = Template("hon3");
        Director.hon4 = Template("hon4"); Director.hon5 = Template("hon5"); Director.hon6 = Template("hon6");
        Director.tai1 = Template("tai1"); Director.tai2 = Template("tai2"); Director.tai3 = Template("tai3");
        Director.tai4 = Template("tai4"); Director.tai5 = Template("tai5"); Director.tai6 = Template("tai6");
        Director.aoi1 = Template("aoi1"); Director.aoi2 = Template("aoi2"); Director.aoi3 = Template("aoi3");
        Director.aoi4 = Template("aoi4"); Director.aoi5 = Template("aoi5"); Director.aoi6 = Template("aoi6");
        Director.ZOU = Template("ZOU"); Director.SAI = Template("SAI"); Director.TIGER = Template("TIGER"); Director.BEAR = Template("BEAR");
        // Comes last because the director's start-up may read the fields set above; a field added
        // to this constructor belongs before this line.
        Scene.Add(main);

        // Runs the director's start-up, so a test receives an arena that already stands on the
        // menu.
        Step();
    }

    public Engine Engine { get; }
    public Scene Scene => Engine.Scene;
    public camera Director { get; }
    public IKeyValueStore Store => Engine.Store;

    /// <summary>
    /// Expects one of the leader objects. The exclamation marks only quiet the compiler: a null
    /// object throws here, and one without a player component gives null.
    /// </summary>
    public player LeaderOf(GameObject? o) => o!.GetComponent<player>()!;

    /// <summary>Puts the director into battle on <paramref name="stageNo"/> at battle difficulty <paramref name="easy"/>, led by <paramref name="team"/>.</summary>
    public void InBattle(int stageNo, int easy, int team)
    {
        // The town uses stance 2 and other stages stance 0; the menu is 1. The fields are set
        // directly, without the menu's clicks, and this method itself spawns no soldiers.
        Director.gamestance = stageNo == StageNumbers.Town ? 2 : 0;
        Director.StageNo = stageNo;
        Director.Easy = easy;
        Director.PlayerNowTeam = team;
        // A team that is neither Taichi nor Aoi falls back to honoka.
        Director.targetObj = team switch { Sides.Taichi => Director.taichi, Sides.Aoi => Director.aoi, _ => Director.honoka };
        Director.Canvas0!.SetActive(true);
    }

    /// <summary>A captain of army <paramref name="team"/> on the field, standing or fallen.</summary>
    public HumanSc Captain(int team, bool standing = true)
    {
        var o = Scene.Build("taicho");
        o.tag = "Enemy";
        o.transform.position = new Vector3(0f, -100f, 0f);
        var s = o.AddComponent<HumanSc>();
        s.team = team;
        s.HeiNo = 10;
        Scene.Add(o);
        // Set after Add, so nothing the component does while being added can overwrite it. A
        // fallen captain is one with 0 hp who is still in the scene.
        s.hp = standing ? 100 : 0;
        return s;
    }

    /// <summary>
    /// Advances the engine by 1/60 s per frame. Wait rounds its seconds up to whole frames and adds
    /// one, so Wait(1) runs 61 frames and a timer of exactly that length has run out.
    /// </summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Frame(Frame);
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of game time.</summary>
    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / Frame) + 1);

    /// <summary>
    /// Reads the first text found in the box, even a hidden one. A null box or a box without text
    /// gives null, so a test can compare without checking first.
    /// </summary>
    public static string? TextIn(GameObject? box) => box?.GetComponentInChildren<Text>(true)?.text;

    /// <summary>
    /// Unlike TextIn, this throws when the box is null or has no Image.
    /// </summary>
    public static Color ColourOf(GameObject? box) => box!.GetComponent<Image>()!.color;

    /// <summary>
    /// Destroyed objects can still be listed in the scene, so they are skipped; otherwise a removed
    /// soldier would still count.
    /// </summary>
    public int CountNamed(string name)
    {
        int n = 0;
        foreach (var o in Scene.Objects)
            if (o.name == name && !o.IsDestroyed) n++;
        return n;
    }

    /// <summary>
    /// Returns a new list, so the caller may step the engine or destroy objects while walking
    /// through it.
    /// </summary>
    public List<GameObject> Named(string name)
    {
        var found = new List<GameObject>();
        foreach (var o in Scene.Objects)
            if (o.name == name && !o.IsDestroyed) found.Add(o);
        return found;
    }

    /// <summary>
    /// Adds the object to the scene at once, unlike Template, which only describes how to build
    /// one.
    /// </summary>
    GameObject Plain(string name)
    {
        var o = Scene.Build(name);
        Scene.Add(o);
        return o;
    }

    GameObject Leader(string name, int team, BattleControls controls)
    {
        var o = LeaderPrefab.Build(Scene, name, team, Director, controls);
        Scene.Add(o);
        return o;
    }

    /// <summary>
    /// Not added to the scene here, because it enters with the canvas above it. The empty label
    /// inside gives the director a text to write and TextIn a text to read.
    /// </summary>
    static GameObject Panel(Transform parent, string name)
    {
        var panel = UiFactory.Panel(parent, name, Vector2.Zero, Vector2.Zero, new Vector2(400f, 100f));
        UiFactory.Label(panel.transform, "Text", new Vector2(0.5f), Vector2.Zero, new Vector2(380f, 90f), "", 30, Color.white);
        return panel.gameObject;
    }

    /// <summary>A template that builds a plain named object, standing in for a soldier or an animal.</summary>
    static Prefab Template(string name) => new(name, scene => scene.Build(name));
}
