/*
 * Drops, throws, launches and destroys boxes in a small simulated scene and checks which contact
 * hooks each side receives. A test builds props through PhysicsScene, attaches a ContactLog,
 * advances frames, then compares the log's strings with the expected sequence. The log has to be
 * attached before the frames that produce the contact, because it records events as the hooks run.
 * Tests share no state: each makes its own scene.
 */
using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Tests;

public class ContactTests
{
    // The throw's box is stopped dead (10 m/s) or only grazed as it passes (40 m/s) within a single step:
    // its contact breaks in the same step that made it, and the soldier still hears it.
    [Theory]
    [InlineData(10f)]
    [InlineData(40f)]
    public void A_thrown_box_that_strikes_a_body_within_one_step_is_reported(float speed)
    {
        var s = new PhysicsScene();
        var soldier = s.Soldier(new Vector3(0f, 0f, 2f));
        var log = PhysicsScene.Log(soldier);
        // Once scaled, the desk's leading face starts at z 0.25 and the soldier's near side is at
        // 2 - 0.35 = 1.65, so 1.4 m must be crossed: 0.14 s at 10 m/s or 0.035 s at 40 m/s, both
        // inside the 30 frames (half a second) stepped below.
        var desk = s.Box(new Vector3(0f, 1.2f, 0f), "desk", mass: 5f);
        desk.transform.localScale = new Vector3(0.8f, 0.5f, 0.5f);
        desk.GetComponent<Rigidbody>()!.velocity = new Vector3(0f, -3f, speed);

        s.Step(30);

        Assert.Equal(1, log.Count("enter:desk"));
    }

    [Fact]
    public void A_landing_box_reports_one_enter_to_both_sides_with_the_normal_towards_each()
    {
        var s = new PhysicsScene();
        var floor = s.Floor();
        var floorLog = PhysicsScene.Log(floor);
        var box = s.Box(new Vector3(0f, 2f, 0f));
        var boxLog = PhysicsScene.Log(box);

        s.Seconds(2f);

        Assert.Equal(new[] { "enter:floor" }, boxLog.Events);
        Assert.Equal(new[] { "enter:box" }, floorLog.Events);
        var hit = boxLog.Copies[0];
        Assert.Equal(0f, hit.normal.X, 3);
        Assert.Equal(1f, hit.normal.Y, 3);
        Assert.InRange(hit.point.Y, -0.05f, 0.05f);
        // This is the other side's velocity relative to the logger's own: a floor at rest minus a
        // box moving down gives a positive Y.
        Assert.True(hit.relativeVelocity.Y > 4f, $"the floor rises at the falling box: {hit.relativeVelocity}");
        Assert.Null(hit.rigidbody);
        Assert.Equal(-1f, floorLog.Copies[0].normal.Y, 3);
        Assert.Same(box.GetComponent<Rigidbody>(), floorLog.Copies[0].rigidbody);
    }

    [Fact]
    public void Launching_off_the_floor_reports_one_exit_and_landing_again_another_enter()
    {
        var s = new PhysicsScene();
        s.Floor();
        var box = s.Box(new Vector3(0f, 0.5f, 0f));
        var log = PhysicsScene.Log(box);
        s.Seconds(1f);

        box.GetComponent<Rigidbody>()!.AddForce(new Vector3(0f, 6f, 0f), ForceMode.VelocityChange);
        s.Seconds(3f);

        Assert.Equal(new[] { "enter:floor", "exit:floor", "enter:floor" }, log.Events);
    }

    [Fact]
    public void Contact_hooks_reach_the_rigidbody_object_of_a_child_collider()
    {
        var s = new PhysicsScene();
        var floor = s.Floor();
        var floorLog = PhysicsScene.Log(floor);
        var root = s.Scene.Build("root");
        root.transform.position = new Vector3(0f, 2f, 0f);
        root.AddComponent<Rigidbody>();
        var rootLog = root.AddComponent<ContactLog>();
        var foot = s.Scene.Build("foot", root.transform);
        foot.AddComponent<BoxCollider>();
        var footLog = foot.AddComponent<ContactLog>();
        s.Scene.Add(root);

        s.Seconds(2f);

        Assert.Equal(new[] { "enter:floor" }, rootLog.Events);
        Assert.Equal(new[] { "enter:floor" }, footLog.Events);
        // The floor is told the name of the child that owns the collider, although the hook also
        // runs on the root that owns the Rigidbody.
        Assert.Equal(new[] { "enter:foot" }, floorLog.Events);
        Assert.Same(root.GetComponent<Rigidbody>(), foot.GetComponent<BoxCollider>()!.attachedRigidbody);
    }

    [Fact]
    public void Kinematic_bodies_make_no_contacts_with_level_geometry_or_each_other()
    {
        var s = new PhysicsScene();
        s.Floor();
        // Both boxes start out overlapping something: their undersides are 0.1 below the floor's
        // top, and unit cubes 0.5 apart share half their width. The empty log therefore comes from
        // the kinematic rule and not from a lack of touch.
        var a = s.Box(new Vector3(0f, 0.4f, 0f), "a", kinematic: true);
        s.Box(new Vector3(0.5f, 0.4f, 0f), "b", kinematic: true);
        var log = PhysicsScene.Log(a);
        s.Seconds(1f);
        Assert.Empty(log.Events);
    }

    [Fact]
    public void Destroying_a_touching_body_ends_the_contact_for_the_other()
    {
        var s = new PhysicsScene();
        var floor = s.Floor();
        var floorLog = PhysicsScene.Log(floor);
        var box = s.Box(new Vector3(0f, 0.5f, 0f));
        s.Seconds(1f);

        s.Scene.Destroy(box);
        s.Step(2);

        Assert.Equal(new[] { "enter:box", "exit:box" }, floorLog.Events);
        // The count includes the floor, which has no Rigidbody, so 1 means that the box is gone.
        Assert.Equal(1, s.Physics.BodyCount);
    }

    sealed class Thrower : Behaviour
    {
        protected internal override void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_hook_that_throws_is_reported_as_that_behaviour_failing()
    {
        var s = new PhysicsScene();
        s.Floor();
        var box = s.Box(new Vector3(0f, 1f, 0f));
        box.AddComponent<Thrower>();
        // The hook runs inside the stepping call, so its exception surfaces there, wrapped in a
        // type whose message names the behaviour.
        var ex = Assert.Throws<BehaviourException>(() => s.Seconds(2f));
        Assert.Contains("Thrower", ex.Message);
    }
}
