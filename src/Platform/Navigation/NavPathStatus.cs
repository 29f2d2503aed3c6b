namespace Minagiri.Platform;

public enum NavPathStatus
{
    /// <summary>The path reaches the destination.</summary>
    Complete,

    /// <summary>The destination cannot be reached; the path ends at the nearest point that can.</summary>
    Partial,

    /// <summary>No path: the start or the destination is not on the mesh.</summary>
    Invalid,
}
