/*
 * Cuts walls and rooms into upright boxes that leave gaps for doors and windows. A single wall and
 * the sides of a room both go through BuildWall, which has Openings check, sort and clip the gaps,
 * then emits the solid pieces around them. A room first adds a node of its own, hangs floor, walls
 * and ceiling on it, and hands its nested parts back to ExpandAll. Positions are in the frame's
 * coordinates, but opening heights count from the wall's foot.
 */
using Minagiri.Content.Town.Data;

namespace Minagiri.Content.Town;

sealed partial class TownExpander
{
    /// <summary>
    /// Used when an opening gives only its from and to; Openings lowers a top that exceeds the
    /// wall.
    /// </summary>
    const float DoorTop = 2.2f;
    const float WindowSill = 0.9f;
    const float WindowTop = 2.4f;
    const float PaneThickness = 0.04f;

    /// <summary>An opening along a wall's run: from a to b, between bottom and top above the wall's foot.</summary>
    readonly record struct Opening(float A, float B, float Bottom, float Top, bool Glazed);

    void ExpandWall(WallData w, int node, Frame frame)
    {
        var (x0, x1) = Range(w.X, "x", w);
        var (y0, y1) = Range(w.Y, "y", w);
        var (z0, z1) = Range(w.Z, "z", w);
        var style = Style(w, "wall", w.Color, null, null, null);
        // Resolved even when the wall has no windows, so a bad glass colour is reported either
        // way.
        var glass = Style(w, "glass", w.Glass, null, null, null);
        BuildWall(w.Name ?? "wall", node, frame, style, glass, x0, x1, y0, y1, z0, z1, w.Doors, w.Windows, w);
    }

    /// <summary>
    /// Cuts a wall box into the solid pieces around its openings: full-height pieces between openings,
    /// and under and over each opening the sill and lintel. Windows get a pane; doors stay open.
    /// </summary>
    void BuildWall(string name, int node, Frame frame, PartStyle style, PartStyle glass,
                   float x0, float x1, float y0, float y1, float z0, float z1,
                   List<float[]>? doors, List<float[]>? windows, Located at)
    {
        // The longer horizontal side is the run, and x wins a tie. A wall with x 10..16 and z
        // 0..0.2 runs along x, so its doors are given as x positions within 10..16, not as
        // distances from its end.
        bool alongX = x1 - x0 >= z1 - z0;
        float u0 = alongX ? x0 : z0, u1 = alongX ? x1 : z1;
        float height = y1 - y0;
        var openings = Openings(doors, windows, u0, u1, height, at);

        void Piece(PartStyle s, float a, float b, float bottom, float top)
        {
            if (alongX) EmitRange(name, node, frame, s, a, b, y0 + bottom, y0 + top, z0, z1);
            else EmitRange(name, node, frame, s, x0, x1, y0 + bottom, y0 + top, a, b);
        }

        void Pane(float a, float b, float bottom, float top)
        {
            // The pane sits midway through the wall's thickness.
            float mid = alongX ? (z0 + z1) * 0.5f : (x0 + x1) * 0.5f;
            float h = PaneThickness * 0.5f;
            if (alongX) EmitRange(name, node, frame, glass, a, b, y0 + bottom, y0 + top, mid - h, mid + h);
            else EmitRange(name, node, frame, glass, mid - h, mid + h, y0 + bottom, y0 + top, a, b);
        }

        // End of the last opening handled; this needs the openings sorted and not overlapping. A
        // wall 0..6, 3 high, with a window [2, 3] gives full pieces 0..2 and 3..6, a sill 0..0.9,
        // a lintel 2.4..3 and a pane between them.
        float cursor = u0;
        foreach (var o in openings)
        {
            Piece(style, cursor, o.A, 0f, height);
            // A door's bottom is 0, so this piece has no height and EmitRange drops it, as it does
            // a lintel under a clipped top.
            Piece(style, o.A, o.B, 0f, o.Bottom);
            Piece(style, o.A, o.B, o.Top, height);
            if (o.Glazed) Pane(o.A, o.B, o.Bottom, o.Top);
            cursor = o.B;
        }
        Piece(style, cursor, u1, 0f, height);
    }

    List<Opening> Openings(List<float[]>? doors, List<float[]>? windows, float u0, float u1, float height, Located at)
    {
        var list = new List<Opening>();
        if (doors != null)
            foreach (var d in doors)
            {
                if (d.Length is not (2 or 3)) throw Error(at, "a door is [from, to] or [from, to, top]");
                // From and to may come in either order.
                list.Add(new Opening(MathF.Min(d[0], d[1]), MathF.Max(d[0], d[1]), 0f, d.Length == 3 ? d[2] : DoorTop, false));
            }
        if (windows != null)
            foreach (var w in windows)
            {
                if (w.Length is not (2 or 4)) throw Error(at, "a window is [from, to] or [from, to, sill, top]");
                list.Add(new Opening(MathF.Min(w[0], w[1]), MathF.Max(w[0], w[1]),
                    w.Length == 4 ? w[2] : WindowSill, w.Length == 4 ? w[3] : WindowTop, true));
            }
        // Sorted by start, so comparing each opening with the one before it finds every overlap.
        list.Sort((a, b) => a.A.CompareTo(b.A));
        float last = u0;
        foreach (var o in list)
        {
            // The tolerance lets rounding pass and lets openings touch: 1..2 and 2..3 are
            // accepted, with no strip of wall between.
            if (o.A < u0 - 1e-4f || o.B > u1 + 1e-4f) throw Error(at, $"opening {o.A}..{o.B} lies outside the wall {u0}..{u1}");
            if (o.A < last - 1e-4f) throw Error(at, $"opening {o.A}..{o.B} overlaps the one before it");
            if (o.B - o.A <= 0f || o.Top <= o.Bottom) throw Error(at, $"opening {o.A}..{o.B} is empty");
            last = o.B;
        }
        // A default door in a wall 2 high ends at 2. Without this a pane would stick out above the
        // wall.
        for (int i = 0; i < list.Count; i++)
            if (list[i].Top > height) list[i] = list[i] with { Top = height };
        return list;
    }

    void ExpandRoom(RoomData r, int node, Frame frame, int depth)
    {
        if (string.IsNullOrWhiteSpace(r.Name)) throw Error(r, "a room needs a name");
        var (x0, x1) = Range(r.X, "x", r);
        var (z0, z1) = Range(r.Z, "z", r);
        if (r.Height <= 0 || r.Thick <= 0) throw Error(r, "height and thick must be positive");
        // Order and repeats don't matter, as the sides are only looked up below; an empty list
        // gives no walls.
        foreach (char c in r.Walls)
            if ("nsew".IndexOf(c) < 0) throw Error(r, $"walls lists sides among n, s, e, w, not '{c}'");
        int room = AddNode(r.Name, node, true);

        if (r.FloorSlab)
        {
            float bottom = r.Base ?? r.Floor - 0.2f;
            var floor = Style(r, "floor", r.FloorColor, null, r.FloorWalk, null);
            BuildSlab("floor", room, frame, floor, x0, x1, z0, z1, r.Floor, bottom, r.Patches, r);
        }

        var wall = Style(r, "wall", r.WallColor, null, null, null);
        var glass = Style(r, "glass", r.Glass, null, null, null);
        float t = r.Thick, y0 = r.Floor, y1 = r.Floor + r.Height;
        bool n = r.Walls.Contains('n'), s = r.Walls.Contains('s');
        // North is the high z side and east the high x side. Walls grow inward, so the room's x
        // and z are its outer faces.
        if (n) BuildWall("wall N", room, frame, wall, glass, x0, x1, y0, y1, z1 - t, z1, r.Doors?.N, r.Windows?.N, r);
        if (s) BuildWall("wall S", room, frame, wall, glass, x0, x1, y0, y1, z0, z0 + t, r.Doors?.S, r.Windows?.S, r);
        // North and south walls take the full width and the other two fit between them, so corners
        // don't overlap. With z 0..8 and thick 0.2, the east wall runs 0.2..7.8, and a door there
        // at [0, 1] is rejected as outside it.
        float za = s ? z0 + t : z0, zb = n ? z1 - t : z1;
        if (r.Walls.Contains('e')) BuildWall("wall E", room, frame, wall, glass, x1 - t, x1, y0, y1, za, zb, r.Doors?.E, r.Windows?.E, r);
        if (r.Walls.Contains('w')) BuildWall("wall W", room, frame, wall, glass, x0, x0 + t, y0, y1, za, zb, r.Doors?.W, r.Windows?.W, r);

        if (r.Ceiling)
        {
            var ceiling = Style(r, "ceiling", r.CeilingColor, null, null, null);
            // Rests on top of the walls, so the clear height inside is the room's full height.
            EmitRange("ceiling", room, frame, ceiling, x0, x1, y1, y1 + 0.2f, z0, z1);
        }
        // The parts keep the room's frame: their positions don't count from its corner.
        ExpandAll(r.Parts, room, frame, depth);
    }
}
