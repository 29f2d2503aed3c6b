using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

/// <summary>The world items at the school gate that stand only once bought or won, each with the flag that unlocks it.</summary>
internal static class WorldItemUnlocks
{
    static readonly (string Key, Func<camera, GameObject?> Item)[] Items =
    [
        (UnlockedItems.mop, c => c.mop),
        (UnlockedItems.ono, c => c.ono),
        (UnlockedItems.mizugi, c => c.mizugi),
        (UnlockedItems.gun, c => c.gun),
        (UnlockedItems.AK, c => c.AK),
        (UnlockedItems.vest, c => c.vest),
        (UnlockedItems.Jonson, c => c.jonson),
        (UnlockedItems.zou, c => c.zou),
        (UnlockedItems.bear, c => c.bear),
        (UnlockedItems.sai, c => c.sai),
        (UnlockedItems.tiger, c => c.tiger),
        (UnlockedItems.Choco, c => c.Choco),
        (UnlockedItems.katana, c => c.katana),
        (UnlockedItems.shotgun, c => c.shotgun),
        (UnlockedItems.largegun, c => c.largegun),
        (UnlockedItems.rocket, c => c.rocket),
    ];

    /// <summary>Hides every item whose flag is still 0.</summary>
    public static void HideLocked(camera director)
    {
        foreach (var (key, item) in Items)
        {
            if (director.Store.GetInt(key, 0) == 0) item(director)?.SetActive(false);
        }
    }
}
