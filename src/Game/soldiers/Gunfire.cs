using Minagiri.Platform;

namespace Minagiri;

// Gunfire: the leader's guns, a gunner's shot landing 0.8 s after it fired, and being shot by one.
public partial class HumanSc
{
    /// <summary>The leader's gun hits this soldier; its own army (all three allies on the jonson stage) is spared.</summary>
    public void GunDamage(int damage)
    {
        if (DownLock || Muteki) return;
        if (JonsonBattleMode ? team != Sides.Jonson : team == playerteam) return;
        PlayHitEffect();
        hp -= damage;
        sli();
        CalmEnds();
        if (!animlock && HeiNo < 20)
        {
            CeremonyEnds();
            refre();
            anim?.ResetTrigger(SoldierAnim.dam);
            anim?.SetTrigger(SoldierAnim.dam);
            animlock = true;
        }
        if (hp <= 0 && !Death)
        {
            CeremonyEnds();
            KnockOut(playerteam);
            CreditLeader();
        }
    }

    /// <summary>Another soldier's shot (side <paramref name="dare"/>); the shooter only ever aims at enemies.</summary>
    public void GunDamegeHit(int damege, int dare)
    {
        if (DownLock || Muteki) return;
        PlayHitEffect();
        hp -= damege;
        sli();
        if (!animlock && HeiNo < 20)
        {
            if (AdvMode)
            {
                if (agent != null) agent.speed *= 2f;
                anim?.SetBool(SoldierAnim.Await, false);
                anim?.SetBool(SoldierAnim.Awalk, false);
            }
            AdvMode = false;
            anim?.ResetTrigger(SoldierAnim.dam);
            refre();
            anim?.SetTrigger(SoldierAnim.dam);
            animlock = true;
        }
        if (hp <= 0 && !Death) KnockOut(dare);
    }

    /// <summary>
    /// Delayed: the shot lands on the target if both are still up. The gunner then stands ready again
    /// whatever happened meanwhile, which also clears a knock-out it suffered while aiming.
    /// </summary>
    public void damegeGun()
    {
        if (target.Exists() && hp > 0)
        {
            if (target!.layer == Layers.SoldierBody)
            {
                if (target.GetComponent<HumanSc>() is { hp: > 0 } victim) victim.GunDamegeHit(AtPoint, team);
            }
            else if (target.layer == Layers.LeaderBody)
            {
                target.GetComponent<player>()?.GunDamegeHit(AtPoint);
            }
        }
        anim?.SetBool(SoldierAnim.gun, false);
        animlock = false;
        DownLock = false;
        Death = false;
        stance = 1;
    }
}
