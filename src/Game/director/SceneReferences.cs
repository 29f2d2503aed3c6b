using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri;

// The screens, controls and sounds of the scene that the director's start-up, front menu and settings
// drive. The scene builder wires them; a screen the scene does not have yet stays null and is skipped.
public partial class camera
{
    /// <summary>The fixed places of the rules (starts, racks, warps, spawn boxes), from the content's places.</summary>
    public FixedPlaces Places = null!;

    // ---- canvases and panels ----
    /// <summary>The battle controls: the leader's buttons and gauges, and the battle banners.</summary>
    public GameObject? Canvas0, Canvas00;
    /// <summary>The front menu.</summary>
    public GameObject? Canvas1;
    /// <summary>The settings panel, with its settings page.</summary>
    public GameObject? SettingBar, settingBox;
    public GameObject? pause, ClothView, CharaSetting;
    /// <summary>The front menu's list of screens (stage, Power Up, costumes).</summary>
    public GameObject? MainScrollView;
    public GameObject? MainSliderBox, MobSliderBox;
    public GameObject? NakedHonokaAnd, NakedHonokaIos;

    // ---- banners and prompts ----
    /// <summary>The stage banner of the front menu, and its text.</summary>
    public GameObject? Title;
    public Text? TitleText;
    /// <summary>The announcement box (stage clears, missions, shop, compensation); a text inside reads the message.</summary>
    public GameObject? MissionText;
    /// <summary>The tutorial's prompt box with its text, the battle prompt and the pointing hand.</summary>
    public GameObject? TurtoBox, MusouTurto, tapp;
    public Text? TurtoText;

    // ---- menu and battle controls ----
    public GameObject? gamestrat, powerup, stageselect, easybar;
    /// <summary>Shows the current difficulty and covers the difficulty bar until pressed.</summary>
    public GameObject? NowEasyBt;
    public GameObject? hackBt;
    /// <summary>The resolution choices 60 %, 80 % and 100 %.</summary>
    public Image? Kaizou1, Kaizou2, Kaizou3;

    // ---- texts and sliders ----
    /// <summary>Name of the character the carousel shows.</summary>
    public Text? NameText;
    public Text? MobHairEnabled;
    public Slider? RedSli, GreenSli, BlueSli;
    public Slider? bgms, seSli, FPSSli, BtSizeSli, NinzuuSli, HitoDeathSli;
    /// <summary>Captions of the costume list and the buy buttons of costumes 2 to 5.</summary>
    public Text? cloth1, cloth2, cloth3, cloth4, cloth5;
    public GameObject? c2ok, c3ok, c4ok, c5ok;

    // ---- sounds ----
    /// <summary>Game start, click, fanfare and carousel swoosh.</summary>
    public AudioSource? Audio, popa, rappa, fon;
    public AudioSource? BattleOffice, BattleSchool, BattlePool, BattleTaiiku, BattleOnsen, BattleJonson, BattleAdventure;
}
