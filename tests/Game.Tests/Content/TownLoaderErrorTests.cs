/*
 * Feeds the town loader small broken YAML fragments and checks that it throws a ContentException
 * pointing at the file to mend. Two theories take their rows from StageErrors and PlaceErrors: a
 * stage fragment goes through TownFixture.Parse and is checked for file, line and message, a
 * places fragment goes through TownFixture.TwoRoomsWith and is checked for file and message. The
 * last test calls TownLoader.Parse itself, because its conflict lies between two files. Messages
 * are matched as substrings, so a row pins only the words it quotes.
 */
using Minagiri.Content.Town;

namespace Minagiri.Tests.Content;

/// <summary>Content that cannot be used is refused with the file and line to fix, never read leniently.</summary>
public class TownLoaderErrorTests
{
    /// <summary>
    /// A row holds the YAML under parts, a piece of the message and the expected line. The line is
    /// 3 throughout because two lines stand ahead of the fragment. In the box-and-wall row the
    /// second key is one line lower, yet the error belongs to the line where the part starts.
    /// Numbers are picked to break one rule: doors 2-4 and 3-5 share 3-4, door 9-11 passes the
    /// wall's end at 10, and patch 4-6 passes the slab's edge at 5.
    /// </summary>
    public static TheoryData<string, string, int> StageErrors => new()
    {
        { "  - box: {x: [0, 1], y: [0, 1], z: [0, 1], colr: red}\n", "unknown field 'colr' in box", 3 },
        { "  - box: {x: [0, 1], y: [0, 1], x: [0, 2], z: [0, 1]}\n", "x", 3 },
        { "  - box: {x: [0, 1], y: [0, 1], z: [0, 1]}\n    wall: {x: [0, 1], y: [0, 1], z: [0, 1]}\n", "exactly one of", 3 },
        { "  - box: {kind: sofa, x: [0, 1], y: [0, 1], z: [0, 1]}\n", "unknown kind 'sofa'", 3 },
        { "  - box: {color: mauve, x: [0, 1], y: [0, 1], z: [0, 1]}\n", "unknown colour 'mauve'", 3 },
        { "  - box: {layer: lava, x: [0, 1], y: [0, 1], z: [0, 1]}\n", "unknown layer 'lava'", 3 },
        { "  - box: {shape: pyramid, x: [0, 1], y: [0, 1], z: [0, 1]}\n", "unknown shape 'pyramid'", 3 },
        { "  - box: {kind: volume, x: [0, 1], y: [0, 1], z: [0, 1]}\n", "a volume needs a layer", 3 },
        { "  - box: {x: [0, 1], y: [0, 1]}\n", "z needs two numbers", 3 },
        { "  - box: {x: [1, 1], y: [0, 1], z: [0, 1]}\n", "x is empty", 3 },
        { "  - use: {kit: sofa, at: [0, 0, 0]}\n", "no kit named 'sofa'", 3 },
        { "  - wall: {x: [0, 10], y: [0, 3], z: [0, 0.2], doors: [[2, 4], [3, 5]]}\n", "overlaps", 3 },
        { "  - wall: {x: [0, 10], y: [0, 3], z: [0, 0.2], doors: [[9, 11]]}\n", "outside the wall", 3 },
        { "  - room: {name: R, x: [0, 5], z: [0, 5], floor: 0, walls: nsx}\n", "walls lists sides", 3 },
        { "  - slab: {x: [0, 5], z: [0, 5], top: 0, patches: [{x: [4, 6], z: [0, 1]}]}\n", "reaches outside its slab", 3 },
        { "  - stairs: {x: [0, 2], z: [0, 2], y: [1, 0]}\n", "high above low", 3 },
        { "  - ramp: {x: [0, 2], z: [0, 2], y: [0, 1], up: north}\n", "up is +x, -x, +z or -z", 3 },
        { "  - group: {name: G, parts: [{box: {x: [0, 1], y: [0, 1], z: [0, 1], walkable: true}}]}\n", "unknown field 'walkable' in box", 3 },
    };

    [Theory]
    [MemberData(nameof(StageErrors))]
    public void A_stage_file_that_cannot_be_used_is_refused_at_its_line(string parts, string message, int line)
    {
        var error = Assert.Throws<ContentException>(() => TownFixture.Parse(parts));
        Assert.Equal(TownFixture.StageFile, error.File);
        Assert.Equal(line, error.LineNumber);
        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// Rows hold a whole places file and a piece of the message. Points and boxes share one set of
    /// names, so a box may not reuse a point's name. The two zones of region 4 only meet at x = 1
    /// and are still refused, since a region may have one zone whatever its extent. A switch with
    /// an area but no off areas gets the same message as one with an empty list.
    /// </summary>
    public static TheoryData<string, string> PlaceErrors => new()
    {
        { "points:\n  - {name: a, at: [1, 0, 1], on: Hall}\n  - {name: a, at: [2, 0, 2], on: Hall}\n", "the name 'a' is used twice" },
        { "points:\n  - {name: a, at: [1, 0, 1], on: Hall}\nboxes:\n  - {name: a, x: [0, 1], z: [0, 1], y: 0, on: [Hall]}\n", "the name 'a' is used twice" },
        { "points:\n  - {name: a, at: [1, 0, 1], on: Hall, region: east}\n", "region is a region number or none" },
        { "points:\n  - {name: a, at: [1, 0], on: Hall}\n", "at needs three numbers" },
        { "points:\n  - {name: a, at: [1, 0, 1]}\n", "names no floor" },
        { "points:\n  - {name: a, at: [1, 0, 1], on: Hall, height: 2}\n", "unknown field 'height' in point" },
        { "boxes:\n  - {name: b, x: [0, 1], z: [0, 1], y: 0, int: y, on: [Hall]}\n", "int is x, z or xz" },
        { "zones:\n  - {region: 4, name: A, xMax: 1, shows: []}\n  - {region: 4, name: B, xMin: 1, shows: []}\n", "region 4 has two zones" },
        { "zones:\n  - {region: 4, name: A, xMax: 1}\n", "region 4 needs shows" },
        { "zones:\n  - {region: 4, name: A, xMax: 1, shows: [StageNope]}\n", "cannot show 'StageNope'" },
        { "switches:\n  - {name: S, part: P, areas: []}\n", "needs a part, areas and off areas" },
        { "switches:\n  - {name: S, part: P, areas: [{xMin: 0}]}\n", "needs a part, areas and off areas" },
    };

    [Theory]
    [MemberData(nameof(PlaceErrors))]
    public void A_places_file_that_cannot_be_used_is_refused(string places, string message)
    {
        var error = Assert.Throws<ContentException>(() => TownFixture.TwoRoomsWith(places));
        Assert.Equal(TownLoader.PlacesFile, error.File);
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void Two_files_filling_one_root_are_refused()
    {
        // Both part lists are empty, so the clash can only come from the root name. The error must
        // name the later file, which found StageX already taken.
        var files = new List<ContentFile>
        {
            new("town/a.yaml", "root: StageX\nparts: []\n"),
            new("town/b.yaml", "root: StageX\nparts: []\n"),
        };
        var error = Assert.Throws<ContentException>(() => TownLoader.Parse(files));
        Assert.Equal("town/b.yaml", error.File);
        Assert.Contains("filled by another file", error.Message);
    }
}
