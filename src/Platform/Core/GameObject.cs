namespace Minagiri.Platform;

/// <summary>
/// A thing in the scene: a name, a tag, a layer, an active switch, a transform and a list of components.
/// Objects belong to one <see cref="Scene"/>; they are made through the scene (or a prefab) so that the
/// tag index and the update lists always know about them.
/// </summary>
public sealed class GameObject
{
    readonly List<Component> components = new(4);
    string tagValue = "Untagged";
    int layerValue;
    bool selfActive = true;

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        this.name = name;
        transform = new Transform(this);
        components.Add(transform);
    }

    public string name;
    public readonly Transform transform;
    public Scene Scene { get; internal set; }

    /// <summary>True once <see cref="Scene.Destroy"/> has taken effect; a destroyed object is never reused.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True once the object has been handed to the scene (its behaviours may have woken).</summary>
    internal bool IsRegistered { get; set; }

    /// <summary>Cached "active and every parent active"; kept up to date by <see cref="SetActive"/> and re-parenting.</summary>
    public bool activeInHierarchy { get; private set; } = true;
    public bool activeSelf => selfActive;

    public string tag
    {
        get => tagValue;
        set
        {
            if (tagValue == value) return;
            if (IsRegistered) Scene.Tags.Retag(this, tagValue, value);
            tagValue = value;
        }
    }

    public int layer
    {
        get => layerValue;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "layers are 0..31");
            if (layerValue == value) return;
            layerValue = value;
            LayerChanged?.Invoke(this);
        }
    }

    /// <summary>Raised when the layer changes, so physics can refilter the object's colliders.</summary>
    internal event Action<GameObject>? LayerChanged;

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string t) => tagValue == t;

    public void SetActive(bool value)
    {
        if (selfActive == value) return;
        selfActive = value;
        RefreshActiveInHierarchy();
    }

    internal void RefreshActiveInHierarchy()
    {
        var parent = transform.parent;
        bool now = selfActive && (parent == null || parent.gameObject.activeInHierarchy);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        if (IsRegistered) Scene.OnActiveChanged(this, now);
        var kids = transform.ChildList;
        for (int i = 0; i < kids.Count; i++) kids[i].gameObject.RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    void Attach(Component c)
    {
        if (c.gameObject != null) throw new InvalidOperationException("a component belongs to one object");
        c.gameObject = this;
        components.Add(c);
        c.OnAttached();
        if (IsRegistered) Scene.OnComponentAdded(c);
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t) into.Add(t);
    }

    /// <summary>This object's component of type T or the nearest parent's.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Depth-first search of this object and its children; inactive children count when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var kids = transform.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            var c = kids[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (c != null) return c;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(into);
        var kids = transform.ChildList;
        for (int i = 0; i < kids.Count; i++) kids[i].gameObject.GetComponentsInChildren(into, includeInactive);
    }

    public override string ToString() => name;
}

public static class GameObjectExtensions
{
    /// <summary>The scene code's "is it still there" test: not null and not destroyed.</summary>
    public static bool Exists(this GameObject? o) => o is { IsDestroyed: false };

    public static bool Exists(this Component? c) => c is { gameObject.IsDestroyed: false };
}
