using Minagiri.Platform.Audio;

namespace Minagiri.Content.Audio;

/// <summary>The tunes of the moments between fights: the victory screen, the defeat screen and the graduation ceremony.</summary>
public static class EventTunes
{
    static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    static readonly int[] HarmonicMinor = [0, 2, 3, 5, 7, 8, 11];

    /// <summary>Victory: a bright brass march in B-flat that opens like a fanfare.</summary>
    public static readonly TuneScore Victory = new()
    {
        Name = "ShainingStar",
        Tempo = 126f,
        Key = 70,
        Scale = Major,
        Chords = "0 3 4 0 5 3 4 4",
        Melody = "0-0-0-4...7.....|3.5.7.9.a.......|b.9.8.6.8...b...|7.......7-9-b-e-|" +
                 "c.b.9.c.b.9.7.9.|a.9.7.a.9.7.5.7.|8.9.a.b.c.b.a.9.|8...........----",
        Bass = "r.r.f.f.o.o.f.f.",
        Harmony = "c...............",
        Kick = "x...x...x...x...",
        Snare = "....x.......x.xx",
        Hat = "x.x.x.x.x.x.x.x.",
        CrashOnTop = true,
        Lead = TuneInstruments.Brass,
        BassVoice = TuneInstruments.PulseBass,
        Pad = TuneInstruments.Strings,
        Echo = 0.15f,
    };

    /// <summary>Defeat: slow, in D minor, a flute over held strings that sinks to the leading tone.</summary>
    public static readonly TuneScore Defeat = new()
    {
        Name = "LoserBGM",
        Tempo = 72f,
        Key = 74,
        Scale = HarmonicMinor,
        Chords = "0 5 3 4",
        Melody = "4.......3.2.1.2.|0.......Z.0.2...|3.......2.1.0.1.|1...Z...X.......",
        Bass = "r.......f.......",
        Harmony = "c...............",
        Kick = "x...............",
        Lead = TuneInstruments.Flute,
        BassVoice = TuneInstruments.RoundBass,
        Pad = TuneInstruments.Strings,
        Echo = 0.3f,
        EchoSteps = 4,
        DrumLevel = 0.4f,
    };

    /// <summary>The graduation ceremony: a stately hymn in E-flat for brass, with a march drum.</summary>
    public static readonly TuneScore Ceremony = new()
    {
        Name = "Ifuudoudou",
        Tempo = 84f,
        Key = 75,
        Scale = Major,
        Chords = "0 3 4 5 3 4",
        Melody = "4.......2...4...|5.......3...0...|1.......4...6...|7.......5...2...|3...5...7...a...|8.......6...4...",
        Bass = "r...l...r...f...",
        Harmony = "c.......c.......",
        Kick = "x.......x.......",
        Snare = "............o.oo",
        Lead = TuneInstruments.Brass,
        BassVoice = TuneInstruments.RoundBass,
        Pad = TuneInstruments.Strings,
        DrumLevel = 0.6f,
    };

    public static readonly TuneScore[] All = [Victory, Defeat, Ceremony];
}
