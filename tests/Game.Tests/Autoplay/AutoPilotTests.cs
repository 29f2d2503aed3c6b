using Minagiri.Content.Testing;

namespace Minagiri.Tests;

public class AutoPilotTests
{
    [Fact]
    public void The_autopilot_starts_a_battle_from_the_menu_and_knocks_soldiers_out()
    {
        var store = new Platform.MemoryKeyValueStore();
        store.SetInt(Minagiri.Progress.Tutorial.play, 446);
        using var game = HeadlessGame.Start(store, seed: 4);
        AutoPilot.Create(game.Engine.Scene);

        game.Step(120);
        Assert.Equal(0, game.Director.gamestance);

        for (int i = 0; i < 40 && game.Director.KO == 0; i++) game.Step(60);
        Assert.True(game.Director.KO > 0, "the autopilot fought for 40 seconds without a knock-out");
        Assert.Equal(0, game.Engine.ErrorCount);
    }
}

public class AutoPilotTourTests
{
    [Fact]
    public void On_a_fresh_record_the_autopilot_follows_every_lesson_of_the_first_run()
    {
        using var game = HeadlessGame.Start(seed: 4);
        AutoPilot.Create(game.Engine.Scene);
        var seen = new List<int>();
        for (int frame = 0; frame < 60 * 300 && Step(game) < 444; frame++)
        {
            game.Step();
            if (seen.Count == 0 || seen[^1] != Step(game)) seen.Add(Step(game));
        }
        // The first captain to fall wins the tutorial battle at any of its steps, and the autopilot fights as it goes.
        Assert.Equal([1, 2, 3, 301, 302, 303, 304, 305, 306, 400, 401, 402, 403, 404, 405, 444], seen.Where(s => s is not (307 or 333)));
        Assert.Equal(3, game.Store.GetInt(Minagiri.Progress.Settings.Easy, 0));
        Assert.Equal(0, game.Engine.ErrorCount);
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
        for (int frame = 0; frame < 60 * 60 && !(mapSeen && game.Director.L < 100f); frame++)
        {
            game.Step();
            var d = game.Director;
            if (d.gamestance == 2 && d.stage3Mode >= 0) regions.Add(d.stage3Mode);
            mapSeen |= d.MapEnabled;
        }
        Assert.Equal(2, game.Director.gamestance);
        Assert.Equal(new[] { 0, 2, 3, 4, 5, 6, 7, 8, 10, 11, 12, 13, 14, 15 }, regions.Order());
        Assert.True(mapSeen);
        Assert.True(game.Director.L < 100f, "the round after the map should have brought the night");
        Assert.Equal(0, game.Engine.ErrorCount);
    }
}
