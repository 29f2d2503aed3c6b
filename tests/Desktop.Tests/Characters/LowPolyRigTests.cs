using System.Numerics;
using Minagiri.Desktop.Characters;
using static Minagiri.Tests.Characters.RigFixture;

namespace Minagiri.Tests.Characters;

public class LowPolyRigTests
{
    /// <summary>The crowd's body stands where the full one stands, in every pose, at a fraction of the parts.</summary>
    [Theory]
    [MemberData(nameof(Kinds), MemberType = typeof(RigFixture))]
    public void The_low_poly_body_covers_the_full_body_with_few_parts(CharacterKind kind)
    {
        var look = ForKind(kind);
        var root = Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(3f, 1f, -2f);
        foreach (var pose in Enum.GetValues<CharacterPose>())
            foreach (float time in new[] { 0f, 0.4f, 0.9f })
            {
                var full = Build(look, pose, time, root);
                var low = new PartBuffer();
                CharacterRig.BuildLow(look, pose, time, root, low);
                var (fullMin, fullMax) = Bounds(full);
                var (lowMin, lowMax) = Bounds(low.Parts.ToArray());

                Assert.True(Within(fullMin, lowMin) && Within(fullMax, lowMax),
                    $"{kind} {pose} at {time}: the low body spans {lowMin}..{lowMax}, the full one {fullMin}..{fullMax}");
                if (CharacterRig.IsHumanoid(look.Kind)) Assert.True(low.Count <= full.Length * 0.6f, $"{kind} {pose}: {low.Count} of {full.Length} parts");
            }
    }

    /// <summary>Within 15 cm on every axis: the feet and the hands' own pieces are what the low body leaves off.</summary>
    static bool Within(Vector3 a, Vector3 b)
    {
        var d = Vector3.Abs(a - b);
        return MathF.Max(d.X, MathF.Max(d.Y, d.Z)) < 0.15f;
    }
}
