using Minagiri.Platform;
using Minagiri.Platform.UI;
using Minagiri.Progress;

namespace Minagiri;

/// <summary>
/// The leader the player steers; here, how the director dresses it: the costume objects it wears one at
/// a time, the hairstyle it was given (a locked one only for a two-second preview) and the colour of its hair.
/// </summary>
public partial class player
{
    const int HairStyles = 5;
    const float LockedPreviewSeconds = 2f;
    Action? haiNoCall;

    /// <summary>Dresses the leader in costume <paramref name="c"/>: 1 and below the blazer, 2..5 the others; above 5 none.</summary>
    public void ClothChange(int c)
    {
        Cloth1.SetActive(c <= 1);
        Cloth2.SetActive(c == 2);
        Cloth3.SetActive(c == 3);
        Cloth4.SetActive(c == 4);
        Cloth5.SetActive(c == 5);
        var costume = c <= 1 ? Cloth1 : c <= 5 ? Costume(c) : null;
        var mesh = c <= 1 ? s1 : c <= 5 ? CostumeMesh(c) : null;
        if (costume != null)
        {
            anim = costume.GetComponent<Animator>() ?? anim;
            ren = costume.GetComponentInChildren<MeshRenderer>(true) ?? ren;
        }
        MusouPl.Stop();
        pl.Stop();
        for (int k = 1; k <= HairStyles; k++) HairStyle(k).SetActive(false);

        if (NowHairNo == 0) hai();
        else if (NowHairNo is >= 1 and <= HairStyles) WearHairStyle(NowHairNo);

        if (mesh == null) return;
        HairNo = HairTables.HairMaterialOf(c, team, HairNo);
        skin = mesh;
        var materials = skin.materials;
        if (HairNo >= materials.Length) return;
        if (NowHairNo != 0)
        {
            materials[HairNo].shader = HairMask.shader;
        }
        else
        {
            materials[HairNo].shader = hair.shader;
            materials[HairNo].color = hair.color;
        }
    }

    /// <summary>An unlocked style is worn and saved; a locked one shows for two seconds with the way to unlock it.</summary>
    void WearHairStyle(int style)
    {
        HairStyle(style).SetActive(true);
        var unlock = HairTables.StyleUnlock(style);
        if (Engine.Store.GetInt(ActivityCounters.Byte, 0) >= unlock.Jobs)
        {
            hai();
            return;
        }
        if (ca.hairenabletext.Exists())
        {
            ca.hairenabletext!.SetActive(true);
            if (ca.hairenabletext.GetComponentInChildren<Text>(true) is { } words) words.text = unlock.Locked;
        }
        Invoke(haiNoCall ??= haiNo, LockedPreviewSeconds);
    }

    /// <summary>Saves the hairstyle, only for the leader the director has chosen.</summary>
    public void hai()
    {
        if (ca.targetObj != gameObject || team is < 0 or > 2) return;
        Engine.Store.SetInt(Appearance.HairStyleOfTeam(team), NowHairNo);
    }

    /// <summary>The end of a locked style's preview: back to the costume's own hair.</summary>
    public void haiNo()
    {
        if (ca.hairenabletext.Exists()) ca.hairenabletext!.SetActive(false);
        NowHairNo = 0;
        for (int k = 1; k <= HairStyles; k++) HairStyle(k).SetActive(false);
        var materials = skin.materials;
        if (HairNo >= materials.Length) return;
        materials[HairNo].shader = hair.shader;
        materials[HairNo].color = hair.color;
    }

    /// <summary>Colours the hair with the stored colour of leader −1 (aoi), 0 (honoka) or 1 (taichi); any other number gives white.</summary>
    public void HairColorChange(int male)
    {
        var keys = male is >= -1 and <= 1 ? Appearance.HairColourOfCarouselEntry(male) : null;
        var (r, g, b) = keys?.Read(Engine.Store) ?? (1f, 1f, 1f);
        hair.color = new Color(r, g, b, 1f);
        var materials = skin.materials;
        if (HairNo < materials.Length) materials[HairNo].color = hair.color;
    }

    GameObject? Costume(int c) => c switch
    {
        2 => Cloth2,
        3 => Cloth3,
        4 => Cloth4,
        5 => Cloth5,
        _ => Cloth1,
    };

    MeshRenderer? CostumeMesh(int c) => c switch
    {
        2 => s2,
        3 => s3,
        4 => s4,
        5 => s5,
        _ => s1,
    };

    GameObject HairStyle(int k) => k switch
    {
        1 => Hair1,
        2 => Hair2,
        3 => Hair3,
        4 => Hair4,
        _ => Hair5,
    };
}
