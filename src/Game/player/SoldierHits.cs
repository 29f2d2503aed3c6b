using Minagiri.Progress;

namespace Minagiri;

// What a soldier's blows do to the leader, in their arithmetic form: the musou gauge a landed attack
// feeds, gunfire through the leader's defence, a grab, and the wear of a ridden mount or held item.
// The gauges' display, the flinch, the vest and the release of a worn-out item are the leader's own.
public partial class player
{
    const int GaugeGainPerHit = 30;
    /// <summary>The town kiss a soldier gives instead of a throw.</summary>
    const int KissAmount = 10000;
    const int KissHeal = 50;
    const float KissLockTime = 3f, GrabLockTime = 2f;

    Action? lockOffCall;

    /// <summary>A soldier took the leader's attack: the musou gauge grows.</summary>
    public void MusouZouka()
    {
        if (MusouLock) return;
        musou += MusouADD + GaugeGainPerHit;
    }

    /// <summary>Wear of the mount or held item; a negative amount adds durability.</summary>
    public void AnimalHpDamage(int dam) => wepoHp -= dam;

    /// <summary>A soldier's shot: its damage less the defence, at least 1.</summary>
    public void GunDamegeHit(int damege)
    {
        if (MusouLock || SiawaseLock) return;
        hp -= Math.Max(damege - Def - SpecialDEF, 1);
        musou += MusouADD + GaugeGainPerHit;
    }

    /// <summary>A thrower's grab for <paramref name="dam"/>, or its kiss (10000), which heals a little.</summary>
    public void Siawase(int dam)
    {
        if (MusouLock) return;
        var store = Engine.Store;
        float lockTime;
        if (dam == KissAmount)
        {
            store.SetInt(ActivityCounters.kiss, store.GetInt(ActivityCounters.kiss, 0) + 1);
            hp += KissHeal;
            lockTime = KissLockTime;
        }
        else
        {
            store.SetInt(ActivityCounters.siawase, store.GetInt(ActivityCounters.siawase, 0) + 1);
            hp = hp + Def + SpecialDEF - dam;
            lockTime = GrabLockTime;
        }
        ca?.MissionClear();
        SiawaseLock = true;
        Invoke(lockOffCall ??= siawwaseLockOff, lockTime);
    }

    /// <summary>Delayed: the grab is over.</summary>
    public void siawwaseLockOff() => SiawaseLock = false;
}
