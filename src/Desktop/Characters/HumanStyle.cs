namespace Minagiri.Desktop.Characters;

/// <summary>A part a costume adds, fixed to one joint.</summary>
readonly record struct StyleExtra(HumanJoint Joint, PartDef Part);

/// <summary>How a humanoid is dressed: the paint of each body segment and the extra pieces (skirts,
/// ties, capes) the outfit adds. Every outfit puts the side's tint on a large area, so a crowd's sides
/// stay apart whatever they wear.</summary>
sealed class HumanStyle
{
    public required Paint Pelvis { get; init; }
    public required Paint Belly { get; init; }
    public required Paint Chest { get; init; }
    public required Paint UpperArm { get; init; }
    public required Paint Forearm { get; init; }
    public required Paint Thigh { get; init; }
    public required Paint Shin { get; init; }
    public required Paint Foot { get; init; }
    public StyleExtra[] Extras { get; init; } = Array.Empty<StyleExtra>();

    /// <summary>Legless bodies (the ghost) skip thighs, shins and feet.</summary>
    public bool HasLegs { get; init; } = true;
}
