using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri.Content.Testing;

/// <summary>
/// The bounds the game keeps whatever the player does: the record's counts, the layout's slot limit, the
/// sides' morale and the start-up Gold cap. Each check throws <see cref="InvariantBrokenException"/> naming the value.
/// </summary>
public static class RunInvariants
{
    public const int MaxLayoutSlots = 39;
    public const int MoraleMin = 0, MoraleMax = 800;
    public const int GoldCap = 500000;

    // Every integer of the record is a counter, a flag, a clear count, a tutorial step, a stat or an
    // integer setting, and none of them is ever negative; the settings that are (the music and effects
    // levels in dB) are floats and so are not in this list.
    static readonly string[] IntKeys = CollectIntKeys();

    static string[] CollectIntKeys()
    {
        var keys = new List<string>();
        foreach (var key in KeyCatalogue.All)
        {
            if (key.Type == KeyType.Int) keys.Add(key.Name);
        }
        return keys.ToArray();
    }

    public static IReadOnlyList<string> CheckedIntKeys => IntKeys;

    public static void CheckRecord(IKeyValueStore store)
    {
        foreach (var key in IntKeys)
        {
            int value = store.GetInt(key, 0);
            if (value < 0) throw new InvariantBrokenException($"the record's '{key}' is {value}, below 0");
        }
        int slots = store.GetInt(Layout.IEMAX, Layout.IEMAXDefault);
        if (slots > MaxLayoutSlots) throw new InvariantBrokenException($"the record's '{Layout.IEMAX}' is {slots}, above {MaxLayoutSlots}");
    }

    /// <summary>The four sides' morale, as the periodic block leaves it in battle or on the adventure map.</summary>
    public static void CheckMorale(camera director)
    {
        Morale(nameof(camera.HonokaSiki), director.HonokaSiki);
        Morale(nameof(camera.TaichiSiki), director.TaichiSiki);
        Morale(nameof(camera.AoiSiki), director.AoiSiki);
        Morale(nameof(camera.JonsonSiki), director.JonsonSiki);
    }

    static void Morale(string side, int value)
    {
        if (value is < MoraleMin or > MoraleMax)
            throw new InvariantBrokenException($"the director's {side} is {value}, outside {MoraleMin}..{MoraleMax}");
    }

    /// <summary>Gold as the first frame of a scene load leaves it: the director's copy and the record's.</summary>
    public static void CheckStartupGold(camera director, IKeyValueStore store)
    {
        if (director.Gold > GoldCap) throw new InvariantBrokenException($"the director starts with Gold {director.Gold}, above {GoldCap}");
        int stored = store.GetInt(Stats.GOLD, 0);
        if (stored > GoldCap) throw new InvariantBrokenException($"the record's '{Stats.GOLD}' is {stored} after start-up, above {GoldCap}");
    }
}
