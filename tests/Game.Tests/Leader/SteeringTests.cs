/*
 * Checks the leader's per-frame update: stick movement, stopping, gravity, item countdown, weapon
 * wear, defeat and the stamina gauges. Tests set fields or the stick first and then step the
 * arena, because the update only acts on them when a frame runs; the gauge test instead calls
 * sli() directly. Many expectations depend on exact frame counts at sixty frames a second, so a
 * change to when a counter ticks shows up here.
 */
using System.Numerics;

namespace Minagiri.Tests.Leader;

public class SteeringTests
{
    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>
    /// The rows separate camera yaw from stick direction. At yaw 180 the camera's right is -x, so
    /// pushing the stick right must send the leader towards -x.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(90f, 0f, 1f)]
    [InlineData(180f, 1f, 0f)]
    [InlineData(-45f, 0.6f, 0.8f)]
    public void The_stick_moves_the_leader_in_the_cameras_frame_and_turns_it_that_way(float cameraYaw, float h, float v)
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        arena.LookFrom(new Vector3(0f, 3f, -6f), cameraYaw);
        arena.Game.SetStick(h, v);
        arena.Step();

        var cam = arena.Director.transform;
        // The camera's forward is flattened so that a tilted view could not add vertical speed.
        // Each row's stick has length 1 (0.36 + 0.64 for the diagonal), so the leader should reach
        // its full speed.
        var expected = Flat(cam.forward) * v + cam.right * h;
        var moved = Flat(l.rb.velocity);
        Assert.Equal(l.speed * expected.Length(), moved.Length(), 3);
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), Vector3.Normalize(expected)) > 0.9999f);
        Assert.True(Vector3.Dot(l.transform.forward, Vector3.Normalize(expected)) > 0.999f);
        Assert.True(l.anim.GetBool(LeaderParameters.Run));
    }

    /// <summary>
    /// Both rows fit a bonus of 0.02 for each unit of speed above 2: 0.02 × (3 - 2) = 0.02 and 0.02
    /// × (5 - 2) = 0.06. The stick length supplies the 1.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.02f)]
    [InlineData(5f, 0.06f)]
    public void The_walk_animation_speed_is_the_stick_length_plus_a_share_of_the_walking_speed(float speed, float bonus)
    {
        using var arena = new LeaderArena();
        arena.Leader.speed = speed;
        arena.Game.SetStick(0.6f, 0.8f);
        arena.Step();
        Assert.Equal(1f + bonus, arena.Leader.anim.GetFloat(LeaderParameters.WalkSpeed), 4);
        Assert.Equal(1f + bonus, arena.Leader.manim.GetFloat(LeaderParameters.WalkSpeed), 4);
    }

    [Fact]
    public void Steering_adds_extra_gravity_but_craft_mode_neither_falls_faster_nor_turns()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        arena.Game.SetStick(1f, 0f);
        arena.Step();
        float fall = l.rb.velocity.Y;
        // One frame of ordinary gravity gives -9.81 / 60, about -0.16, and steering takes off a
        // further 0.7, which makes about -0.86. In craft mode only the ordinary part may remain,
        // hence the narrower range below.
        Assert.InRange(fall, -0.9f, -0.6f);

        // The stick is still held right, so facing +z again lets the test tell moving sideways
        // from turning sideways.
        l.transform.rotation = Quaternion.Identity;
        l.CRAft = true;
        arena.Step();
        Assert.InRange(l.rb.velocity.Y, -0.25f, 0.05f);
        Assert.True(Vector3.Dot(l.transform.forward, Vector3.UnitZ) > 0.9999f);
        Assert.True(l.rb.velocity.X > 2.9f);
    }

    [Theory]
    [InlineData(HeldItems.WindVest, true)]
    [InlineData(HeldItems.Melee, false)]
    public void Letting_go_of_the_stick_stops_the_leader_unless_it_wears_the_wind_vest(int code, bool drifts)
    {
        // Both rows walk for five frames and are read one frame after the stick is released, so
        // the item code decides whether the horizontal speed survives.
        using var arena = new LeaderArena();
        arena.Hold(code == HeldItems.WindVest ? "WindVest" : "katana", code);
        arena.Game.SetStick(0f, 1f);
        arena.Step(5);
        arena.Game.SetStick(0f, 0f);
        arena.Step();
        Assert.Equal(drifts, Flat(arena.Leader.rb.velocity).Length() > 1f);
    }

    [Theory]
    [InlineData(HeldItems.HandGun, LeaderParameters.HandGunPose)]
    [InlineData(HeldItems.LargeGun, LeaderParameters.HandGunPose)]
    [InlineData(HeldItems.AK, LeaderParameters.GunPose)]
    [InlineData(HeldItems.Shotgun, LeaderParameters.GunPose)]
    public void A_gunner_that_stops_takes_its_stance_and_aims_along_the_view(int code, string stance)
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        arena.Hold("HandGun", code);
        // The view looks along +x while the stick pulls back, so the leader walks towards -x.
        // Aiming along the view on stopping is then a half turn that cannot be mistaken for the
        // walking direction.
        arena.LookFrom(new Vector3(-6f, 3f, 0f), 90f);
        arena.Game.SetStick(0f, -1f);
        arena.Step(3);
        arena.Game.SetStick(0f, 0f);
        arena.Step();
        Assert.True(l.anim.GetBool(stance));
        Assert.True(Vector3.Dot(l.transform.forward, Vector3.UnitX) > 0.999f);
        // Once per stop: turning the leader away afterwards sticks.
        l.transform.rotation = Quaternion.Identity;
        arena.Step();
        Assert.True(Vector3.Dot(l.transform.forward, Vector3.UnitZ) > 0.999f);
    }

    [Fact]
    public void An_airborne_leader_without_input_falls_with_the_extra_gravity_and_keeps_no_sideways_speed()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        l.transform.position = new Vector3(0f, 5f, 0f);
        l.rb.velocity = new Vector3(3f, 0f, 0f);
        l.Jump = true;
        arena.Step();
        var v = l.rb.velocity;
        Assert.Equal(0f, v.X);
        Assert.Equal(0f, v.Z);
        // The vertical speed is one frame of gravity plus the extra pull: -0.1635 - 0.7 = -0.8635.
        // Starting 5 m up keeps the floor from interfering.
        Assert.Equal(-9.81f / 60f - 0.7f, v.Y, 2);
    }

    /// <summary>
    /// The arena starts in battle with settings closed, so each row changes one condition and shows
    /// that it freezes the stick on its own.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void The_front_menu_and_open_settings_freeze_the_stick(int gamestance, bool settingsOpen)
    {
        using var arena = new LeaderArena();
        arena.Director.gamestance = gamestance;
        arena.Director.settingswithch = settingsOpen;
        var before = arena.Leader.transform.position;
        arena.Game.SetStick(1f, 1f);
        arena.Step(10);
        // At a walking speed near 3, ten free frames would cover about half a metre; the 0.05
        // tolerance only leaves room for settling on the floor.
        Assert.True(Vector3.Distance(before, arena.Leader.transform.position) < 0.05f);
    }

    [Fact]
    public void A_touched_item_is_forgotten_when_the_countdown_runs_out_but_a_held_one_stays()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        // The item lies out of the leader's reach, so no new contact can restart the countdown
        // while it runs.
        var item = arena.Item("isu", "椅子", 3, 5, new Vector3(3f, 0.2f, 3f));
        l.GetItem = item;
        l.ItemBt.SetActive(true);
        arena.Director.ItemInfo.SetActive(true);
        l.ItemTouchTime = 3;
        arena.Step(2);
        Assert.Same(item, l.GetItem);
        // The count drops by one per frame: 3 still keeps the item after two frames, and the third
        // clears the slot, the button and the info panel.
        arena.Step();
        Assert.Null(l.GetItem);
        Assert.False(l.ItemBt.activeSelf);
        Assert.False(arena.Director.ItemInfo.activeSelf);

        var held = arena.Hold("katana", HeldItems.Melee);
        // Hold sets ItemGet, which is what protects the held item when the countdown expires on
        // the very next frame.
        l.ItemTouchTime = 1;
        arena.Step();
        Assert.Same(held, l.GetItem);
        Assert.True(l.ItemBt.activeSelf);
    }

    [Fact]
    public void A_swing_that_keeps_the_blade_travelling_wears_the_weapon_every_five_frames()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        var katana = arena.Hold("katana", HeldItems.Melee, attack: 12, durability: 10);
        l.buki = true;
        // Swinging holds the body, so the clips' events cannot end it during the count.
        l.ganimlock = true;
        l.manim.enabled = false;
        arena.Step(11);
        // The first frame already counts as a tick, so eleven frames wear the weapon on frames 1,
        // 6 and 11, taking 10 down to 7. The item's own record must follow the leader's copy.
        Assert.Equal(7, l.wepoHp);
        Assert.Equal(7, katana.GetComponent<joy>()!.hp);
    }

    [Fact]
    public void The_swimsuit_heals_five_percent_on_every_tick()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        l.maxhp = 650;
        l.hp = 300;
        arena.Hold("mizugi", HeldItems.Melee, durability: 10);
        l.buki = true;
        l.ganimlock = true;
        l.manim.enabled = false;
        arena.Step(6);
        // Six frames contain two ticks, on frames 1 and 6. Five percent of 650 is 32.5, cut to the
        // whole number 32 per tick, so 300 becomes 364.
        Assert.Equal(300 + 2 * 32, l.hp);
    }

    /// <summary>
    /// The battle rows fit KO × (Easy - 2): 20 × 2 = 40 and 20 × 5 = 100. Outside battle the leader
    /// still goes down, but nothing is paid.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 40)]
    [InlineData(0, 7, 100)]
    [InlineData(2, 4, 0)]
    public void A_leader_below_zero_stamina_is_down_and_a_battle_pays_its_knock_outs(int gamestance, int easy, int paid)
    {
        using var arena = new LeaderArena();
        arena.Store.SetInt("EXP", 100);
        arena.Director.gamestance = gamestance;
        arena.Director.Easy = easy;
        arena.Director.KO = 20;
        var l = arena.Leader;
        l.hp = -1;
        arena.Step();
        Assert.True(l.SiawaseLock);
        Assert.True(l.anim.GetBool(LeaderParameters.Down));
        Assert.True(l.manim.GetBool(LeaderParameters.Down));
        Assert.Equal(100 + paid, arena.Store.GetInt("EXP", 0));
        Assert.True(arena.Director.settingswithch);

        // Stamina stays below zero during these frames, so the unchanged total shows that the
        // reward is paid once and not on each update.
        arena.Step(5);
        Assert.Equal(100 + paid, arena.Store.GetInt("EXP", 0));
    }

    [Fact]
    public void Stamina_at_exactly_zero_does_not_end_the_battle()
    {
        using var arena = new LeaderArena();
        // Zero is the boundary: defeat needs stamina strictly below it, as with the -1 in the test
        // above.
        arena.Leader.hp = 0;
        arena.Step();
        Assert.False(arena.Leader.SiawaseLock);
        Assert.False(arena.Director.settingswithch);
    }

    [Fact]
    public void The_gauges_cap_stamina_but_never_the_musou_gauge()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        l.maxhp = 650;
        l.hp = 700;
        // Both gauges start over their limits. Stamina is cut back to maxhp in the field as well
        // as on the slider, while the musou value keeps its surplus and still raises the
        // full-gauge flag.
        l.musou = l.musouMax + 50;
        l.sli();
        Assert.Equal(650, l.hp);
        Assert.Equal(650f, arena.Director.HpSli.value);
        Assert.Equal(l.musouMax + 50, l.musou);
        Assert.True(arena.Director.anim.GetBool(camera.MusouFull));
    }
}
