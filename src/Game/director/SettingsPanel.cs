using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

// The settings panel (SettingBar) with its settings page in front. While it is open the game halts:
// time stands still and the leaders and soldiers wait on the director's flag.
public partial class camera
{
    /// <summary>The tutorial step that points at the settings button, and the one after it.</summary>
    const int SettingsHintStep = 445, TutorialFinished = 446;

    /// <summary>The settings buttons of the menu and of play: the panel opens on its settings page, or closes.</summary>
    public void Set()
    {
        if (Store.GetInt(Tutorial.play, 0) == SettingsHintStep)
        {
            Hide(TurtoBox);
            Hide(tapp);
            Store.SetInt(Tutorial.play, TutorialFinished);
        }
        popa?.Play();
        ShowSettingPage(settingBox);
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

    /// <summary>Puts <paramref name="page"/> in front on the settings panel, the panel's other pages away.</summary>
    void ShowSettingPage(GameObject? page)
    {
        BattleUi.Show(settingBox, page == settingBox);
        BattleUi.Show(WarpBox, page == WarpBox);
        BattleUi.Show(LookADBox, page == LookADBox);
        BattleUi.Show(QuestBox, page == QuestBox);
        BattleUi.Show(AllKesuBox, page == AllKesuBox);
    }
}
