/*
 * Opens saves through SaveOpener.Open, using real files in the fixture's temporary folder and a
 * clock stopped at one moment. Each test prepares a good, spoilt or blocked save, opens it, then
 * checks the condition, the notice, the store and what is left on disk. A save that can't be read
 * is moved aside and a new one started; where the save is locked, write-protected or can't be
 * moved or made, the game plays on a memory store instead. An open store holds its save, so a test
 * that reopens the path as usual disposes of the earlier opening first.
 */
using Minagiri.Platform;

namespace Minagiri.Tests;

public sealed class SaveOpenerTests : SaveFixture
{
    /// <summary>
    /// Comes to progress.db.corrupt-20261223-101500 in the save's folder; journal suffixes, or a
    /// number for a repeated name, are appended after the stamp.
    /// </summary>
    string MovedPath => SavePath + ".corrupt-" + StoppedClock.Stamp;

    SaveOpening Open() => SaveOpener.Open(SavePath, StoppedClock.At20261223);

    /// <summary>Ways a save can be there and yet not be read, each made from a save the game wrote.</summary>
    public static TheoryData<string> Unreadable => new()
    {
        "garbage", "text", "truncated to 100 bytes", "truncated to one page", "truncated by a page",
        "scribbled in the middle",
    };

    void Spoil(string how)
    {
        // Six hundred keys make the file long enough to damage in parts: the scribble alone needs
        // 3000 bytes after the midpoint, so at least 6000 in all, or Array.Fill would throw.
        WriteSave(Enumerable.Range(0, 600).Select(i => ("key" + i, i)).ToArray());
        var bytes = File.ReadAllBytes(SavePath);
        switch (how)
        {
            // The cast keeps the low eight bits, so the bytes run 11, 48, 85 and on, the same in
            // every run, and don't begin with SQLite's header text.
            case "garbage": File.WriteAllBytes(SavePath, Enumerable.Range(0, 9000).Select(i => (byte)(i * 37 + 11)).ToArray()); break;
            case "text": File.WriteAllText(SavePath, "GOLD=500000\n"); break;
            // SQLite's header takes the first 100 bytes, so this file still starts like a real
            // database and fails only when more than the header is looked at.
            case "truncated to 100 bytes": File.WriteAllBytes(SavePath, bytes[..100]); break;
            case "truncated to one page": File.WriteAllBytes(SavePath, bytes[..4096]); break;
            case "truncated by a page": File.WriteAllBytes(SavePath, bytes[..^4096]); break;
            case "scribbled in the middle":
                // The header and the file's length stay as they were, so the damage shows only
                // when the pages themselves are read.
                Array.Fill(bytes, (byte)0x55, bytes.Length / 2, 3000);
                File.WriteAllBytes(SavePath, bytes);
                break;
            // A case added to Unreadable without a branch here fails at once, instead of running
            // the test on a good save.
            default: throw new ArgumentException(how);
        }
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_save_is_moved_aside_untouched_and_a_new_one_started(string how)
    {
        Spoil(how);
        // Must be read before the opening, which moves this file away; it is compared with the
        // moved file below.
        byte[] before = File.ReadAllBytes(SavePath);

        // The block closes the first opening before the path is opened again; otherwise the second
        // would find the save locked by the first.
        using (var opened = Open())
        {
            Assert.Equal(SaveCondition.Quarantined, opened.Condition);
            Assert.Equal(MovedPath, opened.MovedTo);
            Assert.Contains(MovedPath, opened.Notice);
            Assert.StartsWith("セーブデータを読み込めなかったので、最初から始めます。", opened.Notice);
            // Spoil wrote key5 as 5, so a 0 shows that nothing of the old save was carried over.
            Assert.Equal(0, opened.Store.GetInt("key5", 0));
            opened.Store.SetInt("GOLD", 77);
        }

        Assert.Equal(before, File.ReadAllBytes(MovedPath));
        // The second opening shows that the replacement is a real file: GOLD is still 77 and there
        // is nothing to tell the player.
        using var again = Open();
        Assert.Equal(SaveCondition.Opened, again.Condition);
        Assert.Null(again.Notice);
        Assert.Equal(77, again.Store.GetInt("GOLD", 0));
    }

    [Fact]
    public void The_journal_of_an_unreadable_save_goes_with_it_so_the_new_save_never_replays_it()
    {
        File.WriteAllText(SavePath, "not a save");
        File.WriteAllText(SavePath + "-wal", "its journal");
        File.WriteAllText(SavePath + "-shm", "its index");

        using var opened = Open();

        Assert.Equal(SaveCondition.Quarantined, opened.Condition);
        Assert.Equal("its journal", File.ReadAllText(MovedPath + "-wal"));
        Assert.Equal("its index", File.ReadAllText(MovedPath + "-shm"));
        // The new save may have a -wal file of its own while it is open, so the content is
        // compared and not whether the file exists.
        Assert.NotEqual("its journal", File.Exists(SavePath + "-wal") ? File.ReadAllText(SavePath + "-wal") : "");
    }

    [Fact]
    public void A_second_bad_save_in_the_same_second_gets_its_own_name()
    {
        File.WriteAllText(SavePath, "first");
        // Moves "first" to the stamped name and leaves a new save at SavePath, which is deleted so
        // that "second" can stand there. The clock hasn't moved, so both bad saves want the same
        // name.
        Open().Dispose();
        File.Delete(SavePath);
        File.WriteAllText(SavePath, "second");

        using var opened = Open();

        Assert.Equal(MovedPath + "-2", opened.MovedTo);
        Assert.Equal("first", File.ReadAllText(MovedPath));
        Assert.Equal("second", File.ReadAllText(MovedPath + "-2"));
    }

    [Fact]
    public void An_empty_file_is_a_new_save_not_a_bad_one()
    {
        // SQLite takes a file of zero bytes as an empty database, so there is nothing to move
        // aside.
        File.WriteAllBytes(SavePath, []);
        using var opened = Open();
        Assert.Equal(SaveCondition.Opened, opened.Condition);
        Assert.Null(opened.Notice);
        Assert.IsType<SqliteKeyValueStore>(opened.Store);
    }

    [Fact]
    public void After_a_bad_save_the_notice_points_to_the_backup_when_there_is_one()
    {
        WriteSave(("GOLD", 1));
        Open().Dispose();   // takes backup 1
        File.WriteAllText(SavePath, "spoilt");

        using var opened = Open();

        Assert.EndsWith("起動時のバックアップは --restore-backup 1 で戻せます。", opened.Notice);
        // Reads the backup the notice names: GOLD is still 1, so opening the spoilt save did not
        // put the bad file in its place.
        Assert.Equal(1, SaveDatabase.ReadAll(SaveFiles.BackupPath(SavePath, 1)).GetInt("GOLD", 0));
    }

    /// <summary>Saves the game cannot use as usual and must leave exactly as they are, playing on memory instead.</summary>
    public static TheoryData<string, SaveCondition, string> LeftAlone => new()
    {
        { "held by another game", SaveCondition.Locked, "セーブデータは、別に起動しているゲームが使っています。" },
        { "unchangeable", SaveCondition.ReadOnly, "セーブデータに書き込めません。" },
        { "unreadable in an unchangeable folder", SaveCondition.Stuck, "セーブデータを読み込めず、移すこともできませんでした。" },
        { "to be made in an unchangeable folder", SaveCondition.CannotCreate, "セーブデータを作れません。" },
        { "to be made in a folder that is a file", SaveCondition.CannotCreate, "セーブデータを作れません。" },
    };

    [Theory]
    [MemberData(nameof(LeftAlone))]
    public void A_save_that_cannot_be_used_is_left_as_it_is_and_the_game_plays_on_memory(string how, SaveCondition condition, string notice)
    {
        // Differs from SavePath only in the last case. Where no save was written, bytes below is
        // null and the listing alone shows that nothing changed.
        string path = SavePath;
        SqliteKeyValueStore? otherGame = null;
        switch (how)
        {
            case "held by another game":
                WriteSave(("GOLD", 5));
                // Kept open during the opening under test, since it is this store that holds the
                // save.
                otherGame = new SqliteKeyValueStore(SavePath);
                break;
            case "unchangeable":
                WriteSave(("GOLD", 5));
                MakeUnchangeable(SavePath);
                break;
            case "unreadable in an unchangeable folder":
                File.WriteAllText(SavePath, "not a save");
                MakeUnchangeable(Dir);
                break;
            case "to be made in an unchangeable folder":
                MakeUnchangeable(Dir);
                break;
            case "to be made in a folder that is a file":
                File.WriteAllText(Path.Combine(Dir, "saves"), "a file");
                // The parent "saves" is an ordinary file, so neither a folder nor a save can be
                // made there, whatever the permissions.
                path = Path.Combine(Dir, "saves", "progress.db");
                break;
        }
        // Taken after the setup and before the opening. The listing catches entries added, removed
        // or resized; the bytes catch a change that keeps the size.
        var listing = Listing();
        var bytes = File.Exists(SavePath) ? File.ReadAllBytes(SavePath) : null;

        using (var opened = SaveOpener.Open(path, StoppedClock.At20261223))
        {
            Assert.Equal(condition, opened.Condition);
            Assert.StartsWith(notice, opened.Notice);
            Assert.EndsWith("今回の進み具合は保存されません。", opened.Notice);
            Assert.IsType<MemoryKeyValueStore>(opened.Store);
            // A save that reads is played as it stands; only what this run does is not kept.
            Assert.Equal(condition == SaveCondition.ReadOnly ? 5 : 0, opened.Store.GetInt("GOLD", 0));
            opened.Store.SetInt("GOLD", 900);
            Assert.Equal(900, opened.Store.GetInt("GOLD", 0));
        }

        Assert.Equal(listing, Listing());
        if (bytes != null) Assert.Equal(bytes, File.ReadAllBytes(SavePath));
        if (otherGame != null)
        {
            otherGame.SetInt("GOLD", 6);   // the game that holds the save plays on undisturbed
            otherGame.Dispose();
            // Read once the other store is closed; 6 in place of 5 shows that its write still
            // reached the file after the failed opening.
            Assert.Equal(6, SaveDatabase.ReadAll(SavePath).GetInt("GOLD", 0));
        }
    }

    [Fact]
    public void A_bad_save_moved_aside_where_no_new_save_can_be_made_leaves_the_game_on_memory()
    {
        File.WriteAllText(SavePath, "not a save");
        Directory.CreateDirectory(SavePath + "-wal");   // a folder where SQLite's journal must go

        using var opened = Open();

        // Unlike Stuck, the bad save did get moved here, so the notice must say both where it went
        // and that progress isn't kept.
        Assert.Equal(SaveCondition.QuarantinedUnsaved, opened.Condition);
        Assert.IsType<MemoryKeyValueStore>(opened.Store);
        Assert.Equal("not a save", File.ReadAllText(MovedPath));
        Assert.Contains(MovedPath, opened.Notice);
        Assert.Contains("今回の進み具合は保存されません。", opened.Notice);
    }

    [Fact]
    public void The_notice_reaches_the_engine_and_is_handed_out_once()
    {
        File.WriteAllText(SavePath, "not a save");
        using var opened = Open();
        var engine = new Engine(new EngineOptions { Store = opened.Store, StartupNotice = opened.Notice });

        // Taking the notice also clears it, so the second call gives null, as does an engine that
        // was given no notice.
        Assert.Equal(opened.Notice, engine.App.TakeStartupNotice());
        Assert.Null(engine.App.TakeStartupNotice());
        Assert.Null(new Engine(new EngineOptions()).App.TakeStartupNotice());
    }
}
