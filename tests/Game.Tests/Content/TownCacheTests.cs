/*
 * Compares the two ways of loading a content folder: TownLoader.Load, which parses, and
 * TownLoader.LoadCached, which may use the binary copy. xUnit makes a new instance for each test,
 * so the constructor writes a fresh folder and Dispose deletes it with any copy inside. AssertSame
 * then decides whether two layouts are equal.
 */
using Minagiri.Content.Town;

namespace Minagiri.Tests.Content;

/// <summary>The binary copy of the expanded town: the same layout as parsing, and never a stale one.</summary>
public sealed class TownCacheTests : IDisposable
{
    /// <summary>
    /// The random suffix gives each test its own folder, so no copy left by another test can be
    /// read.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "minagiri-town-" + Guid.NewGuid().ToString("N"));

    public TownCacheTests()
    {
        Directory.CreateDirectory(Path.Combine(dir, TownLoader.TownFolder));
        File.WriteAllText(Path.Combine(dir, TownLoader.PaletteFile), "colors:\n  red: \"#ff0000\"\n");
        File.WriteAllText(Path.Combine(dir, TownLoader.KitsFile), "kits:\n  post:\n    - box: {kind: prop, x: [0, 1], y: [0, 2], z: [0, 1]}\n");
        WriteStage("0");
        // The places mix set and omitted fields, such as a point with and without a region, a
        // range written backwards, a box on two rooms and zones open on some sides, so a field
        // lost in the copy shows up as a difference.
        File.WriteAllText(Path.Combine(dir, TownLoader.PlacesFile), """
            points:
              - {name: start, at: [5, 0, 5], on: Hall, region: 1}
              - {name: loose, at: [6, 0, 6], on: Hall}
            cameras:
              - {name: eye, at: [3, 1.7, 5], on: Hall, frames: start}
            boxes:
              - {name: spawn, title: 部屋, x: [1, 9], z: [9, 1], y: 0, int: x, growZ: [0.01, 0], on: [Hall, StageTest]}
            zones:
              - {region: 1, name: 西, xMax: 10, yMax: 3, ceremony: true, shows: [StageMati, Out_Sotugyo]}
            switches:
              - {name: S, part: Props, shows: true, areas: [{zMin: 2, zMax: 4}, {yMin: 1}], off: [{zMax: 2}]}
            """);
    }

    /// <summary>
    /// Only the Hall's floor height varies, which is enough to change the file and to be seen in
    /// the first part's top.
    /// </summary>
    void WriteStage(string floor) => File.WriteAllText(Path.Combine(dir, TownLoader.TownFolder, "test.yaml"),
        "root: StageTest\nparts:\n"
        + $"  - room: {{name: Hall, x: [0, 10], z: [0, 10], floor: {floor}, doors: {{e: [[4, 6]]}}, windows: {{n: [[2, 4]]}}}}\n"
        + "  - group: {name: Props, active: false, parts: [{use: {kit: post, at: [2, 0, 2], yaw: 30}}]}\n"
        + "  - stairs: {x: [11, 13], z: [0, 3], y: [0, 1], up: \"+z\"}\n");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void A_second_load_reads_the_copy_and_gets_exactly_the_parsed_town()
    {
        var parsed = TownLoader.Load(dir);
        // The first cached load has to leave the copy behind, as the next line checks; only then
        // can the second one find it.
        TownLoader.LoadCached(dir);
        Assert.True(File.Exists(Path.Combine(dir, ".town.cache")));
        var cached = TownLoader.LoadCached(dir);
        AssertSame(parsed, cached);
    }

    [Fact]
    public void Changed_content_or_a_broken_copy_is_parsed_afresh()
    {
        TownLoader.LoadCached(dir);
        WriteStage("0.5");
        Assert.Equal(0.5f, TownLoader.LoadCached(dir).Parts[0].Top, 4);

        // Three bytes cannot hold a town, and the load must fall back to parsing instead of
        // throwing. The stage still has its floor at 0.5, so both sides parse the changed content.
        File.WriteAllBytes(Path.Combine(dir, ".town.cache"), new byte[] { 1, 2, 3 });
        AssertSame(TownLoader.Load(dir), TownLoader.LoadCached(dir));
    }

    static void AssertSame(TownLayout expected, TownLayout actual)
    {
        // Compared in order, because a part refers to its node by index.
        Assert.Equal(expected.Nodes, actual.Nodes);
        Assert.Equal(expected.Parts, actual.Parts);
        var (e, a) = (expected.Places, actual.Places);
        Assert.Equal(e.Points, a.Points);
        Assert.Equal(e.Cameras, a.Cameras);
        Assert.Equal(e.Zones, a.Zones);
        Assert.Equal(e.Boxes.Count, a.Boxes.Count);
        for (int i = 0; i < e.Boxes.Count; i++)
        {
            // Record equality compares a list member by reference, so two equal boxes from
            // separate loads would differ. Borrowing the actual list leaves the other fields to be
            // compared by value; the list's items are compared on the next line.
            Assert.Equal(e.Boxes[i] with { On = a.Boxes[i].On }, a.Boxes[i]);
            Assert.Equal(e.Boxes[i].On, a.Boxes[i].On);
        }
        Assert.Equal(e.Switches.Count, a.Switches.Count);
        for (int i = 0; i < e.Switches.Count; i++)
        {
            // Switches hold two lists, so they too are compared piece by piece.
            Assert.Equal((e.Switches[i].Name, e.Switches[i].Part, e.Switches[i].ShowsPart), (a.Switches[i].Name, a.Switches[i].Part, a.Switches[i].ShowsPart));
            Assert.Equal(e.Switches[i].Areas, a.Switches[i].Areas);
            Assert.Equal(e.Switches[i].Off, a.Switches[i].Off);
        }
    }
}
