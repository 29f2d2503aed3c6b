namespace Minagiri.Platform.UI;

/// <summary>Something drawn on a canvas: an image or a text. Adding one gives the object a <see cref="UiRect"/> if it has none.</summary>
public abstract class Graphic : Component
{
    UiRect? rect;

    public Color color = Color.white;

    /// <summary>A disabled graphic is neither drawn nor touched; its children still are.</summary>
    public bool enabled = true;

    /// <summary>Whether touches stop at this graphic. A panel image catches taps so the controls beneath it stay untouched.</summary>
    public bool raycastTarget = true;

    /// <summary>Whether the floating labels of the 3D picture (hit-point numbers) keep out from under this graphic, so it never hides one.</summary>
    public bool keepsLabelsClear;

    /// <summary>The control whose pressed and disabled tints colour this graphic.</summary>
    internal Selectable? TintedBy;

    public UiRect rectTransform => rect ??= GetComponent<UiRect>() ?? gameObject.AddComponent<UiRect>();

    /// <summary>The tint of the control this graphic shows (pressed, disabled...); white when it shows none.</summary>
    public Color tint => TintedBy?.currentTint ?? Color.white;

    /// <summary>The colour to draw with: its own colour times the tint of the control it shows.</summary>
    public Color drawColor => color * tint;

    internal override void OnAttached() => rect = GetComponent<UiRect>() ?? gameObject.AddComponent<UiRect>();
}
