using Minagiri.Platform;

namespace Minagiri;

// The convenience store's door in the town: walking in offers a job there, paid for watching a video.
public partial class player
{
    const string ShopVolumeName = "SHOP";
    const int JobOffer = 0;

    void EnterShop(Collider other)
    {
        if (ca.gamestance == AdventureMode && other.gameObject.layer == Layers.Shop && other.name == ShopVolumeName) ca.LookADD(JobOffer);
    }
}
