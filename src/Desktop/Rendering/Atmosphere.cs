using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Desktop.Rendering;

/// <summary>
/// Turns the engine's light and sky values into the frame's shader inputs and sky colours. The sky and
/// the haze scale with the sky tint over its daytime value; the sun lights at half its intensity, so the
/// game's noon (intensity 2, colour 0.8) lights a sunny face at 0.8 on top of the ambient.
/// As the tint falls towards night a cool moonlight floor takes over, so the town turns dark blue
/// rather than black and its streets, characters and ghosts stay readable; by day it changes nothing.
/// </summary>
static class Atmosphere
{
    static readonly Vector3 Zenith = new(0.22f, 0.45f, 0.84f);
    static readonly Vector3 NoSun = Vector3.Normalize(new Vector3(0.35f, -1f, 0.45f));
    const float SunScale = 0.5f, GroundAmbient = 0.6f, FogFadeFrom = 0.6f;
    static readonly Vector3 MoonAmbient = new(0.2f, 0.25f, 0.4f);
    static readonly Vector3 NightZenith = new(0.02f, 0.03f, 0.09f), NightHorizon = new(0.05f, 0.07f, 0.14f);

    /// <summary>How far the sky has fallen to night: 0 at day's full tint, 1 when it is black.</summary>
    public static float Night(RenderWorld world)
    {
        var tint = world.settings.skyTint.rgb / RenderSettings.DefaultTint.rgb;
        return 1f - Math.Clamp(MathF.Max(tint.X, MathF.Max(tint.Y, tint.Z)), 0f, 1f);
    }

    /// <summary>The lamps light up once the sky is more than half way to night.</summary>
    public static bool LampsLit(RenderWorld world) => Night(world) > 0.5f;

    public static void Compute(RenderWorld world, in SceneView view, float time, out FrameLighting lighting, out SkyColors sky)
    {
        var s = world.settings;
        var tint = s.skyTint.rgb / RenderSettings.DefaultTint.rgb;
        float night = Night(world);
        var horizon = Vector3.Max(s.fogColor.rgb * tint, NightHorizon * night);
        var zenith = Vector3.Max(Zenith * tint, NightZenith * night);
        var sun = world.sun;
        var sunDir = sun != null && sun.direction.LengthSquared() > 1e-8f ? Vector3.Normalize(sun.direction) : NoSun;
        var sunLight = sun != null ? sun.color.rgb * (sun.intensity * SunScale) : Vector3.Zero;
        var ambient = Vector3.Max(s.ambientLight.rgb * s.ambientIntensity, MoonAmbient * night);

        lighting = new FrameLighting(
            sunDir,
            sunLight,
            ambient,
            ambient * GroundAmbient,
            horizon,
            zenith,
            s.fog && view.Fog ? s.fogDensity : 0f,
            view.Far * FogFadeFrom,
            view.Far,
            view.Eye,
            time);

        float peak = MathF.Max(sunLight.X, MathF.Max(sunLight.Y, sunLight.Z));
        var glow = peak > 1e-4f ? sunLight / peak : Vector3.One;
        sky = new SkyColors(zenith, horizon, glow, Math.Clamp(peak / 0.8f, 0f, 1f) * (sunDir.Y < 0f ? 1f : 0f));
    }
}
