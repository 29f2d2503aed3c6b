using Minagiri.Platform;

namespace Minagiri;

/// <summary>A healing circle (its volume on <see cref="Layers.HealingCircle"/>): it heals the leader of <see cref="team"/>.</summary>
public class KaihukuCircle : Component
{
    /// <summary>The side whose leader the circle heals.</summary>
    public int team;
}
