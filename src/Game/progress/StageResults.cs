namespace Minagiri.Progress;

/// <summary>
/// Clear counters and perfect-clear flags per stage and difficulty. Both are looked up by the battle's
/// difficulty value, which already carries the gym's +2 and the hot spring's +4, so a gym fought at
/// stored EASY (battle value 5) counts <see cref="Twineasy"/>.
/// </summary>
public static class StageResults
{
    [IntKey] public const string Owineasy = "Owineasy";
    [IntKey] public const string Owinnormal = "Owinnormal";
    [IntKey] public const string Owinhard = "Owinhard";
    [IntKey] public const string Owinveryhard = "Owinveryhard";
    [IntKey] public const string Owinextreme = "Owinextreme";
    [IntKey] public const string Swineasy = "Swineasy";
    [IntKey] public const string Swinnormal = "Swinnormal";
    [IntKey] public const string Swinhard = "Swinhard";
    [IntKey] public const string Swinveryhard = "Swinveryhard";
    [IntKey] public const string Swinextreme = "Swinextreme";
    [IntKey] public const string Pwineasy = "Pwineasy";
    [IntKey] public const string Pwinnormal = "Pwinnormal";
    [IntKey] public const string Pwinhard = "Pwinhard";
    [IntKey] public const string Pwinveryhard = "Pwinveryhard";
    [IntKey] public const string Pwinextreme = "Pwinextreme";
    [IntKey] public const string Twineasy = "Twineasy";
    [IntKey] public const string Twinnormal = "Twinnormal";
    [IntKey] public const string Twinhard = "Twinhard";
    [IntKey] public const string Twinveryhard = "Twinveryhard";
    [IntKey] public const string Twinextreme = "Twinextreme";
    [IntKey] public const string ONwineasy = "ONwineasy";
    [IntKey] public const string ONwinnormal = "ONwinnormal";
    [IntKey] public const string ONwinhard = "ONwinhard";
    [IntKey] public const string ONwinveryhard = "ONwinveryhard";
    [IntKey] public const string ONwinextreme = "ONwinextreme";
    [IntKey] public const string Jwineasy = "Jwineasy";
    [IntKey] public const string Jwinnormal = "Jwinnormal";
    [IntKey] public const string Jwinhard = "Jwinhard";
    [IntKey] public const string Jwinveryhard = "Jwinveryhard";
    [IntKey] public const string Jwinextreme = "Jwinextreme";

    // Perfect clears: the school's flags start with G, not S.
    [IntKey] public const string OVP = "OVP";
    [IntKey] public const string OEP = "OEP";
    [IntKey] public const string GVP = "GVP";
    [IntKey] public const string GEP = "GEP";
    [IntKey] public const string PVP = "PVP";
    [IntKey] public const string PEP = "PEP";
    [IntKey] public const string TEP = "TEP";
    [IntKey] public const string TNP = "TNP";
    [IntKey] public const string THP = "THP";
    [IntKey] public const string TVP = "TVP";
    [IntKey] public const string TEXP = "TEXP";
    [IntKey] public const string ONEP = "ONEP";
    [IntKey] public const string ONNP = "ONNP";
    [IntKey] public const string ONHP = "ONHP";
    [IntKey] public const string ONVP = "ONVP";
    [IntKey] public const string ONEXP = "ONEXP";

    /// <summary>Columns of the difficulty tables: EASY, NORMAL, HARD, VERY HARD, EXTREME.</summary>
    public const int DifficultyColumns = 5;

    sealed record StageRow(int EasyValue, string[] ClearCounters, string?[] PerfectClears);

    // Indexed by StageNo + 3: the jonson stage (-3), hot spring (-2), gym (-1), office, school, pool.
    static readonly StageRow[] Rows =
    [
        new(3, [Jwineasy, Jwinnormal, Jwinhard, Jwinveryhard, Jwinextreme], [null, null, null, null, null]),
        new(7, [ONwineasy, ONwinnormal, ONwinhard, ONwinveryhard, ONwinextreme], [ONEP, ONNP, ONHP, ONVP, ONEXP]),
        new(5, [Twineasy, Twinnormal, Twinhard, Twinveryhard, Twinextreme], [TEP, TNP, THP, TVP, TEXP]),
        new(3, [Owineasy, Owinnormal, Owinhard, Owinveryhard, Owinextreme], [null, null, null, OVP, OEP]),
        new(3, [Swineasy, Swinnormal, Swinhard, Swinveryhard, Swinextreme], [null, null, null, GVP, GEP]),
        new(3, [Pwineasy, Pwinnormal, Pwinhard, Pwinveryhard, Pwinextreme], [null, null, null, PVP, PEP]),
    ];

    /// <summary>
    /// The difficulty column (0 EASY … 4 EXTREME) of a battle value on a battle stage (StageNo -3..2), or -1
    /// when the value lies below the stage's EASY (the tutorial's 2) or the stage has no results (the
    /// adventure map). Values above the EXTREME one stay EXTREME.
    /// </summary>
    public static int DifficultyColumn(int stageNo, int battleDifficulty)
    {
        if (stageNo < -3 || stageNo > 2) return -1;
        int column = battleDifficulty - Rows[stageNo + 3].EasyValue;
        return column < 0 ? -1 : Math.Min(column, DifficultyColumns - 1);
    }

    /// <summary>The clear counter a victory raises, or null where the victory counts nothing.</summary>
    public static string? ClearCounter(int stageNo, int battleDifficulty)
    {
        int column = DifficultyColumn(stageNo, battleDifficulty);
        return column < 0 ? null : Rows[stageNo + 3].ClearCounters[column];
    }

    /// <summary>The perfect-clear flag a victory checks, or null where there is none (the jonson stage,
    /// office, school and pool below VERY HARD).</summary>
    public static string? PerfectClearFlag(int stageNo, int battleDifficulty)
    {
        int column = DifficultyColumn(stageNo, battleDifficulty);
        return column < 0 ? null : Rows[stageNo + 3].PerfectClears[column];
    }
}
