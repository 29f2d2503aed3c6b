using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

// Every item remembers where it stood when the scene began (a reset puts it back there, and the
// saved layout finds a placed piece by its name and that spot), then stands fixed until it is lifted,
// thrown or knocked loose. Animals grow tougher with the soldiers' stamina points, everything else
// with the weapon bonus.
public partial class joy
{
    static readonly string[] Animals = ["zou1", "sai1", "Tiger1", "bear1"];
    const float AnimalHpPerPoint = 0.1f, ItemHpPerPoint = 0.01f;

    protected override void Start()
    {
        ca = SoldierRegistry.Of(Engine).Director;
        tra = transform.root;
        var angles = transform.eulerAngles;
        (rx, ry, rz) = (angles.X, angles.Y, angles.Z);
        var at = transform.position;
        (cx, cy, cz) = (at.X, at.Y, at.Z);
        ix = Fingerprint(cx, cy, cz);
        LoadLayout();
        rb = GetComponent<Rigidbody>();
        if (rb != null) rb.isKinematic = true;
        hp = ScaledHp(gameObject.name, hp, Engine.Store);
    }

    /// <summary>The start position's x + y + z, added in single precision and truncated toward zero.</summary>
    public static int Fingerprint(float x, float y, float z) => (int)(x + y + z);

    /// <summary>The durability an item of this name starts with, from its scene value and the stored bonuses.</summary>
    public static int ScaledHp(string name, int sceneHp, IKeyValueStore store)
    {
        if (Array.IndexOf(Animals, name) >= 0)
            return (int)(sceneHp * (1f + store.GetInt(SoldierPoints.MobHpPt, 0) * AnimalHpPerPoint));
        return (int)((sceneHp + 1) * (1f + store.GetInt(Bonuses.ADDBUKI, 0) * ItemHpPerPoint));
    }
}
