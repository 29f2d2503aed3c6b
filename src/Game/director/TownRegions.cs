namespace Minagiri;

/// <summary>The town regions (<c>stage3Mode</c>) whose rules differ from the rest.</summary>
public static class TownRegions
{
    /// <summary>The two regions where wild animals come instead of soldiers.</summary>
    public const int BeastArea1 = 6, BeastArea2 = 7;

    /// <summary>The hot spring, whose baths bring strong bathers to a seasoned leader.</summary>
    public const int HotSpring = 10;

    public static bool IsBeastArea(int stage3Mode) => stage3Mode is BeastArea1 or BeastArea2;
}
