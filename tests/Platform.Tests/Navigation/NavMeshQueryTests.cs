/*
 * Checks the questions a built mesh answers: FindPath, SamplePosition, IsOnMesh and FindPolygon.
 * Each test builds a small level, asks about points whose answer follows from the level's
 * measurements, and compares status, corners or hit point. Paths are written into the corners
 * list, whose last entry is the point actually reached. The final test measures that repeated
 * queries allocate no memory.
 */
using System.Numerics;
using Minagiri.Platform;
using static Minagiri.Tests.Navigation.NavLevels;

namespace Minagiri.Tests.Navigation;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which keeps the
/// allocation count apart from other tests in this collection.
/// </summary>
[Collection(AllocationCounting.Name)]
public class NavMeshQueryTests
{
    static readonly NavObstacle[] NoObstacles = Array.Empty<NavObstacle>();
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test starts with an empty
    /// list of its own.
    /// </summary>
    readonly List<Vector3> corners = new();

    static NavMesh Room()
    {
        var (floors, walls) = RoomWithDoor();
        return NavMeshBuilder.Build(floors, walls);
    }

    [Fact]
    public void Open_ground_gives_a_straight_path()
    {
        var mesh = NavMeshBuilder.Build(new[] { WalkableSurface.Floor(-100, 100, -100, 100, 2) }, NoObstacles);
        Assert.Equal(NavPathStatus.Complete, mesh.FindPath(new Vector3(-80, 2, -70), new Vector3(90, 2, 60), corners));
        // With nothing in the way only start and destination remain, however many polygons the
        // line crosses.
        Assert.Equal(2, corners.Count);
        Assert.Equal(new Vector3(-80, 2, -70), corners[0]);
        Assert.Equal(new Vector3(90, 2, 60), corners[1]);
    }

    [Fact]
    public void The_way_into_a_room_goes_through_its_door()
    {
        var mesh = Room();
        var outside = new Vector3(22, 0, 10);   // east of the room: the door is on the far side
        var inside = new Vector3(15, 0, 10);
        Assert.Equal(NavPathStatus.Complete, mesh.FindPath(outside, inside, corners));
        Assert.Equal(inside, corners[^1]);
        Assert.Contains(corners, c => c.X < 12.1f && c.Z > 9 && c.Z < 11);   // through the doorway
        // Centre and half extents are turned back into minimum and maximum x and z, because
        // Crosses takes the edges of a rectangle.
        foreach (var wall in RoomWithDoor().Walls)
            Assert.False(Crosses(corners, wall.Center.X - wall.HalfExtents.X, wall.Center.X + wall.HalfExtents.X,
                wall.Center.Z - wall.HalfExtents.Z, wall.Center.Z + wall.HalfExtents.Z), "the path cuts through a wall");
        // Start and destination are only 7 m apart in a straight line, so more than 15 m proves
        // the detour to the door.
        Assert.True(PathLength(corners) > 15f);
    }

    [Fact]
    public void A_path_goes_round_a_carved_obstacle_keeping_a_radius()
    {
        var settings = new NavMeshBuildSettings();
        var mesh = NavMeshBuilder.Build(new[] { WalkableSurface.Floor(0, 20, 0, 20, 0) }, new[] { Box(8, 12, 2, 18, 0, 1) }, settings);
        // Past either end of the box the way to its corner is 6 by 8, so 10 m, then 4 m along the
        // end and 10 m back: 24 m at the least. The length check below allows 2 m more for the
        // clearance kept from the corners.
        Assert.Equal(NavPathStatus.Complete, mesh.FindPath(new Vector3(2, 0, 10), new Vector3(18, 0, 10), corners));
        // The cut is exact only to a cell, so the distance surely kept is the radius less one
        // cell.
        float keep = settings.AgentRadius - settings.CellSize;
        Assert.False(Crosses(corners, 8 - keep, 12 + keep, 2 - keep, 18 + keep));
        // It turns round the obstacle's near corners rather than wandering.
        Assert.InRange(PathLength(corners), 2 * MathF.Sqrt(36 + 64) + 4, 2 * MathF.Sqrt(36 + 64) + 6);
    }

    [Fact]
    public void A_path_to_the_upper_storey_climbs_the_stairs()
    {
        var mesh = NavMeshBuilder.Build(TwoStoreys(), NoObstacles);
        var start = new Vector3(2, 0, 5);
        var end = new Vector3(2, 4, 5);
        Assert.Equal(NavPathStatus.Complete, mesh.FindPath(start, end, corners));
        Assert.Equal(end, corners[^1]);
        // Up the flight along +x and back along the upper floor: far longer than the straight 4 m.
        Assert.True(PathLength(corners) > 30f);
        // A corner this far along x and this high lies near the top of the flight, so the path
        // climbed it and did not jump between storeys.
        Assert.Contains(corners, c => c.X > 16f && c.Y > 3.5f);
    }

    [Fact]
    public void Unreachable_destination_gives_a_partial_path_to_the_nearest_reachable_point()
    {
        var mesh = NavMeshBuilder.Build(TwoStoreys(withStairs: false), NoObstacles);
        // The destination is on the upper floor, out of reach without stairs. The nearest
        // reachable point is straight below it, (12, 0, 5), and the path must end there.
        Assert.Equal(NavPathStatus.Partial, mesh.FindPath(new Vector3(2, 0, 5), new Vector3(12, 4, 5), corners));
        var last = corners[^1];
        Assert.Equal(0f, last.Y, 3);
        Assert.Equal(12f, last.X, 3);
        Assert.Equal(5f, last.Z, 3);
    }

    [Fact]
    public void Start_off_the_mesh_or_destination_far_from_it_gives_no_path()
    {
        var mesh = Room();
        // The start is 5 m above the ground, too high to count as standing on it. In the second
        // call the start is good, but the destination at x 60 is too far away to be moved onto the
        // mesh.
        Assert.Equal(NavPathStatus.Invalid, mesh.FindPath(new Vector3(15, 5, 10), new Vector3(2, 0, 2), corners));
        Assert.Empty(corners);
        Assert.Equal(NavPathStatus.Invalid, mesh.FindPath(new Vector3(2, 0, 2), new Vector3(60, 0, 2), corners));
    }

    [Fact]
    public void A_destination_a_little_off_the_mesh_is_moved_onto_it()
    {
        var mesh = Room();
        // The destination hangs 2.5 m up and 1 m outside the floor's edge at z 0. It is moved to
        // height 0 and to z 0.3 to 0.6, since the walkable ground stops about an agent's radius
        // short of the edge.
        Assert.Equal(NavPathStatus.Complete, mesh.FindPath(new Vector3(2, 0, 2), new Vector3(5, 2.5f, -1), corners));
        Assert.Equal(0f, corners[^1].Y, 3);
        Assert.InRange(corners[^1].Z, 0.3f, 0.6f);
    }

    [Theory]
    [InlineData(8, 0, 15, true)]
    [InlineData(8, 0.8f, 15, true)]      // within half a soldier's height
    [InlineData(8, -0.8f, 15, true)]
    [InlineData(8, 1.2f, 15, false)]
    [InlineData(12, 0, 8, true)]         // inside a thin wall: placed beside it
    [InlineData(4.5f, 0, 4.5f, false)]   // inside a building block
    [InlineData(12.35f, 0, 8, true)]     // pressed against a wall, inside the room
    [InlineData(-2, 0, 5, false)]        // beyond the yard
    public void On_mesh_test(float x, float y, float z, bool expected)
    {
        // IsOnMesh is more lenient than FindPolygon: it also accepts points a little to the side
        // of walkable ground, as the thin wall cases show, but not ones deep inside a block or 2 m
        // beyond the yard.
        Assert.Equal(expected, Room().IsOnMesh(new Vector3(x, y, z)));
    }

    [Fact]
    public void SamplePosition_finds_the_nearest_point_within_reach()
    {
        var mesh = NavMeshBuilder.Build(TwoStoreys(withStairs: false), NoObstacles);
        // At y 3.5 the upper floor is 0.5 away and the ground 3.5, so the upper one is found.
        Assert.True(mesh.SamplePosition(new Vector3(5, 3.5f, 5), 1f, out var hit));
        Assert.Equal(new Vector3(5, 4, 5), hit);
        Assert.True(mesh.SamplePosition(new Vector3(5, 0.5f, 5), 1f, out hit));
        Assert.Equal(0f, hit.Y);
        Assert.True(mesh.SamplePosition(new Vector3(5, 0, -1), 2f, out hit));
        Assert.Equal(5f, hit.X, 3);
        Assert.InRange(hit.Z, 0.3f, 0.6f);
        // Halfway between the storeys both floors are 2 m away, beyond the reach of 1.5.
        Assert.False(mesh.SamplePosition(new Vector3(5, 2, 5), 1.5f, out _));
    }

    [Fact]
    public void FindPolygon_picks_the_storey_the_point_stands_on()
    {
        var mesh = NavMeshBuilder.Build(TwoStoreys(), NoObstacles);
        int ground = mesh.FindPolygon(new Vector3(5, 0.2f, 5));
        int upper = mesh.FindPolygon(new Vector3(5, 3.9f, 5));
        Assert.Equal(0, mesh.GetPolygon(ground).SurfaceIndex);
        Assert.Equal(1, mesh.GetPolygon(upper).SurfaceIndex);
        // FindPolygon accepts a point slightly above or below a floor, 0.2 and 0.1 here, but gives
        // -1 in mid-air between storeys.
        Assert.Equal(-1, mesh.FindPolygon(new Vector3(5, 2, 5)));
        var p = mesh.GetPolygon(upper);
        Assert.True(p.MinX <= 5 && p.MaxX >= 5 && p.MinZ <= 5 && p.MaxZ >= 5);
    }

    [Fact]
    public void Repeated_queries_allocate_nothing()
    {
        var mesh = NavMeshBuilder.Build(TwoStoreys(), NoObstacles);
        var start = new Vector3(2, 0, 5);
        var end = new Vector3(2, 4, 5);
        // One unmeasured round first, so that the corners list and whatever the mesh sets up on
        // first use have grown before counting begins.
        mesh.FindPath(start, end, corners);
        mesh.SamplePosition(end, 1, out _);
        // The counter covers the current thread only, so the queries must run on this same thread.
        // Equality afterwards means not one byte was allocated in 100 rounds.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            mesh.FindPath(start, end, corners);
            mesh.SamplePosition(end, 1, out _);
            mesh.IsOnMesh(start);
            mesh.FindPolygon(end);
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
