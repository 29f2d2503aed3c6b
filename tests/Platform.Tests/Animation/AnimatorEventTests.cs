/*
 * Checks exactly when an AnimatorMachine fires clip events, by advancing bare machines without an
 * engine. Steps and Step come from MachineRun and return fired events as "event@state" text, so an
 * expected list fixes the order and the number of events. Event times are fractions of the clip
 * unless set in seconds. An event fires when played time reaches it, so one at 0 waits for the
 * first step that moves time.
 */
using Minagiri.Platform;
using static Minagiri.Tests.MachineRun;

namespace Minagiri.Tests;

public class AnimatorEventTests
{
    // Steps that land between the events, on them, across several of them and across whole loops.
    public static TheoryData<float> StepSizes => new() { 1f / 60f, 0.125f, 0.25f, 0.875f, 3.5f };

    [Theory, MemberData(nameof(StepSizes))]
    public void A_one_shot_clip_fires_each_event_once_however_large_the_steps(float step)
    {
        var c = new AnimatorController("swing");
        c.AddState("swing", 1f).AddEvent(0f, "start").AddEvent(0.5f, "hit").AddEvent(1f, "end");

        // Plays 3.5 s of a one-second clip, so the held end is covered too. The largest step
        // crosses all three events at once, and they must still come out in time order.
        var log = Steps(new AnimatorMachine(c), 3.5f, step);

        Assert.Equal(new[] { "start@swing", "hit@swing", "end@swing" }, log);
    }

    [Theory, MemberData(nameof(StepSizes))]
    public void A_looping_clip_fires_each_event_once_per_loop_also_when_a_step_wraps_it(float step)
    {
        var c = new AnimatorController("walk");
        c.AddState("walk", 1f, loop: true).AddEvent(0f, "left").AddEvent(0.5f, "right");

        var log = Steps(new AnimatorMachine(c), 3.5f, step);

        // 3.5 loops: "left" at 0, 1, 2, 3 and "right" at 0.5, 1.5, 2.5, 3.5.
        Assert.Equal(new[]
        {
            "left@walk", "right@walk", "left@walk", "right@walk", "left@walk", "right@walk", "left@walk", "right@walk",
        }, log);
    }

    [Fact]
    public void An_event_at_the_end_of_a_loop_fires_once_per_wrap_and_not_at_the_start()
    {
        var c = new AnimatorController("c");
        c.AddState("idle", 0.5f, loop: true).AddEvent(1f, "wrap");
        var m = new AnimatorMachine(c);

        Assert.Empty(Step(m, 0.25f));
        Assert.Equal(new[] { "wrap@idle" }, Step(m, 0.25f));
        // Play goes from 0.5 s to 1.6 s and crosses the loop ends at 1.0 s and 1.5 s, hence two
        // wraps from one step.
        Assert.Equal(new[] { "wrap@idle", "wrap@idle" }, Step(m, 1.1f));
    }

    [Fact]
    public void A_held_one_shot_never_fires_again()
    {
        var c = new AnimatorController("c");
        c.AddState("down", 1f).AddEvent(1f, "landed");
        var m = new AnimatorMachine(c);

        Assert.Equal(new[] { "landed@down" }, Steps(m, 1f, 0.1f));
        Assert.Empty(Steps(m, 5f, 0.5f));
        // Normalized time keeps counting while the clip is held, 1 s + 5 s = 6, but the pose stays
        // at the clip's last moment.
        Assert.Equal(6f, m.StateInfo.normalizedTime, 3);
        Assert.Equal(1f, m.Pose.ClipTime);
    }

    [Fact]
    public void Events_of_a_state_left_before_them_never_fire()
    {
        var c = new AnimatorController("c");
        c.AddTrigger("dam");
        c.AddState("at0", 1f).AddEvent(0.9f, "AtLockOff");
        c.AddState("dam", 1f);
        c.AddAnyStateTransition("dam").WhenTrigger("dam");
        var m = new AnimatorMachine(c);

        // Stops halfway, short of AtLockOff at 0.9. A game lock cleared only by that event would
        // stay set after such an interruption.
        Steps(m, 0.5f, 0.1f);
        m.SetTrigger(Hash("dam"));
        var log = Steps(m, 2f, 0.1f);

        Assert.Empty(log);
        Assert.True(m.IsInState(Hash("dam")));
    }

    [Fact]
    public void An_event_at_the_exit_moment_fires_before_the_state_is_left_and_the_next_state_starts_in_the_same_step()
    {
        var c = new AnimatorController("c");
        var at0 = c.AddState("at0", 0.5f).AddEvent(0.4f, "hit").AddEvent(1f, "AtLockOff");
        var wait = c.AddState("wait", 1f, loop: true).AddEvent(0f, "idle");
        c.AddTransition(at0, wait).AtExitTime(1f);
        var m = new AnimatorMachine(c);

        // "hit" lies at 0.4 × 0.5 = 0.2 s, and AtLockOff and the exit both at 0.5 s, so the 0.6 s
        // step passes all of them.
        var log = Step(m, 0.6f);

        Assert.Equal(new[] { "hit@at0", "AtLockOff@at0", "idle@wait" }, log);
        Assert.Same(wait, m.CurrentState);
        // The 0.1 s left over after the exit was played in the new state.
        Assert.Equal(0.1f, m.NormalizedTime, 4);
    }

    [Fact]
    public void A_state_left_at_the_moment_it_is_entered_fires_nothing()
    {
        var c = new AnimatorController("c");
        c.AddBool("gun");
        var wait = c.AddState("wait", 1f, loop: true);
        var pass = c.AddState("pass", 1f).AddEvent(0f, "on");
        var aim = c.AddState("aim", 1f, loop: true);
        c.AddTransition(wait, pass).WhenTrue("gun");
        // The same bool opens both transitions, so pass is entered and left without any time
        // played in it, and its event at 0 stays silent.
        c.AddTransition(pass, aim).WhenTrue("gun");
        var m = new AnimatorMachine(c);
        m.SetBool(Hash("gun"), true);

        Assert.Empty(Step(m, 0.1f));
        Assert.Same(aim, m.CurrentState);
    }

    [Fact]
    public void Play_restarts_a_state_and_its_start_event_fires_on_the_next_step()
    {
        var c = new AnimatorController("c");
        c.AddState("wait", 1f, loop: true);
        c.AddState("at0", 1f).AddEvent(0f, "AtColliderOn").AddEvent(0.5f, "hit");
        var m = new AnimatorMachine(c);

        Assert.True(m.Play(Hash("at0")));
        Assert.Equal(new[] { "AtColliderOn@at0" }, Step(m, 0.1f));
        // Starting at 0.5 lands exactly on "hit", which still fires on the next step, while the
        // event at 0 lies behind the start point and does not.
        Assert.True(m.Play(Hash("at0"), 0.5f));
        Assert.Equal(new[] { "hit@at0" }, Step(m, 0.1f));
        Assert.False(m.Play(Hash("nowhere")));
    }

    [Fact]
    public void Events_set_in_seconds_land_at_that_point_of_the_clip_and_carry_their_argument()
    {
        var c = new AnimatorController("c");
        c.AddState("wepo", 0.8f)
            .AddEventAtSeconds(0.2f, "buki", 1)
            .AddEventAtSeconds(0.6f, "buki", 0)
            .AddEvent(0.9f, "volume", "AtCollider")
            .AddEvent(1f, "speed", 1.5f);
        var m = new AnimatorMachine(c);

        // In a 0.8 s clip, 0.2 s is the fraction 0.25. Time stops at 0.19 s here and reaches 0.21
        // s with the next advance.
        Assert.Empty(Step(m, 0.19f));
        m.Advance(0.02f);
        // FiredEvents is read directly because the text log does not show arguments. It holds the
        // latest Advance only, so the later read has three events and not four.
        var first = Assert.Single(m.FiredEvents.ToArray());
        Assert.Equal((AnimationEventArgument.Int, 1, 0.25f, 0.2f), (first.argument, first.intParameter, first.normalizedTime, first.time));
        m.Advance(1f);
        var rest = m.FiredEvents.ToArray();
        Assert.Equal(new[] { "buki", "volume", "speed" }, rest.Select(e => e.name));
        Assert.Equal(0, rest[0].intParameter);
        Assert.Equal("AtCollider", rest[1].stringParameter);
        Assert.Equal(1.5f, rest[2].floatParameter);
    }

    [Fact]
    public void A_zero_step_fires_nothing_and_moves_nothing()
    {
        var c = new AnimatorController("c");
        c.AddState("wait", 1f, loop: true).AddEvent(0f, "idle");
        var m = new AnimatorMachine(c);

        Assert.Empty(Step(m, 0f));
        // A negative step counts as no step: time does not run backwards, and the start event is
        // kept for the first real one.
        Assert.Empty(Step(m, -1f));
        Assert.Equal(0f, m.NormalizedTime);
        Assert.Equal(new[] { "idle@wait" }, Step(m, 0.1f));
    }
}
