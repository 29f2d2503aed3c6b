using Minagiri.Platform;

namespace Minagiri.Content.Soldiers;

/// <summary>
/// The soldier's strike volumes and gun effects, driven by its clip events. A swing switches on the
/// weapon volume (<see cref="Layers.SoldierWeapon"/>), or for the heavy fighters aiming at the leader the reach volume
/// "AttackHani" (<see cref="Layers.KnockDownStrike"/>) that knocks the leader down; a swing cut short by a flinch or a fall
/// switches it off at once, so no volume stays live between swings.
/// </summary>
public sealed class SoldierVolumes : Behaviour
{
    public HumanSc soldier = null!;
    public Animator animator = null!;
    public Collider? weapon, reach;
    /// <summary>The gunner's muzzle flash and its shot.</summary>
    public ParticleSystem? muzzle;
    public AudioSource? shot;

    static readonly int SwingHash = Animator.StringToHash(SoldierController.Swing);
    static readonly int HeadHash = Animator.StringToHash(SoldierController.Head);

    Collider? live;

    public bool IsStriking => live != null;

    public void WeaponOn()
    {
        WeaponOff();
        bool atLeader = soldier.target is { } t && t.layer == Layers.LeaderBody;
        live = atLeader && reach != null ? reach : weapon ?? reach;
        if (live != null) live.enabled = true;
    }

    public void WeaponOff()
    {
        if (live == null) return;
        live.enabled = false;
        live = null;
    }

    public void Fire()
    {
        muzzle?.Play();
        shot?.Play();
    }

    protected override void LateUpdate()
    {
        if (live != null && !animator.IsInState(SwingHash) && !animator.IsInState(HeadHash)) WeaponOff();
    }
}
