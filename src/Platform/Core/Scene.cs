using System.Numerics;

namespace Minagiri.Platform;

/// <summary>
/// The objects of one visit of a scene and their lifecycle. Objects are first built (not live), then
/// added: adding wakes every behaviour of the hierarchy (Awake, OnEnable) and puts it on the update
/// lists; its Start runs before its first Update. Destroying takes effect at the end of the frame.
/// </summary>
public sealed class Scene
{
    readonly List<GameObject> objects = new();
    readonly BehaviourRoster updaters = new(BehaviourRoster.Phase.Update);
    readonly BehaviourRoster lateUpdaters = new(BehaviourRoster.Phase.LateUpdate);
    readonly BehaviourRoster fixedUpdaters = new(BehaviourRoster.Phase.FixedUpdate);
    readonly BehaviourRoster starts = new(BehaviourRoster.Phase.Start);
    readonly Action<Behaviour> startOne, fixedUpdateOne, updateOne, lateUpdateOne;
    long arrivals;
    readonly List<GameObject> pendingDestroy = new();
    readonly HashSet<GameObject> survivors = new();
    readonly List<Component> scratch = new();
    bool listsNeedCompacting;

    internal Scene(Engine engine)
    {
        Engine = engine;
        startOne = b => Guard(b, static x => x.Start());
        fixedUpdateOne = b => Guard(b, static x => x.FixedUpdate());
        updateOne = b => Guard(b, static x => x.Update());
        lateUpdateOne = b => Guard(b, static x => x.LateUpdate());
    }

    public Engine Engine { get; }
    public string name { get; internal set; } = "";
    public TagIndex Tags { get; } = new();

    /// <summary>Every live object, in the order it came into the scene.</summary>
    public IReadOnlyList<GameObject> Objects => objects;

    /// <summary>A new object that is not live yet; give it components and children, then <see cref="Add"/> its root.</summary>
    public GameObject Build(string objectName, Transform? parent = null)
    {
        var o = new GameObject(this, objectName);
        if (parent != null) o.transform.SetParent(parent, false);
        return o;
    }

    /// <summary>A new live object with nothing on it but its transform.</summary>
    public GameObject Create(string objectName, Transform? parent = null)
    {
        var o = Build(objectName, parent);
        Add(o);
        return o;
    }

    /// <summary>Makes a built hierarchy live: registers every object in it and wakes the active ones.</summary>
    public void Add(GameObject root)
    {
        if (root.Scene != this) throw new InvalidOperationException("object belongs to another scene");
        Register(root);
        Wake(root);
    }

    void Register(GameObject o)
    {
        if (!o.IsRegistered && !o.IsDestroyed)
        {
            o.IsRegistered = true;
            objects.Add(o);
            Tags.Add(o);
            var comps = o.Components;
            for (int i = 0; i < comps.Count; i++) Enlist(comps[i]);
        }
        var kids = o.transform.ChildList;
        for (int i = 0; i < kids.Count; i++) Register(kids[i].gameObject);
    }

    void Enlist(Component c)
    {
        if (c is not Behaviour b) return;
        b.Hooks = BehaviourHooksCache.For(b.GetType());
        b.ArrivalOrder = arrivals++;
        if ((b.Hooks & BehaviourHooks.Update) != 0) updaters.Enlist(b);
        if ((b.Hooks & BehaviourHooks.LateUpdate) != 0) lateUpdaters.Enlist(b);
        if ((b.Hooks & BehaviourHooks.FixedUpdate) != 0) fixedUpdaters.Enlist(b);
        starts.Enlist(b);
    }

    /// <summary>A behaviour was switched on: it goes back to the phases it had stepped out of.</summary>
    internal void Wake(Behaviour b)
    {
        starts.Wake(b);
        if ((b.Hooks & BehaviourHooks.Update) != 0) updaters.Wake(b);
        if ((b.Hooks & BehaviourHooks.LateUpdate) != 0) lateUpdaters.Wake(b);
        if ((b.Hooks & BehaviourHooks.FixedUpdate) != 0) fixedUpdaters.Wake(b);
    }

    /// <summary>Awake then OnEnable for every behaviour of the active part of the hierarchy, then tell engine parts they are live.</summary>
    void Wake(GameObject root)
    {
        scratch.Clear();
        root.GetComponentsInChildren(scratch);
        for (int i = 0; i < scratch.Count; i++)
            if (scratch[i] is Behaviour { Awoken: false } b && !b.gameObject.IsDestroyed)
            {
                b.Awoken = true;
                Guard(b, static x => x.Awake());
            }
        for (int i = 0; i < scratch.Count; i++)
        {
            var c = scratch[i];
            if (c.gameObject.IsDestroyed || !c.gameObject.activeInHierarchy) continue;
            c.OnLiveChanged(true);
            if (c is Behaviour { enabled: true } b) Guard(b, static x => x.OnEnable());
        }
        scratch.Clear();
    }

    internal void OnComponentAdded(Component c)
    {
        Enlist(c);
        if (!c.gameObject.activeInHierarchy) return;
        if (c is Behaviour b)
        {
            b.Awoken = true;
            Guard(b, static x => x.Awake());
        }
        c.OnLiveChanged(true);
        if (c is Behaviour { enabled: true } eb) Guard(eb, static x => x.OnEnable());
    }

    internal void OnActiveChanged(GameObject o, bool active)
    {
        if (o.IsDestroyed) return;
        var comps = o.Components;
        if (active)
        {
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Behaviour { Awoken: false } b) { b.Awoken = true; Guard(b, static x => x.Awake()); }
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Behaviour b) Wake(b);
            for (int i = 0; i < comps.Count; i++)
            {
                comps[i].OnLiveChanged(true);
                if (comps[i] is Behaviour { enabled: true } b) Guard(b, static x => x.OnEnable());
            }
        }
        else
        {
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Behaviour { enabled: true, Awoken: true } b) Guard(b, static x => x.OnDisable());
                comps[i].OnLiveChanged(false);
            }
            Engine.Scheduler.StopRoutinesOf(o);
        }
    }

    public GameObject Instantiate(Prefab template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var o = template.Build(this);
        o.name = template.name + "(Clone)";
        if (parent != null) o.transform.SetParent(parent, false);
        o.transform.SetPositionAndRotation(position, rotation);
        Add(o);
        return o;
    }

    /// <summary>Removes the object and its children at the end of this frame, or after <paramref name="delaySeconds"/> of game time.</summary>
    public void Destroy(GameObject target, float delaySeconds = 0f)
    {
        if (target.IsDestroyed) return;
        if (delaySeconds > 0f) { Engine.Scheduler.ScheduleDestroy(target, delaySeconds); return; }
        if (!pendingDestroy.Contains(target)) pendingDestroy.Add(target);
    }

    /// <summary>Keeps the object (a root) through scene loads.</summary>
    public void DontDestroyOnLoad(GameObject root) => survivors.Add(root.transform.root.gameObject);

    public bool SurvivesLoad(GameObject o) => survivors.Contains(o.transform.root.gameObject);

    /// <summary>First active object with this name (what scene code looks up).</summary>
    public GameObject? Find(string objectName)
    {
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].activeInHierarchy && objects[i].name == objectName) return objects[i];
        return null;
    }

    /// <summary>First object with this name, active or not (what tools and tests look up).</summary>
    public GameObject? FindIncludingInactive(string objectName)
    {
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].name == objectName) return objects[i];
        return null;
    }

    public GameObject[] FindGameObjectsWithTag(string tagName)
    {
        var all = Tags.All(tagName);
        int n = 0;
        for (int i = 0; i < all.Count; i++) if (all[i].activeInHierarchy) n++;
        var result = new GameObject[n];
        n = 0;
        for (int i = 0; i < all.Count; i++) if (all[i].activeInHierarchy) result[n++] = all[i];
        return result;
    }

    /// <summary>Every behaviour of type T on an object active in the hierarchy.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var result = new List<T>();
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.activeInHierarchy) continue;
            var comps = o.Components;
            for (int j = 0; j < comps.Count; j++)
                if (comps[j] is T t) result.Add(t);
        }
        return result;
    }

    // ---- the engine's frame phases ----

    internal void RunFixedUpdate() => fixedUpdaters.Run(fixedUpdateOne);
    internal void RunUpdate() => updaters.Run(updateOne);
    internal void RunLateUpdate() => lateUpdaters.Run(lateUpdateOne);

    internal void RunPendingStarts() => starts.Run(startOne);

    void Guard(Behaviour b, Action<Behaviour> hook)
    {
        try { hook(b); }
        catch (Exception ex) { Engine.ReportError(ex, b); }
    }

    /// <summary>Destroys what was marked this frame: OnDestroy, engine parts told, tags and lists cleaned.</summary>
    internal void FlushDestroys()
    {
        // A destroyed object's OnDestroy may destroy others; keep going until nothing is left.
        for (int i = 0; i < pendingDestroy.Count; i++) DestroyNow(pendingDestroy[i]);
        pendingDestroy.Clear();
        if (listsNeedCompacting) Compact();
    }

    void DestroyNow(GameObject root)
    {
        if (root.IsDestroyed) return;
        root.transform.SetParent(null, true);
        TearDown(root);
    }

    void TearDown(GameObject o)
    {
        var kids = o.transform.ChildList;
        for (int i = kids.Count - 1; i >= 0; i--) TearDown(kids[i].gameObject);
        var comps = o.Components;
        bool live = o.activeInHierarchy && o.IsRegistered;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour b && b.Awoken)
            {
                if (live && b.enabled) Guard(b, static x => x.OnDisable());
                Guard(b, static x => x.OnDestroy());
            }
            if (live) comps[i].OnLiveChanged(false);
        }
        o.IsDestroyed = true;
        for (int i = 0; i < comps.Count; i++) comps[i].OnDestroyed();
        if (o.IsRegistered)
        {
            Tags.Remove(o);
            objects.Remove(o);
        }
        survivors.Remove(o);
        Engine.Scheduler.StopRoutinesOf(o);
        listsNeedCompacting = true;
    }

    void Compact()
    {
        updaters.RemoveDestroyed();
        lateUpdaters.RemoveDestroyed();
        fixedUpdaters.RemoveDestroyed();
        starts.RemoveDestroyed();
        listsNeedCompacting = false;
    }

    /// <summary>Destroys everything except the objects kept through loads; used when a scene is (re)loaded.</summary>
    internal void Clear()
    {
        scratch.Clear();
        var roots = new List<GameObject>();
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].transform.parent == null && !survivors.Contains(objects[i])) roots.Add(objects[i]);
        foreach (var r in roots) TearDown(r);
        pendingDestroy.Clear();
        Compact();
    }
}
