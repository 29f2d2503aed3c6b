namespace Minagiri;

// The strikes of an attack tick: a melee swing, a gunner's shot along a clear line of fire, or the
// thrower's grab (Grab.cs). The blow itself lands later: the swing through the weapon volume touching
// the target, the shot through the delayed damegeGun.
public partial class HumanSc
{
    const float MeleeFirstCheck = 0.8f, MeleeSecondCheck = 3f;
    const float ShotDelay = 0.8f, RefireDelay = 2f, GunLockDelay = 0.5f;
    const float LineOfFireLength = 30f;
    /// <summary>A gunner cannot aim more than 1.5 up or down (compared squared).</summary>
    const float MaxAimRiseSquared = 2.25f;

    /// <summary>Strikes the target by the soldier's kind; false when a gunner found no shot and ends its frame.</summary>
    bool Strike(HumanSc? targetSoldier)
    {
        if (IsThrower)
        {
            Grab(targetSoldier);
            return true;
        }
        if (target!.layer == Layers.Item) return true;
        if (!IsGunner)
        {
            Swing();
            return true;
        }
        return AdvMode || gunesnsyabousi || Shoot();
    }

    bool IsThrower => HeiNo == 2 || (HeiNo == 50 && NamedCharacters.IsGrabber(gameObject.name));

    void Swing()
    {
        anim?.ResetTrigger(SoldierAnim.head);
        anim?.ResetTrigger(SoldierAnim.at);
        refre();
        aa++;
        if (HeiNo <= 19 && aa > 12 - HeiNo)
        {
            Play(AT);
            aa = 0;
        }
        anim?.SetTrigger(AdvMode ? SoldierAnim.head : SoldierAnim.at);
        Invoke(damegeCall, MeleeFirstCheck);
        Invoke(damegeCall, MeleeSecondCheck);
    }

    /// <summary>Fires when the line of fire is clear; false when the target is out of the gun's reach up or down.</summary>
    bool Shoot()
    {
        float rise = target!.transform.position.Y - tr.position.Y;
        ay = rise * rise;
        if (ay > MaxAimRiseSquared)
        {
            LockGun();
            return false;
        }
        bool struck = LineOfFire(LineOfFireLength, out int blocker);
        if (struck && blocker == Layers.Field) LockGun();
        else if (struck || !GunHeiAgentLock) Fire();
        return true;
    }

    void Fire()
    {
        GunHeiAgentLock = false;
        refre();
        gunesnsyabousi = true;
        Invoke(gunbousiCall, RefireDelay);
        anim?.SetBool(SoldierAnim.gun, true);
        Invoke(damegeGunCall, ShotDelay);
    }

    /// <summary>A gunner without a shot keeps walking for half a second before it tries again.</summary>
    void LockGun()
    {
        GunHeiAgentLock = true;
        Invoke(GunLockCall, GunLockDelay);
    }

    /// <summary>Delayed: the gunner may stop to aim again.</summary>
    public void GunLock() => GunHeiAgentLock = false;

    /// <summary>Delayed: the gunner may fire again.</summary>
    public void gunbousi() => gunesnsyabousi = false;
}
