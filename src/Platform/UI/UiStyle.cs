/*
 * Holds the colours UiFactory reads while it builds a control, so a style matters only to controls
 * built with it. Its properties can be set only during initialisation, so a variant comes from a
 * new object or a with expression.
 */
namespace Minagiri.Platform.UI;

/// <summary>The colours the UI factory gives new controls; one table, so every screen of the game looks alike.</summary>
public sealed record UiStyle
{
    public Color button { get; init; } = Color.Hex(0x2F6FDE);
    public Color buttonText { get; init; } = Color.white;
    public Color buttonOutline { get; init; } = Color.Hex(0xFFFFFF, 0.35f);
    public Color panel { get; init; } = Color.Hex(0x141A2A, 0.86f);
    public Color panelOutline { get; init; } = Color.Hex(0xFFFFFF, 0.18f);
    public Color text { get; init; } = Color.white;
    public Color track { get; init; } = Color.Hex(0x0B0F18, 0.75f);
    public Color fill { get; init; } = Color.Hex(0xFFB321);
    public Color knob { get; init; } = Color.Hex(0xF4F6FB);
    public Color check { get; init; } = Color.Hex(0x3CCB6C);
    public Color stickRing { get; init; } = Color.Hex(0xFFFFFF, 0.22f);
    public Color stickKnob { get; init; } = Color.Hex(0xFFFFFF, 0.85f);

    /// <summary>
    /// One shared instance, which the factory falls back on when its caller passes no style.
    /// </summary>
    public static UiStyle Default { get; } = new();
}
