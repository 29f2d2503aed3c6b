namespace Minagiri;

// The settings panel (SettingBar) with its settings page in front. While it is open the game halts:
// time stands still and the leaders and soldiers wait on the director's flag.
public partial class camera
{
    /// <summary>The settings buttons of the menu and of play: the panel opens on its settings page, or closes.</summary>
    public void Set()
    {
        popa?.Play();
        BattleUi.Show(WarpBox, false);
        BattleUi.Show(settingBox, true);
        BattleUi.Show(LookADBox, false);
        BattleUi.Show(QuestBox, false);
        BattleUi.Show(AllKesuBox, false);
        if (settingswithch)
        {
            Hide(SettingBar);
            settingswithch = false;
            Time.timeScale = 1f;
        }
        else
        {
            Show(SettingBar);
            settingswithch = true;
            Time.timeScale = 0f;
        }
    }
}
