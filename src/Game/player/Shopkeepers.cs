using Minagiri.Platform;

namespace Minagiri;

// The leader walking into one of the town's shopkeepers (jonson figures that stand still): the two face
// each other and the shop opens on that keeper's page. Only a standing leader is served, not one in the
// middle of an attack.
public partial class player
{
    /// <summary>The display names of the shopkeepers and the shop page each opens.</summary>
    static readonly (string Name, int Page)[] ShopPages = [("ジョンソン", 0), ("カーネル", 1)];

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
