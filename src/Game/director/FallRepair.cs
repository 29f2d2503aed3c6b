using Minagiri.Progress;

namespace Minagiri;

// A leader that slipped through the floor would fall for ever: the periodic tick catches it below the
// lowest floor of any stage, in every mode, apologises and pays for the trouble.
public partial class camera
{
    const float FallenBelow = -6f;
    const int FallPenaltyHp = -20, FallExp = 20;
    const string FallApology = "バグりました、申し訳ありません\n経験値20を獲得!!";

    /// <summary>
    /// A leader that fell out of the world is apologised to and paid 20 EXP, and its outing or battle ends
    /// in defeat through its own stamina.
    /// </summary>
    public void FallRepair()
    {
        var leader = Leader;
        if (leader == null || leader.transform.position.Y >= FallenBelow || leader.hp <= 0) return;
        rappa?.Play();
        stage3Mode = 1;
        AnaunsuTime = AnnouncementFrames;
        BattleUi.Text(Anaunsu, FallApology);
        leader.hp = FallPenaltyHp;
        Store.SetInt(Stats.EXP, Store.GetInt(Stats.EXP, 0) + FallExp);
        Store.SetInt(ActivityCounters.bug, Store.GetInt(ActivityCounters.bug, 0) + 1);
        MissionClear();
        BattleUi.Text(ADVexpgold, "EXP " + (exp + FallExp) + "    Gold " + Gold + "    Clash Lv " + Store.GetInt(Stats.Clash, 0));
    }
}
