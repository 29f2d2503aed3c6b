namespace Minagiri.Platform;

/// <summary>Why something at a save's path is not a save at all. The game never opens, moves or replaces such a thing.</summary>
public enum SaveRefusal { Folder, Device, Pipe, Socket, BrokenLink, ForeignDatabase }

/// <summary>Thrown when a path that should hold a save holds something else; nothing was changed.</summary>
public sealed class NotASaveException(string path, SaveRefusal refusal)
    : IOException($"{path} {SaveRefusals.Describe(refusal)}, not a save")
{
    public SaveRefusal Refusal { get; } = refusal;
}

/// <summary>
/// Tells what stands at a save's path before anything touches it: a folder, a device, a pipe, a socket, a
/// link to nothing or another program's database is left exactly as it is, whatever the game is asked to do.
/// </summary>
public static class SaveRefusals
{
    /// <summary>Why the place cannot hold a save, judged by its kind alone; null for a file or nothing.</summary>
    public static SaveRefusal? Of(FilePlace place) => place.Kind switch
    {
        PlaceKind.Folder => SaveRefusal.Folder,
        PlaceKind.Device => SaveRefusal.Device,
        PlaceKind.Pipe => SaveRefusal.Pipe,
        PlaceKind.Socket => SaveRefusal.Socket,
        PlaceKind.BrokenLink => SaveRefusal.BrokenLink,
        _ => null,
    };

    /// <summary>
    /// Why <paramref name="path"/> can never hold the game's save, or null when it may (a damaged file may: it
    /// is the player's own save gone bad). Reads the file at most, never changes it.
    /// </summary>
    public static SaveRefusal? Check(string path)
    {
        var place = FilePlace.Inspect(path);
        if (Of(place) is { } refusal) return refusal;
        return place.Kind == PlaceKind.File && SaveDatabase.IsForeign(place.Path) ? SaveRefusal.ForeignDatabase : null;
    }

    /// <summary>For the command line: "{path} is a folder".</summary>
    public static string Describe(SaveRefusal refusal) => refusal switch
    {
        SaveRefusal.Folder => "is a folder",
        SaveRefusal.Device => "is a device",
        SaveRefusal.Pipe => "is a named pipe",
        SaveRefusal.Socket => "is a socket",
        SaveRefusal.BrokenLink => "is a link to nothing",
        SaveRefusal.ForeignDatabase => "is another program's database",
        _ => throw new ArgumentOutOfRangeException(nameof(refusal), refusal, null),
    };

    /// <summary>For the front menu: what was found where the save should be.</summary>
    internal static string InJapanese(SaveRefusal refusal) => refusal switch
    {
        SaveRefusal.Folder => "フォルダ",
        SaveRefusal.Device => "デバイス",
        SaveRefusal.Pipe => "名前付きパイプ",
        SaveRefusal.Socket => "ソケット",
        SaveRefusal.BrokenLink => "行き先のないリンク",
        SaveRefusal.ForeignDatabase => "ほかのプログラムのデータベース",
        _ => throw new ArgumentOutOfRangeException(nameof(refusal), refusal, null),
    };
}
