/*
 * Runs XdgUrlOpener against a small script that records what it was given, and against a path
 * where no opener exists, to check the argument passing and the failure report.
 */
using Minagiri.Desktop;
using Minagiri.Platform;

namespace Minagiri.Tests;

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class XdgUrlOpenerTests
{
    [Fact]
    public void The_address_reaches_the_opener_as_its_one_argument_untouched_by_any_shell()
    {
        var dir = Directory.CreateTempSubdirectory("opener");
        try
        {
            var script = Path.Combine(dir.FullName, "fake-open");
            var seen = Path.Combine(dir.FullName, "seen");
            // Writes the argument count, a bar and the first argument. Splitting by a shell would
            // raise the count, and expansion would change the text.
            File.WriteAllText(script, $"#!/bin/sh\nprintf '%s|%s' \"$#\" \"$1\" > '{seen}'\n");
            File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            // The space, ampersand, semicolon, $( ) and backticks would each mean something to a
            // shell.
            const string url = "https://minagiri.example/a b?x=1&y=$(touch pwned);`id`";

            Assert.True(new XdgUrlOpener(new BufferLog(), script).Open(url));

            // The script runs as a separate process, so its file may appear after Open returns;
            // this waits up to 200 times 10 ms, about 2 seconds.
            for (int i = 0; i < 200 && !File.Exists(seen); i++) Thread.Sleep(10);
            Assert.Equal("1|" + url, File.ReadAllText(seen));
            // The file would exist if the touch command inside the address had been run.
            Assert.False(File.Exists(Path.Combine(Environment.CurrentDirectory, "pwned")));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void Without_an_opener_it_says_it_could_not_open_and_logs_why()
    {
        var log = new BufferLog();

        Assert.False(new XdgUrlOpener(log, "/nonexistent/xdg-open").Open("https://minagiri.example/privacy"));
        Assert.Contains(log.Lines, l => l.StartsWith("warn: cannot open https://minagiri.example/privacy: /nonexistent/xdg-open"));
    }
}
