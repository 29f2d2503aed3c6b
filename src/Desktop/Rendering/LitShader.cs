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
    /// <summary>Standard, with a soft light rim where the surface turns away from the eye: characters, so
    /// a body stands off a wall or a crowd behind it in its own colours.</summary>
    Rimmed = 5,
    /// <summary>A soft dark disc on the ground; the colour's alpha sets how dark.</summary>
    BlobShadow = 6,
    /// <summary>Standard, laid as square tiles in grout, on floors and walls alike.</summary>
    Tiles = 7,
    /// <summary>Standard, its floors laid as boards with their seams and grain.</summary>
    Planks = 8,
    /// <summary>Standard, its ground in patches of lusher and drier grass.</summary>
    Turf = 9,
    /// <summary>Standard, its ground speckled with tarmac's grit and worn patches.</summary>
    Tarmac = 10,
}

/// <summary>
/// The world's shading (GLSL 330), lit as <see cref="LightingSource"/> lights, with each shading mode's
/// own touches: the floors' cells, hair's sheen, the water's ripples and glint. Each instance's colour rides in its matrix's bottom row (0, 0, 0, 1 in any affine
/// transform), so a whole batch of differently coloured shapes is one draw call. The source is compiled
/// once per shading mode and per capsule or not: llvmpipe runs both sides of every branch, so one program
/// branching on uniforms paid for the water's ripples and every highlight on each pixel of the ground.
/// </summary>
sealed class LitShader : IDisposable
{
    internal const string InstancedVertex = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec3 fragNormal;
        // A part's colour is the same all over it: passed flat, it costs no interpolation per pixel.
        flat out vec4 fragColor;
        #if MODE == 6
        out vec3 fragLocal;
        #endif
        #if MODE == 5
        out vec4 fragHaze;
        #endif
        void main()
        {
            mat4 m = instanceTransform;
            fragColor = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec3 s2 = vec3(dot(m[0].xyz, m[0].xyz), dot(m[1].xyz, m[1].xyz), dot(m[2].xyz, m[2].xyz));
            vec3 p = vertexPosition;
        #if CAPSULE
            // Half spheres at y = +-0.5: keep them round at the ends of the stretched length.
            float side = sign(p.y);
            float ratio = sqrt(s2.x / max(s2.y, 1e-8));
            p.y = (p.y - side * 0.5) * ratio + side * 0.5 * (1.0 - ratio);
            vec3 n = mat3(m) * (vertexNormal * inversesqrt(s2));
        #else
            vec3 n = mat3(m) * (vertexNormal / s2);
        #endif
            vec4 world = m * vec4(p, 1.0);
            fragPosition = world.xyz;
            fragNormal = n;
        #if MODE == 6
            fragLocal = vertexPosition;
        #endif
        #if MODE == 5
            // A body's parts are small: their haze and fog, taken at the corners, shade every pixel between.
            vec3 fromEye = world.xyz - viewPos;
            fragHaze = haze(fromEye, length(fromEye));
        #endif
            gl_Position = mvp * world;
        }
        """;

    /// <summary>The same shading for one shape at a time (DrawMesh), with the colour from colDiffuse: the benchmark's baseline.</summary>
    const string SingleVertex = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec4 colDiffuse;
        out vec3 fragPosition;
        out vec3 fragNormal;
        flat out vec4 fragColor;
        #if MODE == 6
        out vec3 fragLocal;
        #endif
        #if MODE == 5
        out vec4 fragHaze;
        #endif
        void main()
        {
            mat4 m = matModel;
            vec3 s2 = vec3(dot(m[0].xyz, m[0].xyz), dot(m[1].xyz, m[1].xyz), dot(m[2].xyz, m[2].xyz));
            vec3 p = vertexPosition;
        #if CAPSULE
            float side = sign(p.y);
            float ratio = sqrt(s2.x / max(s2.y, 1e-8));
            p.y = (p.y - side * 0.5) * ratio + side * 0.5 * (1.0 - ratio);
            vec3 n = mat3(m) * (vertexNormal * inversesqrt(s2));
        #else
            vec3 n = mat3(m) * (vertexNormal / s2);
        #endif
            fragPosition = (m * vec4(p, 1.0)).xyz;
            fragNormal = n;
        #if MODE == 6
            fragLocal = vertexPosition;
        #endif
        #if MODE == 5
            vec3 fromEye = fragPosition - viewPos;
            fragHaze = haze(fromEye, length(fromEye));
        #endif
            fragColor = colDiffuse;
            // DrawMesh hands over mvp = model * view * projection already.
            gl_Position = mvp * vec4(p, 1.0);
        }
        """;

    const string Fragment = """
        in vec3 fragPosition;
        in vec3 fragNormal;
        flat in vec4 fragColor;
        #if MODE == 6
        in vec3 fragLocal;
        #endif
        #if MODE == 5
        in vec4 fragHaze;
        #endif
        uniform float time;
        out vec4 finalColor;

        // A negative alpha asks for screen-door see-through: only that share of the pixels, in a 4x4 ordered pattern.
        const float screenDoor[16] = float[16](0.0, 8.0, 2.0, 10.0, 12.0, 4.0, 14.0, 6.0, 3.0, 11.0, 1.0, 9.0, 15.0, 7.0, 13.0, 5.0);

        #if MODE == 0 || MODE >= 7
        // A hash without sines, which lose their precision far from the origin and cost the software
        // renderer dearly on every pixel.
        float hash(vec2 p)
        {
            vec3 p3 = fract(vec3(p.xyx) * 0.1031);
            p3 += dot(p3, p3.yzx + 33.33);
            return fract((p3.x + p3.y) * p3.z);
        }

        #endif
        #if MODE >= 7
        float noise(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = fract(p);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), f.x), mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), f.x), f.y);
        }

        // How much of a line of half width h (in cell units) covers this pixel at distance f from a cell's middle, smoothed over one pixel.
        float line(float f, float h, float w)
        {
            return smoothstep(0.5 - h - w, 0.5 - h + w, f);
        }
        #endif

        void main()
        {
        #if SCREEN_DOOR
            if (fragColor.a < 0.0)
            {
                ivec2 cell = ivec2(gl_FragCoord.xy) & 3;
                if ((screenDoor[cell.y * 4 + cell.x] + 0.5) / 16.0 > -fragColor.a) discard;
            }
        #endif
            vec3 fromEye = fragPosition - viewPos;
            float d = length(fromEye);

        #if MODE == 6
            float r = length(fragLocal.xz) * 2.0;
            float a = fragColor.a * (1.0 - smoothstep(0.35, 1.0, r));
            finalColor = vec4(0.0, 0.0, 0.0, a * clearness(d));
        #else
            vec3 base = fragColor.rgb;
            float alpha = max(fragColor.a, 0.0) + (fragColor.a < 0.0 ? 1.0 : 0.0);
        #if MODE == 3
            vec3 colour = base;
        #elif MODE == 4
            vec3 colour = base * 1.15 + 0.1;
        #else
            vec3 n = normalize(fragNormal);
        #if MODE == 2
            // Two slow crossing ripples tilt the normal so the sun's glint wanders over the water.
            vec2 q = fragPosition.xz;
            float rx = sin(q.x * 1.9 + time * 1.4) + 0.6 * sin(q.y * 3.1 - time * 1.1 + q.x);
            float rz = cos(q.y * 2.3 - time * 1.2) + 0.6 * cos(q.x * 2.7 + time * 0.8 - q.y);
            n = normalize(n + vec3(rx, 0.0, rz) * 0.09);
        #endif
        #if MODE == 0
            // Ground and floors in cells of a quarter metre, each a shade lighter or darker: paving, tiles,
            // turf and tarmac read as laid surfaces rather than one flat paint. Taken just under the surface
            // so a floor lying on a cell boundary does not flicker between two cells.
            float shade = hash(floor((fragPosition.xz - n.xz * 0.01) * 4.0));
            // Faded out with distance, where the cells would shrink under a pixel and shimmer.
            base *= 1.0 + (shade - 0.5) * 0.07 * step(0.7, n.y) * (1.0 - smoothstep(6.0, 22.0, d));
        #endif
        #if MODE >= 7
            // Patterns fade out with distance, where their lines would shrink under a pixel and shimmer;
            // taken just under the surface so a floor on a cell boundary keeps to one cell.
            float near = 1.0 - smoothstep(10.0, 35.0, d);
            vec3 at = fragPosition - n * 0.01;
            float floorish = step(0.7, n.y);
        #endif
        #if MODE == 7
            // Tiles of 30 cm on whichever plane the face lies in, each a shade of its own, in grey grout.
            vec2 q = (abs(n.y) > 0.7 ? at.xz : abs(n.x) > abs(n.z) ? at.zy : at.xy) / 0.3;
            vec2 f = abs(fract(q) - 0.5);
            vec2 w = fwidth(q);
            float grout = max(line(f.x, 0.035, w.x), line(f.y, 0.035, w.y)) * near;
            base *= mix(1.0 + (hash(floor(q)) - 0.5) * 0.08, 0.74, grout);
        #elif MODE == 8
            // Boards 15 cm wide and 1.2 m long along x, their ends staggered row by row, each its own
            // shade of the wood, a wavy grain along them and a dark seam between.
            vec2 q = at.xz * vec2(1.0 / 1.2, 1.0 / 0.15);
            float row = floor(q.y);
            q.x += hash(vec2(row, 7.0));
            vec2 f = abs(fract(q) - 0.5);
            vec2 w = fwidth(q);
            float seam = max(line(f.x, 0.006, w.x), line(f.y, 0.05, w.y)) * near * floorish;
            float grain = sin(fract(q.y) * 22.0 + sin(at.x * 2.3 + row * 1.7) * 2.5) * near * floorish;
            float board = 1.0 + (hash(vec2(floor(q.x), row)) - 0.5) * 0.16 * floorish;
            base *= mix(board * (1.0 + grain * 0.035), 0.62, seam);
        #elif MODE == 9
            // Patches of lusher and drier grass a few metres across, and tufts close up.
            float patch = noise(at.xz * 0.3) - 0.5;
            float tuft = (hash(floor(at.xz * 10.0)) - 0.5) * (1.0 - smoothstep(4.0, 14.0, d));
            base *= (1.0 + patch * 0.24 + tuft * 0.14) * vec3(1.0 + patch * 0.16, 1.0, 1.0 - patch * 0.1);
        #elif MODE == 10
            // Tarmac's grit close up and its worn, patched stretches further off.
            float patch = noise(at.xz * 0.22) - 0.5;
            float grit = (hash(floor(at.xz * 25.0)) - 0.5) * (1.0 - smoothstep(3.0, 10.0, d));
            base *= 1.0 + patch * 0.12 + grit * 0.18;
        #endif
            vec3 colour = sunlit(base, n);
        #if MODE == 1 || MODE == 2 || MODE == 5
            vec3 toEye = -fromEye / max(d, 1e-6);
        #endif
        #if MODE == 5
            float facing = max(dot(n, toEye), 0.0);
            colour = rimmed(colour, base, facing);
            // Then a dark edge where the body turns fully away: an outline that keeps a figure apart from
            // a crowd, a wall or the ground in its own colours.
            colour *= OUTLINE;
        #endif
        #if MODE == 1 || MODE == 2
            vec3 halfway = normalize(-lightDir + toEye);
        #endif
        #if MODE == 1
            float sheen = pow(max(dot(n, halfway), 0.0), 18.0) * 0.35;
            colour += lightColor * sheen;
        #elif MODE == 2
            float glint = pow(max(dot(n, halfway), 0.0), 90.0);
            float fresnel = pow(1.0 - max(dot(n, toEye), 0.0), 3.0);
            colour += lightColor * glint * 1.4 + ambientSky * fresnel * 0.35;
            alpha = mix(alpha, 1.0, fresnel * 0.6 + glint);
        #endif
        #endif
        #if MODE == 5
            finalColor = vec4(seen(colour, fragHaze), alpha);
        #else
            finalColor = vec4(seen(colour, haze(fromEye, d)), alpha);
        #endif
        #endif
        }
        """;

    /// <summary>How many shading modes there are, the blob shadow's among them.</summary>
    public const int Modes = (int)ShadeMode.Tarmac + 1;

    /// <summary>The characters' dark edge, of how squarely a surface faces the eye, shared by the pictures of the far crowd.</summary>
    internal const string Outline = "mix(0.3, 1.0, smoothstep(0.1, 0.32, facing))";

    /// <summary>Per variant: the shared lighting's uniforms, then the water's time.</summary>
    const int Uniforms = LightingSource.Count + 1, TimeAt = LightingSource.Count;

    // Per mode, capsule or not, and with the screen door or without: a program that may discard loses
    // llvmpipe's early depth test, so every hidden pixel of every wall would be shaded for the few
    // see-through things. Only their batches get the screen door.
    const int Variants = Modes * 2 * 2;
    readonly Raylib_cs.Material[] materials = new Raylib_cs.Material[Variants];
    readonly int[] locations = new int[Variants * Uniforms];

    /// <param name="instanced">Draw with DrawMeshInstanced (the game), or one DrawMesh per shape (the benchmark's baseline).</param>
    public LitShader(bool instanced = true)
    {
        var material = Raylib.LoadMaterialDefault();
        for (int mode = 0; mode < Modes; mode++)
            for (int capsule = 0; capsule < 2; capsule++)
                for (int door = 0; door < 2; door++)
                {
                    string defines = $"#version 330\n#define MODE {mode}\n#define CAPSULE {capsule}\n#define SCREEN_DOOR {door}\n#define OUTLINE {Outline}\n";
                    var shader = Raylib.LoadShaderFromMemory(defines + LightingSource.Glsl + (instanced ? InstancedVertex : SingleVertex), defines + LightingSource.Glsl + Fragment);
                    if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("the lit shader did not compile");
                    unsafe
                    {
                        shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(shader, "mvp");
                        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = instanced
                            ? Raylib.GetShaderLocationAttrib(shader, "instanceTransform")
                            : Raylib.GetShaderLocation(shader, "matModel");
                    }
                    int v = Variant((ShadeMode)mode, capsule == 1, door == 1);
                    LightingSource.Locate(shader, locations.AsSpan(v * Uniforms, LightingSource.Count));
                    locations[v * Uniforms + TimeAt] = Raylib.GetShaderLocation(shader, "time");
                    // The variants share the default material's maps; only the shader differs.
                    material.Shader = shader;
                    materials[v] = material;
                }
    }

    /// <summary>The material that draws a batch of <paramref name="shade"/>, capsules or not.</summary>
    public Raylib_cs.Material For(ShadeMode shade, bool isCapsule, bool screenDoor = false) => materials[Variant(shade, isCapsule, screenDoor)];

    static int Variant(ShadeMode shade, bool isCapsule, bool screenDoor) => ((int)shade * 2 + (isCapsule ? 1 : 0)) * 2 + (screenDoor ? 1 : 0);

    public void SetFrame(in FrameLighting l)
    {
        for (int v = 0; v < materials.Length; v++)
        {
            var s = materials[v].Shader;
            LightingSource.Set(s, locations.AsSpan(v * Uniforms, LightingSource.Count), l);
            // A variant's compiler may drop a uniform it does not read (the time outside the water); raylib skips location -1.
            Raylib.SetShaderValue(s, locations[v * Uniforms + TimeAt], l.Time, ShaderUniformDataType.Float);
        }
    }

    /// <summary>Unloading the last material unloads its maps and its shader; the other variants' shaders go one by one.</summary>
    public void Dispose()
    {
        for (int v = 0; v + 1 < materials.Length; v++) Raylib.UnloadShader(materials[v].Shader);
        Raylib.UnloadMaterial(materials[^1]);
    }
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

