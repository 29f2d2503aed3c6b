/*
 * Tests that WatchedGame runs its checks at the right moments while it steps a headless game:
 * morale at the periodic tick in play, and gold after a scene load. Its counters show whether a
 * check ran at all.
 */
using Minagiri.Platform;
using Minagiri.Content.Testing;

namespace Minagiri.Tests.Reliability;

public class WatchedGameTests
{
    [Fact]
    public void Morale_out_of_range_in_play_is_clamped_by_the_first_periodic_tick_where_the_watch_checks_it()
    {
        using var game = HeadlessGame.Start();
        var watch = new WatchedGame(game);
        // Without this the game stays on the front menu, where morale is not judged.
        game.Director.gamestance = 2;
        game.Director.HonokaSiki = 801;
        game.Director.AoiSiki = -5;

        watch.Step(62);

        Assert.Equal(800, game.Director.HonokaSiki);
        Assert.Equal(0, game.Director.AoiSiki);
        Assert.True(watch.MoraleChecks >= 1);
    }

    [Fact]
    public void Morale_is_not_judged_on_the_front_menu()
    {
        using var game = HeadlessGame.Start();
        var watch = new WatchedGame(game);
        game.Director.HonokaSiki = 801;

        watch.Step(200);

        Assert.Equal(0, watch.MoraleChecks);
    }

    [Fact]
    public void A_scene_load_the_game_asks_for_itself_has_its_start_up_checked()
    {
        var store = new MemoryKeyValueStore();
        using var game = HeadlessGame.Start(store);
        var watch = new WatchedGame(game);
        store.SetInt("GOLD", 900_000);

        game.Engine.Scenes.LoadScene(GameBoot.MainScene);
        watch.Step(2);

        // One for the first start and one for the requested load.
        Assert.Equal(2, watch.StartupsChecked);
        Assert.Equal(500_000, store.GetInt("GOLD", 0));
    }
}
