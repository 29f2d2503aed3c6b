namespace Minagiri;

/// <summary>
/// The held-item codes (<see cref="player.wepo"/>) and the object names they come from. Anything that
/// can be lifted and is not named here is a throwable.
/// </summary>
public static class HeldItems
{
    public const int Nothing = 0, Throwable = 1, Melee = 2;
    public const int AK = 10, HandGun = 11, Shotgun = 12, Rocket = 13, LargeGun = 14;
    public const int JonsonMount = 19, BearMount = 50, ElephantMount = 51, TigerMount = 52, RhinoMount = 53, CarMount = 54;
    public const int BulletVest = 100, WindVest = 101;

    /// <summary>Object names with a meaning of their own.</summary>
    public const string Missile = "sika", Swimsuit = "mizugi", WindVestName = "WindVest";

    static readonly (string Name, int Code)[] ByName =
    [
        ("katana", Melee), ("axe", Melee), ("mizugi", Melee), ("mop", Melee), ("blackboard", Melee),
        ("jonson", Melee), ("jonson(Clone)", Melee),
        ("AK", AK), ("HandGun", HandGun), ("Shotgun", Shotgun), ("rocket", Rocket), ("largegun", LargeGun),
        ("jonsonB", JonsonMount), ("bear1", BearMount), ("zou1", ElephantMount), ("Tiger1", TigerMount),
        ("sai1", RhinoMount), ("car1", CarMount),
        ("Vest", BulletVest), ("WindVest", WindVest),
    ];

    /// <summary>The code an object of this name is held with.</summary>
    public static int CodeOf(string objectName)
    {
        foreach (var (name, code) in ByName)
            if (name == objectName) return code;
        return Throwable;
    }
}
