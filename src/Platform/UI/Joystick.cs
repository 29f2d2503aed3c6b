using System.Numerics;

namespace Minagiri.Platform.UI;

/// <summary>
/// The on-screen movement stick. A finger that comes down on its ring drags the knob; the axes are the
/// knob's offset from the centre over the ring's radius, within the unit circle, and snap back to 0
/// when the finger lifts. The keyboard and gamepad stick of <see cref="Input.InputState.keyStick"/> add to
/// them, each axis clamped to −1..1, and the knob shows the sum.
/// </summary>
public sealed class Joystick : Component
{
    Vector2 touchInput;

    /// <summary>The knob, a child anchored at the ring's centre.</summary>
    public UiRect? handle;

    /// <summary>How far the knob travels, as a fraction of the ring's radius.</summary>
    public float handleRange = 1f;

    /// <summary>Offsets shorter than this fraction of the radius count as no movement.</summary>
    public float deadZone;

    public float Horizontal => Math.Clamp(touchInput.X + Engine.Input.keyStick.X, -1f, 1f);
    public float Vertical => Math.Clamp(touchInput.Y + Engine.Input.keyStick.Y, -1f, 1f);
    public Vector2 Direction => new(Horizontal, Vertical);

    internal void Drag(Vector2 screenPoint)
    {
        var r = GetComponent<UiRect>()!.screenRect;
        float radius = MathF.Min(r.width, r.height) * 0.5f;
        if (radius <= 0f) return;
        var v = (screenPoint - r.center) / radius;
        float length = v.Length();
        if (length > 1f) v /= length;
        touchInput = length < deadZone ? Vector2.Zero : v;
    }

    internal void Release() => touchInput = Vector2.Zero;

    internal void SyncHandle()
    {
        if (handle == null) return;
        var own = GetComponent<UiRect>()!;
        var d = Direction;
        float length = d.Length();
        if (length > 1f) d /= length;
        handle.anchorMin = handle.anchorMax = new Vector2(0.5f);
        handle.anchoredPosition = d * (MathF.Min(own.size.X, own.size.Y) * 0.5f * handleRange);
    }

    internal override void OnAttached()
    {
        if (GetComponent<UiRect>() == null) gameObject.AddComponent<UiRect>();
    }

    internal override void OnLiveChanged(bool live)
    {
        if (!live) touchInput = Vector2.Zero;
    }
}
