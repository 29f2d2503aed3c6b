/*
 * Turns the command-line words into one immutable LaunchOptions record, which DesktopGame.Run
 * later reads to choose between normal play, the demo, a capture or a tour. Parse walks the words
 * once, and helpers that take a value move its index forward past the word they used. Bad input
 * does not yield a partial result: it ends in a UsageException carrying text meant for the player.
 */
using Minagiri.Platform;

namespace Minagiri.Desktop;

/// <summary>What the player (or a script) asked for on the command line.</summary>
public sealed record LaunchOptions
{
    public string? StorePath { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? TourFolder { get; init; }
    /// <summary>
    /// Null means no limit was given: DesktopGame.Run then stops after 120 frames if a screenshot
    /// was asked for, and otherwise runs until the player quits.
    /// </summary>
    public int? Frames { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>The autoplay tours the town instead of fighting battles.</summary>
    public bool AutoplayTown { get; init; }
    public bool ReportFrames { get; init; }
    public int? RestoreBackup { get; init; }
    public bool Demo { get; init; }
    public bool Help { get; init; }
}

/// <summary>Parses the command line; anything unknown or malformed is an error with a clear message.</summary>
public static class CommandLine
{
    /// <summary>
    /// Kept by hand beside the switch in Parse, so a new option has to be added in both places.
    /// </summary>
    public const string Usage = """
        usage: minagiri [options]
          --store PATH        keep progress in PATH instead of the default save
          --screenshot FILE   render, save a PNG of the window to FILE and exit (after --frames, default 120)
          --screenshot-tour DIR  save pictures of the first run's lessons, every stage's menu and battle, a result and the town to DIR, and exit
          --frames N          run N frames and exit
          --autoplay          a scripted demo: on a new save follows the lessons, then starts battles and fights them
          --autoplay town     a scripted tour of the town: every region in turn, by day and by night
          --report-frames     print the median and 95th-percentile frame time on exit
          --demo              show the renderer's showcase scene instead of the game
          --restore-backup N  put back backup N (1 newest, 2, 3 oldest) of the save and exit
          --help              show this help
        """;

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        // The index is passed by ref: a helper leaves it on the value it took, and i++ then steps
        // to the next option. With "--frames 60 --demo", i goes 0, 1 (the 60), then 2.
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Each arm copies the record with one change, so a repeated option keeps its last
            // value. --help does not stop the loop, and a bad word after it still throws.
            o = a switch
            {
                "--store" => o with { StorePath = PathValue(args, ref i, a) },
                "--screenshot" => o with { ScreenshotPath = PathValue(args, ref i, a) },
                "--screenshot-tour" => o with { TourFolder = PathValue(args, ref i, a) },
                "--frames" => o with { Frames = PositiveInt(Value(args, ref i, a), a) },
                "--autoplay" => Tour(args, ref i) ? o with { Autoplay = true, AutoplayTown = true } : o with { Autoplay = true },
                "--report-frames" => o with { ReportFrames = true },
                "--restore-backup" => o with { RestoreBackup = BackupNumber(Value(args, ref i, a), a) },
                "--demo" => o with { Demo = true },
                "--help" or "-h" => o with { Help = true },
                _ => throw new UsageException($"unknown option '{a}'"),
            };
        }
        return o;
    }

    static string Value(IReadOnlyList<string> args, ref int i, string option)
    {
        // Only a double dash marks the next word as an option, so "--frames -5" passes here and is
        // turned down by PositiveInt instead.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new UsageException($"{option} needs a value");
        return args[++i];
    }

    static string PathValue(IReadOnlyList<string> args, ref int i, string option)
    {
        var path = Value(args, ref i, option);
        // An empty argument gets through Value, so it is stopped here, along with a NUL character,
        // which no file path can hold.
        return path.Length > 0 && !path.Contains('\0') ? path : throw new UsageException($"{option} needs a path, not an empty one");
    }

    /// <summary>Whether "--autoplay" is followed by "town" (which it then takes); any other word is not one of its forms.</summary>
    static bool Tour(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return false;
        if (args[i + 1] != "town") throw new UsageException($"--autoplay takes nothing or town, not '{args[i + 1]}'");
        i++;
        return true;
    }

    /// <summary>
    /// The upper bound follows SaveFiles.BackupCount, but the message and Usage spell out 1, 2 and
    /// 3 and must be changed with it.
    /// </summary>
    static int BackupNumber(string text, string option) =>
        int.TryParse(text, out int n) && n is >= 1 and <= SaveFiles.BackupCount
            ? n
            : throw new UsageException($"{option} takes 1, 2 or 3 (the save's three start-up backups, newest first), not '{text}'");

    /// <summary>
    /// Text that is not a number, or is too large for an int, fails TryParse and gets the same
    /// message as zero.
    /// </summary>
    static int PositiveInt(string text, string option) =>
        int.TryParse(text, out int n) && n > 0 ? n : throw new UsageException($"{option} takes a whole number above 0, not '{text}'");
}

public sealed class UsageException(string message) : Exception(message);
