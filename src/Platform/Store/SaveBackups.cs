namespace Minagiri.Platform;

public enum BackupOutcome
{
    /// <summary>The save became backup 1; the older backups moved down one and the third fell off.</summary>
    Taken,
    /// <summary>The save is the same as backup 1 already, so the older backups were kept as they are.</summary>
    Unchanged,
    /// <summary>The save is empty (a first start, or a fresh one after a bad file): keeping it would only push good backups out.</summary>
    NothingToKeep,
}

public enum RestoreResult { Restored, NoSuchBackup, BackupUnreadable, SaveInUse }

/// <summary>What a restore did; <see cref="KeptAs"/> is where the progress it replaced went, if there was any.</summary>
public sealed record RestoreOutcome(RestoreResult Result, string BackupPath, string? KeptAs);

/// <summary>The three copies of the save taken at each start, and putting one of them back.</summary>
public static class SaveBackups
{
    /// <summary>Takes the start-up backup of a save the game has just opened (and so holds locked).</summary>
    public static BackupOutcome TakeAtStart(SqliteKeyValueStore store)
    {
        if (store.Count == 0) return BackupOutcome.NothingToKeep;
        var path = store.Path;
        var newest = SaveFiles.BackupPath(path, 1);
        var fresh = path + ".bak-new";
        // Rotating renames over the older copies: a folder, device or link named like one is never replaced.
        foreach (var name in RotatedNames(path, fresh))
            if (!FilePlace.IsPlainFileOrNothing(name))
                throw new IOException($"{name} is not a backup the game made; no backup was taken and it was left as it is");
        store.CopyTo(fresh);
        // Starting the game without playing gives the same copy again; it must not push older backups out.
        if (File.Exists(newest) && SameBytes(fresh, newest))
        {
            File.Delete(fresh);
            return BackupOutcome.Unchanged;
        }
        // Oldest first, each a rename: a crash in between leaves a gap or an older copy twice, never half a file.
        for (int n = SaveFiles.BackupCount - 1; n >= 1; n--)
        {
            var from = SaveFiles.BackupPath(path, n);
            if (File.Exists(from)) File.Move(from, SaveFiles.BackupPath(path, n + 1), overwrite: true);
        }
        File.Move(fresh, newest, overwrite: true);
        return BackupOutcome.Taken;
    }

    /// <summary>
    /// Puts backup <paramref name="number"/> back as the save. The save it replaces is kept beside it under
    /// a dated name ("replaced", or "corrupt" when it could not be read); the backups stay as they are.
    /// </summary>
    public static RestoreOutcome Restore(string savePath, int number, TimeProvider clock)
    {
        if (SaveRefusals.Check(savePath) is { } refusal) throw new NotASaveException(savePath, refusal);
        // A linked save is restored where the link points, beside the backups its games took.
        var place = FilePlace.Inspect(savePath);
        savePath = place.ThroughLink ? place.Path : savePath;
        var backup = SaveFiles.BackupPath(savePath, number);
        if (FilePlace.Inspect(backup).Kind == PlaceKind.Nothing) return new RestoreOutcome(RestoreResult.NoSuchBackup, backup, null);
        if (!SaveFiles.IsSound(backup)) return new RestoreOutcome(RestoreResult.BackupUnreadable, backup, null);

        string? kept = null;
        SqliteKeyValueStore store;
        try
        {
            store = new SqliteKeyValueStore(savePath);
        }
        catch (Exception e) when (SaveDatabase.IsLockedByAnother(e))
        {
            return new RestoreOutcome(RestoreResult.SaveInUse, backup, null);
        }
        catch (Exception e) when (e is not NotASaveException && SaveFiles.IsFileProblem(e) && SaveFiles.Exists(savePath))
        {
            kept = SaveFiles.MoveAside(savePath, "corrupt", clock);
            store = new SqliteKeyValueStore(savePath);
        }

        using (store)
        {
            if (kept == null && store.Count > 0)
            {
                kept = SaveFiles.FreeName(savePath, "replaced", clock);
                store.CopyTo(kept);
            }
            // SQLite's backup copies the file into the open save in one transaction: the lock is never let go.
            store.ReplaceWith(backup);
        }
        return new RestoreOutcome(RestoreResult.Restored, backup, kept);
    }

    static IEnumerable<string> RotatedNames(string savePath, string fresh)
    {
        yield return fresh;
        yield return SaveDatabase.PartialCopy(fresh);
        for (int n = 1; n <= SaveFiles.BackupCount; n++) yield return SaveFiles.BackupPath(savePath, n);
    }

    static bool SameBytes(string a, string b)
    {
        var x = File.ReadAllBytes(a);
        var y = File.ReadAllBytes(b);
        return x.AsSpan().SequenceEqual(y);
    }
}
