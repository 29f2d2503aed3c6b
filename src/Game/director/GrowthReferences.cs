using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri;

// The screens of growth that the scene builder wires: the status sheet of the settings panel, the
// power-up screen with its bars and hair editor, and the shop panel of the town. A screen the scene
// does not have stays null and is skipped.
public partial class camera
{
    // ---- status sheet and balance ----
    /// <summary>The status sheet of the settings page: stats, bonuses and deed counters, one line each.</summary>
    public Text? StatusText;
    /// <summary>The balance line of the power-up screen and the costume list: EXP and Gold.</summary>
    public Text? expText;

    // ---- power-up screen ----
    /// <summary>The stats tab's page (leader or soldier bars) and the hair editor's page.</summary>
    public GameObject? CharaSettingBox, HairSettingBox;
    /// <summary>The bars of the power-up screen; each shows a level and carries its caption as a child text.</summary>
    public Slider? atSli, hpSli, speedSli, musouSli, defSli, ComboSli;
    public Slider? AtspeedSli, GuardSli, ClashLvSli, SpecialDefSli, JumpSli;
    public Slider? MobatSli, MobhpSli, MobmoraleSli;
    /// <summary>Says for two seconds that a previewed hair style is still locked.</summary>
    public GameObject? hairenabletext;

    // ---- shop ----
    /// <summary>The shop panel and its fourteen buttons, seven to a page; each button's caption is its child text.</summary>
    public GameObject? JonsonShop;
    public GameObject? JonsonAxe, JonsonGun, JonsonAK, JonsonClashLv, JonsonAtspeed, JonsonDef, JonsonGuard;
    public GameObject? JonsonKatana, JonsonShotGun, JonsonRocket, JonsonLarge, JonsonBear, JonsonTiger, JonsonJump;
}
