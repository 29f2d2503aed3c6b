using Minagiri.Platform;

namespace Minagiri.Desktop.Rendering;

/// <summary>How each shader id of the game's materials is drawn.</summary>
static class ShadeModes
{
    /// <summary>False for a shader that draws nothing (the hair mask). <paramref name="night"/>: the lamps are lit.</summary>
    public static bool TryGet(string shader, bool night, out ShadeMode mode)
    {
        mode = shader switch
        {
            ShaderIds.NightLamp => night ? ShadeMode.Emissive : ShadeMode.Standard,
            ShaderIds.Hair => ShadeMode.Hair,
            ShaderIds.Water => ShadeMode.Water,
            ShaderIds.Unlit => ShadeMode.Unlit,
            ShaderIds.Emissive => ShadeMode.Emissive,
            ShaderIds.Tiles => ShadeMode.Tiles,
            ShaderIds.Planks => ShadeMode.Planks,
            ShaderIds.Turf => ShadeMode.Turf,
            ShaderIds.Tarmac => ShadeMode.Tarmac,
            _ => ShadeMode.Standard,
        };
        return shader != ShaderIds.HairMask;
    }
}
