using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.Input;

namespace Minagiri;

// The director's record: the state of one visit of the scene. Leaders, soldiers and world items read
// and write these fields directly through their reference to the director. Everything starts at 0,
// false or empty (distance 5) and the scene's values stand until the code changes them.
public partial class camera
{
    // ---- mode and flow ----
    /// <summary>Game mode: 1 the front menu, 0 a musou battle, 2 the town.</summary>
    public int gamestance;
    /// <summary>Stage number (<see cref="StageNumbers"/>): −3 the jonson stage, −2 hot spring, −1 gym, 0 office, 1 school, 2 pool, 3 the town.</summary>
    public int StageNo;
    /// <summary>Difficulty: 2 the tutorial battle, 3 EASY up to 7 and above EXTREME; the gym adds 2 and the hot spring 4 when the battle starts.</summary>
    public int Easy;
    /// <summary>The side of the leader being played: 0 taichi, 1 honoka, 2 aoi.</summary>
    public int PlayerNowTeam;
    /// <summary>Carousel position: −1 aoi, 0 honoka, 1 taichi, 2 to 4 the soldiers of honoka, taichi and aoi.</summary>
    public int SettingCharaNo;
    /// <summary>Carousel range: 0 the three leaders only, 1 leaders and soldier models (power-up screen).</summary>
    public int CharaSetMode;
    /// <summary>An overlay that halts play is open (settings pages, warp page, map, result screen).</summary>
    public bool settingswithch;
    /// <summary>The pause panel is open.</summary>
    public bool PauseSwitch;
    /// <summary>The pause panel's run/stop toggle.</summary>
    public bool pauseOnOff;
    /// <summary>The map view is open.</summary>
    public bool MapEnabled;
    /// <summary>A victory has already been declared in this visit.</summary>
    public bool VictFlag;
    /// <summary>The in-battle tutorial is over: no more battle prompts.</summary>
    public bool MusouTurtoRiall;
    /// <summary>The craft zoom-out is on (no wall pull-in); the building view holds the camera at 9 m; a gun is firing.</summary>
    public bool CraftMode, HouseOn, GunOn;
    /// <summary>The town's gym holds the graduation ceremony instead of the principal's speech.</summary>
    public bool SotugyoMode;
    /// <summary>The ceremony's frame counter and the cheers so far.</summary>
    public int SotugyoCo, SotugyoCount;
    /// <summary>The town region the leader is in (its zone in places.yaml); picks the town's spawn boxes.</summary>
    public int stage3Mode;
    /// <summary>Soldiers wear their own hair styles.</summary>
    public bool MobHairSwitch;

    // ---- factions and population ----
    /// <summary>Morale of each army, 0 to 800.</summary>
    public int HonokaSiki, TaichiSiki, AoiSiki, JonsonSiki;
    /// <summary>Captains of each army still standing.</summary>
    public int HonSinei, TaiSinei, AoiSinei, JonsonSinei;
    /// <summary>Soldiers of each army spawned in this visit; only ever rises.</summary>
    public int HonokaCount, TaichiCount, AoiCount;
    /// <summary>Base head count of soldiers per army on this stage (the spawn budget's base).</summary>
    public int StageNoNinzuu;

    /// <summary>Owning faction of each territory of the special stage; index 1..23 (0 unused), as the rules number them.</summary>
    public readonly int[] Area = new int[24];

    /// <summary>How many candidate territories the last lottery numbered.</summary>
    public int co;
    /// <summary>Working numbering of candidate territories c1..c22 (index 0 unused).</summary>
    public readonly int[] c = new int[23];
    /// <summary>Kind of the next soldier to spawn: −1 the special kind, 0 and up the ordinary kinds.</summary>
    public int ee;
    /// <summary>Where the next soldier spawns (x, z and floor height); the victory bonus draw also lands in x.</summary>
    public float x, z, StageYpos;
    /// <summary>Frames left for the battle banner <see cref="InfoT"/>; counts down to −106.</summary>
    public int TextTime;

    // ---- progress mirrored from the store ----
    /// <summary>Experience points ("EXP").</summary>
    public int exp;
    /// <summary>Money ("GOLD"), at most 500000 after start-up.</summary>
    public int Gold;
    /// <summary>Combo level ("ComboLv").</summary>
    public int combo;
    /// <summary>Attack points ("AttackPt").</summary>
    public int at;
    /// <summary>Stamina points ("HpPt").</summary>
    public int hp;
    /// <summary>Speed points ("SpeedPt").</summary>
    public int speed;
    /// <summary>Musou gauge gain ("MusouPt").</summary>
    public int musou;
    /// <summary>Defence points ("DefPt").</summary>
    public int def;
    /// <summary>The soldiers' upgrade levels: morale, stamina, attack.</summary>
    public int mobmorale, mobhp, mobat;
    /// <summary>Costume worn ("NowClothNo").</summary>
    public int NowClothNo;
    /// <summary>Bonuses of the worn costume.</summary>
    public int ClothAt, ClothDef, ClothHp, ClothMusou, ClothSpeed;
    /// <summary>Target frame rate ("FPS").</summary>
    public int FPS;
    /// <summary>Seconds a defeated soldier lies before it is removed ("deathtime").</summary>
    public float DeathTime;
    /// <summary>Enemies knocked out in this visit; in the town the running town total.</summary>
    public int KO;

    // ---- camera rig ----
    /// <summary>The leader being played, or previewed on the menu.</summary>
    public GameObject? targetObj;
    /// <summary>The transform followed this frame, refreshed from <see cref="targetObj"/>.</summary>
    public Transform? tr;
    /// <summary>The director's own transform: the camera's.</summary>
    public Transform? tran;
    /// <summary>The main camera.</summary>
    public Camera? ca;
    /// <summary>Where the followed transform stood last frame.</summary>
    public Vector3 targetPos;
    /// <summary>The point the camera looks at: the leader raised by <see cref="bb"/>.</summary>
    public Vector3 lookAt;
    /// <summary>Camera distance from <see cref="lookAt"/>: 1.5 to 4, or 9 in the building view.</summary>
    public float distance = 5f;
    /// <summary>Drag sensitivity, from the screen width at start-up.</summary>
    public float kando;
    /// <summary>Frame duration captured once at start-up; scales the orbit and the wall pull-in.</summary>
    public float tim;
    /// <summary>Depth (z) of the carousel row on the current stage.</summary>
    public float FP;
    /// <summary>Result of the wall test between the leader and the camera.</summary>
    public RaycastHit hit;
    /// <summary>Last position of the tracked finger.</summary>
    public Vector3 firstmouseposition;
    /// <summary>Where the tracked finger first touched.</summary>
    public Vector3 ftp;
    /// <summary>Index of the tracked touch.</summary>
    public int ftNo;
    /// <summary>Index of the touch being examined.</summary>
    public int i;
    /// <summary>Yaw and pitch steps in degrees set by drags; the carousel reuses rotX.</summary>
    public float rotX, rotY;
    /// <summary>Look-at height above the leader's origin.</summary>
    public float bb;
    /// <summary>Upward pitch limit on the camera's forward y component.</summary>
    public float EroRot;
    /// <summary>Copy of the touch being examined.</summary>
    public Touch t;

    // ---- timers and ambience ----
    /// <summary>Tick counter of the periodic block (room switches, fall repair, reinforcements).</summary>
    public int timer;
    /// <summary>Frames the region announcement stays on screen.</summary>
    public int AnaunsuTime;
    /// <summary>The day clock <see cref="L"/> held within 1..600: the light level.</summary>
    public int LighttingCount;
    /// <summary>The town's day clock: 600 at start, 5 a step toward dusk or dawn.</summary>
    public float L;
    /// <summary>Which way the day clock runs: false brightening, true darkening.</summary>
    public bool lightbool;
    /// <summary>Red of the sun colour and the sky tint.</summary>
    public float SkyR;
    /// <summary>Green and blue of the sun colour and the sky tint.</summary>
    public float skyBG;
    /// <summary>Remembered state of the five building-part switches, so each flips its part once as the leader crosses.</summary>
    public bool GakkoSwithch, GakkoSwithch2F, HotelRoomSwithc, ClassRoomSwitch, officeRoomSwithc;

    // ---- leaders and carousel models ----
    /// <summary>The three leaders.</summary>
    public GameObject? honoka, taichi, aoi;
    /// <summary>The soldier models the carousel shows for each army.</summary>
    public GameObject? Dhon1, Dtai1, Daoi1;

    // ---- soldier and animal templates ----
    /// <summary>Honoka's six soldier templates; each army's sixth is its special kind (the hot spring's strong bather).</summary>
    public Prefab? hon1, hon2, hon3, hon4, hon5, hon6;
    /// <summary>Taichi's six soldier templates.</summary>
    public Prefab? tai1, tai2, tai3, tai4, tai5, tai6;
    /// <summary>Aoi's six soldier templates.</summary>
    public Prefab? aoi1, aoi2, aoi3, aoi4, aoi5, aoi6;
    /// <summary>The wild animals (elephant, tiger, bear, rhinoceros), the car and the jonson figure.</summary>
    public Prefab? ZOU, TIGER, BEAR, SAI, CAR, JONSON;

    // ---- stage roots, populations, captain groups, building parts ----
    /// <summary>Stage roots: office, classroom stage, pool, gym, streets, hot spring, materials yard, school buildings.</summary>
    public GameObject? StageOffice, StageSchool, StagePool, StageTaiiku, StageMati, StageOnsen, StageSizai, StageGakko;
    /// <summary>The town's populations and items, by place; the graduates' group only for the ceremony.</summary>
    public GameObject? Out_Humans, Out_Items, Out_Pool, Out_Office, Out_Taiiku, Out_Sotugyo, Out_School, Out_Onsen;
    /// <summary>Town-only scene objects, hidden for a battle.</summary>
    public GameObject? j1, j2, j3, j4, j5;
    /// <summary>The captain groups of each battle stage.</summary>
    public GameObject? Taicho_Office, Taicho_Pool, Taicho_School, Taicho_Onsen, Taicho_Gakko, Taiiku_Taicho;
    /// <summary>The switched building parts, and the weapon rack that moves to each stage.</summary>
    public GameObject? GakoUppers, GakkoAnders, ClassRoomAnders, OfficeProps, hotel, WeponsTransform;
    /// <summary>The town's three ghosts, out at night only; one knocked out is gone for the visit.</summary>
    public GameObject? yurei1, yurei2, yurei3;

    // ---- light ----
    /// <summary>The sun.</summary>
    public Light? directional;

    // ---- battle banner and morale bars ----
    /// <summary>The battle banner: a coloured panel with its text inside.</summary>
    public GameObject? InfoT;
    /// <summary>The morale bars, each holding its slider.</summary>
    public GameObject? HonokaSikiSli, TaichiSikiSli, AoiSikiSli;

    // ---- world items unlocked by progress, and the drops ----
    /// <summary>World items, each hidden until progress unlocks it.</summary>
    public GameObject? mop, ono, mizugi, gun, AK, vest, jonson, zou, bear, sai, tiger, Choco, katana, shotgun, largegun, rocket;
    /// <summary>Drops: bread, juice and chocolate.</summary>
    public Prefab? pan, juice, choco;
}
