/*
 * Build drives everything over one shared array, polyOf, which records the rectangle that holds
 * each span. MergeRectangles fills it with band-local numbers, Renumber shifts those to global
 * ones, and AddPortals then reads it across band borders to see which rectangle lies next door.
 * Planes and portal heights come last, since a height needs the polygons on both sides. The
 * heightfield must already be linked and eroded, because merging reads its Walkable flags and
 * portals follow its Links.
 */
using System.Runtime.CompilerServices;

namespace Minagiri.Platform;

/// <summary>
/// Turns the walkable spans into rectangles (greedy: widest run first, then as many rows as fit)
/// and the rectangles' shared stretches of side into portals. The grid is cut into bands as tall
/// as the largest polygon; each band is merged on its own, in parallel, and the bands' rectangles
/// are numbered in band order, so the result does not depend on the threads.
/// </summary>
internal sealed class Polygonizer
{
    readonly Heightfield hf;
    readonly IReadOnlyList<WalkableSurface> surfaces;
    readonly int maxCells;
    /// <summary>
    /// Indexed by span, −1 while no rectangle holds it. It is filled with −1 only in the
    /// constructor, so an instance serves one Build.
    /// </summary>
    readonly int[] polyOf;
    Rect[] rects = Array.Empty<Rect>();

    /// <summary>
    /// Bounds are in cells and inclusive: a single cell has X0 == X1, which is why world edges use
    /// X1 + 1 and Z1 + 1.
    /// </summary>
    readonly record struct Rect(int X0, int Z0, int X1, int Z1, int Surface);

    public Polygonizer(Heightfield heightfield, IReadOnlyList<WalkableSurface> surfaces, NavMeshBuildSettings settings)
    {
        hf = heightfield;
        this.surfaces = surfaces;
        // The small addition keeps a quotient such as 31.9999 from being cut to 31, and the floor
        // of 1 keeps a polygon size below one cell usable.
        maxCells = Math.Max(1, (int)(settings.MaxPolygonSize / settings.CellSize + 1e-3f));
        polyOf = new int[hf.SpanCount];
        Array.Fill(polyOf, -1);
    }

    public (NavPolygon[] Polygons, NavPortal[] Portals) Build()
    {
        // Rounds up so a short last band counts: depth 100 with maxCells 32 gives 4 bands, the
        // last of 4 rows.
        int bands = (hf.Depth + maxCells - 1) / maxCells;
        var bandRects = new List<Rect>[bands];
        Bands.For(hf.Depth, maxCells, (z0, z1) => bandRects[z0 / maxCells] = MergeRectangles(z0, z1));
        var firstOfBand = new int[bands + 1];
        // Running totals: counts 5, 3, 4 give 0, 5, 8, 12. The extra last entry is the number of
        // rectangles.
        for (int b = 0; b < bands; b++) firstOfBand[b + 1] = firstOfBand[b] + bandRects[b].Count;
        rects = new Rect[firstOfBand[bands]];
        for (int b = 0; b < bands; b++) bandRects[b].CopyTo(rects, firstOfBand[b]);
        // Every band must be renumbered before portals are sought, since a rectangle on a band's
        // border looks up numbers in the next band.
        Bands.For(hf.Depth, maxCells, (z0, z1) => Renumber(z0, z1, firstOfBand[z0 / maxCells]));

        var bandPortals = new List<NavPortal>[bands];
        var portalCounts = new int[rects.Length];
        Bands.For(hf.Depth, maxCells, (z0, z1) =>
        {
            int b = z0 / maxCells;
            var list = new List<NavPortal>();
            for (int r = firstOfBand[b]; r < firstOfBand[b + 1]; r++)
            {
                int before = list.Count;
                for (int side = 0; side < 4; side++) AddPortals(r, side, list);
                // Rectangles are visited in number order, so each one's portals lie together and
                // its count alone is enough to find them later.
                portalCounts[r] = list.Count - before;
            }
            bandPortals[b] = list;
        });
        int portalTotal = 0;
        foreach (int c in portalCounts) portalTotal += c;
        var portals = new NavPortal[portalTotal];
        for (int b = 0, at = 0; b < bands; at += bandPortals[b].Count, b++) bandPortals[b].CopyTo(portals, at);

        var polygons = new NavPolygon[rects.Length];
        // The iterator adds r's count to first before r moves on; swapping the two would shift
        // every FirstPortal.
        for (int r = 0, first = 0; r < rects.Length; first += portalCounts[r], r++)
        {
            var (x0, z0, x1, z1, s) = rects[r];
            Plane(surfaces[s], out float sx, out float sz, out float offset);
            polygons[r] = new NavPolygon(
                hf.OriginX + x0 * hf.Cell, hf.OriginZ + z0 * hf.Cell,
                hf.OriginX + (x1 + 1) * hf.Cell, hf.OriginZ + (z1 + 1) * hf.Cell,
                sx, sz, offset, s, first, portalCounts[r]);
        }
        SetPortalHeights(polygons, portals);
        return (polygons, portals);
    }

    /// <summary>A portal's ends stand halfway between its two polygons' planes (they differ by at most a step).</summary>
    internal static void SetPortalHeights(NavPolygon[] polygons, NavPortal[] portals)
    {
        for (int r = 0; r < polygons.Length; r++) SetPortalHeights(polygons, portals, r);
    }

    /// <summary>The heights of polygon <paramref name="r"/>'s portals, as <see cref="SetPortalHeights(NavPolygon[], NavPortal[])"/> gives every polygon's.</summary>
    internal static void SetPortalHeights(NavPolygon[] polygons, NavPortal[] portals, int r)
    {
        ref readonly var p = ref polygons[r];
        for (int i = p.FirstPortal; i < p.FirstPortal + p.PortalCount; i++)
        {
            var q = portals[i];
            ref readonly var n = ref polygons[q.Neighbour];
            float fixedAxis = q.Side switch { PolygonSide.West => p.MinX, PolygonSide.East => p.MaxX, PolygonSide.South => p.MinZ, _ => p.MaxZ };
            // Relies on West and East being numbered below South and North; their portals run
            // along z, the others along x.
            bool alongZ = q.Side <= PolygonSide.East;
            float h0 = alongZ ? MeanHeight(p, n, fixedAxis, q.Min) : MeanHeight(p, n, q.Min, fixedAxis);
            float h1 = alongZ ? MeanHeight(p, n, fixedAxis, q.Max) : MeanHeight(p, n, q.Max, fixedAxis);
            portals[i] = new NavPortal(q.Neighbour, q.Side, q.Min, q.Max, h0, h1);
        }
    }

    static float MeanHeight(in NavPolygon a, in NavPolygon b, float x, float z) => (a.HeightAt(x, z) + b.HeightAt(x, z)) * 0.5f;

    static void Plane(in WalkableSurface s, out float slopeX, out float slopeZ, out float offset)
    {
        // The rise is spread over the full length, twice the half size; a zero length is treated
        // as level. With half size 2, rise 1 and yaw 90°, slopeX is 0.25 and slopeZ about 0.
        float slope = s.HalfSize.Y > 0f ? s.Rise / (2f * s.HalfSize.Y) : 0f;
        float yaw = s.Yaw * Rotations.Deg2Rad;
        float fx = MathF.Sin(yaw), fz = MathF.Cos(yaw);
        slopeX = slope * fx;
        slopeZ = slope * fz;
        // Makes the plane pass through the centre: with slopes 0.25 and 0, centre x 10 and height
        // 3, the offset is 0.5.
        offset = s.Center.Y - slopeX * s.Center.X - slopeZ * s.Center.Z;
    }

    /// <summary>Greedy rectangles of rows <paramref name="zBand0"/>..<paramref name="zBand1"/>, numbered from 0 within the band.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    List<Rect> MergeRectangles(int zBand0, int zBand1)
    {
        var found = new List<Rect>();
        var flags = hf.Flags;
        var row = new int[maxCells];
        for (int z = zBand0; z <= zBand1; z++)
            for (int x = 0; x < hf.Width; x++)
            {
                int c = z * hf.Width + x;
                for (int k = hf.ColumnStart[c]; k < hf.ColumnStart[c + 1]; k++)
                {
                    if (polyOf[k] >= 0 || flags[k] != Heightfield.Walkable) continue;
                    int s = hf.Surface[k];
                    int id = found.Count;
                    polyOf[k] = id;
                    int x1 = x;
                    // Widens along x while the next column has a free span of the same surface.
                    // The condition stores that span in n for the body to claim. From x = 10 with
                    // maxCells 32, x1 gets no further than 41, so the width also fits the row
                    // buffer.
                    for (int n; x1 + 1 < hf.Width && x1 + 1 - x < maxCells && (n = Free(x1 + 1, z, s)) >= 0; x1++) polyOf[n] = id;
                    // Growth stops at the band's last row, so parallel bands never claim each
                    // other's spans.
                    int z1 = z;
                    while (z1 < zBand1 && TakeRow(x, x1, z1 + 1, s, id, row)) z1++;
                    found.Add(new Rect(x, z, x1, z1, s));
                }
            }
        return found;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Renumber(int z0, int z1, int offset)
    {
        // Spans are stored column after column, row after row, so one index range covers the whole
        // band. Unclaimed spans must stay −1.
        for (int k = hf.ColumnStart[z0 * hf.Width], end = hf.ColumnStart[(z1 + 1) * hf.Width]; k < end; k++)
            if (polyOf[k] >= 0) polyOf[k] += offset;
    }

    /// <summary>Gives the row's spans to rectangle <paramref name="id"/> when every one of them is free.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool TakeRow(int x0, int x1, int z, int surface, int id, int[] row)
    {
        // All columns are checked before any is claimed, so a row that fails halfway leaves polyOf
        // unchanged.
        for (int x = x0; x <= x1; x++)
            if ((row[x - x0] = Free(x, z, surface)) < 0) return false;
        for (int i = 0; i <= x1 - x0; i++) polyOf[row[i]] = id;
        return true;
    }

    /// <summary>The walkable span of <paramref name="surface"/> in column (x, z) that no rectangle has taken yet, or −1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    int Free(int x, int z, int surface)
    {
        int c = z * hf.Width + x;
        int first = hf.ColumnStart[c], end = hf.ColumnStart[c + 1];
        // Shortcut for a column with one span; an empty column falls through the loop to −1.
        if (end - first == 1) return hf.Surface[first] == surface && hf.Flags[first] == Heightfield.Walkable && polyOf[first] < 0 ? first : -1;
        for (int k = first; k < end; k++)
            if (hf.Surface[k] == surface && hf.Flags[k] == Heightfield.Walkable && polyOf[k] < 0) return k;
        return -1;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    int SpanOf(int x, int z, int rect)
    {
        int c = z * hf.Width + x;
        // A rectangle holds one span per column, so the first match is the only one. AddPortals
        // asks only about cells of its own rectangle, so −1 never reaches Neighbour as a span
        // index.
        for (int k = hf.ColumnStart[c]; k < hf.ColumnStart[c + 1]; k++)
            if (polyOf[k] == rect) return k;
        return -1;
    }

    /// <summary>Walks the cells along one side and records each run that opens onto the same neighbour.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void AddPortals(int r, int side, List<NavPortal> portals)
    {
        var (x0, z0, x1, z1, _) = rects[r];
        bool alongZ = side <= PolygonSide.East;
        int first = alongZ ? z0 : x0, last = alongZ ? z1 : x1;
        int runStart = first, runNeighbour = -1;
        // Goes one past the last cell, where neighbour stays −1, to close a run still open at the
        // corner. For cells 4 to 9 with neighbours 7, 7, 7, −1, 8, 8, it records 4..7 to polygon 7
        // and 8..10 to polygon 8.
        for (int i = first; i <= last + 1; i++)
        {
            int neighbour = -1;
            if (i <= last)
            {
                int x = alongZ ? (side == PolygonSide.West ? x0 : x1) : i;
                int z = alongZ ? i : (side == PolygonSide.South ? z0 : z1);
                // The side doubles as the heightfield's direction, so both numberings must agree.
                int n = hf.Neighbour(SpanOf(x, z, r), z * hf.Width + x, side);
                // A link can lead to a span that erosion left unwalkable; that stretch counts as
                // closed.
                if (n >= 0 && hf.Flags[n] == Heightfield.Walkable) neighbour = polyOf[n];
            }
            if (neighbour == runNeighbour) continue;
            if (runNeighbour >= 0)
            {
                float origin = alongZ ? hf.OriginZ : hf.OriginX;
                // Heights stay 0 until SetPortalHeights, because the polygons' planes are not made
                // yet.
                portals.Add(new NavPortal(runNeighbour, side, origin + runStart * hf.Cell, origin + i * hf.Cell, 0f, 0f));
            }
            runStart = i;
            runNeighbour = neighbour;
        }
    }
}
