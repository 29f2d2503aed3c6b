/*
 * Checks that ad events posted from another thread wait in the queue until Deliver runs them in
 * posting order on its caller's thread.
 */
using Minagiri.Platform.Ads;

namespace Minagiri.Tests;

public class AdEventQueueTests
{
    [Fact]
    public void Events_posted_from_a_network_thread_run_in_order_on_the_thread_that_delivers_them()
    {
        var queue = new AdEventQueue();
        var ran = new List<(string Event, int Thread)>();
        var network = new Thread(() =>
        {
            queue.Post(() => ran.Add(("loaded", Environment.CurrentManagedThreadId)));
            queue.Post(() => ran.Add(("rewarded", Environment.CurrentManagedThreadId)));
        });
        network.Start();
        network.Join();
        // Join guarantees both posts are done, so an empty list means that posting alone runs
        // nothing.
        Assert.Empty(ran);

        queue.Deliver();

        int game = Environment.CurrentManagedThreadId;
        Assert.Equal(new[] { ("loaded", game), ("rewarded", game) }, ran);
    }

    [Fact]
    public void An_event_posted_while_delivering_waits_for_the_next_frame()
    {
        var queue = new AdEventQueue();
        int closed = 0;
        // The outer event posts the inner one during delivery, leaving closed at 0 and one event
        // queued.
        queue.Post(() => queue.Post(() => closed++));

        queue.Deliver();
        Assert.Equal((0, 1), (closed, queue.Count));
        queue.Deliver();
        Assert.Equal(1, closed);
    }
}
