using Minagiri.Platform;

namespace Minagiri.Content.Stages;

/// <summary>What the stage cast put in the scene, by name.</summary>
public sealed class StageObjects
{
    public Dictionary<string, GameObject> Groups { get; } = new(StringComparer.Ordinal);
    /// <summary>Every captain and rank-and-file soldier placed, with the group it stands in.</summary>
    public List<(string Group, HumanSc Soldier)> Cast { get; } = new();
    public GameObject Rack { get; set; } = null!;
    /// <summary>The rack's items by director field.</summary>
    public Dictionary<string, GameObject> RackItems { get; } = new(StringComparer.Ordinal);
    public List<GameObject> Props { get; } = new();
}
