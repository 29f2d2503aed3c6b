/*
 * Holds the battle music as data: each score names a key, a scale, a chord row, step patterns and
 * three voices from TuneInstruments. Nothing is played here; GameSounds turns every entry of All
 * into a looping recipe that TuneRenderer renders, with the score's Name as the clip name. In
 * every score a melody bar is sixteen characters between bars marked |, as long as each bass,
 * harmony and drum pattern, and there is one chord per melody bar. Static fields initialise in
 * textual order, so the scales must stay above the scores and the scores above All.
 */
using Minagiri.Platform.Audio;

namespace Minagiri.Content.Audio;

/// <summary>
/// The music of the seven battle grounds, one mood each: a driving minor for the office, a bright major
/// for the school, a laid-back summer tune for the pool, rock for the gym, a Japanese scale for the
/// hot spring, a fast harmonic-minor menace for the jonson side and an easy stroll for the town.
/// </summary>
public static class BattleTunes
{
    /// <summary>
    /// Scales are semitones above the key note, within one octave. With Key 72 (C) the last entry,
    /// 11, gives 83, the B just below the next C.
    /// </summary>
    static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    /// <summary>
    /// Differs from Minor only in its last note, 11 for 10: one semitone under the octave, which
    /// gives the stronger pull back to the key note.
    /// </summary>
    static readonly int[] HarmonicMinor = [0, 2, 3, 5, 7, 8, 11];
    /// <summary>The "in" scale: tonic, a half step, the fourth, the fifth and a minor sixth.</summary>
    static readonly int[] InScale = [0, 1, 5, 7, 8];

    /// <summary>
    /// Key is a MIDI note number, so 69 with Minor makes this A minor. Name is the clip name scenes
    /// look the music up by, so changing it here alone would break that link.
    /// </summary>
    public static readonly TuneScore Office = new()
    {
        Name = "BattleOffice",
        Tempo = 132f,
        Key = 69,
        Scale = Minor,
        Chords = "0 5 2 6 0 5 3 4",
        Melody = "0.2.4.7.6.4.2.4.|5...4.2.3...----|2.4.6.9.8.6.4.6.|8...9.8.6...----|" +
                 "7.7.9.7.b.9.7.6.|5.5.7.5.9...7...|3.5.7.a.9.7.5.3.|4...6...8...b.--",
        Bass = "r.rro.r.r.rro.f.",
        Harmony = "0121012101210121",
        Kick = "x.....x.x.....o.",
        Snare = "....x.......x...",
        Hat = "x.x.x.x.x.x.x.xo",
        Lead = TuneInstruments.PulseLead,
        BassVoice = TuneInstruments.SynthBass,
        Pad = TuneInstruments.SoftArp,
        Echo = 0.25f,
    };

    /// <summary>
    /// C major. The harmony and the hits of the bass interlock: the chord falls on the third step
    /// of each group of four.
    /// </summary>
    public static readonly TuneScore School = new()
    {
        Name = "BattleSchool",
        Tempo = 144f,
        Key = 72,
        Scale = Major,
        Chords = "0 4 5 3 0 4 3 4",
        Melody = "4-4-7.6.7.9.7...|8.7.6.4.6...4...|5-5-7.9.b.9.7...|a.9.7.5.7...----|" +
                 "4-4-7.6.7.9.b...|b.a.9.8.b...8...|a.9.a.b.c.b.9.7.|8...6...4...----",
        Bass = "r.o.r.o.r.o.f.o.",
        Harmony = "--c.--c.--c.--c.",
        Kick = "x.......x.x.....",
        Snare = "....x.......x..o",
        Hat = "x.x.x.x.x.x.x.x.",
        CrashOnTop = true,
        Lead = TuneInstruments.SquareLead,
        BassVoice = TuneInstruments.PulseBass,
        Pad = TuneInstruments.Stab,
        Echo = 0.2f,
    };

    /// <summary>
    /// F major, and with Adventure one of the two battle tunes that set Swing; the others keep the
    /// score's default.
    /// </summary>
    public static readonly TuneScore Pool = new()
    {
        Name = "BattlePool",
        Tempo = 120f,
        Key = 65,
        Scale = Major,
        Chords = "0 3 4 0 5 1 4 0",
        Melody = "7...9.b...9.7...|a...9.7...5.3...|4.6.8.b...9.8...|7.......--------|" +
                 "5.7.9...8.7.5...|8.a.c...b.a.8...|b...9.b.c.b.9.8.|7...4.2.0...----",
        Bass = "r--r--f-r--r--o-",
        Harmony = "--c---c---c---c-",
        Kick = "x......x..x.....",
        Snare = "....o.......x...",
        Hat = "x.xox.xox.xox.xo",
        Swing = 0.2f,
        Lead = TuneInstruments.Flute,
        BassVoice = TuneInstruments.RoundBass,
        Pad = TuneInstruments.Stab,
        Echo = 0.3f,
    };

    /// <summary>
    /// E minor. Echo is left unset, so this tune takes whatever TuneScore gives by default.
    /// </summary>
    public static readonly TuneScore Gym = new()
    {
        Name = "BattleTaiiku",
        Tempo = 152f,
        Key = 64,
        Scale = Minor,
        Chords = "0 5 6 0 3 5 4 4",
        Melody = "0.0.4.0.7.0.6.4.|5...4.2.4.......|6.6.8.6.b.8.6.5.|7.......4.5.6...|" +
                 "a.9.7.a.9.7.5.7.|9.7.5.9.7.5.4.5.|8.6.4.8.6.4.6.8.|b...a...8...6...",
        Bass = "r.r.r.r.r.r.o.r.",
        Harmony = "c...c...c...c...",
        Kick = "x...x...x...x.x.",
        Snare = "....x.......x...",
        Hat = "x.x.x.x.x.x.x.xo",
        CrashOnTop = true,
        Lead = TuneInstruments.RockLead,
        BassVoice = TuneInstruments.SynthBass,
        Pad = TuneInstruments.Strings,
    };

    /// <summary>
    /// On D, with a scale of five notes where the other tunes have seven, so scale positions here
    /// do not match theirs: the sixth note up is already the octave. DrumLevel is set to 0.8 to
    /// suit the sparse pattern.
    /// </summary>
    public static readonly TuneScore HotSpring = new()
    {
        Name = "BattleOnsen",
        Tempo = 108f,
        Key = 74,
        Scale = InScale,
        Chords = "0 0 3 0 4 3 0 0",
        Melody = "5...4.3.2...3...|4...3.2.1.2.0...|3.5.6.5.3...2...|5.......--------|" +
                 "7...6.5.6...8...|9...8.7.6.7.5...|6.5.3.5.4.3.2.1.|0.......-...3.4.",
        Bass = "r.......f...r...",
        Harmony = "c.......c.......",
        Kick = "x.....x.x.......",
        Snare = "........x.......",
        Hat = "--x---x---x---x-",
        Lead = TuneInstruments.Koto,
        BassVoice = TuneInstruments.RoundBass,
        Pad = TuneInstruments.Strings,
        Echo = 0.35f,
        DrumLevel = 0.8f,
    };

    /// <summary>
    /// D harmonic minor at 168, the fastest of the battle tunes. It shares its lead, bass and pad
    /// with Gym, so a change to those instruments is heard in both.
    /// </summary>
    public static readonly TuneScore Jonson = new()
    {
        Name = "BattleJonson",
        Tempo = 168f,
        Key = 74,
        Scale = HarmonicMinor,
        Chords = "0 5 3 4 0 5 1 4",
        Melody = "7.6.7.4.2.4.0...|5.4.5.2.0.2.Z...|3.5.7.a.9.7.5.3.|4...6...8...b...|" +
                 "e.d.e.b.9.b.7...|c.b.c.9.7.9.6...|8.9.a.9.8.7.6.7.|8...b.......----",
        Bass = "r.rrr.rrr.rrr.rr",
        Harmony = "c.......c.......",
        Kick = "x.x.x.x.x.x.x.x.",
        Snare = "....x.......x...",
        Hat = "x.x.x.x.x.x.x.x.",
        CrashOnTop = true,
        Lead = TuneInstruments.RockLead,
        BassVoice = TuneInstruments.SynthBass,
        Pad = TuneInstruments.Strings,
        Echo = 0.15f,
    };

    /// <summary>
    /// G major at 100, the slowest battle tune and the one with the lowest DrumLevel. Like Office
    /// it spells its harmony in digits instead of c marks, and both give it to SoftArp.
    /// </summary>
    public static readonly TuneScore Adventure = new()
    {
        Name = "BattleAdventure",
        Tempo = 100f,
        Key = 67,
        Scale = Major,
        Chords = "0 3 5 4 0 3 4 4",
        Melody = "4...2.4.7...6.4.|3...2.3.5.......|4.5.4.2.0...2...|1...........----|" +
                 "4...7.9.b...9.7.|a...9.7.5...7...|8...6.8.b.a.8.6.|4...........----",
        Bass = "r...t...f...t...",
        Harmony = "0.1.2.3.2.1.2.1.",
        Kick = "x.......x.......",
        Snare = "....o.......x...",
        Hat = "x.x.x.x.x.x.x.x.",
        Swing = 0.25f,
        Lead = TuneInstruments.Bell,
        BassVoice = TuneInstruments.RoundBass,
        Pad = TuneInstruments.SoftArp,
        Echo = 0.3f,
        DrumLevel = 0.7f,
    };

    /// <summary>
    /// GameSounds builds its music from this list, so a new score must be added here to reach the
    /// sound bank. It has to stay last: placed above a score, it would capture null for it.
    /// </summary>
    public static readonly TuneScore[] All = [Office, School, Pool, Gym, HotSpring, Jonson, Adventure];
}
