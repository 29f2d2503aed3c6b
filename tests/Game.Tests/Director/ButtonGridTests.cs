/*
 * Checks where screen controls stand and how large they are drawn. Position and scale both come
 * from a cell one twentieth of the screen wide and high, and a button size can be added on top of
 * that scale. The tests start a headless game, read the controls' rectangles and transforms, and
 * compare scales through AssertScale. The stored size has to be in the record before the start.
 */
using System.Numerics;
using Minagiri.Platform.UI;
using Minagiri.Progress;

namespace Minagiri.Tests.Director;

public class ButtonGridTests
{
    [Theory]
    [InlineData(1920, 1080, ControlNames.playbt, 960f, 216f, 0.9f)]
    [InlineData(1920, 1080, ControlNames.Menu, 1248f, 540f, 0.9f)]
    [InlineData(1920, 1080, ControlNames.SettingButton, 1785.6f, 972f, 0.9f)]
    [InlineData(1280, 720, ControlNames.NowEasy, 256f, 144f, 0.9f)]
    [InlineData(3000, 1500, ControlNames.playbt, 1500f, 300f, 1.05f)]
    [InlineData(2731, 1536, ControlNames.playerchangeUp, 952f, 760f, 0.952f)]
    public void Controls_stand_on_their_grid_cell_at_a_scale_that_follows_the_screen(int width, int height, string name,
        float x, float y, float scale)
    {
        using var game = MenuFixture.Start(width, height);
        var o = game.Object(name);

        var centre = o.GetComponent<UiRect>()!.screenRect.center;
        Assert.Equal(x, centre.X, 1);
        Assert.Equal(y, centre.Y, 1);
        AssertScale(scale, o.transform.localScale);
    }

    [Fact]
    public void Size_adds_the_button_size_to_the_grid_scale()
    {
        using var game = MenuFixture.Start(3000, 1500);
        var grid = game.Object(ControlNames.playbt).GetComponent<BuutonTransform>()!;

        // The size is added, not multiplied: 1.05 from the 150-pixel cell plus 0.3 gives 1.35.
        grid.Size(0.3f);

        AssertScale(1.35f, grid.transform.localScale);
    }

    [Fact]
    public void Only_the_leaders_action_controls_grow_with_the_stored_button_size()
    {
        var store = new Platform.MemoryKeyValueStore();
        store.SetFloat(Settings.BtSize, 0.25f);
        using var game = HeadlessGame.Start(store);

        // The play button ignores the stored 0.25 and keeps the plain 0.9.
        AssertScale(0.9f, game.Object(ControlNames.playbt).transform.localScale);
    }

    [Fact]
    public void The_leaders_stick_and_four_buttons_all_start_grown_by_the_stored_button_size()
    {
        var store = new Platform.MemoryKeyValueStore();
        store.SetFloat(Settings.BtSize, 0.5f);
        using var game = HeadlessGame.Start(store);
        game.Click(ControlNames.gamestrat);
        // The item button is switched on by hand so that it is active during the two frames before
        // the check.
        game.Object(ControlNames.ItemBt).SetActive(true);
        game.Step(2);

        foreach (var name in new[] { ControlNames.FixedJoystick, ControlNames.AtBt, ControlNames.HakBt, ControlNames.ItemBt, ControlNames.JumpBt })
            AssertScale(1.4f, game.Object(name).transform.localScale);
    }

    static void AssertScale(float expected, Vector3 scale)
    {
        Assert.Equal(expected, scale.X, 4);
        Assert.Equal(expected, scale.Y, 4);
        Assert.Equal(1f, scale.Z);
    }
}
