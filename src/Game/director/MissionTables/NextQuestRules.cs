using static Minagiri.Progress.MissionFlags;
using static Minagiri.Progress.QuestFlags;

namespace Minagiri;

/// <summary>A rule of the next-quest line: its number, the key that must still read 0, and the line shown then.</summary>
public readonly record struct NextQuestRule(int No, string Key, string Text);

/// <summary>
/// The next-quest line of the adventure HUD: the rules in their order of priority. The first rule
/// whose key reads 0 names the quest; with none left, the line keeps what it showed. A deed flag of 1
/// (achieved, not yet paid) already counts as done.
/// </summary>
public static class NextQuestRules
{
    public static readonly NextQuestRule[] InOrder =
    [
        new(1, KocountADV10, "次のクエスト アドベンチャーモードで１０人撃破する"),
        new(2, nageru1, "次のクエスト 2回物を投げる"),
        new(3, jonson1, "次のクエスト ジョンソンを１人撃破する"),
        new(4, jyugyo1, "次のクエスト 学校で先生の授業を１回受ける"),
        new(5, nageru5, "次のクエスト ５回物を投げる"),
        new(6, KocountADV50, "次のクエスト アドベンチャーモードで５０人撃破する"),
        new(7, jyugyo5, "次のクエスト 学校で先生の授業を５回受ける"),
        new(8, nageru15, "次のクエスト １５回物を投げる"),
        new(9, bug1, "次のクエスト マップの外に行き１回バグる"),
        new(10, hosii1, "次のクエスト 校庭前のほのかにオフィスにあるピンクのフォルダを渡す"),
        new(11, KocountADV100, "次のクエスト アドベンチャーモードで１００人撃破する"),
        new(12, jonson5, "次のクエスト ジョンソンを５人撃破する"),
        new(13, kiss1, "次のクエスト HARDモード水着女子に１回キスをされる"),
        new(14, hosii4, "次のクエスト プール裏のゾウにオフィスにあるりんごを渡す"),
        new(15, KocountADV200, "次のクエスト アドベンチャーモードで２００人撃破する"),
        new(16, hosii2, "次のクエスト 住宅街にいるほのかに自動販売機を渡す"),
        new(17, hosii7, "次のクエスト オフィスのトイレにいるほのかにトイレットペーパーを届ける"),
        new(18, koucho1, "次のクエスト 校長先生の話で１人倒れる"),
        new(19, baske1, "次のクエスト バスケットボールをリングに１回入れる"),
        new(20, hosii6, "次のクエスト 校庭前のくまに黒板を食べさせる"),
        new(21, koucho10, "次のクエスト 校長先生の話で１０人倒れる"),
        new(22, baske5, "次のクエスト バスケットボールをリングに５回入れる"),
        new(23, hosii22, "次のクエスト 夜の学校に行き幽霊を倒す"),
        new(24, hosii8, "次のクエスト オフィスにいるたいちにプリンターを渡す"),
        new(25, sotu1, "次のクエスト 卒業生が全員卒業証書をもらう"),
        new(26, hosii9, "次のクエスト 住宅街にいるあおいにライフガード椅子を渡す"),
        new(27, hosii10, "次のクエスト 体育館器具庫にいるほのかに水飲み場を渡す"),
        new(28, hosii11, "次のクエスト 体育館男子更衣室にいるたいちに青いベンチを渡す"),
        new(29, hosii12, "次のクエスト オフィスにいるあおいにジョンソンを渡す"),
        new(30, sotu20, "次のクエスト 卒業式をメチャクチャにする"),
        new(31, hosii13, "次のクエスト オフィスにいるたいちに水槽を渡す"),
        new(32, hosii14, "次のクエスト オフィスにいるほのかにバスケットボールを渡す"),
        new(33, hosii15, "次のクエスト オフィスにいるほのかに先生を渡す"),
        new(34, jonson20, "次のクエスト ジョンソンを２０人撃破する"),
        new(35, hosii16, "次のクエスト オフィス女子トイレのほのかを倒す"),
        new(36, hosii23, "次のクエスト 夜のオフィスに行き幽霊を倒す"),
        new(37, hosii18, "次のクエスト 体育館屋根裏の番長を倒す"),
        new(38, hosii17, "次のクエスト 体育館女子更衣室のヤンデレちゃんを倒す"),
        new(39, sotu32, "次のクエスト 卒業生全員を自らの手で葬る"),
        new(40, hosii5, "次のクエスト 住宅街にいるあおいにスクール水着を着てもらう"),
        new(41, hosii3, "次のクエスト 体育館裏にいるほのかにスクール水着を着てもらう"),
        new(42, hosii21, "次のクエスト プール女子更衣室のほのかを倒す"),
        new(43, hosii24, "次のクエスト 夜のプールに行き幽霊を倒す"),
        new(44, hosii19, "次のクエスト 体育館玄関屋根のツンデレちゃんを倒す"),
        new(45, hosii29, "次のクエスト 温泉の部屋にいるあおいを渡す"),
        new(46, baskekoucho, "次のクエスト バスケのリングに校長先生を入れる"),
        new(47, hosii28, "次のクエスト 温泉の部屋にいるたいちを渡す"),
        new(48, hosii27, "次のクエスト 温泉の部屋にいるほのかを渡す"),
        new(49, hosii20, "次のクエスト 体育館屋根の最強ほのかを倒す"),
        new(50, hosii25, "次のクエスト 銭湯のルナティックたいちを倒す"),
        new(51, hosii26, "次のクエスト 女子風呂のほのかにタオルを渡す"),
    ];
}
