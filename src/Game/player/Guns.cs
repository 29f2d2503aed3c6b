using System.Numerics;
using Minagiri.Platform;

namespace Minagiri;

// One shot of the held gun. Bullets are thin sphere casts from chest height along the leader's facing;
// the rocket launcher sends a missile instead, and the large gun enlarges whoever it hits.
public partial class player
{
    const float BulletRadius = 0.1f, BulletRange = 30f, MuzzleHeight = 1.3f, RocketLead = 1.3f;
    const float HitEffectRise = 1.1f, HitEffectLife = 0.2f;
    const string EnemyTag = "Enemy";
    /// <summary>The shotgun's spread offsets; 0 repeats the centre shot.</summary>
    static readonly float[] ShotgunSpread = [-1f, -0.5f, 0f, 0.5f, 1f];

    /// <summary>Fires one shot, or clicks empty.</summary>
    public void GunEffectOn()
    {
        if (wepoHp <= 0)
        {
            ca.AKOff();
            pl.Stop();
            ca.Tamagire();
            return;
        }
        wepoHp--;
        CopyWearToItem();
        ItemInfomartion();

        if (wepo == HeldItems.Rocket)
        {
            var missile = Instantiate(sika, tr.position + tr.forward * RocketLead, tr.rotation);
            missile.GetComponent<sikamisile>()!.AtMode = true;
            return;
        }

        var origin = tr.position + new Vector3(0f, MuzzleHeight, 0f);
        var forward = tr.forward;
        if (wepo == HeldItems.LargeGun)
        {
            Restart(pl);
            if (!Cast(origin, forward, out var hitInfo)) return;
            if (hitInfo.collider.CompareTag(EnemyTag)) hitInfo.collider.GetComponentInParent<HumanSc>()?.Large();
            else HitEffect(hitInfo);
            return;
        }

        if (wepo == HeldItems.AK) Restart(pl);
        Shoot(origin, forward);
        if (wepo != HeldItems.Shotgun) return;
        Restart(pl);
        // The spread runs along the world's diagonal, whichever way the leader faces.
        foreach (float a in ShotgunSpread)
        {
            Shoot(origin, new Vector3(forward.X - a, forward.Y, forward.Z - a));
            Shoot(origin, new Vector3(forward.X + a, forward.Y, forward.Z + a));
        }
    }

    bool Cast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo) =>
        Physics.SphereCast(origin, BulletRadius, direction, out hitInfo, BulletRange);

    /// <summary>One bullet: a soldier takes the gun's attack, anything else shows a spark.</summary>
    void Shoot(Vector3 origin, Vector3 direction)
    {
        if (!Cast(origin, direction, out var hitInfo)) return;
        if (hitInfo.collider.CompareTag(EnemyTag)) hitInfo.collider.GetComponentInParent<HumanSc>()?.GunDamage(wepoAt);
        else HitEffect(hitInfo);
    }

    void HitEffect(in RaycastHit hitInfo)
    {
        var spark = Instantiate(GunHitEffect, hitInfo.point + new Vector3(0f, HitEffectRise, 0f), Quaternion.Identity, hitInfo.transform);
        Destroy(spark, HitEffectLife);
    }
}
