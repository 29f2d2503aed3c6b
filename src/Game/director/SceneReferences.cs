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
    /// <summary>The pause screen.</summary>
    public GameObject? pause;
    /// <summary>The costume list of the front menu.</summary>
    public GameObject? ClothView;
    /// <summary>The power-up screen (status sliders, hair editor).</summary>
    public GameObject? CharaSetting;
    /// <summary>The front menu's list of screens (stage, Power Up, costumes).</summary>
    public GameObject? MainScrollView;
    /// <summary>The power-up screen's sliders for a leader, and for an army's soldiers.</summary>
    public GameObject? MainSliderBox, MobSliderBox;
    /// <summary>The front-menu extra that knocking out the town's named character of "hosii25" unlocks, and its twin of the other store's build, always hidden.</summary>
    public GameObject? NakedHonokaAnd, NakedHonokaIos;

    // ---- banners and prompts ----
    /// <summary>The stage banner of the front menu.</summary>
    public GameObject? Title;
    /// <summary>The stage banner's text: the stage's name.</summary>
    public Text? TitleText;
    /// <summary>The announcement box (stage clears, missions, shop, compensation); a text inside reads the message.</summary>
    public GameObject? MissionText;
    /// <summary>The tutorial's prompt box with its text, the battle prompt and the pointing hands of the menu and of the battle.</summary>
    public GameObject? TurtoBox, MusouTurto, tapp, musoutapp;
    /// <summary>The texts of the tutorial's prompt box and of the battle prompt.</summary>
    public Text? TurtoText, MusouTurtoText;
    /// <summary>The prompt box's "next" control and the menu's settings button, which the tutorial points at.</summary>
    public GameObject? TurtoADDBt, SettingButton;

    // ---- menu and battle controls ----
    /// <summary>The front menu's game-start, Power Up and stage-select controls and the difficulty bar; the tutorial points at them.</summary>
    public GameObject? gamestrat, powerup, stageselect, easybar;
    /// <summary>Shows the current difficulty and covers the difficulty bar until pressed.</summary>
    public GameObject? NowEasyBt;
    /// <summary>A battle control hidden on the menu and shown when a battle starts.</summary>
    public GameObject? hackBt;
    /// <summary>The resolution choices 60 %, 80 % and 100 %.</summary>
    public Image? Kaizou1, Kaizou2, Kaizou3;

    // ---- texts and sliders ----
    /// <summary>Name of the character the carousel shows.</summary>
    public Text? NameText;
    /// <summary>"ON" or "OFF": whether soldiers wear their own hair styles.</summary>
    public Text? MobHairEnabled;
    /// <summary>The hair editor's colour sliders.</summary>
    public Slider? RedSli, GreenSli, BlueSli;
    /// <summary>The settings sliders: music, effects, frame rate, button size, extra soldiers, seconds a defeated soldier lies.</summary>
    public Slider? bgms, seSli, FPSSli, BtSizeSli, NinzuuSli, HitoDeathSli;
    /// <summary>Captions of the costume list.</summary>
    public Text? cloth1, cloth2, cloth3, cloth4, cloth5;
    /// <summary>The buy buttons of costumes 2 to 5, hidden once a costume is owned.</summary>
    public GameObject? c2ok, c3ok, c4ok, c5ok;

    // ---- sounds ----
    /// <summary>Game start, click, fanfare and carousel swoosh.</summary>
    public AudioSource? Audio, popa, rappa, fon;
    /// <summary>The seven stage musics; one plays at a time.</summary>
    public AudioSource? BattleOffice, BattleSchool, BattlePool, BattleTaiiku, BattleOnsen, BattleJonson, BattleAdventure;
}
