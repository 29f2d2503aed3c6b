using System.Numerics;
using Minagiri.Platform;

namespace Minagiri;

// Targeting: every 31 frames a soldier checks its reach, hides or shows itself by room, and looks for
// the nearest enemy soldier or the leader; then it stops and faces it or walks to it. Captains keep
// to their posts unless an enemy comes within 8.
public partial class HumanSc
{
    const float MeleeReach = 1.4f;
    const float MeleeWalkFrom = 1.41f;
    const float GunReach = 8f;
    const float CaptainGuard = 8f;
    const float CaptainPostStop = 8.1f;
    /// <summary>How far further along +x or +z a target must lie before the soldier turns to it in its reach check.</summary>
    const float TurnSlack = 0.1f;

    bool IsGunner => SoldierTraits.Of(HeiNo).Gunner;

    void Retarget()
    {
        if (!target.Exists()) dispos2 = NoTarget;
        if (ttime <= RetargetFrames || Muteki || SiawaseMode) return;

        if (SotugyoMode > 0 && SotugyoNo == ca.SotugyoCount) SotugyoMode = 2;
        bool graduate = SotugyoMode > 0;
        if (target.Exists()) CheckReach(graduate);
        HideByRoom();
        ttime = 0;
        if (dispos2 > MeleeReach && !graduate)
        {
            Search();
            Decide();
        }
    }

    /// <summary>A target within reach makes the soldier ready; one that got away is dropped.</summary>
    void CheckReach(bool graduate)
    {
        var there = target!.transform.position;
        dispos = Vector3.Distance(tr.position, there);
        bool gunnerWalking = IsGunner && walk && !GunHeiAgentLock;
        if ((dispos < MeleeReach && !graduate) || (gunnerWalking && dispos < GunReach))
        {
            stance = 1;
            var ahead = there - tr.position;
            if (ahead.X > TurnSlack || ahead.Z > TurnSlack) Face(there);
        }
        if (gunnerWalking && dispos < GunReach)
        {
            wait = false;
        }
        else if (dispos > MeleeReach && !graduate)
        {
            target = null;
            wait = false;
            dispos2 = NoTarget;
        }
    }

    /// <summary>
    /// The nearest enemy: soldiers score their distance plus the squared height difference, so one on
    /// another floor loses to one on this floor, and the leader its plain distance. A captain guards
    /// its post: at the post it meets enemies within 8; away from it, only those nearer than the post.
    /// </summary>
    void Search()
    {
        dispos2 = NoTarget;
        if (HeiNo == CaptainHeiNo)
        {
            dispos2 = CaptainGuard;
            if (!target.Exists()) target = TaichoObj;
            if (dispos > CaptainGuard && TaichoObj != null)
            {
                target = TaichoObj;
                float home = Vector3.Distance(tr.position, TaichoObj.transform.position);
                dispos = dispos2 = home < CaptainGuard ? CaptainGuard : home;
            }
        }

        if (wait && target.Exists() && HeiNo <= 9) return;
        var here = tr.position;
        for (int side = 0; side <= Sides.Jonson; side++)
        {
            if (!Sides.AreEnemies(team, side, JonsonBattleMode)) continue;
            var soldiers = registry.OfSide(side);
            for (int i = 0; i < soldiers.Count; i++)
            {
                var s = soldiers[i];
                if (s.hp < 1) continue;
                var there = s.tr.position;
                float distance = Vector3.Distance(here, there);
                float rise = there.Y - here.Y;
                if (distance + rise * rise < dispos2)
                {
                    target = s.gameObject;
                    dispos2 = distance;
                }
            }
        }

        var leader = ca.targetObj;
        bool huntsLeader = JonsonBattleMode ? team == Sides.Jonson : playerteam != team;
        if (huntsLeader && leader != null)
        {
            float distance = Vector3.Distance(here, leader.transform.position);
            if (distance < dispos2)
            {
                target = leader;
                dispos2 = distance;
            }
        }
    }

    /// <summary>Stops and faces a target within reach, or walks to it.</summary>
    void Decide()
    {
        if (animlock || !target.Exists()) return;
        bool gunnerFree = IsGunner && !GunHeiAgentLock;
        if ((!IsGunner && dispos2 < MeleeReach) || (gunnerFree && dispos2 < GunReach))
        {
            StandStill();
            Face(target!.transform.position);
        }
        else if (HeiNo == CaptainHeiNo && target == TaichoObj && dispos2 < CaptainPostStop)
        {
            StandStill();
        }
        else if (!(HeiNo == 50 && AdvMode))
        {
            bool farEnough = IsGunner ? dispos2 >= GunReach || GunHeiAgentLock : dispos2 >= MeleeWalkFrom;
            if (!farEnough) return;
            if (!walk)
            {
                refre();
                anim?.SetBool(AdvMode ? SoldierAnim.Awalk : SoldierAnim.walk, true);
                walk = true;
                StopHitParticles();
                ResumeAgent();
            }
            WalkTo(target!.transform.position);
            stance = 0;
        }
    }

    void StandStill()
    {
        if (!wait)
        {
            refre();
            StopAgent();
            anim?.SetBool(AdvMode ? SoldierAnim.Await : SoldierAnim.wait, true);
            wait = true;
            StopHitParticles();
        }
        stance = 1;
    }

    /// <summary>Turns at once to face a point on the ground plane.</summary>
    void Face(Vector3 point)
    {
        dis = point - tr.position;
        if (dis.X == 0f && dis.Z == 0f) return;
        rot = Rotations.LookRotation(new Vector3(dis.X, 0f, dis.Z));
        tr.rotation = rot;
    }
}
