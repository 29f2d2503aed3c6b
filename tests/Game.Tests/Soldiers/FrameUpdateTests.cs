/*
 * Checks on which frames a soldier acts. Menus, pauses and final removal stop it, invulnerability
 * freezes it for a while, and an unseen soldier acts only once in 31 frames. The tests mostly
 * watch the attack timer, which moves only when the soldier acts, and set the frame counters tttt
 * and kieruAHO by hand to begin at a known point. The last two tests cover what is special about
 * unseen soldiers: being brought back near the leader, and fights settled at once.
 */
using System.Numerics;

namespace Minagiri.Tests.Soldiers;

public class FrameUpdateTests
{
    [Theory]
    [InlineData(1, false, false)]   // front menu
    [InlineData(0, true, false)]    // a pause overlay
    [InlineData(0, false, true)]    // gone for good
    public void Nothing_happens_in_the_menu_while_paused_or_once_gone(int gamestance, bool paused, bool gone)
    {
        var arena = new SoldierArena(StageNumbers.Office, 3);
        var s = arena.Soldier(Sides.Aoi, 3, Vector3.Zero, setUp: h => h.sibou = gone);
        arena.Director.gamestance = gamestance;
        arena.Director.settingswithch = paused;

        // Forty frames are more than one full cycle of 31, so an unseen soldier that was allowed
        // to act would have done so and moved its timer.
        arena.Step(40);

        Assert.False(s.Taicho_PlayerHandan);
        Assert.Equal(160, s.maxhp);     // the base table, not yet scaled
        Assert.Equal(0, s.time);
    }

    [Fact]
    public void Invulnerability_freezes_for_300_frames_and_ends_at_351()
    {
        var arena = new SoldierArena(StageNumbers.Office, 3);
        var s = arena.Soldier(Sides.Aoi, 3, Vector3.Zero);
        // The first frame does the soldier's set-up; the flag and counter are set afterwards so
        // that the count starts from zero.
        arena.Step();
        s.Muteki = true;
        s.kieruAHO = 0;
        int time = s.time;

        arena.Step(299);
        Assert.Equal(time, s.time);          // frozen: the attack timer stands
        // This brings the count to 299 + 31 = 330. The 31 frames span a whole unseen cycle, so the
        // timer is sure to have moved.
        arena.Step(31);                      // from 300 on, invulnerable but acting
        Assert.True(s.Muteki);
        Assert.NotEqual(time, s.time);
        // The count reaches 330 + 21 = 351, where invulnerability ends and the counter goes back
        // to zero for the next time.
        arena.Step(21);
        Assert.False(s.Muteki);
        Assert.Equal(0, s.kieruAHO);
    }

    [Fact]
    public void An_unseen_soldier_acts_on_one_frame_in_31()
    {
        var arena = new SoldierArena(StageNumbers.Office, 3);
        var s = arena.Soldier(Sides.Aoi, 3, Vector3.Zero);
        arena.Step();
        s.tttt = 0;
        int time = s.time;

        // Thirty frames pass without action; the 31st acts, adds one to the timer and restarts the
        // count.
        arena.Step(30);
        Assert.Equal(time, s.time);
        arena.Step();
        Assert.Equal(time + 1, s.time);
        Assert.Equal(0, s.tttt);
    }

    // number, speech audience, graduate -> brought back near the leader when more than 20 away in the town
    [Theory]
    [InlineData(3, false, 0, true)]
    [InlineData(21, false, 0, true)]
    [InlineData(10, false, 0, false)]
    [InlineData(50, false, 0, false)]
    [InlineData(3, true, 0, false)]
    [InlineData(3, false, 1, false)]
    public void Far_unseen_town_soldiers_are_brought_back_near_the_leader(int heiNo, bool audience, int graduate, bool moved)
    {
        // Only rank and file who are neither audience nor graduates come back. Numbers 3 and 21
        // do, while the captain 10 and the named character 50 stay where they are.
        var arena = new SoldierArena(StageNumbers.Town, 3);
        arena.Director.stage3Mode = 3;
        var s = arena.Soldier(Sides.Aoi, heiNo, new Vector3(0f, 0f, 30f), setUp: h =>
        {
            h.kouchou = audience;
            h.SotugyoMode = graduate;
            h.hp = 100;     // town animals keep the scene's hit points
        });
        arena.Step();
        // At 30 the next frame is the one on which an unseen soldier acts, so a single step is
        // enough to decide.
        s.tttt = 30;

        arena.Step();

        // A negative counter marks a soldier waiting for its respawn; after the wait it must be
        // back between 0 and 30.
        Assert.Equal(moved, s.tttt < 0);
        if (!moved) return;
        Assert.InRange(s.l, 0, 19);
        arena.Wait(s.l);
        Assert.InRange(s.tttt, 0, 30);     // counting again after the respawn
        Assert.InRange(s.z, 63f, 108f);   // region 3's box
    }

    [Fact]
    public void An_unseen_fight_knocks_out_at_once_and_sends_the_loser_straight_to_its_removal()
    {
        var arena = new SoldierArena(StageNumbers.Office, 3);
        var attacker = arena.Soldier(Sides.Aoi, 3, Vector3.Zero);
        // Number 19 is one of those removed after a knock-out, and 5 hit points let a single tick
        // fell it.
        var victim = arena.Soldier(Sides.Taichi, 19, new Vector3(1f, 0f, 0f));
        arena.Step();
        victim.hp = 5;
        attacker.target = victim.gameObject;
        attacker.stance = 1;
        attacker.time = 1000;
        SoldierArena.ActNextFrame(attacker, retarget: false);
        int aoi = arena.Director.AoiSiki;

        arena.Step();

        Assert.True(victim.Death);
        // It is gone within the same frame, with no down time as in a seen fight. Aoi still gains
        // the usual 3 morale.
        Assert.True(victim.gameObject.IsDestroyed);
        Assert.Equal(aoi + 3, arena.Director.AoiSiki);
        Assert.Equal(1, attacker.stance);
    }
}
