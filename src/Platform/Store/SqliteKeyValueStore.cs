using Microsoft.Data.Sqlite;

namespace Minagiri.Platform;

/// <summary>
/// The save file: one SQLite table in WAL mode, loaded into memory when opened. Reads never touch the
/// disk; each write is its own committed transaction before it returns, so a process killed right
/// after a write keeps it (WAL commits survive a crash; power loss may drop the last few, never corrupt).
/// The file is checked whole when opened and stays locked to this game until the store is disposed.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    readonly ValueMap values = new();
    readonly SqliteConnection connection;
    readonly SqliteCommand upsert;
    readonly SqliteParameter keyParam, valueParam;

    public SqliteKeyValueStore(string path)
    {
        Path = path;
        connection = SaveDatabase.OpenForWriting(path);
        try
        {
            SaveDatabase.ReadAll(connection, values);
            upsert = connection.CreateCommand();
            upsert.CommandText = "INSERT INTO kv(key, value) VALUES ($k, $v) ON CONFLICT(key) DO UPDATE SET value = excluded.value";
            keyParam = upsert.Parameters.Add("$k", SqliteType.Text);
            valueParam = upsert.Parameters.Add("$v", SqliteType.Blob);
            upsert.Prepare();
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public string Path { get; }

    /// <summary>How many keys the save holds.</summary>
    internal int Count => values.Count;

    public int GetInt(string key, int defaultValue) => values.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue) => values.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue) => values.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Write(key, StoredValue.Of(value), (long)value, SqliteType.Integer);
    public void SetFloat(string key, float value) => Write(key, StoredValue.Of(value), (double)value, SqliteType.Real);
    public void SetString(string key, string value) =>
        Write(key, StoredValue.Of(value ?? throw new ArgumentNullException(nameof(value))), value, SqliteType.Text);

    /// <summary>Writes a consistent copy of the save, as it stands, to <paramref name="destination"/>.</summary>
    internal void CopyTo(string destination) => SaveDatabase.CopyTo(connection, destination);

    /// <summary>Replaces the whole save with the content of another save file, in one transaction, and reloads it.</summary>
    internal void ReplaceWith(string sourcePath)
    {
        using (var source = SaveDatabase.OpenForReading(sourcePath)) source.BackupDatabase(connection);
        values.Clear();
        SaveDatabase.ReadAll(connection, values);
    }

    void Write(string key, StoredValue memory, object dbValue, SqliteType type)
    {
        keyParam.Value = MemoryKeyValueStore.Checked(key);
        valueParam.SqliteType = type;
        valueParam.Value = dbValue;
        upsert.ExecuteNonQuery();   // autocommit: durable when it returns
        values.Set(key, memory);    // memory follows only a write that reached the file
    }

    public void Dispose()
    {
        upsert.Dispose();
        connection.Dispose();
    }
}
