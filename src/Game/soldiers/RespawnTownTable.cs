namespace Minagiri;

/// <summary>
/// Where soldiers come back in the town, by the region the leader is in (the director's
/// <c>stage3Mode</c>), so the fighting always stays around the leader. Regions and sides without a row
/// keep the soldier's last point.
/// </summary>
public static class RespawnTownTable
{
    const int All = SpawnRow.AllSides;

    static SpawnBox Box(float x1, float x2, float z1, float z2, float y) => new(new(x1, x2), new(z1, z2), y);

    public static readonly SpawnRow[] Rows =
    [
        new(0, All, Box(23, 78, 47, -14, -4.51f)),
        new(1, 1, Box(-9.9f, -29.7f, 1.38f, 12.6f, 64.4f)),
        new(1, 0, Box(1.66f, -6.9f, 1, 12.6f, 60.53f), Box(1.66f, -6.9f, 1, 12.6f, 64.4f)),
        new(1, 2, Box(-9.9f, -29.7f, 1.38f, 12.6f, 60.53f)),
        new(2, 1, Box(29, 40, 82.5f, 70, -2.85f)),
        new(2, 0, Box(50, 27, 100, 96, -2.85f)),
        new(2, 2, Box(60, 57, 90, 78, -2.85f)),
        new(3, All, Box(22, -30, 63, 108, -4.6f)),
        new(4, All, Box(11, -77, 59, 7.8f, -4.6f)),
        new(5, All, Box(-28, 29, 135, 150, 3.4f), Box(33, -24, 107, 122, 3.4f)),
        new(6, All, Box(-85, 52, 151, 207, -4.6f)),
        new(7, All, Box(-85, 63, -20, -67, -4.6f)),
        new(10, 1, Box(93, 105, 184, 177, -4.49f), Box(73.3f, 69.5f, 192.5f, 188.8f, -4.56f)),
        new(10, 0, Box(93, 105, 204, 197, -4.49f), Box(77.2f, 74.3f, 201, 204.6f, -4.57f)),
        new(10, 2, Box(93, 105, 215, 207, -4.49f), Box(78, 86.8f, 199.2f, 189.6f, -3.47f)),
        new(12, All, Box(12, 32, 108, 120, -0.6f), Box(-3, -11, 108, 120, -0.6f), Box(32, -23, 108, 120, -4.54f)),
        new(13, All, Box(-27, -8, 149, 137, -0.6f), Box(8, 17, 149, 137, -0.6f), Box(-27, 28, 137, 149, -4.54f)),
    ];
}
