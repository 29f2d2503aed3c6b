using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Tests.Navigation;

/// <summary>Small levels that show one navigation feature each.</summary>
internal static class NavLevels
{
    public static NavObstacle Box(float minX, float maxX, float minZ, float maxZ, float bottom, float top) =>
        NavObstacle.FromBounds(new Vector3(minX, bottom, minZ), new Vector3(maxX, top, maxZ));

    /// <summary>
    /// A 30 × 20 yard at y 0 with a 6 × 6 room (x 12..18, z 7..13) whose only door is a 2 m gap
    /// in its west wall (z 9..11). Walls are 0.2 thick and 3 high. A solid 3 × 3 block stands at x 3..6, z 3..6.
    /// </summary>
    public static (List<WalkableSurface> Floors, List<NavObstacle> Walls) RoomWithDoor()
    {
        var floors = new List<WalkableSurface> { WalkableSurface.Floor(0, 30, 0, 20, 0) };
        var walls = new List<NavObstacle>
        {
            Box(12, 18, 6.9f, 7.1f, 0, 3),       // south
            Box(12, 18, 12.9f, 13.1f, 0, 3),     // north
            Box(17.9f, 18.1f, 7, 13, 0, 3),      // east
            Box(11.9f, 12.1f, 7, 9, 0, 3),       // west, below the door
            Box(11.9f, 12.1f, 11, 13, 0, 3),     // west, above the door
            Box(3, 6, 3, 6, 0, 5),               // a building block
        };
        return (floors, walls);
    }

    /// <summary>
    /// Two storeys 4 m apart over x 0..20, z 0..10. A stair flight climbs along +x from (10, 0, 1)
    /// to (18, 4, 1), 2 m wide; the upper floor leaves its well (x 10..18, z 0..2) open.
    /// </summary>
    public static List<WalkableSurface> TwoStoreys(bool withStairs = true)
    {
        var floors = new List<WalkableSurface>
        {
            WalkableSurface.Floor(0, 20, 0, 10, 0),
            WalkableSurface.Floor(0, 10, 0, 10, 4),
            WalkableSurface.Floor(10, 20, 2, 10, 4),
            WalkableSurface.Floor(18, 20, 0, 2, 4),
        };
        if (withStairs) floors.Add(WalkableSurface.Ramp(new Vector3(10, 0, 1), new Vector3(18, 4, 1), 2));
        return floors;
    }

    public static float PathLength(List<Vector3> corners)
    {
        float sum = 0;
        for (int i = 1; i < corners.Count; i++) sum += Vector3.Distance(corners[i - 1], corners[i]);
        return sum;
    }

    /// <summary>True when a path segment passes through the rectangle (seen from above).</summary>
    public static bool Crosses(List<Vector3> corners, float minX, float maxX, float minZ, float maxZ)
    {
        for (int i = 1; i < corners.Count; i++)
            if (SegmentHitsRect(corners[i - 1], corners[i], minX, maxX, minZ, maxZ)) return true;
        return false;
    }

    static bool SegmentHitsRect(Vector3 a, Vector3 b, float minX, float maxX, float minZ, float maxZ)
    {
        float t0 = 0, t1 = 1;
        return Clip(b.X - a.X, minX - a.X, maxX - a.X, ref t0, ref t1) && Clip(b.Z - a.Z, minZ - a.Z, maxZ - a.Z, ref t0, ref t1);
    }

    static bool Clip(float d, float lo, float hi, ref float t0, ref float t1)
    {
        if (MathF.Abs(d) < 1e-9f) return lo <= 0 && hi >= 0;
        float a = lo / d, b = hi / d;
        if (a > b) (a, b) = (b, a);
        t0 = MathF.Max(t0, a);
        t1 = MathF.Min(t1, b);
        return t0 <= t1;
    }
}
