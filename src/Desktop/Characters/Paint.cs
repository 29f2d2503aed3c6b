using System.Numerics;

namespace Minagiri.Desktop.Characters;

/// <summary>The colour slots the costume, hair, weapon and animal tables paint with. Skin, hair and the
/// side's tints come from the look and the coat from the animal; the rest are fixed material colours.</summary>
enum Paint : byte
{
    Skin, Hair, Tint, TintDark, TintLight,
    White, Shirt, Navy, Charcoal, Grey, Black, Red, Gold,
    Shoe, Eye, Mouth, Steel, Wood, Olive, Mop, Robe, Ivory, Glass, Lamp,
    Coat, CoatDark, CoatLight,
    Jacket, Bottom, Trim,
    Leader,
    Count,
}

/// <summary>The side colours. Each side owns a clearly different hue (green, red, blue, purple) so a
/// crowd reads at a glance; wild animals wear none (khaki for the odd accessory).</summary>
public static class FactionColors
{
    static readonly Vector3[] Tints =
    {
        new(0.16f, 0.66f, 0.26f),   // taichi
        new(0.92f, 0.22f, 0.32f),   // honoka
        new(0.18f, 0.40f, 0.96f),   // aoi
        new(0.62f, 0.56f, 0.44f),   // wild
        new(0.62f, 0.24f, 0.82f),   // jonson
    };

    public static Vector3 Tint(Faction side) => Tints[(int)side < Tints.Length ? (int)side : (int)Faction.Wild];

    public static Vector3 Dark(Faction side) => Tint(side) * 0.45f;

    public static Vector3 Light(Faction side) => Vector3.Lerp(Tint(side), Vector3.One, 0.55f);

    /// <summary>
    /// Each side's school uniform: not one hue in three shades but a pattern of light and dark that
    /// reads even where colour does not (far off, in fog, at dusk): taichi a deep green jacket over
    /// beige, honoka crimson over near-black, aoi white over blue. Gold stays the captains' alone.
    /// </summary>
    static readonly (Vector3 Jacket, Vector3 Bottom, Vector3 Trim)[] Uniforms =
    {
        (new(0.09f, 0.34f, 0.15f), new(0.80f, 0.73f, 0.54f), new(0.95f, 0.94f, 0.88f)),   // taichi
        (new(0.86f, 0.20f, 0.28f), new(0.17f, 0.10f, 0.14f), new(0.97f, 0.96f, 0.94f)),   // honoka
        (new(0.90f, 0.93f, 0.98f), new(0.14f, 0.32f, 0.86f), new(0.10f, 0.14f, 0.40f)),   // aoi
        (new(0.52f, 0.46f, 0.34f), new(0.34f, 0.30f, 0.24f), new(0.62f, 0.56f, 0.44f)),   // wild
        (new(0.32f, 0.12f, 0.42f), new(0.62f, 0.24f, 0.82f), new(0.95f, 0.94f, 0.88f)),   // jonson
    };

    public static (Vector3 Jacket, Vector3 Bottom, Vector3 Trim) Uniform(Faction side) =>
        Uniforms[(int)side < Uniforms.Length ? (int)side : (int)Faction.Wild];
}

/// <summary>The resolved colours of one character, built on the stack for each build.</summary>
ref struct Palette
{
    // Indexed by Paint. The slots left at default are the look's and the animal's, filled in per build.
    static readonly Vector3[] Fixed =
    {
        default, default, default, default, default,
        new(0.96f, 0.96f, 0.95f),   // White
        new(0.93f, 0.94f, 0.97f),   // Shirt
        new(0.12f, 0.15f, 0.30f),   // Navy
        new(0.20f, 0.21f, 0.24f),   // Charcoal
        new(0.55f, 0.56f, 0.58f),   // Grey
        new(0.07f, 0.07f, 0.08f),   // Black
        new(0.85f, 0.12f, 0.12f),   // Red
        new(1.00f, 0.80f, 0.15f),   // Gold
        new(0.25f, 0.17f, 0.12f),   // Shoe
        new(0.10f, 0.08f, 0.10f),   // Eye
        new(0.62f, 0.26f, 0.28f),   // Mouth
        new(0.80f, 0.83f, 0.88f),   // Steel
        new(0.55f, 0.38f, 0.20f),   // Wood
        new(0.33f, 0.38f, 0.20f),   // Olive
        new(0.82f, 0.80f, 0.72f),   // Mop
        new(0.92f, 0.95f, 1.00f),   // Robe
        new(0.95f, 0.92f, 0.80f),   // Ivory
        new(0.16f, 0.22f, 0.30f),   // Glass
        new(1.00f, 0.95f, 0.70f),   // Lamp
        default, default, default,
        default, default, default,
        new(1.00f, 1.00f, 0.98f),   // Leader: the brightest thing on the field, whatever the side
    };

    readonly Span<Vector4> colors;

    public Palette(Span<Vector4> storage, in CharacterLook look, float alpha, Vector3 coat = default)
    {
        colors = storage;
        for (int i = 0; i < (int)Paint.Count; i++) colors[i] = new Vector4(Fixed[i], alpha);
        colors[(int)Paint.Skin] = new Vector4(look.SkinColor, alpha);
        colors[(int)Paint.Hair] = new Vector4(look.HairColor, alpha);
        colors[(int)Paint.Tint] = new Vector4(FactionColors.Tint(look.Faction), alpha);
        colors[(int)Paint.TintDark] = new Vector4(FactionColors.Dark(look.Faction), alpha);
        colors[(int)Paint.TintLight] = new Vector4(FactionColors.Light(look.Faction), alpha);
        colors[(int)Paint.Coat] = new Vector4(coat, alpha);
        colors[(int)Paint.CoatDark] = new Vector4(coat * 0.6f, alpha);
        colors[(int)Paint.CoatLight] = new Vector4(Vector3.Lerp(coat, Vector3.One, 0.45f), alpha);
        var uniform = FactionColors.Uniform(look.Faction);
        colors[(int)Paint.Jacket] = new Vector4(uniform.Jacket, alpha);
        colors[(int)Paint.Bottom] = new Vector4(uniform.Bottom, alpha);
        colors[(int)Paint.Trim] = new Vector4(uniform.Trim, alpha);
    }

    public readonly Vector4 this[Paint p] => colors[(int)p];
}
