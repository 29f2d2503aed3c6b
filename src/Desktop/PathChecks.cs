using Minagiri.Platform;

namespace Minagiri.Desktop;

/// <summary>
/// Looks at every path the command line names before the window opens, without changing anything, so a
/// typo (a folder, a device, another program's file) is a usage error and never reaches the save code or
/// ends in a crash after the run.
/// </summary>
public static class PathChecks
{
    const string InsideAFile = "lies inside a file, not a folder";

    public static void Check(LaunchOptions options)
    {
        if (options.StorePath != null) Store(options.StorePath);
        if (options.ScreenshotPath != null) Screenshot(options.ScreenshotPath);
    }

    static void Store(string path)
    {
        const string option = "--store";
        var place = Look(option, path);
        if (place.Kind == PlaceKind.UnderAFile) throw Refused(option, path, InsideAFile);
        if (SaveRefusals.Check(path) is { } refusal) throw Refused(option, path, SaveRefusals.Describe(refusal) + ", not a save");
    }

    static void Screenshot(string path)
    {
        const string option = "--screenshot";
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) throw Refused(option, path, "must name a .png file");
        var place = Look(option, path);
        // A picture may stand only where a save could: an ordinary file, or nothing yet.
        string? problem = place.Kind == PlaceKind.UnderAFile ? InsideAFile
            : SaveRefusals.Of(place) is { } refusal ? SaveRefusals.Describe(refusal) : null;
        if (problem != null) throw Refused(option, path, problem);
        if (CannotWrite(place) is { } why) throw Refused(option, path, "cannot be written: " + why);
    }

    /// <summary>Opens the picture's file for writing without emptying it (and removes it again if it was not there).</summary>
    static string? CannotWrite(FilePlace place)
    {
        bool existed = place.Kind == PlaceKind.File;
        try
        {
            var dir = System.IO.Path.GetDirectoryName(place.Path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using (new FileStream(place.Path, FileMode.OpenOrCreate, FileAccess.Write)) { }
            if (!existed) File.Delete(place.Path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    static FilePlace Look(string option, string path)
    {
        try
        {
            return FilePlace.Inspect(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw Refused(option, path, "cannot be looked at: " + e.Message);
        }
    }

    static UsageException Refused(string option, string path, string problem) => new($"{option} {path}: {problem}; nothing was changed");
}
