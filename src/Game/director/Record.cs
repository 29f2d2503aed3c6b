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
    public int gamestance;
    public int StageNo;
    public int Easy;
    public int PlayerNowTeam;
    public int SettingCharaNo;
    public int CharaSetMode;
    public bool settingswithch;
    public bool PauseSwitch;
    public bool pauseOnOff;
    public bool MapEnabled;
    public bool VictFlag;
    public bool MusouTurtoRiall;
    public bool CraftMode, HouseOn, GunOn;
    public bool SotugyoMode;
    public int SotugyoCo, SotugyoCount;
    public int stage3Mode;
    public bool MobHairSwitch;

    // ---- factions and population ----
    public int HonokaSiki, TaichiSiki, AoiSiki, JonsonSiki;
    public int HonSinei, TaiSinei, AoiSinei, JonsonSinei;
    public int HonokaCount, TaichiCount, AoiCount;
    public int StageNoNinzuu;

    /// <summary>Owning faction of each territory of the special stage; index 1..23 (0 unused), as the rules number them.</summary>
    public readonly int[] Area = new int[24];

    public int co;
    /// <summary>Working numbering of candidate territories c1..c22 (index 0 unused).</summary>
    public readonly int[] c = new int[23];
    public int ee;
    public float x, z, StageYpos;
    public int TextTime;

    // ---- progress mirrored from the store ----
    public int exp;
    public int Gold;
    public int combo;
    public int at;
    public int hp;
    public int speed;
    public int musou;
    public int def;
    public int mobmorale, mobhp, mobat;
    public int NowClothNo;
    public int ClothAt, ClothDef, ClothHp, ClothMusou, ClothSpeed;
    public int FPS;
    public float DeathTime;
    public int KO;

    // ---- camera rig ----
    public GameObject? targetObj;
    public Transform? tr;
    public Transform? tran;
    public Camera? ca;
    public Vector3 targetPos;
    public Vector3 lookAt;
    public float distance = 5f;
    public float kando;
    public float tim;
    public float FP;
    public RaycastHit hit;
    public Vector3 firstmouseposition;
    public Vector3 ftp;
    public int ftNo;
    public int i;
    public float rotX, rotY;
    public float bb;
    public float EroRot;
    public Touch t;

    // ---- timers and ambience ----
    public int timer;
    public int AnaunsuTime;
    public int LighttingCount;
    public float L;
    public bool lightbool;
    public float SkyR;
    public float skyBG;
    public bool GakkoSwithch, GakkoSwithch2F, HotelRoomSwithc, ClassRoomSwitch, officeRoomSwithc;

    // ---- leaders and carousel models ----
    public GameObject? honoka, taichi, aoi;
    public GameObject? Dhon1, Dtai1, Daoi1;

    // ---- soldier and animal templates ----
    public Prefab? hon1, hon2, hon3, hon4, hon5, hon6;
    public Prefab? tai1, tai2, tai3, tai4, tai5, tai6;
    public Prefab? aoi1, aoi2, aoi3, aoi4, aoi5, aoi6;
    public Prefab? ZOU, TIGER, BEAR, SAI, CAR, JONSON;

    // ---- stage roots, populations, captain groups, building parts ----
    public GameObject? StageOffice, StageSchool, StagePool, StageTaiiku, StageMati, StageOnsen, StageSizai, StageGakko;
    public GameObject? Out_Humans, Out_Items, Out_Pool, Out_Office, Out_Taiiku, Out_Sotugyo, Out_School, Out_Onsen;
    public GameObject? j1, j2, j3, j4, j5;
    public GameObject? Taicho_Office, Taicho_Pool, Taicho_School, Taicho_Onsen, Taicho_Gakko, Taiiku_Taicho;
    public GameObject? GakoUppers, GakkoAnders, ClassRoomAnders, OfficeProps, hotel, WeponsTransform;
    /// <summary>The town's three ghosts, out at night only; one knocked out is gone for the visit.</summary>
    public GameObject? yurei1, yurei2, yurei3;

    // ---- light ----
    public Light? directional;

    // ---- battle banner and morale bars ----
    /// <summary>The battle banner: a coloured panel with its text inside.</summary>
    public GameObject? InfoT;
    /// <summary>The morale bars, each holding its slider.</summary>
    public GameObject? HonokaSikiSli, TaichiSikiSli, AoiSikiSli;

    // ---- world items unlocked by progress, and the drops ----
    public GameObject? mop, ono, mizugi, gun, AK, vest, jonson, zou, bear, sai, tiger, Choco, katana, shotgun, largegun, rocket;
    public Prefab? pan, juice, choco;
}
