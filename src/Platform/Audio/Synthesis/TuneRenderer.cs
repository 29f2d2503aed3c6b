namespace Minagiri.Platform.Audio;

/// <summary>
/// Plays a <see cref="TuneScore"/> into a looping clip: melody (with its echo), bass, harmony and drums,
/// each note written into the clip with its tail wrapping round the loop point. A tune repeats its
/// notes and drum hits many times, so each distinct note and each drum is made once and copied.
/// </summary>
public static class TuneRenderer
{
    // Mix levels of the drum kit under the pitched parts.
    const float KickLevel = 0.85f, SnareLevel = 0.5f, HatLevel = 0.2f;
    // Share of a step left silent before the next note, so repeated notes are heard as two.
    const float Articulation = 0.12f;

    public static void Render(TuneScore score, float[] output)
    {
        if (score.Steps % TuneScore.StepsPerBar != 0)
            throw new FormatException($"{score.Name}: the melody is {score.Steps} steps, not whole bars");
        var random = Synth.NoiseFor(score.Name);
        var chords = score.ChordPerStep();
        var frames = StepFrames(score);
        var canvas = new Canvas(output, wraps: true);

        var lead = new float[output.Length];
        PlayLane(score, score.Lane(score.Melody, "melody"), frames, new Canvas(lead, wraps: true), score.Lead,
            (c, _) => [score.Note(score.Key, TuneScore.Degree(c))]);
        MixWithEcho(score, lead, output);

        PlayLane(score, score.Lane(score.Bass, "bass"), frames, canvas, score.BassVoice,
            (c, step) => [BassNote(score, chords[step], c)]);
        PlayLane(score, score.Lane(score.Harmony, "harmony"), frames, canvas, score.Pad,
            (c, step) => HarmonyNotes(score, chords[step], c));
        PlayDrums(score, frames, canvas, random);

        for (int i = 0; i < output.Length; i++) output[i] = Synth.SoftClip(output[i]);
        Synth.Normalize(output);
    }

    /// <summary>Frame at which each step starts (one extra entry for the loop's end), with the swing applied.</summary>
    static int[] StepFrames(TuneScore score)
    {
        var f = new int[score.Steps + 1];
        for (int s = 0; s <= score.Steps; s++)
        {
            float late = s % 2 == 1 ? score.Swing * score.StepSeconds : 0f;
            f[s] = Synth.Frames(s * score.StepSeconds + late);
        }
        return f;
    }

    static void PlayLane(TuneScore score, string lane, int[] frames, Canvas canvas, Instrument voice, Func<char, int, int[]> notes)
    {
        var made = new Dictionary<(int Note, int Held), float[]>();
        for (int s = 0; s < lane.Length; s++)
        {
            char c = lane[s];
            if (c == '.' || c == '-') continue;
            int end = s + 1;
            while (end < lane.Length && lane[end] == '.') end++;
            int start = frames[s];
            int held = Math.Max(1, (int)((frames[end] - start) - Articulation * score.StepSeconds * Synth.SampleRate));
            var chord = notes(c, s);
            float velocity = (s % 4 == 0 ? 1f : 0.85f) / MathF.Sqrt(chord.Length);
            foreach (int note in chord)
            {
                if (!made.TryGetValue((note, held), out var sound)) made[(note, held)] = sound = voice.Render(held, note);
                Instrument.Stamp(canvas, start, sound, velocity);
            }
        }
    }

    static int BassNote(TuneScore score, int chord, char c)
    {
        int tonic = score.Key - 24;
        return c switch
        {
            'r' => score.Note(tonic, chord),
            't' => score.Note(tonic, chord + 2),
            'f' => score.Note(tonic, chord + 4),
            'o' => score.Note(tonic, chord) + 12,
            'l' => score.Note(tonic, chord + 4) - 12,
            _ => throw new FormatException($"{score.Name}: '{c}' is not a bass note"),
        };
    }

    static int[] HarmonyNotes(TuneScore score, int chord, char c)
    {
        int tonic = score.Key - 12;
        return c switch
        {
            '0' or '1' or '2' => [score.Note(tonic, chord + 2 * (c - '0'))],
            '3' => [score.Note(tonic, chord) + 12],
            'c' => [score.Note(tonic, chord), score.Note(tonic, chord + 2), score.Note(tonic, chord + 4)],
            _ => throw new FormatException($"{score.Name}: '{c}' is not a harmony note"),
        };
    }

    static void PlayDrums(TuneScore score, int[] frames, Canvas canvas, GameRandom random)
    {
        string kick = score.Lane(score.Kick, "kick"), snare = score.Lane(score.Snare, "snare"), hat = score.Lane(score.Hat, "hat");
        float level = score.DrumLevel;
        if (score.CrashOnTop) Drums.Crash(canvas, 0, 0.35f * level, random);
        var kit = new DrumKit(random);
        for (int s = 0; s < score.Steps; s++)
        {
            int at = frames[s];
            if (kick[s] is 'x' or 'o') Instrument.Stamp(canvas, at, kit.Kick, KickLevel * level * (kick[s] == 'x' ? 1f : 0.6f));
            if (snare[s] is 'x' or 'o') Instrument.Stamp(canvas, at, kit.Snare, SnareLevel * level * (snare[s] == 'x' ? 1f : 0.35f));
            if (hat[s] is 'x' or 'o')
                Instrument.Stamp(canvas, at, hat[s] == 'o' ? kit.OpenHat : kit.Hats[s % kit.Hats.Length], HatLevel * level * (s % 4 == 0 ? 1f : 0.75f));
        }
    }

    /// <summary>One of each drum, made once per tune; the hats come in a few takes so the noise doesn't repeat audibly.</summary>
    sealed class DrumKit
    {
        public readonly float[] Kick, Snare, OpenHat;
        public readonly float[][] Hats;

        public DrumKit(GameRandom random)
        {
            Kick = Make(0.4f, c => Drums.Kick(c, 0, 1f));
            Snare = Make(0.25f, c => Drums.Snare(c, 0, 1f, random));
            OpenHat = Make(0.7f, c => Drums.Hat(c, 0, 1f, random, open: true));
            Hats = new float[3][];
            for (int i = 0; i < Hats.Length; i++) Hats[i] = Make(0.15f, c => Drums.Hat(c, 0, 1f, random, open: false));
        }

        static float[] Make(float seconds, Action<Canvas> hit)
        {
            var sound = new float[Synth.Frames(seconds)];
            hit(new Canvas(sound, wraps: false));
            return sound;
        }
    }

    /// <summary>Adds the melody and, when the score asks, its echo: repeats fed back round the loop, so they carry over the loop point too.</summary>
    static void MixWithEcho(TuneScore score, float[] lead, float[] output)
    {
        int n = output.Length;
        if (score.Echo <= 0f)
        {
            for (int i = 0; i < n; i++) output[i] += lead[i];
            return;
        }
        const float Feedback = 0.4f;
        int delay = Synth.Frames(score.EchoSteps * score.StepSeconds);
        var echo = new float[n];
        // Two turns round the loop settle the feedback as if the tune had always been playing.
        for (int turn = 0; turn < 2; turn++)
            for (int i = 0, j = n - delay; i < n; i++, j = j + 1 == n ? 0 : j + 1)
                echo[i] = lead[i] + Feedback * echo[j];
        for (int i = 0, j = n - delay; i < n; i++, j = j + 1 == n ? 0 : j + 1)
            output[i] += lead[i] + score.Echo * echo[j];
    }
}
