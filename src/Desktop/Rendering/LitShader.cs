using System.Numerics;
using Raylib_cs;

namespace Minagiri.Desktop.Rendering;

/// <summary>How a batch is shaded; the lit shader branches on it (one program, one uniform per batch).</summary>
enum ShadeMode
{
    Standard = 0,
    Hair = 1,
    Water = 2,
    Unlit = 3,
    Emissive = 4,
    /// <summary>A soft dark disc on the ground; the colour's alpha sets how dark.</summary>
    BlobShadow = 5,
}

/// <summary>
/// The world's one shader (GLSL 330): a sun, a sky-to-ground ambient, squared-exponential fog in the sky's
/// colours that also closes in over the last stretch before the far clip, and a soft shoulder so a bright noon does not
/// burn out. Each instance's colour rides in its matrix's bottom row (0, 0, 0, 1 in any affine
/// transform), so a whole batch of differently coloured shapes is one draw call.
/// </summary>
sealed class LitShader : IDisposable
{
    const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform int capsule;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec3 fragLocal;
        out vec4 fragColor;
        void main()
        {
            mat4 m = instanceTransform;
            fragColor = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec3 s2 = vec3(dot(m[0].xyz, m[0].xyz), dot(m[1].xyz, m[1].xyz), dot(m[2].xyz, m[2].xyz));
            vec3 p = vertexPosition;
            vec3 n;
            if (capsule == 1)
            {
                // Half spheres at y = +-0.5: keep them round at the ends of the stretched length.
                float side = sign(p.y);
                float ratio = sqrt(s2.x / max(s2.y, 1e-8));
                p.y = (p.y - side * 0.5) * ratio + side * 0.5 * (1.0 - ratio);
                n = mat3(m) * (vertexNormal / sqrt(s2));
            }
            else
            {
                n = mat3(m) * (vertexNormal / s2);
            }
            vec4 world = m * vec4(p, 1.0);
            fragPosition = world.xyz;
            fragNormal = normalize(n);
            fragLocal = vertexPosition;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>The same shading for one shape at a time (DrawMesh), with the colour from colDiffuse: the benchmark's baseline.</summary>
    public const string SingleVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec4 colDiffuse;
        uniform int capsule;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec3 fragLocal;
        out vec4 fragColor;
        void main()
        {
            mat4 m = matModel;
            vec3 s2 = vec3(dot(m[0].xyz, m[0].xyz), dot(m[1].xyz, m[1].xyz), dot(m[2].xyz, m[2].xyz));
            vec3 p = vertexPosition;
            vec3 n;
            if (capsule == 1)
            {
                float side = sign(p.y);
                float ratio = sqrt(s2.x / max(s2.y, 1e-8));
                p.y = (p.y - side * 0.5) * ratio + side * 0.5 * (1.0 - ratio);
                n = mat3(m) * (vertexNormal / sqrt(s2));
            }
            else
            {
                n = mat3(m) * (vertexNormal / s2);
            }
            fragPosition = (m * vec4(p, 1.0)).xyz;
            fragNormal = normalize(n);
            fragLocal = vertexPosition;
            fragColor = colDiffuse;
            // DrawMesh hands over mvp = model * view * projection already.
            gl_Position = mvp * vec4(p, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec3 fragLocal;
        in vec4 fragColor;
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
        uniform float time;
        uniform int mode;
        out vec4 finalColor;

        vec3 shoulder(vec3 c)
        {
            // Linear up to 0.75, then eased towards 1.
            vec3 over = max(c - 0.75, 0.0);
            return min(c, 0.75) + 0.25 * (1.0 - exp(-over * 4.0));
        }

        void main()
        {
            float d = length(viewPos - fragPosition);
            float fog = exp(-pow(fogDensity * d, 2.0));
            float edge = clamp((d - fogStart) / max(fogEnd - fogStart, 1e-3), 0.0, 1.0);
            fog = min(fog, 1.0 - edge * edge);

            if (mode == 5)
            {
                float r = length(fragLocal.xz) * 2.0;
                float a = fragColor.a * (1.0 - smoothstep(0.35, 1.0, r));
                finalColor = vec4(0.0, 0.0, 0.0, a * fog);
                return;
            }

            vec3 n = normalize(fragNormal);
            vec3 toLight = -lightDir;
            vec3 toEye = normalize(viewPos - fragPosition);
            vec3 base = fragColor.rgb;
            float alpha = fragColor.a;
            vec3 colour;

            if (mode == 3)
            {
                colour = base;
            }
            else if (mode == 4)
            {
                colour = base * 1.15 + 0.1;
            }
            else
            {
                if (mode == 2)
                {
                    // Two slow crossing ripples tilt the normal so the sun's glint wanders over the water.
                    vec2 q = fragPosition.xz;
                    float rx = sin(q.x * 1.9 + time * 1.4) + 0.6 * sin(q.y * 3.1 - time * 1.1 + q.x);
                    float rz = cos(q.y * 2.3 - time * 1.2) + 0.6 * cos(q.x * 2.7 + time * 0.8 - q.y);
                    n = normalize(n + vec3(rx, 0.0, rz) * 0.09);
                }
                float diffuse = max(dot(n, toLight), 0.0);
                vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                colour = base * (ambient + lightColor * diffuse);
                vec3 halfway = normalize(toLight + toEye);
                if (mode == 1)
                {
                    float sheen = pow(max(dot(n, halfway), 0.0), 18.0) * 0.35;
                    colour += lightColor * sheen;
                }
                else if (mode == 2)
                {
                    float glint = pow(max(dot(n, halfway), 0.0), 90.0);
                    float fresnel = pow(1.0 - max(dot(n, toEye), 0.0), 3.0);
                    colour += lightColor * glint * 1.4 + ambientSky * fresnel * 0.35;
                    alpha = mix(alpha, 1.0, fresnel * 0.6 + glint);
                }
            }

            // The haze takes the sky's colour in the same direction, so a shape fogged out vanishes into the sky behind it.
            vec3 look = normalize(fragPosition - viewPos);
            float up = clamp(asin(clamp(look.y, -1.0, 1.0)) / 1.5707964, 0.0, 1.0);
            vec3 haze = mix(fogColor, skyZenith, sqrt(up));
            colour = shoulder(colour);
            finalColor = vec4(mix(haze, colour, fog), alpha);
        }
        """;

    readonly int lightDir, lightColor, ambientSky, ambientGround, fogColor, skyZenith, fogDensity, fogStart, fogEnd, viewPos, time, mode, capsule;
    public Shader Shader { get; }
    public Raylib_cs.Material Material { get; }

    /// <param name="instanced">Draw with DrawMeshInstanced (the game), or one DrawMesh per shape (the benchmark's baseline).</param>
    public LitShader(bool instanced = true)
    {
        var shader = Raylib.LoadShaderFromMemory(instanced ? InstancedVertex : SingleVertex, Fragment);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("the lit shader did not compile");
        unsafe
        {
            shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(shader, "mvp");
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = instanced
                ? Raylib.GetShaderLocationAttrib(shader, "instanceTransform")
                : Raylib.GetShaderLocation(shader, "matModel");
        }
        Shader = shader;
        lightDir = Raylib.GetShaderLocation(shader, "lightDir");
        lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        ambientSky = Raylib.GetShaderLocation(shader, "ambientSky");
        ambientGround = Raylib.GetShaderLocation(shader, "ambientGround");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        skyZenith = Raylib.GetShaderLocation(shader, "skyZenith");
        fogDensity = Raylib.GetShaderLocation(shader, "fogDensity");
        fogStart = Raylib.GetShaderLocation(shader, "fogStart");
        fogEnd = Raylib.GetShaderLocation(shader, "fogEnd");
        viewPos = Raylib.GetShaderLocation(shader, "viewPos");
        time = Raylib.GetShaderLocation(shader, "time");
        mode = Raylib.GetShaderLocation(shader, "mode");
        capsule = Raylib.GetShaderLocation(shader, "capsule");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        Material = material;
    }

    public void SetFrame(in FrameLighting l)
    {
        Raylib.SetShaderValue(Shader, lightDir, l.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColor, l.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientSky, l.AmbientSky, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientGround, l.AmbientGround, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColor, l.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, skyZenith, l.SkyZenith, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogDensity, l.FogDensity, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, fogStart, l.FogStart, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, fogEnd, l.FogEnd, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, viewPos, l.Eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, time, l.Time, ShaderUniformDataType.Float);
    }

    public void SetBatch(ShadeMode shade, bool isCapsule)
    {
        Raylib.SetShaderValue(Shader, mode, (int)shade, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, capsule, isCapsule ? 1 : 0, ShaderUniformDataType.Int);
    }

    /// <summary>Unloading the material unloads its shader too.</summary>
    public void Dispose() => Raylib.UnloadMaterial(Material);
}

/// <summary>The frame's light, ambient and fog as the shader takes them, in the game's world coordinates.</summary>
readonly record struct FrameLighting(
    Vector3 SunDirection,
    Vector3 SunColor,
    Vector3 AmbientSky,
    Vector3 AmbientGround,
    Vector3 FogColor,
    Vector3 SkyZenith,
    float FogDensity,
    float FogStart,
    float FogEnd,
    Vector3 Eye,
    float Time);
