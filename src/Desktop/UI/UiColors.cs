/*
 * Converts the UI's float colours to raylib's byte colours.
 */
using UiColor = Minagiri.Platform.Color;
using RColor = Raylib_cs.Color;

namespace Minagiri.Desktop.UI;

internal static class UiColors
{
    public static RColor ToRaylib(this UiColor c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    /// <summary>
    /// Clamping first prevents byte wrap-around; adding 0.5 rounds, so 0.5 gives 128.
    /// </summary>
    static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
