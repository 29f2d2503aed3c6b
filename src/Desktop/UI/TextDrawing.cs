/*
 * Lays out and draws one text using TextLayout for the measures and UiFont for the letters. Draw
 * settles the size, breaks the lines at that size, then runs Lines once for the shadow and once
 * for the text over it. UiRenderer must have prepared the font's atlas beforehand, and lends the
 * line list, which is overwritten for each text.
 */
using System.Numerics;
using System.Text;
using Minagiri.Platform.UI;
using RColor = Raylib_cs.Color;

namespace Minagiri.Desktop.UI;

/// <summary>Draws a text's lines letter by letter from the font atlas, in window pixels (y down).</summary>
internal static class TextDrawing
{
    public static void Draw(Text t, UiFont font, List<TextLine> lines, int windowHeight)
    {
        if (t.text.Length == 0) return;
        var r = t.rectTransform.screenRect;
        float size = TextLayout.PixelSize(t, font, lines);
        if (size < 1f) return;
        // Breaking needs the final size, and the block height below needs the resulting line
        // count. Infinite width means no wrapping.
        TextLayout.BreakLines(t.text, size, t.wrap ? r.width : float.PositiveInfinity, font, lines);
        float block = TextLayout.BlockHeight(lines.Count, size, t.lineSpacing);
        float step = TextLayout.LineHeight(size, t.lineSpacing);

        if (t.shadowColor.a > 0f)
        {
            // Size 40 drops the shadow 2.4 pixels; small text still gets 1.
            float drop = MathF.Max(1f, size * 0.06f);
            Lines(t, font, lines, r, size, block, step, windowHeight, new Vector2(drop), (t.shadowColor * t.tint).ToRaylib());
        }
        Lines(t, font, lines, r, size, block, step, windowHeight, Vector2.Zero, t.drawColor.ToRaylib());
    }

    static void Lines(Text t, UiFont font, List<TextLine> lines, PixelRect r, float size, float block, float step,
                      int windowHeight, Vector2 offset, RColor color)
    {
        var text = t.text;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var origin = TextLayout.LineOrigin(t.alignment, r, line.width, block, i * step);
            // Whole pixels keep the letters from shimmering as panels slide.
            var pen = new Vector2(MathF.Round(origin.X), MathF.Round(windowHeight - origin.Y)) + offset;
            int end = line.start + line.length;
            for (int k = line.start; k < end;)
            {
                // Decodes whole code points, so a surrogate pair moves k by 2; an invalid unit
                // yields the replacement character and still advances, so the loop ends.
                Rune.DecodeFromUtf16(text.AsSpan(k, end - k), out var rune, out int used);
                k += used;
                font.DrawGlyph(rune.Value, pen, size, color);
                // Advances even when no glyph was drawn, which keeps the gap for spaces.
                pen.X += font.Advance(rune.Value, size);
            }
        }
    }
}
