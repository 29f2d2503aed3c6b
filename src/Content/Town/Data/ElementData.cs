using YamlDotNet.Serialization;

namespace Minagiri.Content.Town.Data;

/// <summary>A mapping of the content files that remembers the line it started on, for error messages.</summary>
public abstract class Located
{
    [YamlIgnore] public int Line { get; set; }
}

/// <summary>One file of content/town: the parts of one stage root (or of an always-on group).</summary>
public sealed class StageFileData : Located
{
    public string Root { get; set; } = "";
    public bool Active { get; set; } = true;
    public List<ElementData> Parts { get; set; } = new();
}

/// <summary>One entry of a part list; exactly one of its keys is set, and the key names the kind.</summary>
public sealed class ElementData : Located
{
    public BoxData? Box { get; set; }
    public WallData? Wall { get; set; }
    public RoomData? Room { get; set; }
    public SlabData? Slab { get; set; }
    public RampData? Ramp { get; set; }
    public StairsData? Stairs { get; set; }
    public GroupData? Group { get; set; }
    public UseData? Use { get; set; }
}

/// <summary>A box by its ranges (x, y, z) or by its centre and size, turned by yaw degrees about its centre.</summary>
public sealed class BoxData : Located
{
    public string? Name { get; set; }
    public string Kind { get; set; } = "wall";
    public float[]? X { get; set; }
    public float[]? Y { get; set; }
    public float[]? Z { get; set; }
    public float[]? At { get; set; }
    public float[]? Size { get; set; }
    public float Yaw { get; set; }
    /// <summary>What is drawn filling the box: box (the default), ball, post, wheel, cone, flare or wedge; see <see cref="PartShapes"/>.</summary>
    public string? Shape { get; set; }
    public string? Color { get; set; }
    public string? Layer { get; set; }
    public bool? Walk { get; set; }
    public bool? Visible { get; set; }
}

/// <summary>A straight wall along its longer side, with door and window openings along that side.
/// A door is [from, to] or [from, to, top]; a window is [from, to] or [from, to, sill, top] (heights above the wall's foot).</summary>
public sealed class WallData : Located
{
    public string? Name { get; set; }
    public float[] X { get; set; } = Array.Empty<float>();
    public float[] Y { get; set; } = Array.Empty<float>();
    public float[] Z { get; set; } = Array.Empty<float>();
    public List<float[]>? Doors { get; set; }
    public List<float[]>? Windows { get; set; }
    public string? Color { get; set; }
    public string? Glass { get; set; }
}

/// <summary>Openings on the four sides of a room: north (+z), south (−z), east (+x), west (−x).</summary>
public sealed class SidesData : Located
{
    public List<float[]>? N { get; set; }
    public List<float[]>? S { get; set; }
    public List<float[]>? E { get; set; }
    public List<float[]>? W { get; set; }
}

/// <summary>A floor with walls standing inside its footprint on the listed sides, and an optional ceiling.</summary>
public sealed class RoomData : Located
{
    public string Name { get; set; } = "";
    public float[] X { get; set; } = Array.Empty<float>();
    public float[] Z { get; set; } = Array.Empty<float>();
    public float Floor { get; set; }
    public float Height { get; set; } = 3f;
    /// <summary>Bottom of the floor slab; solid down to here (raised floors reach the ground).</summary>
    public float? Base { get; set; }
    public bool FloorSlab { get; set; } = true;
    public bool FloorWalk { get; set; } = true;
    public string Walls { get; set; } = "nsew";
    public float Thick { get; set; } = 0.2f;
    public SidesData? Doors { get; set; }
    public SidesData? Windows { get; set; }
    public bool Ceiling { get; set; }
    public string? FloorColor { get; set; }
    public string? WallColor { get; set; }
    public string? CeilingColor { get; set; }
    public string? Glass { get; set; }
    public List<PatchData>? Patches { get; set; }
    public List<ElementData>? Parts { get; set; }
}

/// <summary>A level slab whose rectangles may be recoloured, sunk or cut out (later patches win).</summary>
public sealed class SlabData : Located
{
    public string? Name { get; set; }
    public string Kind { get; set; } = "floor";
    public float[] X { get; set; } = Array.Empty<float>();
    public float[] Z { get; set; } = Array.Empty<float>();
    public float Top { get; set; }
    public float? Bottom { get; set; }
    public string? Color { get; set; }
    public string? Layer { get; set; }
    public bool? Walk { get; set; }
    public List<PatchData>? Patches { get; set; }
}

public sealed class PatchData : Located
{
    public string? Name { get; set; }
    public float[] X { get; set; } = Array.Empty<float>();
    public float[] Z { get; set; } = Array.Empty<float>();
    public string? Color { get; set; }
    /// <summary>Lowers the patch's top by this much (a recess, a bath, or ground hidden under a building floor).</summary>
    public float Sink { get; set; }
    public bool Hole { get; set; }
    public bool? Walk { get; set; }
}

/// <summary>A sloped slab over its footprint, rising from y[0] to y[1] toward the side named by up (+x, −x, +z, −z).</summary>
public sealed class RampData : Located
{
    public string? Name { get; set; }
    public string Kind { get; set; } = "ramp";
    public float[] X { get; set; } = Array.Empty<float>();
    public float[] Z { get; set; } = Array.Empty<float>();
    public float[] Y { get; set; } = Array.Empty<float>();
    public string Up { get; set; } = "+z";
    public float Thick { get; set; } = 0.2f;
    public string? Color { get; set; }
    public bool? Walk { get; set; }
}

/// <summary>A flight of steps over its footprint from y[0] to y[1], climbing toward up; solid down to base.</summary>
public sealed class StairsData : Located
{
    public string? Name { get; set; }
    public float[] X { get; set; } = Array.Empty<float>();
    public float[] Z { get; set; } = Array.Empty<float>();
    public float[] Y { get; set; } = Array.Empty<float>();
    public string Up { get; set; } = "+z";
    public int? Steps { get; set; }
    public float? Base { get; set; }
    public string? Color { get; set; }
    public bool Walk { get; set; } = true;
}

/// <summary>A named object holding parts; repeat lays out copies on a grid (count [nx, nz], step [dx, dz]).</summary>
public sealed class GroupData : Located
{
    public string Name { get; set; } = "";
    public bool Active { get; set; } = true;
    public RepeatData? Repeat { get; set; }
    public List<ElementData> Parts { get; set; } = new();
}

public sealed class RepeatData : Located
{
    public int[] Count { get; set; } = Array.Empty<int>();
    public float[] Step { get; set; } = Array.Empty<float>();
}

/// <summary>A kit of content/kits.yaml placed with its origin at `at`, turned by yaw degrees.</summary>
public sealed class UseData : Located
{
    public string Kit { get; set; } = "";
    public float[] At { get; set; } = Array.Empty<float>();
    public float Yaw { get; set; }
    public string? Name { get; set; }
}

/// <summary>content/kits.yaml: reusable part lists in local coordinates, y = 0 on the floor.</summary>
public sealed class KitsFileData : Located
{
    public Dictionary<string, List<ElementData>> Kits { get; set; } = new();
}

/// <summary>content/palette.yaml: colour names and their "#rrggbb" or "#rrggbbaa" values.</summary>
public sealed class PaletteFileData : Located
{
    public Dictionary<string, string> Colors { get; set; } = new();
    /// <summary>Which colours are laid as which surface: tiles, planks, turf or tarmac.</summary>
    public Dictionary<string, List<string>> Surfaces { get; set; } = new();
}
