/*
 * Checks the headless host the other tests stand on: it starts with one director, runs without
 * logged errors, and survives a scene reload with its store intact.
 */
using Minagiri.Platform;

namespace Minagiri.Tests;

public class HeadlessGameTests
{
    [Fact]
    public void Start_stands_up_the_scene_with_its_director_and_steps_ten_seconds()
    {
        using var game = HeadlessGame.Start(seed: 3);
        Assert.NotNull(game.Director);
        Assert.Same(game.Director, game.FindAll<camera>().Single());

        game.Step(600);

        // The count is one ahead of the 600 steps asked for, because starting the game already
        // accounts for a frame.
        Assert.Equal(601, game.Engine.Time.frameCount);
        Assert.Equal(0, game.Engine.ErrorCount);
    }

    [Fact]
    public void A_scene_reload_gives_a_new_director_and_keeps_the_store()
    {
        var store = new MemoryKeyValueStore();
        using var game = HeadlessGame.Start(store);
        var first = game.Director;
        store.SetInt("GOLD", 77);

        game.Engine.Scenes.LoadScene(GameBoot.MainScene);
        game.Step();

        Assert.NotSame(first, game.Director);
        Assert.True(first.gameObject.IsDestroyed);
        Assert.Equal(77, game.Store.GetInt("GOLD", 0));
    }
}
