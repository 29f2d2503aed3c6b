using System.Numerics;
using Minagiri.Content.Effects;
using Minagiri.Platform;

namespace Minagiri.Content.Soldiers;

/// <summary>
/// The templates the director spawns and the scene places: the six soldier kinds of each school
/// side, the animals, the car, the jonson figure, the ghosts, the carousel models and the drops.
/// </summary>
public static class SoldierTemplates
{
    // Declared first: the templates below register their factories here as they are made, so content
    // can build a pre-placed soldier before it wakes (a prefab's own factory is the engine's).
    static readonly Dictionary<Prefab, Func<Scene, GameObject>> Factories = new();

    public static readonly Prefab tai1 = Soldier(SoldierKinds.Template(Sides.Taichi, 1));
    public static readonly Prefab tai2 = Soldier(SoldierKinds.Template(Sides.Taichi, 2));
    public static readonly Prefab tai3 = Soldier(SoldierKinds.Template(Sides.Taichi, 3));
    public static readonly Prefab tai4 = Soldier(SoldierKinds.Template(Sides.Taichi, 4));
    public static readonly Prefab tai5 = Soldier(SoldierKinds.Template(Sides.Taichi, 5));
    public static readonly Prefab tai6 = Soldier(SoldierKinds.Template(Sides.Taichi, 6));
    public static readonly Prefab hon1 = Soldier(SoldierKinds.Template(Sides.Honoka, 1));
    public static readonly Prefab hon2 = Soldier(SoldierKinds.Template(Sides.Honoka, 2));
    public static readonly Prefab hon3 = Soldier(SoldierKinds.Template(Sides.Honoka, 3));
    public static readonly Prefab hon4 = Soldier(SoldierKinds.Template(Sides.Honoka, 4));
    public static readonly Prefab hon5 = Soldier(SoldierKinds.Template(Sides.Honoka, 5));
    public static readonly Prefab hon6 = Soldier(SoldierKinds.Template(Sides.Honoka, 6));
    public static readonly Prefab aoi1 = Soldier(SoldierKinds.Template(Sides.Aoi, 1));
    public static readonly Prefab aoi2 = Soldier(SoldierKinds.Template(Sides.Aoi, 2));
    public static readonly Prefab aoi3 = Soldier(SoldierKinds.Template(Sides.Aoi, 3));
    public static readonly Prefab aoi4 = Soldier(SoldierKinds.Template(Sides.Aoi, 4));
    public static readonly Prefab aoi5 = Soldier(SoldierKinds.Template(Sides.Aoi, 5));
    public static readonly Prefab aoi6 = Soldier(SoldierKinds.Template(Sides.Aoi, 6));

    public static readonly Prefab ZOU = Soldier(SoldierKinds.Zou);
    public static readonly Prefab BEAR = Soldier(SoldierKinds.Bear);
    public static readonly Prefab SAI = Soldier(SoldierKinds.Sai);
    public static readonly Prefab TIGER = Soldier(SoldierKinds.Tiger);
    public static readonly Prefab CAR = Soldier(SoldierKinds.Car);
    public static readonly Prefab JONSON = Soldier(SoldierKinds.Jonson);

    public static readonly Prefab yurei1 = Soldier(SoldierKinds.Ghost(1));
    public static readonly Prefab yurei2 = Soldier(SoldierKinds.Ghost(2));
    public static readonly Prefab yurei3 = Soldier(SoldierKinds.Ghost(3));

    public static readonly Prefab Dhon1 = Display("Dhon1", Sides.Honoka);
    public static readonly Prefab Dtai1 = Display("Dtai1", Sides.Taichi);
    public static readonly Prefab Daoi1 = Display("Daoi1", Sides.Aoi);

    static readonly Prefab[] Captains =
        [Soldier(SoldierKinds.Captain(Sides.Taichi)), Soldier(SoldierKinds.Captain(Sides.Honoka)), Soldier(SoldierKinds.Captain(Sides.Aoi)),
         Soldier(SoldierKinds.Captain(Sides.Animals)), Soldier(SoldierKinds.Captain(Sides.Jonson))];

    /// <summary>Every template by its director field name, for checks and tools.</summary>
    public static IReadOnlyList<(string Field, Prefab Template)> All { get; } =
    [
        ("tai1", tai1), ("tai2", tai2), ("tai3", tai3), ("tai4", tai4), ("tai5", tai5), ("tai6", tai6),
        ("hon1", hon1), ("hon2", hon2), ("hon3", hon3), ("hon4", hon4), ("hon5", hon5), ("hon6", hon6),
        ("aoi1", aoi1), ("aoi2", aoi2), ("aoi3", aoi3), ("aoi4", aoi4), ("aoi5", aoi5), ("aoi6", aoi6),
        ("ZOU", ZOU), ("BEAR", BEAR), ("SAI", SAI), ("TIGER", TIGER), ("CAR", CAR), ("JONSON", JONSON),
        ("yurei1", yurei1), ("yurei2", yurei2), ("yurei3", yurei3),
    ];

    static Prefab Soldier(SoldierKind kind) => Register(kind.Name, scene => SoldierBuilder.Build(scene, kind));

    static Prefab Display(string name, int team) => Register(name, scene => SoldierBuilder.BuildDisplay(scene, name, team));

    static Prefab Register(string name, Func<Scene, GameObject> build)
    {
        var template = new Prefab(name, build);
        Factories.Add(template, build);
        return template;
    }

    /// <summary>The captain template of a side (soldier number 10).</summary>
    public static Prefab Captain(int team) => Captains[team];

    /// <summary>Gives the director every template it spawns from and the food drops.</summary>
    public static void Fill(camera director)
    {
        (director.tai1, director.tai2, director.tai3, director.tai4, director.tai5, director.tai6) = (tai1, tai2, tai3, tai4, tai5, tai6);
        (director.hon1, director.hon2, director.hon3, director.hon4, director.hon5, director.hon6) = (hon1, hon2, hon3, hon4, hon5, hon6);
        (director.aoi1, director.aoi2, director.aoi3, director.aoi4, director.aoi5, director.aoi6) = (aoi1, aoi2, aoi3, aoi4, aoi5, aoi6);
        (director.ZOU, director.BEAR, director.SAI, director.TIGER, director.CAR, director.JONSON) = (ZOU, BEAR, SAI, TIGER, CAR, JONSON);
        (director.pan, director.juice, director.choco) = (DropTemplates.pan, DropTemplates.juice, DropTemplates.choco);
    }

    /// <summary>
    /// Places a soldier (or a carousel model) in the scene as the scene itself holds one: under the template's own name (no
    /// "(Clone)"), facing <paramref name="yaw"/> degrees, with the scene's settings applied before it
    /// wakes. Returns its soldier record.
    /// </summary>
    public static HumanSc Place(Scene scene, Prefab template, Vector3 position, float yaw = 0f, Action<HumanSc>? setUp = null)
    {
        if (!Factories.TryGetValue(template, out var build))
            throw new ArgumentException($"'{template.name}' is not a soldier template", nameof(template));
        var o = build(scene);
        o.transform.SetPositionAndRotation(position, Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f));
        var s = o.GetComponent<HumanSc>()!;
        setUp?.Invoke(s);
        scene.Add(o);
        return s;
    }

    /// <summary>Places a captain of a side with its post where it stands; it holds the post while no enemy is near.</summary>
    public static HumanSc PlaceCaptain(Scene scene, int team, Vector3 position, float yaw = 0f, Action<HumanSc>? setUp = null)
    {
        var post = scene.Build("TaichoObj");
        post.transform.position = position;
        scene.Add(post);
        return Place(scene, Captain(team), position, yaw, s =>
        {
            s.TaichoObj = post;
            setUp?.Invoke(s);
        });
    }
}
