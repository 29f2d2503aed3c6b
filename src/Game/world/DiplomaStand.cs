using Minagiri.Platform;

namespace Minagiri;

// The diploma stand of the graduation ceremony: it plays its hand-over for whoever reaches it.
public partial class joy
{
    static readonly int SotuTrigger = Animator.StringToHash("sotu");
    const float HandOverTime = 2f;
    Action? sotCall;

    /// <summary>Plays the diploma hand-over.</summary>
    public void sotuwatasu()
    {
        GetComponentInChildren<Animator>()?.SetTrigger(SotuTrigger);
        Invoke(sotCall ??= sot, HandOverTime);
    }

    /// <summary>Delayed: the hand-over is over.</summary>
    public void sot() => GetComponentInChildren<Animator>()?.ResetTrigger(SotuTrigger);
}
