/*
 * Defines each voice once as a shared instance that scores pick as Lead, BassVoice or Pad. Editing
 * one therefore changes every tune that uses it: RoundBass, for example, plays in Pool, HotSpring,
 * Adventure, Defeat and Ceremony. Envelope times are in seconds, and Detune is in semitones.
 */
using Minagiri.Platform.Audio;

namespace Minagiri.Content.Audio;

/// <summary>The instruments the tunes and jingles share, so each tune is a score and a choice of voices.</summary>
public static class TuneInstruments
{
    public static readonly Instrument SquareLead = new(Waveform.Square, new Envelope(0.005f, 0.1f, 0.7f, 0.08f), 0.3f)
    {
        Cutoff = 5000f,
        Vibrato = 0.15f,
    };

    public static readonly Instrument PulseLead = new(Waveform.Square, new Envelope(0.004f, 0.12f, 0.6f, 0.1f), 0.3f)
    {
        Duty = 0.25f,
        Cutoff = 4500f,
        Vibrato = 0.12f,
    };

    /// <summary>
    /// The small Detune is a tenth of a semitone, enough to thicken the note without sounding as a
    /// second pitch.
    /// </summary>
    public static readonly Instrument RockLead = new(Waveform.Saw, new Envelope(0.005f, 0.2f, 0.75f, 0.1f), 0.28f)
    {
        Cutoff = 2200f,
        CutoffSweep = 2600f,
        Detune = 0.1f,
        Vibrato = 0.2f,
    };

    /// <summary>
    /// Detune 12 puts the sine layer an octave up, at twice the frequency; Bell's 19 comes to about
    /// three times.
    /// </summary>
    public static readonly Instrument Flute = new(Waveform.Triangle, new Envelope(0.03f, 0.1f, 0.8f, 0.12f), 0.42f)
    {
        Layer = Waveform.Sine,
        Detune = 12f,
        Vibrato = 0.2f,
    };

    /// <summary>A koto-like pluck: bright at the strike, dark as it rings.</summary>
    public static readonly Instrument Koto = new(Waveform.Saw, new Envelope(0.002f, 0.7f, 0f, 0.15f), 0.45f)
    {
        Cutoff = 900f,
        CutoffSweep = 3800f,
        Layer = Waveform.Triangle,
        Detune = 12f,
    };

    public static readonly Instrument Brass = new(Waveform.Saw, new Envelope(0.03f, 0.15f, 0.8f, 0.15f), 0.32f)
    {
        Cutoff = 800f,
        CutoffSweep = 2600f,
        Detune = 0.08f,
        Vibrato = 0.15f,
    };

    /// <summary>A soft mallet: a sine with a quiet twelfth above, struck and left to ring.</summary>
    public static readonly Instrument Bell = new(Waveform.Sine, new Envelope(0.002f, 0.9f, 0f, 0.3f), 0.4f)
    {
        Layer = Waveform.Sine,
        Detune = 19f,
    };

    public static readonly Instrument PickUp = new(Waveform.Square, new Envelope(0.002f, 0.12f, 0.3f, 0.08f), 0.35f)
    {
        Duty = 0.25f,
        Cutoff = 7000f,
    };

    public static readonly Instrument RoundBass = new(Waveform.Triangle, new Envelope(0.005f, 0.15f, 0.8f, 0.05f), 0.55f);

    public static readonly Instrument SynthBass = new(Waveform.Saw, new Envelope(0.004f, 0.18f, 0.6f, 0.05f), 0.45f)
    {
        Cutoff = 350f,
        CutoffSweep = 900f,
    };

    public static readonly Instrument PulseBass = new(Waveform.Square, new Envelope(0.004f, 0.1f, 0.7f, 0.04f), 0.3f)
    {
        Cutoff = 700f,
    };

    public static readonly Instrument Stab = new(Waveform.Square, new Envelope(0.004f, 0.08f, 0.35f, 0.05f), 0.16f)
    {
        Duty = 0.125f,
        Cutoff = 3500f,
    };

    /// <summary>
    /// The 0.18 s attack is about half a beat at Jonson's tempo (60 / 168 = 0.36 s), so this voice
    /// suits held chords; quick repeated notes would end before it swells.
    /// </summary>
    public static readonly Instrument Strings = new(Waveform.Saw, new Envelope(0.18f, 0.3f, 0.75f, 0.35f), 0.14f)
    {
        Cutoff = 1300f,
        Detune = 0.12f,
    };

    /// <summary>
    /// The low 0.2 sustain lets each note fall away quickly, which keeps the steps of a broken
    /// chord apart.
    /// </summary>
    public static readonly Instrument SoftArp = new(Waveform.Triangle, new Envelope(0.004f, 0.25f, 0.2f, 0.1f), 0.2f);
}
