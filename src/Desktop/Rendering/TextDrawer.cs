using System.Numerics;
using System.Text;
using Minagiri.Desktop.UI;
using Minagiri.Platform;

namespace Minagiri.Desktop.Rendering;

/// <summary>
/// Draws the floating texts over the finished 3D picture: each is projected to the screen, sized by its
/// height in metres at its distance, edged in a dark outline so it reads on any background, and faded
/// out towards the far clip. Letters come from a Japanese font atlas of their own (the UI's kind), which
/// grows when a text brings a letter not seen before.
/// </summary>
sealed class TextDrawer : IDisposable
{
    const float MinPixels = 5f;

    readonly UiFont font = new();
    readonly List<(FloatingText Text, Vector2 Centre, float Pixels, float Fade)> shown = new();

    public void Draw(RenderList<FloatingText> texts, in SceneView view)
    {
        shown.Clear();
        for (int i = 0; i < texts.Count; i++)
        {
            var t = texts[i];
            if (!t.enabled || string.IsNullOrEmpty(t.text)) continue;
            var p = view.ToScreen(t.transform.position);
            if (p.Z < view.Near || p.Z > view.Far) continue;
            float px = t.size * view.PixelsPerMetre(p.Z);
            // Hit-point numbers and name plates go where the soldiers under them turn into pictures.
            if (px < MinPixels || !CharacterLod.ShowsDetail(CharacterLod.PixelsTall(view, p.Z, 1f))) continue;
            float fade = 1f - Math.Clamp((p.Z - view.Far * 0.8f) / (view.Far * 0.2f), 0f, 1f);
            font.Want(t.text);
            font.WantSize(px);
            shown.Add((t, new Vector2(p.X, p.Y), px, fade));
        }
        if (shown.Count == 0) return;
        font.Prepare();
        foreach (var (t, centre, px, fade) in shown) Line(t.text, centre, px, t.color, fade);
    }

    void Line(string text, Vector2 centre, float px, Minagiri.Platform.Color color, float fade)
    {
        float width = 0f;
        foreach (var r in text.EnumerateRunes()) width += font.Advance(r.Value, px);
        var at = new Vector2(MathF.Round(centre.X - width * 0.5f), MathF.Round(centre.Y - px * 0.5f));
        float edge = MathF.Max(1f, MathF.Round(px * 0.07f));
        var dark = SkyPainter.ToColor(new Vector3(0.08f, 0.06f, 0.1f), 0.8f * fade * color.a);
        Glyphs(text, at + new Vector2(-edge, 0f), px, dark);
        Glyphs(text, at + new Vector2(edge, 0f), px, dark);
        Glyphs(text, at + new Vector2(0f, -edge), px, dark);
        Glyphs(text, at + new Vector2(0f, edge), px, dark);
        Glyphs(text, at, px, SkyPainter.ToColor(color.rgb, color.a * fade));
    }

    void Glyphs(string text, Vector2 pen, float px, Raylib_cs.Color tint)
    {
        foreach (Rune r in text.EnumerateRunes())
        {
            font.DrawGlyph(r.Value, pen, px, tint);
            pen.X += font.Advance(r.Value, px);
        }
    }

    public void Dispose() => font.Dispose();
}
