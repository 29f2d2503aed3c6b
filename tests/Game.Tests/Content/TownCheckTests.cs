/*
 * Feeds TownCheck small towns with known faults and looks for the matching lines. Most cases put a
 * piece of places YAML on TownFixture's two rooms, Hall at x 0..10 and Side at x 10..20, and run
 * the five layout passes through Problems. A sound town must give no line at all, which keeps the
 * passes from reporting too much. RequiredObjects has a test of its own with made-up needs.
 */
using Minagiri.Content.Town;

namespace Minagiri.Tests.Content;

/// <summary>Each kind of fault the content check exists for, shown on a two-room town.</summary>
public class TownCheckTests
{
    /// <summary>
    /// Covers the Hall and everything west of it, as no xMin is set. The closing line break
    /// matters: further zones or a new section are appended straight after it.
    /// </summary>
    const string Zone1 = "zones:\n  - {region: 1, name: West, xMax: 10, yMax: 3, shows: []}\n";

    [Fact]
    public void A_sound_town_has_no_problems()
    {
        // Values sit near the limits on the allowed side. The start point drops 0.2 m, x 15 lies
        // beyond the zone's end at 10, the camera hovers 1.7 m up, and the box's corners at x 9.9
        // fall in the wall between the rooms, beside the door at z 4..6.
        var town = TownFixture.TwoRoomsWith(Zone1 + """
            points:
              - {name: start, at: [5, 0.2, 5], on: Hall, region: 1}
              - {name: next door, at: [15, 0, 5], on: Side, region: none}
            cameras:
              - {name: eye, at: [3, 1.7, 5], on: Hall, frames: start}
            boxes:
              - {name: box with a corner in a wall, x: [9.9, 18], z: [2, 8], y: 0, on: [Side]}
            """);
        var problems = Problems(town);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Pairs of places YAML and a fragment of the expected line. Wording and number format are part
    /// of the check: corners appear as Vector3 prints them, and a changed message in TownCheck
    /// needs its fragment changed here. For the growing box, 8 + 0.02 × 800 = 24 lies past the
    /// town's east end at 20.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "points:\n  - {name: p, at: [5, 0, 5], on: Kitchen}\n", "p: stands on 'Kitchen', which the town does not have" },
        { "points:\n  - {name: p, at: [5, 2, 5], on: Hall}\n", "p: no walkable floor within 1.5 m below" },
        { "points:\n  - {name: p, at: [5, -0.1, 5], on: Hall}\n", "is inside Hall/floor" },
        { "points:\n  - {name: p, at: [15, 0, 5], on: Hall}\n", "p: stands on Side/floor, not on Hall" },
        { "points:\n  - {name: p, at: [0.1, 0, 5], on: Hall}\n", "is inside Hall/wall W" },
        { Zone1 + "points:\n  - {name: p, at: [15, 0, 5], on: Side, region: 1}\n", "lies outside the zone of region 1 (West)" },
        { Zone1 + "points:\n  - {name: p, at: [5, 0, 5], on: Hall, region: none}\n", "lies in zone 1 (West), but should lie in none" },
        { Zone1 + "  - {region: 2, name: Middle, xMin: 4, shows: []}\npoints:\n  - {name: p, at: [5, 0, 5], on: Hall, region: 1}\n", "also lies in the zone of region 2 (Middle)" },
        { Zone1 + "  - {region: 2, name: Middle, xMin: 4, yMax: 3, shows: []}\n", "zones 1 and 2 overlap where Hall/floor can be stood on" },
        { "boxes:\n  - {name: b, x: [5, 25], z: [2, 8], y: 0, on: [Hall, Side]}\n", "b: corner <25, 0, 2> is neither on a floor of Hall/Side nor inside a wall" },
        { "boxes:\n  - {name: b, x: [12, 18], z: [2, 8], y: 0, on: [Hall]}\n", "b centre: stands on Side/floor, not on Hall" },
        { "boxes:\n  - {name: b, x: [5, 8], z: [2, 8], y: 0, growX: [0, 0.02], on: [Hall, Side]}\n", "b (morale 800): corner <24, 0, 2>" },
        { "points:\n  - {name: far, at: [15, 0, 8], on: Side}\ncameras:\n  - {name: eye, at: [5, 1.7, 5], on: Hall, frames: far}\n", "eye: Hall/wall E blocks the view of far" },
        { "points:\n  - {name: p, at: [5, 0, 5], on: Hall}\ncameras:\n  - {name: eye, at: [5, 0.5, 4], on: Hall, frames: p}\n", "eye: no floor of Hall 1..2 m below" },
        { "cameras:\n  - {name: eye, at: [5, 1.7, 5], on: Hall, frames: nowhere}\n", "eye: frames 'nowhere', which is no place" },
        { "switches:\n  - {name: S, part: Nope, areas: [{xMin: 0}], off: [{xMax: 0}]}\n", "S: switches 'Nope', which the town does not have" },
        { "switches:\n  - {name: S, part: Hall, areas: [{xMin: 0}], off: [{xMax: 0}]}\n", "S: 'Hall' holds the walkable Hall/floor" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_in_the_places_is_reported(string places, string problem)
    {
        var problems = Problems(TownFixture.TwoRoomsWith(places));
        // Looks for one matching line and allows others, since one fault can break several rules.
        Assert.Contains(problems, p => p.Contains(problem));
    }

    [Fact]
    public void Missing_or_misplaced_objects_the_rules_need_are_reported()
    {
        // SHOP sits in an inactive group and is still found, because only the required nodes are
        // tested for being active.
        var town = TownFixture.Parse("""
              - group:
                  name: Props
                  active: false
                  parts:
                    - box: {name: SHOP, kind: volume, layer: shop, x: [0, 1], y: [0, 1], z: [0, 1]}
              - group:
                  name: Loose
                  parts: []
            """, "zones:\n  - {region: 3, name: Yard, xMin: 0, shows: []}\n");
        // Each group mixes met and unmet needs where it can: StageTest, SHOP on the shop layer and
        // region 3 are there and must give no line.
        var needs = new TownRequirements(
            Nodes: new[] { ("StageTest", ""), ("Props", "StageTest"), ("Loose", "StageOther"), ("Missing", "") },
            Volumes: new[] { ("SHOP", Layers.Shop, "StageTest"), ("SHOP", Layers.BathWater, "StageTest"), ("onsen", Layers.BathWater, "StageTest") },
            Places: new[] { "warp/1" },
            Regions: new[] { 3, 4 },
            Switches: new[] { "GakkoSwithch" });
        var problems = TownCheck.RequiredObjects(town, needs);
        // Compares the whole list, so an extra line or a changed order fails too. Props has the
        // right parent but starts hidden, and Loose is active under the wrong one, so each gives
        // exactly one line.
        Assert.Equal(new[]
        {
            "'Props' starts inactive",
            "'Loose' sits under 'StageTest', not 'StageOther'",
            "the town has no 'Missing'",
            "the town has no 'SHOP' on layer 4 in StageTest",
            "the town has no 'onsen' on layer 4 in StageTest",
            "no place named 'warp/1'",
            "region 4 has no zone",
            "no switch named 'GakkoSwithch'",
        }, problems);
    }

    /// <summary>
    /// Leaves out RequiredObjects, because the two rooms have none of the objects the shipped game
    /// needs and even the sound town would fail. A new layout pass in TownCheck has to be added
    /// here as well as in All.
    /// </summary>
    static List<string> Problems(TownLayout town)
    {
        var problems = new List<string>();
        problems.AddRange(TownCheck.Points(town));
        problems.AddRange(TownCheck.Cameras(town));
        problems.AddRange(TownCheck.Boxes(town));
        problems.AddRange(TownCheck.ZoneOverlaps(town));
        problems.AddRange(TownCheck.Switches(town));
        return problems;
    }
}
