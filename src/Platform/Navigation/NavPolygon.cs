using System.Numerics;

namespace Minagiri.Platform;

/// <summary>
/// One convex piece of the mesh: a rectangle seen from above, lying on one floor, ramp or stair
/// flight (a plane, so its height follows the slope).
/// </summary>
public readonly struct NavPolygon
{
    internal NavPolygon(float minX, float minZ, float maxX, float maxZ, float slopeX, float slopeZ, float offset,
        int surfaceIndex, int firstPortal, int portalCount)
    {
        MinX = minX; MinZ = minZ; MaxX = maxX; MaxZ = maxZ;
        SlopeX = slopeX; SlopeZ = slopeZ; Offset = offset;
        SurfaceIndex = surfaceIndex;
        FirstPortal = firstPortal;
        PortalCount = portalCount;
    }

    public float MinX { get; }
    public float MinZ { get; }
    public float MaxX { get; }
    public float MaxZ { get; }

    /// <summary>Index, in the list given to the builder, of the surface this polygon lies on.</summary>
    public int SurfaceIndex { get; }

    internal float SlopeX { get; }
    internal float SlopeZ { get; }
    internal float Offset { get; }
    internal int FirstPortal { get; }
    internal int PortalCount { get; }

    public float HeightAt(float x, float z) => Offset + SlopeX * x + SlopeZ * z;

    public Vector3 Center
    {
        get
        {
            float x = (MinX + MaxX) * 0.5f, z = (MinZ + MaxZ) * 0.5f;
            return new Vector3(x, HeightAt(x, z), z);
        }
    }

    internal bool Contains(float x, float z, float margin) =>
        x >= MinX - margin && x <= MaxX + margin && z >= MinZ - margin && z <= MaxZ + margin;
}

/// <summary>Sides of a polygon, in the order the heightfield uses.</summary>
internal static class PolygonSide
{
    public const int West = 0, East = 1, South = 2, North = 3;
}

/// <summary>
/// A stretch of a polygon's side that opens onto a neighbour. The side is a line of constant x
/// (west, east) or z (south, north); <see cref="Min"/>..<see cref="Max"/> runs along it.
/// </summary>
internal readonly struct NavPortal(int neighbour, int side, float min, float max, float heightAtMin, float heightAtMax)
{
    public readonly int Neighbour = neighbour;
    public readonly int Side = side;
    public readonly float Min = min, Max = max;
    public readonly float HeightAtMin = heightAtMin, HeightAtMax = heightAtMax;
}
