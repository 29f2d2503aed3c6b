/*
 * Follows the backups taken at each start of the game and their restoring, using the amount of
 * GOLD to tell one copy from another. StartAndEarn plays one session: opening the save takes the
 * backup, and only then is the new amount written, so backup 1 always trails the save by one
 * session. GoldIn reads the amount back from a save or a backup without starting the game, which
 * would itself take a backup. Files are inspected after the session has closed, except where a
 * test needs an open store.
 */
using Minagiri.Platform;

namespace Minagiri.Tests;

public sealed class SaveBackupsTests : SaveFixture
{
    string Backup(int n) => SaveFiles.BackupPath(SavePath, n);

    /// <summary>
    /// A file without GOLD gives -1, which no test here stores, so it cannot pass for a real
    /// amount.
    /// </summary>
    static int GoldIn(string file) => SaveDatabase.ReadAll(file).GetInt("GOLD", -1);

    /// <summary>A start of the game that plays long enough to change GOLD.</summary>
    BackupOutcome? StartAndEarn(int gold)
    {
        // The backup is made during this call and so holds the amount from the session before:
        // StartAndEarn(200) after StartAndEarn(100) leaves 100 in backup 1.
        using var opened = SaveOpener.Open(SavePath, StoppedClock.At20261223);
        opened.Store.SetInt("GOLD", gold);
        return opened.Backup;
    }

    [Fact]
    public void Each_start_keeps_the_save_as_it_was_and_the_three_newest_copies()
    {
        // No save exists at the first start, so there is nothing to copy.
        Assert.Equal(BackupOutcome.NothingToKeep, StartAndEarn(100));
        Assert.False(File.Exists(Backup(1)));

        Assert.Equal(BackupOutcome.Taken, StartAndEarn(200));
        Assert.Equal(BackupOutcome.Taken, StartAndEarn(300));
        Assert.Equal(BackupOutcome.Taken, StartAndEarn(400));
        Assert.Equal(BackupOutcome.Taken, StartAndEarn(500));

        // The fifth start copied 400, and each copy before it moved down one place. The 100 from
        // the second start was pushed out, as only three are kept.
        Assert.Equal(new[] { 400, 300, 200 }, new[] { GoldIn(Backup(1)), GoldIn(Backup(2)), GoldIn(Backup(3)) });
        Assert.False(File.Exists(SavePath + ".bak4"));
    }

    [Fact]
    public void Starting_again_without_playing_does_not_push_older_backups_out()
    {
        StartAndEarn(100);
        StartAndEarn(200);
        StartAndEarn(300);

        // The save holds 300 but the newest backup only 200, so the first idle start still copies.
        // The second finds its newest backup equal to the save and rotates nothing, which is what
        // keeps the 100.
        using (var idle = SaveOpener.Open(SavePath, StoppedClock.At20261223)) Assert.Equal(BackupOutcome.Taken, idle.Backup);
        using (var idle = SaveOpener.Open(SavePath, StoppedClock.At20261223)) Assert.Equal(BackupOutcome.Unchanged, idle.Backup);

        Assert.Equal(new[] { 300, 200, 100 }, new[] { GoldIn(Backup(1)), GoldIn(Backup(2)), GoldIn(Backup(3)) });
    }

    [Fact]
    public void A_backup_holds_the_writes_still_in_the_journal_and_stands_on_its_own()
    {
        // Has to stay open for the whole test: closing the last connection makes SQLite move the
        // journal into the save file, and there would be nothing left to miss.
        using var store = new SqliteKeyValueStore(SavePath);
        store.SetInt("GOLD", 1234);
        store.SetString("ie1", "かべ(Clone)");
        Assert.True(new FileInfo(SavePath + "-wal").Length > 0, "the writes should still be in the journal");

        Assert.Equal(BackupOutcome.Taken, SaveBackups.TakeAtStart(store));

        // A plain copy of the save file would miss them: they are not in it yet.
        var copy = Path.Combine(Dir, "plain-copy.db");
        File.Copy(SavePath, copy);
        // The copied file may lack the table altogether, so it is read only if sound; otherwise -1
        // stands for the missing amount.
        Assert.NotEqual(1234, SaveFiles.IsSound(copy) ? GoldIn(copy) : -1);

        var backup = SaveDatabase.ReadAll(Backup(1));
        Assert.Equal(1234, backup.GetInt("GOLD", 0));
        Assert.Equal("かべ(Clone)", backup.GetString("ie1", ""));
        // The backup must be readable from its one file, without a journal beside it.
        Assert.False(File.Exists(Backup(1) + "-wal"));
    }

    [Fact]
    public void Leftovers_of_a_backup_cut_short_by_a_crash_are_replaced()
    {
        StartAndEarn(100);
        // Neither text is a database, so if a leftover were promoted as it is, reading backup 1
        // below could not give 100.
        File.WriteAllText(SavePath + ".bak-new", "half a copy");
        File.WriteAllText(SavePath + ".bak-new.partial", "a quarter of a copy");

        Assert.Equal(BackupOutcome.Taken, StartAndEarn(200));

        Assert.Equal(100, GoldIn(Backup(1)));
        Assert.False(File.Exists(SavePath + ".bak-new"));
        Assert.False(File.Exists(SavePath + ".bak-new.partial"));
    }

    [Fact]
    public void A_backup_that_cannot_be_made_does_not_stop_the_game()
    {
        StartAndEarn(100);
        // The single start before this found nothing to keep, so the name is still free for a
        // folder.
        Directory.CreateDirectory(Backup(1));   // something in the way of the newest backup
        var log = new BufferLog();

        using var opened = SaveOpener.Open(SavePath, StoppedClock.At20261223, log);

        Assert.Equal(SaveCondition.Opened, opened.Condition);
        Assert.Null(opened.Backup);
        Assert.Null(opened.Notice);
        // The failure reaches only the log: the player gets no notice and the store goes on
        // working.
        Assert.Contains(log.Lines, l => l.Contains("could not back up the save"));
        opened.Store.SetInt("GOLD", 5);
        Assert.Equal(5, opened.Store.GetInt("GOLD", 0));
    }

    [Fact]
    public void Restoring_a_backup_puts_it_back_and_keeps_the_progress_it_replaces()
    {
        StartAndEarn(100);
        StartAndEarn(200);
        StartAndEarn(300);   // backups: 1 = 200, 2 = 100

        var outcome = SaveBackups.Restore(SavePath, 2, StoppedClock.At20261223);

        // The replaced save could be read, so it is kept under .replaced-; a damaged one gets
        // .corrupt- instead, as the next test shows.
        Assert.Equal(new RestoreOutcome(RestoreResult.Restored, Backup(2), SavePath + ".replaced-" + StoppedClock.Stamp), outcome);
        Assert.Equal(300, GoldIn(outcome.KeptAs!));
        // Checked before the game opens the save again, because that start takes a backup and
        // would shift the numbers. Restoring copies backup 2 and does not use it up.
        Assert.Equal(new[] { 200, 100 }, new[] { GoldIn(Backup(1)), GoldIn(Backup(2)) });
        using var opened = SaveOpener.Open(SavePath, StoppedClock.At20261223);
        Assert.Equal(SaveCondition.Opened, opened.Condition);
        Assert.Equal(100, opened.Store.GetInt("GOLD", 0));
        opened.Store.SetInt("GOLD", 150);
    }

    [Fact]
    public void Restoring_over_an_unreadable_save_sets_that_save_aside()
    {
        StartAndEarn(100);
        StartAndEarn(200);
        // Written with no store open, so the whole save is this text and its progress survives
        // only in backup 1.
        File.WriteAllText(SavePath, "spoilt");

        var outcome = SaveBackups.Restore(SavePath, 1, StoppedClock.At20261223);

        Assert.Equal(RestoreResult.Restored, outcome.Result);
        Assert.Equal(SavePath + ".corrupt-" + StoppedClock.Stamp, outcome.KeptAs);
        Assert.Equal("spoilt", File.ReadAllText(outcome.KeptAs!));
        Assert.Equal(100, GoldIn(SavePath));
    }

    public static TheoryData<string, RestoreResult> Refused => new()
    {
        { "no such backup", RestoreResult.NoSuchBackup },
        { "unreadable backup", RestoreResult.BackupUnreadable },
        { "save in use", RestoreResult.SaveInUse },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_restore_that_cannot_be_done_leaves_every_file_as_it_is(string how, RestoreResult result)
    {
        StartAndEarn(100);
        StartAndEarn(200);   // backup 1 = 100
        SqliteKeyValueStore? running = null;
        if (how == "unreadable backup") File.WriteAllText(Backup(1), "spoilt");
        if (how == "save in use") running = new SqliteKeyValueStore(SavePath);
        // Taken after the case is set up, so the spoilt backup or the files of the open store are
        // part of the state that must not change.
        var listing = Listing();
        var save = File.ReadAllBytes(SavePath);

        // Two starts have made only one backup, so slot 3 is empty.
        var outcome = SaveBackups.Restore(SavePath, how == "no such backup" ? 3 : 1, StoppedClock.At20261223);

        Assert.Equal(result, outcome.Result);
        Assert.Null(outcome.KeptAs);
        Assert.Equal(listing, Listing());
        Assert.Equal(save, File.ReadAllBytes(SavePath));
        // Closed before the final read, so the save is examined with no game holding it.
        running?.Dispose();
        Assert.Equal(200, GoldIn(SavePath));
    }
}
