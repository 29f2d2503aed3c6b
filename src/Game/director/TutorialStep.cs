namespace Minagiri;

/// <summary>
/// The values of the stored tutorial step ("play"), named once for the lesson table and for every screen,
/// leader action and start-up rule that checks or writes one.
/// </summary>
public static class TutorialStep
{
    public const int NeverStarted = 0, Welcome = 1, Carousel = 2, GameStart = 3;

    /// <summary>Up to here the next battle is the tutorial battle; from here a left tutorial battle resumes at the menu lessons.</summary>
    public const int BeforeBattle = 300;

    public const int Look = 301, Move = 302, Attack = 303, Lift = 304, PutDown = 305, Leader = 306, LastBattle = 307;

    /// <summary>Where the last battle lesson hands the tutorial battle back to its ordinary end.</summary>
    public const int BattleLast = 333;

    public const int PowerUp = 400, PowerUpScreen = 401, Stage = 402, Difficulty = 403, DifficultyButton = 404, LastMenu = 405;
    public const int MenuLessonsEnd = 406;

    /// <summary>The last step a start-up sends back to the menu lessons.</summary>
    public const int ResumesAtMenuLast = 409;

    /// <summary>Past this step the battles' full-screen adverts begin.</summary>
    public const int AdvertsAfter = 410;

    public const int SettingsHintPending = 444, SettingsHint = 445, Finished = 446;
}
