using System.Numerics;

namespace Minagiri.Platform;

/// <summary>Moving a soldier over the mesh: it changes polygon only through portals and slides along walls.</summary>
public sealed partial class NavMesh
{
    const float Margin = 1e-3f;

    /// <summary>
    /// Moves from <paramref name="from"/> (on <paramref name="polygon"/>) towards <paramref name="to"/>,
    /// crossing into neighbours through portals. A side without a portal stops the move there and
    /// keeps the part along the side, so soldiers slide along walls instead of sticking to them.
    /// Returns the polygon reached; <paramref name="blocked"/> tells whether a wall cut the move short.
    /// </summary>
    internal int MoveAlongSurface(int polygon, Vector3 from, Vector3 to, out Vector3 result, out bool blocked)
    {
        float fx = from.X, fz = from.Z, tx = to.X, tz = to.Z;
        blocked = false;
        for (int crossings = 0; ; crossings++)
        {
            ref readonly var p = ref polygons[polygon];
            if (p.Contains(tx, tz, Margin)) break;
            if (crossings == 16)
            {
                blocked = true;
                tx = Math.Clamp(tx, p.MinX, p.MaxX);
                tz = Math.Clamp(tz, p.MinZ, p.MaxZ);
                break;
            }
            float dx = tx - fx, dz = tz - fz;
            float tX = 2f, tZ = 2f;
            int sideX = -1, sideZ = -1;
            if (tx > p.MaxX) { sideX = PolygonSide.East; tX = dx > 0f ? (p.MaxX - fx) / dx : 0f; }
            else if (tx < p.MinX) { sideX = PolygonSide.West; tX = dx < 0f ? (p.MinX - fx) / dx : 0f; }
            if (tz > p.MaxZ) { sideZ = PolygonSide.North; tZ = dz > 0f ? (p.MaxZ - fz) / dz : 0f; }
            else if (tz < p.MinZ) { sideZ = PolygonSide.South; tZ = dz < 0f ? (p.MinZ - fz) / dz : 0f; }

            // Leave through the side the move meets first; at a corner either side may hold the way on.
            bool xFirst = tX <= tZ;
            int next = TryCross(polygon, xFirst ? sideX : sideZ, xFirst ? tX : tZ, fx, fz, dx, dz, out float cx, out float cz);
            if (next < 0 && MathF.Abs(tX - tZ) < 1e-3f)
                next = TryCross(polygon, xFirst ? sideZ : sideX, xFirst ? tZ : tX, fx, fz, dx, dz, out cx, out cz);
            // Paths turn exactly on polygon corners; leaving a corner along one side may need the other side's portal.
            if (next < 0) next = CornerPortal(polygon, cx, cz);
            if (next < 0)
            {
                blocked = true;
                tx = Math.Clamp(tx, p.MinX, p.MaxX);
                tz = Math.Clamp(tz, p.MinZ, p.MaxZ);
                break;
            }
            polygon = next;
            fx = cx;
            fz = cz;
        }
        result = new Vector3(tx, polygons[polygon].HeightAt(tx, tz), tz);
        return polygon;
    }

    /// <summary>A portal of any side that meets the point <paramref name="x"/>, <paramref name="z"/> on the polygon's rim, or −1.</summary>
    int CornerPortal(int polygon, float x, float z)
    {
        ref readonly var p = ref polygons[polygon];
        int found = -1;
        if (MathF.Abs(x - p.MinX) < Margin) found = PortalAt(polygon, PolygonSide.West, z);
        if (found < 0 && MathF.Abs(x - p.MaxX) < Margin) found = PortalAt(polygon, PolygonSide.East, z);
        if (found < 0 && MathF.Abs(z - p.MinZ) < Margin) found = PortalAt(polygon, PolygonSide.South, x);
        if (found < 0 && MathF.Abs(z - p.MaxZ) < Margin) found = PortalAt(polygon, PolygonSide.North, x);
        return found;
    }

    int PortalAt(int polygon, int side, float along)
    {
        ref readonly var p = ref polygons[polygon];
        for (int i = p.FirstPortal; i < p.FirstPortal + p.PortalCount; i++)
        {
            ref readonly var q = ref portals[i];
            if (q.Side == side && along >= q.Min - Margin && along <= q.Max + Margin) return q.Neighbour;
        }
        return -1;
    }

    int TryCross(int polygon, int side, float t, float fx, float fz, float dx, float dz, out float cx, out float cz)
    {
        t = Math.Clamp(t, 0f, 1f);
        cx = fx + dx * t;
        cz = fz + dz * t;
        return side < 0 ? -1 : PortalAt(polygon, side, side <= PolygonSide.East ? cz : cx);
    }
}
