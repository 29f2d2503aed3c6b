using Raylib_cs;

namespace Minagiri.Desktop.Input;

/// <summary>One action of the controls table: its key, its gamepad button and how the README names them.</summary>
public sealed record ControlBinding(string Action, string? Control, KeyboardKey Key, GamepadButton? Button,
    string KeysText, string PadText);

/// <summary>
/// The window's keyboard, mouse and gamepad mapping, in one table: <see cref="DesktopInput"/> reads its
/// keys and buttons, and the README's controls table is this table written out (a test compares them).
/// Raylib names the pad's face buttons by place: RightFaceDown is A on an Xbox pad and Cross on a
/// PlayStation pad, RightFaceLeft X / Square, RightFaceUp Y / Triangle, RightFaceRight B / Circle.
/// </summary>
public static class ControlMap
{
    /// <summary>The battle controls the action keys hold (J, K, L, Space), and the pause control Esc presses in play.</summary>
    public const string AttackControl = ControlNames.AtBt, MusouControl = ControlNames.HakBt, ItemControl = ControlNames.ItemBt, JumpControl = ControlNames.JumpBt;
    public const string PauseControl = ControlNames.PauseButton;

    public static readonly ControlBinding Attack = new("attack", AttackControl, KeyboardKey.J, GamepadButton.RightFaceLeft, "J", PadName(GamepadButton.RightFaceLeft));
    public static readonly ControlBinding Musou = new("musou", MusouControl, KeyboardKey.K, GamepadButton.RightFaceUp, "K", PadName(GamepadButton.RightFaceUp));
    public static readonly ControlBinding Item = new("pick up, throw, put down", ItemControl, KeyboardKey.L, GamepadButton.RightFaceRight, "L", PadName(GamepadButton.RightFaceRight));
    public static readonly ControlBinding Jump = new("jump", JumpControl, KeyboardKey.Space, GamepadButton.RightFaceDown, "Space", PadName(GamepadButton.RightFaceDown));
    public static readonly ControlBinding Pause = new("pause (again: resume)", PauseControl, KeyboardKey.Escape, GamepadButton.MiddleRight,
        "Esc; leaving the window in play pauses too", "Start");
    public static readonly ControlBinding Map = new("town map", ControlNames.MapBt, KeyboardKey.M, GamepadButton.MiddleLeft, "M", "Select");
    public static readonly ControlBinding FullScreen = new("full screen", null, KeyboardKey.F11, null, "F11", "");
    public static readonly ControlBinding Overlay = new("performance overlay (frame times, draw calls, vertices, soldiers alive)", null, KeyboardKey.F3, null, "F3", "");

    // Craft mode's buttons, on keys only: the pad's buttons are all taken by the battle controls.
    public static readonly ControlBinding Craft = new("craft mode (again: place the piece)", ControlNames.CraftBt, KeyboardKey.Enter, null, "Enter", "");
    public static readonly ControlBinding CraftReturn = new("craft mode: put the piece back", ControlNames.ReturnBt, KeyboardKey.Backspace, null, "Backspace", "");
    public static readonly ControlBinding CraftUp = new("craft mode: raise, lower", ControlNames.cup, KeyboardKey.R, null, "R, F", "");
    public static readonly ControlBinding CraftDown = new("craft mode: lower", ControlNames.cdown, KeyboardKey.F, null, "F", "");
    public static readonly ControlBinding CraftTurnLeft = new("craft mode: turn left, right", ControlNames.cXturn, KeyboardKey.Q, null, "Q, E", "");
    public static readonly ControlBinding CraftTurnRight = new("craft mode: turn right", ControlNames.cXturn2, KeyboardKey.E, null, "E", "");
    public static readonly ControlBinding CraftTipForward = new("craft mode: tip forward, back", ControlNames.cYturn, KeyboardKey.T, null, "T, G", "");
    public static readonly ControlBinding CraftTipBack = new("craft mode: tip back", ControlNames.cYturn2, KeyboardKey.G, null, "G", "");
    public static readonly ControlBinding CraftHeading = new("craft mode: next heading, upright", ControlNames.DefaltBt, KeyboardKey.H, null, "H", "");
    public static readonly ControlBinding CraftFar = new("craft mode: far view, near view", ControlNames.CraftZoomOut, KeyboardKey.Z, null, "Z, X", "");
    public static readonly ControlBinding CraftNear = new("craft mode: near view", ControlNames.CraftZoomIn, KeyboardKey.X, null, "X", "");

    /// <summary>The buttons held for as long as their key or pad button is down.</summary>
    public static readonly ControlBinding[] Held = [Attack, Musou, Item, Jump];

    /// <summary>The craft buttons, held for as long as their key is down; a key does nothing while its button is off screen.</summary>
    public static readonly ControlBinding[] CraftHeld =
        [Craft, CraftReturn, CraftUp, CraftDown, CraftTurnLeft, CraftTurnRight, CraftTipForward, CraftTipBack, CraftHeading, CraftFar, CraftNear];

    /// <summary>The README's controls table, row by row, in its order.</summary>
    public static IReadOnlyList<(string Action, string Keys, string Pad)> ReadmeRows() =>
    [
        ("move", "WASD or arrow keys, or drag the on-screen stick", "left stick or d-pad"),
        ("turn the camera", "hold the right mouse button and move the mouse; or drag on the right part of the screen", "right stick"),
        Row(Attack), Row(Musou), Row(Item), Row(Jump), Row(Pause), Row(Map),
        Row(Craft), Row(CraftReturn), Row(CraftUp), Row(CraftTurnLeft), Row(CraftTipForward), Row(CraftHeading), Row(CraftFar),
        Row(FullScreen), Row(Overlay),
    ];

    static (string, string, string) Row(ControlBinding b) => (b.Action, b.KeysText, b.PadText);

    /// <summary>The names printed on the two common pads for a face button.</summary>
    public static string PadName(GamepadButton b) => b switch
    {
        GamepadButton.RightFaceDown => "A / Cross",
        GamepadButton.RightFaceRight => "B / Circle",
        GamepadButton.RightFaceLeft => "X / Square",
        GamepadButton.RightFaceUp => "Y / Triangle",
        GamepadButton.MiddleRight => "Start",
        GamepadButton.MiddleLeft => "Select",
        _ => b.ToString(),
    };

    /// <summary>The README's table, as markdown lines.</summary>
    public static IEnumerable<string> ReadmeTable()
    {
        yield return "| action | keyboard / mouse | gamepad |";
        yield return "|---|---|---|";
        foreach (var (a, k, p) in ReadmeRows()) yield return $"| {a} | {k} | {p} |";
    }
}
