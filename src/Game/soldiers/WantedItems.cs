using Minagiri.Progress;

namespace Minagiri;

/// <summary>
/// What the town's special characters want, and the quest flag each hand-over sets. Handing over
/// uses the item up, except the apple and aoi's swimsuit; the two swimsuits also make the character
/// change into one.
/// </summary>
public static class WantedItems
{
    public const string HonokaSwimsuit = "ほのかのスクール水着";
    public const string AoiSwimsuit = "あおいのスクール水着";
    const string Apple = "りんご";

    /// <summary>Durability taken from a handed-over item, enough to use any item up.</summary>
    public const int UseUp = 800;

    public readonly record struct Row(string Flag, string Item);

    static readonly Row[] Rows =
    [
        new(QuestFlags.hosii1, "フォルダ"),
        new(QuestFlags.hosii2, "自動販売機"),
        new(QuestFlags.hosii3, HonokaSwimsuit),
        new(QuestFlags.hosii4, Apple),
        new(QuestFlags.hosii5, AoiSwimsuit),
        new(QuestFlags.hosii6, "黒板"),
        new(QuestFlags.hosii7, "トイレットペーパー"),
        new(QuestFlags.hosii8, "プリンター"),
        new(QuestFlags.hosii9, "ライフガード椅子"),
        new(QuestFlags.hosii10, "水飲み場"),
        new(QuestFlags.hosii11, "青いベンチ"),
        new(QuestFlags.hosii12, "ジョンソン"),
        new(QuestFlags.hosii13, "水槽"),
        new(QuestFlags.hosii14, "バスケットボール"),
        new(QuestFlags.hosii15, "先生"),
        new(QuestFlags.hosii26, "タオル"),
    ];

    /// <summary>The quest flag of a wanted item's name, or null for an item nobody wants.</summary>
    public static string? FlagOf(string item)
    {
        foreach (var row in Rows)
            if (row.Item == item) return row.Flag;
        return null;
    }

    /// <summary>Whether handing the item over uses it up.</summary>
    public static bool IsUsedUp(string item) => item != Apple && item != AoiSwimsuit;

    public static bool IsSwimsuit(string item) => item is HonokaSwimsuit or AoiSwimsuit;
}
