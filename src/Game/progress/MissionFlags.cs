using A = Minagiri.Progress.ActivityCounters;

namespace Minagiri.Progress;

/// <summary>
/// Mission flags. Counter and battle knock-out missions go 0 → 1 when paid; the adventure's 1000, 2000
/// and 5000 knock-out missions go straight to 2 (a 1 there is an old unpaid mark, see <see cref="Compensation"/>).
/// </summary>
public static class MissionFlags
{
    [IntKey] public const string bug1 = "bug1";
    [IntKey] public const string bug5 = "bug5";
    [IntKey] public const string bug10 = "bug10";
    [IntKey] public const string bug20 = "bug20";
    [IntKey] public const string bug50 = "bug50";
    [IntKey] public const string taicho1 = "taicho1";
    [IntKey] public const string taicho5 = "taicho5";
    [IntKey] public const string taicho10 = "taicho10";
    [IntKey] public const string taicho20 = "taicho20";
    [IntKey] public const string taicho50 = "taicho50";
    [IntKey] public const string taicho100 = "taicho100";
    [IntKey] public const string siawase5 = "siawase5";
    [IntKey] public const string siawase50 = "siawase50";
    [IntKey] public const string siawase100 = "siawase100";
    [IntKey] public const string nageru1 = "nageru1";
    [IntKey] public const string nageru5 = "nageru5";
    [IntKey] public const string nageru15 = "nageru15";
    [IntKey] public const string nageru50 = "nageru50";
    [IntKey] public const string nageru100 = "nageru100";
    [IntKey] public const string baske1 = "baske1";
    [IntKey] public const string baske5 = "baske5";
    [IntKey] public const string baske10 = "baske10";
    [IntKey] public const string baske20 = "baske20";
    [IntKey] public const string onsen1 = "onsen1";
    [IntKey] public const string carKO1 = "carKO1";
    [IntKey] public const string carKO5 = "carKO5";
    [IntKey] public const string carKO10 = "carKO10";
    [IntKey] public const string zouKO1 = "zouKO1";
    [IntKey] public const string zouKO2 = "zouKO2";
    [IntKey] public const string zouKO5 = "zouKO5";
    [IntKey] public const string zouKO10 = "zouKO10";
    [IntKey] public const string bearKO1 = "bearKO1";
    [IntKey] public const string bearKO2 = "bearKO2";
    [IntKey] public const string bearKO5 = "bearKO5";
    [IntKey] public const string tigerKO1 = "tigerKO1";
    [IntKey] public const string tigerKO2 = "tigerKO2";
    [IntKey] public const string tigerKO5 = "tigerKO5";
    [IntKey] public const string saiKO1 = "saiKO1";
    [IntKey] public const string saiKO2 = "saiKO2";
    [IntKey] public const string saiKO5 = "saiKO5";
    [IntKey] public const string jyugyo1 = "jyugyo1";
    [IntKey] public const string jyugyo5 = "jyugyo5";
    [IntKey] public const string jyugyo10 = "jyugyo10";
    [IntKey] public const string jyugyo20 = "jyugyo20";
    [IntKey] public const string jyugyo50 = "jyugyo50";
    [IntKey] public const string jyugyo100 = "jyugyo100";
    [IntKey] public const string koucho1 = "koucho1";
    [IntKey] public const string koucho10 = "koucho10";
    [IntKey] public const string koucho20 = "koucho20";
    [IntKey] public const string koucho50 = "koucho50";
    [IntKey] public const string koucho100 = "koucho100";
    [IntKey] public const string koucho200 = "koucho200";
    [IntKey] public const string jonson1 = "jonson1";
    [IntKey] public const string jonson5 = "jonson5";
    [IntKey] public const string jonson20 = "jonson20";
    [IntKey] public const string jonson50 = "jonson50";
    [IntKey] public const string jonson100 = "jonson100";
    [IntKey] public const string kiss1 = "kiss1";
    [IntKey] public const string kiss10 = "kiss10";
    [IntKey] public const string kiss20 = "kiss20";
    [IntKey] public const string kiss50 = "kiss50";
    [IntKey] public const string kiss100 = "kiss100";
    [IntKey] public const string Syugyo50 = "Syugyo50";
    [IntKey] public const string Byte50 = "Byte50";

    [IntKey] public const string KocountADV10 = "KocountADV10";
    [IntKey] public const string KocountADV50 = "KocountADV50";
    [IntKey] public const string KocountADV100 = "KocountADV100";
    [IntKey] public const string KocountADV200 = "KocountADV200";
    [IntKey] public const string KocountADV500 = "KocountADV500";
    [IntKey] public const string KocountADV1000 = "KocountADV1000";
    [IntKey] public const string KocountADV2000 = "KocountADV2000";
    [IntKey] public const string KocountADV5000 = "KocountADV5000";

    [IntKey] public const string KocountE50 = "KocountE50";
    [IntKey] public const string KocountN50 = "KocountN50";
    [IntKey] public const string KocountH50 = "KocountH50";
    [IntKey] public const string KocountV50 = "KocountV50";
    [IntKey] public const string KocountEX50 = "KocountEX50";
    [IntKey] public const string KocountE100 = "KocountE100";
    [IntKey] public const string KocountN100 = "KocountN100";
    [IntKey] public const string KocountH100 = "KocountH100";
    [IntKey] public const string KocountV100 = "KocountV100";
    [IntKey] public const string KocountEX100 = "KocountEX100";
    [IntKey] public const string KocountE200 = "KocountE200";
    [IntKey] public const string KocountN200 = "KocountN200";
    [IntKey] public const string KocountH200 = "KocountH200";
    [IntKey] public const string KocountV200 = "KocountV200";
    [IntKey] public const string KocountEX200 = "KocountEX200";

    /// <summary>
    /// Every flag paid when a stored count reaches a threshold. The number in a flag's name is its
    /// threshold except for <see cref="nageru1"/>, which needs two throws. The adventure knock-out
    /// flags go with <see cref="ActivityCounters.AdvKOcount"/>, the stored copy of the adventure's
    /// knock-out total that the missions check compares.
    /// </summary>
    public static readonly IReadOnlyList<MissionFlag> Counted =
    [
        new(bug1, A.bug, 1), new(bug5, A.bug, 5), new(bug10, A.bug, 10), new(bug20, A.bug, 20), new(bug50, A.bug, 50),
        new(taicho1, A.taichoKO, 1), new(taicho5, A.taichoKO, 5), new(taicho10, A.taichoKO, 10),
        new(taicho20, A.taichoKO, 20), new(taicho50, A.taichoKO, 50), new(taicho100, A.taichoKO, 100),
        new(siawase5, A.siawase, 5), new(siawase50, A.siawase, 50), new(siawase100, A.siawase, 100),
        new(nageru1, A.nageru, 2), new(nageru5, A.nageru, 5), new(nageru15, A.nageru, 15),
        new(nageru50, A.nageru, 50), new(nageru100, A.nageru, 100),
        new(baske1, A.baske, 1), new(baske5, A.baske, 5), new(baske10, A.baske, 10), new(baske20, A.baske, 20),
        new(onsen1, A.onsenhairu, 1),
        new(carKO1, A.carKO, 1), new(carKO5, A.carKO, 5), new(carKO10, A.carKO, 10),
        new(zouKO1, A.zouKO, 1), new(zouKO2, A.zouKO, 2), new(zouKO5, A.zouKO, 5), new(zouKO10, A.zouKO, 10),
        new(bearKO1, A.bearKO, 1), new(bearKO2, A.bearKO, 2), new(bearKO5, A.bearKO, 5),
        new(tigerKO1, A.tigerKO, 1), new(tigerKO2, A.tigerKO, 2), new(tigerKO5, A.tigerKO, 5),
        new(saiKO1, A.saiKO, 1), new(saiKO2, A.saiKO, 2), new(saiKO5, A.saiKO, 5),
        new(jyugyo1, A.jyugyo, 1), new(jyugyo5, A.jyugyo, 5), new(jyugyo10, A.jyugyo, 10),
        new(jyugyo20, A.jyugyo, 20), new(jyugyo50, A.jyugyo, 50), new(jyugyo100, A.jyugyo, 100),
        new(koucho1, A.koucho, 1), new(koucho10, A.koucho, 10), new(koucho20, A.koucho, 20),
        new(koucho50, A.koucho, 50), new(koucho100, A.koucho, 100), new(koucho200, A.koucho, 200),
        new(jonson1, A.jonson, 1), new(jonson5, A.jonson, 5), new(jonson20, A.jonson, 20),
        new(jonson50, A.jonson, 50), new(jonson100, A.jonson, 100),
        new(kiss1, A.kiss, 1), new(kiss10, A.kiss, 10), new(kiss20, A.kiss, 20), new(kiss50, A.kiss, 50), new(kiss100, A.kiss, 100),
        new(Syugyo50, A.Syugyo, 50),
        new(Byte50, A.Byte, 50),
        new(KocountADV10, A.AdvKOcount, 10), new(KocountADV50, A.AdvKOcount, 50),
        new(KocountADV100, A.AdvKOcount, 100), new(KocountADV200, A.AdvKOcount, 200),
        new(KocountADV500, A.AdvKOcount, 500), new(KocountADV1000, A.AdvKOcount, 1000),
        new(KocountADV2000, A.AdvKOcount, 2000), new(KocountADV5000, A.AdvKOcount, 5000),
    ];

    static readonly Dictionary<(string Counter, int Threshold), string> ByCounter = IndexCounted();

    // Rows are the knock-out thresholds 50, 100 and 200; columns the difficulty: 3, 4, 5, 6, 7 and above.
    static readonly string[][] BattleKo =
    [
        [KocountE50, KocountN50, KocountH50, KocountV50, KocountEX50],
        [KocountE100, KocountN100, KocountH100, KocountV100, KocountEX100],
        [KocountE200, KocountN200, KocountH200, KocountV200, KocountEX200],
    ];

    /// <summary>The flag of the mission paid when <paramref name="counter"/> reaches <paramref name="threshold"/>.</summary>
    public static string For(string counter, int threshold) =>
        ByCounter.TryGetValue((counter, threshold), out var key)
            ? key
            : throw new ArgumentException($"no mission pays when \"{counter}\" reaches {threshold}");

    /// <summary>
    /// The flag of the one-battle knock-out mission at a battle difficulty value (the gym's and hot
    /// spring's additions included, so 7 and above all count as EXTREME), or null below 3, the tutorial
    /// battle, which has none.
    /// </summary>
    public static string? BattleKoFlag(int battleDifficulty, int threshold)
    {
        int row = threshold switch
        {
            50 => 0,
            100 => 1,
            200 => 2,
            _ => throw new ArgumentOutOfRangeException(nameof(threshold), threshold, "battle missions are at 50, 100 and 200 knock-outs"),
        };
        return battleDifficulty < 3 ? null : BattleKo[row][Math.Min(battleDifficulty - 3, 4)];
    }

    static Dictionary<(string, int), string> IndexCounted()
    {
        var index = new Dictionary<(string, int), string>();
        foreach (var flag in Counted) index.Add((flag.Counter, flag.Threshold), flag.Key);
        return index;
    }
}
