using System.Numerics;
using Minagiri.Town;

namespace Minagiri.Tests.Content;

/// <summary>The soldiers' respawn tables draw only in boxes the town knows, so the content check's
/// floor tests cover every point a soldier can come back at.</summary>
public class RespawnTablesTests
{
    public static TheoryData<string> Tables => new() { "stage", "town", "jonson" };

    static SpawnRow[] Rows(string table) => table switch
    {
        "stage" => RespawnStageTable.Rows,
        "town" => RespawnTownTable.Rows,
        _ => RespawnJonsonTable.Rows,
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_box_of_a_respawn_table_is_a_checked_place_of_the_town(string table)
    {
        var places = TownLoader.Shipped.Places;
        foreach (var row in Rows(table))
            foreach (var box in row.Boxes)
                Assert.True(places.Boxes.Any(p => Same(p, box)),
                    $"{table} row {row.Key}/{row.Side}: no place box x {box.X}, z {box.Z} at {box.Height}");
    }

    /// <summary>The same ground at every morale: the order a draw takes its bounds in does not move the box.</summary>
    static bool Same(PlaceBox place, SpawnBox box)
    {
        if (place.Y != box.Height) return false;
        foreach (float m in new[] { 0f, PlaceBox.MaxMorale })
        {
            var x = PlaceBox.Span(new Vector2(box.X.A, box.X.B), new Vector2(box.X.MoraleShift, 0), box.X.Whole, m);
            var z = PlaceBox.Span(new Vector2(box.Z.A, box.Z.B), new Vector2(box.Z.MoraleShift, 0), box.Z.Whole, m);
            if (x != place.XSpan(m) || z != place.ZSpan(m)) return false;
        }
        return true;
    }
}
