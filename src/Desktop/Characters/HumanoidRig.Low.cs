using System.Numerics;
using C = Minagiri.Desktop.Characters.HumanChannel;
using J = Minagiri.Desktop.Characters.HumanJoint;

namespace Minagiri.Desktop.Characters;

// The crowd's body: the same pose as the full rig in about a dozen pieces. The trunk is one rounded body over
// the hips', each arm one rod from its shoulder to its hand, each leg two, the head keeps its hair's
// main pieces, and of the outfit only what is big enough to see from afar (a skirt, a coat's tails).
// Faces, hands, feet, ties and collars go: at the heights it is drawn they are a pixel or less.
static partial class HumanoidRig
{
    /// <summary>Outfit pieces smaller than this (cubic metres at scale 1) are left off.</summary>
    const float SmallestLowPiece = 0.003f;
    const int LowHairPieces = 2;

    public static void BuildLow(in CharacterLook look, CharacterPose pose, float time, in Matrix4x4 root, PartBuffer output)
    {
        bool ghost = look.Kind == CharacterKind.Ghost;
        Span<float> v = stackalloc float[(int)C.Count];
        HumanClips.For(pose, look.Weapon).Sample(time, v);

        bool figure = look.Kind == CharacterKind.JonsonFigure;
        var b = figure ? HumanBody.Figure : look.IsGirl ? HumanBody.Girl : HumanBody.Boy;
        var s = figure ? CostumeTable.Jonson : ghost ? CostumeTable.Ghost : CostumeTable.For(look.Costume, look.IsGirl);
        Span<Vector4> paintStore = stackalloc Vector4[(int)Paint.Count];
        var p = new Palette(paintStore, look, ghost ? 0.7f : 1f);

        float scale = (look.Scale > 0f ? look.Scale : 1f) * (look.IsCaptain ? CaptainScale : 1f);
        var scaled = Matrix4x4.CreateScale(scale) * root;
        float hover = ghost ? GhostHover + 0.03f * MathF.Sin(MathF.Tau * time) : 0f;
        Span<Matrix4x4> j = stackalloc Matrix4x4[(int)J.Count];
        Pose(v, b, hover, scaled, j);
        float size = new Vector3(scaled.M11, scaled.M12, scaled.M13).Length();

        Emit.Aligned(output, b.TorsoShape, j[(int)J.Hips], new Vector3(0f, -b.PelvisDrop, 0f), b.PelvisSize, p[s.Pelvis]);
        float trunk = b.ChestSize.Y + b.ChestUp;
        Emit.Aligned(output, b.TorsoShape, j[(int)J.Chest], new Vector3(0f, b.ChestSize.Y - trunk * 0.5f, 0f),
            new Vector3(b.ChestSize.X, trunk, b.ChestSize.Z), p[s.Chest]);
        var headFrame = Matrix4x4.CreateScale(b.HeadSize) * Matrix4x4.CreateTranslation(b.HeadCentre) * j[(int)J.Head];
        Emit.Aligned(output, b.HeadShape, j[(int)J.Head], b.HeadCentre, new Vector3(b.HeadSize), p[Paint.Skin]);
        var hair = figure ? HeadTable.JonsonHead : HeadTable.Hair(look.Hair, look.IsGirl);
        for (int i = 0; i < hair.Length && i < LowHairPieces; i++) Emit.Def(output, hair[i], headFrame, p);
        if (look.IsCaptain) Emit.Def(output, HeadTable.Headband, headFrame, p);
        if (look.Kind == CharacterKind.Leader) Emit.Defs(output, HeadTable.LeaderBand, headFrame, p);

        Rod(output, j[(int)J.UpperArmL].Translation, j[(int)J.HandL].Translation, b.UpperArmWidth * size, p[s.UpperArm]);
        Rod(output, j[(int)J.UpperArmR].Translation, j[(int)J.HandR].Translation, b.UpperArmWidth * size, p[s.UpperArm]);
        if (s.HasLegs)
        {
            // Down to the sole: the foot's own block is left off.
            var down = Vector3.TransformNormal(new Vector3(0f, -b.AnkleHeight, 0f), scaled);
            // Thigh and shin stay apart: a bent knee is what makes a run read as one, and socks differ from skin.
            for (int t = (int)J.ThighL; t <= (int)J.ThighR; t += J.ThighR - J.ThighL)
            {
                Rod(output, j[t].Translation, j[t + 1].Translation, b.ThighWidth * size, p[s.Thigh]);
                Rod(output, j[t + 1].Translation, j[t + 2].Translation + down, b.ShinWidth * size, p[s.Shin]);
            }
        }
        foreach (var extra in s.Extras)
            if (MathF.Abs(extra.Part.Local.GetDeterminant()) >= SmallestLowPiece) Emit.Def(output, extra.Part, j[(int)extra.Joint], p);

        var grip = WeaponTable.GripFrame(look.Weapon, b.HandSize) * j[(int)J.HandR];
        Emit.Defs(output, WeaponTable.For(look.Weapon), grip, p);
    }

    /// <summary>A rod of <paramref name="width"/> metres from one point to another, its round ends just covering both.</summary>
    static void Rod(PartBuffer output, Vector3 from, Vector3 to, float width, Vector4 color)
    {
        var along = to - from;
        float length = along.Length();
        var y = length > 1e-5f ? along / length : Vector3.UnitY;
        var x = Vector3.Normalize(Vector3.Cross(MathF.Abs(y.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, y));
        var z = Vector3.Cross(x, y);
        float total = MathF.Max(length + width, width);
        var m = new Matrix4x4(
            x.X * width, x.Y * width, x.Z * width, 0f,
            y.X * total, y.Y * total, y.Z * total, 0f,
            z.X * width, z.Y * width, z.Z * width, 0f,
            (from.X + to.X) * 0.5f, (from.Y + to.Y) * 0.5f, (from.Z + to.Z) * 0.5f, 1f);
        output.Add(ShapeKind.Capsule, m, color);
    }
}
