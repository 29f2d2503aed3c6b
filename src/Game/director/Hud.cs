using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri;

// The battle HUD's side of the director: the stamina and musou gauges, the item panel, the craft
// button, the gun sounds with the firing flag, and the musou-full display.
public partial class camera
{
    /// <summary>The leader's stamina and musou gauges.</summary>
    public Slider HpSli = null!, Musousli = null!;
    /// <summary>The item panel: the touched or held item's name and numbers.</summary>
    public GameObject ItemInfo = null!;
    /// <summary>The craft button of the adventure map.</summary>
    public GameObject CraftBt = null!;
    /// <summary>The rifle's burst (paused, not stopped, between bursts), the single shots, the empty click and the pump.</summary>
    public AudioSource AKSE = null!, HandGunSE = null!, SHOTGunSE = null!, TamagireSE = null!, KachaSE = null!;
    /// <summary>The director's animator; its bool "max" lights the full musou gauge.</summary>
    public Animator anim = null!;

    public const string MusouFull = "max";
    /// <summary>The rifle's burst restarts once it has played this long, so a held trigger sounds continuous.</summary>
    const float RifleLoopPoint = 1f;

    player? Leader => targetObj?.GetComponent<player>();

    /// <summary>A gun starts firing, with its sound; not while the leader is busy, in musou or held down.</summary>
    public void AKOn()
    {
        if (Leader is not { } leader || leader.ganimlock || leader.MusouLock || leader.SiawaseLock) return;
        GunOn = true;
        switch (leader.wepo)
        {
            case HeldItems.AK:
                if (AKSE.time > RifleLoopPoint) AKSE.time = 0f;
                AKSE.Play();
                break;
            case HeldItems.HandGun:
            case HeldItems.LargeGun:
                HandGunSE.Play();
                break;
            case HeldItems.Shotgun:
                SHOTGunSE.Play();
                break;
        }
    }

    public void AKOff()
    {
        GunOn = false;
        AKSE.Pause();
    }

    /// <summary>The empty click.</summary>
    public void Tamagire() => TamagireSE.Play();

    /// <summary>The general pop.</summary>
    public void pun() => Audio?.Play();

    /// <summary>The shotgun's pump.</summary>
    public void GunKamae() => KachaSE.Play();

    /// <summary>0 lights the full-gauge display, 1 puts it out.</summary>
    public void MusouMax(int a)
    {
        if (a == 0) anim.SetBool(MusouFull, true);
        else if (a == 1) anim.SetBool(MusouFull, false);
    }
}
