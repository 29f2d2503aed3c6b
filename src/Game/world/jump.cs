using Minagiri.Platform;

namespace Minagiri;

/// <summary>
/// The landing sensor under the leader's feet: whatever body enters it, the leader has landed. It has
/// a body of its own, so the leader's own capsule, always inside it, does not count.
/// </summary>
public class jump : Behaviour
{
    /// <summary>The leader above the sensor.</summary>
    public GameObject? j;
    player? leader;

    protected override void Start()
    {
        leader = GetComponentInParent<player>();
        j = leader?.gameObject;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (leader == null || other.transform.IsChildOf(leader.transform)) return;
        leader.Jump = false;
        Land(leader.anim);
        Land(leader.manim);
    }

    static void Land(Animator a)
    {
        a.ResetTrigger(LeaderParameters.JumpId);
        a.SetBool(LeaderParameters.WaitId, true);
        a.SetFloat(LeaderParameters.AnimSpeedId, 1f);
    }
}
