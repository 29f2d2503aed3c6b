/*
 * Checks that the leader does not sink when a wall is lifted and put down repeatedly at close
 * range. Cases pairs frame gaps with standing offsets; the theory builds a town for each pair,
 * reads the ground height once, then clicks the item button 40 times. The lowest height seen is
 * compared with that first reading.
 */
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Progress;
using Minagiri.Tests.Outings;

namespace Minagiri.Tests.Crafting;

public class RepeatedLiftTests
{
    public static TheoryData<int, float, float> Cases()
    {
        var d = new TheoryData<int, float, float>();
        foreach (int gap in new[] { 1, 3, 7, 20 })
            foreach (var (x, z) in new[] { (0f, -1f), (1.5f, -0.6f), (1.5f, 0.6f), (0f, 1f), (-1.5f, 0.5f) })
                d.Add(gap, x, z);
        return d;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Lifting_and_putting_down_a_wall_over_and_over_beside_it_keeps_the_leader_on_the_ground(int gap, float x, float z)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(Layout.IEMAX, 3);
        using var town = TownOuting.On(store);
        var wall = town.Game.FindAll<joy>().Where(j => j.name == HeldItems.House).OrderBy(j => j.ix).First();
        town.Put(wall.transform.position + new Vector3(x, 0.5f, z));
        town.Game.Step(60);
        float ground = town.Leader.transform.position.Y;
        float lowest = ground;
        var l = town.Leader;
        for (int i = 0; i < 40; i++)
        {
            // With empty hands and no item on offer, the same wall is offered again, so the next
            // click has something to lift.
            if (!l.ItemGet && l.GetItem == null)
            {
                l.GetItem = wall.gameObject;
                l.ItemBt.SetActive(true);
            }
            town.Game.Click(ControlNames.ItemBt);
            for (int f = 0; f < gap; f++)
            {
                town.Game.Step();
                // Sampled after each frame, because a dip that recovers before the end would
                // otherwise go unnoticed.
                lowest = MathF.Min(lowest, l.transform.position.Y);
            }
        }
        Assert.True(lowest > ground - 0.1f, $"ground {ground}, lowest {lowest}, wall at {wall.transform.position}");
    }
}
