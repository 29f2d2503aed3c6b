using Minagiri.Progress;

namespace Minagiri;

// The erase-all box of the settings panel: it puts every crafted piece back where the town had it by
// freeing all 39 layout slots and loading the scene afresh. Statistics, balances and missions stay.
public partial class camera
{
    /// <summary>The settings page's erase-all button: the confirmation box takes the page's place.</summary>
    public void AllkKesuBoxShow()
    {
        BattleUi.Show(SettingBar, true);
        ShowSettingPage(AllKesuBox);
    }

    /// <summary>The box's confirmation: every slot is freed, however many were in use, and the scene loads again.</summary>
    public void AllKesuOk()
    {
        Time.timeScale = 1f;
        settingswithch = false;
        foreach (var slot in Layout.Slots) SavedLayout.Free(Store, slot);
        Engine.Scenes.LoadScene(Scene.name);
    }

    /// <summary>The box's way back: the settings page again, the panel still open.</summary>
    public void AllKesuNo()
    {
        popa?.Play();
        BattleUi.Show(AllKesuBox, false);
        BattleUi.Show(settingBox, true);
    }
}
