using System.Numerics;
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

// The leader's start-up: its gauges, walking speed, guard, body parts and hair colour.
public partial class player
{
    AudioSource hitSound = null!;

    protected override void Awake() => BindActionClips();

    /// <summary>The leader's guard from the record: the bought guard and the bonus won by clears.</summary>
    public static int GuardOf(IKeyValueStore store) => store.GetInt(Stats.Guard, 0) + store.GetInt(Bonuses.ADDGU, 0);

    protected override void Start()
    {
        var store = Engine.Store;
        MusouSli.maxValue = musouMax;
        speed = store.GetFloat(Stats.walkspeed, Stats.walkspeedDefault);
        Rewind(MusouPl);
        Rewind(pl);
        Guard = GuardOf(store);

        rb = GetComponent<Rigidbody>()!;
        cam = ca.transform;
        tr = transform;
        tr.localScale = Vector3.One;
        hitSound = hit.GetComponent<AudioSource>()!;

        wep.SetActive(false);
        mop.SetActive(false);
        blackboard.SetActive(false);
        mizugi.SetActive(false);
        Vest.SetActive(false);
        katana.SetActive(false);

        sli();
        var (r, g, b) = Appearance.HairColourOfTeam(team)?.Read(store) ?? (1f, 1f, 1f);
        hair.color = new Color(r, g, b, 1f);
    }

    static void Rewind(ParticleSystem effect)
    {
        effect.Simulate(0f);
        effect.Stop(true);
    }

    /// <summary>Starts an effect again from its first frame.</summary>
    static void Restart(ParticleSystem effect)
    {
        effect.Simulate(0f);
        effect.Play();
    }

    /// <summary>The hit spark and its thud.</summary>
    void PlayHit()
    {
        hit.Play();
        hitSound.Play();
    }
}
