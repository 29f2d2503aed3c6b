/*
 * Runs whole battles through a headless game and checks how they begin and how they are won or
 * lost. SchoolBattle seeds the stored record before the game starts, then clicks into the battle;
 * Captains picks the soldiers that the tests fell. Damage is dealt by direct calls rather than by
 * fighting, so win and loss flags are read straight after the last hit, while the result panel is
 * read only after further steps.
 */
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri.Tests.Battles;

/// <summary>Battles in the real scene, started from the front menu as a player would.</summary>
public class SceneBattleTests
{
    /// <summary>The school battle past the tutorial, started from the front menu.</summary>
    static HeadlessGame SchoolBattle(int seed)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(Tutorial.play, 446);
        var game = HeadlessGame.Start(store, seed);
        game.Click(ControlNames.gamestrat);
        game.Step();
        return game;
    }

    /// <summary>
    /// Own captains carry the "Enemy" tag too, so the side comes from team and not from the tag.
    /// The result is a finished list, so callers can fell captains while looping over it.
    /// </summary>
    static List<HumanSc> Captains(HeadlessGame game, Func<int, bool> ofSide)
    {
        var found = new List<HumanSc>();
        foreach (var s in game.FindAll<HumanSc>())
            if (s.HeiNo == 10 && s.hp >= 1 && s.CompareTag("Enemy") && ofSide(s.team)) found.Add(s);
        return found;
    }

    [Fact]
    public void A_fresh_record_starts_the_tutorial_battle_on_the_school_at_difficulty_2()
    {
        using var game = HeadlessGame.Start();
        var d = game.Director;
        game.Click(ControlNames.stageselect);
        game.Click(ControlNames.gamestrat);

        Assert.Equal((0, StageNumbers.School, 2), (d.gamestance, d.StageNo, d.Easy));
        Assert.Equal(2, game.Store.GetInt(Settings.Easy, 0));
        Assert.Equal(301, game.Store.GetInt(Tutorial.play, 0));
        Assert.Equal((1, 1, 1), (d.HonSinei, d.TaiSinei, d.AoiSinei));
        Assert.Equal(d.Places.TutorialStarts[d.PlayerNowTeam], d.targetObj!.transform.position);
        game.Step(2);
        Assert.True(d.Canvas0!.activeSelf);
        Assert.False(d.Canvas1!.activeSelf);
        Assert.Single(game.FindAll<player>());
        Assert.Equal(0, game.Engine.ErrorCount);
    }

    [Fact]
    public void Felling_every_enemy_captain_wins_the_battle_and_confirming_starts_over()
    {
        using var game = SchoolBattle(seed: 4);
        var d = game.Director;
        Assert.Equal((0, StageNumbers.School), (d.gamestance, d.StageNo));
        int team = d.PlayerNowTeam;

        var enemies = Captains(game, side => side != team);
        Assert.Equal(2 * 5, enemies.Count);
        // A hit worth the captain's whole hp fells it. No step runs before the checks below, so
        // the last hit itself must set the flags and store the result.
        foreach (var captain in enemies) captain.GunDamage(captain.hp);
        Assert.True(d.VictFlag);
        Assert.True(d.settingswithch);
        Assert.Equal(2, game.Store.GetInt(StageResults.Swineasy, 0));

        game.Step(5 * 60);
        Assert.True(d.WinBox!.activeSelf);
        Assert.StartsWith(ResultLabels.ArmyName(team) + "軍勝利\n\n学校ステージ\n 難易度 EASY クリア", d.WinText!.text);

        game.Click(ControlNames.WinOk);
        game.Step(2);
        // Confirming replaces the director, so d is stale from here and the new one has to be read
        // from game.Director.
        Assert.NotSame(d, game.Director);
        Assert.Equal(1, game.Director.gamestance);
        Assert.Equal(0, game.Engine.ErrorCount);
    }

    [Fact]
    public void Losing_every_own_captain_loses_the_battle()
    {
        using var game = SchoolBattle(seed: 5);
        var d = game.Director;
        // The gunner's army below is (team + 1) % 3, which stays within 0 to 2 and differs from
        // team: army 2 is shot by army 0.
        int team = d.PlayerNowTeam;

        // Shot down by a gunner of the next army.
        foreach (var captain in Captains(game, side => side == team)) captain.GunDamegeHit(captain.hp, (team + 1) % 3);
        Assert.Equal(BattleBanners.AllOwnCaptainsDown, BattleArena.TextIn(d.InfoT));
        Assert.True(d.settingswithch);
        Assert.False(d.VictFlag);

        game.Step(3 * 60);
        Assert.True(d.WinBox!.activeSelf);
        Assert.Contains("攻略失敗", d.WinText!.text);
    }
}
