namespace Minagiri;

/// <summary>
/// The order the stage button offers the stages in. The gym and the hot spring join the round once the
/// stored Clash level reaches their unlock; below it the round goes on to the office instead. The special
/// stage is entered by its own control and the button leaves it alone.
/// </summary>
internal static class StageCycle
{
    /// <summary>Where a locked step goes instead.</summary>
    public const int LockedNext = 0;

    /// <summary>From, to, and the Clash level the step needs.</summary>
    static readonly (int From, int To, int Clash)[] Steps =
    [
        (0, 1, 0),
        (1, 2, 0),
        (2, 3, 0),
        (3, -1, 20),
        (-1, -2, 20),
        (-2, 0, 0),
    ];

    /// <summary>The stage after <paramref name="from"/> at this Clash level; false for a stage outside the round.</summary>
    public static bool TryNext(int from, int clash, out int next)
    {
        foreach (var step in Steps)
        {
            if (step.From != from) continue;
            next = clash >= step.Clash ? step.To : LockedNext;
            return true;
        }
        next = from;
        return false;
    }
}
