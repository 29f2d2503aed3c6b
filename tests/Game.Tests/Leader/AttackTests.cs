/*
 * Checks the leader's attacks in a small arena: combos, melee swings, throws and the musou attack.
 * A test arms the leader with Hold or sets its fields, presses a button, then lets frames pass
 * with Step or seconds with Wait, since locks, strike volumes and attack bonuses change over the
 * course of a clip. AtPoint is the running attack value, BaseAtpoint the part without a held item,
 * and wepoAt the item's share. Timed endings matter as much as the press itself, so most cases
 * look at the state both during and after the move.
 */
using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Tests.Leader;

public class AttackTests
{
    [Theory]
    [InlineData(1, LeaderController.Combo1)]
    [InlineData(2, LeaderController.Combo2)]
    [InlineData(3, LeaderController.Combo3)]
    public void The_attack_button_plays_the_combo_of_the_combo_level_and_its_clip_ends_the_creep(int combo, string clip)
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        l.Combo = combo;
        arena.Game.Click(ControlNames.AtBt);
        Assert.True(l.atlock);
        // The press sets atlock at once, but the animator needs a frame before it reports the
        // combo's state.
        arena.Step();
        Assert.True(l.manim.IsInState(clip));
        var start = l.transform.position;
        arena.Step(10);
        // The dot product with forward measures the creep along the facing direction, so sliding
        // sideways or backwards would not pass.
        Assert.True(Vector3.Dot(l.transform.position - start, l.transform.forward) > 0.02f);
        arena.Wait(2f);
        Assert.False(l.atlock);
        Assert.True(l.manim.IsInState(LeaderController.Wait));
    }

    [Fact]
    public void A_combo_opens_the_attack_volume_while_it_strikes_and_shuts_it_after()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        var volume = l.AtCollider.GetComponent<Collider>()!;
        arena.Game.Click(ControlNames.AtBt);
        bool opened = false;
        for (int i = 0; i < 60; i++)
        {
            arena.Step();
            // The volume is open for just part of the clip, so its state is gathered over all 60
            // frames; a single look could fall before or after the strike.
            opened |= volume.enabled;
        }
        Assert.True(opened);
        Assert.False(volume.enabled);
    }

    [Fact]
    public void The_third_combo_ends_in_a_knock_down_strike_that_spares_the_leader_itself()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        l.Combo = 3;
        int hp = l.hp;
        var down = l.KnockDownVolume.GetComponent<Collider>()!;
        arena.Game.Click(ControlNames.AtBt);
        bool opened = false;
        // The knock-down comes at the end of the clip, hence 120 frames, two seconds, where the
        // plain combo is watched for one.
        for (int i = 0; i < 120; i++)
        {
            arena.Step();
            opened |= down.enabled;
        }
        Assert.True(opened);
        Assert.False(down.enabled);
        Assert.Equal(hp, l.hp);
        Assert.False(l.SiawaseLock);
    }

    [Fact]
    public void A_melee_swing_locks_the_body_marks_the_blade_and_wears_the_weapon()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        arena.Hold("katana", HeldItems.Melee, attack: 12, durability: 30);
        arena.Game.Click(ControlNames.AtBt);
        Assert.True(l.ganimlock);
        bool swung = false;
        for (int i = 0; i < 90; i++)
        {
            arena.Step();
            swung |= l.buki;
        }
        Assert.True(swung);
        Assert.False(l.buki);
        Assert.False(l.ganimlock);
        // One swing must cost at least 1 and at most 8 of the 30 durability; the range leaves the
        // exact wear open.
        Assert.InRange(l.wepoHp, 22, 29);
    }

    [Fact]
    public void A_worn_out_weapon_breaks_at_the_next_press()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        // Durability 0 does not remove the axe while it is merely held. The press finds it worn
        // out and destroys it in place of swinging, which is why ganimlock stays false and the
        // attack falls back to the base.
        var axe = arena.Hold("axe", HeldItems.Melee, attack: 9, durability: 0);
        arena.Game.Click(ControlNames.AtBt);
        arena.Step();
        Assert.True(axe.IsDestroyed);
        Assert.False(l.ganimlock);
        Assert.Equal(l.BaseAtpoint, l.AtPoint);
    }

    [Fact]
    public void The_attack_button_does_nothing_in_the_air()
    {
        using var arena = new LeaderArena();
        arena.Leader.Jump = true;
        arena.Game.Click(ControlNames.AtBt);
        Assert.False(arena.Leader.atlock);
    }

    [Fact]
    public void A_throw_flies_low_on_the_thrown_layer_and_keeps_its_attack_for_two_seconds()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        int baseAttack = l.BaseAtpoint;
        var chair = arena.Hold("isu", HeldItems.Throwable, attack: 8);
        arena.Game.Click(ControlNames.AtBt);
        Assert.True(l.ganimlock);
        arena.Wait(0.5f);

        Assert.Equal(Layers.Thrown, chair.layer);
        Assert.Null(chair.transform.parent);
        Assert.False(chair.GetComponent<Rigidbody>()!.isKinematic);
        Assert.False(l.ItemGet);
        Assert.Null(l.GetItem);
        Assert.Equal(HeldItems.Nothing, l.wepo);
        Assert.False(l.ItemBt.activeSelf);
        Assert.Equal(1, arena.Store.GetInt("nageru", 0));
        // The chair has left the hand and wepo is already Nothing, yet its 8 still counts, so that
        // the flying chair strikes with it. The bonus is dropped two seconds later, together with
        // the return to the item layer.
        Assert.Equal(baseAttack + 8, l.AtPoint);
        arena.Step();
        Assert.True(chair.GetComponent<Rigidbody>()!.velocity.Z > 1f);

        arena.Wait(2f);
        Assert.Equal(baseAttack, l.AtPoint);
        Assert.Equal(0, l.wepoAt);
        Assert.Equal(Layers.Item, chair.layer);
    }

    [Fact]
    public void The_throws_settling_takes_off_whatever_is_held_by_then()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        int baseAttack = l.BaseAtpoint;
        arena.Hold("isu", HeldItems.Throwable, attack: 8);
        arena.Game.Click(ControlNames.AtBt);
        // Long enough for the chair to leave the hand, short enough that its two-second settling
        // is still pending when the katana is picked up.
        arena.Wait(0.6f);
        arena.Hold("katana", HeldItems.Melee, attack: 15);
        // The katana's 15 replaces the chair's 8 and is not added to it. The settling then sets
        // wepoAt to 0 without regard to which item is held, so the attack drops to the base while
        // ItemGet stays true.
        Assert.Equal(baseAttack + 15, l.AtPoint);
        arena.Wait(2f);
        Assert.Equal(baseAttack, l.AtPoint);
        Assert.Equal(0, l.wepoAt);
        Assert.True(l.ItemGet);
    }

    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(180f, 0f, 1f)]
    [InlineData(90f, 0f, 0f)]
    [InlineData(-90f, 0f, 0f)]
    public void A_throw_leaves_22_degrees_low_facing_plus_z_high_facing_minus_z_and_level_sideways(float yaw, float _, float upSign)
    {
        // The expected heights follow −cos(yaw) × sin 22°: yaw 0 gives about −0.375, yaw 180 about
        // +0.375, and 90 or −90 gives 0. The tilt therefore belongs to the world's axes and does
        // not turn with the leader.
        var d = player.ThrowDirection(Rotations.Euler(0f, yaw, 0f));
        Assert.Equal(1f, d.Length(), 4);
        Assert.Equal(upSign * MathF.Sin(22f * MathF.PI / 180f), d.Y, 4);
    }

    [Fact]
    public void Musou_needs_a_full_gauge_and_suspends_the_held_items_attack_for_two_seconds()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        int baseAttack = l.BaseAtpoint;
        arena.Hold("katana", HeldItems.Melee, attack: 12);
        // One point short of full must leave the press without effect.
        l.musou = l.musouMax - 1;
        arena.Game.Click(ControlNames.HakBt);
        Assert.False(l.MusouLock);

        l.musou = l.musouMax;
        arena.Game.Click(ControlNames.HakBt);
        Assert.True(l.MusouLock);
        Assert.True(l.ganimlock);
        Assert.Equal(0, l.musou);
        Assert.Equal(baseAttack, l.AtPoint);
        Assert.False(arena.Director.anim.GetBool(camera.MusouFull));

        arena.Wait(2f);
        // Two timers run from the press: the katana's 12 returns after two seconds, while the
        // locks last until some time within the next one and a half.
        Assert.Equal(baseAttack + 12, l.AtPoint);
        arena.Wait(1.5f);
        Assert.False(l.MusouLock);
        Assert.False(l.ganimlock);
    }

    [Fact]
    public void During_musou_the_leader_steers_slowly_and_gains_no_gauge()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        l.musou = l.musouMax;
        l.HakyoBtPush();
        // Called while MusouLock is set, so the gauge the attack has just emptied must stay at 0.
        l.MusouZouka();
        Assert.Equal(0, l.musou);
        arena.Game.SetStick(0f, 1f);
        arena.Step();
        Assert.Equal(l.speed * 0.3f, l.rb.velocity.Length(), 3);
    }

    [Fact]
    public void Each_landed_blow_feeds_the_gauge_and_a_full_gauge_lights_its_display()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        l.MusouADD = 10;
        // The gauge starts 40 short and one call with a bonus of 10 has to fill it, so a blow is
        // worth at least 40 here.
        l.musou = l.musouMax - 40;
        l.MusouZouka();
        Assert.Equal(l.musouMax, l.musou);
        Assert.Equal(l.musouMax, arena.Director.Musousli.value);
        Assert.True(arena.Director.anim.GetBool(camera.MusouFull));
    }
}
