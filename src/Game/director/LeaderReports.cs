namespace Minagiri;

// The director operations the leader reports to that belong to the battle outcome and the missions,
// in the smallest form play needs: a defeat stops play, and the missions have nothing to check yet.
// The outcome's and the missions' own forms replace these.
public partial class camera
{
    /// <summary>The side <paramref name="aq"/> lost: play stands still until the result is confirmed.</summary>
    public void Lose(int aq) => settingswithch = true;

    /// <summary>The missions check, run right after a counter or deed flag changed in the store.</summary>
    public void MissionClear()
    {
    }
}
