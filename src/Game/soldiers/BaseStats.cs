namespace Minagiri;

/// <summary>
/// Start-up statistics of one soldier number. A null entry keeps the value set on the scene object
/// (the strong fighter's attack rate, the named characters' hit points and attack); <c>siki</c> 180 is
/// the placeholder morale that the side's own morale replaces a moment later.
/// </summary>
public readonly record struct BaseStatRow(int HeiNo, int? maxhp, int? HeiSiki, int? BaseAtPoint, int? siki, bool? BarShown);

/// <summary>Base statistics by soldier number, before the one-time scaling by difficulty or bonuses.</summary>
public static class BaseStats
{
    static readonly BaseStatRow[] Rows =
    [
        new(0, 72, 10, 10, null, false),
        new(1, 120, 20, 12, null, false),
        new(2, 140, 80, 80, null, false),
        new(3, 160, 50, 14, null, false),
        new(4, 60, 50, 70, null, false),
        new(5, 320, 130, 25, null, false),
        new(6, 500, 100, 40, null, false),
        new(7, 250, 100, 150, null, false),
        new(8, 300, 100, 90, null, false),
        new(9, 400, 160, 120, null, false),
        new(10, 1200, 160, 40, null, true),
        new(19, 800, null, 100, 180, true),
        new(20, 3000, 100, 300, 180, true),
        new(21, 1500, 100, 150, 180, true),
        new(22, 2000, 100, 200, 180, true),
        new(23, 1000, 100, 150, 180, true),
        new(50, null, 120, null, null, null),
    ];

    /// <summary>The row of a soldier number; false for numbers the table leaves to the scene (the car, 11 to 18...).</summary>
    public static bool TryGet(int heiNo, out BaseStatRow row)
    {
        foreach (var r in Rows)
            if (r.HeiNo == heiNo) { row = r; return true; }
        row = default;
        return false;
    }
}
