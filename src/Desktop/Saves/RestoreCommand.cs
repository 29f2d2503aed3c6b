using System.Diagnostics;
using System.Globalization;
using Minagiri.Platform;

namespace Minagiri.Desktop.Saves;

/// <summary>
/// `--restore-backup N`: puts one of the save's start-up backups back and says what happened. Exit code 0
/// when it was put back, 2 when there is no such backup, it cannot be read, or the save's path holds something
/// that is not a save (everything is left as it is),
/// 1 when the save is in use by a running game or the files could not be changed.
/// </summary>
public static class RestoreCommand
{
    public static int Run(string savePath, int number, TimeProvider clock, TextWriter output, TextWriter error)
    {
        RestoreOutcome outcome;
        try
        {
            outcome = SaveBackups.Restore(savePath, number, clock);
        }
        catch (NotASaveException e)
        {
            error.WriteLine($"minagiri: {e.Message}; nothing was changed");
            return 2;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            error.WriteLine($"minagiri: could not put back backup {number} of {savePath}: {e.Message}");
            return 1;
        }

        switch (outcome.Result)
        {
            case RestoreResult.Restored:
                output.WriteLine($"minagiri: put back backup {number} of {savePath} (taken {Taken(outcome.BackupPath)})");
                output.WriteLine(outcome.KeptAs is { } kept
                    ? $"minagiri: the progress it replaced is kept as {kept}"
                    : "minagiri: there was no progress to replace");
                return 0;
            case RestoreResult.NoSuchBackup:
                error.WriteLine($"minagiri: there is no backup {number} of {savePath} ({outcome.BackupPath} does not exist); {Present(savePath)}");
                return 2;
            case RestoreResult.BackupUnreadable:
                error.WriteLine($"minagiri: backup {number} ({outcome.BackupPath}) cannot be read; the save was left as it is");
                return 2;
            case RestoreResult.SaveInUse:
                error.WriteLine($"minagiri: the save {savePath} is in use by a running game; quit it and try again");
                return 1;
            default:
                throw new UnreachableException($"a restore gave {outcome.Result}");
        }
    }

    static string Taken(string backupPath) =>
        File.GetLastWriteTime(backupPath).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    static string Present(string savePath)
    {
        var present = new List<string>();
        for (int n = 1; n <= SaveFiles.BackupCount; n++)
        {
            var path = SaveFiles.BackupPath(savePath, n);
            if (File.Exists(path)) present.Add($"{n} (taken {Taken(path)})");
        }
        return present.Count == 0 ? "it has no backups yet" : "its backups: " + string.Join(", ", present);
    }
}
