using System.Numerics;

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
    readonly Walker walker = new();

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

        walker.PlanTo(Game.Engine, leader.transform.position, piece.position);
        for (int n = 0; n < BuildingWalkFrames && director.JonsonShop is { activeSelf: false } && Game.Director == director; n++)
        {
            if (TouchingPiece(leader))
            {
                if (Tap(ControlNames.ItemBt)) Tap(ControlNames.CraftBt);
                break;
            }
            var stick = walker.StickFor(director, leader.transform.position, piece.position);
            Game.Engine.Input.keyStick = stick;
            watch.Step();
            if (walker.Stuck(leader.transform.position, stick != Vector2.Zero)) ui.Press(ControlNames.JumpBt);
        }
        Game.SetStick(0f, 0f);
        watch.Step();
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
