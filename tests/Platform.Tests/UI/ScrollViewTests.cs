/*
 * Exercises a scrolling list through simulated fingers, mouse and wheel: stacking, scroll limits,
 * clipping to the viewport, enter and leave events, and the scrollbar thumb. Make builds a list of
 * buttons with click counters, MakeTexts one of texts that size themselves, and both step a frame
 * so that the layout is settled before a test reads it. Tests then feed input through the fixture,
 * which steps frames as it goes, and compare offsets, sizes or recorded events. The screen points
 * used are tied to the geometry set in the two builders, so changing a size there means reworking
 * them.
 */
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.Input;
using Minagiri.Platform.UI;

namespace Minagiri.Tests.UI;

public class ScrollViewTests
{
    // A list at (100, 100) of 400×300 whose viewport (inset 12) spans y 112..388; ten entries of 80 with 8 between.
    static (UiFixture f, ScrollView list, List<Counter> clicks) Make()
    {
        var f = new UiFixture();
        var list = UiFactory.ScrollView(f.Root, "ClothView", Vector2.Zero, new(100, 100), new(400, 300));
        var clicks = new List<Counter>();
        for (int i = 0; i < 10; i++)
        {
            var entry = UiFactory.Button(list.content!.transform, "entry" + i, Vector2.Zero, Vector2.Zero, new(0, 80), "衣装" + i);
            var c = new Counter();
            entry.onClick.AddListener(c.Add);
            clicks.Add(c);
        }
        f.Live(list);
        f.Step();
        return (f, list, clicks);
    }

    /// <summary>
    /// Valid only while the list is unscrolled. The first entry's top is the viewport's top, 388;
    /// each next one is 80 + 8 lower, and 40 is half an entry, so entry 1 is centred at y 260.
    /// </summary>
    static Vector2 EntryCentre(int i) => new(300, 388 - i * 88 - 40);

    [Fact]
    public void Entries_stack_from_the_top_and_a_tap_on_one_clicks_it()
    {
        var (f, list, clicks) = Make();
        // Ten entries and nine gaps make 10 × 80 + 9 × 8 = 872, and the viewport shows 300 - 2 ×
        // 12 = 276, leaving 596 to scroll.
        Assert.Equal(872f - 276f, list.maxScroll, 3);
        f.Tap(EntryCentre(1));
        Assert.Equal(new[] { 0, 1, 0 }, clicks.Take(3).Select(c => c.Count));
    }

    [Fact]
    public void A_drag_that_starts_on_an_entry_scrolls_the_list_with_the_finger_and_clicks_nothing()
    {
        var (f, list, clicks) = Make();
        f.Drag(EntryCentre(1), EntryCentre(1) + new Vector2(0, 100));
        // The offset equals the full finger travel, so no part of the drag is lost before
        // scrolling starts. Moving up, towards larger y, raises the offset.
        Assert.Equal(100f, list.scrollOffset, 3);
        Assert.All(clicks, c => Assert.Equal(0, c.Count));

        f.Drag(EntryCentre(1), EntryCentre(1) + new Vector2(0, 5000));
        // A drag far beyond the content stops at the limit, where the normalized position is 0: it
        // counts from the bottom, while scrollOffset counts from the top.
        Assert.Equal(list.maxScroll, list.scrollOffset, 3);
        Assert.Equal(0f, list.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_mouse_only()
    {
        var (f, list, _) = Make();
        // The list ends at x 500, so this point is beside it.
        f.Engine.Input.pointerPosition = new Vector2(700, 300);
        f.Engine.Input.scrollDelta = -2f;
        f.Step();
        Assert.Equal(0f, list.scrollOffset);

        f.Engine.Input.pointerPosition = EntryCentre(0);
        f.Engine.Input.scrollDelta = -2f;
        f.Step();
        // Two notches down give 120, or 60 units a notch, and a negative delta moves towards the
        // end of the list.
        Assert.Equal(120f, list.scrollOffset, 3);
        f.Step();
        Assert.Equal(120f, list.scrollOffset, 3); // the wheel counts once
    }

    [Fact]
    public void Entries_outside_the_viewport_cannot_be_touched()
    {
        var (f, _, clicks) = Make();
        // Entry 3 spans y 44..124 but the viewport ends at 112.
        Assert.IsType<Button>(f.Ui.ControlAt(new(300, 118)));
        // y 105 lies in the panel's 12-wide margin, so the list itself is hit although entry 3
        // reaches down behind it. The tap at y 60 further down is below the panel altogether.
        Assert.IsType<ScrollView>(f.Ui.ControlAt(new(300, 105)));
        f.Tap(new(300, 105));
        f.Tap(new(300, 60));
        Assert.Equal(0, clicks[3].Count);
    }

    [Fact]
    public void A_finger_or_the_mouse_moving_over_entries_enters_and_leaves_them_in_turn()
    {
        var (f, list, _) = Make();
        var journal = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            var events = list.content!.transform.GetChild(i).gameObject.AddComponent<PointerEvents>();
            // A copy made on each pass, because the handlers run after the loop and would
            // otherwise all see the final value of i.
            string n = i.ToString();
            events.onPointerEnter.AddListener(() => journal.Add("enter" + n));
            events.onPointerExit.AddListener(() => journal.Add("exit" + n));
        }

        f.Engine.Input.pointerPosition = EntryCentre(0);
        f.Step();
        f.Engine.Input.pointerPosition = EntryCentre(1);
        f.Step();
        // The mouse button goes down: finger 0 is the same pointer, so nothing enters twice.
        f.Touch(0, EntryCentre(1), TouchPhase.Began);
        f.Touch(0, EntryCentre(1), TouchPhase.Ended);
        f.Step();
        // With no pointer position the pointer is over nothing, which produces the closing exit1.
        f.Engine.Input.pointerPosition = null;
        f.Step();

        Assert.Equal(new[] { "enter0", "exit0", "enter1", "exit1" }, journal);
    }

    /// <summary>A list at (100, 100) of 400×300 with a 20-wide scrollbar, holding texts of 3 and 2 lines at size 20 (line height 25).</summary>
    static (UiFixture f, ScrollView list, Text first, Text second) MakeTexts()
    {
        var f = new UiFixture();
        var list = UiFactory.ScrollView(f.Root, "QuestScroll", Vector2.Zero, new(100, 100), new(400, 300));
        UiFactory.Scrollbar(list, 20f);
        Text Lines(string name, string text)
        {
            var t = UiFactory.Label(list.content!.transform, name, Vector2.Zero, Vector2.Zero, new(0, 10), text, 20, Color.white, TextAnchor.UpperLeft);
            // Without wrapping only the newlines make lines, so the heights do not depend on the
            // viewport's width.
            t.wrap = false;
            t.heightFromLines = true;
            return t;
        }
        var first = Lines("first", "0- a\n1- b\n0- c\n");
        var second = Lines("second", "2- d\n0- e");
        f.Live(list);
        f.Step();
        return (f, list, first, second);
    }

    [Fact]
    public void Texts_marked_to_stand_as_tall_as_their_lines_stack_by_their_lines()
    {
        var (f, list, first, second) = MakeTexts();
        // The first line counts 20 and each further one 25. The newline that ends the text adds no
        // fourth line, so the height is 70.
        Assert.Equal(20f + 2 * 25f, first.rectTransform.size.Y, 3);
        Assert.Equal(20f + 25f, second.rectTransform.size.Y, 3);
        Assert.Equal(70f + 8f + 45f, list.content!.size.Y, 3);

        first.text = string.Concat(Enumerable.Repeat("0- line\n", 20));
        f.Step();
        Assert.Equal(20f + 19 * 25f, first.rectTransform.size.Y, 3);
        // The viewport is the panel less 12 on each side and the bar's 20 and its gap.
        Assert.Equal(400f - 3 * 12f - 20f, list.viewport!.size.X, 3);
        // Twenty lines stand 495 high, so the content is 495 + 8 + 45 = 548 and 272 of it is out
        // of view.
        Assert.Equal(first.rectTransform.size.Y + 8f + 45f - 276f, list.maxScroll, 3);
    }

    [Fact]
    public void The_scrollbar_thumb_shows_the_share_in_view_and_follows_the_scrolling()
    {
        var (f, list, first, _) = MakeTexts();
        var handle = list.scrollbarHandle!;
        // Everything fits: the thumb fills the bar.
        Assert.Equal((0f, 1f), (handle.anchorMin.Y, handle.anchorMax.Y));

        first.text = string.Concat(Enumerable.Repeat("0- line\n", 40));
        f.Step();
        // Forty lines stand 995 high and the content 1048, so about 0.263 of it is in view. The
        // thumb covers that share from the top of the bar, and from the bottom once fully
        // scrolled.
        float shown = 276f / list.content!.size.Y;
        Assert.Equal(1f - shown, handle.anchorMin.Y, 3);
        Assert.Equal(1f, handle.anchorMax.Y, 3);

        f.Drag(new(250, 250), new(250, 250 + 5000));
        f.Step();
        Assert.Equal(list.maxScroll, list.scrollOffset, 3);
        Assert.Equal((0f, shown), (handle.anchorMin.Y, handle.anchorMax.Y), new ToleranceComparer());
    }

    sealed class ToleranceComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f;
        /// <summary>
        /// Pairs that compare equal must share a hash code, and values within a tolerance may
        /// differ in every bit, so one constant serves them all.
        /// </summary>
        public int GetHashCode((float, float) v) => 0;
    }
}
