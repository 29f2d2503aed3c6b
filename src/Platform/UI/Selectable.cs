using System.Numerics;

namespace Minagiri.Platform.UI;

public enum SelectionState { Normal, Highlighted, Pressed, Disabled }

/// <summary>The tints a control gives its graphic in each state; they multiply the graphic's own colour.</summary>
public readonly record struct ColorBlock(Color normalColor, Color highlightedColor, Color pressedColor, Color disabledColor)
{
    public static ColorBlock Default => new(
        Color.white, new Color(0.94f, 0.94f, 0.94f), new Color(0.72f, 0.72f, 0.72f), new Color(0.7f, 0.7f, 0.7f, 0.5f));

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => highlightedColor,
        SelectionState.Pressed => pressedColor,
        SelectionState.Disabled => disabledColor,
        _ => normalColor,
    };
}

/// <summary>
/// A control the player operates (button, toggle, slider). A control that is not interactable still
/// catches taps, so nothing beneath it reacts, but does nothing with them.
/// </summary>
public abstract class Selectable : Component
{
    Graphic? target;

    public bool interactable = true;
    public ColorBlock colors = ColorBlock.Default;

    internal int PressCount, HoverCount;

    /// <summary>The graphic tinted by the control's state; by default the graphic on its own object.</summary>
    public Graphic? targetGraphic
    {
        get
        {
            if (target == null && GetComponent<Graphic>() is { } own) targetGraphic = own;
            return target;
        }
        set
        {
            if (target != null && target.TintedBy == this) target.TintedBy = null;
            target = value;
            if (value != null) value.TintedBy = this;
        }
    }

    public SelectionState currentState =>
        !interactable ? SelectionState.Disabled
        : PressCount > 0 ? SelectionState.Pressed
        : HoverCount > 0 ? SelectionState.Highlighted
        : SelectionState.Normal;

    public Color currentTint => colors.For(currentState);

    /// <summary>A finger came down on the control.</summary>
    internal virtual void OnPress(Vector2 screenPoint) { }

    /// <summary>The finger that pressed it moved.</summary>
    internal virtual void OnDrag(Vector2 screenPoint) { }

    /// <summary>The finger that pressed it lifted over it again.</summary>
    internal virtual void OnClick() { }

    /// <summary>Sliders keep their finger when it moves; other controls inside a scroll view hand it to the list.</summary>
    internal virtual bool KeepsDrag => false;
}
