using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

// The town's special contacts: a character handed the item it wants, and the graduation ceremony's
// chairs and diploma stand.
public partial class HumanSc
{
    const float SwimsuitChangeTime = 2f, DiplomaTime = 2f;
    const string DiplomaStand = "sotu";
    const int LastGraduate = 32;

    /// <summary>The leader walked into this character holding something; the wanted item sets its quest flag.</summary>
    void TakeWantedItem(GameObject root)
    {
        if (root.GetComponent<player>() is not { ItemGet: true, GetItem: { } held } leader) return;
        var item = held.GetComponent<joy>();
        if (item == null || item.Name != Hosii) return;

        if (WantedItems.FlagOf(item.Name) is { } flag && Achieve(flag) && WantedItems.IsUsedUp(item.Name))
            leader.AnimalHpDamage(WantedItems.UseUp);
        if (WantedItems.IsSwimsuit(item.Name))
        {
            Invoke(hentaiCall, SwimsuitChangeTime);
            leader.AnimalHpDamage(WantedItems.UseUp);
            if (leader.team == Sides.Taichi) Play(AT);
        }
    }

    /// <summary>Delayed: the character changes into the swimsuit it was given (honoka's and aoi's only).</summary>
    public void hentai()
    {
        if (team is Sides.Honoka or Sides.Aoi) ca.mizugiwatasu(tr.position, team);
        Destroy(gameObject);
    }

    /// <summary>A graduate reaches a chair: it sits, or at the stand receives its diploma.</summary>
    void SitOn(GameObject chair)
    {
        var seat = chair.transform;
        PlaceAt(seat.position);
        tr.rotation = seat.rotation;
        refre();
        if (chair.name == DiplomaStand)
        {
            seat.root.GetComponent<joy>()?.sotuwatasu();
            SotugyoMode = 3;
            Sotugyosyousyo?.SetActive(true);
            anim?.SetBool(SoldierAnim.sotugyo, true);
            Invoke(sotuCall, DiplomaTime);
        }
        else
        {
            anim?.SetTrigger(SoldierAnim.sit);
        }
    }

    /// <summary>Delayed: the graduate walks back to its place with the diploma; the last one completes the ceremony.</summary>
    public void sotu()
    {
        if (hp <= 0) return;
        refre();
        anim?.SetBool(SoldierAnim.sotugyo, false);
        SotugyoMode = 4;
        if (SotugyoNo >= LastGraduate) Achieve(QuestFlags.sotu1);
    }
}
