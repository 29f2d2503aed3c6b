/*
 * Checks in-process how arguments become options, how bad ones are worded in UsageException, and
 * where the save goes by default; no game is started.
 */
using Minagiri.Desktop;

namespace Minagiri.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var o = CommandLine.Parse(new[] { "--store", "/tmp/p.db", "--screenshot", "out.png", "--frames", "300", "--autoplay", "--report-frames", "--restore-backup", "3" });
        Assert.Equal("/tmp/p.db", o.StorePath);
        Assert.Equal(3, o.RestoreBackup);
        Assert.Equal("out.png", o.ScreenshotPath);
        Assert.Equal(300, o.Frames);
        Assert.True(o.Autoplay && o.ReportFrames && !o.Help);
    }

    /// <summary>
    /// The message comes first and the remaining values are the command line. "--store --autoplay"
    /// shows that a following option is not swallowed as a value, while "-5" is taken as the value
    /// of --frames and then refused as a number. Messages are compared whole, so any rewording must
    /// be made here too.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fly'", "--fly")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--store needs a value", "--store", "--autoplay")]
    [InlineData("--frames takes a whole number above 0, not 'ten'", "--frames", "ten")]
    [InlineData("--frames takes a whole number above 0, not '-5'", "--frames", "-5")]
    [InlineData("--restore-backup takes 1, 2 or 3 (the save's three start-up backups, newest first), not '0'", "--restore-backup", "0")]
    [InlineData("--restore-backup takes 1, 2 or 3 (the save's three start-up backups, newest first), not '4'", "--restore-backup", "4")]
    [InlineData("--restore-backup takes 1, 2 or 3 (the save's three start-up backups, newest first), not 'newest'", "--restore-backup", "newest")]
    [InlineData("--restore-backup needs a value", "--restore-backup")]
    public void A_bad_command_line_says_what_is_wrong(string message, params string[] args)
    {
        var ex = Assert.Throws<UsageException>(() => CommandLine.Parse(args));
        Assert.Equal(message, ex.Message);
    }

    /// <summary>
    /// An absolute XDG_DATA_HOME is used as it is; a missing or relative one falls back to
    /// .local/share under HOME.
    /// </summary>
    [Theory]
    [InlineData("/xdg", "/home/p", "/xdg/minagiri/progress.db")]
    [InlineData(null, "/home/p", "/home/p/.local/share/minagiri/progress.db")]
    [InlineData("relative/dir", "/home/p", "/home/p/.local/share/minagiri/progress.db")]
    public void The_save_lives_in_the_xdg_data_folder(string? xdg, string home, string expected)
    {
        // The environment is passed in as a function, so the real variables are neither read nor
        // changed.
        string? Env(string name) => name switch { "XDG_DATA_HOME" => xdg, "HOME" => home, _ => null };
        Assert.Equal(expected, SavePaths.DefaultStore(Env));
    }
}
