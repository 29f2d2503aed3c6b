using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

/// <summary>
/// The leader the player steers; here, how the director dresses it on the front menu: the costume
/// objects it wears one at a time, the hairstyle it was given and the colour of its hair.
/// </summary>
public partial class player
{
    /// <summary>Dresses the leader in costume <paramref name="c"/>: 1 and below the blazer, 2..5 the others; above 5 none.</summary>
    public void ClothChange(int c)
    {
        Cloth1?.SetActive(c <= 1);
        Cloth2?.SetActive(c == 2);
        Cloth3?.SetActive(c == 3);
        Cloth4?.SetActive(c == 4);
        Cloth5?.SetActive(c == 5);
    }

    /// <summary>Colours the hair with the stored colour of leader −1 (aoi), 0 (honoka) or 1 (taichi); any other number gives white.</summary>
    public void HairColorChange(int male)
    {
        var keys = male is >= -1 and <= 1 ? Appearance.HairColourOfCarouselEntry(male) : null;
        var (r, g, b) = keys?.Read(Engine.Store) ?? (1f, 1f, 1f);
        if (hair != null) hair.color = new Color(r, g, b, 1f);
    }
}
