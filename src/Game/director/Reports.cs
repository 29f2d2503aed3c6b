using System.Numerics;
using Minagiri.Platform;

namespace Minagiri;

// What the soldiers report to the director besides the battle outcome's reports (Outcome.cs): the
// missions check, for now the smallest form the soldiers rely on, and the swimsuit drop.
public partial class camera
{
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
