namespace Minagiri;

// Room hiding: a soldier in another part of the building than the leader switches off its renderers
// and animator (not its object, so its timers run on) and comes back into view when the leader does.
public partial class HumanSc
{
    void HideByRoom()
    {
        var leader = ca.targetObj;
        if (leader == null || RoomHidingRules.ForStage(ca.StageNo).Length == 0) return;
        if (RoomHidingRules.Hidden(ca.StageNo, leader.transform.position, tr.position)) SetShown(false);
        else if (!AnyRendererOn && hp >= 1) SetShown(true);
    }

    void SetShown(bool shown)
    {
        HairObject(HairNo)?.SetActive(shown);
        SetRenderersOn(shown);
        if (anim != null) anim.enabled = shown;
        if (HeiNo > 9) ShowBar(shown);
    }
}
