namespace Minagiri.Platform.Navigation;

/// <summary>Which spans a soldier can step between, and how far each span is from a drop or the floor's end.</summary>
internal sealed partial class Heightfield
{
    // Directions: 0 west (−x), 1 east (+x), 2 south (−z), 3 north (+z).
    public static readonly int[] StepX = { -1, 1, 0, 0 };
    public static readonly int[] StepZ = { 0, 0, -1, 1 };
    public static int Opposite(int dir) => dir ^ 1;

    /// <summary>Four per span: the layer (index within the neighbour column) stepped to, or <see cref="NoLink"/>.</summary>
    public byte[] Links = Array.Empty<byte>();

    /// <summary>True for spans far enough from every edge and free of obstacles: the ones the mesh is made of.</summary>
    public bool[] Walkable = Array.Empty<bool>();

    public int NeighbourColumn(int x, int z, int dir)
    {
        int nx = x + StepX[dir], nz = z + StepZ[dir];
        return nx < 0 || nz < 0 || nx >= Width || nz >= Depth ? -1 : nz * Width + nx;
    }

    /// <summary>The span reached from span <paramref name="k"/> of column (x, z) going <paramref name="dir"/>, or −1.</summary>
    public int Neighbour(int k, int x, int z, int dir)
    {
        byte layer = Links[k * 4 + dir];
        return layer == NoLink ? -1 : ColumnStart[NeighbourColumn(x, z, dir)] + layer;
    }

    /// <summary>
    /// Links each span to the span next door that is within a step: the same surface when it goes on,
    /// otherwise the nearest in height. A link is kept only when the neighbour links back, so every
    /// connection can be walked both ways.
    /// </summary>
    public void LinkNeighbours()
    {
        Links = new byte[SpanCount * 4];
        float step = settings.StepHeight;
        for (int z = 0; z < Depth; z++)
            for (int x = 0; x < Width; x++)
            {
                int c = z * Width + x;
                for (int k = ColumnStart[c]; k < ColumnStart[c + 1]; k++)
                    for (int dir = 0; dir < 4; dir++)
                    {
                        int n = NeighbourColumn(x, z, dir);
                        Links[k * 4 + dir] = n < 0 ? NoLink : BestLayer(k, n, step);
                    }
            }
        for (int z = 0; z < Depth; z++)
            for (int x = 0; x < Width; x++)
            {
                int c = z * Width + x;
                for (int k = ColumnStart[c]; k < ColumnStart[c + 1]; k++)
                    for (int dir = 0; dir < 4; dir++)
                    {
                        int n = Neighbour(k, x, z, dir);
                        if (n >= 0 && Links[n * 4 + Opposite(dir)] != k - ColumnStart[c]) Links[k * 4 + dir] = NoLink;
                    }
            }
    }

    byte BestLayer(int k, int column, float step)
    {
        float h = Height[k];
        int surface = Surface[k];
        int first = ColumnStart[column], end = ColumnStart[column + 1];
        int best = -1;
        float bestGap = float.MaxValue;
        for (int n = first; n < end; n++)
        {
            float gap = MathF.Abs(Height[n] - h);
            if (gap > step) continue;
            if (Surface[n] == surface) return (byte)(n - first);
            if (gap < bestGap) { bestGap = gap; best = n; }
        }
        return best < 0 ? NoLink : (byte)(best - first);
    }

    /// <summary>
    /// Erodes the floor edges by the soldier's radius: a two-pass chamfer distance (2 per straight
    /// step, 3 per diagonal, in half cells) from every span that misses a neighbour. Obstacle spans
    /// count as floor here because their footprints were already grown by the radius.
    /// </summary>
    public void Erode()
    {
        int spans = SpanCount;
        var dist = new ushort[spans];
        for (int k = 0; k < spans; k++)
        {
            int l = k * 4;
            bool edge = Links[l] == NoLink || Links[l + 1] == NoLink || Links[l + 2] == NoLink || Links[l + 3] == NoLink;
            dist[k] = edge ? (ushort)0 : ushort.MaxValue;
        }

        for (int z = 0; z < Depth; z++)
            for (int x = 0; x < Width; x++)
            {
                int c = z * Width + x;
                for (int k = ColumnStart[c]; k < ColumnStart[c + 1]; k++)
                {
                    Relax(dist, k, x, z, 0, 2);   // west, then south-west
                    Relax(dist, k, x, z, 2, 1);   // south, then south-east
                }
            }
        for (int z = Depth - 1; z >= 0; z--)
            for (int x = Width - 1; x >= 0; x--)
            {
                int c = z * Width + x;
                for (int k = ColumnStart[c]; k < ColumnStart[c + 1]; k++)
                {
                    Relax(dist, k, x, z, 1, 3);   // east, then north-east
                    Relax(dist, k, x, z, 3, 0);   // north, then north-west
                }
            }

        // Keep a span when its centre is at least a radius from the edge: (d / 2 + 1/2) cells ≥ radius.
        int needed = (int)MathF.Ceiling(2f * (settings.AgentRadius / Cell - 0.5f) - 1e-4f);
        Walkable = new bool[spans];
        for (int k = 0; k < spans; k++) Walkable[k] = !Blocked[k] && dist[k] >= needed;
    }

    // Takes the distance through the neighbour in direction a (2) and its neighbour in direction b (3).
    void Relax(ushort[] dist, int k, int x, int z, int a, int b)
    {
        int n = Neighbour(k, x, z, a);
        if (n < 0) return;
        int d = Math.Min(dist[k], dist[n] + 2);
        int nn = Neighbour(n, x + StepX[a], z + StepZ[a], b);
        if (nn >= 0) d = Math.Min(d, dist[nn] + 3);
        dist[k] = (ushort)d;
    }
}
