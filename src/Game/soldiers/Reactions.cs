namespace Minagiri;

// The shared steps of every hit: the effect, losing the town calm, leaving the ceremony, flinching,
// the knock-out with its morale change, the leader's credit, and getting up again.
public partial class HumanSc
{
    const float KnockDownTime = 1.5f;

    /// <summary>Outside the jonson stage the leader's own army; on it, the three allied school armies.</summary>
    bool OnLeaderSide => JonsonBattleMode ? Sides.IsSchoolArmy(team) : team == playerteam;

    /// <summary>A hit wakes a calm town soldier or a bather: from now on it fights like a battle soldier.</summary>
    void CalmEnds()
    {
        if (AdvMode)
        {
            if (agent != null) agent.speed *= 2f;
            anim?.SetBool(SoldierAnim.Await, false);
            anim?.SetBool(SoldierAnim.Awalk, false);
        }
        AdvMode = false;
        if (OnsenMode)
        {
            OnsenMode = false;
            anim?.SetBool(SoldierAnim.onsen, false);
        }
    }

    void CeremonyEnds()
    {
        if (SotugyoMode <= 0) return;
        anim?.ResetTrigger(SoldierAnim.sit);
        SotugyoMode = 0;
    }

    void Flinch()
    {
        refre();
        anim?.ResetTrigger(SoldierAnim.dam);
        CalmEnds();
        if (HeiNo > 19) return;
        anim?.SetTrigger(SoldierAnim.dam);
        animlock = true;
    }

    /// <summary>Lays the soldier down; <see cref="death"/> follows after the director's down time.</summary>
    void KnockOut(int bySide)
    {
        refre();
        ShowBar(false);
        sikiUp(bySide);
        animlock = true;
        Death = true;
        anim?.SetBool(SoldierAnim.down, true);
        StopAgent();
        if (IsCar) CarkFire?.SetActive(true);
        Invoke(deathCall, ca.DeathTime);
        if (HeiNo <= 19) Play(DA);
    }

    bool IsCar => gameObject.name is "car" or "car(Clone)";

    /// <summary>A knock-out by the leader counts for the battle's total, the missions and the banner.</summary>
    void CreditLeader()
    {
        ca.KO++;
        KOhaDareka();
        ca.KOTextShow();
        ca.MissionClear();
    }

    /// <summary>Delayed: the soldier gets up after a swing or a knock-down.</summary>
    public void damege()
    {
        if (Death || Muteki) return;
        anim?.SetBool(SoldierAnim.down, false);
        refre();
        animlock = false;
        DownLock = false;
        stance = 1;
    }
}
