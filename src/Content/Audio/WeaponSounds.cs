using Minagiri.Platform;
using Minagiri.Platform.Audio;

namespace Minagiri.Content.Audio;

/// <summary>
/// One shot of a gun, built from four layers: the crack (bright noise, a few milliseconds), the body
/// (darker noise), the thump (a falling sine) and the room (a long, dark tail). The guns differ only in
/// these numbers.
/// </summary>
public readonly record struct Gunshot(
    float CrackDecay, float BodyCutoff, float BodyDecay, float ThumpHz, float ThumpDecay, float TailCutoff, float TailDecay, float TailLevel)
{
    public static readonly Gunshot Rifle = new(0.004f, 2200f, 0.03f, 120f, 0.04f, 1200f, 0.08f, 0.15f);
    public static readonly Gunshot HandGun = new(0.006f, 2600f, 0.06f, 150f, 0.08f, 900f, 0.18f, 0.25f);
    public static readonly Gunshot Shotgun = new(0.008f, 1500f, 0.12f, 100f, 0.15f, 600f, 0.3f, 0.35f);

    public void Render(Canvas c, int at, float gain, GameRandom random)
    {
        var crack = new HighPass(2500f);
        var body = new LowPass(BodyCutoff);
        var tail = new LowPass(TailCutoff);
        var thump = new Oscillator();
        int n = Synth.Frames(MathF.Max(TailDecay * 5f, ThumpDecay * 5f));
        for (int i = 0; i < n; i++)
        {
            float t = Synth.Seconds(i);
            float noise = Synth.Noise(random);
            float x = crack.Next(noise) * MathF.Exp(-t / CrackDecay)
                + body.Next(noise) * 1.6f * MathF.Exp(-t / BodyDecay)
                + thump.Next(Waveform.Sine, Synth.Glide(ThumpHz, ThumpHz * 0.4f, t / (ThumpDecay * 2f))) * 0.9f * MathF.Exp(-t / ThumpDecay)
                + tail.Next(noise) * TailLevel * 3f * MathF.Exp(-t / TailDecay);
            c.Add(at + i, gain * x);
        }
    }
}

/// <summary>The guns, their empty click and the shotgun's pump.</summary>
public static class WeaponSounds
{
    /// <summary>Shots of the automatic rifle are a tenth of a second apart.</summary>
    public const float RifleInterval = 0.1f;

    /// <summary>
    /// The rifle burst `AKSE`: ten shots in the first second, then the room dies away. The game rewinds it
    /// each time it passes one second, so the first second must loop by itself: it holds exactly ten shots.
    /// </summary>
    public static void RifleBurst(float[] buffer)
    {
        var c = new Canvas(buffer, wraps: false);
        var random = Synth.NoiseFor("AKSE");
        for (int k = 0; k < 10; k++)
        {
            int at = Synth.Frames(k * RifleInterval);
            Gunshot.Rifle.Render(c, at, 0.9f + 0.1f * Synth.Noise(random), random);
            Clack(c, at + Synth.Frames(0.035f), 3500f, 0.01f, 0.25f, random);
        }
        Synth.Finish(buffer);
    }

    public static void HandGun(float[] buffer) => Shot(buffer, Gunshot.HandGun, "HandGunSE");

    public static void Shotgun(float[] buffer) => Shot(buffer, Gunshot.Shotgun, "SHOTGunSE");

    static void Shot(float[] buffer, Gunshot gun, string name)
    {
        gun.Render(new Canvas(buffer, wraps: false), 0, 1f, Synth.NoiseFor(name));
        Synth.Finish(buffer);
    }

    /// <summary>The empty gun `TamagireSE`: the hammer falls on nothing, two dry metallic clicks.</summary>
    public static void EmptyClick(float[] buffer)
    {
        var c = new Canvas(buffer, wraps: false);
        var random = Synth.NoiseFor("TamagireSE");
        Clack(c, 0, 4200f, 0.008f, 1f, random);
        Clack(c, Synth.Frames(0.05f), 2600f, 0.012f, 0.7f, random);
        Synth.Finish(buffer);
    }

    /// <summary>The shotgun pump `KachaSE`: "ka" as the slide goes back, "cha" as it slams home.</summary>
    public static void Pump(float[] buffer)
    {
        var c = new Canvas(buffer, wraps: false);
        var random = Synth.NoiseFor("KachaSE");
        Clack(c, 0, 1800f, 0.02f, 1f, random);
        Slide(c, 0, 800f, 0.06f, 0.5f, random);
        Clack(c, Synth.Frames(0.2f), 3000f, 0.025f, 1f, random);
        Slide(c, Synth.Frames(0.2f), 2500f, 0.04f, 0.4f, random);
        Synth.Finish(buffer);
    }

    /// <summary>A metal part striking: a burst of noise ringing through a narrow band.</summary>
    public static void Clack(Canvas c, int at, float hz, float decay, float gain, GameRandom random)
    {
        var ring = new StateVariableFilter(hz, 8f);
        int n = Synth.Frames(decay * 6f), burst = Synth.Frames(0.001f);
        for (int i = 0; i < n; i++)
        {
            float x = i < burst ? Synth.Noise(random) : 0f;
            c.Add(at + i, gain * 4f * ring.BandPass(x) * MathF.Exp(-Synth.Seconds(i) / decay));
        }
    }

    /// <summary>Metal sliding on metal: filtered noise with a quick fall.</summary>
    static void Slide(Canvas c, int at, float cutoff, float seconds, float gain, GameRandom random)
    {
        var band = new StateVariableFilter(cutoff, 1.5f);
        int n = Synth.Frames(seconds);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            c.Add(at + i, gain * band.BandPass(Synth.Noise(random)) * (1f - t) * MathF.Min(i / 40f, 1f));
        }
    }
}
