namespace Minagiri.Progress;

/// <summary>Counters of the player's deeds, default 0 at every read; most of them feed the missions.</summary>
public static class ActivityCounters
{
    [IntKey] public const string bug = "bug";
    [IntKey] public const string taichoKO = "taichoKO";
    [IntKey] public const string siawase = "siawase";
    [IntKey] public const string kiss = "kiss";
    [IntKey] public const string nageru = "nageru";
    [IntKey] public const string baske = "baske";
    [IntKey] public const string onsenhairu = "onsenhairu";
    [IntKey] public const string carKO = "carKO";
    [IntKey] public const string zouKO = "zouKO";
    [IntKey] public const string bearKO = "bearKO";
    [IntKey] public const string saiKO = "saiKO";
    [IntKey] public const string tigerKO = "tigerKO";
    [IntKey] public const string jyugyo = "jyugyo";
    [IntKey] public const string koucho = "koucho";

    /// <summary>Thrown jonson figures knocked down; not the unlock flag <see cref="UnlockedItems.Jonson"/>.</summary>
    [IntKey] public const string jonson = "jonson";

    [IntKey] public const string Syugyo = "Syugyo";
    [IntKey] public const string Byte = "Byte";

    /// <summary>The adventure's knock-out total, written whole after each knock-out and restored when the
    /// adventure map is entered, so it survives scene reloads.</summary>
    [IntKey] public const string AdvKOcount = "AdvKOcount";
}
