using System.Numerics;
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

// The removal step, DeathTime seconds after a knock-out: a food drop, the town's counters and quest
// flags, a car's explosion, then a rank-and-file soldier comes back after a few seconds and anyone
// else leaves the scene.
public partial class HumanSc
{
    /// <summary>Percent chance of a food drop before the item-drop bonus.</summary>
    public const int BaseDropChance = 5;
    const float DropLift = 0.2f, DropLifetime = 30f;
    const float ExplosionLift = 1.8f, ExplosionLifetime = 2f;
    static readonly float[] JonsonLifts = [2f, 2.5f, 2.8f];
    const int RespawnDelaySpan = 10;
    const int CarHeiNo = 24;

    /// <summary>Whether a knocked-out soldier drops food: <paramref name="draw"/> 0..99 below 5 plus the stored bonus.</summary>
    public static bool DropsFood(int draw, int addItem) => draw < BaseDropChance + addItem;

    /// <summary>The removal step of a knocked-out soldier.</summary>
    public void death()
    {
        DropFood();
        if (ca.StageNo == StageNumbers.Town) CountTownDeeds();
        if (HeiNo == CarHeiNo || IsCar) Explode();

        if (HeiNo > 9)
        {
            Destroy(gameObject);
            return;
        }
        l = Random.Range(0, RespawnDelaySpan);
        time = l;
        Invoke(ReCharaCall, l);
    }

    void DropFood()
    {
        Prefab? food;
        if (HeiNo == CaptainHeiNo) food = ca.choco;
        else if (DropsFood(Random.Range(0, 100), Engine.Store.GetInt(Bonuses.ADDITEM, 0))) food = HeiNo is 0 or 1 ? ca.juice : ca.pan;
        else return;
        if (food == null) return;
        var drop = Instantiate(food, tr.position + new Vector3(0f, DropLift, 0f), Quaternion.Identity);
        Destroy(drop, DropLifetime);
    }

    void CountTownDeeds()
    {
        if (SotugyoNo > 0 && Leader is { } leader)
        {
            leader.SotugyoKO++;
            if (leader.SotugyoKO >= 32) Achieve(QuestFlags.sotu32);
            if (leader.SotugyoKO >= 20) Achieve(QuestFlags.sotu20);
        }
        if (NamedCharacters.KnockOutFlag(gameObject.name) is { } flag) Achieve(flag);
        if (team == Sides.Animals && AnimalCounters.Of(HeiNo) is { } counter)
        {
            CountUp(counter);
            ca.MissionClear();
        }
    }

    void Explode()
    {
        CountUp(ActivityCounters.carKO);
        ca.MissionClear();
        var here = tr.position;
        if (Jonson != null)
            foreach (float lift in JonsonLifts)
                Instantiate(Jonson, here + new Vector3(0f, lift, 0f), tr.rotation);
        if (CarExplosionn != null)
        {
            var blast = Instantiate(CarExplosionn, here + new Vector3(0f, ExplosionLift, 0f), Quaternion.Identity);
            Destroy(blast, ExplosionLifetime);
        }
    }
}
