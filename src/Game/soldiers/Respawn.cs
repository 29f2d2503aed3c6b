using System.Numerics;

namespace Minagiri;

// Respawn: a knocked-out rank-and-file soldier comes back at its side's end of the map, unless its
// army has lost every captain, in which case it is gone for good.
public partial class HumanSc
{
    /// <summary>Floor height a soldier falls back to when no table row gives one.</summary>
    const float DefaultFloor = -4.6f;

    /// <summary>Brings the soldier back to life at a drawn spawn point (also a delayed call by name).</summary>
    public void ReChara()
    {
        tttt = 0;
        bool town = ca.StageNo == StageNumbers.Town;
        // The speech audience and the graduates belong to their ceremony; in the town they just leave.
        if (town && (kouchou || SotugyoMode > 0))
        {
            gameObject.SetActive(false);
            return;
        }

        SetAgentEnabled(false);
        refre();
        anim?.SetBool(SoldierAnim.down, false);
        anim?.SetTrigger(SoldierAnim.siaExit);
        StageYpos = DefaultFloor;

        if (town)
        {
            DrawSpawn(ca.Places.TownRespawn(ca.stage3Mode, team), 0);
            AdvMode = true;
            if (agent != null) agent.speed = 1f;
            anim?.SetBool(SoldierAnim.Await, true);
        }
        else
        {
            if (Vanishes())
            {
                sibou = true;
                gameObject.SetActive(false);
                return;
            }
            if (ca.StageNo == StageNumbers.Jonson)
            {
                // A side holding no territory has nowhere to come back: it stays down where it fell.
                if (DrawTerritory() is int area)
                {
                    DrawIn(ca.Places.Territory(area).Box, 0);
                    StageJonsonRechara();
                }
                return;
            }
            DrawSpawn(ca.Places.BattleRespawn(ca.StageNo, team), SideMorale(team, 0));
        }
        StageJonsonRechara();
    }

    /// <summary>Places the soldier at the drawn point, refilled, and clears every lock of its last life.</summary>
    public void StageJonsonRechara()
    {
        hp = maxhp;
        if (ca.StageNo != StageNumbers.Town) anim?.SetBool(SoldierAnim.wait, true);
        PlaceAt(new Vector3(x, StageYpos, z));
        SetAgentEnabled(true);
        if (anim != null) anim.enabled = true;
        target = null;
        animlock = false;
        DownLock = false;
        Death = false;
        Muteki = false;
        SiawaseMode = false;
    }

    /// <summary>
    /// An army without captains is beaten and stops coming back; the jonson side thins out as its
    /// captains fall, each soldier at the count its scene setting names.
    /// </summary>
    bool Vanishes()
    {
        if (Sides.IsSchoolArmy(team)) return CaptainsStanding(team) < 1;
        if (team != Sides.Jonson || HeiNo > 9) return false;
        int standing = ca.JonsonSinei;
        return (standing <= 8 && JonsonKieruNo == 2) || (standing <= 5 && JonsonKieruNo >= 1);
    }

    int CaptainsStanding(int side) => side switch
    {
        Sides.Taichi => ca.TaiSinei,
        Sides.Honoka => ca.HonSinei,
        Sides.Aoi => ca.AoiSinei,
        _ => ca.JonsonSinei,
    };

    /// <summary>
    /// The jonson-stage lottery: each territory the side holds gets the next ticket, one ticket is
    /// drawn, and its territory is where the soldier comes back. Null when the side holds none.
    /// </summary>
    int? DrawTerritory()
    {
        co = 0;
        Array.Clear(c);
        for (int area = 1; area <= JonsonTerritories.Count; area++)
            if (ca.Area[area] == team) c[area] = ++co;
        int ticket = Random.Range(1, co + 1);
        for (int area = 1; area <= JonsonTerritories.Count; area++)
            if (c[area] == ticket) return area;
        return null;
    }

    /// <summary>Draws x, z and the floor height from the side's boxes; without boxes the last point stays.</summary>
    void DrawSpawn(SpawnChoice? boxes, int morale)
    {
        if (boxes != null) DrawIn(boxes.Pick(Random, ref ee), morale);
    }

    void DrawIn(in SpawnBox box, int morale)
    {
        (x, z) = box.Draw(Random, morale);
        StageYpos = box.Height;
    }
}
