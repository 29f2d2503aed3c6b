/*
 * Checks how AudioMixer turns decibels into gain and guards its two exposed levels, BGM and SE.
 * Those are set by name, and the result is read back by name or by MixerGroup.
 */
using Minagiri.Platform;

namespace Minagiri.Tests;

public class AudioMixerTests
{
    [Theory]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-6f, 0.501f)]
    [InlineData(20f, 10f)]
    public void Decibels_map_to_linear_gain_with_minus_80_as_silence(float db, float gain)
    {
        Assert.Equal(gain, AudioMixer.DecibelsToGain(db), 3);
    }

    [Fact]
    public void The_exposed_levels_start_at_full_and_are_kept_between_minus_80_and_20()
    {
        var m = new AudioMixer();
        Assert.Equal(1f, m.Gain(MixerGroup.BGM));
        Assert.Equal(1f, m.Gain(MixerGroup.SE));

        Assert.True(m.SetFloat("BGM", -300f));
        Assert.True(m.SetFloat("SE", 35f));
        Assert.True(m.GetFloat("BGM", out float bgm));
        Assert.True(m.GetFloat("SE", out float se));
        Assert.Equal(-80f, bgm);
        Assert.Equal(20f, se);
        // Exactly zero, although 10^(-80/20) would still be 0.0001: the floor counts as silence.
        Assert.Equal(0f, m.Gain(MixerGroup.BGM));
    }

    [Fact]
    public void Only_BGM_and_SE_are_exposed_and_a_NaN_level_is_refused()
    {
        var m = new AudioMixer();
        m.SetFloat("SE", -20f);
        Assert.False(m.SetFloat("Master", -10f));
        // Names are case-sensitive, and the refused call leaves BGM at 0 dB, as checked below.
        Assert.False(m.SetFloat("bgm", -10f));
        Assert.False(m.GetFloat("Master", out _));
        Assert.False(m.SetFloat("SE", float.NaN));
        Assert.Equal(-20f, m.Decibels(MixerGroup.SE));
        Assert.Equal(0f, m.Decibels(MixerGroup.BGM));
    }
}
