/*
 * Checks what happens when a trigger sphere on a child of a soldier is switched, moved, resized or
 * given its own body between physics steps. Each test builds a fresh PhysicsScene, places the
 * sphere with Reach, lets at least one step pass so the shapes exist, then changes something and
 * steps again before reading the results. Results are the ordered contact events, the identity of
 * the Shape objects and the bytes allocated on the test's thread. The last test leaves triggers
 * aside and checks that a sleeping kinematic body wakes when its transform is written.
 */
using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Tests;

/// <summary>A soldier's reach: a child trigger switched on for each swing of an attack and off between.</summary>
[Collection(AllocationCounting.Name)]
public class TriggerSwitchTests
{
    /// <summary>
    /// Here at is relative to the soldier, and enabled is set before the object joins the scene, so
    /// a reach built with on false has had no step in which it could report an overlap.
    /// </summary>
    static SphereCollider Reach(PhysicsScene s, GameObject soldier, Vector3 at, float radius = 0.3f, bool on = false)
    {
        var o = s.Scene.Build("reach", soldier.transform);
        o.transform.localPosition = at;
        var c = o.AddComponent<SphereCollider>();
        c.radius = radius;
        c.isTrigger = true;
        c.enabled = on;
        s.Scene.Add(o);
        return c;
    }

    [Fact]
    public void Each_swing_enters_and_leaves_once_and_the_shapes_stay_as_built()
    {
        var s = new PhysicsScene();
        var leader = s.Soldier(Vector3.Zero, "leader", layer: 10);
        var log = PhysicsScene.Log(leader);
        var reach = Reach(s, leader, new Vector3(0f, 1f, 0.9f));
        s.Soldier(new Vector3(0f, 0f, 1.2f), "enemy");
        s.Step();
        // Taken after the first step and compared by reference at the end, to show that switching
        // the child leaves the body's other shape in place.
        var capsule = leader.GetComponent<CapsuleCollider>()!.Shape;

        var shapes = new HashSet<object>();
        for (int swing = 0; swing < 3; swing++)
        {
            reach.enabled = true;
            s.Step(2);
            // Has to be read while the reach is on, because Shape is null once it has been
            // switched off and stepped. The set holds one entry after three swings only if each
            // swing brought back an equal shape.
            shapes.Add(reach.Shape!);
            reach.enabled = false;
            s.Step(2);
        }

        Assert.Equal(new[] { "enter", "exit", "enter", "exit", "enter", "exit" }.Select(e => "trigger-" + e + ":enemy"), log.Events);
        Assert.Single(shapes);
        Assert.Same(capsule, leader.GetComponent<CapsuleCollider>()!.Shape);
        Assert.Null(reach.Shape);
    }

    [Fact]
    public void Swinging_every_step_leaves_the_soldiers_own_contacts_alone()
    {
        var s = new PhysicsScene();
        s.Floor();
        var hero = s.Soldier(Vector3.Zero, "hero", kinematic: false);
        var log = PhysicsScene.Log(hero);
        var reach = Reach(s, hero, new Vector3(0f, 1f, 0.6f));
        s.Seconds(1f);

        // The reach starts off, so it is on after the first step and off after the fortieth. A
        // body rebuilt by the switching would show up as a second floor contact in the log, or as
        // a change in the hero's height.
        for (int i = 0; i < 40; i++)
        {
            reach.enabled = !reach.enabled;
            s.Step();
        }

        Assert.Equal(new[] { "enter:floor" }, log.Events);
        Assert.InRange(hero.transform.position.Y, -0.02f, 0f);
    }

    public static TheoryData<string> ChangesWhileOff => new() { "moved behind", "grown" };

    [Theory]
    [MemberData(nameof(ChangesWhileOff))]
    public void A_reach_changed_while_off_comes_back_as_it_now_is(string change)
    {
        var s = new PhysicsScene();
        var leader = s.Soldier(Vector3.Zero, "leader", layer: 10);
        var log = PhysicsScene.Log(leader);
        // Centred at z 0.4 with radius 0.05, the reach ends at z 0.45, short of both neighbours,
        // so the log starts empty and the later event can come only from the change.
        var reach = Reach(s, leader, new Vector3(0f, 1f, 0.4f), radius: 0.05f, on: true);
        s.Soldier(new Vector3(0f, 0f, 1.2f), "front");
        s.Soldier(new Vector3(0f, 0f, -1.2f), "behind");
        s.Step(2);
        Assert.Empty(log.Events);

        reach.enabled = false;
        s.Step();
        // Growing makes the reach span z -0.1 to 0.9, towards the front soldier only. Moving puts
        // it at z -0.95 to -0.85, near the one behind. Each change can therefore produce just one
        // of the two names.
        if (change == "grown") reach.radius = 0.5f;
        else reach.transform.localPosition = new Vector3(0f, 1f, -0.9f);
        // This step runs with the change made and the collider still off, so the new size or place
        // has to survive until the reach is switched on.
        s.Step();
        reach.enabled = true;
        s.Step();

        Assert.Equal(new[] { change == "grown" ? "trigger-enter:front" : "trigger-enter:behind" }, log.Events);
    }

    [Fact]
    public void A_waiting_reach_joins_a_body_added_on_its_own_object()
    {
        var s = new PhysicsScene();
        var leader = s.Soldier(Vector3.Zero, "leader", layer: 10);
        var reach = Reach(s, leader, new Vector3(0f, 1f, 0.9f));
        var enemy = s.Soldier(new Vector3(0f, 0f, 1.2f), "enemy");
        var enemyLog = PhysicsScene.Log(enemy);
        s.Step();

        // The new body arrives while the collider is off, when the leader's body is still the
        // nearest one above it. Once on, the reach must belong to its own body, which is why the
        // enemy's log names reach and not leader.
        var own = reach.gameObject.AddComponent<Rigidbody>();
        own.isKinematic = true;
        s.Step();
        reach.enabled = true;
        s.Step();

        Assert.Same(own, reach.attachedRigidbody);
        Assert.Equal(new[] { "trigger-enter:reach" }, enemyLog.Events);
    }

    sealed class Sweep : Behaviour
    {
        public float Angle;
        protected internal override void Update()
        {
            // At 0.05 radians an update, a full circle of 2π takes about 125.7 updates, hence the
            // 126 steps per turn below. Angle 0 points along +z and a quarter turn points along
            // +x, where the other soldier stands.
            Angle += 0.05f;
            transform.localPosition = new Vector3(MathF.Sin(Angle) * 0.9f, 1f, MathF.Cos(Angle) * 0.9f);
        }
    }

    /// <summary>Counts trigger reports without making garbage of its own.</summary>
    sealed class Tally : Behaviour
    {
        public int Enters, Exits;
        protected internal override void OnTriggerEnter(Collider other) => Enters++;
        protected internal override void OnTriggerExit(Collider other) => Exits++;
    }

    [Fact]
    public void A_reach_swept_round_by_its_clip_follows_without_a_rebuild_or_garbage()
    {
        var s = new PhysicsScene();
        var leader = s.Soldier(Vector3.Zero, "leader", layer: 10);
        var tally = leader.AddComponent<Tally>();
        var reach = Reach(s, leader, new Vector3(0f, 1f, 0.9f), on: true);
        reach.gameObject.AddComponent<Sweep>();
        s.Soldier(new Vector3(1.2f, 0f, 0f), "right");
        s.Step(2);
        var shape = reach.Shape;
        var capsule = leader.GetComponent<CapsuleCollider>()!.Shape;
        Assert.Equal((0, 0), (tally.Enters, tally.Exits));

        s.Step(126); // one turn: past the soldier on the right and round again
        Assert.Equal((1, 1), (tally.Enters, tally.Exits));
        // The first turn has already run each kind of event once, so one-time allocations fall
        // outside the measurement. The difference is taken before the asserts, which may allocate
        // themselves.
        long before = GC.GetAllocatedBytesForCurrentThread();
        s.Step(126);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((2, 2), (tally.Enters, tally.Exits));
        Assert.Same(shape, reach.Shape);
        Assert.Same(capsule, leader.GetComponent<CapsuleCollider>()!.Shape);
        Assert.Equal(0, bytes);
    }

    sealed class Swinger : Behaviour
    {
        /// <summary>
        /// Must be set before the first Update, which uses it without a null check. The test
        /// assigns it right after adding the component, before any step.
        /// </summary>
        public SphereCollider? Reach;
        protected internal override void Update() => Reach!.enabled = !Reach.enabled;
    }

    [Fact]
    public void Swinging_reaches_allocate_nothing()
    {
        var s = new PhysicsScene();
        for (int i = 0; i < 20; i++)
        {
            var soldier = s.Soldier(new Vector3(i * 1.5f, 0f, 0f), "s" + i);
            var swinger = soldier.AddComponent<Swinger>();
            // Even soldiers start on and odd ones off, so every step switches ten reaches on and
            // ten off, and both paths are measured together.
            swinger.Reach = Reach(s, soldier, new Vector3(0f, 1f, 0.9f), on: i % 2 == 0);
            s.Soldier(new Vector3(i * 1.5f, 0f, 1.2f), "enemy" + i);
        }
        s.Seconds(2f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        s.Step(120);
        long perStep = (GC.GetAllocatedBytesForCurrentThread() - before) / 120;

        Assert.Equal(0, perStep);
    }

    [Fact]
    public void A_kinematic_body_asleep_at_rest_wakes_and_shoves_when_its_object_moves()
    {
        var s = new PhysicsScene();
        s.Floor();
        var pusher = s.Soldier(Vector3.Zero, "pusher");
        var crate = s.Box(new Vector3(0.9f, 0.5f, 0f), "crate");
        s.Seconds(3f);
        Assert.True(pusher.GetComponent<Rigidbody>()!.IsSleeping());

        // Sixty moves of 0.02 carry the pusher from x 0 to 1.2. The crate starts at 0.9, so ending
        // at 2.0 or beyond means it was shoved at least 1.1.
        for (int i = 0; i < 60; i++)
        {
            pusher.transform.position += new Vector3(0.02f, 0f, 0f);
            s.Step();
        }

        Assert.False(pusher.GetComponent<Rigidbody>()!.IsSleeping());
        Assert.InRange(crate.transform.position.X, 2.0f, 2.4f);
    }
}
