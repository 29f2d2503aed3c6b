using System.Runtime.CompilerServices;

namespace Minagiri.Platform;

/// <summary>Which spans a soldier can step between, and how far each span is from a drop or the floor's end.</summary>
internal sealed partial class Heightfield
{
    // Directions: 0 west (−x), 1 east (+x), 2 south (−z), 3 north (+z).
    public static int Opposite(int dir) => dir ^ 1;

    /// <summary>Four per span: the layer (index within the neighbour column) stepped to, or <see cref="NoLink"/>.</summary>
    public byte[] Links = Array.Empty<byte>();

    /// <summary>Column index step per direction. The grid's outer ring of columns is always empty, so a span's neighbours are always inside.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int ColumnStep(int dir) => dir switch { 0 => -1, 1 => 1, 2 => -Width, _ => Width };

    /// <summary>The span reached from span <paramref name="k"/> of column <paramref name="c"/> going <paramref name="dir"/>, or −1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Neighbour(int k, int c, int dir)
    {
        byte layer = Links[k * 4 + dir];
        return layer == NoLink ? -1 : ColumnStart[c + ColumnStep(dir)] + layer;
    }

    /// <summary>
    /// Links each span to the span next door that is within a step: the same surface when it goes on,
    /// otherwise the nearest in height. A link is made only when the neighbour would choose this span
    /// back, so every connection can be walked both ways.
    /// </summary>
    public void LinkNeighbours()
    {
        Links = new byte[SpanCount * 4];
        Array.Fill(Links, NoLink);
        // A band writes its own rows' links, and the south links of the row just above it, which
        // no other band writes.
        Bands.For(Depth, BandRows, LinkRows);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void LinkRows(int z0, int z1)
    {
        float step = settings.StepHeight;
        for (int z = Math.Max(z0, 1); z <= Math.Min(z1, Depth - 2); z++)
            for (int c = z * Width + 1, end = z * Width + Width - 1; c < end; c++)
            {
                int first = ColumnStart[c], last = ColumnStart[c + 1];
                for (int k = first; k < last; k++)
                {
                    if ((Flags[k] & Covered) != 0) continue;
                    LinkAcross(k, c, first, 1, step);
                    LinkAcross(k, c, first, 3, step);
                }
            }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void LinkAcross(int k, int c, int first, int dir, float step)
    {
        int n = c + ColumnStep(dir);
        int nFirst = ColumnStart[n], nEnd = ColumnStart[n + 1];
        if (nFirst == nEnd) return;
        int b = BestSpan(k, nFirst, nEnd, step);
        if (b < 0 || BestSpan(b, first, ColumnStart[c + 1], step) != k) return;
        Links[k * 4 + dir] = (byte)(b - nFirst);
        Links[b * 4 + Opposite(dir)] = (byte)(k - first);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    int BestSpan(int k, int first, int end, float step)
    {
        float h = Height[k];
        if (end - first == 1) return MathF.Abs(Height[first] - h) <= step ? first : -1;
        int surface = Surface[k];
        int best = -1;
        float bestGap = float.MaxValue;
        for (int n = first; n < end; n++)
        {
            float gap = MathF.Abs(Height[n] - h);
            if (gap > step || (Flags[n] & Covered) != 0) continue;
            if (Surface[n] == surface) return n;
            if (gap < bestGap) { bestGap = gap; best = n; }
        }
        return best;
    }

    /// <summary>
    /// Erodes the floor edges by the soldier's radius. Only spans near an edge (a span that misses a
    /// neighbour: a drop, a floor's end, the side of a stair flight) are touched: a flood from those
    /// edges in chamfer steps (2 straight, 3 diagonal, in half cells) stops at the radius. Obstacle
    /// spans count as floor here because their footprints were already grown by the radius.
    /// </summary>
    public void Erode()
    {
        // A span is kept when its centre is at least a radius from the edge: (d / 2 + 1/2) cells ≥ radius.
        int needed = (int)MathF.Ceiling(2f * (settings.AgentRadius / Cell - 0.5f) - 1e-4f);
        if (needed >= byte.MaxValue) throw new ArgumentException("the agent radius is too many cells wide; use a larger cell size");
        var dist = new byte[SpanCount];
        Array.Fill(dist, byte.MaxValue);
        if (needed > 0)
        {
            // One queue per distance 0 .. needed − 1 (a bucket queue: every step adds 2 or 3).
            var queues = new List<(int Span, int Column)>[needed];
            for (int d = 0; d < needed; d++) queues[d] = new List<(int, int)>();
            var seeds = new List<(int, int)>[(Depth + BandRows - 1) / BandRows];
            Bands.For(Depth, BandRows, (z0, z1) => seeds[z0 / BandRows] = EdgeSpans(dist, z0, z1));
            foreach (var band in seeds) queues[0].AddRange(band);
            Flood(dist, queues, needed);
        }
        Bands.For(Depth, BandRows, (z0, z1) => MarkWalkable(dist, needed, z0, z1));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void MarkWalkable(byte[] dist, int needed, int z0, int z1)
    {
        for (int k = ColumnStart[z0 * Width], end = ColumnStart[(z1 + 1) * Width]; k < end; k++)
            if (Flags[k] == 0 && dist[k] >= needed) Flags[k] = Walkable;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Flood(byte[] dist, List<(int Span, int Column)>[] queues, int needed)
    {
        var links = Links;
        for (int d = 0; d < needed; d++)
        {
            var queue = queues[d];
            for (int i = 0; i < queue.Count; i++)
            {
                var (k, c) = queue[i];
                if (dist[k] != d) continue;
                for (int a = 0; a < 4; a++)
                {
                    byte layer = links[k * 4 + a];
                    if (layer == NoLink) continue;
                    int nc = c + ColumnStep(a);
                    int n = ColumnStart[nc] + layer;
                    Reach(dist, queues, needed, n, nc, d + 2);
                    // Diagonals: turn left of a from the straight neighbour (each diagonal is met once).
                    int b = a switch { 0 => 2, 2 => 1, 1 => 3, _ => 0 };
                    byte turn = links[n * 4 + b];
                    if (turn == NoLink) continue;
                    int dc = nc + ColumnStep(b);
                    Reach(dist, queues, needed, ColumnStart[dc] + turn, dc, d + 3);
                }
            }
        }
    }

    /// <summary>The spans of a band that miss a neighbour, at distance 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    List<(int, int)> EdgeSpans(byte[] dist, int z0, int z1)
    {
        var edges = new List<(int, int)>();
        var links = Links;
        for (int c = z0 * Width, end = (z1 + 1) * Width; c < end; c++)
            for (int k = ColumnStart[c]; k < ColumnStart[c + 1]; k++)
            {
                int l = k * 4;
                if ((Flags[k] & Covered) != 0 || (links[l] != NoLink && links[l + 1] != NoLink && links[l + 2] != NoLink && links[l + 3] != NoLink)) continue;
                dist[k] = 0;
                edges.Add((k, c));
            }
        return edges;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Reach(byte[] dist, List<(int, int)>[] queues, int needed, int span, int column, int d)
    {
        if (d >= dist[span]) return;
        dist[span] = (byte)Math.Min(d, needed);
        if (d < needed) queues[d].Add((span, column));
    }
}
