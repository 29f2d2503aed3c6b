namespace Minagiri.Platform;

/// <summary>How the save stood when the game started.</summary>
public enum SaveCondition
{
    /// <summary>Opened and in use; progress is saved.</summary>
    Opened,
    /// <summary>Another running game holds it: left alone, this run plays on memory.</summary>
    Locked,
    /// <summary>It reads but cannot be written: its progress is played on memory and not saved.</summary>
    ReadOnly,
    /// <summary>It could not be read: moved aside under a dated name, and a new save was started.</summary>
    Quarantined,
    /// <summary>It could not be read and was moved aside, but no new save could be made: this run plays on memory.</summary>
    QuarantinedUnsaved,
    /// <summary>It could not be read nor moved: left where it is, this run starts fresh on memory.</summary>
    Stuck,
    /// <summary>There was no save and none can be made there (its folder is not writable, or is a file).</summary>
    CannotCreate,
    /// <summary>Something that is not a save stands in its place (a folder, a device, another program's database): left alone, this run plays on memory.</summary>
    NotASave,
}

/// <summary>The store the game plays on, and what the player should be told about it (null when all is well).</summary>
public sealed class SaveOpening(IKeyValueStore store, SaveCondition condition, string path, string? movedTo, BackupOutcome? backup,
    SaveRefusal? refusal = null) : IDisposable
{
    public IKeyValueStore Store { get; } = store;
    public SaveCondition Condition { get; } = condition;
    public string Path { get; } = path;

    /// <summary>Where a save that could not be read was moved.</summary>
    public string? MovedTo { get; } = movedTo;

    /// <summary>What the start-up backup did; null when the game plays on memory or the backup could not be made.</summary>
    public BackupOutcome? Backup { get; } = backup;

    /// <summary>What stands where the save should be, when it is not a save at all.</summary>
    public SaveRefusal? Refusal { get; } = refusal;

    /// <summary>The message for the front menu, in Japanese, shown once; null when the save opened as usual.</summary>
    public string? Notice { get; } = SaveNotices.For(condition, path, movedTo, FilePlace.IsPlainFile(SaveFiles.BackupPath(path, 1)), refusal);

    public void Dispose() => (Store as IDisposable)?.Dispose();
}

/// <summary>
/// Opens the save at start-up so that no file problem stops the game or costs the player their save: a
/// save held by another game is left alone, a bad one is moved aside (never deleted or written over) and
/// the game starts fresh; when nothing can be written the game plays on memory. A save that opens is
/// backed up before the game touches it.
/// </summary>
public static class SaveOpener
{
    public static SaveOpening Open(string path, TimeProvider clock, ILog? log = null)
    {
        log ??= new BufferLog();
        FilePlace place;
        try
        {
            place = FilePlace.Inspect(path);
        }
        catch (IOException e)
        {
            log.Error($"cannot look at the save {path}: {e.Message}; this run is not saved");
            return OnMemory(path, SaveCondition.CannotCreate, new MemoryKeyValueStore());
        }
        if (SaveRefusals.Of(place) is { } refusal) return Refused(path, refusal, log);
        // A linked save is kept where the link points: its journal and backups go beside the file itself.
        if (place.ThroughLink) path = place.Path;

        try
        {
            return Opened(new SqliteKeyValueStore(path), SaveCondition.Opened, null, log);
        }
        catch (NotASaveException e)
        {
            return Refused(path, e.Refusal, log);
        }
        catch (Exception e) when (SaveFiles.IsFileProblem(e))
        {
            return OpenFailed(path, e, clock, log);
        }
    }

    static SaveOpening Refused(string path, SaveRefusal refusal, ILog log)
    {
        log.Error($"{path} {SaveRefusals.Describe(refusal)}, not a save; it is left as it is and this run is not saved");
        return new SaveOpening(new MemoryKeyValueStore(), SaveCondition.NotASave, path, null, null, refusal);
    }

    static SaveOpening OpenFailed(string path, Exception failure, TimeProvider clock, ILog log)
    {
        if (SaveDatabase.IsLockedByAnother(failure))
        {
            log.Warn($"the save {path} is in use by another game; this run is not saved");
            return OnMemory(path, SaveCondition.Locked, new MemoryKeyValueStore());
        }
        if (!SaveFiles.Exists(path))
        {
            log.Error($"cannot make a save at {path}: {failure.Message}; this run is not saved");
            return OnMemory(path, SaveCondition.CannotCreate, new MemoryKeyValueStore());
        }

        try
        {
            var values = SaveDatabase.ReadAll(path);
            log.Error($"the save {path} cannot be written ({failure.Message}); this run is not saved");
            return OnMemory(path, SaveCondition.ReadOnly, new MemoryKeyValueStore(values));
        }
        catch (Exception e) when (SaveDatabase.IsLockedByAnother(e))
        {
            log.Warn($"the save {path} is in use by another game; this run is not saved");
            return OnMemory(path, SaveCondition.Locked, new MemoryKeyValueStore());
        }
        catch (NotASaveException e)
        {
            return Refused(path, e.Refusal, log);
        }
        catch (Exception e) when (SaveFiles.IsFileProblem(e))
        {
            // Unreadable: set it aside below.
        }

        string movedTo;
        try
        {
            movedTo = SaveFiles.MoveAside(path, "corrupt", clock);
        }
        catch (Exception e) when (SaveFiles.IsFileProblem(e))
        {
            log.Error($"the save {path} cannot be read ({failure.Message}) nor moved ({e.Message}); this run starts fresh and is not saved");
            return OnMemory(path, SaveCondition.Stuck, new MemoryKeyValueStore());
        }

        log.Warn($"the save {path} could not be read ({failure.Message}); it was moved to {movedTo} and a new one started");
        try
        {
            return Opened(new SqliteKeyValueStore(path), SaveCondition.Quarantined, movedTo, log);
        }
        catch (Exception e) when (SaveFiles.IsFileProblem(e))
        {
            log.Error($"cannot make a new save at {path}: {e.Message}; this run is not saved");
            return new SaveOpening(new MemoryKeyValueStore(), SaveCondition.QuarantinedUnsaved, path, movedTo, null);
        }
    }

    static SaveOpening Opened(SqliteKeyValueStore store, SaveCondition condition, string? movedTo, ILog log)
    {
        BackupOutcome? backup = null;
        try
        {
            backup = SaveBackups.TakeAtStart(store);
        }
        catch (Exception e) when (SaveFiles.IsFileProblem(e))
        {
            // A missing backup is no reason to keep the player from playing; the save itself is fine.
            log.Warn($"could not back up the save {store.Path}: {e.Message}");
        }
        return new SaveOpening(store, condition, store.Path, movedTo, backup);
    }

    static SaveOpening OnMemory(string path, SaveCondition condition, MemoryKeyValueStore store) =>
        new(store, condition, path, null, null);
}
