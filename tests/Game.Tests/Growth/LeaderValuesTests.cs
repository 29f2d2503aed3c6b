/*
 * Checks what the director's Set does when the settings button is pressed: it works out the
 * leader's combat values from bought levels, worn costume and bonuses, and switches the panel and
 * the time scale. Bought seeds a store before the game starts, while the menu fixture serves the
 * cases needing few keys. Director fields hold the bought levels and the player component holds
 * the derived values, and the tests keep the two apart.
 */
using Minagiri.Platform;
using Minagiri.Progress;
using Minagiri.Tests.Director;

namespace Minagiri.Tests.Growth;

/// <summary><c>Set</c>: the settings button gives the leader its combat values and toggles the halted panel.</summary>
public class LeaderValuesTests
{
    /// <summary>
    /// Attack speed, clash and special defence are seeded above what the leader may receive, so one
    /// press shows the limits as well as the sums.
    /// </summary>
    static HeadlessGame Bought()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(Stats.AttackPt, 40);
        store.SetInt(Stats.HpPt, 800);
        store.SetInt(Stats.SpeedPt, 34);
        store.SetInt(Stats.MusouPt, 6);
        store.SetInt(Stats.DefPt, 3);
        store.SetInt(Stats.ComboLv, 2);
        store.SetInt(Bonuses.ADDHP, 10);
        store.SetInt(Appearance.Cloth2, 1);
        store.SetInt(Appearance.NowClothNo, 2);
        store.SetFloat(Stats.ATSpeed, 1.2f);
        store.SetInt(Stats.Guard, 12);
        store.SetInt(Stats.Clash, 120);
        store.SetInt(Stats.Special, 150);
        // 446 is the step the settings button stores when it ends the tour, so these presses start
        // past that point.
        store.SetInt(Tutorial.play, 446);
        return HeadlessGame.Start(store);
    }

    [Fact]
    public void The_leader_takes_the_bought_levels_the_worn_costume_and_the_stamina_bonus()
    {
        using var game = Bought();
        var d = game.Director;
        var leader = d.targetObj!.GetComponent<player>()!;

        d.Set();

        Assert.Equal(2, leader.Combo);
        Assert.Equal((45, 40), (leader.AtPoint, leader.BaseAtpoint));          // 40 + the gym wear's 5
        // The percentage comes after the costume's 50. Adding the 50 last would give 800 × 1.1 +
        // 50 = 930.
        Assert.Equal(935, leader.maxhp);                                       // (800 + 50) × 1.1
        Assert.Equal(3.6f, leader.speed, 5);                                   // 3.4 + 0.2
        Assert.Equal((6, 5), (leader.MusouADD, leader.Def));                   // 6 + 0, 3 + 2
        // The stored 1.2 is limited to 1.
        Assert.Equal(1f, leader.atspeed);
        // Guard passes unchanged, clash is cut from 120 to 110 and special defence from 150 to
        // 100.
        Assert.Equal((12, 110, 100), (leader.Guard, leader.ClashLv, leader.SpecialDEF));
        // The director keeps the bought 800; the 935 exists on the leader alone.
        Assert.Equal(800, d.hp);
        Assert.Equal(1.8f, leader.anim.GetFloat("at1speed"), 5);
        Assert.Equal(2.1f, leader.manim.GetFloat("at2speed"), 5);
    }

    [Fact]
    public void Pressing_it_twice_opens_the_halted_panel_and_closes_it_again()
    {
        using var game = Bought();
        var d = game.Director;

        d.Set();
        Assert.True(d.settingswithch);
        Assert.Equal(0f, game.Engine.Time.timeScale);
        Assert.True(d.settingBox!.activeSelf);

        d.Set();
        Assert.False(d.settingswithch);
        Assert.Equal(1f, game.Engine.Time.timeScale);
        Assert.False(d.SettingBar!.activeSelf);
    }

    [Fact]
    public void At_the_settings_hint_the_button_ends_the_tour()
    {
        using var game = MenuFixture.Start((Tutorial.play, 444));
        // Starting the menu has already moved the tour from 444 to 445, the step from which the
        // button ends it.
        Assert.Equal(445, game.Store.GetInt(Tutorial.play, 0));

        game.Director.Set();

        Assert.Equal(446, game.Store.GetInt(Tutorial.play, 0));
    }

    [Fact]
    public void Opening_the_status_on_the_menu_leaves_the_bought_stamina_level_alone()
    {
        using var game = MenuFixture.Start((Stats.HpPt, 775), (Bonuses.ADDHP, 20));
        var d = game.Director;

        d.Set();
        // A second press closes the panel, so the level must survive both directions. Writing the
        // bonus back would raise 775 to 930 and compound it on later presses.
        d.Set();

        Assert.Equal(775, d.hp);
        Assert.Equal(930, d.targetObj!.GetComponent<player>()!.maxhp);
    }
}
