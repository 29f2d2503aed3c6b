/*
 * Finds the shortest way it can between two points whose polygons are already known, and appends
 * it to the caller's list as corners. Search expands polygons in order of score and notes in nodes
 * which polygon and portal led to each one; Open, Pop and the two sifts keep the queue behind it.
 * Pull then reads those notes backwards from the last polygon and hands pairs of portal ends to
 * Funnel, which picks the corners. Since nodes, heap, route and the end arrays are shared by all
 * these steps, one instance can run only one search at a time.
 */
using System.Numerics;

namespace Minagiri.Platform;

/// <summary>
/// A* over the mesh polygons, then string pulling through the portals crossed. Each polygon is
/// entered at the point of its portal that lies on the way to the goal, which keeps the distance
/// estimates honest on the long rectangles of streets and corridors. Buffers are kept between
/// searches, so a search allocates nothing.
/// </summary>
internal sealed class NavPathfinder
{
    /// <summary>Search state of one polygon; <see cref="Stamp"/> tells whether it belongs to the current search.</summary>
    struct Node
    {
        /// <summary>
        /// Cost is the length walked from the start to Entry, and for the goal polygon on to the
        /// goal itself; Score adds the estimate of what is left.
        /// </summary>
        public float Cost, Score;
        /// <summary>
        /// Parent and Portal are -1 on the start polygon, which ends the walk back in Pull.
        /// HeapIndex is -1 once popped, and means nothing while Stamp is from another search.
        /// </summary>
        public int Parent, Portal, HeapIndex, Stamp;
        public bool Closed;
        public Vector3 Entry;
    }

    readonly NavMesh mesh;
    readonly NavLandmarks landmarks;
    readonly Node[] nodes;
    /// <summary>
    /// Binary heap of polygon indices, lowest Score first. A polygon holds at most one slot, so the
    /// polygon count is room enough.
    /// </summary>
    readonly int[] heap;
    int heapCount, stamp;
    Vector3[] lefts = new Vector3[64], rights = new Vector3[64];
    readonly List<int> route = new(64);

    public NavPathfinder(NavMesh mesh)
    {
        this.mesh = mesh;
        landmarks = mesh.Landmarks;
        nodes = new Node[mesh.PolygonCount];
        heap = new int[mesh.PolygonCount];
    }

    /// <summary>Fills <paramref name="corners"/>; false when the goal polygon was not reached and the path ends as near to it as the search got.</summary>
    public bool Search(int startPolygon, Vector3 start, int goalPolygon, Vector3 goal, List<Vector3> corners)
    {
        // A new stamp outdates every node without clearing the array. Before the counter can
        // overflow the nodes are wiped to stamp 0, and counting restarts at 1 so that none of them
        // looks current.
        if (++stamp == int.MaxValue)
        {
            Array.Clear(nodes);
            stamp = 1;
        }
        heapCount = 0;
        Open(startPolygon, -1, -1, start, 0f, Vector3.Distance(start, goal));
        int nearest = startPolygon;
        float nearestLeft = float.MaxValue;
        bool reached = false;
        while (heapCount > 0)
        {
            int current = Pop();
            // Tested on leaving the queue, not on entering it, so a shorter way into the goal
            // polygon can still replace the first one found.
            if (current == goalPolygon) { reached = true; break; }
            ref var node = ref nodes[current];
            node.Closed = true;
            // Score less Cost gives back the estimate; the closed polygon with the smallest one
            // becomes the end of a partial path.
            float left = node.Score - node.Cost;
            if (left < nearestLeft) { nearestLeft = left; nearest = current; }
            ref readonly var poly = ref mesh.Polygon(current);
            var from = node.Entry;
            float cost = node.Cost;
            for (int i = poly.FirstPortal, end = poly.FirstPortal + poly.PortalCount; i < end; i++)
            {
                ref readonly var portal = ref mesh.Portal(i);
                int next = portal.Neighbour;
                ref var n = ref nodes[next];
                bool known = n.Stamp == stamp;
                if (known && n.Closed) continue;
                var at = CrossingPoint(poly, portal, from, goal);
                float g = cost + Vector3.Distance(from, at);
                float toGoal = Vector3.Distance(at, goal);
                // The last leg counts as cost, so entries into the goal polygon compare by whole
                // length: 10 walked with 5 left (15) loses to 12 walked with 2 left (14).
                if (next == goalPolygon) g += toGoal;
                if (known && g >= n.Cost) continue;
                float h = next == goalPolygon ? 0f : MathF.Max(toGoal, landmarks.Bound(next, goalPolygon));
                Open(next, current, i, at, g, g + h);
            }
        }
        int last = reached ? goalPolygon : nearest;
        var endPoint = goal;
        if (!reached)
        {
            ref readonly var p = ref mesh.Polygon(last);
            // A partial path ends at the point of the last polygon's rectangle closest to the goal
            // in x and z, at that polygon's own height.
            float x = Math.Clamp(goal.X, p.MinX, p.MaxX), z = Math.Clamp(goal.Z, p.MinZ, p.MaxZ);
            endPoint = new Vector3(x, p.HeightAt(x, z), z);
        }
        Pull(last, start, endPoint, corners);
        return reached;
    }

    /// <summary>Where the straight line towards the goal crosses the portal, or the portal point nearest to <paramref name="from"/> when it does not.</summary>
    static Vector3 CrossingPoint(in NavPolygon poly, in NavPortal portal, Vector3 from, Vector3 goal)
    {
        bool alongZ = portal.Side <= PolygonSide.East;
        float line = portal.Side switch
        {
            PolygonSide.West => poly.MinX,
            PolygonSide.East => poly.MaxX,
            PolygonSide.South => poly.MinZ,
            _ => poly.MaxZ,
        };
        // The a values run across the portal's edge and the b values along it, so one calculation
        // serves all four sides.
        float fa = alongZ ? from.X : from.Z, fb = alongZ ? from.Z : from.X;
        float ga = alongZ ? goal.X : goal.Z, gb = alongZ ? goal.Z : goal.X;
        float u = fb;
        float den = ga - fa;
        if (MathF.Abs(den) > 1e-6f)
        {
            float t = (line - fa) / den;
            if (t >= 0f && t <= 1f) u = fb + t * (gb - fb);
        }
        // From (0, 0) towards (10, 5) over an east edge at x = 4, t is 0.4 and u is 2; a portal
        // spanning 3 to 6 moves that to 3.
        u = Math.Clamp(u, portal.Min, portal.Max);
        float span = portal.Max - portal.Min;
        // A portal of no width would divide by zero, so it takes the height of its low end.
        float y = span > 0f ? portal.HeightAtMin + (portal.HeightAtMax - portal.HeightAtMin) * ((u - portal.Min) / span) : portal.HeightAtMin;
        return alongZ ? new Vector3(line, y, u) : new Vector3(u, y, line);
    }

    void Open(int polygon, int from, int viaPortal, Vector3 at, float g, float f)
    {
        ref var n = ref nodes[polygon];
        // The stamp has to match as well, because an older search may have left a slot number
        // behind.
        bool queued = n.Stamp == stamp && n.HeapIndex >= 0;
        n.Stamp = stamp;
        n.Closed = false;
        n.Cost = g;
        n.Score = f;
        n.Parent = from;
        n.Portal = viaPortal;
        n.Entry = at;
        if (queued)
        {
            SiftUp(n.HeapIndex);
            return;
        }
        heap[heapCount] = polygon;
        n.HeapIndex = heapCount;
        SiftUp(heapCount++);
    }

    int Pop()
    {
        int top = heap[0];
        nodes[top].HeapIndex = -1;
        heapCount--;
        if (heapCount > 0)
        {
            // The last entry fills the gap at the top and sinks to its place; heapCount is already
            // lowered, so its old slot is no longer compared.
            heap[0] = heap[heapCount];
            nodes[heap[0]].HeapIndex = 0;
            SiftDown(0);
        }
        return top;
    }

    /// <summary>
    /// Shifts entries down until the item fits, then writes it once. Each shift also updates
    /// HeapIndex, which Open relies on to find a queued polygon.
    /// </summary>
    void SiftUp(int i)
    {
        int item = heap[i];
        float f = nodes[item].Score;
        while (i > 0)
        {
            int up = (i - 1) >> 1;
            int above = heap[up];
            if (nodes[above].Score <= f) break;
            heap[i] = above;
            nodes[above].HeapIndex = i;
            i = up;
        }
        heap[i] = item;
        nodes[item].HeapIndex = i;
    }

    void SiftDown(int i)
    {
        int item = heap[i];
        float f = nodes[item].Score;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= heapCount) break;
            if (child + 1 < heapCount && nodes[heap[child + 1]].Score < nodes[heap[child]].Score) child++;
            int below = heap[child];
            if (nodes[below].Score >= f) break;
            heap[i] = below;
            nodes[below].HeapIndex = i;
            i = child;
        }
        heap[i] = item;
        nodes[item].HeapIndex = i;
    }

    /// <summary>Collects the portals from the start to <paramref name="end"/> and pulls the string tight through them.</summary>
    void Pull(int end, Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        route.Clear();
        // Gathered from the end back to the start, hence the reversed index below.
        for (int p = end; nodes[p].Portal >= 0; p = nodes[p].Parent) route.Add(nodes[p].Portal);
        int count = route.Count + 2;
        if (lefts.Length < count)
        {
            int size = Math.Max(count, lefts.Length * 2);
            // Nothing is copied over, as every entry in use is filled afterwards.
            lefts = new Vector3[size];
            rights = new Vector3[size];
        }
        // Start and goal are portals of no width, so 3 portals crossed make 5 pairs.
        lefts[0] = rights[0] = start;
        for (int i = 0; i < route.Count; i++)
        {
            int portalIndex = route[route.Count - 1 - i];
            PortalEnds(portalIndex, out lefts[i + 1], out rights[i + 1]);
        }
        lefts[count - 1] = rights[count - 1] = goal;
        Funnel(count, corners);
    }

    /// <summary>The portal's ends as seen walking through it: left and right of the walking direction (x right, z up).</summary>
    void PortalEnds(int portalIndex, out Vector3 left, out Vector3 right)
    {
        ref readonly var q = ref mesh.Portal(portalIndex);
        // The neighbour's Parent is the polygon the portal was left from. This holds only for
        // portals on the found route, before the next search.
        int owner = nodes[q.Neighbour].Parent;
        ref readonly var p = ref mesh.Polygon(owner);
        Vector3 lo, hi;
        switch (q.Side)
        {
            case PolygonSide.West:
            case PolygonSide.East:
                float x = q.Side == PolygonSide.West ? p.MinX : p.MaxX;
                lo = new Vector3(x, q.HeightAtMin, q.Min);
                hi = new Vector3(x, q.HeightAtMax, q.Max);
                break;
            default:
                float z = q.Side == PolygonSide.South ? p.MinZ : p.MaxZ;
                lo = new Vector3(q.Min, q.HeightAtMin, z);
                hi = new Vector3(q.Max, q.HeightAtMax, z);
                break;
        }
        // Walking east the +z end is on the left; walking west, north or south the low end is.
        bool lowIsLeft = q.Side != PolygonSide.East && q.Side != PolygonSide.South;
        // Facing south, towards -z, the left hand points to +x, so the high end is left, as it is
        // for east; for west and north it is the low end.
        left = lowIsLeft ? lo : hi;
        right = lowIsLeft ? hi : lo;
    }

    /// <summary>Positive when c lies left of the line a→b seen from above with x right and z up.</summary>
    static float Cross(Vector3 a, Vector3 b, Vector3 c) => (b.X - a.X) * (c.Z - a.Z) - (b.Z - a.Z) * (c.X - a.X);

    /// <summary>
    /// Ignores height, like Cross. An edge of no length gives Cross 0 for any point, so Funnel
    /// needs this test to accept the first ends after a new apex.
    /// </summary>
    static bool Same(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) < 1e-5f && MathF.Abs(a.Z - b.Z) < 1e-5f;

    /// <summary>
    /// Narrows a wedge from the apex, portal by portal; when one side would pass over the other,
    /// that other side's end becomes a corner and the new apex. From (0, 0) through a portal at x =
    /// 2 with z from 1 to 3 to the goal (4, 0), the goal lies right of the right edge, so (2, 1)
    /// becomes a corner.
    /// </summary>
    void Funnel(int count, List<Vector3> corners)
    {
        var apex = lefts[0];
        var left = lefts[0];
        var right = rights[0];
        int apexAt, leftAt = 0, rightAt = 0;
        corners.Add(apex);
        for (int i = 1; i < count; i++)
        {
            var l = lefts[i];
            var r = rights[i];
            if (Cross(apex, right, r) >= 0f)
            {
                if (Same(apex, right) || Cross(apex, left, r) < 0f)
                {
                    right = r;
                    rightAt = i;
                }
                else
                {
                    apex = left;
                    apexAt = leftAt;
                    AddCorner(corners, apex);
                    left = right = apex;
                    leftAt = rightAt = apexAt;
                    // Scanning resumes at the portal after the corner, since those passed since
                    // then were judged from the old apex.
                    i = apexAt;
                    continue;
                }
            }
            if (Cross(apex, left, l) <= 0f)
            {
                if (Same(apex, left) || Cross(apex, right, l) > 0f)
                {
                    left = l;
                    leftAt = i;
                }
                else
                {
                    apex = right;
                    apexAt = rightAt;
                    AddCorner(corners, apex);
                    left = right = apex;
                    leftAt = rightAt = apexAt;
                    i = apexAt;
                }
            }
        }
        AddCorner(corners, lefts[count - 1]);
    }

    /// <summary>
    /// Drops a point within 0.0001 of the previous corner, so a search whose start and goal
    /// coincide yields a single corner.
    /// </summary>
    static void AddCorner(List<Vector3> corners, Vector3 p)
    {
        if (corners.Count > 0 && Vector3.DistanceSquared(corners[^1], p) < 1e-8f) return;
        corners.Add(p);
    }
}
