using Minagiri.Content.Testing;

namespace Minagiri.Tests;

public class AutoPilotTests
{
    [Fact]
    public void The_autopilot_starts_a_battle_from_the_menu_and_knocks_soldiers_out()
    {
        using var game = HeadlessGame.Start(seed: 4);
        AutoPilot.Create(game.Engine.Scene);

        game.Step(120);
        Assert.Equal(0, game.Director.gamestance);

        for (int i = 0; i < 40 && game.Director.KO == 0; i++) game.Step(60);
        Assert.True(game.Director.KO > 0, "the autopilot fought for 40 seconds without a knock-out");
        Assert.Equal(0, game.Engine.ErrorCount);
    }
}
