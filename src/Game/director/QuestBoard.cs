using System.Text;
using Minagiri.Platform.UI;

namespace Minagiri;

// The quest board: a page of the settings panel listing every mission, stage clear and perfect clear
// with its stored value, built afresh at each opening; and the adventure HUD's next-quest line,
// refreshed by every missions check in the adventure. Both only read the store.
public partial class camera
{
    /// <summary>The board's four texts, on its page <c>QuestBox</c>.</summary>
    public Text? QuestText, QuestText1, QuestText2, QuestText3;

    /// <summary>The quest button: the board opens over the halted game, its lines read from the record now.</summary>
    public void QuestBoxShow()
    {
        popa?.Play();
        settingswithch = true;
        Time.timeScale = 0f;
        BattleUi.Show(SettingBar, true);
        ShowSettingPage(QuestBox);
        BattleUi.Text(QuestText, QuestBoardLines.Header + BoardText(QuestBoardLines.QuestText));
        BattleUi.Text(QuestText1, BoardText(QuestBoardLines.QuestText1));
        BattleUi.Text(QuestText2, BoardText(QuestBoardLines.QuestText2));
        BattleUi.Text(QuestText3, BoardText(QuestBoardLines.QuestText3));
        // A fresh board reads from its top.
        var list = QuestBox?.GetComponentInChildren<ScrollView>();
        if (list != null) list.verticalNormalizedPosition = 1f;
    }

    string BoardText(QuestLine[] lines)
    {
        var text = new StringBuilder();
        foreach (var line in lines) text.Append(Store.GetInt(line.Key, 0)).Append(line.Description);
        return text.ToString();
    }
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
