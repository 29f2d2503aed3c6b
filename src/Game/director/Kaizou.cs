using Minagiri.Platform;
using Minagiri.Platform.UI;
using Minagiri.Progress;

namespace Minagiri;

// Resolution choice: the game renders at 60 %, 80 % or all of the native resolution recorded on the
// first start, to spare a hot phone. The chosen button turns green.
public partial class camera
{
    /// <summary>Handler of the three resolution buttons: 2 → 60 %, 1 → 80 %, 0 → 100 %; other values only reset the buttons.</summary>
    public void Kaizou(int a)
    {
        SetColour(Kaizou1, Color.white);
        SetColour(Kaizou2, Color.white);
        SetColour(Kaizou3, Color.white);
        (Image? chosen, float scale) = a switch
        {
            2 => (Kaizou1, 0.6f),
            1 => (Kaizou2, 0.8f),
            0 => (Kaizou3, 1f),
            _ => (null, 0f),
        };
        if (scale == 0f) return;
        int width = (int)(scale * Store.GetInt(Settings.KaizouX, 0));
        int height = (int)(scale * Store.GetInt(Settings.KaizouY, 0));
        Engine.Screen.SetResolution(width, height, false);
        SetColour(chosen, Color.green);
    }

    static void SetColour(Image? image, Color colour)
    {
        if (image != null) image.color = colour;
    }
}
