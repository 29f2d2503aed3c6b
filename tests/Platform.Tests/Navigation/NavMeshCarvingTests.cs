/*
 * Checks cutting obstacles out of a finished mesh, either directly with Carved, which returns the
 * resulting mesh, or through a world's Navigation, where Carve and Uncarve add and remove cuts by
 * key. The first tests compare paths and probes on a cut mesh with what a full build or the uncut
 * yard gives. One test puts a wall in front of an agent already walking, and the last goes through
 * the portals between polygons to see that they still agree in pairs.
 */
using System.Numerics;
using Minagiri.Platform;
using static Minagiri.Tests.Navigation.NavLevels;

namespace Minagiri.Tests.Navigation;

public class NavMeshCarvingTests
{
    static readonly NavObstacle[] NoObstacles = [];
    static NavMesh Yard() => NavMeshBuilder.Build([WalkableSurface.Floor(0, 30, 0, 20, 0)], NoObstacles);

    // A wall across most of the yard, open only at its north end (z 14..20).
    static readonly NavObstacle Wall = Box(14f, 14.2f, 0f, 14f, 0f, 2f);
    /// <summary>
    /// Both points lie at z 5, on either side of the wall that fills z 0 to 14, so the straight 20
    /// m between them is blocked and a path has to go round the north end.
    /// </summary>
    static readonly Vector3 West = new(5f, 0f, 5f), East = new(25f, 0f, 5f);

    [Fact]
    public void A_carved_wall_is_walked_around_as_if_the_mesh_had_been_built_with_it()
    {
        var carved = Yard().Carved(Wall);
        var built = NavMeshBuilder.Build([WalkableSurface.Floor(0, 30, 0, 20, 0)], [Wall]);
        var path = new List<Vector3>();
        Assert.Equal(NavPathStatus.Complete, carved.FindPath(West, East, path));
        // The forbidden rectangle is 0.2 wider than the wall on each side, so a path that merely
        // grazes the wall fails too.
        Assert.False(Crosses(path, 13.8f, 14.4f, 0f, 14f));
        float length = PathLength(path);
        var reference = new List<Vector3>();
        built.FindPath(West, East, reference);
        // The two meshes need not be divided into the same polygons, so the paths are compared by
        // length, within a tenth, and not corner by corner.
        Assert.InRange(length, PathLength(reference) * 0.9f, PathLength(reference) * 1.1f);
        Assert.Equal(-1, carved.FindPolygon(new Vector3(14.1f, 0f, 7f)));
    }

    [Fact]
    public void Cuts_add_up_and_taking_one_away_gives_its_ground_back()
    {
        var world = new AgentWorld(Yard());
        var path = new List<Vector3>();
        // Each object is the key of one cut: Uncarve must get the same instance that was passed to
        // Carve.
        object wall = new(), gate = new();
        world.Navigation.Carve(wall, Wall);
        // The gate begins at z 13.5, overlapping the wall's end at 14, and runs to the yard's edge
        // at 20. Together they close the yard, which leaves only a Partial path.
        world.Navigation.Carve(gate, Box(13f, 15f, 13.5f, 20f, 0f, 2f));
        Assert.Equal(NavPathStatus.Partial, world.Navigation.Mesh!.FindPath(West, East, path));

        world.Navigation.Uncarve(gate);
        Assert.Equal(NavPathStatus.Complete, world.Navigation.Mesh!.FindPath(West, East, path));
        world.Navigation.Uncarve(wall);
        // The list still held the detour from before, so a length of exactly 25 - 5 = 20 shows
        // both that the ground is back and that FindPath starts the list afresh.
        world.Navigation.Mesh!.FindPath(West, East, path);
        Assert.Equal(20f, PathLength(path), 2);
    }

    [Fact]
    public void A_piece_on_the_upper_storey_leaves_the_floor_below_open()
    {
        var mesh = NavMeshBuilder.Build(TwoStoreys(), NoObstacles);
        var carved = mesh.Carved(Box(2f, 6f, 4f, 6f, 4f, 6f));
        Assert.True(carved.IsOnMesh(new Vector3(4f, 0f, 5f)));
        Assert.False(carved.IsOnMesh(new Vector3(4f, 4f, 5f)));
        // A box clear of the floors must give back the very same mesh instance, not an equal copy.
        Assert.Same(mesh, mesh.Carved(Box(40f, 41f, 40f, 41f, 0f, 2f)));
    }

    [Fact]
    public void A_walking_agent_finds_its_way_around_a_wall_put_down_in_front_of_it()
    {
        var world = new AgentWorld(Yard());
        var agent = world.Agent(West);
        world.Fixture.Step();
        agent.SetDestination(East);
        // Ten steps set the agent moving on its old straight path, so the wall has to change a
        // route already in use.
        world.Fixture.Step(10);
        world.Navigation.Carve(new object(), Wall);
        world.StepUntil(() => Vector3.Distance(agent.transform.position, East) < 0.5f, 60 * 30, "reaching the far side",
            () => Assert.False(agent.transform.position.X is > 13.9f and < 14.3f && agent.transform.position.Z < 14f,
                $"walked through the wall at {agent.transform.position}"));
    }

    /// <summary>
    /// Each name picks an arm of the switch below. "whole polygon" is taken by the default arm, so
    /// a new name needs an arm of its own or it repeats that case.
    /// </summary>
    public static TheoryData<string> Cuts => ["wall", "ramp foot", "cut on cut", "whole polygon"];

    /// <summary>The portals of a cut mesh are what a fresh build would give its rectangles: every one has its twin on the neighbour, and heights from both planes.</summary>
    [Theory]
    [MemberData(nameof(Cuts))]
    public void A_cut_mesh_keeps_every_portal_paired_with_its_twin_at_the_heights_of_both_floors(string cut)
    {
        // The second box of "cut on cut" overlaps the wall's open end at z 14, so it cuts polygons
        // that the first cut made. The last box spans the yard's full width and removes a whole
        // strip, z 5 to 15.
        var mesh = cut switch
        {
            "wall" => Yard().Carved(Wall),
            "ramp foot" => NavMeshBuilder.Build(TwoStoreys(), NoObstacles).Carved(Box(9f, 12f, 0.5f, 3f, 0f, 3f)),
            "cut on cut" => Yard().Carved(Wall).Carved(Box(13f, 16f, 12f, 16f, 0f, 2f)),
            _ => Yard().Carved(Box(-1f, 31f, 5f, 15f, 0f, 2f)),
        };
        var polygons = new NavPolygon[mesh.PolygonCount];
        var portals = new List<NavPortal>();
        for (int p = 0; p < polygons.Length; p++)
        {
            polygons[p] = mesh.Polygon(p);
            // Portals are gathered polygon by polygon, yet read back below through FirstPortal.
            // That only works while the mesh stores each polygon's portals as one run, in polygon
            // order and without gaps.
            for (int i = 0; i < polygons[p].PortalCount; i++) portals.Add(mesh.Portal(polygons[p].FirstPortal + i));
        }
        var fresh = portals.ToArray();
        // Works the heights out again from the polygons, to be compared exactly with those the cut
        // mesh carries.
        Polygonizer.SetPortalHeights(polygons, fresh);
        for (int p = 0; p < polygons.Length; p++)
            for (int i = polygons[p].FirstPortal; i < polygons[p].FirstPortal + polygons[p].PortalCount; i++)
            {
                var q = portals[i];
                Assert.Equal((fresh[i].HeightAtMin, fresh[i].HeightAtMax), (q.HeightAtMin, q.HeightAtMax));
                var n = polygons[q.Neighbour];
                int twins = 0;
                // A twin lies on the neighbour, points back to p, spans the same Min to Max and
                // has the opposite side. Opposite sides differ in the lowest bit, so Side ^ 1
                // pairs 0 with 1 and 2 with 3.
                for (int j = n.FirstPortal; j < n.FirstPortal + n.PortalCount; j++)
                    if (portals[j].Neighbour == p && portals[j].Side == (q.Side ^ 1) && portals[j].Min == q.Min && portals[j].Max == q.Max) twins++;
                Assert.True(twins == 1, $"portal {p}->{q.Neighbour} side {q.Side} {q.Min}..{q.Max} has {twins} twins");
            }
        // Without portals the loops above would check nothing and still pass.
        Assert.True(portals.Count > 0);
    }
}
