namespace Minagiri.Platform.Audio;

/// <summary>
/// A pitched voice for the tunes and jingles: one or two oscillators (the second detuned for width),
/// an amplitude envelope, a low-pass whose cutoff opens with the envelope (brass and plucks), and a
/// vibrato that fades in on held notes.
/// </summary>
public sealed record Instrument(Waveform Wave, Envelope Envelope, float Gain)
{
    public float Duty { get; init; } = 0.5f;
    public float Cutoff { get; init; } = 9000f;
    /// <summary>Hertz added to the cutoff at the envelope's peak.</summary>
    public float CutoffSweep { get; init; }
    /// <summary>Vibrato depth in semitones, reached 0.2 s into a note.</summary>
    public float Vibrato { get; init; }
    /// <summary>Second oscillator's detune in semitones; 0 plays one oscillator.</summary>
    public float Detune { get; init; }
    /// <summary>Second oscillator's waveform, an octave or a colour apart from the first.</summary>
    public Waveform? Layer { get; init; }

    const int FilterUpdate = 16;

    /// <summary>Writes one note of <paramref name="heldFrames"/> plus its release tail.</summary>
    public void Play(Canvas c, int at, int heldFrames, float midi, float velocity) => Stamp(c, at, Render(heldFrames, midi), velocity);

    /// <summary>One note at full velocity: the held part and the release tail.</summary>
    public float[] Render(int heldFrames, float midi)
    {
        float held = Synth.Seconds(heldFrames);
        var note = new float[heldFrames + Synth.Frames(Envelope.Tail)];
        float hz = Synth.MidiToHz(midi);
        var a = new Oscillator();
        var b = new Oscillator(0.37f);
        var wobble = new Oscillator();
        var filter = new LowPass(Cutoff);
        float second = Detune != 0f || Layer != null ? MathF.Pow(2f, Detune / 12f) : 0f;
        var layer = Layer ?? Wave;

        for (int i = 0; i < note.Length; i++)
        {
            float t = Synth.Seconds(i);
            float env = Envelope.Level(t, held);
            float f = hz;
            if (Vibrato > 0f)
                f *= 1f + Vibrato * 0.0578f * MathF.Min(t / 0.2f, 1f) * wobble.Next(Waveform.Sine, 5.5f);
            float x = a.Next(Wave, f, Duty);
            if (second > 0f) x = 0.6f * x + 0.5f * b.Next(layer, f * second, Duty);
            if (CutoffSweep > 0f && i % FilterUpdate == 0) filter.SetCutoff(Cutoff + CutoffSweep * env);
            note[i] = Gain * env * filter.Next(x);
        }
        return note;
    }

    public static void Stamp(Canvas c, int at, float[] sound, float gain)
    {
        for (int i = 0; i < sound.Length; i++) c.Add(at + i, gain * sound[i]);
    }
}
