using Minagiri.Platform.UI;
using Minagiri.Platform;
using Minagiri.Progress;

// The leader has a handler named joy(), which hides the item record's type inside the class.
using WorldItem = Minagiri.joy;

namespace Minagiri;

// Craft mode: the leader becomes an unseen, weightless carrier steered with the stick while the held
// piece is turned; the craft button's second press places the piece and writes it to the saved layout,
// the return button puts it back where the scene had it.
public partial class player
{
    /// <summary>On lifting in the town: the craft button offers the placements left, when there are any.</summary>
    void OfferCraft(GameObject item)
    {
        int ix = item.GetComponent<joy>()?.ix ?? 0;
        IEMAX = SavedLayout.Remaining(Engine.Store, item.name, ix);
        if (IEMAX <= 0) return;
        ca.CraftBt.SetActive(true);
        if (ca.CraftBt.GetComponentInChildren<Text>(true) is { } text) text.text = "Craft\nあと" + IEMAX + "個";
    }

    /// <summary>The craft button: the first press enters craft mode, the second places the piece.</summary>
    public void CraftNow()
    {
        if (GetItem == null) return;
        if (CRAft) Place();
        else EnterCraftMode();
    }

    void EnterCraftMode()
    {
        Body().enabled = false;
        ca.CraftMode = false;
        rb.useGravity = false;
        if (GetItem!.GetComponent<Rigidbody>() is { } piece) piece.useGravity = false;
        anim.enabled = false;
        manim.enabled = false;
        ren.enabled = false;
        HairObject(NowHairNo)?.SetActive(false);
        var at = tr.position;
        (cx, cy, cz) = (at.X, at.Y, at.Z);
        CRAft = true;
        ShowBattleButtons(false);
        ShowCraftButtons(true);
    }

    void Place()
    {
        LeaveCraftMode();
        Craft();
    }

    /// <summary>Saves the held piece's pose in its slot (or the first free one) and leaves it standing there.</summary>
    public void Craft()
    {
        var item = GetItem;
        if (item == null || ca.StageNo != TownStage || Engine.Store.GetInt(Layout.IEMAX, Layout.IEMAXDefault) <= 0) return;
        ca.CraftBt.SetActive(false);
        ca.CraftMode = false;
        var piece = item.GetComponent<joy>();
        int ix = piece?.ix ?? 0;
        var store = Engine.Store;
        var pose = (item.transform.position, item.transform.eulerAngles);
        bool saved = false;
        foreach (var slot in Layout.Slots)
        {
            if (!SavedLayout.Holds(store, slot, item.name, ix)) continue;
            SavedLayout.Write(store, slot, item.name, ix, pose.position, pose.eulerAngles);
            saved = true;
        }
        // A piece that was placed and then returned has lost its slot; it takes a free one like a new piece.
        if (!saved && SavedLayout.FirstFree(store) is { } free)
            SavedLayout.Write(store, free, item.name, ix, pose.position, pose.eulerAngles);
        if (piece != null) piece.lv = WorldItem.Placed;
        Release(ReleasePath.CraftPlacement);
        piece?.StandInTheWay();
    }

    /// <summary>The return button: the piece goes back where the scene had it and the leader drops from where the carrier was.</summary>
    public void ReturnCraft()
    {
        if (GetItem == null) return;
        GetItem.GetComponent<joy>()?.ResetCraft();
        LeaveCraftMode();
        ca.CraftBt.SetActive(false);
        Release(ReleasePath.CraftReturn);
    }

    /// <summary>The leader is seen, weighed and steered again and the battle buttons come back, whether the piece was placed or returned.</summary>
    void LeaveCraftMode()
    {
        anim.enabled = true;
        manim.enabled = true;
        ren.enabled = true;
        HairObject(NowHairNo)?.SetActive(true);
        ca.CraftMode = false;
        if (GetItem!.GetComponent<Rigidbody>() is { } piece) piece.useGravity = true;
        rb.useGravity = true;
        Body().enabled = true;
        CRAft = false;
        ShowBattleButtons(true);
        ShowCraftButtons(false);
    }

    CapsuleCollider Body() => GetComponent<CapsuleCollider>()!;

    void ShowBattleButtons(bool on)
    {
        AtBt.SetActive(on);
        HakBt.SetActive(on);
        JumpBt.SetActive(on);
        ItemBt.SetActive(on);
    }

    void ShowCraftButtons(bool on)
    {
        CraftDownBt.SetActive(on);
        CraftUpBt.SetActive(on);
        CraftXturnBT.SetActive(on);
        CraftYturnBt.SetActive(on);
        CraftXturnBT2.SetActive(on);
        CraftYturnBt2.SetActive(on);
        DefaltBt.SetActive(on);
        ReturnBt.SetActive(on);
        CraftZoomIn.SetActive(on);
        CraftZoomOut.SetActive(on);
    }
}
