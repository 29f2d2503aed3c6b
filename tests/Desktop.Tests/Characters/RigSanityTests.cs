/*
 * Sweeps kinds, poses, weapons and times through the rig and checks broad limits rather than exact
 * shapes: finite numbers, plausible size, nothing sinking through the floor. Outside the gallery
 * test, bodies are built at the identity root, so their bounds can be read directly as distances
 * from the origin. The gallery test measures the entries at their own roots and then the combined
 * build.
 */
using System.Numerics;
using Minagiri.Desktop.Characters;
using static Minagiri.Tests.Characters.RigFixture;

namespace Minagiri.Tests.Characters;

public sealed class RigSanityTests
{
    /// <summary>
    /// Whatever the rig does not class as humanoid gets the wider limits.
    /// </summary>
    static bool IsAnimal(CharacterKind kind) => !CharacterRig.IsHumanoid(kind);

    [Theory]
    [MemberData(nameof(Kinds), MemberType = typeof(RigFixture))]
    public void Every_pose_builds_finite_parts_inside_a_sane_box_and_above_the_floor(CharacterKind kind)
    {
        var look = ForKind(kind);
        // A humanoid is at most a jump and outstretched arms (with a mop) away from its root; an elephant is bigger.
        float reach = IsAnimal(kind) ? 3.5f : 2.2f, top = IsAnimal(kind) ? 4f : 2.6f;
        foreach (var pose in Enum.GetValues<CharacterPose>())
        {
            // Steps of 0.05 include both ends, so an action's final held pose is checked too.
            for (int i = 0; i <= 20; i++)
            {
                var parts = Build(look, pose, i / 20f);
                Assert.InRange(parts.Length, 10, 40);
                foreach (var p in parts)
                {
                    Assert.True(IsFinite(p.World), $"{kind} {pose} t={i / 20f}: non-finite matrix");
                    // One NaN or infinite channel makes the sum non-finite, so a single test
                    // covers all four.
                    Assert.True(float.IsFinite(p.Color.X + p.Color.Y + p.Color.Z + p.Color.W), $"{kind} {pose}: colour");
                    Assert.InRange(p.Color.W, 0.5f, 1f);
                }
                var (min, max) = Bounds(parts);
                string at = $"{kind} {pose} t={i / 20f}: {min} .. {max}";
                // Feet, skirts and hair may press a little into the floor, but nothing sinks through it.
                Assert.True(min.Y > -0.04f, at);
                Assert.True(max.Y < top, at);
                // The minimum sides are negated to turn them into distances, and the farthest of
                // the four horizontal sides is the one held to reach.
                Assert.True(MathF.Max(MathF.Max(-min.X, max.X), MathF.Max(-min.Z, max.Z)) < reach, at);
            }
        }
    }

    public static TheoryData<HeldWeapon> Weapons()
    {
        var data = new TheoryData<HeldWeapon>();
        foreach (var w in Enum.GetValues<HeldWeapon>()) data.Add(w);
        return data;
    }

    [Theory]
    [MemberData(nameof(Weapons))]
    public void Every_weapon_stays_out_of_the_floor_in_every_pose(HeldWeapon weapon)
    {
        // Guns are for the school bodies; the jonson figure fights hand to hand.
        var bodies = WeaponTable.IsGun(weapon) ? new[] { Girl, Boy } : new[] { Girl, Boy, CharacterLook.Jonson(Faction.Taichi) };
        foreach (var body in bodies)
            foreach (var pose in Enum.GetValues<CharacterPose>())
                for (int i = 0; i <= 20; i++)
                {
                    var (min, _) = Bounds(Build(With(body, weapon), pose, i / 20f));
                    Assert.True(min.Y > -0.04f, $"{body.Kind} with {weapon}, {pose} t={i / 20f}: {min.Y}");
                }
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-3.25f)]
    [InlineData(41.5f)]
    public void Odd_times_still_give_a_finite_pose(float time)
    {
        // Walk loops and KnockDown plays once, so odd times go through both the wrapping and the
        // holding of time.
        foreach (var kind in Enum.GetValues<CharacterKind>())
            foreach (var pose in new[] { CharacterPose.Walk, CharacterPose.KnockDown })
                foreach (var p in Build(ForKind(kind), pose, time))
                    Assert.True(IsFinite(p.World), $"{kind} {pose} at {time}");
    }

    [Fact]
    public void A_default_look_is_drawn_at_full_size_in_the_first_costume()
    {
        // A zeroed look carries no proportions, so the rig itself must produce the 1.5 to 1.7 m
        // height.
        var look = default(CharacterLook);
        var parts = Build(look, CharacterPose.Idle, 0f);
        var (min, max) = Bounds(parts);
        Assert.InRange(max.Y - min.Y, 1.5f, 1.7f);
        var blazer = Build(CharacterLook.Leader(Faction.Taichi, 1, 0, Vector3.Zero), CharacterPose.Idle, 0f);
        // Only the number of parts is compared, so the two looks may differ in colour.
        Assert.Equal(blazer.Length, parts.Length);
    }

    [Fact]
    public void The_gallery_shows_every_kind_costume_and_hair_style_standing_apart()
    {
        var entries = CharacterGallery.Entries;
        foreach (var kind in Enum.GetValues<CharacterKind>())
            Assert.Contains(entries, e => e.Look.Kind == kind);
        foreach (var costume in Enum.GetValues<Costume>())
            Assert.Contains(entries, e => CharacterRig.IsHumanoid(e.Look.Kind) && e.Look.Costume == costume);
        foreach (var hair in Enum.GetValues<HairStyle>())
            Assert.Contains(entries, e => e.Look.Kind == CharacterKind.Leader && e.Look.Hair == hair);
        Assert.True(entries.Select(e => e.Pose).Distinct().Count() >= 15);

        // Neighbours never overlap, so the picture reads.
        var boxes = entries.Select(e => Bounds(Build(e.Look, e.Pose, 0.3f, e.Root))).ToArray();
        for (int i = 0; i < boxes.Length; i++)
            for (int j = i + 1; j < boxes.Length; j++)
            {
                var (a, b) = (boxes[i], boxes[j]);
                // A gap on either x or z is enough and height is ignored, so no entry may stand
                // above another; boxes that just touch, such as x 0..1 and 1..2, count as apart.
                bool apart = a.Max.X <= b.Min.X || b.Max.X <= a.Min.X || a.Max.Z <= b.Min.Z || b.Max.Z <= a.Min.Z;
                Assert.True(apart, $"gallery entries {i} and {j} overlap");
            }

        var buffer = new PartBuffer();
        CharacterGallery.Build(buffer);
        Assert.Equal(boxes.Length, entries.Count);
        buffer.GetBounds(0, out var min, out _);
        // The box covers the whole gallery, so one part of one entry reaching down to -0.04 fails
        // this.
        Assert.True(min.Y > -0.04f);
    }
}
