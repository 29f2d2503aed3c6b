namespace Minagiri.Platform.Audio;

/// <summary>
/// Attack, decay, sustain and release in seconds (sustain as a level). The level is a pure function of
/// the time since the note began and how long the key is held, so notes can be rendered in any order.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Seconds the note sounds after its key is let go.</summary>
    public float Tail => Release;

    public float Level(float t, float held)
    {
        if (t < 0f) return 0f;
        if (t < held) return Holding(t);
        float r = t - held;
        if (r >= Release) return 0f;
        return Holding(held) * (1f - r / Release);
    }

    float Holding(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay) return Synth.Lerp(1f, Sustain, t / Decay);
        return Sustain;
    }
}
