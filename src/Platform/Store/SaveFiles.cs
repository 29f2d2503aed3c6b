using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Minagiri.Platform;

/// <summary>
/// The files that go with a save, all beside it: SQLite's own companions, the start-up backups
/// ("progress.db.bak1" newest … "bak3") and copies set aside under a dated name.
/// </summary>
public static class SaveFiles
{
    public const int BackupCount = 3;

    public static string BackupPath(string savePath, int number) =>
        number is >= 1 and <= BackupCount
            ? savePath + ".bak" + number
            : throw new ArgumentOutOfRangeException(nameof(number), number, $"backups are numbered 1 to {BackupCount}");

    /// <summary>True when <paramref name="path"/> is a save the game can read whole (a backup, or a save not in use).</summary>
    public static bool IsSound(string path)
    {
        try
        {
            SaveDatabase.ReadAll(path);
            return true;
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            return false;
        }
    }

    /// <summary>The failures a save on disk can cause; anything else is a bug and is not caught.</summary>
    internal static bool IsFileProblem(Exception e) =>
        e is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException;

    /// <summary>True when anything at all (a file, a folder, a link…) is at the path.</summary>
    internal static bool Exists(string path) => FilePlace.Inspect(path).Kind is not (PlaceKind.Nothing or PlaceKind.UnderAFile);

    /// <summary>
    /// Moves the save and its companions to "{save}.{label}-{yyyyMMdd-HHmmss}" in local time ("-2", "-3"…
    /// when that is taken), never over anything; returns the save's new name. If a part cannot be moved,
    /// the parts already moved go back, so the save is never split from its journal.
    /// </summary>
    internal static string MoveAside(string savePath, string label, TimeProvider clock)
    {
        // Only the game's own file is ever set aside: never a folder, a device, a pipe, or a link in its place.
        if (!FilePlace.IsPlainFile(savePath)) throw new IOException($"{savePath} is not an ordinary file; it is left where it is");
        var target = FreeName(savePath, label, clock);
        var moved = new List<(string From, string To)>();
        try
        {
            foreach (var c in SaveDatabase.Companions)
            {
                if (!FilePlace.IsPlainFile(savePath + c)) continue;
                File.Move(savePath + c, target + c);
                moved.Add((savePath + c, target + c));
            }
            File.Move(savePath, target);
        }
        catch
        {
            for (int i = moved.Count - 1; i >= 0; i--)
            {
                try { File.Move(moved[i].To, moved[i].From); }
                catch (Exception e) when (IsFileProblem(e)) { /* the first failure is the one worth reporting */ }
            }
            throw;
        }
        return target;
    }

    /// <summary>"{save}.{label}-{stamp}" for the current local time, with a number added if a file of that name is there.</summary>
    internal static string FreeName(string savePath, string label, TimeProvider clock)
    {
        var stem = $"{savePath}.{label}-{clock.GetLocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var name = stem;
        for (int n = 2; Taken(name); n++) name = $"{stem}-{n}";
        return name;
    }

    static bool Taken(string name)
    {
        if (Exists(name)) return true;
        foreach (var c in SaveDatabase.Companions)
            if (Exists(name + c)) return true;
        return false;
    }
}
