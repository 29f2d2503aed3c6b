namespace Minagiri.Tests.Leader;

[Collection(AllocationCounting.Name)]
public class FrameCostTests
{
    [Fact]
    public void Walking_standing_and_the_camera_rig_allocate_nothing_once_warm()
    {
        using var arena = new LeaderArena();
        var d = arena.Director;
        d.tim = 1f / 60f;
        d.EroRot = 0.95f;
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                arena.Game.SetStick(i % 40 < 20 ? 0.7f : 0f, i % 40 < 20 ? 0.7f : 0f);
                arena.Step();
                d.TouchLook();
                d.FollowAndOrbit();
            }
        }
        Frames(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData("desk")]
    [InlineData("katana")]
    [InlineData("bear1")]
    public void Lifting_or_putting_down_allocates_nothing_from_the_frame_after_the_press(string name)
    {
        using var arena = new LeaderArena();
        var L = arena.Leader;
        var item = arena.Item(name, "物", 5, 50, L.transform.position + new System.Numerics.Vector3(2f, 0.5f, 0f));
        void Press()
        {
            if (!L.ItemGet)
            {
                L.GetItem = item;
                L.ItemBt.SetActive(true);
            }
            arena.Game.Click(ControlNames.ItemBt);
        }
        // One lift and put-down first, not counted: the first run of each path in a fresh process compiles
        // it, and the delayed calls, lists and animator states the lift needs are made once.
        Press();
        arena.Step(90);
        Press();
        arena.Step(90);

        // Counted from the frame after each press: the put-down item's fall, its landing and the contact
        // reports it makes, and the item held or ridden.
        var allocated = new long[4];
        for (int press = 0; press < allocated.Length; press++)
        {
            Press();
            long before = GC.GetAllocatedBytesForCurrentThread();
            arena.Step(210);
            allocated[press] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.True(L.ItemGet is false, "the fourth press put it down again");
        Assert.Equal(new long[4], allocated);
    }
}
