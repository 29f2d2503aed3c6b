using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri;

/// <summary>
/// Writes to the battle's banners and boxes. Each is an object with its colour on its own image and its
/// words in a text inside it; one that is missing from the scene is left alone.
/// </summary>
internal static class BattleUi
{
    public static void Show(GameObject? o, bool on)
    {
        if (o.Exists()) o!.SetActive(on);
    }

    public static void Text(Text? text, string words)
    {
        if (text != null) text.text = words;
    }

    /// <summary>The words of the text inside <paramref name="box"/>.</summary>
    public static void BannerText(GameObject? box, string words) => Text(box?.GetComponentInChildren<Text>(true), words);

    public static void Colour(GameObject? box, Color colour)
    {
        var image = box?.GetComponent<Image>();
        if (image != null) image.color = colour;
    }

    public static void Banner(GameObject? box, Color colour, string words)
    {
        Colour(box, colour);
        BannerText(box, words);
    }
}
