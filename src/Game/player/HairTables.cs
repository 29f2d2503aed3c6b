namespace Minagiri;

/// <summary>
/// The leaders' hair tables: which material of each costume's mesh holds the costume's own hair (by
/// costume and side), and how many convenience-store jobs ("Byte") unlock each of the five hair styles.
/// </summary>
internal static class HairTables
{
    /// <summary>Material index of the costume's hair, by costume 1..5 (row) and side 0 taichi, 1 honoka, 2 aoi (column).</summary>
    static readonly int[,] HairMaterial =
    {
        { 1, 1, 3 },
        { 3, 2, 3 },
        { 3, 1, 3 },
        { 2, 1, 3 },
        { 3, 3, 3 },
    };

    /// <summary>The hair material index of costume <paramref name="costume"/> (below 1 counts as 1) for side <paramref name="team"/>; other sides keep <paramref name="current"/>.</summary>
    public static int HairMaterialOf(int costume, int team, int current) =>
        team is >= 0 and <= 2 ? HairMaterial[Math.Max(costume, 1) - 1, team] : current;

    public readonly record struct Unlock(int Jobs, string Locked);

    static readonly Unlock[] Styles =
    [
        new(1, "コンビニで１回以上バイトすると\nアンロックできます"),
        new(3, "コンビニで３回以上バイトすると\nアンロックできます"),
        new(5, "コンビニで５回以上バイトすると\nアンロックできます"),
        new(7, "コンビニで７回以上バイトすると\nアンロックできます"),
        new(10, "コンビニで１０回以上バイトすると\nアンロックできます"),
    ];

    /// <summary>The unlock of hair style 1..5.</summary>
    public static Unlock StyleUnlock(int style) => Styles[style - 1];
}
