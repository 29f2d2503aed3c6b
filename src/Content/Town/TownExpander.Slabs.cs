/*
 * Expands a slab entry into boxes, cutting it up where patches change its look, height or
 * walkability, or leave a hole. ExpandSlab settles the ranges, style, node and defaults, and
 * BuildSlab does the cutting and merging in grid indices, turning them back into coordinates only
 * when it calls EmitRange. Cuts supplies the grid lines.
 */
using Minagiri.Content.Town.Data;

namespace Minagiri.Content.Town;

sealed partial class TownExpander
{
    void ExpandSlab(SlabData s, int node, Frame frame)
    {
        var (x0, x1) = Range(s.X, "x", s);
        var (z0, z1) = Range(s.Z, "z", s);
        var style = Style(s, s.Kind, s.Color, s.Layer, s.Walk, null);
        // A named slab is an object of its own, so a place can name it whatever patch it stands on.
        if (s.Name != null) node = AddNode(s.Name, node, true);
        // Without a bottom the slab is 0.2 thick: a top at 0 puts it at -0.2.
        BuildSlab(s.Name ?? s.Kind, node, frame, style, x0, x1, z0, z1, s.Top, s.Bottom ?? s.Top - 0.2f, s.Patches, s);
    }

    /// <summary>
    /// Lays a slab as the fewest rectangles its patches allow: the patch edges cut it into a grid, each
    /// cell takes the last patch over it, and equal neighbouring cells merge into strips, then into blocks.
    /// </summary>
    void BuildSlab(string name, int node, Frame frame, PartStyle style, float x0, float x1, float z0, float z1,
                   float top, float bottom, List<PatchData>? patches, Located at)
    {
        if (bottom >= top) throw Error(at, $"the slab's bottom {bottom} is not below its top {top}");
        var list = patches ?? new List<PatchData>();
        // Entry 0 is the bare slab and entry i + 1 is patch i; the grid cells store these indices.
        var looks = new (string Name, PartStyle Style, float Top, bool Hole)[list.Count + 1];
        looks[0] = (name, style, top, false);
        var xs = new List<float> { x0, x1 };
        var zs = new List<float> { z0, z1 };
        var rects = new (float X0, float X1, float Z0, float Z1)[list.Count];
        for (int i = 0; i < list.Count; i++)
        {
            var p = list[i];
            var (px0, px1) = Range(p.X, "x", p);
            var (pz0, pz1) = Range(p.Z, "z", p);
            if (px0 < x0 - 1e-4f || px1 > x1 + 1e-4f || pz0 < z0 - 1e-4f || pz1 > z1 + 1e-4f)
                throw Error(p, $"patch x {px0}..{px1}, z {pz0}..{pz1} reaches outside its slab");
            // Sinking lowers only the top. With top 0 and bottom -0.2, a sink of 0.1 leaves a box
            // from -0.2 to -0.1, and a sink of 0.2 is refused because nothing would remain.
            if (p.Sink < 0 || top - p.Sink <= bottom) throw Error(p, $"sink {p.Sink} must stay within the slab's thickness");
            rects[i] = (px0, px1, pz0, pz1);
            xs.Add(px0); xs.Add(px1); zs.Add(pz0); zs.Add(pz1);
            var ps = style with { Color = ColorOr(p.Color, style.Color, p), Walkable = p.Walk ?? style.Walkable };
            looks[i + 1] = (p.Name ?? name, ps, top - p.Sink, p.Hole);
        }
        var gx = Cuts(xs);
        var gz = Cuts(zs);
        int w = gx.Length - 1, h = gz.Length - 1;
        var cell = new int[w, h];
        for (int i = 0; i < w; i++)
            for (int j = 0; j < h; j++)
            {
                // Testing the cell's centre keeps clear of rounding at shared edges. The scan runs
                // from the last patch back, so the first hit is the one listed latest; no hit
                // leaves 0, the slab.
                float cx = (gx[i] + gx[i + 1]) * 0.5f, cz = (gz[j] + gz[j + 1]) * 0.5f;
                int look = 0;
                for (int k = rects.Length - 1; k >= 0; k--)
                    if (cx > rects[k].X0 && cx < rects[k].X1 && cz > rects[k].Z0 && cz < rects[k].Z1) { look = k + 1; break; }
                cell[i, j] = look;
            }

        // Strips along x per row, then stack equal strips of consecutive rows into blocks.
        var open = new Dictionary<(int I0, int I1, int Look), int>();
        // The open dictionary maps a strip's span and look to the row its block began in. For a
        // slab of 0..4 both ways with a patch at 1..2 both ways, row 0 is one strip, row 1 three
        // and row 2 one, giving five blocks.
        var blocks = new List<(int I0, int I1, int J0, int J1, int Look)>();
        for (int j = 0; j < h; j++)
        {
            var next = new Dictionary<(int, int, int), int>();
            int i = 0;
            while (i < w)
            {
                int look = cell[i, j], i1 = i + 1;
                while (i1 < w && cell[i1, j] == look) i1++;
                var key = (i, i1, look);
                // A strip matching one in the previous row inherits its start and so grows that
                // block; otherwise a block starts at row j.
                next[key] = open.TryGetValue(key, out int start) ? start : j;
                open.Remove(key);
                i = i1;
            }
            // What is still in open was not continued by this row, so those blocks end at j,
            // exclusive.
            foreach (var (key, start) in open) blocks.Add((key.I0, key.I1, start, j, key.Look));
            open = next;
        }
        foreach (var (key, start) in open) blocks.Add((key.I0, key.I1, start, h, key.Look));

        // Dictionary order is not guaranteed, so sorting fixes the order of the emitted parts.
        // Blocks do not overlap, so no two tie on both J0 and I0.
        blocks.Sort((a, b) => a.J0 != b.J0 ? a.J0.CompareTo(b.J0) : a.I0.CompareTo(b.I0));
        foreach (var b in blocks)
        {
            var look = looks[b.Look];
            if (look.Hole) continue;
            EmitRange(look.Name, node, frame, look.Style, gx[b.I0], gx[b.I1], bottom, look.Top, gz[b.J0], gz[b.J1]);
        }
    }

    /// <summary>
    /// Sorts the given list in place and drops values within 1e-4 of the last one kept, so nearly
    /// equal edges make no sliver cells: 1, 1.00005, 2 becomes 1, 2.
    /// </summary>
    static float[] Cuts(List<float> values)
    {
        values.Sort();
        var cuts = new List<float>(values.Count);
        foreach (float v in values)
            if (cuts.Count == 0 || v - cuts[^1] > 1e-4f) cuts.Add(v);
        return cuts.ToArray();
    }
}
