using Raylib_cs;

namespace Minagiri.Desktop.Rendering;

/// <summary>
/// The world's light as GLSL, written once for every program that lights a surface: the full bodies and
/// the world (<see cref="LitShader"/>) and the far crowd's pictures (<see cref="ImpostorShader"/>), so a
/// soldier walking out of the low-poly distance into the pictures keeps its shading. A sun, a
/// sky-to-ground ambient, the characters' soft rim, squared-exponential fog that also closes in over
/// the last stretch before the far clip, haze in the sky's colour in the same direction, and a soft
/// shoulder so a bright noon does not burn out. Also names the frame's uniforms and sets them.
/// </summary>
static class LightingSource
{
    /// <summary>The frame's uniforms and the functions that light with them; goes before a program's main.</summary>
    public const string Glsl = """
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 fogColor;
        uniform vec3 skyZenith;
        uniform float fogDensity;
        uniform float fogStart;
        uniform float fogEnd;
        uniform vec3 viewPos;

        vec3 shoulder(vec3 c)
        {
            // Linear up to 0.75, then eased towards 1.
            vec3 over = max(c - 0.75, 0.0);
            return min(c, 0.75) + 0.25 * (1.0 - exp2(over * -5.7707801));
        }

        // How much of a surface d metres away shows through the fog (1 clear, 0 gone).
        float clearness(float d)
        {
            float fd = fogDensity * d;
            float fog = exp2(fd * fd * -1.4426950);
            float edge = clamp((d - fogStart) / max(fogEnd - fogStart, 1e-3), 0.0, 1.0);
            return min(fog, 1.0 - edge * edge);
        }

        // The sun's diffuse light and the ambient on a surface of colour base facing n.
        vec3 sunlit(vec3 base, vec3 n)
        {
            float diffuse = max(dot(n, -lightDir), 0.0);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            return base * (ambient + lightColor * diffuse);
        }

        // The characters' soft light rim where the surface turns away from the eye (facing: cosine towards it).
        vec3 rimmed(vec3 colour, vec3 base, float facing)
        {
            float rim = 1.0 - max(facing, 0.0);
            return mix(colour, base * 0.9 + 0.3, rim * rim * rim * 0.7);
        }

        // The haze in the sky's colour in the direction fromEye (d metres away), and how clear the fog leaves
        // it there, for seen(): a shape fogged out vanishes into the sky behind it.
        vec4 haze(vec3 fromEye, float d)
        {
            // The elevation's arcsine as a short polynomial (within 0.0001 of it) over the rising half only: below the horizon the haze is the fog's.
            float rise = clamp(fromEye.y / max(d, 1e-6), 0.0, 1.0);
            float up = 1.0 - sqrt(1.0 - rise) * (1.0 + rise * (-0.1350398 + rise * (0.0472758 - 0.0119234 * rise)));
            return vec4(mix(fogColor, skyZenith, sqrt(up)), clearness(d));
        }

        // The lit colour as the eye sees it: eased, then hazed.
        vec3 seen(vec3 colour, vec4 hazed)
        {
            return mix(hazed.rgb, shoulder(colour), hazed.a);
        }
        """;

    enum Uniform { LightDir, LightColor, AmbientSky, AmbientGround, FogColor, SkyZenith, FogDensity, FogStart, FogEnd, ViewPos }
    static readonly string[] Names = { "lightDir", "lightColor", "ambientSky", "ambientGround", "fogColor", "skyZenith", "fogDensity", "fogStart", "fogEnd", "viewPos" };

    /// <summary>How many locations <see cref="Locate"/> fills.</summary>
    public const int Count = (int)Uniform.ViewPos + 1;

    /// <summary>Finds the frame's uniforms in a program; one its compiler dropped is -1, which raylib skips.</summary>
    public static void Locate(Shader shader, Span<int> locations)
    {
        for (int u = 0; u < Count; u++) locations[u] = Raylib.GetShaderLocation(shader, Names[u]);
    }

    public static void Set(Shader s, ReadOnlySpan<int> at, in FrameLighting l)
    {
        Vec3(s, at[(int)Uniform.LightDir], l.SunDirection);
        Vec3(s, at[(int)Uniform.LightColor], l.SunColor);
        Vec3(s, at[(int)Uniform.AmbientSky], l.AmbientSky);
        Vec3(s, at[(int)Uniform.AmbientGround], l.AmbientGround);
        Vec3(s, at[(int)Uniform.FogColor], l.FogColor);
        Vec3(s, at[(int)Uniform.SkyZenith], l.SkyZenith);
        Raylib.SetShaderValue(s, at[(int)Uniform.FogDensity], l.FogDensity, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(s, at[(int)Uniform.FogStart], l.FogStart, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(s, at[(int)Uniform.FogEnd], l.FogEnd, ShaderUniformDataType.Float);
        Vec3(s, at[(int)Uniform.ViewPos], l.Eye);
    }

    static void Vec3(Shader s, int location, System.Numerics.Vector3 value) =>
        Raylib.SetShaderValue(s, location, value, ShaderUniformDataType.Vec3);
}
