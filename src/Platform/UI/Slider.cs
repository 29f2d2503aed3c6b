using System.Numerics;

namespace Minagiri.Platform.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, shown by a fill growing from the
/// left and a handle at the value. Setting <see cref="value"/> to something new runs the change handlers,
/// as if the player had moved it (start-up relies on that to apply stored settings); setting the value
/// it already has does nothing. Changing the range re-clamps the value the same way.
/// </summary>
public sealed class Slider : Selectable
{
    float min, max = 1f, current;
    bool whole;

    public readonly UiEvent<float> onValueChanged = new();

    /// <summary>Stretched from the left of its parent to the value.</summary>
    public UiRect? fillRect;

    /// <summary>Anchored at the value along its parent; the parent is the track the finger moves along.</summary>
    public UiRect? handleRect;

    public float minValue
    {
        get => min;
        set
        {
            if (min == value) return;
            min = value;
            Set(current, true);
        }
    }

    public float maxValue
    {
        get => max;
        set
        {
            if (max == value) return;
            max = value;
            Set(current, true);
        }
    }

    public bool wholeNumbers
    {
        get => whole;
        set
        {
            if (whole == value) return;
            whole = value;
            Set(current, true);
        }
    }

    public float value
    {
        get => current;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float normalizedValue
    {
        get => max == min ? 0f : (current - min) / (max - min);
        set => this.value = min + (max - min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    void Set(float input, bool notify)
    {
        float v = Math.Clamp(input, MathF.Min(min, max), MathF.Max(min, max));
        if (whole) v = MathF.Round(v);
        if (v == current) return;
        current = v;
        SyncVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    internal void SyncVisuals()
    {
        float t = normalizedValue;
        if (fillRect != null)
        {
            fillRect.anchorMin.X = 0f;
            fillRect.anchorMax.X = t;
        }
        if (handleRect != null) handleRect.anchorMin.X = handleRect.anchorMax.X = t;
    }

    internal override bool KeepsDrag => true;
    internal override void OnPress(Vector2 screenPoint) => SetFromPointer(screenPoint);
    internal override void OnDrag(Vector2 screenPoint) => SetFromPointer(screenPoint);

    void SetFromPointer(Vector2 p)
    {
        var track = (handleRect ?? fillRect)?.transform.parent?.gameObject.GetComponent<UiRect>()
                    ?? GetComponent<UiRect>();
        if (track == null) return;
        var r = track.screenRect;
        if (r.width <= 0f) return;
        normalizedValue = (p.X - r.x) / r.width;
    }
}
