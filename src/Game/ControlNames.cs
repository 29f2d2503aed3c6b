namespace Minagiri;

/// <summary>
/// The object names of the on-screen controls and of the laid-out groups that hold them. The screens are
/// built under these names, the button grid lays them out by them, and the window's keys and the autopilot
/// press them, so a name is spelled here once and read everywhere else.
/// </summary>
public static class ControlNames
{
    // The front menu.
    public const string Menu = "Menu";
    /// <summary>The game's name over its tagline, and under it the stage banner.</summary>
    public const string Logo = "Logo", Title = "Title";
    /// <summary>The carousel's name plate over the character's head.</summary>
    public const string NamePlate = "NamePlate";
    public const string stageselect = "stageselect";
    public const string powerup = "powerup";
    public const string ClothChangeBt = "ClothChangeBt";
    public const string playerchangeDown = "playerchange Down";
    public const string playerchangeUp = "playerchange Up";
    public const string CharaSetting = "CharaSetting";
    public const string ClothView = "ClothView";
    public const string Balance = "Balance";
    public const string Diffical = "Diffical";
    public const string NowEasy = "NowEasy";
    /// <summary>The group that holds GAME START (<see cref="gamestrat"/>).</summary>
    public const string playbt = "playbt";
    public const string gamestrat = "gamestrat";
    public const string JonsonStage = "JonsonStage";
    public const string SettingButton = "SettingButton";
    public const string privacy = "privacy";
    public const string watchads = "watchads";
    /// <summary>The menu's training offer and plain video, in the column under the settings button.</summary>
    public const string SyugyoBt = "SyugyoBt", WatchAdBt = "WatchAdBt";

    // The settings panel and the pause screen.
    public const string Setting = "Setting";
    public const string SettingBt = "SettingBt";
    public const string PauseButton = "PauseButton";
    public const string SettingClose = "SettingClose", PauseBt = "PauseBt", creditBt = "creditBt", AgeBt = "AgeBt";
    public const string OtherGameBt = "OtherGameBt", QuitBt = "QuitBt";
    /// <summary>The settings button of play, under the pause button and clear of the morale bars.</summary>
    public const string HudSettingBt = "HudSettingBt";
    public const string PauseOn = "PauseOn", PauseBtExit = "PauseBtExit";
    public const string QuitOk = "QuitOk", QuitNo = "QuitNo", creditOff = "creditOff", AgeYes = "AgeYes", AgeNo = "AgeNo";

    // The advert box and the house advert's card.
    public const string LookADDOK = "LookADDOK", AdCancel = "AdCancel", AdClose = "AdClose";
    public const string AllKesu = "AllKesu", AllKesuOk = "AllKesuOk", AllKesuNo = "AllKesuNo";

    // The tutorial's prompt box: its "next" control.
    public const string TurtoADD = "TurtoADD";

    // The tutorial's question box.
    public const string tuto = "tuto";
    public const string situgi = "situgi";
    public const string a1 = "a1", a2 = "a2", a3 = "a3";

    // The leader's stick and action buttons.
    public const string FixedJoystick = "Fixed Joystick";
    public const string AtBt = "AtBt";
    public const string HakBt = "HakBt";
    public const string ItemBt = "ItemBt";
    public const string JumpBt = "JumpBt";

    // The battle's gauges and information.
    public const string HpSlider = "HpSlider";
    public const string MusouSlider = "MusouSlider";
    public const string Iteminfo = "Iteminfo";
    public const string TaichiSlider = "TaichiSlider", HonokaSlider = "HonokaSlider", AoiSlider = "AoiSlider";
    public const string Info = "Info";
    public const string Kocount = "Kocount";
    public const string Anaunsu = "Anaunsu";
    public const string MissionText = "MissionText";
    public const string InfoBt = "InfoBt";
    public const string ExitBt = "ExitBt";

    // The town's lines and buttons.
    public const string ADVexpgold = "ADVexpgold";
    public const string NextQuest = "NextQuest";
    public const string WarpBt = "WarpBt";
    public const string QuestBt = "QuestBt", QuestBack = "QuestBack", QuestScroll = "QuestScroll";
    public const string MapBt = "MapBt";
    public const string MapExit = "MapExit";

    // The crafting view.
    public const string CraftBt = "CraftBt";
    public const string ReturnBt = "ReturnBt";
    public const string DefaltBt = "DefaltBt";
    public const string CraftZoomIn = "CraftZoomIn", CraftZoomOut = "CraftZoomOut";
    public const string cXturn = "cXturn", cXturn2 = "cXturn2";
    public const string cYturn = "cYturn", cYturn2 = "cYturn2";
    public const string cup = "cup", cdown = "cdown";

    // The result screen.
    public const string Kekka = "Kekka";
    public const string WinOk = "WinOk";
    public const string reviewNoo = "reviewNoo", ReviewGames = "ReviewGames";
}
