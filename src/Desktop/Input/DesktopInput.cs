using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.Input;
using Minagiri.Platform.UI;
using Raylib_cs;

namespace Minagiri.Desktop.Input;

/// <summary>
/// Feeds the window's mouse, keyboard and gamepad into the engine before each frame. The mouse is finger 0
/// (and the hovering pointer), in pixels from the bottom-left; WASD, the arrows and the pad's left stick
/// are the movement stick; J, K, L and Space (pad X, Y, B, A) hold the attack, musou, item and jump controls
/// for as long as they are down; Esc and the pad's Start ask for the pause screen, and so does the window
/// losing the focus; M (pad Select) opens or closes the town map; F11 toggles full screen.
/// </summary>
public sealed class DesktopInput
{
    const int Pad = 0;
    const float PadDeadZone = 0.2f;

    readonly Action onPause, onFocusLost, onMap;
    readonly Binding[] bindings;
    readonly List<KeyboardKey> pressedKeys = new(8);
    Vector2 lastMouse;
    bool mouseDown;
    bool focused = true;

    sealed class Binding(string control, KeyboardKey key, GamepadButton button)
    {
        public readonly string control = control;
        public readonly KeyboardKey key = key;
        public readonly GamepadButton button = button;
        public bool holding;
    }

    public DesktopInput(ControlKeys controls, Action onPause, Action onFocusLost, Action onMap)
    {
        this.onPause = onPause;
        this.onFocusLost = onFocusLost;
        this.onMap = onMap;
        bindings = new[]
        {
            new Binding(controls.attack, KeyboardKey.J, GamepadButton.RightFaceLeft),
            new Binding(controls.musou, KeyboardKey.K, GamepadButton.RightFaceUp),
            new Binding(controls.item, KeyboardKey.L, GamepadButton.RightFaceRight),
            new Binding(controls.jump, KeyboardKey.Space, GamepadButton.RightFaceDown),
        };
    }

    public void Poll(Engine engine)
    {
        var input = engine.Input;
        DrainPressedKeys();
        Mouse(input, Raylib.GetScreenHeight());
        bool pad = Raylib.IsGamepadAvailable(Pad);
        input.keyStick = Stick(pad);

        var ui = engine.GetSystem<UiSystem>();
        if (ui != null) Buttons(ui, pad);

        if (WasPressed(KeyboardKey.Escape) || (pad && Raylib.IsGamepadButtonPressed(Pad, GamepadButton.MiddleRight))) onPause();
        bool nowFocused = Raylib.IsWindowFocused();
        if (focused && !nowFocused) onFocusLost();
        focused = nowFocused;
        if (WasPressed(KeyboardKey.M) || (pad && Raylib.IsGamepadButtonPressed(Pad, GamepadButton.MiddleLeft))) onMap();
        if (WasPressed(KeyboardKey.F11))
        {
            Raylib.ToggleBorderlessWindowed();
            engine.Screen.fullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        }
    }

    void Mouse(InputState input, int height)
    {
        var m = Raylib.GetMousePosition();
        var p = new Vector2(m.X, height - m.Y);
        input.pointerPosition = Raylib.IsCursorOnScreen() ? p : null;
        input.scrollDelta += Raylib.GetMouseWheelMove();

        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            mouseDown = true;
            input.SetTouch(0, p, TouchPhase.Began);
        }
        else if (mouseDown && Raylib.IsMouseButtonDown(MouseButton.Left))
            input.SetTouch(0, p, p != lastMouse ? TouchPhase.Moved : TouchPhase.Stationary);
        else if (mouseDown)
        {
            mouseDown = false;
            input.SetTouch(0, p, TouchPhase.Ended);
        }
        input.mouseReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        lastMouse = p;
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
        for (int i = 0; i < bindings.Length; i++)
        {
            var b = bindings[i];
            bool down = Raylib.IsKeyDown(b.key) || (pad && Raylib.IsGamepadButtonDown(Pad, b.button));
            bool pressed = WasPressed(b.key) || (pad && Raylib.IsGamepadButtonPressed(Pad, b.button));
            if (pressed && !b.holding) b.holding = ui.Hold(b.control);
            // A key tapped within one frame is pressed and released at once.
            if (b.holding && !down)
            {
                ui.Release(b.control);
                b.holding = false;
            }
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
}
