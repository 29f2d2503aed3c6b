using System.Numerics;

namespace Minagiri.Platform.UI;

/// <summary>A rectangle in screen pixels, origin at the bottom-left of the screen, y up.</summary>
public readonly record struct PixelRect(float x, float y, float width, float height)
{
    /// <summary>No clipping at all.</summary>
    public static PixelRect Everything => new(-1e9f, -1e9f, 2e9f, 2e9f);

    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    public bool Contains(Vector2 p) => p.X >= x && p.X <= xMax && p.Y >= y && p.Y <= yMax;

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public PixelRect Intersect(PixelRect o)
    {
        float x0 = MathF.Max(x, o.x), y0 = MathF.Max(y, o.y);
        float x1 = MathF.Min(xMax, o.xMax), y1 = MathF.Min(yMax, o.yMax);
        return new PixelRect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}
