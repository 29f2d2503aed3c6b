using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Tests.UI;

public class TextLayoutTests
{
    /// <summary>Japanese letters one em wide, everything else half an em.</summary>
    sealed class HalfAndFullWidth : IFontMetrics
    {
        public float Advance(int codepoint, float pixelSize) => codepoint >= 0x3000 ? pixelSize : pixelSize * 0.5f;
    }

    static readonly IFontMetrics Metrics = new HalfAndFullWidth();

    static string[] Lines(string text, float size, float width)
    {
        var lines = new List<TextLine>();
        TextLayout.BreakLines(text, size, width, Metrics, lines);
        return lines.Select(l => text.Substring(l.start, l.length)).ToArray();
    }

    [Theory]
    [InlineData("Craft\nあと3個", 1000f, new[] { "Craft", "あと3個" })]
    [InlineData("ゲームスタート", 100f, new[] { "ゲームス", "タート" })]       // 25 px each: four letters a line
    [InlineData("EXP 120 Gold 30", 90f, new[] { "EXP 120", "Gold 30" })]      // 12.5 px each: Latin breaks at the space
    [InlineData("クリアしました。", 100f, new[] { "クリアし", "ました。" })]
    [InlineData("ありがとう。", 125f, new[] { "ありがとう。" })]               // "。" never starts a line, so it overhangs
    [InlineData("解像度やFPSを下げ", 120f, new[] { "解像度や", "FPSを下げ" })]  // a Latin word amid Japanese is not split
    [InlineData("ABCDEFGHIJK", 100f, new[] { "ABCDEFGH", "IJK" })]             // unless it is longer than the line
    [InlineData("", 100f, new[] { "" })]
    public void Lines_break_at_newlines_and_wrap_at_the_width(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(text, 25f, width));
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_at_which_the_lines_fit()
    {
        var f = new UiFixture();
        var t = f.Live(UiFactory.Label(f.Root, "announce", System.Numerics.Vector2.Zero, new(0, 0), new(200, 100), "難易度を選んでください", 60, Color.white));
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = 10;
        t.resizeTextMaxSize = 60;
        f.Ui.Refresh();
        var scratch = new List<TextLine>();

        // Eleven full-width letters in 200×100: the search must land on the largest size whose wrapped block fits.
        float size = TextLayout.PixelSize(t, Metrics, scratch);
        Assert.True(Fits(t.text, size, 200, 100));
        Assert.False(Fits(t.text, size + 1, 200, 100));

        t.text = "OK";
        Assert.Equal(60f, TextLayout.PixelSize(t, Metrics, scratch));

        // At 40 px five letters fill the first line and the "、" after them hangs: two lines at 40, not a smaller size that avoids the break.
        t.text = "ここで選び、遊べます";
        t.resizeTextMaxSize = 40;
        Assert.Equal(40f, TextLayout.PixelSize(t, Metrics, scratch));
    }

    static bool Fits(string text, float size, float w, float h)
    {
        var lines = new List<TextLine>();
        TextLayout.BreakLines(text, size, w, Metrics, lines);
        return TextLayout.BlockHeight(lines.Count, size, 1f) <= h && lines.All(l => TextLayout.SetWidth(text, l, size, Metrics) <= w);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 100f)]
    [InlineData(TextAnchor.MiddleCenter, 70f, 70f)]
    [InlineData(TextAnchor.LowerRight, 140f, 40f)]
    public void A_line_is_placed_by_the_alignment(TextAnchor alignment, float x, float top)
    {
        var origin = TextLayout.LineOrigin(alignment, new PixelRect(0, 0, 200, 100), lineWidth: 60, blockHeight: 40, lineTopOffset: 0);
        Assert.Equal(new System.Numerics.Vector2(x, top), origin);
    }
}
