using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

/// <summary>
/// The carousel's entries by <c>SettingCharaNo</c>: −1..1 the three leaders, 2..4 their soldiers (shown
/// only on the power-up and hair screens). An entry's number is also what the hair-colour routines take.
/// </summary>
internal static class CarouselEntries
{
    public const int First = -1, LastLeader = 1, LastSoldier = 4;

    public readonly record struct Entry(Func<camera, GameObject?> Model, string Name, HairColourKeys Hair);

    static readonly Entry[] Entries =
    [
        new(c => c.aoi, "あおい", Appearance.AoiHair),
        new(c => c.honoka, "ほのか", Appearance.HonokaHair),
        new(c => c.taichi, "たいち", Appearance.TaichiHair),
        new(c => c.Dhon1, "ほのか兵士", Appearance.HonokaSoldiersHair),
        new(c => c.Dtai1, "たいち兵士", Appearance.TaichiSoldiersHair),
        new(c => c.Daoi1, "あおい兵士", Appearance.AoiSoldiersHair),
    ];

    public static int Count => Entries.Length;

    /// <summary>Entry <paramref name="no"/>, −1..4.</summary>
    public static Entry At(int no) => Entries[no - First];

    public static bool IsLeader(int no) => no <= LastLeader;

    /// <summary>Whether <paramref name="no"/> is an entry at all, −1..4.</summary>
    public static bool IsKnown(int no) => no is >= First and <= LastSoldier;
}
