/*
 * Checks the leader's guns from trigger to effect: rounds spent, damage, range, sounds, button
 * timing and missile flight. A test puts a gun in her hand with arena.Hold, whose item code
 * selects the behaviour, then clicks the attack button or holds it through the UI system, and
 * advances frames or seconds before reading the results. wepoHp is the round count of the gun in
 * hand, and GunOn on the director tells whether firing is under way. Single shots act within the
 * click, while the rifle spends its rounds in the frames that follow.
 */
using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Tests.Leader;

public class GunTests
{
    const string Attack = ControlNames.AtBt;

    [Theory]
    [InlineData(HeldItems.HandGun, 1)]
    [InlineData(HeldItems.Shotgun, 3)]
    public void A_shot_costs_one_round_and_the_shotguns_repeated_centre_casts_all_land(int code, int hits)
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        // Both rows hold an object named HandGun, so only the code makes the difference. With
        // attack 7, the pistol leaves the target 93 hit points and the shotgun, landing three
        // casts, 79.
        arena.Hold("HandGun", code, attack: 7, durability: 5);
        var target = arena.Soldier(team: 2, attack: 0, new Vector3(0f, 0f, 6f), hp: 100);
        arena.Game.Click(Attack);
        Assert.Equal(4, l.wepoHp);
        Assert.Equal(100 - hits * 7, target.hp);
        Assert.True(arena.Director.GunOn == (code == HeldItems.Shotgun));
    }

    [Fact]
    public void Bullets_reach_thirty_metres_and_no_further()
    {
        using var arena = new LeaderArena();
        arena.Hold("HandGun", HeldItems.HandGun, attack: 7, durability: 5);
        // The targets stand on separate lanes, 29 and 31 metres ahead, and she steps sideways into
        // each lane before shooting.
        var near = arena.Soldier(team: 2, attack: 0, new Vector3(-3f, 0f, 29f), hp: 100);
        var far = arena.Soldier(team: 2, attack: 0, new Vector3(3f, 0f, 31f), hp: 100);
        arena.Game.Click(Attack);
        arena.Leader.transform.position = new Vector3(-3f, 0f, 0f);
        arena.Game.Click(Attack);
        arena.Leader.transform.position = new Vector3(3f, 0f, 0f);
        arena.Game.Click(Attack);
        // Three shots take just one hit of 7 from the near soldier, so the shot from the starting
        // place and the one from the far lane both missed him.
        Assert.Equal(93, near.hp);
        Assert.Equal(100, far.hp);
    }

    [Fact]
    public void The_shotgun_hides_the_attack_button_for_a_second_and_pumps_at_half()
    {
        using var arena = new LeaderArena();
        arena.Hold("Shotgun", HeldItems.Shotgun, durability: 5);
        arena.Game.Click(Attack);
        Assert.False(arena.Leader.AtBt.activeSelf);
        // The two half-second waits add up to the full second: the pump sounds at the first, and
        // the button returns only at the second.
        arena.Wait(0.5f);
        Assert.True(arena.Director.KachaSE.isPlaying);
        Assert.False(arena.Leader.AtBt.activeSelf);
        arena.Wait(0.5f);
        Assert.True(arena.Leader.AtBt.activeSelf);
    }

    [Fact]
    public void The_rifle_fires_every_frame_while_held_and_stops_on_release()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        arena.Hold("AK", HeldItems.AK, attack: 3, durability: 100);
        var ui = arena.Game.Engine.RequireSystem<Platform.UI.UiSystem>();
        Assert.True(ui.Hold(Attack));
        Assert.True(arena.Director.GunOn);
        Assert.True(arena.Director.AKSE.isPlaying);
        arena.Step(10);
        // Ten frames cost ten rounds, 100 down to 90, so the press itself spends none.
        Assert.Equal(90, l.wepoHp);
        Assert.True(ui.Release(Attack));
        Assert.False(arena.Director.GunOn);
        arena.Step(10);
        Assert.Equal(90, l.wepoHp);
    }

    [Fact]
    public void Moving_stops_the_rifle_and_an_empty_magazine_clicks()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        arena.Hold("AK", HeldItems.AK, durability: 3);
        var ui = arena.Game.Engine.RequireSystem<Platform.UI.UiSystem>();
        ui.Hold(Attack);
        // Five frames outlast the three rounds, so the magazine runs dry while the button is still
        // held.
        arena.Step(5);
        Assert.Equal(0, l.wepoHp);
        Assert.False(arena.Director.GunOn);
        Assert.True(arena.Director.TamagireSE.isPlaying);
        ui.Release(Attack);

        // Refilled by hand. The button is released and held again because running dry has already
        // switched firing off.
        l.wepoHp = 50;
        ui.Hold(Attack);
        arena.Step(2);
        arena.Game.SetStick(1f, 0f);
        arena.Step(3);
        Assert.False(arena.Director.GunOn);
        // Two frames of firing bring 50 to 48. The three frames with the stick pushed cost
        // nothing, so movement stops the gun before it spends another round.
        Assert.Equal(48, l.wepoHp);
    }

    [Fact]
    public void A_gun_in_use_cannot_fire_while_the_leader_is_busy()
    {
        using var arena = new LeaderArena();
        arena.Hold("HandGun", HeldItems.HandGun, durability: 5);
        arena.Leader.ganimlock = true;
        // AKOn is called directly, so the refusal cannot come from the button.
        arena.Director.AKOn();
        Assert.False(arena.Director.GunOn);
    }

    [Fact]
    public void The_large_gun_enlarges_a_soldier_and_sparks_on_anything_else()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        arena.Hold("largegun", HeldItems.LargeGun, attack: 7, durability: 5);
        var target = arena.Soldier(team: 2, attack: 0, new Vector3(0f, 0f, 6f), hp: 100);
        arena.Game.Click(Attack);
        // The hit raises the soldier from 100 to 200 instead of taking the attack of 7.
        Assert.Equal(200, target.hp);

        var wall = arena.Scene.Build("wall");
        wall.transform.position = new Vector3(0f, 1f, -5f);
        wall.AddComponent<BoxCollider>().size = new Vector3(4f, 4f, 0.5f);
        arena.Scene.Add(wall);
        // The wall stands five metres behind her, so she turns round, which also takes the soldier
        // out of the line of fire.
        l.transform.rotation = Rotations.Euler(0f, 180f, 0f);
        arena.Game.Click(Attack);
        // The spark is parented to whatever was hit, so the wall's child count shows it appear
        // and, 0.2 seconds later, vanish.
        Assert.Equal(1, wall.transform.childCount);
        Assert.Equal("GunHitEffect(Clone)", wall.transform.GetChild(0).gameObject.name);
        arena.Wait(0.2f);
        Assert.Equal(0, wall.transform.childCount);
    }

    [Fact]
    public void The_rocket_launcher_sends_a_missile_that_explodes_five_seconds_later_if_it_meets_nothing()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        arena.Hold("rocket", HeldItems.Rocket, durability: 5);
        arena.Game.Click(Attack);
        var missile = arena.Game.Find("sika(Clone)")!;
        Assert.True(missile.GetComponent<sikamisile>()!.AtMode);
        // The missile starts 1.3 metres in front of her.
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 1.3f), missile.transform.position) < 0.01f);

        // Waiting 4.9 and then 0.1 seconds brackets the five-second fuse: still whole just before
        // it, gone at it.
        arena.Wait(4.9f);
        Assert.False(missile.IsDestroyed);
        Assert.True(missile.transform.position.Z > 10f);
        Assert.True(missile.GetComponent<sikamisile>()!.fire.activeSelf);
        arena.Wait(0.1f);
        Assert.True(missile.IsDestroyed);
        Assert.NotNull(arena.Game.Find("Explo(Clone)"));
    }

    [Fact]
    public void A_missile_keeps_going_after_ramming_the_leader_and_explodes_on_a_soldier()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        // Placed three metres behind the leader, the missile has her in its path as it flies
        // towards +Z.
        var missile = arena.Scene.Instantiate(l.sika, new Vector3(0f, 0f, -3f), Quaternion.Identity);
        missile.GetComponent<sikamisile>()!.AtMode = true;
        arena.Wait(1f);
        Assert.False(missile.IsDestroyed);

        l.transform.position = new Vector3(6f, 0f, 0f);
        var body = arena.Scene.Build("hei");
        body.layer = Layers.SoldierBody;
        body.transform.position = new Vector3(0f, 1f, 12f);
        body.AddComponent<BoxCollider>().size = new Vector3(1f, 2f, 1f);
        arena.Scene.Add(body);
        arena.Wait(2f);
        Assert.True(missile.IsDestroyed);
        // Only three seconds have passed, less than the five-second fuse, so the body caused the
        // explosion. Its position short of Z = 12 puts it on the near side of the soldier.
        Assert.True(arena.Game.Find("Explo(Clone)")!.transform.position.Z < 12f);
    }

    [Fact]
    public void The_hud_toggles_play_the_gun_sounds()
    {
        using var arena = new LeaderArena();
        var d = arena.Director;
        d.Tamagire();
        d.GunKamae();
        d.pun();
        Assert.True(d.TamagireSE.isPlaying);
        Assert.True(d.KachaSE.isPlaying);
        Assert.True(d.Audio!.isPlaying);

        arena.Hold("HandGun", HeldItems.LargeGun);
        d.AKOn();
        Assert.True(d.HandGunSE.isPlaying);
        d.AKOff();
        Assert.False(d.GunOn);
    }
}
