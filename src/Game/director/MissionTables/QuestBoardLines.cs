/*
 * Holds the quest board's wording as data: each entry pairs a stored value's key, taken from the
 * constants of the three statically imported classes, with the description printed after that
 * value. Array order is display order, so moving an entry moves its line on the board.
 * Descriptions carry their own line breaks, and the last entries of QuestText2 and QuestText3 end
 * without one. Rewards named here are only words: the director pays from its mission and reward
 * tables, so an amount changed there must be changed here too. Texts must stay below the four
 * arrays, because static initializers run in textual order and it would otherwise collect nulls.
 */
using static Minagiri.Progress.MissionFlags;
using static Minagiri.Progress.QuestFlags;
using static Minagiri.Progress.StageResults;

namespace Minagiri;

/// <summary>A line of the quest board: the key whose stored value leads the line, and the description after it.</summary>
public readonly record struct QuestLine(string Key, string Description);

/// <summary>
/// The quest board's four texts, line by line in the board's order: each line is the decimal
/// value of its key (0 not achieved, 1 or more achieved) followed by its description. The first text
/// opens with <see cref="Header"/>.
/// </summary>
public static class QuestBoardLines
{
    /// <summary>
    /// Tells the player how to read the number leading each line. It says "1 or more" because
    /// stored values do not stop at 1: a stage's clear counter goes from 0 to 1 in Victory,
    /// PayFirstClears pays and moves it to 2, and the next win makes it 3, while a paid mission's
    /// flag takes that mission's own PaidState. A reader that tests for exactly 1 would therefore
    /// miss achieved lines. The header is not an element of QuestText, so index 0 there is already
    /// a quest and whoever builds the first text has to put this in front; its two line breaks
    /// leave one blank line before that quest.
    /// </summary>
    public const string Header = "クエストの左の数字は0なら未達成、1以上なら達成済み\n\n";

    /// <summary>The lines of <c>QuestText</c> (44).</summary>
    public static readonly QuestLine[] QuestText =
    [
        new(KocountADV10, "- アドベンチャーモードで１０人撃破 Clash Lv+1 \n"),
        new(KocountADV50, "- アドベンチャーモードで５０人撃破 Clash Lv+2 \n"),
        new(KocountADV100, "- アドベンチャーモードで１００人撃破 Clash Lv+2 \n"),
        new(KocountADV200, "- アドベンチャーモードで２００人撃破 Clash Lv+3 \n"),
        new(KocountADV500, "- アドベンチャーモードで５００人撃破 Clash Lv+5 \n"),
        new(KocountADV1000, "- アドベンチャーモードで１０００人撃破 Gold +2000 \n"),
        new(KocountADV2000, "- アドベンチャーモードで２０００人撃破 Gold +5000 \n"),
        new(KocountADV5000, "- アドベンチャーモードで５０００人撃破 Gold +20000 \n"),
        new(KocountE50, "- 難易度EASYで５０人撃破 EXP +100 \n"),
        new(KocountE100, "- 難易度EASYで１００人撃破 EXP +100 \n"),
        new(KocountE200, "- 難易度EASYで２００人撃破 EXP +150 \n"),
        new(KocountN50, "- 難易度NORMALで５０人撃破 EXP +150 \n"),
        new(KocountN100, "- 難易度NORMALで１００人撃破 EXP +150 \n"),
        new(KocountN200, "- 難易度NORMALで２００人撃破 EXP +200 \n"),
        new(KocountH50, "- 難易度HARDで５０人撃破 EXP +200 \n"),
        new(KocountH100, "- 難易度HARDで１００人撃破 EXP +250 \n"),
        new(KocountH200, "- 難易度HARDで２００人撃破 EXP +300 \n"),
        new(KocountV50, "- 難易度VERY HARDで５０人撃破 EXP +250 \n"),
        new(KocountV100, "- 難易度VERY HARDで１００人撃破 EXP +400 \n"),
        new(KocountV200, "- 難易度VERY HARDで２００人撃破 EXP +500 \n"),
        new(KocountEX50, "- 難易度EXTREMEで５０人撃破 EXP +350 \n"),
        new(KocountEX100, "- 難易度EXTREMEで１００人撃破 EXP +600 \n"),
        new(KocountEX200, "- 難易度EXTREMEで２００人撃破 EXP +1000 \n"),
        new(kiss1, "- １回キスをする GOLD +20 \n"),
        new(kiss10, "- １０回キスをする GOLD +100 \n"),
        new(kiss20, "- ２０回キスをする +チョコ \n"),
        new(kiss50, "- ５０回キスをする GOLD +400 \n"),
        new(kiss100, "- １００回キスをする GOLD +1000 \n"),
        new(jonson1, "- ジョンソンを１人撃破 Clash Lv +2\n"),
        new(jonson5, "- ジョンソンを５人撃破 Clash Lv +2\n"),
        new(jonson20, "- ジョンソンを２０人撃破 +ジョンソン\n"),
        new(jonson50, "- ジョンソンを５０人撃破 +防弾チョッキ\n"),
        new(jonson100, "- ジョンソンを１００人撃破 GOLD +5000\n"),
        new(hosii1, "- ピンクのフォルダを渡す GOLD +100\n"),
        new(hosii2, "- 自動販売機を渡す GOLD +300\n"),
        new(hosii3, "- ほのかにスクール水着を着てもらう GOLD +5000\n"),
        new(hosii4, "- ぞうにりんごを渡す GOLD +300\n"),
        new(hosii5, "- あおいにスクール水着を着てもらう GOLD +5000\n"),
        new(hosii6, "- くまに黒板を食べさせる GOLD +500\n"),
        new(hosii7, "- ほのかにトイレットペーパーを渡す GOLD +500\n"),
        new(hosii8, "- たいちにプリンターを渡す GOLD +400\n"),
        new(hosii9, "- あおいにライフガード椅子を渡す GOLD +500\n"),
        new(hosii10, "- ほのかに水飲み場を渡す GOLD +500\n"),
        new(hosii13, "- たいちに水槽を渡す GOLD +500\n"),
    ];

    /// <summary>The lines of <c>QuestText1</c> (49).</summary>
    public static readonly QuestLine[] QuestText1 =
    [
        new(hosii14, "- ほのかにバスケットボールを渡す GOLD +500\n"),
        new(hosii11, "- たいちに青いベンチを渡す GOLD +500\n"),
        new(hosii12, "- あおいにジョンソンを渡す GOLD +500\n"),
        new(hosii15, "- ほのかに先生を渡す GOLD +500\n"),
        new(hosii16, "- 女子トイレのほのかを倒す GOLD +1000\n"),
        new(hosii17, "- ヤンデレちゃんを倒す GOLD +5000\n"),
        new(hosii18, "- 番長を倒す GOLD +3000\n"),
        new(hosii19, "- ツンデレちゃんを倒す GOLD +8000\n"),
        new(hosii20, "- 最強ほのかを倒す GOLD +50000\n"),
        new(baske1, "- バスケットボールをリングに１回入れる GOLD +10\n"),
        new(baske5, "- バスケットボールをリングに５回入れる GOLD +200\n"),
        new(baske10, "- バスケットボールをリングに１０回入れる GOLD +300\n"),
        new(baske20, "- バスケットボールをリングに２０回入れる GOLD +500\n"),
        new(koucho1, "- 校長先生の話で生徒が１人亡くなる GOLD +100\n"),
        new(koucho10, "- 校長先生の話で生徒が１０人亡くなる GOLD +200\n"),
        new(koucho20, "- 校長先生の話で生徒が２０人亡くなる GOLD +300\n"),
        new(koucho50, "- 校長先生の話で生徒が５０人亡くなる GOLD +500\n"),
        new(koucho100, "- 校長先生の話で生徒が１００人亡くなる GOLD +1000\n"),
        new(koucho200, "- 校長先生の話で生徒が２００人亡くなる GOLD +2000\n"),
        new(jyugyo1, "- 先生の授業を１回受ける GOLD +50\n"),
        new(jyugyo5, "- 先生の授業を5回受ける GOLD +100\n"),
        new(jyugyo10, "- 先生の授業を10回受ける GOLD +150\n"),
        new(jyugyo20, "- 先生の授業を20回受ける GOLD +250\n"),
        new(jyugyo50, "- 先生の授業を50回受ける GOLD +350\n"),
        new(jyugyo100, "- 先生の授業を100回受ける GOLD +500\n"),
        new(saiKO1, "- 野生のサイを１回倒す GOLD +300\n"),
        new(saiKO2, "- 野生のサイを２回倒す GOLD +600\n"),
        new(saiKO5, "- 野生のサイを５回倒す GOLD +1300\n"),
        new(bearKO1, "- 野生のクマを１回倒す GOLD +200\n"),
        new(bearKO2, "- 野生のクマを２回倒す GOLD +500\n"),
        new(bearKO5, "- 野生のクマを５回倒す GOLD +1000\n"),
        new(tigerKO1, "- 野生のトラを１回倒す GOLD +200\n"),
        new(tigerKO2, "- 野生のトラを２回倒す GOLD +500\n"),
        new(tigerKO5, "- 野生のトラを５回倒す GOLD +1000\n"),
        new(zouKO1, "- 野生のゾウを１回倒す GOLD +500\n"),
        new(zouKO2, "- 野生のゾウを２回倒す GOLD +1000\n"),
        new(zouKO5, "- 野生のゾウを５回倒す GOLD +2000\n"),
        new(zouKO10, "- 野生のゾウを１０回倒す 最大クラフト数+1\n"),
        new(carKO1, "- 野生の車を１回爆破する GOLD +400\n"),
        new(carKO5, "- 野生の車を５回爆破する GOLD +800\n"),
        new(carKO10, "- 野生の車を１０回爆破する 最大クラフト数+1\n"),
        new(nageru1, "- 物を１回投げる Clash Lv +2\n"),
        new(nageru5, "- 物を5回投げる GOLD +30\n"),
        new(nageru15, "- 物を15回投げる Clash Lv +3\n"),
        new(nageru50, "- 物を50回投げる GOLD +100\n"),
        new(nageru100, "- 物を100回投げる GOLD +300\n"),
        new(siawase5, "- 投げ技を５回食らう GOLD +30\n"),
        new(siawase50, "- 投げ技を５０回食らう GOLD +150\n"),
        new(siawase100, "- 投げ技を１００回食らう +女子スクール水着\n"),
    ];

    /// <summary>The lines of <c>QuestText2</c> (38).</summary>
    public static readonly QuestLine[] QuestText2 =
    [
        new(taicho1, "- 親衛隊長を１回倒す EXP +50\n"),
        new(taicho5, "- 親衛隊長を5回倒す EXP +100\n"),
        new(taicho10, "- 親衛隊長を10回倒す EXP +150\n"),
        new(taicho20, "- 親衛隊長を20回倒す +モップ\n"),
        new(taicho50, "- 親衛隊長を50回倒す EXP +400\n"),
        new(taicho100, "- 親衛隊長を100回倒す EXP +1000\n"),
        new(hosii21, "- プール女子更衣室のほのかを倒す GOLD +6000\n"),
        new(hosii22, "- 夜の学校の幽霊を倒す GOLD +800\n"),
        new(hosii23, "- 夜のオフィスの幽霊を倒す GOLD +1500\n"),
        new(hosii24, "- 夜のプールの幽霊を倒す GOLD +3000\n"),
        new(bug1, "- １回バグる GOLD +50\n"),
        new(bug5, "- 5回バグる GOLD +150\n"),
        new(bug10, "- 10回バグる GOLD +250\n"),
        new(bug20, "- 20回バグる GOLD +450\n"),
        new(bug50, "- 50回バグる GOLD +800\n"),
        new(Owineasy, "- オフィスステージEASYモード クリア EXP +100\n"),
        new(Owinnormal, "- オフィスステージNORMALモード クリア EXP +200\n"),
        new(Owinhard, "- オフィスステージHARDモード クリア EXP +400\n"),
        new(Owinveryhard, "- オフィスステージVERY HARDモード クリア EXP +600\n"),
        new(Owinextreme, "- オフィスステージEXTREMEモード クリア EXP +1000\n"),
        new(Swineasy, "- 学校ステージEASYモード クリア EXP +100\n"),
        new(Swinnormal, "- 学校ステージNORMALモード クリア EXP +200\n"),
        new(Swinhard, "- 学校ステージHARDモード クリア EXP +400\n"),
        new(Swinveryhard, "- 学校ステージVERY HARDモード クリア EXP +600\n"),
        new(Swinextreme, "- 学校ステージEXTREMEモード クリア EXP +1000\n"),
        new(Pwineasy, "- プールステージEASYモード クリア EXP +100\n"),
        new(Pwinnormal, "- プールステージNORMALモード クリア EXP +200\n"),
        new(Pwinhard, "- プールステージHARDモード クリア EXP +400\n"),
        new(Pwinveryhard, "- プールステージVERY HARDモード クリア EXP +600\n"),
        new(Pwinextreme, "- プールステージEXTREMEモード クリア EXP +1000\n"),
        new(Twineasy, "- 体育館ステージEASYモード クリア GOLD +3000\n"),
        new(Twinnormal, "- 体育館ステージNORMALモード クリア GOLD +5000\n"),
        new(Twinhard, "- 体育館ステージHARDモード クリア GOLD +10000\n"),
        new(Twinveryhard, "- 体育館ステージVERY HARDモード クリア GOLD +20000\n"),
        new(Twinextreme, "- 体育館ステージEXTREMEモード クリア GOLD +30000\n"),
        new(baskekoucho, "- バスケのリングに校長先生を入れる クリア 無双攻撃力+48\n"),
        new(Syugyo50, "- ５０回修行をする +野生のサイ獲得\n"),
        new(Byte50, "- ５０回バイトをする +野生のゾウ獲得"),
    ];

    /// <summary>The lines of <c>QuestText3</c> (35); its last line carries the board's closing notes.</summary>
    public static readonly QuestLine[] QuestText3 =
    [
        new(sotu1, "- 卒業生が全員卒業証書をもらう クリア GOLD +500\n"),
        new(sotu20, "- 卒業式をメチャクチャにする クリア GOLD +1000\n"),
        new(sotu32, "- 卒業生全員を自らの手で葬る クリア GOLD +2000\n"),
        new(ONwineasy, "- 温泉ステージEASYモード クリア GOLD +15000\n"),
        new(ONwinnormal, "- 温泉ステージNORMALモード クリア GOLD +25000\n"),
        new(ONwinhard, "- 温泉ステージHARDモード クリア GOLD +35000\n"),
        new(ONwinveryhard, "- 温泉ステージVERY HARDモード クリア 攻撃力+5%\n"),
        new(ONwinextreme, "- 温泉ステージEXTREMEモード クリア 攻撃力+10%\n"),
        new(Jwineasy, "- ジョンソン討伐戦EASYモード クリア ダウン攻撃力+20\n"),
        new(Jwinnormal, "- ジョンソン討伐戦NORMALモード クリア ダウン攻撃力+40\n"),
        new(Jwinhard, "- ジョンソン討伐戦HARDモード クリア 無双攻撃力+50\n"),
        new(Jwinveryhard, "- ジョンソン討伐VERYHARD クリア 兵士スタミナ+10%\n"),
        new(Jwinextreme, "- ジョンソン討伐戦EXTREMEモード クリア 兵士スタミナ+25%\n"),
        new(hosii25, "- ルナティックたいちを倒す GOLD +50000+???\n"),
        new(onsen1, "- 温泉に入る GOLD +1000\n"),
        new(hosii26, "- ???→銭湯女子風呂のほのかにタオルを渡す Clash Lv+11\n"),
        new(hosii27, "- 温泉の部屋にいるほのかを倒す Clash Lv+2\n"),
        new(hosii28, "- 温泉の部屋にいるたいちを倒す Clash Lv+2\n"),
        new(hosii29, "- 温泉の部屋にいるあおいを倒す Clash Lv+2\n"),
        new(GVP, "- 学校VERY HARDパーフェクトクリア 兵士スタミナ+5%\n"),
        new(GEP, "- 学校EXTREMEパーフェクトクリア 兵士スタミナ+10%\n"),
        new(PVP, "- プールVERY HARDパーフェクトクリア 兵士攻撃力+5%\n"),
        new(PEP, "- プールEXTREMEパーフェクトクリア 兵士攻撃力+10%\n"),
        new(OVP, "- オフィスVERY HARDパーフェクトクリア スタミナ+5%\n"),
        new(OEP, "- オフィスEXTREMEパーフェクトクリア スタミナ+10%\n"),
        new(TEP, "- 体育館EASYパーフェクトクリア アイテムドロップ+10%\n"),
        new(TNP, "- 体育館NORMALパーフェクトクリア 武器耐久+10%\n"),
        new(THP, "- 体育館HARDパーフェクトクリア ガード+10%\n"),
        new(TVP, "- 体育館VERY HARDパーフェクトクリア ガード+15%\n"),
        new(TEXP, "- 体育館EXTREMEパーフェクトクリア 武器耐久+50%\n"),
        new(ONEP, "- 温泉EASYパーフェクトクリア 武器耐久+20%\n"),
        new(ONNP, "- 温泉NORMALパーフェクトクリア 攻撃力+5%\n"),
        new(ONHP, "- 温泉HARDパーフェクトクリア 攻撃力+10%\n"),
        new(ONVP, "- 温泉VERY HARDパーフェクトクリア 攻撃力+20%\n"),
        new(ONEXP, "- 温泉EXTREMEパーフェクトクリア 攻撃力+50%\n\n※パーフェクトクリアとは味方の親衛隊長が\n全て生存してクリアすることです\n\n※各無双ステージクリア後に一定確率で\n最大クラフト数が増えます\n\n※無双攻撃力とダウン攻撃力はジョンソン討伐戦で\nいずれかを+4獲得できます"),
    ];

    /// <summary>The four texts in the board's order.</summary>
    public static readonly QuestLine[][] Texts = [QuestText, QuestText1, QuestText2, QuestText3];
}
