/*
 * Pins the numbers a soldier gets when it first runs: hit points, attack, `HeiSiki` and
 * `EasyValue`, by stage, difficulty, side and number. Bought points and won percentages go into
 * the arena's store before the first step, because that step does the scaling. Later tests check
 * that it happens once, that some characters keep values from the scene, and that `Large` works on
 * top of the scaled values.
 */
using System.Numerics;
using Minagiri.Progress;

namespace Minagiri.Tests.Soldiers;

public class ScalingTests
{
    const int Office = StageNumbers.Office, Gym = StageNumbers.Gym, Jonson = StageNumbers.Jonson;

    // stage, difficulty, soldier side, number -> maxhp, BaseAtPoint, HeiSiki, EasyValue (leader on honoka's side, no bonuses bought)
    [Theory]
    [InlineData(Office, 3, Sides.Taichi, 10, 360, 40, 160, 0)]           // enemy captain at EASY: 360 whatever the table says
    [InlineData(Office, 2, Sides.Taichi, 10, 200, 12, 135, -60)]         // tutorial difficulty: 200, attack × 0.3
    [InlineData(Office, 5, Sides.Aoi, 5, 768, 60, 180, 120)]             // (1 + 0.7 × 2) × 320 and × 25
    [InlineData(Office, 7, Sides.Aoi, 9, 1520, 456, 240, 240)]           // attack rate and timer floor capped at 240
    [InlineData(Gym, 6, Sides.Taichi, 10, 6720, 124, 235, 180)]          // gym captain: × 3.1, then +3000
    [InlineData(Jonson, 7, Sides.Jonson, 10, 11000, 900, 240, 240)]      // 1200 × 5 + 1000 × 7 − 2000; 180 × 5
    [InlineData(Jonson, 6, Sides.Jonson, 1, 480, 48, 95, 180)]           // the jonson side multiplies by E − 2
    [InlineData(Office, 3, Sides.Honoka, 10, 1000, 40, 160, 0)]          // allied captain at EASY
    [InlineData(Gym, 3, Sides.Honoka, 10, 4000, 40, 160, 0)]             // allied captain on the gym stage
    [InlineData(Jonson, 5, Sides.Taichi, 10, 2200, 40, 160, 120)]        // an ally on the jonson stage: +1000, not the taichi enemy rule
    [InlineData(Office, 7, Sides.Honoka, 6, 500, 40, 100, 0)]            // the leader's own soldiers ignore the difficulty
    public void Statistics_scale_once_by_side_and_difficulty(int stage, int easy, int team, int heiNo,
                                                              int maxhp, int baseAt, int heiSiki, int easyValue)
    {
        var arena = new SoldierArena(stage, easy, leaderTeam: Sides.Honoka);
        var s = arena.Soldier(team, heiNo, Vector3.Zero);

        // Nothing is scaled until this step; before it the soldier holds just its side and number.
        arena.Step();

        Assert.Equal(maxhp, s.maxhp);
        Assert.Equal(maxhp, s.hp);
        Assert.Equal(baseAt, s.BaseAtPoint);
        Assert.Equal(baseAt, s.AtPoint);
        Assert.Equal(heiSiki, s.HeiSiki);
        // Outside the leader's own side the value moves by 60 per difficulty step around 3:
        // difficulty 2 gives -60, 5 gives 120 and 7 gives 240.
        Assert.Equal(easyValue, s.EasyValue);
        Assert.True(s.Taicho_PlayerHandan);
    }

    [Fact]
    public void The_leaders_soldiers_take_the_bought_points_then_the_won_percentages()
    {
        var arena = new SoldierArena(Office, 5, leaderTeam: Sides.Honoka);
        // The points must be stored before the soldier's first step. Three points make the hit
        // point factor 1.42 and two make the attack factor 1.3; the percentages then multiply the
        // already whole numbers.
        arena.Store.SetInt(SoldierPoints.MobHpPt, 3);
        arena.Store.SetInt(SoldierPoints.MobAttackPt, 2);
        arena.Store.SetInt(SoldierPoints.MobMoralePt, 400);
        arena.Store.SetInt(Bonuses.MobADDHP, 10);
        arena.Store.SetInt(Bonuses.MobADDAT, 20);
        var s = arena.Soldier(Sides.Honoka, 0, Vector3.Zero);

        arena.Step();

        Assert.Equal(112, s.maxhp);       // 72 × 1.42 = 102, × 1.1 = 112
        // 13 × 1.2 is 15.6 and comes out as 15, so the fraction is cut off and not rounded.
        Assert.Equal(15, s.BaseAtPoint);  // 10 × 1.3 = 13, × 1.2 = 15
        Assert.Equal(240, s.HeiSiki);     // 10 + 240, capped
        Assert.Equal(330, s.EasyValue);   // the morale points, capped at 330
    }

    [Fact]
    public void Scaling_runs_once_so_a_respawn_only_refills()
    {
        var arena = new SoldierArena(Office, 5);
        var s = arena.Soldier(Sides.Aoi, 5, Vector3.Zero);
        arena.Step();
        s.hp = 3;

        s.ReChara();
        // An unseen soldier acts on one frame in 31, so 40 frames include at least one on which a
        // second scaling would push 768 higher.
        arena.Step(40);

        Assert.Equal(768, s.maxhp);
        Assert.Equal(768, s.hp);
    }

    [Fact]
    public void Town_animals_keep_the_scene_hit_points_and_named_characters_their_attack()
    {
        var arena = new SoldierArena(StageNumbers.Town, 5);
        // The tiger's scene value goes in as `hp` and must also become its maximum.
        var tiger = arena.Soldier(Sides.Animals, 23, Vector3.Zero, setUp: s => s.hp = 130);
        // Here it runs the other way: the maximum of 90 is given and `hp` is filled from it, while
        // the attack of 33 becomes the base unchanged.
        var named = arena.Soldier(Sides.Aoi, 50, Vector3.One, setUp: s => { s.AtPoint = 33; s.maxhp = 90; });

        arena.Step();

        Assert.Equal((130, 130, 150), (tiger.hp, tiger.maxhp, tiger.AtPoint));
        Assert.Equal((33, 90, 90), (named.BaseAtPoint, named.maxhp, named.hp));
    }

    [Fact]
    public void Giant_mode_doubles_once_and_leaves_the_maximum()
    {
        var arena = new SoldierArena(Office, 3);
        var s = arena.Soldier(Sides.Taichi, 3, Vector3.Zero);
        arena.Step();
        int hp = s.hp, at = s.BaseAtPoint;

        s.Large();
        // The second call must change nothing; doubling again would give four times the values
        // read above. The maximum stays, so `hp` ends up at twice `maxhp`.
        s.Large();

        Assert.Equal((hp * 2, at * 2, hp), (s.hp, s.BaseAtPoint, s.maxhp));
        Assert.Equal(new Vector3(1.78f), s.transform.localScale);
    }
}
