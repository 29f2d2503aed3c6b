/*
 * Turns one UI image into raylib shape calls, on behalf of UiRenderer, which sets any clipping
 * first. Draw flips the image's rectangle to y down, trims it to the filled part, then paints
 * shadow, fill and outline in that order, so each covers the one before. Fill and Outline choose
 * the raylib call by sprite, and share Roundness and Segments so that a rounded box and its border
 * use matching corner values. Nothing is kept between calls.
 */
using System.Numerics;
using Minagiri.Platform.UI;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using UiImage = Minagiri.Platform.UI.Image;

namespace Minagiri.Desktop.UI;

/// <summary>Draws an image's shape in window pixels (y down): its fill, shadow and outline.</summary>
internal static class ShapeDrawing
{
    public static void Draw(UiImage img, int windowHeight)
    {
        var rect = img.rectTransform;
        var r = rect.screenRect;
        // The UI measures y upward, so the top edge is yMax: in a 720-high window a yMax of 700
        // becomes y 20.
        var shape = new Rectangle(r.x, windowHeight - r.yMax, r.width, r.height);
        shape = Filled(img, shape);
        // A fill amount of 0 ends here, so an empty bar leaves no shadow or outline either.
        if (shape.Width <= 0f || shape.Height <= 0f) return;

        var color = img.drawColor;
        // Window pixels per UI unit; the absolute value keeps radii and widths positive under a
        // flipped scale.
        float unit = MathF.Abs(rect.pixelScale.Y);
        if (img.shadow && color.a > 0f)
        {
            var drop = shape;
            drop.Y += MathF.Max(2f, 4f * unit);
            Fill(img, drop, unit, new RColor((byte)0, (byte)0, (byte)0, (byte)(90 * color.a)));
        }
        if (color.a > 0f) Fill(img, shape, unit, color.ToRaylib());
        // Tested apart from the fill's alpha, so an image with a transparent fill can still show
        // its frame.
        if (img.outlineWidth > 0f && img.outlineColor.a > 0f)
            Outline(img, shape, unit, MathF.Max(1f, img.outlineWidth * unit), (img.outlineColor * img.tint).ToRaylib());
    }

    /// <summary>The part of the shape a horizontal or vertical fill leaves showing.</summary>
    static Rectangle Filled(UiImage img, Rectangle s)
    {
        float t = img.fillAmount;
        switch (img.fillMethod)
        {
            case FillMethod.Horizontal:
                // Origin 1 keeps the right end. The shift needs the full width, so it comes before
                // the shrink: width 200 at 0.25 moves X by 150 and leaves 50.
                if (img.fillOrigin == 1) s.X += s.Width * (1f - t);
                s.Width *= t;
                break;
            case FillMethod.Vertical:
                // With y down, moving the top edge lower keeps the bottom part, so origin 0 fills
                // from the bottom up.
                if (img.fillOrigin == 0) s.Y += s.Height * (1f - t);
                s.Height *= t;
                break;
        }
        return s;
    }

    static void Fill(UiImage img, Rectangle s, float unit, RColor c)
    {
        switch (img.sprite)
        {
            case UiSprite.RoundedRect:
                Raylib.DrawRectangleRounded(s, Roundness(img, s, unit), Segments(img.cornerRadius * unit), c);
                break;
            case UiSprite.Circle:
                var centre = new Vector2(s.X + s.Width * 0.5f, s.Y + s.Height * 0.5f);
                // Sides within a pixel of each other count as a circle. Segments is per quarter,
                // hence the 4: radius 30 gives 10 per quarter, 40 in all.
                if (MathF.Abs(s.Width - s.Height) < 1f)
                    Raylib.DrawCircleSector(centre, s.Width * 0.5f, 0f, 360f, Segments(s.Width * 0.5f) * 4, c);
                else
                    Raylib.DrawEllipse((int)centre.X, (int)centre.Y, s.Width * 0.5f, s.Height * 0.5f, c);
                break;
            case UiSprite.ArrowLeft or UiSprite.ArrowRight or UiSprite.ArrowUp or UiSprite.ArrowDown:
                Arrow(img.sprite, s, c);
                break;
            default:
                Raylib.DrawRectangleRec(s, c);
                break;
        }
    }

    static void Outline(UiImage img, Rectangle s, float unit, float thick, RColor c)
    {
        // Sprites without a case here, such as the arrows, get no outline.
        switch (img.sprite)
        {
            case UiSprite.RoundedRect:
                // The path moves in by half the thickness, while the roundness still comes from
                // the full shape.
                Raylib.DrawRectangleRoundedLinesEx(Inset(s, thick * 0.5f), Roundness(img, s, unit), Segments(img.cornerRadius * unit), thick, c);
                break;
            case UiSprite.Circle:
                float radius = MathF.Min(s.Width, s.Height) * 0.5f;
                var centre = new Vector2(s.X + s.Width * 0.5f, s.Y + s.Height * 0.5f);
                Raylib.DrawRing(centre, radius - thick, radius, 0f, 360f, Segments(radius) * 4, c);
                break;
            case UiSprite.Rect:
                Raylib.DrawRectangleLinesEx(s, thick, c);
                break;
        }
    }

    static Rectangle Inset(Rectangle s, float by) => new(s.X + by, s.Y + by, s.Width - 2f * by, s.Height - 2f * by);

    /// <summary>
    /// Converts a corner radius to raylib's 0 to 1 roundness, a share of half the short side:
    /// radius 10 on a short side of 40 gives 0.5. Capping the radius at half that side keeps the
    /// result at 1 or below.
    /// </summary>
    static float Roundness(UiImage img, Rectangle s, float unit)
    {
        float shortSide = MathF.Min(s.Width, s.Height);
        if (shortSide <= 0f) return 0f;
        float radius = MathF.Min(img.cornerRadius * unit, shortSide * 0.5f);
        return radius * 2f / shortSide;
    }

    /// <summary>Segments per quarter circle: enough that a big corner stays round, few for small ones.</summary>
    static int Segments(float radiusPixels) => Math.Clamp((int)(radiusPixels / 3f), 4, 24);

    static void Arrow(UiSprite direction, Rectangle s, RColor c)
    {
        float x0 = s.X, x1 = s.X + s.Width, y0 = s.Y, y1 = s.Y + s.Height;
        float cx = (x0 + x1) * 0.5f, cy = (y0 + y1) * 0.5f;
        // Each triple runs counter-clockwise on screen, starting at the tip; raylib's DrawTriangle
        // needs that order, and a reversed triangle would be culled.
        var (a, b, d) = direction switch
        {
            UiSprite.ArrowLeft => (new Vector2(x0, cy), new Vector2(x1, y1), new Vector2(x1, y0)),
            UiSprite.ArrowRight => (new Vector2(x1, cy), new Vector2(x0, y0), new Vector2(x0, y1)),
            UiSprite.ArrowUp => (new Vector2(cx, y0), new Vector2(x0, y1), new Vector2(x1, y1)),
            _ => (new Vector2(cx, y1), new Vector2(x1, y0), new Vector2(x0, y0)),
        };
        Raylib.DrawTriangle(a, b, d, c);
    }
}
