namespace Minagiri;

/// <summary>What the current-difficulty button and the banner read for each difficulty; 7 and above are all EXTREME.</summary>
internal static class DifficultyNames
{
    public const int Lowest = 3, Highest = 7;

    static readonly (string Button, string Banner)[] Names =
    [
        ("EASY", "難易度 EASY"),
        ("NORMAL", "難易度 NORMAL"),
        ("HARD", "難易度 HARD"),
        ("VERY HARD", "難易度 VERY HARD"),
        ("EXTREME", "難易度 EXTREME"),
    ];

    /// <summary>The labels of difficulty <paramref name="easy"/>; false below EASY (the tutorial battle's 2).</summary>
    public static bool TryGet(int easy, out string button, out string banner)
    {
        if (easy < Lowest)
        {
            button = banner = "";
            return false;
        }
        (button, banner) = Names[Math.Min(easy, Highest) - Lowest];
        return true;
    }
}
