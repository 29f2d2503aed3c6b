using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

/// <summary>
/// The leader's fighting statistics for one battle or outing: the bought points, the worn costume's
/// bonuses and the permanent percentage bonuses won by clears and missions. Percentages are applied in
/// single precision and cut toward zero.
/// </summary>
public readonly record struct LeaderStatistics(
    int Combo, int Hp, float Speed, int MusouADD, int Def, int AtPoint, float AtSpeed, int ClashLv, int SpecialDEF)
{
    public const float AtSpeedMax = 1f;
    public const int ClashLvMax = 110, SpecialDEFMax = 100;

    /// <summary>Playback speeds of the two attack animations over the bought attack speed.</summary>
    public const float At1SpeedBase = 0.8f, At2SpeedBase = 1.1f;

    /// <summary>The statistics from the director's mirrored points and costume bonuses and the stored bonuses.</summary>
    public static LeaderStatistics From(camera d, IKeyValueStore store)
    {
        int hp = d.hp + d.ClothHp;
        hp = (int)((store.GetInt(Bonuses.ADDHP, 0) * 0.01f + 1f) * hp);
        int atPoint = d.at + d.ClothAt;
        atPoint = (int)((store.GetInt(Bonuses.ADDAT, 0) * 0.01f + 1f) * atPoint);
        float speed = d.speed * 0.1f + d.ClothSpeed * 0.1f;
        return new LeaderStatistics(
            Combo: d.combo,
            Hp: hp,
            Speed: speed,
            MusouADD: d.musou + d.ClothMusou,
            Def: d.def + d.ClothDef,
            AtPoint: atPoint,
            AtSpeed: Math.Min(store.GetFloat(Stats.ATSpeed, 0f), AtSpeedMax),
            ClashLv: Math.Min(store.GetInt(Stats.Clash, 0), ClashLvMax),
            SpecialDEF: Math.Min(store.GetInt(Stats.Special, 0), SpecialDEFMax));
    }
}
