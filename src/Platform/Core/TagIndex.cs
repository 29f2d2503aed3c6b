namespace Minagiri.Platform;

/// <summary>Live objects by tag, so the spawner and the soldiers find "Enemy" without scanning the scene.</summary>
public sealed class TagIndex
{
    readonly Dictionary<string, List<GameObject>> byTag = new(StringComparer.Ordinal);

    internal void Add(GameObject o)
    {
        if (!byTag.TryGetValue(o.tag, out var list)) byTag[o.tag] = list = new List<GameObject>();
        list.Add(o);
    }

    internal void Remove(GameObject o)
    {
        if (byTag.TryGetValue(o.tag, out var list)) list.Remove(o);
    }

    internal void Retag(GameObject o, string from, string to)
    {
        if (byTag.TryGetValue(from, out var list)) list.Remove(o);
        if (!byTag.TryGetValue(to, out var now)) byTag[to] = now = new List<GameObject>();
        now.Add(o);
    }

    /// <summary>Every object with the tag (active or not), in the order they came into the scene.</summary>
    public IReadOnlyList<GameObject> All(string tag) =>
        byTag.TryGetValue(tag, out var list) ? list : Array.Empty<GameObject>();

    /// <summary>Appends the active objects with the tag; the allocation-free form for per-frame code.</summary>
    public int CollectActive(string tag, List<GameObject> into)
    {
        int before = into.Count;
        if (byTag.TryGetValue(tag, out var list))
            for (int i = 0; i < list.Count; i++)
                if (list[i].activeInHierarchy) into.Add(list[i]);
        return into.Count - before;
    }

    public int CountActive(string tag)
    {
        int n = 0;
        if (byTag.TryGetValue(tag, out var list))
            for (int i = 0; i < list.Count; i++)
                if (list[i].activeInHierarchy) n++;
        return n;
    }
}
