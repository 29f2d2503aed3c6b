namespace Minagiri.Platform;

/// <summary>
/// Every collider shape in the world by its engine id (the contact table names shapes by id), and the
/// triggers among them, kept as shapes come and go so a soldier's reach switched on and off costs
/// nothing beyond its own entry.
/// </summary>
internal sealed class ShapeRegistry
{
    readonly Dictionary<ulong, ColliderShape> byId = new();
    readonly List<Collider> triggers = new();

    /// <summary>Colliders whose shape in the world is a trigger, in the order they came in (with gaps filled from the end).</summary>
    public List<Collider> Triggers => triggers;

    public bool TryGetValue(ulong id, out ColliderShape shape) => byId.TryGetValue(id, out shape!);

    public void Add(ColliderShape shape)
    {
        byId[shape.ShapeId] = shape;
        if (!shape.IsTrigger) return;
        shape.Owner.TriggerSlot = triggers.Count;
        triggers.Add(shape.Owner);
    }

    public void Remove(ColliderShape shape)
    {
        byId.Remove(shape.ShapeId);
        if (!shape.IsTrigger) return;
        int slot = shape.Owner.TriggerSlot, last = triggers.Count - 1;
        var moved = triggers[last];
        triggers[slot] = moved;
        moved.TriggerSlot = slot;
        triggers.RemoveAt(last);
        shape.Owner.TriggerSlot = -1;
    }

    public void Clear()
    {
        for (int i = 0; i < triggers.Count; i++) triggers[i].TriggerSlot = -1;
        byId.Clear();
        triggers.Clear();
    }
}
