using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

// Hair: with the hair-style switch on, about half of honoka's and aoi's ordinary soldiers wear one of
// five styles; the appearance screen recolours a side's shared hair material.
public partial class HumanSc
{
    const int HairStyleDraws = 10;
    const int HairStyleCount = 5;

    void ChooseHairStyle()
    {
        if (HeiNo > 6 || team is not (Sides.Honoka or Sides.Aoi) || !ca.MobHairSwitch || ca.gamestance == 1) return;
        int draw = Random.Range(0, HairStyleDraws);
        if (draw >= HairStyleCount) return;
        HairNo = draw == 0 ? HairStyleCount : draw;
        HairObject(HairNo)?.SetActive(true);
        if (HairMask != null && HairMaskSlots.For(team, HeiNo) is { } slots)
        {
            MaskSlot(ren, slots.Body);
            MaskSlot(ren2, slots.Limbs);
            MaskSlot(ren3, slots.Limbs);
        }
    }

    void MaskSlot(MeshRenderer? part, int slot)
    {
        if (part == null) return;
        var materials = part.materials;
        if (slot < materials.Length) materials[slot].shader = HairMask!.shader;
    }

    GameObject? HairObject(int number) => number switch
    {
        1 => Hair1,
        2 => Hair2,
        3 => Hair3,
        4 => Hair4,
        5 => Hair5,
        _ => null,
    };

    /// <summary>
    /// Recolours the shared hair material from the colour stored for honoka's (2), taichi's (3) or
    /// aoi's (4) soldiers; any other number gives green. Honoka's and aoi's soldiers drop their styles.
    /// </summary>
    public void HairColorChange(int H)
    {
        var keys = H is >= 2 and <= 4 ? Appearance.HairColourOfCarouselEntry(H) : null;
        var (r, g, b) = keys?.Read(Engine.Store) ?? (0f, 1f, 0f);
        if (hair != null) hair.color = new Color(r, g, b, 0f);
        if (team is not (Sides.Honoka or Sides.Aoi)) return;
        for (int n = 1; n <= HairStyleCount; n++) HairObject(n)?.SetActive(false);
    }
}
