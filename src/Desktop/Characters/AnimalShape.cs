using System.Numerics;

namespace Minagiri.Desktop.Characters;

/// <summary>
/// One four-legged body (or the car, whose "legs" are wheels), in metres at scale 1. The body frame is
/// centred on the trunk; leg sockets, the neck pivot and the tail root are given in it. The standing
/// height follows from the legs so the feet rest on y = 0.
/// </summary>
sealed class AnimalShape
{
    public required Vector3 Coat { get; init; }
    public required Vector3 BodySize { get; init; }
    public ShapeKind BodyShape { get; init; } = ShapeKind.Sphere;
    public required float LegTop { get; init; }
    public required float FrontZ { get; init; }
    public required float BackZ { get; init; }
    public required float LegX { get; init; }
    public required float UpperLength { get; init; }
    public required float LowerLength { get; init; }
    public required float UpperWidth { get; init; }
    public required float LowerWidth { get; init; }
    public bool Wheels { get; init; }
    public Vector3 Neck { get; init; }
    public Vector3 HeadSize { get; init; }
    public Vector3 HeadCentre { get; init; }
    /// <summary>How far the head hangs nose-down at rest, in degrees (the rhino carries its head low).</summary>
    public float HeadRest { get; init; }
    public ShapeKind HeadShape { get; init; } = ShapeKind.Sphere;
    public PartDef[] HeadParts { get; init; } = Array.Empty<PartDef>();
    public PartDef[] BodyParts { get; init; } = Array.Empty<PartDef>();
    /// <summary>Segments of a chain hanging from the head (the elephant's trunk): root, length, widths, rest angle and curl.</summary>
    public TrunkChain? Trunk { get; init; }
    public Vector3 TailRoot { get; init; }
    public float TailLength { get; init; }
    public float TailWidth { get; init; }
    public float TailRest { get; init; }
    /// <summary>A second tail segment's bend, positive turning the tip up and back (the tiger's); 0 for a single segment.</summary>
    public float TailCurl { get; init; }

    public bool HasHead => HeadSize.X > 0f;

    /// <summary>Height of the body centre when standing.</summary>
    public float StandHeight => Wheels ? -LegTop + UpperLength * 0.5f : -LegTop + UpperLength + LowerLength;

    /// <summary>How far the feet reach below the leg sockets; crouching (the Drop key) is measured in it.</summary>
    public float LegReach => StandHeight + LegTop;

    /// <summary>
    /// Height of the body centre that keeps the lowest point on the ground when the body is rolled by
    /// <paramref name="rollDegrees"/>: the round feet (or wheels) of the lower side while it tips over,
    /// then its flank once it lies on its side.
    /// </summary>
    public float SupportHeight(float rollDegrees)
    {
        float r = MathF.Abs(rollDegrees) * (MathF.PI / 180f);
        float sin = MathF.Sin(r), cos = MathF.Cos(r);
        // The foot as an ellipse across the body: its centre's depth below the body centre and its half sizes.
        float depth, halfSide, halfUp;
        if (Wheels)
        {
            depth = -LegTop;
            halfSide = UpperWidth * 0.5f;
            halfUp = UpperLength * 0.5f;
        }
        else
        {
            halfSide = halfUp = LowerWidth * 0.5f;
            depth = StandHeight - halfUp;
        }
        float foot = LegX * sin + depth * cos + MathF.Sqrt(halfSide * halfSide * sin * sin + halfUp * halfUp * cos * cos);
        float flank = BodySize.X * 0.5f * sin;
        return MathF.Max(foot, flank);
    }
}

/// <summary>A curling chain of capsules, thick at the root and thin at the tip.</summary>
sealed record TrunkChain(Vector3 Root, int Segments, float SegmentLength, float RootWidth, float TipWidth, float RestAngle, float Curl);
