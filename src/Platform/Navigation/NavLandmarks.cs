using System.Numerics;
using System.Runtime.CompilerServices;

namespace Minagiri.Platform;

/// <summary>
/// Walking distances from a few landmark polygons on the rim of each island to every polygon of
/// that island, worked out once when the mesh is built. By the triangle inequality
/// |d(L, goal) − d(L, n)| is a lower bound on the walk from n to the goal, so the path search sees
/// at once that the first storey under a classroom is a long way from it (the stairs are at the far
/// end), and that the houses along a street lead nowhere.
/// </summary>
internal sealed class NavLandmarks
{
    public const int PerIsland = 8;
    const int SmallestIsland = 32;

    readonly float[] distance;   // PerIsland per polygon
    readonly bool[] covered;

    public NavLandmarks(NavMesh mesh, int[] islands, int islandCount)
    {
        int n = mesh.PolygonCount;
        distance = new float[n * PerIsland];
        covered = new bool[n];
        var landmarks = ChooseLandmarks(mesh, islands, islandCount);
        var step = StepLengths(mesh);
        // Each landmark's search writes only its own slot of every polygon.
        Parallel.For(0, landmarks.Count, i =>
        {
            var (polygon, slot) = landmarks[i];
            var dist = new float[n];
            Dijkstra(mesh, step, polygon, dist);
            for (int p = 0; p < n; p++)
                if (islands[p] == islands[polygon]) distance[p * PerIsland + slot] = dist[p];
        });
        foreach (var (polygon, _) in landmarks)
            for (int p = 0; p < n; p++)
                if (islands[p] == islands[polygon]) covered[p] = true;
    }

    NavLandmarks(float[] distance, bool[] covered)
    {
        this.distance = distance;
        this.covered = covered;
    }

    /// <summary>
    /// The distances of a mesh cut from this one, where new polygon i &lt; <paramref name="kept"/> is old
    /// polygon <paramref name="parentOf"/>[i]. A cut only lengthens walks, so the old distances still give
    /// lower bounds between untouched polygons; the cut pieces get none (their centres moved).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public NavLandmarks CarriedOver(NavMesh mesh, int[] parentOf, int kept)
    {
        int n = mesh.PolygonCount;
        var d = new float[n * PerIsland];
        var c = new bool[n];
        for (int i = 0; i < kept; i++)
        {
            int p = parentOf[i];
            c[i] = covered[p];
            Array.Copy(distance, p * PerIsland, d, i * PerIsland, PerIsland);
        }
        return new NavLandmarks(d, c);
    }

    /// <summary>
    /// For each island of some size, the polygons nearest the corners and side middles of its
    /// bounds: far apart and on every side, which is what makes the bounds tight.
    /// </summary>
    static List<(int Polygon, int Slot)> ChooseLandmarks(NavMesh mesh, int[] islands, int islandCount)
    {
        var size = new int[islandCount];
        var min = new Vector2[islandCount];
        var max = new Vector2[islandCount];
        Array.Fill(min, new Vector2(float.MaxValue));
        Array.Fill(max, new Vector2(float.MinValue));
        for (int p = 0; p < mesh.PolygonCount; p++)
        {
            int i = islands[p];
            var c = mesh.Polygon(p).Center;
            size[i]++;
            min[i] = Vector2.Min(min[i], new Vector2(c.X, c.Z));
            max[i] = Vector2.Max(max[i], new Vector2(c.X, c.Z));
        }
        var best = new int[islandCount * PerIsland];
        var bestDistance = new float[islandCount * PerIsland];
        Array.Fill(best, -1);
        Array.Fill(bestDistance, float.MaxValue);
        for (int p = 0; p < mesh.PolygonCount; p++)
        {
            int i = islands[p];
            if (size[i] < SmallestIsland) continue;
            var c = mesh.Polygon(p).Center;
            for (int slot = 0; slot < PerIsland; slot++)
            {
                float d = Vector2.DistanceSquared(new Vector2(c.X, c.Z), RimPoint(min[i], max[i], slot));
                if (d >= bestDistance[i * PerIsland + slot]) continue;
                bestDistance[i * PerIsland + slot] = d;
                best[i * PerIsland + slot] = p;
            }
        }
        var chosen = new List<(int, int)>();
        for (int k = 0; k < best.Length; k++)
            if (best[k] >= 0) chosen.Add((best[k], k % PerIsland));
        return chosen;
    }

    // Corners and side middles, going round: (0,0) (½,0) (1,0) (1,½) (1,1) (½,1) (0,1) (0,½).
    static Vector2 RimPoint(Vector2 min, Vector2 max, int slot)
    {
        float u = slot switch { 0 or 6 or 7 => 0f, 1 or 5 => 0.5f, _ => 1f };
        float v = slot switch { 0 or 1 or 2 => 0f, 3 or 7 => 0.5f, _ => 1f };
        return new Vector2(min.X + (max.X - min.X) * u, min.Y + (max.Y - min.Y) * v);
    }

    /// <summary>A lower bound on the walk from polygon <paramref name="from"/> to polygon <paramref name="to"/> of the same island, 0 when unknown.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Bound(int from, int to)
    {
        if (!covered[from] || !covered[to]) return 0f;
        float best = 0f;
        int a = from * PerIsland, b = to * PerIsland;
        for (int l = 0; l < PerIsland; l++) best = MathF.Max(best, MathF.Abs(distance[a + l] - distance[b + l]));
        return best;
    }

    /// <summary>
    /// Length of the step through each portal: owner's centre to the portal's middle to the
    /// neighbour's centre. Distances built from these are a little loose on long polygons, which the
    /// search's own straight-line term makes up for.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float[] StepLengths(NavMesh mesh)
    {
        int portals = 0;
        for (int p = 0; p < mesh.PolygonCount; p++) portals += mesh.Polygon(p).PortalCount;
        var step = new float[portals];
        for (int p = 0; p < mesh.PolygonCount; p++)
        {
            ref readonly var poly = ref mesh.Polygon(p);
            var centre = poly.Center;
            for (int i = poly.FirstPortal; i < poly.FirstPortal + poly.PortalCount; i++)
            {
                ref readonly var q = ref mesh.Portal(i);
                var middle = PortalMiddle(poly, q);
                step[i] = Vector3.Distance(centre, middle) + Vector3.Distance(middle, mesh.Polygon(q.Neighbour).Center);
            }
        }
        return step;
    }

    /// <summary>Walking distances over the polygon graph from <paramref name="source"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Dijkstra(NavMesh mesh, float[] step, int source, float[] dist)
    {
        Array.Fill(dist, float.MaxValue);
        dist[source] = 0f;
        // A binary heap with stale entries skipped on the way out.
        var keys = new float[256];
        var items = new int[256];
        int count = 0;
        Push(ref keys, ref items, ref count, 0f, source);
        while (count > 0)
        {
            float d = keys[0];
            int p = items[0];
            Pop(keys, items, ref count);
            if (d > dist[p]) continue;
            ref readonly var poly = ref mesh.Polygon(p);
            for (int i = poly.FirstPortal, end = poly.FirstPortal + poly.PortalCount; i < end; i++)
            {
                int next = mesh.Portal(i).Neighbour;
                float nd = d + step[i];
                if (nd >= dist[next]) continue;
                dist[next] = nd;
                Push(ref keys, ref items, ref count, nd, next);
            }
        }
    }

    static void Push(ref float[] keys, ref int[] items, ref int count, float key, int item)
    {
        if (count == keys.Length)
        {
            Array.Resize(ref keys, count * 2);
            Array.Resize(ref items, count * 2);
        }
        int i = count++;
        while (i > 0)
        {
            int up = (i - 1) >> 1;
            if (keys[up] <= key) break;
            keys[i] = keys[up];
            items[i] = items[up];
            i = up;
        }
        keys[i] = key;
        items[i] = item;
    }

    static void Pop(float[] keys, int[] items, ref int count)
    {
        count--;
        if (count == 0) return;
        float key = keys[count];
        int item = items[count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= count) break;
            if (child + 1 < count && keys[child + 1] < keys[child]) child++;
            if (keys[child] >= key) break;
            keys[i] = keys[child];
            items[i] = items[child];
            i = child;
        }
        keys[i] = key;
        items[i] = item;
    }

    static Vector3 PortalMiddle(in NavPolygon p, in NavPortal q)
    {
        float along = (q.Min + q.Max) * 0.5f, y = (q.HeightAtMin + q.HeightAtMax) * 0.5f;
        return q.Side switch
        {
            PolygonSide.West => new Vector3(p.MinX, y, along),
            PolygonSide.East => new Vector3(p.MaxX, y, along),
            PolygonSide.South => new Vector3(along, y, p.MinZ),
            _ => new Vector3(along, y, p.MaxZ),
        };
    }
}
