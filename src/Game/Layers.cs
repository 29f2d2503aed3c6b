namespace Minagiri;

/// <summary>
/// The collision layers, by what stands on them. Rules tell bodies apart by these numbers (a soldier's
/// trigger knows the leader's attack from a thrown chair by its layer), so each number is written here
/// and nowhere else; the town's content files name them through <c>TownLayers</c>.
/// </summary>
public static class Layers
{
    /// <summary>Ordinary items the leader can lift (and the layer a thrown one returns to); a soldier never attacks a target on it.</summary>
    public const int Item = 0;
    /// <summary>The leader's landing sensor ("Ignore Raycast"): nobody's target.</summary>
    public const int Sensor = 2;
    /// <summary>Bath water, where the leader sits down for a soak.</summary>
    public const int BathWater = 4;
    /// <summary>A soldier's weapon volume: a flinching blow to whoever it touches.</summary>
    public const int SoldierWeapon = 8;
    /// <summary>Walls, floors and ceilings: they block gunfire, and the camera pulls in against them (it looks them up by <see cref="FieldName"/>).</summary>
    public const int Field = 9;
    /// <summary>The leader's body.</summary>
    public const int LeaderBody = 10;
    /// <summary>
    /// Strike volumes that knock down: the soldiers' reach volumes ("AttackHani"), the leader's knock-down
    /// attack and the rocket's blast. Any such volume but a reach volume hits the leader for 500.
    /// </summary>
    public const int KnockDownStrike = 11;
    /// <summary>The leader's regular attack.</summary>
    public const int LeaderAttack = 12;
    /// <summary>The town's furniture: it blocks bodies but neither the camera nor gunfire, and is never taken for an item.</summary>
    public const int Props = 13;
    /// <summary>Fixed fittings: the leader inspects them, and frees them by walking into them.</summary>
    public const int Fittings = 14;
    /// <summary>Soldier bodies.</summary>
    public const int SoldierBody = 15;
    /// <summary>Objects thrown by the leader, and the rocket in flight: soldiers take the leader's attack from them.</summary>
    public const int Thrown = 17;
    /// <summary>Healing circles.</summary>
    public const int HealingCircle = 19;
    /// <summary>Shop volumes ("SHOP").</summary>
    public const int Shop = 20;
    /// <summary>Pick-ups the leader collects by walking over them.</summary>
    public const int PickUp = 21;
    /// <summary>Bodies that start a lesson when they reach the teacher.</summary>
    public const int Lesson = 24;
    /// <summary>Seats.</summary>
    public const int Seats = 25;
    /// <summary>Basketball hoops.</summary>
    public const int Hoops = 28;
    /// <summary>The safety floor under the town: what falls onto it is put back.</summary>
    public const int Safety = 31;

    /// <summary>The name the engine's layer table gives <see cref="Field"/>.</summary>
    public const string FieldName = "field";
    /// <summary>The name the engine's layer table gives <see cref="Props"/>.</summary>
    public const string PropsName = "props";

    /// <summary>What a gunner's line of fire stops at: the field, the leader and soldier bodies.</summary>
    public const int LineOfFireMask = (1 << Field) | (1 << LeaderBody) | (1 << SoldierBody);
}
