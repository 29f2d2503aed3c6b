using System.Runtime.InteropServices;

namespace Minagiri.Platform;

/// <summary>What stands at a path, told without opening it (opening a named pipe would wait for a writer).</summary>
public enum PlaceKind
{
    /// <summary>Nothing is there yet; a file may be made.</summary>
    Nothing,
    /// <summary>An ordinary file.</summary>
    File,
    Folder,
    /// <summary>A character or block device, such as /dev/null or a disk.</summary>
    Device,
    /// <summary>A named pipe (FIFO).</summary>
    Pipe,
    Socket,
    /// <summary>A link whose target does not exist: making a file there would write wherever it points.</summary>
    BrokenLink,
    /// <summary>A part of the path before the last is a file, so nothing can be made there.</summary>
    UnderAFile,
}

/// <summary>
/// A path as it stands on disk: its kind, and the file itself when the path is a link (the game keeps a
/// linked save where the link points, and never renames or replaces the link).
/// </summary>
public readonly record struct FilePlace(PlaceKind Kind, string Path, bool ThroughLink)
{
    /// <summary>True when the game may read, write or make an ordinary file here.</summary>
    public bool IsFileOrNothing => Kind is PlaceKind.File or PlaceKind.Nothing;

    /// <summary>Says what stands at <paramref name="path"/>, following links to what they finally name.</summary>
    public static FilePlace Inspect(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        var own = KindOf(full, followLinks: false);
        if (own != LinkKind) return new FilePlace(own, full, false);

        var target = KindOf(full, followLinks: true);
        if (target == PlaceKind.Nothing) return new FilePlace(PlaceKind.BrokenLink, full, true);
        var resolved = new FileInfo(full).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? full;
        return new FilePlace(target, resolved, true);
    }

    /// <summary>True when the entry itself (not what a link names) is an ordinary file.</summary>
    public static bool IsPlainFile(string path) => KindOf(System.IO.Path.GetFullPath(path), followLinks: false) == PlaceKind.File;

    /// <summary>True when nothing is at the path, or an ordinary file that is not a link: a name the game may take or replace.</summary>
    public static bool IsPlainFileOrNothing(string path) =>
        KindOf(System.IO.Path.GetFullPath(path), followLinks: false) is PlaceKind.File or PlaceKind.Nothing;

    // Stands for "a link" inside this file only; Inspect resolves it.
    const PlaceKind LinkKind = (PlaceKind)(-1);

    static PlaceKind KindOf(string full, bool followLinks)
    {
        if (OperatingSystem.IsLinux()) return UnixStat.KindOf(full, followLinks);
        // Elsewhere .NET tells files, folders and links apart, which is all those systems' saves need.
        var info = new FileInfo(full);
        if (!followLinks && info.LinkTarget != null) return LinkKind;
        if (Directory.Exists(full)) return PlaceKind.Folder;
        return System.IO.File.Exists(full) ? PlaceKind.File : PlaceKind.Nothing;
    }

    /// <summary>statx(2) reads the file type without opening the file; its record has one layout on every Linux.</summary>
    static class UnixStat
    {
        const int AtFdCwd = -100, AtSymlinkNoFollow = 0x100, StatxType = 0x1;
        const int ModeOffset = 28, RecordSize = 256;
        const int NoEntry = 2, NotADirectory = 20;

        [DllImport("libc", SetLastError = true, EntryPoint = "statx")]
        static extern int Statx(int dirFd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] record);

        public static PlaceKind KindOf(string full, bool followLinks)
        {
            var record = new byte[RecordSize];
            if (Statx(AtFdCwd, full, followLinks ? 0 : AtSymlinkNoFollow, StatxType, record) != 0)
            {
                int error = Marshal.GetLastPInvokeError();
                return error switch
                {
                    NoEntry => PlaceKind.Nothing,
                    NotADirectory => PlaceKind.UnderAFile,
                    // Not allowed to look, or too many links: opening would fail the same way, safely.
                    _ => throw new IOException($"cannot look at {full} (error {error})"),
                };
            }
            int type = BitConverter.ToUInt16(record, ModeOffset) & 0xF000;
            return type switch
            {
                0x8000 => PlaceKind.File,
                0x4000 => PlaceKind.Folder,
                0xA000 => LinkKind,
                0x2000 or 0x6000 => PlaceKind.Device,
                0x1000 => PlaceKind.Pipe,
                0xC000 => PlaceKind.Socket,
                _ => PlaceKind.Device,
            };
        }
    }
}
