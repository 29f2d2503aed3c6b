namespace Minagiri.Platform;

/// <summary>The two groups every source plays through: music and sound effects.</summary>
public enum MixerGroup
{
    SE,
    BGM,
}

/// <summary>
/// The game's mixer: one level in decibels per group, exposed as the float parameters "BGM" and "SE"
/// that the settings sliders and the advert mute write. −80 dB and below is silence, 0 dB full level;
/// levels are kept between −80 and +20 dB.
/// </summary>
public sealed class AudioMixer
{
    public const float SilentDecibels = -80f;
    public const float MaxDecibels = 20f;

    readonly float[] decibels = new float[2];

    /// <summary>Sets an exposed parameter; false (and nothing changes) for a name the mixer doesn't expose.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!TryGroup(name, out var group) || float.IsNaN(value)) return false;
        decibels[(int)group] = Math.Clamp(value, SilentDecibels, MaxDecibels);
        return true;
    }

    public bool GetFloat(string name, out float value)
    {
        if (!TryGroup(name, out var group))
        {
            value = 0f;
            return false;
        }
        value = decibels[(int)group];
        return true;
    }

    public float Decibels(MixerGroup group) => decibels[(int)group];

    /// <summary>The group's level as a linear factor on the samples.</summary>
    public float Gain(MixerGroup group) => DecibelsToGain(decibels[(int)group]);

    public static float DecibelsToGain(float db) => db <= SilentDecibels ? 0f : MathF.Pow(10f, db / 20f);

    static bool TryGroup(string name, out MixerGroup group)
    {
        switch (name)
        {
            case "BGM":
                group = MixerGroup.BGM;
                return true;
            case "SE":
                group = MixerGroup.SE;
                return true;
            default:
                group = default;
                return false;
        }
    }
}
