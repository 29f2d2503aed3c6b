using Minagiri.Platform;

namespace Minagiri;

// The leader walking into one of the town's shopkeepers: the two face each other and the shop opens on
// that keeper's page. Only a standing leader is served, not one in the middle of an attack.
public partial class player
{
    const int ItemLayer = 0, LeaderLayer = 10;
    const string ShopkeeperObject = "jonson";

    /// <summary>The display names of the shopkeepers and the shop page each opens.</summary>
    static readonly (string Name, int Page)[] ShopPages = [("ジョンソン", 0), ("カーネル", 1)];

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.gameObject;
        if (other.layer != ItemLayer || gameObject.layer != LeaderLayer || ItemGet) return;
        var root = other.transform.root.gameObject;
        if (root.name is ShopkeeperObject or ShopkeeperObject + "(Clone)") MeetShopkeeper(root);
    }

    void MeetShopkeeper(GameObject keeper)
    {
        if (ca.StageNo != TownStage || atlock || keeper.GetComponent<Rigidbody>() is not { isKinematic: true }) return;
        tr.LookAt(keeper.transform.position);
        keeper.transform.LookAt(tr.position);
        var name = keeper.GetComponent<joy>()?.Name;
        foreach (var (keeperName, page) in ShopPages)
        {
            if (name == keeperName) ca.JonsonShopShow(page);
        }
    }
}
