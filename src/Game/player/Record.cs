using Minagiri.Platform;

namespace Minagiri;

/// <summary>
/// The leader the player steers. These are the fields of its record that the soldiers read and write:
/// its side and attack, the lock flags that decide whether a soldier's grab or hit takes, the held item,
/// the stamina and musou gauges a soldier's blow changes, the graduates it has knocked out, and the
/// director it reports grabs to.
/// </summary>
public partial class player : Behaviour
{
    public int hp;
    public int musou;
    /// <summary>Extra musou gain per hit.</summary>
    public int MusouADD;
    /// <summary>Current attack, the held item's included.</summary>
    public int AtPoint;
    public int Def, SpecialDEF;
    /// <summary>Side of this leader: 0 taichi, 1 honoka, 2 aoi.</summary>
    public int team;
    /// <summary>In the musou attack: hits, grabs and gauge gain are ignored.</summary>
    public bool MusouLock;
    /// <summary>Grabbed or knocked down.</summary>
    public bool SiawaseLock;
    /// <summary>Riding a mount.</summary>
    public bool AnimalMode;
    /// <summary>An item is held.</summary>
    public bool ItemGet;
    /// <summary>The item touched or held.</summary>
    public GameObject? GetItem;
    /// <summary>Durability or ammunition of the held item (or the mount).</summary>
    public int wepoHp;
    /// <summary>Graduates knocked out in the town.</summary>
    public int SotugyoKO;
    /// <summary>The director.</summary>
    public camera? ca;
}
