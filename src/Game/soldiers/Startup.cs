using Minagiri.Platform;

namespace Minagiri;

// Start-up: base statistics, the director and the leader, the mode flags, and joining the registry.
public partial class HumanSc
{
    /// <summary>Morale of the wild animals, who have no army to follow.</summary>
    const int AnimalMorale = 600;

    /// <summary>What "no target found yet" scores in a search.</summary>
    public const float NoTarget = 10000f;

    SoldierRegistry registry = null!;
    int joinOrder = -1;

    protected override void Awake()
    {
        tr = transform;
        registry = SoldierRegistry.Of(Engine);
        agent ??= GetComponent<NavMeshAgent>();
        anim ??= GetComponentInChildren<Animator>(true);
        CacheDelayedCalls();
    }

    protected override void OnEnable()
    {
        int order = registry.Join(this);
        if (joinOrder < 0)
        {
            // Soldiers placed in the scene all start on one frame; spreading their first re-targeting
            // over the 31-frame cycle keeps each frame's share of searches even.
            joinOrder = order;
            ttime = order % (RetargetFrames + 1);
        }
    }

    protected override void OnDisable() => registry.Leave(this);

    protected override void Start()
    {
        if (hit != null)
        {
            hitp = hit.GetComponent<ParticleSystem>();
            hita = hit.GetComponent<AudioSource>();
        }
        if (SotugyoMode > 0) Sotugyosyousyo?.SetActive(false);

        ApplyBaseStats();

        ca = registry.Director ?? throw new InvalidOperationException("a soldier needs the director on the main camera");
        if (!AgentOnMesh && ca.gamestance != 1) ReChara();

        if (ca.StageNo == StageNumbers.Jonson) JonsonBattleMode = true;

        Pl = LeaderOf(ca);
        siki = team == Sides.Animals ? AnimalMorale : SideMorale(team, siki);
        target = ca.targetObj;

        if (ca.StageNo == StageNumbers.Town) AdvMode = true;
        if (AdvMode)
        {
            if (agent != null) agent.speed *= 0.5f;
            anim?.SetBool(SoldierAnim.Await, true);
        }
        else
        {
            anim?.SetBool(SoldierAnim.walk, true);
        }
        if (OnsenMode) anim?.SetBool(SoldierAnim.onsen, true);
        playerteam = ca.PlayerNowTeam;

        ChooseHairStyle();
        dispos2 = NoTarget;
    }

    /// <summary>Statistics by soldier number; numbers the table leaves open keep the scene's values.</summary>
    void ApplyBaseStats()
    {
        if (!BaseStats.TryGet(HeiNo, out var row)) return;
        if (row.maxhp is int m) maxhp = m;
        if (row.HeiSiki is int s) HeiSiki = s;
        if (row.BaseAtPoint is int a) BaseAtPoint = a;
        if (row.siki is int k) siki = k;
        if (row.BarShown is bool shown) slider?.SetActive(shown);
    }

    static player? LeaderOf(camera director) => director.targetObj?.GetComponent<player>();

    /// <summary>The leader being played: taken on the first active frame, looked up again if it was missing then.</summary>
    player? Leader => Pl ??= LeaderOf(ca);
}
