/*
 * Starts the real game through GameProcess with a path that cannot serve, then checks the exit
 * code, the printed text and the state of the disk. In the main theory, Make sets up the obstacle,
 * Snapshot records the folder, the game runs, and a second Snapshot must equal the first. The
 * other two tests need no obstacle: one passes an empty path, the other names a device directly.
 * xUnit builds a new instance for each row, so every case works in its own temporary folder, which
 * Dispose removes.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Minagiri.Tests;

/// <summary>
/// Paths typed by mistake on the command line: each is refused with the usage, exit code 2 and a message
/// naming the path and what it is, before the window opens, and nothing on disk changes.
/// </summary>
public sealed class BadPathTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("minagiri-badpath-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// The first value must match a case label in Make exactly, or Make throws. The last is
    /// expected straight after the path and a colon, so it is the beginning of the explanation and
    /// not a loose keyword.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        // what stands there, the options ({p} is its path), what the message says
        { "a folder with files", "--store {p}", "is a folder" },
        { "an empty folder", "--store {p}", "is a folder" },
        { "a named pipe", "--store {p}", "is a named pipe" },
        { "a link to a folder", "--store {p}", "is a folder" },
        { "a link to /dev/null", "--store {p}", "is a device" },
        { "another program's database", "--store {p}", "is another program's database" },
        { "a file", "--store {p}/progress.db", "lies inside a file" },
        { "a folder with files", "--store {p} --restore-backup 1", "is a folder" },
        { "a named pipe", "--store {p} --restore-backup 1", "is a named pipe" },
        { "a folder with files", "--screenshot {p}", "must name a .png file" },
        { "a folder named like a picture", "--screenshot {p}", "is a folder" },
        { "a named pipe", "--screenshot {p}.png", "is a named pipe" },
        { "a file", "--screenshot {p}/shot.png", "lies inside a file" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_path_that_is_not_what_the_option_needs_is_refused_and_left_alone(string what, string options, string says)
    {
        var p = Make(what);
        var before = Snapshot();
        // The path goes in before the split, so this relies on a temporary folder without spaces
        // in its name. "--store {p}/progress.db" becomes two arguments, the second ending in
        // "thing/progress.db".
        var args = options.Replace("{p}", p).Split(' ');

        var (code, output) = GameProcess.Run(args);

        // Assert.True carries the program's output into the failure text. A game that hangs, say
        // on opening a pipe nobody writes to, shows up here as exit -1, "timed out".
        Assert.True(code == 2, $"exit {code}: {output}");
        // Takes the whole argument, with any suffix such as "/shot.png" or ".png", because the
        // message must quote the path as it was typed and not just the part that Make created.
        var named = args.First(a => a.Contains(p, StringComparison.Ordinal));
        Assert.Contains($"{named}: {says}", output);
        Assert.Contains("usage: minagiri", output);
        Assert.Equal(before, Snapshot());
    }

    [Theory]
    [InlineData("--store")]
    [InlineData("--screenshot")]
    public void An_empty_path_is_a_usage_error(string option)
    {
        // The empty string reaches the game as an argument of its own, so this is a value that is
        // present but blank. With no path to quote, the message names the option instead.
        var (code, output) = GameProcess.Run(option, "");
        Assert.True(code == 2, $"exit {code}: {output}");
        Assert.Contains($"{option} needs a path", output);
    }

    [Fact]
    public void A_device_itself_is_never_taken_for_a_save()
    {
        var (code, output) = GameProcess.Run("--store", "/dev/null");
        Assert.True(code == 2, $"exit {code}: {output}");
        Assert.Contains("/dev/null: is a device", output);
        // A backup written beside the device would show that it had been treated as a save.
        Assert.False(File.Exists("/dev/null.bak1"));
    }

    string Make(string what)
    {
        var p = Path.Combine(dir, "thing");
        switch (what)
        {
            case "a folder with files":
                Directory.CreateDirectory(p);
                File.WriteAllText(Path.Combine(p, "letter.txt"), "mine");
                break;
            case "an empty folder": Directory.CreateDirectory(p); break;
            case "a folder named like a picture":
                // The suffix becomes part of the returned path, so the name passes the .png check
                // and the refusal has to come from the folder check.
                p += ".png";
                Directory.CreateDirectory(p);
                break;
            case "a named pipe":
                Mkfifo(p);
                break;
            case "a link to a folder":
                // The target also lies inside the test folder, so Snapshot covers it and Dispose
                // removes it.
                Directory.CreateDirectory(p + "-target");
                File.CreateSymbolicLink(p, p + "-target");
                break;
            case "a link to /dev/null": File.CreateSymbolicLink(p, "/dev/null"); break;
            case "another program's database":
                // Without pooling, closing the connection really releases the file, and the braces
                // close it before the snapshot is taken and the game starts.
                using (var c = new SqliteConnection($"Data Source={p};Pooling=False"))
                {
                    c.Open();
                    using var create = c.CreateCommand();
                    create.CommandText = "CREATE TABLE people (name TEXT); INSERT INTO people VALUES ('ゆき')";
                    create.ExecuteNonQuery();
                }
                break;
            case "a file": File.WriteAllText(p, "a file"); break;
            default: throw new ArgumentException(what);
        }
        // The pipe case names "{p}.png" for the screenshot: make that the pipe too.
        if (what == "a named pipe") Mkfifo(p + ".png");
        return p;
    }

    /// <summary>
    /// Gives one line per entry with its path, attributes and link target. Sorting is needed
    /// because the enumeration order is not guaranteed. A backup or journal left beside the path
    /// would add a line and break the equality.
    /// </summary>
    string Snapshot() => string.Join("\n", Directory.GetFileSystemEntries(dir, "*", SearchOption.AllDirectories)
        .Order(StringComparer.Ordinal)
        .Select(e => $"{e} {new FileInfo(e).Attributes} {new FileInfo(e).LinkTarget}"));

    /// <summary>
    /// Calls the mkfifo program, which must be on the PATH. Its exit code is asserted so that a
    /// failed set-up is not mistaken for a fault in the game.
    /// </summary>
    static void Mkfifo(string path)
    {
        using var p = Process.Start("mkfifo", path);
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }
}
