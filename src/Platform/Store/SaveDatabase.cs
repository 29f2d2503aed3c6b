using Microsoft.Data.Sqlite;

namespace Minagiri.Platform;

/// <summary>
/// How the game opens, checks, reads and copies its SQLite save files, in one place so the store, the
/// start-up backups and a restore treat a file the same way. A file is checked before anything is written
/// to it, so one that turns out to be bad is set aside exactly as it was found.
/// </summary>
internal static class SaveDatabase
{
    const string TableSql = "CREATE TABLE kv (key TEXT PRIMARY KEY NOT NULL, value ANY) STRICT, WITHOUT ROWID";

    /// <summary>SQLite's own files beside a database; they belong to it and travel with it when it is moved.</summary>
    public static readonly string[] Companions = { "-wal", "-shm", "-journal" };

    static ReadOnlySpan<byte> Header => "SQLite format 3\0"u8;

    /// <summary>
    /// Opens the save for the game's exclusive use: WAL journal, the key table, and a whole-file check.
    /// The lock is taken by a first write transaction and held until the connection closes, so a second
    /// game opening the same save fails as busy instead of both writing over each other.
    /// </summary>
    public static SqliteConnection OpenForWriting(string path)
    {
        CheckHeader(path);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);

        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            // SQLite quietly falls back to reading a file it may not write; the game would only find out at its first save.
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                throw new UnauthorizedAccessException($"{path} can be read but not written");
            // Until the file has passed its checks, closing must not fold its journal into it.
            SetCheckpointOnClose(connection, false);
            // Set before the first access: in exclusive mode WAL needs no shared-memory file beside the save.
            Execute(connection, "PRAGMA locking_mode=EXCLUSIVE");
            CheckSchema(connection, path);
            CheckIntegrity(connection, path);
            SetCheckpointOnClose(connection, true);

            Execute(connection, "PRAGMA journal_mode=WAL");
            Execute(connection, "PRAGMA synchronous=NORMAL");
            Execute(connection, "BEGIN IMMEDIATE");
            Execute(connection, "CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, value ANY) STRICT, WITHOUT ROWID");
            Execute(connection, "COMMIT");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens a save or a backup for reading only. With nothing in its journal it is opened as immutable, so
    /// reading leaves no SQLite files behind (beside a read-only save, or among the backups).
    /// </summary>
    public static SqliteConnection OpenForReading(string path)
    {
        CheckHeader(path);
        if (!File.Exists(path)) throw new FileNotFoundException($"{path} is not a file", path);
        bool journal = new FileInfo(path + "-wal") is { Exists: true, Length: > 0 };
        var connection = Connect(journal ? path : new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly);
        try
        {
            CheckSchema(connection, path);
            CheckIntegrity(connection, path);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Reads every value of a save or a backup without changing it; throws when the file is not a sound save.</summary>
    public static ValueMap ReadAll(string path)
    {
        using var connection = OpenForReading(path);
        var values = new ValueMap();
        ReadAll(connection, values);
        return values;
    }

    public static void ReadAll(SqliteConnection connection, ValueMap values)
    {
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT key, value FROM kv";
        using var r = read.ExecuteReader();
        while (r.Read())
        {
            var key = r.GetString(0);
            switch (r.GetValue(1))
            {
                case long l when l is >= int.MinValue and <= int.MaxValue: values.Set(key, StoredValue.Of((int)l)); break;
                case double d: values.Set(key, StoredValue.Of((float)d)); break;
                case string s: values.Set(key, StoredValue.Of(s)); break;
                // Anything else (a blob, an out-of-range number) was not written by the game: it reads as the default.
            }
        }
    }

    /// <summary>
    /// Writes a consistent copy of the open save to <paramref name="destination"/> (VACUUM INTO reads one
    /// snapshot, WAL included). It goes to a side file first and is renamed into place only once it is on
    /// disk, so a crash midway never leaves half a copy under the destination's name.
    /// </summary>
    public static void CopyTo(SqliteConnection connection, string destination)
    {
        var partial = PartialCopy(destination);
        File.Delete(partial);
        using (var vacuum = connection.CreateCommand())
        {
            vacuum.CommandText = "VACUUM INTO $path";
            vacuum.Parameters.AddWithValue("$path", partial);
            vacuum.ExecuteNonQuery();
        }
        // SQLite leaves the copy in the page cache; make it durable before it takes the real name.
        using (var file = new FileStream(partial, FileMode.Open, FileAccess.ReadWrite)) file.Flush(flushToDisk: true);
        File.Move(partial, destination, overwrite: true);
    }

    /// <summary>The side file a copy is written to before it takes its real name.</summary>
    public static string PartialCopy(string destination) => destination + ".partial";

    public static void Execute(SqliteConnection connection, string sql)
    {
        using var c = connection.CreateCommand();
        c.CommandText = sql;
        c.ExecuteNonQuery();
    }

    /// <summary>True for SQLite's "busy" and "locked": another connection holds the file.</summary>
    public static bool IsLockedByAnother(Exception e) =>
        e is SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED };

    static SqliteConnection Connect(string dataSource, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            Mode = mode,
            Pooling = false,
            // A save held by a running game stays busy; one second is enough to let a game that is closing let go.
            DefaultTimeout = 1,
        }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Looks at the file before SQLite does: SQLite takes a file too short for a database as an empty one and
    /// deletes the journal beside it, which may be the only copy of the player's last writes.
    /// </summary>
    static void CheckHeader(string path)
    {
        // Only an ordinary file is ever opened: opening a pipe would wait forever, and a device or folder is not ours.
        var place = FilePlace.Inspect(path);
        if (SaveRefusals.Of(place) is { } refusal) throw new NotASaveException(path, refusal);
        foreach (var c in Companions)
            if (!FilePlace.IsPlainFileOrNothing(path + c)) throw new IOException($"{path + c} is not a journal file");
        if (place.Kind != PlaceKind.File) return;
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (file.Length == 0)
        {
            // An empty file is a save that was never written, unless a journal beside it says otherwise.
            foreach (var c in Companions)
                if (new FileInfo(path + c) is { Exists: true, Length: > 0 })
                    throw new InvalidDataException($"{path} is empty but its journal {path + c} is not");
            return;
        }
        Span<byte> start = stackalloc byte[Header.Length];
        if (file.Length < 512 || file.ReadAtLeast(start, start.Length, throwOnEndOfStream: false) < start.Length || !start.SequenceEqual(Header))
            throw new InvalidDataException($"{path} is not a save (it is not an SQLite database)");
    }

    /// <summary>
    /// A sound database with tables that are not the game's belongs to another program and is refused as it
    /// stands; one that fails its integrity check is the player's save gone bad.
    /// </summary>
    static void CheckSchema(SqliteConnection connection, string path)
    {
        if (HasOurSchema(connection)) return;
        CheckIntegrity(connection, path);
        throw new NotASaveException(path, SaveRefusal.ForeignDatabase);
    }

    static bool HasOurSchema(SqliteConnection connection)
    {
        using var schema = connection.CreateCommand();
        schema.CommandText = "SELECT name, sql FROM sqlite_schema";
        using var r = schema.ExecuteReader();
        if (!r.Read()) return true;   // a database with nothing in it yet
        return r.GetString(0) == "kv" && (r.IsDBNull(1) ? null : r.GetString(1)) == TableSql && !r.Read();
    }

    /// <summary>
    /// True when the file is a sound SQLite database of another program. Looks at the file alone, as it
    /// stands on disk (its journal is not replayed), so nothing beside it is made or changed.
    /// </summary>
    public static bool IsForeign(string path)
    {
        try
        {
            CheckHeader(path);
            if (new FileInfo(path).Length == 0) return false;
            using var connection = Connect(new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly);
            CheckSchema(connection, path);
            return false;
        }
        catch (NotASaveException e) when (e.Refusal == SaveRefusal.ForeignDatabase)
        {
            return true;
        }
        catch (Exception e) when (SaveFiles.IsFileProblem(e))
        {
            return false;   // not a database, or a damaged one: the player's own save gone bad
        }
    }

    static void CheckIntegrity(SqliteConnection connection, string path)
    {
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA quick_check";
        var verdict = check.ExecuteScalar() as string;
        if (verdict != "ok") throw new InvalidDataException($"{path} failed its integrity check: {verdict}");
    }

    static void SetCheckpointOnClose(SqliteConnection connection, bool on)
    {
        int rc = SQLitePCL.raw.sqlite3_db_config(connection.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, on ? 0 : 1, out _);
        SqliteException.ThrowExceptionForRC(rc, connection.Handle);
    }
}
