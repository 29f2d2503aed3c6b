namespace Minagiri;

/// <summary>The 22 territories of the jonson stage by number, as the capture banner names them.</summary>
public static class JonsonTerritories
{
    public const int Count = 22;

    // The two roof halves of each wing share one name on the banner.
    static readonly string[] Names =
    [
        "",
        "東棟１F教室A", "東棟１F教室B", "東棟玄関ホール", "東棟１F教室C", "東棟１F教室D",
        "東棟2F教室A", "東棟2F教室B", "東棟2F教室C", "東棟トイレ", "東棟屋上A",
        "東棟屋上A", "西棟屋上A", "西棟屋上A", "西棟１F教室A", "西棟１F教室B",
        "西棟玄関ホール", "西棟１F教室C", "西棟１F教室D", "西棟2F教室A", "西棟2F教室B",
        "職員室", "西棟トイレ",
    ];

    public static string Name(int area) =>
        area is >= 1 and <= Count
            ? Names[area]
            : throw new ArgumentOutOfRangeException(nameof(area), area, "territories are numbered 1 to 22");
}
