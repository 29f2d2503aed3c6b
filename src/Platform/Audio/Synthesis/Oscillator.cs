namespace Minagiri.Platform.Audio;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}

/// <summary>
/// One oscillator with its phase. Square and saw are band-limited with polyBLEP corrections at their
/// jumps, which removes most of the aliasing that plain ones make at 22 kHz; triangle and sine barely alias.
/// </summary>
public struct Oscillator
{
    float phase;

    public Oscillator(float startPhase) => phase = startPhase - MathF.Floor(startPhase);

    /// <summary>The next sample at <paramref name="hz"/>; <paramref name="duty"/> is the square's high share (0.5 a plain square).</summary>
    public float Next(Waveform wave, float hz, float duty = 0.5f)
    {
        float dt = MathF.Min(hz * Synth.SecondsPerFrame, 0.49f);
        float p = phase;
        phase += dt;
        if (phase >= 1f) phase -= 1f;

        switch (wave)
        {
            case Waveform.Sine:
                return SineTable.At(p);
            case Waveform.Triangle:
                return p < 0.5f ? 4f * p - 1f : 3f - 4f * p;
            case Waveform.Saw:
                return 2f * p - 1f - PolyBlep(p, dt);
            default:
                float q = p - duty;
                if (q < 0f) q += 1f;
                float v = p < duty ? 1f : -1f;
                return v + PolyBlep(p, dt) - PolyBlep(q, dt);
        }
    }

    /// <summary>
    /// A sine read from a table with linear interpolation: the library sine costs more than the rest of a
    /// voice put together, and the table's error (below −90 dB) is far under what anyone hears.
    /// </summary>
    static class SineTable
    {
        const int Size = 4096;
        static readonly float[] Values = Build();

        static float[] Build()
        {
            var v = new float[Size + 1];
            for (int i = 0; i <= Size; i++) v[i] = MathF.Sin(MathF.Tau * i / Size);
            return v;
        }

        /// <summary>sin(2π·phase) for a phase in [0, 1).</summary>
        public static float At(float phase)
        {
            float x = phase * Size;
            int i = (int)x;
            float frac = x - i;
            var v = Values;
            return v[i] + (v[i + 1] - v[i]) * frac;
        }
    }

    static float PolyBlep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
