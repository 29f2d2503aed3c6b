using System.Numerics;
using Minagiri.Platform.UI;

namespace Minagiri.Desktop;

// The tour's crafting scenes at the east end of the schoolyard: the leader lifts a wall piece, enters
// craft mode, raises, turns and carries it and places it, then places two more; the town is started
// again on the same save to show the pieces still standing, and erase-all takes them away. Every step
// goes through the real buttons, so the pictures show the saved layout at work.
public sealed partial class ScreenshotTour
{
    const float HoldSeconds = 0.5f, CarrySeconds = 0.3f;
    /// <summary>How far behind the start the leader stands to look the placed pieces over.</summary>
    const float StepBack = 3f;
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
            HandOver(leader, Nearest<joy>(leader, j => j.name == HeldItems.House && j.lv != joy.Placed));
            Play(LiftSeconds);
            Press(ControlNames.CraftBt);
            HoldFor(ControlNames.cup, HoldSeconds);
            HoldFor(ControlNames.cXturn, HoldSeconds * (i + 1));
            engine.Input.keyStick = CarryStick[i];
            Play(CarrySeconds);
            engine.Input.keyStick = Vector2.Zero;
            Play(SettleInPlace);
            if (i == 0) Shot("craft-mode");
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

    /// <summary>Holds a craft button down for <paramref name="seconds"/>, as a finger would.</summary>
    void HoldFor(string control, float seconds)
    {
        var ui = engine.RequireSystem<UiSystem>();
        if (!ui.Hold(control)) throw new InvalidOperationException($"the tour found no control '{control}' to hold");
        Play(seconds);
        ui.Release(control);
    }
}
