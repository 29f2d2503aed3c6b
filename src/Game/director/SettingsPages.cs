using Minagiri.Platform;

namespace Minagiri;

// The settings panel shows one of its pages at a time: warp, settings, the advert offer, the quest
// board or the erase-all box.
public partial class camera
{
    /// <summary>Shows the settings panel with <paramref name="page"/> as its only page.</summary>
    void ShowSettingsPage(GameObject? page)
    {
        BattleUi.Show(SettingBar, true);
        BattleUi.Show(WarpBox, page == WarpBox);
        BattleUi.Show(settingBox, page == settingBox);
        BattleUi.Show(LookADBox, page == LookADBox);
        BattleUi.Show(QuestBox, page == QuestBox);
        BattleUi.Show(AllKesuBox, page == AllKesuBox);
    }
}
