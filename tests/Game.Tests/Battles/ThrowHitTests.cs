/*
 * Plays one throw from lifting to impact in the stepped game. The test places the leader, desk and
 * enemy on one line along Z, lifts and throws through the on-screen buttons, and steps until the
 * soldier is down. Placement has to come before the lift, and the lift must finish before the
 * throw.
 */
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri.Tests.Battles;

/// <summary>A desk lifted and thrown in a real battle: it flies solid into a real soldier's body.</summary>
public class ThrowHitTests
{
    [Fact]
    public void A_thrown_desk_knocks_down_the_enemy_soldier_it_strikes()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(Tutorial.play, TutorialStep.Finished);
        store.SetInt(Stats.Clash, 99);
        using var game = HeadlessGame.Start(store, seed: 3);
        var d = game.Director;
        while (d.StageNo != StageNumbers.Office) game.Click(ControlNames.stageselect);
        game.Click(ControlNames.gamestrat);
        game.Step(60);
        var leader = d.targetObj!.GetComponent<player>()!;
        // Identity rotation faces the leader along +Z, the axis on which desk and enemy are offset
        // below.
        leader.transform.rotation = Quaternion.Identity;
        var at = leader.transform.position;

        var desk = game.FindAll<joy>().Where(j => j.name == "desk").MinBy(j => Vector3.Distance(j.transform.position, at))!.gameObject;
        desk.transform.position = at + new Vector3(0f, 0.5f, 0.9f);
        leader.GetItem = desk;
        leader.ItemBt.SetActive(true);
        game.Click(ControlNames.ItemBt);
        game.Step(36);
        Assert.True(leader.ItemGet);

        // An enemy waits in the throw's line, two metres ahead, held there.
        var foe = game.FindAll<HumanSc>().First(s => s.team != leader.team && s.HeiNo <= 19 && s.hp > 0 && !s.DownLock);
        foe.agent!.Warp(at + new Vector3(0f, 0f, 2f));
        foe.agent.isStopped = true;
        // Taken before the throw: the expected damage is the leader's base attack plus the desk's
        // own at.
        int hp = foe.hp, blow = leader.BaseAtpoint + desk.GetComponent<joy>()!.at;

        game.Click(ControlNames.AtBt);
        // Stops at the first knockdown, or after 90 frames if the desk misses.
        for (int frame = 0; frame < 90 && !foe.DownLock; frame++) game.Step();

        Assert.True(foe.DownLock, "the desk knocked the soldier down");
        Assert.Equal(Layers.Thrown, desk.layer);
        Assert.Equal(hp - blow, foe.hp);
        Assert.Equal(0, game.Engine.ErrorCount);
    }
}
