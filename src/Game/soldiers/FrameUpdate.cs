using System.Numerics;
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

// The per-frame update: when a soldier acts at all, the cheap life of a soldier nobody sees, the
// ceremony walks and the speech audience; targeting and the attack timer follow in their own files.
// Every timer here counts frames.
public partial class HumanSc
{
    /// <summary>Re-targeting and room hiding run when <see cref="ttime"/> exceeds this (every 31 frames).</summary>
    const int RetargetFrames = 30;
    /// <summary>An unseen soldier acts on one frame in this many.</summary>
    const int OffscreenCycle = 31;
    const int MutekiFrozenFrames = 300;
    const int MutekiEndFrame = 351;
    /// <summary>Distance from the leader beyond which an unseen town soldier is brought back near it.</summary>
    const float TownLeash = 20f;
    const int SpeechCollapseCheck = 400;

    protected override void Update()
    {
        if (ca.gamestance == 1 || ca.settingswithch || sibou) return;
        if (!Taicho_PlayerHandan)
        {
            playerteam = ca.PlayerNowTeam;
            Pl = LeaderOf(ca);
            Taicho_PlayerHandan = true;
            PlayTaichoStatusChange();
        }

        if (Muteki && ++kieruAHO >= MutekiEndFrame)
        {
            kieruAHO = 0;
            Muteki = false;
            SiawaseMode = false;
        }
        if (DownLock || Death || (Muteki && kieruAHO < MutekiFrozenFrames)) return;

        if (!IsSeen() && !OffscreenStep()) return;

        if (SotugyoMode == 2)
        {
            anim?.ResetTrigger(SoldierAnim.sit);
            WalkTowards(SotugyoObj);
        }
        else if (SotugyoMode == 4)
        {
            WalkTowards(TaichoObj);
        }

        if (kouchou)
        {
            ListenToSpeech();
            return;
        }
        Retarget();
        AttackTimer();
    }

    /// <summary>
    /// An unseen soldier: a down one comes back at once, and the rest acts one frame in 31. Far-away
    /// town soldiers are respawned near the leader instead. False when this frame ends here.
    /// </summary>
    bool OffscreenStep()
    {
        if (hp < 1)
        {
            ReChara();
            if (sibou) return false;
        }
        ttime++;
        if (++tttt < OffscreenCycle) return false;
        tttt = 0;
        if (ca.StageNo != StageNumbers.Town) return true;

        if (HeiNo == 50)
        {
            if (AdvMode)
            {
                refre();
                anim?.SetBool(SoldierAnim.Await, true);
                wait = true;
            }
            if (OnsenMode)
            {
                refre();
                anim?.SetBool(SoldierAnim.onsen, true);
            }
        }
        if (HeiNo <= 29 && HeiNo != CaptainHeiNo && !kouchou && SotugyoMode <= 0 && FartherThan(TownLeash))
        {
            // Far below any reasonable count, so the soldier sits out until the delayed respawn runs.
            tttt = -30000;
            l = Random.Range(0, 20);
            Invoke(ReCharaCall, l);
            return false;
        }
        return true;
    }

    bool FartherThan(float distance)
    {
        var leader = ca.targetObj;
        return leader != null && Vector3.Distance(tr.position, leader.transform.position) > distance;
    }

    void WalkTowards(GameObject? point)
    {
        refre();
        target = point;
        anim?.SetBool(SoldierAnim.Awalk, true);
        walk = true;
        ResumeAgent();
        if (point != null) WalkTo(point.transform.position);
    }

    /// <summary>The principal's speech is long: now and then a listener in view collapses.</summary>
    void ListenToSpeech()
    {
        if (++ttime > SpeechCollapseCheck && IsSeen())
        {
            ttime = Random.Range(0, 470);
            if (ttime > 450) Collapse();
        }
        if (!wait)
        {
            refre();
            anim?.SetBool(SoldierAnim.Await, true);
            wait = true;
        }
    }

    void Collapse()
    {
        refre();
        ShowBar(false);
        animlock = true;
        Death = true;
        anim?.SetBool(SoldierAnim.down, true);
        Invoke(deathCall, 30f);
        if (HeiNo <= 9) Play(DA);
        var store = Engine.Store;
        store.SetInt(ActivityCounters.koucho, store.GetInt(ActivityCounters.koucho, 0) + 1);
        ca.MissionClear();
    }

    /// <summary>Clears the pose flags so the next pose can be set.</summary>
    public void refre()
    {
        wait = false;
        walk = false;
        if (anim == null) return;
        anim.SetBool(SoldierAnim.wait, false);
        anim.SetBool(SoldierAnim.walk, false);
        if (AdvMode)
        {
            anim.SetBool(SoldierAnim.Await, false);
            anim.SetBool(SoldierAnim.Awalk, false);
        }
    }
}
