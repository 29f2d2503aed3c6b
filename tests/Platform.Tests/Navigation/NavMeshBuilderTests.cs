/*
 * Checks which ground NavMeshBuilder.Build turns into polygons and which polygons it joins. Each
 * test lists surfaces and obstacles, builds a fresh mesh, then probes it with FindPolygon at
 * chosen points, where a negative index means no floor can be walked there. SurfaceIndex tells
 * which entry of the input array a polygon came from, and equal IslandOf values tell that two
 * polygons are connected. The two levels of TwoStoreys lie at heights 0 and 4, so a probe's y
 * decides which storey it asks about.
 */
using System.Numerics;
using Minagiri.Platform;
using static Minagiri.Tests.Navigation.NavLevels;

namespace Minagiri.Tests.Navigation;

public class NavMeshBuilderTests
{
    static readonly NavObstacle[] NoObstacles = Array.Empty<NavObstacle>();

    [Fact]
    public void Storeys_stay_apart_and_only_the_stairs_join_them()
    {
        var without = NavMeshBuilder.Build(TwoStoreys(withStairs: false), NoObstacles);
        int ground = without.FindPolygon(new Vector3(5, 0, 5));
        int upper = without.FindPolygon(new Vector3(5, 4, 5));
        // Both probes must hit before the indices go to GetPolygon and IslandOf, since a miss
        // comes back negative.
        Assert.True(ground >= 0 && upper >= 0);
        Assert.Equal(0, without.GetPolygon(ground).SurfaceIndex);
        Assert.Equal(1, without.GetPolygon(upper).SurfaceIndex);
        Assert.NotEqual(without.IslandOf(ground), without.IslandOf(upper));

        var with = NavMeshBuilder.Build(TwoStoreys(), NoObstacles);
        Assert.Equal(with.IslandOf(with.FindPolygon(new Vector3(5, 0, 5))), with.IslandOf(with.FindPolygon(new Vector3(5, 4, 5))));
    }

    /// <summary>
    /// The cases lie on both sides of the step limit: 0.38 still joins the floors and 0.6 does not.
    /// The negative rise shows that stepping down counts like stepping up.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.38f, true)]
    [InlineData(0.6f, false)]
    [InlineData(-0.3f, true)]
    public void Floors_that_meet_within_a_step_connect(float rise, bool joined)
    {
        var mesh = NavMeshBuilder.Build(new[]
        {
            WalkableSurface.Floor(0, 10, 0, 10, 0),
            WalkableSurface.Floor(10, 20, 0, 10, rise),
        }, NoObstacles);
        int a = mesh.FindPolygon(new Vector3(5, 0, 5)), b = mesh.FindPolygon(new Vector3(15, rise, 5));
        Assert.Equal(joined, mesh.IslandOf(a) == mesh.IslandOf(b));
    }

    [Fact]
    public void A_floor_just_above_another_hides_it_and_one_a_storey_above_does_not()
    {
        // A shop floor 6 cm above the street: only the shop floor is walked there.
        var mesh = NavMeshBuilder.Build(new[]
        {
            WalkableSurface.Floor(0, 20, 0, 20, 0),
            WalkableSurface.Floor(5, 15, 5, 15, 0.06f),
            WalkableSurface.Floor(5, 15, 5, 15, 4f),
        }, NoObstacles);
        // The probe is at street height, 6 cm below the shop floor, and must still return the shop
        // floor, because the street under it is not walkable there.
        int inShop = mesh.FindPolygon(new Vector3(10, 0, 10));
        Assert.Equal(1, mesh.GetPolygon(inShop).SurfaceIndex);
        Assert.Equal(0.06f, mesh.GetPolygon(inShop).HeightAt(10, 10), 4);
        Assert.Equal(2, mesh.GetPolygon(mesh.FindPolygon(new Vector3(10, 4, 10))).SurfaceIndex);
        // A rise of 6 cm is within a step, so the shop floor joins the street around it even
        // though the street beneath has been dropped.
        Assert.Equal(mesh.IslandOf(inShop), mesh.IslandOf(mesh.FindPolygon(new Vector3(1, 0, 1))));
    }

    [Fact]
    public void Of_two_floors_at_one_height_the_one_listed_later_is_walked()
    {
        var mesh = NavMeshBuilder.Build(new[]
        {
            WalkableSurface.Floor(0, 10, 0, 10, 0),
            WalkableSurface.Floor(5, 15, 0, 10, 0),
        }, NoObstacles);
        // The floors overlap for x 5 to 10, so x 7 lies on both and gives the later one, index 1.
        // At x 3 there is only the first, index 0.
        Assert.Equal(1, mesh.GetPolygon(mesh.FindPolygon(new Vector3(7, 0, 5))).SurfaceIndex);
        Assert.Equal(0, mesh.GetPolygon(mesh.FindPolygon(new Vector3(3, 0, 5))).SurfaceIndex);
    }

    [Fact]
    public void Where_a_ramp_crosses_a_floor_too_closely_the_upper_of_the_two_is_walked()
    {
        // The ramp runs under the floor for x < 5 and over it beyond.
        var mesh = NavMeshBuilder.Build(new[]
        {
            WalkableSurface.Floor(0, 10, 0, 10, 1),
            WalkableSurface.Ramp(new Vector3(0, 0, 5), new Vector3(10, 2, 5), 2),
        }, NoObstacles);
        // The ramp's height is x / 5. At x 2 it is 0.4, which is 0.6 under the floor at 1, so the
        // floor wins even for a probe at ramp height. At x 8 it is 1.6, 0.6 above the floor, and
        // the ramp wins.
        Assert.Equal(0, mesh.GetPolygon(mesh.FindPolygon(new Vector3(2, 0.4f, 5))).SurfaceIndex);
        Assert.Equal(1, mesh.GetPolygon(mesh.FindPolygon(new Vector3(8, 1.6f, 5))).SurfaceIndex);
    }

    [Theory]
    // An obstacle blocks the floors whose walking space it reaches into.
    [InlineData(0f, 0.8f, true, false)]      // a desk on the ground floor
    [InlineData(4f, 4.8f, false, true)]      // a desk upstairs
    [InlineData(0f, 7f, true, true)]         // a wall through both storeys
    [InlineData(0f, 0.3f, false, false)]     // a kerb lower than a step
    [InlineData(2.5f, 3.9f, false, false)]   // a duct above head height, under the upper floor
    public void Obstacles_block_only_the_floors_they_stand_in(float bottom, float top, bool blocksGround, bool blocksUpper)
    {
        var mesh = NavMeshBuilder.Build(TwoStoreys(withStairs: false), new[] { Box(4, 6, 4, 6, bottom, top) });
        // The probe stands in the middle of the box's 4 to 6 footprint, so a negative index means
        // that storey was cut away there.
        Assert.Equal(blocksGround, mesh.FindPolygon(new Vector3(5, 0, 5)) < 0);
        Assert.Equal(blocksUpper, mesh.FindPolygon(new Vector3(5, 4, 5)) < 0);
    }

    [Fact]
    public void Walls_and_floor_edges_are_kept_a_radius_away()
    {
        var settings = new NavMeshBuildSettings();
        var mesh = NavMeshBuilder.Build(new[] { WalkableSurface.Floor(0, 10, 0, 10, 0) }, new[] { Box(4.9f, 5.1f, 0, 6, 0, 3) }, settings);
        // Floor edges are only exact to about a cell, so points whose clearance is within one cell
        // of the radius are left unjudged.
        float r = settings.AgentRadius, slack = settings.CellSize;
        for (float x = 0.05f; x < 10f; x += 0.1f)
        {
            bool on = mesh.FindPolygon(new Vector3(x, 0, 3)) >= 0;
            // The nearer of the floor's edges at 0 and 10 and the wall's faces, 0.1 either side of
            // x 5. At x 4.5 that is 0.4, and inside the wall it is negative. At z 3 the other
            // edges and the wall's end at z 6 are 3 m off, so only x matters.
            float clearance = MathF.Min(MathF.Min(x, 10 - x), MathF.Abs(x - 5) - 0.1f);
            if (clearance < r - slack) Assert.False(on, $"x {x} is too close to a wall or edge");
            if (clearance > r + slack) Assert.True(on, $"x {x} is clear of walls");
        }
        // Beyond the wall's end the floor is open again.
        Assert.True(mesh.FindPolygon(new Vector3(5, 0, 8)) >= 0);
    }

    [Fact]
    public void Turned_surfaces_cover_their_own_rectangle_not_its_bounds()
    {
        // A square of half size 5 turned by 45 degrees reaches 5·√2, about 7.07, along each axis
        // and covers |x| + |z| up to that. (5, 0) is therefore inside, while (4, 4) adds up to 8
        // and is outside, though within the bounding box.
        var diamond = new WalkableSurface(new Vector3(0, 1, 0), new Vector2(5, 5), 45f);
        var mesh = NavMeshBuilder.Build(new[] { diamond }, NoObstacles);
        Assert.True(mesh.FindPolygon(new Vector3(0, 1, 0)) >= 0);
        Assert.True(mesh.FindPolygon(new Vector3(5, 1, 0)) >= 0);
        Assert.True(mesh.FindPolygon(new Vector3(4, 1, 4)) < 0);
    }

    [Fact]
    public void Ramp_polygons_follow_the_slope()
    {
        var mesh = NavMeshBuilder.Build(TwoStoreys(), NoObstacles);
        int onStairs = mesh.FindPolygon(new Vector3(14, 2, 1));
        Assert.True(onStairs >= 0);
        Assert.Equal(4, mesh.GetPolygon(onStairs).SurfaceIndex);
        // The flight climbs half a metre per metre of x: 2 at x 14 and 3 at x 16. HeightAt must
        // follow that plane instead of giving one height for the whole polygon.
        Assert.Equal(2f, mesh.GetPolygon(onStairs).HeightAt(14, 1), 3);
        Assert.Equal(3f, mesh.GetPolygon(onStairs).HeightAt(16, 1), 3);
    }

    /// <summary>
    /// A surface without area is refused when either half size is zero, and a rise does not make up
    /// for it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(5f, 0f)]
    [InlineData(0f, 0f, 0.01f)]
    public void Bad_surfaces_are_refused(float halfX, float halfZ, float rise = 0f)
    {
        var s = new WalkableSurface(Vector3.Zero, new Vector2(halfX, halfZ), 0f, rise);
        Assert.Throws<ArgumentException>(() => NavMeshBuilder.Build(new[] { s }, NoObstacles));
    }

    [Fact]
    public void A_ramp_steeper_than_the_limit_is_refused()
    {
        // Rises 5 over a run of 2, about 68 degrees. Looking for "slopes" in the message separates
        // this refusal from the other ArgumentExceptions Build throws.
        var cliff = WalkableSurface.Ramp(new Vector3(0, 0, 0), new Vector3(0, 5, 2), 2);
        var e = Assert.Throws<ArgumentException>(() => NavMeshBuilder.Build(new[] { cliff }, NoObstacles));
        Assert.Contains("slopes", e.Message);
    }

    [Fact]
    public void No_surfaces_give_an_empty_mesh_that_answers_no()
    {
        var mesh = NavMeshBuilder.Build(Array.Empty<WalkableSurface>(), NoObstacles);
        Assert.Equal(0, mesh.PolygonCount);
        Assert.False(mesh.IsOnMesh(Vector3.Zero));
        // Even a reach of 100 finds nothing, and the queries answer with false or Invalid instead
        // of throwing.
        Assert.False(mesh.SamplePosition(Vector3.Zero, 100, out _));
        Assert.Equal(NavPathStatus.Invalid, mesh.FindPath(Vector3.Zero, Vector3.One, new List<Vector3>()));
    }
}
