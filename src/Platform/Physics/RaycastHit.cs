using System.Numerics;

namespace Minagiri.Platform;

/// <summary>The first thing a ray, line or sphere cast met.</summary>
public readonly struct RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
{
    public Collider collider { get; } = collider;
    /// <summary>Where the cast touched the collider's surface.</summary>
    public Vector3 point { get; } = point;
    /// <summary>Surface normal at the hit, pointing back towards the caster.</summary>
    public Vector3 normal { get; } = normal;
    /// <summary>How far the ray (or the sphere's centre) travelled before the hit.</summary>
    public float distance { get; } = distance;
    public Rigidbody? rigidbody => collider.attachedRigidbody;
    public Transform transform => collider.transform;
}
