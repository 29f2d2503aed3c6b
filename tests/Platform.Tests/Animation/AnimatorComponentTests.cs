/*
 * Runs Animator components through whole engine frames and checks how they work with scene code:
 * triggers set in Update, event handlers, time scale, and objects switched off or destroyed. Many
 * tests call Spawn, which puts Leader's two-state machine and a Fighter on one object. A test
 * raises attackNow, Fighter's Update turns it into a trigger and a lock, and an event at the end
 * of the clip clears the lock. Timings are counted in frames of a sixtieth of a second, so step
 * counts and clip lengths must be changed together.
 */
using Minagiri.Platform;

namespace Minagiri.Tests;

/// <summary>
/// xUnit does not run classes of the same collection in parallel with each other.
/// </summary>
[Collection(AllocationCounting.Name)]
public class AnimatorComponentTests
{
    const float Frame = EngineFixture.Frame;

    // A leader-like machine: an idle loop, an attack started by a trigger that clears the lock at its end.
    static AnimatorController Leader()
    {
        var c = new AnimatorController("leader");
        c.AddTrigger("at0");
        c.AddBool("run");
        c.AddState("wait", 1f, loop: true);
        // The attack lasts 30 frames: buki fires at 0.25 s, frame 15, and AtLockOff at the very
        // end, the same moment the exit transition is due.
        c.AddState("at0", 0.5f).AddEvent(0.5f, "buki", 1).AddEvent(1f, "AtLockOff");
        c.AddAnyStateTransition("at0").WhenTrigger("at0");
        c.AddTransition("at0", "wait").AtExitTime();
        return c;
    }

    /// <summary>Stands in for the game's leader: attacks in Update, and its clip ends the attack.</summary>
    sealed class Fighter : Behaviour
    {
        public Animator anim = null!;
        public bool atlock, buki, attackNow, sawAttackInLateUpdate;

        /// <summary>
        /// The handlers are registered here, before the first Update can start an attack whose
        /// events they must hear.
        /// </summary>
        protected internal override void Awake()
        {
            anim = GetComponent<Animator>()!;
            anim.On("AtLockOff", () => atlock = false);
            anim.On("buki", e => buki = e.intParameter != 0);
        }

        protected internal override void Update()
        {
            if (!attackNow) return;
            // Cleared at once so that one request sets one trigger. Left true, it would start the
            // attack again every frame.
            attackNow = false;
            anim.SetTrigger("at0");
            atlock = true;
        }

        protected internal override void LateUpdate()
        {
            // LateUpdate follows Update, so seeing the state here on the attack frame shows that
            // the machine advanced between the two.
            if (anim.IsInState("at0")) sawAttackInLateUpdate = true;
        }
    }

    static (EngineFixture f, Fighter b) Spawn(AnimatorController? c = null)
    {
        var f = new EngineFixture();
        var o = f.Scene.Build("hon1");
        // The Animator goes on before Fighter, whose Awake looks it up, and the object joins the
        // scene only when both are in place.
        o.AddComponent<Animator>().controller = c ?? Leader();
        var b = o.AddComponent<Fighter>();
        f.Scene.Add(o);
        return (f, b);
    }

    [Fact]
    public void A_trigger_set_in_Update_plays_the_same_frame_and_the_clip_hands_back_control_through_its_events()
    {
        var (f, b) = Spawn();
        f.Step(10);
        b.attackNow = true;
        f.Step();

        Assert.True(b.anim.IsInState("at0"));
        Assert.True(b.sawAttackInLateUpdate);
        Assert.True(b.atlock);

        // The attack frame already played one frame of the clip. These 13 make 14 of 30, just
        // short of buki at 15; two more pass it, and the last 15 reach 31, past the end.
        f.Step(13);
        Assert.False(b.buki);
        f.Step(2);
        Assert.True(b.buki);
        Assert.True(b.atlock);
        f.Step(15);
        Assert.False(b.atlock);
        Assert.True(b.anim.IsInState("wait"));
    }

    [Fact]
    public void The_animator_advances_by_scaled_time_and_a_time_scale_of_0_freezes_it()
    {
        var (f, b) = Spawn();
        f.Step(30);
        Assert.Equal(0.5f, b.anim.GetCurrentAnimatorStateInfo().normalizedTime, 3);

        // Update still runs at time scale 0, so the trigger and the lock are set, but the machine
        // does not move: the trigger stays pending, which GetBool shows as true.
        f.Engine.Time.timeScale = 0f;
        b.attackNow = true;
        f.Step(60);
        var info = b.anim.GetCurrentAnimatorStateInfo();
        Assert.Equal(("wait", 0.5f), (info.name, MathF.Round(info.normalizedTime, 3)));
        Assert.True(b.anim.GetBool("at0"));

        f.Engine.Time.timeScale = 0.5f;
        // Thirty frames at half speed are 0.25 s, half of the 0.5 s attack, so the lock is still
        // held.
        f.Step(30);
        Assert.Equal("at0", b.anim.GetCurrentAnimatorStateInfo().name);
        Assert.Equal(0.5f, b.anim.GetCurrentAnimatorStateInfo().normalizedTime, 3);
        Assert.True(b.atlock);
    }

    [Theory]
    [InlineData("speed 0")]
    [InlineData("disabled")]
    [InlineData("object inactive")]
    public void A_stopped_animator_stands_still_and_resumes_where_it_was(string how)
    {
        var (f, b) = Spawn();
        f.Step(6);
        b.attackNow = true;
        f.Step();
        // Each way of stopping is a switch taking true to stop and false to resume, so the same
        // checks serve all three.
        Action<bool> stop = how switch
        {
            "speed 0" => s => b.anim.speed = s ? 0f : 1f,
            "disabled" => s => b.anim.enabled = !s,
            _ => s => b.gameObject.SetActive(!s),
        };

        stop(true);
        f.Step(120);
        // Only the attack frame itself has been played, 1/60 s of a 0.5 s clip or about 0.033, and
        // the 120 stopped frames add nothing.
        Assert.Equal(Frame / 0.5f, b.anim.GetCurrentAnimatorStateInfo().normalizedTime, 4);
        Assert.True(b.atlock);

        stop(false);
        f.Step(30);
        Assert.False(b.atlock);
        Assert.True(b.anim.IsInState("wait"));
    }

    [Fact]
    public void Speed_scales_the_whole_machine()
    {
        var (f, b) = Spawn();
        b.anim.speed = 2f;
        // Fifteen frames are 0.25 s, doubled by the speed to 0.5 s of the one-second wait loop.
        f.Step(15);
        Assert.Equal(0.5f, b.anim.GetCurrentAnimatorStateInfo().normalizedTime, 3);
    }

    [Fact]
    public void Animators_leave_the_system_when_destroyed_and_a_handler_that_removes_its_object_ends_its_events()
    {
        var c = new AnimatorController("c");
        c.AddState("die", 0.1f).AddEvent(0.5f, "gone").AddEvent(1f, "after");
        var f = new EngineFixture();
        var heard = new List<string>();
        var o = f.Scene.Build("zou1");
        var anim = o.AddComponent<Animator>();
        anim.controller = c;
        // The handler switches its object off at 0.05 s. The twelve frames run well past "after"
        // at 0.1 s, so its absence shows that the remaining events were dropped.
        anim.On("gone", () => { heard.Add("gone"); o.SetActive(false); });
        anim.On("after", () => heard.Add("after"));
        var other = f.Scene.Build("bear1");
        other.AddComponent<Animator>().controller = Leader();
        f.Scene.Add(o);
        f.Scene.Add(other);
        var system = f.Engine.RequireSystem<AnimationSystem>();
        Assert.Equal(2, system.Count);

        f.Step(12);

        Assert.Equal(new[] { "gone" }, heard);
        Assert.Equal(1, system.Count);
        f.Scene.Destroy(other);
        // The count is read after another frame, giving the destroyed object time to leave.
        // Reactivating the first object then brings its animator back into the system.
        f.Step();
        Assert.Equal(0, system.Count);
        o.SetActive(true);
        Assert.Equal(1, system.Count);
    }

    [Fact]
    public void Several_handlers_hear_one_event_and_events_nobody_listens_to_are_ignored()
    {
        var c = new AnimatorController("c");
        c.AddState("swing", 0.1f).AddEvent(0.5f, "AtCollider", 1).AddEvent(0.6f, "unheard");
        var f = new EngineFixture();
        var o = f.Scene.Build("hon1");
        var anim = o.AddComponent<Animator>();
        anim.controller = c;
        var heard = new List<string>();
        anim.On("AtCollider", e => heard.Add("volume " + e.intParameter));
        anim.On("AtCollider", () => heard.Add("sound"));
        f.Scene.Add(o);

        f.Step(10);

        // Both overloads of On hear the same event, in the order they were registered, and
        // "unheard" passes without an error.
        Assert.Equal(new[] { "volume 1", "sound" }, heard);
    }

    [Fact]
    public void A_name_the_controller_lacks_is_logged_once_and_changes_nothing()
    {
        var log = new BufferLog();
        // Uses its own engine so the log can be read. With RethrowErrors on, a wrong name that
        // threw would fail the test.
        var f = new Engine(new EngineOptions { Log = log, RethrowErrors = true });
        var o = f.Scene.Build("sai");
        var anim = o.AddComponent<Animator>();
        anim.controller = Leader();
        f.Scene.Add(o);

        anim.SetBool("walk", true);
        anim.SetBool("walk", true);
        // The name exists but belongs to a bool, so writing it as a float is refused and logged
        // like a missing name.
        anim.SetFloat("run", 1f);
        anim.Play("fly");

        Assert.False(anim.GetBool("walk"));
        Assert.False(anim.GetBool("run"));
        Assert.True(anim.IsInState("wait"));
        // Four bad writes give three lines, because the repeated 'walk' is logged once. Reading
        // 'walk' back adds none.
        Assert.Equal(3, log.Lines.Count);
        Assert.Contains(log.Lines, l => l.Contains("no bool parameter 'walk'") && l.Contains("'sai'"));
        Assert.Contains(log.Lines, l => l.Contains("no float parameter 'run'"));
        Assert.Contains(log.Lines, l => l.Contains("no state 'fly'"));
    }

    [Fact]
    public void Id_overloads_reach_the_same_parameters_as_names()
    {
        var (_, b) = Spawn();
        int run = Animator.StringToHash("run");

        b.anim.SetBool(run, true);
        Assert.True(b.anim.GetBool("run"));
        b.anim.SetTrigger(Animator.StringToHash("at0"));
        Assert.True(b.anim.GetBool("at0"));
        b.anim.ResetTrigger("at0");
        Assert.False(b.anim.GetBool(Animator.StringToHash("at0")));
        b.anim.Play(Animator.StringToHash("at0"), 0.5f);
        Assert.True(b.anim.IsInState(Animator.StringToHash("at0")));
        // This is the clip's length in seconds, not the 0.5 start point given to Play.
        Assert.Equal(0.5f, b.anim.GetCurrentAnimatorStateInfo().length);
    }

    [Fact]
    public void An_animator_without_a_controller_answers_defaults()
    {
        var f = new EngineFixture();
        var o = f.Scene.Build("car");
        var anim = o.AddComponent<Animator>();
        f.Scene.Add(o);

        // Without a controller, writes are ignored and frames pass without error, while reads give
        // false, an empty name and no pose state.
        anim.SetBool("walk", true);
        f.Step();

        Assert.False(anim.GetBool("walk"));
        Assert.False(anim.IsInState("wait"));
        Assert.Equal("", anim.GetCurrentAnimatorStateInfo().name);
        Assert.Null(anim.pose.State);
    }

    [Fact]
    public void A_handler_that_throws_is_reported_and_play_goes_on()
    {
        var c = new AnimatorController("c");
        c.AddState("swing", 0.1f, loop: true).AddEvent(0.5f, "boom");
        var f = new Engine(new EngineOptions { RethrowErrors = false });
        var o = f.Scene.Build("hon1");
        var anim = o.AddComponent<Animator>();
        anim.controller = c;
        anim.On("boom", () => throw new InvalidOperationException("bad clip handler"));
        f.Scene.Add(o);

        // The clip loops every 6 frames and "boom" lies at its middle, so 12 frames fire it twice.
        // The second error shows that the first did not stop play.
        for (int i = 0; i < 12; i++) f.Frame(Frame);

        Assert.Equal(2, f.ErrorCount);
    }

    [Fact]
    public void Stepping_a_running_animator_allocates_nothing()
    {
        var (_, b) = Spawn();
        int run = Animator.StringToHash("run");
        void Play(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                // Forty frames outlast the 30-frame attack, so each round covers the trigger, both
                // events, the exit and some idle looping.
                if (i % 40 == 0) b.anim.SetTrigger("at0");
                b.anim.SetBool(run, i % 2 == 0);
                b.anim.Step(Frame);
            }
        }
        // A warm-up, so that one-time costs such as JIT compilation fall before the measurement.
        Play(200);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.False(b.atlock);
    }
}
