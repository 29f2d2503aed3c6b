/*
 * Checks the mapping between poses and numbered picture frames in both directions. Picture gives a
 * clip and a time for a frame, and FrameOf gives the frame for a pose and a time, or -1 for a pose
 * that has no pictures.
 */
using Minagiri.Desktop.Rendering;

namespace Minagiri.Tests.Rendering;

public class ImpostorPosesTests
{
    [Fact]
    public void Every_frame_is_pictured_from_a_time_that_shows_that_same_frame()
    {
        for (int frame = 0; frame < ImpostorPoses.Frames; frame++)
        {
            var (clip, time) = ImpostorPoses.Picture(frame);
            Assert.Equal(frame, ImpostorPoses.FrameOf(clip, time));
        }
    }

    /// <summary>
    /// Negative times, times past the end and NaN must all still give a valid frame.
    /// </summary>
    [Theory]
    [InlineData(CharacterPose.Walk, 0f, 1.999f)]   // a cycle wraps
    [InlineData(CharacterPose.Attack2, -1f, 5f)]   // a swing holds its ends
    [InlineData(CharacterPose.Down, float.NaN, 0.5f)]
    public void A_pictured_pose_at_any_time_lands_in_its_own_row(CharacterPose pose, float a, float b)
    {
        int first = ImpostorPoses.FrameOf(pose, a), second = ImpostorPoses.FrameOf(pose, b);
        Assert.InRange(first, 0, ImpostorPoses.Frames - 1);
        Assert.InRange(second, 0, ImpostorPoses.Frames - 1);
        // Two times of one pose may give different frames, but at most three apart.
        Assert.InRange(Math.Abs(first - second), 0, 3);
    }

    [Theory]
    [InlineData(CharacterPose.Sit)]
    [InlineData(CharacterPose.Musou)]
    [InlineData(CharacterPose.Carry)]
    [InlineData((CharacterPose)200)]
    public void Poses_without_pictures_are_never_pictured(CharacterPose pose) => Assert.Equal(-1, ImpostorPoses.FrameOf(pose, 0.3f));
}
