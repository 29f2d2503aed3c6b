using Minagiri.Platform;

namespace Minagiri;

/// <summary>The events the leader's action clips fire; the leader's controllers carry them at the moments they act.</summary>
public static class LeaderEvents
{
    /// <summary>The end of an unarmed or riding attack: the body stops creeping.</summary>
    public const string AttackEnd = "atlockOff";
    /// <summary>The end of a swing, throw, flinch or get-up: the body is free again.</summary>
    public const string ActionEnd = "ganimlockOff";
    /// <summary>The end of the musou attack.</summary>
    public const string MusouEnd = "MusouLockOff";
    /// <summary>The blade of a weapon swing starts and stops travelling.</summary>
    public const string SwingOn = "bukiOn", SwingOff = "bukiOff";
    /// <summary>The regular attack volume (<see cref="Layers.LeaderAttack"/>) opens and closes.</summary>
    public const string StrikeOn = "AtOn", StrikeOff = "AtOff";
    /// <summary>The knock-down strike volume (<see cref="Layers.KnockDownStrike"/>) opens and closes.</summary>
    public const string KnockDownOn = "DownOn", KnockDownOff = "DownOff";
    /// <summary>Every clip fires this as it begins: both volumes shut and the blade stops, whatever the last clip left open.</summary>
    public const string VolumesShut = "VolumesShut";
    /// <summary>A pose that must play through untouched: see <see cref="player.joy"/>.</summary>
    public const string HoldStill = "joy";
}

// The action clips hand control back here: they clear the locks the code set, mark the swing, and open
// and close the attack volumes. The body animator carries them, as it stays with the leader whatever
// the costume.
public partial class player
{
    /// <summary>The knock-down strike volume, on <see cref="Layers.KnockDownStrike"/>.</summary>
    public GameObject KnockDownVolume = null!;

    void BindActionClips()
    {
        manim.On(LeaderEvents.AttackEnd, () => atlock = false);
        manim.On(LeaderEvents.ActionEnd, () => ganimlock = false);
        manim.On(LeaderEvents.MusouEnd, () =>
        {
            MusouLock = false;
            ganimlock = false;
        });
        manim.On(LeaderEvents.SwingOn, () => buki = true);
        manim.On(LeaderEvents.SwingOff, () => buki = false);
        manim.On(LeaderEvents.StrikeOn, () => OpenVolume(AtCollider, true));
        manim.On(LeaderEvents.StrikeOff, () => OpenVolume(AtCollider, false));
        manim.On(LeaderEvents.KnockDownOn, () => OpenVolume(KnockDownVolume, true));
        manim.On(LeaderEvents.KnockDownOff, () => OpenVolume(KnockDownVolume, false));
        manim.On(LeaderEvents.VolumesShut, () =>
        {
            OpenVolume(AtCollider, false);
            OpenVolume(KnockDownVolume, false);
            buki = false;
        });
        manim.On(LeaderEvents.HoldStill, joy);
    }

    /// <summary>
    /// Locks the body for a pose that must not be cut short: no action, no musou, until the clip's own
    /// end event frees it again.
    /// </summary>
    public void joy()
    {
        refresh();
        ganimlock = true;
        MusouLock = true;
    }

    static void OpenVolume(GameObject volume, bool open)
    {
        if (volume.GetComponent<Collider>() is { } c) c.enabled = open;
    }
}
