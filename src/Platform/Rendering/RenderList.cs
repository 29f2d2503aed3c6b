namespace Minagiri.Platform;

/// <summary>Something the render world keeps a list of; it remembers its slot so leaving is O(1).</summary>
internal interface IRenderListMember
{
    int ListIndex { get; set; }
}

/// <summary>
/// The live members of one kind, in no particular order (a leaving member's slot is filled by the last
/// one). Indexed, so the frame's walks over it allocate nothing.
/// </summary>
public sealed class RenderList<T> where T : class
{
    T[] items = new T[16];

    public int Count { get; private set; }

    public T this[int index] => index < Count ? items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    internal void Add(T item)
    {
        var m = (IRenderListMember)item;
        if (m.ListIndex >= 0) return;
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        m.ListIndex = Count;
        items[Count++] = item;
    }

    internal void Remove(T item)
    {
        var m = (IRenderListMember)item;
        int i = m.ListIndex;
        if (i < 0) return;
        int last = --Count;
        if (i != last)
        {
            items[i] = items[last];
            ((IRenderListMember)items[i]).ListIndex = i;
        }
        items[last] = null!;
        m.ListIndex = -1;
    }
}
