/*
 * Follows bodies and colliders through changes made while the simulation runs: added late,
 * switched off and on, destroyed, or carried across a scene load. Tests alternate a change with
 * some frames, then look at resting heights, ray hits and body counts to see that the physics
 * world kept up with the scene objects. Two tests also measure managed allocations, and these
 * first run the same work unmeasured so that one-time costs fall outside the reading.
 */
using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Tests;

/// <summary>
/// xUnit runs test classes that carry the same collection name one after another, so this class
/// does not overlap with QueryTests, which counts allocations too.
/// </summary>
[Collection(AllocationCounting.Name)]
public class LifecycleTests
{
    [Fact]
    public void A_rigidbody_added_at_run_time_turns_level_geometry_into_a_falling_body()
    {
        var s = new PhysicsScene();
        s.Floor();
        var crate = s.Box(new Vector3(0f, 3f, 0f), body: false);
        s.Step(30);
        Assert.Equal(3f, crate.transform.position.Y);
        Assert.Null(crate.GetComponent<BoxCollider>()!.attachedRigidbody);

        var rb = crate.AddComponent<Rigidbody>();
        // The link is checked before any frame runs, so adding the Rigidbody must attach the
        // existing collider at once.
        Assert.Same(rb, crate.GetComponent<BoxCollider>()!.attachedRigidbody);
        s.Seconds(2f);

        Assert.InRange(crate.transform.position.Y, 0.48f, 0.5f);
        Assert.Equal(2, s.Physics.BodyCount);
    }

    [Fact]
    public void A_collider_added_to_a_child_of_a_live_body_joins_it()
    {
        var s = new PhysicsScene();
        s.Floor();
        var body = s.Box(new Vector3(0f, 0.5f, 0f));
        s.Seconds(1f);
        var arm = s.Scene.Build("arm", body.transform);
        arm.transform.localPosition = new Vector3(0f, 0.5f, 0f);
        s.Scene.Add(arm);
        var sensor = arm.AddComponent<SphereCollider>();
        sensor.isTrigger = true;
        s.Step();
        Assert.Same(body.GetComponent<Rigidbody>(), sensor.attachedRigidbody);
        // The floor and the body make 2; the child's collider joins its parent's body and does not
        // count as another.
        Assert.Equal(2, s.Physics.BodyCount);
    }

    [Fact]
    public void A_scene_load_empties_the_world_but_keeps_what_survives_the_load()
    {
        var s = new PhysicsScene();
        GameObject? kept = null;
        s.Engine.Scenes.Register("yard", scene =>
        {
            var floor = scene.Build("floor");
            floor.transform.position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 40f);
            scene.Add(floor);
            var box = scene.Build("box");
            box.transform.position = new Vector3(0f, 2f, 0f);
            box.AddComponent<BoxCollider>();
            box.AddComponent<Rigidbody>();
            scene.Add(box);
        });
        s.Engine.Scenes.LoadNow("yard");
        // Kinematic, so it stays at y 30 for the ray to find later. It is also above the floor,
        // which reaches x 20: had the load removed it, the ray would hit the floor instead, and
        // the identity check would fail.
        kept = s.Box(new Vector3(10f, 30f, 0f), "kept", kinematic: true);
        s.Scene.DontDestroyOnLoad(kept);
        s.Seconds(1f);
        Assert.Equal(3, s.Physics.BodyCount);

        s.Engine.Scenes.LoadScene("yard");
        s.Step();
        s.Seconds(2f);

        // The new floor, the new box and the survivor make 3. A floor or box left over from the
        // first load would raise the count.
        Assert.Equal(3, s.Physics.BodyCount);
        Assert.InRange(s.Scene.Find("box")!.transform.position.Y, 0.48f, 0.5f);
        Assert.True(s.Physics.Raycast(new Vector3(10f, 40f, 0f), -Vector3.UnitY, out var h));
        Assert.Same(kept, h.collider.gameObject);
    }

    sealed class Walker : Behaviour
    {
        public Vector3 Heading;
        /// <summary>
        /// Replaces the whole velocity at each fixed update. Heading has a zero Y in this test, so
        /// speed gained from gravity is wiped out as well.
        /// </summary>
        protected internal override void FixedUpdate() => GetComponent<Rigidbody>()!.velocity = Heading;
    }

    [Fact]
    public void Steps_with_walking_bodies_contacts_and_triggers_allocate_almost_nothing()
    {
        var s = new PhysicsScene();
        s.Floor();
        for (int i = 0; i < 40; i++)
        {
            // Lays out 8 columns and 5 rows, 1.5 m apart. i / 8 is an integer division done before
            // the multiplication: i = 9 gives x 1.5 and z 1.5.
            var o = s.Soldier(new Vector3(i % 8 * 1.5f, 0f, i / 8 * 1.5f), "s" + i, kinematic: false);
            var volume = s.Scene.Build("hit", o.transform);
            var c = volume.AddComponent<SphereCollider>();
            c.isTrigger = true;
            c.center = new Vector3(0f, 1f, 0f);
            s.Scene.Add(volume);
            o.AddComponent<Walker>().Heading = new Vector3(i % 3 - 1, 0f, i % 5 - 2);
            s.Box(new Vector3(i % 8 * 1.5f + 0.7f, 3f, i / 8 * 1.5f), "box" + i);
        }
        s.Seconds(2f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        s.Step(120);
        // An average over 120 frames, rounded down, so a single larger allocation can pass: the
        // limit of 256 below admits up to 30,839 bytes in total.
        long perStep = (GC.GetAllocatedBytesForCurrentThread() - before) / 120;

        Assert.InRange(perStep, 0, 256);
    }

    [Fact]
    public void A_body_switched_off_and_on_again_falls_lands_and_takes_a_size_changed_meanwhile()
    {
        var s = new PhysicsScene();
        s.Floor();
        var crate = s.Box(new Vector3(0f, 3f, 0f));
        s.Seconds(2f);
        crate.SetActive(false);
        s.Step();
        Assert.Equal(1, s.Physics.BodyCount);
        Assert.True(s.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var under));
        Assert.Equal("floor", under.collider.gameObject.name);

        crate.transform.position = new Vector3(0f, 4f, 0f);
        // Moved and resized while inactive. A 2 m cube rests with its centre at 1 and its top at
        // 2, so the height and ray checks below fail if the old unit shape comes back.
        crate.GetComponent<BoxCollider>()!.size = new Vector3(2f);
        var log = PhysicsScene.Log(crate);
        crate.SetActive(true);
        s.Seconds(2f);

        Assert.Equal(2, s.Physics.BodyCount);
        Assert.InRange(crate.transform.position.Y, 0.98f, 1f);
        Assert.Equal(1, log.Count("enter:floor"));
        Assert.True(s.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var top));
        Assert.InRange(top.point.Y, 1.98f, 2f);
    }

    [Fact]
    public void A_body_destroyed_while_switched_off_leaves_the_engine()
    {
        var s = new PhysicsScene();
        s.Floor();
        var crate = s.Box(new Vector3(0f, 3f, 0f));
        s.Step();
        int withCrate = s.Physics.EngineBodyCount;
        crate.SetActive(false);
        s.Step();
        // Unlike BodyCount, which drops when a body is switched off, EngineBodyCount still
        // includes it; it falls by one after the object is destroyed.
        Assert.Equal(withCrate, s.Physics.EngineBodyCount);

        s.Scene.Destroy(crate);
        s.Step(2);
        Assert.Equal(withCrate - 1, s.Physics.EngineBodyCount);
    }

    [Fact]
    public void Switching_a_body_off_and_on_or_flipping_its_trigger_allocates_nothing_once_done_before()
    {
        var s = new PhysicsScene();
        s.Floor();
        var crate = s.Box(new Vector3(0f, 1f, 0f));
        var box = crate.GetComponent<BoxCollider>()!;
        void Round()
        {
            crate.SetActive(false);
            s.Step(5);
            // Puts the crate back at the same height, so that successive rounds start their fall
            // from the same place.
            crate.transform.position = new Vector3(0f, 1f, 0f);
            crate.SetActive(true);
            s.Step(40);
            box.isTrigger = true;
            s.Step(5);
            box.isTrigger = false;
            s.Step(40);
        }
        // The first two rounds compile each path and grow the engine's contact tables; after that the body
        // and its shape are the same ones coming back.
        Round();
        Round();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Round();
        Round();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
