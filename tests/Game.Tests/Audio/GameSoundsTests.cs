/*
 * Checks the game's sounds at two levels: what the bank lists and what the generated samples
 * contain. The Effects and Music tables feed the per-clip theories, and their union is also the
 * exact set of names the bank may hold, so a new sound has to be entered in one of them. Sample
 * tests measure peak and root mean square instead of comparing with stored audio, which lets a
 * sound be retuned within those limits. Further tests cover registration with the engine,
 * repeatable generation and distinct scores.
 */
using Minagiri.Content.Audio;
using Minagiri.Platform;
using Minagiri.Platform.Audio;

namespace Minagiri.Tests.Audio;

public class GameSoundsTests
{
    // The sounds the scene plays by name, with the length each must roughly have.
    public static TheoryData<string, float, float> Effects => new()
    {
        { "popa", 0.05f, 0.3f },        // menu click
        { "Audio", 0.05f, 0.5f },       // general pop
        { "fon", 0.1f, 0.8f },          // carousel
        { "rappa", 0.8f, 3f },          // fanfare
        { "pickup", 0.2f, 1f },
        { "ComeOn", 1f, 4f },           // ceremony cheer
        { "AKSE", 1.05f, 2f },          // must outlast the one second the game loops
        { "HandGunSE", 0.2f, 1f },
        { "SHOTGunSE", 0.4f, 1.5f },
        { "TamagireSE", 0.05f, 0.4f },  // empty click
        { "KachaSE", 0.2f, 0.8f },      // shotgun pump
        { "hit", 0.1f, 0.5f },
        { "kick", 0.1f, 0.6f },
        { "hita", 0.1f, 0.5f },         // gun hit
        { "swing", 0.15f, 0.6f },
        { "explosion", 0.8f, 3f },
        { "AT", 0.1f, 0.6f },           // attack voice
        { "DA", 0.2f, 1f },             // knock-down voice
        { "YA", 0.4f, 1.5f },           // captain-defeat cry
        { "yarare", 0.4f, 1.5f },       // leader defeat
        { "hurt", 0.1f, 0.5f },
    };

    /// <summary>
    /// Names here must loop, unlike those in Effects; moving a name between the tables changes
    /// which rule it is held to.
    /// </summary>
    public static TheoryData<string> Music => new()
    {
        "BattleOffice", "BattleSchool", "BattlePool", "BattleTaiiku", "BattleOnsen", "BattleJonson", "BattleAdventure",
        "ShainingStar", "LoserBGM", "Ifuudoudou",
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_the_game_names_is_a_one_shot_of_a_sane_length(string name, float min, float max)
    {
        var clip = new SoundBank(GameSounds.All)[name];
        Assert.False(clip.loop);
        Assert.InRange(clip.length, min, max);
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void Every_music_the_game_names_is_a_looping_tune_of_8_to_20_seconds(string name)
    {
        var clip = new SoundBank(GameSounds.All)[name];
        Assert.True(clip.loop);
        Assert.InRange(clip.length, 8f, 20f);
    }

    [Fact]
    public void The_bank_holds_exactly_the_named_sounds()
    {
        var bank = new SoundBank(GameSounds.All);
        var names = bank.Clips.Select(c => c.name).ToHashSet();
        // Each theory row is an object array with the name first, so row[0] works for both tables
        // although their rows differ in width.
        var expected = Effects.Cast<object[]>().Concat(Music.Cast<object[]>()).Select(row => (string)row[0]).ToHashSet();
        Assert.Equal(expected, names);
    }

    [Fact]
    public void The_game_registers_its_bank_with_the_engine_at_start_up()
    {
        using var game = HeadlessGame.Start();
        // Compares references: an equal bank built separately would not pass.
        Assert.Same(GameSounds.Bank, AudioSystem.Of(game.Engine).Sounds);
    }

    [Fact]
    public void Every_clip_is_made_finite_within_full_scale_and_audible()
    {
        var bank = new SoundBank(GameSounds.All);
        bank.GenerateAll();
        foreach (var clip in bank.Clips)
        {
            var data = clip.Data;
            Assert.Equal(clip.samples, data.Length);
            // Compared to five decimal places, since the length is a rounded division of samples
            // by frequency.
            Assert.Equal(clip.length, data.Length / (float)clip.frequency, 5);
            double energy = 0;
            float peak = 0f;
            foreach (float s in data)
            {
                // Tested before the sums, because one NaN would spread into both peak and energy
                // and hide its cause.
                Assert.True(float.IsFinite(s), $"{clip.name} has a sample that is not a number");
                peak = MathF.Max(peak, MathF.Abs(s));
                // Summed as a double so that small squares are not lost against a large total in a
                // long clip.
                energy += s * s;
            }
            float rms = (float)Math.Sqrt(energy / data.Length);
            Assert.True(peak <= 1f, $"{clip.name} peaks at {peak}");
            Assert.True(peak > 0.5f, $"{clip.name} peaks only at {peak}");
            // Catches what the peak test cannot: a clip with one loud click and silence after it
            // would reach 0.5 but have almost no energy.
            Assert.True(rms > 0.01f, $"{clip.name} is nearly silent (rms {rms})");
        }
    }

    [Fact]
    public void A_clip_sounds_the_same_every_time_it_is_made()
    {
        // Two separate banks are used so that the second array is generated afresh and not read
        // back from the first bank.
        var a = new SoundBank(GameSounds.All)["ComeOn"].Data.ToArray();
        var b = new SoundBank(GameSounds.All)["ComeOn"].Data.ToArray();
        Assert.Equal(a, b);
    }

    [Fact]
    public void Each_stage_has_its_own_tempo_or_key()
    {
        var scores = BattleTunes.All.Concat(EventTunes.All).ToArray();
        // Pairs are compared, so two scores may share a tempo if their keys differ, or a key if
        // their tempos differ.
        Assert.Equal(scores.Length, scores.Select(s => (s.Tempo, s.Key)).Distinct().Count());
        Assert.Equal(scores.Length, scores.Select(s => s.Name).Distinct().Count());
    }

    [Fact]
    public void The_rifle_burst_has_a_shot_at_the_top_of_every_tenth_of_its_looping_second()
    {
        var data = new SoundBank(GameSounds.All)["AKSE"].Data;
        int step = Synth.Frames(WeaponSounds.RifleInterval), window = Synth.Frames(0.01f);
        for (int k = 0; k < 10; k++)
        {
            float onset = Rms(data.Slice(k * step, window));
            // This window ends exactly where the next shot begins. For k = 9 it ends at 10 * step,
            // so the clip must hold at least that many samples or Slice throws.
            float before = Rms(data.Slice(k * step + step - window, window));
            // The start of a shot must be over three times as strong as its tail, so shots that
            // blur together fail.
            Assert.True(onset > 3f * before, $"shot {k}: {onset} against {before} just before the next");
        }
    }

    /// <summary>
    /// Needs a non-empty span: with no samples the division gives NaN, and comparisons with NaN are
    /// false.
    /// </summary>
    static float Rms(ReadOnlySpan<float> s)
    {
        double e = 0;
        foreach (float x in s) e += x * x;
        return (float)Math.Sqrt(e / s.Length);
    }
}
