using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Content.Testing;

// The monkey's building trips: now and then a town walk goes by warp to the school grounds, where the
// building pieces stand, and on along the town's paths up to one of them. Touching a piece, the player
// lifts it and enters craft mode, and the random taps take it from there (raise, turn, place, return).
public sealed partial class MonkeyRun
{
    /// <summary>The share of town walks that go to a building piece rather than a shopkeeper.</summary>
    const float BuildingShare = 0.3f;
    /// <summary>The warp page's school grounds, the nearest destination to the building pieces.</summary>
    const int SchoolyardWarp = 4;
    /// <summary>Long enough to walk from the warp to the farthest piece with a few detours.</summary>
    const int BuildingWalkFrames = 900;
    /// <summary>Frames of pushing without getting anywhere (a bench, a soldier, a step) before the player hops.</summary>
    const int StuckFrames = 40;
    const float CornerReached = 0.7f;
    readonly List<Vector3> route = new(32);

    /// <summary>
    /// A building trip: hands are freed first (what she carries is put down), then the warp to the school
    /// grounds, then the walk to a piece, the lift and the craft button.
    /// </summary>
    void GoBuilding(camera director, player leader)
    {
        if (leader.CRAft) return;
        if (leader.ItemGet && (!Tap(ControlNames.ItemBt) || leader.ItemGet)) return;
        targets.Clear();
        foreach (var item in Game.FindAll<joy>())
            if (item.name == HeldItems.House) targets.Add(item);
        if (targets.Count == 0) return;
        var piece = targets[visits.Range(0, targets.Count)].transform;
        WarpTo(SchoolyardWarp);

        var navigation = NavigationSystem.Of(Game.Engine).Mesh;
        route.Clear();
        if (navigation == null || navigation.FindPath(leader.transform.position, piece.position, route) != NavPathStatus.Complete) route.Clear();
        int still = 0;
        for (int n = 0; n < BuildingWalkFrames && director.JonsonShop is { activeSelf: false } && Game.Director == director; n++)
        {
            if (TouchingPiece(leader))
            {
                if (Tap(ControlNames.ItemBt)) Tap(ControlNames.CraftBt);
                break;
            }
            var at = leader.transform.position;
            Game.Engine.Input.keyStick = Walker.StickToward(director, NextLeg(at, piece.position));
            watch.Step();
            still = Vector3.DistanceSquared(at, leader.transform.position) < 1e-4f ? still + 1 : 0;
            if (still < StuckFrames) continue;
            ui.Press(ControlNames.JumpBt);
            still = 0;
        }
        Game.SetStick(0f, 0f);
        watch.Step();
    }

    /// <summary>Where to head from <paramref name="at"/>: the next corner of the route still ahead, or straight at the goal.</summary>
    Vector3 NextLeg(Vector3 at, Vector3 goal)
    {
        while (route.Count > 0)
        {
            var d = route[0] - at;
            d.Y = 0f;
            if (d.Length() > CornerReached) return d;
            route.RemoveAt(0);
        }
        var straight = goal - at;
        straight.Y = 0f;
        return straight;
    }

    /// <summary>Taps a control and lets the frame of its consequences run; false when it is not on screen.</summary>
    bool Tap(string control)
    {
        if (!ui.Press(control)) return false;
        pressed.Add(control);
        watch.Step();
        return true;
    }

    /// <summary>Takes the warp page to one of its destinations, as the player does to cross the town.</summary>
    void WarpTo(int warp)
    {
        if (Tap(ControlNames.WarpBt)) Tap("Warp" + warp);
    }

    static bool TouchingPiece(player leader) =>
        leader.GetItem is { name: HeldItems.House } && !leader.ItemGet && leader.ItemBt.activeSelf;
}
