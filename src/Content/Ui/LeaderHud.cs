using Minagiri.Content.Audio;
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Ui;

/// <summary>The battle controls the leaders are wired to.</summary>
public sealed class BattleControls
{
    public required GameObject AtBt, HakBt, ItemBt, JumpBt, JoyBt;
    public required Joystick Stick;
    public required GameObject CraftZoomIn, CraftZoomOut, CraftUpBt, CraftDownBt;
    public required GameObject CraftXturnBT, CraftXturnBT2, CraftYturnBt, CraftYturnBt2, DefaltBt, ReturnBt;
}

/// <summary>
/// The leader's HUD: the stamina and musou gauges with the musou-full glow and the item panel
/// (<c>Canvas0</c>); the stick, the attack, musou, item and jump buttons and the craft buttons
/// (<c>Canvas00</c>); the map view; and the gun sounds on the main camera. Controls stand on their
/// cells of the button layout. The buttons act on the director's active leader.
/// </summary>
public static class LeaderHud
{
    public const string Gauges = "Canvas0", Controls = "Canvas00", Map = "MapCanvas";
    public const string MusouGlow = "MusouMaxGlow";

    static readonly UiStyle Action = UiStyle.Default with { button = Color.Hex(0xD8432F, 0.9f) };
    static readonly UiStyle Musou = UiStyle.Default with { button = Color.Hex(0xE8A317, 0.9f), fill = Color.Hex(0xFFD23F) };
    static readonly UiStyle Soft = UiStyle.Default with { button = Color.Hex(0x2F6FDE, 0.85f) };

    /// <summary>Builds the HUD's canvases into the scene (the director's start-up hides them until play starts) and wires the director to them.</summary>
    public static BattleControls Build(Scene scene, camera director)
    {
        director.camcam = director.GetComponent<Camera>()!;
        var gauges = UiFactory.Canvas(scene, Gauges, 10);
        BuildGauges(gauges.transform, director);
        var controls = UiFactory.Canvas(scene, Controls, 11);
        var wired = BuildControls(controls.transform, director);
        var map = UiFactory.Canvas(scene, Map, 20);
        BuildMap(scene, map.transform, director);

        director.Canvas0 = gauges.gameObject;
        director.Canvas00 = controls.gameObject;
        scene.Add(gauges.gameObject);
        scene.Add(controls.gameObject);
        scene.Add(map.gameObject);
        AddGunSounds(scene, director);
        return wired;
    }

    static void BuildGauges(Transform root, camera director)
    {
        director.HpSli = UiFactory.Gauge(root, ControlNames.HpSlider, Vector2.Zero, Vector2.Zero, new Vector2(760f, 44f), Color.Hex(0x3CCB6C), 650f);
        Centre(director.HpSli.gameObject, 10f, 3f);
        director.Musousli = UiFactory.Gauge(root, ControlNames.MusouSlider, Vector2.Zero, Vector2.Zero, new Vector2(760f, 32f), Color.Hex(0xFFD23F), 1f);
        Centre(director.Musousli.gameObject, 10f, 1.5f);

        // The glow blinks over the musou gauge while the director's "max" holds.
        var glow = UiFactory.Image(director.Musousli.transform, MusouGlow, new Vector2(0.5f), Vector2.Zero, new Vector2(800f, 60f),
            Color.Hex(0xFFF3A0, 0.55f), UiSprite.RoundedRect);
        glow.cornerRadius = 30f;
        glow.raycastTarget = false;
        glow.gameObject.SetActive(false);
        var anim = director.Musousli.gameObject.AddComponent<Animator>();
        anim.controller = MusouGlowController.Shared;
        anim.On(MusouGlowController.GlowOn, () => glow.gameObject.SetActive(true));
        anim.On(MusouGlowController.GlowOff, () => glow.gameObject.SetActive(false));
        director.anim = anim;

        var panel = UiFactory.Panel(root, ControlNames.Iteminfo, Vector2.Zero, Vector2.Zero, new Vector2(460f, 230f));
        Centre(panel.gameObject, 3f, 14f);
        var text = UiFactory.Label(panel.transform, "Text", new Vector2(0.5f), Vector2.Zero, new Vector2(420f, 200f), "", 34, Color.white,
            TextAnchor.MiddleLeft);
        text.wrap = false;
        panel.gameObject.SetActive(false);
        director.ItemInfo = panel.gameObject;
    }

    static BattleControls BuildControls(Transform root, camera director)
    {
        var stick = UiFactory.Joystick(root, ControlNames.FixedJoystick, Vector2.Zero, Vector2.Zero, 320f);
        Centre(stick.gameObject, 3f, 4f);
        stick.GetComponent<Image>()!.keepsLabelsClear = true;

        var attack = RoundButton(root, ControlNames.AtBt, 15.3f, 5f, 210f, "攻撃", Action);
        var events = attack.AddComponent<PointerEvents>();
        // The attack acts as the finger comes down, so a held trigger keeps the rifle firing until it lifts.
        events.onPointerDown.AddListener(() => Leader(director)?.kick());
        events.onPointerUp.AddListener(() => Leader(director)?.GunShootOff());
        var musou = RoundButton(root, ControlNames.HakBt, 17f, 2.2f, 170f, "無双", Musou);
        musou.AddComponent<PointerEvents>().onPointerDown.AddListener(() => Leader(director)?.HakyoBtPush());
        var jump = RoundButton(root, ControlNames.JumpBt, 18.7f, 5f, 170f, "ジャンプ", Soft);
        jump.AddComponent<PointerEvents>().onPointerDown.AddListener(() => Leader(director)?.jump());
        var item = RoundButton(root, ControlNames.ItemBt, 17f, 7.8f, 170f, "Get", Soft);
        item.AddComponent<PointerEvents>().onPointerDown.AddListener(() => Leader(director)?.LayUp());
        item.SetActive(false);

        var craft = Button(root, ControlNames.CraftBt, 2f, 9f, new Vector2(260f, 130f), "Craft");
        craft.SetActive(false);
        director.CraftBt = craft;

        var wired = new BattleControls
        {
            AtBt = attack,
            HakBt = musou,
            ItemBt = item,
            JumpBt = jump,
            JoyBt = stick.gameObject,
            Stick = stick,
            CraftZoomIn = Hidden(Button(root, ControlNames.CraftZoomIn, 1.5f, 17f, new Vector2(200f, 100f), "寄る")),
            CraftZoomOut = Hidden(Button(root, ControlNames.CraftZoomOut, 3.5f, 17f, new Vector2(200f, 100f), "引く")),
            CraftUpBt = Hidden(RoundButton(root, ControlNames.cup, 17f, 7.8f, 160f, "上げる", Soft)),
            CraftDownBt = Hidden(RoundButton(root, ControlNames.cdown, 17f, 2.2f, 160f, "下げる", Soft)),
            CraftXturnBT = Hidden(RoundButton(root, ControlNames.cXturn, 15.3f, 5f, 160f, "左回転", Soft)),
            CraftXturnBT2 = Hidden(RoundButton(root, ControlNames.cXturn2, 18.7f, 5f, 160f, "右回転", Soft)),
            CraftYturnBt = Hidden(RoundButton(root, ControlNames.cYturn, 15.3f, 7.8f, 160f, "前回転", Soft)),
            CraftYturnBt2 = Hidden(RoundButton(root, ControlNames.cYturn2, 15.3f, 2.2f, 160f, "後回転", Soft)),
            DefaltBt = Hidden(RoundButton(root, ControlNames.DefaltBt, 17f, 5f, 160f, "向き", Soft)),
            ReturnBt = Hidden(Button(root, ControlNames.ReturnBt, 5f, 9f, new Vector2(240f, 120f), "戻す")),
        };
        CraftHandlers.Bind(wired, craft, () => Leader(director));
        return wired;
    }

    static void BuildMap(Scene scene, Transform root, camera director)
    {
        var title = UiFactory.Panel(root, "MapTitle", new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(420f, 100f));
        UiFactory.Label(title.transform, "Text", new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 90f), "マップ", 56, Color.white);
        var close = Button(root, ControlNames.MapExit, 18.6f, 18.3f, new Vector2(200f, 100f), "閉じる");
        close.GetComponent<Platform.UI.Button>()!.onClick.AddListener(director.MapOff);
        root.gameObject.SetActive(false);
        director.MapCanvas = root.gameObject;

        // The map camera looks straight down on the middle of the town from high above it.
        var mapCamera = scene.Build("MapCamera");
        mapCamera.transform.position = new Vector3(10f, 260f, 75f);
        mapCamera.transform.rotation = Rotations.Euler(90f, 0f, 0f);
        var lens = mapCamera.AddComponent<Camera>();
        lens.farClipPlane = 400f;
        lens.fog = false;
        lens.depth = 1f;
        mapCamera.SetActive(false);
        scene.Add(mapCamera);
        director.MapCamera = mapCamera;
    }

    /// <summary>The gun sounds, on the director's own object; they come live with it.</summary>
    static void AddGunSounds(Scene scene, camera director)
    {
        director.AKSE = Sound(scene, director, "AKSE");
        director.HandGunSE = Sound(scene, director, "HandGunSE");
        director.SHOTGunSE = Sound(scene, director, "SHOTGunSE");
        director.TamagireSE = Sound(scene, director, "TamagireSE");
        director.KachaSE = Sound(scene, director, "KachaSE");
    }

    static AudioSource Sound(Scene scene, camera director, string clip)
    {
        var source = scene.Build(clip, director.transform).AddComponent<AudioSource>();
        source.clip = GameSounds.Bank[clip];
        return source;
    }

    static player? Leader(camera director) => director.targetObj?.GetComponent<player>();

    static GameObject RoundButton(Transform root, string name, float x, float y, float diameter, string label, UiStyle style)
    {
        var b = UiFactory.Button(root, name, Vector2.Zero, Vector2.Zero, new Vector2(diameter), label, style, UiSprite.Circle);
        Centre(b.gameObject, x, y);
        // A captain's number never hides under a control the thumb is looking for.
        b.GetComponent<Image>()!.keepsLabelsClear = true;
        return b.gameObject;
    }

    static GameObject Button(Transform root, string name, float x, float y, Vector2 size, string label)
    {
        var b = UiFactory.Button(root, name, Vector2.Zero, Vector2.Zero, size, label, Soft);
        Centre(b.gameObject, x, y);
        return b.gameObject;
    }

    static GameObject Hidden(GameObject o)
    {
        o.SetActive(false);
        return o;
    }

    /// <summary>Centres an element on its cell of the button layout, which lays it out again for the screen as it starts.</summary>
    static void Centre(GameObject o, float x, float y)
    {
        UiGrid.Centre(o.GetComponent<UiRect>()!, x, y);
        o.AddComponent<BuutonTransform>();
    }
}

/// <summary>The director's animator on the musou gauge: while "max" holds, the glow blinks.</summary>
public static class MusouGlowController
{
    public const string GlowOn = "glowOn", GlowOff = "glowOff";

    public static AnimatorController Shared { get; } = Build();

    static AnimatorController Build()
    {
        var c = new AnimatorController("MusouGauge");
        c.AddBool(camera.MusouFull);
        c.AddState("Normal", 1f, true).AddEvent(0f, GlowOff);
        c.AddState("Full", 0.6f, true).AddEvent(0f, GlowOn).AddEvent(0.6f, GlowOff);
        c.AddTransition("Normal", "Full").WhenTrue(camera.MusouFull);
        c.AddTransition("Full", "Normal").WhenFalse(camera.MusouFull);
        c.Freeze();
        return c;
    }
}
