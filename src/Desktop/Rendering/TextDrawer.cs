using System.Numerics;
using System.Text;
using Minagiri.Platform;
using Raylib_cs;

namespace Minagiri.Desktop.Rendering;

/// <summary>
/// Draws the floating texts over the finished 3D picture: each is projected to the screen, sized by its
/// height in metres at its distance, outlined in a dark edge so it reads on any background, and faded
/// out towards the far clip. The Japanese font is loaded with exactly the characters seen so far and
/// loaded again when a text brings a new one, which happens a few times a session.
/// </summary>
sealed class TextDrawer : IDisposable
{
    const string FontPath = "/usr/share/fonts/opentype/ipafont-gothic/ipag.ttf";
    const int AtlasSize = 48, MinPixels = 5;

    readonly HashSet<int> loaded = new();
    readonly Dictionary<string, byte[]> utf8 = new(StringComparer.Ordinal);
    Font font;
    bool ownFont;

    public TextDrawer()
    {
        for (int c = 32; c < 127; c++) loaded.Add(c);
        Load();
    }

    public void Draw(RenderList<FloatingText> texts, in SceneView view)
    {
        for (int i = 0; i < texts.Count; i++)
        {
            var t = texts[i];
            if (!t.enabled || string.IsNullOrEmpty(t.text)) continue;
            var p = view.ToScreen(t.transform.position);
            if (p.Z < view.Near || p.Z > view.Far) continue;
            float px = t.size * view.PixelsPerMetre(p.Z);
            if (px < MinPixels) continue;
            float fade = 1f - Math.Clamp((p.Z - view.Far * 0.8f) / (view.Far * 0.2f), 0f, 1f);
            Draw(t.text, new Vector2(p.X, p.Y), px, t.color, fade);
        }
    }

    unsafe void Draw(string text, Vector2 centre, float px, Minagiri.Platform.Color color, float fade)
    {
        EnsureGlyphs(text);
        var bytes = Utf8(text);
        fixed (byte* b = bytes)
        {
            var s = (sbyte*)b;
            float spacing = px * 0.04f;
            var size = Raylib.MeasureTextEx(font, s, px, spacing);
            var at = centre - size * 0.5f;
            float edge = MathF.Max(1f, px * 0.07f);
            var dark = SkyPainter.ToColor(new Vector3(0.08f, 0.06f, 0.1f), 0.8f * fade * color.a);
            Raylib.DrawTextEx(font, s, at + new Vector2(-edge, 0f), px, spacing, dark);
            Raylib.DrawTextEx(font, s, at + new Vector2(edge, 0f), px, spacing, dark);
            Raylib.DrawTextEx(font, s, at + new Vector2(0f, -edge), px, spacing, dark);
            Raylib.DrawTextEx(font, s, at + new Vector2(0f, edge), px, spacing, dark);
            Raylib.DrawTextEx(font, s, at, px, spacing, SkyPainter.ToColor(color.rgb, color.a * fade));
        }
    }

    /// <summary>The text as zero-terminated UTF-8, kept while the same strings keep coming.</summary>
    byte[] Utf8(string text)
    {
        if (utf8.TryGetValue(text, out var b)) return b;
        if (utf8.Count > 512) utf8.Clear();
        b = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, b);
        utf8[text] = b;
        return b;
    }

    void EnsureGlyphs(string text)
    {
        bool missing = false;
        foreach (var r in text.EnumerateRunes())
            if (r.Value >= 32 && loaded.Add(r.Value)) missing = true;
        if (missing) Load();
    }

    void Load()
    {
        if (ownFont) Raylib.UnloadFont(font);
        if (File.Exists(FontPath))
        {
            var codepoints = loaded.ToArray();
            font = Raylib.LoadFontEx(FontPath, AtlasSize, codepoints, codepoints.Length);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            ownFont = true;
        }
        else
        {
            // Without the Japanese font the texts still show their Latin letters and digits.
            font = Raylib.GetFontDefault();
            ownFont = false;
        }
    }

    public void Dispose()
    {
        if (ownFont) Raylib.UnloadFont(font);
    }
}
