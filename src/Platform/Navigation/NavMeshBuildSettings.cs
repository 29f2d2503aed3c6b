namespace Minagiri.Platform;

/// <summary>The soldier the mesh is built for, and how finely the floors are sampled.</summary>
public sealed class NavMeshBuildSettings
{
    /// <summary>How far a soldier's centre keeps from walls and from drops.</summary>
    public float AgentRadius { get; init; } = 0.35f;

    /// <summary>Head room a floor needs to count as walkable.</summary>
    public float AgentHeight { get; init; } = 1.8f;

    /// <summary>Largest height difference walked over between neighbouring floor samples (kerbs, thresholds, stair tops).</summary>
    public float StepHeight { get; init; } = 0.4f;

    /// <summary>Steepest ramp accepted; steeper surfaces are a mistake in the level data.</summary>
    public float MaxSlopeDegrees { get; init; } = 50f;

    /// <summary>Side of the square floor samples. 0.2 keeps a 0.9 m doorway open for a 0.35 m soldier.</summary>
    public float CellSize { get; init; } = 0.2f;

    /// <summary>Longest side of a mesh polygon; shorter polygons give the path search better distance estimates.</summary>
    public float MaxPolygonSize { get; init; } = 12.8f;

    internal void Validate()
    {
        if (!(CellSize > 0.01f)) throw new ArgumentOutOfRangeException(nameof(CellSize), CellSize, "cell size must exceed 1 cm");
        if (!(AgentRadius >= 0f)) throw new ArgumentOutOfRangeException(nameof(AgentRadius), AgentRadius, "radius must be 0 or more");
        if (!(AgentHeight > StepHeight)) throw new ArgumentOutOfRangeException(nameof(AgentHeight), AgentHeight, "height must exceed the step height");
        if (!(StepHeight >= 0f)) throw new ArgumentOutOfRangeException(nameof(StepHeight), StepHeight, "step height must be 0 or more");
        if (!(MaxSlopeDegrees > 0f && MaxSlopeDegrees < 90f)) throw new ArgumentOutOfRangeException(nameof(MaxSlopeDegrees), MaxSlopeDegrees, "slope limit must be between 0 and 90 degrees");
        if (MathF.Tan(MaxSlopeDegrees * Rotations.Deg2Rad) * CellSize > StepHeight)
            throw new ArgumentException("the slope limit climbs more than a step per cell, so steep ramps would fall apart");
        if (!(MaxPolygonSize >= CellSize)) throw new ArgumentOutOfRangeException(nameof(MaxPolygonSize), MaxPolygonSize, "polygons must be at least a cell wide");
    }
}
