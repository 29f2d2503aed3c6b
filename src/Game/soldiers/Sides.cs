namespace Minagiri;

/// <summary>The sides soldiers fight for, with the numbers and names the reports use.</summary>
public static class Sides
{
    public const int Taichi = 0, Honoka = 1, Aoi = 2, Animals = 3, Jonson = 4;

    // Side order is taichi, honoka, aoi, animals, jonson; the report codes follow the director's own order.
    static readonly int[] CaptainCodes = [11, 10, 12, 0, 14];
    static readonly string[] ArmyNames = ["たいち", "ほのか", "あおい", "", "ジョンソン"];

    /// <summary>The three school armies that the leader can lead (and that ally on the jonson stage).</summary>
    public static bool IsSchoolArmy(int side) => side is Taichi or Honoka or Aoi;

    /// <summary>Whether a side has a morale value (the wild animals have none).</summary>
    public static bool HasMorale(int side) => IsSchoolArmy(side) || side == Jonson;

    /// <summary>The code a fallen captain of this side reports to the director: 11 taichi, 10 honoka, 12 aoi, 14 jonson.</summary>
    public static int CaptainCode(int side) =>
        HasMorale(side) ? CaptainCodes[side] : throw new ArgumentOutOfRangeException(nameof(side), side, "only the armies have captains");

    /// <summary>The army's name on the capture banner; the wild animals have none.</summary>
    public static string ArmyName(int side) => (uint)side < ArmyNames.Length ? ArmyNames[side] : "";

    /// <summary>
    /// Whether two sides fight each other. Everyone fights everyone except on the jonson stage, where
    /// the three school armies stand together against the jonson side and leave the animals alone.
    /// </summary>
    public static bool AreEnemies(int a, int b, bool jonsonAlliance) =>
        jonsonAlliance
            ? (IsSchoolArmy(a) && b == Jonson) || (a == Jonson && IsSchoolArmy(b))
            : a != b;
}
