using System.Numerics;

namespace Minagiri.Platform;

/// <summary>
/// The shaders the window knows, by id. An id it does not know draws as <see cref="Standard"/>. The solid
/// shaders ignore the colour's alpha, as the game expects (it writes the soldiers' hair colour with alpha 0);
/// only <see cref="Transparent"/>, <see cref="Emissive"/> and <see cref="Water"/> blend.
/// </summary>
public static class ShaderIds
{
    /// <summary>Lit by the sun and the ambient light, fogged with distance.</summary>
    public const string Standard = "Standard";
    /// <summary>Lit, with a soft sheen across the top.</summary>
    public const string Hair = "Hair";
    /// <summary>Draws nothing: a costume's own hair is masked with it while a hair style is worn.</summary>
    public const string HairMask = "HairMask";
    /// <summary>Lit, see-through, with a moving glint.</summary>
    public const string Water = "Water";
    /// <summary>The flat colour, untouched by light (still fogged).</summary>
    public const string Unlit = "Unlit";
    /// <summary>Glows in its own colour, so it stays bright at night; see-through by the colour's alpha.</summary>
    public const string Emissive = "Emissive";
    /// <summary>Lit like <see cref="Standard"/>, see-through by the colour's alpha (ghosts, glass).</summary>
    public const string Transparent = "Transparent";
    /// <summary>Lit like <see cref="Standard"/> by day; glows like <see cref="Emissive"/> once the sky's tint falls to night (windows, lanterns).</summary>
    public const string NightLamp = "NightLamp";
    /// <summary>Lit like <see cref="Standard"/>, laid as square tiles with grout between them.</summary>
    public const string Tiles = "Tiles";
    /// <summary>Lit like <see cref="Standard"/>, laid as wooden boards with their seams and grain.</summary>
    public const string Planks = "Planks";
    /// <summary>Lit like <see cref="Standard"/>, in patches of lusher and drier grass.</summary>
    public const string Turf = "Turf";
    /// <summary>Lit like <see cref="Standard"/>, with tarmac's grit and worn patches.</summary>
    public const string Tarmac = "Tarmac";
}

/// <summary>
/// How a surface is drawn: a shader id, a colour and named colour and texture properties. One material is
/// usually shared by many renderers (changing the shared hair colour recolours every soldier that uses
/// it); <see cref="MeshRenderer.material"/> gives a renderer its own copy on first use.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string MainTexture = "_MainTex";

    readonly List<(string Name, Color Value)> colors = new(2);
    readonly List<(string Name, Vector2 Offset, Vector2 Scale)> textures = new(1);

    public Material(string shader, Color color, string name = "")
    {
        this.shader = shader;
        this.name = name;
        this.color = color;
    }

    /// <summary>A copy of <paramref name="source"/>, with every property, that can then change on its own.</summary>
    public Material(Material source)
    {
        shader = source.shader;
        name = source.name + " (Instance)";
        colors.AddRange(source.colors);
        textures.AddRange(source.textures);
    }

    public string name;

    /// <summary>The shader id (see <see cref="ShaderIds"/>).</summary>
    public string shader;

    /// <summary>The main colour, the "_Color" property.</summary>
    public Color color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    /// <summary>Drawn after the solid surfaces and blended: water always, the see-through shaders when their alpha is below 1.</summary>
    public bool isTransparent => shader == ShaderIds.Water
        || ((shader == ShaderIds.Transparent || shader == ShaderIds.Emissive) && color.a < 0.999f);

    public void SetColor(string property, Color value)
    {
        for (int i = 0; i < colors.Count; i++)
            if (colors[i].Name == property) { colors[i] = (property, value); return; }
        colors.Add((property, value));
    }

    /// <summary>The colour stored under <paramref name="property"/>; white when it was never set.</summary>
    public Color GetColor(string property)
    {
        for (int i = 0; i < colors.Count; i++)
            if (colors[i].Name == property) return colors[i].Value;
        return Color.white;
    }

    public bool HasColor(string property)
    {
        for (int i = 0; i < colors.Count; i++)
            if (colors[i].Name == property) return true;
        return false;
    }

    public Vector2 mainTextureOffset
    {
        get => GetTextureOffset(MainTexture);
        set => SetTextureOffset(MainTexture, value);
    }

    public Vector2 mainTextureScale
    {
        get => GetTextureScale(MainTexture);
        set => SetTextureScale(MainTexture, value);
    }

    public void SetTextureOffset(string property, Vector2 offset)
    {
        int i = Texture(property);
        textures[i] = (property, offset, textures[i].Scale);
    }

    public void SetTextureScale(string property, Vector2 scale)
    {
        int i = Texture(property);
        textures[i] = (property, textures[i].Offset, scale);
    }

    /// <summary>Where the texture starts; zero until set.</summary>
    public Vector2 GetTextureOffset(string property)
    {
        for (int i = 0; i < textures.Count; i++)
            if (textures[i].Name == property) return textures[i].Offset;
        return Vector2.Zero;
    }

    /// <summary>How often the texture repeats; one until set.</summary>
    public Vector2 GetTextureScale(string property)
    {
        for (int i = 0; i < textures.Count; i++)
            if (textures[i].Name == property) return textures[i].Scale;
        return Vector2.One;
    }

    int Texture(string property)
    {
        for (int i = 0; i < textures.Count; i++)
            if (textures[i].Name == property) return i;
        textures.Add((property, Vector2.Zero, Vector2.One));
        return textures.Count - 1;
    }

    public override string ToString() => $"{name} ({shader})";
}
