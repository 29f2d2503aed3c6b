namespace Minagiri;

/// <summary>
/// Where soldiers come back on the battle stages, by stage number and side: each army at its own end
/// of the map. The wild animals and the jonson side have no row and keep their last point.
/// </summary>
public static class RespawnStageTable
{
    const int Office = StageNumbers.Office, School = StageNumbers.School, Pool = StageNumbers.Pool,
        Gym = StageNumbers.Gym, HotSpring = StageNumbers.HotSpring;

    static SpawnRange U(float a, float b) => new(a, b);
    static SpawnRange I(float a, float b) => new(a, b, Whole: true);
    static SpawnRange UM(float a, float moraleShift, float b) => new(a, b, moraleShift);
    static SpawnBox Box(SpawnRange x, SpawnRange z, float y) => new(x, z, y);

    public static readonly SpawnRow[] Rows =
    [
        new(Office, 1, Box(UM(40, 0.03f, 22), UM(12, 0.03f, -15), -4.51f)),
        new(Office, 0, Box(UM(38, 0.03f, 22), UM(31, -0.03f, 47), -4.51f)),
        new(Office, 2, Box(UM(60, -0.035f, 77), I(-15, 47), -4.51f)),
        new(School, 1, Box(U(-9.9f, -29.7f), U(1.38f, 12.6f), 64.4f)),
        new(School, 0, Box(U(1.66f, -6.9f), U(1, 12.6f), 60.53f), Box(U(1.66f, -6.9f), U(1, 12.6f), 64.4f)),
        new(School, 2, Box(U(-9.9f, -29.7f), U(1.38f, 12.6f), 60.53f)),
        new(Pool, 1, Box(U(29, 40), U(82.5f, 70), -2.85f), Box(U(46, 52), U(65, 68), -4.6f)),
        new(Pool, 0, Box(U(50, 27), U(100, 96), -2.85f), Box(U(39, 33), U(69, 65), -4.6f)),
        new(Pool, 2, Box(U(60, 57), U(90, 78), -2.85f), Box(U(49, 23), U(73.5f, 71), -2.85f)),
        new(Gym, 1, Box(I(-45, -35), U(119, 77.77f), -3.799f)),
        new(Gym, 0, Box(I(-45, -53), U(119, 77.77f), -3.799f)),
        new(Gym, 2, Box(I(-62, -53), U(119, 77.77f), -3.799f)),
        new(HotSpring, 1, Box(U(93, 105), U(184, 177), -4.49f), Box(U(66.6f, 64.6f), U(202.8f, 198.4f), -3.99f)),
        new(HotSpring, 0, Box(U(93, 105), U(204, 197), -4.49f), Box(U(73.3f, 69.5f), U(192.5f, 188.8f), -4.56f)),
        new(HotSpring, 2, Box(U(93, 105), U(215, 207), -4.49f), Box(U(80.5f, 74.7f), U(204.5f, 202.6f), -4.57f)),
    ];
}
