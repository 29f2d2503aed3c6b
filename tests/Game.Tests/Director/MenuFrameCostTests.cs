/*
 * Checks that a menu frame with a finger dragging the carousel makes no managed allocation. It
 * first runs the game and the drag until one-time allocations are over, then measures 60 more
 * frames of the same drag.
 */
using Minagiri.Platform.Input;

namespace Minagiri.Tests.Director;

[Collection(AllocationCounting.Name)]
public class MenuFrameCostTests
{
    [Fact]
    public void A_menu_frame_with_a_finger_sliding_the_carousel_allocates_nothing()
    {
        using var game = MenuFixture.Start();
        // The physics world grows its bookkeeping twice in the first seconds of the town; after that, nothing.
        game.Step(150);
        game.Touch(0, 500f, 600f, TouchPhase.Began);
        game.Step();
        float x = 500f;
        for (int n = 0; n < 30; n++)
        {
            game.Touch(0, x -= 2f, 600f, TouchPhase.Moved);
            game.Step();
        }

        // The counter covers this thread only, so work on other threads does not disturb the
        // figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int n = 0; n < 60; n++)
        {
            // The finger keeps moving, from 440 down to 320, so it stays within the carousel's
            // area throughout.
            game.Touch(0, x -= 2f, 600f, TouchPhase.Moved);
            game.Step();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
