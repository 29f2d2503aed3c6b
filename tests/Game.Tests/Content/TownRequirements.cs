/*
 * Holds the list of names, layers, regions and switches that a town layout has to supply, as plain
 * data with no checks of its own. Shipped is built once, when the type is first initialised,
 * partly from literal lists and partly from Names(), which combines the stage, leader and warp
 * arrays into slash-separated place names. The strings are lookup keys, so their odd spellings
 * must be kept letter for letter.
 */
namespace Minagiri.Tests.Content;

/// <summary>The scene objects and places the game's rules look up by name, and where they must sit.</summary>
public sealed record TownRequirements(
    IReadOnlyList<(string Name, string Parent)> Nodes,
    IReadOnlyList<(string Name, int Layer, string Root)> Volumes,
    IReadOnlyList<string> Places,
    IReadOnlyList<int> Regions,
    IReadOnlyList<string> Switches)
{
    /// <summary>
    /// These arrays must stay above Shipped. Static initialisers run in textual order and Shipped
    /// calls Names(), which would meet null arrays if they were declared after it.
    /// </summary>
    static readonly string[] leaders = { "taichi", "honoka", "aoi" };
    /// <summary>
    /// The three stage lists differ on purpose: tutorial has leader starts but no rack, carousel or
    /// menu camera entry, while adventure has those three but a single start shared by the leaders,
    /// added by hand in Names().
    /// </summary>
    static readonly string[] battleStages = { "jonson", "onsen", "gym", "office", "school", "pool", "tutorial" };
    static readonly string[] menuStages = { "school", "pool", "adventure", "gym", "onsen", "office" };
    static readonly string[] rackStages = { "jonson", "onsen", "gym", "office", "school", "pool", "adventure" };
    /// <summary>
    /// The numbers have gaps, with no 2 and no 14, so a counting loop cannot replace the list.
    /// </summary>
    static readonly int[] warps = { 0, 1, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 15 };

    public static TownRequirements Shipped { get; } = new(
        Nodes: new (string, string)[]
        {
            // The stage roots the region table and the stage build switch: all active at start, since
            // the front menu shows each stage's backdrop in turn.
            ("StageOffice", ""), ("StageSchool", ""), ("StagePool", ""), ("StageTaiiku", ""),
            ("StageMati", ""), ("StageOnsen", ""), ("StageSizai", ""), ("StageGakko", ""),
            // The building parts the five switches hide and show, inside the stage they furnish.
            ("GakkoAnders", "StageGakko"), ("GakoUppers", "StageGakko"), ("hotel", "StageOnsen"),
            ("ClassRoomAnders", "StageSchool"), ("OfficeProps", "StageOffice"),
        },
        Volumes: new (string, int, string)[]
        {
            ("SHOP", Layers.Shop, "StageMati"),
            ("onsen", Layers.BathWater, "StageOnsen"),
            ("hoop", Layers.Hoops, "StageTaiiku"),
            ("SafetyFloor", Layers.Safety, "Terrain"),
        },
        Places: Names(),
        Regions: new[] { 0, 2, 3, 4, 5, 6, 7, 8, 10, 11, 12, 13, 14, 15 },
        Switches: new[] { "GakkoSwithch", "GakkoSwithch2F", "HotelRoomSwithc", "ClassRoomSwitch", "officeRoomSwithc" });

    /// <summary>
    /// Yields 132 names: 2 single ones, 21 leader starts, 12 menu places, 7 racks, 14 warps, 22
    /// areas, 33 from the leader loop and 21 written out at the end.
    /// </summary>
    static List<string> Names()
    {
        var names = new List<string> { "start/adventure", "adventure/entry" };
        foreach (var s in battleStages)
            foreach (var l in leaders) names.Add($"start/{s}/{l}");
        foreach (var s in menuStages) { names.Add($"carousel/{s}"); names.Add($"menuCamera/{s}"); }
        foreach (var s in rackStages) names.Add($"WeponsTransform/{s}");
        foreach (int w in warps) names.Add($"warp/{w}");
        for (int a = 1; a <= 22; a++) names.Add($"area/{a}");
        foreach (var l in leaders)
        {
            names.Add($"spawn/office/{l}");
            names.Add($"respawn/office/{l}");
            names.Add($"spawn/gym/{l}");
            names.Add($"spawn/pool/{l}/1");
            names.Add($"spawn/pool/{l}/0");
            names.Add($"spawn/onsen/{l}/1");
            names.Add($"spawn/onsen/{l}/0");
            names.Add($"respawn/onsen/{l}/1");
            names.Add($"spawn/adventure/2/{l}");
            names.Add($"spawn/adventure/10/{l}/1");
            names.Add($"spawn/adventure/10/{l}/0");
        }
        // These do not fit the leader loop. At the school, for example, taichi has two numbered
        // boxes while honoka and aoi have one each without a number.
        names.AddRange(new[]
        {
            "spawn/school/honoka", "spawn/school/taichi/1", "spawn/school/taichi/0", "spawn/school/aoi",
            "spawn/adventure/1/honoka", "spawn/adventure/1/taichi/1", "spawn/adventure/1/taichi/0", "spawn/adventure/1/aoi",
            "spawn/adventure/0", "spawn/adventure/3", "spawn/adventure/4", "spawn/adventure/5/1", "spawn/adventure/5/0",
            "spawn/adventure/6", "spawn/adventure/7",
            "spawn/adventure/12/0", "spawn/adventure/12/1", "spawn/adventure/12/2",
            "spawn/adventure/13/0", "spawn/adventure/13/1", "spawn/adventure/13/2",
        });
        return names;
    }
}
