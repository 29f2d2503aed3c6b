/*
 * Lets the AutoPilot component play the headless game by itself and watches the director's state
 * and the stored tutorial step from outside. Its cases are an ordinary battle with a pause, an
 * advert after a result, the first-run lessons across two starts, and a tour of the town. Random
 * seeds are fixed, and loops that wait for progress have a frame budget, so a stuck autopilot ends
 * in a failed assertion and not in an endless run.
 */
using Minagiri.Content.Testing;

namespace Minagiri.Tests;

public class AutoPilotTests
{
    [Fact]
    public void The_autopilot_starts_a_battle_from_the_menu_and_knocks_soldiers_out()
    {
        var store = new Platform.MemoryKeyValueStore();
        // 446 is the last step that the first-run test below reaches, so the lessons do not hold
        // up this battle.
        store.SetInt(Minagiri.Progress.Tutorial.play, 446);
        using var game = HeadlessGame.Start(store, seed: 4);
        AutoPilot.Create(game.Engine.Scene);

        game.Step(120);
        Assert.Equal(0, game.Director.gamestance);

        // Runs one second at a time, for at most 40, and stops at the first knock-out.
        for (int i = 0; i < 40 && game.Director.KO == 0; i++) game.Step(60);
        Assert.True(game.Director.KO > 0, "the autopilot fought for 40 seconds without a knock-out");

        // The window losing focus pauses the battle; the autopilot comes back to it and fights on.
        game.Click(ControlNames.PauseButton);
        // A single frame, so the pause is seen before the autopilot has had time to lift it.
        game.Step();
        Assert.True(game.Director.PauseSwitch);
        game.Step(60 * 5);
        Assert.False(game.Director.PauseSwitch);
        Assert.Equal(1f, game.Engine.Time.timeScale);
        Assert.Equal(0, game.Engine.ErrorCount);
    }
}

public class AutoPilotAdvertTests
{
    [Fact]
    public void The_autopilot_closes_the_advert_after_a_result_once_it_may_and_plays_on()
    {
        var store = new Platform.MemoryKeyValueStore();
        store.SetInt(Minagiri.Progress.Tutorial.play, 446);
        using var game = HeadlessGame.Start(store, seed: 4);
        var house = (Platform.Ads.HouseAdNetwork)game.Engine.RequireSystem<Platform.Ads.IAdNetwork>();
        game.Step(60);
        game.Director.WinBox!.SetActive(true);
        game.Click(ControlNames.WinOk);
        game.Step(2);
        Assert.NotNull(house.Showing);

        // Created only once the advert is up, so the autopilot cannot interfere with the clicks
        // that bring it about.
        AutoPilot.Create(game.Engine.Scene);
        // The advert's own wait plus one second for the autopilot to notice and close it.
        game.Step((int)(Platform.Ads.HouseAdNetwork.InterstitialWait * 60) + 60);
        Assert.Null(house.Showing);
        game.Step(180);
        Assert.Equal(0, game.Director.gamestance);
    }
}

public class AutoPilotTourTests
{
    [Fact]
    public void On_a_fresh_record_the_autopilot_follows_every_lesson_of_the_first_run_in_order()
    {
        var store = new Platform.MemoryKeyValueStore();
        var seen = new List<int>();
        // The first game is disposed at the end of this block, before the second starts; only the
        // store carries progress between them.
        using (var game = HeadlessGame.Start(store, seed: 4))
        {
            AutoPilot.Create(game.Engine.Scene);
            // The budget is 18000 frames, or 300 seconds. Reaching step 444 ends the first run
            // early.
            for (int frame = 0; frame < 60 * 300 && Step(game) < 444; frame++)
            {
                game.Step();
                // Records a step only when it changes, so the list shows the order of lessons and
                // not the frames spent on them. A step passed within one frame is not seen.
                if (seen.Count == 0 || seen[^1] != Step(game)) seen.Add(Step(game));
            }
            Assert.Equal(3, game.Store.GetInt(Minagiri.Progress.Settings.Easy, 0));
            Assert.Equal(0, game.Engine.ErrorCount);
        }

        // The next start: the last hint, a look at the settings it points to, and on to a battle.
        using var next = HeadlessGame.Start(store, seed: 4);
        AutoPilot.Create(next.Engine.Scene);
        for (int frame = 0; frame < 60 * 20 && next.Director.gamestance == 1; frame++)
        {
            next.Step();
            // The list is carried over from the first run and is never empty here; its last entry
            // keeps an unchanged step from being recorded again.
            if (seen[^1] != Step(next)) seen.Add(Step(next));
        }
        // The last battle lesson passes on to the captain hunt in the frame it is reached.
        Assert.Equal([1, 2, 3, 301, 302, 303, 304, 305, 306, 333, 400, 401, 402, 403, 404, 405, 444, 445, 446], seen);
        Assert.Equal(0, next.Director.gamestance);
        Assert.False(next.Director.settingswithch);
        Assert.Equal(0, next.Engine.ErrorCount);
    }

    static int Step(HeadlessGame game) => game.Store.GetInt(Minagiri.Progress.Tutorial.play, 0);
}

public class TownTourTests
{
    [Fact]
    public void The_tour_enters_the_town_from_the_menu_and_visits_every_region_then_opens_the_map_and_brings_the_night()
    {
        var store = new Platform.MemoryKeyValueStore();
        store.SetInt(Minagiri.Progress.Tutorial.play, 446);
        using var game = HeadlessGame.Start(store, seed: 6);
        AutoPilot.Create(game.Engine.Scene, townTour: true);

        var regions = new HashSet<int>();
        bool mapSeen = false;
        // Ends when the map has been seen and the light value L is below 100, or after 3600
        // frames, which is one minute.
        for (int frame = 0; frame < 60 * 60 && !(mapSeen && game.Director.L < 100f); frame++)
        {
            game.Step();
            var d = game.Director;
            // Stance 2 is the town; negative modes are left out because they are not among the
            // regions expected below.
            if (d.gamestance == 2 && d.stage3Mode >= 0) regions.Add(d.stage3Mode);
            // Latched, because the map may be closed again before the loop ends.
            mapSeen |= d.MapEnabled;
        }
        Assert.Equal(2, game.Director.gamestance);
        // A hash set has no order of its own, so it is sorted before the comparison.
        Assert.Equal(new[] { 0, 2, 3, 4, 5, 6, 7, 8, 10, 11, 12, 13, 14, 15 }, regions.Order());
        Assert.True(mapSeen);
        Assert.True(game.Director.L < 100f, "the round after the map should have brought the night");
        Assert.Equal(0, game.Engine.ErrorCount);
    }
}
