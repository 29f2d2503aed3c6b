using System.Numerics;

namespace Minagiri.Desktop.Characters;

/// <summary>The joints of a humanoid, parents before children.</summary>
enum HumanJoint
{
    Hips, Spine, Chest, Neck, Head,
    UpperArmL, ForearmL, HandL,
    UpperArmR, ForearmR, HandR,
    ThighL, ShinL, FootL,
    ThighR, ShinR, FootR,
    /// <summary>Skirts, coat tails and the ghost's tail hang here: from the hips, swung forward with the
    /// thighs' mean so that they lie on the lap when sitting instead of going through the floor.</summary>
    Hem,
    Count,
}

/// <summary>
/// Proportions of a humanoid body, in metres at scale 1. Joint offsets are along the parent's axes; the
/// right-side sockets are given and the left mirror them. The standing hip height follows from the legs,
/// so the soles rest on y = 0 when the legs are straight.
/// </summary>
sealed class HumanBody
{
    public required Vector3 HipSocket { get; init; }
    public required float ThighLength { get; init; }
    public required float ShinLength { get; init; }
    public required float AnkleHeight { get; init; }
    public required float SpineUp { get; init; }
    public required float ChestUp { get; init; }
    public required float NeckUp { get; init; }
    public required float HeadUp { get; init; }
    public required Vector3 ShoulderSocket { get; init; }
    public required float UpperArmLength { get; init; }
    public required float ForearmLength { get; init; }
    public required Vector3 PelvisSize { get; init; }
    public required float PelvisDrop { get; init; }
    public required Vector3 BellySize { get; init; }
    public required Vector3 ChestSize { get; init; }
    public required float NeckWidth { get; init; }
    public required float HeadSize { get; init; }
    public required Vector3 HeadCentre { get; init; }
    public required ShapeKind HeadShape { get; init; }
    /// <summary>Built of blocks, torso and shoes (the toy figure); everyone else is rounded.</summary>
    public bool Blocky { get; init; }

    public ShapeKind TorsoShape => Blocky ? ShapeKind.Box : ShapeKind.Sphere;
    public required float ThighWidth { get; init; }
    public required float ShinWidth { get; init; }
    public required float UpperArmWidth { get; init; }
    public required float ForearmWidth { get; init; }
    public required float HandSize { get; init; }
    public required Vector3 FootSize { get; init; }

    public float HipHeight => ThighLength + ShinLength + AnkleHeight - HipSocket.Y;

    /// <summary>Leg length against the school body's 0.72 m, which the clips' hip offsets are keyed for.</summary>
    public float LegScale => (ThighLength + ShinLength) / 0.72f;

    public static readonly HumanBody Boy = new()
    {
        HipSocket = new(0.09f, -0.06f, 0f), ThighLength = 0.36f, ShinLength = 0.36f, AnkleHeight = 0.08f,
        SpineUp = 0.07f, ChestUp = 0.15f, NeckUp = 0.24f, HeadUp = 0.06f,
        ShoulderSocket = new(0.19f, 0.205f, 0f), UpperArmLength = 0.27f, ForearmLength = 0.24f,
        PelvisSize = new(0.30f, 0.26f, 0.20f), PelvisDrop = 0.03f,
        BellySize = new(0.29f, 0.30f, 0.19f), ChestSize = new(0.36f, 0.27f, 0.21f),
        NeckWidth = 0.085f, HeadSize = 0.24f, HeadCentre = new(0f, 0.105f, 0.005f), HeadShape = ShapeKind.Sphere,
        ThighWidth = 0.13f, ShinWidth = 0.10f, UpperArmWidth = 0.085f, ForearmWidth = 0.075f, HandSize = 0.085f,
        FootSize = new(0.09f, 0.06f, 0.22f),
    };

    public static readonly HumanBody Girl = new()
    {
        HipSocket = new(0.085f, -0.06f, 0f), ThighLength = 0.36f, ShinLength = 0.36f, AnkleHeight = 0.075f,
        SpineUp = 0.07f, ChestUp = 0.15f, NeckUp = 0.24f, HeadUp = 0.06f,
        ShoulderSocket = new(0.17f, 0.205f, 0f), UpperArmLength = 0.26f, ForearmLength = 0.23f,
        PelvisSize = new(0.31f, 0.26f, 0.21f), PelvisDrop = 0.03f,
        BellySize = new(0.26f, 0.30f, 0.175f), ChestSize = new(0.31f, 0.27f, 0.185f),
        NeckWidth = 0.075f, HeadSize = 0.24f, HeadCentre = new(0f, 0.105f, 0.005f), HeadShape = ShapeKind.Sphere,
        ThighWidth = 0.125f, ShinWidth = 0.095f, UpperArmWidth = 0.075f, ForearmWidth = 0.068f, HandSize = 0.075f,
        FootSize = new(0.08f, 0.055f, 0.20f),
    };

    /// <summary>The jonson figure: a stocky toy of a man with a box head and short legs.</summary>
    public static readonly HumanBody Figure = new()
    {
        HipSocket = new(0.12f, -0.07f, 0f), ThighLength = 0.24f, ShinLength = 0.24f, AnkleHeight = 0.09f,
        SpineUp = 0.08f, ChestUp = 0.17f, NeckUp = 0.28f, HeadUp = 0.03f,
        ShoulderSocket = new(0.28f, 0.24f, 0f), UpperArmLength = 0.24f, ForearmLength = 0.22f,
        PelvisSize = new(0.40f, 0.20f, 0.28f), PelvisDrop = 0.03f,
        BellySize = new(0.40f, 0.20f, 0.28f), ChestSize = new(0.48f, 0.30f, 0.30f),
        NeckWidth = 0.12f, HeadSize = 0.34f, HeadCentre = new(0f, 0.17f, 0f), HeadShape = ShapeKind.Box,
        Blocky = true,
        ThighWidth = 0.17f, ShinWidth = 0.15f, UpperArmWidth = 0.13f, ForearmWidth = 0.12f, HandSize = 0.12f,
        FootSize = new(0.14f, 0.08f, 0.26f),
    };
}
