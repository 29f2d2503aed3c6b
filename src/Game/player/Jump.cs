using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

// The jump button. Building pieces are too big to jump with; the step stool adds height; the wind vest
// turns the button into a boost that works in the air and wears the vest.
public partial class player
{
    const int JumpImpulse = 130, StepStoolBonus = 50, WindVestBoost = -100;
    const string StepStool = "踏み台";
    static readonly string[] BuildingPieces = ["階段", "お風呂", "壁", "開口壁", "窓つき壁", "畳", "床"];

    public void jump()
    {
        if (Jump || SiawaseLock || MusouLock) return;
        if (ItemGet && GetItem?.GetComponent<joy>() is { } held && Array.IndexOf(BuildingPieces, held.Name) >= 0) return;

        Jump = true;
        int extra = 0;
        if (GetItem != null)
        {
            if (GetItem.GetComponent<joy>()?.Name == StepStool) extra = StepStoolBonus;
            if (GetItem.name == HeldItems.WindVestName)
            {
                Jump = false;
                wepoHp--;
                CopyWearToItem();
                ItemInfomartion();
                if (wepoHp <= 0) Release(ReleasePath.WindVestWornOutByJump);
                extra = WindVestBoost;
            }
        }
        rb.AddForce(0f, JumpImpulse + extra + Engine.Store.GetInt(Stats.Jump, 0), 0f, ForceMode.Impulse);
        refresh();
        anim.SetTrigger(LeaderParameters.JumpId);
        manim.SetTrigger(LeaderParameters.JumpId);
    }

    /// <summary>Delayed after a throw: the body takes part in physics again.</summary>
    public void RigidbodyYpos() => rb.isKinematic = false;
}
