/*
 * Checks how sliders and gauges turn assigned values, finger positions and calls by name into a
 * value, and when they notify. Make builds a live slider and records each notification in a list,
 * so a test can tell a silent change from an announced one. The track is 400 pixels long, so on
 * the default range of 0 to 100 a finger at x stands for (x - 100) / 4.
 */
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Tests.UI;

public class SliderTests
{
    static (UiFixture f, Slider slider, List<float> seen) Make(float min = 0, float max = 100, bool whole = false)
    {
        var f = new UiFixture();
        // The track runs from x 100 to 500 (the handle area is inset by 0.3 × height on each side).
        var s = f.Live(UiFactory.Slider(f.Root, "bgms", Vector2.Zero, new(100 - 12, 100), new(400 + 24, 40), min, max, whole));
        var seen = new List<float>();
        s.onValueChanged.AddListener(seen.Add);
        f.Step();
        return (f, s, seen);
    }

    [Fact]
    public void Setting_the_value_runs_the_handler_once_and_not_again_for_the_same_value()
    {
        var (_, s, seen) = Make();
        s.value = 30f;
        s.value = 30f;
        // Changes the value but leaves the list alone, so only the first assignment shows up in
        // it.
        s.SetValueWithoutNotify(40f);
        Assert.Equal(new[] { 30f }, seen);
        Assert.Equal(40f, s.value);
    }

    [Theory]
    [InlineData(0f, 100f, false, 150f, 100f)]
    [InlineData(0f, 100f, false, -5f, 0f)]
    [InlineData(30f, 120f, true, 29.9f, 30f)]
    [InlineData(30f, 120f, true, 59.6f, 60f)]
    [InlineData(0f, 2f, true, 1.5f, 2f)]
    public void The_value_is_clamped_to_the_range_and_rounded_for_whole_numbers(float min, float max, bool whole, float set, float expected)
    {
        var (_, s, _) = Make(min, max, whole);
        s.value = set;
        Assert.Equal(expected, s.value);
    }

    [Fact]
    public void Lowering_the_maximum_below_the_value_pulls_the_value_down_and_notifies()
    {
        var (_, s, seen) = Make();
        s.value = 80f;
        s.maxValue = 50f;
        Assert.Equal(new[] { 80f, 50f }, seen);
    }

    [Fact]
    public void Dragging_along_the_track_moves_the_value_with_the_finger()
    {
        var (f, s, seen) = Make();
        // The finger goes down at x 200, which already sets 25, then passes 50 on its way to 75.
        // It is not lifted, so the value is read in mid-drag.
        f.Drag(new(200, 120), new(400, 120), moves: 2, lift: false);
        Assert.Equal(75f, s.value, 3);
        // x 900 is past the track's end at 500, so the value stops at the maximum.
        f.Drag(new(400, 120), new(900, 120), moves: 1);
        Assert.Equal(100f, s.value);
        Assert.Equal(25f, seen[0], 3);
        Assert.Equal(100f, seen[^1]);
        Assert.Same(s, f.Ui.ControlAt(new(300, 120)));
    }

    [Fact]
    public void A_gauge_shows_its_value_as_the_fill_and_ignores_fingers()
    {
        var f = new UiFixture();
        var g = f.Live(UiFactory.Gauge(f.Root, "gauge", Vector2.Zero, new(100, 100), new(400, 30), Color.green, max: 200f));
        g.value = 50f;
        f.Drag(new(150, 115), new(480, 115));
        f.Step();
        Assert.Equal(50f, g.value);
        // 50 of 200 fills a quarter of the 400-wide gauge.
        Assert.Equal(100f, g.fillRect!.screenRect.width, 3);
        Assert.False(f.Ui.SetSlider("gauge", 10f));
        Assert.Equal(50f, g.value);
    }

    [Fact]
    public void SetSlider_moves_the_named_slider_as_the_player_would()
    {
        var (f, s, seen) = Make(0, 60, whole: true);
        Assert.True(f.Ui.SetSlider("bgms", 29.9f));
        Assert.False(f.Ui.SetSlider("seSli", 1f));
        // 29.9 is rounded to 30 as for a direct assignment, with one notification; the unknown
        // name changes nothing.
        Assert.Equal((30f, 1), (s.value, seen.Count));
    }
}
