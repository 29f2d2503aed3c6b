namespace Minagiri;

/// <summary>Where a lesson's prompt shows: on the front menu (the prompt box) or in the tutorial battle (the battle prompt).</summary>
public enum LessonPlace { Menu, Battle }

/// <summary>Where the menu prompt box stands: where the scene put it, or on the upper or lower place of the screen grid.</summary>
public enum LessonBox { AsPlaced, Upper, Lower }

/// <summary>How the pointing hand moves: not shown, resting on its control, swiping sideways (menu or battle form).</summary>
public enum LessonHand { Hidden, Resting, Sliding, LookSliding }

/// <summary>What the pointing hand points at.</summary>
public enum LessonAnchor
{
    None, NextControl, Carousel, GameStart, PowerUp, StageSelect, DifficultyBar, Settings, LookRegion, Stick, Attack,
}

/// <summary>
/// One tutorial step: what the director shows every frame while the stored step holds it. A lesson with
/// <see cref="Then"/> passes on in the same frame it is reached, its prompt taken down.
/// </summary>
public readonly record struct Lesson(int Step, LessonPlace Place, LessonBox Box, LessonHand Hand, LessonAnchor Anchor,
                                     string? Text, int Then = 0)
{
    public bool PromptShown => Text != null;
}

/// <summary>
/// The guided first run, one row per step of the stored "play" value. The actions that move a step on
/// belong to the screens and the leader; each checks its own step and writes the next one.
/// </summary>
public static class TutorialSteps
{
    public const int WelcomeLesson = 1, CarouselLesson = 2, GameStartLesson = 3;
    public const int LookLesson = 301, LiftLesson = 304, PutDownLesson = 305, LastBattleLesson = 307, TutorialBattleLastStep = 333;
    public const int PowerUpLesson = 400, PowerUpScreenLesson = 401, StageLesson = 402;
    public const int DifficultyLesson = 403, DifficultyButtonLesson = 404, LastMenuLesson = 405, MenuLessonsEnd = 406, SettingsHintPending = 444;
    public const int SettingsHintLesson = 445, TourFinished = 446;

    /// <summary>The difficulty the menu lessons set once the tutorial battle is behind the player (EASY).</summary>
    public const int EasyAfterTutorial = 3;

    static readonly Lesson[] Rows =
    [
        new(WelcomeLesson, LessonPlace.Menu, LessonBox.AsPlaced, LessonHand.Resting, LessonAnchor.NextControl,
            "ミナギリ学園へようこそ\nこのゲームは３つの勢力があり、あなたはその中の好きな勢力を選んで遊びます"),
        new(CarouselLesson, LessonPlace.Menu, LessonBox.AsPlaced, LessonHand.Sliding, LessonAnchor.Carousel,
            "好きなキャラクターを選んでください\nその選んだキャラの勢力で遊びます\n※キャラをスライドすると変更できます"),
        new(GameStartLesson, LessonPlace.Menu, LessonBox.AsPlaced, LessonHand.Resting, LessonAnchor.GameStart,
            "選び終わったら、まず無双モードをプレイしてみましょう\nGAME STARTをタッチして下さい"),

        new(301, LessonPlace.Battle, LessonBox.AsPlaced, LessonHand.LookSliding, LessonAnchor.LookRegion,
            "画面の右半分をスライドすると視点変更"),
        new(302, LessonPlace.Battle, LessonBox.AsPlaced, LessonHand.Resting, LessonAnchor.Stick,
            "矢印ボタンを動かしてキャラを移動"),
        new(303, LessonPlace.Battle, LessonBox.AsPlaced, LessonHand.Resting, LessonAnchor.Attack,
            "Actionで攻撃、Musouは無敵状態で連続技をします\n無双はMUSOUゲージが満タンになると発動できます"),
        new(LiftLesson, LessonPlace.Battle, LessonBox.AsPlaced, LessonHand.Hidden, LessonAnchor.None,
            "次に物をつかむ動作をします、教室内の机まで行って\n水色のGetボタンを押してみましょう"),
        new(PutDownLesson, LessonPlace.Battle, LessonBox.AsPlaced, LessonHand.Resting, LessonAnchor.Attack,
            "Actionで掴んだ物を投げる、Putで置くことができます"),
        new(306, LessonPlace.Battle, LessonBox.AsPlaced, LessonHand.Resting, LessonAnchor.Attack,
            "無双の各ステージには親衛隊長が存在して全ての敵の親衛隊長を倒すと勝利、味方の親衛隊長が全て倒されると敗北します、廊下にいる敵の親衛隊長を倒しましょう"),
        new(LastBattleLesson, LessonPlace.Battle, LessonBox.AsPlaced, LessonHand.Hidden, LessonAnchor.None, null, TutorialBattleLastStep),

        new(PowerUpLesson, LessonPlace.Menu, LessonBox.Upper, LessonHand.Resting, LessonAnchor.PowerUp,
            "無双モードではEXPを獲得できます、先程の戦闘で得たEXPでキャラを強化しましょう\nPower Upをタッチして下さい"),
        // The Power Up button is covered by its own screen here; the way on is the prompt's own "next".
        new(PowerUpScreenLesson, LessonPlace.Menu, LessonBox.Lower, LessonHand.Resting, LessonAnchor.NextControl,
            "ここで好きなキャラのステータスを強化出来ます、各項目の右側の＋を押すとEXPを消費する代わりにそのステータスを強化できます"),
        new(StageLesson, LessonPlace.Menu, LessonBox.Lower, LessonHand.Resting, LessonAnchor.StageSelect,
            "ここで好きなステージを選びます、３種類の無双ステージとアドベンチャーモードで遊べます"),
        new(DifficultyLesson, LessonPlace.Menu, LessonBox.Upper, LessonHand.Resting, LessonAnchor.DifficultyBar,
            "ここで難易度の調整ができます、難易度が高いと獲得できるEXPも上がります"),
        new(DifficultyButtonLesson, LessonPlace.Menu, LessonBox.Upper, LessonHand.Resting, LessonAnchor.DifficultyBar,
            "難易度EXTREMEをクリアすることが目標です、難易度バーを横にスクロール後決定するのを忘れないでください、まずはEASYにします"),
        new(LastMenuLesson, LessonPlace.Menu, LessonBox.Lower, LessonHand.Resting, LessonAnchor.NextControl,
            "アドベンチャーモードでGoldを稼いで強い装備を買って無双モードに挑むことをお勧めします\nそれでは良いスクールライフを！"),
        new(MenuLessonsEnd, LessonPlace.Menu, LessonBox.AsPlaced, LessonHand.Hidden, LessonAnchor.None, null, SettingsHintPending),
        new(SettingsHintLesson, LessonPlace.Menu, LessonBox.Lower, LessonHand.Resting, LessonAnchor.Settings,
            "モバイルの発熱が気になる時はセッティングから解像度やFPSを下げましょう"),
    ];

    /// <summary>Whether the prompt's "next" control moves <paramref name="step"/> on: the welcome pages, the power-up page and the last pages.</summary>
    public static bool NextTurnsPage(int step) => step < GameStartLesson || step > DifficultyLesson || step == PowerUpScreenLesson;

    /// <summary>The lesson of <paramref name="step"/> shown in <paramref name="place"/>, if there is one.</summary>
    public static bool TryFind(int step, LessonPlace place, out Lesson lesson)
    {
        foreach (var row in Rows)
        {
            if (row.Step != step || row.Place != place) continue;
            lesson = row;
            return true;
        }
        lesson = default;
        return false;
    }

    /// <summary>Every lesson, in the order a player meets them.</summary>
    public static ReadOnlySpan<Lesson> All => Rows;
}
