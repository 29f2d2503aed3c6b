using System.Numerics;
using System.Runtime.CompilerServices;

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
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public NavMesh Carved(NavObstacle obstacle)
    {
        var footprint = Footprint(obstacle);
        var affected = Blocked(obstacle, footprint);
        if (affected.Count == 0) return this;

        // An untouched polygon keeps its order under a new number; the k-th affected one is marked −(k+1),
        // and its pieces follow the untouched ones, from firstPiece[k] on.
        int n = polygons.Length;
        var newIndex = new int[n];
        var pieces = new List<Piece>();
        var firstPiece = new int[affected.Count + 1];
        for (int k = 0; k < affected.Count; k++)
        {
            newIndex[affected[k]] = -(k + 1);
            Split(polygons[affected[k]], footprint, pieces);
            firstPiece[k + 1] = pieces.Count;
        }
        int kept = 0;
        for (int p = 0; p < n; p++)
            if (newIndex[p] >= 0) newIndex[p] = kept++;
        int total = kept + pieces.Count;
        var parentOf = new int[total];
        for (int p = 0; p < n; p++)
            if (newIndex[p] >= 0) parentOf[newIndex[p]] = p;
        for (int k = 0; k < affected.Count; k++)
            for (int c = firstPiece[k]; c < firstPiece[k + 1]; c++) parentOf[kept + c] = affected[k];

        // Portals between two untouched polygons are carried over as they were. Those of the polygons
        // next to the cut and of the pieces are worked out anew into a short list of their own, each
        // polygon's run starting at reworkedAt − 1 (0: carried over); their heights follow at the end.
        var counts = new int[total];
        var reworkedAt = new int[total];
        var reworkedLinks = new List<NavPortal>(pieces.Count * 16);
        var reworked = new List<int>();
        foreach (int p in affected)
        {
            ref readonly var poly = ref polygons[p];
            for (int i = poly.FirstPortal; i < poly.FirstPortal + poly.PortalCount; i++)
            {
                int neighbour = portals[i].Neighbour, at = newIndex[neighbour];
                if (at < 0 || reworkedAt[at] != 0) continue;
                reworkedAt[at] = reworkedLinks.Count + 1;
                RelinkNextToCut(polygons[neighbour], newIndex, kept, firstPiece, pieces, reworkedLinks);
                counts[at] = reworkedLinks.Count - (reworkedAt[at] - 1);
                reworked.Add(at);
            }
        }
        for (int k = 0; k < affected.Count; k++)
        {
            ref readonly var poly = ref polygons[affected[k]];
            for (int c = firstPiece[k]; c < firstPiece[k + 1]; c++)
            {
                int before = reworkedLinks.Count;
                var piece = pieces[c];
                for (int i = poly.FirstPortal; i < poly.FirstPortal + poly.PortalCount; i++)
                {
                    ref readonly var q = ref portals[i];
                    if (!OnSide(piece, q.Side, SideOf(poly, q.Side))) continue;
                    int to = newIndex[q.Neighbour];
                    if (to < 0) LinkPieces(piece, q, -to - 1, kept, firstPiece, pieces, reworkedLinks);
                    else if (Overlap(piece, q, out float lo, out float hi)) reworkedLinks.Add(new NavPortal(to, q.Side, lo, hi, 0f, 0f));
                }
                for (int d = firstPiece[k]; d < firstPiece[k + 1]; d++)
                    if (d != c && Touching(piece, pieces[d], out int side, out float min, out float max))
                        reworkedLinks.Add(new NavPortal(kept + d, side, min, max, 0f, 0f));
                reworkedAt[kept + c] = before + 1;
                counts[kept + c] = reworkedLinks.Count - before;
                reworked.Add(kept + c);
            }
        }
        int portalTotal = 0;
        for (int i = 0; i < total; i++)
        {
            if (reworkedAt[i] == 0) counts[i] = polygons[parentOf[i]].PortalCount;
            portalTotal += counts[i];
        }

        var newPolygons = new NavPolygon[total];
        var newPortals = new NavPortal[portalTotal];
        for (int i = 0, portal = 0; i < total; portal += counts[i], i++)
        {
            ref readonly var parent = ref polygons[parentOf[i]];
            var r = i < kept ? new Piece(parent.MinX, parent.MinZ, parent.MaxX, parent.MaxZ) : pieces[i - kept];
            newPolygons[i] = new NavPolygon(r.MinX, r.MinZ, r.MaxX, r.MaxZ, parent.SlopeX, parent.SlopeZ, parent.Offset,
                parent.SurfaceIndex, portal, counts[i]);
            if (reworkedAt[i] != 0)
            {
                reworkedLinks.CopyTo(reworkedAt[i] - 1, newPortals, portal, counts[i]);
                continue;
            }
            for (int j = 0; j < counts[i]; j++)
            {
                ref readonly var q = ref portals[parent.FirstPortal + j];
                newPortals[portal + j] = new NavPortal(newIndex[q.Neighbour], q.Side, q.Min, q.Max, q.HeightAtMin, q.HeightAtMax);
            }
        }
        foreach (int polygon in reworked) Polygonizer.SetPortalHeights(newPolygons, newPortals, polygon);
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
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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

    /// <summary>How much of portal <paramref name="q"/>'s stretch runs along <paramref name="owner"/>'s side; false when none does.</summary>
    static bool Overlap(Piece owner, in NavPortal q, out float lo, out float hi)
    {
        bool alongZ = q.Side <= PolygonSide.East;
        lo = MathF.Max(q.Min, alongZ ? owner.MinZ : owner.MinX);
        hi = MathF.Min(q.Max, alongZ ? owner.MaxZ : owner.MaxX);
        return hi - lo > SliverWidth;
    }

    /// <summary>The portals of an untouched polygon next to the cut: carried over to untouched neighbours, split among the pieces of cut ones.</summary>
    void RelinkNextToCut(in NavPolygon poly, int[] newIndex, int kept, int[] firstPiece, List<Piece> pieces, List<NavPortal> links)
    {
        var whole = new Piece(poly.MinX, poly.MinZ, poly.MaxX, poly.MaxZ);
        for (int i = poly.FirstPortal; i < poly.FirstPortal + poly.PortalCount; i++)
        {
            ref readonly var q = ref portals[i];
            int to = newIndex[q.Neighbour];
            if (to >= 0) links.Add(new NavPortal(to, q.Side, q.Min, q.Max, 0f, 0f));
            else LinkPieces(whole, q, -to - 1, kept, firstPiece, pieces, links);
        }
    }

    /// <summary>
    /// The portals from <paramref name="owner"/> through its part of old portal <paramref name="q"/> into the
    /// <paramref name="k"/>-th affected polygon: one to each of that polygon's pieces lying along the side.
    /// </summary>
    void LinkPieces(Piece owner, in NavPortal q, int k, int kept, int[] firstPiece, List<Piece> pieces, List<NavPortal> links)
    {
        if (!Overlap(owner, q, out float lo, out float hi)) return;
        bool alongZ = q.Side <= PolygonSide.East;
        int facing = Opposite(q.Side);
        float edge = SideOf(polygons[q.Neighbour], facing);
        for (int d = firstPiece[k]; d < firstPiece[k + 1]; d++)
        {
            var other = pieces[d];
            if (!OnSide(other, facing, edge)) continue;
            float a = MathF.Max(lo, alongZ ? other.MinZ : other.MinX), b = MathF.Min(hi, alongZ ? other.MaxZ : other.MaxX);
            if (b - a > SliverWidth) links.Add(new NavPortal(kept + d, q.Side, a, b, 0f, 0f));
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
