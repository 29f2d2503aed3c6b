namespace Minagiri.Platform.Navigation;

/// <summary>
/// The floors sampled on a square grid seen from above. Each grid column holds the walkable
/// samples ("spans") stacked in it, lowest first: the street, the first storey, the second
/// storey, the classrooms high above. A span remembers its height and the surface it came from.
/// </summary>
internal sealed partial class Heightfield
{
    public const byte NoLink = 255;

    public readonly float OriginX, OriginZ, Cell;
    public readonly int Width, Depth;
    readonly NavMeshBuildSettings settings;

    /// <summary>Spans of column c are ColumnStart[c] .. ColumnStart[c + 1] − 1; column c = z·Width + x.</summary>
    public int[] ColumnStart = Array.Empty<int>();
    public float[] Height = Array.Empty<float>();
    public int[] Surface = Array.Empty<int>();
    /// <summary>True where an obstacle stands in the soldier's way; such spans still count as floor for erosion.</summary>
    public bool[] Blocked = Array.Empty<bool>();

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
        // Grid lines on whole multiples of the cell size, so floors laid out on that grid sample exactly.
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
    static void CellRange(float lo, float hi, float origin, float cell, int count, out int first, out int last)
    {
        first = Math.Max(0, (int)MathF.Ceiling((lo - origin) / cell - 0.5f));
        last = Math.Min(count - 1, (int)MathF.Floor((hi - origin) / cell - 0.5f));
    }

    /// <summary>
    /// Samples every surface into the columns, then keeps in each column only the spans with head
    /// room: a floor less than a soldier's height under another one (the street under a shop floor,
    /// a corridor under the first steps of a stair) cannot be walked.
    /// </summary>
    public void Rasterize(IReadOnlyList<WalkableSurface> surfaces)
    {
        int columns = Width * Depth;
        // Count the spans of each column with a difference array: every covered run lies within one row.
        var start = new int[columns + 1];
        for (int s = 0; s < surfaces.Count; s++)
            ForEachRun(Footprint(surfaces[s]), (row, x0, x1) => { start[row * Width + x0]++; start[row * Width + x1 + 1]--; });
        int total = 0, running = 0;
        for (int c = 0; c < columns; c++)
        {
            running += start[c];
            start[c] = total;
            total += running;
        }
        start[columns] = total;

        Height = new float[total];
        Surface = new int[total];
        var cursor = new int[columns];
        Array.Copy(start, cursor, columns);
        for (int s = 0; s < surfaces.Count; s++)
        {
            var surface = surfaces[s];
            var rect = Footprint(surface);
            float slope = surface.HalfSize.Y > 0f ? surface.Rise / (2f * surface.HalfSize.Y) : 0f;
            float y = surface.Center.Y;
            int index = s;
            ForEachRun(rect, (row, x0, x1) =>
            {
                float z = CellCenterZ(row);
                for (int x = x0; x <= x1; x++)
                {
                    int k = cursor[row * Width + x]++;
                    Height[k] = y + slope * rect.Along(CellCenterX(x), z);
                    Surface[k] = index;
                }
            });
        }
        ColumnStart = start;
        KeepSpansWithHeadRoom();
        Blocked = new bool[SpanCount];
    }

    void ForEachRun(in GroundRect rect, Action<int, int, int> run)
    {
        CellRange(rect.MinZ, rect.MaxZ, OriginZ, Cell, Depth, out int z0, out int z1);
        for (int z = z0; z <= z1; z++)
        {
            if (!rect.RowSpan(CellCenterZ(z), out float a, out float b)) continue;
            CellRange(a, b, OriginX, Cell, Width, out int x0, out int x1);
            if (x0 <= x1) run(z, x0, x1);
        }
    }

    void KeepSpansWithHeadRoom()
    {
        int columns = Width * Depth;
        float headRoom = settings.AgentHeight;
        int write = 0;
        int readStart = ColumnStart[0];
        for (int c = 0; c < columns; c++)
        {
            int readEnd = ColumnStart[c + 1];
            ColumnStart[c] = write;
            SortByHeight(readStart, readEnd);
            for (int k = readStart; k < readEnd; k++)
            {
                if (k + 1 < readEnd && Height[k + 1] - Height[k] < headRoom) continue;
                Height[write] = Height[k];
                Surface[write] = Surface[k];
                write++;
            }
            if (write - ColumnStart[c] > NoLink) throw new ArgumentException("more than 254 floors stacked in one place");
            readStart = readEnd;
        }
        ColumnStart[columns] = write;
    }

    // Columns hold one to a few spans; insertion sort keeps surfaces listed later on top of equal heights.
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
        float radius = settings.AgentRadius, step = settings.StepHeight, height = settings.AgentHeight;
        for (int i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            float bottom = o.Bottom, top = o.Top;
            var rect = new GroundRect(o.Center.X, o.Center.Z, o.HalfExtents.X + radius, o.HalfExtents.Z + radius, o.Yaw);
            ForEachRun(rect, (row, x0, x1) =>
            {
                for (int x = x0; x <= x1; x++)
                {
                    int c = row * Width + x;
                    for (int k = ColumnStart[c]; k < ColumnStart[c + 1]; k++)
                    {
                        float h = Height[k];
                        if (bottom < h + height && top > h + step) Blocked[k] = true;
                    }
                }
            });
        }
    }
}
