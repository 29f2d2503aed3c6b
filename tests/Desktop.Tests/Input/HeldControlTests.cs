using Minagiri.Desktop.Input;
using Minagiri.Platform;
using Minagiri.Platform.UI;
using Minagiri.Progress;

namespace Minagiri.Tests.Input;

/// <summary>The raise key of craft mode, fed frame by frame as the window feeds it, in the town with the window's threaded physics.</summary>
public class HeldControlTests
{
    const float Nudge = 0.02f;

    [Theory]
    // frames the key is down (0: tapped and up within one frame), nudges: one at the press and one each frame held
    [InlineData(0, 2)]
    [InlineData(1, 2)]
    [InlineData(15, 16)]
    [InlineData(30, 31)]
    public void Holding_the_raise_key_lifts_the_leader_and_the_piece_every_frame_until_it_is_let_go(int framesDown, int nudges)
    {
        using var game = CraftingInTown(out var leader, out var piece);
        var ui = game.Engine.RequireSystem<UiSystem>();
        var raise = new HeldControl(ControlNames.cup);
        float leaderY = leader.transform.position.Y, pieceY = piece.transform.position.Y;

        raise.Feed(ui, pressed: true, down: framesDown > 0);
        game.Step();
        for (int i = 1; i < framesDown; i++)
        {
            raise.Feed(ui, pressed: false, down: true);
            game.Step();
        }
        for (int i = 0; i < 20; i++)
        {
            raise.Feed(ui, pressed: false, down: false);
            game.Step();
        }

        Assert.InRange(leader.transform.position.Y - leaderY, nudges * Nudge - 0.005f, nudges * Nudge + 0.005f);
        Assert.InRange(piece.transform.position.Y - pieceY, nudges * Nudge - 0.005f, nudges * Nudge + 0.005f);
    }

    /// <summary>The town entered from the front menu, the leader carrying a wall piece in craft mode.</summary>
    static HeadlessGame CraftingInTown(out player leader, out joy piece)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(Tutorial.play, 446);
        store.SetInt(Layout.IEMAX, 3);
        var game = HeadlessGame.Start(store, seed: 3);
        PhysicsSystem.Of(game.Engine).MultiThreaded = true;
        game.Click(ControlNames.stageselect);
        game.Click(ControlNames.stageselect);
        game.Click(ControlNames.gamestrat);
        game.Step();
        leader = game.Director.targetObj!.GetComponent<player>()!;
        piece = game.FindAll<joy>().First(j => j.name == HeldItems.House);
        leader.GetItem = piece.gameObject;
        leader.ItemBt.SetActive(true);
        game.Click(ControlNames.ItemBt);
        game.Click(ControlNames.CraftBt);
        Assert.True(leader.CRAft);
        return game;
    }
}
