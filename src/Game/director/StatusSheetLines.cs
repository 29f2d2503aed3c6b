/*
 * Produces the settings page's status text by walking one ordered table and joining each entry's
 * literal to the value its function reads. Values come from the director, the leader and the
 * key-value store at the moment of the call. The settings button runs SetCombatValues first,
 * because the leader's figures shown here are the ones that step writes.
 */
using System.Globalization;
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

/// <summary>
/// The status sheet of the settings page, top to bottom: each entry is the literal that
/// comes before a value (the previous line's unit, the line break and the label) and that value. A key
/// stands for its stored integer, default 0 unless said.
/// </summary>
internal static class StatusSheetLines
{
    /// <summary>
    /// Before also closes the preceding line: the "%" opening "%\nガード " is the unit of the attack
    /// speed above it. Moving, adding or removing an entry therefore means checking the next
    /// entry's literal too.
    /// </summary>
    public readonly record struct Line(string Before, Func<camera, player, IKeyValueStore, string> Value);

    /// <summary>
    /// The key is captured but the store is read only when the sheet is built, so the static table
    /// holds no old values.
    /// </summary>
    static Line Key(string before, string key, int defaultValue = 0) => new(before, (_, _, s) => s.GetInt(key, defaultValue).ToString());

    static Line Leader(string before, Func<player, int> value) => new(before, (_, p, _) => value(p).ToString());

    /// <summary>A float in the general format of the original screens: 35 as "35", 35.5 as "35.5", seven digits at most.</summary>
    static string General(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>
    /// Array order is display order. maxhp already contains the ADDHP percentage, but AtPoint lacks
    /// ADDAT, so attack applies it here and cuts toward zero: 50 points with 15 stored gives 57.
    /// Item drop adds a base of 5, so a stored 10 shows 15.
    /// </summary>
    public static readonly Line[] All =
    [
        new("難易度 ", (d, _, _) => DifficultyNames.TryGet(d.Easy, out var name, out _) ? name : ""),
        new("\nスタミナ ", (d, p, _) => (d.gamestance == 1 ? p.maxhp : p.hp).ToString()),
        new("\n攻撃力 ", (_, p, s) => ((int)((1f + s.GetInt(Bonuses.ADDAT, 0) * 0.01f) * p.AtPoint)).ToString()),
        Leader("\n防御力 ", p => p.Def),
        Leader("\n無双増加量 ", p => p.MusouADD),
        new("\n攻撃速度 ", (_, p, _) => General(p.atspeed * 100f)),
        new("%\nガード ", (_, p, s) => (p.Guard + s.GetInt(Bonuses.ADDGU, 0)).ToString()),
        Leader("%\n特殊防御 ", p => p.SpecialDEF),
        Leader("\nClash Lv ", p => p.ClashLv),
        new("\n移動速度 ", (_, p, _) => General(p.speed)),
        Key("\nジャンプ力 ", Stats.Jump),
        Key("\nEXP ", Stats.EXP),
        Key("\nGold ", Stats.GOLD),
        Key("\n兵士スタミナボーナス +", Bonuses.MobADDHP),
        Key("%\n兵士攻撃力ボーナス +", Bonuses.MobADDAT),
        Key("%\nスタミナボーナス +", Bonuses.ADDHP),
        Key("%\n攻撃力ボーナス +", Bonuses.ADDAT),
        Key("%\nガードボーナス ", Bonuses.ADDGU),
        Key("%\n無双攻撃力 +", Bonuses.MusouHit),
        Key("\nダウン攻撃力 +", Bonuses.LastHit),
        Key("\n武器耐久ボーナス +", Bonuses.ADDBUKI),
        new("%\nアイテムドロップ確率 ", (_, _, s) => (s.GetInt(Bonuses.ADDITEM, 0) + 5).ToString()),
        Key("%\n\nキスした回数 ", ActivityCounters.kiss),
        Key("\n倒したジョンソンの数 ", ActivityCounters.jonson),
        Key("\nバスケのゴール数 ", ActivityCounters.baske),
        Key("\n校長の話で亡くなった生徒の数 ", ActivityCounters.koucho),
        Key("\n授業を受けた回数 ", ActivityCounters.jyugyo),
        Key("\n倒したクマの数 ", ActivityCounters.bearKO),
        Key("\n倒したトラの数 ", ActivityCounters.tigerKO),
        Key("\n倒したサイの数 ", ActivityCounters.saiKO),
        Key("\n倒したゾウの数 ", ActivityCounters.zouKO),
        Key("\n爆発させた車の数 ", ActivityCounters.carKO),
        Key("\n投げた物の数 ", ActivityCounters.nageru),
        Key("\n女子の投げ技を受けた回数 ", ActivityCounters.siawase),
        Key("\n倒した親衛隊長の数 ", ActivityCounters.taichoKO),
        Key("\nバグった回数 ", ActivityCounters.bug),
        Key("\nバイトした回数 ", ActivityCounters.Byte),
        Key("\n修行した回数 ", ActivityCounters.Syugyo),
        Key("\n最大クラフト数 ", Layout.IEMAX, Layout.IEMAXDefault),
    ];

    /// <summary>
    /// The leader must not be null, since many entries read it directly; the settings button checks
    /// before calling.
    /// </summary>
    public static string Build(camera director, player leader, IKeyValueStore store)
    {
        // 512 is only the starting capacity; a longer sheet makes the builder grow.
        var text = new System.Text.StringBuilder(512);
        foreach (var line in All) text.Append(line.Before).Append(line.Value(director, leader, store));
        return text.ToString();
    }
}
