using Minagiri.Platform;

namespace Minagiri;

/// <summary>
/// The rocket: once launched it thrusts along its facing until it strikes an item or a soldier, or five
/// seconds pass, and then explodes. A rocket thrown by hand launches the moment it is let go.
/// </summary>
public class sikamisile : Behaviour
{
    /// <summary>Launched: the rocket thrusts and can explode.</summary>
    public bool AtMode;
    public Rigidbody rb = null!;
    /// <summary>The exhaust flame, shown once launched.</summary>
    public GameObject fire = null!;
    /// <summary>Placed where the rocket ends.</summary>
    public Prefab Explo = null!;

    const float Thrust = 30f, FuseTime = 5f;
    bool fuseLit;
    Action? explodeCall;

    protected override void Start() => rb = GetComponent<Rigidbody>()!;

    protected override void Update()
    {
        if (!rb.isKinematic) AtMode = true;
        if (!AtMode) return;
        // One fuse from the launch: a later one could only come due after this one removed the rocket.
        if (!fuseLit)
        {
            fuseLit = true;
            Invoke(explodeCall ??= bakuha, FuseTime);
        }
        rb.isKinematic = false;
        fire.SetActive(true);
        rb.AddForce(transform.forward * Thrust, ForceMode.Force);
    }

    protected override void OnCollisionEnter(Collision collision) => Strike(collision.gameObject);

    protected override void OnTriggerEnter(Collider other) => Strike(other.gameObject);

    /// <summary>Items and soldiers set it off; the leader and everything else do not.</summary>
    void Strike(GameObject other)
    {
        if (AtMode && other.layer is Layers.Item or Layers.SoldierBody) bakuha();
    }

    /// <summary>The explosion.</summary>
    public void bakuha()
    {
        if (gameObject.IsDestroyed) return;
        Instantiate(Explo, transform.position, transform.rotation);
        Destroy(gameObject);
    }
}
