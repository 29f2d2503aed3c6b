/*
 * Checks how captain losses and morale reports become banners, victories and defeats. Battle
 * builds an arena with a chosen number of captains per army, and Fall sets a captain's hp to zero.
 * The test then calls InfoTextView with a report code, which recounts the standing captains,
 * writes the banner and may end the battle. The end shows in VictFlag, settingswithch, the result
 * text and the stored counters. Other tests call Lose, KOTextShow, BannerCountdown or WinOk
 * directly.
 */
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri.Tests.Battles;

public class OutcomeTests
{
    /// <summary>A battle on <paramref name="stageNo"/> led by <paramref name="team"/>, past the tutorial, with the captains given per army (taichi, honoka, aoi).</summary>
    static (BattleArena, HumanSc[][]) Battle(int team, int stageNo = StageNumbers.Office, int[]? captains = null, int easy = 4)
    {
        var arena = new BattleArena();
        arena.Store.SetInt(Tutorial.play, 446);
        arena.InBattle(stageNo, easy, team);
        captains ??= [2, 2, 2];
        // The first index is the side number, so armies[Sides.Taichi] and captains[0] speak of the
        // same army. Captains a test adds later through arena.Captain are not in this array.
        var armies = new HumanSc[3][];
        for (int side = 0; side < 3; side++)
        {
            armies[side] = new HumanSc[captains[side]];
            for (int n = 0; n < captains[side]; n++) armies[side][n] = arena.Captain(side);
        }
        arena.Step();
        return (arena, armies);
    }

    /// <summary>
    /// Only the hp changes here. The counts and the outcome follow when the test reports the loss
    /// through InfoTextView.
    /// </summary>
    static void Fall(HumanSc captain) => captain.hp = 0;

    /// <summary>
    /// The captain-loss report code of each army, indexed by side: taichi 11, honoka 10, aoi 12. A
    /// plain side number passed to InfoTextView is a morale report instead.
    /// </summary>
    static readonly int[] CodeOf = [11, 10, 12];

    [Theory]
    [InlineData(Sides.Taichi, "たいち")]
    [InlineData(Sides.Honoka, "ほのか")]
    [InlineData(Sides.Aoi, "あおい")]
    public void Victory_when_every_enemy_captain_has_fallen(int team, string name)
    {
        var (arena, armies) = Battle(team);
        var d = arena.Director;
        // The two enemy sides, found by going round the three armies: for honoka (1) they are aoi
        // (2) and taichi (0).
        int first = (team + 1) % 3, second = (team + 2) % 3;
        foreach (var c in armies[first]) Fall(c);
        // One enemy captain is left standing, so the report below must not end the battle even
        // though the other enemy army is wholly gone.
        Fall(armies[second][0]);
        d.InfoTextView(CodeOf[second]);
        Assert.False(d.VictFlag);
        Assert.False(d.settingswithch);

        Fall(armies[second][1]);
        d.InfoTextView(CodeOf[second]);
        Assert.True(d.VictFlag);
        Assert.True(d.settingswithch);
        Assert.StartsWith(name + "軍勝利\n\nオフィスステージ\n 難易度 NORMAL クリア\n生存親衛隊長 2\n", d.WinText!.text);
        // The counts are taken afresh by the report: no frame runs between the last Fall and this
        // check.
        Assert.Equal((2, 0, 0), (CaptainsOf(d, team), CaptainsOf(d, first), CaptainsOf(d, second)));
    }

    static int CaptainsOf(camera d, int side) => side switch { Sides.Taichi => d.TaiSinei, Sides.Honoka => d.HonSinei, _ => d.AoiSinei };

    [Fact]
    public void A_morale_report_decides_as_well_and_victory_comes_once()
    {
        var (arena, armies) = Battle(Sides.Honoka);
        foreach (var c in armies[Sides.Taichi]) Fall(c);
        foreach (var c in armies[Sides.Aoi]) Fall(c);
        arena.Director.KO = 5;
        // A morale report, not a captain code, comes first and must already find both enemy armies
        // empty. The captain report after it must not win a second time.
        arena.Director.InfoTextView(Sides.Honoka);
        arena.Director.InfoTextView(12);
        // The counter goes from 0 to 1 for the clear and to 2 when the first-clear reward is paid.
        // A second victory would leave 3.
        Assert.Equal(2, arena.Store.GetInt(StageResults.Owinnormal, 0));
        // Five knock-outs at 2 EXP each plus the 200 EXP first-clear reward make 210.
        Assert.Equal(5 * 2 + 200, arena.Store.GetInt(Stats.EXP, 0));
    }

    [Fact]
    public void Losing_the_last_own_captain_defeats_the_leader_once()
    {
        var (arena, armies) = Battle(Sides.Aoi);
        var d = arena.Director;
        d.KO = 7;
        Fall(armies[Sides.Aoi][0]);
        d.InfoTextView(12);
        Assert.Equal("あおい軍親衛隊長が撃破！あおい軍あと1人", BattleArena.TextIn(d.InfoT));
        // Red at 0.4 alpha while a captain remains; the final defeat below uses the same red at
        // full alpha.
        Assert.Equal(new Color(1f, 0f, 0f, 0.4f), BattleArena.ColourOf(d.InfoT));
        Assert.False(d.settingswithch);

        Fall(armies[Sides.Aoi][1]);
        d.InfoTextView(12);
        // The repeated report must change nothing: the EXP stays at 7 knock-outs times 2, which is
        // 14, and not 28.
        d.InfoTextView(12);
        Assert.Equal("味方の親衛隊長がすべてやられました！", BattleArena.TextIn(d.InfoT));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), BattleArena.ColourOf(d.InfoT));
        Assert.False(d.AoiSikiSli!.activeSelf);
        Assert.True(d.settingswithch);
        Assert.Equal(7 * 2, arena.Store.GetInt(Stats.EXP, 0));
        Assert.Equal("あおい軍敗北\n\nオフィスステージ\n 難易度 NORMAL 攻略失敗\n EXP +14 獲得", d.WinText!.text);
        Assert.False(d.VictFlag);
    }

    [Fact]
    public void An_enemy_army_losing_its_last_captain_is_gone_from_the_banner_and_the_bars()
    {
        var (arena, armies) = Battle(Sides.Honoka);
        var d = arena.Director;
        foreach (var c in armies[Sides.Taichi]) Fall(c);
        d.InfoTextView(11);
        // The text is compared exactly, and its first exclamation mark is half-width while the
        // last is full-width.
        Assert.Equal("たいち軍親衛隊長が撃破!たいち軍消滅！", BattleArena.TextIn(d.InfoT));
        Assert.Equal(new Color(0f, 0f, 1f, 0.4f), BattleArena.ColourOf(d.InfoT));
        Assert.False(d.TaichiSikiSli!.activeSelf);
        Assert.True(d.HonokaSikiSli!.activeSelf);
        Assert.Equal(120, d.TextTime);
    }

    [Fact]
    public void Only_captains_count()
    {
        var (arena, _) = Battle(Sides.Honoka, captains: [1, 1, 1]);
        var soldier = arena.Captain(Sides.Taichi);
        // Two extra figures stand in taichi's army, one with another HeiNo and one without the
        // captain's tag. Both must be left out, so the count stays at 1 of 3.
        soldier.HeiNo = 3;
        var untagged = arena.Captain(Sides.Taichi);
        untagged.gameObject.tag = "Untagged";
        arena.Step();
        // The report is about aoi, yet taichi's count is what gets checked: a report recounts the
        // other armies too.
        arena.Director.InfoTextView(Sides.Aoi);
        Assert.Equal(1, arena.Director.TaiSinei);
    }

    [Fact]
    public void A_morale_report_shows_only_after_the_banner_has_rested()
    {
        var (arena, _) = Battle(Sides.Honoka);
        var d = arena.Director;
        // The last value at which a morale report is still dropped. It must neither light the
        // banner nor restart the timer, so -100 stays.
        d.TextTime = -100;
        d.InfoTextView(Sides.Honoka);
        Assert.False(d.InfoT!.activeSelf);
        Assert.Equal(-100, d.TextTime);

        // One frame further the report is accepted and the timer restarts at 120. A morale banner
        // can therefore follow another after 221 countdowns at the earliest.
        d.TextTime = -101;
        d.HonokaSiki = 245;
        d.InfoTextView(Sides.Honoka);
        Assert.True(d.InfoT.activeSelf);
        Assert.Equal("ほのか軍士気上昇！ほのか軍士気245", BattleArena.TextIn(d.InfoT));
        Assert.Equal(120, d.TextTime);

        // A captain report shows whatever the banner's timer.
        d.InfoTextView(11);
        Assert.Equal("たいち軍親衛隊長が撃破！たいち軍あと2人", BattleArena.TextIn(d.InfoT));
    }

    [Theory]
    [InlineData(Sides.Honoka, 0f, 1f, 0f)]
    [InlineData(Sides.Taichi, 1f, 1f, 0f)]
    [InlineData(Sides.Jonson, 1f, 0f, 0f)]
    public void Morale_banner_colours(int side, float r, float g, float b)
    {
        var (arena, _) = Battle(Sides.Honoka);
        var d = arena.Director;
        // The floor of the rest period, below the -100 limit, so the morale report under test is
        // not dropped.
        d.TextTime = -106;
        d.JonsonSiki = 530;
        d.TaichiSiki = 310;
        d.HonokaSiki = 200;
        d.InfoTextView(side);
        Assert.Equal(new Color(r, g, b, 0.4f), BattleArena.ColourOf(d.InfoT));
        Assert.EndsWith(side == Sides.Jonson ? "ジョンソン軍士気530" : side == Sides.Taichi ? "たいち軍士気310" : "ほのか軍士気200",
            BattleArena.TextIn(d.InfoT));
    }

    [Fact]
    public void The_banner_lights_for_120_frames_and_rests_counting_to_minus_106()
    {
        var (arena, _) = Battle(Sides.Honoka);
        var d = arena.Director;
        d.InfoTextView(12);
        for (int frame = 0; frame < 120; frame++) d.BannerCountdown();
        // After 120 calls the timer reads 0 and the banner is still lit; the next call takes it
        // below zero and hides it.
        Assert.Equal(0, d.TextTime);
        Assert.True(d.InfoT!.activeSelf);
        d.BannerCountdown();
        Assert.False(d.InfoT.activeSelf);
        // 300 further calls would reach far below -106, which proves that the countdown stops
        // there instead of running on.
        for (int frame = 0; frame < 300; frame++) d.BannerCountdown();
        Assert.Equal(-106, d.TextTime);
    }

    [Fact]
    public void The_jonson_stage_is_won_by_the_alliance_once()
    {
        // Aoi has no captains at all and taichi leads, yet neither counts as a defeat or a victory
        // here: this stage is decided by the Jonson captain.
        var (arena, _) = Battle(Sides.Taichi, StageNumbers.Jonson, [1, 2, 0], easy: 3);
        var d = arena.Director;
        var jonson = arena.Captain(Sides.Jonson);
        arena.Step();
        // With the Jonson captain standing, a report must not give the victory.
        d.InfoTextView(Sides.Taichi);
        Assert.False(d.VictFlag);

        Fall(jonson);
        d.InfoTextView(14);
        Assert.Equal("ジョンソン軍親衛隊長が撃破！ジョンソン軍あと0人", BattleArena.TextIn(d.InfoT));
        Assert.True(d.VictFlag);
        // The survivors are those of the three school armies together: 1 + 2 + 0 = 3. The winner
        // named is the alliance and not the leader's own army.
        Assert.StartsWith("高校生連合軍勝利\n\nジョンソンステージ\n 難易度 EASY クリア\n生存親衛隊長 3\n", d.WinText!.text);
        Assert.Equal(2, arena.Store.GetInt(StageResults.Jwineasy, 0));

        // A further report after the victory must neither raise the counter from 2 to 3 nor
        // rewrite the result.
        d.InfoTextView(10);
        Assert.Equal(2, arena.Store.GetInt(StageResults.Jwineasy, 0));
        Assert.StartsWith("高校生連合", d.WinText.text);
    }

    [Fact]
    public void The_town_declares_no_victory()
    {
        // No enemy captain exists, which would be a victory on an ordinary stage.
        var (arena, _) = Battle(Sides.Honoka, StageNumbers.Town, [0, 1, 0]);
        arena.Director.InfoTextView(Sides.Honoka);
        Assert.False(arena.Director.VictFlag);
        Assert.False(arena.Director.settingswithch);
    }

    /// <summary>
    /// The outcome depends on the tutorial step and on who fell. Taichi's fall moves step 333 to
    /// 400 but leaves 310, aoi's moves 310 to 400, and even honoka's own loss wins at 310. At step
    /// 334 nothing is won and the step stays.
    /// </summary>
    [Theory]
    [InlineData(310, 11, true, 310)]
    [InlineData(333, 11, true, 400)]
    [InlineData(310, 12, true, 400)]
    [InlineData(310, 10, true, 310)]
    [InlineData(334, 12, false, 334)]
    public void The_first_captain_to_fall_wins_the_tutorial_battle(int step, int code, bool won, int stepAfter)
    {
        var (arena, armies) = Battle(Sides.Honoka, StageNumbers.School, [1, 1, 1], easy: 2);
        // Must follow Battle, which stores the past-the-tutorial step 446.
        arena.Store.SetInt(Tutorial.play, step);
        Fall(armies[BattleBanners.SideOfCaptainCode(code)][0]);
        arena.Director.InfoTextView(code);
        Assert.Equal(won, arena.Director.settingswithch && arena.Director.WinText!.text.StartsWith("ほのか軍勝利"));
        Assert.Equal(stepAfter, arena.Store.GetInt(Tutorial.play, 0));
    }

    [Fact]
    public void The_leaders_fall_writes_up_the_defeat_and_shows_the_box_two_seconds_later()
    {
        var (arena, _) = Battle(Sides.Taichi, StageNumbers.Gym, easy: 9);
        var d = arena.Director;
        d.KO = 3;
        d.Lose(Sides.Taichi);
        Assert.True(d.settingswithch);
        // Three knock-outs pay 21 EXP, 7 each at this difficulty, against 2 each on the NORMAL
        // office.
        Assert.Equal("たいち軍敗北\n\n体育館ステージ\n 難易度 EXTREME 攻略失敗\n EXP +21 獲得", d.WinText!.text);
        Assert.Equal("たいち軍 敗北", BattleArena.TextIn(d.WinBoxSlide));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), BattleArena.ColourOf(d.WinBoxSlide));
        // The text and the slide are filled in at once, but the box itself stays hidden until the
        // wait has passed.
        Assert.False(d.WinBox!.activeSelf);
        arena.Wait(2f);
        Assert.True(d.WinBox.activeSelf);
        Assert.True(d.LoserBGM!.isPlaying);
    }

    [Fact]
    public void A_defeat_in_the_town_names_no_stage()
    {
        var (arena, _) = Battle(Sides.Aoi, StageNumbers.Town, easy: 5);
        arena.Director.Lose(Sides.Aoi);
        // In the town the text ends at the difficulty, with no failure mark and no EXP line, and
        // the slide leaves out the 軍 after the name.
        Assert.Equal("あおい軍敗北\n\nアドベンジャーステージ\n 難易度 HARD", arena.Director.WinText!.text);
        Assert.Equal("あおい 敗北", BattleArena.TextIn(arena.Director.WinBoxSlide));
    }

    /// <summary>
    /// Gym battles run 2 above the stored difficulty and hot spring battles 4 above, so gym 5 and
    /// hot spring 7 both read as a stored 3, EASY. Gym 4 and hot spring 6 keep the labels of the
    /// plain 4 and 6.
    /// </summary>
    [Theory]
    [InlineData(StageNumbers.Office, 2, "EASY")]
    [InlineData(StageNumbers.Office, 4, "NORMAL")]
    [InlineData(StageNumbers.Office, 9, "EXTREME")]
    [InlineData(StageNumbers.Gym, 5, "EASY")]
    [InlineData(StageNumbers.Gym, 8, "VERY HARD")]
    [InlineData(StageNumbers.Gym, 4, "NORMAL")]
    [InlineData(StageNumbers.HotSpring, 7, "EASY")]
    [InlineData(StageNumbers.HotSpring, 10, "VERY HARD")]
    [InlineData(StageNumbers.HotSpring, 12, "EXTREME")]
    [InlineData(StageNumbers.HotSpring, 6, "VERY HARD")]
    public void Defeat_labels_read_the_raised_difficulties(int stageNo, int easy, string label) =>
        Assert.Equal(label, ResultLabels.DefeatDifficulty(stageNo, easy));

    [Fact]
    public void Each_knock_out_pops_the_counter_and_in_the_town_pays_gold()
    {
        var (arena, _) = Battle(Sides.Honoka, StageNumbers.Town, easy: 7);
        var d = arena.Director;
        arena.Store.SetInt(Stats.Clash, 12);
        d.Gold = 100;
        d.exp = 40;
        d.KO = 31;
        d.KOTextShow();
        Assert.Equal(31, arena.Store.GetInt(ActivityCounters.AdvKOcount, 0));
        // The knock-out adds 5 gold to the field, and the new sum is written to the store in the
        // same call.
        Assert.Equal(105, d.Gold);
        Assert.Equal(105, arena.Store.GetInt(Stats.GOLD, 0));
        Assert.Equal("EXP 40    Gold 105    Clash Lv 12", d.ADVexpgold!.text);
        Assert.Equal("31 KO", d.KOcount!.text);
        // The pop state is looked for only after a frame has run.
        arena.Step();
        Assert.True(d.koanim!.IsInState(BattleHudMotion.PopState));
    }

    [Fact]
    public void A_battle_knock_out_pays_nothing_at_once()
    {
        var (arena, _) = Battle(Sides.Honoka);
        arena.Director.KO = 2;
        arena.Director.KOTextShow();
        // Outside the town only the counter's text changes; EXP for knock-outs is added when the
        // battle ends.
        Assert.Equal(0, arena.Store.GetInt(Stats.GOLD, 0));
        Assert.Equal(0, arena.Store.GetInt(ActivityCounters.AdvKOcount, 0));
        Assert.Equal("2 KO", arena.Director.KOcount!.text);
    }

    [Fact]
    public void Confirming_the_result_runs_time_again_and_reloads_the_scene()
    {
        var (arena, _) = Battle(Sides.Honoka);
        // Registered with an empty builder so that the reload has a scene to load under this name.
        arena.Engine.Scenes.Register(arena.Scene.name, _ => { });
        int loads = arena.Engine.Scenes.LoadCount;
        arena.Engine.Time.timeScale = 0f;
        arena.Director.WinOk();
        // Time runs again straight away, while the load is counted only after the next frame.
        Assert.Equal(1f, arena.Engine.Time.timeScale);
        arena.Step();
        Assert.Equal(loads + 1, arena.Engine.Scenes.LoadCount);
    }
}
