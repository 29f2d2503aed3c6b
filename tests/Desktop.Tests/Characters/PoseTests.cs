/*
 * Checks how poses change over time and where they place a body. The tests build looks at chosen
 * times through RigFixture or CharacterRig and compare the parts, or the hand, hold and top
 * anchors, with limits in metres. Loops is the expected split between repeating poses and actions
 * that play once; it feeds both the check on the rig's own answer and the cycle theory. Time is a
 * fraction of a clip, so 0 to 1 covers one pass.
 */
using System.Numerics;
using Minagiri.Desktop.Characters;
using static Minagiri.Tests.Characters.RigFixture;

namespace Minagiri.Tests.Characters;

public sealed class PoseTests
{
    /// <summary>
    /// A pose added to the enum counts as a play-once action here until it is listed, and
    /// Cycles_loop_and_actions_play_once fails if the rig loops it.
    /// </summary>
    static readonly CharacterPose[] Loops =
    {
        CharacterPose.Idle, CharacterPose.Walk, CharacterPose.Run, CharacterPose.GunAim, CharacterPose.Down,
        CharacterPose.Sit, CharacterPose.Bath, CharacterPose.Cheer, CharacterPose.Fall, CharacterPose.Carry,
    };

    public static TheoryData<CharacterPose> LoopingPoses()
    {
        var data = new TheoryData<CharacterPose>();
        foreach (var p in Loops) data.Add(p);
        return data;
    }

    public static TheoryData<CharacterPose> AllPoses()
    {
        var data = new TheoryData<CharacterPose>();
        foreach (var p in Enum.GetValues<CharacterPose>()) data.Add(p);
        return data;
    }

    [Fact]
    public void Cycles_loop_and_actions_play_once()
    {
        foreach (var pose in Enum.GetValues<CharacterPose>())
            Assert.Equal(Loops.Contains(pose), CharacterRig.Loops(pose));
    }

    [Theory]
    [MemberData(nameof(Kinds), MemberType = typeof(RigFixture))]
    public void Standing_idle_puts_the_feet_on_the_floor(CharacterKind kind)
    {
        // The ghost floats, so it passes here unchecked; its clearance has a test of its own.
        if (kind == CharacterKind.Ghost) return;
        var look = ForKind(kind);
        var (min, _) = Bounds(Build(look, CharacterPose.Idle, 0f));
        Assert.InRange(min.Y, -0.01f, 0.01f);
        // The lowest parts are the feet (or wheels): each one is under the body, not a hand or a weapon.
        var feet = Build(look, CharacterPose.Idle, 0f).Where(p => Bounds(new[] { p }).Min.Y < 0.01f).ToArray();
        // Each part is measured alone, so this counts the parts that reach below 1 cm, not the
        // feet of a skeleton: between two and four may do so.
        Assert.InRange(feet.Length, 2, 4);
        foreach (var f in feet) Assert.True(MathF.Abs(f.World.Translation.X) < 1f);
    }

    [Fact]
    public void A_ghost_floats_clear_of_the_floor_when_upright()
    {
        var (min, _) = Bounds(Build(CharacterLook.Ghost(), CharacterPose.Walk, 0.3f));
        Assert.True(min.Y > 0.2f);
    }

    [Theory]
    [MemberData(nameof(LoopingPoses))]
    public void Cycles_move_and_close(CharacterPose pose)
    {
        foreach (var kind in new[] { CharacterKind.Leader, CharacterKind.JonsonFigure, CharacterKind.Tiger, CharacterKind.Elephant })
        {
            var look = ForKind(kind);
            var start = Build(look, pose, 0f);
            float moved = 0f;
            // Samples 1/8 to 7/8 are each compared with time 0 and the largest change wins, so a
            // pose that is still for part of its loop passes.
            for (int i = 1; i < 8; i++) moved = MathF.Max(moved, Difference(start, Build(look, pose, i / 8f)));
            Assert.True(moved > 0.01f, $"{kind} {pose} stands still");
            // Just before the wrap the pose is back where it began: no pop when the cycle restarts.
            Assert.True(Difference(start, Build(look, pose, 0.999f)) < 0.01f, $"{kind} {pose} does not close");
            // Time 3 is three whole loops, so it must land on the pose at 0 apart from rounding.
            Assert.True(Difference(start, Build(look, pose, 3f)) < 1e-4f);
        }
    }

    [Theory]
    [MemberData(nameof(AllPoses))]
    public void Motion_is_continuous_with_no_jumps_between_close_times(CharacterPose pose)
    {
        foreach (var kind in Enum.GetValues<CharacterKind>())
        {
            var look = ForKind(kind);
            var previous = Build(look, pose, 0f);
            for (int i = 1; i <= 800; i++)
            {
                var next = Build(look, pose, i / 800f);
                // The fastest motion, a rifle's muzzle in the musou spin, covers under 6 cm per 1/800 of a clip.
                Assert.True(Difference(previous, next) < 0.07f, $"{kind} {pose} jumps at t={i / 800f}");
                // Each sample is compared with the one before it, not with the start, so total
                // movement is unlimited and only a sudden step fails.
                previous = next;
            }
        }
    }

    /// <summary>
    /// Each row's neighbours are sampled at their own time 0, so an action that begins or ends in a
    /// loop is matched to the frame where that loop starts.
    /// </summary>
    public static TheoryData<CharacterPose, CharacterPose, CharacterPose> Seams() => new()
    {
        // pose, the pose it starts from, the pose it hands over to
        { CharacterPose.Attack1, CharacterPose.Idle, CharacterPose.Idle },
        { CharacterPose.Attack2, CharacterPose.Idle, CharacterPose.Idle },
        { CharacterPose.Attack3, CharacterPose.Idle, CharacterPose.Idle },
        { CharacterPose.WeaponSwing, CharacterPose.Idle, CharacterPose.Idle },
        { CharacterPose.Throw, CharacterPose.Idle, CharacterPose.Idle },
        { CharacterPose.Musou, CharacterPose.Idle, CharacterPose.Idle },
        { CharacterPose.Flinch, CharacterPose.Idle, CharacterPose.Idle },
        { CharacterPose.Grab, CharacterPose.Idle, CharacterPose.Idle },
        { CharacterPose.Kiss, CharacterPose.Idle, CharacterPose.Idle },
        { CharacterPose.Bow, CharacterPose.Idle, CharacterPose.Idle },
        { CharacterPose.KnockDown, CharacterPose.Idle, CharacterPose.Down },
        { CharacterPose.GetUp, CharacterPose.Down, CharacterPose.Idle },
        { CharacterPose.GunFire, CharacterPose.GunAim, CharacterPose.GunAim },
    };

    [Theory]
    [MemberData(nameof(Seams))]
    public void Actions_join_the_poses_around_them_without_a_pop(CharacterPose pose, CharacterPose from, CharacterPose to)
    {
        foreach (var kind in Enum.GetValues<CharacterKind>())
        {
            var look = ForKind(kind);
            Assert.True(Difference(Build(look, from, 0f), Build(look, pose, 0f)) < 0.02f, $"{kind} {pose} start");
            Assert.True(Difference(Build(look, to, 0f), Build(look, pose, 1f)) < 0.02f, $"{kind} {pose} end");
            // A play-once pose must clamp past its end: time 7 gives the pose at 1, whereas a loop
            // would wrap to its start.
            Assert.True(Difference(Build(look, pose, 1f), Build(look, pose, 7f)) < 1e-6f, $"{kind} {pose} holds its end");
        }
    }

    [Fact]
    public void A_knock_down_ends_lying_and_a_sit_puts_the_hips_at_chair_height()
    {
        var (lyingMin, lyingMax) = Bounds(Build(Girl, CharacterPose.Down, 0f));
        Assert.True(lyingMax.Y < 0.5f, $"lying top {lyingMax.Y}");
        // The lying body stretches along z, so its length shows up there while its top stays under
        // half a metre.
        Assert.True(lyingMax.Z - lyingMin.Z > 1.4f);

        var sitting = Build(Girl, CharacterPose.Sit, 0f);
        var (min, max) = Bounds(sitting);
        Assert.InRange(min.Y, -0.02f, 0.02f);
        Assert.InRange(max.Y, 1.1f, 1.35f);
        // Part 0 is read as the hips, so this relies on the rig adding that part first.
        Assert.InRange(sitting[0].World.Translation.Y, 0.42f, 0.52f);
    }

    [Fact]
    public void Poses_face_forward_along_z_and_follow_the_root()
    {
        // A right-handed thrust: the punching fist and an animal's head both end up ahead of the root.
        var punch = CharacterRig.Build(Girl, CharacterPose.Attack1, 0.4f, Matrix4x4.Identity, new PartBuffer());
        Assert.True(punch.Hand.Translation.Z > 0.3f);
        Assert.True(punch.Hand.Translation.X > 0f, "the right hand is on +x");
        var tiger = CharacterRig.Build(ForKind(CharacterKind.Tiger), CharacterPose.Idle, 0f, Matrix4x4.Identity, new PartBuffer());
        Assert.True(tiger.Hand.Translation.Z > 0.6f);

        var root = Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(10f, 2f, -5f);
        var turned = CharacterRig.Build(Girl, CharacterPose.Attack1, 0.4f, root, new PartBuffer());
        // The hand built at the identity root and then moved by root must match the one built
        // under root, so the root may place the body but not alter its pose.
        var expected = Vector3.Transform(punch.Hand.Translation, root);
        Assert.True(Vector3.Distance(expected, turned.Hand.Translation) < 1e-4f);
        // The quarter turn about y sends +z to +x, so a reach of more than 0.3 ahead of a root at
        // x = 10 passes 10.3.
        Assert.True(turned.Hand.Translation.X > 10.3f, "turned a quarter right, forward is +x");
    }

    [Fact]
    public void Long_guns_are_held_at_the_shoulder_and_hand_guns_at_arm_s_length()
    {
        var pistol = CharacterRig.Build(With(Girl, HeldWeapon.HandGun), CharacterPose.GunAim, 0f, Matrix4x4.Identity, new PartBuffer());
        var rifle = CharacterRig.Build(With(Girl, HeldWeapon.AK), CharacterPose.GunAim, 0f, Matrix4x4.Identity, new PartBuffer());
        Assert.True(pistol.Hand.Translation.Z > rifle.Hand.Translation.Z + 0.05f);
        Assert.True(rifle.Hand.Translation.X > pistol.Hand.Translation.X + 0.1f, "the rifle's elbow is out");
        // Either way the barrel points ahead: the grip frame's forward axis runs along +z.
        foreach (var aim in new[] { pistol, rifle })
        {
            // TransformNormal drops the hand's translation and leaves its direction; after
            // normalising, Z above 0.9 keeps the barrel within about 26° of straight ahead.
            var barrel = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, aim.Hand));
            Assert.True(barrel.Z > 0.9f, $"barrel {barrel}");
        }
    }

    [Fact]
    public void The_anchors_sit_above_the_head_and_between_the_raised_hands()
    {
        // The carrying wrists reach forward to under the leader's hand anchor, where the game holds a lifted
        // desk, at every moment of the loop: the upturned hands stand up from them to the desk's underside.
        var anchor = Minagiri.Content.Leaders.LeaderPrefab.HandAnchor;
        foreach (float t in new[] { 0f, 0.25f, 0.5f })
        {
            var held = CharacterRig.Build(Girl, CharacterPose.Carry, t, Matrix4x4.Identity, new PartBuffer());
            // Hold is taken to lie 15 cm above the wrists, so that is subtracted before comparing
            // them with the anchor: they must be within 6 cm of it in z and less than 25 cm below
            // it.
            var wrists = held.Hold - new Vector3(0f, 0.15f, 0f);
            Assert.True(MathF.Abs(wrists.Z - anchor.Z) < 0.06f && wrists.Y < anchor.Y && wrists.Y > anchor.Y - 0.25f, $"carrying wrists {wrists} at {t}");
        }
        var carry = CharacterRig.Build(Girl, CharacterPose.Carry, 0f, Matrix4x4.Identity, new PartBuffer());
        Assert.InRange(carry.Top.Y, 1.6f, 1.9f);
        var elephant = CharacterRig.Build(ForKind(CharacterKind.Elephant), CharacterPose.Idle, 0f, Matrix4x4.Identity, new PartBuffer());
        Assert.InRange(elephant.Hold.Y, 2.5f, 2.9f);
        Assert.True(elephant.Top.Y > elephant.Hold.Y);
    }
}
