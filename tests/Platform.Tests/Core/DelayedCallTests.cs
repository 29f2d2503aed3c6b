/*
 * Checks that delayed calls, delayed destruction and coroutine waits are counted in scaled game
 * time. Each test builds its own EngineFixture, schedules work on a spawned behaviour, plays a
 * counted number of 1/60 s frames and then reads a captured counter, list or flag. Frame counts
 * follow from seconds × 60, so a 0.1 s call is due at about frame 6.
 */
using System.Collections;
using Minagiri.Platform;

namespace Minagiri.Tests;

public class DelayedCallTests
{
    sealed class Host : Behaviour { }

    [Theory]
    [InlineData(0.5f, 29, 30)]   // due at 0.5 s: runs in frame 30 (t = 0.5), not frame 29
    [InlineData(1f, 59, 60)]
    public void A_delayed_call_runs_when_its_game_seconds_have_passed(float seconds, int notYet, int due)
    {
        var f = new EngineFixture();
        var h = f.Spawn<Host>();
        int ran = 0;
        h.Invoke(() => ran++, seconds);

        f.Step(notYet);
        Assert.Equal(0, ran);
        f.Step(due - notYet);
        Assert.Equal(1, ran);
        f.Step(60);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void A_delayed_call_is_never_cancelled_by_disabling_or_deactivating()
    {
        var f = new EngineFixture();
        var h = f.Spawn<Host>();
        int ran = 0;
        h.Invoke(() => ran++, 0.1f);
        // Both switches are thrown before the call is due, so ten frames are enough to show that
        // neither one drops it.
        h.enabled = false;
        h.gameObject.SetActive(false);
        f.Step(10);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void A_delayed_call_dies_with_its_object()
    {
        var f = new EngineFixture();
        var h = f.Spawn<Host>();
        int ran = 0;
        h.Invoke(() => ran++, 0.1f);
        f.Scene.Destroy(h.gameObject);
        f.Step(20);
        Assert.Equal(0, ran);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_delayed_calls_and_fixed_steps_but_not_update()
    {
        var f = new EngineFixture();
        var r = f.Spawn<Recorder>();
        int ran = 0;
        r.Invoke(() => ran++, 0.05f);
        f.Engine.Time.timeScale = 0f;
        r.Journal.Clear();

        f.Step(30);

        Assert.Equal(0f, f.Engine.Time.time);
        Assert.Equal(0, ran);
        Assert.DoesNotContain("r.FixedUpdate", r.Journal);
        Assert.Equal(30, r.Journal.Count(j => j == "r.Update"));

        f.Engine.Time.timeScale = 1f;
        // No game time passed while frozen, so the call still has its full 0.05 s to wait, which
        // is three frames.
        f.Step(3);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void Destroy_with_a_delay_counts_game_seconds()
    {
        var f = new EngineFixture();
        var h = f.Spawn<Host>();
        f.Scene.Destroy(h.gameObject, 1f);
        f.Step(59);
        Assert.False(h.gameObject.IsDestroyed);
        f.Step(1);
        Assert.True(h.gameObject.IsDestroyed);
    }

    [Fact]
    public void Routines_wait_game_seconds_and_stop_with_their_object()
    {
        var f = new EngineFixture();
        var h = f.Spawn<Host>();
        var steps = new List<int>();
        IEnumerator Body()
        {
            steps.Add(f.Engine.Time.frameCount);
            yield return new WaitForSeconds(0.5f);
            steps.Add(f.Engine.Time.frameCount);
            yield return null;
            steps.Add(f.Engine.Time.frameCount);
            yield return new WaitForSeconds(10f);
            steps.Add(-1);
        }

        h.StartCoroutine(Body());
        Assert.Equal(new[] { 0 }, steps);   // runs to its first yield at once
        // The 0.5 s wait ends at frame count 29 and yield return null resumes one frame later, at
        // 30; the 10 s wait is then pending.
        f.Step(31);
        Assert.Equal(new[] { 0, 29, 30 }, steps);

        f.Scene.Destroy(h.gameObject);
        // 700 frames exceed the 600 that the last wait needs, so a surviving routine would have
        // added -1 as a fourth entry.
        f.Step(700);
        Assert.Equal(3, steps.Count);
    }
}
