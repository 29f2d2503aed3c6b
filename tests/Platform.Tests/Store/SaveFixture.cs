using System.Diagnostics;
using Minagiri.Platform;

namespace Minagiri.Tests;

/// <summary>A clock stopped at one moment, in UTC, so dated file names are known in advance.</summary>
sealed class StoppedClock(DateTimeOffset now) : TimeProvider
{
    public static readonly StoppedClock At20261223 = new(new DateTimeOffset(2026, 12, 23, 10, 15, 0, TimeSpan.Zero));
    public const string Stamp = "20261223-101500";

    public override DateTimeOffset GetUtcNow() => now;
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}

/// <summary>A temporary folder with a save path in it, and ways to spoil or lock that save.</summary>
public abstract class SaveFixture : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("minagiri-save-").FullName;

    /// <summary>The save's folder; its name has a space, a '#' and Japanese, as a player's folder may.</summary>
    public readonly string Dir;

    protected SaveFixture() => Dir = Directory.CreateDirectory(Path.Combine(root, "セーブ データ #1")).FullName;
    readonly List<string> unchangeable = new();

    public string SavePath => Path.Combine(Dir, "progress.db");

    /// <summary>A save the game wrote, with a few keys, closed.</summary>
    public void WriteSave(params (string Key, int Value)[] values)
    {
        using var store = new SqliteKeyValueStore(SavePath);
        foreach (var (key, value) in values) store.SetInt(key, value);
    }

    /// <summary>
    /// Makes a file or folder unchangeable for this process. Tests run as root, whom permissions don't stop,
    /// so as root it is marked immutable (chattr +i), which holds even for root; otherwise it is made read-only.
    /// </summary>
    public void MakeUnchangeable(string path)
    {
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("the game's saves are tested on Linux");
        if (Environment.IsPrivilegedProcess) Chattr("+i", path);
        else File.SetUnixFileMode(path, Directory.Exists(path)
                 ? UnixFileMode.UserRead | UnixFileMode.UserExecute
                 : UnixFileMode.UserRead);
        unchangeable.Add(path);
    }

    /// <summary>Every entry of the folder with its size (folders as -1), to see that nothing was moved, made or changed.</summary>
    public string[] Listing() =>
        Directory.GetFileSystemEntries(Dir)
            .Select(p => $"{Path.GetFileName(p)} {(File.Exists(p) ? new FileInfo(p).Length : -1)}")
            .Order(StringComparer.Ordinal)
            .ToArray();

    public void Dispose()
    {
        foreach (var path in unchangeable)
        {
            if (OperatingSystem.IsWindows()) break;
            if (Environment.IsPrivilegedProcess) Chattr("-i", path);
            else File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        Directory.Delete(root, true);
        GC.SuppressFinalize(this);
    }

    static void Chattr(string flag, string path)
    {
        var psi = new ProcessStartInfo("chattr") { RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(flag);
        psi.ArgumentList.Add(path);
        using var p = Process.Start(psi)!;
        var error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0)
            throw new InvalidOperationException($"chattr {flag} {path} failed ({error.Trim()}); these tests need root on a file system with immutable files (ext4, xfs, btrfs)");
    }
}
