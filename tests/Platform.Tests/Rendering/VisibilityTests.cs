/*
 * Checks which renderers count as visible, which camera is the main one, and how world points map
 * to the screen. Tests place shapes around the fixture's camera, which stands at the origin with a
 * 60° vertical view and a far clip of 20, then call Step, since isVisible is worked out when a
 * frame ends. After any change to a transform, a camera or an enabled flag, another Step is needed
 * before reading it again. The expected values follow from those camera settings, so changing them
 * in RenderFixture moves the limits used here.
 */
using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Tests;

/// <summary>
/// Tests in one xUnit collection do not run at the same time as each other, which keeps this class
/// apart from others that count allocations.
/// </summary>
[Collection(AllocationCounting.Name)]
public class VisibilityTests
{
    /// <summary>
    /// Each case is a unit cube reaching 0.5 from its centre. At z = 20.4 its near face is at 19.9,
    /// inside the far clip, while at 25 it is at 24.5; at y = 8 its underside, 7.5, is still above
    /// the view's edge.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]       // straight ahead
    [InlineData(0f, 0f, -10f, false)]     // behind the camera
    [InlineData(0f, 0f, 25f, false)]      // beyond the far clip of 20
    [InlineData(0f, 0f, 20.4f, true)]     // its front half is still inside the far clip
    [InlineData(0f, 0f, 0.05f, true)]     // straddling the near plane
    [InlineData(0f, 8f, 10f, false)]      // above the 60° vertical view (tan 30° × 10 ≈ 5.8)
    [InlineData(9f, 0f, 10f, true)]       // to the side, inside the wider 16:9 horizontal view (≈ 10.3)
    [InlineData(-12f, 0f, 10f, false)]    // past the left edge
    public void A_renderer_is_visible_only_when_its_bounds_reach_into_the_view(float x, float y, float z, bool expected)
    {
        var f = new RenderFixture();
        var r = f.Shape(new Vector3(x, y, z));
        f.Step();
        Assert.Equal(expected, r.isVisible);
    }

    [Fact]
    public void Visibility_follows_the_camera_as_it_turns()
    {
        var f = new RenderFixture();
        var behind = f.Shape(new Vector3(0f, 0f, -10f));
        f.Step();
        Assert.False(behind.isVisible);

        f.Camera.transform.eulerAngles = new Vector3(0f, 180f, 0f);
        f.Step();
        Assert.True(behind.isVisible);
    }

    [Fact]
    public void A_large_shape_is_seen_while_its_middle_is_out_of_view()
    {
        var f = new RenderFixture();
        // Centred 3 m behind the camera, a cube of size 8 reaches 4 m each way and so ends 1 m in
        // front of it. A test of the centre alone would hide it.
        var wall = f.Shape(new Vector3(0f, 0f, -3f), size: 8f);
        f.Step();
        Assert.True(wall.isVisible);
    }

    [Fact]
    public void A_character_stands_on_its_origin_so_it_reaches_up_into_the_view()
    {
        var f = new RenderFixture();
        // The bottom edge of the view passes y = -2.9 five metres ahead.
        var o = f.Scene.Build("soldier");
        o.transform.position = new Vector3(0f, -4.2f, 5f);
        var ch = o.AddComponent<MeshRenderer>();
        ch.mesh = MeshKind.Character;
        f.Scene.Add(o);
        // The box is centred on its position, so its top is at -3.7, below the view's edge. The
        // character's bounds start at the origin and rise from there, which is what brings it into
        // view.
        var box = f.Shape(new Vector3(0.5f, -4.2f, 5f));
        f.Step();
        Assert.True(ch.isVisible);   // the head pokes into the view
        Assert.False(box.isVisible); // a unit box on the same spot does not
    }

    [Fact]
    public void Disabled_renderers_inactive_objects_and_disabled_cameras_see_nothing()
    {
        var f = new RenderFixture();
        var a = f.Shape(new Vector3(0f, 0f, 5f));
        var b = f.Shape(new Vector3(1f, 0f, 5f));
        f.Step();
        Assert.True(a.isVisible && b.isVisible);

        a.enabled = false;
        b.gameObject.SetActive(false);
        f.Step();
        Assert.False(a.isVisible);
        Assert.False(b.isVisible);

        // The renderer is switched back on first, so only the disabled camera can account for it
        // being unseen.
        a.enabled = true;
        f.Camera.enabled = false;
        f.Step();
        Assert.False(a.isVisible);
    }

    [Fact]
    public void Any_enabled_camera_makes_a_renderer_visible()
    {
        var f = new RenderFixture();
        var r = f.Shape(new Vector3(0f, 0f, -10f));
        // From z = -20 and looking along +z, this camera has the shape 10 m ahead, while the main
        // camera has it behind. Switching this one off therefore leaves nobody seeing it.
        var map = f.Add<Camera>(new Vector3(0f, 0f, -20f), "MapCamera");
        f.Step();
        Assert.True(r.isVisible);

        map.enabled = false;
        f.Step();
        Assert.False(r.isVisible);
    }

    [Fact]
    public void Visibility_is_settled_at_the_end_of_the_frame_and_destroyed_renderers_leave_the_world()
    {
        var f = new RenderFixture();
        var r = f.Shape(new Vector3(0f, 0f, 5f));
        // The shape is already listed in the world and in plain view, but no frame has ended yet,
        // so it still reads as not visible.
        Assert.False(r.isVisible);
        Assert.Equal(1, f.World.Renderers.Count);
        f.Step();
        Assert.True(r.isVisible);
        Assert.Equal(1, f.World.VisibleCount);

        f.Scene.Destroy(r.gameObject);
        f.Step();
        Assert.Equal(0, f.World.Renderers.Count);
        Assert.False(r.isVisible);
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_then_the_lowest_depth()
    {
        var f = new RenderFixture();
        var other = f.Add<Camera>(Vector3.Zero, "other");
        // The lower depth does not beat the tag while the tagged camera is enabled; it counts only
        // once that camera drops out.
        other.depth = -5f;
        Assert.Same(f.Camera, f.World.mainCamera);

        f.Camera.enabled = false;
        Assert.Same(other, f.World.mainCamera);
    }

    [Fact]
    public void A_world_point_lands_on_the_screen_from_the_bottom_left()
    {
        var f = new RenderFixture(1600, 900);
        var centre = f.Camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f), 1600, 900);
        Assert.Equal(800f, centre.X, 2);
        Assert.Equal(450f, centre.Y, 2);
        Assert.Equal(10f, centre.Z, 3);

        // Half the height of the view 10 m ahead is 10 × tan 30° ≈ 5.77, and 16:9 makes half the
        // width about 10.26. That point is the view's top right corner, so it must land on (1600,
        // 900), with y growing upwards.
        float top = 10f * MathF.Tan(30f * MathF.PI / 180f);
        var upperRight = f.Camera.WorldToScreenPoint(new Vector3(top * 16f / 9f, top, 10f), 1600, 900);
        Assert.Equal(1600f, upperRight.X, 1);
        Assert.Equal(900f, upperRight.Y, 1);
    }

    [Fact]
    public void The_visibility_pass_allocates_nothing()
    {
        var f = new RenderFixture();
        // Integer division makes a grid of 20 columns, x from -10 to 9, and 25 rows, z from 0 to
        // 24. Some shapes fall inside the view and others beside it or past the far clip.
        for (int i = 0; i < 500; i++) f.Shape(new Vector3(i % 20 - 10, 0f, i / 20), MeshKind.Capsule);
        // A first pass runs before the measurement, so that one-time work such as growing lists is
        // not counted. EndFrame is called directly to leave the rest of Engine.Frame out of the
        // figure.
        f.World.EndFrame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) f.World.EndFrame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a hollow pass: the loop must have both accepted and rejected shapes.
        Assert.InRange(f.World.VisibleCount, 100, 499);
    }
}
