using static Minagiri.SpawnRanges;

namespace Minagiri;

/// <summary>
/// Where reinforcements appear in the town, by the region the leader is in (<c>stage3Mode</c>). In a
/// region without a row they come where the previous one came.
/// </summary>
public static class TownSpawnBoxes
{
    const float Street = -4.6f;

    /// <summary>The two regions where wild animals come instead of soldiers.</summary>
    public const int BeastArea1 = 6, BeastArea2 = 7;

    static ReinforcementRule[] Everyone(ReinforcementRule rule) => [rule, rule, rule];

    static readonly ReinforcementRule[] Office = Everyone(new(new ReinforcementBox(Real(23f, 78f), Real(47f, -14f), -4.51f)));

    // Rows by side: taichi, honoka, aoi.
    static readonly ReinforcementRule[] Pool =
    [
        new(new ReinforcementBox(Real(50f, 27f), Real(100f, 96f), -2.85f)),
        new(new ReinforcementBox(Real(29f, 40f), Real(82.5f, 70f), -2.85f)),
        new(new ReinforcementBox(Real(60f, 57f), Real(90f, 78f), -2.85f)),
    ];

    static readonly ReinforcementRule[] Schoolyard = Everyone(new(new ReinforcementBox(Real(22f, -30f), Real(63f, 108f), Street)));
    static readonly ReinforcementRule[] Residential = Everyone(new(new ReinforcementBox(Real(11f, -77f), Real(59f, 7.8f), Street)));

    static readonly ReinforcementRule[] Rooftop = Everyone(new(
        new ReinforcementBox(Real(33f, -24f), Real(107f, 122f), 3.4f),
        new ReinforcementBox(Real(-28f, 29f), Real(135f, 150f), 3.4f)));

    static readonly ReinforcementRule[] Beasts1 = Everyone(new(new ReinforcementBox(Real(-85f, 52f), Real(151f, 207f), Street)));
    static readonly ReinforcementRule[] Beasts2 = Everyone(new(new ReinforcementBox(Real(-85f, 63f), Real(-20f, -67f), Street)));

    static readonly ReinforcementRule[] HotSpring =
    [
        BattleSpawnBoxes.HotSpring[0].WithSpecial(SpecialKind.AboveClash70),
        BattleSpawnBoxes.HotSpring[1].WithSpecial(SpecialKind.AboveClash70),
        BattleSpawnBoxes.HotSpring[2].WithSpecial(SpecialKind.AboveClash70),
    ];

    static readonly ReinforcementRule[] SchoolEast = Everyone(new(
        new ReinforcementBox(Real(-3f, -11f), Real(108f, 120f), -0.6f),
        new ReinforcementBox(Real(32f, -23f), Real(108f, 120f), -4.54f),
        new ReinforcementBox(Real(12f, 32f), Real(120f, 108f), -0.6f)));

    static readonly ReinforcementRule[] SchoolWest = Everyone(new(
        new ReinforcementBox(Real(8f, 17f), Real(149f, 137f), -0.6f),
        new ReinforcementBox(Real(-27f, 28f), Real(137f, 149f), -4.54f),
        new ReinforcementBox(Real(-27f, -8f), Real(149f, 137f), -0.6f)));

    /// <summary>The boxes of army <paramref name="side"/> in town region <paramref name="stage3Mode"/>, or null to reuse the last position.</summary>
    public static ReinforcementRule? For(int stage3Mode, int side)
    {
        var rows = stage3Mode switch
        {
            0 => Office,
            // Region 1 is only ever set when a leader who fell off the map is put back on the school.
            1 => BattleSpawnBoxes.School,
            2 => Pool,
            3 => Schoolyard,
            4 => Residential,
            5 => Rooftop,
            BeastArea1 => Beasts1,
            BeastArea2 => Beasts2,
            10 => HotSpring,
            12 => SchoolEast,
            13 => SchoolWest,
            _ => null,
        };
        return rows != null && (uint)side < (uint)rows.Length ? rows[side] : null;
    }

    public static bool IsBeastArea(int stage3Mode) => stage3Mode is BeastArea1 or BeastArea2;
}
