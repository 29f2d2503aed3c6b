/*
 * Checks what follows a knock-out: the food dropped, the wait on the ground, and then either a
 * return to battle or removal from the scene. The drop tests call death directly, so no damage is
 * needed, and count clones of the templates that DropArena gives the director. The others knock
 * soldiers out by gun damage and wait for the director's DeathTime before looking at the scene.
 * Cars and elephants have effects and counters of their own.
 */
using System.Numerics;
using Minagiri.Progress;

namespace Minagiri.Tests.Soldiers;

public class DeathTests
{
    /// <summary>
    /// A drop needs a draw below 5 + bonus: with a bonus of 10 the limit is 15, so 14 drops and 15
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(4, 0, true)]
    [InlineData(5, 0, false)]
    [InlineData(14, 10, true)]
    [InlineData(15, 10, false)]
    public void Food_drops_below_5_percent_plus_the_bonus(int draw, int addItem, bool drops) =>
        Assert.Equal(drops, HumanSc.DropsFood(draw, addItem));

    static SoldierArena DropArena(int seed)
    {
        // The seed fixes the draws, so the counts are the same on each run. The three templates
        // have different names, which lets the tests tell the drops apart by their clones.
        var arena = new SoldierArena(StageNumbers.Office, 3, seed: seed);
        arena.Director.pan = SoldierArena.Template("pan");
        arena.Director.juice = SoldierArena.Template("juice");
        arena.Director.choco = SoldierArena.Template("choco");
        return arena;
    }

    /// <summary>
    /// The expected counts are 2000 × 0.05 = 100 and 2000 × 0.15 = 300; the ranges leave room for
    /// chance on either side.
    /// </summary>
    [Theory]
    [InlineData(0, 70, 130)]      // 5 % of 2000
    [InlineData(10, 240, 360)]    // 15 % of 2000
    public void Over_many_knock_outs_the_drop_rate_follows_the_bonus(int addItem, int least, int most)
    {
        var arena = DropArena(seed: 11);
        arena.Store.SetInt(Bonuses.ADDITEM, addItem);
        var s = arena.Soldier(Sides.Taichi, 5, Vector3.Zero);
        arena.Step();

        // Repeated calls on one soldier are enough, since each call makes its own draw. No frame
        // runs in between, so earlier drops are still there to be counted.
        for (int i = 0; i < 2000; i++) s.death();

        Assert.InRange(arena.CountNamed("pan(Clone)"), least, most);
        Assert.Equal(0, arena.CountNamed("juice(Clone)"));
    }

    [Fact]
    public void Captains_always_drop_chocolate_and_the_first_numbers_juice()
    {
        var arena = DropArena(seed: 2);
        // A bonus of 95 lifts the limit to 5 + 95 = 100, which takes chance out of the
        // rank-and-file soldier's drop.
        arena.Store.SetInt(Bonuses.ADDITEM, 95);       // every rank-and-file soldier drops
        var captain = arena.Soldier(Sides.Taichi, 10, Vector3.Zero);
        var first = arena.Soldier(Sides.Taichi, 1, new Vector3(3f, 0f, 0f));
        arena.Step();

        captain.death();
        first.death();

        Assert.Equal((1, 1, 0), (arena.CountNamed("choco(Clone)"), arena.CountNamed("juice(Clone)"), arena.CountNamed("pan(Clone)")));
        var drop = arena.Scene.Find("juice(Clone)")!;
        // The food appears 0.2 above the place where the soldier fell, and 30 seconds later it is
        // gone.
        Assert.Equal(new Vector3(3f, 0.2f, 0f), drop.transform.position);
        arena.Wait(30f);
        Assert.Equal(0, arena.CountNamed("juice(Clone)"));
    }

    // number -> removed from the scene (otherwise it comes back)
    [Theory]
    [InlineData(0, false)]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(19, true)]
    [InlineData(21, true)]
    [InlineData(50, true)]
    public void After_the_down_time_rank_and_file_come_back_and_the_rest_leave(int heiNo, bool removed)
    {
        var arena = new SoldierArena(StageNumbers.Office, 3);
        // A down time of one second keeps the test short and makes the moment of the decision
        // known.
        arena.Director.DeathTime = 1f;
        var s = arena.Soldier(Sides.Taichi, heiNo, Vector3.Zero);
        // Without this second captain, felling the tested number 10 would leave Taichi with none,
        // and the end of an army could disturb the result.
        arena.Soldier(Sides.Taichi, 10, new Vector3(40f, 0f, 0f));     // its army still stands
        arena.Step();

        // Five points more than needed: the knock-out must also work when the damage exceeds what
        // is left.
        s.GunDamage(s.hp + 5);
        Assert.True(s.Death);
        arena.Wait(1f);

        Assert.Equal(removed, s.gameObject.IsDestroyed);
        if (removed) return;
        Assert.InRange(s.l, 0, 9);
        Assert.True(s.Death, "still down until its respawn");
        // The end of the down time does not revive the soldier. It stays down for a further delay,
        // read here from the soldier itself, and then returns with full hit points.
        arena.Wait(s.l);
        Assert.False(s.Death);
        Assert.Equal(s.maxhp, s.hp);
    }

    [Fact]
    public void A_removed_car_explodes_and_lets_out_three_jonson_figures()
    {
        var arena = new SoldierArena(StageNumbers.Town, 3);
        var fire = arena.Scene.Create("fire");
        fire.SetActive(false);
        var car = arena.Soldier(Sides.Animals, 24, new Vector3(1f, 0f, 1f), name: "car", setUp: s =>
        {
            // The car needs its fire, the figure template and the explosion template before it
            // goes live, and 100 hit points so that one shot of 100 fells it.
            s.CarkFire = fire;
            s.Jonson = SoldierArena.Template("jonson");
            s.CarExplosionn = SoldierArena.Template("explosion");
            s.hp = 100;
        });
        arena.Step();

        car.GunDamage(100);
        // The fire is lit by the knock-out itself; explosion, figures and counter are checked only
        // after the down time.
        Assert.True(fire.activeSelf);
        arena.Wait(arena.Director.DeathTime);

        Assert.True(car.gameObject.IsDestroyed);
        Assert.Equal(3, arena.CountNamed("jonson(Clone)"));
        Assert.Equal(1, arena.Store.GetInt(ActivityCounters.carKO, 0));
        // The explosion stands 1.8 above the car's position and is gone two seconds later.
        Assert.Equal(new Vector3(1f, 1.8f, 1f), arena.Scene.Find("explosion(Clone)")!.transform.position);
        arena.Wait(2f);
        Assert.Equal(0, arena.CountNamed("explosion(Clone)"));
    }

    [Fact]
    public void An_elephant_felled_by_the_leader_in_the_town_counts_twice()
    {
        var arena = new SoldierArena(StageNumbers.Town, 3);
        var zou = arena.Soldier(Sides.Animals, 20, Vector3.Zero, setUp: s => s.hp = 50);
        var other = arena.Soldier(Sides.Animals, 20, new Vector3(5f, 0f, 0f), setUp: s => s.hp = 50);
        arena.Step();

        // The leader's shot adds 2 to the elephant counter and the Aoi soldier's shot adds 1,
        // hence 3. The director's knock-out count takes only the leader's, hence 1.
        zou.GunDamage(50);
        other.GunDamegeHit(50, Sides.Aoi);
        arena.Wait(arena.Director.DeathTime);

        Assert.Equal(3, arena.Store.GetInt(ActivityCounters.zouKO, 0));
        Assert.Equal(1, arena.Director.KO);
    }
}
