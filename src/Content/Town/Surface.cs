using Minagiri.Platform;

namespace Minagiri.Content.Town;

/// <summary>What a part's colour is laid as, so the floor says what it is: plain paint, tiles in grout,
/// wooden planks, turf or tarmac. content/palette.yaml names the colours of each.</summary>
public enum Surface : byte { Plain, Tiles, Planks, Turf, Tarmac }

static class Surfaces
{
    static readonly Dictionary<string, Surface> byName = new(StringComparer.Ordinal)
    {
        ["tiles"] = Surface.Tiles,
        ["planks"] = Surface.Planks,
        ["turf"] = Surface.Turf,
        ["tarmac"] = Surface.Tarmac,
    };

    public static bool TryParse(string name, out Surface surface) => byName.TryGetValue(name, out surface);

    public static IEnumerable<string> Names => byName.Keys;

    /// <summary>The shader that draws a lit, solid part of this surface.</summary>
    public static string Shader(Surface surface) => surface switch
    {
        Surface.Tiles => ShaderIds.Tiles,
        Surface.Planks => ShaderIds.Planks,
        Surface.Turf => ShaderIds.Turf,
        Surface.Tarmac => ShaderIds.Tarmac,
        _ => ShaderIds.Standard,
    };
}
