namespace Minagiri.Platform.Audio;

/// <summary>
/// A looping tune written as step patterns, sixteen steps to a bar, in the spirit of a tracker.
/// Pattern strings ignore spaces and '|' (bar lines for the reader). In every lane '.' holds the note
/// before and '-' is a rest.
/// <list type="bullet">
/// <item>Melody: one scale degree per step from <see cref="DegreeDigits"/> ('0' the tonic, '7' its octave on a seven-note scale, 'Z' one step below).</item>
/// <item>Chords: one degree per token, spread evenly over the tune; each is the triad stacked on that degree of the scale.</item>
/// <item>Bass, relative to the chord: 'r' root, 't' third, 'f' fifth, 'o' octave, 'l' the fifth below.</item>
/// <item>Harmony: '0' '1' '2' a chord tone (arpeggios), '3' the root an octave up, 'c' the whole triad (stabs and pads).</item>
/// <item>Drums: 'x' a full hit, 'o' a soft one (for hats: open).</item>
/// </list>
/// Lanes shorter than the melody repeat. The key is the tonic of the melody; bass sits two octaves and
/// harmony one octave below it.
/// </summary>
public sealed record TuneScore
{
    public const string DegreeDigits = "VWXYZ0123456789abcdefg";
    const int DegreeZero = 5;
    public const int StepsPerBar = 16;

    public required string Name { get; init; }
    public required float Tempo { get; init; }
    public required int Key { get; init; }
    public required int[] Scale { get; init; }
    public required string Chords { get; init; }
    public required string Melody { get; init; }
    public required string Bass { get; init; }
    public string Harmony { get; init; } = "-";
    public string Kick { get; init; } = "-";
    public string Snare { get; init; } = "-";
    public string Hat { get; init; } = "-";
    /// <summary>A crash cymbal on the first beat of the loop.</summary>
    public bool CrashOnTop { get; init; }
    public required Instrument Lead { get; init; }
    public required Instrument BassVoice { get; init; }
    public required Instrument Pad { get; init; }
    /// <summary>Share of a step by which the off-beat sixteenths are late (0 straight, 0.33 a shuffle).</summary>
    public float Swing { get; init; }
    /// <summary>Echo on the melody: level of the repeats, 0 for none; they come <see cref="EchoSteps"/> apart.</summary>
    public float Echo { get; init; }
    public int EchoSteps { get; init; } = 3;
    public float DrumLevel { get; init; } = 1f;

    public float StepSeconds => 60f / Tempo / 4f;
    public int Steps => Strip(Melody).Length;
    public int Bars => Steps / StepsPerBar;
    public float Length => Steps * StepSeconds;

    public static string Strip(string pattern) => pattern.Replace(" ", "").Replace("|", "");

    public static int Degree(char c)
    {
        int i = DegreeDigits.IndexOf(c);
        if (i < 0) throw new FormatException($"'{c}' is not a scale degree");
        return i - DegreeZero;
    }

    /// <summary>The note of a scale degree counted from <paramref name="tonic"/>, across octaves.</summary>
    public int Note(int tonic, int degree)
    {
        int len = Scale.Length;
        int octave = (int)MathF.Floor(degree / (float)len);
        return tonic + 12 * octave + Scale[degree - octave * len];
    }

    /// <summary>The chord degree under every step.</summary>
    public int[] ChordPerStep()
    {
        var tokens = Chords.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        int steps = Steps;
        if (tokens.Length == 0 || steps % tokens.Length != 0)
            throw new FormatException($"{Name}: {tokens.Length} chords do not divide {steps} steps");
        var perStep = new int[steps];
        int span = steps / tokens.Length;
        for (int s = 0; s < steps; s++) perStep[s] = Degree(tokens[s / span][0]);
        return perStep;
    }

    /// <summary>The lane stretched to the melody's length, checked to repeat evenly.</summary>
    public string Lane(string pattern, string lane)
    {
        var p = Strip(pattern);
        int steps = Steps;
        if (p.Length == 0 || steps % p.Length != 0)
            throw new FormatException($"{Name}: the {lane} lane ({p.Length} steps) does not repeat evenly over {steps}");
        return p.Length == steps ? p : string.Concat(Enumerable.Repeat(p, steps / p.Length));
    }
}
