namespace Minagiri;

/// <summary>
/// The stage roots and populations a town region can show. Names are the director's fields; a region
/// shows exactly its set and hides the rest of the first fourteen (the graduates only where listed).
/// </summary>
[Flags]
public enum RegionShows
{
    None = 0,
    StageOffice = 1 << 0, StageMati = 1 << 1, StageTaiiku = 1 << 2, StagePool = 1 << 3, StageSchool = 1 << 4,
    Out_Office = 1 << 5, Out_Pool = 1 << 6, Out_School = 1 << 7, Out_Taiiku = 1 << 8,
    StageOnsen = 1 << 9, Out_Onsen = 1 << 10, StageSizai = 1 << 11, StageGakko = 1 << 12, Out_Humans = 1 << 13,
    Out_Sotugyo = 1 << 14,
}

/// <summary>
/// A zone of the town's region table: entering it makes <see cref="Region"/> the leader's region,
/// announces <see cref="Name"/> and shows <see cref="Shows"/>. <see cref="Ceremony"/>, when set, is the
/// graduation state the zone needs (the gym holds two regions in one zone).
/// </summary>
public sealed record RegionZone(int Region, string Name, PlaceBounds Bounds, RegionShows Shows = RegionShows.None, bool? Ceremony = null);
