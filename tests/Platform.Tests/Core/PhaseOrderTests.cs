/*
 * Pins down which behaviours a Start or Update pass reaches when others are switched on or off
 * before or during it. Passes follow the order of arrival in the scene, not the order of switching
 * on, and a behaviour woken during a pass is reached in that pass only if it stands after its
 * waker. The behaviours of a test share one journal, and Starts and Updates pick a single hook out
 * of it.
 */
using Minagiri.Platform;

namespace Minagiri.Tests;

public class PhaseOrderTests
{
    /// <summary>Switches another behaviour on from its own Start.</summary>
    sealed class Waker : Recorder
    {
        /// <summary>
        /// Must be set before the first frame, as Start uses it without a null check.
        /// </summary>
        public Behaviour? Wakes;

        protected internal override void Start()
        {
            base.Start();
            Wakes!.enabled = true;
        }
    }

    static T Add<T>(EngineFixture f, List<string> journal, string label, bool enabled = true) where T : Recorder, new()
    {
        var o = f.Scene.Build(label);
        var r = o.AddComponent<T>();
        // Journal, label and enabled state are set before the object is added, so that Awake
        // already reports to the shared list and a disabled behaviour enters the scene disabled.
        r.Journal = journal;
        r.Label = label;
        r.enabled = enabled;
        f.Scene.Add(o);
        return r;
    }

    static List<string> Starts(List<string> journal) => journal.FindAll(e => e.EndsWith(".Start", StringComparison.Ordinal));
    /// <summary>
    /// The leading dot keeps LateUpdate and FixedUpdate out, as neither ends in ".Update".
    /// </summary>
    static List<string> Updates(List<string> journal) => journal.FindAll(e => e.EndsWith(".Update", StringComparison.Ordinal));

    /// <summary>Switches another behaviour on from its own Update, once.</summary>
    sealed class UpdateWaker : Recorder
    {
        public Behaviour? Wakes;

        protected internal override void Update()
        {
            base.Update();
            if (Wakes is { } w) w.gameObject.SetActive(true);
            Wakes = null;
        }
    }

    [Fact]
    public void Updates_keep_the_order_of_arrival_through_switching_off_and_on_even_when_switched_on_mid_frame()
    {
        var f = new EngineFixture();
        var journal = new List<string>();
        var a = Add<Recorder>(f, journal, "a");
        var b = Add<UpdateWaker>(f, journal, "b");
        var c = Add<Recorder>(f, journal, "c");
        var d = Add<UpdateWaker>(f, journal, "d");
        // The first frame gets the Starts done and the second runs with a and c off, so only the
        // waking affects the frame measured below.
        f.Step();
        a.gameObject.SetActive(false);
        c.gameObject.SetActive(false);
        f.Step();
        journal.Clear();

        // b wakes c, which stands after it, so c updates this frame; d wakes a, already passed, so a waits a frame.
        b.Wakes = c;
        d.Wakes = a;
        f.Step();
        Assert.Equal(new[] { "b.Update", "c.Update", "d.Update" }, Updates(journal));

        journal.Clear();
        f.Step();
        Assert.Equal(new[] { "a.Update", "b.Update", "c.Update", "d.Update" }, Updates(journal));
    }

    [Fact]
    public void Waiting_behaviours_start_in_the_order_they_came_whatever_order_they_are_switched_on_in()
    {
        var f = new EngineFixture();
        var journal = new List<string>();
        var a = Add<Recorder>(f, journal, "a", enabled: false);
        var b = Add<Recorder>(f, journal, "b");
        // Switched off before any frame, so b has been added but not started, and waits like the
        // two disabled ones.
        b.gameObject.SetActive(false);
        var c = Add<Recorder>(f, journal, "c", enabled: false);
        f.Step(3);
        Assert.Empty(Starts(journal));

        c.enabled = true;
        Add<Recorder>(f, journal, "d");
        b.gameObject.SetActive(true);
        a.enabled = true;
        f.Step();

        Assert.Equal(new[] { "a.Start", "b.Start", "c.Start", "d.Start" }, Starts(journal));
    }

    [Fact]
    public void One_switched_on_by_an_earlier_Start_starts_in_the_same_pass_and_by_a_later_one_in_the_next()
    {
        var f = new EngineFixture();
        var journal = new List<string>();
        var before = Add<Recorder>(f, journal, "before", enabled: false);
        f.Step();
        var early = Add<Waker>(f, journal, "early");
        var after = Add<Recorder>(f, journal, "after", enabled: false);
        var late = Add<Waker>(f, journal, "late");
        // Start has not run yet, since it waits for the next Step, so the targets can still be set
        // after adding.
        early.Wakes = after;
        late.Wakes = before;
        journal.Clear();

        f.Step();

        // "before" was passed over before "late" woke it, so it waits for the pass after the physics step.
        Assert.Equal(new[] { "early.Start", "after.Start", "late.Start", "before.Start" }, Starts(journal));
        int beforeStarts = journal.IndexOf("before.Start");
        Assert.True(beforeStarts > journal.IndexOf("late.FixedUpdate"));
        Assert.True(beforeStarts < journal.IndexOf("late.Update"));
    }
}
