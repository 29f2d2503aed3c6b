using Minagiri.Platform;
using Minagiri.Platform.Audio;

namespace Minagiri.Content.Audio;

/// <summary>Blows and blasts: the punch and kick hits, a bullet striking, the sword's swing and the rocket's explosion.</summary>
public static class ImpactSounds
{
    /// <summary>A punch landing (`hit`): a short low thump under a slap of noise.</summary>
    public static void Punch(float[] buffer)
    {
        var c = new Canvas(buffer, wraps: false);
        var random = Synth.NoiseFor("hit");
        Drums.Kick(c, 0, 0.9f, 180f, 60f, 0.2f);
        Burst(c, 0, new LowPass(3000f), 0.02f, 0.7f, random);
        Burst(c, 0, new LowPass(9000f), 0.006f, 0.5f, random);
        Synth.Finish(buffer);
    }

    /// <summary>A kick or knock-down strike: deeper than the punch, with a crunch.</summary>
    public static void Kick(float[] buffer)
    {
        var c = new Canvas(buffer, wraps: false);
        var random = Synth.NoiseFor("kick");
        Drums.Kick(c, 0, 1f, 130f, 42f, 0.3f);
        Burst(c, 0, new LowPass(1500f), 0.05f, 0.8f, random);
        var crunch = new StateVariableFilter(700f, 2f);
        int n = Synth.Frames(0.12f);
        for (int i = 0; i < n; i++)
            c.Add(i + Synth.Frames(0.005f), 0.6f * crunch.BandPass(Synth.Noise(random)) * MathF.Exp(-Synth.Seconds(i) / 0.04f));
        Synth.Finish(buffer);
    }

    /// <summary>A bullet striking a body (`hita`): a quick band of noise and a dull thud.</summary>
    public static void BulletHit(float[] buffer)
    {
        var c = new Canvas(buffer, wraps: false);
        var random = Synth.NoiseFor("hita");
        var band = new StateVariableFilter(1200f, 1.5f);
        int n = Synth.Frames(0.12f);
        for (int i = 0; i < n; i++)
            c.Add(i, 1.4f * band.BandPass(Synth.Noise(random)) * MathF.Exp(-Synth.Seconds(i) / 0.03f));
        Drums.Kick(c, 0, 0.5f, 200f, 80f, 0.12f);
        Burst(c, 0, new LowPass(9000f), 0.004f, 0.4f, random);
        Synth.Finish(buffer);
    }

    /// <summary>A blade cutting the air: noise whose band rises to the swing's fastest point and falls away.</summary>
    public static void Swing(float[] buffer)
    {
        var c = new Canvas(buffer, wraps: false);
        var random = Synth.NoiseFor("swing");
        var band = new StateVariableFilter(500f, 3f);
        for (int i = 0; i < c.Length; i++)
        {
            float t = i / (float)c.Length;
            if (i % 32 == 0) band.Set(t < 0.4f ? Synth.Glide(500f, 2800f, t / 0.4f) : Synth.Glide(2800f, 900f, (t - 0.4f) / 0.6f), 3f);
            float shape = t < 0.4f ? t / 0.4f : MathF.Pow(1f - (t - 0.4f) / 0.6f, 2f);
            c.Add(i, shape * shape * band.BandPass(Synth.Noise(random)));
        }
        Synth.Finish(buffer);
    }

    /// <summary>The rocket's explosion: a crack, a rumble that darkens as it fades, a sub-bass drop and crackle.</summary>
    public static void Explosion(float[] buffer)
    {
        var c = new Canvas(buffer, wraps: false);
        var random = Synth.NoiseFor("explosion");
        Burst(c, 0, new LowPass(9000f), 0.01f, 0.8f, random);
        var rumble = new LowPass(4000f);
        var rumble2 = new LowPass(4000f);
        var sub = new Oscillator();
        var crackle = new StateVariableFilter(2000f, 2f);
        for (int i = 0; i < c.Length; i++)
        {
            float t = i / (float)c.Length;
            if (i % 16 == 0)
            {
                float cutoff = Synth.Glide(4000f, 150f, t * 1.4f);
                rumble.SetCutoff(cutoff);
                rumble2.SetCutoff(cutoff);
            }
            float noise = Synth.Noise(random);
            float body = rumble2.Next(rumble.Next(noise)) * 2.2f * MathF.Exp(-2.6f * t) * MathF.Min(i / 80f, 1f);
            float low = sub.Next(Waveform.Sine, Synth.Glide(70f, 28f, t * 1.5f)) * 0.8f * MathF.Exp(-3f * t);
            // Sparse impulses through a band read as debris crackling in the first half.
            float spark = t < 0.5f && random.NextUInt() % 900 == 0 ? 1f : 0f;
            float pops = crackle.BandPass(spark * 6f) * (1f - 2f * MathF.Min(t, 0.5f));
            c.Add(i, Synth.SoftClip((body + low + pops) * 1.4f));
        }
        Synth.Finish(buffer);
    }

    /// <summary>Filtered noise with an exponential fall: the slap, snap and crack layers.</summary>
    static void Burst(Canvas c, int at, LowPass filter, float decay, float gain, GameRandom random)
    {
        int n = Synth.Frames(decay * 6f);
        for (int i = 0; i < n; i++)
            c.Add(at + i, gain * filter.Next(Synth.Noise(random)) * MathF.Exp(-Synth.Seconds(i) / decay));
    }
}
