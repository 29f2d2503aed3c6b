using Minagiri.Progress;

namespace Minagiri;

// The deeds a knock-out counts for the missions: the leader's animal and captain knock-outs, and the
// one-time flags of the town's quests and ceremonies.
public partial class HumanSc
{
    /// <summary>Counts a knock-out by the leader: each animal kind and the captains have a counter.</summary>
    public void KOhaDareka()
    {
        string? counter = HeiNo == CaptainHeiNo ? ActivityCounters.taichoKO : AnimalCounters.Of(HeiNo);
        if (counter != null) CountUp(counter);
    }

    void CountUp(string counter)
    {
        var store = Engine.Store;
        store.SetInt(counter, store.GetInt(counter, 0) + 1);
    }

    /// <summary>Marks a deed flag achieved and lets the missions pay it; false when it was achieved before.</summary>
    bool Achieve(string flag)
    {
        var store = Engine.Store;
        if (store.GetInt(flag, QuestFlags.NotAchieved) != QuestFlags.NotAchieved) return false;
        store.SetInt(flag, QuestFlags.Achieved);
        ca.MissionClear();
        return true;
    }
}
