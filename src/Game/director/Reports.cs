using System.Numerics;
using Minagiri.Platform;

namespace Minagiri;

// What the soldiers report to the director besides the battle outcome's reports (Outcome.cs) and the
// missions check (Missions.cs): the swimsuit drop.
public partial class camera
{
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
