namespace Minagiri.Platform.UI;

/// <summary>
/// Pointer handlers on any UI object: entering and leaving (a finger sliding over a list entry, or the
/// mouse hovering it), coming down and lifting (hold buttons such as the building mode's turn buttons),
/// and a click. Enter and exit reach the nearest object with this component above the touched graphic.
/// </summary>
public sealed class PointerEvents : Component
{
    public readonly UiEvent onPointerEnter = new();
    public readonly UiEvent onPointerExit = new();
    public readonly UiEvent onPointerDown = new();
    public readonly UiEvent onPointerUp = new();
    public readonly UiEvent onPointerClick = new();
}
