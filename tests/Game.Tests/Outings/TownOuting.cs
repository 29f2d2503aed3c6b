using System.Numerics;
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri.Tests.Outings;

/// <summary>An adventure outing in the real scene, entered from the front menu as a player would: the stage button twice (school, pool, town), then game start.</summary>
public sealed class TownOuting : IDisposable
{
    public TownOuting(IKeyValueStore? store = null)
    {
        const int seed = 3;
        store ??= new MemoryKeyValueStore();
        store.SetInt(Tutorial.play, 446);
        Game = HeadlessGame.Start(store, seed);
        Game.Click(ControlNames.stageselect);
        Game.Click(ControlNames.stageselect);
        Game.Click(ControlNames.gamestrat);
        Game.Step();
        if (Director.gamestance != 2) throw new InvalidOperationException("the game-start control did not open the town");
    }

    public HeadlessGame Game { get; }
    public camera Director => Game.Director;
    public player Leader => Director.targetObj!.GetComponent<player>()!;

    /// <summary>Puts the leader at <paramref name="at"/>, standing still.</summary>
    public void Put(Vector3 at)
    {
        Leader.transform.position = at;
        Leader.rb.velocity = Vector3.Zero;
    }

    public void Dispose() => Game.Dispose();
}
