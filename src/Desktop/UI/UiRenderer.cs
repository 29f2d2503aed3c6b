using Minagiri.Platform;
using Minagiri.Platform.UI;
using Raylib_cs;
using UiImage = Minagiri.Platform.UI.Image;

namespace Minagiri.Desktop.UI;

/// <summary>
/// Draws every live canvas over the scene: images as vector shapes, texts with the Japanese font. The
/// UI lays out from the bottom-left and raylib draws from the top-left, so every y is flipped against the
/// window height. A scroll list's viewport clips its entries with the scissor test.
/// </summary>
public sealed class UiRenderer : IDrawLayer
{
    readonly UiFont font;
    readonly List<TextLine> lines = new(16);
    PixelRect clip;
    bool scissoring;

    public UiRenderer(string fontPath = UiFont.DefaultPath) => font = new UiFont(fontPath);

    public UiFont Font => font;

    public void Draw(Engine engine, int width, int height)
    {
        var ui = engine.GetSystem<UiSystem>();
        if (ui == null) return;
        ui.Refresh();
        var graphics = ui.DrawList;

        // The atlas must hold every letter at the largest size before the first one is drawn.
        for (int i = 0; i < graphics.Count; i++)
        {
            if (graphics[i] is not Text t || t.text.Length == 0) continue;
            font.Want(t.text);
            font.WantSize((t.resizeTextForBestFit ? Math.Max(t.resizeTextMaxSize, t.resizeTextMinSize) : t.fontSize) * t.rectTransform.pixelScale.Y);
        }
        font.Prepare();

        clip = PixelRect.Everything;
        for (int i = 0; i < graphics.Count; i++)
        {
            var g = graphics[i];
            var rect = g.rectTransform;
            if (rect.clipRect != clip) SetClip(rect.clipRect, height);
            if (rect.clipRect.width <= 0f || rect.clipRect.height <= 0f) continue;
            if (g is UiImage img) ShapeDrawing.Draw(img, height);
            else if (g is Text text) TextDrawing.Draw(text, font, lines, height);
        }
        if (scissoring) Raylib.EndScissorMode();
        scissoring = false;
    }

    void SetClip(PixelRect to, int height)
    {
        if (scissoring) Raylib.EndScissorMode();
        clip = to;
        scissoring = to != PixelRect.Everything && to.width > 0f && to.height > 0f;
        if (!scissoring) return;
        int x0 = (int)MathF.Floor(to.x), y0 = (int)MathF.Floor(height - to.yMax);
        int x1 = (int)MathF.Ceiling(to.xMax), y1 = (int)MathF.Ceiling(height - to.y);
        Raylib.BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
    }

    public void Dispose() => font.Dispose();
}
