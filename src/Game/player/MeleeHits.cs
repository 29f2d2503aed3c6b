using System.Numerics;
using Minagiri.Platform;

namespace Minagiri;

// Blows that reach the leader's body: a soldier's strike volume, a soldier's reach volume (a knock-down)
// and any other knock-down strike volume, which hits for 500 whoever the leader is. Defence works against the
// strike itself, without a floor, so a defence above the attack heals.
public partial class player
{
    const string ReachVolume = "AttackHani";
    const int HeavyBlow = 500;
    const float KnockDownTime = 2f;

    void TakeBlow(Collider other)
    {
        int layer = other.gameObject.layer;
        if ((layer != Layers.SoldierWeapon && layer != Layers.KnockDownStrike) || MusouLock || SiawaseLock) return;
        // The leader's own knock-down strike rides on a body of its own; it is not a blow to the leader.
        if (other.transform.IsChildOf(transform)) return;
        if (layer == Layers.KnockDownStrike && other.name != ReachVolume)
        {
            SiawaseLock = true;
            hp -= HeavyBlow;
            sli();
            KnockDown();
            return;
        }
        var attacker = other.GetComponentInParent<HumanSc>();
        if (attacker == null || !HurtsLeader(attacker.team)) return;

        musou += attacker.AtPoint;
        refresh();
        if (AnimalMode) AnimalHpDamage(attacker.AtPoint - Def);
        else if (layer == Layers.SoldierWeapon)
        {
            CountHit();
            if (f > Guard) Flinch();
        }
        else
        {
            SiawaseLock = true;
            KnockDown();
        }
        PlayHit();
        hp = hp + Def - attacker.AtPoint;
        sli();
    }

    /// <summary>Everyone else hurts the leader, except on the jonson stage, where only the jonson side does.</summary>
    bool HurtsLeader(int side) =>
        ca.StageNo == JonsonStage ? side == JonsonSide : side != team;

    void KnockDown()
    {
        refresh();
        SetBoolOnBody(LeaderParameters.DownId, true);
        Invoke(lockOffCall ??= siawwaseLockOff, KnockDownTime);
        ganimlock = true;
        rb.velocity = Vector3.Zero;
    }
}
