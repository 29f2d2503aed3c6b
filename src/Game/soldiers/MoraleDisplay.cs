using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri;

// What the soldiers show of morale: the three school armies' morale bars after every change, and
// the banner announcing a captured territory on the jonson stage.
public partial class HumanSc
{
    const int BannerFrames = 120;
    static readonly Color CaptureColour = new(0f, 1f, 0f, 0.4f);

    void ShowMoraleOnBars()
    {
        SetBar(ca.TaichiSikiSli, ca.TaichiSiki);
        SetBar(ca.HonokaSikiSli, ca.HonokaSiki);
        SetBar(ca.AoiSikiSli, ca.AoiSiki);
    }

    static void SetBar(GameObject? bar, int morale)
    {
        var slider = bar?.GetComponentInChildren<Slider>(true);
        if (slider != null) slider.value = morale;
    }

    /// <summary>Delayed: the banner tells who took which territory.</summary>
    public void jonsonInfomations()
    {
        var banner = ca.InfoT;
        if (banner != null)
        {
            var panel = banner.GetComponent<Image>();
            if (panel != null) panel.color = CaptureColour;
            var text = banner.GetComponentInChildren<Text>(true);
            if (text != null) text.text = nana + "軍 " + sd + " を占拠!";
        }
        ca.TextTime = BannerFrames;
    }
}
