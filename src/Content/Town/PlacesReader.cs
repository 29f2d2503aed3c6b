/*
 * Turns the raw YAML entries into typed places in five passes: points, cameras, boxes, zones, then
 * switches. The first bad entry ends the read with a ContentException carrying the file's path and
 * that entry's line, so a returned TownPlaces has passed these checks. Points, cameras, boxes and
 * switches draw their names from one shared set, while zones are kept apart by region number.
 */
using System.Numerics;
using Minagiri.Content.Town.Data;

namespace Minagiri.Content.Town;

/// <summary>Turns places.yaml into <see cref="TownPlaces"/>, refusing malformed entries and repeated names.</summary>
static class PlacesReader
{
    public static TownPlaces Read(ContentFile file)
    {
        var data = YamlReader.Read<PlacesFileData>(file);
        // Ordinal comparison makes names case-sensitive, so "Pool" and "pool" are two names.
        var names = new HashSet<string>(StringComparer.Ordinal);
        ContentException Error(Located at, string message) => new(file.Path, at.Line, message);
        void Claim(string name, Located at)
        {
            if (string.IsNullOrWhiteSpace(name)) throw Error(at, "a place needs a name");
            if (!names.Add(name)) throw Error(at, $"the name '{name}' is used twice");
        }
        Vector3 Point(float[] v, Located at) =>
            v.Length == 3 ? new Vector3(v[0], v[1], v[2]) : throw Error(at, "at needs three numbers [x, y, z]");
        // An omitted pair becomes (0, 0), which for growX and growZ means no growth; a pair of any
        // other length than two is refused.
        Vector2 Pair(float[]? v, string what, Located at) =>
            v == null ? Vector2.Zero : v.Length == 2 ? new Vector2(v[0], v[1]) : throw Error(at, $"{what} needs two numbers");

        var points = new List<PlacePoint>();
        foreach (var p in data.Points)
        {
            Claim(p.Name, p);
            if (string.IsNullOrWhiteSpace(p.On)) throw Error(p, $"'{p.Name}' names no floor it stands on");
            // Three outcomes stay distinct: an omitted region is null, "none" is
            // PlacePoint.NoZone, and digits give that number. "3" gives 3, while "-1" parses but
            // fails r >= 0 and is refused.
            int? region = p.Region switch
            {
                null => null,
                "none" => PlacePoint.NoZone,
                _ when int.TryParse(p.Region, System.Globalization.NumberStyles.AllowLeadingSign,
                    System.Globalization.CultureInfo.InvariantCulture, out int r) && r >= 0 => r,
                _ => throw Error(p, $"region is a region number or none, not '{p.Region}'"),
            };
            points.Add(new PlacePoint(p.Name, Point(p.At, p), p.On, region));
        }

        var cameras = new List<CameraSpot>();
        foreach (var c in data.Cameras)
        {
            Claim(c.Name, c);
            if (string.IsNullOrWhiteSpace(c.On) || string.IsNullOrWhiteSpace(c.Frames)) throw Error(c, $"'{c.Name}' needs on and frames");
            cameras.Add(new CameraSpot(c.Name, Point(c.At, c), c.On, c.Frames));
        }

        var boxes = new List<PlaceBox>();
        foreach (var b in data.Boxes)
        {
            Claim(b.Name, b);
            // Only these spellings get past here, so the Contains tests below can set one flag per
            // letter: "xz" sets both, an omitted int neither.
            if (b.Int is not (null or "x" or "z" or "xz")) throw Error(b, $"int is x, z or xz, not '{b.Int}'");
            if (b.On.Count == 0) throw Error(b, $"'{b.Name}' names no floor it lies on");
            boxes.Add(new PlaceBox(b.Name, b.Title, Pair(b.X, "x", b), Pair(b.Z, "z", b), b.Y,
                b.Int?.Contains('x') == true, b.Int?.Contains('z') == true,
                Pair(b.GrowX, "growX", b), Pair(b.GrowZ, "growZ", b), b.On));
        }

        var zones = new List<RegionZone>();
        var regions = new HashSet<int>();
        foreach (var z in data.Zones)
        {
            // Uniqueness rests on the region number; the name is not claimed, so a zone may share
            // its name with a point or box.
            if (!regions.Add(z.Region)) throw Error(z, $"region {z.Region} has two zones");
            if (string.IsNullOrWhiteSpace(z.Name)) throw Error(z, $"region {z.Region} has no name");
            if (z.Shows == null) throw Error(z, $"region {z.Region} needs shows (an empty list shows nothing)");
            // Each listed name adds its flag, so an empty list leaves None. Writing "None" in the
            // list is refused, because it would add nothing.
            var shows = RegionShows.None;
            foreach (var name in z.Shows)
                shows |= Enum.TryParse<RegionShows>(name, out var one) && one != RegionShows.None
                    ? one
                    : throw Error(z, $"region {z.Region} cannot show '{name}': not a stage root or population");
            zones.Add(new RegionZone(z.Region, z.Name, Bounds(z), shows, z.Ceremony));
        }

        var switches = new List<PartSwitch>();
        foreach (var s in data.Switches)
        {
            Claim(s.Name, s);
            if (string.IsNullOrWhiteSpace(s.Part) || s.Areas.Count == 0 || s.Off.Count == 0)
                throw Error(s, $"switch '{s.Name}' needs a part, areas and off areas");
            switches.Add(new PartSwitch(s.Name, s.Part, s.Areas.ConvertAll(Bounds), s.Off.ConvertAll(Bounds), s.Shows));
        }
        return new TownPlaces(points, cameras, boxes, zones, switches);
    }

    /// <summary>
    /// A missing limit becomes an infinity, leaving that side open: with only xMin 5 given, x runs
    /// from 5 upwards and y and z are unbounded.
    /// </summary>
    static PlaceBounds Bounds(BoundsData b) => new(
        b.XMin ?? float.NegativeInfinity, b.XMax ?? float.PositiveInfinity,
        b.YMin ?? float.NegativeInfinity, b.YMax ?? float.PositiveInfinity,
        b.ZMin ?? float.NegativeInfinity, b.ZMax ?? float.PositiveInfinity);
}
