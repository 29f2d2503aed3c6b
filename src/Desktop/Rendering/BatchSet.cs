using System.Numerics;
using Minagiri.Platform;
using Raylib_cs;

namespace Minagiri.Desktop.Rendering;

/// <summary>
/// The frame's draw calls: one instance batch per (shape, level of detail, shading, kind) and one for the
/// blob shadows. The kinds: solid; screen-door see-through (a negative alpha, things between the camera
/// and the leader), solid too but in a program of its own, as only it may discard pixels; and blended
/// see-through. Solid batches draw first with depth writes, then the shadows, then the see-through ones
/// without depth writes so what lies behind them stays visible.
/// </summary>
sealed class BatchSet
{
    // The blob shadows have their own batch; their slot among the modes stays empty.
    const int Meshes = (int)MeshKind.Character, Modes = LitShader.Modes;

    const int Kinds = 3, Solid = 0, Blended = 1, ScreenDoor = 2;

    readonly InstanceBatch[] batches = new InstanceBatch[Meshes * Shapes.Levels * Modes * Kinds];
    readonly InstanceBatch shadows = new();

    public BatchSet()
    {
        for (int i = 0; i < batches.Length; i++) batches[i] = new InstanceBatch();
    }

    /// <summary>How many instances the last frame drew, shadows included.</summary>
    public int InstanceCount { get; private set; }

    /// <summary>How many draw calls the last frame made.</summary>
    public int DrawCalls { get; private set; }

    Vector3 eye;

    /// <summary>Empties the batches for a frame seen from <paramref name="eyeAt"/>.</summary>
    public void Clear(Vector3 eyeAt = default)
    {
        eye = eyeAt;
        foreach (var b in batches) b.Clear();
        shadows.Clear();
    }

    public void Add(MeshKind mesh, Detail detail, ShadeMode mode, bool transparent, in Matrix4x4 world, Vector4 color) =>
        batches[Index(mesh, Shapes.HasDetail(mesh) ? detail : Detail.Coarse, mode, transparent ? Blended : color.W < 0f ? ScreenDoor : Solid)]
            .Add(world, color, FarthestReach(world, eye));

    /// <summary>
    /// How far from the eye the shape reaches at most: its centre's distance and its half diagonal. Drawn in
    /// this order, a desk comes before the floor it stands on and a soldier before the wall behind, so the
    /// big surfaces, which lie behind most things, are shaded only where nothing nearer already stands.
    /// (By the centre alone a room's floor, centred under the camera, came first and was shaded in full.)
    /// </summary>
    public static float FarthestReach(in Matrix4x4 m, Vector3 eye)
    {
        float halfDiagonal = 0.5f * MathF.Sqrt(
            m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13 +
            m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23 +
            m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33);
        return Vector3.Distance(m.Translation, eye) + halfDiagonal;
    }

    /// <summary>A soft disc of <paramref name="diameter"/> metres lying on the ground at <paramref name="centre"/>.</summary>
    public void AddShadow(Vector3 centre, float diameter, float darkness)
    {
        var m = Matrix4x4.CreateScale(diameter, 1f, diameter) * Matrix4x4.CreateTranslation(centre);
        shadows.Add(m, new Vector4(0f, 0f, 0f, darkness));
    }

    static int Index(MeshKind mesh, Detail detail, ShadeMode mode, int kind) =>
        ((((int)mesh * Shapes.Levels + (int)detail) * Modes) + (int)mode) * Kinds + kind;

    /// <summary>How many vertices the last frame's instances ran through, shadows included.</summary>
    public long Vertices { get; private set; }

    public void Draw(Shapes shapes, LitShader shader)
    {
        DrawSolid(shapes, shader);
        DrawSeeThrough(shapes, shader);
    }

    /// <summary>The solid batches, with depth writes; whatever else is solid (the far crowd) draws between this and <see cref="DrawSeeThrough"/>.</summary>
    public void DrawSolid(Shapes shapes, LitShader shader)
    {
        InstanceCount = 0;
        DrawCalls = 0;
        Vertices = 0;
        Pass(shapes, shader, Solid);
        Pass(shapes, shader, ScreenDoor);
    }

    /// <summary>The blob shadows, then the see-through batches, without depth writes.</summary>
    public void DrawSeeThrough(Shapes shapes, LitShader shader)
    {
        Rlgl.DisableDepthMask();
        ReissueAlphaBlending();
        if (shadows.Count > 0)
        {
            Draw(shapes.Get(MeshKind.Plane, Detail.Coarse), shader.For(ShadeMode.BlobShadow, false), shadows);
        }
        Pass(shapes, shader, Blended);
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// After a frame whose particles switched to additive blending, Mesa's software renderer drew the next
    /// frame's instanced see-through meshes (blob shadows, water) as if still additive, although raylib had
    /// switched back and said so. Switching away and back again here puts the blend function right.
    /// </summary>
    static void ReissueAlphaBlending()
    {
        Raylib.BeginBlendMode(BlendMode.Additive);
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// The characters' shading first: soldiers stand in front of the floor and most walls, so drawn before
    /// them they leave those big surfaces fewer pixels to shade.
    /// </summary>
    internal static readonly ShadeMode[] ModeOrder =
        [ShadeMode.Rimmed, .. Enum.GetValues<ShadeMode>().Where(m => m is not ShadeMode.Rimmed and not ShadeMode.BlobShadow)];

    void Pass(Shapes shapes, LitShader shader, int kind)
    {
        foreach (var mode in ModeOrder)
            for (int mesh = 0; mesh < Meshes; mesh++)
                for (int detail = 0; detail < Shapes.Levels; detail++)
                {
                    var b = batches[Index((MeshKind)mesh, (Detail)detail, mode, kind)];
                    if (b.Count == 0) continue;
                    if (kind != Blended) b.SortNearestFirst();
                    Draw(shapes.Get((MeshKind)mesh, (Detail)detail), shader.For(mode, mesh == (int)MeshKind.Capsule, kind == ScreenDoor), b);
                }
    }

    void Draw(Mesh mesh, Raylib_cs.Material material, InstanceBatch b)
    {
        Raylib.DrawMeshInstanced(mesh, material, b.Items, b.Count);
        InstanceCount += b.Count;
        Vertices += (long)mesh.VertexCount * b.Count;
        DrawCalls++;
    }
}
