using Microsoft.Data.Sqlite;

namespace Minagiri.Platform;

/// <summary>
/// How the game opens, checks, reads and copies its SQLite save files, in one place so the store, the
/// start-up backups and a restore treat a file the same way.
/// </summary>
internal static class SaveDatabase
{
    /// <summary>
    /// Opens the save for the game's exclusive use: WAL journal, the key table, and a whole-file check.
    /// The lock is taken by a first write transaction and held until the connection closes, so a second
    /// game opening the same save fails as busy instead of both writing over each other.
    /// </summary>
    public static SqliteConnection OpenForWriting(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);

        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            // Set before the first access: in exclusive mode WAL needs no shared-memory file beside the save.
            Execute(connection, "PRAGMA locking_mode=EXCLUSIVE");
            Execute(connection, "PRAGMA journal_mode=WAL");
            Execute(connection, "PRAGMA synchronous=NORMAL");
            // SQLite quietly falls back to reading a file it may not write; the game would only find out at its first save.
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                throw new UnauthorizedAccessException($"{path} can be read but not written");
            Execute(connection, "BEGIN IMMEDIATE");
            Execute(connection, "CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, value ANY) STRICT, WITHOUT ROWID");
            Execute(connection, "COMMIT");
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
        if (!File.Exists(path)) throw new FileNotFoundException($"{path} does not exist", path);
        using var connection = Connect(path, SqliteOpenMode.ReadOnly);
        CheckIntegrity(connection, path);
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
        var partial = destination + ".partial";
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

    public static void Execute(SqliteConnection connection, string sql)
    {
        using var c = connection.CreateCommand();
        c.CommandText = sql;
        c.ExecuteNonQuery();
    }

    /// <summary>True for SQLite's "busy" and "locked": another connection holds the file.</summary>
    public static bool IsLockedByAnother(Exception e) =>
        e is SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED };

    static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            // A save held by a running game stays busy; one second is enough to let a game that is closing let go.
            DefaultTimeout = 1,
        }.ToString());
        connection.Open();
        return connection;
    }

    static void CheckIntegrity(SqliteConnection connection, string path)
    {
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA quick_check";
        var verdict = check.ExecuteScalar() as string;
        if (verdict != "ok") throw new InvalidDataException($"{path} failed its integrity check: {verdict}");
    }
}
