using Minagiri.Progress;

namespace Minagiri;

/// <summary>The town's named characters by object name, and the quest flag set when one of them is knocked out.</summary>
public static class NamedCharacters
{
    static readonly (string Name, string Flag)[] Rows =
    [
        ("HONOKA", QuestFlags.hosii16),
        ("YANDERE", QuestFlags.hosii17),
        ("BANCHO", QuestFlags.hosii18),
        ("TAIKUHONOKA", QuestFlags.hosii19),
        ("BOSSHONOKA", QuestFlags.hosii20),
        ("erohonokaP", QuestFlags.hosii21),
        ("yurei1", QuestFlags.hosii22),
        ("yurei2", QuestFlags.hosii23),
        ("yurei3", QuestFlags.hosii24),
        ("runatai", QuestFlags.hosii25),
        ("onsenhon", QuestFlags.hosii27),
        ("onsentai", QuestFlags.hosii28),
        ("onsenaoi", QuestFlags.hosii29),
    ];

    // Named characters that grab (or, in the town, kiss) like the thrower soldiers.
    static readonly string[] Grabbers = ["honero", "erohonokaP", "TAIKUHONOKA", "erohonoka", "yurei3"];

    /// <summary>The quest flag of a character's object name, or null for any other object.</summary>
    public static string? KnockOutFlag(string objectName)
    {
        foreach (var (name, flag) in Rows)
            if (name == objectName) return flag;
        return null;
    }

    /// <summary>Whether the named character of this object name grabs instead of striking.</summary>
    public static bool IsGrabber(string objectName) => Array.IndexOf(Grabbers, objectName) >= 0;
}
