using Minagiri.Platform;

namespace Minagiri.Town;

/// <summary>
/// The collision layers the town's parts are put on, by the names the content files use. Walls, floors
/// and ceilings go on "field" (9): the camera pulls in against it and a gunner's ray that meets it holds
/// fire. Furniture goes on "props" (13), which blocks bodies and the camera but not gunfire, and never
/// on 0 or 14, where the leader would take it for an item.
/// </summary>
public static class TownLayers
{
    public const int Default = 0;
    public const int BathWater = 4;
    public const int Field = 9;
    public const int Props = 13;
    public const int Fittings = 14;
    public const int HealingCircle = 19;
    public const int Shop = 20;
    public const int Seats = 25;
    public const int Hoops = 28;
    public const int Safety = 31;

    static readonly Dictionary<string, int> byName = new(StringComparer.Ordinal)
    {
        ["default"] = Default,
        ["water"] = BathWater,
        ["field"] = Field,
        ["props"] = Props,
        ["fittings"] = Fittings,
        ["heal"] = HealingCircle,
        ["shop"] = Shop,
        ["seats"] = Seats,
        ["hoops"] = Hoops,
        ["safety"] = Safety,
    };

    /// <summary>Layer names as the engine's layer table should carry them (camera wall test looks up "field").</summary>
    public static IReadOnlyDictionary<string, int> ByName => byName;

    public static bool TryParse(string text, out int layer) => byName.TryGetValue(text, out layer);

    /// <summary>Gives the engine's layers the town's names, so a lookup of "field" finds the walls.</summary>
    public static void NameLayers(LayerNames layers)
    {
        foreach (var (name, layer) in byName)
            if (layer != Default) layers.SetName(layer, name);
    }
}
