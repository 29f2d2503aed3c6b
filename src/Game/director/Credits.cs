using Minagiri.Platform;

namespace Minagiri;

// The credits box and the age question, both opened from the settings panel.
public partial class camera
{
    public GameObject? credit, AgeQuestion;

    public void credittt() => Show(credit);

    public void creditttOff() => Hide(credit);

    /// <summary>Opens the age question in place of the settings panel (toggling the panel as its button does).</summary>
    public void AgeRequqlale()
    {
        Set();
        Hide(SettingBar);
        Show(AgeQuestion);
    }

    /// <summary>Either answer of the age question: the box closes and the settings panel is back, halting the game as ever. The answer is not kept.</summary>
    public void AgeAnswer()
    {
        Hide(AgeQuestion);
        if (settingswithch)
        {
            popa?.Play();
            Show(SettingBar);
        }
        else Set();
    }
}
