using System.Numerics;

namespace Minagiri.Desktop.Rendering;

/// <summary>One floating label on screen: its centre in pixels (y down), its size, and how far away it hangs.</summary>
public struct ScreenLabel
{
    public Vector2 Centre;
    public Vector2 Size;
    public float Depth;
    /// <summary>The caller's own index of the label, which follows it through the sorting.</summary>
    public int Slot;
    /// <summary>False when there was no free place for it: it is not drawn.</summary>
    public bool Shown;
    /// <summary>Stands where it is and keeps the others off (something of the HUD drawn over the picture).</summary>
    public bool Fixed;
}

/// <summary>
/// Places the frame's floating labels so that each can be read: inside the picture, below the band the
/// HUD's bars take at the top, and never over one another. The nearest label keeps its place; a later
/// one that would cover a placed one is stacked above it (or below, when there is no room above), and
/// one that finds no free place is left out. Fixed ones (parts of the HUD) keep their place and are kept clear of.
/// </summary>
public static class LabelLayout
{
    const float Margin = 6f;
    /// <summary>Pixels kept between two labels: two numbers side by side need a space to read as two.</summary>
    const float Gap = 10f;
    const int Tries = 6;

    /// <param name="topBand">Pixels at the top of the picture kept free (the morale bars).</param>
    public static void Place(Span<ScreenLabel> labels, float width, float height, float topBand)
    {
        labels.Sort((a, b) => a.Depth.CompareTo(b.Depth));
        for (int i = 0; i < labels.Length; i++)
        {
            ref var l = ref labels[i];
            if (l.Fixed) continue;
            l.Centre = Clamp(l.Centre, l.Size, width, height, topBand);
            l.Shown = FindFree(labels[..i], ref l, width, height, topBand);
        }
    }

    static bool FindFree(ReadOnlySpan<ScreenLabel> placed, ref ScreenLabel l, float width, float height, float topBand)
    {
        var start = l.Centre;
        for (int dir = -1; dir <= 1; dir += 2)
        {
            l.Centre = start;
            for (int t = 0; t < Tries; t++)
            {
                int hit = Covered(placed, l);
                if (hit < 0) return true;
                // Move just clear of the label it covers, up first (y grows downwards).
                var o = placed[hit];
                float y = dir < 0 ? o.Centre.Y - (o.Size.Y + l.Size.Y) * 0.5f - Gap : o.Centre.Y + (o.Size.Y + l.Size.Y) * 0.5f + Gap;
                var moved = Clamp(new Vector2(l.Centre.X, y), l.Size, width, height, topBand);
                if (MathF.Abs(moved.Y - y) > 0.5f) break;
                l.Centre = moved;
            }
        }
        l.Centre = start;
        return false;
    }

    static int Covered(ReadOnlySpan<ScreenLabel> placed, in ScreenLabel l)
    {
        for (int i = 0; i < placed.Length; i++)
        {
            var o = placed[i];
            if (!o.Shown) continue;
            if (MathF.Abs(o.Centre.X - l.Centre.X) * 2f < o.Size.X + l.Size.X + Gap
                && MathF.Abs(o.Centre.Y - l.Centre.Y) * 2f < o.Size.Y + l.Size.Y + Gap) return i;
        }
        return -1;
    }

    static Vector2 Clamp(Vector2 c, Vector2 size, float width, float height, float topBand)
    {
        var half = size * 0.5f;
        float x = Math.Clamp(c.X, Margin + half.X, MathF.Max(Margin + half.X, width - Margin - half.X));
        float y = Math.Clamp(c.Y, topBand + half.Y, MathF.Max(topBand + half.Y, height - Margin - half.Y));
        return new Vector2(x, y);
    }
}
