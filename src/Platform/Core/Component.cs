using System.Collections;
using System.Numerics;

namespace Minagiri.Platform;

/// <summary>Anything attached to a <see cref="GameObject"/>. Plain data components (renderers, colliders) derive from this.</summary>
public abstract class Component
{
    public GameObject gameObject { get; internal set; } = null!;
    public Transform transform => gameObject.transform;
    public string name => gameObject.name;
    public string tag => gameObject.tag;
    public Scene Scene => gameObject.Scene;
    public Engine Engine => gameObject.Scene.Engine;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);
    public bool CompareTag(string t) => gameObject.CompareTag(t);

    /// <summary>Called when the component joins its object, before the object is in a scene.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Called when the object becomes registered or active/inactive in the hierarchy.</summary>
    internal virtual void OnLiveChanged(bool live) { }

    /// <summary>Called when the object is destroyed, live or not, after it has left the hierarchy.</summary>
    internal virtual void OnDestroyed() { }
}

/// <summary>
/// Base of every game behaviour. The engine calls the hooks a derived class overrides:
/// Awake once when the object first becomes active in a scene, Start before its first Update,
/// Update every frame, LateUpdate after every Update and the delayed calls, FixedUpdate before each
/// physics step, and the contact hooks when bodies touch. Only overridden per-frame hooks are
/// put on the engine's update lists, so thousands of quiet behaviours cost nothing per frame.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabledValue = true;

    internal bool Awoken, Started;
    internal BehaviourHooks Hooks;
    /// <summary>Place among the scene's behaviours by arrival (−1 before it came into one), and the frame phases' rosters it stands in.</summary>
    internal long ArrivalOrder = -1;
    internal byte Rostered;

    public bool enabled
    {
        get => enabledValue;
        set
        {
            if (enabledValue == value) return;
            enabledValue = value;
            if (Awoken && gameObject.activeInHierarchy)
            {
                if (value) OnEnable(); else OnDisable();
            }
            if (value && gameObject.activeInHierarchy) gameObject.Scene.Wake(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy: what the update lists check.</summary>
    public bool isActiveAndEnabled => enabledValue && gameObject.activeInHierarchy && !gameObject.IsDestroyed;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    // ---- engine services, reached through this behaviour's scene ----

    public GameTime Time => Engine.Time;
    public GameRandom Random => Engine.Random;
    /// <summary>The engine's physics: casts, layer names and the collision matrix.</summary>
    public PhysicsSystem Physics => PhysicsSystem.Of(Engine);

    /// <summary>Runs <paramref name="call"/> after <paramref name="seconds"/> of game time. Never cancelled; dropped if this object is destroyed first.</summary>
    public void Invoke(Action call, float seconds) => Engine.Scheduler.Schedule(this, call, seconds);

    /// <summary>Starts an iterator routine; yield a <see cref="WaitForSeconds"/> to wait game time, or null for one frame.</summary>
    public Routine StartCoroutine(IEnumerator routine) => Engine.Scheduler.Start(this, routine);

    public GameObject Instantiate(Prefab template, Vector3 position, Quaternion rotation) =>
        Scene.Instantiate(template, position, rotation);

    public GameObject Instantiate(Prefab template, Vector3 position, Quaternion rotation, Transform parent) =>
        Scene.Instantiate(template, position, rotation, parent);

    public void Destroy(GameObject target, float delaySeconds = 0f) => Scene.Destroy(target, delaySeconds);

    public GameObject[] FindGameObjectsWithTag(string tagName) => Scene.FindGameObjectsWithTag(tagName);
}

/// <summary>Which per-frame hooks a behaviour type overrides; decided once per type.</summary>
[Flags]
internal enum BehaviourHooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}
