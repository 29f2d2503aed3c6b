namespace Minagiri;

/// <summary>
/// Which material slot of each body part takes the mask shader when a soldier wears a hair style, so
/// the model's own hair does not poke through: the slot on <c>ren</c>, and the slot on both
/// <c>ren2</c> and <c>ren3</c>. The slot order is that of the soldier models of honoka's and aoi's armies.
/// </summary>
public static class HairMaskSlots
{
    // Indexed by soldier number 0 to 6; number 3 keeps its shaders.
    static readonly (int Body, int Limbs)?[] Honoka = [(3, 1), (3, 2), (3, 1), null, (2, 1), (2, 3), (3, 3)];
    static readonly (int Body, int Limbs)?[] Aoi = [(0, 3), (0, 3), (3, 3), null, (2, 3), (1, 3), (3, 3)];

    /// <summary>The slots to mask for a side and soldier number, or null when nothing is masked.</summary>
    public static (int Body, int Limbs)? For(int side, int heiNo)
    {
        if ((uint)heiNo >= Honoka.Length) return null;
        return side switch
        {
            Sides.Honoka => Honoka[heiNo],
            Sides.Aoi => Aoi[heiNo],
            _ => null,
        };
    }
}
