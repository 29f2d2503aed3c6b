using Minagiri.Platform;

// The leader has a handler named joy(), which hides the item record's type inside the class.
using WorldItem = Minagiri.joy;

namespace Minagiri;

// What the leader's body touches: an item on offer (its panel, and the item button when the leader is
// strong enough), the teacher, and fittings that can be looked at but not lifted.
public partial class player
{
    static readonly string[] JonsonFigures = ["jonson", "jonson(Clone)"];

    protected override void OnCollisionEnter(Collision collision)
    {
        if (GetItem == null) ItemBt.SetActive(false);
        var other = collision.gameObject;
        if (gameObject.layer != Layers.LeaderBody || ItemGet) return;
        if (other.layer == Layers.Item) TouchItem(other);
        else if (other.layer == Layers.Fittings) TouchFitting(other);
    }

    void TouchItem(GameObject other)
    {
        ItemTouchTime = 0;
        GetItem = other;
        var root = other.transform.root;
        if (Array.IndexOf(JonsonFigures, root.name) >= 0)
        {
            GetItem = root.gameObject;
            MeetShopkeeper(root.gameObject);
        }
        if (root.name == WorldItem.TeacherObject)
        {
            GetItem = root.gameObject;
            root.LookAt(tr.position);
        }
        if (GetItem.GetComponent<joy>() is not { } item) return;
        ItemBt.SetActive(ClashLv >= item.lv || item.lv == WorldItem.Placed);
        ca.ItemInfo.SetActive(true);
        ItemInfomartion();
        // A vest on offer shows its own protection and durability.
        if (GetItem.name == HeldItems.BulletVestName) PanelText().text = VestText(item, item.at, item.hp);
    }

    void TouchFitting(GameObject other)
    {
        GetItem = other;
        ItemBt.SetActive(false);
        ca.ItemInfo.SetActive(true);
        ItemInfomartion();
    }

    /// <summary>Leaving an item's trigger volume forgets it, unless it is in the hands.</summary>
    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.layer == Layers.Item && gameObject.layer == Layers.LeaderBody && !ItemGet) GetItem = null;
    }
}
