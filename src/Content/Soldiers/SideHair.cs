using System.Runtime.CompilerServices;
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri.Content.Soldiers;

/// <summary>
/// The hair materials the soldiers of a side share, one set per engine, so the appearance screen's
/// recolouring of one soldier reaches the whole side. Colours start from the stored side colours.
/// </summary>
public static class SideHair
{
    sealed class Set
    {
        public readonly Material?[] Hair = new Material?[Sides.Jonson + 1];
        public readonly Material Mask = new(ShaderIds.HairMask, Color.white, "HairMask");
    }

    static readonly ConditionalWeakTable<Engine, Set> Sets = new();

    /// <summary>The side's hair colour entry of the appearance screen: honoka 2, taichi 3, aoi 4.</summary>
    static int CarouselEntry(int team) => team switch
    {
        Sides.Honoka => 2,
        Sides.Taichi => 3,
        Sides.Aoi => 4,
        _ => -2,
    };

    public static Material Of(Engine engine, int team)
    {
        var set = Sets.GetOrCreateValue(engine);
        int slot = (uint)team < set.Hair.Length ? team : Sides.Animals;
        if (set.Hair[slot] is { } m) return m;
        var keys = Appearance.HairColourOfCarouselEntry(CarouselEntry(team));
        var (r, g, b) = keys?.Read(engine.Store) ?? (0.1f, 0.08f, 0.07f);
        return set.Hair[slot] = new Material(ShaderIds.Hair, new Color(r, g, b, 0f), "hair");
    }

    public static Material Mask(Engine engine) => Sets.GetOrCreateValue(engine).Mask;
}
