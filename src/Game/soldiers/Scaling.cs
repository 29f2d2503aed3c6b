using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

// The one-time scaling of the statistics: the leader's own soldiers by the bonuses bought for them,
// everyone else by the difficulty. It runs on the first active frame and never again, so a respawned
// soldier keeps its scaled values and only refills its hit points.
public partial class HumanSc
{
    const int AttackRateCap = 240;
    const int OwnAttackFloorCap = 330;
    public const int CaptainHeiNo = 10;

    /// <summary>Scales the statistics once, by the leader's soldier bonuses or by the difficulty.</summary>
    public void PlayTaichoStatusChange()
    {
        if (ca.StageNo == StageNumbers.Jonson) JonsonBattleMode = true;
        int e = ca.Easy;
        var store = Engine.Store;
        bool ally = team == ca.PlayerNowTeam || (ca.StageNo == StageNumbers.Jonson && team != Sides.Jonson);
        bool town = ca.StageNo == StageNumbers.Town;
        bool townBeast = SoldierTraits.Of(HeiNo).Animal && town;

        if (ally && HeiNo != 50 && !town) ScaleByBonuses(store);
        else if (HeiNo == 50) BaseAtPoint = AtPoint;
        else if (townBeast)
        {
            AtPoint = BaseAtPoint;
            maxhp = hp;
        }
        else ScaleByDifficulty(e);

        if (!townBeast) hp = maxhp;
        SetBarRange();
        EasyValue = team != ca.PlayerNowTeam
            ? Math.Min(60 * e - 180, AttackRateCap)
            : Math.Min(store.GetInt(SoldierPoints.MobMoralePt, 0), OwnAttackFloorCap);
    }

    void ScaleByBonuses(IKeyValueStore store)
    {
        int hpPt = store.GetInt(SoldierPoints.MobHpPt, 0);
        int attackPt = store.GetInt(SoldierPoints.MobAttackPt, 0);
        int moralePt = store.GetInt(SoldierPoints.MobMoralePt, 0);
        int addHp = store.GetInt(Bonuses.MobADDHP, 0);
        int addAt = store.GetInt(Bonuses.MobADDAT, 0);

        maxhp = (int)((1f + 0.14f * hpPt) * maxhp);
        if (HeiNo == CaptainHeiNo)
        {
            if (ca.Easy <= 3) maxhp = 1000;
            maxhp += CaptainStageBonus(allied: true);
        }
        BaseAtPoint = (int)((1f + 0.15f * attackPt) * BaseAtPoint);
        HeiSiki = Math.Min((int)(HeiSiki + 0.6f * moralePt), AttackRateCap);
        maxhp = (int)((1f + addHp / 100f) * maxhp);
        BaseAtPoint = (int)((1f + addAt / 100f) * BaseAtPoint);
        AtPoint = BaseAtPoint;
    }

    void ScaleByDifficulty(int e)
    {
        bool jonsonSide = team == Sides.Jonson;
        float factor = 1f + 0.7f * (e - 3);
        maxhp = jonsonSide ? maxhp * (e - 2) : (int)(factor * maxhp);
        if (HeiNo == CaptainHeiNo)
        {
            maxhp += CaptainStageBonus(allied: false);
            if (e == 3) maxhp = 360;
            else if (e == 2) maxhp = 200;
            if (ca.StageNo == StageNumbers.Jonson)
            {
                BaseAtPoint = 180;
                maxhp += 1000 * e - 2000;
            }
        }
        BaseAtPoint = jonsonSide ? BaseAtPoint * (e - 2) : (int)(factor * BaseAtPoint);
        HeiSiki = Math.Min(HeiSiki + 25 * e - 75, AttackRateCap);
        AtPoint = BaseAtPoint;
    }

    /// <summary>Captains of the long stages get extra stamina; the leader's own also on the jonson stage.</summary>
    int CaptainStageBonus(bool allied) => ca.StageNo switch
    {
        StageNumbers.Gym => 3000,
        StageNumbers.HotSpring => 6000,
        StageNumbers.Jonson when allied => 1000,
        _ => 0,
    };
}
