/*
 * Starts a battle in the pool stage, moves the leader elsewhere and checks that the region number
 * stays and no announcement countdown begins.
 */
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri.Tests.Outings;

public class BattleRegionTests
{
    [Fact]
    public void Outside_the_town_the_region_table_is_never_applied()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(Tutorial.play, 446);
        using var game = HeadlessGame.Start(store, 2);
        game.Click(ControlNames.stageselect);   // the pool battle
        game.Click(ControlNames.gamestrat);
        game.Step();
        var d = game.Director;
        Assert.Equal((0, StageNumbers.Pool), (d.gamestance, d.StageNo));
        int region = d.stage3Mode;
        d.targetObj!.transform.position = new Vector3(50f, -2.85f, 72f);
        // In the town one frame is enough to enter a region, so three give a change time to show.
        game.Step(3);
        Assert.Equal(region, d.stage3Mode);
        Assert.Equal(0, d.AnaunsuTime);
    }
}
