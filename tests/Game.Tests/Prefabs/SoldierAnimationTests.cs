/*
 * Checks the link between a soldier's animator and the rest of it in both directions: states and
 * clip ends that change the weapon or the soldier's readiness, and the pose drawn for each state.
 * The fighting and clip tests run in Gym, which supplies a floor to walk on and a camera that sees
 * the soldiers. The pose tests need neither and set the state directly, without stepping a frame.
 */
using System.Numerics;
using Minagiri.Content.Soldiers;
using Minagiri.Platform;
using Minagiri.Tests.Soldiers;

namespace Minagiri.Tests.Prefabs;

public class SoldierAnimationTests
{
    /// <summary>The gym floor with a camera over it, so the soldiers there are seen and fight with animation.</summary>
    static SoldierArena Gym()
    {
        var arena = new SoldierArena(StageNumbers.Gym, 3);
        var mesh = NavMeshBuilder.Build([WalkableSurface.Floor(-70f, -25f, 70f, 125f, -3.799f)], []);
        // Set before any soldier is placed, so that agents find a floor from the start; its height
        // of -3.799 is the height the tests place soldiers at.
        NavigationSystem.Of(arena.Engine).SetMesh(mesh);
        var eye = arena.Scene.Build("eye");
        eye.transform.position = new Vector3(-50f, 10f, 75f);
        // The camera looks at z 95 because the soldiers stand between z 90 and 97.
        eye.transform.LookAt(new Vector3(-50f, -3.8f, 95f));
        eye.AddComponent<Camera>();
        arena.Scene.Add(eye);
        return arena;
    }

    [Fact]
    public void A_spawned_soldier_walks_to_an_enemy_and_its_swing_switches_the_weapon_on_and_off()
    {
        var arena = Gym();
        SoldierTemplates.Fill(arena.Director);
        // A strong swordsman against the weakest soldier, so the swordsman's timer runs out first.
        var a = arena.Scene.Instantiate(SoldierTemplates.tai6, new Vector3(-50f, -3.799f, 90f), Quaternion.Identity).GetComponent<HumanSc>()!;
        var b = SoldierTemplates.Place(arena.Scene, SoldierTemplates.aoi1, new Vector3(-50f, -3.799f, 97f));
        // With b unable to walk, the gap of 7 between z 90 and 97 can close only through a's own
        // steps.
        b.agent!.speed = 0f;
        var volumes = a.GetComponent<SoldierVolumes>()!;
        var weapon = volumes.weapon!;
        var start = a.transform.position;

        // The order matters: offAgain can be set only after struck, so a weapon that was never on
        // does not count as switched off.
        bool walked = false, struck = false, offAgain = false;
        // At most 1200 frames, 20 s at 60 a second; the loop ends early once the whole swing has
        // been seen.
        for (int frame = 0; frame < 60 * 20 && !offAgain; frame++)
        {
            arena.Step();
            walked |= a.anim!.IsInState(SoldierController.Run);
            if (weapon.enabled) struck = true;
            else if (struck) offAgain = true;
        }

        Assert.True(walked);
        // More than 4 of the 7 units must be covered, which rules out a soldier that plays the run
        // state on the spot.
        Assert.True(Vector3.Distance(start, a.transform.position) > 4f);
        Assert.True(struck);
        Assert.True(offAgain);
        Assert.True(b.hp < b.maxhp);    // the live weapon met the enemy's body
    }

    [Fact]
    public void The_end_of_the_flinch_clip_gets_the_soldier_ready_again()
    {
        var arena = Gym();
        var s = SoldierTemplates.Place(arena.Scene, SoldierTemplates.hon1, new Vector3(-50f, -3.799f, 95f));
        arena.Step();
        // Set by hand because no hit is dealt here, only the trigger fired. It must still hold
        // five frames in, so that its release can be put down to the end of the clip.
        s.animlock = true;
        s.anim!.SetTrigger(SoldierAnim.dam);
        arena.Step(5);
        Assert.True(s.anim.IsInState(SoldierController.Flinch));
        Assert.True(s.animlock);

        // Five frames of the clip have already passed, so waiting its full length surely goes
        // beyond its end.
        arena.Wait(SoldierController.FlinchLength);
        Assert.False(s.animlock);
        Assert.Equal(1, s.stance);
    }

    [Fact]
    public void A_knocked_down_soldier_lies_while_down_holds_and_gets_up_after()
    {
        var arena = Gym();
        var s = SoldierTemplates.Place(arena.Scene, SoldierTemplates.hon1, new Vector3(-50f, -3.799f, 95f));
        arena.Step();
        s.anim!.SetBool(SoldierAnim.down, true);
        // The flag is still set after a second, so the soldier must still be lying; time alone
        // does not raise it.
        arena.Wait(1f);
        Assert.True(s.anim.IsInState(SoldierController.Down));

        s.anim.SetBool(SoldierAnim.down, false);
        arena.Step(2);
        Assert.True(s.anim.IsInState(SoldierController.GetUp));
    }

    /// <summary>
    /// One state can give different poses. Swing depends on the template, Attack1 for hon1 and
    /// WeaponSwing for tai6, and Aim on the point in the clip, GunAim at 0 and GunFire at 0.99.
    /// </summary>
    [Theory]
    [InlineData("hon1", SoldierController.Idle, 0f, CharacterPose.Idle)]
    [InlineData("hon1", SoldierController.Run, 0f, CharacterPose.Run)]
    [InlineData("hon1", SoldierController.Swing, 0f, CharacterPose.Attack1)]
    [InlineData("tai6", SoldierController.Swing, 0f, CharacterPose.WeaponSwing)]
    [InlineData("hon4", SoldierController.Aim, 0f, CharacterPose.GunAim)]
    [InlineData("hon4", SoldierController.Aim, 0.99f, CharacterPose.GunFire)]
    [InlineData("hon1", SoldierController.Flinch, 0f, CharacterPose.Flinch)]
    [InlineData("hon1", SoldierController.Down, 0f, CharacterPose.Down)]
    [InlineData("hon1", SoldierController.Thrown, 0f, CharacterPose.Fall)]
    [InlineData("hon1", SoldierController.Bath, 0f, CharacterPose.Bath)]
    [InlineData("hon1", SoldierController.Kiss, 0f, CharacterPose.Kiss)]
    public void The_pose_source_draws_the_animator_state(string template, string state, float at, CharacterPose pose)
    {
        var arena = new SoldierArena();
        var prefab = SoldierTemplates.All.First(t => t.Field == template).Template;
        var s = SoldierTemplates.Place(arena.Scene, prefab, Vector3.Zero);
        // Jumps straight into the state at the given point, so the pose can be read without
        // running a frame.
        s.anim!.Play(state, at);
        var look = s.ren!.GetComponent<SoldierLook>()!;

        Assert.Equal(pose, look.Pose);
        Assert.Equal(s.HeiNo, look.Appearance.number);
        Assert.Equal(s.team, look.Appearance.team);
    }

    [Fact]
    public void Every_state_of_the_controller_has_a_pose_of_its_own_name()
    {
        // Idle itself is left out of the loop, since it is the one state allowed to draw the Idle
        // pose. States added to the controller are covered without a change here.
        var idle = SoldierController.Shared.FindState(SoldierController.Idle);
        foreach (var state in SoldierController.Shared.States)
            if (state != idle) Assert.NotEqual(CharacterPose.Idle, SoldierLook.PoseOf(state));
    }
}
