/*
 * Checks the state the game is in once start-up has finished on a given record. Start-up loads
 * levels, costume and settings, repairs some stored values, pays outstanding rewards, applies the
 * resolution and opens the front menu with honoka. Most tests put keys in the record through
 * MenuFixture.Start and then read the director, the engine and the store. Values have to be in the
 * record before the start, since this is when they are read.
 */
using Minagiri.Platform;
using Minagiri.Platform.UI;
using Minagiri.Progress;

namespace Minagiri.Tests.Director;

public class StartupTests
{
    [Fact]
    public void A_fresh_record_ends_on_the_front_menu_of_the_school_at_EASY_with_the_native_resolution()
    {
        using var game = MenuFixture.Start();
        var d = game.Director;

        // A fresh record has no tutorial step, so the 1 was written by start-up.
        Assert.Equal(1, game.Store.GetInt(Tutorial.play, 0));
        Assert.Equal((1, 3, 1, 0), (d.gamestance, d.Easy, d.StageNo, d.Gold));
        Assert.Equal((1920, 1080), (game.Store.GetInt(Settings.KaizouX, 0), game.Store.GetInt(Settings.KaizouY, 0)));
        Assert.Equal((1920, 1080), (game.Engine.Screen.renderWidth, game.Engine.Screen.renderHeight));
        // Green marks the chosen resolution button; the other two are white.
        Assert.Equal(Color.green, d.Kaizou3!.color);
        Assert.Equal((Color.white, Color.white), (d.Kaizou1!.color, d.Kaizou2!.color));
        Assert.Equal("無双モード\u3000学校", d.TitleText!.text);
        Assert.Equal("EASY", d.NowEasyBt!.GetComponentInChildren<Text>()!.text);
        Assert.True(d.BattleSchool!.isPlaying);
        Assert.Equal((600f, 0.95f, 1f), (d.L, d.EroRot, game.Engine.Time.timeScale));
        Assert.False(d.SettingBar!.activeSelf);
        Assert.Equal((62f, 20f), (d.ca!.fieldOfView, d.ca.farClipPlane));
        Assert.Equal((2f, new Color(0.8f, 0.8f, 0.8f, 1f)), (d.directional!.intensity, d.directional.color));
        Assert.False(d.MusouTurtoRiall);
        Assert.Equal(0, game.Engine.ErrorCount);
    }

    [Fact]
    public void A_fresh_record_loads_the_starting_levels_and_dresses_the_leaders_in_the_blazer()
    {
        using var game = MenuFixture.Start();
        var d = game.Director;

        Assert.Equal((0, 1, 24, 650, 30, 0, 1), (d.exp, d.combo, d.at, d.hp, d.speed, d.musou, d.def));
        Assert.Equal((0, 0, 0), (d.mobmorale, d.mobhp, d.mobat));
        // Costume 1 is worn by default and adds nothing to attack or health.
        Assert.Equal((1, 0, 0), (d.NowClothNo, d.ClothAt, d.ClothHp));
        Assert.True(game.Object("honoka").transform.Find("Cloth1")!.gameObject.activeSelf);
        Assert.False(game.Object("honoka").transform.Find("Cloth2")!.gameObject.activeSelf);
    }

    [Fact]
    public void A_new_visit_starts_in_daylight_whatever_the_last_one_left()
    {
        using var game = MenuFixture.Start();
        // The sky settings are fetched once and checked again after the reload. They outlive the
        // scene, so without a reset the dark values of one visit would show in the next.
        var sky = RenderWorld.Of(game.Engine).settings;
        sky.ambientIntensity = 0.2f;
        sky.skybox.SetColor(RenderSettings.SkyTint, new Color(0.3f, 0.05f, 0.05f));
        game.Director.L = 5;

        game.Engine.Scenes.LoadScene(GameBoot.MainScene);
        game.Step(2);

        Assert.Equal((1f, new Color(0.8f, 0.8f, 0.8f, 1f)), (sky.ambientIntensity, sky.skyTint));
        // The director is asked for again here, because the check concerns the visit that follows
        // the load.
        Assert.Equal(600f, game.Director.L);
    }

    [Theory]
    [InlineData(1080, 0.332f)]
    [InlineData(1920, 0.248f)]
    [InlineData(2400, 0.2f)]
    public void Drags_turn_the_camera_less_per_pixel_on_wider_screens(int width, float kando)
    {
        using var game = MenuFixture.Start(width, 1080);

        Assert.Equal(kando, game.Director.kando, 5);
    }

    /// <summary>
    /// Each row is a key, the stored value and the value after start-up. Gold is cut to 500000. A
    /// Jump of 165 drops to 160, while 164 is left alone. Tutorial steps 300, 305 and 409 go back
    /// to 400, 410 is kept and 444 moves on to 445.
    /// </summary>
    public static TheoryData<string, int, int> Repairs => new()
    {
        { Stats.GOLD, 600000, 500000 },
        { Stats.GOLD, 500000, 500000 },
        { Stats.GOLD, 499999, 499999 },
        { Stats.Jump, 165, 160 },
        { Stats.Jump, 164, 164 },
        { Tutorial.play, 305, 400 },
        { Tutorial.play, 410, 410 },
        { Tutorial.play, 444, 445 },
        { Tutorial.play, 300, 400 },
        { Tutorial.play, 409, 400 },
    };

    [Theory]
    [MemberData(nameof(Repairs))]
    public void Start_up_repairs_only_the_values_it_is_meant_to(string key, int stored, int expected)
    {
        using var game = MenuFixture.Start((key, stored));

        Assert.Equal(expected, game.Store.GetInt(key, 0));
        // Gold is also held by the director, which must have the repaired amount and not the one
        // first stored.
        if (key == Stats.GOLD) Assert.Equal(expected, game.Director.Gold);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    [InlineData(305, false)]
    [InlineData(400, false)]
    [InlineData(410, true)]
    public void The_in_battle_lessons_stay_on_only_for_a_fresh_record_or_a_resumed_tutorial(int step, bool lessonsOff)
    {
        using var game = MenuFixture.Start((Tutorial.play, step));

        Assert.Equal(lessonsOff, game.Director.MusouTurtoRiall);
    }

    [Fact]
    public void Unpaid_knock_out_rewards_are_paid_once_and_the_last_one_stays_announced_for_four_seconds()
    {
        using var game = MenuFixture.Start((MissionFlags.KocountADV1000, 1), (MissionFlags.KocountADV5000, 1), (Stats.GOLD, 100));
        var d = game.Director;

        // The starting 100 plus 2000 for the first mission and 20000 for the second make 22100.
        Assert.Equal(22100, d.Gold);
        Assert.Equal(22100, game.Store.GetInt(Stats.GOLD, 0));
        // A flag of 1 means earned but unpaid and becomes 2 on payment. The mission at 0 was not
        // earned and stays at 0.
        Assert.Equal((2, 0, 2), (game.Store.GetInt(MissionFlags.KocountADV1000, 0), game.Store.GetInt(MissionFlags.KocountADV2000, 0),
            game.Store.GetInt(MissionFlags.KocountADV5000, 0)));
        Assert.True(d.MissionText!.activeSelf);
        // Both rewards use the same box, so the text of the later one remains.
        Assert.Equal(Compensation.Apology + "アドベンチャーモードで5000人撃破達成！\n20000GOLD獲得！",
            d.MissionText.GetComponentInChildren<Text>()!.text);
        Assert.True(d.rappa!.isPlaying);

        // At 60 frames a second four seconds are 240 frames: the box is still up after 230 and
        // gone after 242.
        game.Step(230);
        Assert.True(d.MissionText.activeSelf);
        game.Step(12);
        Assert.False(d.MissionText.activeSelf);
    }

    [Fact]
    public void Paid_rewards_are_not_paid_again()
    {
        using var game = MenuFixture.Start((MissionFlags.KocountADV2000, 2), (Stats.GOLD, 100));

        // A flag of 2 is already paid, so the gold stays at 100 and no announcement opens.
        Assert.Equal(100, game.Director.Gold);
        Assert.False(game.Director.MissionText!.activeSelf);
    }

    [Theory]
    [InlineData(2, 1152, 648, "Kaizou1")]
    [InlineData(1, 1536, 864, "Kaizou2")]
    [InlineData(0, 1920, 1080, "Kaizou3")]
    public void The_stored_resolution_choice_scales_the_native_resolution(int choice, int width, int height, string chosen)
    {
        using var game = MenuFixture.Start((Settings.KaizouDo, choice));

        Assert.Equal((width, height), (game.Engine.Screen.renderWidth, game.Engine.Screen.renderHeight));
        Assert.False(game.Engine.Screen.fullScreen);
        foreach (var button in new[] { "Kaizou1", "Kaizou2", "Kaizou3" })
            Assert.Equal(button == chosen ? Color.green : Color.white, game.Object(button).GetComponent<Image>()!.color);
    }

    [Fact]
    public void The_native_resolution_is_the_one_recorded_on_the_first_start()
    {
        using var game = MenuFixture.Start((Settings.KaizouX, 1000), (Settings.KaizouY, 500), (Settings.KaizouDo, 1));

        // The recorded 1000 × 500 is the base, not the 1920 × 1080 screen, so 80 percent gives 800
        // × 400. The record must stay as it was, or the base would change from one start to the
        // next.
        Assert.Equal((800, 400), (game.Engine.Screen.renderWidth, game.Engine.Screen.renderHeight));
        Assert.Equal(1000, game.Store.GetInt(Settings.KaizouX, 0));
    }

    [Fact]
    public void An_unknown_resolution_choice_only_resets_the_buttons()
    {
        using var game = MenuFixture.Start((Settings.KaizouX, 1000), (Settings.KaizouY, 500), (Settings.KaizouDo, 7));

        // Choice 7 matches no button, so the recorded size is not applied and the screen keeps its
        // own. No button is marked either, not even the default Kaizou3.
        Assert.Equal((1920, 1080), (game.Engine.Screen.renderWidth, game.Engine.Screen.renderHeight));
        Assert.Equal(Color.white, game.Director.Kaizou3!.color);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(5, false)]
    public void The_soldier_hair_style_switch_comes_back_only_from_the_values_it_writes(int stored, bool on)
    {
        using var game = MenuFixture.Start((Settings.MobHair, stored));

        Assert.Equal(on, game.Director.MobHairSwitch);
    }

    [Fact]
    public void The_worn_costume_gives_its_bonuses_and_dresses_every_leader()
    {
        using var game = MenuFixture.Start((Appearance.NowClothNo, 3));
        var d = game.Director;

        Assert.Equal((8, 4, 4, 300, 8), (d.ClothAt, d.ClothDef, d.ClothMusou, d.ClothHp, d.ClothSpeed));
        foreach (var leader in new[] { "honoka", "taichi", "aoi" })
        {
            var root = game.Object(leader).transform;
            // The costumes are children named Cloth1 to Cloth5, and exactly the worn one may be
            // active on each leader, hidden leaders included.
            for (int c = 1; c <= 5; c++) Assert.Equal(c == 3, root.Find("Cloth" + c)!.gameObject.activeSelf);
        }
    }

    [Fact]
    public void A_costume_number_out_of_the_list_gives_no_bonus_and_no_costume()
    {
        using var game = MenuFixture.Start((Appearance.NowClothNo, 9));
        var d = game.Director;

        // The number 9 is kept in the director and the record, not replaced by a default. It
        // matches no costume, so the bonuses are 0 and all five children are off.
        Assert.Equal((9, 0, 0), (d.NowClothNo, d.ClothAt, d.ClothHp));
        Assert.Equal(9, game.Store.GetInt(Appearance.NowClothNo, 0));
        for (int c = 1; c <= 5; c++) Assert.False(game.Object("honoka").transform.Find("Cloth" + c)!.gameObject.activeSelf);
    }

    [Fact]
    public void The_menu_shows_honoka_alone()
    {
        using var game = MenuFixture.Start();

        Assert.True(game.Object("honoka").activeSelf);
        // The name is passed as the failure message, so a failing run tells which model was
        // visible.
        foreach (var hidden in new[] { "taichi", "aoi", "Dhon1", "Dtai1", "Daoi1" }) Assert.False(game.Object(hidden).activeSelf, hidden);
        Assert.Same(game.Object("honoka"), game.Director.targetObj);
        Assert.Equal("ほのか", game.Director.NameText!.text);
    }
}
