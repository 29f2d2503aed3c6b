namespace Minagiri.Platform.Audio;

/// <summary>
/// Shared numbers and small sample helpers of the game's synthesiser. Everything is mono float PCM at
/// 22,050 Hz: the game's sounds are short and bright enough that the lower rate loses nothing audible,
/// and it halves the time the whole bank takes to make.
/// </summary>
public static class Synth
{
    public const int SampleRate = 22050;
    public const float Nyquist = SampleRate / 2f;
    public const float SecondsPerFrame = 1f / SampleRate;

    /// <summary>Loudest sample a finished clip may hold; the headroom keeps two overlapping effects from clipping hard.</summary>
    public const float Peak = 0.89f;

    public static int Frames(float seconds) => (int)MathF.Round(seconds * SampleRate);

    public static float Seconds(int frame) => frame * SecondsPerFrame;

    public static float MidiToHz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>A uniform sample of white noise in [−1, 1).</summary>
    public static float Noise(GameRandom random) => (int)random.NextUInt() * (1f / 2147483648f);

    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>An exponential glide from <paramref name="from"/> to <paramref name="to"/>, as pitch drops of drums and cries sound natural in ratio, not in hertz.</summary>
    public static float Glide(float from, float to, float t) => from * MathF.Pow(to / from, Math.Clamp(t, 0f, 1f));

    /// <summary>Scales the clip so its loudest sample reaches <see cref="Peak"/>; a silent clip stays silent.</summary>
    public static void Normalize(Span<float> samples, float peak = Peak)
    {
        float max = 0f;
        foreach (float s in samples) max = MathF.Max(max, MathF.Abs(s));
        if (max < 1e-9f) return;
        float k = peak / max;
        for (int i = 0; i < samples.Length; i++) samples[i] *= k;
    }

    /// <summary>
    /// Linear fades at both ends, so a one-shot starts and stops without a click. The fade-in is only half
    /// a millisecond: any longer blunts the crack of a shot or a hit.
    /// </summary>
    public static void FadeEdges(Span<float> samples, float fadeIn = 0.0005f, float fadeOut = 0.004f)
    {
        int n = Math.Min(Frames(fadeIn), samples.Length / 2);
        for (int i = 0; i < n; i++) samples[i] *= i / (float)n;
        n = Math.Min(Frames(fadeOut), samples.Length / 2);
        for (int i = 0; i < n; i++) samples[samples.Length - 1 - i] *= i / (float)n;
    }

    /// <summary>The last touch on every sound effect: fades at the ends, then the common peak level.</summary>
    public static void Finish(float[] samples)
    {
        FadeEdges(samples);
        Normalize(samples);
    }

    /// <summary>Gentle saturation that keeps small signals linear; used on dense mixes before normalising.</summary>
    public static float SoftClip(float x) => x / (1f + MathF.Abs(x) * 0.35f);

    /// <summary>A noise seed from a clip's name, so every clip has its own noise and the same noise every run.</summary>
    public static GameRandom NoiseFor(string name)
    {
        uint h = 2166136261;
        foreach (char ch in name) h = (h ^ ch) * 16777619;
        return new GameRandom(unchecked((int)h));
    }
}
