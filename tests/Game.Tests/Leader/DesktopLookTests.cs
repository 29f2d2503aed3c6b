/*
 * Checks how mouse look and running steer the camera, by stepping a simulated game and reading the
 * camera's forward vector. Yaw and Pitch turn that vector into degrees, and Look feeds one frame
 * of mouse movement through the engine's input. Input must be set before the step that consumes
 * it, so the tests write it first, then advance time and only then measure. The tutorial test
 * starts a headless game instead of the arena and follows the saved lesson step.
 */
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri.Tests.Leader;

public class DesktopLookTests
{
    /// <summary>
    /// Zero degrees faces +Z and 90 faces +X, since X is the first argument.
    /// </summary>
    static float Yaw(Vector3 f) => MathF.Atan2(f.X, f.Z) * Rotations.Rad2Deg;
    /// <summary>
    /// The sign is flipped so that looking down is positive: a unit vector with Y = -0.5 gives 30
    /// degrees.
    /// </summary>
    static float Pitch(Vector3 f) => -MathF.Asin(f.Y) * Rotations.Rad2Deg;

    static void Look(LeaderArena arena, float dx, float dy)
    {
        var input = arena.Game.Engine.Input;
        input.lookHeld = true;
        input.lookDelta = new Vector2(dx, dy);
        arena.Step();
    }

    [Fact]
    public void A_purely_sideways_mouse_look_turns_the_camera_round_the_leader_at_its_height()
    {
        using var arena = new LeaderArena();
        var cam = arena.Director.transform;
        float pitch = Pitch(cam.forward), yaw = Yaw(cam.forward);
        Look(arena, 120f, 0f);
        // 120 units of mouse travel must give 30 degrees, a quarter degree per unit. Comparing
        // wrapped differences keeps the check valid when the turn crosses 180 degrees.
        Assert.Equal(Rotations.DeltaAngle(yaw, yaw + 30f), Rotations.DeltaAngle(yaw, Yaw(cam.forward)), 1);
        Assert.Equal(pitch, Pitch(cam.forward), 1);
        // The rig keeps its distance from the leader's head while the mouse turns it.
        Assert.Equal(arena.Director.distance, Vector3.Distance(cam.position, arena.Director.lookAt), 1);
    }

    [Fact]
    public void Turning_the_view_with_the_mouse_passes_the_look_lesson()
    {
        using var game = HeadlessGame.Start(new MemoryKeyValueStore());
        game.Click(ControlNames.gamestrat);
        game.Step(10);
        Assert.Equal(TutorialStep.Look, game.Store.GetInt(Tutorial.play, 0));
        // Holding the button without moving the mouse turns nothing yet.
        var input = game.Engine.Input;
        input.lookHeld = true;
        game.Step();
        Assert.Equal(TutorialStep.Look, game.Store.GetInt(Tutorial.play, 0));
        input.lookHeld = true;
        input.lookDelta = new Vector2(40f, 0f);
        game.Step();
        Assert.Equal(TutorialStep.Move, game.Store.GetInt(Tutorial.play, 0));
    }

    [Theory]
    [InlineData(-4000f, 70f)]
    [InlineData(4000f, -10f)]
    public void Mouse_look_up_and_down_stops_at_the_pitch_limits(float dy, float limit)
    {
        using var arena = new LeaderArena();
        // Five large moves push well past the limit: negative dy ends 70 degrees down, positive dy
        // 10 degrees up.
        for (int i = 0; i < 5; i++) Look(arena, 0f, dy);
        Assert.Equal(limit, Pitch(arena.Director.transform.forward), 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void While_she_runs_the_camera_eases_round_behind_her_unless_switched_off(bool switchedOff)
    {
        using var arena = new LeaderArena();
        var d = arena.Director;
        if (switchedOff) d.CameraFollowBtPush();
        // A missing key reads as 1, so following counts as on until the push stores 0.
        Assert.Equal(switchedOff ? 0 : 1, arena.Store.GetInt(camera.CameraFollowKey, 1));
        // The camera looks north; she runs ahead and a little to its right, so it swings round after her.
        arena.Game.SetStick(0.4f, 1f);
        arena.Wait(1.5f);
        arena.Game.SetStick(0f, 0f);
        float yaw = Yaw(d.transform.forward);
        if (switchedOff) Assert.Equal(0f, yaw, 1);
        else Assert.InRange(yaw, 8f, 90f);

        // Once she has stopped, the camera stays where it came to.
        arena.Wait(0.5f);
        // The yaw is read again after half a second, so any easing left over from the run is not
        // counted as drift.
        yaw = Yaw(d.transform.forward);
        arena.Wait(1f);
        Assert.Equal(yaw, Yaw(d.transform.forward), 1);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, -1f)]
    [InlineData(0.7f, -0.7f)]
    [InlineData(1f, 0.3f)]
    public void Running_sideways_or_back_she_strafes_and_the_camera_keeps_its_heading(float h, float v)
    {
        using var arena = new LeaderArena();
        var start = arena.Leader.transform.position;
        arena.Game.SetStick(h, v);
        arena.Wait(2f);
        Assert.Equal(0f, Yaw(arena.Director.transform.forward), 1);
        // She went the way the keys point, in a straight line, not round a circle.
        var went = arena.Leader.transform.position - start;
        went.Y = 0f;
        // A dot product above 0.999 allows about 2.6 degrees of error. With the camera still at
        // yaw 0, stick (h, v) maps straight to world (h, 0, v).
        Assert.True(Vector3.Dot(Vector3.Normalize(went), Vector3.Normalize(new Vector3(h, 0f, v))) > 0.999f);
    }
}
