using Minagiri.Platform;

namespace Minagiri;

// The attack timer: high morale and a high attack rate make a soldier strike sooner. A soldier that
// has just struck rests one tick; one nobody sees fights without animation.
public partial class HumanSc
{
    const float AttackTimerBase = 400f;
    const int AttackTimerRestartTop = 600;

    /// <summary>The frame count the attack timer must pass: 400 − 0.2 × morale − the attack-rate bonus.</summary>
    public static float AttackThreshold(int siki, int heiSiki) => AttackTimerBase - 0.2f * siki - heiSiki;

    void AttackTimer()
    {
        time++;
        ttime++;
        if (!(AttackThreshold(siki, HeiSiki) < time) || animlock || !target.Exists() || SotugyoMode > 0) return;

        var targetSoldier = target!.layer == Layers.SoldierBody ? target.GetComponent<HumanSc>() : null;
        if (targetSoldier != null && targetSoldier.hp < 1)
        {
            target = null;
            return;
        }

        AtPoint = BaseAtPoint + siki / 100;
        time = Random.Range(EasyValue - 300, AttackTimerRestartTop);

        if (stance == 2)
        {
            stance = 1;
            refre();
            anim?.SetBool(AdvMode ? SoldierAnim.Await : SoldierAnim.wait, true);
        }
        else if (stance == 1)
        {
            if (IsSeen() || targetSoldier == null)
            {
                StopAgent();
                stance = 2;
                if (!Strike(targetSoldier)) return;
            }
            else
            {
                FightUnseen(targetSoldier);
            }
        }
        siki = SideMorale(team, siki);
    }

    /// <summary>
    /// An unseen soldier's blow lands at once, without animation; a soldier it knocks out goes
    /// straight to its removal step.
    /// </summary>
    void FightUnseen(HumanSc victim)
    {
        victim.hp -= AtPoint;
        if (victim.Death || victim.hp >= 1) return;
        if (victim.anim != null) victim.anim.enabled = true;
        victim.ShowBar(false);
        victim.sikiUp(team);
        victim.animlock = true;
        victim.Death = true;
        victim.StopAgent();
        victim.anim?.SetBool(SoldierAnim.down, true);
        if (victim.HeiNo <= 19) Play(victim.DA);
        victim.death();
    }
}
