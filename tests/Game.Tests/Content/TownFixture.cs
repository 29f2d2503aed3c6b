using Minagiri.Content.Town;

namespace Minagiri.Tests.Content;

/// <summary>Small towns written inline, loaded through the same loader as content/.</summary>
public static class TownFixture
{
    public const string StageFile = "town/test.yaml";

    /// <summary>A town of one stage file (its `parts:` list given), optional places and kits.</summary>
    public static TownLayout Parse(string parts, string places = "", string kits = "", string root = "StageTest")
    {
        var files = new List<ContentFile>
        {
            new(TownLoader.PaletteFile, "colors:\n  red: \"#ff0000\"\n"),
            new(TownLoader.KitsFile, kits.Length == 0 ? "kits: {}\n" : "kits:\n" + kits),
            new(StageFile, $"root: {root}\nparts:\n{parts}"),
        };
        if (places.Length > 0) files.Add(new ContentFile(TownLoader.PlacesFile, places));
        return TownLoader.Parse(files);
    }

    /// <summary>Two rooms side by side, 10 × 10 m each, floor at 0, walls 3 m; a door between them at z 4..6.</summary>
    public const string TwoRooms = """
          - room: {name: Hall, x: [0, 10], z: [0, 10], floor: 0, doors: {e: [[4, 6]]}}
          - room: {name: Side, x: [10, 20], z: [0, 10], floor: 0, walls: nse}
        """;

    public static TownLayout TwoRoomsWith(string places) => Parse(TwoRooms, places);
}
