/*
 * Sets up an engine whose navigation system already has a mesh, so that agents added through Agent
 * can be placed on it at once. Tests then give destinations and play frames with StepUntil or
 * through the inner fixture.
 */
using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Tests.Navigation;

/// <summary>An engine with a navigation mesh and helpers to place agents and play frames.</summary>
internal sealed class AgentWorld
{
    public readonly EngineFixture Fixture = new();

    public AgentWorld(NavMesh mesh)
    {
        Navigation = NavigationSystem.Of(Fixture.Engine);
        Navigation.SetMesh(mesh);
    }

    public NavigationSystem Navigation { get; }
    public Engine Engine => Fixture.Engine;

    public NavMeshAgent Agent(Vector3 at, string name = "soldier")
    {
        var o = Fixture.Scene.Build(name);
        // The position is set before the object is added, because adding is when the agent looks
        // for its place on the mesh.
        o.transform.position = at;
        var agent = o.AddComponent<NavMeshAgent>();
        Fixture.Scene.Add(o);
        return agent;
    }

    /// <summary>Plays frames until <paramref name="done"/> holds, failing after <paramref name="limit"/> frames.</summary>
    public int StepUntil(Func<bool> done, int limit, string what, Action? eachFrame = null)
    {
        // The condition is asked before each frame, so the result is the number of frames played,
        // 0 if it already held. With a limit of 3 it is asked after 0, 1 and 2 frames.
        for (int frame = 0; frame < limit; frame++)
        {
            if (done()) return frame;
            Fixture.Step();
            eachFrame?.Invoke();
        }
        Assert.Fail($"{what} did not happen within {limit} frames");
        return limit;
    }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected} within {tolerance}, was {actual}");
    }
}
