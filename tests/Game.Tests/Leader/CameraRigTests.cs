/*
 * Checks the camera that follows the leader and orbits at the player's touch, along with the town
 * map it can open. TouchLook turns finger movement into the steps rotX and rotY, and
 * FollowAndOrbit applies them and places the camera, so a drag shows in the view after both have
 * run in that order. The tests call the two methods directly, without stepping the game, which
 * lets them count calls exactly. The distance settles one call late, and that is why several cases
 * call FollowAndOrbit twice before measuring.
 */
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.Input;

namespace Minagiri.Tests.Leader;

public class CameraRigTests
{
    /// <summary>The arena with the rig's start-up values: sensitivity for a 1920 wide screen, one frame's time, the pitch limit.</summary>
    static LeaderArena Rig()
    {
        var arena = new LeaderArena();
        arena.Director.kando = 0.2480f;
        arena.Director.tim = 1f / 60f;
        arena.Director.EroRot = 0.95f;
        // A call places the camera at the distance left by the call before, so this first one
        // settles the distance and later calls measure from a steady state.
        arena.Director.FollowAndOrbit();
        return arena;
    }

    /// <summary>
    /// Two touch frames are needed: the first TouchLook notes where the finger went down, the
    /// second takes the movement from there. The turn steps are left set afterwards, because the
    /// finger is not lifted.
    /// </summary>
    static void Drag(LeaderArena arena, Vector2 from, Vector2 to)
    {
        arena.Game.Touch(0, from.X, from.Y, TouchPhase.Began);
        arena.Director.TouchLook();
        arena.Game.Touch(0, to.X, to.Y, TouchPhase.Moved);
        arena.Director.TouchLook();
    }

    [Fact]
    public void A_drag_in_the_look_region_sets_the_turn_steps_and_lifting_the_finger_clears_them()
    {
        using var arena = Rig();
        var d = arena.Director;
        Drag(arena, new Vector2(1500f, 800f), new Vector2(1550f, 820f));
        Assert.Equal(0.248f * 50f, d.rotX, 3);
        // The vertical step has its sign turned round: 20 pixels up gives 0.248 × −20 = −4.96,
        // while 50 pixels to the right gives +12.4.
        Assert.Equal(0.248f * -20f, d.rotY, 3);
        arena.Game.Touch(0, 1550f, 820f, TouchPhase.Ended);
        d.TouchLook();
        Assert.Equal(0f, d.rotX);
        Assert.Equal(0f, d.rotY);
        Assert.Equal(Vector3.Zero, d.ftp);
    }

    [Theory]
    [InlineData(100f, 900f)]
    [InlineData(1500f, 200f)]
    public void A_drag_that_starts_on_the_stick_or_button_thirds_never_turns_the_camera(float x, float y)
    {
        using var arena = Rig();
        // The drag ends inside the look region, so it is the starting point that decides whether a
        // finger may turn the camera.
        Drag(arena, new Vector2(x, y), new Vector2(1500f, 900f));
        Assert.Equal(0f, arena.Director.rotX);
        Assert.Equal(0f, arena.Director.rotY);
    }

    [Fact]
    public void A_purely_sideways_step_does_not_turn_the_camera()
    {
        using var arena = Rig();
        var d = arena.Director;
        var before = d.transform.rotation;
        // rotX becomes 24.8 here but rotY is 0, and without a vertical part no turn is made. Drags
        // meant to turn the camera therefore need some vertical movement, like the 10 pixels in
        // the next test.
        Drag(arena, new Vector2(1500f, 800f), new Vector2(1600f, 800f));
        d.FollowAndOrbit();
        // The absolute value is needed because a quaternion and its negative stand for the same
        // rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(before, d.transform.rotation)) > 0.99999f);
    }

    [Fact]
    public void A_drag_turns_the_camera_about_the_leader_at_its_distance()
    {
        using var arena = Rig();
        var d = arena.Director;
        d.FollowAndOrbit();
        var before = d.transform.forward;
        Drag(arena, new Vector2(1500f, 800f), new Vector2(1560f, 790f));
        d.FollowAndOrbit();
        Assert.True(Vector3.Dot(before, d.transform.forward) < 0.999f);
        var lookAt = arena.Leader.transform.position + new Vector3(0f, 1.6f, 0f);
        Assert.Equal(4f, Vector3.Distance(lookAt, d.transform.position), 1);
    }

    [Fact]
    public void The_camera_cannot_pitch_past_the_limit_but_may_turn_back()
    {
        using var arena = Rig();
        var d = arena.Director;
        // Finger moving up and sideways: the camera pitches up step after step.
        Drag(arena, new Vector2(1500f, 800f), new Vector2(1520f, 900f));
        float highest = -1f;
        for (int i = 0; i < 60; i++)
        {
            d.FollowAndOrbit();
            highest = MathF.Max(highest, d.transform.forward.Y);
        }
        // forward.Y is the sine of the pitch, so the range runs from about 37 to 80 degrees. The
        // upper end lies above the limit of 0.95 to allow for the step that crosses it.
        Assert.InRange(highest, 0.6f, 0.985f);

        // A positive rotY pitches downwards, the opposite of the drag above; the limit must not
        // hold the camera once it is asked to come back.
        d.rotX = 1f;
        d.rotY = 10f;
        float y = d.transform.forward.Y;
        d.FollowAndOrbit();
        Assert.True(d.transform.forward.Y < y);
    }

    [Fact]
    public void The_distance_settles_at_four_and_building_view_pulls_back_to_nine()
    {
        using var arena = new LeaderArena();
        var d = arena.Director;
        d.tim = 1f / 60f;
        // As constructed: the first frame of play still stands 5 away.
        d.distance = 5f;
        var lookAt = arena.Leader.transform.position + new Vector3(0f, 1.6f, 0f);
        d.FollowAndOrbit();
        Assert.Equal(5f, Vector3.Distance(lookAt, d.transform.position), 3);
        d.FollowAndOrbit();
        Assert.Equal(4f, Vector3.Distance(lookAt, d.transform.position), 3);
        d.HouseOn = true;
        // The first call after the switch still uses 4 and takes up 9 for the next, the same lag
        // as between 5 and 4 above.
        d.FollowAndOrbit();
        d.FollowAndOrbit();
        Assert.Equal(9f, Vector3.Distance(lookAt, d.transform.position), 3);
    }

    [Fact]
    public void The_camera_follows_the_leader()
    {
        using var arena = Rig();
        var d = arena.Director;
        d.FollowAndOrbit();
        var offset = d.transform.position - arena.Leader.transform.position;
        arena.Leader.transform.position += new Vector3(3f, 0f, 2f);
        d.FollowAndOrbit();
        d.FollowAndOrbit();
        Assert.True(Vector3.Distance(offset, d.transform.position - arena.Leader.transform.position) < 0.01f);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_wall_on_the_field_layer_pulls_the_camera_in_front_of_it_except_in_the_craft_view(bool craftView, bool pulled)
    {
        using var arena = Rig();
        var d = arena.Director;
        var layers = arena.Game.Engine.RequireSystem<PhysicsSystem>().Layers;
        int field = layers.NameToLayer(Layers.FieldName);
        // Layer names belong to the physics system and may not be registered in the arena; without
        // a valid number the wall would not count as field.
        if (field < 0) layers.SetName(field = Layers.Field, Layers.FieldName);
        var wall = arena.Scene.Build("wall");
        wall.layer = field;
        // The wall is 0.2 thick and centred at −2.5, so its near face lies at −2.4, between the
        // leader and the camera's usual place about 4 behind. A Z above −2.4 means the camera was
        // brought in front.
        wall.transform.position = new Vector3(0f, 1.5f, -2.5f);
        wall.AddComponent<BoxCollider>().size = new Vector3(6f, 6f, 0.2f);
        arena.Scene.Add(wall);
        d.CraftMode = craftView;
        d.FollowAndOrbit();
        d.FollowAndOrbit();
        Assert.Equal(pulled, d.transform.position.Z > -2.4f);
    }

    [Fact]
    public void The_map_stops_play_and_shows_the_town_until_it_is_closed()
    {
        using var arena = new LeaderArena();
        var d = arena.Director;
        d.stage3Mode = 4;
        d.MapOn();
        Assert.True(d.MapEnabled && d.settingswithch && d.pauseOnOff);
        Assert.Equal(0f, arena.Game.Engine.Time.timeScale);
        Assert.True(d.MapCanvas.activeSelf);
        Assert.True(d.MapCamera.activeSelf);
        Assert.False(d.camcam.enabled);
        Assert.False(d.Canvas0!.activeSelf);
        Assert.False(d.Canvas00!.activeSelf);

        // Closing has to work while timeScale is 0, so the button must not depend on game time
        // passing.
        arena.Game.Click(ControlNames.MapExit);
        Assert.False(d.MapEnabled || d.settingswithch || d.pauseOnOff);
        Assert.Equal(1f, arena.Game.Engine.Time.timeScale);
        // Closing leaves −50 in stage3Mode and does not restore the 4 from before the map was
        // opened.
        Assert.Equal(-50, d.stage3Mode);
        Assert.False(d.MapCanvas.activeSelf);
        Assert.True(d.camcam.enabled);
        Assert.True(d.Canvas0!.activeSelf && d.Canvas00!.activeSelf);
    }
}
