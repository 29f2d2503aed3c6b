namespace Minagiri;

// The operations the soldier schedules on itself, made into delegates once so that scheduling one
// every swing, shot and knock-out costs no allocation.
public partial class HumanSc
{
    Action damegeCall = null!, deathCall = null!, ReCharaCall = null!, gunbousiCall = null!, GunLockCall = null!;
    Action damegeGunCall = null!, flankOffCall = null!, siawasereturnCall = null!, siawasedameCall = null!;
    Action KissreturnCall = null!, jonsonInfomationsCall = null!, hentaiCall = null!, sotuCall = null!;

    void CacheDelayedCalls()
    {
        damegeCall = damege;
        deathCall = death;
        ReCharaCall = ReChara;
        gunbousiCall = gunbousi;
        GunLockCall = GunLock;
        damegeGunCall = damegeGun;
        flankOffCall = flankOff;
        siawasereturnCall = siawasereturn;
        siawasedameCall = siawasedame;
        KissreturnCall = Kissreturn;
        jonsonInfomationsCall = jonsonInfomations;
        hentaiCall = hentai;
        sotuCall = sotu;
    }
}
