/*
 * Casts rays, spheres and lines and runs overlap tests against props at known places, then checks
 * what was hit, where and at what distance. Expected numbers follow from the shapes: soldiers are
 * capsules of radius 0.35 and boxes are unit cubes unless scaled. Several tests query without
 * stepping first, so colliders just added must already be visible. The rest cover layer masks,
 * triggers, colliders that moved or were switched off, and the rule that warmed-up queries
 * allocate no managed memory.
 */
using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Tests;

[Collection(AllocationCounting.Name)]
public class QueryTests
{
    /// <summary>
    /// Selects layers 9, 10 and 15. Layer 0 is left out, which is why a wall there does not stop
    /// the gunner's ray.
    /// </summary>
    const int GunnerMask = (1 << 9) | (1 << 10) | (1 << 15);

    [Fact]
    public void A_thin_sphere_cast_hits_the_first_of_two_soldiers_in_line()
    {
        var s = new PhysicsScene();
        var near = s.Soldier(new Vector3(0f, 0f, 5f), "near");
        s.Soldier(new Vector3(0f, 0f, 8f), "far");
        s.Step();

        bool hit = s.Physics.SphereCast(new Vector3(0f, 1.3f, 0f), 0.1f, Vector3.UnitZ, out var h, 30f, 1 << 15);

        Assert.True(hit);
        Assert.Same(near, h.collider.gameObject);
        // For a sphere cast, distance is how far the sphere's centre travels, 4.55 here, while
        // point lies on the surface struck, at z 4.65. At height 1.3 the sphere meets the straight
        // part of the capsule (0.35 to 1.45), so the normal has no vertical part.
        Assert.Equal(5f - 0.35f - 0.1f, h.distance, 3);
        Assert.Equal(5f - 0.35f, h.point.Z, 3);
        Assert.Equal(-1f, h.normal.Z, 3);
        Assert.Same(near.GetComponent<Rigidbody>(), h.rigidbody);
        Assert.Same(near.transform, h.transform);
    }

    [Fact]
    public void A_sphere_cast_passes_layers_outside_its_mask()
    {
        var s = new PhysicsScene();
        s.Soldier(new Vector3(0f, 0f, 5f), "ally", layer: 8);
        var far = s.Soldier(new Vector3(0f, 0f, 8f), "far");

        Assert.True(s.Physics.SphereCast(new Vector3(0f, 1.3f, 0f), 0.1f, Vector3.UnitZ, out var h, 30f, 1 << 15));
        Assert.Same(far, h.collider.gameObject);
        // The sphere would touch the far soldier after 8 - 0.35 - 0.1 = 7.55 m, beyond the limit
        // of 7.
        Assert.False(s.Physics.SphereCast(new Vector3(0f, 1.3f, 0f), 0.1f, Vector3.UnitZ, out _, 7f, 1 << 15));
    }

    [Fact]
    public void A_cast_from_inside_the_shooters_own_capsule_ignores_it()
    {
        var s = new PhysicsScene();
        // Both casts below start on this capsule's axis and pass no mask, so it is skipped because
        // the cast begins inside it and not because of its layer.
        s.Soldier(new Vector3(0f, 0f, 0f), "leader", layer: 10, kinematic: false);
        var target = s.Soldier(new Vector3(0f, 0f, 6f), "target");

        Assert.True(s.Physics.SphereCast(new Vector3(0f, 1.3f, 0f), 0.1f, Vector3.UnitZ, out var sweep, 30f));
        Assert.Same(target, sweep.collider.gameObject);
        Assert.True(s.Physics.Raycast(new Vector3(0f, 1.3f, 0f), Vector3.UnitZ, out var ray, 30f));
        Assert.Same(target, ray.collider.gameObject);
    }

    [Theory]
    [InlineData(9, "wall")]    // an obstacle that blocks gunfire
    [InlineData(0, "target")]  // an ordinary item does not
    public void A_gunners_ray_stops_at_walls_on_the_obstacle_layer(int wallLayer, string firstHit)
    {
        var s = new PhysicsScene();
        var wall = s.Box(new Vector3(0f, 1f, 3f), "wall", layer: wallLayer, body: false);
        wall.transform.localScale = new Vector3(4f, 2f, 0.2f);
        s.Soldier(new Vector3(0f, 0f, 6f), "target");

        Assert.True(s.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out var h, 50f, GunnerMask));

        Assert.Equal(firstHit, h.collider.gameObject.name);
        if (firstHit == "wall")
        {
            // The wall is scaled to 0.2 m thick around z 3, which puts its near face at 2.9.
            Assert.Equal(2.9f, h.distance, 3);
            Assert.Equal(2.9f, h.point.Z, 3);
            Assert.Equal(1f, h.point.Y, 3);
            Assert.Equal(-1f, h.normal.Z, 3);
            Assert.Null(h.rigidbody);
        }
    }

    sealed class Gunner : Behaviour
    {
        public string? Sighted;
        /// <summary>
        /// A miss stores null, so Sighted reflects the latest frame and does not keep an old
        /// target.
        /// </summary>
        protected internal override void Update() =>
            Sighted = Physics.Raycast(transform.position, transform.forward, out var h, 30f, GunnerMask) ? h.collider.name : null;
    }

    [Fact]
    public void A_behaviour_casts_through_its_Physics_property()
    {
        var s = new PhysicsScene();
        var gunner = s.Fixture.Spawn<Gunner>("gunner");
        gunner.transform.position = new Vector3(0f, 1f, 0f);
        s.Soldier(new Vector3(0f, 0f, 4f), "target");
        s.Step();
        Assert.Equal("target", gunner.Sighted);

        gunner.transform.forward = -Vector3.UnitZ;
        s.Step();
        Assert.Null(gunner.Sighted);
    }

    [Fact]
    public void Rays_stop_short_of_max_distance_and_skip_triggers_unless_asked()
    {
        var s = new PhysicsScene();
        s.TriggerVolume(new Vector3(0f, 1f, 2f), new Vector3(2f, 2f, 1f), "shop");
        s.Box(new Vector3(0f, 1f, 6f), "crate", body: false);

        // The crate's near face is at 6 - 0.5 = 5.5, so a reach of 5 misses and 6 hits. The
        // trigger's face at 1.5 is nearer, yet it is reported only when triggers are included.
        Assert.False(s.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out _, 5f));
        Assert.True(s.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out var h, 6f));
        Assert.Equal("crate", h.collider.gameObject.name);
        Assert.True(s.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out h, 6f, PhysicsSystem.AllLayers, includeTriggers: true));
        Assert.Equal("shop", h.collider.gameObject.name);
        // A direction of zero length counts as a miss and does not throw.
        Assert.False(s.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.Zero, out _));
    }

    [Fact]
    public void The_camera_line_test_finds_walls_on_the_named_field_layer()
    {
        var s = new PhysicsScene();
        s.Physics.Layers.SetName(9, "field");
        var field = s.Physics.Layers.GetMask("field");
        s.Box(new Vector3(0f, 1f, -2f), "wall", layer: 9, body: false);
        s.Box(new Vector3(5f, 1f, -2f), "crate", layer: 0, body: false);

        Assert.True(s.Physics.Linecast(new Vector3(0f, 1f, 0f), new Vector3(0f, 1f, -4f), out var h, field));
        Assert.Equal("wall", h.collider.gameObject.name);
        Assert.Equal(-1.5f, h.point.Z, 3);
        // The segment ends at z -1, half a metre before the wall's face at -1.5. The next check
        // does cross a crate, but on a layer outside the mask.
        Assert.False(s.Physics.Linecast(new Vector3(0f, 1f, 0f), new Vector3(0f, 1f, -1f), field));
        Assert.False(s.Physics.Linecast(new Vector3(5f, 1f, 0f), new Vector3(5f, 1f, -4f), field));
    }

    [Fact]
    public void OverlapSphere_lists_what_touches_the_ball_on_the_masked_layers()
    {
        var s = new PhysicsScene();
        s.Soldier(new Vector3(1f, 0f, 0f), "close");
        s.Soldier(new Vector3(3f, 0f, 0f), "distant");
        s.Soldier(new Vector3(-1f, 0f, 0f), "ally", layer: 8);
        // The list starts with a stale entry to prove that the query clears it before filling it;
        // otherwise Assert.Single would see two.
        var results = new List<Collider> { null! };

        int n = s.Physics.OverlapSphere(new Vector3(0f, 1f, 0f), 1f, results, 1 << 15);

        Assert.Equal(1, n);
        Assert.Equal("close", Assert.Single(results).gameObject.name);
        // Without a mask the ally on layer 8 counts as well. The distant soldier's nearest side is
        // at x 2.65, outside the 1 m ball.
        Assert.Equal(2, s.Physics.OverlapSphere(new Vector3(0f, 1f, 0f), 1f, results));
    }

    public static TheoryData<string> Casts => new() { "ray", "ball", "overlap" };

    [Theory]
    [MemberData(nameof(Casts))]
    public void Casts_meet_a_reach_trigger_only_when_asked_and_where_its_soldier_now_stands(string cast)
    {
        var s = new PhysicsScene();
        var soldier = s.Soldier(new Vector3(0f, 0f, 5f), "soldier");
        var reach = s.Scene.Build("reach", soldier.transform);
        // Local to the soldier, so the reach stands at (0, 1, 4) in the world, and at (2, 1, 4)
        // once the soldier has moved.
        reach.transform.localPosition = new Vector3(0f, 1f, -1f);
        var ball = reach.AddComponent<SphereCollider>();
        ball.radius = 0.3f;
        ball.isTrigger = true;
        s.Scene.Add(reach);
        s.Step();
        soldier.transform.position = new Vector3(2f, 0f, 5f);
        s.Step();
        var results = new List<Collider>();

        // Runs the chosen kind of query along x and returns the name of the object met, or null
        // for none. Distance stays 0 for a miss and for an overlap, which has no travel to
        // measure.
        string? Cast(float x, bool triggers, out float distance)
        {
            var from = new Vector3(x, 1f, 0f);
            distance = 0f;
            RaycastHit h;
            switch (cast)
            {
                case "ray":
                    if (!s.Physics.Raycast(from, Vector3.UnitZ, out h, 30f, PhysicsSystem.AllLayers, triggers)) return null;
                    break;
                case "ball":
                    if (!s.Physics.SphereCast(from, 0.1f, Vector3.UnitZ, out h, 30f, PhysicsSystem.AllLayers, triggers)) return null;
                    Assert.Equal(-1f, h.normal.Z, 3);
                    break;
                default:
                    // The ball touches the reach but not its soldier: the centres of ball and
                    // reach are 0.5 apart against radii adding up to 0.6, while the soldier's near
                    // side at z 4.65 is well past the ball's edge at 3.8. Hence null is expected
                    // for an overlap that leaves triggers out.
                    s.Physics.OverlapSphere(new Vector3(x, 1f, 3.5f), 0.3f, results, PhysicsSystem.AllLayers, triggers);
                    return results.Count == 0 ? null : Assert.Single(results).gameObject.name;
            }
            distance = h.distance;
            return h.collider.gameObject.name;
        }

        Assert.Equal("reach", Cast(2f, triggers: true, out float near));
        Assert.Equal(cast == "overlap" ? null : "soldier", Cast(2f, triggers: false, out _));
        Assert.Null(Cast(0f, triggers: true, out _)); // where the reach was before its soldier moved
        // The reach's near side is at 4 - 0.3 = 3.7, where the ray stops; the sphere's centre
        // stops its own radius of 0.1 earlier.
        if (cast != "overlap") Assert.Equal(cast == "ray" ? 3.7f : 3.6f, near, 3);
    }

    [Fact]
    public void Queries_see_colliders_added_moved_and_switched_off_this_frame()
    {
        var s = new PhysicsScene();
        var wall = s.Box(new Vector3(0f, 1f, 3f), "wall", body: false);
        Assert.True(s.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, 10f));

        wall.transform.position = new Vector3(0f, 1f, 20f);
        s.Step();
        Assert.False(s.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, 10f));

        wall.transform.position = new Vector3(0f, 1f, 3f);
        s.Step();
        // No frame runs between this and the cast, so switching a collider off must take effect
        // for queries at once, even with the wall back within reach.
        wall.GetComponent<BoxCollider>()!.enabled = false;
        Assert.False(s.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, 10f));
    }

    [Fact]
    public void Casts_allocate_nothing()
    {
        var s = new PhysicsScene();
        s.Floor();
        for (int i = 0; i < 5; i++) s.Soldier(new Vector3(i, 0f, 5f), "s" + i);
        // Room for 16 entries, more than the five soldiers and the floor, so the list does not
        // have to grow while allocations are counted.
        var results = new List<Collider>(16);
        void Cast()
        {
            s.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out _, 30f, GunnerMask);
            s.Physics.SphereCast(new Vector3(0f, 1.3f, 0f), 0.1f, Vector3.UnitZ, out _, 30f);
            s.Physics.Linecast(new Vector3(0f, 1f, 0f), new Vector3(0f, 1f, -4f));
            s.Physics.OverlapSphere(new Vector3(2f, 1f, 5f), 2f, results);
        }
        // One unmeasured pass takes the cost of first use, so that the 100 measured passes can be
        // held to exactly zero bytes.
        Cast();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Cast();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
