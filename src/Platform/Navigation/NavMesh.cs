using System.Numerics;

using System.Runtime.CompilerServices;

namespace Minagiri.Platform;

/// <summary>
/// The walkable polygons of a level and the portals between them, with the queries soldiers ask:
/// paths, nearest points, on-mesh tests. Queries reuse the mesh's own buffers, so they allocate
/// nothing, and the mesh serves one caller at a time (the game thread).
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Reliability", "CA1001", Justification =
    "A mesh lives as long as the level it serves and is shared by every game stepping on it; its per-thread scratch needs no disposing.")]
public sealed partial class NavMesh
{
    /// <summary>How far a destination may lie from the mesh and still be walked to (a leader in mid-jump, on a car roof).</summary>
    public const float DestinationSnapDistance = 4f;

    const float BucketSize = 4f;

    readonly NavPolygon[] polygons;
    readonly NavPortal[] portals;
    readonly int[] islands;
    readonly float bucketOriginX, bucketOriginZ;
    readonly int bucketsX, bucketsZ;
    readonly int[] bucketStart = Array.Empty<int>();
    readonly int[] bucketPolygons = Array.Empty<int>();
    // Searches keep scratch state; one set per thread, so games stepping on parallel threads (tests,
    // benchmarks) can share one immutable mesh of the town.
    readonly ThreadLocal<QueryState> queries;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal NavMesh(NavMeshBuildSettings settings, NavPolygon[] polygons, NavPortal[] portals, Func<NavMesh, NavLandmarks>? landmarks = null)
    {
        Settings = settings;
        this.polygons = polygons;
        this.portals = portals;
        islands = LabelIslands(out int islandCount);
        Landmarks = landmarks?.Invoke(this) ?? new NavLandmarks(this, islands, islandCount);
        queries = new ThreadLocal<QueryState>(() => new QueryState(this));
        if (polygons.Length == 0) return;

        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var p in polygons)
        {
            minX = MathF.Min(minX, p.MinX); minZ = MathF.Min(minZ, p.MinZ);
            maxX = MathF.Max(maxX, p.MaxX); maxZ = MathF.Max(maxZ, p.MaxZ);
        }
        bucketOriginX = minX;
        bucketOriginZ = minZ;
        bucketsX = Math.Max(1, (int)MathF.Ceiling((maxX - minX) / BucketSize));
        bucketsZ = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / BucketSize));
        bucketStart = new int[bucketsX * bucketsZ + 1];
        for (int pass = 0; pass < 2; pass++)
        {
            var cursor = pass == 0 ? bucketStart : (int[])bucketStart.Clone();
            for (int i = 0; i < polygons.Length; i++)
            {
                ref readonly var p = ref polygons[i];
                BucketRange(p.MinX, p.MaxX, p.MinZ, p.MaxZ, out int bx0, out int bx1, out int bz0, out int bz1);
                for (int bz = bz0; bz <= bz1; bz++)
                    for (int bx = bx0; bx <= bx1; bx++)
                    {
                        int b = bz * bucketsX + bx;
                        if (pass == 0) cursor[b + 1]++;
                        else bucketPolygons[cursor[b]++] = i;
                    }
            }
            if (pass == 0)
            {
                for (int b = 0; b < bucketsX * bucketsZ; b++) bucketStart[b + 1] += bucketStart[b];
                bucketPolygons = new int[bucketStart[^1]];
            }
        }
    }

    public NavMeshBuildSettings Settings { get; }
    public int PolygonCount => polygons.Length;
    public NavPolygon GetPolygon(int polygon) => polygons[polygon];

    /// <summary>Polygons with the same island number are joined by walkable ground; different numbers never meet.</summary>
    public int IslandOf(int polygon) => islands[polygon];

    internal NavLandmarks Landmarks { get; }

    internal ref readonly NavPolygon Polygon(int polygon) => ref polygons[polygon];
    internal ref readonly NavPortal Portal(int portal) => ref portals[portal];

    float VerticalTolerance => Settings.AgentHeight * 0.5f;

    float PlacementReach => Settings.AgentRadius + Settings.CellSize;

    /// <summary>The polygon under <paramref name="point"/> within half a soldier's height, nearest storey first; −1 when none.</summary>
    public int FindPolygon(Vector3 point)
    {
        if (polygons.Length == 0) return -1;
        BucketRange(point.X, point.X, point.Z, point.Z, out int bx, out _, out int bz, out _);
        int b = bz * bucketsX + bx, best = -1;
        float bestGap = VerticalTolerance;
        for (int i = bucketStart[b]; i < bucketStart[b + 1]; i++)
        {
            int id = bucketPolygons[i];
            ref readonly var p = ref polygons[id];
            if (!p.Contains(point.X, point.Z, 1e-4f)) continue;
            float gap = MathF.Abs(point.Y - p.HeightAt(point.X, point.Z));
            if (gap <= bestGap) { bestGap = gap; best = id; }
        }
        return best;
    }

    /// <summary>
    /// True when a soldier standing at <paramref name="point"/> would be placed on the mesh: a polygon
    /// lies within half a soldier's height up or down and within its radius plus a cell across (the
    /// band along walls that erosion took away counts, the inside of a solid block does not).
    /// </summary>
    public bool IsOnMesh(Vector3 point) => TryPlace(point, out _, out _);

    /// <summary>The nearest point of the mesh within <paramref name="maxDistance"/> (straight-line) of <paramref name="point"/>.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out Vector3 hit) =>
        Nearest(point, maxDistance, maxDistance, true, out _, out hit);

    /// <summary>
    /// A path from <paramref name="start"/> to <paramref name="end"/> as corner points, the start
    /// first. The start must be where a soldier could be placed (see <see cref="IsOnMesh"/>). A
    /// destination off the mesh is moved to the nearest point within
    /// <see cref="DestinationSnapDistance"/>; one that cannot be reached gives a partial path to
    /// the nearest reachable point.
    /// </summary>
    public NavPathStatus FindPath(Vector3 start, Vector3 end, List<Vector3> corners)
    {
        corners.Clear();
        if (!TryPlace(start, out int startPolygon, out var from)) return NavPathStatus.Invalid;
        return FindPath(startPolygon, from, end, corners);
    }

    internal NavPathStatus FindPath(int startPolygon, Vector3 from, Vector3 end, List<Vector3> corners)
    {
        corners.Clear();
        if (!Nearest(end, DestinationSnapDistance, DestinationSnapDistance, true, out int goalPolygon, out var goal))
            return NavPathStatus.Invalid;
        var status = NavPathStatus.Complete;
        if (islands[goalPolygon] != islands[startPolygon])
        {
            NearestOnIsland(goal, islands[startPolygon], out goalPolygon, out goal);
            status = NavPathStatus.Partial;
        }
        return queries.Value!.Pathfinder.Search(startPolygon, from, goalPolygon, goal, corners) ? status : NavPathStatus.Partial;
    }

    internal bool TryPlace(Vector3 point, out int polygon, out Vector3 placed) =>
        Nearest(point, PlacementReach, VerticalTolerance, false, out polygon, out placed);

    /// <summary>
    /// The nearest mesh point within <paramref name="reach"/> across and <paramref name="rise"/> up or
    /// down; with <paramref name="sphere"/> the straight-line distance must also be within reach.
    /// </summary>
    bool Nearest(Vector3 p, float reach, float rise, bool sphere, out int polygon, out Vector3 nearest)
    {
        polygon = -1;
        nearest = p;
        if (polygons.Length == 0) return false;
        BucketRange(p.X - reach, p.X + reach, p.Z - reach, p.Z + reach, out int bx0, out int bx1, out int bz0, out int bz1);
        float best = float.MaxValue, reach2 = reach * reach;
        var q = queries.Value!;
        int stamp = q.NextStamp();
        var seenStamp = q.SeenStamp;
        for (int bz = bz0; bz <= bz1; bz++)
            for (int bx = bx0; bx <= bx1; bx++)
            {
                int b = bz * bucketsX + bx;
                for (int i = bucketStart[b]; i < bucketStart[b + 1]; i++)
                {
                    int id = bucketPolygons[i];
                    if (seenStamp[id] == stamp) continue;
                    seenStamp[id] = stamp;
                    ref readonly var poly = ref polygons[id];
                    float x = Math.Clamp(p.X, poly.MinX, poly.MaxX), z = Math.Clamp(p.Z, poly.MinZ, poly.MaxZ);
                    float dx = x - p.X, dz = z - p.Z, across = dx * dx + dz * dz;
                    if (across > reach2) continue;
                    float y = poly.HeightAt(x, z), dy = y - p.Y;
                    if (MathF.Abs(dy) > rise) continue;
                    float d = across + dy * dy;
                    if ((sphere && d > reach2) || d >= best) continue;
                    best = d;
                    polygon = id;
                    nearest = new Vector3(x, y, z);
                }
            }
        return polygon >= 0;
    }

    /// <summary>
    /// The nearest point of an island to <paramref name="p"/>, searched in growing rings of buckets
    /// until no nearer bucket can be left.
    /// </summary>
    void NearestOnIsland(Vector3 p, int island, out int polygon, out Vector3 nearest)
    {
        polygon = -1;
        nearest = p;
        BucketRange(p.X, p.X, p.Z, p.Z, out int cx, out _, out int cz, out _);
        float best = float.MaxValue;
        var q = queries.Value!;
        int stamp = q.NextStamp();
        var seenStamp = q.SeenStamp;
        int rings = Math.Max(bucketsX, bucketsZ);
        for (int ring = 0; ring <= rings; ring++)
        {
            for (int bz = cz - ring; bz <= cz + ring; bz++)
            {
                if (bz < 0 || bz >= bucketsZ) continue;
                bool edgeRow = bz == cz - ring || bz == cz + ring;
                for (int bx = cx - ring; bx <= cx + ring; bx += edgeRow || ring == 0 ? 1 : 2 * ring)
                {
                    if (bx < 0 || bx >= bucketsX) continue;
                    int b = bz * bucketsX + bx;
                    for (int i = bucketStart[b]; i < bucketStart[b + 1]; i++)
                    {
                        int id = bucketPolygons[i];
                        if (seenStamp[id] == stamp || islands[id] != island) continue;
                        seenStamp[id] = stamp;
                        ref readonly var poly = ref polygons[id];
                        float x = Math.Clamp(p.X, poly.MinX, poly.MaxX), z = Math.Clamp(p.Z, poly.MinZ, poly.MaxZ);
                        float y = poly.HeightAt(x, z);
                        float d = (x - p.X) * (x - p.X) + (z - p.Z) * (z - p.Z) + (y - p.Y) * (y - p.Y);
                        if (d >= best) continue;
                        best = d;
                        polygon = id;
                        nearest = new Vector3(x, y, z);
                    }
                }
            }
            float cleared = ring * BucketSize;
            if (polygon >= 0 && best <= cleared * cleared) return;
        }
    }

    /// <summary>One thread's search scratch: visit stamps for point queries and the path search's buffers.</summary>
    sealed class QueryState(NavMesh mesh)
    {
        public readonly int[] SeenStamp = new int[mesh.PolygonCount];
        public readonly NavPathfinder Pathfinder = new(mesh);
        int stamp;

        public int NextStamp()
        {
            if (++stamp == int.MaxValue)
            {
                Array.Clear(SeenStamp);
                stamp = 1;
            }
            return stamp;
        }
    }

    void BucketRange(float minX, float maxX, float minZ, float maxZ, out int bx0, out int bx1, out int bz0, out int bz1)
    {
        bx0 = Math.Clamp((int)MathF.Floor((minX - bucketOriginX) / BucketSize), 0, bucketsX - 1);
        bx1 = Math.Clamp((int)MathF.Floor((maxX - bucketOriginX) / BucketSize), 0, bucketsX - 1);
        bz0 = Math.Clamp((int)MathF.Floor((minZ - bucketOriginZ) / BucketSize), 0, bucketsZ - 1);
        bz1 = Math.Clamp((int)MathF.Floor((maxZ - bucketOriginZ) / BucketSize), 0, bucketsZ - 1);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    int[] LabelIslands(out int count)
    {
        var label = new int[polygons.Length];
        Array.Fill(label, -1);
        var queue = new Queue<int>();
        int next = 0;
        for (int seed = 0; seed < polygons.Length; seed++)
        {
            if (label[seed] >= 0) continue;
            label[seed] = next;
            queue.Enqueue(seed);
            while (queue.Count > 0)
            {
                ref readonly var p = ref polygons[queue.Dequeue()];
                for (int i = p.FirstPortal; i < p.FirstPortal + p.PortalCount; i++)
                {
                    int n = portals[i].Neighbour;
                    if (label[n] >= 0) continue;
                    label[n] = next;
                    queue.Enqueue(n);
                }
            }
            next++;
        }
        count = next;
        return label;
    }
}
