using Minagiri.Content.Audio;
using Minagiri.Platform;

namespace Minagiri.Bench;

/// <summary>How long making every clip of the game takes: all at once as the window does, and one core alone.</summary>
public sealed class SoundBankBench : IBenchmark
{
    const double LimitMs = 300.0;

    public string Name => "sounds";

    public void Run(BenchContext context)
    {
        int runs = context.Quick ? 3 : 9;
        double all = BenchContext.MedianMillis(1, runs, () => new SoundBank(GameSounds.All).GenerateAll());
        context.Report.Figure("sounds.bank", all, "ms", all / LimitMs, "of the 300 ms limit");
        double serial = BenchContext.MedianMillis(1, runs, () =>
        {
            foreach (var clip in new SoundBank(GameSounds.All).Clips) _ = clip.Data.Length;
        });
        context.Report.Figure("sounds.bank.one-core", serial, "ms", serial / LimitMs, "of the 300 ms limit");
    }
}
