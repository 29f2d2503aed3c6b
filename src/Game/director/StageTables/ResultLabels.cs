using Minagiri.Progress;

namespace Minagiri;

/// <summary>The names and difficulty labels of the result screen.</summary>
public static class ResultLabels
{
    static readonly string[] Difficulties = ["EASY", "NORMAL", "HARD", "VERY HARD", "EXTREME"];

    /// <summary>The winner or loser named on the result screen, by side or captain code; the jonson
    /// stage's alliance is the "high-school union".</summary>
    public static string ArmyName(int sideOrCode) => sideOrCode switch
    {
        1 or 11 => "ほのか",
        2 or 12 => "あおい",
        4 or 14 => "高校生連合",
        _ => "たいち",
    };

    public static string StageName(int stageNo) => stageNo switch
    {
        StageNumbers.Jonson => "ジョンソン",
        StageNumbers.HotSpring => "温泉",
        StageNumbers.Gym => "体育館",
        StageNumbers.Office => "オフィス",
        StageNumbers.School => "学校",
        StageNumbers.Pool => "プール",
        _ => "",
    };

    /// <summary>The label of a difficulty column (0 EASY … 4 EXTREME).</summary>
    public static string Difficulty(int column) => Difficulties[column];

    /// <summary>The label a victory shows: the column of its clear counter, EASY where none counts (the tutorial).</summary>
    public static string VictoryDifficulty(int stageNo, int battleDifficulty) =>
        Difficulties[Math.Max(StageResults.DifficultyColumn(stageNo, battleDifficulty), 0)];

    /// <summary>
    /// The label a defeat shows. The gym and the hot spring read their raised battle values; anything
    /// below their EASY falls back to the ordinary reading.
    /// </summary>
    public static string DefeatDifficulty(int stageNo, int battleDifficulty)
    {
        int raise = stageNo switch { StageNumbers.Gym => 2, StageNumbers.HotSpring => 4, _ => 0 };
        int column = battleDifficulty - raise >= 3 ? battleDifficulty - raise - 3 : battleDifficulty - 3;
        return Difficulties[Math.Clamp(column, 0, Difficulties.Length - 1)];
    }
}
