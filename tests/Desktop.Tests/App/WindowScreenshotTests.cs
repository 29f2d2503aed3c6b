/*
 * Launches the game with a temporary save, has it write a screenshot, and judges the picture by
 * its size and its number of distinct colours. A second theory checks that bad options end in the
 * usage text and exit code 2. Both go through GameProcess, and each case has its own folder,
 * deleted in Dispose.
 */
using Raylib_cs;

namespace Minagiri.Tests;

/// <summary>Runs the real executable in a window (./test provides a virtual display) and looks at its picture.</summary>
public sealed class WindowScreenshotTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("minagiri-shot-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [Theory]
    [InlineData("game", 40)]
    [InlineData("demo", 400)]
    public void The_window_renders_a_picture_that_is_not_blank(string scene, int minimumColours)
    {
        // Fails early with advice, since without a display the game's own error would be harder to
        // read.
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "window tests need a display; run them through ./test, which starts a virtual one");
        var shot = Path.Combine(dir, "shot.png");

        var args = new List<string> { "--store", Path.Combine(dir, "p.db"), "--screenshot", shot, "--frames", "30" };
        if (scene == "demo") args.Add("--demo");

        var (code, output) = GameProcess.Run(args.ToArray());

        Assert.True(code == 0, $"the game exited with {code}: {output}");
        // The pixels live in native memory that the garbage collector does not manage, hence the
        // unload in the finally block.
        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal(1280, image.Width);
            Assert.Equal(720, image.Height);
            var colours = new HashSet<(byte, byte, byte)>();
            // Sampling every 16th pixel gives 80 by 45, or 3600, samples. A picture of one flat
            // colour yields a count of 1, far below either minimum.
            for (int y = 0; y < image.Height; y += 16)
                for (int x = 0; x < image.Width; x += 16)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colours.Add((c.R, c.G, c.B));
                }
            Assert.True(colours.Count > minimumColours, $"only {colours.Count} distinct colours: the picture looks blank");
        }
        finally { Raylib.UnloadImage(image); }
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "0")]
    public void A_bad_option_prints_the_usage_and_exits_with_2(params string[] args)
    {
        var (code, output) = GameProcess.Run(args);
        Assert.Equal(2, code);
        Assert.Contains("usage: minagiri", output);
    }
}
