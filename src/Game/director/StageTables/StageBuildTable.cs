namespace Minagiri;

/// <summary>The stage roots and outdoor populations a battle switches on or off.</summary>
[Flags]
public enum StageRoots
{
    None = 0,
    Office = 1 << 0,
    School = 1 << 1,
    Pool = 1 << 2,
    Taiiku = 1 << 3,
    Mati = 1 << 4,
    Sizai = 1 << 5,
    Gakko = 1 << 6,
    Onsen = 1 << 7,
    OutOnsen = 1 << 8,
    OutTaiiku = 1 << 9,
    All = (1 << 10) - 1,
}

/// <summary>
/// Which captain group a stage brings in. Every stage but the tutorial hides the gym's captains unless
/// they are its own.
/// </summary>
public enum CaptainGroup
{
    /// <summary>The captain groups keep the scene's state.</summary>
    Unchanged,
    /// <summary>No group shown; the gym's hidden.</summary>
    None,
    Gakko,
    Onsen,
    Taiiku,
}

/// <summary>
/// How a stage is built when its battle starts: the roots shown and hidden (the rest keep the scene's
/// state), its captains and how many captains each army has (null: as the
/// stage choice left it).
/// </summary>
public sealed record StageBuild(StageRoots Shown, StageRoots Hidden, CaptainGroup Captains, int? CaptainsPerFaction);

public static class StageBuildTable
{
    static StageBuild Only(StageRoots shown, CaptainGroup captains, int? perFaction) =>
        new(shown, StageRoots.All & ~shown, captains, perFaction);

    // Rows by StageNo + 3, the jonson stage -3 to the town 3.
    static readonly StageBuild[] Rows =
    [
        Only(StageRoots.Gakko, CaptainGroup.Gakko, 5),
        Only(StageRoots.Onsen, CaptainGroup.Onsen, 5),
        Only(StageRoots.Taiiku, CaptainGroup.Taiiku, 5),
        Only(StageRoots.Office, CaptainGroup.None, 5),
        Only(StageRoots.School, CaptainGroup.None, 5),
        Only(StageRoots.Pool, CaptainGroup.None, 4),
        Only(StageRoots.Office | StageRoots.School | StageRoots.Pool | StageRoots.Taiiku | StageRoots.Mati
             | StageRoots.Sizai | StageRoots.Gakko, CaptainGroup.None, null),
    ];

    /// <summary>The tutorial battle: the school alone with one captain per army; the gym's hall and captains stay as they are.</summary>
    public static readonly StageBuild Tutorial =
        new(StageRoots.School, StageRoots.All & ~(StageRoots.School | StageRoots.OutTaiiku), CaptainGroup.Unchanged, 1);

    /// <summary>The build of stage <paramref name="stageNo"/> (-3..3).</summary>
    public static StageBuild For(int stageNo) => Rows[stageNo + 3];
}
