namespace Minagiri.Platform.UI;

/// <summary>The shapes an image can take; the window draws them as vector shapes, so they stay sharp at any size.</summary>
public enum UiSprite { Rect, RoundedRect, Circle, ArrowLeft, ArrowRight, ArrowUp, ArrowDown }

public enum FillMethod { None, Horizontal, Vertical }

/// <summary>A coloured shape: panels, buttons, gauges (with a fill), the joystick's rings and knob.</summary>
public sealed class Image : Graphic
{
    float fill = 1f;

    public UiSprite sprite = UiSprite.Rect;

    /// <summary>Corner radius of a <see cref="UiSprite.RoundedRect"/>, in canvas units; capped at half the short side.</summary>
    public float cornerRadius = 16f;

    /// <summary>With a fill method, only <see cref="fillAmount"/> of the shape shows, from <see cref="fillOrigin"/>.</summary>
    public FillMethod fillMethod = FillMethod.None;

    /// <summary>0 fills from the left (or bottom), 1 from the right (or top).</summary>
    public int fillOrigin;

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float outlineWidth;
    public Color outlineColor = Color.black;

    /// <summary>A soft dark copy drawn just below, to lift buttons off the scene.</summary>
    public bool shadow;

    public float fillAmount
    {
        get => fill;
        set => fill = Math.Clamp(value, 0f, 1f);
    }
}
