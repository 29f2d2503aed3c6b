using System.Numerics;
using Minagiri.Platform;

namespace Minagiri;

// The thrower's strike: in battle it grabs an enemy soldier or the leader and throws it; a calm town
// thrower kisses instead. Both sides of the grab are frozen until flankOff.
public partial class HumanSc
{
    const float ThrowTime = 1.2f, KissSoldierTime = 3f, KissLeaderTime = 4f;
    /// <summary>How far in front of the thrower the kissed one stands.</summary>
    const float KissDistance = 0.39f;
    const float LeaderGrabReach = 1.5f;
    /// <summary>The town kiss of the leader (the leader's grab handler tells it apart by this amount).</summary>
    const int KissAmount = 10000;
    /// <summary>Attack-timer value after a kiss, so the next one comes much later.</summary>
    const int AfterKissTime = -400;

    void Grab(HumanSc? victim)
    {
        if (victim != null)
        {
            if (victim.HeiNo > 19 || victim.hp <= 0 || victim.Death || victim.Muteki || victim.DownLock) return;
            GrabSoldier(victim);
        }
        else if (target!.layer == Layers.LeaderBody && target.GetComponent<player>() is { } leader)
        {
            if (leader.SiawaseLock || leader.MusouLock || leader.AnimalMode || dispos2 >= LeaderGrabReach) return;
            GrabLeader(leader);
        }
    }

    void GrabSoldier(HumanSc victim)
    {
        victim.Muteki = true;
        victim.target = gameObject;
        SetAgentEnabled(false);
        victim.SetAgentEnabled(false);
        if (!AdvMode)
        {
            victim.tr.SetPositionAndRotation(tr.position, tr.rotation);
            victim.Siawase(AtPoint, team);
            anim?.SetTrigger(SoldierAnim.ero);
            Play(AT);
            Invoke(flankOffCall, ThrowTime);
        }
        else
        {
            victim.tr.position = tr.position + tr.forward * KissDistance;
            FaceEachOther(tr, victim.tr);
            victim.Kiss();
            anim?.SetTrigger(SoldierAnim.kiss);
            Invoke(flankOffCall, KissSoldierTime);
            time = AfterKissTime;
        }
        victim.refre();
        refre();
        Muteki = true;
    }

    void GrabLeader(player leader)
    {
        leader.SiawaseLock = true;
        var body = leader.transform;
        if (!AdvMode)
        {
            body.SetPositionAndRotation(tr.position, tr.rotation);
            leader.Siawase(AtPoint);
        }
        else
        {
            SetAgentEnabled(false);
            body.position = tr.position + tr.forward * KissDistance;
            body.LookAt(new Vector3(tr.position.X, body.position.Y, tr.position.Z));
            var towards = body.position - tr.position;
            if (towards.X != 0f || towards.Z != 0f)
                tr.rotation = Quaternion.Slerp(tr.rotation, Rotations.LookRotation(new Vector3(towards.X, 0f, towards.Z)), 0.4f);
            leader.Siawase(KissAmount);
            anim?.ResetTrigger(SoldierAnim.kiss);
        }
        refre();
        if (!AdvMode)
        {
            anim?.SetTrigger(SoldierAnim.ero);
            Play(AT);
            Invoke(flankOffCall, ThrowTime);
        }
        else
        {
            anim?.SetTrigger(SoldierAnim.kiss);
            Invoke(flankOffCall, KissLeaderTime);
        }
        Muteki = true;
    }

    static void FaceEachOther(Transform a, Transform b)
    {
        a.LookAt(new Vector3(b.position.X, a.position.Y, b.position.Z));
        b.LookAt(new Vector3(a.position.X, b.position.Y, a.position.Z));
    }

    /// <summary>Delayed: the grab or kiss is over and the thrower stands ready again.</summary>
    public void flankOff()
    {
        SetAgentEnabled(true);
        refre();
        ttime = 0;
        StopAgent();
        target = null;
        if (anim != null) anim.speed = 1f;
        if (!AdvMode)
        {
            anim?.SetBool(SoldierAnim.wait, true);
        }
        else
        {
            anim?.SetBool(SoldierAnim.Await, true);
            SetAgentEnabled(true);
        }
        animlock = false;
        DownLock = false;
        Death = false;
        Muteki = false;
        stance = 1;
        if (AdvMode) time = AfterKissTime;
    }
}
