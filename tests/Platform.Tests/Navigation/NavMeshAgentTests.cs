/*
 * Checks how agents walk, stop, turn, and get placed on or leave a navigation mesh, using levels
 * from NavLevels or a bare floor. Each test builds a mesh, wraps it in an AgentWorld, adds agents
 * and plays frames of 1/60 s, so a count of 60 * 8 reads as eight seconds. Arrival shows as
 * hasPath turning false. Warp, SetDestination and enabling take effect without a frame in between,
 * while walking, braking and turning need frames.
 */
using System.Numerics;
using Minagiri.Platform;
using static Minagiri.Tests.Navigation.NavLevels;

namespace Minagiri.Tests.Navigation;

/// <summary>
/// xUnit runs the tests of one collection one after another, also across classes that share its
/// name.
/// </summary>
[Collection(AllocationCounting.Name)]
public class NavMeshAgentTests
{
    static readonly NavObstacle[] NoObstacles = Array.Empty<NavObstacle>();

    static AgentWorld Room()
    {
        var (floors, walls) = RoomWithDoor();
        return new AgentWorld(NavMeshBuilder.Build(floors, walls));
    }

    static AgentWorld OpenGround() => new(NavMeshBuilder.Build(new[] { WalkableSurface.Floor(0, 40, 0, 40, 0) }, NoObstacles));

    /// <summary>
    /// The agent starts east of the room at x 22 and the door is in the west wall, so it has to go
    /// round the outside; the straight line would cross the east wall.
    /// </summary>
    [Fact]
    public void An_agent_walks_into_the_room_through_its_door_and_never_through_a_wall()
    {
        var world = Room();
        var agent = world.Agent(new Vector3(22, 0, 10));
        var target = new Vector3(15, 0, 10);
        Assert.True(agent.SetDestination(target));
        var walls = RoomWithDoor().Walls;
        world.StepUntil(() => !agent.hasPath, 60 * 20, "arriving in the room", () =>
        {
            var p = agent.transform.position;
            // Seen from above, each wall grows by 0.1 on all sides: the east wall, centred on x 18
            // with half width 0.1, forbids x between 17.8 and 18.2 for z between 6.9 and 13.1.
            foreach (var w in walls)
                Assert.False(MathF.Abs(p.X - w.Center.X) < w.HalfExtents.X + 0.1f && MathF.Abs(p.Z - w.Center.Z) < w.HalfExtents.Z + 0.1f,
                    $"the agent stood in a wall at {p}");
        });
        AgentWorld.Near(target, agent.transform.position, 0.01f);
        Assert.Equal(0f, agent.remainingDistance);
        world.Fixture.Step();
        Assert.Equal(Vector3.Zero, agent.velocity);
    }

    /// <summary>
    /// Start and target share x and z and differ only in height, so the agent must go out to the
    /// stair flight at x 10..18 and come back above.
    /// </summary>
    [Fact]
    public void An_agent_climbs_the_stairs_to_the_upper_storey_and_stays_on_its_floors()
    {
        var world = new AgentWorld(NavMeshBuilder.Build(TwoStoreys(), NoObstacles));
        var agent = world.Agent(new Vector3(2, 0, 5));
        var target = new Vector3(2, 4, 5);
        Assert.True(agent.SetDestination(target));
        Assert.Equal(NavPathStatus.Complete, agent.pathStatus);
        world.StepUntil(() => !agent.hasPath, 60 * 30, "arriving upstairs", () =>
        {
            var p = agent.transform.position;
            bool onStairs = p.X > 9.9f && p.X < 18.1f && p.Z < 2.1f;
            // The flight rises 4 m over 8 m, so its height is (x - 10) / 2, for example 2 m at x
            // 14; elsewhere only heights 0 and 4 are floors.
            if (!onStairs) Assert.True(MathF.Abs(p.Y) < 0.01f || MathF.Abs(p.Y - 4) < 0.01f, $"off the floors at {p}");
            else Assert.Equal((p.X - 10) / 2, p.Y, 0.45f);
        });
        AgentWorld.Near(target, agent.transform.position, 0.01f);
    }

    [Fact]
    public void An_unreachable_destination_walks_to_the_nearest_reachable_point()
    {
        var world = new AgentWorld(NavMeshBuilder.Build(TwoStoreys(withStairs: false), NoObstacles));
        var agent = world.Agent(new Vector3(2, 0, 5));
        // Without stairs the upper floor is cut off, yet the call still succeeds with a partial
        // path; the closest reachable point lies 4 m straight below the target.
        Assert.True(agent.SetDestination(new Vector3(12, 4, 5)));
        Assert.Equal(NavPathStatus.Partial, agent.pathStatus);
        world.StepUntil(() => !agent.hasPath, 60 * 10, "arriving below the destination");
        AgentWorld.Near(new Vector3(12, 0, 5), agent.transform.position, 0.01f);
    }

    [Fact]
    public void Off_the_mesh_an_agent_is_not_on_it_and_takes_no_destination()
    {
        var world = Room();
        // This spot lies outside the 30 × 20 yard, so the agent exists without a place on the
        // mesh, and frames leave its transform alone.
        var lost = world.Agent(new Vector3(60, 0, 60));
        Assert.False(lost.isOnNavMesh);
        Assert.False(lost.SetDestination(new Vector3(5, 0, 15)));
        Assert.False(lost.hasPath);
        world.Fixture.Step(10);
        Assert.Equal(new Vector3(60, 0, 60), lost.transform.position);

        var inBlock = world.Agent(new Vector3(4.5f, 0, 4.5f));
        Assert.False(inBlock.isOnNavMesh);

        // A small height error of 0.06 is accepted and corrected as the agent is added, before any
        // frame.
        var placed = world.Agent(new Vector3(8, -0.06f, 15));
        Assert.True(placed.isOnNavMesh);
        Assert.Equal(0f, placed.transform.position.Y);   // stood onto the floor
    }

    [Fact]
    public void Agents_sent_to_one_point_end_up_apart()
    {
        var world = OpenGround();
        var a = world.Agent(new Vector3(10, 0, 10));
        var b = world.Agent(new Vector3(10, 0, 30));
        var point = new Vector3(20, 0, 20);
        a.SetDestination(point);
        b.SetDestination(point);
        world.Fixture.Step(60 * 8);
        float apart = Vector3.Distance(a.transform.position, b.transform.position);
        // Each starts about 14.1 m (10·√2) from the shared point, and they hold each other off
        // there, so the test asks only that both end up near it.
        Assert.InRange(apart, 0.6f, 0.8f);
        Assert.True(Vector3.Distance(a.transform.position, point) < 0.8f && Vector3.Distance(b.transform.position, point) < 0.8f);
    }

    [Fact]
    public void Agents_on_different_storeys_do_not_push_each_other()
    {
        var world = new AgentWorld(NavMeshBuilder.Build(TwoStoreys(withStairs: false), NoObstacles));
        var below = world.Agent(new Vector3(5, 0, 5));
        var above = world.Agent(new Vector3(5, 4, 5));
        world.Fixture.Step(30);
        Assert.Equal(new Vector3(5, 0, 5), below.transform.position);
        Assert.Equal(new Vector3(5, 4, 5), above.transform.position);
    }

    [Fact]
    public void A_stopped_agent_brakes_and_keeps_its_path_and_walks_on_when_resumed()
    {
        var world = OpenGround();
        var agent = world.Agent(new Vector3(2, 0, 20));
        agent.SetDestination(new Vector3(38, 0, 20));
        world.Fixture.Step(60);
        agent.isStopped = true;
        // One second is left for braking; only then is the resting place recorded and compared
        // exactly.
        world.Fixture.Step(60);
        var halted = agent.transform.position;
        world.Fixture.Step(30);
        Assert.Equal(halted, agent.transform.position);
        Assert.Equal(Vector3.Zero, agent.velocity);
        Assert.True(agent.hasPath);

        agent.isStopped = false;
        world.StepUntil(() => !agent.hasPath, 60 * 20, "arriving after the stop");
        AgentWorld.Near(new Vector3(38, 0, 20), agent.transform.position, 0.01f);
    }

    [Fact]
    public void Speed_and_acceleration_govern_the_walk()
    {
        var world = OpenGround();
        var agent = world.Agent(new Vector3(2, 0, 20));
        agent.speed = 2f;
        agent.acceleration = 4f;
        agent.SetDestination(new Vector3(38, 0, 20));
        world.Fixture.Step(15);                                   // a quarter second: still speeding up
        // 4 m/s² for 0.25 s gives 1 m/s; the tolerance covers about one frame of speed gain, 4 /
        // 60 ≈ 0.07.
        Assert.Equal(1f, agent.velocity.X, 0.1f);
        world.Fixture.Step(60);
        Assert.Equal(2f, agent.velocity.X, 0.01f);
        Assert.Equal(0f, agent.velocity.Z, 0.01f);
        // 0.5 s to reach 2 m/s covers 0.5 m, then 2 m/s for the remaining 0.75 s: 2 m.
        Assert.Equal(2f + 0.5f + 2f * 0.75f, agent.transform.position.X, 0.1f);
    }

    [Fact]
    public void An_agent_stops_short_by_its_stopping_distance()
    {
        var world = OpenGround();
        var agent = world.Agent(new Vector3(2, 0, 20));
        agent.stoppingDistance = 1.4f;
        agent.SetDestination(new Vector3(20, 0, 20));
        world.Fixture.Step(60 * 10);
        // Unlike a full arrival, halting at the stopping distance keeps the path, so waiting for
        // hasPath to clear would time out; the test plays ten seconds instead.
        Assert.True(agent.hasPath);
        Assert.Equal(1.4f, agent.remainingDistance, 0.05f);
        Assert.Equal(Vector3.Zero, agent.velocity);
    }

    [Fact]
    public void An_agent_turns_towards_where_it_walks_at_its_angular_speed()
    {
        var world = OpenGround();
        var agent = world.Agent(new Vector3(2, 0, 20));                // facing +z
        agent.SetDestination(new Vector3(38, 0, 20));                // walking +x: a 90° turn
        world.Fixture.Step(30);
        Assert.Equal(60f, agent.transform.eulerAngles.Y, 1f);        // 120°/s for half a second
        world.Fixture.Step(30);
        // Another half second would allow 60° more, but the turn ends at 90°, the walking
        // direction.
        Assert.Equal(90f, agent.transform.eulerAngles.Y, 0.5f);

        agent.updateRotation = false;
        agent.SetDestination(new Vector3(2, 0, 20));
        world.Fixture.Step(30);
        // The agent was sent back towards -x, but with updateRotation off its yaw stays as it was.
        Assert.Equal(90f, agent.transform.eulerAngles.Y, 0.5f);
    }

    [Fact]
    public void Warp_moves_at_once_onto_the_mesh_and_drops_the_path()
    {
        var world = Room();
        var agent = world.Agent(new Vector3(2, 0, 2));
        agent.SetDestination(new Vector3(25, 0, 18));
        Assert.True(agent.Warp(new Vector3(15, 0.5f, 10)));
        // The warp crosses walls without walking and brings the height from 0.5 down to the floor.
        Assert.Equal(new Vector3(15, 0, 10), agent.transform.position);
        Assert.False(agent.hasPath);
        world.Fixture.Step(10);
        Assert.Equal(new Vector3(15, 0, 10), agent.transform.position);

        Assert.False(agent.Warp(new Vector3(4.5f, 0, 4.5f)));        // inside the block
        Assert.Equal(new Vector3(15, 0, 10), agent.transform.position);
        Assert.True(agent.isOnNavMesh);
    }

    [Fact]
    public void A_move_made_from_outside_is_taken_up_and_the_walk_goes_on_from_there()
    {
        var world = OpenGround();
        var agent = world.Agent(new Vector3(2, 0, 20));
        var target = new Vector3(38, 0, 20);
        agent.SetDestination(target);
        world.Fixture.Step(10);
        agent.transform.position = new Vector3(30, 0, 5);
        world.Fixture.Step(1);
        // From the new place the target needs larger x and z; an agent put back to its earlier
        // position would show x near 2.
        Assert.True(agent.transform.position.X >= 30f && agent.transform.position.Z > 5f);
        world.StepUntil(() => !agent.hasPath, 60 * 10, "arriving after being moved");
        AgentWorld.Near(target, agent.transform.position, 0.01f);
    }

    [Fact]
    public void A_disabled_agent_lets_go_and_is_placed_again_where_it_is_enabled()
    {
        var world = Room();
        var agent = world.Agent(new Vector3(2, 0, 2));
        agent.SetDestination(new Vector3(25, 0, 18));
        agent.enabled = false;
        Assert.False(agent.isOnNavMesh);
        Assert.False(agent.hasPath);
        Assert.False(agent.SetDestination(new Vector3(25, 0, 18)));
        agent.transform.position = new Vector3(8, -0.05f, 15);      // a respawn puts it back a little below the floor
        world.Fixture.Step(5);
        // While the agent is disabled nothing pulls the transform onto the floor, so the height
        // below it survives the frames.
        Assert.Equal(new Vector3(8, -0.05f, 15), agent.transform.position);

        // Set while disabled to show that enabling clears it, along with placing the agent afresh.
        agent.isStopped = true;
        agent.enabled = true;
        Assert.False(agent.isStopped);
        Assert.True(agent.isOnNavMesh);
        Assert.Equal(new Vector3(8, 0, 15), agent.transform.position);
        Assert.True(agent.SetDestination(new Vector3(25, 0, 18)));
    }

    [Fact]
    public void Time_scale_zero_freezes_agents()
    {
        var world = OpenGround();
        var agent = world.Agent(new Vector3(2, 0, 20));
        agent.SetDestination(new Vector3(38, 0, 20));
        world.Fixture.Step(20);
        var at = agent.transform.position;
        world.Engine.Time.timeScale = 0f;
        world.Fixture.Step(30);
        Assert.Equal(at, agent.transform.position);
        world.Engine.Time.timeScale = 1f;
        world.Fixture.Step(1);
        Assert.True(agent.transform.position.X > at.X);
    }

    [Theory]
    [InlineData(8f, 25f, 8f)]     // straight at the yard's edge: stops there
    [InlineData(10f, 25f, 10f)]   // slanting into it: slides along it
    public void Moving_off_the_mesh_stops_at_its_edge_and_slides_along_it(float toX, float toZ, float expectedX)
    {
        var world = Room();
        var agent = world.Agent(new Vector3(8, 0, 15));
        // Assigning nextPosition moves the agent and its transform at once, without a frame. The
        // target at z 25 lies 5 m beyond the yard's edge at 20; the agent is held 0.35 to 0.6 m
        // inside that edge, while x is still reached in full.
        agent.nextPosition = new Vector3(toX, 0, toZ);
        var p = agent.transform.position;
        Assert.Equal(expectedX, p.X, 3);
        Assert.InRange(p.Z, 19.4f, 19.65f);
        Assert.True(agent.isOnNavMesh);
    }

    [Fact]
    public void Without_updatePosition_only_nextPosition_moves()
    {
        var world = OpenGround();
        var agent = world.Agent(new Vector3(2, 0, 20));
        // The walk still goes on and shows in nextPosition; the transform is just no longer
        // written.
        agent.updatePosition = false;
        agent.SetDestination(new Vector3(38, 0, 20));
        world.Fixture.Step(60);
        Assert.Equal(new Vector3(2, 0, 20), agent.transform.position);
        Assert.True(agent.nextPosition.X > 4f);
    }

    [Fact]
    public void A_destroyed_or_deactivated_agent_leaves_the_system()
    {
        var world = OpenGround();
        var a = world.Agent(new Vector3(2, 0, 20));
        var b = world.Agent(new Vector3(4, 0, 20));
        Assert.Equal(2, world.Navigation.Count);
        a.gameObject.SetActive(false);
        // Deactivating takes the agent off the count at once, whereas Destroy is deferred, so a
        // frame is played before the other one is checked.
        Assert.Equal(1, world.Navigation.Count);
        Assert.False(a.isOnNavMesh);
        world.Fixture.Scene.Destroy(b.gameObject);
        world.Fixture.Step();
        Assert.Equal(0, world.Navigation.Count);
        a.gameObject.SetActive(true);
        Assert.Equal(1, world.Navigation.Count);
        Assert.True(a.isOnNavMesh);
    }

    [Fact]
    public void A_new_mesh_places_every_agent_afresh()
    {
        var world = OpenGround();
        var agent = world.Agent(new Vector3(30, 0, 30));
        agent.SetDestination(new Vector3(2, 0, 2));
        // The 20 × 20 floor does not reach (30, 30), so the agent loses its place and path but
        // stays known to the system, which lets the next mesh pick it up.
        world.Navigation.SetMesh(NavMeshBuilder.Build(new[] { WalkableSurface.Floor(0, 20, 0, 20, 0) }, NoObstacles));
        Assert.False(agent.isOnNavMesh);
        Assert.False(agent.hasPath);
        // This floor lies 0.3 higher, and SetMesh itself lifts the agent onto it, with no frame
        // played.
        world.Navigation.SetMesh(NavMeshBuilder.Build(new[] { WalkableSurface.Floor(0, 40, 0, 40, 0.3f) }, NoObstacles));
        Assert.True(agent.isOnNavMesh);
        Assert.Equal(0.3f, agent.transform.position.Y, 4);
    }

    [Fact]
    public void Walking_and_re_pathing_allocate_nothing()
    {
        var world = Room();
        var agents = new List<NavMeshAgent>();
        for (int i = 0; i < 12; i++) agents.Add(world.Agent(new Vector3(1 + i, 0, 1)));
        IFrameSystem system = world.Navigation;
        void Frame(int f)
        {
            foreach (var a in agents) a.SetDestination(f % 2 == 0 ? new Vector3(15, 0, 10) : new Vector3(25, 0, 18));
            // AfterUpdate is called directly, so the count covers navigation alone and not the
            // rest of an engine frame.
            for (int i = 0; i < 10; i++) system.AfterUpdate(1f / 60f);
        }
        // A warm-up with both destinations, so that one-time work such as JIT compilation and any
        // buffer growth happens before counting.
        Frame(0);
        Frame(1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // 20 rounds with 12 agents make 240 path requests and 200 updates, and a single allocation
        // on this thread fails the test.
        for (int f = 0; f < 20; f++) Frame(f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
