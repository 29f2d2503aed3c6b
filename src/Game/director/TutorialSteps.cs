namespace Minagiri;

/// <summary>Where a lesson's prompt shows: on the front menu (the prompt box) or in the tutorial battle (the battle prompt).</summary>
public enum LessonPlace { Menu, Battle }

/// <summary>Where the menu prompt box stands: where the scene put it, or on the upper or lower place of the screen grid.</summary>
public enum LessonBox { AsPlaced, Upper, Lower }

/// <summary>How the pointing hand moves: not shown, resting on its control, swiping sideways (menu or battle form).</summary>
public enum LessonHand { Hidden, Resting, Sliding, LookSliding }

/// <summary>The side of its control the pointing hand comes from, its glyph lying on that side clear of the control.</summary>
public enum HandSide { Above, Left, Right }

/// <summary>What the pointing hand points at.</summary>
public enum LessonAnchor
{
    None, NextControl, Carousel, GameStart, PowerUp, StageSelect, DifficultyBar, Settings, LookRegion, Stick, Attack,
}

/// <summary>
/// One tutorial step: what the director shows every frame while the stored step holds it. A lesson with
/// <see cref="Then"/> passes on in the same frame it is reached, its prompt taken down. The hand comes
/// from <see cref="From"/>: above its control unless that would cover a neighbour or leave the screen.
/// </summary>
public readonly record struct Lesson(int Step, LessonPlace Place, LessonBox Box, LessonHand Hand, LessonAnchor Anchor,
                                     string? Text, int Then = 0, HandSide From = HandSide.Above)
{
    public bool PromptShown => Text != null;
}

/// <summary>
/// The guided first run, one row per step of the stored "play" value. The actions that move a step on
/// belong to the screens and the leader; each checks its own step and writes the next one.
/// </summary>
public static class TutorialSteps
{
    /// <summary>The difficulty the menu lessons set once the tutorial battle is behind the player (EASY).</summary>
    public const int EasyAfterTutorial = 3;

    static readonly Lesson[] Rows =
    [
        new(TutorialStep.Welcome, LessonPlace.Menu, LessonBox.AsPlaced, LessonHand.Resting, LessonAnchor.NextControl,
            "ミナギリ学園へようこそ\nこのゲームは３つの勢力があり、あなたはその中の好きな勢力を選んで遊びます"),
        new(TutorialStep.Carousel, LessonPlace.Menu, LessonBox.AsPlaced, LessonHand.Sliding, LessonAnchor.Carousel,
            "好きなキャラクターを選んでください\nその選んだキャラの勢力で遊びます\n※キャラをスライドすると変更できます"),
        new(TutorialStep.GameStart, LessonPlace.Menu, LessonBox.AsPlaced, LessonHand.Resting, LessonAnchor.GameStart,
            "選び終わったら、まず無双モードをプレイしてみましょう\nGAME STARTをタッチして下さい", From: HandSide.Right),

        new(TutorialStep.Look, LessonPlace.Battle, LessonBox.AsPlaced, LessonHand.LookSliding, LessonAnchor.LookRegion,
            "画面の右半分をスライドすると視点変更"),
        new(TutorialStep.Move, LessonPlace.Battle, LessonBox.AsPlaced, LessonHand.Resting, LessonAnchor.Stick,
            "矢印ボタンを動かしてキャラを移動"),
        new(TutorialStep.Attack, LessonPlace.Battle, LessonBox.AsPlaced, LessonHand.Resting, LessonAnchor.Attack,
            "Actionで攻撃、Musouは無敵状態で連続技をします\n無双はMUSOUゲージが満タンになると発動できます"),
        new(TutorialStep.Lift, LessonPlace.Battle, LessonBox.AsPlaced, LessonHand.Hidden, LessonAnchor.None,
            "次に物をつかむ動作をします、教室内の机まで行って\n水色のGetボタンを押してみましょう"),
        new(TutorialStep.PutDown, LessonPlace.Battle, LessonBox.AsPlaced, LessonHand.Resting, LessonAnchor.Attack,
            "Actionで掴んだ物を投げる、Putで置くことができます"),
        new(TutorialStep.Leader, LessonPlace.Battle, LessonBox.AsPlaced, LessonHand.Resting, LessonAnchor.Attack,
            "無双の各ステージには親衛隊長が存在して全ての敵の親衛隊長を倒すと勝利、味方の親衛隊長が全て倒されると敗北します、廊下にいる敵の親衛隊長を倒しましょう"),
        new(TutorialStep.LastBattle, LessonPlace.Battle, LessonBox.AsPlaced, LessonHand.Hidden, LessonAnchor.None, null, TutorialStep.BattleLast),

        new(TutorialStep.PowerUp, LessonPlace.Menu, LessonBox.Upper, LessonHand.Resting, LessonAnchor.PowerUp,
            "無双モードではEXPを獲得できます、先程の戦闘で得たEXPでキャラを強化しましょう\nPower Upをタッチして下さい", From: HandSide.Left),
        // The Power Up button is covered by its own screen here; the way on is the prompt's own "next".
        new(TutorialStep.PowerUpScreen, LessonPlace.Menu, LessonBox.Lower, LessonHand.Resting, LessonAnchor.NextControl,
            "ここで好きなキャラのステータスを強化出来ます、各項目の右側の＋を押すとEXPを消費する代わりにそのステータスを強化できます"),
        new(TutorialStep.Stage, LessonPlace.Menu, LessonBox.Lower, LessonHand.Resting, LessonAnchor.StageSelect,
            "ここで好きなステージを選びます、３種類の無双ステージとアドベンチャーモードで遊べます", From: HandSide.Left),
        new(TutorialStep.Difficulty, LessonPlace.Menu, LessonBox.Upper, LessonHand.Resting, LessonAnchor.DifficultyBar,
            "ここで難易度の調整ができます、難易度が高いと獲得できるEXPも上がります"),
        new(TutorialStep.DifficultyButton, LessonPlace.Menu, LessonBox.Upper, LessonHand.Resting, LessonAnchor.DifficultyBar,
            "難易度EXTREMEをクリアすることが目標です、難易度バーを横にスクロール後決定するのを忘れないでください、まずはEASYにします"),
        new(TutorialStep.LastMenu, LessonPlace.Menu, LessonBox.Lower, LessonHand.Resting, LessonAnchor.NextControl,
            "アドベンチャーモードでGoldを稼いで強い装備を買って無双モードに挑むことをお勧めします\nそれでは良いスクールライフを！"),
        new(TutorialStep.MenuLessonsEnd, LessonPlace.Menu, LessonBox.AsPlaced, LessonHand.Hidden, LessonAnchor.None, null, TutorialStep.SettingsHintPending),
        new(TutorialStep.SettingsHint, LessonPlace.Menu, LessonBox.Lower, LessonHand.Resting, LessonAnchor.Settings,
            "モバイルの発熱が気になる時はセッティングから解像度やFPSを下げましょう", From: HandSide.Left),
    ];

    /// <summary>Whether the prompt's "next" control moves <paramref name="step"/> on: the welcome pages, the power-up page and the last pages.</summary>
    public static bool NextTurnsPage(int step) => step < TutorialStep.GameStart || step > TutorialStep.Difficulty || step == TutorialStep.PowerUpScreen;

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
