/*
 * Draws small UI scenes with the window's renderer into an off-screen texture and checks the
 * pixels that come out. A test gets an engine and a canvas from Scene, hangs controls on the
 * canvas and adds it to the engine's scene; Render then returns the picture and Marked counts what
 * was drawn in a part of it. UI positions run up from the bottom and picture rows down from the
 * top, so height y lies at row H - y. The allocation test draws its frames itself, to keep one
 * renderer throughout.
 */
using System.Numerics;
using Minagiri.Desktop.UI;
using Minagiri.Platform;
using Minagiri.Platform.UI;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using Transform = Minagiri.Platform.Transform;
using UiColor = Minagiri.Platform.Color;
using UiImage = Minagiri.Platform.UI.Image;

namespace Minagiri.Tests.UI;

[Collection(RaylibWindowCollection.Name)]
public class UiRendererTests
{
    const int W = 640, H = 360;
    /// <summary>
    /// Marked looks for an exact difference from this colour, so nothing a test draws may have it.
    /// </summary>
    static readonly RColor Background = new(10, 20, 30, 255);

    static (Engine engine, Transform root) Scene()
    {
        var engine = new Engine(new EngineOptions { Seed = 1, ScreenWidth = W, ScreenHeight = H, RethrowErrors = true });
        engine.AddSystem(new UiSystem(engine));
        var canvas = UiFactory.Canvas(engine.Scene, "Canvas1");
        // At constant pixel size one UI unit is one pixel, which lets the tests turn rectangles
        // straight into pixel positions.
        canvas.scaleMode = CanvasScaleMode.ConstantPixelSize;
        return (engine, canvas.transform);
    }

    /// <summary>Draws the engine's UI into an off-screen target and reads it back, top row first.</summary>
    static RColor[,] Render(Engine engine)
    {
        using var renderer = new UiRenderer();
        var target = Raylib.LoadRenderTexture(W, H);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Background);
        renderer.Draw(engine, W, H);
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        // OpenGL keeps a render texture with its bottom row first; without the flip, row 0 would
        // be the bottom of the picture.
        Raylib.ImageFlipVertical(ref image);
        var pixels = new RColor[H, W];
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++) pixels[y, x] = Raylib.GetImageColor(image, x, y);
        // Raylib's image and texture are not managed by the garbage collector and must be released
        // by hand.
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
        return pixels;
    }

    /// <summary>
    /// The right and bottom edges are exclusive, so 0, 0, W, H covers the whole picture.
    /// </summary>
    static int Marked(RColor[,] px, int x0, int y0, int x1, int y1)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (!px[y, x].Equals(Background)) n++;
        return n;
    }

    [Fact]
    public void A_Japanese_text_leaves_letters_inside_its_rectangle_and_nothing_outside()
    {
        var (engine, root) = Scene();
        // 600×80 with its bottom 240 px up: rows 40..120 from the top of the picture.
        UiFactory.Label(root, "title", Vector2.Zero, new(20, 240), new(600, 80), "ゲームスタート 難易度", 48, UiColor.white, TextAnchor.MiddleLeft);
        engine.Scene.Add(root.gameObject);

        var px = Render(engine);

        int inside = Marked(px, 20, 40, 620, 120);
        // The lower bound fails a text that is not drawn; the upper one is 24000, half of the
        // 48000 pixels in the box.
        Assert.InRange(inside, 2000, 600 * 80 / 2); // strokes, not a filled box
        // The empty zones start 10 pixels away from the box, leaving a little room for letters
        // that touch its edge.
        Assert.Equal(0, Marked(px, 0, 130, W, H));
        Assert.Equal(0, Marked(px, 0, 0, W, 30));
        // Eleven letters of 48 px run about 500 px to the right of the left edge, not further.
        Assert.True(Marked(px, 20, 40, 80, 120) > 100 && Marked(px, 560, 40, 620, 120) == 0);
    }

    [Fact]
    public void Images_are_drawn_with_y_up_from_the_bottom_and_fills_cut_them()
    {
        var (engine, root) = Scene();
        UiFactory.Image(root, "corner", Vector2.Zero, new(0, 0), new(100, 50), UiColor.red);
        var gauge = UiFactory.Image(root, "gauge", Vector2.Zero, new(300, 200), new(200, 40), UiColor.green);
        gauge.fillMethod = FillMethod.Horizontal;
        // The gauge spans x 300 to 500, so a quarter fills it up to 350: the pixel at 320 is green
        // and the one at 400 is not.
        gauge.fillAmount = 0.25f;
        engine.Scene.Add(root.gameObject);

        var px = Render(engine);

        Assert.Equal(new RColor(255, 0, 0, 255), px[H - 25, 50]);           // bottom-left corner of the picture
        // This is the corner's place mirrored from top to bottom, which would be red if y ran
        // downwards.
        Assert.Equal(Background, px[25, 50]);
        Assert.Equal(new RColor(0, 255, 0, 255), px[H - 220, 320]);         // inside the first quarter
        Assert.Equal(Background, px[H - 220, 400]);                          // past the fill
    }

    [Fact]
    public void A_list_viewport_clips_its_entries()
    {
        var (engine, root) = Scene();
        var list = UiFactory.ScrollView(root, "list", Vector2.Zero, new(100, 100), new(200, 100));
        // With the panel's own fill and outline hidden, the marked pixels inside the viewport come
        // from the entries.
        list.GetComponent<UiImage>()!.color = UiColor.clear;
        list.GetComponent<UiImage>()!.outlineWidth = 0f;
        // Five entries of 60 make 300, three times the height of the list, so some must be cut
        // off.
        for (int i = 0; i < 5; i++)
            UiFactory.Image(list.content!.transform, "entry" + i, Vector2.Zero, Vector2.Zero, new(0, 60), UiColor.white).raycastTarget = true;
        engine.Scene.Add(root.gameObject);

        var px = Render(engine);

        // The viewport spans y 112..188 from the bottom; entries would run far below it.
        Assert.True(Marked(px, 112, H - 188, 288, H - 112) > 0);
        // The list's bottom edge is at y 100, so from row 260 down the picture must be empty.
        Assert.Equal(0, Marked(px, 0, H - 100, W, H));
    }

    [Fact]
    public void Drawing_a_steady_screen_allocates_nothing_per_frame()
    {
        var (engine, root) = Scene();
        UiFactory.Button(root, ControlNames.playbt, Vector2.Zero, new(20, 20), new(300, 90), "ゲームスタート");
        UiFactory.Slider(root, "bgms", Vector2.Zero, new(20, 150), new(300, 40), 0, 1, false);
        var list = UiFactory.ScrollView(root, "list", Vector2.Zero, new(360, 20), new(260, 300));
        for (int i = 0; i < 6; i++) UiFactory.Button(list.content!.transform, "e" + i, Vector2.Zero, Vector2.Zero, new(0, 60), "衣装" + i);
        var caption = UiFactory.Label(root, "caption", Vector2.Zero, new(20, 250), new(300, 60), "難易度 EASY", 30, UiColor.white);
        // Best fit brings the choice of a text size into the measured frames.
        caption.resizeTextForBestFit = true;
        engine.Scene.Add(root.gameObject);

        using var renderer = new UiRenderer();
        var target = Raylib.LoadRenderTexture(W, H);
        void Frame()
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Background);
            renderer.Draw(engine, W, H);
            Raylib.EndTextureMode();
        }
        // The first frames may build the atlas and let buffers grow; counting starts only after
        // them.
        for (int i = 0; i < 5; i++) Frame();
        // The count covers this thread alone, so work on the test runner's other threads does not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 30; i++) Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The texture is released before the assertions, which would skip this line if they
        // failed.
        Raylib.UnloadRenderTexture(target);

        Assert.Equal(0, allocated);
        // One build after 35 frames shows that unchanged texts do not make the atlas again.
        Assert.Equal(1, renderer.Font.Builds);
    }
}
