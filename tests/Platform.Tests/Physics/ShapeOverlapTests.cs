using System.Globalization;
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Minagiri.Platform;

namespace Minagiri.Tests;

/// <summary>
/// The overlap formulas for balls, capsules and boxes against the engine's general convex test, and the
/// shapes' own world boxes against the engine's. Shapes are written as
/// "ball R", "capsule R HALF" (half the straight part, along y) or "box SX SY SZ", followed by any of
/// "at X Y Z" (body position), "turn X Y Z" (body rotation, degrees), "offset X Y Z" and "tilt X Y Z"
/// (the collider's place on a child of the body). Each is a trigger on a kinematic body, so its shape
/// keeps the offset (triggers add no mass to move the centre).
/// </summary>
public sealed class ShapeOverlapTests
{
    readonly PhysicsScene scene = new();

    public static TheoryData<string, string, bool> Pairs => new()
    {
        { "ball 0.5", "ball 0.4 at 0.85 0 0", true },
        { "ball 0.5", "ball 0.4 at 0.95 0 0", false },
        // The offset turns with the body: up becomes left.
        { "ball 0.5 offset 0 1 0", "ball 0.4 at 0 1.8 0", true },
        { "ball 0.5 offset 0 1 0 turn 0 0 90", "ball 0.4 at 0 1.8 0", false },
        { "ball 0.5 offset 0 1 0 turn 0 0 90", "ball 0.4 at -1 0.8 0", true },
        // A soldier's capsule and a reach ball: beside the straight part, past the cap, on top.
        { "capsule 0.35 0.5", "ball 0.4 at 0.7 0.4 0", true },
        { "capsule 0.35 0.5", "ball 0.4 at 0.7 0.9 0", false },
        { "capsule 0.35 0.5", "ball 0.4 at 0 1.2 0", true },
        { "capsule 0.35 0.5 turn 0 0 90", "ball 0.4 at 0.8 0.6 0", true },
        { "capsule 0.35 0.5 turn 0 0 90", "ball 0.4 at 0.3 0.8 0", false },
        { "capsule 0.35 0.5 tilt 90 0 0 offset 0 1 0", "ball 0.4 at 0 1.7 0.4", true },
        { "capsule 0.35 0.5 tilt 90 0 0 offset 0 1 0", "ball 0.4 at 0 1.8 0", false },
        // Two soldiers side by side, one lying across another, one standing on another's head.
        { "capsule 0.35 0.5", "capsule 0.35 0.5 at 0.65 0 0", true },
        { "capsule 0.35 0.5", "capsule 0.35 0.5 at 0.75 0 0", false },
        { "capsule 0.35 0.5", "capsule 0.35 0.5 at 0 0.3 0.65 turn 0 0 90", true },
        { "capsule 0.35 0.5", "capsule 0.35 0.5 at 0 0.3 0.75 turn 0 0 90", false },
        { "capsule 0.35 0.5", "capsule 0.35 0.5 at 0 1.6 0", true },
        { "capsule 0.35 0.5", "capsule 0.35 0.5 at 0 1.8 0", false },
        { "capsule 0.3 0.6 turn 40 0 0", "capsule 0.2 0.4 at 0.3 0.4 0.2 turn 0 30 70", true },
        { "capsule 0.3 0.6 turn 40 0 0", "capsule 0.2 0.4 at 0.8 0.4 -0.2 turn 0 30 70", false },
        // A ball against a box's face and corner, where the boxes around them overlap either way.
        { "box 1 1 1", "ball 0.4 at 0.85 0 0", true },
        { "box 1 1 1", "ball 0.4 at 0.95 0 0", false },
        { "box 1 1 1", "ball 0.4 at 0.75 0.75 0", true },
        { "box 1 1 1", "ball 0.4 at 0.8 0.8 0.8", false },
        { "box 1 1 1 turn 0 45 0", "ball 0.4 at 0.95 0 0", true },
        { "box 1 1 1 turn 0 45 0", "ball 0.4 at 1.2 0 0", false },
        { "box 2 0.2 0.2 tilt 0 0 90", "ball 0.4 at 0.3 1.3 0", true },
        { "box 2 0.2 0.2 tilt 0 0 90", "ball 0.4 at 0.3 1.4 0", false },
        // Pairs without a formula go to the engine.
        { "box 1 1 1", "box 1 1 1 at 0.9 0.2 0", true },
        { "box 1 1 1", "box 1 1 1 at 1.1 0.2 0", false },
        { "capsule 0.35 0.5", "box 1 1 1 at 0.8 0 0", true },
        { "capsule 0.35 0.5", "box 1 1 1 at 0.9 0 0", false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Formulas_agree_with_the_engines_convex_test(string first, string second, bool touching)
    {
        var (a, b) = Make(first, second);
        var ba = a.BuiltFor.Native;
        var bb = b.BuiltFor.Native;
        bool engine = NarrowPhase.Overlap(a, b, ba.Orientation, bb.Orientation, ba.Position, bb.Position);
        var pa = ShapeOverlap.Place(a);
        var pb = ShapeOverlap.Place(b);

        Assert.Equal(touching, engine);
        Assert.Equal(touching, ShapeOverlap.Test(a, pa, b, pb));
        Assert.Equal(touching, ShapeOverlap.Test(b, pb, a, pa));
        bool boxes = a.Kind == PrimitiveKind.Box || b.Kind == PrimitiveKind.Box;
        bool hasFormula = !boxes || a.Kind == PrimitiveKind.Sphere || b.Kind == PrimitiveKind.Sphere;
        Assert.Equal(hasFormula, ShapeOverlap.TryFormula(pa, pb, out bool formula));
        if (hasFormula) Assert.Equal(touching, formula);
    }

    [Theory]
    [InlineData("ball 0.5 at 1 2 3 offset 0 1 0 turn 10 20 30")]
    [InlineData("capsule 0.35 0.5 at 1 0 -2 turn 0 70 25")]
    [InlineData("capsule 0.35 0.5 at 0 1 0 tilt 90 0 0 offset 0.2 0.3 0.4 turn 15 0 0")]
    [InlineData("box 2 0.2 0.6 at 3 1 0 tilt 0 0 90 offset 0 0.5 0 turn 0 33 12")]
    public void A_shapes_world_box_matches_the_engines(string description)
    {
        var (shape, _) = Make(description, "ball 0.1 at 100 0 0");
        var body = shape.BuiltFor.Native;
        var general = new TransformedShape(shape.OriginalShape, shape.Translation, shape.Transformation);

        var box = shape.WorldBox();
        general.CalculateBoundingBox(body.Orientation, body.Position, out var expected);

        AssertClose(expected.Min, box.Min);
        AssertClose(expected.Max, box.Max);
    }

    static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }

    (ColliderShape, ColliderShape) Make(string first, string second)
    {
        var a = Build(first);
        var b = Build(second);
        scene.Step();
        return (a.Shape!, b.Shape!);
    }

    Collider Build(string description)
    {
        var words = description.Split(' ');
        Vector3 at = default, turn = default, offset = default, tilt = default;
        for (int i = 0; i < words.Length; i++)
        {
            switch (words[i])
            {
                case "at": at = Triple(words, i); break;
                case "turn": turn = Triple(words, i); break;
                case "offset": offset = Triple(words, i); break;
                case "tilt": tilt = Triple(words, i); break;
            }
        }
        var body = scene.Scene.Build(description);
        body.transform.position = at;
        body.transform.rotation = Rotation(turn);
        body.AddComponent<Rigidbody>().isKinematic = true;
        var part = scene.Scene.Build("part", body.transform);
        part.transform.localPosition = offset;
        part.transform.localRotation = Rotation(tilt);
        Collider c = words[0] switch
        {
            "ball" => part.AddComponent<SphereCollider>(),
            "capsule" => part.AddComponent<CapsuleCollider>(),
            _ => part.AddComponent<BoxCollider>(),
        };
        switch (c)
        {
            case SphereCollider ball: ball.radius = Number(words, 1); break;
            case CapsuleCollider capsule:
                capsule.radius = Number(words, 1);
                capsule.height = 2f * (Number(words, 1) + Number(words, 2));
                break;
            case BoxCollider box: box.size = Triple(words, 0); break;
        }
        c.isTrigger = true;
        scene.Scene.Add(body);
        return c;
    }

    static Quaternion Rotation(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * MathF.PI / 180f, degrees.X * MathF.PI / 180f, degrees.Z * MathF.PI / 180f);

    static float Number(string[] words, int i) => float.Parse(words[i], CultureInfo.InvariantCulture);

    static Vector3 Triple(string[] words, int i) => new(Number(words, i + 1), Number(words, i + 2), Number(words, i + 3));
}
