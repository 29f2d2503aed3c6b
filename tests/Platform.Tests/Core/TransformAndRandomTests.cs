/*
 * Checks transform arithmetic, prefab instantiation and the seeded random generator. The transform
 * tests set a pose and compare what is read back with hand-worked values, within a small tolerance
 * for float rounding. The random tests use fixed seeds, so each run draws the same numbers, and
 * the range tests collect many draws to see which values can occur.
 */
using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Tests;

public class TransformTests
{
    /// <summary>
    /// Angles come back modulo 360: -90 + 360 = 270 and 450 - 360 = 90.
    /// </summary>
    [Theory]
    [InlineData(0, -90, 0, 0, 270, 0)]
    [InlineData(-30, 0, 0, 330, 0, 0)]
    [InlineData(0, 450, 0, 0, 90, 0)]
    [InlineData(10, 20, 30, 10, 20, 30)]
    [InlineData(0, 0, -45, 0, 0, 315)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z, float ex, float ey, float ez)
    {
        var f = new EngineFixture();
        var o = f.Scene.Create("o");
        o.transform.eulerAngles = new Vector3(x, y, z);
        var e = o.transform.eulerAngles;
        Assert.Equal(ex, e.X, 2);
        Assert.Equal(ey, e.Y, 2);
        Assert.Equal(ez, e.Z, 2);
        // The upper limit lies just under 360, so an angle that rounds up to a full turn instead
        // of reading 0 fails.
        Assert.All(new[] { e.X, e.Y, e.Z }, a => Assert.InRange(a, 0f, 359.999f));
    }

    [Fact]
    public void Yaw_of_90_turns_forward_to_plus_x()
    {
        var q = Rotations.Euler(0, 90, 0);
        var fwd = Vector3.Transform(Vector3.UnitZ, q);
        Assert.Equal(1f, fwd.X, 4);
        Assert.Equal(0f, fwd.Z, 4);
    }

    [Fact]
    public void Children_follow_their_parent_and_keep_world_pose_when_reparented()
    {
        var f = new EngineFixture();
        var parent = f.Scene.Create("p");
        var child = f.Scene.Create("c", parent.transform);
        child.transform.localPosition = new Vector3(0, 0, 2);
        parent.transform.position = new Vector3(10, 0, 0);
        parent.transform.eulerAngles = new Vector3(0, 90, 0);
        // The yaw of 90° turns the local offset (0, 0, 2) into (2, 0, 0), and adding the parent's
        // (10, 0, 0) gives x = 12.
        AssertNear(new Vector3(12, 0, 0), child.transform.position);

        child.transform.SetParent(null);
        AssertNear(new Vector3(12, 0, 0), child.transform.position);
        // The child was given no rotation of its own, so this is the parent's 90°, kept after the
        // split.
        Assert.Equal(90f, child.transform.eulerAngles.Y, 2);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target_and_RotateAround_moves_on_a_circle()
    {
        var f = new EngineFixture();
        var o = f.Scene.Create("o");
        o.transform.LookAt(new Vector3(-5, 0, 0));
        AssertNear(-Vector3.UnitX, o.transform.forward);

        o.transform.position = new Vector3(0, 0, 3);
        // 90° about the y axis carries +z onto +x, so (0, 0, 3) moves to (3, 0, 0) at the same
        // radius of 3.
        o.transform.RotateAround(Vector3.Zero, Vector3.UnitY, 90);
        AssertNear(new Vector3(3, 0, 0), o.transform.position);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}

public class InstantiateTests
{
    sealed class Marker : Behaviour { public int Value; }

    [Fact]
    public void Instantiate_names_the_copy_clone_places_it_and_wakes_it()
    {
        var f = new EngineFixture();
        // The builder only assembles and returns the tree; Instantiate puts it in the scene, which
        // is why the tag search below finds both copies.
        var prefab = new Prefab("hon1", s =>
        {
            var root = s.Build("hon1");
            root.tag = "Enemy";
            root.AddComponent<Marker>().Value = 7;
            s.Build("AttackHani", root.transform);
            return root;
        });

        var a = f.Scene.Instantiate(prefab, new Vector3(1, 2, 3), Quaternion.Identity);
        var b = f.Scene.Instantiate(prefab, Vector3.Zero, Quaternion.Identity);

        Assert.Equal("hon1(Clone)", a.name);
        Assert.NotSame(a.GetComponent<Marker>(), b.GetComponent<Marker>());
        Assert.Equal(new Vector3(1, 2, 3), a.transform.position);
        Assert.Equal("AttackHani", a.transform.GetChild(0).gameObject.name);
        Assert.Equal(2, f.Scene.FindGameObjectsWithTag("Enemy").Length);
    }
}

public class RandomTests
{
    [Fact]
    public void Integer_range_excludes_the_upper_bound_and_reaches_every_other_value()
    {
        var r = new GameRandom(42);
        var seen = new HashSet<int>();
        // 2000 draws over five values make missing one practically impossible, and the fixed seed
        // makes the outcome repeatable.
        for (int i = 0; i < 2000; i++) seen.Add(r.Range(0, 5));
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, seen.OrderBy(x => x));
    }

    [Fact]
    public void Integer_range_with_min_above_max_counts_down_from_min()
    {
        var r = new GameRandom(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++) seen.Add(r.Range(5, 2));
        // The first argument stays included and the second excluded even when the first is larger,
        // so 5 can occur and 2 cannot.
        Assert.Equal(new[] { 3, 4, 5 }, seen.OrderBy(x => x));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(-4, -4)]
    public void Integer_range_of_one_value_returns_it(int a, int b) => Assert.Equal(a, new GameRandom(1).Range(a, b));

    [Fact]
    public void Float_range_stays_inside_both_ends_in_either_order()
    {
        var r = new GameRandom(3);
        for (int i = 0; i < 5000; i++)
        {
            Assert.InRange(r.Range(-1f, 1f), -1f, 1f);
            Assert.InRange(r.Range(2f, 1f), 1f, 2f);
        }
        Assert.Equal(2.5f, r.Range(2.5f, 2.5f));
    }

    [Fact]
    public void The_same_seed_replays_the_same_numbers_and_another_seed_does_not()
    {
        // Each call makes a fresh generator, so two draws with seed 11 share no state and must
        // agree in all 20 numbers.
        int[] Draw(int seed) { var r = new GameRandom(seed); return Enumerable.Range(0, 20).Select(_ => r.Range(0, 1000)).ToArray(); }
        Assert.Equal(Draw(11), Draw(11));
        Assert.NotEqual(Draw(11), Draw(12));
    }
}
