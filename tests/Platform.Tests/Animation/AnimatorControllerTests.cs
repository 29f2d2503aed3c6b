/*
 * Checks the rules for building an AnimatorController and for freezing it, which happens when an
 * AnimatorMachine is made from it. Each fault case breaks one rule on a fresh Base controller:
 * BuildFaults are refused by the building calls themselves, while FreezeFaults get through those
 * calls and surface only in the machine's constructor. The other tests cover what machines on one
 * controller share and where they start.
 */
using Minagiri.Platform;

namespace Minagiri.Tests;

public class AnimatorControllerTests
{
    /// <summary>
    /// The fault cases rely on this layout: one parameter of each kind, States[0] the one-second
    /// wait and States[1] the 0.5 s at0.
    /// </summary>
    static AnimatorController Base()
    {
        var c = new AnimatorController("leader");
        c.AddFloat("x");
        c.AddInt("n");
        c.AddBool("run");
        c.AddTrigger("at0");
        c.AddState("wait", 1f, loop: true);
        c.AddState("at0", 0.5f);
        return c;
    }

    // Each case is a controller fault that must be caught when the controller is frozen, named in the message.
    public static TheoryData<string, Action<AnimatorController>> FreezeFaults => new()
    {
        { "'walkspeed', which is not a parameter", c => c.AddTransition("wait", "at0").WhenGreater("walkspeed", 0f) },
        { "Bool parameter 'run' with Greater", c => c.AddTransition("wait", "at0").WhenGreater("run", 0f) },
        { "Float parameter 'x' with Equal", c => c.AddTransition("wait", "at0").WhenEquals("x", 1) },
        { "Trigger parameter 'at0' with True", c => c.AddAnyStateTransition("at0").WhenTrue("at0") },
        { "Bool parameter 'run' with Trigger", c => c.AddTransition("wait", "at0").WhenTrigger("run") },
        { "follows 'n', which is not a float", c => c.States[1].WithSpeedParameter("n") },
    };

    [Theory, MemberData(nameof(FreezeFaults))]
    public void Freezing_reports_names_that_are_missing_or_of_the_wrong_kind(string expected, Action<AnimatorController> fault)
    {
        var c = Base();
        // Runs outside Assert.Throws, so a fault refused already while building would fail the
        // test.
        fault(c);

        var ex = Assert.Throws<InvalidOperationException>(() => new AnimatorMachine(c));

        Assert.Contains(expected, ex.Message);
        // A failed freeze leaves the controller open to changes.
        Assert.False(c.IsFrozen);
    }

    /// <summary>
    /// Names are unique across kinds, so a bool "x" clashes with the float. Event times must lie
    /// within the clip: 1.5 exceeds its end at 1, and 0.6 s exceeds at0's 0.5 s.
    /// </summary>
    public static TheoryData<Action<AnimatorController>> BuildFaults => new()
    {
        c => c.AddBool("x"),
        c => c.AddState("wait", 1f),
        c => c.AddState("zero", 0f),
        c => c.AddTransition("wait", "nowhere"),
        c => c.AddTransition(c.States[0], new AnimatorController("other").AddState("s", 1f)),
        c => c.States[0].AddEvent(1.5f, "late"),
        c => c.States[1].AddEventAtSeconds(0.6f, "after the end"),
        c => c.AddAnyStateTransition("at0").AtExitTime(),
        c => c.AddTransition("wait", "at0").WithDuration(-1f),
    };

    [Theory, MemberData(nameof(BuildFaults))]
    public void Building_refuses_duplicates_bad_times_and_foreign_states(Action<AnimatorController> fault)
    {
        var c = Base();
        var ex = Record.Exception(() => fault(c));
        Assert.True(ex is ArgumentException or InvalidOperationException, ex?.ToString() ?? "no exception");
    }

    [Fact]
    public void A_frozen_controller_is_shared_and_can_no_longer_change()
    {
        var c = Base();
        var a = new AnimatorMachine(c);
        var b = new AnimatorMachine(c);
        a.SetBool(Animator.StringToHash("run"), true);

        Assert.True(c.IsFrozen);
        // The machines share the controller but not parameter values: b knows "run" yet still
        // holds false after a set it.
        Assert.True(b.TryGetBool(Animator.StringToHash("run"), out bool run) && !run);
        Assert.Throws<InvalidOperationException>(() => c.AddBool("late"));
        Assert.Throws<InvalidOperationException>(() => c.States[0].AddEvent(0.5f, "late"));
        Assert.Throws<InvalidOperationException>(() => c.AddAnyStateTransition("wait"));
    }

    [Fact]
    public void The_first_state_is_the_default_unless_another_is_chosen()
    {
        var c = Base();
        // Uses a separate Base, because making a machine from c would freeze it before its default
        // could be changed.
        Assert.Equal("wait", new AnimatorMachine(Base()).CurrentState.Name);
        c.DefaultState = c.FindState("at0")!;
        Assert.Equal("at0", new AnimatorMachine(c).CurrentState.Name);
        Assert.Throws<InvalidOperationException>(() => new AnimatorMachine(new AnimatorController("empty")));
    }
}
