namespace Minagiri.Platform.Audio;

/// <summary>
/// The drum kit shared by the tunes and the impact sounds: a kick is a sine whose pitch drops fast,
/// a snare is a short tone under a burst of noise, hats are high-passed noise. Each writes one hit.
/// </summary>
public static class Drums
{
    public static void Kick(Canvas c, int at, float gain, float startHz = 150f, float endHz = 45f, float seconds = 0.32f)
    {
        var body = new Oscillator();
        var beater = new Oscillator();
        int n = Synth.Frames(seconds), click = Synth.Frames(0.002f);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            float hz = Synth.Glide(startHz, endHz, t * 4f);
            float env = MathF.Exp(-5f * t) * (1f - t);
            float x = body.Next(Waveform.Sine, hz) * env;
            // The beater's click: two milliseconds of a high tone on top of the drop.
            if (i < click) x += (1f - i / (float)click) * 0.3f * beater.Next(Waveform.Sine, 1800f);
            c.Add(at + i, gain * x);
        }
    }

    public static void Snare(Canvas c, int at, float gain, GameRandom random, float seconds = 0.2f)
    {
        var body = new Oscillator();
        var band = new StateVariableFilter(2600f, 0.7f);
        var bright = new HighPass(900f);
        int n = Synth.Frames(seconds);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            float tone = body.Next(Waveform.Triangle, Synth.Glide(240f, 170f, t * 3f)) * MathF.Exp(-18f * t);
            float noise = band.BandPass(bright.Next(Synth.Noise(random))) * 2.2f * MathF.Exp(-7f * t) * (1f - t);
            c.Add(at + i, gain * (tone * 0.55f + noise));
        }
    }

    /// <summary>A hand clap: three quick bursts of band-passed noise and a short tail.</summary>
    public static void Clap(Canvas c, int at, float gain, GameRandom random, float brightnessHz = 1400f)
    {
        var band = new StateVariableFilter(brightnessHz, 1.4f);
        int n = Synth.Frames(0.16f), gap = Synth.Frames(0.011f);
        for (int i = 0; i < n; i++)
        {
            float env = i < 3 * gap ? MathF.Exp(-(i % gap) / (gap * 0.35f)) : MathF.Exp(-(i - 3 * gap) / (n * 0.18f));
            c.Add(at + i, gain * 2.5f * env * band.BandPass(Synth.Noise(random)));
        }
    }

    /// <summary>A closed hat at weight 1 and an open one (longer ring) when <paramref name="open"/>.</summary>
    public static void Hat(Canvas c, int at, float gain, GameRandom random, bool open)
    {
        var high = new HighPass(6500f);
        var high2 = new HighPass(5000f);
        float decay = open ? 0.22f : 0.045f;
        int n = Synth.Frames(decay * 3f);
        for (int i = 0; i < n; i++)
        {
            float env = MathF.Exp(-Synth.Seconds(i) / decay);
            c.Add(at + i, gain * env * high2.Next(high.Next(Synth.Noise(random))));
        }
    }

    /// <summary>A crash cymbal: long bright noise with a slow fall, for the top of a loop or a fanfare's end.</summary>
    public static void Crash(Canvas c, int at, float gain, GameRandom random, float seconds = 1.4f)
    {
        var high = new HighPass(3500f);
        var ring = new StateVariableFilter(5200f, 2f);
        int n = Synth.Frames(seconds);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            float x = high.Next(Synth.Noise(random));
            float env = MathF.Exp(-4f * t) * (1f - t);
            c.Add(at + i, gain * env * (x * 0.8f + ring.BandPass(x) * 0.9f));
        }
    }
}
