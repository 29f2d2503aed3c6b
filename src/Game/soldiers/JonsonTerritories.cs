namespace Minagiri;

/// <summary>The jonson stage's territories, numbered 1 to 22 (their names and boxes are in <see cref="FixedPlaces.Territories"/>).</summary>
public static class JonsonTerritories
{
    public const int Count = 22;
}
