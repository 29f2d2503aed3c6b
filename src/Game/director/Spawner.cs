using System.Numerics;
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

// Reinforcements. Each army has a budget for the visit that grows with its captains standing and its
// morale; every periodic tick an army below budget gets one more soldier, so a stage fills gradually
// instead of all at once. The next soldier's kind and position stay in the record between spawns: a
// rule that leaves one unset reuses the previous spawn's.
public partial class camera
{
    const int MoraleMax = 800;
    const int ClashForTownBathers = 70;

    /// <summary>
    /// The hot spring's first box of each army is its bath, where half the bathers come as the strong kind:
    /// always in battle, in the town only to a leader above Clash Lv 70.
    /// </summary>
    const int BathsDraw = 1;

    /// <summary>
    /// The periodic reinforcement tick (every 61 frames in battle, 41 in the town, after the room
    /// switches and the fall repair): morale back into 0..800, then one soldier for each army below its
    /// budget, in the order honoka, taichi, aoi.
    /// </summary>
    public void ReinforcementTick()
    {
        ClampMorale();
        Reinforce(Sides.Honoka);
        Reinforce(Sides.Taichi);
        Reinforce(Sides.Aoi);
    }

    void ClampMorale()
    {
        HonokaSiki = Math.Clamp(HonokaSiki, 0, MoraleMax);
        TaichiSiki = Math.Clamp(TaichiSiki, 0, MoraleMax);
        AoiSiki = Math.Clamp(AoiSiki, 0, MoraleMax);
        JonsonSiki = Math.Clamp(JonsonSiki, 0, MoraleMax);
    }

    /// <summary>
    /// How many soldiers an army may have had spawned in this visit's battle: the stage's base, two per
    /// captain standing and one per 100 morale. An army without captains gets none at all.
    /// </summary>
    public static int SpawnBudget(int stageNoNinzuu, int captains, int morale) =>
        captains > 0 ? stageNoNinzuu + 2 * captains + (int)(morale * 0.01f) : 0;

    void Reinforce(int side)
    {
        int morale = SideMorale(side);
        ref int spawned = ref SpawnCount(side);
        bool town = StageNo == StageNumbers.Town;
        if (town ? spawned >= StageNoNinzuu : spawned >= SpawnBudget(StageNoNinzuu, CaptainsStanding(side), morale)) return;

        if (town)
        {
            if (PlaceBy(Places.TownSpawn(stage3Mode, side), morale) && stage3Mode == TownRegions.HotSpring
                && ee == BathsDraw && Store.GetInt(Stats.Clash, 0) > ClashForTownBathers)
                ee = SpawnTemplates.SpecialKind;
        }
        else if (StageNo == StageNumbers.Jonson) PlaceInTerritory(side);
        else if (PlaceBy(Places.BattleSpawn(StageNo, side), morale) && StageNo == StageNumbers.HotSpring && ee == BathsDraw)
            ee = SpawnTemplates.SpecialKind;

        if (ee >= 0) ee = Random.Range(0, town ? SpawnTemplates.TownKinds : Easy);

        spawned++;
        var template = town && TownRegions.IsBeastArea(stage3Mode) ? Beast(side) : Template(side, SpawnTemplates.Number(ee));
        if (template != null) Instantiate(template, new Vector3(x, StageYpos, z), Quaternion.Identity);
    }

    /// <summary>
    /// Draws the next spawn's position from the army's boxes, keeping the draw that picked the box in
    /// <c>ee</c>; true when there was a choice of boxes. Without boxes the previous position stays.
    /// </summary>
    bool PlaceBy(SpawnChoice? choice, int morale)
    {
        if (choice == null) return false;
        Place(choice.Pick(Random, ref ee), morale);
        return choice.Boxes.Count > 1;
    }

    void Place(in SpawnBox box, int morale)
    {
        (x, z) = box.Draw(Random, morale);
        StageYpos = box.Height;
    }

    /// <summary>
    /// On the jonson stage an army's soldiers come into one of the territories it holds, drawn evenly.
    /// An army holding none keeps the previous spawn's position.
    /// </summary>
    void PlaceInTerritory(int side)
    {
        co = 0;
        Array.Clear(c);
        for (int area = 1; area <= JonsonTerritories.Count; area++)
            if (Area[area] == side) c[area] = ++co;
        int k = Random.Range(1, co + 1);
        for (int area = 1; area <= JonsonTerritories.Count; area++)
            if (c[area] == k) Place(Places.Territory(area).Box, 0);
        ee = 0;
    }

    /// <summary>In the beast regions each army's slot brings an animal: honoka's an elephant above VERY HARD, else a rhinoceros.</summary>
    Prefab? Beast(int side) => side switch
    {
        Sides.Taichi => TIGER,
        Sides.Honoka => Easy > 6 ? ZOU : SAI,
        _ => BEAR,
    };

    Prefab? Template(int side, int number) => side switch
    {
        Sides.Taichi => number switch { 1 => tai1, 2 => tai2, 3 => tai3, 4 => tai4, 5 => tai5, _ => tai6 },
        Sides.Honoka => number switch { 1 => hon1, 2 => hon2, 3 => hon3, 4 => hon4, 5 => hon5, _ => hon6 },
        _ => number switch { 1 => aoi1, 2 => aoi2, 3 => aoi3, 4 => aoi4, 5 => aoi5, _ => aoi6 },
    };
}
