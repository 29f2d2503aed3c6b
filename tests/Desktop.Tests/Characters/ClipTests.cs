/*
 * Pins down how Clip turns timed keys into values: holding between equal keys, staying within
 * their range, clamping one-shots, wrapping loops and refusing badly timed keys. At reads a clip
 * at one moment for the value tests.
 */
using Minagiri.Desktop.Characters;

namespace Minagiri.Tests.Characters;

public sealed class ClipTests
{
    static float At(Clip clip, float t)
    {
        // One slot, matching the channel count of 1 given to the clips here.
        Span<float> v = stackalloc float[1];
        clip.Sample(t, v);
        return v[0];
    }

    [Fact]
    public void A_held_key_stays_held_and_motion_never_overshoots()
    {
        // A plain smooth curve through 0, 10, 10, 0 would bulge above 10 between the two equal
        // keys, which the range check would catch.
        var clip = new Clip(false, 1, (0f, new[] { 0f }), (0.3f, new[] { 10f }), (0.6f, new[] { 10f }), (1f, new[] { 0f }));
        for (int i = 0; i <= 100; i++)
        {
            float t = i / 100f, v = At(clip, t);
            Assert.InRange(v, 0f, 10f);
            if (t >= 0.3f && t <= 0.6f) Assert.Equal(10f, v, 4);
        }
        Assert.Equal(5f, At(clip, 0.15f), 1);
    }

    [Fact]
    public void One_shots_clamp_and_loops_wrap_through_their_first_key()
    {
        var once = new Clip(false, 1, (0.2f, new[] { 1f }), (0.8f, new[] { 3f }));
        Assert.Equal(1f, At(once, -1f));
        Assert.Equal(1f, At(once, 0.1f));
        Assert.Equal(3f, At(once, 5f));

        var loop = new Clip(true, 1, (0.25f, new[] { 0f }), (0.75f, new[] { 4f }));
        Assert.Equal(4f, At(loop, 0.75f), 4);
        // The stretch from the last key at 0.75 to the first key's next turn at 1.25 passes
        // through 1.0, which is time 0. That is halfway from 4 back to 0, so the value is 2.
        Assert.Equal(2f, At(loop, 0f), 3);
        Assert.Equal(At(loop, 0.1f), At(loop, 2.1f), 4);
        Assert.Equal(At(loop, 0.9f), At(loop, -0.1f), 4);
    }

    /// <summary>
    /// The rows are equal times, falling times and a time before the start.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.6f, 0.4f)]
    [InlineData(-0.1f, 0.5f)]
    public void Keys_must_rise_within_the_clip(float first, float second) =>
        Assert.Throws<ArgumentException>(() => new Clip(false, 1, (first, new[] { 0f }), (second, new[] { 1f })));

    /// <summary>
    /// In a loop, times 0 and 1 are the same moment, so keys at both would clash. A one-shot may
    /// have both, as the first test's clip does.
    /// </summary>
    [Fact]
    public void A_loop_may_not_key_its_own_end_twice() =>
        Assert.Throws<ArgumentException>(() => new Clip(true, 1, (0f, new[] { 0f }), (1f, new[] { 0f })));
}
