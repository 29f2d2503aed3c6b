/*
 * Pins down the order of hooks within a frame and across an object's life, from being added to
 * being destroyed. Most checks compare a journal of strings with the exact expected sequence, so
 * an extra, missing or moved hook fails them. Journals are filled by Recorder behaviours and, for
 * engine systems, by SystemProbe writing to the same list.
 */
using Minagiri.Platform;

namespace Minagiri.Tests;

public class FrameOrderTests
{
    sealed class SystemProbe(List<string> journal) : IFrameSystem
    {
        public void FixedStep(float dt) => journal.Add("physics");
        public void AfterUpdate(float dt) => journal.Add("systems");
        public void EndFrame() => journal.Add("end");
    }

    sealed class Delayer : Recorder
    {
        protected internal override void Start()
        {
            base.Start();
            // A zero delay is still queued and not run inside Start: it lands after the systems'
            // AfterUpdate and before LateUpdate of the same frame.
            Invoke(() => Journal.Add("delayed"), 0f);
        }
    }

    [Fact]
    public void A_frame_runs_physics_then_updates_then_delayed_calls_then_late_updates()
    {
        var f = new EngineFixture();
        var journal = new List<string>();
        f.Engine.AddSystem(new SystemProbe(journal));
        var r = f.Spawn<Delayer>();
        // Set after Spawn, so Awake and OnEnable went to the recorder's own list and the shared
        // one begins with the frame.
        r.Journal = journal;
        journal.Clear();

        f.Step(2);

        Assert.Equal(new[]
        {
            "r.Start", "r.FixedUpdate", "physics", "r.Update", "systems", "delayed", "r.LateUpdate", "end",
            "r.FixedUpdate", "physics", "r.Update", "systems", "r.LateUpdate", "end",
        }, journal);
    }

    [Fact]
    public void Awake_and_OnEnable_run_when_added_and_Start_only_before_the_first_update()
    {
        var f = new EngineFixture();
        var o = f.Scene.Build("o");
        var r = o.AddComponent<Recorder>();
        Assert.Empty(r.Journal);

        f.Scene.Add(o);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, r.Journal);

        f.Step();
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate" }, r.Journal);
    }

    [Fact]
    public void Inactive_objects_sleep_until_activated_and_stop_updating_when_deactivated()
    {
        var f = new EngineFixture();
        var parent = f.Scene.Build("parent");
        // The child is not switched off itself; an inactive parent is enough to hold back even its
        // Awake.
        var child = f.Scene.Build("child", parent.transform);
        var r = child.AddComponent<Recorder>();
        parent.SetActive(false);
        f.Scene.Add(parent);
        f.Step();
        Assert.Empty(r.Journal);
        Assert.False(child.activeInHierarchy);

        parent.SetActive(true);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, r.Journal);
        f.Step();
        Assert.Contains("r.Update", r.Journal);

        r.Journal.Clear();
        parent.SetActive(false);
        f.Step();
        Assert.Equal(new[] { "r.OnDisable" }, r.Journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_removes_children_and_tags()
    {
        var f = new EngineFixture();
        var root = f.Scene.Build("root");
        root.tag = "Enemy";
        var kid = f.Scene.Build("kid", root.transform);
        var r = kid.AddComponent<Recorder>();
        f.Scene.Add(root);
        f.Step();
        Assert.Single(f.Scene.FindGameObjectsWithTag("Enemy"));

        f.Scene.Destroy(root);
        Assert.False(root.IsDestroyed);
        f.Step();

        Assert.True(root.IsDestroyed && kid.IsDestroyed);
        Assert.Empty(f.Scene.FindGameObjectsWithTag("Enemy"));
        Assert.Null(f.Scene.FindIncludingInactive("kid"));
        // What comes before OnDisable is not the point here, so only the tail is compared. Without
        // an OnDisable entry IndexOf gives -1, Skip skips nothing, and the comparison fails on the
        // leading Awake.
        Assert.Equal(new[] { "r.OnDisable", "r.OnDestroy" }, r.Journal.Skip(r.Journal.IndexOf("r.OnDisable")));
    }

    [Fact]
    public void A_behaviour_that_throws_fails_a_headless_run_with_its_name()
    {
        var f = new EngineFixture();
        f.Spawn<Thrower>("bad");
        // RethrowErrors in the fixture brings the error out of Step, wrapped in a
        // BehaviourException that names the object.
        var ex = Assert.Throws<BehaviourException>(() => f.Step());
        Assert.Contains("bad", ex.Message);
    }

    sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
