using System.Numerics;
using Minagiri.Platform;

namespace Minagiri;

/// <summary>
/// Every fighter that is not the leader: the rank-and-file soldiers of the four armies, their captains,
/// the wild animals, the cars, the jonson figures and the named characters of the town. The fields are
/// the scene's contract: the scene sets some of them, the director, the leader and the other soldiers
/// read and write them directly. The behaviour is split by concern over the files of this folder.
/// </summary>
public partial class HumanSc : Behaviour
{
    /// <summary>Hit sound of the gun-hit effect; taken at start from the effect object.</summary>
    public AudioSource? hita;
    /// <summary>Particles of the <see cref="hit"/> object, played on gun hits.</summary>
    public ParticleSystem? hitp;
    /// <summary>For a captain of the jonson stage: the territory 1 to 22 it holds.</summary>
    public int JonsonAreaNo;
    /// <summary>For a jonson soldier: 0 never vanishes, 1 once 5 or fewer jonson captains stand, 2 once 8 or fewer.</summary>
    public int JonsonKieruNo;
    /// <summary>Graduation state: 0 not a graduate, 1 waiting, 2 walking to the diploma, 3 receiving it, 4 walking back.</summary>
    public int SotugyoMode;
    /// <summary>The graduate's turn in the ceremony.</summary>
    public int SotugyoNo;
    /// <summary>Its shader replaces chosen material slots of the body while a hair style is worn.</summary>
    public Material? HairMask;
    public GameObject? Hair1, Hair2, Hair3, Hair4, Hair5;
    /// <summary>Idle or walking pose currently requested.</summary>
    public bool wait, walk;
    /// <summary>A gunner's refire lock, cleared 2 s after a shot.</summary>
    public bool gunesnsyabousi;
    /// <summary>Gone for good; the soldier does nothing more.</summary>
    public bool sibou;
    /// <summary>The jonson stage's alliance is in force: sides 0 to 2 against side 4.</summary>
    public bool JonsonBattleMode;
    public Transform tr = null!;
    public NavMeshAgent? agent;
    public Animator? anim;
    /// <summary>An enemy soldier, the leader, the captain's post or a ceremony point; null when there is none.</summary>
    public GameObject? target;
    /// <summary>The floating hit-point bar, shown for numbers above 9.</summary>
    public GameObject? slider;
    /// <summary>The captain's post; also where a graduate walks after the diploma.</summary>
    public GameObject? TaichoObj;
    /// <summary>Where a graduate receives the diploma.</summary>
    public GameObject? SotugyoObj;
    /// <summary>The diploma prop, hidden until it is received.</summary>
    public GameObject? Sotugyosyousyo;
    /// <summary>The hit effect (particles and sound) of melee hits.</summary>
    public GameObject? hit;
    /// <summary>Explosion left behind by a car when it is removed.</summary>
    public Prefab? CarExplosionn;
    /// <summary>The figure a removed car lets out three times.</summary>
    public Prefab? Jonson;
    /// <summary>Fire shown on a knocked-out car.</summary>
    public GameObject? CarkFire;
    public int hp, maxhp;
    /// <summary>Morale, copied from the soldier's side.</summary>
    public int siki;
    /// <summary>Soldier number: 0 to 9 rank and file, 10 captain, 19 strong fighter, 20 to 23 animals, 24 car, 50 named character.</summary>
    public int HeiNo;
    /// <summary>Which sub-region the last respawn drew.</summary>
    public int ee;
    /// <summary>The soldier's own attack-rate bonus.</summary>
    public int HeiSiki;
    public int BaseAtPoint;
    /// <summary>Hair material whose colour the appearance screen edits; shared by the soldiers of a side.</summary>
    public Material? hair;
    /// <summary>A hit, attack or down animation is running: no new attack, no walking.</summary>
    public bool animlock;
    /// <summary>Knocked down; the per-frame update does nothing.</summary>
    public bool DownLock;
    /// <summary>A gunner without a clear line of fire keeps walking; cleared 0.5 s later.</summary>
    public bool GunHeiAgentLock;
    /// <summary>Member of the principal's-speech audience.</summary>
    public bool kouchou;
    /// <summary>0 moving, 1 at the target and ready, 2 has just struck.</summary>
    public int stance;
    /// <summary>Attack timer in frames.</summary>
    public int time;
    /// <summary>Side: 0 taichi, 1 honoka, 2 aoi, 3 wild animals, 4 jonson.</summary>
    public int team;
    /// <summary>Current attack: <see cref="BaseAtPoint"/> plus one hundredth of <see cref="siki"/>.</summary>
    public int AtPoint;
    /// <summary>Re-targeting timer in frames; the collapse timer of the speech audience.</summary>
    public int ttime;
    /// <summary>The leader's side.</summary>
    public int playerteam;
    /// <summary>Frame counter while off screen.</summary>
    public int tttt;
    /// <summary>Knocked out and waiting for the removal step.</summary>
    public bool Death;
    /// <summary>The one-time scaling of the statistics has been done.</summary>
    public bool Taicho_PlayerHandan;
    /// <summary>Inside a throw or kiss sequence.</summary>
    public bool SiawaseMode;
    /// <summary>Distance to the current target.</summary>
    public float dispos;
    /// <summary>Best target score of the current search; 10000 means none.</summary>
    public float dispos2;
    public bool Muteki;
    /// <summary>Attack voice, knock-down voice, captain-defeat cry.</summary>
    public AudioSource? AT, DA, YA;
    /// <summary>The three body parts, for the visibility test and room hiding.</summary>
    public MeshRenderer? ren, ren2, ren3;
    /// <summary>Calm town behaviour: town idle and walk animations, half speed, a kiss instead of a throw.</summary>
    public bool AdvMode;
    /// <summary>Giant mode applied.</summary>
    public bool RageMode;
    /// <summary>Bathing idle in the town.</summary>
    public bool OnsenMode;
    /// <summary>Name of the item this character wants.</summary>
    public string Hosii = "";
    /// <summary>Lower end of the attack-timer restart range, plus 300.</summary>
    public int EasyValue;
    /// <summary>Spaces the attack voice.</summary>
    public int aa;
    /// <summary>Frames spent invulnerable.</summary>
    public int kieruAHO;
    /// <summary>Hair style shown, 1 to 5; 0 none.</summary>
    public int HairNo;
    /// <summary>Last random respawn delay in seconds.</summary>
    public int l;
    /// <summary>Jonson-stage respawn lottery: the running ticket count.</summary>
    public int co;
    /// <summary>The ticket of each territory c1..c22 in the respawn lottery (index 0 unused).</summary>
    public readonly int[] c = new int[JonsonTerritories.Count + 1];
    /// <summary>Difference to the target (x and z used).</summary>
    public Vector3 dis;
    /// <summary>Squared height difference to a gunner's target.</summary>
    public float ay;
    /// <summary>Respawn position; <see cref="StageYpos"/> is its height.</summary>
    public float x, z, StageYpos;
    /// <summary>Layers a gunner's line of fire stops at: the field, the leader, soldier bodies.</summary>
    public int lay = Layers.LineOfFireMask;
    /// <summary>Name of the territory just captured and of the side that took it.</summary>
    public string sd = "", nana = "";
    /// <summary>Facing towards the target.</summary>
    public Quaternion rot = Quaternion.Identity;
    public camera ca = null!;
    public player? Pl;
}
