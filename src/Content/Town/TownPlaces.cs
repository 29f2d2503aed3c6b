using System.Numerics;

namespace Minagiri.Content.Town;

/// <summary>A fixed point of the rules (a start, a warp, a rack spot, a carousel spot), what it stands on,
/// and the region whose zone holds it (<see cref="NoZone"/>: none does; null: not stated).</summary>
public sealed record PlacePoint(string Name, Vector3 At, string On, int? Region)
{
    public const int NoZone = -1;
}

/// <summary>A menu camera spot, the floor under it and the point it must see.</summary>
public sealed record CameraSpot(string Name, Vector3 At, string On, string Frames);

/// <summary>
/// A box soldiers are drawn in, bounds as the rule draws them. <see cref="IntX"/> / <see cref="IntZ"/>: whole
/// numbers from the first bound toward the second, which is left out. The grow factors times the faction's
/// morale (0..800) are added to each bound.
/// </summary>
public sealed record PlaceBox(string Name, string? Title, Vector2 X, Vector2 Z, float Y, bool IntX, bool IntZ,
                              Vector2 GrowX, Vector2 GrowZ, IReadOnlyList<string> On)
{
    public const float MaxMorale = 800f;

    public bool Grows => GrowX != Vector2.Zero || GrowZ != Vector2.Zero;

    /// <summary>The lowest and highest value the draw can give on one axis at this morale.</summary>
    public static (float Min, float Max) Span(Vector2 bounds, Vector2 grow, bool whole, float morale)
    {
        float a = bounds.X + grow.X * morale, b = bounds.Y + grow.Y * morale;
        if (whole) b += a < b ? -1f : 1f;
        return (MathF.Min(a, b), MathF.Max(a, b));
    }

    public (float Min, float Max) XSpan(float morale) => Span(X, GrowX, IntX, morale);
    public (float Min, float Max) ZSpan(float morale) => Span(Z, GrowZ, IntZ, morale);

    public Vector3 Centre(float morale)
    {
        var (x0, x1) = XSpan(morale);
        var (z0, z1) = ZSpan(morale);
        return new Vector3((x0 + x1) * 0.5f, Y, (z0 + z1) * 0.5f);
    }

    public Vector3[] Corners(float morale)
    {
        var (x0, x1) = XSpan(morale);
        var (z0, z1) = ZSpan(morale);
        return new[] { new Vector3(x0, Y, z0), new Vector3(x1, Y, z0), new Vector3(x0, Y, z1), new Vector3(x1, Y, z1) };
    }
}

/// <summary>The named places of content/places.yaml, by name.</summary>
public sealed class TownPlaces
{
    readonly Dictionary<string, PlacePoint> points;
    readonly Dictionary<string, CameraSpot> cameras;
    readonly Dictionary<string, PlaceBox> boxes;

    public TownPlaces(IReadOnlyList<PlacePoint> pointList, IReadOnlyList<CameraSpot> cameraList, IReadOnlyList<PlaceBox> boxList,
                      IReadOnlyList<RegionZone> zones, IReadOnlyList<PartSwitch> switches)
    {
        Points = pointList;
        Cameras = cameraList;
        Boxes = boxList;
        Zones = zones;
        Switches = switches;
        points = pointList.ToDictionary(p => p.Name, StringComparer.Ordinal);
        cameras = cameraList.ToDictionary(c => c.Name, StringComparer.Ordinal);
        boxes = boxList.ToDictionary(b => b.Name, StringComparer.Ordinal);
    }

    public static TownPlaces Empty { get; } = new(Array.Empty<PlacePoint>(), Array.Empty<CameraSpot>(),
        Array.Empty<PlaceBox>(), Array.Empty<RegionZone>(), Array.Empty<PartSwitch>());

    public IReadOnlyList<PlacePoint> Points { get; }
    public IReadOnlyList<CameraSpot> Cameras { get; }
    public IReadOnlyList<PlaceBox> Boxes { get; }
    public IReadOnlyList<RegionZone> Zones { get; }
    public IReadOnlyList<PartSwitch> Switches { get; }

    public PlacePoint Point(string name) =>
        points.TryGetValue(name, out var p) ? p : throw new KeyNotFoundException($"no place named '{name}'");

    public CameraSpot Camera(string name) =>
        cameras.TryGetValue(name, out var c) ? c : throw new KeyNotFoundException($"no camera spot named '{name}'");

    public PlaceBox Box(string name) =>
        boxes.TryGetValue(name, out var b) ? b : throw new KeyNotFoundException($"no box named '{name}'");

    public bool Has(string name) => points.ContainsKey(name) || cameras.ContainsKey(name) || boxes.ContainsKey(name);

    /// <summary>The zones whose test holds at the position (one, or none in the gaps between zones).</summary>
    public List<RegionZone> ZonesAt(Vector3 p)
    {
        var list = new List<RegionZone>();
        foreach (var z in Zones)
            if (z.Bounds.Contains(p)) list.Add(z);
        return list;
    }
}
