using System.Numerics;
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

// The throw, half a second into the throwing clip. The item flies on the thrown-object layer that
// soldiers react to, and for two seconds the leader's attack still carries the item's, which is what
// a soldier struck by it suffers.
public partial class player
{
    const float ThrowImpulse = 20f, ThrowBodyLock = 0.3f, ThrowSettle = 2f;
    /// <summary>The throw leaves along the facing turned 22° about the world X axis: low facing +Z, high facing −Z.</summary>
    static readonly Quaternion ThrowTilt = Rotations.Euler(22f, 0f, 0f);
    Action? bodyBackCall, settleCall;

    /// <summary>Delayed after the throw starts: lets the item fly.</summary>
    public void nageru()
    {
        ResetOnBody(LeaderParameters.Nage);
        var item = GetItem;
        if (item == null) return;
        AdvanceTutorial(TutorialStep.PutDown, TutorialStep.Leader);
        ca.HouseOn = false;
        var store = Engine.Store;
        store.SetInt(ActivityCounters.nageru, store.GetInt(ActivityCounters.nageru, 0) + 1);
        ca.MissionClear();

        // The body stands still for a moment so the item leaves cleanly.
        rb.isKinematic = true;
        Invoke(bodyBackCall ??= RigidbodyYpos, ThrowBodyLock);

        item.layer = Layers.Thrown;
        LetGo(item, false);
        ItemGet = false;
        if (item.name == HeldItems.Missile) SetAhead(item);
        else item.GetComponent<Rigidbody>()?.AddForce(ThrowDirection(tr.rotation) * ThrowImpulse, ForceMode.Impulse);

        SetItemLabel(GetLabel);
        ItemBt.SetActive(false);
        wepo = HeldItems.Nothing;
        ca.ItemInfo.SetActive(false);
        item.GetComponent<joy>()?.reItem();
        GetItem = null;
        Invoke(settleCall ??= reitemlayer, ThrowSettle);
    }

    /// <summary>Where a throw goes for a leader turned by <paramref name="facing"/>.</summary>
    public static Vector3 ThrowDirection(Quaternion facing) => Vector3.Transform(Vector3.Transform(Vector3.UnitZ, facing), ThrowTilt);

    /// <summary>Two seconds after a throw: the attack loses whatever item bonus is held by then.</summary>
    public void reitemlayer()
    {
        AtPoint -= wepoAt;
        wepoAt = 0;
    }
}
