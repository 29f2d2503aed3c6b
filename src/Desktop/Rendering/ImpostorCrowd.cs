using System.Numerics;
using Minagiri.Desktop.Characters;
using Raylib_cs;

namespace Minagiri.Desktop.Rendering;

/// <summary>
/// The far crowd, one camera-facing quad per soldier in a single instanced draw call. Each quad shows the
/// atlas cell of its look, of the frame its pose is at and of the direction the eye sees it from.
/// Only plain soldiers in the pictured poses qualify; anyone else stays a low-poly body.
/// </summary>
sealed class ImpostorCrowd : IDisposable
{
    readonly ImpostorAtlas atlas;
    readonly Mesh quad;
    Matrix4x4[] items = new Matrix4x4[256];
    float[] depths = new float[256];
    bool drewLookThisFrame;

    public ImpostorCrowd(Shapes shapes)
    {
        atlas = new ImpostorAtlas(shapes);
        var b = new MeshBuilder();
        b.Face(stackalloc Vector3[] { new(0f, 0f, 0f), new(1f, 0f, 0f), new(1f, 1f, 0f), new(0f, 1f, 0f) });
        quad = b.Upload();
    }

    /// <summary>How many quads the last frame drew.</summary>
    public int Count { get; private set; }

    public void BeginFrame()
    {
        Count = 0;
        drewLookThisFrame = false;
    }

    public static bool Qualifies(in CharacterLook look, CharacterPose pose, float time) =>
        look.Kind == CharacterKind.Soldier && !look.IsCaptain && ImpostorPoses.FrameOf(pose, time) >= 0;

    /// <summary>Adds the character as a quad; false when its look has no pictures (yet), and it must be drawn otherwise.</summary>
    public bool TryAdd(in CharacterLook look, CharacterPose pose, float time, in Matrix4x4 world, Vector3 eye)
    {
        int frame = ImpostorPoses.FrameOf(pose, time);
        if (frame < 0) return false;
        var feet = world.Translation;
        var forward = new Vector3(world.M31, world.M32, world.M33);
        var right = new Vector3(world.M11, world.M12, world.M13);
        var toEye = eye - feet;
        float bearing = MathF.Atan2(Vector3.Dot(toEye, right), Vector3.Dot(toEye, forward));
        int direction = ((int)MathF.Round(bearing / (MathF.Tau / ImpostorPoses.Directions)) % ImpostorPoses.Directions + ImpostorPoses.Directions) % ImpostorPoses.Directions;

        int before = atlas.LookCount;
        if (!atlas.TryGetCell(ImpostorKey.Of(look), frame, direction, !drewLookThisFrame, out var cell, out var box)) return false;
        if (atlas.LookCount != before) drewLookThisFrame = true;

        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
            Array.Resize(ref depths, items.Length);
        }
        // The shader reads the instance matrix by columns (raylib hands it over transposed): the feet and
        // the scale, the cell, the box.
        depths[Count] = toEye.LengthSquared();
        items[Count++] = new Matrix4x4(
            feet.X, cell.X, box.X, 0f,
            feet.Y, cell.Y, box.Y, 0f,
            feet.Z, cell.Z, box.Z, 0f,
            right.Length(), cell.W, box.W, 1f);
        return true;
    }

    public void Draw(in FrameLighting lighting)
    {
        if (Count == 0) return;
        // Nearest first: a quad hidden behind nearer ones then fails the depth test before it is shaded.
        Array.Sort(depths, items, 0, Count);
        atlas.Shader.SetFrame(lighting);
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawMeshInstanced(quad, atlas.Shader.Quads, items, Count);
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(quad);
        atlas.Dispose();
    }
}
