using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Bench;

/// <summary>
/// A town the size of the game's (210 × 294 m) for navigation measurements: streets, houses with
/// two rooms, school-like blocks of three storeys with classrooms on a corridor and a switchback
/// stair bay, desks in the rooms, and a two-storey classroom block floating 65 m up.
/// </summary>
public sealed class NavigationTown
{
    public const float Ground = -4.6f;
    const float Storey = 3.95f, WallThickness = 0.2f;

    public readonly List<WalkableSurface> Surfaces = new();
    public readonly List<NavObstacle> Obstacles = new();

    /// <summary>Corridor points on every storey of every block, for sending soldiers about.</summary>
    public readonly List<Vector3> Rooms = new();

    /// <summary>A street corner at one end of the town and a top-storey classroom at the other.</summary>
    public Vector3 FarStart, FarEnd;

    public NavigationTown(int seed = 7)
    {
        var random = new GameRandom(seed);
        Surfaces.Add(WalkableSurface.Floor(-95, 115, -72, 222, Ground));
        // Blocks of 35 × 28 m on a grid; streets between them.
        int block = 0;
        for (float z = -66; z + 28 <= 216; z += 34)
            for (float x = -89; x + 35 <= 109; x += 41, block++)
            {
                if (block % 3 == 1) School(x, z, 35, 3, Ground + 0.06f, random);
                else
                    for (int h = 0; h < 4; h++) House(x + (h % 2) * 18, z + (h / 2) * 15, random);
            }
        School(-34.5f, 0.7f, 41, 2, 60.45f, random);
        FarStart = new Vector3(-92, Ground, -70);
        FarEnd = Rooms[^5];   // the top-storey classroom of the last block on the ground
    }

    void Wall(float x0, float x1, float z0, float z1, float y, float height) =>
        Obstacles.Add(NavObstacle.FromBounds(new Vector3(x0, y, z0), new Vector3(x1, y + height, z1)));

    /// <summary>A wall along x at <paramref name="z"/> from x0 to x1 with door gaps given as (centre, width).</summary>
    void WallAlongX(float x0, float x1, float z, float y, float height, params (float Center, float Width)[] doors)
    {
        float from = x0;
        foreach (var (c, w) in doors)
        {
            if (c - w / 2 > from) Wall(from, c - w / 2, z - WallThickness / 2, z + WallThickness / 2, y, height);
            from = c + w / 2;
        }
        if (x1 > from) Wall(from, x1, z - WallThickness / 2, z + WallThickness / 2, y, height);
    }

    void WallAlongZ(float z0, float z1, float x, float y, float height, params (float Center, float Width)[] doors)
    {
        float from = z0;
        foreach (var (c, w) in doors)
        {
            if (c - w / 2 > from) Wall(x - WallThickness / 2, x + WallThickness / 2, from, c - w / 2, y, height);
            from = c + w / 2;
        }
        if (z1 > from) Wall(x - WallThickness / 2, x + WallThickness / 2, from, z1, y, height);
    }

    void Desks(float x0, float x1, float z0, float z1, float y, GameRandom random)
    {
        for (float z = z0 + 1.5f; z + 1.5f < z1; z += 1.8f)
            for (float x = x0 + 1.5f; x + 1.5f < x1; x += 2.2f)
                if (random.value < 0.6f) Wall(x, x + 1.2f, z, z + 0.6f, y, 0.75f);
    }

    /// <summary>A 16 × 12 m house: front door, two rooms joined by an inner door.</summary>
    void House(float x0, float z0, GameRandom random)
    {
        const float w = 16, d = 12, h = 3f;
        float y = Ground + 0.06f;
        Surfaces.Add(WalkableSurface.Floor(x0, x0 + w, z0, z0 + d, y));
        WallAlongX(x0, x0 + w, z0, y, h, (x0 + 4, 1.2f));
        WallAlongX(x0, x0 + w, z0 + d, y, h);
        WallAlongZ(z0, z0 + d, x0, y, h);
        WallAlongZ(z0, z0 + d, x0 + w, y, h);
        WallAlongZ(z0, z0 + d, x0 + 8, y, h, (z0 + 6, 1.0f));
        Desks(x0 + 8, x0 + w, z0, z0 + d, y, random);
    }

    /// <summary>
    /// A block <paramref name="w"/> m long and 14 m deep with <paramref name="storeys"/> storeys:
    /// classrooms (8 m) along the front, a 3 m corridor behind them, and behind the corridor a stair
    /// bay whose flights switch back in two lanes, with a landing at each end.
    /// </summary>
    void School(float x0, float z0, float w, int storeys, float baseY, GameRandom random)
    {
        const float d = 14;
        float x1 = x0 + w, z1 = z0 + d;
        float roomsZ1 = z1 - 6, corridorZ1 = z1 - 3;
        float xs = x1 - 12;   // the flights run from xs to xs + 8
        for (int level = 0; level < storeys; level++)
        {
            float y = baseY + level * Storey;
            if (level == 0) Surfaces.Add(WalkableSurface.Floor(x0, x1, z0, z1, y));
            else
            {
                Surfaces.Add(WalkableSurface.Floor(x0, x1, z0, corridorZ1, y));
                Surfaces.Add(WalkableSurface.Floor(x0, xs - 2, corridorZ1, z1, y));
                Surfaces.Add(WalkableSurface.Floor(xs + 10, x1, corridorZ1, z1, y));
                // The landing this storey's flight arrives on.
                bool east = level % 2 == 1;
                Surfaces.Add(east
                    ? WalkableSurface.Floor(xs + 8, xs + 10, corridorZ1, z1, y)
                    : WalkableSurface.Floor(xs - 2, xs, corridorZ1, z1, y));
            }
            if (level + 1 < storeys)
            {
                bool up = level % 2 == 0;
                float laneZ = up ? corridorZ1 + 0.75f : corridorZ1 + 2.25f;
                var low = new Vector3(up ? xs : xs + 8, y, laneZ);
                var high = new Vector3(up ? xs + 8 : xs, y + Storey, laneZ);
                Surfaces.Add(WalkableSurface.Ramp(low, high, 1.5f));
            }

            // Outer walls; only the ground storey has doors out, at both ends of the corridor.
            float doorZ = (roomsZ1 + corridorZ1) / 2;
            if (level == 0)
            {
                WallAlongZ(z0, z1, x0, y, Storey, (doorZ, 2f));
                WallAlongZ(z0, z1, x1, y, Storey, (doorZ, 2f));
            }
            else
            {
                WallAlongZ(z0, z1, x0, y, Storey);
                WallAlongZ(z0, z1, x1, y, Storey);
            }
            WallAlongX(x0, x1, z0, y, Storey);
            WallAlongX(x0, x1, z1, y, Storey);

            // Classrooms, each with a door onto the corridor.
            int rooms = (int)(w / 8);
            float roomW = w / rooms;
            var doors = new (float, float)[rooms];
            for (int r = 0; r < rooms; r++)
            {
                float rx = x0 + r * roomW;
                doors[r] = (rx + roomW - 1.5f, 1.2f);
                if (r > 0) WallAlongZ(z0, roomsZ1, rx, y, Storey);
                Desks(rx, rx + roomW, z0, roomsZ1, y, random);
            }
            WallAlongX(x0, x1, roomsZ1, y, Storey, doors);
            Rooms.Add(new Vector3(x0 + 3, y, doorZ));
            Rooms.Add(new Vector3(x0 + roomW / 2, y, z0 + 1));
        }
    }
}
