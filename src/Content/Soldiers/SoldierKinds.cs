namespace Minagiri.Content.Soldiers;

/// <summary>How a kind of fighter is built: its template name, side, number, drawn body, size and the
/// statistics the scene sets for the numbers the base table leaves open (the strong fighter's attack
/// rate, the car, the named characters).</summary>
public readonly record struct SoldierKind(
    string Name, int Team, int HeiNo, CharacterRole Role = CharacterRole.Soldier, float Scale = 1f,
    int SceneHp = 0, int SceneAt = 0, int SceneHeiSiki = 0, float Speed = 3.5f);

public static class SoldierKinds
{
    /// <summary>
    /// The soldier number behind each of a side's six templates. The spawner picks templates 1 to 5 by a
    /// draw that widens with difficulty, so they run from the weakest upwards; 6 is the hot spring's
    /// special kind. Each side keeps a thrower (2) and a gunner (4 or 7) in its set.
    /// </summary>
    static readonly int[][] TemplateNumbers =
    [
        [0, 1, 2, 3, 7, 8],  // taichi
        [0, 1, 2, 4, 5, 6],  // honoka
        [0, 1, 2, 4, 3, 9],  // aoi
    ];

    static readonly string[] SidePrefix = ["tai", "hon", "aoi"];

    public const int CaptainHeiNo = 10;

    /// <summary>The soldier number of template <paramref name="n"/> (1 to 6) of a school side.</summary>
    public static int TemplateHeiNo(int team, int n) => TemplateNumbers[team][n - 1];

    public static SoldierKind Template(int team, int n) => new(SidePrefix[team] + n, team, TemplateHeiNo(team, n));

    public static SoldierKind Captain(int team) => new("taicho", team, CaptainHeiNo, Scale: 1.1f);

    public static readonly SoldierKind Zou = new("ZOU", Sides.Animals, 20, Scale: 1f, Speed: 3f);
    public static readonly SoldierKind Bear = new("BEAR", Sides.Animals, 21, Speed: 4f);
    public static readonly SoldierKind Sai = new("SAI", Sides.Animals, 22, Speed: 4f);
    public static readonly SoldierKind Tiger = new("TIGER", Sides.Animals, 23, Speed: 5f);
    /// <summary>Named "car" so its knock-out shows the fire and its removal counts as a car.</summary>
    public static readonly SoldierKind Car = new("car", Sides.Animals, 24, SceneHp: 1500, SceneAt: 150, SceneHeiSiki: 100, Speed: 5f);
    public static readonly SoldierKind Jonson = new("JONSON", Sides.Jonson, 19, CharacterRole.Jonson, SceneHeiSiki: 100);

    /// <summary>The ghosts of the school at night; the third one grabs.</summary>
    public static SoldierKind Ghost(int n) => new("yurei" + n, Sides.Animals, 50, CharacterRole.Ghost, SceneHp: 300, SceneAt: 30, Speed: 2f);
}
