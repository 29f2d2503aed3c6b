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
        in vec3 vertexPosition;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec3 fragRight;
        out vec3 fragUp;
        out vec3 fragToEye;
        out vec4 fragHaze;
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
            fragRight = right;
            fragUp = up;
            fragToEye = toEye;
            // A soldier's picture is small: its haze and fog, taken at the corners, shade every pixel between.
            vec3 fromEye = world - viewPos;
            fragHaze = haze(fromEye, length(fromEye));
            gl_Position = mvp * vec4(world, 1.0);
        }
        """;

    // The lit shader's rimmed shading, on the atlases' colour and normal.
    const string QuadFragment = """
        in vec2 fragTexCoord;
        in vec3 fragRight;
        in vec3 fragUp;
        in vec3 fragToEye;
        in vec4 fragHaze;
        uniform sampler2D texture0;
        uniform sampler2D normalMap;
        out vec4 finalColor;

        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord);
            if (albedo.a < 0.5) discard;
            // The pictures are cleared to nothing, so a coarser level mixes its edges with black: undo it.
            vec3 base = albedo.rgb / albedo.a;
            vec3 e = texture(normalMap, fragTexCoord).xyz * 2.0 - 1.0;
            vec3 n = normalize(fragRight * e.x + fragUp * e.y + fragToEye * e.z);
            // The near bodies' rim, from the baked normal's turn away from the picture's camera.
            vec3 colour = rimmed(sunlit(base, n), base, e.z);
            finalColor = vec4(seen(colour, fragHaze), 1.0);
        }
        """;

    // Baking: the parts' plain colour, or their normal turned into the picture camera's axes (x right,
    // y up, z towards the camera, which looks down the world's +z).
    const string BakeFragment = """
        in vec3 fragPosition;
        in vec3 fragNormal;
        flat in vec4 fragColor;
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

    readonly int[] locations = new int[LightingSource.Count];
    readonly Raylib_cs.Material[] bake = new Raylib_cs.Material[4];

    /// <summary>Draws the quads; its albedo map is the colour atlas, its normal map the normals'.</summary>
    public Raylib_cs.Material Quads;

    public ImpostorShader(Texture2D colours, Texture2D normals)
    {
        const string Version = "#version 330\n";
        var shader = Load(Version + LightingSource.Glsl + QuadVertex, Version + LightingSource.Glsl + QuadFragment);
        unsafe
        {
            shader.Locs[(int)ShaderLocationIndex.MapAlbedo] = Raylib.GetShaderLocation(shader, "texture0");
            shader.Locs[(int)ShaderLocationIndex.MapNormal] = Raylib.GetShaderLocation(shader, "normalMap");
        }
        LightingSource.Locate(shader, locations);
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

    public void SetFrame(in FrameLighting l) => LightingSource.Set(Quads.Shader, locations, l);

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
