using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Ui;

/// <summary>The looks of the front menu's controls, so every screen built from them matches.</summary>
internal static class MenuStyles
{
    /// <summary>The big call to play: warm and bright.</summary>
    public static readonly UiStyle Start = UiStyle.Default with
    {
        button = Color.Hex(0xE8452C),
        buttonOutline = Color.Hex(0xFFD36B, 0.9f),
    };

    /// <summary>The menu list's buttons.</summary>
    public static readonly UiStyle Menu = UiStyle.Default with
    {
        button = Color.Hex(0x2F6FDE),
        panel = Color.Hex(0x0E1424, 0.78f),
    };

    /// <summary>The stage banner: dark glass with a gold rim.</summary>
    public static readonly UiStyle Banner = UiStyle.Default with
    {
        panel = Color.Hex(0x0B0F1C, 0.82f),
        panelOutline = Color.Hex(0xFFC94A, 0.85f),
    };

    /// <summary>Buttons whose colour the game itself sets (the resolution choices): light, with dark letters.</summary>
    public static readonly UiStyle Choice = UiStyle.Default with
    {
        button = Color.white,
        buttonText = Color.Hex(0x141A2A),
        buttonOutline = Color.Hex(0x141A2A, 0.4f),
    };

    /// <summary>One colour per difficulty, from a calm green for EASY to a deep red for EXTREME.</summary>
    public static readonly Color[] Difficulty =
    [
        Color.Hex(0x2FA84F), Color.Hex(0x2F6FDE), Color.Hex(0xE0A21B), Color.Hex(0xE8622C), Color.Hex(0xB3202E),
    ];

    public static readonly Color Gold = Color.Hex(0xFFC94A);
    public static readonly Color Shadow = Color.Hex(0x000000, 0.6f);
}
