/*
 * Checks the stage button of the menu. Each click moves the director to the next stage in a fixed
 * round, which becomes longer once the stored Clash reaches 20. The stage decides the banner, the
 * camera and carousel positions, the army sizes and the music. The tests reach a stage by clicking
 * from stage 1, where a start puts the menu.
 */
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri.Tests.Director;

public class StageSelectTests
{
    [Theory]
    [InlineData(0, new[] { 2, 3, 0, 1, 2 })]
    [InlineData(19, new[] { 2, 3, 0, 1 })]
    [InlineData(20, new[] { 2, 3, -1, -2, 0, 1 })]
    [InlineData(110, new[] { 2, 3, -1, -2, 0, 1 })]
    public void The_stage_button_walks_the_round_and_takes_in_the_gym_and_hot_spring_from_Clash_20(int clash, int[] stages)
    {
        using var game = MenuFixture.Start((Stats.Clash, clash));
        Assert.Equal(1, game.Director.StageNo);

        foreach (int expected in stages)
        {
            game.Click(ControlNames.stageselect);
            Assert.Equal(expected, game.Director.StageNo);
        }
    }

    /// <summary>
    /// The second number is how many clicks lead from stage 1 to the stage in the long round. In
    /// each row fp equals the Z of the carousel position, the resting depth that swipes return to,
    /// so the two must be changed together.
    /// </summary>
    public static TheoryData<int, int, string, float, Vector3, Vector3, int, int, string> Stops => new()
    {
        { 1, 0, "無双モード\u3000学校", 4.8f, new(-3.88f, 66.14f, 3.89f), new(-2.3f, 64.44f, 4.8f), 10, 5, "BattleSchool" },
        { 2, 1, "無双モード\u3000プール", 82.2f, new(27.6f, -1.1f, 81.3f), new(29.24f, -2.85f, 82.2f), 10, 4, "BattleJonson" },
        { 3, 2, "アドベンチャーモード", 37.7f, new(-25.96f, -2.8f, 36.7f), new(-24.3f, -4.5f, 37.7f), 13, 0, "BattleAdventure" },
        { -1, 3, "激無双モード\u3000体育館", 107f, new(-50.7f, -2.05f, 106f), new(-49f, -3.8f, 107f), 10, 5, "BattleTaiiku" },
        { -2, 4, "激無双モード\u3000温泉", 195f, new(61.6f, -1.8f, 194.2f), new(63f, -3.47f, 195f), 10, 5, "BattleOnsen" },
        { 0, 5, "無双モード\u3000オフィス", -0.4f, new(66.82f, -2.79f, -1.17f), new(68.2f, -4.5f, -0.4f), 10, 5, "BattleOffice" },
    };

    [Theory]
    [MemberData(nameof(Stops))]
    public void Each_stage_moves_the_menu_to_its_spot_names_it_and_plays_its_music(int stage, int presses, string banner, float fp,
        Vector3 cameraAt, Vector3 carouselAt, int soldiers, int captains, string music)
    {
        // Clash 20 is needed for the rows of stages -1 and -2, and it also makes stage 0 five
        // clicks away, not three.
        using var game = MenuFixture.Start((Stats.Clash, 20));
        for (int n = 0; n < presses; n++) game.Click(ControlNames.stageselect);
        var d = game.Director;

        Assert.Equal(stage, d.StageNo);
        Assert.Equal(banner, d.TitleText!.text);
        Assert.Equal(fp, d.FP);
        Assert.Equal(cameraAt, d.transform.position);
        foreach (var model in new[] { "honoka", "taichi", "aoi", "Dhon1", "Dtai1", "Daoi1" })
            Assert.Equal(carouselAt, game.Object(model).transform.position);
        // The one captain count of a row applies to all three armies.
        Assert.Equal((soldiers, captains, captains, captains), (d.StageNoNinzuu, d.HonSinei, d.TaiSinei, d.AoiSinei));
        var sources = new List<AudioSource>();
        game.Object(SampleScene.DirectorObject).GetComponentsInChildren(sources);
        // Exactly one looping source may be playing, so the music of the stage left behind must
        // have stopped.
        Assert.Equal(music, Assert.Single(sources, s => s.isPlaying && s.loop).clip!.name);
    }

    [Fact]
    public void The_stage_button_leaves_the_special_stage_where_it_is_but_still_refreshes_the_banner()
    {
        using var game = MenuFixture.Start();
        var d = game.Director;
        d.StageNo = -3;
        // Put there by hand so that a refresh of the banner can be seen.
        d.TitleText!.text = "難易度 HARD";

        game.Click(ControlNames.stageselect);

        Assert.Equal(-3, d.StageNo);
        Assert.Equal("", d.TitleText.text);
        // Stage -3 was set directly, so the camera is still at the school's spot and the click
        // must not move it.
        Assert.Equal(new Vector3(-3.88f, 66.14f, 3.89f), d.transform.position);
    }

    [Fact]
    public void The_stage_lesson_moves_on_to_the_difficulty_lesson()
    {
        // The menu lessons run within one visit: a restart sends any of them back to 400.
        using var game = MenuFixture.Start();
        game.Store.SetInt(Tutorial.play, 402);

        game.Click(ControlNames.stageselect);
        Assert.Equal(403, game.Store.GetInt(Tutorial.play, 0));
        game.Click(ControlNames.stageselect);
        // The lesson advances only from 402, so a further click leaves it at 403.
        Assert.Equal(403, game.Store.GetInt(Tutorial.play, 0));
    }
}
