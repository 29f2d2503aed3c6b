using System.Numerics;
using Raylib_cs;

namespace Minagiri.Desktop.Rendering;

/// <summary>The sky's colours for one frame: overhead, at the horizon (the fog's colour, so distance melts into it) and the sun's glow.</summary>
readonly record struct SkyColors(Vector3 Zenith, Vector3 Horizon, Vector3 Sun, float SunStrength);

/// <summary>
/// Paints the sky behind the world in screen space: a gradient from the colour at the top row's
/// elevation down to the horizon colour at the horizon line, the haze colour below it (where the
/// ground is, beyond the far clip), and a glow where the sun stands.
/// </summary>
static class SkyPainter
{
    /// <summary>Clears the frame to the horizon's colour, which is also the haze below the horizon.</summary>
    public static void Clear(in SkyColors sky) => Raylib.ClearBackground(ToColor(sky.Horizon));

    /// <summary>Paints over the cleared frame; the scene renderer paints it after the solid world, only where that left the frame clear.</summary>
    public static void Paint(in SceneView v, in SkyColors sky, Vector3 towardsSun)
    {
        float tanHalf = MathF.Tan(v.FieldOfView * 0.5f * MathF.PI / 180f);
        int w = v.Width, h = v.Height;

        // The horizon row: where the centre column's ray turns level.
        float horizonRow = v.Up.Y > 1e-4f
            ? (1f - (-v.Forward.Y / v.Up.Y) / tanHalf) * 0.5f * h
            : (v.Forward.Y > 0f ? h : 0f);
        if (horizonRow > 0f)
        {
            int bottom = (int)MathF.Min(horizonRow, h);
            int middle = bottom / 2;
            var top = ToColor(At(Elevation(v, 1f, tanHalf), sky));
            var mid = ToColor(At(Elevation(v, 1f - 2f * middle / h, tanHalf), sky));
            var low = ToColor(At(Elevation(v, 1f - 2f * bottom / h, tanHalf), sky));
            Raylib.DrawRectangleGradientV(0, 0, w, middle, top, mid);
            Raylib.DrawRectangleGradientV(0, middle, w, bottom - middle, mid, low);
        }

        if (sky.SunStrength > 0.01f && Vector3.Dot(towardsSun, v.Forward) > 0f)
        {
            var p = v.ToScreen(v.Eye + towardsSun * 1000f);
            var glow = ToColor(sky.Sun, 0.55f * sky.SunStrength);
            float radius = h * 0.22f;
            Raylib.DrawCircleGradient((int)p.X, (int)p.Y, radius, glow, ToColor(sky.Sun, 0f));
            Raylib.DrawCircleGradient((int)p.X, (int)p.Y, h * 0.035f, ToColor(Vector3.Lerp(sky.Sun, Vector3.One, 0.6f), sky.SunStrength), ToColor(sky.Sun, 0.4f * sky.SunStrength));
        }
    }

    /// <summary>Elevation in radians of the centre column's ray at <paramref name="ndcY"/> (+1 the top row).</summary>
    static float Elevation(in SceneView v, float ndcY, float tanHalf)
    {
        var d = v.Forward + v.Up * (ndcY * tanHalf);
        return MathF.Asin(Math.Clamp(d.Y / d.Length(), -1f, 1f));
    }

    static Vector3 At(float elevation, in SkyColors sky)
    {
        float k = Math.Clamp(elevation / (MathF.PI * 0.5f), 0f, 1f);
        return Vector3.Lerp(sky.Horizon, sky.Zenith, MathF.Sqrt(k));
    }

    public static Raylib_cs.Color ToColor(Vector3 c, float alpha = 1f) => new(
        (byte)(Math.Clamp(c.X, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.Y, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.Z, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(alpha, 0f, 1f) * 255f + 0.5f));
}
