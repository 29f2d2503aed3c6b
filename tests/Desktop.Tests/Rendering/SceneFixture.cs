/*
 * Gives the rendering tests a world to fill and a picture to read pixel by pixel. A test aims the
 * camera with Look, adds primitives through Shape or its own objects through Scene, then calls
 * Render, which needs raylib's window to be open. The Picture it gets back holds plain colours, so
 * it stays readable after the textures are unloaded.
 */
using System.Numerics;
using Minagiri.Desktop.Rendering;
using Minagiri.Platform;
using Raylib_cs;
using GameColor = Minagiri.Platform.Color;
using Material = Minagiri.Platform.Material;
using RColor = Raylib_cs.Color;

namespace Minagiri.Tests.Rendering;

/// <summary>A small world with a camera and a sun, drawn by the scene renderer into an off-screen picture.</summary>
internal sealed class SceneFixture
{
    /// <summary>
    /// Tests name pixels by hand for this size, with (160, 90) as the middle, so a change here
    /// moves them all.
    /// </summary>
    public const int W = 320, H = 180;

    public SceneFixture()
    {
        Engine = new Engine(new EngineOptions { Seed = 1, ScreenWidth = W, ScreenHeight = H, RethrowErrors = true });
        var cam = Scene.Build("Main Camera");
        cam.tag = Platform.Camera.MainCameraTag;
        Camera = cam.AddComponent<Platform.Camera>();
        Camera.fieldOfView = 60f;
        Camera.farClipPlane = 100f;
        Scene.Add(cam);
        var sun = Scene.Build("directional");
        Sun = sun.AddComponent<Light>();
        Sun.intensity = 2f;
        Sun.color = new GameColor(0.8f, 0.8f, 0.8f);
        Scene.Add(sun);
        // Without fog a shape's colour does not fade with its distance.
        RenderWorld.Of(Engine).settings.fog = false;
    }

    public Engine Engine { get; }
    public Scene Scene => Engine.Scene;
    public Platform.Camera Camera { get; }
    public Light Sun { get; }

    public void Look(Vector3 from, Vector3 at)
    {
        Camera.transform.position = from;
        Camera.transform.LookAt(at);
    }

    public MeshRenderer Shape(MeshKind kind, Vector3 position, Vector3 size, GameColor color, string shader = ShaderIds.Standard)
    {
        var o = Scene.Build(kind.ToString());
        o.transform.position = position;
        o.transform.localScale = size;
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = kind;
        r.sharedMaterial = new Material(shader, color);
        Scene.Add(o);
        return r;
    }

    /// <summary>Draws one frame and reads it back, top row first.</summary>
    public Picture Render(SceneRenderer renderer)
    {
        var target = Raylib.LoadRenderTexture(W, H);
        Raylib.BeginTextureMode(target);
        renderer.Draw(Engine, W, H);
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        // A render texture is stored bottom row first, so the flip is what makes y = 0 the top.
        Raylib.ImageFlipVertical(ref image);
        var pixels = new RColor[H, W];
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++) pixels[y, x] = Raylib.GetImageColor(image, x, y);
        // Both live outside the garbage collector's reach and must be unloaded by hand, after the
        // last pixel is copied.
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
        return new Picture(pixels);
    }
}

/// <summary>
/// As a record around an array, two pictures are equal only if they share the same array; compare
/// them pixel by pixel instead.
/// </summary>
internal sealed record Picture(RColor[,] Pixels)
{
    public RColor this[int x, int y] => Pixels[y, x];

    /// <summary>
    /// The end bounds are exclusive, so x1: 160 and x0: 160 split the picture without counting a
    /// column twice.
    /// </summary>
    public int Count(Func<RColor, bool> test, int x0 = 0, int y0 = 0, int x1 = SceneFixture.W, int y1 = SceneFixture.H)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (test(Pixels[y, x])) n++;
        return n;
    }

    public int Distinct()
    {
        var seen = new HashSet<int>();
        // Packs a colour into one number and leaves alpha out: (1, 2, 3) gives 65536 + 512 + 3 =
        // 66051.
        foreach (var c in Pixels) seen.Add(c.R << 16 | c.G << 8 | c.B);
        return seen.Count;
    }

    /// <summary>
    /// The comparisons are strict: (130, 60, 60) passes, while (130, 65, 60) fails because 130 is
    /// not more than twice 65.
    /// </summary>
    public static bool Reddish(RColor c) => c.R > 120 && c.R > 2 * c.G && c.R > 2 * c.B;
    public static bool Bluish(RColor c) => c.B > 120 && c.B > 2 * c.R && c.B > 2 * c.G;
}
