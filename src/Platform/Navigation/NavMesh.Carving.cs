using System.Numerics;

namespace Minagiri.Platform;

// Cutting an obstacle's footprint out of a finished mesh, without building the level again: only the
// polygons under the footprint are split, into the strips around it, and only the portals of those
// polygons and their neighbours are worked out anew. The mesh itself stays as it was (games on other
// threads may share it); the cut gives a new one.
public sealed partial class NavMesh
{
    const float SliverWidth = 1e-3f;

    readonly record struct Piece(float MinX, float MinZ, float MaxX, float MaxZ);

    /// <summary>
    /// This mesh with the ground under <paramref name="obstacle"/>, and a soldier's radius around it,
    /// taken out of every floor the obstacle stands in the way on (see <see cref="NavObstacle"/>).
    /// The same mesh when the obstacle blocks no floor.
    /// </summary>
    public NavMesh Carved(NavObstacle obstacle)
    {
        var footprint = Footprint(obstacle);
        var affected = Blocked(obstacle, footprint);
        if (affected.Count == 0) return this;

        int n = polygons.Length;
        var pieceStart = new Dictionary<int, (int First, int Count)>(affected.Count);
        var pieces = new List<Piece>();
        foreach (int p in affected)
        {
            int first = pieces.Count;
            Split(polygons[p], footprint, pieces);
            pieceStart[p] = (first, pieces.Count - first);
        }

        // Untouched polygons keep their order; the pieces follow them.
        var newIndex = new int[n];
        int kept = 0;
        for (int p = 0; p < n; p++) newIndex[p] = pieceStart.ContainsKey(p) ? -1 : kept++;
        int total = kept + pieces.Count;
        var parentOf = new int[total];
        for (int p = 0; p < n; p++)
            if (newIndex[p] >= 0) parentOf[newIndex[p]] = p;
        var pieceIndex = new Dictionary<int, int>(affected.Count);
        foreach (int p in affected)
        {
            var (first, count) = pieceStart[p];
            pieceIndex[p] = kept + first;
            for (int i = 0; i < count; i++) parentOf[kept + first + i] = p;
        }

        var counts = new int[total];
        var links = new List<NavPortal>(portals.Length + pieces.Count * 8);
        for (int p = 0, at = 0; p < n; p++)
        {
            if (newIndex[p] < 0) continue;
            int before = links.Count;
            ref readonly var poly = ref polygons[p];
            var whole = new Piece(poly.MinX, poly.MinZ, poly.MaxX, poly.MaxZ);
            for (int i = poly.FirstPortal; i < poly.FirstPortal + poly.PortalCount; i++)
                Link(whole, portals[i], portals[i].Min, portals[i].Max, newIndex, pieceStart, pieceIndex, pieces, links);
            counts[at++] = links.Count - before;
        }
        foreach (int p in affected)
        {
            ref readonly var poly = ref polygons[p];
            var (first, count) = pieceStart[p];
            for (int c = 0; c < count; c++)
            {
                int before = links.Count;
                var piece = pieces[first + c];
                for (int i = poly.FirstPortal; i < poly.FirstPortal + poly.PortalCount; i++)
                {
                    var q = portals[i];
                    if (!OnSide(piece, q.Side, SideOf(poly, q.Side))) continue;
                    Link(piece, q, q.Min, q.Max, newIndex, pieceStart, pieceIndex, pieces, links);
                }
                for (int d = 0; d < count; d++)
                    if (d != c && Touching(piece, pieces[first + d], out int side, out float min, out float max))
                        links.Add(new NavPortal(kept + first + d, side, min, max, 0f, 0f));
                counts[kept + first + c] = links.Count - before;
            }
        }

        var newPolygons = new NavPolygon[total];
        for (int i = 0, portal = 0; i < total; portal += counts[i], i++)
        {
            ref readonly var parent = ref polygons[parentOf[i]];
            var r = i < kept ? new Piece(parent.MinX, parent.MinZ, parent.MaxX, parent.MaxZ) : pieces[i - kept];
            newPolygons[i] = new NavPolygon(r.MinX, r.MinZ, r.MaxX, r.MaxZ, parent.SlopeX, parent.SlopeZ, parent.Offset,
                parent.SurfaceIndex, portal, counts[i]);
        }
        var newPortals = links.ToArray();
        Polygonizer.SetPortalHeights(newPolygons, newPortals);
        return new NavMesh(Settings, newPolygons, newPortals, mesh => Landmarks.CarriedOver(mesh, parentOf, kept));
    }

    /// <summary>True when the stretch <paramref name="a"/>..<paramref name="b"/>, seen from above, passes over the obstacle's footprint.</summary>
    internal bool Meets(NavObstacle obstacle, Vector3 a, Vector3 b)
    {
        var f = Footprint(obstacle);
        float t0 = 0f, t1 = 1f;
        return Clip(a.X, b.X - a.X, f.MinX, f.MaxX, ref t0, ref t1) && Clip(a.Z, b.Z - a.Z, f.MinZ, f.MaxZ, ref t0, ref t1);
    }

    /// <summary>Narrows t0..t1 to where a + t·d lies within min..max; false when nothing is left.</summary>
    static bool Clip(float a, float d, float min, float max, ref float t0, ref float t1)
    {
        if (MathF.Abs(d) < 1e-9f) return a >= min && a <= max;
        float u = (min - a) / d, v = (max - a) / d;
        if (u > v) (u, v) = (v, u);
        t0 = MathF.Max(t0, u);
        t1 = MathF.Min(t1, v);
        return t0 <= t1;
    }

    /// <summary>The obstacle's ground seen from above, grown by a soldier's radius: soldiers' centres keep that far from it.</summary>
    Piece Footprint(NavObstacle o)
    {
        float yaw = o.Yaw * Rotations.Deg2Rad, c = MathF.Abs(MathF.Cos(yaw)), s = MathF.Abs(MathF.Sin(yaw));
        float ex = c * o.HalfExtents.X + s * o.HalfExtents.Z + Settings.AgentRadius;
        float ez = s * o.HalfExtents.X + c * o.HalfExtents.Z + Settings.AgentRadius;
        return new Piece(o.Center.X - ex, o.Center.Z - ez, o.Center.X + ex, o.Center.Z + ez);
    }

    /// <summary>The polygons the footprint overlaps whose floor the obstacle stands in the way on.</summary>
    List<int> Blocked(NavObstacle o, Piece f)
    {
        var found = new List<int>();
        if (polygons.Length == 0) return found;
        BucketRange(f.MinX, f.MaxX, f.MinZ, f.MaxZ, out int bx0, out int bx1, out int bz0, out int bz1);
        var q = queries.Value!;
        int stamp = q.NextStamp();
        for (int bz = bz0; bz <= bz1; bz++)
            for (int bx = bx0; bx <= bx1; bx++)
            {
                int b = bz * bucketsX + bx;
                for (int i = bucketStart[b]; i < bucketStart[b + 1]; i++)
                {
                    int id = bucketPolygons[i];
                    if (q.SeenStamp[id] == stamp) continue;
                    q.SeenStamp[id] = stamp;
                    ref readonly var p = ref polygons[id];
                    float x0 = MathF.Max(p.MinX, f.MinX), x1 = MathF.Min(p.MaxX, f.MaxX);
                    float z0 = MathF.Max(p.MinZ, f.MinZ), z1 = MathF.Min(p.MaxZ, f.MaxZ);
                    if (x1 - x0 <= SliverWidth || z1 - z0 <= SliverWidth) continue;
                    float a = p.HeightAt(x0, z0), b2 = p.HeightAt(x1, z1), c = p.HeightAt(x0, z1), d = p.HeightAt(x1, z0);
                    float low = MathF.Min(MathF.Min(a, b2), MathF.Min(c, d)), high = MathF.Max(MathF.Max(a, b2), MathF.Max(c, d));
                    if (o.Top > low + Settings.StepHeight && o.Bottom < high + Settings.AgentHeight) found.Add(id);
                }
            }
        found.Sort();
        return found;
    }

    /// <summary>What is left of a polygon around the footprint: up to four strips, slivers dropped.</summary>
    static void Split(in NavPolygon p, Piece f, List<Piece> into)
    {
        float x0 = MathF.Max(p.MinX, f.MinX), x1 = MathF.Min(p.MaxX, f.MaxX);
        float z0 = MathF.Max(p.MinZ, f.MinZ), z1 = MathF.Min(p.MaxZ, f.MaxZ);
        Keep(new Piece(p.MinX, p.MinZ, p.MaxX, z0), into);
        Keep(new Piece(p.MinX, z1, p.MaxX, p.MaxZ), into);
        Keep(new Piece(p.MinX, z0, x0, z1), into);
        Keep(new Piece(x1, z0, p.MaxX, z1), into);
    }

    static void Keep(Piece r, List<Piece> into)
    {
        if (r.MaxX - r.MinX > SliverWidth && r.MaxZ - r.MinZ > SliverWidth) into.Add(r);
    }

    /// <summary>
    /// The portals from <paramref name="owner"/> through the stretch <paramref name="min"/>..<paramref name="max"/>
    /// of an old portal: to the old neighbour itself, or to each of its pieces lying along that side.
    /// </summary>
    void Link(Piece owner, NavPortal q, float min, float max, int[] newIndex, Dictionary<int, (int First, int Count)> pieceStart,
        Dictionary<int, int> pieceIndex, List<Piece> pieces, List<NavPortal> links)
    {
        bool alongZ = q.Side <= PolygonSide.East;
        float lo = MathF.Max(min, alongZ ? owner.MinZ : owner.MinX), hi = MathF.Min(max, alongZ ? owner.MaxZ : owner.MaxX);
        if (hi - lo <= SliverWidth) return;
        if (newIndex[q.Neighbour] >= 0)
        {
            links.Add(new NavPortal(newIndex[q.Neighbour], q.Side, lo, hi, 0f, 0f));
            return;
        }
        ref readonly var neighbour = ref polygons[q.Neighbour];
        int facing = Opposite(q.Side);
        float edge = SideOf(neighbour, facing);
        var (first, count) = pieceStart[q.Neighbour];
        for (int d = 0; d < count; d++)
        {
            var other = pieces[first + d];
            if (!OnSide(other, facing, edge)) continue;
            float a = MathF.Max(lo, alongZ ? other.MinZ : other.MinX), b = MathF.Min(hi, alongZ ? other.MaxZ : other.MaxX);
            if (b - a > SliverWidth) links.Add(new NavPortal(pieceIndex[q.Neighbour] + d, q.Side, a, b, 0f, 0f));
        }
    }

    static int Opposite(int side) => side ^ 1;

    static float SideOf(in NavPolygon p, int side) => side switch
    {
        PolygonSide.West => p.MinX,
        PolygonSide.East => p.MaxX,
        PolygonSide.South => p.MinZ,
        _ => p.MaxZ,
    };

    static bool OnSide(Piece r, int side, float at) => side switch
    {
        PolygonSide.West => r.MinX == at,
        PolygonSide.East => r.MaxX == at,
        PolygonSide.South => r.MinZ == at,
        _ => r.MaxZ == at,
    };

    /// <summary>Two strips of one polygon that share a stretch of side, and which side of <paramref name="a"/> it is.</summary>
    static bool Touching(Piece a, Piece b, out int side, out float min, out float max)
    {
        side = -1;
        if (a.MaxX == b.MinX) side = PolygonSide.East;
        else if (a.MinX == b.MaxX) side = PolygonSide.West;
        else if (a.MaxZ == b.MinZ) side = PolygonSide.North;
        else if (a.MinZ == b.MaxZ) side = PolygonSide.South;
        bool alongZ = side is PolygonSide.West or PolygonSide.East;
        min = alongZ ? MathF.Max(a.MinZ, b.MinZ) : MathF.Max(a.MinX, b.MinX);
        max = alongZ ? MathF.Min(a.MaxZ, b.MaxZ) : MathF.Min(a.MaxX, b.MaxX);
        return side >= 0 && max - min > SliverWidth;
    }
}
