using Minagiri.Platform;

namespace Minagiri.Content.Town;

/// <summary>
/// The names the content files give the collision layers of the town's parts. Walls, floors and
/// ceilings go on "field": the camera pulls in against it and a gunner's ray that meets it holds fire.
/// Furniture goes on "props", which blocks bodies and the camera but not gunfire, and never on the
/// item or fittings layers, where the leader would take it for an item. The numbers are
/// <see cref="Layers"/>'s.
/// </summary>
public static class TownLayers
{
    static readonly Dictionary<string, int> byName = new(StringComparer.Ordinal)
    {
        ["default"] = Layers.Item,
        ["water"] = Layers.BathWater,
        [Layers.FieldName] = Layers.Field,
        [Layers.PropsName] = Layers.Props,
        ["fittings"] = Layers.Fittings,
        ["heal"] = Layers.HealingCircle,
        ["shop"] = Layers.Shop,
        ["seats"] = Layers.Seats,
        ["hoops"] = Layers.Hoops,
        ["safety"] = Layers.Safety,
    };

    /// <summary>Layer names as the engine's layer table should carry them (camera wall test looks up "field").</summary>
    public static IReadOnlyDictionary<string, int> ByName => byName;

    public static bool TryParse(string text, out int layer) => byName.TryGetValue(text, out layer);

    /// <summary>Gives the engine's layers the town's names, so a lookup of "field" finds the walls.</summary>
    public static void NameLayers(LayerNames layers)
    {
        foreach (var (name, layer) in byName)
            if (layer != Layers.Item) layers.SetName(layer, name);
    }
}
