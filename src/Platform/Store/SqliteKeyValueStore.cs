using Microsoft.Data.Sqlite;

namespace Minagiri.Platform;

/// <summary>
/// The save file: one SQLite table in WAL mode, loaded into memory when opened. Reads never touch the
/// disk; each write is its own committed transaction before it returns, so a process killed right
/// after a write keeps it (WAL commits survive a crash; power loss may drop the last few, never corrupt).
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
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);

        connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            Execute("PRAGMA journal_mode=WAL");
            Execute("PRAGMA synchronous=NORMAL");
            Execute("CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, value ANY) STRICT, WITHOUT ROWID");
            Load();
        }
        catch
        {
            connection.Dispose();
            throw;
        }

        upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO kv(key, value) VALUES ($k, $v) ON CONFLICT(key) DO UPDATE SET value = excluded.value";
        keyParam = upsert.Parameters.Add("$k", SqliteType.Text);
        valueParam = upsert.Parameters.Add("$v", SqliteType.Blob);
        upsert.Prepare();
    }

    public string Path { get; }

    public int GetInt(string key, int defaultValue) => values.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue) => values.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue) => values.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Write(key, StoredValue.Of(value), (long)value, SqliteType.Integer);
    public void SetFloat(string key, float value) => Write(key, StoredValue.Of(value), (double)value, SqliteType.Real);
    public void SetString(string key, string value) =>
        Write(key, StoredValue.Of(value ?? throw new ArgumentNullException(nameof(value))), value, SqliteType.Text);

    void Write(string key, StoredValue memory, object dbValue, SqliteType type)
    {
        keyParam.Value = MemoryKeyValueStore.Checked(key);
        valueParam.SqliteType = type;
        valueParam.Value = dbValue;
        upsert.ExecuteNonQuery();   // autocommit: durable when it returns
        values.Set(key, memory);    // memory follows only a write that reached the file
    }

    void Load()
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

    void Execute(string sql)
    {
        using var c = connection.CreateCommand();
        c.CommandText = sql;
        c.ExecuteNonQuery();
    }

    public void Dispose()
    {
        upsert.Dispose();
        connection.Dispose();
    }
}
