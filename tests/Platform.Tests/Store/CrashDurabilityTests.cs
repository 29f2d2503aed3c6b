/*
 * Runs ten seeded crash trials on a save in a temporary folder and requires that no acknowledged
 * write is lost.
 */
using Minagiri.StoreWriter;

namespace Minagiri.Tests;

public sealed class CrashDurabilityTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("minagiri-crash-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void The_game_killed_at_random_moments_keeps_every_acknowledged_write_and_its_backups()
    {
        var report = new CrashTrials(Path.Combine(dir, "progress.db"), seed: 20261223).Run(trials: 10);

        Assert.Empty(report.Problems);
        Assert.Empty(report.LostWrites);
        // With hardly any acknowledged writes, the empty lists above would prove nothing.
        Assert.True(report.AcknowledgedWrites > 100, $"only {report.AcknowledgedWrites} writes were acknowledged in {report.Trials} trials");
    }
}
