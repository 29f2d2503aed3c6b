/*
 * Exercises the power-up screen and the character carousel through the director. CharaSettingpush
 * sets CharaSetMode to 1, which brings the soldier entries in, SetCharaChoice moves the selection
 * by an offset, and CharaSettingExit returns to mode 0 with a leader selected. Tests compare the
 * selected entry, the models left active and the stored values. The hair tests use the same
 * selection, since style and colour go to the character being shown.
 */
using Minagiri.Progress;
using Minagiri.Tests.Director;

namespace Minagiri.Tests.Growth;

/// <summary>Opening, the tabs and closing of the power-up screen, the carousel on it, the hair editor.</summary>
public class PowerUpScreenTests
{
    static readonly string[] Models = ["aoi", "honoka", "taichi", "Dhon1", "Dtai1", "Daoi1"];

    /// <summary>
    /// Returns the active models in the order of Models, so comparing with a single name also
    /// proves that the other five are hidden.
    /// </summary>
    static string[] Shown(HeadlessGame game) => Models.Where(m => game.Object(m).activeSelf).ToArray();

    static player Leader(HeadlessGame game, string name) => game.Object(name).GetComponent<player>()!;

    [Fact]
    public void Power_up_widens_the_carousel_to_the_soldiers_and_reloads_their_levels()
    {
        using var game = MenuFixture.Start();
        var d = game.Director;
        // Written after the start, so the director's fields can match only if opening the screen
        // reads the store again.
        game.Store.SetInt(SoldierPoints.MobAttackPt, 3);
        game.Store.SetInt(SoldierPoints.MobHpPt, 4);
        game.Store.SetInt(SoldierPoints.MobMoralePt, 30);

        d.CharaSettingpush();

        Assert.Equal(1, d.CharaSetMode);
        Assert.Equal((3, 4, 30), (d.mobat, d.mobhp, d.mobmorale));
        Assert.Equal(["honoka"], Shown(game));
        d.SetCharaChoice(2);
        Assert.Equal(["Dhon1"], Shown(game));
        Assert.Equal("ほのか兵士", d.NameText!.text);
    }

    [Fact]
    public void The_carousel_and_the_power_up_screen_stop_the_leaders_aura_and_muzzle_flash()
    {
        using var game = MenuFixture.Start();
        var d = game.Director;
        // Starts both effects on all three leaders. It runs again before each action, because the
        // previous one has just stopped them and the check would otherwise prove nothing.
        void Light()
        {
            foreach (var name in new[] { "honoka", "taichi", "aoi" })
            {
                Leader(game, name).MusouPl.Play();
                Leader(game, name).pl.Play();
            }
        }
        bool AnyLit() => new[] { "honoka", "taichi", "aoi" }.Any(n => Leader(game, n).MusouPl.isPlaying || Leader(game, n).pl.isPlaying);

        Light();
        d.SetCharaChoice(1);
        Assert.False(AnyLit());
        Light();
        d.CharaSettingpush();
        Assert.False(AnyLit());
        Light();
        d.CharaSettingExit();
        Assert.False(AnyLit());
    }

    /// <summary>
    /// A soldier entry gives way to the leader of its side: 2 to 0, 3 to 1 and 4 to -1. An entry
    /// that already is a leader, here -1, stays selected.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "honoka")]
    [InlineData(3, 1, "taichi")]
    [InlineData(4, -1, "aoi")]
    [InlineData(-1, -1, "aoi")]
    public void Closing_on_a_soldier_entry_selects_its_sides_leader_who_alone_stands(int entry, int leaderEntry, string leader)
    {
        using var game = MenuFixture.Start();
        var d = game.Director;
        d.CharaSettingpush();
        d.SetCharaChoice(entry);

        d.CharaSettingExit();

        Assert.Equal((leaderEntry, 0), (d.SettingCharaNo, d.CharaSetMode));
        Assert.Same(game.Object(leader), d.targetObj);
        Assert.Equal([leader], Shown(game));
    }

    [Fact]
    public void Closing_puts_every_leader_back_into_the_worn_costume()
    {
        using var game = MenuFixture.Start((Appearance.Cloth3, 1), (Appearance.NowClothNo, 3));
        var d = game.Director;
        d.CharaSettingpush();
        // Puts the models into another costume first, so the result depends on the exit dressing
        // them again from the worn number 3.
        foreach (var n in new[] { "honoka", "taichi", "aoi" }) Leader(game, n).ClothChange(5);

        d.CharaSettingExit();

        foreach (var n in new[] { "honoka", "taichi", "aoi" })
        {
            Assert.True(Leader(game, n).Cloth3.activeSelf);
            Assert.False(Leader(game, n).Cloth5.activeSelf);
        }
    }

    [Fact]
    public void The_power_up_lesson_moves_on_and_explains_the_plus_controls()
    {
        using var game = MenuFixture.Start((Tutorial.play, 400));

        game.Director.CharaSettingpush();

        // The stored tour step moves from 400 to 401 when the screen opens.
        Assert.Equal(401, game.Store.GetInt(Tutorial.play, 0));
    }

    [Fact]
    public void The_hair_tab_refreshes_the_carousel_and_keeps_the_soldier_entries()
    {
        using var game = MenuFixture.Start();
        var d = game.Director;
        d.CharaSettingpush();
        d.SetCharaChoice(3);

        d.HairBtPush();

        // Entry 3 must survive the refresh; falling back to a leader would show another model than
        // Dtai1.
        Assert.Equal((1, 3), (d.CharaSetMode, d.SettingCharaNo));
        Assert.Equal(["Dtai1"], Shown(game));
    }

    [Fact]
    public void A_hair_style_above_5_is_none_and_soldier_entries_ignore_the_buttons()
    {
        using var game = MenuFixture.Start((ActivityCounters.Byte, 10));
        var d = game.Director;
        var honoka = Leader(game, "honoka");

        d.HairStyleChange(3);
        Assert.Equal(3, honoka.NowHairNo);
        Assert.True(honoka.Hair3.activeSelf);
        // A number past the last style takes off the present one: the number returns to 0 and the
        // Hair3 object goes inactive.
        d.HairStyleChange(6);
        Assert.Equal(0, honoka.NowHairNo);
        Assert.False(honoka.Hair3.activeSelf);

        // Sets the mode directly, which admits the soldier entries without the other effects of
        // opening the screen.
        d.CharaSetMode = 1;
        d.SetCharaChoice(2);
        d.HairStyleChange(4);
        // honoka keeps 0 from the step before, so a press meant for a soldier does not reach the
        // leader of the same side.
        Assert.Equal(0, honoka.NowHairNo);
    }

    [Fact]
    public void An_unlocked_style_is_saved_for_the_leader_and_a_locked_one_is_only_previewed()
    {
        // A counter of 2 is enough for style 1 but not for style 2, which gives one saved and one
        // previewed style in the same game.
        using var game = MenuFixture.Start((ActivityCounters.Byte, 2));
        var d = game.Director;
        var honoka = Leader(game, "honoka");

        d.HairStyleChange(1);
        Assert.Equal(1, game.Store.GetInt(Appearance.HairH, -1));

        d.HairStyleChange(2);
        Assert.True(honoka.Hair2.activeSelf);
        Assert.Equal(1, game.Store.GetInt(Appearance.HairH, -1));
        // Enough steps for the preview to run out. The leader then shows no style, while the
        // stored choice is still 1.
        game.Step(125);
        Assert.Equal(0, honoka.NowHairNo);
        Assert.False(honoka.Hair2.activeSelf);
        Assert.Equal(1, game.Store.GetInt(Appearance.HairH, -1));
    }

    [Fact]
    public void A_colour_bar_stores_the_shown_characters_colour_and_recolours_only_it()
    {
        using var game = MenuFixture.Start();
        var d = game.Director;
        d.CharaSetMode = 1;
        d.SetCharaChoice(3);

        // Red and blue are moved and green is left alone, so the 0.5 read back below shows that a
        // bar changes its own channel and no other.
        d.SetRed(0.1f);
        d.SetBlue(0.9f);

        Assert.Equal((0.1f, 0.9f), (game.Store.GetFloat(Appearance.TR1t, -1f), game.Store.GetFloat(Appearance.TB1t, -1f)));
        var soldier = game.Object("Dtai1").GetComponent<HumanSc>()!;
        Assert.Equal((0.1f, 0.5f, 0.9f), (soldier.hair!.color.r, soldier.hair.color.g, soldier.hair.color.b));
        // The -1 default comes back because honoka's red was never written while the soldier was
        // shown.
        Assert.Equal(-1f, game.Store.GetFloat(Appearance.R, -1f));

        // Offsets are relative: three back from entry 3 is entry 0, honoka, whose colour has keys
        // of its own.
        d.SetCharaChoice(-3);
        d.SetGreen(0.6f);
        Assert.Equal(0.6f, game.Store.GetFloat(Appearance.G, -1f));
        Assert.Equal(0.6f, Leader(game, "honoka").hair.color.g);
    }

    [Fact]
    public void The_soldier_hair_switch_toggles_and_is_kept()
    {
        using var game = MenuFixture.Start();
        var d = game.Director;

        d.MobHairStyleEnabled();
        Assert.True(d.MobHairSwitch);
        Assert.Equal(1, game.Store.GetInt(Settings.MobHair, -1));
        d.MobHairStyleEnabled();
        Assert.False(d.MobHairSwitch);
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, game.Store.GetInt(Settings.MobHair, -1));
    }
}
