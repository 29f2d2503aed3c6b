using System.Numerics;
using C = Minagiri.Desktop.Characters.HumanChannel;
using J = Minagiri.Desktop.Characters.HumanJoint;

namespace Minagiri.Desktop.Characters;

/// <summary>
/// Builds leaders, soldiers, the jonson figure and ghosts: samples the pose's clip, runs the joint chain
/// hips → spine → chest → neck → head, chest → upper arm → forearm → hand, hips → thigh → shin → foot,
/// then hangs the body shapes, face, hair, outfit pieces, captain marks and weapon on the joints.
/// </summary>
static partial class HumanoidRig
{
    const float CaptainScale = 1.12f;
    const float GhostHover = 0.22f;

    public static CharacterAnchors Build(in CharacterLook look, CharacterPose pose, float time, in Matrix4x4 root, PartBuffer output)
    {
        bool ghost = look.Kind == CharacterKind.Ghost;
        Span<float> v = stackalloc float[(int)C.Count];
        HumanClips.For(pose, look.Weapon).Sample(time, v);

        bool figure = look.Kind == CharacterKind.JonsonFigure;
        var body = figure ? HumanBody.Figure : look.IsGirl ? HumanBody.Girl : HumanBody.Boy;
        var style = figure ? CostumeTable.Jonson : ghost ? CostumeTable.Ghost : CostumeTable.For(look.Costume, look.IsGirl);
        Span<Vector4> paintStore = stackalloc Vector4[(int)Paint.Count];
        var palette = new Palette(paintStore, look, ghost ? 0.7f : 1f);

        float scale = (look.Scale > 0f ? look.Scale : 1f) * (look.IsCaptain ? CaptainScale : 1f);
        var scaled = Matrix4x4.CreateScale(scale) * root;
        // Ghosts float, bobbing once per cycle so that loops still close.
        float hover = ghost ? GhostHover + 0.03f * MathF.Sin(MathF.Tau * time) : 0f;

        Span<Matrix4x4> j = stackalloc Matrix4x4[(int)J.Count];
        Pose(v, body, hover, scaled, j);

        Shapes(output, body, style, j, palette);
        var headFrame = Matrix4x4.CreateScale(body.HeadSize) * Matrix4x4.CreateTranslation(body.HeadCentre) * j[(int)J.Head];
        if (figure)
            Emit.Defs(output, HeadTable.JonsonHead, headFrame, palette);
        else
        {
            Emit.Defs(output, HeadTable.Face, headFrame, palette);
            Emit.Defs(output, HeadTable.Hair(look.Hair, look.IsGirl), headFrame, palette);
        }
        if (ghost) Emit.Def(output, HeadTable.GhostBand, headFrame, palette);
        if (look.Kind == CharacterKind.Leader) Emit.Defs(output, HeadTable.LeaderBand, headFrame, palette);
        foreach (var extra in style.Extras) Emit.Def(output, extra.Part, j[(int)extra.Joint], palette);
        if (look.IsCaptain)
        {
            Emit.Def(output, HeadTable.Headband, headFrame, palette);
            float w = body.UpperArmWidth * 1.35f;
            Emit.Aligned(output, ShapeKind.Capsule, j[(int)J.UpperArmL], new Vector3(0f, -0.08f, 0f), new Vector3(w, w * 1.2f, w), palette[Paint.Gold]);
        }

        var grip = WeaponTable.GripFrame(look.Weapon, body.HandSize) * j[(int)J.HandR];
        Emit.Defs(output, WeaponTable.For(look.Weapon), grip, palette);

        var handL = j[(int)J.HandL].Translation;
        var handR = j[(int)J.HandR].Translation;
        return new CharacterAnchors
        {
            Hand = grip,
            Hold = (handL + handR) * 0.5f + Vector3.TransformNormal(new Vector3(0f, 0.15f, 0f), scaled),
            Top = headFrame.Translation + Vector3.TransformNormal(new Vector3(0f, body.HeadSize * 0.8f, 0f), scaled),
        };
    }

    static void Pose(ReadOnlySpan<float> v, HumanBody b, float hover, in Matrix4x4 root, Span<Matrix4x4> j)
    {
        // Hip offsets are keyed for the school body's legs; shorter legs (the jonson figure) move the hips less.
        float k = b.LegScale;
        j[(int)J.Hips] = JointMath.Child(root, new Vector3(k * v[(int)C.HipX], b.HipHeight + k * v[(int)C.HipY] + hover, k * v[(int)C.HipZ]),
            JointMath.Trunk(v[(int)C.HipPitch], v[(int)C.HipYaw], v[(int)C.HipRoll]));
        j[(int)J.Hem] = JointMath.Child(j[(int)J.Hips], Vector3.Zero,
            JointMath.Limb(0.5f * (v[(int)C.LegFwdL] + v[(int)C.LegFwdR]), 0f, 0f, 1f));
        j[(int)J.Spine] = JointMath.Child(j[(int)J.Hips], new Vector3(0f, b.SpineUp, 0f),
            JointMath.Trunk(v[(int)C.SpinePitch], v[(int)C.SpineYaw], v[(int)C.SpineRoll]));
        j[(int)J.Chest] = JointMath.Child(j[(int)J.Spine], new Vector3(0f, b.ChestUp, 0f),
            JointMath.Trunk(v[(int)C.ChestPitch], v[(int)C.ChestYaw], v[(int)C.ChestRoll]));
        // The neck takes part of the head's turn so a nod bends the neck too.
        j[(int)J.Neck] = JointMath.Child(j[(int)J.Chest], new Vector3(0f, b.NeckUp, 0f),
            JointMath.Trunk(0.4f * v[(int)C.HeadPitch], 0.4f * v[(int)C.HeadYaw], 0.4f * v[(int)C.HeadRoll]));
        j[(int)J.Head] = JointMath.Child(j[(int)J.Neck], new Vector3(0f, b.HeadUp, 0f),
            JointMath.Trunk(0.6f * v[(int)C.HeadPitch], 0.6f * v[(int)C.HeadYaw], 0.6f * v[(int)C.HeadRoll]));

        Arm(v, b, C.ArmFwdL, -1f, j, J.UpperArmL);
        Arm(v, b, C.ArmFwdR, 1f, j, J.UpperArmR);
        Leg(v, b, C.LegFwdL, -1f, j, J.ThighL);
        Leg(v, b, C.LegFwdR, 1f, j, J.ThighR);
    }

    static void Arm(ReadOnlySpan<float> v, HumanBody b, C first, float side, Span<Matrix4x4> j, J upper)
    {
        int c = (int)first, u = (int)upper;
        var socket = new Vector3(side * b.ShoulderSocket.X, b.ShoulderSocket.Y, b.ShoulderSocket.Z);
        j[u] = JointMath.Child(j[(int)J.Chest], socket, JointMath.Limb(v[c], v[c + 1], v[c + 2], side));
        j[u + 1] = JointMath.Child(j[u], new Vector3(0f, -b.UpperArmLength, 0f), JointMath.Hinge(-v[c + 3]));
        j[u + 2] = JointMath.Child(j[u + 1], new Vector3(0f, -b.ForearmLength, 0f), JointMath.Hinge(-v[c + 4]));
    }

    static void Leg(ReadOnlySpan<float> v, HumanBody b, C first, float side, Span<Matrix4x4> j, J thigh)
    {
        int c = (int)first, t = (int)thigh;
        var socket = new Vector3(side * b.HipSocket.X, b.HipSocket.Y, b.HipSocket.Z);
        j[t] = JointMath.Child(j[(int)J.Hips], socket, JointMath.Limb(v[c], v[c + 1], 0f, side));
        j[t + 1] = JointMath.Child(j[t], new Vector3(0f, -b.ThighLength, 0f), JointMath.Hinge(v[c + 2]));
        j[t + 2] = JointMath.Child(j[t + 1], new Vector3(0f, -b.ShinLength, 0f), JointMath.Hinge(v[c + 3]));
    }

    static void Shapes(PartBuffer o, HumanBody b, HumanStyle s, ReadOnlySpan<Matrix4x4> j, in Palette p)
    {
        // Rounded bodies overlapping: a broad chest over a narrower waist over the hips reads as a torso that tapers.
        Emit.Aligned(o, b.TorsoShape, j[(int)J.Hips], new Vector3(0f, -b.PelvisDrop, 0f), b.PelvisSize, p[s.Pelvis]);
        Emit.Aligned(o, b.TorsoShape, j[(int)J.Spine], new Vector3(0f, b.BellySize.Y * 0.4f, 0f), b.BellySize, p[s.Belly]);
        Emit.Aligned(o, b.TorsoShape, j[(int)J.Chest], new Vector3(0f, b.ChestSize.Y * 0.42f, 0f), b.ChestSize, p[s.Chest]);
        Emit.Aligned(o, ShapeKind.Capsule, j[(int)J.Neck], new Vector3(0f, b.HeadUp * 0.5f + 0.01f, 0f),
            new Vector3(b.NeckWidth, b.HeadUp + 0.08f, b.NeckWidth), p[Paint.Skin]);
        Emit.Aligned(o, b.HeadShape, j[(int)J.Head], b.HeadCentre, new Vector3(b.HeadSize), p[Paint.Skin]);

        for (int side = 0; side < 2; side++)
        {
            int u = side == 0 ? (int)J.UpperArmL : (int)J.UpperArmR;
            Limb(o, j[u], b.UpperArmLength, b.UpperArmWidth, 1f, p[s.UpperArm]);
            Limb(o, j[u + 1], b.ForearmLength, b.ForearmWidth, 0.5f, p[s.Forearm]);
            Hand(o, j[u + 2], b.HandSize, p[Paint.Skin]);
            if (!s.HasLegs) continue;
            int t = side == 0 ? (int)J.ThighL : (int)J.ThighR;
            Limb(o, j[t], b.ThighLength, b.ThighWidth, 1f, p[s.Thigh]);
            Limb(o, j[t + 1], b.ShinLength, b.ShinWidth, 0.5f, p[s.Shin]);
            Shoe(o, j[t + 2], b, p[s.Foot]);
        }
    }

    static readonly Matrix4x4 AlongFoot = Matrix4x4.CreateRotationX(MathF.PI * 0.5f);

    /// <summary>A capsule laid along the foot, its sole on the floor: a rounded toe and heel rather than a brick.</summary>
    static void Shoe(PartBuffer o, in Matrix4x4 ankle, HumanBody b, Vector4 color)
    {
        var size = b.FootSize;
        if (b.Blocky)
        {
            Emit.Aligned(o, ShapeKind.Box, ankle, new Vector3(0f, size.Y * 0.5f - b.AnkleHeight, size.Z * 0.2f), size, color);
            return;
        }
        // The capsule's length runs down the foot (its y turned onto z); one diameter serves for the shoe's
        // width and height, as a capsule's round ends need.
        float across = (size.X + size.Y) * 0.5f;
        var local = Matrix4x4.CreateScale(across, size.Z, across) * AlongFoot
                  * Matrix4x4.CreateTranslation(0f, across * 0.5f - b.AnkleHeight, size.Z * 0.2f);
        o.Add(ShapeKind.Capsule, local * ankle, color);
    }

    /// <summary>A palm flattened across the arm's swing and a thumb in front of it, so a fist or a grip
    /// has a shape rather than a ball on the wrist.</summary>
    static void Hand(PartBuffer o, in Matrix4x4 wrist, float size, Vector4 skin)
    {
        Emit.Aligned(o, ShapeKind.Sphere, wrist, new Vector3(0f, -size * 0.5f, 0f), new Vector3(size * 0.72f, size * 1.2f, size), skin);
        Emit.Aligned(o, ShapeKind.Capsule, wrist, new Vector3(0f, -size * 0.32f, size * 0.42f), new Vector3(size * 0.36f, size * 0.72f, size * 0.36f), skin);
    }

    static void Limb(PartBuffer o, in Matrix4x4 joint, float length, float width, float overlap, Vector4 color) =>
        Emit.Segment(o, joint, length, width, overlap, color);
}
