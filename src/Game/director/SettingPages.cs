using Minagiri.Platform;

namespace Minagiri;

// The settings panel holds its pages one at a time: the settings page, the warp page, the advert box,
// the quest board and the erase-all box.
public partial class camera
{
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
