using Minagiri.Platform;

namespace Minagiri;

/// <summary>
/// The held-item codes (<see cref="player.wepo"/>) and what lifting an object of each name makes of the
/// leader. Anything that can be lifted and is not named here is a throwable, held in the hand as it is.
/// </summary>
public static class HeldItems
{
    public const int Nothing = 0, Throwable = 1, Melee = 2;
    public const int AK = 10, HandGun = 11, Shotgun = 12, Rocket = 13, LargeGun = 14;
    public const int JonsonMount = 19, BearMount = 50, ElephantMount = 51, TigerMount = 52, RhinoMount = 53, CarMount = 54;
    public const int BulletVest = 100, WindVest = 101;

    /// <summary>Object names with a meaning of their own.</summary>
    public const string Missile = "sika", Swimsuit = "mizugi", WindVestName = "WindVest", BulletVestName = "Vest", House = "ie";

    /// <summary>
    /// One row of the lift table. <see cref="Model"/> is the in-hand or mount model shown instead of the
    /// object (none: the object itself stays in the hand); <see cref="Reach"/> stretches the attack volume
    /// along x; <see cref="MountSpeed"/> is added to the steering speed (null: left as it is);
    /// <see cref="BuildingView"/> pulls the camera back; <see cref="Rig"/> is the model whose animator a
    /// mount drives, when it is not its own.
    /// </summary>
    public sealed record Lift(string Name, int Code, Func<player, GameObject>? Model = null, float Reach = 1f,
        float? MountSpeed = null, bool BuildingView = false, Func<player, GameObject>? Rig = null)
    {
        public bool IsGun => Code is >= AK and <= LargeGun;
        public bool IsMount => Code is JonsonMount or >= BearMount and <= CarMount;
        /// <summary>The jonson figure stops moving in the leader's hands.</summary>
        public bool StopsFigure => Name.StartsWith("jonson", StringComparison.Ordinal) && Code == Melee;
    }

    static readonly Lift[] Table =
    [
        new("katana", Melee, p => p.katana, Reach: 1.7f),
        new("axe", Melee, p => p.wep, Reach: 1.7f),
        new("mizugi", Melee, p => p.mizugi, Reach: 1.2f),
        new("mop", Melee, p => p.mop, Reach: 2f),
        new("blackboard", Melee, p => p.blackboard, Reach: 4f),
        new("jonson", Melee, p => p.jonson, Reach: 3f),
        new("jonson(Clone)", Melee, p => p.jonson, Reach: 3f),
        new("largegun", LargeGun, p => p.gun2),
        new("rocket", Rocket, p => p.gun4),
        new("Shotgun", Shotgun, p => p.gun3),
        new("AK", AK, p => p.gun1),
        new("HandGun", HandGun, p => p.gun2),
        new(BulletVestName, BulletVest, p => p.Vest),
        new(WindVestName, WindVest, p => p.WindVest),
        new("bear1", BearMount, p => p.bear, MountSpeed: 1f),
        new("zou1", ElephantMount, p => p.zou, BuildingView: true),
        new("Tiger1", TigerMount, p => p.tiger, MountSpeed: 2f),
        new("sai1", RhinoMount, p => p.sai, MountSpeed: 1f),
        new("car1", CarMount, p => p.car, MountSpeed: 5f, BuildingView: true, Rig: p => p.sai),
        new("jonsonB", JonsonMount, p => p.jonsonB, MountSpeed: 4f),
        new(House, Throwable, BuildingView: true),
    ];

    static readonly Lift AnyOther = new("", Throwable);

    /// <summary>The row for an object of this name; a throwable held as it is for any name not in the table.</summary>
    public static Lift Of(string objectName)
    {
        foreach (var row in Table)
            if (row.Name == objectName) return row;
        return AnyOther;
    }

    /// <summary>The code an object of this name is held with.</summary>
    public static int CodeOf(string objectName) => Of(objectName).Code;
}
