namespace Minagiri;

// Being grabbed by a thrower: thrown in battle, kissed in the town. The soldier is invulnerable
// throughout, and stays so until its invulnerability counter runs out.
public partial class HumanSc
{
    const float ThrownLandTime = 1f, ThrownGetUpTime = 2f, KissedTime = 4f;
    /// <summary>The nudge backwards as the thrown soldier lands.</summary>
    const float LandingStep = 0.001f;

    /// <summary>A thrower of side <paramref name="dare"/> grabs and throws this soldier for <paramref name="damage"/>.</summary>
    public void Siawase(int damage, int dare)
    {
        kieruAHO = 0;
        Muteki = true;
        SiawaseMode = true;
        anim?.ResetTrigger(SoldierAnim.sia);
        anim?.ResetTrigger(SoldierAnim.siaExit);
        refre();
        anim?.SetTrigger(SoldierAnim.sia);
        Invoke(siawasereturnCall, ThrownGetUpTime);
        Invoke(siawasedameCall, ThrownLandTime);
        hp -= damage;
        sli();
        if (hp <= 0 && !Death)
        {
            Death = true;
            sikiUp(dare);
        }
    }

    /// <summary>Delayed: the thrown soldier hits the ground.</summary>
    public void siawasedame()
    {
        PlayHitEffect();
        tr.position -= tr.forward * LandingStep;
    }

    /// <summary>Delayed: the thrown soldier gets up, or stays down and goes to its removal step.</summary>
    public void siawasereturn()
    {
        SetAgentEnabled(true);
        if (hp <= 0)
        {
            ShowBar(false);
            animlock = true;
            Death = true;
            StopAgent();
            Invoke(deathCall, ca.DeathTime);
            return;
        }
        SiawaseMode = false;
        refre();
        anim?.ResetTrigger(SoldierAnim.ero);
        anim?.SetTrigger(SoldierAnim.siaExit);
        animlock = false;
        DownLock = false;
    }

    /// <summary>A calm town thrower kisses this soldier.</summary>
    public void Kiss()
    {
        Muteki = true;
        SiawaseMode = true;
        anim?.ResetTrigger(SoldierAnim.kiss);
        refre();
        anim?.SetTrigger(SoldierAnim.kiss);
        Invoke(KissreturnCall, KissedTime);
    }

    /// <summary>Delayed: the kiss is over.</summary>
    public void Kissreturn()
    {
        SetAgentEnabled(true);
        SiawaseMode = false;
        refre();
        anim?.ResetTrigger(SoldierAnim.kiss);
        animlock = false;
        DownLock = false;
    }
}
