using System.Numerics;

namespace Minagiri;

/// <summary>
/// One way the leader (P) and a soldier (S) can be in different parts of a building: every bound given
/// must hold (all are strict), and with a <c>minHeightGapSquared</c> the squared height difference
/// must exceed it as well. Bounds not given are open.
/// </summary>
public readonly struct RoomRule
{
    readonly Vector3 pMin, pMax, sMin, sMax;
    readonly float minHeightGapSquared;

    public RoomRule(
        float pxMin = float.NegativeInfinity, float pxMax = float.PositiveInfinity,
        float pyMin = float.NegativeInfinity, float pyMax = float.PositiveInfinity,
        float pzMin = float.NegativeInfinity, float pzMax = float.PositiveInfinity,
        float sxMin = float.NegativeInfinity, float sxMax = float.PositiveInfinity,
        float syMin = float.NegativeInfinity, float syMax = float.PositiveInfinity,
        float szMin = float.NegativeInfinity, float szMax = float.PositiveInfinity,
        float minHeightGapSquared = float.NegativeInfinity)
    {
        pMin = new Vector3(pxMin, pyMin, pzMin);
        pMax = new Vector3(pxMax, pyMax, pzMax);
        sMin = new Vector3(sxMin, syMin, szMin);
        sMax = new Vector3(sxMax, syMax, szMax);
        this.minHeightGapSquared = minHeightGapSquared;
    }

    public bool Holds(Vector3 leader, Vector3 soldier)
    {
        float gap = leader.Y - soldier.Y;
        return Inside(leader, pMin, pMax) && Inside(soldier, sMin, sMax) && gap * gap > minHeightGapSquared;
    }

    static bool Inside(Vector3 p, Vector3 min, Vector3 max) =>
        p.X > min.X && p.X < max.X && p.Y > min.Y && p.Y < max.Y && p.Z > min.Z && p.Z < max.Z;
}
