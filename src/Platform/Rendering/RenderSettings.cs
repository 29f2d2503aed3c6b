namespace Minagiri.Platform;

/// <summary>
/// The engine's lighting and sky values that belong to no object: the ambient light, the sky material
/// (its "_Tint" colours the sky) and the distance fog. One per engine, kept across scene loads.
/// </summary>
public sealed class RenderSettings
{
    public const string SkyTint = "_Tint";

    /// <summary>How strongly <see cref="ambientLight"/> lights every surface, whatever faces the sun.</summary>
    public float ambientIntensity = 1f;
    public Color ambientLight = new(0.56f, 0.6f, 0.68f);

    /// <summary>The sky's material. The window paints the sky and the haze in their daytime colours scaled by
    /// its "_Tint" over <see cref="DefaultTint"/>, so a red tint makes a red dusk and a black one a night sky.</summary>
    public Material skybox = NewSky();

    public bool fog = true;
    /// <summary>The haze colour, also the sky's colour at the horizon; tinted with the sky like the sky itself.</summary>
    public Color fogColor = new(0.70f, 0.78f, 0.86f);
    /// <summary>Exponential-squared fog density per metre. The window also fades everything out over the last stretch before the far clip, so nothing pops.</summary>
    public float fogDensity = 0.012f;

    /// <summary>The sky's tint now; the game sets it with <c>skybox.SetColor("_Tint", c)</c>.</summary>
    public Color skyTint => skybox.HasColor(SkyTint) ? skybox.GetColor(SkyTint) : DefaultTint;

    /// <summary>The tint that paints the sky in its plain daytime colours (the one the game sets by day).</summary>
    public static readonly Color DefaultTint = new(0.8f, 0.8f, 0.8f);

    static Material NewSky()
    {
        var m = new Material(ShaderIds.Unlit, Color.white, "Skybox");
        m.SetColor(SkyTint, DefaultTint);
        return m;
    }
}
