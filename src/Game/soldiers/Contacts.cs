using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

// Hits by contact: what entered the soldier's trigger or struck its body decides the kind of hit by its
// layer (and for the leader's attacks, by its root object): the leader's knock-down attack and thrown
// items, the leader's regular attack, another soldier's weapon. The town's contacts are in TownContacts.cs.
public partial class HumanSc
{
    protected override void OnTriggerEnter(Collider other)
    {
        var volume = other.gameObject;
        switch (volume.layer)
        {
            case Layers.KnockDownStrike:
            case Layers.Thrown:
                HitByKnockDown(volume);
                break;
            case Layers.LeaderAttack:
                HitByLeaderAttack(volume);
                break;
            case Layers.SoldierWeapon:
                HitByWeapon(volume);
                break;
            case Layers.LeaderBody:
                if (HeiNo == 50) TakeWantedItem(volume.transform.root.gameObject);
                break;
        }
        if (volume.CompareTag(ChairTag) && SotugyoMode > 0) SitOn(volume);
    }

    /// <summary>
    /// A thrown item is solid, so it meets the soldier's body as a collision rather than a trigger overlap:
    /// it knocks the soldier down just the same.
    /// </summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.layer == Layers.Thrown) HitByKnockDown(collision.gameObject);
    }

    /// <summary>The leader's knock-down attack or a thrown item: the soldier goes down and gets up 1.5 s later.</summary>
    void HitByKnockDown(GameObject volume)
    {
        if (DownLock || Muteki) return;
        var root = volume.transform.root.gameObject;
        bool town = ca.StageNo == StageNumbers.Town;
        if (!town && OnLeaderSide && (root.CompareTag(LeaderTag) || volume.layer == Layers.Thrown)) return;

        if (root.layer == Layers.LeaderBody && root.GetComponent<player>() is { } striker)
        {
            striker.MusouZouka();
            if (volume.layer == Layers.KnockDownStrike)
            {
                if (!striker.AnimalMode)
                {
                    var store = Engine.Store;
                    hp -= store.GetInt(Bonuses.LastHit, 0);
                    if (striker.MusouLock) hp -= store.GetInt(Bonuses.MusouHit, 0);
                }
                else
                {
                    striker.AnimalHpDamage(AtPoint);
                }
            }
        }

        PlayHitEffect();
        hp -= LeaderAttack;
        CalmEnds();
        sli();
        CeremonyEnds();
        refre();
        if (HeiNo <= 19)
        {
            anim?.SetBool(SoldierAnim.down, true);
            animlock = true;
            StopAgent();
            DownLock = true;
            Invoke(damegeCall, KnockDownTime);
        }
        if (hp < 1 && !Death)
        {
            CreditLeader();
            KnockOut(playerteam);
        }
    }

    /// <summary>The leader's regular attack: a flinch, and in musou the musou bonus on top.</summary>
    void HitByLeaderAttack(GameObject volume)
    {
        if (Death) return;
        if ((ca.StageNo != StageNumbers.Town && OnLeaderSide) || DownLock || Muteki) return;

        PlayHitEffect();
        hp -= LeaderAttack;
        var root = volume.transform.root.gameObject;
        if (root.layer == Layers.LeaderBody && root.GetComponent<player>() is { } striker)
        {
            if (striker.MusouLock) hp -= Engine.Store.GetInt(Bonuses.MusouHit, 0);
            striker.MusouZouka();
            if (hp < 1) CreditLeader();
        }
        CeremonyEnds();
        sli();
        Flinch();
        if (hp < 1 && !Death)
        {
            CeremonyEnds();
            KnockOut(playerteam);
        }
    }

    /// <summary>Another soldier's weapon: counts only between enemies, and the attacker gets no credit.</summary>
    void HitByWeapon(GameObject volume)
    {
        if (Death || DownLock || Muteki) return;
        var attacker = volume.GetComponentInParent<HumanSc>();
        if (attacker == null || !Sides.AreEnemies(attacker.team, team, ca.StageNo == StageNumbers.Jonson)) return;

        PlayHitEffect();
        hp -= attacker.AtPoint;
        sli();
        if (!animlock)
        {
            CeremonyEnds();
            Flinch();
        }
        if (hp <= 0 && !Death)
        {
            CeremonyEnds();
            KnockOut(attacker.team);
        }
    }

    /// <summary>The attack of the leader being played (its held item's included).</summary>
    int LeaderAttack => Leader?.AtPoint ?? 0;

    const string LeaderTag = "Player";
    const string ChairTag = "isu";
}
