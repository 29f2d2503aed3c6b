namespace Minagiri.Platform.Navigation;

/// <summary>
/// Turns the walkable spans into rectangles (greedy: widest run first, then as many rows as fit)
/// and the rectangles' shared stretches of side into portals.
/// </summary>
internal sealed class Polygonizer
{
    readonly Heightfield hf;
    readonly IReadOnlyList<WalkableSurface> surfaces;
    readonly int maxCells;
    readonly int[] polyOf;
    readonly List<(int X0, int Z0, int X1, int Z1, int Surface)> rects = new();

    public Polygonizer(Heightfield heightfield, IReadOnlyList<WalkableSurface> surfaces, NavMeshBuildSettings settings)
    {
        hf = heightfield;
        this.surfaces = surfaces;
        maxCells = Math.Max(1, (int)(settings.MaxPolygonSize / settings.CellSize + 1e-3f));
        polyOf = new int[hf.SpanCount];
        Array.Fill(polyOf, -1);
    }

    public (NavPolygon[] Polygons, NavPortal[] Portals) Build()
    {
        MergeRectangles();
        var polygons = new NavPolygon[rects.Count];
        var portals = new List<NavPortal>(rects.Count * 4);
        for (int r = 0; r < rects.Count; r++)
        {
            int first = portals.Count;
            for (int side = 0; side < 4; side++) AddPortals(r, side, portals);
            var (x0, z0, x1, z1, s) = rects[r];
            Plane(surfaces[s], out float sx, out float sz, out float offset);
            polygons[r] = new NavPolygon(
                hf.OriginX + x0 * hf.Cell, hf.OriginZ + z0 * hf.Cell,
                hf.OriginX + (x1 + 1) * hf.Cell, hf.OriginZ + (z1 + 1) * hf.Cell,
                sx, sz, offset, s, first, portals.Count - first);
        }
        // Portal heights need both polygons' planes, so they are filled in once all polygons exist.
        var result = portals.ToArray();
        for (int r = 0; r < polygons.Length; r++)
        {
            ref readonly var p = ref polygons[r];
            for (int i = p.FirstPortal; i < p.FirstPortal + p.PortalCount; i++)
            {
                var q = result[i];
                ref readonly var n = ref polygons[q.Neighbour];
                float fixedAxis = q.Side switch { PolygonSide.West => p.MinX, PolygonSide.East => p.MaxX, PolygonSide.South => p.MinZ, _ => p.MaxZ };
                bool alongZ = q.Side <= PolygonSide.East;
                float h0 = alongZ ? MeanHeight(p, n, fixedAxis, q.Min) : MeanHeight(p, n, q.Min, fixedAxis);
                float h1 = alongZ ? MeanHeight(p, n, fixedAxis, q.Max) : MeanHeight(p, n, q.Max, fixedAxis);
                result[i] = new NavPortal(q.Neighbour, q.Side, q.Min, q.Max, h0, h1);
            }
        }
        return (polygons, result);
    }

    static float MeanHeight(in NavPolygon a, in NavPolygon b, float x, float z) => (a.HeightAt(x, z) + b.HeightAt(x, z)) * 0.5f;

    static void Plane(in WalkableSurface s, out float slopeX, out float slopeZ, out float offset)
    {
        float slope = s.HalfSize.Y > 0f ? s.Rise / (2f * s.HalfSize.Y) : 0f;
        float yaw = s.Yaw * Rotations.Deg2Rad;
        float fx = MathF.Sin(yaw), fz = MathF.Cos(yaw);
        slopeX = slope * fx;
        slopeZ = slope * fz;
        offset = s.Center.Y - slopeX * s.Center.X - slopeZ * s.Center.Z;
    }

    void MergeRectangles()
    {
        for (int z = 0; z < hf.Depth; z++)
            for (int x = 0; x < hf.Width; x++)
            {
                int c = z * hf.Width + x;
                for (int k = hf.ColumnStart[c]; k < hf.ColumnStart[c + 1]; k++)
                {
                    if (!hf.Walkable[k] || polyOf[k] >= 0) continue;
                    int s = hf.Surface[k];
                    int x1 = x;
                    while (x1 + 1 < hf.Width && x1 + 1 - x < maxCells && Free(x1 + 1, z, s) >= 0) x1++;
                    int z1 = z;
                    while (z1 + 1 < hf.Depth && z1 + 1 - z < maxCells && RowFree(x, x1, z1 + 1, s)) z1++;
                    int id = rects.Count;
                    for (int zz = z; zz <= z1; zz++)
                        for (int xx = x; xx <= x1; xx++)
                            polyOf[Free(xx, zz, s)] = id;
                    rects.Add((x, z, x1, z1, s));
                }
            }
    }

    bool RowFree(int x0, int x1, int z, int surface)
    {
        for (int x = x0; x <= x1; x++)
            if (Free(x, z, surface) < 0) return false;
        return true;
    }

    /// <summary>The walkable span of <paramref name="surface"/> in column (x, z) that no rectangle has taken yet, or −1.</summary>
    int Free(int x, int z, int surface)
    {
        int c = z * hf.Width + x;
        for (int k = hf.ColumnStart[c]; k < hf.ColumnStart[c + 1]; k++)
            if (hf.Surface[k] == surface && hf.Walkable[k] && polyOf[k] < 0) return k;
        return -1;
    }

    int SpanOf(int x, int z, int rect)
    {
        int c = z * hf.Width + x;
        for (int k = hf.ColumnStart[c]; k < hf.ColumnStart[c + 1]; k++)
            if (polyOf[k] == rect) return k;
        return -1;
    }

    /// <summary>Walks the cells along one side and records each run that opens onto the same neighbour.</summary>
    void AddPortals(int r, int side, List<NavPortal> portals)
    {
        var (x0, z0, x1, z1, _) = rects[r];
        bool alongZ = side <= PolygonSide.East;
        int first = alongZ ? z0 : x0, last = alongZ ? z1 : x1;
        int runStart = first, runNeighbour = -1;
        for (int i = first; i <= last + 1; i++)
        {
            int neighbour = -1;
            if (i <= last)
            {
                int x = alongZ ? (side == PolygonSide.West ? x0 : x1) : i;
                int z = alongZ ? i : (side == PolygonSide.South ? z0 : z1);
                int n = hf.Neighbour(SpanOf(x, z, r), x, z, side);
                if (n >= 0 && hf.Walkable[n]) neighbour = polyOf[n];
            }
            if (neighbour == runNeighbour) continue;
            if (runNeighbour >= 0)
            {
                float origin = alongZ ? hf.OriginZ : hf.OriginX;
                portals.Add(new NavPortal(runNeighbour, side, origin + runStart * hf.Cell, origin + i * hf.Cell, 0f, 0f));
            }
            runStart = i;
            runNeighbour = neighbour;
        }
    }
}
