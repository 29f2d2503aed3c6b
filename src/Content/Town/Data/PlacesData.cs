namespace Minagiri.Content.Town.Data;

/// <summary>content/places.yaml: every named point and box the game's rules use.</summary>
public sealed class PlacesFileData : Located
{
    public List<PointData> Points { get; set; } = new();
    public List<CameraData> Cameras { get; set; } = new();
    public List<SpawnBoxData> Boxes { get; set; } = new();
    public List<ZoneData> Zones { get; set; } = new();
    public List<SwitchData> Switches { get; set; } = new();
}

/// <summary>A fixed point: where it is, the room or ground it stands on, and the adventure region it lies
/// in (a region number, or "none" for a point in no zone).</summary>
public sealed class PointData : Located
{
    public string Name { get; set; } = "";
    public float[] At { get; set; } = Array.Empty<float>();
    public string On { get; set; } = "";
    public string? Region { get; set; }
}

/// <summary>A camera spot above a floor that must see the point it frames.</summary>
public sealed class CameraData : Located
{
    public string Name { get; set; } = "";
    public float[] At { get; set; } = Array.Empty<float>();
    public string On { get; set; } = "";
    public string Frames { get; set; } = "";
}

/// <summary>
/// A box soldiers are drawn in: x and z bounds in the order the rule draws them, at height y. An int axis
/// draws whole numbers from the first bound toward the second, which is left out. grow adds morale × the
/// factor to each bound (the office boxes widen as morale rises, 0 to 800).
/// </summary>
public sealed class SpawnBoxData : Located
{
    public string Name { get; set; } = "";
    public string? Title { get; set; }
    public float[] X { get; set; } = Array.Empty<float>();
    public float[] Z { get; set; } = Array.Empty<float>();
    public float Y { get; set; }
    public string? Int { get; set; }
    public float[]? GrowX { get; set; }
    public float[]? GrowZ { get; set; }
    public List<string> On { get; set; } = new();
}

/// <summary>Strict bounds on the leader's position; a missing bound leaves that side open.</summary>
public class BoundsData : Located
{
    public float? XMin { get; set; }
    public float? XMax { get; set; }
    public float? YMin { get; set; }
    public float? YMax { get; set; }
    public float? ZMin { get; set; }
    public float? ZMax { get; set; }
}

/// <summary>A zone of the region table: entering it sets the adventure region, shows its title and exactly
/// the stage roots and populations of shows; ceremony, when given, is the graduation state it needs.</summary>
public sealed class ZoneData : BoundsData
{
    public int Region { get; set; }
    public string Name { get; set; } = "";
    public List<string>? Shows { get; set; }
    public bool? Ceremony { get; set; }
}

/// <summary>A building-part switch: on inside any of the areas (hiding the piece, or showing it with shows),
/// off again inside any of the off areas.</summary>
public sealed class SwitchData : Located
{
    public string Name { get; set; } = "";
    public string Part { get; set; } = "";
    public bool Shows { get; set; }
    public List<BoundsData> Areas { get; set; } = new();
    public List<BoundsData> Off { get; set; } = new();
}
