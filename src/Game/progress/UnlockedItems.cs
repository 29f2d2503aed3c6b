namespace Minagiri.Progress;

/// <summary>
/// World items the player owns (1) or not (0, the default); start-up hides an item's object while its
/// flag is 0. Mind <see cref="Jonson"/>, the figure, against the knock-out counter <see cref="ActivityCounters.jonson"/>.
/// </summary>
public static class UnlockedItems
{
    // Bought in the jonson shop.
    [IntKey] public const string ono = "ono";
    [IntKey] public const string gun = "gun";
    [IntKey] public const string AK = "AK";
    [IntKey] public const string katana = "katana";
    [IntKey] public const string shotgun = "shotgun";
    [IntKey] public const string largegun = "largegun";
    [IntKey] public const string rocket = "rocket";
    [IntKey] public const string bear = "bear";
    [IntKey] public const string tiger = "tiger";

    // Mission rewards.
    [IntKey] public const string mop = "mop";
    [IntKey] public const string mizugi = "mizugi";
    [IntKey] public const string vest = "vest";
    [IntKey] public const string Jonson = "Jonson";
    [IntKey] public const string Choco = "Choco";
    [IntKey] public const string sai = "sai";
    [IntKey] public const string zou = "zou";
}
