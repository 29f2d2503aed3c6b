using System.Numerics;

namespace Minagiri;

/// <summary>
/// When a soldier is in another part of the building than the leader, by stage: it is hidden (its
/// renderers and animator switched off) when any rule of the stage holds. The town and the jonson
/// stage share the school building's rules; the gym is one open hall and never hides anyone.
/// </summary>
public static class RoomHidingRules
{
    static readonly RoomRule[] SchoolBuilding =
    [
        new(pxMin: -4, pxMax: 2.5f, sxMax: -14),
        new(pxMin: -4, pxMax: 2.5f, sxMin: 12.5f),
        new(pxMin: 2.5f, pxMax: 9, sxMax: -7.5f),
        new(pxMin: 2.5f, pxMax: 9, sxMin: 19),
        new(pxMin: 9, sxMax: -4),
        new(pxMax: -4, sxMin: 9),
        new(pzMax: 122, szMin: 135),
        new(pzMin: 135, szMax: 122),
        new(pyMax: -4.3f, syMin: -1),
        new(pyMin: -1, pyMax: 1, syMin: 3),
        new(pyMin: -1, pyMax: 1, syMax: -4),
        new(pyMin: 3.3f, syMax: 1),
    ];

    static readonly RoomRule[] HotSpring =
    [
        new(pxMax: 105, sxMin: 106),
        new(pxMin: 92, sxMax: 87),
        new(pxMax: 87, sxMin: 92),
    ];

    static readonly RoomRule[] Pool =
    [
        new(pzMin: 70, szMax: 70),
        new(pzMax: 70, szMin: 70),
    ];

    static readonly RoomRule[] School =
    [
        new(pxMin: -30, sxMax: -30, szMax: 9),
        new(pxMax: 2, sxMin: 2, szMax: 9),
        new(minHeightGapSquared: 7.5f),
    ];

    static readonly RoomRule[] Office =
    [
        new(pzMin: 10.55f, pzMax: 21, szMin: 32),
        new(pzMin: 10.55f, pzMax: 21, szMax: 0),
        new(pzMax: 27, pxMax: 62, szMin: 31.5f),
        new(pzMin: 5, pxMin: 38, szMax: 0),
        new(szMax: 27, sxMax: 62, pzMin: 31.5f),
        new(szMin: 5, sxMin: 38, pzMax: 0),
        new(szMin: -6.75f, pzMax: -6.75f),
        new(pzMin: -6.75f, szMax: -6.75f),
        new(szMin: 38.5f, pzMax: 38.5f),
        new(pzMin: 38.5f, szMax: 38.5f),
    ];

    /// <summary>The rules of a stage number; empty for the gym.</summary>
    public static RoomRule[] ForStage(int stageNo) => stageNo switch
    {
        StageNumbers.Town or StageNumbers.Jonson => SchoolBuilding,
        StageNumbers.HotSpring => HotSpring,
        StageNumbers.Pool => Pool,
        StageNumbers.School => School,
        StageNumbers.Office => Office,
        _ => [],
    };

    /// <summary>Whether the soldier at <paramref name="soldier"/> is out of the leader's part of the building.</summary>
    public static bool Hidden(int stageNo, Vector3 leader, Vector3 soldier)
    {
        foreach (var rule in ForStage(stageNo))
            if (rule.Holds(leader, soldier)) return true;
        return false;
    }
}
