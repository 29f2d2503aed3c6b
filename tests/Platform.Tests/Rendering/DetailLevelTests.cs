/*
 * Checks how an LODGroup picks which renderers are seen from the camera's distance. Tests place a
 * group and its renderers in a RenderFixture, run a step, then read currentLevel and isVisible,
 * which are updated by the step. Tree supplies the shared setup of a near level up to 15 and a far
 * level up to 40.
 */
using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Tests;

public class DetailLevelTests
{
    static (RenderFixture f, LODGroup group, MeshRenderer near, MeshRenderer far) Tree(float z)
    {
        var f = new RenderFixture();
        // Far beyond the distances used with Tree, so a hidden renderer was hidden by its level
        // and not cut off by the camera.
        f.Camera.farClipPlane = 500f;
        var root = f.Scene.Build("tree");
        root.transform.position = new Vector3(0f, 0f, z);
        var group = root.AddComponent<LODGroup>();
        MeshRenderer Level(string name, MeshKind kind)
        {
            var o = f.Scene.Build(name, root.transform);
            var r = o.AddComponent<MeshRenderer>();
            r.mesh = kind;
            return r;
        }
        var near = Level("detailed", MeshKind.Sphere);
        var far = Level("plain", MeshKind.Cube);
        group.SetLODs(new LODLevel(15f, new[] { near }), new LODLevel(40f, new[] { far }));
        f.Scene.Add(root);
        return (f, group, near, far);
    }

    /// <summary>
    /// A distance equal to a level's limit still belongs to that level, as 15 gives level 0. Past
    /// the last limit, as at 60, the level is -1 and nothing is seen.
    /// </summary>
    [Theory]
    [InlineData(5f, 0, true, false)]
    [InlineData(15f, 0, true, false)]
    [InlineData(25f, 1, false, true)]
    [InlineData(60f, -1, false, false)]
    public void The_level_follows_the_camera_distance(float z, int level, bool nearSeen, bool farSeen)
    {
        var (f, group, near, far) = Tree(z);
        f.Step();
        Assert.Equal(level, group.currentLevel);
        Assert.Equal(nearSeen, near.isVisible);
        Assert.Equal(farSeen, far.isVisible);
        Assert.True(near.enabled && far.enabled); // the game's switches are left alone
    }

    [Fact]
    public void Levels_switch_back_as_the_camera_comes_closer()
    {
        var (f, group, near, _) = Tree(60f);
        f.Step();
        Assert.False(near.isVisible);
        // The tree stays at z 60, so the distance falls to 10, inside the first level's 15.
        f.Camera.transform.position = new Vector3(0f, 0f, 50f);
        f.Step();
        Assert.Equal(0, group.currentLevel);
        Assert.True(near.isVisible);
    }

    [Fact]
    public void A_switched_off_group_shows_its_first_level_at_any_distance()
    {
        var (f, group, near, far) = Tree(60f);
        group.enabled = false;
        f.Camera.farClipPlane = 1000f;
        f.Step();
        Assert.Equal(0, group.currentLevel);
        Assert.True(near.isVisible);
        Assert.False(far.isVisible);
    }

    [Fact]
    public void A_group_that_goes_inactive_lets_its_renderers_show_again()
    {
        var f = new RenderFixture();
        f.Camera.farClipPlane = 100f;
        var near = f.Shape(new Vector3(0f, 0f, 25f), MeshKind.Sphere);
        var far = f.Shape(new Vector3(0f, 0f, 25f));
        var group = f.Add<LODGroup>(new Vector3(0f, 0f, 25f), "switch");
        group.SetLODs(new LODLevel(15f, new[] { near }), new LODLevel(40f, new[] { far }));
        f.Step();
        Assert.False(near.isVisible);

        // The renderers are built apart from the group's object, so deactivating it does not
        // deactivate them. Both must show, even the near one that was hidden at distance 25.
        group.gameObject.SetActive(false);
        f.Step();
        Assert.True(near.isVisible && far.isVisible);
    }

    [Fact]
    public void Level_distances_must_rise()
    {
        var f = new RenderFixture();
        var g = f.Add<LODGroup>(Vector3.Zero);
        var r = f.Shape(Vector3.Zero);
        // Equal distances are refused too: 20 followed by 20 throws, so each level needs a
        // strictly greater distance than the one before.
        Assert.Throws<ArgumentException>(() => g.SetLODs(new LODLevel(20f, new[] { r }), new LODLevel(20f, new[] { r })));
    }
}
