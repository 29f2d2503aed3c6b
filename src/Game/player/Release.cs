using System.Numerics;
using Minagiri.Platform;

namespace Minagiri;

/// <summary>The ways the leader lets go of what it holds; each runs its own part of the release steps.</summary>
public enum ReleasePath
{
    /// <summary>The item button: the item drops into the world and the button stays.</summary>
    PutDown,
    /// <summary>A crafted piece stays fixed where it was placed; the leader goes back to where craft mode began.</summary>
    CraftPlacement,
    /// <summary>A crafted piece goes back where the scene had it; the hair comes back even when not riding.</summary>
    CraftReturn,
    /// <summary>A weapon, throwable or mount with no durability left meets the attack button.</summary>
    WornOutOnAttack,
    /// <summary>The bullet-proof vest's last point of protection took a shot.</summary>
    VestShotThrough,
    /// <summary>Damage wore the mount or item out.</summary>
    WornOutByDamage,
    /// <summary>The wind vest's last jump.</summary>
    WindVestWornOutByJump,
}

// The release sequence. Every path runs the steps in the same order: building view off, the item's
// physics, the hands empty, dismounting, the missile set ahead, the gun poses off, the button label,
// the in-hand models, the held values, the item panel, and forgetting the item. Which steps a path
// runs is the table below, so every path stays one line of data.
public partial class player
{
    [Flags]
    enum ReleaseStep
    {
        None = 0,
        BuildingViewOff = 1 << 0,
        DropPhysics = 1 << 1,
        StayKinematic = 1 << 2,
        ResetAttackVolume = 1 << 3,
        Dismount = 1 << 4,
        PlaceMissile = 1 << 5,
        GunPosesOff = 1 << 6,
        HideWindVest = 1 << 7,
        HideJonson = 1 << 8,
        GunOff = 1 << 9,
        ClearItemAttack = 1 << 10,
        /// <summary>The item is used up: it leaves the world and the item button goes with it.</summary>
        Remove = 1 << 11,
        ShowHairAlways = 1 << 12,
        ReturnToCraftStart = 1 << 13,
        /// <summary>The item is let go ahead of the leader, clear of her body.</summary>
        SetDownAhead = 1 << 14,
    }

    const ReleaseStep PutDownSteps = ReleaseStep.BuildingViewOff | ReleaseStep.DropPhysics | ReleaseStep.ResetAttackVolume
        | ReleaseStep.Dismount | ReleaseStep.PlaceMissile | ReleaseStep.GunPosesOff | ReleaseStep.HideWindVest
        | ReleaseStep.HideJonson | ReleaseStep.GunOff | ReleaseStep.ClearItemAttack;

    const ReleaseStep WornOutSteps = ReleaseStep.ResetAttackVolume | ReleaseStep.Dismount | ReleaseStep.HideWindVest
        | ReleaseStep.HideJonson | ReleaseStep.ClearItemAttack | ReleaseStep.Remove;

    // Indexed by ReleasePath.
    static readonly ReleaseStep[] ReleaseSteps =
    [
        PutDownSteps | ReleaseStep.SetDownAhead,
        PutDownSteps | ReleaseStep.StayKinematic | ReleaseStep.ReturnToCraftStart,
        PutDownSteps | ReleaseStep.StayKinematic | ReleaseStep.ShowHairAlways,
        // Keeps the ride and the gun: only the item goes.
        ReleaseStep.BuildingViewOff | ReleaseStep.ResetAttackVolume | ReleaseStep.HideJonson
            | ReleaseStep.ClearItemAttack | ReleaseStep.Remove,
        // The vest's protection stays in wepoAt until something else is lifted.
        ReleaseStep.Remove,
        WornOutSteps,
        WornOutSteps,
    ];

    /// <summary>Half a metre ahead of the leader is where a let-go missile starts its flight.</summary>
    const float MissileLead = 0.5f;

    /// <summary>Lets go of the held (or touched) item along <paramref name="path"/>.</summary>
    public void Release(ReleasePath path)
    {
        var steps = ReleaseSteps[(int)path];
        var item = GetItem;
        bool has(ReleaseStep s) => (steps & s) != 0;

        if (has(ReleaseStep.BuildingViewOff)) ca.HouseOn = false;
        if (item != null && has(ReleaseStep.DropPhysics)) LetGo(item, has(ReleaseStep.StayKinematic));
        if (item != null && has(ReleaseStep.SetDownAhead)) SetDownClear(item);
        ItemGet = false;
        if (has(ReleaseStep.ResetAttackVolume)) AtCollider.transform.localScale = Vector3.One;
        if (has(ReleaseStep.Dismount)) Dismount(has(ReleaseStep.ShowHairAlways));
        if (item != null && has(ReleaseStep.PlaceMissile) && item.name == HeldItems.Missile) SetAhead(item);
        if (Gun && has(ReleaseStep.GunPosesOff))
        {
            SetBoolOnBody(LeaderParameters.HandGunId, false);
            SetBoolOnBody(LeaderParameters.GunId, false);
            refresh();
        }
        SetItemLabel(GetLabel);
        HideInHandModels(has(ReleaseStep.HideWindVest), has(ReleaseStep.HideJonson));
        item?.SetActive(true);
        if (has(ReleaseStep.GunOff)) Gun = false;
        AtPoint = BaseAtpoint;
        wepo = HeldItems.Nothing;
        if (has(ReleaseStep.ClearItemAttack)) wepoAt = 0;
        ca.ItemInfo.SetActive(false);
        if (has(ReleaseStep.Remove))
        {
            ItemBt.SetActive(false);
            if (item != null)
            {
                item.name = "";
                Destroy(item);
            }
        }
        GetItem = null;
        if (has(ReleaseStep.ReturnToCraftStart)) tr.position = new Vector3(cx, cy, cz);
    }

    /// <summary>The item leaves the hand: gravity back on, its collider solid again.</summary>
    static void LetGo(GameObject item, bool kinematic)
    {
        item.transform.SetParent(null, true);
        if (item.GetComponent<Rigidbody>() is { } body)
        {
            body.useGravity = true;
            body.isKinematic = kinematic;
        }
        var collider = item.GetComponent<Collider>() ?? item.GetComponentInChildren<Collider>(true);
        if (collider != null) collider.isTrigger = false;
    }

    /// <summary>Turns a missile the leader's way and puts it just ahead, where its own launch takes over.</summary>
    void SetAhead(GameObject item)
    {
        item.transform.rotation = tr.rotation;
        item.transform.position = tr.position + tr.forward * MissileLead;
    }

    void Dismount(bool showHairAlways)
    {
        if (AnimalMode)
        {
            bear.SetActive(false);
            zou.SetActive(false);
            tiger.SetActive(false);
            sai.SetActive(false);
            car.SetActive(false);
            jonsonB.SetActive(false);
            ren.enabled = true;
            AnimalMode = false;
            AnimalSpeed = 0f;
        }
        else if (!showHairAlways) return;
        HairObject(NowHairNo)?.SetActive(true);
    }

    /// <summary>The hair object of hairstyle 1 to 5; none for the costume's own hair.</summary>
    GameObject? HairObject(int style) => style switch
    {
        1 => Hair1,
        2 => Hair2,
        3 => Hair3,
        4 => Hair4,
        5 => Hair5,
        _ => null,
    };

    void HideInHandModels(bool windVest, bool jonsonFigure)
    {
        wep.SetActive(false);
        mizugi.SetActive(false);
        mop.SetActive(false);
        Vest.SetActive(false);
        blackboard.SetActive(false);
        katana.SetActive(false);
        if (jonsonFigure) jonson.SetActive(false);
        if (windVest) WindVest.SetActive(false);
        gun1.SetActive(false);
        gun2.SetActive(false);
        gun3.SetActive(false);
        gun4.SetActive(false);
    }
}
