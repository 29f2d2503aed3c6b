/*
 * Describes 120 missions as data, each row tying a flag key and a test to a reward and an
 * announcement. The rows come from the private builders at the end, which fill the operands a test
 * does not use and pick the value the flag takes once paid; the reward helpers supply kind, amount
 * and ending. Mission joins these into the text as a row is constructed, so the texts are fixed
 * once the class is initialised. Static initialisers run from top to bottom, so All must stay
 * below the three groups it copies: above them it would spread null arrays and initialisation
 * would throw.
 */
using Minagiri.Progress;
using static Minagiri.Progress.MissionFlags;
using static Minagiri.Progress.QuestFlags;
using A = Minagiri.Progress.ActivityCounters;
using U = Minagiri.Progress.UnlockedItems;

namespace Minagiri;

/// <summary>
/// The mission table, one row per mission in the game's order and with its row number, so it reads
/// line by line against the game's list of missions. <c>MissionClear</c> walks <see cref="Always"/>, then
/// <see cref="InAdventure"/> in the adventure, then <see cref="InBattle"/> in a battle of 50 knock-outs
/// or more. Gold rewards end their announcement with "GOLD獲得！" unless a row names another suffix,
/// EXP rewards with "EXP獲得！", Clash rewards with "上昇!"; the other kinds show the message alone.
/// </summary>
public static class MissionTable
{
    /// <summary>Group A, rows 1 to 21: checked by every call.</summary>
    public static readonly Mission[] Always =
    [
        Count(1, Syugyo50, A.Syugyo, 50, Unlock(U.sai), "修行を５０回達成！\n野生のサイを獲得！"),
        Count(2, Byte50, A.Byte, 50, Unlock(U.zou), "バイトを５０回達成！\n野生のゾウを獲得！"),
        Count(3, bug1, A.bug, 1, Gold(50, suffix: "Gold獲得！"), "１回バグる達成！\n"),
        Count(4, bug10, A.bug, 10, Gold(250, suffix: "Gold獲得！"), "１０回バグる達成！\n"),
        Count(5, bug20, A.bug, 20, Gold(450, suffix: "Gold獲得！"), "２０回バグる達成！\n"),
        Count(6, bug50, A.bug, 50, Gold(800, suffix: "Gold獲得！"), "５０回バグる達成！\n"),
        Count(7, bug5, A.bug, 5, Gold(150, suffix: "Gold獲得！"), "５回バグる達成！\n"),
        Count(8, taicho1, A.taichoKO, 1, Exp(50), "親衛隊長を１人撃破達成！\n"),
        Count(9, taicho5, A.taichoKO, 5, Exp(100), "親衛隊長を５人撃破達成！\n"),
        Count(10, taicho10, A.taichoKO, 10, Exp(150), "親衛隊長を１０人撃破達成！\n"),
        Count(11, taicho20, A.taichoKO, 20, Unlock(U.mop), "親衛隊長を２０人撃破達成！\nモップを手に入れた！"),
        Count(12, taicho50, A.taichoKO, 50, Exp(400), "親衛隊長を５０人撃破達成！\n"),
        Count(13, taicho100, A.taichoKO, 100, Exp(1000), "親衛隊長を１００人撃破達成！\n"),
        Count(14, siawase5, A.siawase, 5, Gold(30), "女子の投げ技を５回食らう達成！\n"),
        Count(15, siawase50, A.siawase, 50, Gold(150), "女子の投げ技を５０回食らう達成！\n"),
        Count(16, siawase100, A.siawase, 100, Unlock(U.mizugi), "女子の投げ技を１００回食らう達成！\n女子のスクール水着を獲得！"),
        Count(17, nageru1, A.nageru, 2, Clash(2), "2回物を投げる達成！\nClash Lv "),
        Count(18, nageru5, A.nageru, 5, Gold(30), "５回物を投げる達成！\n"),
        Count(19, nageru15, A.nageru, 15, Clash(3), "１５回物を投げる達成！\nClash Lv "),
        Count(20, nageru50, A.nageru, 50, Gold(100), "５０回物を投げる達成！\n"),
        Count(21, nageru100, A.nageru, 100, Gold(300), "１００回物を投げる達成！\n"),
    ];

    /// <summary>
    /// Group B, rows 22 to 105: checked only when <c>StageNo</c> is 3, the adventure. The knock-out rows
    /// close the group with rising thresholds, and the check stops at the first one <c>KO</c> is below.
    /// </summary>
    public static readonly Mission[] InAdventure =
    [
        Deed(22, baskekoucho, MusouBonus, "バスケのリングに校長先生を入れる達成！\n無双攻撃力+48獲得！", staysUp: true),
        Deed(23, sotu1, Gold(500, suffix: "Gold獲得！"), "卒業生が全員卒業証書をもらう達成！\n"),
        Deed(24, sotu20, Gold(1000, suffix: "Gold獲得！"), "卒業式をメチャクチャにする達成！\n"),
        Deed(25, sotu32, Gold(2000, suffix: "Gold獲得！"), "卒業生全員を自らの手で葬る達成！\n"),
        Count(26, onsen1, A.onsenhairu, 1, Gold(1000), "温泉に入る達成！\n"),
        Count(27, carKO1, A.carKO, 1, Gold(400), "野生の車を１回撃破達成！\n"),
        Count(28, carKO5, A.carKO, 5, Gold(800), "野生の車を５回撃破達成！\n"),
        Count(29, carKO10, A.carKO, 10, CraftSlot, "野生の車を10回撃破達成！\n最大クラフト数+1獲得！", iemaxAtMost: 38),
        Count(30, zouKO1, A.zouKO, 1, Gold(500), "野生のゾウを１回撃破達成！\n"),
        Count(31, zouKO2, A.zouKO, 2, Gold(1000), "野生のゾウを２回撃破達成！\n"),
        Count(32, zouKO5, A.zouKO, 5, Gold(2000), "野生のゾウを５回撃破達成！\n"),
        Count(33, zouKO10, A.zouKO, 10, CraftSlot, "野生のゾウを10回撃破達成！\n最大クラフト数+1獲得！", iemaxAtMost: 38),
        Count(34, bearKO1, A.bearKO, 1, Gold(200), "野生のクマを１回撃破達成！\n"),
        Count(35, bearKO2, A.bearKO, 2, Gold(500), "野生のクマを２回撃破達成！\n"),
        Count(36, bearKO5, A.bearKO, 5, Gold(1000), "野生のクマを５回撃破達成！\n"),
        Count(37, tigerKO1, A.tigerKO, 1, Gold(200), "野生のトラを１回撃破達成！\n"),
        Count(38, tigerKO2, A.tigerKO, 2, Gold(500), "野生のトラを２回撃破達成！\n"),
        Count(39, tigerKO5, A.tigerKO, 5, Gold(1000), "野生のトラを５回撃破達成！\n"),
        Count(40, saiKO1, A.saiKO, 1, Gold(300), "野生のサイを１回撃破達成！\n"),
        Count(41, saiKO2, A.saiKO, 2, Gold(600), "野生のサイを２回撃破達成！\n"),
        Count(42, saiKO5, A.saiKO, 5, Gold(1300), "野生のサイを５回撃破達成！\n"),
        Count(43, jyugyo1, A.jyugyo, 1, Gold(50), "先生の授業を１回受ける達成！\n"),
        Count(44, jyugyo5, A.jyugyo, 5, Gold(100), "先生の授業を５回受ける達成！\n"),
        Count(45, jyugyo10, A.jyugyo, 10, Gold(150), "先生の授業を１０回受ける達成！\n"),
        Count(46, jyugyo20, A.jyugyo, 20, Gold(250), "先生の授業を２０回受ける達成！\n"),
        Count(47, jyugyo50, A.jyugyo, 50, Gold(350), "先生の授業を５０回受ける達成！\n"),
        Count(48, jyugyo100, A.jyugyo, 100, Gold(500), "先生の授業を１００回受ける達成！\n"),
        Count(49, koucho1, A.koucho, 1, Gold(100), "校長先生の話で１人倒れる達成！\n"),
        Count(50, koucho10, A.koucho, 10, Gold(200), "校長先生の話で１０人倒れる達成！\n"),
        Count(51, koucho20, A.koucho, 20, Gold(300), "校長先生の話で２０人倒れる達成！\n"),
        Count(52, koucho50, A.koucho, 50, Gold(500), "校長先生の話で５０人倒れる達成！\n"),
        Count(53, koucho100, A.koucho, 100, Gold(1000), "校長先生の話で１００人倒れる達成！\n"),
        Count(54, koucho200, A.koucho, 200, Gold(2000), "校長先生の話で２００人倒れる達成！\n"),
        Count(55, baske1, A.baske, 1, Gold(100), "バスケットボールをリングに１回入れる達成！\n"),
        Count(56, baske5, A.baske, 5, Gold(200), "バスケットボールをリングに５回入れる達成！\n"),
        Count(57, baske10, A.baske, 10, Gold(300), "バスケットボールをリングに１０回入れる達成！\n"),
        Count(58, baske20, A.baske, 20, Gold(500), "バスケットボールをリングに２０回入れる達成！\n"),
        Deed(59, hosii1, Gold(100), "ピンクのフォルダを渡す達成！\n"),
        Deed(60, hosii2, Gold(300), "自動販売機を渡す達成！\n"),
        Deed(61, hosii3, Gold(5000), "ほのかにスクール水着を着てもらう達成！\n"),
        Deed(62, hosii4, Gold(300), "ぞうにりんごを渡す達成！\n"),
        Deed(63, hosii5, Gold(5000), "あおいにスクール水着を着てもらう達成！\n"),
        Deed(64, hosii6, Gold(500), "くまに黒板を食べさせる達成！\n"),
        Deed(65, hosii7, Gold(500), "ほのかにトイレットペーパーを渡す達成！\n"),
        Deed(66, hosii8, Gold(400), "たいちにプリンターを渡す達成！\n"),
        Deed(67, hosii9, Gold(500), "あおいにライフガード椅子を渡す達成！\n"),
        Deed(68, hosii10, Gold(500), "ほのかに水飲み場を渡す達成！\n"),
        Deed(69, hosii11, Gold(500), "たいちに青いベンチを渡す達成！\n"),
        Deed(70, hosii12, Gold(500), "あおいにジョンソンを渡す達成！\n"),
        Deed(71, hosii13, Gold(500), "たいちに水槽を渡す達成！\n"),
        Deed(72, hosii14, Gold(500), "ほのかにバスケットボールを渡す達成！\n"),
        Deed(73, hosii15, Gold(500), "ほのかに先生を渡す達成！\n"),
        Deed(74, hosii16, Gold(1000), "女子トイレのほのかを倒す達成！\n"),
        Deed(75, hosii17, Gold(5000), "ヤンデレちゃんを倒す達成！\n"),
        Deed(76, hosii18, Gold(3000), "番長を倒す達成！\n"),
        Deed(77, hosii19, Gold(8000), "ツンデレちゃんを倒す達成！\n"),
        Deed(78, hosii20, Gold(50000), "最強ほのかを倒す達成！\n"),
        Deed(79, hosii21, Gold(6000), "プール女子更衣室のほのかを倒す達成！\n"),
        Deed(80, hosii22, Gold(800), "夜の学校の幽霊を倒す達成！\n"),
        Deed(81, hosii23, Gold(1500), "夜のオフィスの幽霊を倒す達成！\n"),
        Deed(82, hosii24, Gold(3000), "夜のプールの幽霊を倒す達成！\n"),
        Deed(83, hosii25, Gold(50000, suffix: "GOLD+???獲得！"), "ルナティックたいちを倒す達成！\n"),
        Deed(84, hosii26, Clash(11), "女子風呂のほのかにタオルを渡す達成！\nClash Lv "),
        Deed(85, hosii27, Clash(2), "温泉のほのかを倒す達成！\nClash Lv "),
        Deed(86, hosii28, Clash(2), "温泉のたいちを倒す達成！\nClash Lv "),
        Deed(87, hosii29, Clash(2), "温泉のあおいを倒す達成！\nClash Lv "),
        Count(88, jonson1, A.jonson, 1, Clash(2), "ジョンソンを１人撃破達成！\nClash Lv "),
        Count(89, jonson5, A.jonson, 5, Clash(2), "ジョンソンを５人撃破達成！\nClash Lv "),
        Count(90, jonson20, A.jonson, 20, Unlock(U.Jonson), "ジョンソンを２０人撃破達成！\nジョンソンを手に入れた!"),
        Count(91, jonson50, A.jonson, 50, Unlock(U.vest), "ジョンソンを５０人撃破達成！\n防弾チョッキを手に入れた!"),
        Count(92, jonson100, A.jonson, 100, Gold(5000), "ジョンソンを１００人撃破達成！\n"),
        Count(93, kiss1, A.kiss, 1, Gold(20), "１回キスをする達成！\n"),
        Count(94, kiss10, A.kiss, 10, Gold(100), "１０回キスをする達成！\n"),
        Count(95, kiss20, A.kiss, 20, Unlock(U.Choco), "２０回キスをする達成！\nチョコを獲得!"),
        Count(96, kiss50, A.kiss, 50, Gold(400), "５０回キスをする達成！\n"),
        Count(97, kiss100, A.kiss, 100, Gold(1000), "１００回キスをする達成！\n"),
        AdventureKo(98, KocountADV10, 10, Clash(1), "アドベンチャーモードで１０人撃破達成！\nClash Lv "),
        AdventureKo(99, KocountADV50, 50, Clash(2), "アドベンチャーモードで５０人撃破達成！\nClash Lv "),
        AdventureKo(100, KocountADV100, 100, Clash(2), "アドベンチャーモードで１００人撃破達成！\nClash Lv "),
        AdventureKo(101, KocountADV200, 200, Clash(3), "アドベンチャーモードで２００人撃破達成！\nClash Lv "),
        AdventureKo(102, KocountADV500, 500, Clash(5), "アドベンチャーモードで５００人撃破達成！\nClash Lv "),
        AdventureKo(103, KocountADV1000, 1000, Gold(2000), "アドベンチャーモードで１０００人撃破達成！\n", paidState: 2),
        AdventureKo(104, KocountADV2000, 2000, Gold(5000), "アドベンチャーモードで２０００人撃破達成！\n", paidState: 2),
        AdventureKo(105, KocountADV5000, 5000, Gold(20000), "アドベンチャーモードで５０００人撃破達成！\n", paidState: 2),
    ];

    /// <summary>
    /// Group C, rows 106 to 120: checked only in a battle (<c>gamestance</c> 0) with <c>KO</c> at 50 or
    /// more; <c>easy</c> is the battle difficulty, where 7 stands for 7 and above.
    /// </summary>
    public static readonly Mission[] InBattle =
    [
        BattleKo(106, KocountE50, 50, easy: 3, Exp(100), "難易度EASYで５０人撃破達成！\n"),
        BattleKo(107, KocountN50, 50, easy: 4, Exp(150), "難易度NORMALで５０人撃破達成！\n"),
        BattleKo(108, KocountH50, 50, easy: 5, Exp(200), "難易度HARDで５０人撃破達成！\n"),
        BattleKo(109, KocountV50, 50, easy: 6, Exp(250), "難易度VERY HARDで５０人撃破達成！\n"),
        BattleKo(110, KocountEX50, 50, easy: 7, Exp(350), "難易度EXTREMEで５０人撃破達成！\n"),
        BattleKo(111, KocountE100, 100, easy: 3, Exp(100), "難易度EASYで１００人撃破達成！\n"),
        BattleKo(112, KocountN100, 100, easy: 4, Exp(150), "難易度NORMALで１００人撃破達成！\n"),
        BattleKo(113, KocountH100, 100, easy: 5, Exp(250), "難易度HARDで１００人撃破達成！\n"),
        BattleKo(114, KocountV100, 100, easy: 6, Exp(400), "難易度VERY HARDで１００人撃破達成！\n"),
        BattleKo(115, KocountEX100, 100, easy: 7, Exp(600), "難易度EXTREMEで１００人撃破達成！\n"),
        BattleKo(116, KocountE200, 200, easy: 3, Exp(150), "難易度EASYで２００人撃破達成！\n"),
        BattleKo(117, KocountN200, 200, easy: 4, Exp(200), "難易度NORMALで２００人撃破達成！\n"),
        BattleKo(118, KocountH200, 200, easy: 5, Exp(300), "難易度HARDで２００人撃破達成！\n"),
        BattleKo(119, KocountV200, 200, easy: 6, Exp(500), "難易度VERY HARDで２００人撃破達成！\n"),
        BattleKo(120, KocountEX200, 200, easy: 7, Exp(1000), "難易度EXTREMEで２００人撃破達成！\n"),
    ];

    /// <summary>Every row, 1 to 120.</summary>
    public static readonly IReadOnlyList<Mission> All = [.. Always, .. InAdventure, .. InBattle];

    /// <summary>
    /// The flag value of a settled counter or knock-out row: those tests want 0, so 1 closes the
    /// row, as does the 2 that rows 103 to 105 pass instead. This name hides the Paid imported from
    /// QuestFlags, which is why Deed spells out QuestFlags.Paid. With the plain name a deed would
    /// be written back as 1, the very value its test waits for, and would pay again at each check.
    /// NoLimit is int.MaxValue, so an "at most" comparison against it holds for any int.
    /// </summary>
    const int Paid = 1, NoLimit = Mission.NoSlotLimit;
    /// <summary>
    /// These must stay constants. The rows above are built before any static field declared here
    /// would be set, so a readonly string would still be null then and the announcement would break
    /// off after the amount; a default parameter value such as GoldSuffix has to be a constant
    /// anyway. Each ending follows the digits without a space: row 8 gives "親衛隊長を１人撃破達成！", a line
    /// break, then "50EXP獲得！".
    /// </summary>
    const string GoldSuffix = "GOLD獲得！", ExpSuffix = "EXP獲得！", ClashSuffix = "上昇!";
    /// <summary>
    /// Row 22 spells out "+48" in its own message, because a reward of this kind is announced by
    /// the message alone and the amount is not appended. Changing the number here leaves that text
    /// as it was, so the two have to be edited together.
    /// </summary>
    const int MusouBonusAmount = 48;

    /// <summary>
    /// The ending is passed by name to step over UnlockKey, which stays null for gold. Mission
    /// appends the amount and then the ending to the message, so a gold row's message stops at its
    /// line break and leaves the number out: row 26 with 1000 reads "温泉に入る達成！", then "1000GOLD獲得！"
    /// on the next line. Row 83 passes "GOLD+???獲得！" and so shows "50000GOLD+???獲得！".
    /// </summary>
    static MissionReward Gold(int amount, string suffix = GoldSuffix) => new(MissionRewardKind.Gold, amount, Suffix: suffix);
    /// <summary>
    /// It takes no suffix, so EXP rows cannot differ in their ending. The amount is printed as
    /// plain digits after the message, which has to bring its own line break: row 115 with 600 ends
    /// in "600EXP獲得！". An amount changed in a row therefore changes its announcement too, with no
    /// text to edit.
    /// </summary>
    static MissionReward Exp(int amount) => new(MissionRewardKind.Exp, amount, Suffix: ExpSuffix);
    /// <summary>
    /// The amount lands between the message and the ending, so a Clash row's message has to end
    /// with "Clash Lv " and its trailing space. Row 99 with 2 then reads "Clash Lv 2上昇!", a rise of
    /// 2 and not level 2 reached. Without that prefix the player would see a bare "2上昇!" that does
    /// not say what rose.
    /// </summary>
    static MissionReward Clash(int amount) => new(MissionRewardKind.Clash, amount, Suffix: ClashSuffix);
    /// <summary>
    /// The key says which item is granted and should come from UnlockedItems, as in the rows above;
    /// any string compiles, so a mistyped literal would go unnoticed here. The amount of 1 does not
    /// appear in the announcement, since this kind shows the message alone. The message must
    /// therefore name the item itself, as row 11 does for the mop, and a row given another key
    /// needs its text changed as well.
    /// </summary>
    static MissionReward Unlock(string key) => new(MissionRewardKind.Unlock, 1, key);
    // Properties, not fields: the groups above are built first.
    static MissionReward CraftSlot => new(MissionRewardKind.CraftSlot, 1);
    /// <summary>
    /// Evaluated when row 22 asks for it, so its place below the groups does no harm. As a static
    /// readonly field it would still hold the struct's default at that moment: kind Gold, the
    /// enum's first value, amount 0 and a null ending. Row 22 would then silently become a gold
    /// reward of 0, with a stray "0" after its message, and CraftSlot would do the same to rows 29
    /// and 33.
    /// </summary>
    static MissionReward MusouBonus => new(MissionRewardKind.MusouBonus, MusouBonusAmount);

    /// <summary>Pays when its flag is 0 and <paramref name="counter"/> has reached <paramref name="atLeast"/> (and "IEMAX" is at most <paramref name="iemaxAtMost"/>).</summary>
    static Mission Count(int no, string flag, string counter, int atLeast, MissionReward reward, string message, int iemaxAtMost = NoLimit) =>
        new(no, flag, MissionTest.Counter, counter, atLeast, 0, iemaxAtMost, reward, message, Paid, StaysUp: false);

    /// <summary>Pays when its flag reads 1 and writes 2.</summary>
    static Mission Deed(int no, string flag, MissionReward reward, string message, bool staysUp = false) =>
        new(no, flag, MissionTest.Deed, null, 0, 0, NoLimit, reward, message, QuestFlags.Paid, staysUp);

    /// <summary>Pays when its flag is 0 and the adventure's <c>KO</c> has reached <paramref name="ko"/>.</summary>
    static Mission AdventureKo(int no, string flag, int ko, MissionReward reward, string message, int paidState = Paid) =>
        new(no, flag, MissionTest.AdventureKo, null, ko, 0, NoLimit, reward, message, paidState, StaysUp: false);

    /// <summary>Pays when its flag is 0, the battle's <c>KO</c> has reached <paramref name="ko"/> and the battle is at <paramref name="easy"/>.</summary>
    static Mission BattleKo(int no, string flag, int ko, int easy, MissionReward reward, string message) =>
        new(no, flag, MissionTest.BattleKo, null, ko, easy, NoLimit, reward, message, Paid, StaysUp: false);
}
