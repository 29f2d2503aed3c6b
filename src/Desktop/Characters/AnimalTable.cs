/*
 * Holds the measurements of each body as one shared AnimalShape, which AnimalRig.Build fetches
 * through For and scales by the character's look. Body parts are placed from the centre of the
 * trunk, but head parts from the neck pivot, so they turn with the head. No standing height is
 * stored: it follows from the leg figures, so changing LegTop or a leg length also moves the body.
 * Static fields are set in textual order, which matters where one shape uses another field.
 */
using System.Numerics;

namespace Minagiri.Desktop.Characters;

/// <summary>The elephant, bear, rhino, tiger and car bodies.</summary>
static class AnimalTable
{
    /// <summary>
    /// Head shapes call it in mirrored pairs, x and -x, with the position measured from the neck
    /// pivot.
    /// </summary>
    static PartDef Eye(float x, float y, float z, float size) => PartDef.Ball(x, y, z, size, size, size, Paint.Eye);

    /// <summary>A thin slice of the body's own ellipsoid, a touch larger, so it shows as a ring round the trunk.</summary>
    static PartDef Stripe(Vector3 body, float z)
    {
        // An ellipsoid's cross-section shrinks by the square root of 1 - z²/half² away from its
        // middle; the 1.05 makes the ring stand proud of the coat. For the tiger at z = 0.3, half
        // is 0.725 and k about 0.956, so the ring is 0.459 m wide where the body is 0.437. The
        // distance z must stay within half, or the root is of a negative number and gives NaN.
        float half = body.Z * 0.5f, k = MathF.Sqrt(1f - z * z / (half * half)) * 1.05f;
        return PartDef.Ball(0f, 0f, z, body.X * k, body.Y * k, 0.06f, Paint.Black);
    }

    /// <summary>
    /// Must stay above Tiger, whose initialiser reads it: declared below, it would still be zero
    /// there, and the stripes would be worked out from an empty body. Sharing it keeps the stripes
    /// fitted to the trunk when its size changes.
    /// </summary>
    static readonly Vector3 TigerBody = new(0.48f, 0.5f, 1.45f);

    /// <summary>
    /// Stands with its centre at 0.45 + 0.75 + 0.7 = 1.9 m. The trunk is four segments of 0.36 m,
    /// narrowing from 0.28 to 0.14; it rests at -25 degrees and each of its three joints bends by
    /// -42 times the Extra channel. A chain needs at least two segments, because the rig divides by
    /// Segments - 1 to taper it.
    /// </summary>
    public static readonly AnimalShape Elephant = new()
    {
        Coat = new(0.55f, 0.55f, 0.58f),
        BodySize = new(1.5f, 1.6f, 2.6f),
        LegTop = -0.45f, FrontZ = 0.8f, BackZ = -0.8f, LegX = 0.45f,
        UpperLength = 0.75f, LowerLength = 0.7f, UpperWidth = 0.46f, LowerWidth = 0.42f,
        Neck = new(0f, 0.35f, 1.1f), HeadSize = new(0.95f, 1.0f, 0.9f), HeadCentre = new(0f, 0.05f, 0.35f),
        HeadParts = new[]
        {
            PartDef.Box(0.5f, 0.05f, 0.12f, 0.08f, 0.85f, 0.75f, Paint.CoatDark, yaw: 28f),
            PartDef.Box(-0.5f, 0.05f, 0.12f, 0.08f, 0.85f, 0.75f, Paint.CoatDark, yaw: -28f),
            PartDef.Rod(0.24f, -0.32f, 0.72f, 0.09f, 0.55f, Paint.Ivory, pitch: 60f),
            PartDef.Rod(-0.24f, -0.32f, 0.72f, 0.09f, 0.55f, Paint.Ivory, pitch: 60f),
            Eye(0.34f, 0.17f, 0.64f, 0.08f), Eye(-0.34f, 0.17f, 0.64f, 0.08f),
        },
        Trunk = new TrunkChain(new Vector3(0f, -0.12f, 0.74f), 4, 0.36f, 0.28f, 0.14f, -25f, -42f),
        TailRoot = new(0f, 0.3f, -1.27f), TailLength = 0.7f, TailWidth = 0.07f, TailRest = 20f,
    };

    /// <summary>
    /// BackZ is the hinge for rearing up. The front sockets lie 0.96 m ahead of it, so the -50
    /// degree pitch in the Rear clip raises them by about 0.74 m while the hind ones stay put.
    /// </summary>
    public static readonly AnimalShape Bear = new()
    {
        Coat = new(0.36f, 0.22f, 0.12f),
        BodySize = new(0.85f, 0.85f, 1.55f),
        LegTop = -0.22f, FrontZ = 0.48f, BackZ = -0.48f, LegX = 0.25f,
        UpperLength = 0.33f, LowerLength = 0.33f, UpperWidth = 0.24f, LowerWidth = 0.21f,
        Neck = new(0f, 0.2f, 0.68f), HeadSize = new(0.5f, 0.48f, 0.5f), HeadCentre = new(0f, 0.02f, 0.22f),
        HeadParts = new[]
        {
            PartDef.Box(0f, -0.05f, 0.46f, 0.22f, 0.18f, 0.22f, Paint.CoatLight),
            PartDef.Ball(0f, 0f, 0.57f, 0.09f, 0.08f, 0.08f, Paint.Black),
            PartDef.Ball(0.18f, 0.24f, 0.15f, 0.15f, 0.15f, 0.08f, Paint.Coat),
            PartDef.Ball(-0.18f, 0.24f, 0.15f, 0.15f, 0.15f, 0.08f, Paint.Coat),
            Eye(0.11f, 0.09f, 0.42f, 0.05f), Eye(-0.11f, 0.09f, 0.42f, 0.05f),
        },
        TailRoot = new(0f, 0.15f, -0.76f), TailLength = 0.14f, TailWidth = 0.14f, TailRest = 30f,
    };

    /// <summary>
    /// HeadRest is added to the head pitch of every key, so the head hangs 22 degrees down even in
    /// the idle pose. The horns are head parts and dip with it.
    /// </summary>
    public static readonly AnimalShape Rhino = new()
    {
        Coat = new(0.50f, 0.47f, 0.43f),
        BodySize = new(1.0f, 1.05f, 2.1f),
        LegTop = -0.3f, FrontZ = 0.6f, BackZ = -0.62f, LegX = 0.3f,
        UpperLength = 0.36f, LowerLength = 0.32f, UpperWidth = 0.28f, LowerWidth = 0.26f,
        Neck = new(0f, 0.12f, 0.9f), HeadSize = new(0.42f, 0.42f, 0.66f), HeadCentre = new(0f, -0.04f, 0.3f), HeadShape = ShapeKind.Box,
        HeadRest = 22f,
        HeadParts = new[]
        {
            PartDef.Rod(0f, 0.2f, 0.56f, 0.14f, 0.44f, Paint.Ivory, pitch: 5f),
            PartDef.Rod(0f, 0.2f, 0.36f, 0.1f, 0.22f, Paint.Ivory, pitch: -5f),
            PartDef.Box(0.17f, 0.22f, 0.02f, 0.07f, 0.18f, 0.06f, Paint.CoatDark, roll: -20f),
            PartDef.Box(-0.17f, 0.22f, 0.02f, 0.07f, 0.18f, 0.06f, Paint.CoatDark, roll: 20f),
            Eye(0.23f, 0.04f, 0.4f, 0.05f), Eye(-0.23f, 0.04f, 0.4f, 0.05f),
        },
        TailRoot = new(0f, 0.2f, -1.04f), TailLength = 0.45f, TailWidth = 0.05f, TailRest = 15f,
    };

    /// <summary>
    /// A TailCurl other than 0 makes the rig add a second segment as long as the first, so the
    /// whole tail measures 0.9 m.
    /// </summary>
    public static readonly AnimalShape Tiger = new()
    {
        Coat = new(0.95f, 0.55f, 0.12f),
        BodySize = TigerBody,
        LegTop = -0.14f, FrontZ = 0.48f, BackZ = -0.5f, LegX = 0.15f,
        UpperLength = 0.3f, LowerLength = 0.3f, UpperWidth = 0.15f, LowerWidth = 0.12f,
        Neck = new(0f, 0.12f, 0.66f), HeadSize = new(0.4f, 0.38f, 0.4f), HeadCentre = new(0f, 0.04f, 0.14f),
        HeadParts = new[]
        {
            PartDef.Box(0f, -0.04f, 0.31f, 0.2f, 0.14f, 0.14f, Paint.White),
            PartDef.Ball(0f, 0f, 0.38f, 0.06f, 0.05f, 0.05f, Paint.Black),
            PartDef.Ball(0.14f, 0.21f, 0.08f, 0.12f, 0.12f, 0.05f, Paint.Coat),
            PartDef.Ball(-0.14f, 0.21f, 0.08f, 0.12f, 0.12f, 0.05f, Paint.Coat),
            PartDef.Box(0f, 0.19f, 0.1f, 0.05f, 0.03f, 0.28f, Paint.Black),
            Eye(0.09f, 0.08f, 0.3f, 0.045f), Eye(-0.09f, 0.08f, 0.3f, 0.045f),
        },
        BodyParts = new[]
        {
            Stripe(TigerBody, -0.5f), Stripe(TigerBody, -0.3f), Stripe(TigerBody, -0.1f),
            Stripe(TigerBody, 0.1f), Stripe(TigerBody, 0.3f),
        },
        TailRoot = new(0f, 0.12f, -0.7f), TailLength = 0.45f, TailWidth = 0.07f, TailRest = 25f, TailCurl = 40f,
    };

    /// <summary>
    /// UpperLength is the wheel's diameter and UpperWidth its thickness; the lower leg is 0 only
    /// because those members are required. The body centre stands at 0.2 + 0.33 = 0.53 m. On its
    /// side the car rests on its wheels, at 0.78 + 0.13 = 0.91 m, since they stick out past the
    /// 0.85 m flank. With no HeadSize there is no head, and the Hand anchor falls back to the body.
    /// </summary>
    public static readonly AnimalShape Car = new()
    {
        Coat = new(0.82f, 0.12f, 0.12f),
        BodySize = new(1.7f, 0.55f, 4.0f), BodyShape = ShapeKind.Box,
        LegTop = -0.2f, FrontZ = 1.3f, BackZ = -1.3f, LegX = 0.78f,
        UpperLength = 0.66f, LowerLength = 0f, UpperWidth = 0.26f, LowerWidth = 0f,
        Wheels = true,
        BodyParts = new[]
        {
            PartDef.Box(0f, 0.5f, -0.25f, 1.5f, 0.5f, 2.0f, Paint.Coat),
            PartDef.Box(0f, 0.53f, -0.25f, 1.54f, 0.3f, 1.7f, Paint.Glass),
            PartDef.Box(0f, 0.53f, 0.76f, 1.3f, 0.34f, 0.05f, Paint.Glass),
            PartDef.Box(0f, 0.53f, -1.26f, 1.3f, 0.3f, 0.05f, Paint.Glass),
            PartDef.Box(0.55f, 0.08f, 2.0f, 0.32f, 0.14f, 0.05f, Paint.Lamp),
            PartDef.Box(-0.55f, 0.08f, 2.0f, 0.32f, 0.14f, 0.05f, Paint.Lamp),
            PartDef.Box(0.6f, 0.1f, -2.0f, 0.26f, 0.12f, 0.05f, Paint.Red),
            PartDef.Box(-0.6f, 0.1f, -2.0f, 0.26f, 0.12f, 0.05f, Paint.Red),
            PartDef.Box(0f, -0.2f, 2.02f, 1.74f, 0.14f, 0.12f, Paint.Charcoal),
            PartDef.Box(0f, -0.2f, -2.02f, 1.74f, 0.14f, 0.12f, Paint.Charcoal),
        },
    };

    /// <summary>
    /// Any kind not named here gets the car, so a new animal needs its own case.
    /// </summary>
    public static AnimalShape For(CharacterKind kind) => kind switch
    {
        CharacterKind.Elephant => Elephant,
        CharacterKind.Bear => Bear,
        CharacterKind.Rhino => Rhino,
        CharacterKind.Tiger => Tiger,
        _ => Car,
    };
}
