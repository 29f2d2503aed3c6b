namespace Minagiri.Platform.Audio;

/// <summary>The first three formants of a vowel, in hertz, for an adult voice.</summary>
public readonly record struct Vowel(float F1, float F2, float F3)
{
    public static readonly Vowel A = new(800f, 1250f, 2600f);
    public static readonly Vowel I = new(300f, 2250f, 3000f);
    public static readonly Vowel U = new(340f, 1300f, 2450f);
    public static readonly Vowel E = new(500f, 1850f, 2600f);
    public static readonly Vowel O = new(480f, 850f, 2500f);

    public static Vowel Lerp(Vowel a, Vowel b, float t) =>
        new(Synth.Lerp(a.F1, b.F1, t), Synth.Lerp(a.F2, b.F2, t), Synth.Lerp(a.F3, b.F3, t));
}

/// <summary>How a cry begins: straight on the vowel, with a breath ("ha"), or with a stop ("ku", "ta").</summary>
public enum Onset
{
    Vowel,
    Breath,
    Stop,
}

/// <summary>
/// A short shout: a buzzing source at a gliding pitch through three band-pass formants that move from
/// one vowel to another. Not speech, but read as "ya!", "uwa..." or a crowd's "oh!" at game speed.
/// </summary>
public readonly record struct Cry(float Seconds, float PitchFrom, float PitchTo, Vowel From, Vowel To)
{
    public Onset Onset { get; init; }
    /// <summary>Share of breath noise mixed into the buzz; higher is hoarser.</summary>
    public float Breath { get; init; } = 0.08f;
    /// <summary>Scales the formants: about 1.15 for the young voices of the school.</summary>
    public float Size { get; init; } = 1.15f;
    public float Vibrato { get; init; }
    /// <summary>Share of the cry over which the vowel moves from <see cref="From"/> to <see cref="To"/>.</summary>
    public float VowelTime { get; init; } = 0.3f;

    const int FilterUpdate = 32;

    public void Render(Canvas c, int at, float gain, GameRandom random)
    {
        int n = Synth.Frames(Seconds);
        var source = new Oscillator();
        var f1 = new StateVariableFilter();
        var f2 = new StateVariableFilter();
        var f3 = new StateVariableFilter();
        var smooth = new LowPass(5000f);
        int onsetFrames = Synth.Frames(Onset == Onset.Breath ? 0.06f : 0.015f);

        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            if (i % FilterUpdate == 0)
            {
                var v = Vowel.Lerp(From, To, MathF.Min(t / VowelTime, 1f));
                f1.Set(v.F1 * Size, 6f);
                f2.Set(v.F2 * Size, 9f);
                f3.Set(v.F3 * Size, 11f);
            }
            float pitch = Synth.Glide(PitchFrom, PitchTo, t);
            if (Vibrato > 0f) pitch *= 1f + Vibrato * MathF.Sin(MathF.Tau * 6f * Synth.Seconds(i));
            float buzz = source.Next(Waveform.Saw, pitch);
            float noise = Synth.Noise(random);
            float x = buzz * (1f - Breath) + noise * Breath * 2f;
            float voiced = f1.BandPass(x) * 1.0f + f2.BandPass(x) * 0.7f + f3.BandPass(x) * 0.35f;

            // The consonant: a puff of noise before the voice, or a click, faded under the vowel.
            float lead = 0f;
            if (i < onsetFrames && Onset != Onset.Vowel)
                lead = noise * (Onset == Onset.Breath ? 0.5f : 1.2f) * (1f - i / (float)onsetFrames);
            float voiceIn = Onset == Onset.Vowel ? MathF.Min(i / (0.02f * Synth.SampleRate), 1f) : Math.Clamp((i - onsetFrames * 0.6f) / (0.02f * Synth.SampleRate), 0f, 1f);
            float tail = MathF.Min((1f - t) / 0.35f, 1f);
            c.Add(at + i, gain * (smooth.Next(voiced * voiceIn) * tail * tail + lead * 0.3f));
        }
    }
}
