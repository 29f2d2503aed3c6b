/*
 * Covers the town's warp page: opening it, travelling, changing the time of day and cancelling.
 * Town puts the leader at a known point, and Press runs a button's click handlers. Opening halts
 * time and sets settingswithch; a warp or a cancel must undo both and hide the page. Destinations
 * are checked through WarpTransform directly as well as through the buttons, which ties each
 * button to its argument.
 */
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;
using Minagiri.Progress;

namespace Minagiri.Tests.Battles;

public class WarpTests
{
    /// <summary>
    /// The point (1, 2, 3) is no warp's destination, so a leader still standing there was not
    /// moved.
    /// </summary>
    static BattleArena Town()
    {
        var arena = new BattleArena();
        arena.InBattle(StageNumbers.Town, 4, Sides.Honoka);
        arena.Director.honoka!.transform.position = new Vector3(1f, 2f, 3f);
        return arena;
    }

    /// <summary>
    /// Invokes the handlers directly, without a pointer or a screen position, on the first object
    /// of that name.
    /// </summary>
    static void Press(BattleArena arena, string button) =>
        arena.Named(button)[0].GetComponent<Button>()!.onClick.Invoke();

    [Fact]
    public void The_warp_page_opens_over_the_halted_town()
    {
        var arena = Town();
        var d = arena.Director;
        Press(arena, ControlNames.WarpBt);
        Assert.True(d.settingswithch);
        Assert.Equal(0f, arena.Engine.Time.timeScale);
        Assert.True(d.SettingBar!.activeSelf);
        Assert.True(d.WarpBox!.activeSelf);
        Assert.False(d.settingBox!.activeSelf);
        Assert.False(d.QuestBox!.activeSelf);
    }

    /// <summary>
    /// The last three rows, 2, 14 and 20, name no place: the leader stays at (1, 2, 3), yet the
    /// camera still comes to him and the page closes with time running again.
    /// </summary>
    [Theory]
    [InlineData(0, -46f, -4.6f, 38f)]
    [InlineData(1, 50f, -4.52f, 22f)]
    [InlineData(3, 4.7f, -4.6f, 8f)]
    [InlineData(4, -8f, -4.6f, 92f)]
    [InlineData(6, 8f, 3.4f, 119f)]
    [InlineData(7, 29f, -3f, 86f)]
    [InlineData(8, -25f, -4.6f, 191f)]
    [InlineData(9, 17f, -4.6f, -38f)]
    [InlineData(10, 107f, -4.6f, 166.5f)]
    [InlineData(11, -87f, -4.6f, 95f)]
    [InlineData(12, 4f, -4.53f, 118f)]
    [InlineData(13, 0f, -0.6f, 139f)]
    [InlineData(2, 1f, 2f, 3f)]
    [InlineData(14, 1f, 2f, 3f)]
    [InlineData(20, 1f, 2f, 3f)]
    public void Destinations_move_the_leader_and_the_camera_and_close_the_page(int a, float x, float y, float z)
    {
        var arena = Town();
        var d = arena.Director;
        Press(arena, ControlNames.WarpBt);
        d.WarpTransform(a);
        Assert.Equal(new Vector3(x, y, z), d.honoka!.transform.position);
        Assert.Equal(new Vector3(x, y, z), d.transform.position);
        Assert.False(d.settingswithch);
        Assert.False(d.WarpBox!.activeSelf);
        Assert.False(d.SettingBar!.activeSelf);
        Assert.Equal(1f, arena.Engine.Time.timeScale);
    }

    /// <summary>
    /// Both buttons lead to the same spot and differ only in the flag, which starts at the opposite
    /// value so that each row has to change it.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(15, true)]
    public void The_gym_warps_start_or_end_the_ceremony(int a, bool ceremony)
    {
        var arena = Town();
        arena.Director.SotugyoMode = !ceremony;
        Press(arena, "Warp" + a);
        Assert.Equal(ceremony, arena.Director.SotugyoMode);
        Assert.Equal(new Vector3(-49f, -4.6f, 71f), arena.Director.honoka!.transform.position);
    }

    /// <summary>
    /// A null for ghosts means that the button leaves them alone, so the first stays active and the
    /// second inactive, as set up below. Otherwise both take the given state: 22 shows both, 21 and
    /// 23 hide both. Button 22 also sets the base count to 0, which stops town reinforcements.
    /// </summary>
    [Theory]
    [InlineData(20, 300f, false, null, 13)]
    [InlineData(21, 350f, true, false, 13)]
    [InlineData(22, 0f, true, true, 0)]
    [InlineData(23, 900f, false, false, 18)]
    public void Times_of_day(int a, float light, bool lights, bool? ghosts, int soldiers)
    {
        var arena = Town();
        var d = arena.Director;
        var first = d.yurei1 = arena.Scene.Create("yurei1");
        var second = d.yurei2 = arena.Scene.Create("yurei2");
        second.SetActive(false);
        // Differs from the count in each row, so the button has to write its own.
        d.StageNoNinzuu = 5;
        Press(arena, "Warp" + a);
        Assert.Equal((light, lights, soldiers, 19), (d.L, d.lightbool, d.StageNoNinzuu, d.timer));
        Assert.Equal(ghosts ?? true, first.activeSelf);
        Assert.Equal(ghosts ?? false, second.activeSelf);
    }

    [Fact]
    public void Cancelling_applies_the_sound_levels_again()
    {
        var arena = Town();
        arena.Store.SetFloat(Settings.bgm, -12f);
        arena.Store.SetFloat(Settings.se, -3f);
        Press(arena, ControlNames.WarpBt);
        Press(arena, "WaepCansel");
        var mixer = AudioSystem.Of(arena.Engine).Mixer;
        // GetFloat also reports whether the mixer knows the parameter, so a missing name fails
        // here as well as a wrong level.
        Assert.True(mixer.GetFloat("BGM", out float bgm) && bgm == -12f);
        Assert.True(mixer.GetFloat("SE", out float se) && se == -3f);
        Assert.False(arena.Director.settingswithch);
        Assert.Equal(1f, arena.Engine.Time.timeScale);
        Assert.False(arena.Director.WarpBox!.activeSelf);
        Assert.False(arena.Director.SettingBar!.activeSelf);
    }

    [Fact]
    public void Every_page_button_reaches_its_destination()
    {
        var arena = Town();
        foreach (var (_, argument) in BattleHudTown.Destinations)
        {
            // Going back to the origin before each press keeps the previous destination from
            // passing for this one. It works because no destination lies at the origin.
            arena.Director.honoka!.transform.position = Vector3.Zero;
            Press(arena, "Warp" + argument);
            Assert.NotEqual(Vector3.Zero, arena.Director.honoka.transform.position);
        }
    }
}
