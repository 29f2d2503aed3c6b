/*
 * Tests of the font's cycle of request and build: Want and WantSize note letters and pixel sizes,
 * and Prepare then builds the atlas if they call for it. Glyphs, advances and counts are read only
 * after Prepare.
 */
using Minagiri.Desktop.UI;

namespace Minagiri.Tests.UI;

[Collection(RaylibWindowCollection.Name)]
public class UiFontTests
{
    const string Menu = "ゲームスタート 難易度";

    [Fact]
    public void The_font_holds_every_letter_of_a_Japanese_text_with_full_width_advances()
    {
        using var font = new UiFont();
        font.Want(Menu);
        font.WantSize(40f);
        font.Prepare();

        foreach (var c in Menu) Assert.True(font.Has(c), $"no glyph for '{c}'");
        // A full-width letter should advance by about its size, here 40 give or take a tenth,
        // while a Latin letter takes clearly less.
        Assert.InRange(font.Advance('難', 40f), 36f, 44f);
        Assert.InRange(font.Advance('A', 40f), 12f, 30f);
        Assert.Equal(40, font.BaseSize);
    }

    [Fact]
    public void The_ideographic_space_of_the_stage_names_keeps_its_full_width()
    {
        using var font = new UiFont();
        font.Want("無双モード\u3000学校");
        font.WantSize(40f);
        font.Prepare();

        Assert.InRange(font.Advance('\u3000', 40f), 36f, 44f);
    }

    [Fact]
    public void The_atlas_is_rebuilt_only_when_a_new_letter_or_a_larger_size_appears()
    {
        using var font = new UiFont();
        font.Want(Menu);
        font.Prepare();
        int builds = font.Builds, glyphs = font.GlyphCount;

        font.Want("ゲーム 難易度 EASY 123"); // kana, ASCII and letters already loaded
        font.WantSize(20f);
        font.Prepare();
        Assert.Equal(builds, font.Builds);

        font.Want("親衛隊長");
        font.Prepare();
        // Four new letters in one request cost one build and add exactly four glyphs.
        Assert.Equal((builds + 1, glyphs + 4), (font.Builds, font.GlyphCount));

        font.WantSize(70f);
        font.Prepare();
        // Asking for 70 gives a base size of 72, so the size built may be larger than the size
        // asked for.
        Assert.Equal((builds + 2, 72), (font.Builds, font.BaseSize));
    }
}
