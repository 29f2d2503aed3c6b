using System.Numerics;

namespace Minagiri.Platform;

/// <summary>
/// What a contact hook learns about the other body. The physics system hands the same instance to every
/// hook in turn, so read it inside the hook and keep the values, not the object.
/// </summary>
public sealed class Collision
{
    /// <summary>The other collider.</summary>
    public Collider collider = null!;
    /// <summary>The other collider's body, or null for level geometry.</summary>
    public Rigidbody? rigidbody;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    /// <summary>Where the two touched (on entering; zero on leaving).</summary>
    public Vector3 point;
    /// <summary>Contact normal pointing away from the other collider, towards the receiver (zero on leaving).</summary>
    public Vector3 normal;
    /// <summary>Velocity of the other body relative to the receiver's, as it was before the step.</summary>
    public Vector3 relativeVelocity;
}
