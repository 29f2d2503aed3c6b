using System.Numerics;

namespace Minagiri;

/// <summary>A territory of the jonson stage: its name on the capture banner and the box its holders spawn in.</summary>
public sealed record Territory(string Name, SpawnBox Box);

/// <summary>The menu camera's spot for one stage and the spot of the carousel row it looks at.</summary>
public readonly record struct MenuView(Vector3 Camera, Vector3 Carousel);

/// <summary>
/// Every fixed position and box the rules put people and things at, filled from the content's places when
/// the scene is built; the rules that choose among them stay with the director and the soldiers. Stages
/// are indexed by <c>StageNo</c> + 3 (the jonson stage −3 to the town 3), sides 0 taichi, 1 honoka, 2 aoi,
/// town regions by <c>stage3Mode</c>, territories 1 to 22 from index 0.
/// </summary>
public sealed class FixedPlaces
{
    public const int Leaders = 3;
    const int StageOffset = 3;

    /// <summary>Where the chosen leader stands when a battle or outing starts, by stage and side.</summary>
    public required Vector3[][] LeaderStarts { get; init; }

    /// <summary>The tutorial battle on the school: the three leaders start close to one another.</summary>
    public required Vector3[] TutorialStarts { get; init; }

    /// <summary>Where the weapon rack stands on each stage.</summary>
    public required Vector3[] WeaponRacks { get; init; }

    /// <summary>Where the outing's set-up puts the leader first, before its start at the schoolyard.</summary>
    public required Vector3 OutingEntrance { get; init; }

    /// <summary>The landmarks of the town's warp page, by button number.</summary>
    public required IReadOnlyDictionary<int, Vector3> Warps { get; init; }

    /// <summary>The front menu's view of each stage it shows, by stage number.</summary>
    public required IReadOnlyDictionary<int, MenuView> MenuViews { get; init; }

    /// <summary>Where a battle's reinforcements appear, by stage and side; null where the stage has none.</summary>
    public required SpawnRow?[] BattleSpawns { get; init; }

    /// <summary>Where a knocked-out soldier comes back in battle, by stage and side; null: it keeps its last point.</summary>
    public required SpawnRow?[] BattleRespawns { get; init; }

    /// <summary>Where the town's reinforcements appear, by the leader's region and side; null: where the last one came.</summary>
    public required SpawnRow?[] TownSpawns { get; init; }

    /// <summary>Where a soldier comes back in the town, by the leader's region and side; null: it keeps its last point.</summary>
    public required SpawnRow?[] TownRespawns { get; init; }

    /// <summary>The jonson stage's territories, where its armies spawn and come back.</summary>
    public required Territory[] Territories { get; init; }

    public Vector3 LeaderStart(int stageNo, int side) => LeaderStarts[stageNo + StageOffset][side];

    public Vector3 WeaponRack(int stageNo) => WeaponRacks[stageNo + StageOffset];

    public SpawnChoice? BattleSpawn(int stageNo, int side) => Row(BattleSpawns, stageNo + StageOffset, side);

    public SpawnChoice? BattleRespawn(int stageNo, int side) => Row(BattleRespawns, stageNo + StageOffset, side);

    public SpawnChoice? TownSpawn(int region, int side) => Row(TownSpawns, region, side);

    public SpawnChoice? TownRespawn(int region, int side) => Row(TownRespawns, region, side);

    /// <summary>The box of territory <paramref name="area"/> (1 to 22).</summary>
    public Territory Territory(int area) => Territories[area - 1];

    static SpawnChoice? Row(SpawnRow?[] rows, int key, int side) =>
        (uint)key < (uint)rows.Length ? rows[key]?.For(side) : null;
}
