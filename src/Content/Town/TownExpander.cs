/*
 * Walks the tree of entries in each content file and flattens it into two lists: nodes, and parts
 * with world poses that name their node by index. ExpandFile adds the root and starts the
 * recursion; Expand picks the handler for each entry, and groups and kits return to ExpandAll with
 * a new node and a moved frame. Emit applies the frame and adds the part. Several files can be
 * expanded in turn into the same lists. Bad content throws with file and line, leaving what was
 * already added.
 */
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Content.Town.Data;

namespace Minagiri.Content.Town;

/// <summary>
/// Turns the small vocabulary of content/town (box, wall, room, slab, ramp, stairs, group, use) into
/// plain boxes with world poses, and the nodes that hold them.
/// </summary>
sealed partial class TownExpander
{
    /// <summary>
    /// Stops a kit that uses itself from recursing without end. Uses at depths 0 to 7 expand and
    /// one at 8 throws; groups and rooms add no depth.
    /// </summary>
    const int MaxKitDepth = 8;

    readonly TownPalette palette;
    readonly IReadOnlyDictionary<string, List<ElementData>> kits;
    /// <summary>
    /// Parts and child nodes refer to nodes by index, so entries must not be removed or reordered.
    /// </summary>
    readonly List<TownNode> nodes = new();
    readonly List<TownPart> parts = new();
    string file = "";

    public TownExpander(TownPalette palette, IReadOnlyDictionary<string, List<ElementData>> kits)
    {
        this.palette = palette;
        this.kits = kits;
    }

    /// <summary>
    /// These are the growing lists themselves, not copies, so a later ExpandFile shows through
    /// them.
    /// </summary>
    public IReadOnlyList<TownNode> Nodes => nodes;
    public IReadOnlyList<TownPart> Parts => parts;

    public void ExpandFile(string fileName, StageFileData data)
    {
        // Set before the first check, since Error puts it in the exception.
        file = fileName;
        if (string.IsNullOrWhiteSpace(data.Root)) throw Error(data, "the file names no root");
        // Parent -1 marks a top-level node, as TownNode.IsTopLevel tests.
        int root = AddNode(data.Root, -1, data.Active);
        ExpandAll(data.Parts, root, Frame.World, 0);
    }

    /// <summary>
    /// The node says only who owns the parts; their place comes from the frame. A missing list
    /// counts as empty.
    /// </summary>
    void ExpandAll(List<ElementData>? elements, int node, Frame frame, int depth)
    {
        if (elements == null) return;
        foreach (var e in elements) Expand(e, node, frame, depth);
    }

    void Expand(ElementData e, int node, Frame frame, int depth)
    {
        // Counting the keys makes an entry with two of them an error instead of letting the first
        // win, and lets the last branch below rely on Use being set.
        int set = (e.Box != null ? 1 : 0) + (e.Wall != null ? 1 : 0) + (e.Room != null ? 1 : 0) + (e.Slab != null ? 1 : 0)
                + (e.Ramp != null ? 1 : 0) + (e.Stairs != null ? 1 : 0) + (e.Group != null ? 1 : 0) + (e.Use != null ? 1 : 0);
        if (set != 1) throw Error(e, "each entry is exactly one of box, wall, room, slab, ramp, stairs, group, use");
        if (e.Box != null) ExpandBox(e.Box, node, frame);
        else if (e.Wall != null) ExpandWall(e.Wall, node, frame);
        else if (e.Room != null) ExpandRoom(e.Room, node, frame, depth);
        else if (e.Slab != null) ExpandSlab(e.Slab, node, frame);
        else if (e.Ramp != null) ExpandRamp(e.Ramp, node, frame);
        else if (e.Stairs != null) ExpandStairs(e.Stairs, node, frame);
        else if (e.Group != null) ExpandGroup(e.Group, node, frame, depth);
        else ExpandUse(e.Use!, node, frame, depth);
    }

    void ExpandBox(BoxData b, int node, Frame frame)
    {
        var style = Style(b, b.Kind, b.Color, b.Layer, b.Walk, b.Visible);
        Vector3 centre, size;
        // Either key selects this form, and Vec3 then throws if the other is missing.
        if (b.At != null || b.Size != null)
        {
            if (b.X != null || b.Y != null || b.Z != null) throw Error(b, "a box has either x, y, z or at and size");
            centre = Vec3(b.At, "at", b);
            size = Vec3(b.Size, "size", b);
            if (size.X <= 0 || size.Y <= 0 || size.Z <= 0) throw Error(b, "size must be positive");
        }
        else
        {
            var (x0, x1) = Range(b.X, "x", b);
            var (y0, y1) = Range(b.Y, "y", b);
            var (z0, z1) = Range(b.Z, "z", b);
            // For x 2..5 the centre is 3.5 and the size 3. No size check is needed here, as Range
            // rejects empty ranges.
            centre = new Vector3(x0 + x1, y0 + y1, z0 + z1) * 0.5f;
            size = new Vector3(x1 - x0, y1 - y0, z1 - z0);
        }
        // Yaw is in degrees and turns the box about its own centre, in both forms; 90 takes its z
        // axis to x.
        var turn = b.Yaw == 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, b.Yaw * (MathF.PI / 180f));
        if (!PartShapes.TryGet(b.Shape ?? "box", out var shape))
            throw Error(b, $"unknown shape '{b.Shape}' (known: {string.Join(", ", PartShapes.Names)})");
        // The shape's own turn is on the right, so it applies first and the yaw turns the result.
        Emit(b.Name ?? b.Kind, node, frame, style, centre, shape.Size(size), turn * shape.Turn, shape.Mesh);
    }

    void ExpandGroup(GroupData g, int node, Frame frame, int depth)
    {
        if (string.IsNullOrWhiteSpace(g.Name)) throw Error(g, "a group needs a name");
        int nx = 1, nz = 1;
        float dx = 0, dz = 0;
        if (g.Repeat != null)
        {
            if (g.Repeat.Count.Length != 2 || g.Repeat.Step.Length != 2) throw Error(g.Repeat, "repeat needs count [nx, nz] and step [dx, dz]");
            (nx, nz) = (g.Repeat.Count[0], g.Repeat.Count[1]);
            (dx, dz) = (g.Repeat.Step[0], g.Repeat.Step[1]);
            if (nx < 1 || nz < 1) throw Error(g.Repeat, "repeat counts start at 1");
        }
        // Count [3, 2] with step [4, 5] makes six copies, the first at no offset and the last at x
        // 8, z 5. Each copy has its own node under the same name, and TownLayout.FindNode returns
        // the first node of a name.
        for (int iz = 0; iz < nz; iz++)
            for (int ix = 0; ix < nx; ix++)
            {
                int child = AddNode(g.Name, node, g.Active);
                ExpandAll(g.Parts, child, frame.Then(new Vector3(ix * dx, 0, iz * dz), 0f), depth);
            }
    }

    void ExpandUse(UseData u, int node, Frame frame, int depth)
    {
        if (!kits.TryGetValue(u.Kit, out var kit)) throw Error(u, $"no kit named '{u.Kit}'");
        if (depth >= MaxKitDepth) throw Error(u, $"kits nest deeper than {MaxKitDepth} (a kit that uses itself?)");
        int child = AddNode(u.Name ?? u.Kit, node, true);
        // Only here does the depth grow, so it counts kits within kits.
        ExpandAll(kit, child, frame.Then(Vec3(u.At, "at", u), u.Yaw), depth + 1);
    }

    /// <summary>
    /// Returns the new node's index. A parent is added before its children, so climbing from node
    /// to parent comes to an end.
    /// </summary>
    int AddNode(string name, int parent, bool active)
    {
        nodes.Add(new TownNode(name, parent, active));
        return nodes.Count - 1;
    }

    void Emit(string name, int node, Frame frame, PartStyle style, Vector3 centre, Vector3 size, Quaternion turn, MeshKind mesh = MeshKind.Cube)
    {
        // Normalizing keeps rounding from building up in multiplied rotations. The surface follows
        // the final colour, so recolouring a part can change its surface too.
        parts.Add(new TownPart(name, node, style.Kind, frame.Apply(centre), Quaternion.Normalize(frame.Rotation * turn), size,
            style.Color, style.Layer, style.Walkable, style.Body, style.Visible, mesh, palette.SurfaceOf(style.Color)));
    }

    /// <summary>Axis-aligned box (in the frame) from its corner ranges.</summary>
    void EmitRange(string name, int node, Frame frame, PartStyle style, float x0, float x1, float y0, float y1, float z0, float z1)
    {
        // Drops empty, reversed and hair-thin boxes silently. BuildWall relies on this and emits
        // its pieces without checking them.
        if (x1 - x0 <= 1e-4f || y1 - y0 <= 1e-4f || z1 - z0 <= 1e-4f) return;
        Emit(name, node, frame, style, new Vector3(x0 + x1, y0 + y1, z0 + z1) * 0.5f, new Vector3(x1 - x0, y1 - y0, z1 - z0), Quaternion.Identity);
    }

    /// <summary>
    /// Starts from the kind's defaults and replaces only what the entry gives; null keeps the
    /// default.
    /// </summary>
    PartStyle Style(Located at, string kind, string? color, string? layer, bool? walk, bool? visible)
    {
        if (!PartStyle.TryKind(kind, out var style))
            throw Error(at, $"unknown kind '{kind}' (kinds: {string.Join(", ", PartStyle.KindNames)})");
        if (color != null) style = style with { Color = Color(color, at) };
        if (layer != null)
        {
            if (!TownLayers.TryParse(layer, out int l)) throw Error(at, $"unknown layer '{layer}' (layers: {string.Join(", ", TownLayers.ByName.Keys)})");
            style = style with { Layer = l };
        }
        if (walk != null) style = style with { Walkable = walk.Value };
        if (visible != null) style = style with { Visible = visible.Value };
        // Checked after the override, so a volume fails both when its layer is left at Layers.Item
        // and when the entry names "default".
        if (style.Kind == PartKind.Volume && style.Layer == Layers.Item) throw Error(at, "a volume needs a layer");
        return style;
    }

    Vector4 Color(string text, Located at) =>
        palette.TryResolve(text, out var c) ? c : throw Error(at, $"unknown colour '{text}' (not in the palette, not #rrggbb)");

    /// <summary>
    /// Only a missing text gives the fallback; an unknown colour still throws.
    /// </summary>
    Vector4 ColorOr(string? text, Vector4 fallback, Located at) => text == null ? fallback : Color(text, at);

    (float, float) Range(float[]? r, string what, Located at)
    {
        if (r == null || r.Length != 2) throw Error(at, $"{what} needs two numbers [from, to]");
        // Puts the ends in order, so [5, 2] gives (2, 5), and callers can count on a positive
        // length.
        float a = MathF.Min(r[0], r[1]), b = MathF.Max(r[0], r[1]);
        if (b - a <= 0f) throw Error(at, $"{what} is empty ({r[0]} to {r[1]})");
        return (a, b);
    }

    /// <summary>
    /// A missing array fails the pattern just as a wrong length does, so both give this error.
    /// </summary>
    Vector3 Vec3(float[]? v, string what, Located at) =>
        v is { Length: 3 } ? new Vector3(v[0], v[1], v[2]) : throw Error(at, $"{what} needs three numbers [x, y, z]");

    /// <summary>
    /// Returns the exception for the caller to throw, which lets it stand in throw expressions.
    /// </summary>
    ContentException Error(Located at, string message) => new(file, at.Line, message);
}
