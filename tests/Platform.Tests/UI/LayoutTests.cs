/*
 * Checks where UI rectangles land in screen pixels once anchors, pivots, canvas scaling, local
 * scale and window size have been applied. A test builds elements under a canvas, makes them live
 * and sets their placement, then lets the layout run, through Ui.Refresh or the frames a tap
 * steps, before it reads the result. The origin is the bottom-left corner with y upwards, so the
 * expected numbers can be worked out by hand.
 */
using System.Numerics;
using Minagiri.Platform.UI;

namespace Minagiri.Tests.UI;

public class LayoutTests
{
    public static TheoryData<int, int, string, PixelRect> Anchoring => new()
    {
        // hanging from its top-centre, 100 above the middle of the screen
        { 1280, 720, "centre", new PixelRect(540, 360, 200, 100) },
        { 1920, 1080, "centre", new PixelRect(860, 540, 200, 100) },
        // top-right corner, pivot at its own top-right, 20 in from both edges
        { 1280, 720, "top right", new PixelRect(1280 - 20 - 200, 720 - 20 - 100, 200, 100) },
        { 1920, 1080, "top right", new PixelRect(1920 - 20 - 200, 1080 - 20 - 100, 200, 100) },
        // stretched across the bottom quarter, inset 10 on the sides
        { 1280, 720, "bottom band", new PixelRect(10, 0, 1260, 180) },
        { 1920, 1080, "bottom band", new PixelRect(10, 0, 1900, 270) },
    };

    [Theory]
    [MemberData(nameof(Anchoring))]
    public void Anchors_and_pivot_place_the_rectangle_on_any_screen(int w, int h, string how, PixelRect expected)
    {
        var f = new UiFixture(w, h);
        // The name also picks the case below; a row whose name has no case would keep this 200×100
        // rectangle in the bottom-left corner.
        var r = f.Live(UiFactory.Group(f.Root, how, Vector2.Zero, Vector2.Zero, new(200, 100)));
        switch (how)
        {
            // The pivot is set after Place because Place moves it to the anchor, which the
            // top-right case relies on. At 1280×720 the pivot lands at (640, 460), so the
            // rectangle starts at (540, 360).
            case "centre": r.Place(new(0.5f), new(0, 100), new(200, 100)); r.pivot = new(0.5f, 1f); break;
            case "top right": r.Place(new(1f), new(-20, -20), new(200, 100)); break;
            case "bottom band":
                // With the anchors apart, sizeDelta is added to the span between them: 1280 - 20 =
                // 1260 wide and 0.25 × 720 + 0 = 180 high.
                r.anchorMin = new(0, 0); r.anchorMax = new(1, 0.25f); r.pivot = new(0.5f, 0);
                r.anchoredPosition = Vector2.Zero; r.sizeDelta = new(-20, 0);
                break;
        }
        f.Ui.Refresh();
        Assert.Equal(expected, r.screenRect);
    }

    /// <summary>
    /// The scales follow from a 1920×1080 reference. At 2560×1080 the ratios are 1.3333 by width
    /// and 1 by height, and a match of 0.5 gives their geometric mean, 1.1547, not the average.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.5f, 1f)]
    [InlineData(960, 540, 0.5f, 0.5f)]
    [InlineData(2560, 1080, 0f, 1.3333f)]
    [InlineData(2560, 1080, 1f, 1f)]
    [InlineData(2560, 1080, 0.5f, 1.1547f)]
    public void A_canvas_scales_with_the_screen_matching_width_height_or_between(int w, int h, float match, float scale)
    {
        var f = new UiFixture(w, h);
        var c = f.AddCanvas("scaled", 0);
        c.scaleMode = CanvasScaleMode.ScaleWithScreenSize;
        c.matchWidthOrHeight = match;
        var r = f.Live(UiFactory.Group(c.transform, "box", Vector2.Zero, new(100, 50), new(200, 100)));
        f.Ui.Refresh();
        Assert.Equal(scale, c.scaleFactor, 3);
        Assert.Equal(100 * scale, r.screenRect.x, tolerance: 0.05);
        Assert.Equal(200 * scale, r.screenRect.width, tolerance: 0.05);
    }

    [Fact]
    public void Local_scale_grows_an_element_and_its_children_about_the_pivot()
    {
        var f = new UiFixture();
        var button = UiFactory.Group(f.Root, "attack", new(0.5f), Vector2.Zero, new(200, 100));
        var child = UiFactory.Group(button.transform, "icon", Vector2.Zero, Vector2.Zero, new(20, 10));
        f.Live(button);
        button.transform.localScale = new Vector3(1.5f, 1.5f, 1f);
        f.Ui.Refresh();
        // The pivot stays at the screen centre (640, 360), so 300×150 starts at 640 - 150 and 360
        // - 75; the child keeps to the scaled corner.
        Assert.Equal(new PixelRect(490, 285, 300, 150), button.screenRect);
        Assert.Equal(new PixelRect(490, 285, 30, 15), child.screenRect);
    }

    [Fact]
    public void Setting_the_screen_position_puts_the_pivot_there_whatever_the_anchors()
    {
        // How the on-screen buttons are laid out on a grid of twentieths of the screen.
        var f = new UiFixture(1920, 1080);
        var panel = UiFactory.Group(f.Root, "HUD", new(1f, 0f), new(-100, 40), new(600, 400));
        var button = UiFactory.Group(panel.transform, "attack", new(0.5f), Vector2.Zero, new(180, 180));
        f.Live(panel);
        button.position = new Vector2(15.3f * 96, 5 * 54);
        f.Ui.Refresh();
        Assert.Equal(new Vector2(15.3f * 96, 270), button.screenRect.center);
        Assert.Equal(new Vector2(15.3f * 96, 270), button.position);
    }

    [Fact]
    public void Resizing_the_window_moves_anchored_controls_with_it()
    {
        var f = new UiFixture(1280, 720);
        var (button, clicks) = f.Button("settings", 0, 0);
        var r = button.GetComponent<UiRect>()!;
        r.Place(new(1f), new(-10, -10), new(200, 100));
        f.Engine.Screen.Resize(1600, 900);
        // After the resize the button spans x 1390..1590 and y 790..890; at the old size it ended
        // at x 1270, so this tap hits only if the layout followed.
        f.Tap(new(1500, 840));
        Assert.Equal(1, clicks.Count);
    }
}
