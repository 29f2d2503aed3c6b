using System.Numerics;
using System.Text;
using Minagiri.Platform.UI;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Minagiri.Desktop.UI;

/// <summary>
/// The Japanese UI font with only the letters in use. Texts report their letters and sizes each frame;
/// when a new letter appears or a text is larger than the atlas was made for, the atlas is rebuilt once
/// before drawing. Glyphs are drawn from the atlas with bilinear filtering and mipmaps, so the letters stay
/// smooth when scaled down and sharp up to the atlas size.
/// </summary>
public sealed unsafe class UiFont : IFontMetrics, IDisposable
{
    const int IdeographicSpace = 0x3000;

    public const string DefaultPath = "/usr/share/fonts/opentype/ipafont-gothic/ipag.ttf";

    const int MinBaseSize = 32, MaxBaseSize = 96;
    // Keeps the atlas within 4096×4096 even when a few thousand letters are in use.
    const long AtlasPixelBudget = 12L * 1024 * 1024;

    readonly string path;
    readonly HashSet<int> wanted = new();
    readonly Dictionary<int, int> glyphIndex = new();
    Font font;
    bool loaded, dirty = true;
    int wantedSize = MinBaseSize;

    public UiFont(string path = DefaultPath)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"the Japanese UI font is missing; install it with: apt-get install -y fonts-ipafont-gothic ({path})", path);
        this.path = path;
        FontCodepoints.AddTo(wanted);
    }

    /// <summary>The pixel size the current atlas was rasterised at (0 before the first load).</summary>
    public int BaseSize => loaded ? font.BaseSize : 0;

    /// <summary>How many letters the current atlas holds.</summary>
    public int GlyphCount => loaded ? font.GlyphCount : 0;

    /// <summary>How many times the atlas has been built.</summary>
    public int Builds { get; private set; }

    public bool Has(int codepoint) => glyphIndex.ContainsKey(codepoint);

    /// <summary>Notes the letters of <paramref name="text"/>; a letter not loaded yet schedules a rebuild.</summary>
    public void Want(string text)
    {
        for (int i = 0; i < text.Length;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used);
            i += used;
            int cp = rune.Value;
            if (cp < 0x20 || cp == 0x7F) continue;
            if (wanted.Add(cp)) dirty = true;
        }
    }

    /// <summary>Notes that a text will be drawn at <paramref name="pixelSize"/>; a larger size than the atlas schedules a rebuild.</summary>
    public void WantSize(float pixelSize)
    {
        int size = Math.Clamp((int)MathF.Ceiling(pixelSize / 8f) * 8, MinBaseSize, MaxBaseSize);
        if (size <= wantedSize) return;
        wantedSize = size;
        dirty = true;
    }

    /// <summary>Rebuilds the atlas if letters or a size were asked for since the last build.</summary>
    public void Prepare()
    {
        if (!dirty) return;
        dirty = false;
        var codepoints = new int[wanted.Count];
        wanted.CopyTo(codepoints);
        int size = wantedSize;
        while (size > MinBaseSize && (long)codepoints.Length * size * size * 3 / 2 > AtlasPixelBudget) size -= 8;

        if (loaded) Raylib.UnloadFont(font);
        font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        loaded = Raylib.IsFontValid(font);
        if (!loaded) throw new InvalidOperationException($"raylib could not load the UI font {path}");
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        glyphIndex.Clear();
        for (int i = 0; i < font.GlyphCount; i++) glyphIndex[font.Glyphs[i].Value] = i;
        Builds++;
    }

    public float Advance(int codepoint, float pixelSize)
    {
        // raylib gives blank letters other than the ASCII space no advance; the ideographic space of the
        // stage names is one full letter wide.
        if (codepoint == IdeographicSpace) return pixelSize;
        if (!loaded || !glyphIndex.TryGetValue(codepoint, out int i)) return pixelSize * 0.5f;
        var g = font.Glyphs[i];
        float advance = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width;
        return advance * pixelSize / font.BaseSize;
    }

    /// <summary>Draws one letter whose line top-left is <paramref name="lineTopLeft"/> (window pixels, y down).</summary>
    public void DrawGlyph(int codepoint, Vector2 lineTopLeft, float pixelSize, RColor tint)
    {
        if (!loaded || !glyphIndex.TryGetValue(codepoint, out int i)) return;
        var rec = font.Recs[i];
        if (rec.Width <= 0f) return; // spaces
        var g = font.Glyphs[i];
        float scale = pixelSize / font.BaseSize, pad = font.GlyphPadding;
        var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2f * pad, rec.Height + 2f * pad);
        var dst = new Rectangle(lineTopLeft.X + (g.OffsetX - pad) * scale, lineTopLeft.Y + (g.OffsetY - pad) * scale,
                                src.Width * scale, src.Height * scale);
        Raylib.DrawTexturePro(font.Texture, src, dst, Vector2.Zero, 0f, tint);
    }

    public void Dispose()
    {
        if (loaded) Raylib.UnloadFont(font);
        loaded = false;
    }
}
