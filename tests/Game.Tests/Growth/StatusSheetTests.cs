/*
 * Checks the growth screens by running a headless game over a key-value store, clicking controls
 * by name and reading back texts and slider values. The director, reached through game.Director,
 * holds the texts, the sliders and the balances. Seeding comes before the start and the clicks
 * after it, because the game takes its levels from the store. The last test uses a SQLite file in
 * place of memory and starts a second game on it, so purchases have to come back from disk.
 */
using Minagiri.Platform;
using Minagiri.Progress;
using Minagiri.Tests.Director;

namespace Minagiri.Tests.Growth;

/// <summary>The status sheet of the settings page, on the menu and in play, and the bars' captions.</summary>
public class StatusSheetTests
{
    [Fact]
    public void On_the_menu_the_sheet_lists_every_stat_bonus_and_counter_in_order()
    {
        var store = new MemoryKeyValueStore();
        // Several lines are derived, not copied: attack 30 with a 10% bonus reads 33, guard 6 plus
        // 10 reads 16%, speed 32 reads 3.2 and an item bonus of 10 reads 15%. Counters missing
        // from this list must still be printed, as 0, and the unset defence reads 1.
        foreach (var (key, value) in new (string, int)[]
                 {
                     (Stats.AttackPt, 30), (Stats.HpPt, 700), (Stats.SpeedPt, 32), (Bonuses.ADDAT, 10), (Bonuses.ADDHP, 5),
                     (Stats.Guard, 6), (Bonuses.ADDGU, 10), (Stats.Clash, 8), (Stats.Jump, 20), (Stats.EXP, 123), (Stats.GOLD, 456),
                     (Bonuses.MobADDHP, 1), (Bonuses.MobADDAT, 2), (Bonuses.MusouHit, 3), (Bonuses.LastHit, 4),
                     (Bonuses.ADDBUKI, 5), (Bonuses.ADDITEM, 10), (ActivityCounters.kiss, 7), (ActivityCounters.koucho, 9),
                     (ActivityCounters.Byte, 2), (Layout.IEMAX, 4), (Tutorial.play, 446),
                 })
            store.SetInt(key, value);
        store.SetFloat(Stats.ATSpeed, 0.08f);
        using var game = HeadlessGame.Start(store);

        game.Click(ControlNames.SettingButton);

        // 700 × 1.05 in single precision is 734.99994, cut to 734.
        Assert.Equal(
            "難易度 EASY\nスタミナ 734\n攻撃力 33\n防御力 1\n無双増加量 0\n攻撃速度 8%\nガード 16%\n特殊防御 0\nClash Lv 8\n移動速度 3.2" +
            "\nジャンプ力 20\nEXP 123\nGold 456\n兵士スタミナボーナス +1%\n兵士攻撃力ボーナス +2%\nスタミナボーナス +5%\n攻撃力ボーナス +10%" +
            "\nガードボーナス 10%\n無双攻撃力 +3\nダウン攻撃力 +4\n武器耐久ボーナス +5%\nアイテムドロップ確率 15%\n\nキスした回数 7" +
            "\n倒したジョンソンの数 0\nバスケのゴール数 0\n校長の話で亡くなった生徒の数 9\n授業を受けた回数 0\n倒したクマの数 0\n倒したトラの数 0" +
            "\n倒したサイの数 0\n倒したゾウの数 0\n爆発させた車の数 0\n投げた物の数 0\n女子の投げ技を受けた回数 0\n倒した親衛隊長の数 0" +
            "\nバグった回数 0\nバイトした回数 2\n修行した回数 0\n最大クラフト数 4",
            game.Director.StatusText!.text);
    }

    [Fact]
    public void In_play_the_sheet_shows_the_leaders_stamina_left_and_the_battles_difficulty()
    {
        using var game = MenuFixture.Start((Tutorial.play, 446), (Stats.Clash, 100));
        var d = game.Director;
        d.StageNo = StageNumbers.Gym;
        d.Easy = 5;
        game.Click(ControlNames.gamestrat);
        game.Step();
        var leader = d.targetObj!.GetComponent<player>()!;
        // Written before Set, because Set composes the text when it is called; in play the stamina
        // line is the leader's current hp, not the value worked out from stored levels.
        leader.hp = 321;

        d.Set();

        Assert.StartsWith("難易度 EXTREME\nスタミナ 321\n", d.StatusText!.text);
        Assert.True(d.SettingBar!.activeInHierarchy);
    }

    [Fact]
    public void The_bars_show_each_level_with_its_price()
    {
        // Attack and stamina are left unset, so their captions show the starting levels, 24 and
        // 650.
        using var game = MenuFixture.Start((Stats.ComboLv, 2), (Stats.Jump, 30), (Stats.Guard, 12));
        var d = game.Director;

        game.Click(ControlNames.powerup);

        string Caption(Platform.UI.Slider? s) => s!.GetComponentInChildren<Platform.UI.Text>()!.text;
        Assert.Equal("攻撃力 24\nEXP 20", Caption(d.atSli));
        Assert.Equal("スタミナ 650\nEXP 50", Caption(d.hpSli));
        Assert.Equal("コンボ 4\nEXP 1000", Caption(d.ComboSli));
        Assert.Equal("ジャンプ 30\nGold 900", Caption(d.JumpSli));
        Assert.Equal("ガード 12%", Caption(d.GuardSli));
        // The combo slider holds the stored level 2 while its caption reads 4, so the caption
        // cannot be used to read the level back.
        Assert.Equal((24f, 2f), (d.atSli!.value, d.ComboSli!.value));
    }

    [Fact]
    public void The_plus_control_buys_attack_and_the_caption_and_balance_follow()
    {
        using var game = MenuFixture.Start((Stats.EXP, 100));
        var d = game.Director;
        game.Click(ControlNames.powerup);

        // One press adds 4 attack for the price shown before it: 24 becomes 28, 100 EXP becomes
        // 80, and the price of the next step rises from 20 to 40. Minus pays back the 20 just
        // spent, not the new price of 40.
        game.Click("AtPlus");

        Assert.Equal("攻撃力 28\nEXP 40", d.atSli!.GetComponentInChildren<Platform.UI.Text>()!.text);
        Assert.Equal("EXP 80   Gold 0", d.expText!.text);
        game.Click("AtMinus");
        Assert.Equal("EXP 100   Gold 0", d.expText.text);
    }

    [Fact]
    public void With_no_colour_stored_the_hair_tab_shows_honokas_own_colour()
    {
        using var game = MenuFixture.Start();
        var d = game.Director;
        game.Click(ControlNames.powerup);
        game.Click(PowerUpScreen.HairTab);

        Assert.Equal((0.8f, 0.3f, 0.3f), (d.RedSli!.value, d.GreenSli!.value, d.BlueSli!.value));
    }

    [Fact]
    public void Levels_and_balance_bought_on_the_screen_are_kept_across_a_restart()
    {
        // A fresh directory for each run means the database starts without earlier progress.
        var path = Path.Combine(Directory.CreateTempSubdirectory("minagiri-growth-").FullName, "progress.db");
        using (var store = new SqliteKeyValueStore(path))
        {
            store.SetInt(Stats.EXP, 500);
            store.SetInt(Stats.GOLD, 400);
            // Declared inside the store's block, so the game is disposed before the store, and
            // both are gone before the file is opened again below.
            using var game = HeadlessGame.Start(store);
            game.Click(ControlNames.powerup);
            game.Click("AtPlus");
            game.Click("AtPlus");
            game.Click(PowerUpScreen.Close);
            game.Click(ControlNames.ClothChangeBt);
            game.Click("c2ok");
        }
        using (var store = new SqliteKeyValueStore(path))
        {
            using var game = HeadlessGame.Start(store);
            var d = game.Director;
            // Two attack steps cost 20 and then 40, leaving 440 EXP and attack 24 + 4 + 4 = 32.
            // The outfit took 300 of the 400 gold, and its attack bonus of 5 is kept apart in
            // ClothAt, not added to at.
            Assert.Equal((32, 500 - 20 - 40, 100), (d.at, d.exp, d.Gold));
            Assert.Equal((2, 5), (d.NowClothNo, d.ClothAt));
            game.Click(ControlNames.powerup);
            Assert.Equal("攻撃力 32\nEXP 60", d.atSli!.GetComponentInChildren<Platform.UI.Text>()!.text);
            Assert.True(game.Object("honoka").GetComponent<player>()!.Cloth2.activeSelf);
        }
    }
}
