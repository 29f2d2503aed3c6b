/*
 * Builds the player's message with one switch over the save's condition, joining shared fragments
 * to the paths; SaveOpening calls it while being constructed and keeps the result.
 */
namespace Minagiri.Platform;

/// <summary>What the front menu tells the player, once, when the save did not open as usual.</summary>
internal static class SaveNotices
{
    /// <summary>
    /// Belongs only to conditions played on memory; Quarantined omits it because its new save is
    /// written.
    /// </summary>
    const string NotSaved = "今回の進み具合は保存されません。";
    /// <summary>
    /// Opens with a line break because it follows finished text; callers derive backupKept from
    /// backup 1, the number named here.
    /// </summary>
    const string BackupHint = "\n起動時のバックアップは --restore-backup 1 で戻せます。";

    /// <summary>
    /// Opened alone gives null; a new condition without an arm throws.
    /// </summary>
    public static string? For(SaveCondition condition, string path, string? movedTo, bool backupKept, SaveRefusal? refusal) => condition switch
    {
        SaveCondition.NotASave => $"セーブデータの場所に{SaveRefusals.InJapanese(refusal ?? SaveRefusal.Folder)}があります。\n{path}\nそのままにしておきます。{NotSaved}",
        SaveCondition.Opened => null,
        SaveCondition.Locked => $"セーブデータは、別に起動しているゲームが使っています。\n{NotSaved}",
        SaveCondition.ReadOnly => $"セーブデータに書き込めません。\n{path}\n{NotSaved}",
        SaveCondition.Quarantined => $"セーブデータを読み込めなかったので、最初から始めます。\n元のファイルはここに移しました。\n{movedTo}{(backupKept ? BackupHint : "")}",
        SaveCondition.QuarantinedUnsaved => $"セーブデータを読み込めなかったので、ここに移しました。\n{movedTo}\n新しいセーブデータを作れないため、{NotSaved}{(backupKept ? BackupHint : "")}",
        SaveCondition.Stuck => $"セーブデータを読み込めず、移すこともできませんでした。\n{path}\n最初から始めますが、{NotSaved}",
        SaveCondition.CannotCreate => $"セーブデータを作れません。\n{path}\n{NotSaved}",
        _ => throw new ArgumentOutOfRangeException(nameof(condition), condition, null),
    };
}
