/*
 * Checks soldiers that walk on a navigation mesh in the gym stage. Gym builds a flat floor and
 * sets it as the mesh, and Walker adds an agent to a soldier before it goes live. One test starts
 * a soldier off the mesh, the other lets two enemies meet.
 */
using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Tests.Soldiers;

public class NavigationTests
{
    /// <summary>The gym stage with a floor over its spawn strips (x −70..−25, z 70..125, at −3.799).</summary>
    static SoldierArena Gym()
    {
        var arena = new SoldierArena(StageNumbers.Gym, 3);
        var mesh = NavMeshBuilder.Build([WalkableSurface.Floor(-70f, -25f, 70f, 125f, -3.799f)], []);
        // The mesh must be set before any walker is created, as the agents look for their place on
        // it.
        NavigationSystem.Of(arena.Engine).SetMesh(mesh);
        return arena;
    }

    static HumanSc Walker(SoldierArena arena, int team, Vector3 at) =>
        arena.Soldier(team, 3, at, setUp: s => s.gameObject.AddComponent<NavMeshAgent>());

    [Fact]
    public void A_soldier_that_starts_off_the_mesh_respawns_at_once()
    {
        var arena = Gym();
        var s = Walker(arena, Sides.Taichi, new Vector3(500f, 0f, 500f));

        arena.Step();

        Assert.InRange(s.transform.position.X, -53f, -45f);
        Assert.InRange(s.transform.position.Z, 77.77f, 119f);
        Assert.True(s.agent!.isOnNavMesh);
    }

    [Fact]
    public void A_soldier_walks_to_the_nearest_enemy_and_stops_within_reach()
    {
        var arena = Gym();
        var a = Walker(arena, Sides.Taichi, new Vector3(-50f, -3.799f, 90f));
        var b = Walker(arena, Sides.Aoi, new Vector3(-50f, -3.799f, 100f));
        // The enemy is kept still, so the whole approach over 10 units is the first soldier's own.
        b.agent!.speed = 0f;

        arena.Wait(8f);

        Assert.Same(b.gameObject, a.target);
        Assert.InRange(Vector3.Distance(a.transform.position, b.transform.position), 0f, 1.41f);
        Assert.NotEqual(0, a.stance);     // ready or just struck, no longer walking
    }
}
