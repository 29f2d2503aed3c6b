using Minagiri.Platform;
using Minagiri.Platform.UI;
using Minagiri.Progress;

namespace Minagiri.Tests.Menus;

/// <summary>
/// A desktop window can be any size: at common and uncommon shapes the front menu's blocks keep apart
/// and stay wholly on the screen.
/// </summary>
public class FrontMenuLayoutTests
{
    /// <summary>The blocks the front menu shows at once, each drawn as one piece.</summary>
    static readonly string[] Blocks =
    [
        ControlNames.Logo, ControlNames.Title, ControlNames.Menu, ControlNames.playerchangeDown, ControlNames.playerchangeUp, ControlNames.NamePlate,
        ControlNames.NowEasy, ControlNames.playbt, ControlNames.SettingButton,
    ];

    [Theory]
    [InlineData(800, 600, false)]
    [InlineData(1024, 768, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(2400, 1080, false)]
    [InlineData(800, 600, true)]
    [InlineData(2400, 1080, true)]
    public void The_menu_blocks_neither_overlap_nor_leave_the_screen(int width, int height, bool resized)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(Tutorial.play, TutorialStep.Finished);
        // A resized window lays the menu out again: it starts at a size of the other extreme first.
        (int w, int h) start = !resized ? (width, height) : width < 1280 ? (2400, 1080) : (800, 600);
        using var game = HeadlessGame.Start(store, screenWidth: start.w, screenHeight: start.h);
        game.Step(2);
        if (resized)
        {
            game.Engine.Screen.Resize(width, height);
            game.Step(2);
        }
        var rects = Blocks.Select(name =>
        {
            var block = game.Find(name)!;
            Assert.True(block.activeInHierarchy, $"{name} shows on the menu");
            return (name, rect: block.GetComponent<UiRect>()!.screenRect);
        }).ToList();

        foreach (var (name, r) in rects)
            Assert.True(r.x >= 0f && r.y >= 0f && r.xMax <= width && r.yMax <= height, $"{name} {r} stays on the {width}x{height} screen");
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
            {
                var overlap = rects[i].rect.Intersect(rects[j].rect);
                Assert.True(overlap.width <= 0f || overlap.height <= 0f,
                    $"{rects[i].name} {rects[i].rect} and {rects[j].name} {rects[j].rect} overlap at {width}x{height}");
            }
    }
}
