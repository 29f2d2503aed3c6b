/*
 * Holds the memory and SQLite stores to the same rules for defaults, key case and value types,
 * then checks what concerns the save file alone: values written by another program, reopening, and
 * a writer killed in mid-run. xUnit makes a new instance for each test and disposes of it
 * afterwards, so each case starts with an empty folder. SQLite stores are closed within the test,
 * before that folder is deleted.
 */
using System.Diagnostics;
using Minagiri.Platform;

namespace Minagiri.Tests;

public sealed class StoreTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("minagiri-store-").FullName;
    string DbPath => Path.Combine(dir, "progress.db");

    public void Dispose() => Directory.Delete(dir, true);

    public static TheoryData<string> Kinds => new() { "memory", "sqlite" };

    IKeyValueStore Open(string kind) => kind == "memory" ? new MemoryKeyValueStore() : new SqliteKeyValueStore(DbPath);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Reads_give_the_default_until_written_and_keys_are_case_sensitive(string kind)
    {
        var s = Open(kind);
        Assert.Equal(650, s.GetInt("HpPt", 650));
        Assert.Equal(3f, s.GetFloat("walkspeed", 3f));
        Assert.Equal("", s.GetString("ie1", ""));

        s.SetInt("Jonson", 1);
        s.SetInt("jonson", 42);
        Assert.Equal(1, s.GetInt("Jonson", 0));
        Assert.Equal(42, s.GetInt("jonson", 0));
        // This spelling was never written, so getting 0 and not 1 or 42 shows that lookups don't
        // fold case.
        Assert.Equal(0, s.GetInt("JONSON", 0));
        (s as IDisposable)?.Dispose();
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_value_of_another_type_reads_as_the_default(string kind)
    {
        var s = Open(kind);
        s.SetFloat("Easy", 4.5f);
        // The stored 4.5 is neither rounded nor cut to an int: a type that doesn't match counts as
        // no value, and the caller's 3 comes back.
        Assert.Equal(3, s.GetInt("Easy", 3));
        s.SetString("GOLD", "lots");
        Assert.Equal(0, s.GetInt("GOLD", 0));
        (s as IDisposable)?.Dispose();
    }

    /// <summary>Values put in the save file by something other than the game, read with the game's types.</summary>
    public static TheoryData<string, object> ForeignValues => new()
    {
        { "a blob", new byte[] { 1, 2, 3 } },
        { "an integer too big for an int", 1L << 40 },
        { "a float where an int is read", 2.5 },
        { "text where an int is read", "12" },
    };

    [Theory]
    [MemberData(nameof(ForeignValues))]
    public void A_stored_value_the_game_did_not_write_reads_as_the_default(string what, object value)
    {
        // The raw connection is closed at the end of this statement, before the store opens the
        // same file.
        using (var fixture = new RawSave(DbPath)) fixture.Put("GOLD", value);
        using var s = new SqliteKeyValueStore(DbPath);
        // No conversion of these values gives 650: 2.5 would be cut to 2 and "12" parsed to 12.
        // The case's name is the failure message.
        Assert.True(s.GetInt("GOLD", 650) == 650, what);
        s.SetInt("GOLD", 7);   // and the game's own write replaces it
        Assert.Equal(7, s.GetInt("GOLD", 0));
    }

    /// <summary>The save's table written to directly, as another program could.</summary>
    sealed class RawSave : IDisposable
    {
        readonly Microsoft.Data.Sqlite.SqliteConnection c;

        public RawSave(string path)
        {
            // Opening and closing a real store makes the file and its kv table, which the insert
            // in Put relies on.
            new SqliteKeyValueStore(path).Dispose();
            // Without pooling, disposing of the connection really closes the file instead of
            // keeping it open for reuse.
            c = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False");
            c.Open();
        }

        public void Put(string key, object value)
        {
            using var insert = c.CreateCommand();
            insert.CommandText = "INSERT INTO kv(key, value) VALUES ($k, $v)";
            insert.Parameters.AddWithValue("$k", key);
            insert.Parameters.AddWithValue("$v", value);
            insert.ExecuteNonQuery();
        }

        public void Dispose() => c.Dispose();
    }

    [Fact]
    public void Reopening_the_save_keeps_every_write_with_its_type()
    {
        using (var s = new SqliteKeyValueStore(DbPath))
        {
            s.SetInt("GOLD", 1234);
            s.SetInt("GOLD", 500000);
            s.SetFloat("bgm", -12.5f);
            // Compared exactly after reopening. SQLite keeps reals as doubles, and a float widened
            // to a double and narrowed again is unchanged.
            s.SetFloat("R", 0.1f);
            s.SetString("ie3", "かべ(Clone)");
            s.SetInt("neg", int.MinValue);
        }
        using var again = new SqliteKeyValueStore(DbPath);
        Assert.Equal(500000, again.GetInt("GOLD", 0));
        Assert.Equal(-12.5f, again.GetFloat("bgm", 0));
        Assert.Equal(0.1f, again.GetFloat("R", 0));
        Assert.Equal("かべ(Clone)", again.GetString("ie3", ""));
        Assert.Equal(int.MinValue, again.GetInt("neg", 0));
    }

    [Fact]
    public void A_process_killed_right_after_a_write_keeps_every_acknowledged_write()
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "Minagiri.StoreWriter.dll");
        var psi = new ProcessStartInfo("dotnet", $"\"{writer}\" \"{DbPath}\" 1000000")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        using var child = Process.Start(psi)!;
        int acknowledged = -1;
        // Stops at the first number from 200 up, or when the output ends because the writer died
        // early; the assertion after the kill tells the two apart. The large count passed to the
        // writer is there so that it is still writing when killed.
        while (acknowledged < 200 && child.StandardOutput.ReadLine() is { } line)
            if (line.StartsWith("ACK ")) acknowledged = int.Parse(line[4..]);
        child.Kill();   // SIGKILL: no chance to flush or close
        // Kill doesn't wait, and the save should be reopened only once the process is gone.
        child.WaitForExit();

        Assert.True(acknowledged >= 200, "the writer never acknowledged its writes");
        using var reopened = new SqliteKeyValueStore(DbPath);
        // The writer may have got further than the last line read here, so only acknowledged keys
        // are checked, each holding its index plus one: k200 holds 201.
        for (int i = 0; i <= acknowledged; i++) Assert.Equal(i + 1, reopened.GetInt("k" + i, 0));
    }
}
