/*
 * Tests of putting an earlier backup back over a save, mostly by calling RestoreCommand.Run
 * directly and at the end through the built executable. xunit makes a new instance for each case,
 * so each has a temporary directory of its own, removed in Dispose. PlayTwice makes the save and
 * its first backup through SaveOpener, and Restore gathers the exit code and both outputs for the
 * assertions.
 */
using System.Diagnostics;
using Minagiri.Desktop.Saves;
using Minagiri.Platform;

namespace Minagiri.Tests;

public sealed class RestoreCommandTests : IDisposable
{
    /// <summary>
    /// With UTC as the local zone, the time stamp in a replaced save's name is the same on every
    /// machine.
    /// </summary>
    sealed class StoppedClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(2026, 12, 23, 10, 15, 0, TimeSpan.Zero);
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

    readonly string dir = Directory.CreateTempSubdirectory("minagiri-restore-").FullName;
    string SavePath => Path.Combine(dir, "progress.db");

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>Two starts of the game, earning gold, so backup 1 holds 100 and the save 200.</summary>
    void PlayTwice()
    {
        // Each pass disposes its store, so the second start opens a save that is closed and
        // already holds 100.
        foreach (var gold in new[] { 100, 200 })
        {
            using var opened = SaveOpener.Open(SavePath, new StoppedClock());
            opened.Store.SetInt("GOLD", gold);
        }
    }

    (int Code, string Output, string Error) Restore(int number)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = RestoreCommand.Run(SavePath, number, new StoppedClock(), output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void Putting_a_backup_back_says_where_the_replaced_progress_went()
    {
        PlayTwice();

        var (code, output, error) = Restore(1);

        Assert.Equal(0, code);
        Assert.Equal("", error);
        // The text is compared only up to the first digits of the backup's time, so the rest of
        // that time may vary.
        Assert.StartsWith($"minagiri: put back backup 1 of {SavePath} (taken 20", output);
        Assert.Contains($"minagiri: the progress it replaced is kept as {SavePath}.replaced-20261223-101500", output);
        // Opening the save again proves that its contents went back to 100, not merely that the
        // message said so.
        using var opened = SaveOpener.Open(SavePath, new StoppedClock());
        Assert.Equal(100, opened.Store.GetInt("GOLD", 0));
    }

    /// <summary>
    /// The save's path differs for each case, so this static data writes {save} and the test fills
    /// it in. Exit code 2 goes with a backup that cannot be used, 1 with a save that is busy.
    /// </summary>
    public static TheoryData<string, int, string> Refusals => new()
    {
        { "no such backup", 2, "minagiri: there is no backup 3 of {save} ({save}.bak3 does not exist); its backups: 1 (taken " },
        { "no backups at all", 2, "minagiri: there is no backup 3 of {save} ({save}.bak3 does not exist); it has no backups yet" },
        { "unreadable backup", 2, "minagiri: backup 3 ({save}.bak3) cannot be read; the save was left as it is" },
        { "save in use", 1, "minagiri: the save {save} is in use by a running game; quit it and try again" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_restore_that_cannot_be_done_says_why(string how, int exitCode, string message)
    {
        if (how != "no backups at all") PlayTwice();
        if (how == "unreadable backup") File.WriteAllText(SaveFiles.BackupPath(SavePath, 3), "spoilt");
        // The open store stands for the running game and stays open until the method ends, so the
        // restore meets a save in use.
        using var running = how == "save in use" ? new SqliteKeyValueStore(SavePath) : null;

        // The busy save is asked for backup 1, which exists, so only its being in use can cause
        // the refusal.
        var (code, output, error) = Restore(how == "save in use" ? 1 : 3);

        Assert.Equal(exitCode, code);
        Assert.Equal("", output);
        Assert.StartsWith(message.Replace("{save}", SavePath), error);
    }

    [Theory]
    [InlineData("4", 2, "minagiri: --restore-backup takes 1, 2 or 3")]
    [InlineData("2", 2, "minagiri: there is no backup 2 of")]
    public async Task The_game_executable_restores_from_the_command_line_without_a_window(string number, int exitCode, string message)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "minagiri.dll"), "--store", SavePath, "--restore-backup", number })
            psi.ArgumentList.Add(a);
        // Without DISPLAY no X11 window can open, so a run that needed one would not get as far as
        // the expected message.
        psi.Environment.Remove("DISPLAY");
        using var game = Process.Start(psi)!;
        // Reading the error stream starts before the output is awaited; otherwise a full error
        // pipe could block the game while the test waits for its output.
        var error = game.StandardError.ReadToEndAsync();
        await game.StandardOutput.ReadToEndAsync();
        await game.WaitForExitAsync();

        Assert.Equal(exitCode, game.ExitCode);
        Assert.StartsWith(message, await error);
    }
}
