/*
 * Checks that SoundBank turns recipes into clips found by name, and that samples are made only
 * when a clip's Data is first read.
 */
using Minagiri.Platform;

namespace Minagiri.Tests;

public class SoundBankTests
{
    static readonly SoundRecipe Beep = new("beep", 0.1f, false, b => Array.Fill(b, 0.5f));
    static readonly SoundRecipe Hum = new("hum", 2f, true, b => Array.Fill(b, 0.1f));

    [Fact]
    public void A_bank_holds_the_clips_it_is_given_by_name_and_makes_no_samples_until_asked()
    {
        var bank = new SoundBank([Beep, Hum]);

        Assert.Equal(["beep", "hum"], bank.Clips.Select(c => c.name));
        Assert.All(bank.Clips, c => Assert.False(c.isGenerated));
        Assert.True(bank["hum"].loop);
        Assert.True(bank.TryGet("beep", out var beep));
        // Reading Data is what generates the samples, and for this clip alone.
        Assert.Equal(0.5f, beep.Data[0]);
        Assert.True(beep.isGenerated);
        Assert.False(bank["hum"].isGenerated);
        Assert.False(bank.TryGet("nothing", out _));
        // The indexer throws for an unknown name, where TryGet returns false.
        Assert.Throws<KeyNotFoundException>(() => bank["nothing"]);
    }

    [Fact]
    public void Two_clips_of_one_name_are_refused()
    {
        // The copy differs in length but keeps the name, which is enough to clash.
        var e = Assert.Throws<ArgumentException>(() => new SoundBank([Beep, Beep with { Seconds = 0.3f }]));
        Assert.Contains("'beep'", e.Message);
    }
}
