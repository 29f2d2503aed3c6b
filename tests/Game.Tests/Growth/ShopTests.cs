/*
 * Covers the town's shop from opening a page to the values handed to the leader. JonsonShopShow
 * fills a page and hides what is owned or at its limit; BuyWepon takes an entry number, compares
 * the price with the director's Gold, and closes the panel whether or not the sale succeeds.
 * Closing also passes the upgraded values to the leader and saves the balance. The last tests walk
 * the leader into a shopkeeper in the town, where contact opens that keeper's page unless an
 * attack is running.
 */
using System.Numerics;
using Minagiri.Content.Stages;
using Minagiri.Platform;
using Minagiri.Progress;
using Minagiri.Tests.Director;

namespace Minagiri.Tests.Growth;

/// <summary>The town's shop: both pages and their hiding rules, every catalogue entry, the closing step, the shopkeepers.</summary>
public class ShopTests
{
    /// <summary>
    /// Shown looks through both pages, so a ware left over from the other page is caught too.
    /// </summary>
    static readonly string[] Page0 = ["JonsonAxe", "JonsonGun", "JonsonAK", "JonsonClashLv", "JonsonAtspeed", "JonsonDef", "JonsonGuard"];
    static readonly string[] Page1 = ["JonsonKatana", "JonsonShotGun", "JonsonRocket", "JonsonLarge", "JonsonBear", "JonsonTiger", "JonsonJump"];

    static string Caption(HeadlessGame game, string button) => game.Object(button).GetComponentInChildren<Platform.UI.Text>()!.text;

    static string[] Shown(HeadlessGame game) => Page0.Concat(Page1).Where(b => game.Object(b).activeSelf).ToArray();

    /// <summary>
    /// Weapons and animals have fixed prices, while upgrades are priced from the present level:
    /// clash, guard and special defence at 10 × level, jump at 30 × level and attack speed at 2000
    /// × its value. Clash 12 gives 120, jump 40 gives 1200 and attack speed 0.12 gives 240.
    /// </summary>
    [Theory]
    [InlineData(0, "JonsonAxe", "グレートアックス\n600 Gold")]
    [InlineData(0, "JonsonGun", "ハンドガン\n1000 Gold")]
    [InlineData(0, "JonsonAK", "AK-47\n6000 Gold")]
    [InlineData(0, "JonsonClashLv", "Clash Lv +2\n120Gold")]
    [InlineData(0, "JonsonGuard", "ガード +2%\n40Gold")]
    [InlineData(0, "JonsonAtspeed", "攻撃速度 +4%\n240Gold")]
    [InlineData(0, "JonsonDef", "特殊防御 +2\n60Gold")]
    [InlineData(1, "JonsonShotGun", "ショットガン\n4000 Gold")]
    [InlineData(1, "JonsonKatana", "日本刀\n800 Gold")]
    [InlineData(1, "JonsonRocket", "ロケットランチャー\n10000 Gold")]
    [InlineData(1, "JonsonLarge", "巨大化銃\n6000 Gold")]
    [InlineData(1, "JonsonBear", "クマさん\n5000 Gold")]
    [InlineData(1, "JonsonTiger", "トラ\n5000 Gold")]
    [InlineData(1, "JonsonJump", "Jump Lv +2\n1200Gold")]
    public void Each_page_shows_its_seven_wares_with_prices_by_level(int page, string button, string caption)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(Stats.Clash, 12);
        store.SetInt(Stats.Guard, 4);
        store.SetInt(Stats.Special, 6);
        store.SetInt(Stats.Jump, 40);
        store.SetFloat(Stats.ATSpeed, 0.12f);
        using var game = HeadlessGame.Start(store);

        game.Director.JonsonShopShow(page);

        Assert.True(game.Director.JonsonShop!.activeSelf);
        // Both sides are sorted, since what counts is which buttons show and not their order.
        Assert.Equal((page == 0 ? Page0 : Page1).Order(), Shown(game).Order());
        Assert.Equal(caption, Caption(game, button));
    }

    [Fact]
    public void Owned_items_and_maxed_upgrades_are_hidden_when_a_page_opens()
    {
        var store = new MemoryKeyValueStore();
        foreach (var key in new[] { UnlockedItems.ono, UnlockedItems.AK, UnlockedItems.bear, UnlockedItems.largegun, UnlockedItems.katana })
            store.SetInt(key, 1);
        // These five values are already at the point where the upgrade is withdrawn, so page 0 is
        // left with the one weapon not owned.
        store.SetInt(Stats.Guard, 70);
        store.SetInt(Stats.Special, 100);
        store.SetInt(Stats.Clash, 100);
        store.SetFloat(Stats.ATSpeed, 1f);
        store.SetInt(Stats.Jump, 160);
        using var game = HeadlessGame.Start(store);
        var d = game.Director;

        d.JonsonShopShow(0);
        Assert.Equal(["JonsonGun"], Shown(game));
        d.JonsonShopShow(1);
        Assert.Equal(new[] { "JonsonShotGun", "JonsonRocket", "JonsonTiger" }.Order(), Shown(game).Order());
        // A page number without wares still opens the panel, with all fourteen buttons hidden.
        d.JonsonShopShow(2);
        Assert.Empty(Shown(game));
        Assert.True(d.JonsonShop!.activeSelf);
    }

    /// <summary>
    /// Entries 1 to 3 are sold on page 0 and 9 to 14 on page 1; the numbers between them and 15
    /// belong to upgrades or the way out.
    /// </summary>
    [Theory]
    [InlineData(1, "ono", "ono", 600)]
    [InlineData(2, "gun", "gun", 1000)]
    [InlineData(3, "AK", "AK", 6000)]
    [InlineData(9, "katana", "katana", 800)]
    [InlineData(10, "shotgun", "shotgun", 4000)]
    [InlineData(11, "largegun", "largegun", 6000)]
    [InlineData(12, "rocket", "rocket", 10000)]
    [InlineData(13, "bear", "bear", 5000)]
    [InlineData(14, "tiger", "tiger", 5000)]
    public void An_item_is_bought_once_for_its_price_and_stands_at_the_gate_at_once(int a, string key, string worldObject, int price)
    {
        using var game = MenuFixture.Start((Stats.GOLD, price - 1));
        var d = game.Director;
        // Finds the world object through the director's public field of that name, so renaming a
        // field breaks this lookup at run time and not at compile time.
        var item = typeof(camera).GetField(worldObject)!.GetValue(d) as GameObject;
        Assert.False(item!.activeSelf);

        // The panel is opened first so that finding it closed afterwards means something, even for
        // the refused purchase.
        d.JonsonShopShow(a >= 9 ? 1 : 0);
        d.BuyWepon(a);
        Assert.Equal((price - 1, 0, false), (d.Gold, game.Store.GetInt(key, 0), d.JonsonShop!.activeSelf));
        Assert.Equal(price - 1, game.Store.GetInt(Stats.GOLD, -1));

        // Changes the balance on the director alone. The store still holds price − 1 until the
        // purchase writes the remaining 5.
        d.Gold = price + 5;
        d.BuyWepon(a);
        Assert.Equal((5, 1), (d.Gold, game.Store.GetInt(key, 0)));
        Assert.Equal(5, game.Store.GetInt(Stats.GOLD, -1));
        Assert.True(item.activeSelf);
        Assert.EndsWith("を購入しました！\n学校正門に置いておきます!", d.MissionText!.GetComponentInChildren<Platform.UI.Text>()!.text);
        Assert.True(d.rappa!.isPlaying);
    }

    /// <summary>
    /// The price follows the level before the purchase, so the first step from 0 is free. Clash,
    /// guard and special defence rise by 2 and jump by 10: jump at 20 costs 600 and becomes 30.
    /// </summary>
    [Theory]
    [InlineData(5, "Clash", 0, 0, 2)]
    [InlineData(5, "Clash", 10, 100, 12)]
    [InlineData(7, "Guard", 4, 40, 6)]
    [InlineData(8, "Special", 6, 60, 8)]
    [InlineData(15, "Jump", 0, 0, 10)]
    [InlineData(15, "Jump", 20, 600, 30)]
    public void An_upgrade_costs_more_with_every_level(int a, string key, int level, int price, int levelAfter)
    {
        using var game = MenuFixture.Start((key, level), (Stats.GOLD, price + 7));
        var d = game.Director;

        d.BuyWepon(a);

        Assert.Equal((7, levelAfter), (d.Gold, game.Store.GetInt(key, -1)));
        // A free step has no balance that is one short, so there is no refusal to try.
        if (price == 0) return;
        d.Gold = price - 1;
        // The level has risen, so the next step costs more than the first. Clash now stands at 12
        // and asks 120, against 99 in hand.
        d.BuyWepon(a);
        Assert.Equal((price - 1, levelAfter), (d.Gold, game.Store.GetInt(key, -1)));
    }

    [Fact]
    public void Attack_speed_is_priced_on_the_float_it_adds_up_to()
    {
        using var game = MenuFixture.Start();
        var d = game.Director;
        // Twenty-four steps of 0.04 add up to about 0.96, which at 2000 per unit gives the 1920 in
        // the caption. Gold is refilled before each purchase because the price climbs with the
        // value.
        for (int n = 0; n < 24; n++)
        {
            d.Gold = 100000;
            d.BuyWepon(6);
        }
        d.JonsonShopShow(0);
        Assert.Equal("攻撃速度 +4%\n1920Gold", Caption(game, "JonsonAtspeed"));

        d.Gold = 1920;
        d.BuyWepon(6);
        // The amount in the caption is not enough here. One Gold more is accepted, and 1920 is
        // then taken, leaving 1.
        Assert.Equal(1920, d.Gold);
        d.Gold = 1921;
        d.BuyWepon(6);
        Assert.Equal(1, d.Gold);
        // The twenty-fifth step carries the sum past 1, and the button is withdrawn when the page
        // opens again.
        Assert.True(game.Store.GetFloat(Stats.ATSpeed, 0f) > 1f);
        d.JonsonShopShow(0);
        Assert.False(game.Object("JonsonAtspeed").activeSelf);
    }

    [Fact]
    public void Closing_hands_the_bought_values_to_the_leader_and_refreshes_the_town_line()
    {
        using var game = MenuFixture.Start((Stats.Clash, 8), (Stats.Guard, 10), (Stats.Special, 4), (Stats.GOLD, 1000), (Tutorial.play, 446));
        var d = game.Director;
        // Written after the start, so the leader can have 0.2 only if the value is read again on
        // closing.
        game.Store.SetFloat(Stats.ATSpeed, 0.2f);
        // Set on the director alone; the 77 found in the store at the end shows that closing saves
        // the experience too.
        d.exp = 77;
        var leader = d.targetObj!.GetComponent<player>()!;

        d.BuyWepon(5);

        Assert.Equal((10, 10, 4), (leader.ClashLv, leader.Guard, leader.SpecialDEF));
        Assert.Equal(0.2f, leader.atspeed);
        Assert.Equal(1.3f, leader.manim.GetFloat("at2speed"), 5);
        // Clash 8 costs 80, so 1000 falls to 920 and the line shows the new level 10.
        Assert.Equal("EXP 77    Gold 920    Clash Lv 10", d.ADVexpgold!.text);
        Assert.Equal(77, game.Store.GetInt(Stats.EXP, -1));
    }

    [Fact]
    public void The_way_out_buys_nothing_and_the_leader_kicks()
    {
        using var game = MenuFixture.Start((Stats.GOLD, 100000));
        var d = game.Director;
        d.JonsonShopShow(0);
        var leader = d.targetObj!.GetComponent<player>()!;

        game.Click(ShopPanel.Close);

        Assert.False(d.JonsonShop!.activeSelf);
        Assert.Equal(100000, d.Gold);
        // Either flag is accepted, so the check does not depend on which lock the move uses.
        Assert.True(leader.atlock || leader.ganimlock);
    }

    [Fact]
    public void A_shop_button_buys_its_own_entry()
    {
        using var game = MenuFixture.Start((Stats.GOLD, 900));
        var d = game.Director;
        d.JonsonShopShow(1);

        game.Click("JonsonKatana");

        // Ties the button to its entry through the price: 900 − 800 leaves 100, and the katana key
        // is the one set.
        Assert.Equal((100, 1), (d.Gold, game.Store.GetInt(UnlockedItems.katana, 0)));
        d.JonsonShopShow(1);
        Assert.False(game.Object("JonsonKatana").activeSelf);
    }

    [Fact]
    public void The_musou_display_lights_when_the_gauge_fills_and_goes_out_when_it_is_spent()
    {
        using var game = MenuFixture.Start();
        var d = game.Director;

        d.MusouMax(0);
        Assert.True(d.anim.GetBool(camera.MusouFull));
        // The display is already lit, so this shows that a value other than 1 does not put it out.
        d.MusouMax(7);
        Assert.True(d.anim.GetBool(camera.MusouFull));
        d.MusouMax(1);
        Assert.False(d.anim.GetBool(camera.MusouFull));
    }

    /// <summary>The town with the leader standing just short of the shopkeeper with <paramref name="keeperName"/>.</summary>
    static (HeadlessGame Game, player Leader) BesideShopkeeper(string keeperName)
    {
        var game = MenuFixture.Start((Tutorial.play, 446));
        var d = game.Director;
        // The stage number has to be set before the start button is clicked, so that the town is
        // what starts.
        d.StageNo = StageNumbers.Town;
        game.Click(ControlNames.gamestrat);
        game.Step(5);
        // Looked up after the stage has started and run five steps; First throws if no shopkeeper
        // bears the name.
        var keeper = game.FindAll<joy>().First(j => Shopkeepers.IsShopkeeper(j) && j.Name == keeperName).transform;
        var leader = d.targetObj!.GetComponent<player>()!;
        // Places the leader 1.2 units before the keeper on the Z axis, from where a velocity along
        // positive Z leads into contact.
        leader.transform.position = keeper.position + new Vector3(0f, 0.05f, -1.2f);
        leader.rb.velocity = Vector3.Zero;
        return (game, leader);
    }

    [Theory]
    [InlineData("ジョンソン", "JonsonAxe")]
    [InlineData("カーネル", "JonsonKatana")]
    public void Walking_into_a_shopkeeper_in_the_town_opens_its_page(string keeperName, string firstButton)
    {
        var (game, leader) = BesideShopkeeper(keeperName);
        // The helper hands over a running game inside a tuple, so the test takes on disposing of
        // it.
        using var _ = game;

        for (int n = 0; n < 60 && !game.Director.JonsonShop!.activeSelf; n++)
        {
            // Set again before each step to keep the leader walking, with the vertical part left
            // to the simulation. The loop ends when the panel opens, or after 60 steps if it never
            // does.
            leader.rb.velocity = new Vector3(0f, leader.rb.velocity.Y, 2f);
            game.Step();
        }

        Assert.True(game.Director.JonsonShop!.activeSelf);
        Assert.True(game.Object(firstButton).activeSelf);
    }

    [Fact]
    public void A_shopkeeper_does_not_serve_a_leader_in_the_middle_of_an_attack()
    {
        var (game, leader) = BesideShopkeeper("カーネル");
        using var _ = game;

        for (int n = 0; n < 40; n++)
        {
            // Renewed before each step, so the attack still counts as running should the game
            // clear the flag on the way. Position and walking speed match the test above, which
            // leaves the lock as the difference.
            leader.atlock = true;
            leader.rb.velocity = new Vector3(0f, leader.rb.velocity.Y, 2f);
            game.Step();
        }

        Assert.False(game.Director.JonsonShop!.activeSelf);
    }
}
