using Minagiri.Progress;

namespace Minagiri;

/// <summary>The knock-out counter of each wild animal's soldier number.</summary>
public static class AnimalCounters
{
    /// <summary>The counter of an elephant (20), bear (21), rhino (22) or tiger (23); null for any other number.</summary>
    public static string? Of(int heiNo) => heiNo switch
    {
        20 => ActivityCounters.zouKO,
        21 => ActivityCounters.bearKO,
        22 => ActivityCounters.saiKO,
        23 => ActivityCounters.tigerKO,
        _ => null,
    };
}
