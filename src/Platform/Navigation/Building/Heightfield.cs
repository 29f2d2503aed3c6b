using System.Runtime.CompilerServices;

namespace Minagiri.Platform;

/// <summary>
/// The floors sampled on a square grid seen from above. Each grid column holds the walkable
/// samples ("spans") stacked in it, lowest first: the street, the first storey, the second
/// storey, the classrooms high above. A span remembers its height and the surface it came from.
/// </summary>
/// <remarks>
/// The loops here are the build's hot spots and run once per level load, so they are compiled
/// fully optimised at once rather than warming up through the tiers.
/// </remarks>
internal sealed partial class Heightfield
{
    public const byte NoLink = 255;
    const int BandRows = 16;

    public readonly float OriginX, OriginZ, Cell;
    public readonly int Width, Depth;
    readonly NavMeshBuildSettings settings;

    /// <summary>Spans of column c are ColumnStart[c] .. ColumnStart[c + 1] − 1; column c = z·Width + x.</summary>
    public int[] ColumnStart = Array.Empty<int>();
    public float[] Height = Array.Empty<float>();
    public int[] Surface = Array.Empty<int>();
    /// <summary>Per span: <see cref="Covered"/>, <see cref="Blocked"/>, <see cref="Walkable"/>.</summary>
    public byte[] Flags = Array.Empty<byte>();

    /// <summary>Another floor lies less than a soldier's height above: not floor at all.</summary>
    public const byte Covered = 1;
    /// <summary>An obstacle stands in the soldier's way; still counts as floor for erosion.</summary>
    public const byte Blocked = 2;
    /// <summary>Far enough from every edge and free of obstacles: the spans the mesh is made of.</summary>
    public const byte Walkable = 4;

    public int SpanCount => ColumnStart[^1];

    public Heightfield(IReadOnlyList<WalkableSurface> surfaces, NavMeshBuildSettings settings)
    {
        this.settings = settings;
        Cell = settings.CellSize;
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        for (int i = 0; i < surfaces.Count; i++)
        {
            var r = Footprint(surfaces[i]);
            minX = MathF.Min(minX, r.MinX); maxX = MathF.Max(maxX, r.MaxX);
            minZ = MathF.Min(minZ, r.MinZ); maxZ = MathF.Max(maxZ, r.MaxZ);
        }
        // Grid lines on whole multiples of the cell size, so floors laid out on that grid sample exactly,
        // and a ring of empty columns all round, so every span has four neighbour columns.
        OriginX = MathF.Floor(minX / Cell) * Cell - Cell;
        OriginZ = MathF.Floor(minZ / Cell) * Cell - Cell;
        Width = (int)MathF.Ceiling((maxX - OriginX) / Cell) + 2;
        Depth = (int)MathF.Ceiling((maxZ - OriginZ) / Cell) + 2;
        if ((long)Width * Depth > 64_000_000) throw new ArgumentException($"the walkable area spans {Width}×{Depth} cells; use a larger cell size");
    }

    static GroundRect Footprint(in WalkableSurface s) => new(s.Center.X, s.Center.Z, s.HalfSize.X, s.HalfSize.Y, s.Yaw);

    public float CellCenterX(int x) => OriginX + (x + 0.5f) * Cell;
    public float CellCenterZ(int z) => OriginZ + (z + 0.5f) * Cell;

    /// <summary>Rows (or columns) whose cell centres lie in [lo, hi], clipped to the grid.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void CellRange(float lo, float hi, float origin, float cell, int count, out int first, out int last)
    {
        first = Math.Max(0, (int)MathF.Ceiling((lo - origin) / cell - 0.5f));
        last = Math.Min(count - 1, (int)MathF.Floor((hi - origin) / cell - 0.5f));
    }

    /// <summary>Rows whose cell centres the rectangle may cover.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Rows(in GroundRect rect, out int z0, out int z1) => CellRange(rect.MinZ, rect.MaxZ, OriginZ, Cell, Depth, out z0, out z1);

    /// <summary>Cells of row <paramref name="z"/> whose centres the rectangle covers; false when none.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    bool Cells(in GroundRect rect, int z, out int x0, out int x1)
    {
        x0 = 0; x1 = -1;
        if (!rect.RowSpan(CellCenterZ(z), out float a, out float b)) return false;
        CellRange(a, b, OriginX, Cell, Width, out x0, out x1);
        return x0 <= x1;
    }

    /// <summary>
    /// Samples every surface into the columns, then keeps in each column only the spans with head
    /// room: a floor less than a soldier's height under another one (the street under a shop floor,
    /// a corridor under the first steps of a stair) cannot be walked.
    /// </summary>
    public void Rasterize(IReadOnlyList<WalkableSurface> surfaces)
    {
        // Highest surfaces first, so a floor under another with too little head room (the street under
        // a shop) is skipped as it is sampled instead of stored and dropped. On equal heights the
        // surface listed later comes first and wins.
        var footprints = new SurfaceRows[surfaces.Count];
        for (int s = 0; s < surfaces.Count; s++) footprints[s] = new SurfaceRows(this, surfaces[s], s);
        Array.Sort(footprints, static (a, b) => a.Top != b.Top ? b.Top.CompareTo(a.Top) : b.Index.CompareTo(a.Index));
        ColumnStart = new int[Width * Depth + 1];
        Bands.For(Depth, BandRows, (z0, z1) => CountRows(footprints, z0, z1));
        Prefix(ColumnStart);
        Height = new float[SpanCount];
        Surface = new int[SpanCount];
        Flags = new byte[SpanCount];
        Bands.For(Depth, BandRows, (z0, z1) => FillRows(footprints, z0, z1));
    }

    /// <summary>A surface's footprint with the rows it covers and its height along a row.</summary>
    readonly struct SurfaceRows
    {
        public readonly GroundRect Rect;
        public readonly int FirstRow, LastRow, Index;
        public readonly float CenterY, Slope, StepX, Top;

        public SurfaceRows(Heightfield hf, in WalkableSurface s, int index)
        {
            Rect = Footprint(s);
            hf.Rows(Rect, out FirstRow, out LastRow);
            Index = index;
            CenterY = s.Center.Y;
            Slope = s.HalfSize.Y > 0f ? s.Rise / (2f * s.HalfSize.Y) : 0f;
            StepX = Slope * Rect.ForwardX * hf.Cell;
            Top = s.Center.Y + MathF.Abs(s.Rise) * 0.5f;
        }

        /// <summary>Height of the first cell of a run starting at column <paramref name="x0"/> of the row at <paramref name="z"/>.</summary>
        public float HeightAt(Heightfield hf, int x0, float z) => CenterY + Slope * Rect.Along(hf.CellCenterX(x0), z);
    }

    static void Prefix(int[] counts)
    {
        int total = 0;
        for (int c = 0; c < counts.Length - 1; c++)
        {
            int n = counts[c];
            counts[c] = total;
            total += n;
        }
        counts[^1] = total;
    }

    /// <summary>Counts the spans of each column of a band's rows into <see cref="ColumnStart"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void CountRows(SurfaceRows[] footprints, int z0, int z1)
    {
        var lowest = new float[Width];
        for (int z = z0; z <= z1; z++)
        {
            int row = z * Width;
            Array.Fill(lowest, float.PositiveInfinity);
            float cz = CellCenterZ(z);
            for (int s = 0; s < footprints.Length; s++)
            {
                ref readonly var f = ref footprints[s];
                if (z < f.FirstRow || z > f.LastRow || !Cells(f.Rect, z, out int x0, out int x1)) continue;
                float h = f.HeightAt(this, x0, cz);
                for (int x = x0; x <= x1; x++, h += f.StepX)
                    if (Keeps(lowest, x, h)) ColumnStart[row + x]++;
            }
        }
    }

    /// <summary>
    /// Whether a span at height <paramref name="h"/> goes into column <paramref name="x"/>, given the
    /// lowest span written there so far (the surfaces come highest first): not when that span leaves
    /// it too little head room. Counting and filling decide alike, as they see the same spans in the
    /// same order.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    bool Keeps(float[] lowest, int x, float h)
    {
        float above = lowest[x];
        if (above >= h && above - h < settings.AgentHeight) return false;
        if (h < above) lowest[x] = h;
        return true;
    }

    /// <summary>
    /// Writes the spans of a band's rows, surface by surface, sorts each column by height and flags
    /// the spans without head room.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void FillRows(SurfaceRows[] footprints, int z0, int z1)
    {
        var cursor = new int[Width];
        var lowest = new float[Width];
        float headRoom = settings.AgentHeight;
        for (int z = z0; z <= z1; z++)
        {
            int row = z * Width;
            Array.Copy(ColumnStart, row, cursor, 0, Width);
            Array.Fill(lowest, float.PositiveInfinity);
            float cz = CellCenterZ(z);
            for (int s = 0; s < footprints.Length; s++)
            {
                ref readonly var f = ref footprints[s];
                if (z < f.FirstRow || z > f.LastRow || !Cells(f.Rect, z, out int x0, out int x1)) continue;
                float h = f.HeightAt(this, x0, cz);
                for (int x = x0; x <= x1; x++, h += f.StepX)
                {
                    if (!Keeps(lowest, x, h)) continue;
                    int k = cursor[x]++;
                    Height[k] = h;
                    Surface[k] = f.Index;
                }
            }
            for (int c = row; c < row + Width; c++)
            {
                int from = ColumnStart[c], to = ColumnStart[c + 1];
                if (to - from <= 1) continue;
                if (to - from > NoLink) throw new ArgumentException("more than 254 floors stacked in one place");
                SortByHeight(from, to);
                for (int k = from; k < to - 1; k++)
                    if (Height[k + 1] - Height[k] < headRoom) Flags[k] = Covered;
            }
        }
    }

    // Columns hold one to a few spans; insertion sort keeps surfaces listed later on top of equal heights.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void SortByHeight(int from, int to)
    {
        for (int i = from + 1; i < to; i++)
        {
            float h = Height[i];
            int s = Surface[i];
            int j = i - 1;
            while (j >= from && Height[j] > h)
            {
                Height[j + 1] = Height[j];
                Surface[j + 1] = Surface[j];
                j--;
            }
            Height[j + 1] = h;
            Surface[j + 1] = s;
        }
    }

    /// <summary>
    /// Marks the spans each obstacle stands in. The footprint grows by the soldier's radius, so a
    /// soldier's centre keeps that far from the obstacle's sides wherever it stands.
    /// </summary>
    public void MarkObstacles(IReadOnlyList<NavObstacle> obstacles)
    {
        // Obstacles overlap, but they only ever set the same flag, so they can be marked in any order.
        Parallel.For(0, obstacles.Count, i => MarkObstacle(obstacles[i]));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void MarkObstacle(NavObstacle o)
    {
        float radius = settings.AgentRadius, step = settings.StepHeight, height = settings.AgentHeight;
        float bottom = o.Bottom, top = o.Top;
        var rect = new GroundRect(o.Center.X, o.Center.Z, o.HalfExtents.X + radius, o.HalfExtents.Z + radius, o.Yaw);
        Rows(rect, out int z0, out int z1);
        for (int z = z0; z <= z1; z++)
        {
            if (!Cells(rect, z, out int x0, out int x1)) continue;
            for (int c = z * Width + x0, end = z * Width + x1; c <= end; c++)
                for (int k = ColumnStart[c]; k < ColumnStart[c + 1]; k++)
                {
                    float h = Height[k];
                    if (bottom < h + height && top > h + step) Flags[k] |= Blocked;
                }
        }
    }
}
