using Minagiri.Platform.Audio;

namespace Minagiri.Content.Audio;

/// <summary>The menu and reward sounds: the click, the pop, the carousel swoosh, the fanfare and the pick-up jingle.</summary>
public static class UiSounds
{
    /// <summary>The click of every menu control: a short sine that drops an octave, with a tick on top.</summary>
    public static void Click(float[] buffer)
    {
        var c = new Canvas(buffer, wraps: false);
        var random = Synth.NoiseFor("popa");
        var osc = new Oscillator();
        var tick = new HighPass(3000f);
        for (int i = 0; i < c.Length; i++)
        {
            float t = i / (float)c.Length;
            float tone = osc.Next(Waveform.Sine, Synth.Glide(1500f, 700f, t * 2.5f)) * MathF.Exp(-7f * t);
            float click = i < 60 ? tick.Next(Synth.Noise(random)) * (1f - i / 60f) : 0f;
            c.Add(i, tone + click * 0.5f);
        }
        Synth.Finish(buffer);
    }

    /// <summary>The general "pun" pop: a bubble whose pitch springs up.</summary>
    public static void Pop(float[] buffer)
    {
        var c = new Canvas(buffer, wraps: false);
        var osc = new Oscillator();
        var over = new Oscillator();
        for (int i = 0; i < c.Length; i++)
        {
            float t = i / (float)c.Length;
            float hz = Synth.Glide(280f, 950f, t / 0.35f);
            float env = MathF.Min(i / 60f, 1f) * MathF.Exp(-6f * t);
            c.Add(i, env * (osc.Next(Waveform.Sine, hz) + 0.2f * over.Next(Waveform.Sine, hz * 2f)));
        }
        Synth.Finish(buffer);
    }

    /// <summary>The carousel's "fon": a breath of noise whose band sweeps up and settles.</summary>
    public static void Swoosh(float[] buffer)
    {
        var c = new Canvas(buffer, wraps: false);
        var random = Synth.NoiseFor("fon");
        var band = new StateVariableFilter(400f, 2f);
        var hum = new Oscillator();
        for (int i = 0; i < c.Length; i++)
        {
            float t = i / (float)c.Length;
            if (i % 32 == 0) band.Set(Synth.Glide(400f, 3200f, t * 1.6f), 2.2f);
            float shape = MathF.Sin(MathF.PI * t);
            c.Add(i, shape * shape * (band.BandPass(Synth.Noise(random)) + 0.15f * hum.Next(Waveform.Sine, Synth.Glide(300f, 600f, t))));
        }
        Synth.Finish(buffer);
    }

    /// <summary>The fanfare `rappa`: "ta-ta-ta-taa" on brass, the last chord held over a drum and a cymbal.</summary>
    public static void Fanfare(float[] buffer)
    {
        var c = new Canvas(buffer, wraps: false);
        var random = Synth.NoiseFor("rappa");
        var brass = TuneInstruments.Brass;
        // (start, held, note): three repeated calls, a step up, then the held top note.
        ReadOnlySpan<(float At, float Held, int Note)> calls =
        [
            (0.00f, 0.09f, 72), (0.12f, 0.09f, 72), (0.24f, 0.09f, 72), (0.36f, 0.2f, 76), (0.6f, 0.85f, 79),
        ];
        foreach (var (at, held, note) in calls)
        {
            brass.Play(c, Synth.Frames(at), Synth.Frames(held), note, 1f);
            brass.Play(c, Synth.Frames(at), Synth.Frames(held), note - 5, 0.6f);
        }
        brass.Play(c, Synth.Frames(0.6f), Synth.Frames(0.85f), 84, 0.5f);
        brass.Play(c, Synth.Frames(0.6f), Synth.Frames(0.85f), 64, 0.5f);
        Drums.Kick(c, Synth.Frames(0.6f), 0.8f, 110f, 50f, 0.5f);
        Drums.Crash(c, Synth.Frames(0.6f), 0.3f, random, 1.0f);
        Synth.Finish(buffer);
    }

    /// <summary>The pick-up jingle: a quick rising arpeggio that rings on its top note.</summary>
    public static void PickUp(float[] buffer)
    {
        var c = new Canvas(buffer, wraps: false);
        ReadOnlySpan<int> notes = [84, 88, 91, 96];
        for (int k = 0; k < notes.Length; k++)
        {
            float held = k == notes.Length - 1 ? 0.18f : 0.05f;
            TuneInstruments.PickUp.Play(c, Synth.Frames(0.06f * k), Synth.Frames(held), notes[k], 1f);
        }
        Synth.Finish(buffer);
    }
}
