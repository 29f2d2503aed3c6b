using System.Numerics;

namespace Minagiri.Desktop.Characters;

/// <summary>A part fixed in a joint's frame, with its local matrix worked out once when the tables load.</summary>
readonly struct PartDef
{
    public readonly ShapeKind Shape;
    public readonly Matrix4x4 Local;
    public readonly Paint Paint;

    /// <param name="degrees">Local turn in the engine's Euler order (pitch x, yaw y, roll z).</param>
    public PartDef(ShapeKind shape, Vector3 offset, Vector3 size, Paint paint, Vector3 degrees = default)
    {
        Shape = shape;
        Paint = paint;
        const float d = MathF.PI / 180f;
        Local = Matrix4x4.CreateScale(size)
              * Matrix4x4.CreateFromYawPitchRoll(degrees.Y * d, degrees.X * d, degrees.Z * d)
              * Matrix4x4.CreateTranslation(offset);
    }

    public static PartDef Box(float x, float y, float z, float w, float h, float l, Paint p, float pitch = 0f, float yaw = 0f, float roll = 0f) =>
        new(ShapeKind.Box, new Vector3(x, y, z), new Vector3(w, h, l), p, new Vector3(pitch, yaw, roll));

    public static PartDef Ball(float x, float y, float z, float w, float h, float l, Paint p, float pitch = 0f, float yaw = 0f, float roll = 0f) =>
        new(ShapeKind.Sphere, new Vector3(x, y, z), new Vector3(w, h, l), p, new Vector3(pitch, yaw, roll));

    /// <summary>A flare <paramref name="w"/> by <paramref name="l"/> across its hem and <paramref name="h"/> tall, narrowing upwards.</summary>
    public static PartDef Flare(float x, float y, float z, float w, float h, float l, Paint p, float pitch = 0f, float yaw = 0f, float roll = 0f) =>
        new(ShapeKind.Flare, new Vector3(x, y, z), new Vector3(w, h, l), p, new Vector3(pitch, yaw, roll));

    /// <summary>A capsule of diameter <paramref name="diameter"/> and whole length <paramref name="length"/>, along local Y before the turn.</summary>
    public static PartDef Rod(float x, float y, float z, float diameter, float length, Paint p, float pitch = 0f, float yaw = 0f, float roll = 0f) =>
        new(ShapeKind.Capsule, new Vector3(x, y, z), new Vector3(diameter, MathF.Max(length, diameter), diameter), p, new Vector3(pitch, yaw, roll));
}

/// <summary>Writing parts into the buffer straight from joint frames.</summary>
static class Emit
{
    public static void Def(PartBuffer output, in PartDef def, in Matrix4x4 frame, in Palette palette) =>
        output.Add(def.Shape, def.Local * frame, palette[def.Paint]);

    public static void Defs(PartBuffer output, PartDef[] defs, in Matrix4x4 frame, in Palette palette)
    {
        for (int i = 0; i < defs.Length; i++) Def(output, defs[i], frame, palette);
    }

    /// <summary>A limb capsule from its joint down the joint's -y to the next joint, running past the two
    /// ends by <paramref name="overlap"/> radii in all so that the joints look closed.</summary>
    public static void Segment(PartBuffer output, in Matrix4x4 joint, float length, float width, float overlap, Vector4 color) =>
        Aligned(output, ShapeKind.Capsule, joint, new Vector3(0f, -length * 0.5f, 0f), new Vector3(width, length + width * overlap, width), color);

    /// <summary>An unrotated part: scale each joint axis by the size and move along the joint axes by the offset.</summary>
    public static void Aligned(PartBuffer output, ShapeKind shape, in Matrix4x4 joint, Vector3 offset, Vector3 size, Vector4 color)
    {
        Matrix4x4 m = joint;
        m.M11 *= size.X; m.M12 *= size.X; m.M13 *= size.X;
        m.M21 *= size.Y; m.M22 *= size.Y; m.M23 *= size.Y;
        m.M31 *= size.Z; m.M32 *= size.Z; m.M33 *= size.Z;
        m.M41 = joint.M41 + offset.X * joint.M11 + offset.Y * joint.M21 + offset.Z * joint.M31;
        m.M42 = joint.M42 + offset.X * joint.M12 + offset.Y * joint.M22 + offset.Z * joint.M32;
        m.M43 = joint.M43 + offset.X * joint.M13 + offset.Y * joint.M23 + offset.Z * joint.M33;
        output.Add(shape, m, color);
    }
}
