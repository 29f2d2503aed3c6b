using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

// Start-up: reads the record, repairs what old releases left in it, applies the settings and leaves the
// front menu standing on the school stage. The order matters: the difficulty banner is written before
// the stage button overwrites it with the stage's name, and the settings-hint step moves last.
public partial class camera
{
    /// <summary>Turns the touch-look drag sensitivity down on wider screens.</summary>
    const float KandoPerPixel = -0.0001f, KandoBase = 0.14f, KandoFloor = 0.3f;

    const float MenuFieldOfView = 62f, MenuFarClip = 20f;
    /// <summary>The sun's and the sky's colour at start-up.</summary>
    static readonly Color Daylight = new(0.8f, 0.8f, 0.8f, 1f);

    protected override void Start()
    {
        PayCompensation();
        StageNo = 0;
        ApplyNativeResolution();
        ResumeTutorial();
        DeathTime = Store.GetFloat(Settings.deathtime, Settings.deathtimeDefault);
        SetSlider(HitoDeathSli, DeathTime);
        DressLeaders();
        exp = Store.GetInt(Stats.EXP, 0);
        Gold = StartupNormalisation.CapGold(Store);
        StartupNormalisation.RepairJump(Store);
        LoadStatistics();
        Hide(Canvas0);
        Hide(Canvas00);
        Hide(InfoT);
        SettingCharaNo = 0;
        ApplySoundSettings();
        ApplyDisplaySettings();
        Hide(SettingBar);
        Hide(ClothView);
        Hide(CharaSetting);
        Hide(hackBt);
        gamestance = 1;
        tim = Time.deltaTime;
        tran = transform;
        ca = RenderWorld.Of(Engine).mainCamera;
        if (ca != null) ca.fieldOfView = MenuFieldOfView;
        kando = Engine.Screen.width * KandoPerPixel + KandoBase + KandoFloor;
        Hide(Dhon1);
        Hide(Dtai1);
        Hide(Daoi1);
        Easy = Store.GetInt(Settings.Easy, Settings.EasyDefault);
        EasySlider(Easy);
        StageSelectBtPush();
        ClothText();
        WorldItemUnlocks.HideLocked(this);
        Hide(NakedHonokaAnd);
        Hide(NakedHonokaIos);
        if (Store.GetInt(QuestFlags.hosii25, 0) >= 1) Show(NakedHonokaAnd);
        Hide(taichi);
        MenuDaylight();
        RestoreMobHair();
        Hide(pause);
        EroRot = 0.95f;
        StartupNormalisation.AdvanceSettingsHint(Store);
        Time.timeScale = 1f;
        ShowSaveNotice();
    }

    /// <summary>The menu sees only the carousel's surroundings, in plain daylight.</summary>
    void MenuDaylight()
    {
        if (ca != null) ca.farClipPlane = MenuFarClip;
        if (directional != null) directional.intensity = 2f;
        L = 600;
        var sky = RenderWorld.Of(Engine).settings;
        sky.ambientIntensity = 1f;
        if (directional != null) directional.color = Daylight;
        sky.skybox.SetColor(RenderSettings.SkyTint, Daylight);
    }

    /// <summary>Pays the adventure knock-out rewards an old release marked without paying, each with its announcement.</summary>
    void PayCompensation()
    {
        var paid = StartupNormalisation.GrantCompensation(Store);
        for (int n = 0; n < paid.Count; n++)
        {
            Gold += paid[n].Gold;
            Announce(paid[n].Announcement);
        }
    }

    /// <summary>The first start records the screen as the native resolution; every start applies the stored choice.</summary>
    void ApplyNativeResolution()
    {
        if (Store.GetInt(Settings.KaizouX, 0) == 0)
        {
            Store.SetInt(Settings.KaizouX, Engine.Screen.width);
            Store.SetInt(Settings.KaizouY, Engine.Screen.height);
            Kaizou(0);
        }
        Kaizou(Store.GetInt(Settings.KaizouDo, 0));
    }

    /// <summary>
    /// An interrupted or finished tutorial battle resumes at the menu lessons. The in-battle lessons run
    /// only in the run that began on a fresh record, so any other step switches them off for this visit.
    /// </summary>
    void ResumeTutorial()
    {
        int step = StartupNormalisation.ResumeTutorial(Store);
        if (step is not (TutorialStep.NeverStarted or TutorialStep.PowerUp))
        {
            Hide(TurtoBox);
            MusouTurtoRiall = true;
            Hide(MusouTurto);
            Hide(tapp);
        }
        else
        {
            Show(TurtoBox);
        }
        StartupNormalisation.MarkFirstStart(Store);
    }

    void DressLeaders()
    {
        NowClothNo = Store.GetInt(Appearance.NowClothNo, Appearance.NowClothNoDefault);
        Dress(honoka, Appearance.HairH);
        Dress(taichi, Appearance.HairT);
        Dress(aoi, Appearance.HairA);
        NowClothNover(NowClothNo);
    }

    void Dress(GameObject? leader, string hairKey)
    {
        var p = leader?.GetComponent<player>();
        if (p == null) return;
        p.NowHairNo = Store.GetInt(hairKey, 0);
        p.ClothChange(NowClothNo);
    }

    void LoadStatistics()
    {
        combo = Store.GetInt(Stats.ComboLv, Stats.ComboLvDefault);
        at = Store.GetInt(Stats.AttackPt, Stats.AttackPtAtStartUp);
        hp = Store.GetInt(Stats.HpPt, Stats.HpPtAtStartUp);
        speed = Store.GetInt(Stats.SpeedPt, Stats.SpeedPtDefault);
        musou = Store.GetInt(Stats.MusouPt, 0);
        def = Store.GetInt(Stats.DefPt, Stats.DefPtAtStartUp);
        mobmorale = Store.GetInt(SoldierPoints.MobMoralePt, 0);
        mobhp = Store.GetInt(SoldierPoints.MobHpPt, 0);
        mobat = Store.GetInt(SoldierPoints.MobAttackPt, 0);
    }

    void ApplySoundSettings()
    {
        RestoreSoundLevels();
        SetSlider(bgms, Store.GetFloat(Settings.bgm, 0f));
        SetSlider(seSli, Store.GetFloat(Settings.se, 0f));
        SetSlider(HitoDeathSli, Store.GetFloat(Settings.deathtime, Settings.deathtimeDefault));
    }

    // Each slider's handler runs as if the player had moved it, which stores and applies the setting.
    void ApplyDisplaySettings()
    {
        FPS = Store.GetInt(Settings.FPS, Settings.FPSDefault);
        SetSlider(BtSizeSli, Store.GetFloat(Settings.BtSize, 0f));
        SetSlider(NinzuuSli, Store.GetFloat(Settings.ninzuu, Settings.ninzuuSliderPreset));
        SetSlider(FPSSli, FPS);
        Engine.App.targetFrameRate = FPS;
    }

    /// <summary>Only the two values the switch writes restore it; anything else leaves the scene's state.</summary>
    void RestoreMobHair()
    {
        switch (Store.GetInt(Settings.MobHair, 0))
        {
            case 1:
                if (MobHairEnabled != null) MobHairEnabled.text = "ON";
                MobHairSwitch = true;
                break;
            case 0:
                if (MobHairEnabled != null) MobHairEnabled.text = "OFF";
                MobHairSwitch = false;
                break;
        }
    }

    static void SetSlider(Platform.UI.Slider? slider, float value)
    {
        if (slider != null) slider.value = value;
    }
}
