using Minagiri.Platform;

namespace Minagiri;

/// <summary>
/// The leader the player steers; here, how the director dresses it on the front menu: the costume
/// objects it wears one at a time and the hairstyle it was given.
/// </summary>
public partial class player : Behaviour
{
    /// <summary>Chosen hairstyle 0..5; 0 is the costume's own hair.</summary>
    public int NowHairNo;

    /// <summary>The five costumes; exactly one is worn.</summary>
    public GameObject? Cloth1, Cloth2, Cloth3, Cloth4, Cloth5;

    /// <summary>Dresses the leader in costume <paramref name="c"/>: 1 and below the blazer, 2..5 the others; above 5 none.</summary>
    public void ClothChange(int c)
    {
        Cloth1?.SetActive(c <= 1);
        Cloth2?.SetActive(c == 2);
        Cloth3?.SetActive(c == 3);
        Cloth4?.SetActive(c == 4);
        Cloth5?.SetActive(c == 5);
    }
}
