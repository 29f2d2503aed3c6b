/*
 * Supplies the character tests with sample looks, theory data and ways to measure a built body.
 * Build runs the rig into a new buffer and returns the parts as an array; Bounds and Difference
 * then reduce such arrays to a box or a single distance that a test can compare with a limit.
 */
using System.Numerics;
using Minagiri.Desktop.Characters;

namespace Minagiri.Tests.Characters;

/// <summary>Looks and measurements shared by the character tests.</summary>
static class RigFixture
{
    public static readonly CharacterLook Girl = CharacterLook.Leader(Faction.Honoka, 1, 0, new Vector3(0.8f, 0.3f, 0.3f));
    public static readonly CharacterLook Boy = CharacterLook.Leader(Faction.Taichi, 1, 0, new Vector3(0.6f, 0.3f, 0.3f));

    /// <summary>One look per body kind, the humanoids holding something so weapons get posed too.</summary>
    public static CharacterLook ForKind(CharacterKind kind) => kind switch
    {
        CharacterKind.Leader => With(Girl, HeldWeapon.Katana),
        CharacterKind.Soldier => CharacterLook.Soldier(Faction.Aoi, 7, 2, Vector3.One),
        CharacterKind.JonsonFigure => CharacterLook.Jonson(Faction.Jonson),
        CharacterKind.Ghost => CharacterLook.Ghost(),
        _ => CharacterLook.Animal(kind, Faction.Honoka),
    };

    public static CharacterLook With(CharacterLook look, HeldWeapon weapon)
    {
        // The look is a struct passed by value, so the change stays in this copy and the shared
        // Girl and Boy keep their weapon.
        look.Weapon = weapon;
        return look;
    }

    public static TheoryData<CharacterKind> Kinds()
    {
        var data = new TheoryData<CharacterKind>();
        // A new kind joins these theories by itself, and ForKind builds it as an animal until it
        // gets its own arm.
        foreach (var k in Enum.GetValues<CharacterKind>()) data.Add(k);
        return data;
    }

    /// <summary>
    /// A null root stands for the identity, which cannot be a default argument.
    /// </summary>
    public static Part[] Build(in CharacterLook look, CharacterPose pose, float time, Matrix4x4? root = null)
    {
        var buffer = new PartBuffer();
        CharacterRig.Build(look, pose, time, root ?? Matrix4x4.Identity, buffer);
        return buffer.Parts.ToArray();
    }

    public static (Vector3 Min, Vector3 Max) Bounds(Part[] parts)
    {
        // Starting inside out lets the first part set both corners; with no parts the box stays
        // inverted.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in parts) p.Encapsulate(ref min, ref max);
        return (min, max);
    }

    /// <summary>The largest distance any part's centre or axes moved between two builds of the same look.</summary>
    public static float Difference(Part[] a, Part[] b)
    {
        // Parts are paired by index, so both builds must add the same parts in the same order.
        Assert.Equal(a.Length, b.Length);
        float worst = 0f;
        for (int i = 0; i < a.Length; i++)
        {
            var ma = a[i].World;
            var mb = b[i].World;
            worst = MathF.Max(worst, Vector3.Distance(ma.Translation, mb.Translation));
            // The rows carry the part's scale: an axis 0.1 long turned by 90° counts as 0.14.
            worst = MathF.Max(worst, Vector3.Distance(new Vector3(ma.M11, ma.M12, ma.M13), new Vector3(mb.M11, mb.M12, mb.M13)));
            worst = MathF.Max(worst, Vector3.Distance(new Vector3(ma.M21, ma.M22, ma.M23), new Vector3(mb.M21, mb.M22, mb.M23)));
            worst = MathF.Max(worst, Vector3.Distance(new Vector3(ma.M31, ma.M32, ma.M33), new Vector3(mb.M31, mb.M32, mb.M33)));
        }
        return worst;
    }

    public static bool IsFinite(in Matrix4x4 m) =>
        float.IsFinite(m.M11) && float.IsFinite(m.M12) && float.IsFinite(m.M13) && float.IsFinite(m.M14)
        && float.IsFinite(m.M21) && float.IsFinite(m.M22) && float.IsFinite(m.M23) && float.IsFinite(m.M24)
        && float.IsFinite(m.M31) && float.IsFinite(m.M32) && float.IsFinite(m.M33) && float.IsFinite(m.M34)
        && float.IsFinite(m.M41) && float.IsFinite(m.M42) && float.IsFinite(m.M43) && float.IsFinite(m.M44);
}
