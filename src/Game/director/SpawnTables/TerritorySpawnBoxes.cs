using static Minagiri.SpawnRanges;

namespace Minagiri;

/// <summary>
/// The jonson stage's spawn territories 1 to 22: classrooms, halls, toilets and roofs of the two school
/// buildings. An army's reinforcements appear in one of the territories it holds.
/// </summary>
public static class TerritorySpawnBoxes
{
    public const int Count = 22;

    const float Ground = -4.54f, Upper = -0.6f, Roof = 3.4f;

    // Index 0 is territory 1.
    static readonly ReinforcementBox[] Boxes =
    [
        new(Real(32f, 24f), Real(108f, 114f), Ground),
        new(Real(13f, 21f), Real(108f, 114f), Ground),
        new(Real(9f, 0f), Real(100f, 106f), -4.6f),
        new(Real(-3f, -11f), Real(108f, 114f), Ground),
        new(Real(-14f, -22f), Real(108f, 114f), Ground),
        new(Real(32f, 24f), Real(108f, 114f), Upper),
        new(Real(13f, 21f), Real(108f, 114f), Upper),
        new(Real(-3f, -11f), Real(108f, 114f), Upper),
        new(Real(-21f, -22f), Real(108f, 112f), -0.66f),
        new(Real(5f, 13f), Real(118f, 107f), Roof),
        new(Real(-10f, 0f), Real(118f, 107f), Roof),
        new(Real(0f, -7f), Real(138f, 150f), Roof),
        new(Real(4f, 13f), Real(138f, 150f), Roof),
        new(Real(-27f, -19f), Real(149f, 142f), Ground),
        new(Real(-16f, -8f), Real(149f, 142f), Ground),
        new(Real(4f, -4f), Real(152f, 154f), -4.6f),
        new(Real(8f, 16f), Real(149f, 142f), Ground),
        new(Real(20f, 27f), Real(149f, 140f), Ground),
        new(Real(-27f, -19f), Real(149f, 142f), Upper),
        new(Real(-16f, -8f), Real(149f, 142f), Upper),
        new(Real(8f, 16f), Real(149f, 142f), Upper),
        new(Real(26f, 27f), Real(149f, 140f), -0.66f),
    ];

    /// <summary>The box of territory <paramref name="area"/> (1 to 22).</summary>
    public static ReinforcementBox For(int area) => Boxes[area - 1];
}
