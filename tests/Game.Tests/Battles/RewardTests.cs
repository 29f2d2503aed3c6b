/*
 * Checks what a victory pays and records. Win prepares a battle for honoka, fixes the random bonus
 * draw through a seed and calls Victory directly, without captains or reports. The tests then read
 * the store and the announcement. A clear counter at 1 means a clear not yet paid, and paying
 * moves it to 2, so tests that want another reward alone preset it to a higher number. Passing the
 * same arena to Win again keeps its store, which is how rewards that pay once are tested.
 */
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri.Tests.Battles;

public class RewardTests
{
    /// <summary>A seed whose first 0..99 draw is <paramref name="r"/>, for the victory's random bonus.</summary>
    static int SeedDrawing(int r)
    {
        // Tries seeds in turn until one gives the wanted draw. The number must lie in 0..99, or
        // the search finds no match. It relies on SetSeed starting the same sequence as a new
        // GameRandom with that seed.
        for (int seed = 0; ; seed++)
            if (new GameRandom(seed).Range(0, 100) == r) return seed;
    }

    /// <summary>The player's army (honoka) wins on <paramref name="stageNo"/> at battle difficulty <paramref name="easy"/>; the bonus draw is 50, which pays nothing.</summary>
    static BattleArena Win(int stageNo, int easy, int ownCaptains = 5, int ko = 0, BattleArena? arena = null, int bonusDraw = 50)
    {
        arena ??= new BattleArena();
        arena.InBattle(stageNo, easy, Sides.Honoka);
        var d = arena.Director;
        d.HonSinei = ownCaptains;
        // Enemy captains are set to zero by hand because Victory is called without the recount
        // that a report would make.
        d.TaiSinei = d.AoiSinei = 0;
        d.KO = ko;
        // Seeded last, directly before Victory, because any draw made in between would use up the
        // chosen number.
        arena.Engine.Random.SetSeed(SeedDrawing(bonusDraw));
        d.Victory(Sides.Honoka);
        return arena;
    }

    static string? Announcement(BattleArena arena) => BattleArena.TextIn(arena.Director.MissionText);

    [Fact]
    public void Clear_counter_pays_its_first_clear_once_and_keeps_counting()
    {
        var arena = Win(StageNumbers.Office, 4, ko: 10);
        Assert.Equal(2, arena.Store.GetInt(StageResults.Owinnormal, 0));
        // Ten knock-outs at 2 EXP and the 200 EXP reward make 220. The second win adds only its
        // 20, for 240.
        Assert.Equal(10 * 2 + 200, arena.Store.GetInt(Stats.EXP, 0));
        Assert.Equal("オフィスステージ\nNORMALモード クリア達成！\n200EXP獲得！", Announcement(arena));

        Win(StageNumbers.Office, 4, ko: 10, arena: arena);
        Assert.Equal(3, arena.Store.GetInt(StageResults.Owinnormal, 0));
        Assert.Equal(2 * 10 * 2 + 200, arena.Store.GetInt(Stats.EXP, 0));
    }

    [Theory]
    [InlineData(StageNumbers.School, 3, StageResults.Swineasy, Stats.EXP, 100, "学校ステージ\nEASYモード クリア達成！\n100EXP獲得！")]
    [InlineData(StageNumbers.Pool, 9, StageResults.Pwinextreme, Stats.EXP, 1000, "プールステージ\nEXTREMEモード クリア達成！\n1000EXP獲得！")]
    [InlineData(StageNumbers.Gym, 7, StageResults.Twinhard, Stats.GOLD, 10000, "体育館ステージ\nHARDモード クリア達成！\n10000Gold獲得！")]
    [InlineData(StageNumbers.HotSpring, 7, StageResults.ONwineasy, Stats.GOLD, 15000, "温泉ステージ\nEASYモード クリア達成！\n15000Gold獲得！")]
    [InlineData(StageNumbers.HotSpring, 11, StageResults.ONwinextreme, Bonuses.ADDAT, 10, "温泉ステージ\nEXTREMEモード クリア達成！\n攻撃力+10%獲得！")]
    [InlineData(StageNumbers.Jonson, 5, StageResults.Jwinhard, Bonuses.MusouHit, 50, "ジョンソンステージ\nHARDモード クリア達成！\n無双攻撃力+50獲得！")]
    [InlineData(StageNumbers.Jonson, 8, StageResults.Jwinextreme, Bonuses.MobADDHP, 25, "ジョンソンステージ\nEXTREMEモード クリア達成！\n\n兵士のスタミナ+25%獲得！")]
    public void First_clear_rewards(int stageNo, int easy, string counter, string rewardKey, int amount, string message)
    {
        // No captains survive, so no perfect clear can add to the amount. With no knock-outs and a
        // bonus draw of 50 the first-clear reward stands alone.
        var arena = Win(stageNo, easy, ownCaptains: 0);
        Assert.Equal(2, arena.Store.GetInt(counter, 0));
        Assert.Equal(amount, arena.Store.GetInt(rewardKey, 0));
        Assert.Equal(message, Announcement(arena));
        Assert.True(arena.Director.MissionText!.activeSelf);
        // The announcement is taken down again after four seconds.
        arena.Wait(4f);
        Assert.False(arena.Director.MissionText.activeSelf);
    }

    [Fact]
    public void Every_counter_reading_one_pays_in_table_order()
    {
        var arena = new BattleArena();
        // Two other stages are left at 1, cleared but unpaid. The school victory must pay them
        // along with its own clear.
        arena.Store.SetInt(StageResults.Jwineasy, 1);
        arena.Store.SetInt(StageResults.Pwinhard, 1);
        Win(StageNumbers.School, 4, arena: arena);
        Assert.Equal(2, arena.Store.GetInt(StageResults.Jwineasy, 0));
        Assert.Equal(2, arena.Store.GetInt(StageResults.Pwinhard, 0));
        Assert.Equal(2, arena.Store.GetInt(StageResults.Swinnormal, 0));
        Assert.Equal(20, arena.Store.GetInt(Bonuses.LastHit, 0));
        // 400 EXP come from the pool and 200 from the school; the Jonson counter pays the 20
        // LastHit instead.
        Assert.Equal(400 + 200, arena.Store.GetInt(Stats.EXP, 0));
        // The pool comes last in the table, so its message is the one left showing.
        Assert.Equal("プールステージ\nHARDモード クリア達成！\n400EXP獲得！", Announcement(arena));
    }

    /// <summary>
    /// All captains must survive, which means 4 on the pool and 5 elsewhere, and the difficulty
    /// must have a reward. Office 6 pays with 5 captains but not with 4, and office 5 does not pay
    /// at all. Gym and hot spring rows use raised values, so gym 7 is HARD.
    /// </summary>
    [Theory]
    [InlineData(StageNumbers.Pool, 6, 4, StageResults.PVP, Bonuses.MobADDAT, 5)]
    [InlineData(StageNumbers.Pool, 6, 3, null, null, 0)]
    [InlineData(StageNumbers.Pool, 7, 4, StageResults.PEP, Bonuses.MobADDAT, 10)]
    [InlineData(StageNumbers.Office, 6, 4, null, null, 0)]
    [InlineData(StageNumbers.Office, 6, 5, StageResults.OVP, Bonuses.ADDHP, 5)]
    [InlineData(StageNumbers.Office, 5, 5, null, null, 0)]
    [InlineData(StageNumbers.School, 8, 5, StageResults.GEP, Bonuses.MobADDHP, 10)]
    [InlineData(StageNumbers.Gym, 7, 5, StageResults.THP, Bonuses.ADDGU, 10)]
    [InlineData(StageNumbers.Gym, 5, 5, StageResults.TEP, Bonuses.ADDITEM, 10)]
    [InlineData(StageNumbers.HotSpring, 10, 5, StageResults.ONVP, Bonuses.ADDAT, 20)]
    [InlineData(StageNumbers.Jonson, 7, 5, null, null, 0)]
    public void Perfect_clears(int stageNo, int easy, int ownCaptains, string? flag, string? rewardKey, int amount)
    {
        // Cleared before, so only the perfect clear can pay.
        var arena = new BattleArena();
        arena.Store.SetInt(StageResults.ClearCounter(stageNo, easy)!, 5);
        Win(stageNo, easy, ownCaptains, arena: arena);
        // Each flag but the expected one must read 0; with a null flag that holds for the whole
        // list.
        foreach (var key in new[] { StageResults.PVP, StageResults.PEP, StageResults.OVP, StageResults.GEP, StageResults.THP, StageResults.TEP, StageResults.ONVP })
            Assert.Equal(key == flag ? 1 : 0, arena.Store.GetInt(key, 0));
        if (rewardKey != null) Assert.Equal(amount, arena.Store.GetInt(rewardKey, 0));
    }

    [Fact]
    public void A_perfect_clear_pays_once()
    {
        var arena = Win(StageNumbers.Pool, 6, 4);
        Win(StageNumbers.Pool, 6, 4, arena: arena);
        // The flag at 1 blocks the second payment, so the bonus stays at 5 and does not become 10.
        Assert.Equal(1, arena.Store.GetInt(StageResults.PVP, 0));
        Assert.Equal(5, arena.Store.GetInt(Bonuses.MobADDAT, 0));
    }

    [Fact]
    public void The_gym_counts_its_raised_difficulty()
    {
        // A stored HARD of 5 is fought at 7 in the gym. The counter, the perfect-clear flag and
        // the result text must all read that 7 as HARD.
        var arena = Win(StageNumbers.Gym, 5 + 2);
        Assert.Equal(2, arena.Store.GetInt(StageResults.Twinhard, 0));
        Assert.Equal(1, arena.Store.GetInt(StageResults.THP, 0));
        Assert.StartsWith("ほのか軍勝利\n\n体育館ステージ\n 難易度 HARD クリア\n生存親衛隊長 5\n EXP +0 獲得", arena.Director.WinText!.text);
    }

    [Fact]
    public void The_tutorial_battle_pays_nothing_and_counts_nothing()
    {
        // Difficulty 2 on the school is the tutorial battle: 30 knock-outs would otherwise be
        // worth EXP, and the clear would count as EASY.
        var arena = Win(StageNumbers.School, 2, ownCaptains: 1, ko: 30);
        Assert.Equal(0, arena.Store.GetInt(Stats.EXP, 0));
        Assert.Equal(0, arena.Store.GetInt(StageResults.Swineasy, 0));
        Assert.Equal("ほのか軍勝利\n\n学校ステージ\n 難易度 EASY クリア\n生存親衛隊長 1\n EXP +0 獲得", arena.Director.WinText!.text);
    }

    /// <summary>
    /// A draw under 30 adds a slot, so 29 pays and 30 does not. 39 is the limit: 38 still grows, 39
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(29, 38, 39)]
    [InlineData(29, 39, 39)]
    [InlineData(30, 10, 10)]
    [InlineData(0, 1, 2)]
    public void Three_victories_in_ten_add_a_crafting_slot(int draw, int slots, int after)
    {
        var arena = new BattleArena();
        // Cleared and paid before, so the announcement can only come from the crafting slot.
        arena.Store.SetInt(StageResults.Owineasy, 5);
        arena.Store.SetInt(Layout.IEMAX, slots);
        Win(StageNumbers.Office, 3, arena: arena, bonusDraw: draw);
        Assert.Equal(draw, arena.Director.x);
        Assert.Equal(after, arena.Store.GetInt(Layout.IEMAX, 0));
        if (after > slots) Assert.Equal("クラフト数+1獲得！", Announcement(arena));
    }

    [Fact]
    public void A_fresh_record_counts_one_crafting_slot()
    {
        var arena = new BattleArena();
        arena.Store.SetInt(StageResults.Owineasy, 5);
        Win(StageNumbers.Office, 3, arena: arena, bonusDraw: 3);
        // With nothing stored the record counts as 1, so the added slot makes 2 and not 1.
        Assert.Equal(2, arena.Store.GetInt(Layout.IEMAX, 0));
    }

    /// <summary>
    /// Below 50 the musou attack gains 4, above 50 the down attack does, and exactly 50 gives
    /// neither.
    /// </summary>
    [Theory]
    [InlineData(49, 4, 0)]
    [InlineData(50, 0, 0)]
    [InlineData(51, 0, 4)]
    [InlineData(10, 4, 0)]
    public void The_jonson_stage_raises_the_musou_or_the_down_attack(int draw, int musouHit, int lastHit)
    {
        var arena = new BattleArena();
        arena.Store.SetInt(StageResults.Jwineasy, 5);
        Win(StageNumbers.Jonson, 3, arena: arena, bonusDraw: draw);
        Assert.Equal(musouHit, arena.Store.GetInt(Bonuses.MusouHit, 0));
        Assert.Equal(lastHit, arena.Store.GetInt(Bonuses.LastHit, 0));
        // Draw 10 would add a crafting slot on another stage. Here the key stays unset, so the
        // fallback of 1 comes back.
        Assert.Equal(1, arena.Store.GetInt(Layout.IEMAX, 1));
    }

    [Fact]
    public void The_stage_bonuses_stop_past_500()
    {
        var arena = new BattleArena();
        arena.Store.SetInt(StageResults.Jwineasy, 5);
        // The limit is tested before adding: 501 is past it and stays, while 500 still takes its 4
        // and ends at 504.
        arena.Store.SetInt(Bonuses.MusouHit, 501);
        arena.Store.SetInt(Bonuses.LastHit, 500);
        Win(StageNumbers.Jonson, 3, arena: arena, bonusDraw: 20);
        Win(StageNumbers.Jonson, 3, arena: arena, bonusDraw: 80);
        Assert.Equal(501, arena.Store.GetInt(Bonuses.MusouHit, 0));
        Assert.Equal(504, arena.Store.GetInt(Bonuses.LastHit, 0));
    }

    [Fact]
    public void The_result_box_follows_four_seconds_after_a_victory()
    {
        var arena = new BattleArena();
        // A counter above 1 keeps the first-clear reward out. The draw of 10 adds a crafting slot,
        // which gives the announcement checked below.
        arena.Store.SetInt(StageResults.Owinextreme, 4);
        var leader = arena.LeaderOf(arena.Director.honoka);
        leader.maxhp = 900;
        leader.hp = 12;
        Win(StageNumbers.Office, 7, arena: arena, bonusDraw: 10);
        var d = arena.Director;
        Assert.True(d.settingswithch);
        // Victory refills the leader from 12 to the full 900.
        Assert.Equal(900, leader.hp);
        Assert.Equal(new Color(0f, 0f, 1f, 1f), BattleArena.ColourOf(d.WinBoxSlide));
        Assert.Equal("ほのか軍 勝利", BattleArena.TextIn(d.WinBoxSlide));
        Assert.False(d.WinBox!.activeSelf);
        Assert.True(d.MissionText!.activeSelf);

        // The same four seconds bring the result box and the review prompt in and take the
        // announcement away.
        arena.Wait(4f);
        Assert.True(d.WinBox.activeSelf);
        Assert.True(d.WinBoxSlide!.activeSelf);
        Assert.False(d.MissionText.activeSelf);
        Assert.True(d.review!.activeSelf);
        Assert.True(d.ShainingStar!.isPlaying);

        d.reviewNoo();
        Assert.False(d.review.activeSelf);
        // Declining stores 1, the value that stops the prompt in the next test.
        Assert.Equal(1, arena.Store.GetInt(Tutorial.Review, 0));
    }

    /// <summary>
    /// Difficulty 6 is too low to ask, 7 asks, and a stored answer of 1 silences it even at 7.
    /// </summary>
    [Theory]
    [InlineData(6, 0, false)]
    [InlineData(7, 1, false)]
    [InlineData(7, 0, true)]
    public void The_review_prompt_asks_after_hard_victories_until_answered(int easy, int answered, bool asks)
    {
        var arena = new BattleArena();
        arena.Store.SetInt(Tutorial.Review, answered);
        Win(StageNumbers.School, easy, arena: arena);
        arena.Wait(4f);
        Assert.Equal(asks, arena.Director.review!.activeSelf);
    }
}
