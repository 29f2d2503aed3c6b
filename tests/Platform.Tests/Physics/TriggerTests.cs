/*
 * Checks when triggers report entering and leaving, to which objects, and that they hold nothing
 * up. Each test builds its own PhysicsScene, attaches a log to the objects of interest, steps the
 * scene and compares the log with an exact ordered list, so a missing, repeated or misplaced event
 * fails. Logs are attached before the first step, since an overlap present from the start is
 * reported in that step. Several tests then change a collider, object or scale and step again,
 * because the result shows only after a step.
 */
using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Tests;

public class TriggerTests
{
    [Fact]
    public void A_ball_falling_through_a_trigger_enters_once_and_leaves_once_at_full_speed()
    {
        var s = new PhysicsScene();
        // The volume spans y 1.5 to 2.5. In 1.5 s of free fall the ball drops about 11 m from y 5,
        // so it passes right through, and there is no floor to stop it.
        var volume = s.TriggerVolume(new Vector3(0f, 2f, 0f), new Vector3(2f, 1f, 2f));
        var volumeLog = PhysicsScene.Log(volume);
        var ball = s.Ball(new Vector3(0f, 5f, 0f));
        var ballLog = PhysicsScene.Log(ball);

        s.Seconds(1.5f);

        Assert.Equal(new[] { "trigger-enter:ball", "trigger-exit:ball" }, volumeLog.Events);
        Assert.Equal(new[] { "trigger-enter:volume", "trigger-exit:volume" }, ballLog.Events);
        // Never slowed: free fall for 1.5 s (the engine starts a new body's fall one step late).
        Assert.InRange(ball.GetComponent<Rigidbody>()!.velocity.Y, -9.81f * 1.5f, -9.81f * (1.5f - 1f / 60f) + 0.001f);
    }

    public static TheoryData<string> Removals => new() { "destroy", "deactivate", "switch collider off" };

    [Theory]
    [MemberData(nameof(Removals))]
    public void A_body_removed_while_inside_leaves_the_trigger_once(string how)
    {
        var s = new PhysicsScene();
        s.Floor();
        var volume = s.TriggerVolume(new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f));
        var log = PhysicsScene.Log(volume);
        var crate = s.Box(new Vector3(0f, 0.5f, 0f), "crate");
        s.Seconds(3f); // long enough for the crate to fall asleep inside: still inside

        Assert.Equal(new[] { "trigger-enter:crate" }, log.Events);
        Assert.True(crate.GetComponent<Rigidbody>()!.IsSleeping());
        // The strings come from Removals. Anything but the first two lands in the default branch,
        // so a new way of removal needs its own case here or it would silently repeat the collider
        // switch.
        switch (how)
        {
            case "destroy": s.Scene.Destroy(crate); break;
            case "deactivate": crate.SetActive(false); break;
            default: crate.GetComponent<BoxCollider>()!.enabled = false; break;
        }
        // A full second is run, not one step, so that a repeated exit would also be caught. The
        // crate was asleep when removed, so the exit cannot depend on its moving.
        s.Seconds(1f);

        Assert.Equal(new[] { "trigger-enter:crate", "trigger-exit:crate" }, log.Events);
    }

    [Fact]
    public void A_trigger_on_a_body_senses_level_geometry_and_reports_to_the_body_object()
    {
        // The landing sensor under a character's feet.
        var s = new PhysicsScene();
        s.Floor();
        var hero = s.Scene.Build("hero");
        hero.transform.position = new Vector3(0f, 3f, 0f);
        hero.AddComponent<CapsuleCollider>().center = new Vector3(0f, 1f, 0f);
        hero.AddComponent<Rigidbody>().freezeRotation = true;
        var heroLog = hero.AddComponent<ContactLog>();
        var sensor = s.Scene.Build("sensor", hero.transform);
        // The sphere sits at the hero's origin with radius 0.2, so its lowest point is 0.2 below
        // the feet and meets the floor while the hero is still falling.
        var feet = sensor.AddComponent<SphereCollider>();
        feet.radius = 0.2f;
        feet.isTrigger = true;
        var sensorLog = sensor.AddComponent<ContactLog>();
        s.Scene.Add(hero);

        s.Seconds(2f);

        // The sensor's own log has only the trigger event. The solid landing belongs to the
        // capsule and goes to the hero alone, while the trigger event goes to both.
        Assert.Equal(new[] { "trigger-enter:floor" }, sensorLog.Events);
        // The sensor hangs below the capsule, so it touches first.
        Assert.Equal(new[] { "trigger-enter:floor", "enter:floor" }, heroLog.Events);
        Assert.InRange(hero.transform.position.Y, -0.02f, 0f); // the trigger holds nothing up
    }

    [Fact]
    public void Switching_off_a_child_trigger_inside_a_volume_tells_the_body_object_too()
    {
        // The attack volume switched off between swings, while a soldier stands in it.
        var s = new PhysicsScene();
        var leader = s.Soldier(new Vector3(0f, 0f, 0f), "leader", layer: 10);
        var leaderLog = PhysicsScene.Log(leader);
        var attack = s.Scene.Build("attack", leader.transform);
        attack.transform.localPosition = new Vector3(0f, 1f, 1f);
        var volume = attack.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        s.Scene.Add(attack);
        s.Soldier(new Vector3(0f, 0f, 1.2f), "enemy");
        s.Step(2);
        Assert.Equal(new[] { "trigger-enter:enemy" }, leaderLog.Events);

        // Nothing moves between the two checks, so the exit can come only from the switch. The log
        // hangs on the leader, the parent, which shows that the child's events are passed to the
        // body's object.
        volume.enabled = false;
        s.Step();

        Assert.Equal(new[] { "trigger-enter:enemy", "trigger-exit:enemy" }, leaderLog.Events);
    }

    [Fact]
    public void A_kinematic_trigger_senses_a_kinematic_body()
    {
        var s = new PhysicsScene();
        var blade = s.Box(new Vector3(0f, 1f, 0f), "blade", kinematic: true);
        // Box builds a solid collider, so it is made a trigger before the first step. Neither body
        // is dynamic, a pairing that must still be sensed.
        blade.GetComponent<BoxCollider>()!.isTrigger = true;
        var log = PhysicsScene.Log(blade);
        s.Soldier(new Vector3(0.5f, 0f, 0f));
        s.Step();
        Assert.Equal(new[] { "trigger-enter:soldier" }, log.Events);
    }

    [Fact]
    public void Two_triggers_report_their_overlap_once_to_each()
    {
        var s = new PhysicsScene();
        var a = s.Box(new Vector3(0f, 1f, 0f), "a", kinematic: true);
        var b = s.Box(new Vector3(0.5f, 1f, 0f), "b", kinematic: true);
        a.GetComponent<BoxCollider>()!.isTrigger = true;
        b.GetComponent<BoxCollider>()!.isTrigger = true;
        var logA = PhysicsScene.Log(a);
        var logB = PhysicsScene.Log(b);
        // The overlap lasts through all three steps, so a report made per step instead of per
        // entry would give more than one event.
        s.Step(3);
        Assert.Equal(new[] { "trigger-enter:b" }, logA.Events);
        Assert.Equal(new[] { "trigger-enter:a" }, logB.Events);
    }

    [Fact]
    public void Level_geometry_triggers_ignore_level_geometry()
    {
        var s = new PhysicsScene();
        s.Floor();
        // The volume spans y -1 to 1 and so cuts through the floor's surface. The empty log
        // therefore comes from the pairing, not from distance.
        var volume = s.TriggerVolume(new Vector3(0f, 0f, 0f), new Vector3(2f, 2f, 2f));
        var log = PhysicsScene.Log(volume);
        s.Step(5);
        Assert.Empty(log.Events);
    }

    [Fact]
    public void Ignored_layer_pairs_trigger_nothing()
    {
        var s = new PhysicsScene();
        s.Physics.IgnoreLayerCollision(19, 15);
        var circle = s.TriggerVolume(new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), "circle", layer: 19);
        var log = PhysicsScene.Log(circle);
        s.Soldier(new Vector3(0f, 0f, 0f), "soldier", layer: 15);
        // The leader also stands inside the circle but on a layer that is not ignored. Its event
        // proves the circle is working, so the soldier's absence from the log is down to the layer
        // pair.
        s.Soldier(new Vector3(1f, 0f, 0f), "leader", layer: 10);
        s.Step(3);
        Assert.Equal(new[] { "trigger-enter:leader" }, log.Events);
    }

    [Fact]
    public void A_trigger_made_solid_starts_pushing()
    {
        var s = new PhysicsScene();
        var shelf = s.TriggerVolume(new Vector3(0f, 0f, 0f), new Vector3(4f, 1f, 4f), "shelf");
        var ball = s.Ball(new Vector3(0f, 3f, 0f));
        s.Step();
        shelf.GetComponent<BoxCollider>()!.isTrigger = false;
        s.Seconds(2f);
        // The shelf is 1 thick and centred at y 0, so its top is at 0.5. A ball of radius 0.25
        // resting there has its centre at 0.75, with 0.03 allowed for sinking in.
        Assert.InRange(ball.transform.position.Y, 0.72f, 0.75f);
    }

    [Fact]
    public void A_scaled_trigger_reaches_further()
    {
        // The katana widens the attack volume by scaling it.
        var s = new PhysicsScene();
        var volume = s.TriggerVolume(new Vector3(0f, 1f, 0f), Vector3.One, "attack");
        var log = PhysicsScene.Log(volume);
        s.Soldier(new Vector3(1.0f, 0f, 0f));
        s.Step(2);
        Assert.Empty(log.Events);

        // The unit box reaches x 0.5, and scaling by 1.7 takes it to 0.85. The soldier's near side
        // lies between the two, so only the scaled volume touches it.
        volume.transform.localScale = new Vector3(1.7f, 1f, 1f);
        s.Step();
        Assert.Equal(new[] { "trigger-enter:soldier" }, log.Events);
    }
}
