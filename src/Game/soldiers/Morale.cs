namespace Minagiri;

// Side morale: every knock-out moves the loser's army down and the winner's up, a captain's fall by
// far more; on the jonson stage a fallen captain also hands its territory to the side that beat it.
public partial class HumanSc
{
    const int SoldierMoraleSwing = 3;
    const int CaptainMoraleSwing = 70;

    /// <summary>The morale change of a knock-out by side <paramref name="taositaTeam"/>; nothing in the town.</summary>
    public void sikiUp(int taositaTeam)
    {
        if (ca.StageNo == StageNumbers.Town) return;
        if (HeiNo == CaptainHeiNo)
        {
            AddMorale(team, -CaptainMoraleSwing);
            AddMorale(taositaTeam, CaptainMoraleSwing);
            if (Sides.HasMorale(team)) ca.InfoTextView(Sides.CaptainCode(team));
            if (ca.StageNo == StageNumbers.Jonson && JonsonAreaNo > 0) HandOverTerritory(taositaTeam);
            ShowMoraleOnBars();
            Play(YA);
            return;
        }
        AddMorale(team, -SoldierMoraleSwing);
        if (Sides.HasMorale(taositaTeam))
        {
            AddMorale(taositaTeam, SoldierMoraleSwing);
            ca.InfoTextView(taositaTeam);
        }
        ShowMoraleOnBars();
    }

    void HandOverTerritory(int taker)
    {
        ca.Area[JonsonAreaNo] = taker;
        sd = ca.Places.Territory(JonsonAreaNo).Name;
        nana = Sides.ArmyName(taker);
        Invoke(jonsonInfomationsCall, 2f);
    }

    /// <summary>The morale of a side, or <paramref name="none"/> for a side without one.</summary>
    int SideMorale(int side, int none) => side switch
    {
        Sides.Taichi => ca.TaichiSiki,
        Sides.Honoka => ca.HonokaSiki,
        Sides.Aoi => ca.AoiSiki,
        Sides.Jonson => ca.JonsonSiki,
        _ => none,
    };

    void AddMorale(int side, int delta)
    {
        switch (side)
        {
            case Sides.Taichi: ca.TaichiSiki += delta; break;
            case Sides.Honoka: ca.HonokaSiki += delta; break;
            case Sides.Aoi: ca.AoiSiki += delta; break;
            case Sides.Jonson: ca.JonsonSiki += delta; break;
        }
    }
}
