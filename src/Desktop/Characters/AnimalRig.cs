using System.Numerics;
using A = Minagiri.Desktop.Characters.AnimalChannel;

namespace Minagiri.Desktop.Characters;

/// <summary>
/// Builds the animals and the car: the body pitches about the leg sockets it stands on (so a rearing
/// bear stays on its hind feet) and rolls about its centre onto its side, riding on whatever touches the
/// ground first (feet, then flank); legs hang straight down whatever the pitch, so the gait keys stay simple; then head, trunk, tail and the animal's own pieces.
/// Animals fighting for a side wear a saddle cloth in its colour; a side's car is painted in it.
/// </summary>
static class AnimalRig
{
    public static CharacterAnchors Build(in CharacterLook look, CharacterPose pose, float time, in Matrix4x4 root, PartBuffer output)
    {
        var shape = AnimalTable.For(look.Kind);
        Span<float> v = stackalloc float[(int)A.Count];
        AnimalClips.For(pose, look.Kind).Sample(time, v);

        bool sided = look.Faction != Faction.Wild;
        var coat = shape.Wheels && sided ? FactionColors.Tint(look.Faction) : shape.Coat;
        Span<Vector4> paintStore = stackalloc Vector4[(int)Paint.Count];
        var palette = new Palette(paintStore, look, 1f, coat);

        float scale = look.Scale > 0f ? look.Scale : 1f;
        var scaled = Matrix4x4.CreateScale(scale) * root;

        float pitch = v[(int)A.Pitch];
        float height = shape.SupportHeight(v[(int)A.Roll]) - v[(int)A.Drop] * shape.LegReach;
        var pivot = new Vector3(0f, shape.LegTop, pitch < 0f ? shape.BackZ : shape.FrontZ);
        var body = Matrix4x4.CreateTranslation(-pivot) * JointMath.Trunk(pitch, 0f, 0f) * Matrix4x4.CreateTranslation(pivot)
                 * JointMath.Trunk(0f, 0f, v[(int)A.Roll])
                 * Matrix4x4.CreateTranslation(0f, height, v[(int)A.Shift] * shape.BodySize.Z) * scaled;

        Emit.Aligned(output, shape.BodyShape, body, Vector3.Zero, shape.BodySize, palette[Paint.Coat]);
        Emit.Defs(output, shape.BodyParts, body, palette);
        if (sided && !shape.Wheels)
            Emit.Aligned(output, ShapeKind.Box, body, new Vector3(0f, shape.BodySize.Y * 0.47f, 0f),
                new Vector3(shape.BodySize.X * 0.75f, 0.06f, shape.BodySize.Z * 0.32f), palette[Paint.Tint]);

        Legs(output, shape, v, pitch, body, palette);

        var mouth = body;
        if (shape.HasHead)
        {
            var head = JointMath.Child(body, shape.Neck, JointMath.Trunk(shape.HeadRest + v[(int)A.HeadPitch], v[(int)A.HeadYaw], 0f));
            Emit.Aligned(output, shape.HeadShape, head, shape.HeadCentre, shape.HeadSize, palette[Paint.Coat]);
            Emit.Defs(output, shape.HeadParts, head, palette);
            if (shape.Trunk != null) Trunk(output, shape.Trunk, v[(int)A.Extra], head, palette);
            mouth = Matrix4x4.CreateTranslation(shape.HeadCentre) * head;
        }
        if (shape.TailLength > 0f) Tail(output, shape, v[(int)A.Tail], body, palette);

        var up = Vector3.TransformNormal(Vector3.UnitY, scaled);
        return new CharacterAnchors
        {
            Hand = mouth,
            Hold = Vector3.Transform(new Vector3(0f, shape.BodySize.Y * 0.5f, 0f), body),
            Top = body.Translation + up * (shape.BodySize.Y * 0.5f + 0.6f),
        };
    }

    static void Legs(PartBuffer o, AnimalShape s, ReadOnlySpan<float> v, float pitch, in Matrix4x4 body, in Palette p)
    {
        for (int leg = 0; leg < 4; leg++)
        {
            // Channels run FL, FR, BL, BR; left legs sit at -x.
            float side = (leg & 1) == 0 ? -1f : 1f;
            var socket = new Vector3(side * s.LegX, s.LegTop, leg < 2 ? s.FrontZ : s.BackZ);
            if (s.Wheels)
            {
                Emit.Aligned(o, ShapeKind.Sphere, body, socket, new Vector3(s.UpperWidth, s.UpperLength, s.UpperLength), p[Paint.Black]);
                continue;
            }
            int c = (int)A.LegFL + leg * 2;
            var upper = JointMath.Child(body, socket, JointMath.Limb(v[c] + pitch, 0f, 0f, side));
            Emit.Segment(o, upper, s.UpperLength, s.UpperWidth, 1f, p[Paint.Coat]);
            var lower = JointMath.Child(upper, new Vector3(0f, -s.UpperLength, 0f), JointMath.Hinge(v[c + 1]));
            // The lower leg ends flush with its foot so the animal stands exactly on the ground.
            float w = s.LowerWidth;
            Emit.Aligned(o, ShapeKind.Capsule, lower, new Vector3(0f, (w * 0.5f - s.LowerLength) * 0.5f, 0f),
                new Vector3(w, s.LowerLength + w * 0.5f, w), p[Paint.CoatDark]);
        }
    }

    static void Trunk(PartBuffer o, TrunkChain t, float curl, in Matrix4x4 head, in Palette p)
    {
        var frame = JointMath.Child(head, t.Root, JointMath.Hinge(t.RestAngle));
        var bend = JointMath.Hinge(t.Curl * curl);
        for (int i = 0; i < t.Segments; i++)
        {
            if (i > 0) frame = JointMath.Child(frame, new Vector3(0f, -t.SegmentLength, 0f), bend);
            float w = t.RootWidth + (t.TipWidth - t.RootWidth) * i / (t.Segments - 1);
            Emit.Segment(o, frame, t.SegmentLength, w, 1f, p[Paint.Coat]);
        }
    }

    static void Tail(PartBuffer o, AnimalShape s, float sway, in Matrix4x4 body, in Palette p)
    {
        var tail = JointMath.Child(body, s.TailRoot, JointMath.Trunk(s.TailRest, sway, 0f));
        Emit.Segment(o, tail, s.TailLength, s.TailWidth, 1f, p[Paint.Coat]);
        if (s.TailCurl == 0f) return;
        var tip = JointMath.Child(tail, new Vector3(0f, -s.TailLength, 0f), JointMath.Hinge(s.TailCurl));
        Emit.Segment(o, tip, s.TailLength, s.TailWidth, 1f, p[Paint.CoatDark]);
    }
}
