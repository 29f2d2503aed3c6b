/*
 * Opens and closes the town map through its buttons and checks what that halts, hides and brings
 * back. Two further cases check that a battle offers no such button and that the map stays shut
 * while the warp page is open.
 */
namespace Minagiri.Tests.Outings;

public class MapViewTests
{
    [Fact]
    public void The_map_button_opens_the_map_over_the_halted_town_and_its_close_button_resumes_play()
    {
        using var town = new TownOuting();
        var d = town.Director;
        town.Game.Click(BattleHudTown.MapButton);
        Assert.True(d.MapEnabled && d.MapCanvas.activeSelf && d.MapCamera.activeSelf);
        Assert.Equal(0f, town.Game.Engine.Time.timeScale);
        Assert.False(d.camcam.enabled);
        Assert.False(d.Canvas0!.activeSelf || d.Canvas00!.activeSelf);
        float clock = d.L;
        var at = town.Leader.transform.position;
        // The frames still run while timeScale is 0. At one clock step per 41 frames, 120 of them
        // would otherwise move d.L at least twice.
        town.Game.Step(120);
        Assert.Equal((clock, at), (d.L, town.Leader.transform.position));

        town.Game.Click(ControlNames.MapExit);
        Assert.False(d.MapEnabled || d.MapCanvas.activeSelf || d.MapCamera.activeSelf || d.settingswithch);
        Assert.Equal(1f, town.Game.Engine.Time.timeScale);
        Assert.True(d.camcam.enabled && d.Canvas0!.activeSelf);
        town.Game.Step();
        // Region 3 is the schoolyard; one frame after closing, the region table has set it again.
        Assert.Equal(3, d.stage3Mode);
    }

    [Fact]
    public void Battles_have_no_map_button()
    {
        var store = new Platform.MemoryKeyValueStore();
        store.SetInt(Minagiri.Progress.Tutorial.play, 446);
        using var game = HeadlessGame.Start(store, 1);
        game.Click(ControlNames.gamestrat);
        game.Step();
        Assert.Throws<InvalidOperationException>(() => game.Click(BattleHudTown.MapButton));
    }
}

public class MapOverOverlayTests
{
    [Fact]
    public void The_map_does_not_open_over_the_warp_page()
    {
        using var town = new TownOuting();
        town.Game.Click("WarpBt");
        // The click itself succeeds here; it just must not change anything while the warp page
        // holds settingswithch.
        town.Game.Click(BattleHudTown.MapButton);
        Assert.False(town.Director.MapEnabled);
        Assert.True(town.Director.WarpBox!.activeSelf && town.Director.settingswithch);
    }
}
