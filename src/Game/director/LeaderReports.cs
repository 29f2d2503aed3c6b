namespace Minagiri;

// The director operation the leader reports its defeat to, which belongs to the battle outcome,
// in the smallest form play needs: a defeat stops play. The battle outcome's own form replaces it.
public partial class camera
{
    /// <summary>The side <paramref name="aq"/> lost: play stands still until the result is confirmed.</summary>
    public void Lose(int aq) => settingswithch = true;
}
