using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Desktop;

// The tour's crafting scenes at the east end of the schoolyard: the leader lifts a wall piece, enters
// craft mode, raises, turns and carries it and places it, then places two more; the town is started
// again on the same save to show the pieces still standing, and erase-all takes them away. Every step
// goes through the real buttons, so the pictures show the saved layout at work.
public sealed partial class ScreenshotTour
{
    const float HoldSeconds = 0.5f, CarrySeconds = 0.8f;
    /// <summary>How far behind the start the leader stands to look the placed pieces over.</summary>
    const float StepBack = 6f;
    /// <summary>Enough frames of the lower button to bring a piece down from any height the tour raises it to.</summary>
    const int MaxLowerFrames = 600;
    /// <summary>The warp page's school grounds, nearest the building pieces.</summary>
    const int SchoolyardWarp = 4;
    /// <summary>Where each placed piece goes, sideways from the last: the three stand in a row.</summary>
    static readonly Vector2[] CarryStick = [new(0f, 1f), new(1f, 1f), new(-1f, 1f)];

    void Crafting()
    {
        EnterTown();
        var leader = Leader;
        var start = leader.transform.position;
        for (int i = 0; i < CarryStick.Length; i++)
        {
            Stand(leader, start);
            leader.transform.rotation = Quaternion.Identity;
            var piece = Nearest<joy>(leader, j => j.name == HeldItems.House && j.lv != joy.Placed)
                ?? throw new InvalidOperationException("the tour found no building piece left to place");
            HandOver(leader, piece.gameObject);
            Play(LiftSeconds);
            Press(ControlNames.CraftBt);
            HoldFor(ControlNames.cup, HoldSeconds);
            HoldFor(ControlNames.cXturn, HoldSeconds * (i + 1));
            engine.Input.keyStick = CarryStick[i];
            Play(CarrySeconds);
            engine.Input.keyStick = Vector2.Zero;
            Play(SettleInPlace);
            if (i == 0) Shot("craft-mode");
            LowerOnto(piece, start.Y);
            Press(ControlNames.CraftBt);
            Play(SettleInPlace);
        }
        Stand(leader, start - Vector3.UnitZ * StepBack);
        Play(SettleSeconds);
        SceneShot("craft-placed");

        EnterTown();
        Stand(Leader, start - Vector3.UnitZ * StepBack);
        Play(SettleSeconds);
        SceneShot("craft-after-restart");

        Press(ControlNames.HudSettingBt);
        Press(ControlNames.AllKesu);
        Press(ControlNames.AllKesuOk);
        // Erase-all loads the scene afresh, which stands at the front menu: the town is entered again.
        Play(SettleSeconds);
        EnterTown();
        SceneShot("craft-erased");
    }

    /// <summary>A fresh start of the town, standing on the school grounds.</summary>
    void EnterTown()
    {
        StartMenu();
        while (Director.StageNo != StageNumbers.Town) Press(ControlNames.stageselect);
        Press(ControlNames.gamestrat);
        Director.WarpTransform(SchoolyardWarp);
        Play(TownSeconds);
    }

    /// <summary>Holds the lower button until the carried piece stands on the ground at <paramref name="ground"/>.</summary>
    void LowerOnto(joy piece, float ground)
    {
        var box = piece.GetComponent<BoxCollider>() ?? piece.GetComponentInChildren<BoxCollider>(true)
            ?? throw new InvalidOperationException($"the building piece '{piece.Name}' has no box to stand on");
        var ui = engine.RequireSystem<UiSystem>();
        if (!ui.Hold(ControlNames.cdown)) throw new InvalidOperationException($"the tour found no control '{ControlNames.cdown}' to hold");
        for (int n = 0; n < MaxLowerFrames && NavObstacle.Around(box).Bottom > ground; n++) engine.Frame(GameTime.FixedStep);
        ui.Release(ControlNames.cdown);
    }

    /// <summary>Holds a craft button down for <paramref name="seconds"/>, as a finger would.</summary>
    void HoldFor(string control, float seconds)
    {
        var ui = engine.RequireSystem<UiSystem>();
        if (!ui.Hold(control)) throw new InvalidOperationException($"the tour found no control '{control}' to hold");
        Play(seconds);
        ui.Release(control);
    }
}
