using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;
using Raylib_cs;

namespace Minagiri.Desktop.Rendering;

/// <summary>
/// Draws the engine's world through its main camera: the sky, every shown renderer in view (one
/// instanced draw call per shape and shading), the posed characters, soft blob shadows, the particle
/// effects and the floating texts. Create it after the window is open; call <see cref="Draw"/> between
/// BeginDrawing and EndDrawing, before the UI.
/// </summary>
public sealed class SceneRenderer : IDrawLayer
{
    const float ShadowDarkness = 0.5f, CharacterShadow = 1f;
    // Round shapes this many pixels across get the finer meshes; below the far size the crudest ones,
    // whose corners are then smaller than a pixel or two. A character is measured whole, and its limbs,
    // head and hair are a fifth of it across or less: the crudest cut reads round on a body up to about
    // 300 pixels, the finest is for close-ups like the menu's. Each vertex costs the software renderer
    // on its one vertex thread, and a battle's near crowd is a hundred bodies of thirty parts.
    const float FineShapePixels = 60f, FineCharacterPixels = 600f;
    const float FarShapePixels = 14f, FarCharacterPixels = 300f;
    static readonly Raylib_cs.Color NoCamera = new(24, 26, 32, 255);

    readonly Shapes shapes = new();
    readonly LitShader shader = new();
    readonly BatchSet batches = new();
    readonly CharacterDrawer characters;
    readonly ParticleDrawer particles = new();
    readonly TextDrawer texts = new();
    readonly SeeThrough sightLine = new();

    /// <summary>What the last frame drew, for the frame report and tests.</summary>
    public DrawStats LastFrame { get; private set; }

    public SceneRenderer() => characters = new CharacterDrawer(shapes);

    public void Draw(Engine engine, int width, int height)
    {
        var world = engine.GetSystem<RenderWorld>();
        var camera = world?.mainCamera;
        if (world == null || camera == null)
        {
            Raylib.ClearBackground(NoCamera);
            LastFrame = default;
            return;
        }

        var view = new SceneView(camera, width, height);
        Atmosphere.Compute(world, view, engine.Time.time, out var lighting, out var sky);
        SkyPainter.Clear(sky);

        var frustum = Frustum.FromView(view.Eye, camera.transform.rotation, view.FieldOfView, view.Aspect, view.Near, view.Far);
        bool keepLeaderInSight = sightLine.Begin(camera, view.Eye);
        Collect(world.Renderers, view, frustum, keepLeaderInSight, Atmosphere.LampsLit(world));

        view.Begin();
        shader.SetFrame(lighting);
        batches.DrawSolid(shapes, shader);
        characters.DrawPictures(lighting);
        SceneView.End();
        SkyBehindTheWorld(view, sky, -lighting.SunDirection);

        view.Begin();
        batches.DrawSeeThrough(shapes, shader);
        particles.Draw(world.Particles, view, frustum);
        SceneView.End();
        texts.Draw(world.Texts, view, engine.GetSystem<UiSystem>()?.DrawList);

        LastFrame = new DrawStats(batches.DrawCalls + (characters.Pictured > 0 ? 1 : 0), batches.InstanceCount, characters.Posed, particles.Drawn,
            characters.Pictured, batches.Vertices + 4L * characters.Pictured);
    }

    void Collect(RenderList<MeshRenderer> renderers, in SceneView view, in Frustum frustum, bool keepLeaderInSight, bool lampsLit)
    {
        float pixelsAtOneMetre = view.PixelsPerMetre(1f);
        batches.Clear(view.Eye);
        characters.BeginFrame();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.isShown) continue;
            RenderWorld.GetSphere(r, out var centre, out float radius);
            if (!frustum.Intersects(centre, radius)) continue;
            float pixels = 2f * radius * pixelsAtOneMetre / MathF.Max(Vector3.Distance(centre, view.Eye), 0.1f);
            bool fade = keepLeaderInSight && sightLine.Fades(r, centre, radius);

            if (r is CharacterRenderer c)
            {
                float distance = MathF.Max(Vector3.Distance(centre, view.Eye), 0.1f);
                float tall = CharacterLod.PixelsTall(view, distance, MathF.Abs(c.transform.lossyScale.Y));
                characters.Add(c, tall, LevelOf(pixels, FarCharacterPixels, FineCharacterPixels), view.Eye, batches, fade);
                if (r.castsBlobShadow) CharacterShadowOf(c);
                continue;
            }

            var material = r.sharedMaterials[0];
            if (!ShadeModes.TryGet(material.shader, lampsLit, out var mode)) continue;
            bool seeThrough = material.isTransparent;
            var color = material.color.ToVector4();
            if (!seeThrough) color.W = fade ? -SeeThrough.Kept : 1f;
            batches.Add(r.mesh, LevelOf(pixels, FarShapePixels, FineShapePixels), mode, seeThrough, r.transform.localToWorldMatrix, color);
            if (r.castsBlobShadow) ShadowOf(r);
        }
    }

    /// <summary>
    /// The sky after the solid world, depth-tested: raylib lays its flat shapes at the far end of the depth
    /// range, so they fill only the pixels no wall, floor or soldier took. Painted first, a room's sky was
    /// shaded in full and then shaded over again by the walls. See-through things come after, over it.
    /// </summary>
    static void SkyBehindTheWorld(in SceneView view, in SkyColors sky, Vector3 towardsSun)
    {
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        SkyPainter.Paint(view, sky, towardsSun);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
    }

    static Detail LevelOf(float pixels, float far, float fine) =>
        pixels > fine ? Detail.Fine : pixels < far ? Detail.Far : Detail.Coarse;

    void CharacterShadowOf(CharacterRenderer c)
    {
        var t = c.transform;
        var feet = t.position;
        float size = CharacterShadow * MathF.Abs(t.lossyScale.X);
        batches.AddShadow(feet + new Vector3(0f, 0.02f, 0f), size, ShadowDarkness);
    }

    void ShadowOf(MeshRenderer r)
    {
        var b = r.bounds;
        var bottom = new Vector3(b.center.X, b.min.Y + 0.02f, b.center.Z);
        // The geometric mean keeps a long thin thing (a sword on the ground) from casting a wide disc.
        batches.AddShadow(bottom, 2.4f * MathF.Sqrt(b.extents.X * b.extents.Z), ShadowDarkness);
    }

    public void Dispose()
    {
        characters.Dispose();
        texts.Dispose();
        particles.Dispose();
        shader.Dispose();
        shapes.Dispose();
    }
}

/// <summary>Counts of one drawn frame: <paramref name="Pictured"/> of the characters were far-crowd pictures.</summary>
public readonly record struct DrawStats(int DrawCalls, int Instances, int Characters, int Particles, int Pictured, long Vertices);

