using System.Numerics;

namespace Minagiri.Platform;

/// <summary>What a contact hook learns about the other body.</summary>
public sealed class Collision
{
    public Collider collider = null!;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Vector3 point;
    public Vector3 normal;
    public Vector3 relativeVelocity;
}
