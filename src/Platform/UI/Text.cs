namespace Minagiri.Platform.UI;

public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>
/// A text in its rectangle: lines split at '\n' and wrapped at the rectangle's width, placed by
/// <see cref="alignment"/>. Unlike images, texts let touches through unless told otherwise, so labels
/// never hide the control under them.
/// </summary>
public sealed class Text : Graphic
{
    public string text = "";

    /// <summary>Size of the letters in canvas units.</summary>
    public int fontSize = 32;

    public TextAnchor alignment = TextAnchor.UpperLeft;

    /// <summary>Multiplies the distance between lines.</summary>
    public float lineSpacing = 1f;

    /// <summary>Wrap lines at the rectangle's width (Japanese breaks between any two letters, Latin at spaces).</summary>
    public bool wrap = true;

    /// <summary>Pick the largest size between the two limits at which the text fits its rectangle.</summary>
    public bool resizeTextForBestFit;
    public int resizeTextMinSize = 10;
    public int resizeTextMaxSize = 40;

    /// <summary>A drop shadow behind the letters; transparent draws none.</summary>
    public Color shadowColor = Color.clear;

    /// <summary>
    /// Inside a <see cref="VerticalLayout"/>, the rectangle is made as tall as the text's lines at its
    /// font size, so a long text stacks in a scrolling list. Meant for texts that do not wrap: their
    /// lines are their '\n's, whatever the font.
    /// </summary>
    public bool heightFromLines;

    string? countedText;
    int countedLines;

    /// <summary>Height of the text's lines in canvas units; a closing '\n' starts no line of its own.</summary>
    internal float LinesHeight()
    {
        if (!ReferenceEquals(countedText, text))
        {
            countedText = text;
            int breaks = text.AsSpan().Count('\n');
            countedLines = text.Length == 0 ? 0 : breaks + (text[^1] == '\n' ? 0 : 1);
        }
        return TextLayout.BlockHeight(countedLines, fontSize, lineSpacing);
    }

    // The best-fit size is searched only when the text or its rectangle changes.
    internal string? FitText;
    internal float FitWidth, FitHeight, FitScale, FitSize;

    public Text() => raycastTarget = false;
}
