using System.Globalization;
using System.Numerics;

namespace Minagiri.Content.Town;

/// <summary>Colour names of content/palette.yaml, and "#rrggbb" / "#rrggbbaa" literals.</summary>
public sealed class TownPalette
{
    readonly Dictionary<string, Vector4> named = new(StringComparer.Ordinal);
    readonly Dictionary<Vector4, Surface> surfaces = new();

    public void Add(string name, Vector4 color) => named[name] = color;

    /// <summary>Lays every part painted in <paramref name="color"/> as <paramref name="surface"/>; false if
    /// the colour is laid as another surface already (two names of one colour).</summary>
    public bool TryLay(Vector4 color, Surface surface) =>
        surfaces.TryAdd(color, surface) || surfaces[color] == surface;

    /// <summary>What a part of this colour is laid as; plain paint unless the palette says.</summary>
    public Surface SurfaceOf(Vector4 color) => surfaces.TryGetValue(color, out var s) ? s : Surface.Plain;

    public bool TryResolve(string text, out Vector4 color)
    {
        if (named.TryGetValue(text, out color)) return true;
        return TryParseHex(text, out color);
    }

    public static bool TryParseHex(string text, out Vector4 color)
    {
        color = default;
        if (text.Length is not (7 or 9) || text[0] != '#') return false;
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v)) return false;
        if (text.Length == 7) v = (v << 8) | 0xFF;
        color = new Vector4((v >> 24) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }
}
