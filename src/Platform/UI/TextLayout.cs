using System.Numerics;
using System.Text;

namespace Minagiri.Platform.UI;

/// <summary>How wide letters are; the window measures its font, tests use a fixed table.</summary>
public interface IFontMetrics
{
    /// <summary>How far the pen moves after <paramref name="codepoint"/> at <paramref name="pixelSize"/>.</summary>
    float Advance(int codepoint, float pixelSize);
}

/// <summary>One line of a laid-out text: a range of the string and its width in pixels.</summary>
public readonly record struct TextLine(int start, int length, float width);

/// <summary>
/// Splits texts into lines and places them in their rectangle, in screen pixels. Lines break at '\n'
/// and, when wrapping, before the letter that would overflow: at the last space of the line for Latin
/// words, anywhere for Japanese (but before a Latin word within it, not inside it), and never before
/// closing punctuation such as "、" or "。".
/// </summary>
public static class TextLayout
{
    /// <summary>Distance between the tops of two lines, as a multiple of the letter size.</summary>
    public const float LineHeightFactor = 1.25f;

    const string NoLineStart = "、。，．,.!?！？）」』】〕ー…・：；";

    public static float LineHeight(float pixelSize, float lineSpacing) => pixelSize * LineHeightFactor * lineSpacing;

    /// <summary>Height of <paramref name="lines"/> lines: the last line is only as tall as its letters.</summary>
    public static float BlockHeight(int lines, float pixelSize, float lineSpacing) =>
        lines == 0 ? 0f : pixelSize + (lines - 1) * LineHeight(pixelSize, lineSpacing);

    public static void BreakLines(string text, float pixelSize, float maxWidth, IFontMetrics metrics, List<TextLine> into)
    {
        into.Clear();
        int lineStart = 0, lastSpace = -1, wordStart = -1, i = 0;
        float width = 0f, widthBeforeSpace = 0f, spaceWidth = 0f, widthBeforeWord = 0f;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used);
            int cp = rune.Value;
            if (cp == '\n')
            {
                into.Add(new TextLine(lineStart, i - lineStart, width));
                i += used;
                lineStart = i;
                width = 0f;
                lastSpace = wordStart = -1;
                continue;
            }
            float advance = cp == '\r' ? 0f : metrics.Advance(cp, pixelSize);
            bool inWord = cp < 128 && char.IsAsciiLetterOrDigit((char)cp);
            if (!inWord) wordStart = -1;
            else if (wordStart < 0)
            {
                wordStart = i;
                widthBeforeWord = width;
            }
            if (width + advance > maxWidth && i > lineStart && cp != ' ' && !NoLineStart.Contains((char)cp))
            {
                if (lastSpace > lineStart)
                {
                    into.Add(new TextLine(lineStart, lastSpace - lineStart, widthBeforeSpace));
                    width -= widthBeforeSpace + spaceWidth;
                    widthBeforeWord -= widthBeforeSpace + spaceWidth;
                    lineStart = lastSpace + 1;
                    lastSpace = -1;
                    continue;
                }
                if (wordStart > lineStart)
                {
                    // A Latin word amid Japanese ("FPS") goes to the next line whole rather than split.
                    into.Add(new TextLine(lineStart, wordStart - lineStart, widthBeforeWord));
                    width -= widthBeforeWord;
                    lineStart = wordStart;
                    widthBeforeWord = 0f;
                }
                else
                {
                    into.Add(new TextLine(lineStart, i - lineStart, width));
                    lineStart = i;
                    width = 0f;
                    if (inWord) wordStart = i;
                }
                lastSpace = -1;
            }
            if (cp == ' ')
            {
                lastSpace = i;
                widthBeforeSpace = width;
                spaceWidth = advance;
            }
            width += advance;
            i += used;
        }
        into.Add(new TextLine(lineStart, text.Length - lineStart, width));
    }

    /// <summary>
    /// The letter size in pixels for <paramref name="t"/> in its current rectangle: its font size in canvas units
    /// scaled to the screen, or with best fit the largest whole size within its limits whose lines fit the rectangle.
    /// </summary>
    public static float PixelSize(Text t, IFontMetrics metrics, List<TextLine> scratch)
    {
        var rect = t.rectTransform;
        float scale = rect.pixelScale.Y;
        if (!t.resizeTextForBestFit) return t.fontSize * scale;
        var r = rect.screenRect;
        if (ReferenceEquals(t.FitText, t.text) && t.FitWidth == r.width && t.FitHeight == r.height && t.FitScale == scale)
            return t.FitSize;

        int lo = Math.Min(t.resizeTextMinSize, t.resizeTextMaxSize), hi = Math.Max(t.resizeTextMinSize, t.resizeTextMaxSize);
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (Fits(t, mid * scale, r, metrics, scratch)) lo = mid;
            else hi = mid - 1;
        }
        t.FitText = t.text;
        t.FitWidth = r.width;
        t.FitHeight = r.height;
        t.FitScale = scale;
        t.FitSize = lo * scale;
        return t.FitSize;
    }

    static bool Fits(Text t, float pixelSize, PixelRect r, IFontMetrics metrics, List<TextLine> scratch)
    {
        BreakLines(t.text, pixelSize, t.wrap ? r.width : float.PositiveInfinity, metrics, scratch);
        if (BlockHeight(scratch.Count, pixelSize, t.lineSpacing) > r.height) return false;
        for (int i = 0; i < scratch.Count; i++)
            if (SetWidth(t.text, scratch[i], pixelSize, metrics) > r.width) return false;
        return true;
    }

    /// <summary>
    /// The width a line needs inside its rectangle: the closing punctuation that may not start the next
    /// line hangs past the edge and does not count, so one "、" at a break does not shrink a whole text.
    /// </summary>
    public static float SetWidth(string text, TextLine line, float pixelSize, IFontMetrics metrics)
    {
        float width = line.width;
        for (int i = line.start + line.length - 1; i > line.start && NoLineStart.Contains(text[i]); i--)
            width -= metrics.Advance(text[i], pixelSize);
        return width;
    }

    /// <summary>Top-left of a line in screen pixels (y up: the line's top edge), for a block of <paramref name="blockHeight"/>.</summary>
    public static Vector2 LineOrigin(TextAnchor alignment, PixelRect r, float lineWidth, float blockHeight, float lineTopOffset)
    {
        int column = (int)alignment % 3, row = (int)alignment / 3;
        float x = column switch
        {
            0 => r.x,
            1 => r.x + (r.width - lineWidth) * 0.5f,
            _ => r.xMax - lineWidth,
        };
        float top = row switch
        {
            0 => r.yMax,
            1 => r.y + (r.height + blockHeight) * 0.5f,
            _ => r.y + blockHeight,
        };
        return new Vector2(x, top - lineTopOffset);
    }
}
