namespace Minagiri.Platform.Audio;

/// <summary>One-pole low-pass: the cheap darkening used on basses, gun bodies and rumble.</summary>
public struct LowPass
{
    float y, a;

    public LowPass(float cutoffHz) : this() => SetCutoff(cutoffHz);

    public void SetCutoff(float hz) => a = 1f - MathF.Exp(-MathF.Tau * MathF.Min(hz, Synth.Nyquist * 0.95f) / Synth.SampleRate);

    public float Next(float x) => y += a * (x - y);
}

/// <summary>One-pole high-pass, for hats and the crack of a shot.</summary>
public struct HighPass
{
    LowPass low;

    public HighPass(float cutoffHz) => low = new LowPass(cutoffHz);

    public float Next(float x) => x - low.Next(x);
}

/// <summary>
/// A resonant state-variable filter (the trapezoidal form, stable at any setting). Band-pass gives the
/// formants of the voices and the swept whooshes; its cutoff may move every sample.
/// </summary>
public struct StateVariableFilter
{
    float ic1, ic2, a1, a2, a3, k;

    public StateVariableFilter(float cutoffHz, float q) : this() => Set(cutoffHz, q);

    public void Set(float cutoffHz, float q)
    {
        float g = MathF.Tan(MathF.PI * Math.Clamp(cutoffHz, 20f, Synth.Nyquist * 0.9f) / Synth.SampleRate);
        k = 1f / q;
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Feeds one sample; returns the band-pass output.</summary>
    public float BandPass(float x)
    {
        float v3 = x - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        return v1;
    }
}
