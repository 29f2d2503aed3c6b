using System.Numerics;
using Minagiri.Platform;
using Raylib_cs;

namespace Minagiri.Desktop.Rendering;

/// <summary>
/// Draws the live particle effects as soft round camera-facing squares: the dull ones (smoke, dust,
/// splashes) first, then the glowing ones (sparks, flames, auras) over them. Depth-tested against the
/// world but not written, so particles never hide one another. Everything stays in raylib's normal
/// alpha blending: switching blend modes in the middle of a frame left the next frame's see-through
/// meshes (blob shadows, water) drawn without their transparency under Mesa's software renderer.
/// </summary>
sealed class ParticleDrawer : IDisposable
{
    const float ReachMetres = 4f; // how far an effect's particles stray from its emitter, for culling

    readonly Texture2D dot;
    readonly Particle[] buffer = new Particle[4096];

    public ParticleDrawer()
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(dot, TextureFilter.Bilinear);
    }

    /// <summary>How many particles the last frame drew.</summary>
    public int Drawn { get; private set; }

    public void Draw(RenderList<ParticleSystem> systems, in SceneView view, in Frustum frustum)
    {
        Drawn = 0;
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Pass(systems, view, frustum, glowing: false);
        Raylib.BeginBlendMode(BlendMode.Additive);
        Pass(systems, view, frustum, glowing: true);
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    void Pass(RenderList<ParticleSystem> systems, in SceneView view, in Frustum frustum, bool glowing)
    {
        for (int i = 0; i < systems.Count; i++)
        {
            var ps = systems[i];
            if (ps.isStopped || ps.Effect.Glows != glowing) continue;
            if (!frustum.Intersects(ps.transform.position, ReachMetres * MathF.Max(1f, ps.transform.lossyScale.Y))) continue;
            int n = ps.GetParticles(buffer);
            if (n == 0) continue;
            Quads(buffer.AsSpan(0, n), view);
            Drawn += n;
        }
    }

    void Quads(ReadOnlySpan<Particle> particles, in SceneView view)
    {
        Rlgl.SetTexture(dot.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var r = view.Right * (p.Size * 0.5f);
            var u = view.Up * (p.Size * 0.5f);
            var c = p.Color;
            Rlgl.Color4f(Math.Clamp(c.r, 0f, 1f), Math.Clamp(c.g, 0f, 1f), Math.Clamp(c.b, 0f, 1f), Math.Clamp(c.a, 0f, 1f));
            Corner(p.Position - r + u, 0f, 0f);
            Corner(p.Position - r - u, 0f, 1f);
            Corner(p.Position + r - u, 1f, 1f);
            Corner(p.Position + r + u, 1f, 0f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Corner(Vector3 p, float s, float t)
    {
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose() => Raylib.UnloadTexture(dot);
}
