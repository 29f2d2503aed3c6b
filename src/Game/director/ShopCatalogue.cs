using System.Globalization;
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

/// <summary>
/// The town's shop: what each catalogue number buys and what each page's buttons say. Items are bought
/// once and wait at the school gate; upgrades cost more with every level (the first one is free).
/// Number 4 sells nothing; 0 only closes the shop, with a kick.
/// </summary>
internal static class ShopCatalogue
{
    public readonly record struct Item(string Key, int Price, Func<camera, GameObject?> WorldObject, string Message);

    /// <summary>An upgrade: whether the Gold in hand pays the price at the stored level, the price, and the raise by its step.</summary>
    public readonly record struct Upgrade(Func<IKeyValueStore, int, bool> Affordable, Func<IKeyValueStore, int> Price, Action<IKeyValueStore> Raise,
                                          string Message);

    const string AtTheGate = "を購入しました！\n学校正門に置いておきます!";

    static readonly Dictionary<int, Item> Items = new()
    {
        [1] = new(UnlockedItems.ono, 600, c => c.ono, "グレートアックス" + AtTheGate),
        [2] = new(UnlockedItems.gun, 1000, c => c.gun, "ハンドガン" + AtTheGate),
        [3] = new(UnlockedItems.AK, 6000, c => c.AK, "AK-47" + AtTheGate),
        [9] = new(UnlockedItems.katana, 800, c => c.katana, "日本刀" + AtTheGate),
        [10] = new(UnlockedItems.shotgun, 4000, c => c.shotgun, "ショットガン" + AtTheGate),
        [11] = new(UnlockedItems.largegun, 6000, c => c.largegun, "巨大化銃" + AtTheGate),
        [12] = new(UnlockedItems.rocket, 10000, c => c.rocket, "ロケットランチャー" + AtTheGate),
        [13] = new(UnlockedItems.bear, 5000, c => c.bear, "クマさん" + AtTheGate),
        [14] = new(UnlockedItems.tiger, 5000, c => c.tiger, "トラ" + AtTheGate),
    };

    static Upgrade Stepped(string key, int pricePerLevel, int step, string message) => new(
        (s, gold) => pricePerLevel * s.GetInt(key, 0) <= gold,
        s => pricePerLevel * s.GetInt(key, 0),
        s => s.SetInt(key, s.GetInt(key, 0) + step),
        message);

    /// <summary>Attack speed is a float; the price is compared in floating point and then cut to whole Gold.</summary>
    const float AtSpeedPrice = 2000f, AtSpeedStep = 0.04f;

    static readonly Dictionary<int, Upgrade> Upgrades = new()
    {
        [5] = Stepped(Stats.Clash, 10, 2, "Clash Lv が２上がりました!"),
        [6] = new((s, gold) => AtSpeedPrice * s.GetFloat(Stats.ATSpeed, 0f) <= gold,
                  s => (int)(AtSpeedPrice * s.GetFloat(Stats.ATSpeed, 0f)),
                  s => s.SetFloat(Stats.ATSpeed, s.GetFloat(Stats.ATSpeed, 0f) + AtSpeedStep),
                  "攻撃速度 が４％上がりました!"),
        [7] = Stepped(Stats.Guard, 10, 2, "ガード が２％上がりました!"),
        [8] = Stepped(Stats.Special, 10, 2, "特殊防御 が２上がりました!"),
        [15] = Stepped(Stats.Jump, 30, 10, "ジャンプ力 が１０上がりました!"),
    };

    public static bool TryItem(int a, out Item item) => Items.TryGetValue(a, out item);

    public static bool TryUpgrade(int a, out Upgrade upgrade) => Upgrades.TryGetValue(a, out upgrade);

    /// <summary>A page's button: its caption and when it stays hidden (owned, or the upgrade maxed).</summary>
    public readonly record struct Button(Func<camera, GameObject?> Object, Func<IKeyValueStore, string> Caption, Func<IKeyValueStore, bool> Hidden);

    static string Whole(float value) => value.ToString("F0", CultureInfo.InvariantCulture);

    static Button Owned(Func<camera, GameObject?> o, string caption, string key) => new(o, _ => caption, s => s.GetInt(key, 0) == 1);

    /// <summary>The two pages: 0 the jonson's (weapons and upgrades), 1 the colonel's (weapons, animals and jump).</summary>
    public static readonly Button[][] Pages =
    [
        [
            Owned(c => c.JonsonAxe, "グレートアックス\n600 Gold", UnlockedItems.ono),
            Owned(c => c.JonsonGun, "ハンドガン\n1000 Gold", UnlockedItems.gun),
            Owned(c => c.JonsonAK, "AK-47\n6000 Gold", UnlockedItems.AK),
            new(c => c.JonsonClashLv, s => "Clash Lv +2\n" + s.GetInt(Stats.Clash, 0) * 10 + "Gold", s => s.GetInt(Stats.Clash, 0) >= 100),
            new(c => c.JonsonGuard, s => "ガード +2%\n" + s.GetInt(Stats.Guard, 0) * 10 + "Gold", s => s.GetInt(Stats.Guard, 0) >= 70),
            new(c => c.JonsonAtspeed, s => "攻撃速度 +4%\n" + Whole(s.GetFloat(Stats.ATSpeed, 0f) * AtSpeedPrice) + "Gold",
                s => s.GetFloat(Stats.ATSpeed, 0f) >= 1f),
            new(c => c.JonsonDef, s => "特殊防御 +2\n" + s.GetInt(Stats.Special, 0) * 10 + "Gold", s => s.GetInt(Stats.Special, 0) >= 100),
        ],
        [
            Owned(c => c.JonsonShotGun, "ショットガン\n4000 Gold", UnlockedItems.shotgun),
            Owned(c => c.JonsonKatana, "日本刀\n800 Gold", UnlockedItems.katana),
            Owned(c => c.JonsonRocket, "ロケットランチャー\n10000 Gold", UnlockedItems.rocket),
            Owned(c => c.JonsonLarge, "巨大化銃\n6000 Gold", UnlockedItems.largegun),
            Owned(c => c.JonsonBear, "クマさん\n5000 Gold", UnlockedItems.bear),
            Owned(c => c.JonsonTiger, "トラ\n5000 Gold", UnlockedItems.tiger),
            new(c => c.JonsonJump, s => "Jump Lv +2\n" + s.GetInt(Stats.Jump, 0) * 30 + "Gold", s => s.GetInt(Stats.Jump, 0) >= 160),
        ],
    ];
}
