using Minagiri.Platform;

namespace Minagiri;

/// <summary>An object of the world the leader can touch, lift, wield, throw, ride or place.</summary>
public partial class joy : Behaviour
{
    /// <summary>Display name, also what the town's characters ask for.</summary>
    public string Name = "";
}
