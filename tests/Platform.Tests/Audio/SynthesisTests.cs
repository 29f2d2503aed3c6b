/*
 * Checks the steps from a written score to a sound file: reading scale degrees and bars, rendering
 * a looping tune, shaping notes with an envelope, running the oscillators and writing WAV bytes.
 * Score supplies a valid one-bar tune, and tests replace only the lanes they are about.
 */
using System.Buffers.Binary;
using Minagiri.Platform;
using Minagiri.Platform.Audio;

namespace Minagiri.Tests;

public class SynthesisTests
{
    /// <summary>
    /// Semitones above the key for the seven degrees of a major scale.
    /// </summary>
    static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];

    static readonly Instrument Lead = new(Waveform.Square, new Envelope(0.005f, 0.1f, 0.7f, 0.08f), 0.3f) { Cutoff = 5000f, Vibrato = 0.15f };
    static readonly Instrument Bass = new(Waveform.Triangle, new Envelope(0.005f, 0.15f, 0.8f, 0.05f), 0.55f);
    static readonly Instrument Pad = new(Waveform.Square, new Envelope(0.004f, 0.08f, 0.35f, 0.05f), 0.16f) { Duty = 0.125f, Cutoff = 3500f };

    /// <summary>
    /// The default melody has 16 steps, which make one bar of four beats, so a bar lasts 2 s at
    /// tempo 120.
    /// </summary>
    static TuneScore Score(string melody = "0...4...7...----", string bass = "r...", string chords = "0") => new()
    {
        Name = "test",
        Tempo = 120f,
        Key = 60,
        Scale = Major,
        Chords = chords,
        Melody = melody,
        Bass = bass,
        Lead = Lead,
        BassVoice = Bass,
        Pad = Pad,
    };

    [Theory]
    [InlineData('0', 60)]
    [InlineData('4', 67)]
    [InlineData('7', 72)]
    [InlineData('b', 79)]
    [InlineData('Z', 59)]
    [InlineData('V', 52)]
    public void Scale_degrees_cross_octaves_both_ways(char degree, int note)
    {
        // Seven degrees make an octave. 'b' is degree 11, an octave plus degree 4, so 60 + 12 + 7
        // = 79. Capitals count down from 'Z' as -1: 'V' is -5, an octave below degree 2, so 60 -
        // 12 + 4 = 52.
        Assert.Equal(note, Score().Note(60, TuneScore.Degree(degree)));
    }

    [Fact]
    public void A_tune_is_as_long_as_its_bars_at_its_tempo()
    {
        // The bar signs only group the steps and are not counted: 32 steps remain.
        var s = Score("0...|4...|7...|----" + "0.......|7.......");
        Assert.Equal(2, s.Bars);
        Assert.Equal(4f, s.Length, 4); // two bars of four beats at 120 beats a minute
    }

    [Theory]
    [InlineData("0...4...7...----", "r..", "0")]          // bass lane does not repeat evenly
    [InlineData("0...4...7...----", "r...", "0 4 5")]     // three chords over sixteen steps
    [InlineData("0...4...7...--", "r.", "0")]             // melody not whole bars
    [InlineData("0...4...7...--!-", "r...", "0")]         // not a degree
    [InlineData("0...4...7...----", "q...", "0")]         // not a bass note
    public void A_score_that_does_not_add_up_is_refused(string melody, string bass, string chords)
    {
        // Building a score does not check it; the refusal is expected inside the lambda below.
        var score = Score(melody, bass, chords);
        Assert.Throws<FormatException>(() => TuneRenderer.Render(score, new float[Synth.Frames(score.Length)]));
    }

    [Fact]
    public void A_note_ringing_past_the_end_of_a_tune_comes_back_at_its_start()
    {
        // One note held over the whole bar: its release tail must land at the top of the loop.
        var score = Score("0...............", "-");
        // The buffer is exactly one loop long, with no room for a tail after the end.
        var samples = new float[Synth.Frames(score.Length)];
        TuneRenderer.Render(score, samples);
        int tail = Synth.Frames(Lead.Envelope.Tail) / 2;
        Assert.Contains(samples.AsSpan(0, tail).ToArray(), s => MathF.Abs(s) > 0.05f);
    }

    [Fact]
    public void The_envelope_rises_holds_and_falls_to_silence()
    {
        // Attack 0.1 s, decay 0.1 s, sustain level 0.5, release 0.2 s. Level takes the time since
        // the note began and how long it was held, so at 1.1 s with a 1 s hold half the release is
        // over and 0.5 has fallen to 0.25.
        var e = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0.5f, e.Level(0.05f, 1f), 4);
        Assert.Equal(1f, e.Level(0.1f, 1f), 4);
        Assert.Equal(0.5f, e.Level(0.5f, 1f), 4);
        Assert.Equal(0.25f, e.Level(1.1f, 1f), 4);
        Assert.Equal(0f, e.Level(1.3f, 1f));
        // Let go during the attack: the release starts from where the level got to.
        Assert.Equal(0.25f, e.Level(0.15f, 0.05f), 4);
    }

    [Fact]
    public void The_band_limited_oscillators_stay_within_full_scale_at_every_pitch()
    {
        foreach (var wave in Enum.GetValues<Waveform>())
            foreach (float hz in new[] { 55f, 440f, 2000f })
            {
                // A new oscillator per case, because Next carries its position in the wave from
                // call to call.
                var osc = new Oscillator();
                float peak = 0f;
                for (int i = 0; i < 4000; i++) peak = MathF.Max(peak, MathF.Abs(osc.Next(wave, hz, 0.25f)));
                // The upper bound leaves room for overshoot above 1 at steep edges, and the lower
                // one catches a wave that is nearly silent.
                Assert.InRange(peak, 0.5f, 1.3f);
            }
    }

    [Fact]
    public void A_wav_file_has_the_right_header_and_16_bit_samples_clamped_to_full_scale()
    {
        var wav = WavEncoder.Encode([0f, 0.5f, -1f, 2f], 22050);
        Assert.Equal(WavEncoder.HeaderBytes + 8, wav.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        // The RIFF size leaves out the first 8 bytes, the tag and the size field itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        // Offsets follow the standard 44-byte header: channels at 22, sample rate at 24, bits per
        // sample at 34 and data size at 40, here 4 samples of 2 bytes.
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        short[] pcm = [.. Enumerable.Range(0, 4).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i)))];
        // Samples are scaled by 32767: 0.5 gives 16383.5, rounded to 16384, and -1 gives -32767
        // rather than -32768. The 2 is clamped to full scale instead of wrapping round.
        Assert.Equal([0, 16384, -32767, 32767], pcm);
    }
}
