/*
 * Draws small scenes off-screen and judges the scene renderer by the pixels and by its LastFrame
 * counters. Most tests fill a SceneFixture, aim its camera, render, and then look at single pixels
 * or count those of one colour. The last few build their own Engine and drive the render target by
 * hand, because they need a world without a camera, the demo scene, or a measurement around the
 * draw alone. Colours are mostly checked against loose limits, so small shading changes pass while
 * a missing, mirrored or unlit shape does not.
 */
using Minagiri.Content.Effects;
using System.Numerics;
using Minagiri.Desktop.Rendering;
using Minagiri.Platform;
using Minagiri.Tests.UI;
using GameColor = Minagiri.Platform.Color;

namespace Minagiri.Tests.Rendering;

/// <summary>
/// raylib keeps one window and one graphics context for the process, and xunit runs the tests of
/// one collection one after another, so these never draw at the same time as others in it.
/// </summary>
[Collection(RaylibWindowCollection.Name)]
public class SceneRendererTests
{
    [Fact]
    public void A_lit_cube_shows_faces_of_different_brightness_against_the_sky()
    {
        var f = new SceneFixture();
        // The cube reaches 1 from the origin on each axis and the eye is beyond that on all three,
        // so exactly three faces are in view.
        f.Look(new Vector3(2.2f, 1.8f, -2.6f), Vector3.Zero);
        f.Sun.transform.eulerAngles = new Vector3(50f, 30f, 0f);
        f.Shape(MeshKind.Cube, Vector3.Zero, new Vector3(2f), GameColor.white);
        using var renderer = new SceneRenderer();

        var picture = f.Render(renderer);

        // Four colours are the least a correct picture can have: the sky and three differently lit
        // faces.
        Assert.True(picture.Distinct() >= 4, "the picture is nearly uniform");
        Assert.NotEqual(picture[160, 2], picture[160, 90]); // sky above, cube in the middle
        // The three faces in view meet the sun at three different angles.
        int darkest = 255, brightest = 0;
        // Samples a 15 by 15 grid around the middle of the picture. Red alone serves as brightness
        // because the cube is white, and the starting values 255 and 0 let the first sample
        // replace both.
        for (int y = 60; y < 120; y += 4)
            for (int x = 130; x < 190; x += 4)
            {
                darkest = Math.Min(darkest, picture[x, y].R);
                brightest = Math.Max(brightest, picture[x, y].R);
            }
        Assert.True(brightest - darkest > 30, $"the cube's faces are shaded alike ({darkest}..{brightest})");
    }

    [Fact]
    public void A_red_box_reads_red_and_a_blue_one_blue()
    {
        var f = new SceneFixture();
        f.Look(new Vector3(0f, 1f, -5f), Vector3.Zero);
        f.Shape(MeshKind.Cube, new Vector3(-1.2f, 0f, 0f), Vector3.One, GameColor.red);
        f.Shape(MeshKind.Cube, new Vector3(1.2f, 0f, 0f), Vector3.One, GameColor.blue);
        using var renderer = new SceneRenderer();

        var picture = f.Render(renderer);

        Assert.True(picture.Count(Picture.Reddish) > 500);
        Assert.True(picture.Count(Picture.Bluish) > 500);
        // The two boxes have separate materials of different colours, so sharing a call means the
        // colour has to travel with each instance.
        Assert.Equal(1, renderer.LastFrame.DrawCalls); // both boxes in one instanced call
    }

    [Fact]
    public void The_picture_is_not_mirrored_plus_x_is_on_the_right()
    {
        var f = new SceneFixture();
        // Looking along +z with y up, a right-handed view would put +x on the left, so this
        // catches a missing change of handedness.
        f.Look(Vector3.Zero, new Vector3(0f, 0f, 10f));
        f.Shape(MeshKind.Sphere, new Vector3(3f, 0f, 10f), new Vector3(2f), GameColor.red);
        f.Shape(MeshKind.Capsule, new Vector3(-3f, 0f, 10f), new Vector3(1f, 3f, 1f), GameColor.blue);
        using var renderer = new SceneRenderer();

        var picture = f.Render(renderer);

        // Each colour must be plentiful in its own half and wholly absent from the other; a
        // mirrored picture would fail all four checks.
        int half = SceneFixture.W / 2;
        Assert.True(picture.Count(Picture.Reddish, x0: half) > 200);
        Assert.Equal(0, picture.Count(Picture.Reddish, x1: half));
        Assert.True(picture.Count(Picture.Bluish, x1: half) > 200);
        Assert.Equal(0, picture.Count(Picture.Bluish, x0: half));
    }

    [Fact]
    public void The_outside_faces_are_the_ones_drawn()
    {
        // Seen from above with the sun straight down, a box shows its sunlit top; with the wrong faces
        // culled the picture would show the inside of its shaded bottom instead.
        var f = new SceneFixture();
        // The eye is a hair off the vertical, since looking exactly along the up axis would leave
        // the camera's sideways direction undefined.
        f.Look(new Vector3(0f, 6f, -0.01f), Vector3.Zero);
        f.Sun.transform.eulerAngles = new Vector3(90f, 0f, 0f);
        f.Shape(MeshKind.Cube, Vector3.Zero, new Vector3(3f, 1f, 3f), GameColor.white);
        using var renderer = new SceneRenderer();

        var top = f.Render(renderer)[160, 90];

        Assert.True(top.R > 200 && top.G > 200 && top.B > 200, $"the top face reads {top}");
    }

    [Fact]
    public void Masked_and_switched_off_renderers_draw_nothing_and_water_lets_the_floor_show_through()
    {
        var f = new SceneFixture();
        f.Look(new Vector3(0f, 5f, -0.01f), Vector3.Zero);
        // A solid shader ignores alpha: the floor's colour comes with alpha 0, as the soldiers' hair does.
        f.Shape(MeshKind.Plane, Vector3.Zero, new Vector3(20f, 1f, 20f), new GameColor(1f, 0f, 0f, 0f));
        // Green is used only for the two cubes that must stay invisible, so any clearly green
        // pixel means one of them was drawn.
        f.Shape(MeshKind.Cube, new Vector3(-1.5f, 1f, 0f), Vector3.One, GameColor.green, ShaderIds.HairMask);
        f.Shape(MeshKind.Cube, new Vector3(1.5f, 1f, 0f), Vector3.One, GameColor.green).enabled = false;
        f.Shape(MeshKind.Plane, new Vector3(0f, 0.2f, -1.5f), new Vector3(2f, 1f, 1f), new GameColor(0f, 0.2f, 1f, 0.5f), ShaderIds.Water);
        using var renderer = new SceneRenderer();

        var picture = f.Render(renderer);

        Assert.Equal(0, picture.Count(c => c.G > 2 * c.R && c.G > 100));
        Assert.True(Picture.Reddish(picture[40, 90]), $"the floor reads {picture[40, 90]}");
        // World -z points down in this view, so the water at z = -1.5 is found below the middle
        // row, 90.
        var water = picture[160, 135];
        // The water's own colour has no red, so the red here has to come from the floor beneath
        // it.
        Assert.True(water.R > 40 && water.B > 60, $"the water reads {water}: not a blend of red floor and blue water");
    }

    [Fact]
    public void A_crowd_of_characters_is_a_handful_of_draw_calls()
    {
        var f = new SceneFixture();
        f.Look(new Vector3(0f, 12f, -14f), new Vector3(0f, 0f, 4f));
        for (int i = 0; i < 60; i++)
        {
            var o = f.Scene.Build("soldier");
            // Rows of ten, centred on x = 0. The division is between integers: soldier 27 is in
            // column 7 of row 2, at x = 2.5 and z = 3.
            o.transform.position = new Vector3(i % 10 - 4.5f, 0f, i / 10 * 1.5f);
            var r = o.AddComponent<CharacterRenderer>();
            r.poseSource = new StandingPose(new CharacterAppearance { role = CharacterRole.Soldier, team = 1, number = i % 10 }, CharacterPose.Walk);
            f.Scene.Add(o);
        }
        using var renderer = new SceneRenderer();

        var picture = f.Render(renderer);

        // Counts characters, not parts, so all sixty must be in view of this camera.
        Assert.Equal(60, renderer.LastFrame.Characters);
        // Boxes, capsules and spheres at each level the crowd is drawn at, blob shadows, the far pictures.
        Assert.InRange(renderer.LastFrame.DrawCalls, 2, 9);
        Assert.True(renderer.LastFrame.Instances + renderer.LastFrame.Pictured > 60 * 2, "each drawn in parts or as a picture, with its shadow");
        Assert.True(picture.Count(Picture.Reddish) > 300, "honoka's side wears red");
    }

    [Fact]
    public void A_far_crowd_is_drawn_as_pictures_in_its_sides_colours()
    {
        var f = new SceneFixture();
        f.Look(new Vector3(0f, 3f, -4f), new Vector3(0f, 0.8f, 10f));
        for (int i = 0; i < 30; i++)
        {
            var o = f.Scene.Build("soldier");
            // The first row stands 13 units in front of the camera along z, far enough for every
            // soldier to be small in a picture 180 pixels high.
            o.transform.position = new Vector3(i % 10 - 4.5f, 0f, 9f + i / 10 * 1.5f);
            var r = o.AddComponent<CharacterRenderer>();
            r.poseSource = new StandingPose(new CharacterAppearance { role = CharacterRole.Soldier, team = 1, number = i % 10 }, CharacterPose.Run);
            f.Scene.Add(o);
        }
        using var renderer = new SceneRenderer();

        // The pictures of each look are drawn on its first frame in view, one look a frame.
        for (int frame = 0; frame < 8; frame++) f.Render(renderer);
        // All frames go through the same renderer, because it keeps the pictures made in earlier
        // ones; a new renderer would start without them.
        var picture = f.Render(renderer);

        Assert.Equal(30, renderer.LastFrame.Pictured);
        Assert.True(picture.Count(Picture.Reddish) > 150, $"honoka's side wears red: {picture.Count(Picture.Reddish)} red pixels");
    }

    [Fact]
    public void Particles_and_floating_texts_leave_marks_on_the_picture()
    {
        var f = new SceneFixture();
        f.Look(new Vector3(0f, 1f, -4f), new Vector3(0f, 1f, 0f));
        // The empty scene is the baseline. Camera, sun and sky stay as they are until the second
        // picture, so a differing pixel comes from what is added in between.
        var before = f.Render(new SceneRenderer());
        var spark = f.Scene.Build("hit");
        spark.transform.position = new Vector3(-1f, 1f, 0f);
        var p = spark.AddComponent<ParticleSystem>();
        p.Effect = ParticleEffects.Explosion;
        f.Scene.Add(spark);
        // Render does not step the engine, so the effect is moved on by hand to have particles in
        // the air.
        p.Simulate(0.2f);
        var label = f.Scene.Build("GetText");
        // The spark stands left of the middle and the text right of it, which lets the two be told
        // apart by the half their changed pixels fall in.
        label.transform.position = new Vector3(1.2f, 1f, 0f);
        var text = label.AddComponent<FloatingText>();
        text.text = "回復";
        text.size = 0.6f;
        text.color = GameColor.green;
        f.Scene.Add(label);
        using var renderer = new SceneRenderer();

        var after = f.Render(renderer);

        Assert.True(renderer.LastFrame.Particles > 20);
        int changedLeft = 0, changedRight = 0;
        for (int y = 0; y < SceneFixture.H; y++)
            for (int x = 0; x < SceneFixture.W; x++)
                if (!before[x, y].Equals(after[x, y])) { if (x < 160) changedLeft++; else changedRight++; }
        Assert.True(changedLeft > 300, "the explosion left no mark");
        Assert.True(changedRight > 100, "the text left no mark");
        // A change alone could be any mark, so the text's own colour is checked as well.
        Assert.True(after.Count(c => c.G > 150 && c.R < 100 && c.B < 100, x0: 160) > 20, "the text is not green");
    }

    [Fact]
    public void The_sky_follows_its_tint_from_day_to_night()
    {
        var f = new SceneFixture();
        // The camera is tilted a little upwards, which keeps the sampled pixel near the top well
        // inside the sky.
        f.Look(Vector3.Zero, new Vector3(0f, 1f, 3f));
        using var renderer = new SceneRenderer();
        var day = f.Render(renderer)[160, 20];

        var settings = RenderWorld.Of(f.Engine).settings;
        // The tint changes while the renderer lives on, so it has to be read again for each frame
        // and not kept from the first.
        settings.skybox.SetColor("_Tint", new GameColor(0.8f, 0.3f, 0.3f));
        var dusk = f.Render(renderer)[160, 20];
        settings.skybox.SetColor("_Tint", new GameColor(0.02f, 0.02f, 0.02f));
        var night = f.Render(renderer)[160, 20];

        Assert.True(day.B > day.R, $"the day sky reads {day}");
        Assert.True(dusk.R > dusk.B, $"the dusk sky reads {dusk}");
        // Night is a deep blue, not black: far darker than the day, with blue the strongest.
        Assert.True(night.R + night.G + night.B < (day.R + day.G + day.B) / 4, $"the night sky reads {night}");
        Assert.True(night.B >= night.R, $"the night sky reads {night}");
    }

    [Fact]
    public void A_night_lamp_is_painted_by_day_and_glows_at_night_while_a_wall_goes_dark()
    {
        var f = new SceneFixture();
        f.Look(new Vector3(0f, 1f, -5f), Vector3.Zero);
        var yellow = new GameColor(0.95f, 0.85f, 0.3f);
        f.Shape(MeshKind.Cube, new Vector3(-1.2f, 0f, 0f), Vector3.One, yellow);
        f.Shape(MeshKind.Cube, new Vector3(1.2f, 0f, 0f), Vector3.One, yellow, ShaderIds.NightLamp);
        using var renderer = new SceneRenderer();
        // Blue is left out of the test, as yellow is high in red and green only.
        static bool Bright(Raylib_cs.Color c) => c.R > 180 && c.G > 150;

        var day = f.Render(renderer);
        Assert.True(day.Count(Bright, x1: 160) > 300 && day.Count(Bright, x0: 160) > 300, "by day both read as painted yellow");

        // Sky, ambient light and sun are all turned down, since any one left at its day value
        // could keep the plain wall bright.
        var world = RenderWorld.Of(f.Engine);
        world.settings.skybox.SetColor("_Tint", new GameColor(0.01f, 0.01f, 0.01f));
        world.settings.ambientIntensity = 0.2f;
        f.Sun.intensity = 0.2f;
        var night = f.Render(renderer);
        // Both cubes have the same colour and differ only in shader, so the wall on the left is
        // the control for the lamp on the right.
        Assert.Equal(0, night.Count(Bright, x1: 160));
        Assert.True(night.Count(Bright, x0: 160) > 300, "the lamp does not glow at night");
    }

    [Fact]
    public void Without_a_camera_the_frame_is_only_cleared()
    {
        // The box is there to be drawn, so empty counters mean that the missing camera stopped the
        // drawing and not that the scene was bare.
        var engine = new Engine(new EngineOptions { Seed = 1, ScreenWidth = SceneFixture.W, ScreenHeight = SceneFixture.H });
        var o = engine.Scene.Build("box");
        o.AddComponent<MeshRenderer>();
        engine.Scene.Add(o);
        using var renderer = new SceneRenderer();
        // No pixel is read back, so a tiny target will do.
        var target = Raylib_cs.Raylib.LoadRenderTexture(8, 8);
        Raylib_cs.Raylib.BeginTextureMode(target);
        renderer.Draw(engine, 8, 8);
        Raylib_cs.Raylib.EndTextureMode();
        Raylib_cs.Raylib.UnloadRenderTexture(target);
        // The default value has every counter at zero.
        Assert.Equal(default, renderer.LastFrame);
    }

    [Fact]
    public void The_demo_scene_draws_a_crowd_with_effects()
    {
        var engine = new Engine(new EngineOptions { Seed = 1, ScreenWidth = SceneFixture.W, ScreenHeight = SceneFixture.H, RethrowErrors = true });
        RenderDemo.Build(engine.Scene);
        engine.Frame(1f / 60f);
        using var renderer = new SceneRenderer();
        var target = Raylib_cs.Raylib.LoadRenderTexture(SceneFixture.W, SceneFixture.H);
        Raylib_cs.Raylib.BeginTextureMode(target);
        renderer.Draw(engine, SceneFixture.W, SceneFixture.H);
        Raylib_cs.Raylib.EndTextureMode();
        Raylib_cs.Raylib.UnloadRenderTexture(target);

        // More than sixty characters in at most 22 calls is only possible when many share a batch;
        // a call for each character would break the limit at once.
        var stats = renderer.LastFrame;
        Assert.True(stats.Characters > 60, $"{stats.Characters} characters drawn");
        Assert.True(stats.Particles > 50, $"{stats.Particles} particles drawn");
        // A few calls per shape and level (skirts' flares among them): the characters' rimmed batches stand apart from the world's.
        Assert.InRange(stats.DrawCalls, 5, 22);
    }

    [Fact]
    public void Drawing_a_busy_frame_allocates_nothing_once_warm()
    {
        var engine = new Engine(new EngineOptions { Seed = 1, ScreenWidth = SceneFixture.W, ScreenHeight = SceneFixture.H, RethrowErrors = true });
        RenderDemo.Build(engine.Scene);
        using var renderer = new SceneRenderer();
        var target = Raylib_cs.Raylib.LoadRenderTexture(SceneFixture.W, SceneFixture.H);
        long allocated = 0;
        // Warm means every look of the far crowd has its pictures, which are drawn one look a frame.
        const int Warm = 40;
        // Runs 43 frames: 0 to 39 warm the renderer up, and only 40, 41 and 42 are measured.
        for (int frame = 0; frame < Warm + 3; frame++)
        {
            engine.Frame(1f / 60f);
            // Read after the engine's step, so that the game's own allocations are left out. The
            // counter covers this thread only.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Raylib_cs.Raylib.BeginTextureMode(target);
            renderer.Draw(engine, SceneFixture.W, SceneFixture.H);
            Raylib_cs.Raylib.EndTextureMode();
            if (frame >= Warm) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Raylib_cs.Raylib.UnloadRenderTexture(target);
        // The limit is exactly zero over the three frames together, so a single small object,
        // closure or boxed value made while drawing fails the test.
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Stands in for a game character: look, pose and time never change, so a crowd keeps the same
    /// pose in each frame drawn.
    /// </summary>
    sealed class StandingPose(CharacterAppearance look, CharacterPose pose) : ICharacterPoseSource
    {
        public CharacterAppearance Appearance => look;
        public CharacterPose Pose => pose;
        public float PoseTime => 0.25f;
    }
}
