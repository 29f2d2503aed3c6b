/*
 * Runs a set of independent passes over a loaded layout, each returning its own list of problem
 * lines, which All joins. A pass only reads the town and goes on after a fault, so one run shows
 * many problems. Points, cameras and boxes first go through Names; an entry with an unknown room
 * gets that line and skips its geometry tests. The geometry itself comes from TownGeometry, and
 * the private helpers turn its answers into lines on the caller's list.
 */
using System.Numerics;
using Minagiri.Content.Town;

namespace Minagiri.Tests.Content;

/// <summary>
/// Lints a town layout against the game's rules: every named place stands on a walkable floor of the
/// room it names with room for a body above it, lies in the zone it names, spawn boxes lie on their
/// floors (corners may fall inside walls: an off-mesh soldier re-draws its position), menu cameras see
/// their carousel, no leader can stand where two zones overlap, and the objects the rules look up exist.
/// Each problem is one line naming the place.
/// </summary>
public static class TownCheck
{
    /// <summary>How far below a point its floor may lie: a dropped body falls onto it.</summary>
    public const float MaxDrop = 1.5f;

    /// <summary>A menu camera hovers this high over its floor.</summary>
    public const float CameraMin = 1.0f, CameraMax = 2.0f;

    /// <summary>Heights above a standing point that must be free of anything solid (feet, waist, head).</summary>
    static readonly float[] bodyProbe = { 0.005f, 0.5f, 1.2f };

    /// <summary>
    /// Includes the objects the shipped game needs, so a small test town would fail here; call the
    /// single passes for those. The order of passes only sets the order of the lines.
    /// </summary>
    public static List<string> All(TownLayout town)
    {
        var problems = new List<string>();
        problems.AddRange(Points(town));
        problems.AddRange(Cameras(town));
        problems.AddRange(Boxes(town));
        problems.AddRange(ZoneOverlaps(town));
        problems.AddRange(Switches(town));
        problems.AddRange(RequiredObjects(town, TownRequirements.Shipped));
        return problems;
    }

    public static List<string> Points(TownLayout town)
    {
        var problems = new List<string>();
        foreach (var p in town.Places.Points)
        {
            if (!Names(town, p.On, p.Name, problems)) continue;
            StandsOn(town, p.Name, p.At, new[] { p.On }, problems);
            // A point without a region gets no zone test at all, which differs from
            // PlacePoint.NoZone, where lying in any zone is a problem.
            if (p.Region is int region) InZone(town, p.Name, p.At, region, problems);
        }
        return problems;
    }

    public static List<string> Cameras(TownLayout town)
    {
        var problems = new List<string>();
        foreach (var c in town.Places.Cameras)
        {
            if (!Names(town, c.On, c.Name, problems)) continue;
            // The search depth sets the upper limit of 2 m and the comparison with CameraMin the
            // lower one: over a floor at 0, a camera at 1.7 passes and one at 0.5 does not. The
            // null test must come first in the condition, since the later terms read floor.Value.
            var floor = TownGeometry.FloorUnder(town, c.At, CameraMax);
            float above = floor == null ? float.NaN : c.At.Y - floor.Value.Height;
            if (floor == null || above < CameraMin || !town.IsWithin(floor.Value.Part, c.On))
                problems.Add($"{c.Name}: no floor of {c.On} {CameraMin}..{CameraMax} m below {c.At}");
            if (TownGeometry.SolidAt(town, c.At) is { } inside)
                problems.Add($"{c.Name}: the camera at {c.At} is inside {Describe(town, inside)}");
            if (!town.Places.Has(c.Frames)) { problems.Add($"{c.Name}: frames '{c.Frames}', which is no place"); continue; }
            // The sight line ends 0.9 m above the framed place, about the middle of a body, so
            // that the floor it stands on does not count as an obstacle.
            var target = town.Places.Point(c.Frames).At + new Vector3(0, 0.9f, 0);
            if (TownGeometry.Blocking(town, c.At, target) is { } wall)
                problems.Add($"{c.Name}: {Describe(town, wall)} blocks the view of {c.Frames}");
        }
        return problems;
    }

    public static List<string> Boxes(TownLayout town)
    {
        var problems = new List<string>();
        foreach (var b in town.Places.Boxes)
        {
            bool named = true;
            // The non-short-circuiting &= makes each unknown room report its own line.
            foreach (var on in b.On) named &= Names(town, on, b.Name, problems);
            if (!named) continue;
            // A growing box is tested at both ends of the morale range. With x [5, 8] and growX
            // [0, 0.02], the far side moves from 8 to 8 + 0.02 × 800 = 24, so a box that fits at 0
            // can leave its rooms at the top.
            var morale = b.Grows ? new[] { 0f, PlaceBox.MaxMorale } : new[] { 0f };
            foreach (float m in morale)
            {
                string label = b.Grows ? $"{b.Name} (morale {m})" : b.Name;
                // Furniture may stand at a box's centre (a soldier drawn there is moved off it); walls may not.
                StandsOn(town, label + " centre", b.Centre(m), b.On, problems, IsStructure);
                foreach (var corner in b.Corners(m))
                {
                    if (OnFloorOf(town, corner, b.On) || InsideSolid(town, corner)) continue;
                    problems.Add($"{label}: corner {corner} is neither on a floor of {string.Join("/", b.On)} nor inside a wall");
                }
            }
        }
        return problems;
    }

    /// <summary>A leader standing where two zones overlap would enter both, every frame: no walkable top may lie there.</summary>
    public static List<string> ZoneOverlaps(TownLayout town)
    {
        var problems = new List<string>();
        var zones = town.Places.Zones;
        // Starting j after i takes each pair once and never a zone with itself.
        for (int i = 0; i < zones.Count; i++)
            for (int j = i + 1; j < zones.Count; j++)
            {
                // Zones with identical bounds may share their ground on purpose; InZone makes the
                // same exception, and the two must agree.
                if (zones[i].Bounds == zones[j].Bounds) continue;
                if (zones[i].Bounds.Intersect(zones[j].Bounds) is not { } shared) continue;
                foreach (var part in town.Parts)
                {
                    if (!part.Walkable) continue;
                    var (min, max) = FootprintOf(part);
                    float top = part.Top;
                    // Strict comparisons let zones and floors touch at an edge. If one zone ends
                    // at x 10 and another starts at x 4, they share 4..10, and a floor with its
                    // top at 0 inside that strip is reported. The footprint's Y is world z.
                    if (top > shared.YMin && top < shared.YMax && max.X > shared.XMin && min.X < shared.XMax
                        && max.Y > shared.ZMin && min.Y < shared.ZMax)
                        problems.Add($"zones {zones[i].Region} and {zones[j].Region} overlap where {Describe(town, part)} can be stood on");
                }
            }
        return problems;
    }

    /// <summary>Each switch's part exists and is furniture only: hiding it must never take a floor from under anyone.</summary>
    public static List<string> Switches(TownLayout town)
    {
        var problems = new List<string>();
        foreach (var s in town.Places.Switches)
        {
            // FindNode gives a negative index for an unknown name. Skipping the rest keeps this to
            // one line per missing part.
            if (town.FindNode(s.Part) < 0) { problems.Add($"{s.Name}: switches '{s.Part}', which the town does not have"); continue; }
            foreach (var part in town.Parts)
                if (part.Walkable && town.IsWithin(part, s.Part))
                    problems.Add($"{s.Name}: '{s.Part}' holds the walkable {Describe(town, part)}");
        }
        return problems;
    }

    /// <summary>
    /// Takes the needs as a parameter so that tests can pass their own. Lines come out in the order
    /// nodes, volumes, places, regions, switches, which a test compares exactly.
    /// </summary>
    public static List<string> RequiredObjects(TownLayout town, TownRequirements needs)
    {
        var problems = new List<string>();
        foreach (var (name, parent) in needs.Nodes)
        {
            int node = town.FindNode(name);
            // Must skip on, because a negative index cannot be used on Nodes below.
            if (node < 0) { problems.Add($"the town has no '{name}'"); continue; }
            string actual = town.Nodes[node].Parent < 0 ? "" : town.Nodes[town.Nodes[node].Parent].Name;
            if (actual != parent) problems.Add($"'{name}' sits under '{actual}', not '{parent}'");
            if (!town.StartsActive(node)) problems.Add($"'{name}' starts inactive");
        }
        foreach (var (name, layer, root) in needs.Volumes)
        {
            bool found = false;
            // A name alone is not enough: one single part has to match name, layer and root
            // together. A volume of the right name on another layer still counts as missing.
            foreach (var part in town.Parts)
                found |= part.Name == name && part.Layer == layer && town.RootName(part) == root;
            if (!found) problems.Add($"the town has no '{name}' on layer {layer} in {root}");
        }
        foreach (var name in needs.Places)
            if (!town.Places.Has(name)) problems.Add($"no place named '{name}'");
        var regions = new HashSet<int>();
        foreach (var z in town.Places.Zones) regions.Add(z.Region);
        foreach (int r in needs.Regions)
            if (!regions.Contains(r)) problems.Add($"region {r} has no zone");
        foreach (var name in needs.Switches)
            if (!town.Places.Switches.Any(s => s.Name == name)) problems.Add($"no switch named '{name}'");
        return problems;
    }

    // ---- helpers

    static bool Names(TownLayout town, string on, string place, List<string> problems)
    {
        // A place may name a node, such as a room, or a single part.
        if (town.FindNode(on) >= 0 || town.Parts.Any(p => p.Name == on)) return true;
        problems.Add($"{place}: stands on '{on}', which the town does not have");
        return false;
    }

    /// <summary>
    /// Used as the filter for box centres, where only furniture is let through.
    /// </summary>
    static bool IsStructure(TownPart part) => part.Kind != PartKind.Prop;

    /// <summary>
    /// Reports up to two things about a standing point: the wrong room and a blocked body. Without
    /// a floor there is no part to compare, so that case returns at once. Standing in any one of
    /// the given rooms is enough.
    /// </summary>
    static void StandsOn(TownLayout town, string place, Vector3 at, IReadOnlyList<string> rooms, List<string> problems,
                         Func<TownPart, bool>? blocks = null)
    {
        var floor = TownGeometry.FloorUnder(town, at, MaxDrop);
        if (floor == null) { problems.Add($"{place}: no walkable floor within {MaxDrop} m below {at}"); return; }
        if (!rooms.Any(r => town.IsWithin(floor.Value.Part, r)))
            problems.Add($"{place}: stands on {Describe(town, floor.Value.Part)}, not on {string.Join("/", rooms)}");
        // The lowest probe sits 5 mm up, so a point exactly on its floor is not taken to be inside
        // it, while a point at −0.1 probes at −0.095, below a floor top of 0. Stopping at the
        // first hit gives one line per place.
        foreach (float h in bodyProbe)
            if (TownGeometry.SolidAt(town, at + new Vector3(0, h, 0), blocks) is { } inside)
            {
                problems.Add($"{place}: {at} is inside {Describe(town, inside)}");
                break;
            }
    }

    /// <summary>
    /// The same drop and room rule as StandsOn, but it answers without reporting, since a corner
    /// may still pass by being inside a wall.
    /// </summary>
    static bool OnFloorOf(TownLayout town, Vector3 at, IReadOnlyList<string> rooms) =>
        TownGeometry.FloorUnder(town, at, MaxDrop) is { } floor && rooms.Any(r => town.IsWithin(floor.Part, r));

    /// <summary>
    /// The second sample, 0.3 m up, also accepts a corner whose own height misses the solid but
    /// which has it just above.
    /// </summary>
    static bool InsideSolid(TownLayout town, Vector3 at) =>
        TownGeometry.SolidAt(town, at) != null || TownGeometry.SolidAt(town, at + new Vector3(0, 0.3f, 0)) != null;

    static void InZone(TownLayout town, string place, Vector3 at, int region, List<string> problems)
    {
        var holding = town.Places.ZonesAt(at);
        // No zone may hold the point here, and naming the first one found is enough to report it.
        if (region == PlacePoint.NoZone)
        {
            if (holding.Count > 0) problems.Add($"{place}: lies in zone {holding[0].Region} ({holding[0].Name}), but should lie in none");
            return;
        }
        var named = town.Places.Zones.FirstOrDefault(z => z.Region == region);
        if (named == null) { problems.Add($"{place}: names region {region}, which has no zone"); return; }
        if (!named.Bounds.Contains(at)) problems.Add($"{place}: {at} lies outside the zone of region {region} ({named.Name})");
        // Other zones count only if their bounds differ from the named one's, so zones laid over
        // the same ground do not disturb each other.
        foreach (var z in holding)
            if (z.Bounds != named.Bounds) problems.Add($"{place}: {at} also lies in the zone of region {z.Region} ({z.Name})");
    }

    /// <summary>
    /// World-aligned rectangle around the part after its rotation, with world z in the vectors' Y.
    /// The loop visits the four corners: i's parity picks the x side, i &lt; 2 the z side. A part
    /// of 1 × 0.6 m turned by 90 degrees spans 0.6 in x and 1 in z; at other angles the rectangle
    /// is larger than the part.
    /// </summary>
    static (Vector2 Min, Vector2 Max) FootprintOf(TownPart part)
    {
        var h = part.Size * 0.5f;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var c = part.Position + Vector3.Transform(new Vector3(i % 2 == 0 ? -h.X : h.X, 0, i < 2 ? -h.Z : h.Z), part.Rotation);
            min = Vector2.Min(min, new Vector2(c.X, c.Z));
            max = Vector2.Max(max, new Vector2(c.X, c.Z));
        }
        return (min, max);
    }

    static string Describe(TownLayout town, TownPart part) => $"{town.Nodes[part.Node].Name}/{part.Name}";
}
