using Minagiri.Progress;

namespace Minagiri;

// The stamina and musou gauges, the pose reset that comes before every new animation, and defeat.
public partial class player
{
    /// <summary>Caps stamina at its maximum and shows both gauges; a full musou gauge lights its display.</summary>
    public void sli()
    {
        if (hp >= maxhp) hp = maxhp;
        Hpsli.value = hp;
        MusouSli.value = musou;
        if (musou >= musouMax) ca.MusouMax(0);
    }

    /// <summary>Clears the resting poses so the next animation starts clean; re-arms the one-shot idle pose.</summary>
    public void refresh()
    {
        wait = false;
        SetBoolOnBody(LeaderParameters.WaitId, false);
        SetBoolOnBody(LeaderParameters.RunId, false);
        if (AnimalMode && Danim != null)
        {
            Danim.SetBool(LeaderParameters.WaitId, false);
            Danim.SetBool(LeaderParameters.WalkId, false);
            Danim.SetBool(LeaderParameters.AtId, false);
        }
    }

    /// <summary>The leader fell: a battle pays its knock-outs as EXP before the defeat is announced.</summary>
    public void GameOver()
    {
        if (ca.gamestance != AdventureMode)
        {
            var store = Engine.Store;
            store.SetInt(Stats.EXP, store.GetInt(Stats.EXP, 0) + ca.KO * (ca.Easy - 2));
        }
        yarare.Play();
        ca.Lose(team);
    }
}
