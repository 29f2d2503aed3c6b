using Minagiri.Platform.Audio;

namespace Minagiri.Content.Audio;

/// <summary>The shouts and cries of the fighters, and the crowd's cheer at the graduation ceremony.</summary>
public static class VoiceSounds
{
    /// <summary>The attack shout `AT`: a sharp "ya!".</summary>
    public static readonly Cry Attack = new(0.26f, 330f, 250f, Vowel.I, Vowel.A) { VowelTime = 0.2f };

    /// <summary>The knock-down voice `DA`: "uwa..." falling away.</summary>
    public static readonly Cry KnockDown = new(0.55f, 300f, 170f, Vowel.U, Vowel.A) { VowelTime = 0.4f, Breath = 0.15f };

    /// <summary>The captain-defeat cry `YA`: a long "yaaa..." that wavers and sinks.</summary>
    public static readonly Cry CaptainDown = new(0.95f, 340f, 150f, Vowel.I, Vowel.A) { VowelTime = 0.15f, Breath = 0.12f, Vibrato = 0.02f };

    /// <summary>The leader's defeat `yarare`: a higher "kyaa..." that breaks and falls.</summary>
    public static readonly Cry LeaderDown = new(1.0f, 420f, 200f, Vowel.I, Vowel.A) { Onset = Onset.Stop, VowelTime = 0.2f, Vibrato = 0.025f };

    /// <summary>A grunt on taking a blow: short, hoarse "ugh".</summary>
    public static readonly Cry Hurt = new(0.2f, 260f, 200f, Vowel.U, Vowel.O) { Onset = Onset.Breath, Breath = 0.2f };

    public static void Render(float[] buffer, Cry cry, string name)
    {
        cry.Render(new Canvas(buffer, wraps: false), 0, 1f, Synth.NoiseFor(name));
        Synth.Finish(buffer);
    }

    /// <summary>
    /// The cheer `ComeOn`: a bed of band-passed noise swelling and fading, a dozen voices shouting at
    /// their own pitches and times, and scattered clapping.
    /// </summary>
    public static void Cheer(float[] buffer)
    {
        var c = new Canvas(buffer, wraps: false);
        var random = Synth.NoiseFor("ComeOn");
        float length = Synth.Seconds(c.Length);

        var low = new StateVariableFilter(900f, 0.8f);
        var high = new StateVariableFilter(2200f, 1.2f);
        for (int i = 0; i < c.Length; i++)
        {
            float t = i / (float)c.Length;
            float swell = MathF.Min(t / 0.15f, 1f) * MathF.Pow(1f - t, 1.5f);
            float noise = Synth.Noise(random);
            c.Add(i, swell * 0.35f * (low.BandPass(noise) + 0.6f * high.BandPass(noise)));
        }

        ReadOnlySpan<Vowel> shouts = [Vowel.A, Vowel.O, Vowel.E];
        for (int k = 0; k < 12; k++)
        {
            float seconds = random.Range(0.6f, 1.5f);
            float start = random.Range(0f, MathF.Max(0f, length - seconds - 0.1f) * 0.5f);
            float pitch = random.Range(180f, 420f);
            var cry = new Cry(seconds, pitch, pitch * random.Range(0.75f, 1.1f), shouts[k % 3], shouts[(k + 1) % 3])
            {
                Size = random.Range(1.0f, 1.25f),
                Breath = random.Range(0.1f, 0.3f),
                Vibrato = random.Range(0.01f, 0.03f),
                VowelTime = 0.5f,
            };
            cry.Render(c, Synth.Frames(start), random.Range(0.15f, 0.3f), random);
        }

        for (int k = 0; k < 30; k++)
            Drums.Clap(c, Synth.Frames(random.Range(0.05f, length * 0.8f)), random.Range(0.1f, 0.25f), random, random.Range(1000f, 2000f));

        Synth.Finish(buffer);
    }
}
