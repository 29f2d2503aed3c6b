using static Minagiri.SpawnRanges;

namespace Minagiri;

/// <summary>
/// Where reinforcements of each army appear in a battle, by stage. The jonson stage spawns by territory
/// instead (<see cref="TerritorySpawnBoxes"/>). Half of the hot spring's bathers are the strong kind.
/// </summary>
public static class BattleSpawnBoxes
{
    const float GymFloor = -3.799f, OfficeFloor = -4.6f, SchoolUpper = 64.4f, SchoolLower = 60.53f, PoolDeck = -2.85f;

    static readonly SpawnRange GymZ = Real(119f, 77.77f);
    static readonly SpawnRange SchoolX = Real(-9.9f, -29.7f), SchoolZ = Real(1.38f, 12.6f);
    static readonly SpawnRange SchoolTaichiX = Real(1.66f, -6.9f), SchoolTaichiZ = Real(1f, 12.6f);

    // Rows by side: taichi, honoka, aoi.
    static readonly ReinforcementRule[] Gym =
    [
        new(new ReinforcementBox(Int(-45, -53), GymZ, GymFloor)),
        new(new ReinforcementBox(Int(-45, -35), GymZ, GymFloor)),
        new(new ReinforcementBox(Int(-62, -53), GymZ, GymFloor)),
    ];

    static readonly ReinforcementRule[] Office =
    [
        new(new ReinforcementBox(WithMorale(38f, 0.03f, 22f), WithMorale(31f, -0.03f, 47f), OfficeFloor)),
        new(new ReinforcementBox(WithMorale(40f, 0.03f, 22f), WithMorale(12f, 0.03f, -15f), OfficeFloor)),
        new(new ReinforcementBox(WithMorale(60f, -0.035f, 77f), Int(-15, 47), OfficeFloor)),
    ];

    /// <summary>The school battle, also the town's rule for a leader put back on the school roof.</summary>
    public static readonly ReinforcementRule[] School =
    [
        new(new ReinforcementBox(SchoolTaichiX, SchoolTaichiZ, SchoolUpper), new ReinforcementBox(SchoolTaichiX, SchoolTaichiZ, SchoolLower)),
        new(new ReinforcementBox(SchoolX, SchoolZ, SchoolUpper)),
        new(new ReinforcementBox(SchoolX, SchoolZ, SchoolLower)),
    ];

    static readonly ReinforcementRule[] Pool =
    [
        new(new ReinforcementBox(Real(39f, 33f), Real(69f, 65f), OfficeFloor), new ReinforcementBox(Real(50f, 27f), Real(100f, 96f), PoolDeck)),
        new(new ReinforcementBox(Real(46f, 52f), Real(65f, 68f), OfficeFloor), new ReinforcementBox(Real(29f, 40f), Real(82.5f, 70f), PoolDeck)),
        new(new ReinforcementBox(Real(49f, 23f), Real(73.5f, 71f), PoolDeck), new ReinforcementBox(Real(60f, 57f), Real(90f, 78f), PoolDeck)),
    ];

    /// <summary>The hot-spring battle: the first box of each army, in the baths, brings the strong kind.</summary>
    public static readonly ReinforcementRule[] HotSpring =
    [
        new(new ReinforcementBox(Real(77.2f, 74.3f), Real(201f, 204.6f), -4.57f, SpecialKind.Always),
            new ReinforcementBox(Real(93f, 105f), Real(204f, 197f), -4.49f)),
        new(new ReinforcementBox(Real(73.3f, 69.5f), Real(192.5f, 188.8f), -4.56f, SpecialKind.Always),
            new ReinforcementBox(Real(93f, 105f), Real(184f, 177f), -4.49f)),
        new(new ReinforcementBox(Real(78f, 86.8f), Real(199.2f, 189.6f), -3.47f, SpecialKind.Always),
            new ReinforcementBox(Real(93f, 105f), Real(215f, 207f), -4.49f)),
    ];

    /// <summary>The boxes of army <paramref name="side"/> (0 taichi, 1 honoka, 2 aoi) on a battle stage, or null where the stage has none.</summary>
    public static ReinforcementRule? For(int stageNo, int side)
    {
        var rows = stageNo switch
        {
            StageNumbers.HotSpring => HotSpring,
            StageNumbers.Gym => Gym,
            StageNumbers.Office => Office,
            StageNumbers.School => School,
            StageNumbers.Pool => Pool,
            _ => null,
        };
        return rows != null && (uint)side < (uint)rows.Length ? rows[side] : null;
    }
}
