using System.Numerics;
using Minagiri.Desktop.Rendering;

namespace Minagiri.Tests.Rendering;

public class LabelLayoutTests
{
    static ScreenLabel Label(float x, float y, float depth, int slot) =>
        new() { Centre = new Vector2(x, y), Size = new Vector2(60f, 24f), Depth = depth, Slot = slot };

    /// <summary>Closer than a few pixels' space: two numbers side by side would read as one.</summary>
    static bool Overlap(ScreenLabel a, ScreenLabel b) =>
        MathF.Abs(a.Centre.X - b.Centre.X) * 2f < a.Size.X + b.Size.X + 8f && MathF.Abs(a.Centre.Y - b.Centre.Y) * 2f < a.Size.Y + b.Size.Y + 8f;

    [Fact]
    public void Labels_on_one_spot_are_stacked_so_none_covers_another_and_the_nearest_keeps_its_place()
    {
        var labels = new[] { Label(400, 300, 9f, 0), Label(410, 305, 3f, 1), Label(395, 298, 6f, 2), Label(463, 305, 7f, 3) };
        LabelLayout.Place(labels, 1280, 720, 90);
        Assert.All(labels, l => Assert.True(l.Shown));
        var nearest = Array.Find(labels, l => l.Slot == 1);
        Assert.Equal(new Vector2(410, 305), nearest.Centre);
        for (int i = 0; i < labels.Length; i++)
            for (int j = i + 1; j < labels.Length; j++)
                Assert.False(Overlap(labels[i], labels[j]), $"labels {labels[i].Slot} and {labels[j].Slot} overlap");
    }

    [Fact]
    public void A_label_under_a_fixed_part_of_the_hud_moves_clear_of_it_and_the_part_stays()
    {
        // The captain arrow on the edge of the picture, with a captain's number just under it.
        var arrow = new ScreenLabel { Centre = new Vector2(1040, 250), Size = new Vector2(56, 56), Depth = float.NegativeInfinity, Slot = -1, Shown = true, Fixed = true };
        var labels = new[] { Label(1030, 255, 4f, 0), arrow };
        LabelLayout.Place(labels, 1280, 720, 90);
        var number = labels.Single(l => l.Slot == 0);
        var placed = labels.Single(l => l.Slot == -1);
        Assert.True(number.Shown && placed.Shown);
        Assert.Equal(arrow.Centre, placed.Centre);
        Assert.False(Overlap(number, placed));
    }

    [Theory]
    [InlineData(5f, 400f)]      // cut by the left edge
    [InlineData(1278f, 400f)]   // by the right edge
    [InlineData(640f, 20f)]     // up among the morale bars
    [InlineData(640f, 718f)]    // at the bottom edge
    public void A_label_is_kept_whole_inside_the_picture_and_below_the_top_band(float x, float y)
    {
        var labels = new[] { Label(x, y, 5f, 0) };
        LabelLayout.Place(labels, 1280, 720, 90);
        var l = labels[0];
        Assert.True(l.Shown);
        Assert.InRange(l.Centre.X - l.Size.X / 2, 0f, 1280f);
        Assert.InRange(l.Centre.X + l.Size.X / 2, 0f, 1280f);
        Assert.InRange(l.Centre.Y - l.Size.Y / 2, 90f, 720f);
        Assert.InRange(l.Centre.Y + l.Size.Y / 2, 90f, 720f);
    }

    [Fact]
    public void A_label_with_no_free_place_left_is_not_shown()
    {
        // A picture only three labels high: the fourth on the same spot finds nowhere to go.
        var labels = Enumerable.Range(0, 4).Select(i => Label(640, 60, i, i)).ToArray();
        LabelLayout.Place(labels, 1280, 120, 10);
        Assert.Equal(3, labels.Count(l => l.Shown));
        Assert.False(labels.Single(l => l.Slot == 3).Shown);
    }
}
