using Minagiri.Platform;

namespace Minagiri;

/// <summary>An object of the world the leader can touch, lift, wield, throw, ride or place.</summary>
public partial class joy : Behaviour
{
    /// <summary>Display name, also what the town's characters ask for.</summary>
    public string Name = "";
    /// <summary>Fingerprint of the start position (x + y + z, truncated): with the object name it finds a placed piece in the saved layout.</summary>
    public int ix;
    /// <summary>Start position, where a reset puts the object back.</summary>
    public float cx, cy, cz;
    /// <summary>Start rotation as Euler angles in degrees.</summary>
    public float rx, ry, rz;
    /// <summary>Root of the object's hierarchy at start, where it is re-attached on reset.</summary>
    public Transform? tra;
    /// <summary>The director.</summary>
    public camera? ca;
    /// <summary>The object's own rigid body.</summary>
    public Rigidbody? rb;
}
