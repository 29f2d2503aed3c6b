/*
 * Fixed data giving each territory one box, from which a returning soldier gets a drawn x and z
 * and, as its floor, the box's height.
 */
namespace Minagiri;

/// <summary>Where a soldier of the jonson stage comes back: inside the territory its side's lottery drew (1 to 22).</summary>
public static class RespawnJonsonTable
{
    /// <summary>
    /// Open to all sides because the lottery only returns a territory the soldier's side already
    /// holds.
    /// </summary>
    static SpawnRow Area(int area, float x1, float x2, float z1, float z2, float y) =>
        new(area, SpawnRow.AllSides, new SpawnBox(new(x1, x2), new(z1, z2), y));

    /// <summary>
    /// Bounds may run either way (area 1 has x 32 to 24, area 2 has 13 to 21). Areas 1 and 6 share
    /// x and z, so only y, -4.54 against -0.6, separates them.
    /// </summary>
    public static readonly SpawnRow[] Rows =
    [
        Area(1, 32, 24, 108, 114, -4.54f),
        Area(2, 13, 21, 108, 114, -4.54f),
        Area(3, 9, 0, 100, 106, -4.6f),
        Area(4, -3, -11, 108, 114, -4.54f),
        Area(5, -14, -22, 108, 114, -4.54f),
        Area(6, 32, 24, 108, 114, -0.6f),
        Area(7, 13, 21, 108, 114, -0.6f),
        Area(8, -3, -11, 108, 114, -0.6f),
        Area(9, -21, -22, 108, 112, -0.66f),
        Area(10, 5, 13, 118, 107, 3.4f),
        Area(11, -10, 0, 118, 107, 3.4f),
        Area(12, 0, -7, 138, 150, 3.4f),
        Area(13, 4, 13, 138, 150, 3.4f),
        Area(14, -27, -19, 149, 142, -4.54f),
        Area(15, -16, -8, 149, 142, -4.54f),
        Area(16, 4, -4, 152, 154, -4.6f),
        Area(17, 8, 16, 149, 142, -4.54f),
        Area(18, 20, 27, 149, 140, -4.54f),
        Area(19, -27, -19, 149, 142, -0.6f),
        Area(20, -16, -8, 149, 142, -0.6f),
        Area(21, 8, 16, 149, 142, -0.6f),
        Area(22, 26, 27, 149, 140, -0.66f),
    ];
}
