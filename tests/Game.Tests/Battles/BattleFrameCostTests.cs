/*
 * Measures heap allocation of the director's per-frame work by comparing the current thread's
 * allocated bytes before and after many repeats. Each test runs the measured calls once first, so
 * that one-time costs fall outside the count. The results checked last show that the repeated
 * calls did real work.
 */
namespace Minagiri.Tests.Battles;

[Collection(AllocationCounting.Name)]
public class BattleFrameCostTests
{
    [Fact]
    public void The_banner_countdown_and_a_tick_with_every_budget_spent_allocate_nothing()
    {
        var arena = new BattleArena();
        arena.InBattle(StageNumbers.Jonson, 5, Sides.Honoka);
        var d = arena.Director;
        d.HonSinei = d.TaiSinei = d.AoiSinei = 5;
        d.HonokaCount = d.TaichiCount = d.AoiCount = 1000;
        d.InfoTextView(10);
        d.BannerCountdown();
        d.ReinforcementTick();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int n = 0; n < 300; n++)
        {
            d.BannerCountdown();
            d.ReinforcementTick();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // With the warm-up there are 301 countdowns, more than enough to carry the banner from 120
        // down to its floor.
        Assert.Equal(-106, d.TextTime);
    }

    [Fact]
    public void Drawing_where_and_what_a_reinforcement_is_allocates_nothing()
    {
        // With no templates to copy, a tick is only the territory numbering and the draws.
        var arena = new BattleArena();
        arena.InBattle(StageNumbers.Jonson, 5, Sides.Honoka);
        var d = arena.Director;
        d.HonSinei = 5;
        d.TaiSinei = d.AoiSinei = 0;
        d.StageNoNinzuu = 1000;
        d.hon1 = d.hon2 = d.hon3 = d.hon4 = d.hon5 = d.hon6 = null;
        d.ReinforcementTick();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int n = 0; n < 100; n++) d.ReinforcementTick();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // One warm-up tick plus 100 measured ones; honoka alone has captains left, so each draw
        // goes to her army.
        Assert.Equal(101, d.HonokaCount);
    }
}
