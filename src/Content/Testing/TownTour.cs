using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Testing;

/// <summary>
/// The town leg of `--autoplay town`: the leader visits every region in turn through the warp page,
/// walks on a little from each landing, and between rounds opens the map and changes the time of day,
/// so the town can be watched and photographed by day and by night. Only controls and the stick.
/// </summary>
internal sealed class TownTour
{
    /// <summary>One stop: the warp button to press, then how long to walk in which world direction (zero: stand).</summary>
    readonly record struct Stop(int Warp, Vector3 Walk, int Frames);

    const int StandFrames = 150, WalkFrames = 150, MapFrames = 150;

    static readonly Stop[] Stops =
    [
        new(4, new(1f, 0f, 0f), WalkFrames),        // schoolyard
        new(7, Vector3.Zero, StandFrames),          // pool
        new(1, new(0f, 0f, 1f), WalkFrames),        // office, towards its ghost
        new(3, Vector3.Zero, StandFrames),          // residential street, east end
        new(0, new(-1f, 0f, 0f), 2 * WalkFrames),   // residential street, then west into residential south
        new(9, Vector3.Zero, StandFrames),          // beast area 2
        new(11, Vector3.Zero, StandFrames),         // materials yard
        new(5, new(0f, 0f, 1f), WalkFrames),        // gym, principal's speech
        new(15, Vector3.Zero, StandFrames),         // gym, graduation
        new(5, Vector3.Zero, 1),                    // the ceremony ends
        new(12, Vector3.Zero, StandFrames),         // school, east wing
        new(13, Vector3.Zero, StandFrames),         // school, west wing
        new(6, Vector3.Zero, StandFrames),          // roof
        new(8, Vector3.Zero, StandFrames),          // beast area 1
        new(10, new(0f, 0f, 1f), WalkFrames),       // hot spring
    ];

    /// <summary>The times of day of the warp page the rounds cycle through: night, morning, noon.</summary>
    static readonly int[] Times = [22, 20, 23];

    enum Phase { OpenWarp, PressWarp, Walk, OpenMap, LookAtMap, CloseMap, OpenTime, PressTime }

    Phase phase;
    int stop, round, frames;

    /// <summary>How many stops the tour has finished, over all its rounds.</summary>
    public int StopsMade { get; private set; }

    public void Step(camera director, UiSystem ui, Engine engine)
    {
        frames++;
        switch (phase)
        {
            case Phase.OpenWarp:
                engine.Input.keyStick = Vector2.Zero;
                if (ui.Press(ControlNames.WarpBt)) Next(Phase.PressWarp);
                break;
            case Phase.PressWarp:
                if (ui.Press("Warp" + Stops[stop].Warp)) Next(Phase.Walk);
                break;
            case Phase.Walk:
                var s = Stops[stop];
                engine.Input.keyStick = s.Walk == Vector3.Zero ? Vector2.Zero : Walker.StickToward(director, s.Walk);
                if (frames < s.Frames) break;
                StopsMade++;
                engine.Input.keyStick = Vector2.Zero;
                if (++stop < Stops.Length) Next(Phase.OpenWarp);
                else
                {
                    stop = 0;
                    Next(Phase.OpenMap);
                }
                break;
            case Phase.OpenMap:
                if (ui.Press(ControlNames.MapBt)) Next(Phase.LookAtMap);
                break;
            case Phase.LookAtMap:
                if (frames >= MapFrames) Next(Phase.CloseMap);
                break;
            case Phase.CloseMap:
                if (ui.Press(ControlNames.MapExit)) Next(Phase.OpenTime);
                break;
            case Phase.OpenTime:
                if (ui.Press(ControlNames.WarpBt)) Next(Phase.PressTime);
                break;
            case Phase.PressTime:
                if (ui.Press("Warp" + Times[round++ % Times.Length])) Next(Phase.OpenWarp);
                break;
        }
    }

    /// <summary>True while the tour has an overlay of its own open (the warp page or the map), which the autopilot must leave alone.</summary>
    public bool OwnsOverlay => phase is Phase.PressWarp or Phase.LookAtMap or Phase.CloseMap or Phase.PressTime;

    void Next(Phase p)
    {
        phase = p;
        frames = 0;
    }
}
