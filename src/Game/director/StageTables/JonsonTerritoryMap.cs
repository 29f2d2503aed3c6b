namespace Minagiri;

/// <summary>
/// Who holds each territory when the jonson stage starts (0 taichi, 1 honoka, 2 aoi, 4 jonson). The
/// jonson side starts with half of the school; a fallen captain's territory goes to the army that beat it.
/// </summary>
public static class JonsonTerritoryMap
{
    public const int Territories = 23;

    // Index 0 is territory 1.
    static readonly int[] Owners = [1, 1, 4, 4, 0, 2, 2, 4, 0, 1, 4, 2, 0, 4, 4, 4, 0, 4, 1, 4, 4, 4, 2];

    /// <summary>The starting owner of territory <paramref name="area"/> (1 to 23).</summary>
    public static int Owner(int area) => Owners[area - 1];
}
