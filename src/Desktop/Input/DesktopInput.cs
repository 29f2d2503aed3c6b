using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.Input;
using Minagiri.Platform.UI;
using Raylib_cs;

namespace Minagiri.Desktop.Input;

/// <summary>
/// Feeds the window's mouse, keyboard and gamepad into the engine before each frame. The left mouse button
/// is finger 0 (and the hovering pointer), in pixels from the bottom-left; holding the right button and
/// moving the mouse, or the pad's right stick, turns the camera; WASD, the arrows and the pad's left stick
/// are the movement stick; the keys and pad buttons of <see cref="ControlMap"/> hold the battle controls
/// for as long as they are down; Esc and the pad's Start ask for the pause screen, and so does the window
/// losing the focus; M (pad Select) opens or closes the town map; F11 toggles full screen; F3 shows or
/// hides the performance overlay.
/// Every button goes through an <see cref="EdgeQueue"/>, so a click or key tap that starts and ends
/// between two frames still reaches the game as a frame down and a frame up.
/// </summary>
public sealed class DesktopInput : IDisposable
{
    const int Pad = 0;
    const float PadDeadZone = 0.2f;
    /// <summary>Pixels of camera turn per frame for the right stick pushed to its rim.</summary>
    const float PadLookSpeed = 14f;

    readonly Action onPause, onFocusLost, onMap;
    readonly Action? onOverlay;
    bool focused = true;
    Vector2 lastStick;
    readonly Binding[] bindings;
    readonly List<KeyboardKey> pressedKeys = new(8);
    readonly X11RawButtons? raw;
    readonly List<(int Button, bool Pressed)> rawEvents = new(8);
    readonly MouseFinger finger = new();
    readonly EdgeQueue right = new();
    EdgeQueue left => finger.Button;

    sealed class Binding(ControlBinding b)
    {
        public readonly ControlBinding map = b;
        public readonly HeldControl control = new(b.Control!);
    }

    public DesktopInput(Action onPause, Action onFocusLost, Action onMap, bool rawButtons = true, Action? onOverlay = null)
    {
        this.onPause = onPause;
        this.onOverlay = onOverlay;
        this.onFocusLost = onFocusLost;
        this.onMap = onMap;
        bindings = Array.ConvertAll([.. ControlMap.Held, .. ControlMap.CraftHeld], b => new Binding(b));
        if (rawButtons) raw = X11RawButtons.TryOpen();
    }

    public void Poll(Engine engine)
    {
        var input = engine.Input;
        DrainPressedKeys();
        Mouse(input, Raylib.GetScreenHeight());
        bool pad = Raylib.IsGamepadAvailable(Pad);
        // The keys and the pad write the stick when they move it, so between moves it keeps what the
        // autopilot pushed (it steers from inside the frame, after this poll).
        var stick = Stick(pad);
        if (stick != lastStick) input.keyStick = lastStick = stick;
        if (pad) PadLook(input);

        var ui = engine.GetSystem<UiSystem>();
        if (ui != null) Buttons(ui, pad);

        if (WasPressed(ControlMap.Pause.Key) || (pad && Raylib.IsGamepadButtonPressed(Pad, ControlMap.Pause.Button!.Value))) onPause();
        bool nowFocused = Raylib.IsWindowFocused();
        if (focused && !nowFocused) onFocusLost();
        focused = nowFocused;
        if (WasPressed(ControlMap.Map.Key) || (pad && Raylib.IsGamepadButtonPressed(Pad, ControlMap.Map.Button!.Value))) onMap();
        if (WasPressed(ControlMap.Overlay.Key)) onOverlay?.Invoke();
        if (WasPressed(ControlMap.FullScreen.Key))
        {
            Raylib.ToggleBorderlessWindowed();
            engine.Screen.fullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        }
    }

    void Mouse(InputState input, int height)
    {
        var m = Raylib.GetMousePosition();
        var p = new Vector2(m.X, height - m.Y);
        bool onScreen = Raylib.IsCursorOnScreen();
        input.pointerPosition = onScreen ? p : null;
        input.scrollDelta += Raylib.GetMouseWheelMove();

        QueueMouseEdges(onScreen);
        finger.Feed(input, p);

        // The mouse's travel up to the press is where the player went to click, not a look: the view
        // turns from the frame after the press on.
        bool pressedNow = right.Next() == ButtonChange.Pressed;
        input.lookHeld = right.Down;
        if (right.Down && !pressedNow)
        {
            var d = Raylib.GetMouseDelta();
            input.lookDelta += new Vector2(d.X, -d.Y);
        }
    }

    /// <summary>The buttons' edges since the last frame: every one the X server sent, or else what Raylib saw change.</summary>
    void QueueMouseEdges(bool onScreen)
    {
        if (raw != null)
        {
            rawEvents.Clear();
            raw.Drain(rawEvents);
            foreach (var (button, pressed) in rawEvents)
            {
                var q = button == X11RawButtons.Left ? left : button == X11RawButtons.Right ? right : null;
                if (q == null) continue;
                // The server reports clicks on every window; a press counts only with the pointer over ours.
                if (!pressed) q.Release();
                else if (onScreen) q.Press();
            }
            return;
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) left.Press();
        if (Raylib.IsMouseButtonReleased(MouseButton.Left) || !Raylib.IsMouseButtonDown(MouseButton.Left)) left.Release();
        if (Raylib.IsMouseButtonPressed(MouseButton.Right)) right.Press();
        if (Raylib.IsMouseButtonReleased(MouseButton.Right) || !Raylib.IsMouseButtonDown(MouseButton.Right)) right.Release();
    }

    static void PadLook(InputState input)
    {
        var s = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightY));
        if (s.Length() <= PadDeadZone) return;
        input.lookHeld = true;
        input.lookDelta += s * PadLookSpeed;
    }

    static Vector2 Stick(bool pad)
    {
        var v = new Vector2(Axis(KeyboardKey.D, KeyboardKey.Right) - Axis(KeyboardKey.A, KeyboardKey.Left),
                            Axis(KeyboardKey.W, KeyboardKey.Up) - Axis(KeyboardKey.S, KeyboardKey.Down));
        // Diagonals are as long as straight moves, like a real stick pushed to the rim.
        if (v.LengthSquared() > 1f) v = Vector2.Normalize(v);
        if (pad)
        {
            var s = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
            if (s.Length() > PadDeadZone) v += s;
            v.X += PadButton(GamepadButton.LeftFaceRight) - PadButton(GamepadButton.LeftFaceLeft);
            v.Y += PadButton(GamepadButton.LeftFaceUp) - PadButton(GamepadButton.LeftFaceDown);
        }
        return Vector2.Clamp(v, new Vector2(-1f), Vector2.One);
    }

    static float Axis(KeyboardKey a, KeyboardKey b) => Raylib.IsKeyDown(a) || Raylib.IsKeyDown(b) ? 1f : 0f;
    static float PadButton(GamepadButton b) => Raylib.IsGamepadButtonDown(Pad, b) ? 1f : 0f;

    void Buttons(UiSystem ui, bool pad)
    {
        foreach (var b in bindings)
        {
            var button = b.map.Button ?? GamepadButton.Unknown;
            bool padButton = pad && b.map.Button != null;
            bool pressed = WasPressed(b.map.Key) || (padButton && Raylib.IsGamepadButtonPressed(Pad, button));
            bool down = Raylib.IsKeyDown(b.map.Key) || (padButton && Raylib.IsGamepadButtonDown(Pad, button));
            b.control.Feed(ui, pressed, down);
        }
    }

    // IsKeyPressed misses a key pressed and released between two frames; the key queue keeps it.
    void DrainPressedKeys()
    {
        pressedKeys.Clear();
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
            pressedKeys.Add(k);
    }

    bool WasPressed(KeyboardKey key) => pressedKeys.Contains(key) || Raylib.IsKeyPressed(key);

    public void Dispose() => raw?.Dispose();
}
