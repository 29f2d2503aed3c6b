using System.Numerics;
using Minagiri.Platform;

namespace Minagiri;

// The item button: lifting what the leader touches turns it into a sword fighter, gunner, vest wearer or
// rider by the lift table; pressing again puts it down. The button is only on screen when the lift is
// allowed, so the button itself does not weigh the item again.
public partial class player
{
    /// <summary>The item button.</summary>
    public void LayUp()
    {
        if (!ItemGet && GetItem != null) Lift(GetItem);
        else if (ItemGet && wepo >= HeldItems.Throwable) PutDown();
    }

    void Lift(GameObject item)
    {
        if (ca.StageNo == TownStage) OfferCraft(item);
        AdvanceTutorial(TutorialStep.Lift, TutorialStep.PutDown);
        if (item.GetComponent<LODGroup>() is { } lod) lod.enabled = false;
        ca.ItemInfo.SetActive(true);

        item.transform.SetParent(Hand.transform, true);
        item.transform.position = Hand.transform.position;
        if (item.GetComponent<Rigidbody>() is { } body)
        {
            body.useGravity = false;
            body.isKinematic = true;
        }
        if ((item.GetComponent<Collider>() ?? item.GetComponentInChildren<Collider>(true)) is { } collider) collider.isTrigger = true;

        ItemGet = true;
        SetItemLabel(PutLabel);
        var record = item.GetComponent<joy>();
        record?.StepAside();
        wepoAt = record?.at ?? 0;
        AtPoint = BaseAtpoint + wepoAt;
        wepo = HeldItems.Throwable;
        wepoHp = record?.hp ?? 0;
        Wield(HeldItems.Of(item.name), item);
        ItemInfomartion();
    }

    /// <summary>Applies the lift table's row: the in-hand or mount model, the reach, the gun, the ride.</summary>
    void Wield(HeldItems.Lift row, GameObject item)
    {
        wepo = row.Code;
        if (row.BuildingView) ca.HouseOn = true;
        if (row.Model == null) return;

        item.SetActive(false);
        var model = row.Model(this);
        model.SetActive(true);
        if (row.Code == HeldItems.Melee) AtCollider.transform.localScale = new Vector3(row.Reach, 1f, 1f);
        if (row.StopsFigure && item.GetComponentInChildren<Animator>(true) is { } figure) figure.enabled = false;
        if (row.IsGun)
        {
            Gun = true;
            refresh();
        }
        if (row.IsMount) Mount(row, model);
    }

    void Mount(HeldItems.Lift row, GameObject model)
    {
        ren.enabled = false;
        AnimalMode = true;
        Danim = (row.Rig?.Invoke(this) ?? model).GetComponentInChildren<Animator>(true);
        HairObject(NowHairNo)?.SetActive(false);
        if (row.MountSpeed is { } speedUp) AnimalSpeed = speedUp;
    }

    void PutDown()
    {
        if (ca.StageNo == TownStage)
        {
            ca.CraftBt.SetActive(false);
            ca.CraftMode = false;
        }
        AdvanceTutorial(TutorialStep.PutDown, TutorialStep.Leader);
        Release(ReleasePath.PutDown);
    }
}
