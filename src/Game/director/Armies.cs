using Minagiri.Platform;

namespace Minagiri;

// The three school armies' and the jonson side's numbers, looked up by side.
public partial class camera
{
    int SideMorale(int side) => side switch
    {
        Sides.Taichi => TaichiSiki,
        Sides.Honoka => HonokaSiki,
        Sides.Aoi => AoiSiki,
        _ => JonsonSiki,
    };

    int CaptainsStanding(int side) => side switch
    {
        Sides.Taichi => TaiSinei,
        Sides.Honoka => HonSinei,
        Sides.Aoi => AoiSinei,
        _ => JonsonSinei,
    };

    ref int SpawnCount(int side)
    {
        switch (side)
        {
            case Sides.Taichi: return ref TaichiCount;
            case Sides.Honoka: return ref HonokaCount;
            default: return ref AoiCount;
        }
    }

    /// <summary>The morale bar of a school army.</summary>
    GameObject? MoraleBar(int side) => side switch
    {
        Sides.Taichi => TaichiSikiSli,
        Sides.Honoka => HonokaSikiSli,
        _ => AoiSikiSli,
    };
}
