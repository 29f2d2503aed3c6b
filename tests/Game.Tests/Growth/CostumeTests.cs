/*
 * Drives the costume list of a running headless game. Tests start the menu with a seeded store,
 * open the list by its button or through the director, then point at an entry or click a buy
 * button. Outcomes are read from the director's fields, from the store and from the cloth objects
 * active on the leaders, because a preview changes the models while leaving the worn number and
 * its stored value alone.
 */
using Minagiri.Platform.UI;
using Minagiri.Progress;
using Minagiri.Tests.Director;

namespace Minagiri.Tests.Growth;

/// <summary>The costume list: pointing previews, owned costumes are worn, the others bought with Gold.</summary>
public class CostumeTests
{
    static readonly string[] LeaderNames = ["honoka", "taichi", "aoi"];

    /// <summary>
    /// True when all three leaders show the costume, so dressing just the selected one is not
    /// enough.
    /// </summary>
    static bool AllWear(HeadlessGame game, int costume) => LeaderNames.All(n => Worn(game.Object(n).GetComponent<player>()!) == costume);

    /// <summary>
    /// Turns the first active cloth object into a number from 1 to 5. With none active FindIndex
    /// gives -1, so the result is 0.
    /// </summary>
    static int Worn(player p) =>
        Array.FindIndex([p.Cloth1, p.Cloth2, p.Cloth3, p.Cloth4, p.Cloth5], c => c.activeSelf) + 1;

    /// <summary>
    /// Fires the enter event directly, without moving a pointer; the entry is found by name, such
    /// as Cloth3Entry.
    /// </summary>
    static void Point(HeadlessGame game, int costume) =>
        game.Object("Cloth" + costume + "Entry").GetComponent<PointerEvents>()!.onPointerEnter.Invoke();

    [Fact]
    public void Pointing_at_a_costume_not_owned_dresses_the_leaders_without_wearing_it_and_closing_undoes_it()
    {
        using var game = MenuFixture.Start();
        var d = game.Director;
        game.Click(ControlNames.ClothChangeBt);

        Point(game, 3);

        Assert.True(AllWear(game, 3));
        Assert.Equal(1, d.NowClothNo);
        // The default equals the expected value, so a store without the key passes as well; a
        // saved 3 is what this rules out.
        Assert.Equal(1, game.Store.GetInt(Appearance.NowClothNo, 1));
        game.Click(CostumeList.Close);
        Assert.True(AllWear(game, 1));
    }

    [Fact]
    public void Pointing_at_an_owned_costume_wears_it_with_its_bonuses()
    {
        using var game = MenuFixture.Start((Appearance.Cloth2, 1));
        var d = game.Director;
        game.Click(ControlNames.ClothChangeBt);

        Point(game, 2);

        Assert.Equal(2, game.Store.GetInt(Appearance.NowClothNo, -1));
        Assert.Equal((5, 2, 50, 0, 2), (d.ClothAt, d.ClothDef, d.ClothHp, d.ClothMusou, d.ClothSpeed));
        game.Click(CostumeList.Close);
        Assert.True(AllWear(game, 2));
    }

    [Fact]
    public void Buying_pays_in_Gold_stores_it_wears_it_and_hides_its_buy_button()
    {
        using var game = MenuFixture.Start((Stats.GOLD, 2000));
        var d = game.Director;
        game.Click(ControlNames.ClothChangeBt);

        game.Click("c3ok");

        // Costume 3 costs 1500, so 2000 leaves 500, both in the director and in the store.
        Assert.Equal(500, d.Gold);
        Assert.Equal(500, game.Store.GetInt(Stats.GOLD, -1));
        Assert.Equal(1, game.Store.GetInt(Appearance.Cloth3, -1));
        Assert.Equal((3, 3), (d.NowClothNo, game.Store.GetInt(Appearance.NowClothNo, -1)));
        Assert.False(d.c3ok!.activeSelf);
        Assert.EndsWith("所持しています", d.cloth3!.text);
        Assert.Equal("EXP 0   Gold 500", d.expText!.text);
        Assert.True(AllWear(game, 3));
    }

    [Theory]
    [InlineData(2, 299, false)]
    [InlineData(2, 300, true)]
    [InlineData(4, 3499, false)]
    [InlineData(5, 7799, false)]
    [InlineData(5, 7800, true)]
    public void A_costume_is_bought_only_with_its_price_in_hand(int costume, int gold, bool bought)
    {
        using var game = MenuFixture.Start((Stats.GOLD, gold));
        game.Click(ControlNames.ClothChangeBt);

        game.Click("c" + costume + "ok");

        Assert.Equal(bought ? 1 : 0, game.Store.GetInt(Appearance.Cloth(costume), 0));
        // At the exact price the purchase goes through and leaves 0: 300 − 300 for costume 2. With
        // 299 nothing is taken.
        Assert.Equal(bought ? gold - CostumeTable.Of(costume).Price : gold, game.Director.Gold);
    }

    [Fact]
    public void The_fanfare_plays_for_a_costume_but_not_for_the_captains_uniform()
    {
        using var game = MenuFixture.Start((Stats.GOLD, 20000));
        var d = game.Director;
        game.Click(ControlNames.ClothChangeBt);

        game.Click("c2ok");
        Assert.True(d.rappa!.isPlaying);
        // Silences the fanfare of the first purchase, which would otherwise make the next check
        // fail.
        d.rappa.Stop();
        game.Click("c5ok");
        Assert.False(d.rappa.isPlaying);
        // Shows that costume 5 really was bought, so the silence is not that of a refused
        // purchase.
        Assert.Equal(1, game.Store.GetInt(Appearance.Cloth5, 0));
    }

    [Fact]
    public void The_costume_list_brings_a_soldier_entry_back_to_honoka()
    {
        using var game = MenuFixture.Start();
        var d = game.Director;
        d.CharaSettingpush();
        d.SetCharaChoice(3);
        d.CharaSettingExit();
        // Closing the power-up screen has already moved the selection from the soldier to a
        // leader, so the soldier entry is put back by hand before the list opens.
        d.SettingCharaNo = 3;

        d.ClothChangeBtPush();

        Assert.Equal((0, 0), (d.SettingCharaNo, d.CharaSetMode));
        Assert.Same(game.Object("honoka"), d.targetObj);
    }
}
