using System.Numerics;

namespace Minagiri;

// Giant mode: the leader's giant-making gun doubles a soldier's hit points, attack and speed.
public partial class HumanSc
{
    const float GiantScale = 1.78f;

    /// <summary>Makes the soldier a giant, once; its maximum hit points stay.</summary>
    public void Large()
    {
        if (RageMode) return;
        RageMode = true;
        hp *= 2;
        BaseAtPoint *= 2;
        if (agent != null) agent.speed *= 2f;
        tr.localScale = new Vector3(GiantScale, GiantScale, GiantScale);
    }
}
