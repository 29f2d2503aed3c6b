using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri;

/// <summary>
/// The leader the player steers: one of taichi, honoka and aoi. The director, the soldiers and the world
/// items read and write these fields directly. The lock flags are set by the code and cleared by the
/// character's action clips, so an action clip that never ends leaves the leader frozen.
/// </summary>
public partial class player : Behaviour
{
    // ---- stats, set by the director at stage start and after power-ups ----
    public int hp, maxhp;
    /// <summary>Musou gauge and its size; the gauge is never cut back.</summary>
    public int musou, musouMax;
    /// <summary>Extra musou gain per hit.</summary>
    public int MusouADD;
    /// <summary>Current attack; while an item is held it is <see cref="BaseAtpoint"/> + <see cref="wepoAt"/>.</summary>
    public int AtPoint, BaseAtpoint;
    /// <summary>Defence; special defence counts against gunfire and grabs only.</summary>
    public int Def, SpecialDEF;
    /// <summary>Flinch threshold, compared with the hit counter <see cref="f"/>.</summary>
    public int Guard;
    /// <summary>Strength: items of this weight class or lighter can be lifted.</summary>
    public int ClashLv;
    /// <summary>1, 2 or 3: which unarmed attack plays.</summary>
    public int Combo;
    public float atspeed;
    public float speed = 3f;
    /// <summary>Added to <see cref="speed"/> while riding.</summary>
    public float AnimalSpeed;
    /// <summary>Side of this leader: 0 taichi, 1 honoka, 2 aoi.</summary>
    public int team;
    /// <summary>Chosen hairstyle 0 to 5 (0: the costume's own); index of the hair material in the costume mesh.</summary>
    public int NowHairNo, HairNo;
    /// <summary>Graduates knocked out in the town.</summary>
    public int SotugyoKO;

    // ---- state flags ----
    /// <summary>An action (swing, throw, flinch, knock-down, musou) holds the body still.</summary>
    public bool ganimlock;
    /// <summary>The musou attack: slow steering, no hits, grabs or jumps.</summary>
    public bool MusouLock;
    /// <summary>An unarmed or riding attack: the body creeps forward.</summary>
    public bool atlock;
    /// <summary>Grabbed, knocked down or defeated: the frame stops after the touch countdown.</summary>
    public bool SiawaseLock;
    public bool Gun;
    /// <summary>Riding a mount.</summary>
    public bool AnimalMode;
    /// <summary>Airborne until the landing sensor fires.</summary>
    public bool Jump;
    /// <summary>Seated or bathing.</summary>
    public bool SIT;
    /// <summary>The idle pose was set for this stop.</summary>
    public bool wait;
    /// <summary>Craft mode.</summary>
    public bool CRAft;
    /// <summary>An item is held.</summary>
    public bool ItemGet;
    /// <summary>Set by the weapon-swing clip while the blade travels.</summary>
    public bool buki;

    // ---- the held item ----
    /// <summary>The item touched or held.</summary>
    public GameObject? GetItem;
    /// <summary>Held-item code, see <see cref="HeldItems"/>.</summary>
    public int wepo;
    /// <summary>Attack of the held item; for the vest its bullet protection.</summary>
    public int wepoAt;
    /// <summary>Durability or ammunition of the held item, copied into the item's own <c>hp</c> on every change.</summary>
    public int wepoHp;
    /// <summary>Swing tick 0 to 5.</summary>
    public int bukiint;
    /// <summary>Frames left before a touched but unheld item is forgotten.</summary>
    public int ItemTouchTime;
    /// <summary>Hit counter 0, 5, 10 ... 80 for the flinch test.</summary>
    public int f;

    // ---- crafting ----
    /// <summary>0 none, 2 down, 8 up, 4 turn about the piece's Y axis, 7 about its X axis.</summary>
    public int CraftMoveMode;
    /// <summary>Degrees per frame for the turn modes.</summary>
    public int kk;
    public int CraftAngleNo;
    /// <summary>Remaining craft count shown on the craft button.</summary>
    public int IEMAX;
    /// <summary>Where the leader stood when craft mode began.</summary>
    public float cx, cy, cz;

    // ---- steering working values ----
    public Vector3 cameraForward, moveForward;
    public Vector3 dis;
    public Quaternion rot;

    // ---- scene references ----
    public camera ca = null!;
    public GameObject AtBt = null!, HakBt = null!, ItemBt = null!, JumpBt = null!, JoyBt = null!;
    public GameObject CraftZoomIn = null!, CraftZoomOut = null!, CraftUpBt = null!, CraftDownBt = null!;
    public GameObject CraftXturnBT = null!, CraftXturnBT2 = null!, CraftYturnBt = null!, CraftYturnBt2 = null!;
    public GameObject DefaltBt = null!, ReturnBt = null!;
    public GameObject Cloth1 = null!, Cloth2 = null!, Cloth3 = null!, Cloth4 = null!, Cloth5 = null!;
    public MeshRenderer s1 = null!, s2 = null!, s3 = null!, s4 = null!, s5 = null!;
    /// <summary>The mesh of the costume being worn.</summary>
    public MeshRenderer skin = null!;
    public GameObject Hair1 = null!, Hair2 = null!, Hair3 = null!, Hair4 = null!, Hair5 = null!;
    public Material hair = null!, HairMask = null!;
    // In-hand models.
    public GameObject wep = null!, mizugi = null!, mop = null!, Vest = null!, blackboard = null!, jonson = null!;
    public GameObject WindVest = null!, katana = null!, gun1 = null!, gun2 = null!, gun3 = null!, gun4 = null!;
    // Mount models.
    public GameObject bear = null!, zou = null!, tiger = null!, sai = null!, car = null!, jonsonB = null!;
    /// <summary>The rocket missile, the bullet spark and the floating text.</summary>
    public Prefab sika = null!, GunHitEffect = null!, GetText = null!;
    /// <summary>The hit spark; its sound is the audio source on the same object.</summary>
    public ParticleSystem hit = null!;
    /// <summary>The regular attack volume; weapons stretch it.</summary>
    public GameObject AtCollider = null!;
    /// <summary>Where a lifted item is held.</summary>
    public GameObject Hand = null!;
    /// <summary>Muzzle flash and musou aura.</summary>
    public ParticleSystem pl = null!, MusouPl = null!;
    /// <summary>The defeat sound.</summary>
    public AudioSource yarare = null!;
    public Joystick joystick = null!;
    /// <summary>The costume's animator and the body's; the mount's while riding.</summary>
    public Animator anim = null!, manim = null!;
    public Animator? Danim;
    /// <summary>The body renderer, hidden while riding.</summary>
    public MeshRenderer ren = null!;
    public Rigidbody rb = null!;
    /// <summary>The main camera, whose axes the stick follows.</summary>
    public Transform cam = null!;
    public Transform tr = null!;
    public Slider Hpsli = null!, MusouSli = null!;
}
