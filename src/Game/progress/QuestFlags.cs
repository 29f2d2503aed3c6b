namespace Minagiri.Progress;

/// <summary>
/// Two-phase deed flags: the part that sees the deed writes 1 while the flag reads 0, the missions
/// check pays and writes 2. <c>hosii</c> 1 to 15 and 26 are wanted items handed over, the other
/// <c>hosii</c> flags named characters knocked out in the adventure.
/// </summary>
public static class QuestFlags
{
    [IntKey] public const string hosii1 = "hosii1";
    [IntKey] public const string hosii2 = "hosii2";
    [IntKey] public const string hosii3 = "hosii3";
    [IntKey] public const string hosii4 = "hosii4";
    [IntKey] public const string hosii5 = "hosii5";
    [IntKey] public const string hosii6 = "hosii6";
    [IntKey] public const string hosii7 = "hosii7";
    [IntKey] public const string hosii8 = "hosii8";
    [IntKey] public const string hosii9 = "hosii9";
    [IntKey] public const string hosii10 = "hosii10";
    [IntKey] public const string hosii11 = "hosii11";
    [IntKey] public const string hosii12 = "hosii12";
    [IntKey] public const string hosii13 = "hosii13";
    [IntKey] public const string hosii14 = "hosii14";
    [IntKey] public const string hosii15 = "hosii15";
    [IntKey] public const string hosii16 = "hosii16";
    [IntKey] public const string hosii17 = "hosii17";
    [IntKey] public const string hosii18 = "hosii18";
    [IntKey] public const string hosii19 = "hosii19";
    [IntKey] public const string hosii20 = "hosii20";
    [IntKey] public const string hosii21 = "hosii21";
    [IntKey] public const string hosii22 = "hosii22";
    [IntKey] public const string hosii23 = "hosii23";
    [IntKey] public const string hosii24 = "hosii24";
    [IntKey] public const string hosii25 = "hosii25";
    [IntKey] public const string hosii26 = "hosii26";
    [IntKey] public const string hosii27 = "hosii27";
    [IntKey] public const string hosii28 = "hosii28";
    [IntKey] public const string hosii29 = "hosii29";

    /// <summary>The last graduate received the diploma.</summary>
    [IntKey] public const string sotu1 = "sotu1";

    /// <summary>The leader knocked out 20 graduates.</summary>
    [IntKey] public const string sotu20 = "sotu20";

    /// <summary>The leader knocked out all 32 graduates.</summary>
    [IntKey] public const string sotu32 = "sotu32";

    /// <summary>The principal was put through the basketball hoop.</summary>
    [IntKey] public const string baskekoucho = "baskekoucho";

    public const int HosiiCount = 29;

    public const int NotAchieved = 0;
    public const int Achieved = 1;
    public const int Paid = 2;

    static readonly string[] Hosiis =
    [
        hosii1, hosii2, hosii3, hosii4, hosii5, hosii6, hosii7, hosii8, hosii9, hosii10,
        hosii11, hosii12, hosii13, hosii14, hosii15, hosii16, hosii17, hosii18, hosii19, hosii20,
        hosii21, hosii22, hosii23, hosii24, hosii25, hosii26, hosii27, hosii28, hosii29,
    ];

    /// <summary>The flag <c>hosiiN</c> for N from 1 to 29, as a quest character's number picks it.</summary>
    public static string Hosii(int n) =>
        n is >= 1 and <= HosiiCount
            ? Hosiis[n - 1]
            : throw new ArgumentOutOfRangeException(nameof(n), n, "quest flags are hosii1 to hosii29");

    /// <summary>The graduation flag <c>sotuN</c>; only 1, 20 and 32 exist.</summary>
    public static string Sotu(int n) => n switch
    {
        1 => sotu1,
        20 => sotu20,
        32 => sotu32,
        _ => throw new ArgumentOutOfRangeException(nameof(n), n, "graduation flags are sotu1, sotu20 and sotu32"),
    };
}
