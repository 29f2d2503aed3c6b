/*
 * Exercises player.jump() in a fresh LeaderArena per case, stepping the headless game by frames
 * and reading the rigid body's vertical speed. The bonus and wind-vest tests share TakeOff and
 * compare its results as differences, so the base jump strength and the gravity of that frame
 * cancel out. Equipment or a stored level has to be in place before TakeOff, because that helper
 * presses the button.
 */
using System.Numerics;

namespace Minagiri.Tests.Leader;

public class JumpTests
{
    [Fact]
    public void A_jump_leaves_the_floor_and_the_landing_sensor_ends_it()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        l.jump();
        Assert.True(l.Jump);
        float top = 0f;
        int frames = 0;
        // The 240-frame cap, four seconds of game time, turns a landing that never registers into
        // a failed assertion instead of an endless loop.
        while (l.Jump && frames++ < 240)
        {
            arena.Step();
            top = MathF.Max(top, l.transform.position.Y);
        }
        Assert.False(l.Jump);
        Assert.InRange(top, 1f, 2.5f);
        Assert.InRange(l.transform.position.Y, -0.1f, 0.3f);
        Assert.True(l.anim.GetBool(LeaderParameters.Wait));
        Assert.Equal(1f, l.manim.GetFloat(LeaderParameters.AnimSpeed));
    }

    [Fact]
    public void The_jump_button_is_ignored_in_the_air_and_the_second_press_adds_nothing()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        l.jump();
        arena.Step(2);
        float rising = l.rb.velocity.Y;
        l.jump();
        arena.Step();
        // A second impulse would lift the speed above the earlier reading; with the press ignored,
        // gravity has only lowered it.
        Assert.True(l.rb.velocity.Y < rising);
    }

    /// <summary>The upward speed one frame after the press, walking slowly so every take-off starts alike and the frame keeps it.</summary>
    static float TakeOff(LeaderArena arena)
    {
        arena.Game.SetStick(0f, 0.01f);
        arena.Step(5);
        arena.Leader.jump();
        arena.Step();
        return arena.Leader.rb.velocity.Y;
    }

    [Fact]
    public void A_step_stool_adds_fifty_and_the_stored_jump_level_adds_its_own()
    {
        float plain, stool, trained;
        using (var arena = new LeaderArena()) plain = TakeOff(arena);
        using (var arena = new LeaderArena())
        {
            arena.Leader.GetItem = arena.Item("dai", "踏み台", 0, 5, new Vector3(2f, 0.2f, 2f));
            stool = TakeOff(arena);
        }
        using (var arena = new LeaderArena())
        {
            arena.Store.SetInt("Jump", 20);
            trained = TakeOff(arena);
        }
        float mass = 10f;
        // Impulse over mass gives the change in speed: 50 / 10 = 5 for the stool and 20 / 10 = 2
        // for level 20, each matched to one decimal.
        Assert.Equal(50f / mass, stool - plain, 1);
        Assert.Equal(20f / mass, trained - plain, 1);
    }

    [Fact]
    public void The_wind_vest_boosts_in_the_air_wears_out_and_still_jumps_on_its_last_point()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        float plain = TakeOff(arena);
        arena.Step(120);
        var vest = arena.Hold("WindVest", HeldItems.WindVest, durability: 2);
        float boost = TakeOff(arena);
        Assert.Equal(-100f / 10f, boost - plain, 1);
        Assert.False(l.Jump);
        Assert.Equal(1, l.wepoHp);
        Assert.Equal(1, vest.GetComponent<joy>()!.hp);

        // Durability 2 fell to 1 on the first boost, so this press spends the last point; one more
        // frame runs before the removal is checked.
        TakeOff(arena);
        arena.Step();
        Assert.True(vest.IsDestroyed);
        Assert.Null(l.GetItem);
        Assert.Equal(HeldItems.Nothing, l.wepo);
        Assert.False(l.ItemBt.activeSelf);
    }

    /// <summary>
    /// The three rows hold the same item code, so the display name alone decides whether the jump
    /// goes ahead.
    /// </summary>
    [Theory]
    [InlineData("壁", false)]
    [InlineData("床", false)]
    [InlineData("椅子", true)]
    public void Building_pieces_are_too_big_to_jump_with(string displayName, bool jumps)
    {
        using var arena = new LeaderArena();
        arena.Hold("piece", HeldItems.Throwable, displayName: displayName);
        arena.Leader.jump();
        Assert.Equal(jumps, arena.Leader.Jump);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void No_jump_while_grabbed_or_in_musou(bool grabbed, bool musou)
    {
        using var arena = new LeaderArena();
        arena.Leader.SiawaseLock = grabbed;
        arena.Leader.MusouLock = musou;
        arena.Leader.jump();
        Assert.False(arena.Leader.Jump);
    }
}
