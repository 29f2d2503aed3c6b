namespace Minagiri.Desktop.UI;

/// <summary>
/// Letters loaded before any text asks for them: ASCII, kana, Japanese punctuation and full-width forms, so
/// ordinary messages never rebuild the atlas; only kanji not seen before do.
/// </summary>
internal static class FontCodepoints
{
    static readonly (int first, int last)[] Ranges =
    {
        (0x0020, 0x007E), // ASCII
        (0x3000, 0x303F), // Japanese punctuation: 、。「」【】〜
        (0x3041, 0x3096), // hiragana
        (0x30A1, 0x30FF), // katakana and ー・
        (0xFF01, 0xFF5E), // full-width digits, letters and signs (mission texts use full-width digits)
        (0x2190, 0x2193), // arrows
    };

    const string Symbols = "×÷…※★☆○●◎△▲▽▼□■◇◆♪〜％";

    // The vertical bars are taller than the font's size, which raylib warns about on every build; they load
    // like any other letter once a text uses them.
    const string Tall = "|｜";

    public static void AddTo(HashSet<int> set)
    {
        foreach (var (first, last) in Ranges)
            for (int cp = first; cp <= last; cp++)
                if (Tall.IndexOf((char)cp) < 0) set.Add(cp);
        foreach (var c in Symbols) set.Add(c);
    }
}
