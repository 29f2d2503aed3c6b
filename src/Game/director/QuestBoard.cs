using Minagiri.Platform.UI;

namespace Minagiri;

// The quest board: the adventure HUD's next-quest line, refreshed by every missions check in
// the adventure. Both only read the store.
public partial class camera
{
    /// <summary>The next-quest line names the first quest of the priority list still open; with none open it keeps its text.</summary>
    void NextQuestRefresh()
    {
        var rules = NextQuestRules.InOrder;
        var store = Store;
        for (int i = 0; i < rules.Length; i++)
        {
            if (store.GetInt(rules[i].Key, 0) != 0) continue;
            BattleUi.Text(NextQuest, rules[i].Text);
            return;
        }
    }
}
