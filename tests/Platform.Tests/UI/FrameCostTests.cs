/*
 * Checks that dispatching input and laying out a busy screen allocate no managed memory once it
 * has warmed up. The test builds the controls, puts two fingers down, runs 60 uncounted frames and
 * then compares the thread's allocated bytes before and after 200 more.
 */
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.Input;
using Minagiri.Platform.UI;

namespace Minagiri.Tests.UI;

[Collection(AllocationCounting.Name)]
public class FrameCostTests
{
    [Fact]
    public void Laying_out_and_dispatching_a_busy_screen_allocates_nothing_per_frame()
    {
        var f = new UiFixture();
        var stick = f.Live(UiFactory.Joystick(f.Root, "stick", Vector2.Zero, new(40, 40), 200));
        var list = UiFactory.ScrollView(f.Root, "MainScrollView", Vector2.Zero, new(700, 100), new(400, 400));
        for (int i = 0; i < 12; i++)
        {
            var entry = UiFactory.Button(list.content!.transform, "entry" + i, Vector2.Zero, Vector2.Zero, new(0, 70), "項目" + i);
            entry.gameObject.AddComponent<PointerEvents>();
        }
        f.Live(list);
        f.Live(UiFactory.Slider(f.Root, "bgms", Vector2.Zero, new(300, 600), new(400, 40), 0, 1, false));
        f.Live(UiFactory.Gauge(f.Root, "gauge", Vector2.Zero, new(300, 560), new(400, 20), Color.green, 100));

        var input = f.Engine.Input;
        input.SetTouch(0, new(140, 140), TouchPhase.Began);
        input.SetTouch(1, new(900, 300), TouchPhase.Began);
        // Each call changes the touches, the pointer and the scroll, so layout and dispatch have
        // work to do. It is called directly and never made into a delegate, so its captured
        // variables need no heap object.
        void Frame(int i)
        {
            input.SetTouch(0, new(140 + i % 50, 140), TouchPhase.Moved);
            input.SetTouch(1, new(900, 300 + i % 200), TouchPhase.Moved);
            input.pointerPosition = new Vector2(800, 200 + i % 300);
            input.scrollDelta = i % 2;
            f.Ui.BeforeUpdate();
            f.Ui.Refresh();
        }
        // Lets one-time costs, such as compiling methods and growing buffers, fall outside the
        // count.
        for (int i = 0; i < 60; i++) Frame(i);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) Frame(i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // A screen that ignored its input would allocate nothing either; these two checks show
        // that the stick and the list did respond.
        Assert.NotEqual(Vector2.Zero, stick.Direction);
        Assert.True(list.scrollOffset > 0f);
    }
}
