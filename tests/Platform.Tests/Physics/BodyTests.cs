/*
 * Checks how rigid bodies move, rest and react to their settings, by running small scenes and
 * looking at where the objects end up. PhysicsScene supplies the floor, boxes, balls and trigger
 * volumes, and Step or Seconds moves the simulation forward at 60 steps a second. Forces wait for
 * the next step, while a transform or velocity can be written directly between steps. Expected
 * values mostly come from simple arithmetic, with ranges where contact or damping makes the result
 * inexact.
 */
using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Tests;

public class BodyTests
{
    [Fact]
    public void A_box_dropped_on_the_floor_comes_to_rest_on_it()
    {
        var s = new PhysicsScene();
        s.Floor();
        var box = s.Box(new Vector3(0f, 3f, 0f));

        s.Seconds(3f);

        var p = box.transform.position;
        // The cube's centre rests half a metre up. It may sink into the floor by 2 cm at most but
        // must not hover above it.
        Assert.InRange(p.Y, 0.48f, 0.5f);
        Assert.InRange(MathF.Abs(p.X) + MathF.Abs(p.Z), 0f, 0.01f);
        Assert.InRange(box.GetComponent<Rigidbody>()!.velocity.Length(), 0f, 0.05f);
    }

    /// <summary>
    /// The number is the height of the object's centre at rest, which is the distance from the
    /// centre to the lowest point of the shape.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        { "box", 0.5f },      // 1 m cube
        { "sphere", 0.5f },   // radius 0.5
        { "capsule", 1f },    // radius 0.5, height 2, standing
        { "capsule-x", 0.5f },// the same lying along x
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_shape_rests_with_its_lowest_point_on_the_floor(string shape, float restingHeight)
    {
        var s = new PhysicsScene();
        s.Floor();
        var o = s.Scene.Build(shape);
        o.transform.position = new Vector3(0f, 3f, 0f);
        switch (shape)
        {
            case "box": o.AddComponent<BoxCollider>(); break;
            case "sphere": o.AddComponent<SphereCollider>(); break;
            // Both capsule cases end here. Direction 0 lays the capsule along x, so it rests on
            // its radius, 0.5, instead of on half its height, 1.
            default:
                var c = o.AddComponent<CapsuleCollider>();
                if (shape == "capsule-x") c.direction = 0;
                break;
        }
        // Without this the standing capsule could topple and come to rest at 0.5 instead of 1.
        o.AddComponent<Rigidbody>().freezeRotation = true;
        s.Scene.Add(o);

        s.Seconds(3f);

        Assert.InRange(o.transform.position.Y, restingHeight - 0.02f, restingHeight);
    }

    [Fact]
    public void Colliders_on_children_make_one_body_that_balances_on_its_centre_of_mass()
    {
        // Two cubes at x = 1 and x = 3: the origin is far from the centre, which must not tip the bar over.
        var s = new PhysicsScene();
        s.Floor();
        var bar = s.Scene.Build("bar");
        bar.transform.position = new Vector3(0f, 2f, 0f);
        bar.AddComponent<Rigidbody>();
        // The parts have colliders but no Rigidbody of their own, so they belong to the bar's
        // body. Their common centre is at x 2, while the bar's own position stays at x 0.
        foreach (float x in new[] { 1f, 3f })
        {
            var part = s.Scene.Build("part", bar.transform);
            part.transform.localPosition = new Vector3(x, 0f, 0f);
            part.AddComponent<BoxCollider>();
        }
        s.Scene.Add(bar);

        s.Seconds(4f);

        Assert.InRange(bar.transform.position.Y, 0.47f, 0.5f);
        Assert.InRange(bar.transform.position.X, -0.02f, 0.02f);
        // A rotation and its negated quaternion are the same turn, so only the size of W counts.
        // Close to 1 means the bar is hardly turned.
        Assert.InRange(MathF.Abs(bar.transform.rotation.W), 0.999f, 1f);
        Assert.Equal(2, s.Physics.BodyCount); // the floor and the bar
    }

    sealed class Pusher : Behaviour
    {
        /// <summary>
        /// Moves the transform directly at 2 m/s, scaled by the frame's time, without going through
        /// the Rigidbody.
        /// </summary>
        protected internal override void Update() => transform.position += new Vector3(0f, 0f, 2f * Time.deltaTime);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_pushes_a_dynamic_one()
    {
        var s = new PhysicsScene();
        s.Floor();
        var plow = s.Box(new Vector3(0f, 0.5f, -3f), "plow", kinematic: true);
        plow.AddComponent<Pusher>();
        var crate = s.Box(new Vector3(0f, 0.5f, 0f), "crate");

        s.Seconds(3f);

        // From z -3 at 2 m/s for 3 s gives z 3.
        Assert.InRange(plow.transform.position.Z, 2.9f, 3.1f);
        Assert.InRange(plow.transform.position.Y, 0.499f, 0.501f); // kinematic: no gravity, never pushed back
        // Two 1 m cubes that touch have their centres 1 m apart, so the crate must be about that
        // far ahead. The 0.1 leaves room for a little overlap.
        Assert.True(crate.transform.position.Z > plow.transform.position.Z + 0.9f, $"crate at {crate.transform.position}");
    }

    [Fact]
    public void MovePosition_carries_a_kinematic_body_to_the_target_and_pushes_on_the_way()
    {
        var s = new PhysicsScene();
        s.Floor();
        var plow = s.Box(new Vector3(0f, 0.5f, -2f), "plow", kinematic: true);
        var crate = s.Box(new Vector3(0f, 0.5f, 0f), "crate");
        var rb = plow.GetComponent<Rigidbody>()!;

        for (int i = 1; i <= 60; i++)
        {
            // The target is worked out from i each time and not added up, so rounding does not
            // build up. It advances 5 cm a step, from z -2 to exactly 1 at i 60.
            rb.MovePosition(new Vector3(0f, 0.5f, -2f + 3f * i / 60f));
            s.Step();
        }

        Assert.InRange(plow.transform.position.Z, 0.99f, 1.01f);
        Assert.True(crate.transform.position.Z > 1.9f, $"crate at {crate.transform.position}");
    }

    [Fact]
    public void Time_scale_zero_freezes_falling_bodies_and_one_starts_them_again()
    {
        var s = new PhysicsScene();
        var ball = s.Ball(new Vector3(0f, 10f, 0f));
        // The ball must already be falling, otherwise an unchanged position and speed would prove
        // nothing about the freeze.
        s.Step(30);
        var before = ball.transform.position;
        var speed = ball.GetComponent<Rigidbody>()!.velocity;

        s.Engine.Time.timeScale = 0f;
        s.Step(60);
        // Compared exactly: at scale zero 60 steps must not move the ball or add any speed from
        // gravity, and the speed it had is kept for later.
        Assert.Equal(before, ball.transform.position);
        Assert.Equal(speed, ball.GetComponent<Rigidbody>()!.velocity);

        s.Engine.Time.timeScale = 1f;
        s.Step();
        Assert.True(ball.transform.position.Y < before.Y);
    }

    [Fact]
    public void Moving_the_transform_of_a_dynamic_body_teleports_it_and_keeps_its_velocity()
    {
        var s = new PhysicsScene();
        var ball = s.Ball(new Vector3(0f, 10f, 0f), gravity: false);
        var rb = ball.GetComponent<Rigidbody>()!;
        rb.velocity = new Vector3(1f, 0f, 0f);
        s.Step(10);

        ball.transform.position = new Vector3(50f, 1f, 0f);
        s.Step();

        // One step at 1 m/s adds 1/60, about 0.017, to x. A larger change would mean the jump of
        // 50 m had been taken for movement and turned into speed.
        Assert.InRange(ball.transform.position.X, 50f, 50.05f);
        Assert.Equal(1f, ball.transform.position.Y, 4);
        Assert.Equal(1f, rb.velocity.X, 4);
    }

    /// <summary>
    /// A push of 6 on a mass of 2. Force and Acceleration act for one step of 1/60 s, giving 0.05
    /// and 0.1 m/s. Impulse and VelocityChange act at once, giving 3 and 6, and only Force and
    /// Impulse are divided by the mass.
    /// </summary>
    public static TheoryData<ForceMode, float> Modes => new()
    {
        { ForceMode.Force, 6f / 2f / 60f },       // newtons for one step on 2 kg
        { ForceMode.Acceleration, 6f / 60f },     // m/s² for one step
        { ForceMode.Impulse, 6f / 2f },           // newton-seconds on 2 kg
        { ForceMode.VelocityChange, 6f },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_force_changes_the_velocity_at_the_next_step_by_its_mode(ForceMode mode, float expectedSpeed)
    {
        var s = new PhysicsScene();
        var o = s.Ball(new Vector3(0f, 5f, 0f), gravity: false);
        var rb = o.GetComponent<Rigidbody>()!;
        rb.mass = 2f;
        s.Step();

        rb.AddForce(new Vector3(6f, 0f, 0f), mode);
        // AddForce only stores the push, so the velocity reads 0 until the step applies it.
        Assert.Equal(0f, rb.velocity.X);
        s.Step();
        Assert.Equal(expectedSpeed, rb.velocity.X, 4);
        s.Step();
        Assert.Equal(expectedSpeed, rb.velocity.X, 4); // gone after one step
    }

    [Fact]
    public void A_force_given_every_frame_accelerates_steadily()
    {
        // A rocket's push: 30 N on 1 kg for one second.
        var s = new PhysicsScene();
        var o = s.Ball(new Vector3(0f, 5f, 0f), gravity: false);
        var rb = o.GetComponent<Rigidbody>()!;
        // A force lasts for one step, so it is given again before each one. Every step adds 30 /
        // 60 = 0.5 m/s, and 60 of them make 30.
        for (int i = 0; i < 60; i++)
        {
            rb.AddForce(new Vector3(0f, 0f, 30f));
            s.Step();
        }
        Assert.Equal(30f, rb.velocity.Z, 2);
    }

    [Fact]
    public void An_impulse_survives_a_velocity_set_later_in_the_same_frame()
    {
        // Jump then steer: the steering writes the velocity after the jump asked for its impulse.
        var s = new PhysicsScene();
        var o = s.Ball(new Vector3(0f, 5f, 0f), gravity: false);
        var rb = o.GetComponent<Rigidbody>()!;
        rb.AddForce(new Vector3(0f, 4f, 0f), ForceMode.Impulse);
        // The impulse is still waiting, so velocity.Y reads 0 here and (2, 0, 0) is written. The
        // step then adds the jump on top, giving (2, 4, 0). Applying the impulse at once, or
        // dropping it when velocity is set, would break that sum.
        rb.velocity = new Vector3(2f, rb.velocity.Y, 0f);
        s.Step();
        Assert.Equal(new Vector3(2f, 4f, 0f), rb.velocity);
    }

    [Fact]
    public void Kinematic_bodies_ignore_forces_and_velocities()
    {
        var s = new PhysicsScene();
        var o = s.Box(new Vector3(0f, 5f, 0f), kinematic: true);
        var rb = o.GetComponent<Rigidbody>()!;
        rb.AddForce(new Vector3(100f, 0f, 0f), ForceMode.VelocityChange);
        rb.velocity = new Vector3(0f, 0f, 5f);
        s.Step(10);
        // Compared exactly: neither the push, nor the velocity, nor gravity may move it at all in
        // 10 steps.
        Assert.Equal(new Vector3(0f, 5f, 0f), o.transform.position);
    }

    [Fact]
    public void Drag_slows_a_coasting_body()
    {
        var s = new PhysicsScene();
        var free = s.Ball(new Vector3(0f, 5f, 0f), name: "free", gravity: false);
        // Placed 5 m to the side so that the two balls do not touch.
        var dragged = s.Ball(new Vector3(0f, 5f, 5f), name: "dragged", gravity: false);
        dragged.GetComponent<Rigidbody>()!.drag = 1f;
        free.GetComponent<Rigidbody>()!.velocity = new Vector3(5f, 0f, 0f);
        dragged.GetComponent<Rigidbody>()!.velocity = new Vector3(5f, 0f, 0f);

        s.Seconds(1f);

        // Without drag 5 m/s for one second covers 5 m. The dragged ball is judged by its speed
        // instead, and the range leaves room for damping applied step by step, which gives about
        // 1.82 where the exact curve gives 1.84.
        Assert.InRange(free.transform.position.X, 4.9f, 5.01f);
        Assert.InRange(dragged.GetComponent<Rigidbody>()!.velocity.X, 1.7f, 2.0f); // about 5·e⁻¹
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Frozen_rotation_keeps_a_body_upright(bool frozen)
    {
        var s = new PhysicsScene();
        var o = s.Box(new Vector3(0f, 5f, 0f));
        var rb = o.GetComponent<Rigidbody>()!;
        rb.useGravity = false;
        rb.freezeRotation = frozen;
        rb.angularVelocity = new Vector3(0f, 3f, 0f);

        s.Step(10);

        // Unfrozen, 3 rad/s for 10 steps turns the box by half a radian and W falls to cos 0.25,
        // about 0.97. That is well below the limit, so the two cases cannot be confused.
        Assert.Equal(frozen, MathF.Abs(o.transform.rotation.W) > 0.9999f);
    }

    [Fact]
    public void Constraints_lock_single_axes()
    {
        var s = new PhysicsScene();
        var o = s.Ball(new Vector3(0f, 5f, 0f));
        var rb = o.GetComponent<Rigidbody>()!;
        // Gravity stays on, so the height holds only because of the constraint, while x remains
        // free to move 1 m in the second.
        rb.constraints = RigidbodyConstraints.FreezePositionY;
        rb.velocity = new Vector3(1f, 0f, 0f);
        s.Seconds(1f);
        Assert.Equal(5f, o.transform.position.Y, 3);
        Assert.InRange(o.transform.position.X, 0.9f, 1.05f);
    }

    [Fact]
    public void A_deactivated_body_leaves_the_world_and_comes_back_where_its_object_is()
    {
        var s = new PhysicsScene();
        s.Floor();
        var box = s.Box(new Vector3(0f, 0.5f, 0f));
        s.Step();
        Assert.Equal(2, s.Physics.BodyCount);

        box.SetActive(false);
        s.Step();
        Assert.Equal(1, s.Physics.BodyCount);
        // The ray runs along x at the box's old height and would meet it within 10 m. Finding
        // nothing shows that casts no longer see the body either.
        Assert.False(s.Physics.Raycast(new Vector3(-5f, 0.5f, 0f), Vector3.UnitX, out _, 10f));

        // Moved while inactive, so the body has to be put back at the object's new position and
        // not where it was taken out. Still being above 3.9 after one step shows it.
        box.transform.position = new Vector3(0f, 4f, 0f);
        box.SetActive(true);
        s.Step();
        Assert.Equal(2, s.Physics.BodyCount);
        Assert.True(box.transform.position.Y > 3.9f);
        s.Seconds(2f);
        Assert.InRange(box.transform.position.Y, 0.48f, 0.5f);
    }

    [Fact]
    public void A_body_with_detection_off_falls_through_everything_but_casts_still_find_it()
    {
        var s = new PhysicsScene();
        s.Floor();
        // The volume lies under the floor in the ghost's path, so the empty log below also shows
        // that triggers ignore a body with detection off.
        var volume = s.TriggerVolume(new Vector3(0f, -3f, 0f), new Vector3(4f, 2f, 4f));
        var log = PhysicsScene.Log(volume);
        var ghost = s.Box(new Vector3(0f, 2f, 0f), "ghost");
        ghost.GetComponent<Rigidbody>()!.detectCollisions = false;
        // Cast before any step has run, so the new box must already be known to queries.
        Assert.True(s.Physics.Raycast(new Vector3(-5f, 2f, 0f), Vector3.UnitX, out var h, 10f));
        Assert.Same(ghost, h.collider.gameObject);

        s.Seconds(2f);

        Assert.True(ghost.transform.position.Y < -5f);
        Assert.Empty(log.Events);
    }

    [Fact]
    public void Becoming_kinematic_stops_a_body_and_becoming_dynamic_lets_it_fall()
    {
        var s = new PhysicsScene();
        var ball = s.Ball(new Vector3(0f, 10f, 0f));
        var rb = ball.GetComponent<Rigidbody>()!;
        // Gives the ball falling speed first, so that turning kinematic has something to stop.
        s.Step(20);
        rb.isKinematic = true;
        // Read straight after the switch, with no step between, so that any further drift shows up
        // in the exact comparison.
        var held = ball.transform.position;
        s.Step(20);
        Assert.Equal(held, ball.transform.position);

        rb.isKinematic = false;
        s.Step(20);
        Assert.True(ball.transform.position.Y < held.Y - 0.1f);
    }

    [Fact]
    public void A_held_box_let_go_where_it_stands_on_the_floor_and_against_a_held_one_meets_both()
    {
        // Held (kinematic), it could touch neither, so nothing paired it with them until it was let go.
        var s = new PhysicsScene();
        s.Floor();
        var box = s.Box(new Vector3(0f, 0.5f, 0f), kinematic: true);
        // The centres are 0.95 apart and the cubes 1 m wide, so box and wall already overlap by 5
        // cm when the box is let go.
        s.Box(new Vector3(0.95f, 0.5f, 0f), "wall", kinematic: true);
        var log = PhysicsScene.Log(box);
        // Carried along a hair each frame, so it is awake and inside its own room in the tree when let go.
        for (int i = 0; i < 60; i++)
        {
            box.transform.position += new Vector3(0f, 0f, 0.001f);
            s.Step();
        }
        // Kinematic bodies raise no contact with the floor or with each other, so the log must be
        // empty until the release. The enter events checked at the end can then only come from
        // after it.
        Assert.Empty(log.Events);

        box.GetComponent<Rigidbody>()!.isKinematic = false;
        // Keeps the lowest height of all 60 steps, because a box that sank into the floor and was
        // pushed out again would look right at the end.
        float lowest = float.MaxValue;
        for (int i = 0; i < 60; i++)
        {
            s.Step();
            lowest = MathF.Min(lowest, box.transform.position.Y);
        }

        Assert.InRange(lowest, 0.48f, 0.5f);
        Assert.Contains("enter:floor", log.Events);
        Assert.Contains("enter:wall", log.Events);
    }

    [Fact]
    public void A_body_replays_the_same_from_the_same_start()
    {
        // Builds a whole new scene on each call, so nothing carries over from the first run to the
        // second.
        static Vector3 Run()
        {
            var s = new PhysicsScene();
            s.Floor();
            // Each box starts 1.1 m above the one before and a little to the side, so they begin
            // apart and then tumble onto each other. The last box drops from above the pile, which
            // lets its final place depend on many contacts.
            for (int i = 0; i < 10; i++) s.Box(new Vector3(0.3f * i, 1f + 1.1f * i, 0.1f * i), "box" + i);
            var last = s.Box(new Vector3(0.2f, 14f, 0f), "last");
            s.Seconds(3f);
            return last.transform.position;
        }
        // Compared exactly, since even a small difference in the order of contacts would grow in
        // such a pile.
        Assert.Equal(Run(), Run());
    }
}
