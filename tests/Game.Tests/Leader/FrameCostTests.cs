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
}
