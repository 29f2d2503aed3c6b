namespace Minagiri;

// The musou attack: a full gauge buys a slow, unstoppable rampage. The held item's attack bonus is
// suspended while the aura burns.
public partial class player
{
    const int GaugeGainPerHit = 30;
    const float AuraTime = 2f;
    Action? auraOffCall;

    /// <summary>The musou button.</summary>
    public void HakyoBtPush()
    {
        if (MusouLock || musou < musouMax || Jump) return;
        ResetOnBody(LeaderParameters.Dam);
        ResetOnBody(LeaderParameters.Musou);
        refresh();
        musou = 0;
        sli();
        ca.MusouMax(1);
        AtPoint = BaseAtpoint;
        TriggerOnBody(LeaderParameters.Musou);
        ganimlock = true;
        MusouLock = true;
        Restart(MusouPl);
        Invoke(auraOffCall ??= musouParticlesOff, AuraTime);
    }

    /// <summary>Delayed after the musou button: the aura fades and the item's attack counts again.</summary>
    public void musouParticlesOff()
    {
        MusouPl.Stop();
        AtPoint += wepoAt;
    }

    /// <summary>A soldier took the leader's attack: the gauge grows, except during the musou attack itself.</summary>
    public void MusouZouka()
    {
        if (MusouLock) return;
        musou += MusouADD + GaugeGainPerHit;
        MusouSli.value = musou;
        if (musou >= musouMax) ca.MusouMax(0);
    }
}
