/*
 * Pins down when AnimatorMachine leaves one state for another, and how much clip time it carries
 * along. A test builds an AnimatorController from parameters, states and transitions, wraps it in
 * a machine, sets parameters by hashed name and moves time on with Advance or the MachineRun
 * helpers. It then reads CurrentState, NormalizedTime, Pose or the fired events. No engine or
 * scene is involved, so the outcome depends only on the step sizes passed in. The machine starts
 * in the state that was added first, which makes the order of the AddState calls part of each
 * setup.
 */
using Minagiri.Platform;
using static Minagiri.Tests.MachineRun;

namespace Minagiri.Tests;

public class AnimatorTransitionTests
{
    /// <summary>
    /// Steps rounds seconds / step, so 0.5f at this step is 30 calls of Advance and a 1 s clip
    /// lasts 60.
    /// </summary>
    const float Frame = 1f / 60f;

    [Fact]
    public void A_trigger_is_consumed_by_the_one_transition_that_takes_it()
    {
        var c = new AnimatorController("c");
        c.AddTrigger("at");
        var wait = c.AddState("wait", 1f, loop: true);
        var at1 = c.AddState("at1", 1f);
        var at2 = c.AddState("at2", 1f);
        c.AddTransition(wait, at1).WhenTrigger("at");
        // Listens to the same trigger as the transition before it. If taking the first did not
        // clear the trigger, the machine would run on to at2 within the 30 steps.
        c.AddTransition(at1, at2).WhenTrigger("at");
        var m = new AnimatorMachine(c);

        m.SetTrigger(Hash("at"));
        // A trigger is read through TryGetBool, which gives true while it is pending.
        Assert.True(m.TryGetBool(Hash("at"), out bool pending) && pending);
        Steps(m, 0.5f, Frame);

        Assert.Same(at1, m.CurrentState);
        Assert.True(m.TryGetBool(Hash("at"), out pending) && !pending);
    }

    [Fact]
    public void A_trigger_waits_while_its_transition_cannot_go_and_ResetTrigger_cancels_it()
    {
        var c = new AnimatorController("c");
        c.AddTrigger("jump");
        c.AddBool("ground", false);
        var wait = c.AddState("wait", 1f, loop: true);
        var jump = c.AddState("jump", 1f);
        c.AddTransition(wait, jump).WhenTrigger("jump").WhenTrue("ground");
        var m = new AnimatorMachine(c);

        m.SetTrigger(Hash("jump"));
        // With "ground" false the trigger is neither used nor dropped in these 30 steps, so one
        // Advance is enough once the bool turns true.
        Steps(m, 0.5f, Frame);
        Assert.Same(wait, m.CurrentState);

        m.SetBool(Hash("ground"), true);
        m.Advance(Frame);
        Assert.Same(jump, m.CurrentState);

        // "ground" is still true here, so a trigger left pending would cause the jump again. Only
        // the reset keeps the machine in "wait".
        m.Play(wait);
        m.SetTrigger(Hash("jump"));
        m.ResetTrigger(Hash("jump"));
        Steps(m, 0.5f, Frame);
        Assert.Same(wait, m.CurrentState);
    }

    // From "wait", tried in this order: dash (run and walkspeed > 1.5), run (run), back (walkspeed < -0.5),
    // weapon (wepo == 2), hold (wepo > 10), other (wepo != 0), else stay.
    [Theory]
    [InlineData(true, 2f, 0, "dash")]
    [InlineData(true, 1.5f, 0, "run")]
    [InlineData(false, 2f, 0, "wait")]
    [InlineData(false, -1f, 0, "back")]
    [InlineData(false, -0.5f, 2, "weapon")]
    [InlineData(false, 0f, 11, "hold")]
    [InlineData(false, 0f, 10, "other")]
    [InlineData(false, 0f, -3, "other")]
    [InlineData(false, 0f, 0, "wait")]
    public void Conditions_pick_the_first_transition_whose_tests_all_hold(bool run, float walkspeed, int wepo, string expected)
    {
        var c = new AnimatorController("c");
        c.AddBool("run");
        c.AddFloat("walkspeed");
        c.AddInt("wepo");
        c.AddState("wait", 1f, loop: true);
        foreach (var s in new[] { "dash", "run", "back", "weapon", "hold", "other" }) c.AddState(s, 1f, loop: true);
        // The order of these calls is the order of the tests. With run true and walkspeed 2 both
        // dash and run hold, and dash wins by coming first. The comparisons are strict: 1.5 is not
        // greater than 1.5, so run is picked; -0.5 is not less than -0.5, so wepo 2 reaches
        // weapon; wepo 10 misses hold and falls to other.
        c.AddTransition("wait", "dash").WhenTrue("run").WhenGreater("walkspeed", 1.5f);
        c.AddTransition("wait", "run").WhenTrue("run");
        c.AddTransition("wait", "back").WhenLess("walkspeed", -0.5f);
        c.AddTransition("wait", "weapon").WhenEquals("wepo", 2);
        c.AddTransition("wait", "hold").WhenGreater("wepo", 10);
        c.AddTransition("wait", "other").WhenNotEquals("wepo", 0);
        var m = new AnimatorMachine(c);

        m.SetBool(Hash("run"), run);
        m.SetFloat(Hash("walkspeed"), walkspeed);
        m.SetInteger(Hash("wepo"), wepo);
        m.Advance(Frame);

        Assert.Equal(expected, m.CurrentState.Name);
    }

    [Fact]
    public void A_bool_condition_leads_back_when_it_clears()
    {
        var c = new AnimatorController("c");
        c.AddBool("down");
        c.AddState("wait", 1f, loop: true);
        c.AddState("down", 1f);
        c.AddTransition("wait", "down").WhenTrue("down");
        c.AddTransition("down", "wait").WhenFalse("down");
        var m = new AnimatorMachine(c);

        m.SetBool(Hash("down"), true);
        // These 120 steps are twice the length of the "down" clip, which does not loop. Reaching
        // the end of a clip is no reason to leave a state while the transition's own condition
        // fails.
        Steps(m, 2f, Frame);
        Assert.Equal("down", m.CurrentState.Name);
        m.SetBool(Hash("down"), false);
        m.Advance(Frame);
        Assert.Equal("wait", m.CurrentState.Name);
    }

    [Fact]
    public void Any_state_transitions_are_tried_before_the_state_own_and_do_not_restart_their_target_unless_allowed()
    {
        var c = new AnimatorController("c");
        c.AddTrigger("dam");
        c.AddTrigger("musou");
        c.AddState("wait", 1f, loop: true);
        c.AddState("walk", 1f, loop: true);
        c.AddState("dam", 1f);
        c.AddState("musou", 2f);
        // Waits for the same trigger as the any-state transition below and is added earlier, so
        // landing in "dam" rather than "walk" shows that any-state transitions go first.
        c.AddTransition("wait", "walk").WhenTrigger("dam");
        c.AddAnyStateTransition("dam").WhenTrigger("dam");
        c.AddAnyStateTransition("musou").WhenTrigger("musou").AllowTransitionToSelf();
        var m = new AnimatorMachine(c);

        m.SetTrigger(Hash("dam"));
        m.Advance(Frame);
        Assert.Equal("dam", m.CurrentState.Name);

        Steps(m, 0.5f, Frame);
        m.SetTrigger(Hash("dam"));
        m.Advance(Frame);
        // One frame from the hit that entered the state, 30 from Steps and one from this Advance
        // make 32. A restart would have left a single frame.
        Assert.Equal(32 * Frame, m.NormalizedTime, 4); // it played on through the second hit
        // No transition took the second hit, so its trigger is still pending.
        Assert.True(m.TryGetBool(Hash("dam"), out bool pending) && pending);

        // Without this the pending "dam" trigger would pull the machine out of "musou" on a later
        // step, because that any-state transition is open from there.
        m.ResetTrigger(Hash("dam"));
        m.SetTrigger(Hash("musou"));
        m.Advance(Frame);
        Steps(m, 0.5f, Frame);
        m.SetTrigger(Hash("musou"));
        m.Advance(Frame);
        Assert.Equal("musou", m.CurrentState.Name);
        // The clip lasts 2 s, so one frame is half a Frame in normalized time. Had the state not
        // restarted, 32 frames would have given 16 * Frame.
        Assert.Equal(Frame / 2f, m.NormalizedTime, 4);
    }

    [Fact]
    public void An_exit_time_transition_waits_for_the_clip()
    {
        var c = new AnimatorController("c");
        var at0 = c.AddState("at0", 0.5f);
        var wait = c.AddState("wait", 1f, loop: true);
        // The exit time is a fraction of the clip: 0.9 of 0.5 s is 0.45 s. After 44 steps of 0.01
        // the machine is at 0.44 s and stays; two more reach 0.46 s, and the 0.01 s past the exit
        // is played in "wait".
        c.AddTransition(at0, wait).AtExitTime(0.9f);
        var m = new AnimatorMachine(c);

        Steps(m, 0.44f, 0.01f);
        Assert.Same(at0, m.CurrentState);
        Steps(m, 0.02f, 0.01f);
        Assert.Same(wait, m.CurrentState);
        Assert.Equal(0.01f, m.NormalizedTime, 3);
    }

    [Fact]
    public void A_one_shot_holds_its_end_until_the_exit_condition_holds()
    {
        var c = new AnimatorController("c");
        c.AddBool("down", true);
        var down = c.AddState("down", 0.5f);
        var up = c.AddState("up", 0.5f);
        c.AddTransition(down, up).AtExitTime(1f).WhenFalse("down");
        var m = new AnimatorMachine(c);

        // Three seconds are six times the clip length. The exit point was passed long ago with the
        // condition false, yet a clip held at its end keeps the exit open, so a single frame
        // suffices after the bool clears.
        Steps(m, 3f, Frame);
        Assert.Same(down, m.CurrentState);
        m.SetBool(Hash("down"), false);
        m.Advance(Frame);
        Assert.Same(up, m.CurrentState);
    }

    [Fact]
    public void A_looping_clip_offers_its_exit_once_per_loop()
    {
        var c = new AnimatorController("c");
        c.AddBool("stop");
        var run = c.AddState("run", 1f, loop: true);
        var wait = c.AddState("wait", 1f, loop: true);
        // The exit points lie at 0.5 s, 1.5 s and so on. The first is passed at 0.7 s with "stop"
        // still false. Seven more steps reach 1.4 s, short of the next one, and two more reach 1.6
        // s, which leaves at 1.5 s with 0.1 s over.
        c.AddTransition(run, wait).AtExitTime(0.5f).WhenTrue("stop");
        var m = new AnimatorMachine(c);

        Steps(m, 0.7f, 0.1f);
        m.SetBool(Hash("stop"), true);
        Steps(m, 0.7f, 0.1f);
        Assert.Same(run, m.CurrentState);
        Steps(m, 0.2f, 0.1f);
        Assert.Same(wait, m.CurrentState);
        Assert.Equal(0.1f, m.NormalizedTime, 3);
    }

    [Fact]
    public void A_long_step_runs_through_a_chain_of_exit_times_and_keeps_the_time_left()
    {
        var c = new AnimatorController("c");
        // The events sit at the very end of their clips, so the log shows that a state fires its
        // last event before the exit is taken.
        c.AddState("at0", 0.25f).AddEvent(1f, "a");
        c.AddState("at1", 0.25f).AddEvent(1f, "b");
        c.AddState("wait", 1f, loop: true);
        c.AddTransition("at0", "at1").AtExitTime();
        c.AddTransition("at1", "wait").AtExitTime();
        var m = new AnimatorMachine(c);

        // One step of 0.6 s covers 0.25 s of at0 and 0.25 s of at1, and the remaining 0.1 s goes
        // to "wait".
        var log = Step(m, 0.6f);

        Assert.Equal(new[] { "a@at0", "b@at1" }, log);
        Assert.Equal("wait", m.CurrentState.Name);
        Assert.Equal(0.1f, m.NormalizedTime, 4);
    }

    [Fact]
    public void States_that_all_leave_at_once_stop_the_step_instead_of_spinning()
    {
        var c = new AnimatorController("c");
        c.AddState("a", 1f).AddEvent(0f, "a");
        c.AddState("b", 1f).AddEvent(0f, "b");
        // With neither a condition nor an exit time, both transitions are open at any moment, so
        // following them without a limit would never end.
        c.AddTransition("a", "b");
        c.AddTransition("b", "a");
        var m = new AnimatorMachine(c);

        m.Advance(Frame);

        // Each transition of the ring is taken at the moment its state is entered, so only the state the
        // step stops in plays, and it plays the whole frame.
        var e = Assert.Single(m.FiredEvents.ToArray());
        Assert.Same(m.CurrentState, e.state);
        Assert.Equal(Frame, m.NormalizedTime, 5);
    }

    [Fact]
    public void The_state_speed_and_its_speed_parameter_scale_the_clip_and_a_zero_speed_still_allows_transitions()
    {
        var c = new AnimatorController("c");
        c.AddFloat("at1speed", 1f);
        c.AddTrigger("dam");
        // The two factors multiply: 2 * 1 moves the clip 0.2 in 0.1 s, and 2 * 1.5 gives speed 3,
        // which adds 0.3 and reaches 0.5.
        c.AddState("at1", 1f).WithSpeed(2f).WithSpeedParameter("at1speed");
        c.AddState("dam", 1f);
        c.AddAnyStateTransition("dam").WhenTrigger("dam");
        var m = new AnimatorMachine(c);

        m.Advance(0.1f);
        Assert.Equal(0.2f, m.NormalizedTime, 4);
        m.SetFloat(Hash("at1speed"), 1.5f);
        Assert.Equal(3f, m.StateInfo.speed);
        m.Advance(0.1f);
        Assert.Equal(0.5f, m.NormalizedTime, 4);

        // The product is now -2, and the clip stands still instead of running backwards.
        m.SetFloat(Hash("at1speed"), -1f);
        m.Advance(0.1f);
        Assert.Equal(0.5f, m.NormalizedTime, 4);
        m.SetTrigger(Hash("dam"));
        m.Advance(0.1f);
        Assert.Equal("dam", m.CurrentState.Name);
    }

    [Fact]
    public void A_cross_fade_weighs_the_new_state_in_over_its_duration()
    {
        var c = new AnimatorController("c");
        c.AddBool("run");
        var wait = c.AddState("wait", 1f, loop: true);
        var run = c.AddState("run", 0.5f, loop: true);
        c.AddTransition(wait, run).WhenTrue("run").WithDuration(0.2f);
        var m = new AnimatorMachine(c);

        m.Advance(0.3f);
        m.SetBool(Hash("run"), true);
        // The transition is taken at the start of this step, so the whole 0.1 s counts towards the
        // 0.2 s fade and the weight is one half.
        m.Advance(0.1f);
        var pose = m.Pose;
        Assert.Same(run, pose.State);
        Assert.Same(wait, pose.PreviousState);
        Assert.Equal(0.5f, pose.Weight, 4);
        // The outgoing clip keeps playing during the fade: 0.3 s before it and 0.1 s in it.
        Assert.Equal(0.4f, pose.PreviousClipTime, 4);
        // Clip times are fractions of the clip, so 0.1 s of a 0.5 s clip reads 0.2.
        Assert.Equal(0.2f, pose.ClipTime, 4);
        Assert.True(m.IsInTransition);

        // The fade reaches its full 0.2 s, at which point the previous state is let go.
        m.Advance(0.1f);
        Assert.Null(m.Pose.PreviousState);
        Assert.Equal(1f, m.Pose.Weight);

        m.SetBool(Hash("run"), false);
        m.Play(wait);
        Assert.False(m.IsInTransition);
    }

    [Fact]
    public void Parameters_answer_only_to_their_own_kind()
    {
        var c = new AnimatorController("c");
        c.AddFloat("x", 0.5f);
        c.AddInt("n", 3);
        c.AddBool("run", true);
        c.AddTrigger("at0");
        c.AddState("wait", 1f);
        var m = new AnimatorMachine(c);

        Assert.True(m.TryGetFloat(Hash("x"), out float x) && x == 0.5f);
        Assert.True(m.TryGetInteger(Hash("n"), out int n) && n == 3);
        Assert.True(m.TryGetBool(Hash("run"), out bool run) && run);
        // A setter of the wrong kind, or one for an unknown hash, returns false, and the last
        // assertion checks that "x" kept its value. A bool does not accept SetTrigger either,
        // although triggers can be read with TryGetBool.
        Assert.False(m.SetBool(Hash("x"), true));
        Assert.False(m.SetFloat(Hash("n"), 1f));
        Assert.False(m.SetTrigger(Hash("run")));
        Assert.False(m.SetInteger(Hash("nothing"), 1));
        Assert.False(m.TryGetFloat(Hash("nothing"), out _));
        Assert.True(m.TryGetFloat(Hash("x"), out x) && x == 0.5f);
    }
}
