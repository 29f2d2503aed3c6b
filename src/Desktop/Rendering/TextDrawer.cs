using System.Numerics;
using System.Text;
using Minagiri.Desktop.UI;
using Minagiri.Platform;
using Minagiri.Platform.UI;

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

    /// <summary>The share of the picture's height at the top that the morale bars and the battle banner under
    /// them take; labels stay below it, where nothing of the HUD covers them.</summary>
    const float TopBand = 0.21f;
    const float ReferenceHeight = 720f;

    /// <summary>The slot of a place that stands for a UI graphic, not a label.</summary>
    const int KeepOut = -1;

    readonly UiFont font = new();
    readonly List<(FloatingText Text, float Pixels, float Fade)> shown = new();
    ScreenLabel[] places = new ScreenLabel[16];

    /// <param name="ui">The UI drawn over the picture: labels keep clear of its graphics that ask for it.</param>
    public void Draw(RenderList<FloatingText> texts, in SceneView view, IReadOnlyList<Graphic>? ui)
    {
        shown.Clear();
        float scale = view.Height / ReferenceHeight;
        for (int i = 0; i < texts.Count; i++)
        {
            var t = texts[i];
            if (!t.enabled || string.IsNullOrEmpty(t.text)) continue;
            var p = view.ToScreen(t.transform.position);
            if (p.Z < view.Near || p.Z > view.Far || p.Z > t.maxDistance) continue;
            // One whose point is off the picture is not pulled in to its edge: it would say nothing about where it is.
            if (p.X < 0f || p.X > view.Width || p.Y < 0f || p.Y > view.Height) continue;
            float px = MathF.Min(t.size * view.PixelsPerMetre(p.Z), t.maxPixels * scale);
            // Hit-point numbers and name plates go where the soldiers under them turn into pictures.
            if (px < MinPixels || !CharacterLod.ShowsDetail(CharacterLod.PixelsTall(view, p.Z, 1f))) continue;
            float fade = 1f - Math.Clamp((p.Z - view.Far * 0.8f) / (view.Far * 0.2f), 0f, 1f);
            font.Want(t.text);
            font.WantSize(px);
            if (shown.Count == places.Length) Array.Resize(ref places, places.Length * 2);
            places[shown.Count] = new ScreenLabel { Centre = new Vector2(p.X, p.Y), Size = new Vector2(0f, px), Depth = p.Z, Slot = shown.Count };
            shown.Add((t, px, fade));
        }
        if (shown.Count == 0) return;
        font.Prepare();
        for (int i = 0; i < shown.Count; i++) places[i].Size.X = Width(shown[i].Text.text, places[i].Size.Y);
        int count = shown.Count + KeepOuts(ui, view.Height, shown.Count);
        var labels = places.AsSpan(0, count);
        LabelLayout.Place(labels, view.Width, view.Height, view.Height * TopBand);
        // Farthest first, so a nearer label's outline is never drawn under a farther one's letters.
        for (int i = labels.Length - 1; i >= 0; i--)
        {
            if (!labels[i].Shown || labels[i].Slot == KeepOut) continue;
            var (t, px, fade) = shown[labels[i].Slot];
            Line(t.text, labels[i].Centre, px, t.color, fade);
        }
    }

    /// <summary>
    /// Adds the UI graphics that labels keep clear of after the first <paramref name="at"/> places, as
    /// labels already placed nearer than any (the captain arrow over a number); returns how many.
    /// </summary>
    int KeepOuts(IReadOnlyList<Graphic>? ui, float height, int at)
    {
        if (ui == null) return 0;
        int added = 0;
        for (int i = 0; i < ui.Count; i++)
        {
            var g = ui[i];
            if (!g.keepsLabelsClear || !g.enabled || !g.gameObject.activeInHierarchy) continue;
            var r = g.rectTransform.screenRect;
            if (at + added == places.Length) Array.Resize(ref places, places.Length * 2);
            // The UI counts from the bottom, the picture from the top.
            places[at + added++] = new ScreenLabel
            {
                Centre = new Vector2(r.center.X, height - r.center.Y), Size = new Vector2(r.width, r.height),
                Depth = float.NegativeInfinity, Slot = KeepOut, Shown = true, Fixed = true,
            };
        }
        return added;
    }

    float Width(string text, float px)
    {
        float width = 0f;
        foreach (var r in text.EnumerateRunes()) width += font.Advance(r.Value, px);
        return width;
    }

    void Line(string text, Vector2 centre, float px, Minagiri.Platform.Color color, float fade)
    {
        float width = Width(text, px);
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
