using System.Numerics;
using Minagiri.Progress;

namespace Minagiri;

// What the soldiers' gunfire, grabs and kisses do to the leader, the flinch that hits may cause, and the
// wear of the ridden mount or held item. None of it reaches the leader during the musou attack.
public partial class player
{
    const int FlinchStep = 5, FlinchWrap = 84;
    /// <summary>The town kiss a soldier gives instead of a throw: a small heal, a longer hold.</summary>
    public const int KissAmount = 10000;
    const int KissHeal = 50;
    const float KissLockTime = 3f, GrabLockTime = 2f;
    Action? lockOffCall;

    /// <summary>A soldier's bullet: its damage less both defences and the vest, at least 1.</summary>
    public void GunDamegeHit(int damege)
    {
        if (MusouLock || SiawaseLock) return;
        PlayHit();
        int a = damege - Def - SpecialDEF;
        bool vest = wepo == HeldItems.BulletVest;
        if (vest)
        {
            wepoHp--;
            CopyWearToItem();
            if (GetItem?.GetComponent<joy>() is { } item) PanelText().text = VestText(item, wepoAt, wepoHp);
            if (wepoHp <= 0)
            {
                // The vest's last point takes the whole shot with it.
                Release(ReleasePath.VestShotThrough);
                return;
            }
            a -= wepoAt;
        }
        int damage = Math.Max(a, 1);
        hp -= damage;
        musou += MusouADD + GaugeGainPerHit;
        sli();
        if (AnimalMode)
        {
            AnimalHpDamage(damage);
            return;
        }
        CountHit();
        if (!vest && f > Guard) Flinch();
    }

    /// <summary>The hit counter runs 5, 10 ... 80 and back to 0, shared by every kind of hit.</summary>
    void CountHit()
    {
        f += FlinchStep;
        if (f > FlinchWrap) f = 0;
    }

    void Flinch()
    {
        ResetOnBody(LeaderParameters.Dam);
        refresh();
        TriggerOnBody(LeaderParameters.Dam);
        ganimlock = true;
        rb.velocity = Vector3.Zero;
    }

    /// <summary>A thrower's grab for <paramref name="dam"/>, or its kiss (<see cref="KissAmount"/>), which only lands on a leader standing still.</summary>
    public void Siawase(int dam)
    {
        if (MusouLock) return;
        var store = Engine.Store;
        string exitTrigger, trigger;
        float lockTime;
        if (dam == KissAmount)
        {
            if (!StickIdle) return;
            store.SetInt(ActivityCounters.kiss, store.GetInt(ActivityCounters.kiss, 0) + 1);
            ca.MissionClear();
            hp += KissHeal;
            exitTrigger = trigger = LeaderParameters.Kiss;
            lockTime = KissLockTime;
        }
        else
        {
            store.SetInt(ActivityCounters.siawase, store.GetInt(ActivityCounters.siawase, 0) + 1);
            ca.MissionClear();
            hp = hp + Def + SpecialDEF - dam;
            exitTrigger = LeaderParameters.SiaExit;
            trigger = LeaderParameters.Sia;
            lockTime = GrabLockTime;
        }
        sli();
        SiawaseLock = true;
        rb.velocity = Vector3.Zero;
        ResetOnBody(exitTrigger);
        refresh();
        TriggerOnBody(trigger);
        Invoke(lockOffCall ??= siawwaseLockOff, lockTime);
    }

    /// <summary>The end of a grab or knock-down: the leader gets up, or loses if its stamina is gone.</summary>
    public void siawwaseLockOff()
    {
        if (hp > 0)
        {
            refresh();
            TriggerOnBody(LeaderParameters.SiaExit);
            SetBoolOnBody(LeaderParameters.DownId, false);
        }
        anim.speed = 1f;
        SiawaseLock = false;
        if (hp <= 0) GameOver();
    }

    /// <summary>Wear of the mount or held item; a negative amount adds durability.</summary>
    public void AnimalHpDamage(int dam)
    {
        wepoHp -= dam;
        CopyWearToItem();
        ItemInfomartion();
        if (wepoHp <= 0) Release(ReleasePath.WornOutByDamage);
    }
}
