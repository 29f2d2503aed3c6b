/*
 * Puts folders, pipes, devices, links and foreign databases where the save or its backups belong,
 * then opens or restores through the real entry points. Most tests take a Snapshot before and
 * after and demand that the two are equal, so any file added, renamed or rewritten shows up. Links
 * that do lead to a save are the other side of the rule: the game works on the target, and the
 * link itself stays. Make and its helpers Run and Database need Unix tools for some of the kinds.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Minagiri.Platform;

namespace Minagiri.Tests;

/// <summary>
/// Things that are not a save, standing where the save should be: the game must leave each exactly as it
/// is (never open it for writing, rename, replace or write through it) and play on memory.
/// </summary>
public sealed class NotASaveTests : SaveFixture
{
    /// <summary>
    /// Stands beside Dir, not in it, so a link can lead out of the save's folder. Snapshot starts
    /// one level above Dir and therefore covers it too.
    /// </summary>
    string Outside => Path.Combine(Path.GetDirectoryName(Dir)!, "elsewhere");

    /// <summary>
    /// The first column picks the case in Make, so the texts must match there word for word. The
    /// last is the Japanese phrase expected inside the notice to the player.
    /// </summary>
    public static TheoryData<string, SaveRefusal, string> Kinds => new()
    {
        { "a folder with files", SaveRefusal.Folder, "フォルダ" },
        { "an empty folder", SaveRefusal.Folder, "フォルダ" },
        { "a named pipe", SaveRefusal.Pipe, "名前付きパイプ" },
        { "a device", SaveRefusal.Device, "デバイス" },
        { "a link to a folder", SaveRefusal.Folder, "フォルダ" },
        { "a link to a device", SaveRefusal.Device, "デバイス" },
        { "a link to nothing", SaveRefusal.BrokenLink, "行き先のないリンク" },
        { "another program's database", SaveRefusal.ForeignDatabase, "ほかのプログラムのデータベース" },
        { "another program's table named like ours", SaveRefusal.ForeignDatabase, "ほかのプログラムのデータベース" },
    };

    /// <summary>Puts the thing at the save's path; returns a description of it and everything it leads to, to compare after.</summary>
    string Make(string what)
    {
        switch (what)
        {
            case "a folder with files":
                Directory.CreateDirectory(SavePath);
                File.WriteAllText(Path.Combine(SavePath, "letter.txt"), "mine");
                break;
            case "an empty folder": Directory.CreateDirectory(SavePath); break;
            case "a named pipe": Run("mkfifo", SavePath); break;
            case "a device": MakeNullDevice(SavePath); break;
            case "a link to a folder":
                Directory.CreateDirectory(Outside);
                File.WriteAllText(Path.Combine(Outside, "letter.txt"), "mine");
                File.CreateSymbolicLink(SavePath, Outside);
                break;
            case "a link to a device": File.CreateSymbolicLink(SavePath, "/dev/null"); break;
            // Works as a broken link only because nothing has created Outside in this case.
            case "a link to nothing": File.CreateSymbolicLink(SavePath, Outside); break;
            case "another program's database":
                Database(SavePath, "CREATE TABLE people (name TEXT)", "INSERT INTO people VALUES ('ゆき')");
                break;
            case "another program's table named like ours":
                // The table has the name kv but other columns, so the name alone must not be
                // enough to pass for a save.
                Database(SavePath, "CREATE TABLE kv (a INTEGER, b INTEGER, c INTEGER)", "INSERT INTO kv VALUES (1, 2, 3)");
                break;
            default: throw new ArgumentException(what);
        }
        // Taken only once the thing is in place, so it describes the state the game must leave
        // behind.
        return Snapshot();
    }

    /// <summary>The folder's entries with their kinds and sizes, and what is in the folder outside it.</summary>
    string Snapshot()
    {
        var lines = new List<string>();
        // Sorted because the file system promises no order; without it two equal folders could
        // give different texts.
        foreach (var p in Directory.GetFileSystemEntries(Path.GetDirectoryName(Dir)!, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var info = new FileInfo(p);
            // Contents go in as hex, so a rewrite of the same length is noticed as well. They are
            // read only from plain files that are not links: opening a named pipe would wait for a
            // writer, and the test would hang. Times are not recorded, so a changed time alone
            // does not count as a difference.
            lines.Add($"{p} {info.Attributes} {info.LinkTarget} {(File.Exists(p) && info.LinkTarget == null && FilePlace.IsPlainFile(p) ? Convert.ToHexString(File.ReadAllBytes(p)) : "")}");
        }
        return string.Join("\n", lines);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void What_is_not_a_save_is_left_exactly_as_it_is_and_the_game_plays_on_memory(string what, SaveRefusal refusal, string inJapanese)
    {
        var before = Make(what);

        Assert.Equal(refusal, SaveRefusals.Check(SavePath));
        using (var opened = SaveOpener.Open(SavePath, StoppedClock.At20261223))
        {
            Assert.Equal(SaveCondition.NotASave, opened.Condition);
            Assert.Equal(refusal, opened.Refusal);
            Assert.IsType<MemoryKeyValueStore>(opened.Store);
            Assert.Equal($"セーブデータの場所に{inJapanese}があります。\n{SavePath}\nそのままにしておきます。今回の進み具合は保存されません。", opened.Notice);
            // Gives the game something to save. The snapshot is compared after the store is
            // closed, so a write that reached the disk only on closing would be caught too.
            opened.Store.SetInt("GOLD", 10);
        }
        Assert.Equal(before, Snapshot());

        // A restore of a backup onto it changes nothing either.
        Assert.Throws<NotASaveException>(() => SaveBackups.Restore(SavePath, 1, StoppedClock.At20261223));
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_link_to_a_save_keeps_the_save_where_the_link_points()
    {
        Directory.CreateDirectory(Outside);
        var real = Path.Combine(Outside, "progress.db");
        // Closed before the link is made, so the later opening finds a finished save with GOLD at
        // 5.
        using (var first = new SqliteKeyValueStore(real)) first.SetInt("GOLD", 5);
        File.CreateSymbolicLink(SavePath, real);

        using (var opened = SaveOpener.Open(SavePath, StoppedClock.At20261223))
        {
            Assert.Equal(SaveCondition.Opened, opened.Condition);
            Assert.Equal(5, opened.Store.GetInt("GOLD", 0));
            opened.Store.SetInt("GOLD", 6);
        }

        // Replacing the file at SavePath by a rename would have turned the link into a plain file.
        // The new value must instead be found in the target.
        Assert.Equal(real, new FileInfo(SavePath).LinkTarget);
        Assert.Equal(6, SaveDatabase.ReadAll(real).GetInt("GOLD", 0));
        Assert.True(FilePlace.IsPlainFile(SaveFiles.BackupPath(real, 1)), "the backup goes beside the save itself");
        // The save's own folder holds the link and nothing else: backups and journal files belong
        // beside the target.
        Assert.Equal(new[] { "progress.db" }, Directory.GetFileSystemEntries(Dir).Select(Path.GetFileName));
    }

    [Fact]
    public void A_damaged_save_behind_a_link_is_moved_aside_where_it_is_and_the_link_stays()
    {
        Directory.CreateDirectory(Outside);
        var real = Path.Combine(Outside, "progress.db");
        // Plain text cannot be read as a database, yet it is a plain file, so it is set aside as
        // damaged and not refused as something foreign.
        File.WriteAllText(real, "not a database, but the player's file");
        File.CreateSymbolicLink(SavePath, real);

        using (var opened = SaveOpener.Open(SavePath, StoppedClock.At20261223))
            Assert.Equal(SaveCondition.Quarantined, opened.Condition);

        // The name is built from the target's path, so the damaged file stays in the target's
        // folder with its contents intact.
        Assert.Equal("not a database, but the player's file", File.ReadAllText($"{real}.corrupt-{StoppedClock.Stamp}"));
        Assert.Equal(real, new FileInfo(SavePath).LinkTarget);
        Assert.True(FilePlace.IsPlainFile(real), "a new save was started where the link points");
    }

    /// <summary>
    /// The three kept copies, and the two names a backup uses while it is being made.
    /// </summary>
    public static TheoryData<string> BackupSlots => new() { ".bak1", ".bak2", ".bak3", ".bak-new", ".bak-new.partial" };

    [Theory]
    [MemberData(nameof(BackupSlots))]
    public void A_folder_named_like_a_backup_is_never_rotated_or_replaced(string slot)
    {
        WriteSave(("GOLD", 1));
        // Leaves GOLD at 2 in the save and a .bak1 holding 1. The next start then has a change
        // worth backing up and would rotate the copies if nothing stood in the way.
        using (var once = SaveOpener.Open(SavePath, StoppedClock.At20261223)) once.Store.SetInt("GOLD", 2);
        var folder = SavePath + slot;
        // Only .bak1 exists as a file by now, and a folder cannot be created over it.
        if (File.Exists(folder)) File.Delete(folder);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "letter.txt"), "mine");
        var before = Snapshot();

        using (var opened = SaveOpener.Open(SavePath, StoppedClock.At20261223))
        {
            Assert.Equal(SaveCondition.Opened, opened.Condition);
            // One blocked slot calls off the whole backup, but the save still opens normally.
            Assert.Null(opened.Backup);
            Assert.Equal(2, opened.Store.GetInt("GOLD", 0));
        }

        Assert.Equal("mine", File.ReadAllText(Path.Combine(folder, "letter.txt")));
        // Also shows that no other copy moved: with a folder at .bak3, the real .bak1 must still
        // be where it was.
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_folder_in_a_backups_place_is_not_a_backup_to_put_back()
    {
        WriteSave(("GOLD", 3));
        Directory.CreateDirectory(SaveFiles.BackupPath(SavePath, 2));
        var before = Snapshot();

        // Something does stand in the slot, so the answer is BackupUnreadable and not
        // NoSuchBackup.
        Assert.Equal(RestoreResult.BackupUnreadable, SaveBackups.Restore(SavePath, 2, StoppedClock.At20261223).Result);
        Assert.Equal(before, Snapshot());
    }

    /// <summary>
    /// A stand-in for /dev/null made in the test's own folder (as root), so a fault renames nothing the
    /// machine needs; without root, /dev/null itself cannot be renamed and is linked instead.
    /// </summary>
    static void MakeNullDevice(string path)
    {
        // Makes a character device with major 1 and minor 3, the numbers of /dev/null on Linux.
        // Creating device nodes needs root, hence the link otherwise.
        if (Environment.IsPrivilegedProcess) Run("mknod", path, "c", "1", "3");
        else File.CreateSymbolicLink(path, "/dev/null");
    }

    static void Database(string path, params string[] sql)
    {
        // Pooling is off so that Dispose really closes the file; a pooled connection would keep it
        // open while the game inspects it.
        using var c = new SqliteConnection($"Data Source={path};Pooling=False");
        c.Open();
        foreach (var statement in sql) SaveDatabase.Execute(c, statement);
    }

    static void Run(string program, params string[] args)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Read to the end before waiting: a program that filled the error pipe would block, and
        // waiting for it first would never finish.
        var error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{program} failed: {error.Trim()}");
    }
}
