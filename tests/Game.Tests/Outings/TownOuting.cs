using System.Numerics;
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri.Tests.Outings;

/// <summary>An adventure outing in the real scene, entered from the front menu as a player would: the stage button twice (school, pool, town), then game start.</summary>
public sealed class TownOuting : IDisposable
{
    public TownOuting() : this(new MemoryKeyValueStore()) { }

    TownOuting(IKeyValueStore store)
    {
        const int seed = 3;
        store.SetInt(Tutorial.play, 446);
        Game = HeadlessGame.Start(store, seed);
        Game.Click(ControlNames.stageselect);
        Game.Click(ControlNames.stageselect);
        Game.Click(ControlNames.gamestrat);
        Game.Step();
        if (Director.gamestance != 2) throw new InvalidOperationException("the game-start control did not open the town");
    }

    /// <summary>An outing on <paramref name="store"/>, as a later run of the game on the same record.</summary>
    public static TownOuting On(IKeyValueStore store) => new(store);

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
