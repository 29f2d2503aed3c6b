using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

// The hair editor of the power-up screen: three colour bars for the character the carousel shows, the
// hair style of a leader, and the switch that lets soldiers draw random hair styles.
public partial class camera
{
    const int HighestHairStyle = 5;

    /// <summary>Change handler of <see cref="RedSli"/>.</summary>
    public void SetRed(float col) => SetHairColour(col, keys => keys.Red);

    /// <summary>Change handler of <see cref="GreenSli"/>.</summary>
    public void SetGreen(float col) => SetHairColour(col, keys => keys.Green);

    /// <summary>Change handler of <see cref="BlueSli"/>.</summary>
    public void SetBlue(float col) => SetHairColour(col, keys => keys.Blue);

    /// <summary>Stores one component of the shown entry's colour and recolours that entry's model.</summary>
    void SetHairColour(float col, Func<HairColourKeys, string> component)
    {
        if (!CarouselEntries.IsKnown(SettingCharaNo)) return;
        var entry = CarouselEntries.At(SettingCharaNo);
        Store.SetFloat(component(entry.Hair), col);
        Recolour(SettingCharaNo);
    }

    /// <summary>The model of entry <paramref name="no"/> takes its stored hair colour again.</summary>
    void Recolour(int no)
    {
        var model = CarouselEntries.At(no).Model(this);
        if (!model.Exists()) return;
        if (CarouselEntries.IsLeader(no)) model!.GetComponent<player>()?.HairColorChange(no);
        else model!.GetComponent<HumanSc>()?.HairColorChange(no);
    }

    /// <summary>A hair-style button: the shown leader wears style <paramref name="c"/> (above 5: none); soldiers keep theirs.</summary>
    public void HairStyleChange(int c)
    {
        if (SettingCharaNo > CarouselEntries.LastLeader) return;
        popa?.Play();
        Hide(targetObj);
        Show(targetObj);
        var leader = targetObj?.GetComponent<player>();
        if (leader == null) return;
        leader.NowHairNo = c > HighestHairStyle ? 0 : c;
        leader.ClothChange(NowClothNo);
    }

    /// <summary>The soldier hair-style switch: on, soldiers outside the menu may draw a random style.</summary>
    public void MobHairStyleEnabled()
    {
        MobHairSwitch = !MobHairSwitch;
        if (MobHairEnabled != null) MobHairEnabled.text = MobHairSwitch ? "ON" : "OFF";
        Store.SetInt(Settings.MobHair, MobHairSwitch ? 1 : 0);
    }
}
