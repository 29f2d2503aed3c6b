/*
 * Checks the gunner's shot: the clear line it needs, the delay before it lands, the reload, and
 * its limit in height. GunnerAtLeader places gunner and leader 5 apart with the attack due on the
 * next frame, and Wall can put an obstacle between them. One step shows whether the shot begins or
 * the gun is locked; waiting then shows the damage or its absence.
 */
using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Tests.Soldiers;

public class GunnerTests
{
    /// <summary>An aoi gunner at the origin facing +z, ready at the leader standing 5 ahead with a body on the leader layer.</summary>
    static (SoldierArena, HumanSc) GunnerAtLeader(float leaderHeight = 0f)
    {
        var arena = new SoldierArena(StageNumbers.Office, 3, leaderTeam: Sides.Honoka);
        arena.Leader.hp = 500;
        arena.Leader.transform.position = new Vector3(0f, leaderHeight, 5f);
        // The leader needs a body for the line of sight to meet; its height of 4 still covers the
        // gunner's level when the leader is raised by 1.6.
        var body = arena.Leader.gameObject.AddComponent<CapsuleCollider>();
        body.radius = 0.4f;
        body.height = 4f;
        var s = arena.Soldier(Sides.Aoi, 4, Vector3.Zero);
        arena.Step();
        s.target = arena.Leader.gameObject;
        s.stance = 1;
        s.time = 1000;
        SoldierArena.ActNextFrame(s, retarget: false);
        return (arena, s);
    }

    static void Wall(SoldierArena arena, int layer)
    {
        var wall = arena.Scene.Build("wall");
        wall.layer = layer;
        // The wall stands halfway between the two, so its layer alone decides whether it blocks.
        wall.transform.position = new Vector3(0f, 0f, 2.5f);
        wall.AddComponent<BoxCollider>().size = new Vector3(4f, 4f, 0.2f);
        arena.Scene.Add(wall);
    }

    [Fact]
    public void With_a_clear_line_the_shot_lands_after_0_8_s_and_the_gun_reloads_after_2_s()
    {
        var (arena, s) = GunnerAtLeader();
        int at = s.BaseAtPoint + s.siki / 100;

        arena.Step();
        Assert.True(s.gunesnsyabousi);
        // Starting the shot does not hurt yet; the damage comes 0.8 seconds later.
        Assert.Equal(500, arena.Leader.hp);

        arena.Wait(0.8f);
        Assert.Equal(500 - at, arena.Leader.hp);
        Assert.Equal(1, s.stance);

        // Together with the first wait this makes 0.8 + 1.2 = 2 seconds, the full reload.
        arena.Wait(1.2f);
        Assert.False(s.gunesnsyabousi);
    }

    [Fact]
    public void An_obstacle_in_the_line_locks_the_gun_for_half_a_second()
    {
        var (arena, s) = GunnerAtLeader();
        Wall(arena, Layers.Field);

        arena.Step();
        Assert.True(s.GunHeiAgentLock);
        Assert.False(s.gunesnsyabousi);

        arena.Wait(0.5f);
        Assert.False(s.GunHeiAgentLock);
        // By now 1.5 seconds have passed, well beyond the 0.8 a shot needs, so the leader's full
        // hit points show that none was fired.
        arena.Wait(1f);
        Assert.Equal(500, arena.Leader.hp);
    }

    [Fact]
    public void Walls_on_other_layers_do_not_stop_the_shot()
    {
        var (arena, s) = GunnerAtLeader();
        Wall(arena, Layers.Item);

        arena.Step();

        Assert.True(s.gunesnsyabousi);
    }

    [Fact]
    public void A_target_more_than_1_5_above_is_out_of_the_guns_reach()
    {
        var (arena, s) = GunnerAtLeader(leaderHeight: 1.6f);
        // Zero serves as a marker: a frame that ran to its end would overwrite it with the side's
        // morale.
        s.siki = 0;

        arena.Step();

        Assert.True(s.GunHeiAgentLock);
        Assert.False(s.gunesnsyabousi);
        Assert.Equal(0, s.siki);            // the frame ends before the morale refresh
        Assert.Equal(2.56f, s.ay, 3);
    }
}
