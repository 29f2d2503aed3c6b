using System.Numerics;
using Raylib_cs;

namespace Minagiri.Desktop.Rendering;

/// <summary>
/// The far crowd's two kinds of program. Baking draws the rig's parts into the pictures: their colours
/// into one atlas and their normals, as the picture's camera sees them, into another. Drawing puts a
/// quad per character facing the eye, takes colour and normal from the atlases and lights them with the
/// frame's sun, ambient and haze as the lit shader lights the full bodies, so a soldier walking out of
/// the low-poly distance into the pictures keeps its shading.
/// </summary>
sealed class ImpostorShader : IDisposable
{
    const string QuadVertex = """
        #version 330
        in vec3 vertexPosition;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 viewPos;
        out vec2 fragTexCoord;
        out vec3 fragPosition;
        out vec3 fragRight;
        out vec3 fragUp;
        out vec3 fragToEye;
        void main()
        {
            vec4 root = instanceTransform[0];   // the feet, and the character's scale
            vec4 cell = instanceTransform[1];   // the feet in the atlas, and atlas units per metre
            vec4 box = instanceTransform[2];    // what the picture covers, in metres from the feet: left, right, bottom, top
            vec3 toEye = normalize(viewPos - root.xyz);
            vec3 right = normalize(cross(toEye, vec3(0.0, 1.0, 0.0)));
            vec3 up = cross(right, toEye);
            vec2 at = vec2(mix(box.x, box.y, vertexPosition.x), mix(box.z, box.w, vertexPosition.y));
            vec3 world = root.xyz + (right * at.x + up * at.y) * root.w;
            fragTexCoord = cell.xy + at * cell.zw;
            fragPosition = world;
            fragRight = right;
            fragUp = up;
            fragToEye = toEye;
            gl_Position = mvp * vec4(world, 1.0);
        }
        """;

    // The lit shader's rimmed shading, on the atlases' colour and normal.
    const string QuadFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragPosition;
        in vec3 fragRight;
        in vec3 fragUp;
        in vec3 fragToEye;
        uniform sampler2D texture0;
        uniform sampler2D normalMap;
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
        out vec4 finalColor;

        vec3 shoulder(vec3 c)
        {
            vec3 over = max(c - 0.75, 0.0);
            return min(c, 0.75) + 0.25 * (1.0 - exp2(over * -5.7707801));
        }

        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord);
            if (albedo.a < 0.5) discard;
            // The pictures are cleared to nothing, so a coarser level mixes its edges with black: undo it.
            vec3 base = albedo.rgb / albedo.a;
            vec3 e = texture(normalMap, fragTexCoord).xyz * 2.0 - 1.0;
            vec3 n = normalize(fragRight * e.x + fragUp * e.y + fragToEye * e.z);

            vec3 fromEye = fragPosition - viewPos;
            float d = length(fromEye);
            float fd = fogDensity * d;
            float fog = exp2(fd * fd * -1.4426950);
            float edge = clamp((d - fogStart) / max(fogEnd - fogStart, 1e-3), 0.0, 1.0);
            fog = min(fog, 1.0 - edge * edge);

            float diffuse = max(dot(n, -lightDir), 0.0);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 colour = base * (ambient + lightColor * diffuse);
            // The near bodies' rim, from the baked normal's turn away from the picture's camera.
            float rim = 1.0 - max(e.z, 0.0);
            colour = mix(colour, base * 0.9 + 0.3, rim * rim * rim * 0.7);
            float rise = clamp(fromEye.y / max(d, 1e-6), 0.0, 1.0);
            float up = 1.0 - sqrt(1.0 - rise) * (1.0 + rise * (-0.1350398 + rise * (0.0472758 - 0.0119234 * rise)));
            vec3 haze = mix(fogColor, skyZenith, sqrt(up));
            finalColor = vec4(mix(haze, shoulder(colour), fog), 1.0);
        }
        """;

    // Baking: the parts' plain colour, or their normal turned into the picture camera's axes (x right,
    // y up, z towards the camera, which looks down the world's +z).
    const string BakeFragment = """
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
        #if NORMALS
            vec3 n = normalize(fragNormal);
            finalColor = vec4(vec3(n.x, n.y, -n.z) * 0.5 + 0.5, 1.0);
        #else
            // The near bodies' dark edge, baked into the picture as its camera sees the parts.
            float facing = abs(normalize(fragNormal).z);
            finalColor = vec4(fragColor.rgb * OUTLINE, 1.0);
        #endif
        }
        """;

    enum Uniform { LightDir, LightColor, AmbientSky, AmbientGround, FogColor, SkyZenith, FogDensity, FogStart, FogEnd, ViewPos }
    static readonly string[] UniformNames = { "lightDir", "lightColor", "ambientSky", "ambientGround", "fogColor", "skyZenith", "fogDensity", "fogStart", "fogEnd", "viewPos" };

    readonly int[] locations = new int[UniformNames.Length];
    readonly Raylib_cs.Material[] bake = new Raylib_cs.Material[4];

    /// <summary>Draws the quads; its albedo map is the colour atlas, its normal map the normals'.</summary>
    public Raylib_cs.Material Quads;

    public ImpostorShader(Texture2D colours, Texture2D normals)
    {
        var shader = Load(QuadVertex, QuadFragment);
        unsafe
        {
            shader.Locs[(int)ShaderLocationIndex.MapAlbedo] = Raylib.GetShaderLocation(shader, "texture0");
            shader.Locs[(int)ShaderLocationIndex.MapNormal] = Raylib.GetShaderLocation(shader, "normalMap");
        }
        for (int u = 0; u < UniformNames.Length; u++) locations[u] = Raylib.GetShaderLocation(shader, UniformNames[u]);
        Quads = Raylib.LoadMaterialDefault();
        Quads.Shader = shader;
        unsafe
        {
            Quads.Maps[(int)MaterialMapIndex.Albedo].Texture = colours;
            Quads.Maps[(int)MaterialMapIndex.Normal].Texture = normals;
        }

        // The baking programs share the quads' maps (they sample none); only the program differs.
        for (int normalPass = 0; normalPass < 2; normalPass++)
            for (int capsule = 0; capsule < 2; capsule++)
            {
                string defines = $"#version 330\n#define MODE 0\n#define CAPSULE {capsule}\n#define NORMALS {normalPass}\n#define OUTLINE {LitShader.Outline}\n";
                var material = Quads;
                material.Shader = Load(defines + LitShader.InstancedVertex, defines + BakeFragment);
                bake[normalPass * 2 + capsule] = material;
            }
    }

    /// <summary>The material that bakes parts of one shape into the colour or the normal atlas.</summary>
    public Raylib_cs.Material Bake(bool normals, bool capsule) => bake[(normals ? 2 : 0) + (capsule ? 1 : 0)];

    static Shader Load(string vertex, string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("an impostor shader did not compile");
        unsafe
        {
            shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(shader, "mvp");
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        }
        return shader;
    }

    public void SetFrame(in FrameLighting l)
    {
        var s = Quads.Shader;
        Set(s, Uniform.LightDir, l.SunDirection);
        Set(s, Uniform.LightColor, l.SunColor);
        Set(s, Uniform.AmbientSky, l.AmbientSky);
        Set(s, Uniform.AmbientGround, l.AmbientGround);
        Set(s, Uniform.FogColor, l.FogColor);
        Set(s, Uniform.SkyZenith, l.SkyZenith);
        Raylib.SetShaderValue(s, locations[(int)Uniform.FogDensity], l.FogDensity, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(s, locations[(int)Uniform.FogStart], l.FogStart, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(s, locations[(int)Uniform.FogEnd], l.FogEnd, ShaderUniformDataType.Float);
        Set(s, Uniform.ViewPos, l.Eye);
    }

    void Set(Shader s, Uniform u, Vector3 value) => Raylib.SetShaderValue(s, locations[(int)u], value, ShaderUniformDataType.Vec3);

    /// <summary>The atlases belong to their owner: the maps let go of them before the material goes.</summary>
    public void Dispose()
    {
        foreach (var m in bake) Raylib.UnloadShader(m.Shader);
        var none = new Texture2D { Id = Rlgl.GetTextureIdDefault() };
        unsafe
        {
            Quads.Maps[(int)MaterialMapIndex.Albedo].Texture = none;
            Quads.Maps[(int)MaterialMapIndex.Normal].Texture = none;
        }
        Raylib.UnloadMaterial(Quads);
    }
}
