using System.Numerics;
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

// What the soldiers report to the director. These are the smallest forms the soldiers rely on: the
// captain recount behind every report, the town's knock-out pay, the swimsuit drop. The banner texts,
// the victory and defeat decisions and the mission list belong to the battle outcome and the missions.
public partial class camera
{
    const int CaptainHeiNo = 10;

    /// <summary>A side's morale rose (<paramref name="team"/> 0 to 4) or a captain fell (report codes 10 to 14): recounts the captains standing.</summary>
    public void InfoTextView(int team)
    {
        TaiSinei = HonSinei = AoiSinei = JonsonSinei = 0;
        var soldiers = SoldierRegistry.Of(Engine).Live;
        for (int i = 0; i < soldiers.Count; i++)
        {
            var s = soldiers[i];
            if (s.HeiNo != CaptainHeiNo || s.hp < 1 || !s.CompareTag(SoldierRegistry.EnemyTag)) continue;
            switch (s.team)
            {
                case Sides.Taichi: TaiSinei++; break;
                case Sides.Honoka: HonSinei++; break;
                case Sides.Aoi: AoiSinei++; break;
                case Sides.Jonson: JonsonSinei++; break;
            }
        }
    }

    /// <summary>An enemy was knocked out (<see cref="KO"/> already raised): in the town every knock-out pays Gold at once.</summary>
    public void KOTextShow()
    {
        if (StageNo != StageNumbers.Town) return;
        Store.SetInt(ActivityCounters.AdvKOcount, KO);
        Gold += Easy - 2;
        Store.SetInt(Stats.GOLD, Gold);
    }

    /// <summary>The missions check, run right after a counter or deed flag changed in the store.</summary>
    public void MissionClear()
    {
    }

    /// <summary>Drops the swimsuit of side <paramref name="t"/> (honoka's or aoi's) where a character changed into it.</summary>
    public void mizugiwatasu(Vector3 position, int t)
    {
        var swimsuit = t switch
        {
            Sides.Honoka => hon3,
            Sides.Aoi => aoi3,
            _ => null,
        };
        if (swimsuit != null) Scene.Instantiate(swimsuit, position, Quaternion.Identity);
    }
}
